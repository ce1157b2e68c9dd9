namespace Fernmoor.Game.Progression;

/// <summary>The lion's village.</summary>
public class VillageUnlockerLion : LandPlace;
