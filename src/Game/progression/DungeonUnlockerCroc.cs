namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's dungeon.</summary>
public class DungeonUnlockerCroc : LandPlace;
