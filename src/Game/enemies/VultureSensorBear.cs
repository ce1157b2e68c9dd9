namespace Fernmoor.Game.Enemies;

/// <summary>The bear world's vulture hit receiver; it pays the bear's mouth and heals the bear.</summary>
public sealed class VultureSensorBear : VultureSensorBase;
