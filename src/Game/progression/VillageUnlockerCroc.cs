namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's village.</summary>
public class VillageUnlockerCroc : LandPlace;
