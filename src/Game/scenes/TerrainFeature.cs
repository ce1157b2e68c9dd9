using System.Numerics;

namespace Fernmoor.Game.Scenes;

/// <summary>One shaping stroke of a world's ground, centred at an x,z point with an elliptic radius.</summary>
public sealed record TerrainFeature(TerrainFeatureKind Kind, Vector2 Center, Vector2 Radius, float Height);
