namespace Fernmoor.Game.Progression;

/// <summary>The lion's quad-bike land.</summary>
public class QuadBikeUnlockerLion : LandPlace;
