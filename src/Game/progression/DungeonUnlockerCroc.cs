namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's dungeon (place 7).</summary>
public class DungeonUnlockerCroc : LandPlace
{
    public override PayInPlaceRow Row => PayInPlaceRows.DungeonCroc;
}
