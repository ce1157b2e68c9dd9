namespace Fernmoor.Game.Progression;

/// <summary>The lion's monkey land (place 10).</summary>
public class MonkeyUnlockerLion : LandPlace
{
    public override PayInPlaceRow Row => PayInPlaceRows.MonkeyLandLion;
}
