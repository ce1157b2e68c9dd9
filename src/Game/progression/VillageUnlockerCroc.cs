namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's village (place 8).</summary>
public class VillageUnlockerCroc : LandPlace
{
    public override PayInPlaceRow Row => PayInPlaceRows.VillageCroc;
}
