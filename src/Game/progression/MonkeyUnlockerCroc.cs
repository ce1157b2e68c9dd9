namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's monkey land.</summary>
public class MonkeyUnlockerCroc : LandPlace;
