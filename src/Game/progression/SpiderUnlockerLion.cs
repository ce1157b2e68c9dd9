namespace Fernmoor.Game.Progression;

/// <summary>The lion's spider island.</summary>
public class SpiderUnlockerLion : LandPlace;
