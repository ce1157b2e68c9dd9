namespace Fernmoor.Game.Progression;

/// <summary>The lion's dungeon (place 8).</summary>
public class DungeonUnlockerLion : LandPlace
{
    public override PayInPlaceRow Row => PayInPlaceRows.DungeonLion;
}
