namespace Fernmoor.Game.Player;

/// <summary>The crocodile's front sensor.</summary>
public sealed class PlayerFirstSensorCroc : PlayerFirstSensorBase;
