namespace Fernmoor.Game.Progression;

/// <summary>The lion's guard-animal station (place 4).</summary>
public class DangerFighterUnlocker : GuardStationPlace
{
    public override PayInPlaceRow Row => PayInPlaceRows.DangerFighterLion;
}
