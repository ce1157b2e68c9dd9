using System.Numerics;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// A seeded sprinkling of scenery over a round area (or the whole map when the radius is 0). Items keep
/// off water, paths and anchors, and off slopes steeper than the ground allows.
/// </summary>
public sealed record ScatterRule(ScatterKind Kind, int Count, int Seed, Vector2 Center = default, float Radius = 0f, float MinScale = 0.8f, float MaxScale = 1.3f);
