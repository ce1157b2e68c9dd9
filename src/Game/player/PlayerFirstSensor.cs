namespace Fernmoor.Game.Player;

/// <summary>The lion's front sensor.</summary>
public sealed class PlayerFirstSensor : PlayerFirstSensorBase;
