using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Navigation;

/// <summary>
/// The ground plans of solid things a world stands on its ground (trunks, rocks, houses), given as plain data in
/// world x, z. While switched on they block the navigation grid, and <see cref="NavigationSystem.KeepOut"/> holds
/// every walker's body out of them, sliding it along their edges.
/// </summary>
public sealed class NavFootprints : Component
{
    // Footprints are filed in square cells, each in every cell it comes within the longest walker's reach of, so a
    // walker only reads the cell it stands in.
    private const float CellSize = 8f;

    /// <summary>The most a walker's body reaches from its middle: half its length and its half width.</summary>
    public const float WalkerReach = 3.5f;

    [NotCopied] private readonly List<NavFootprint> _all = new();
    [NotCopied] private readonly Dictionary<long, List<NavFootprint>> _cells = new();
    [NotCopied] private NavigationSystem? _system;

    public IReadOnlyList<NavFootprint> All => _all;

    /// <summary>Moves on every footprint added.</summary>
    public int Version { get; private set; }

    public void Add(NavFootprint footprint)
    {
        if (!(footprint.HalfSize.X > 0f && footprint.HalfSize.Y > 0f) || !float.IsFinite(footprint.Radius)) return;
        _all.Add(footprint);
        var c = footprint.Centre;
        var reach = footprint.Radius + WalkerReach;
        for (var x = Cell(c.X - reach); x <= Cell(c.X + reach); x++)
            for (var z = Cell(c.Y - reach); z <= Cell(c.Y + reach); z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var list)) _cells[Key(x, z)] = list = [];
                list.Add(footprint);
            }

        Version++;
    }

    /// <summary>
    /// Where a walker whose body runs <paramref name="halfLength"/> ahead of and behind <paramref name="p"/> along
    /// <paramref name="forward"/>, <paramref name="radius"/> thick, may stand: pushed straight out of each footprint it
    /// would overlap, so only the part of a step that heads into it is lost.
    /// </summary>
    public Vector3 Keep(Vector3 p, Vector3 forward, float radius, float halfLength)
    {
        if (!_cells.TryGetValue(Key(Cell(p.X), Cell(p.Z)), out var near)) return p;
        var along = new Vector2(forward.X, forward.Z);
        along = along.LengthSquared() > 1e-8f ? Vector2.Normalize(along) * MathF.Max(0f, MathF.Min(halfLength, WalkerReach - radius)) : Vector2.Zero;
        foreach (var footprint in near)
        {
            var at = new Vector2(p.X, p.Z);
            var body = BodyPoint(footprint, at - along, at + along);
            var d = footprint.Distance(body, out var outward);
            if (d >= radius) continue;
            // Dead centre on a post: out backwards along the body.
            if (footprint.IsRound && Vector2.DistanceSquared(body, footprint.Centre) < 1e-10f)
                outward = along.LengthSquared() > 0f ? -Vector2.Normalize(along) : Vector2.UnitX;
            var push = outward * (radius - d);
            p += new Vector3(push.X, 0f, push.Y);
        }

        return p;
    }

    /// <summary>How far a point is from the nearest footprint's edge within a walker's reach (negative inside; the reach when none is near).</summary>
    public float Clearance(Vector2 p)
    {
        var best = WalkerReach;
        if (!_cells.TryGetValue(Key(Cell(p.X), Cell(p.Y)), out var near)) return best;
        foreach (var footprint in near) best = MathF.Min(best, footprint.Distance(p));
        return best;
    }

    protected internal override void OnEnable()
    {
        _system = Engine.GetSystem<NavigationSystem>();
        _system.Add(this);
    }

    protected internal override void OnDisable() => _system?.Remove(this);

    // The body's point nearest the footprint: on a post, the nearest to its middle; on a box, the nearer of the body's
    // ends and the point nearest its middle.
    private static Vector2 BodyPoint(NavFootprint footprint, Vector2 back, Vector2 front)
    {
        var middle = MathX.NearestOnSegment(back, front, footprint.Centre);
        if (footprint.IsRound || back == front) return middle;
        var best = middle;
        var bestD = footprint.Distance(middle);
        if (footprint.Distance(back) is var b && b < bestD) (best, bestD) = (back, b);
        return footprint.Distance(front) < bestD ? front : best;
    }

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e6f, 1e6f) / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
