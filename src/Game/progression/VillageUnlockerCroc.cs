namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's village (place 8).</summary>
public class VillageUnlockerCroc : PayInPlace;
