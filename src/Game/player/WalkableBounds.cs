using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Player;

/// <summary>
/// The part of a world that animals walk on: a rectangle on the ground, inside the rim hills. A walker that
/// would step out stops at its edge as at a wall, and slides along it when it moves at a slant.
/// </summary>
public sealed class WalkableBounds : Component
{
    public float MinX = float.NegativeInfinity;
    public float MaxX = float.PositiveInfinity;
    public float MinZ = float.NegativeInfinity;
    public float MaxZ = float.PositiveInfinity;

    public bool Contains(Vector3 p) => p.X >= MinX && p.X <= MaxX && p.Z >= MinZ && p.Z <= MaxZ;

    /// <summary>The nearest point inside the bounds, at the same height.</summary>
    public Vector3 Keep(Vector3 p) => new(Math.Clamp(p.X, MinX, MaxX), p.Y, Math.Clamp(p.Z, MinZ, MaxZ));
}
