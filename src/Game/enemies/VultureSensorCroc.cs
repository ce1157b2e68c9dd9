namespace Fernmoor.Game.Enemies;

/// <summary>The crocodile world's vulture hit receiver; it pays the crocodile's mouth and heals the crocodile.</summary>
public sealed class VultureSensorCroc : VultureSensorBase;
