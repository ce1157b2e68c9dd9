namespace Fernmoor.Game.Game;

/// <summary>A flying meat piece, pooled by the mouth sensor and switched on at a delivery or a ×7 reward; it credits nothing.</summary>
public sealed class RandomMeat : FlyingPickup;
