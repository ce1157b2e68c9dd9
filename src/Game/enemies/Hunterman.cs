namespace Fernmoor.Game.Enemies;

/// <summary>The lion's world's hunter.</summary>
public sealed class Hunterman : HuntermanBase;
