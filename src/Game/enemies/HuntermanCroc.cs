namespace Fernmoor.Game.Enemies;

/// <summary>The crocodile's world's hunter.</summary>
public sealed class HuntermanCroc : HuntermanBase;
