namespace Fernmoor.Game.Progression;

/// <summary>The lion's quad-bike land (place 7).</summary>
public class QuadBikeUnlockerLion : LandPlace
{
    public override PayInPlaceRow Row => PayInPlaceRows.QuadBikeLandLion;
}
