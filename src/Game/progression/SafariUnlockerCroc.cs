namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's safari (place 6).</summary>
public class SafariUnlockerCroc : PayInPlace;
