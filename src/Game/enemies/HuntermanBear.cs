namespace Fernmoor.Game.Enemies;

/// <summary>The bear's world's hunter.</summary>
public sealed class HuntermanBear : HuntermanBase;
