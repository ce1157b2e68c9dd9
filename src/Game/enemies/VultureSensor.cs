namespace Fernmoor.Game.Enemies;

/// <summary>The lion world's vulture hit receiver; it pays the lion's mouth and heals the lion.</summary>
public sealed class VultureSensor : VultureSensorBase;
