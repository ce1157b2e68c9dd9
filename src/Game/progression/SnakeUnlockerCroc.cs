namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's snake island (place 5).</summary>
public class SnakeUnlockerCroc : PayInPlace;
