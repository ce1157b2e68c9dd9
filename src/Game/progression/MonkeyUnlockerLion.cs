namespace Fernmoor.Game.Progression;

/// <summary>The lion's monkey land.</summary>
public class MonkeyUnlockerLion : LandPlace;
