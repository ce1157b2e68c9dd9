namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's guard-animal station (place 3).</summary>
public class DangerFighterUnlockerCroc : GuardStationPlace
{
    public override PayInPlaceRow Row => PayInPlaceRows.DangerFighterCroc;
}
