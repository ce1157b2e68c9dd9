namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's monkey land (place 9).</summary>
public class MonkeyUnlockerCroc : LandPlace
{
    public override PayInPlaceRow Row => PayInPlaceRows.MonkeyLandCroc;
}
