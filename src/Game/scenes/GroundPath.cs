using System.Numerics;

namespace Fernmoor.Game.Scenes;

/// <summary>A trail through a world: a polyline on x,z that the ground is smoothed along and coloured as a path.</summary>
public sealed record GroundPath(string Name, IReadOnlyList<Vector2> Points, float Width = 5f);
