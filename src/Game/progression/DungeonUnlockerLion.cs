namespace Fernmoor.Game.Progression;

/// <summary>The lion's dungeon.</summary>
public class DungeonUnlockerLion : LandPlace;
