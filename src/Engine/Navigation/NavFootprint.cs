using System.Numerics;

namespace Fernmoor.Engine.Navigation;

/// <summary>
/// The ground plan of something solid standing in the walkers' way: a round post (a trunk, a rock, a hut) or a turned
/// box (a house), in world x, z.
/// </summary>
public readonly record struct NavFootprint
{
    private NavFootprint(Vector2 centre, Vector2 halfSize, Vector2 axis, bool round)
    {
        Centre = centre;
        HalfSize = halfSize;
        Axis = axis;
        IsRound = round;
    }

    public Vector2 Centre { get; }

    /// <summary>Half its extent along <see cref="Axis"/> and across it; a round one's radius in both.</summary>
    public Vector2 HalfSize { get; }

    /// <summary>A box's own x direction on the ground (unit length).</summary>
    public Vector2 Axis { get; }

    public bool IsRound { get; }

    public float Radius => IsRound ? HalfSize.X : HalfSize.Length();

    public static NavFootprint Round(Vector2 centre, float radius) => new(centre, new Vector2(radius), Vector2.UnitX, true);

    /// <summary>A box <paramref name="halfSize"/> from its middle along <paramref name="axis"/> and across it.</summary>
    public static NavFootprint Box(Vector2 centre, Vector2 halfSize, Vector2 axis) =>
        new(centre, Vector2.Abs(halfSize), axis.LengthSquared() > 1e-12f ? Vector2.Normalize(axis) : Vector2.UnitX, false);

    /// <summary>How far <paramref name="p"/> is from its edge (negative inside), and the way out from it there.</summary>
    public float Distance(Vector2 p, out Vector2 outward)
    {
        var d = p - Centre;
        if (IsRound)
        {
            var len = d.Length();
            outward = len > 1e-5f ? d / len : Vector2.UnitX;
            return len - HalfSize.X;
        }

        var across = new Vector2(-Axis.Y, Axis.X);
        var local = new Vector2(Vector2.Dot(d, Axis), Vector2.Dot(d, across));
        var q = Vector2.Abs(local) - HalfSize;
        if (q.X > 0f || q.Y > 0f)
        {
            var past = Vector2.Max(q, Vector2.Zero);
            var len = past.Length();
            var way = new Vector2(MathF.CopySign(past.X, local.X), MathF.CopySign(past.Y, local.Y)) / len;
            outward = way.X * Axis + way.Y * across;
            return len;
        }

        // Inside: out through the nearest side.
        outward = q.X > q.Y ? MathF.CopySign(1f, local.X) * Axis : MathF.CopySign(1f, local.Y) * across;
        return MathF.Max(q.X, q.Y);
    }

    public float Distance(Vector2 p) => Distance(p, out _);
}
