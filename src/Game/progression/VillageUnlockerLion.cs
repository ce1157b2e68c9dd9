namespace Fernmoor.Game.Progression;

/// <summary>The lion's village (place 9).</summary>
public class VillageUnlockerLion : LandPlace
{
    public override PayInPlaceRow Row => PayInPlaceRows.VillageLion;
}
