namespace Fernmoor.Game.Progression;

/// <summary>The lion's spider island (place 6).</summary>
public class SpiderUnlockerLion : LandPlace
{
    public override PayInPlaceRow Row => PayInPlaceRows.SpiderIslandLion;
}
