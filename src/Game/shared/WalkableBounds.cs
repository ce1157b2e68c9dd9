using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;

namespace Fernmoor.Game.Shared;

/// <summary>
/// The part of a world that animals walk on: a rectangle on the ground, inside the rim hills, less the solid things
/// that stand in it (tree trunks, big rocks, houses: the world's <see cref="NavFootprints"/>). A walker that would step
/// out of the rectangle or into one of them stops at its edge as at a wall, and slides along it when it moves at a slant.
/// </summary>
public sealed class WalkableBounds : Component
{
    public float MinX = float.NegativeInfinity;
    public float MaxX = float.PositiveInfinity;
    public float MinZ = float.NegativeInfinity;
    public float MaxZ = float.PositiveInfinity;

    [NotCopied] private NavigationSystem? _navigation;

    public bool Contains(Vector3 p) => p.X >= MinX && p.X <= MaxX && p.Z >= MinZ && p.Z <= MaxZ;

    /// <summary>The nearest point inside the bounds, at the same height.</summary>
    public Vector3 Keep(Vector3 p) => new(Math.Clamp(p.X, MinX, MaxX), p.Y, Math.Clamp(p.Z, MinZ, MaxZ));

    /// <summary>
    /// Where a walker whose body runs <paramref name="halfLength"/> ahead of and behind <paramref name="p"/> along
    /// <paramref name="forward"/>, <paramref name="radius"/> thick, may stand: pushed straight out of each solid thing it
    /// would overlap, so only the part of a step that heads into it is lost, then kept inside the rectangle.
    /// </summary>
    public Vector3 Keep(Vector3 p, Vector3 forward, float radius, float halfLength)
    {
        _navigation ??= Engine.GetSystem<NavigationSystem>();
        p = _navigation.KeepOut(p, forward, radius, halfLength);
        return Contains(p) ? p : Keep(p);
    }
}
