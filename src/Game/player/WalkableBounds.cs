using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Player;

/// <summary>
/// The part of a world that animals walk on: a rectangle on the ground, inside the rim hills, less the posts that
/// stand in it (tree trunks, big rocks). A walker that would step out of the rectangle or into a post stops at
/// its edge as at a wall, and slides along it when it moves at a slant.
/// </summary>
public sealed class WalkableBounds : Component
{
    // Posts are filed in square cells, each in every cell within its radius plus the longest walker's reach, so a
    // walker only reads the cell it stands in.
    private const float CellSize = 8f;
    private const float WalkerReach = 2.5f;

    public float MinX = float.NegativeInfinity;
    public float MaxX = float.PositiveInfinity;
    public float MinZ = float.NegativeInfinity;
    public float MaxZ = float.PositiveInfinity;

    [NotCopied] private readonly Dictionary<long, List<Post>> _cells = new();

    /// <summary>A round obstacle standing on the ground: its middle (x, z) and radius.</summary>
    public readonly record struct Post(Vector2 Centre, float Radius);

    /// <summary>Every post, for tests and checks.</summary>
    public IEnumerable<Post> Posts => _cells.Values.SelectMany(c => c).Distinct();

    public bool Contains(Vector3 p) => p.X >= MinX && p.X <= MaxX && p.Z >= MinZ && p.Z <= MaxZ;

    /// <summary>The nearest point inside the bounds, at the same height.</summary>
    public Vector3 Keep(Vector3 p) => new(Math.Clamp(p.X, MinX, MaxX), p.Y, Math.Clamp(p.Z, MinZ, MaxZ));

    public void AddPost(Vector2 centre, float radius)
    {
        if (!(radius > 0f)) return;
        var post = new Post(centre, radius);
        var reach = radius + WalkerReach;
        for (var x = Cell(centre.X - reach); x <= Cell(centre.X + reach); x++)
            for (var z = Cell(centre.Y - reach); z <= Cell(centre.Y + reach); z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var list)) _cells[Key(x, z)] = list = [];
                list.Add(post);
            }
    }

    /// <summary>
    /// Where a walker whose body runs <paramref name="halfLength"/> ahead of and behind <paramref name="p"/> along
    /// <paramref name="forward"/>, <paramref name="radius"/> thick, may stand: pushed straight out of each post it
    /// would overlap, so only the part of a step that heads into the post is lost, then kept inside the rectangle.
    /// </summary>
    public Vector3 Keep(Vector3 p, Vector3 forward, float radius, float halfLength)
    {
        if (_cells.TryGetValue(Key(Cell(p.X), Cell(p.Z)), out var posts))
        {
            var along = new Vector2(forward.X, forward.Z);
            along = along.LengthSquared() > 1e-8f ? Vector2.Normalize(along) * MathF.Min(halfLength, WalkerReach) : Vector2.Zero;
            foreach (var post in posts)
            {
                var at = new Vector2(p.X, p.Z);
                var body = MathX.NearestOnSegment(at - along, at + along, post.Centre);
                var away = body - post.Centre;
                var room = post.Radius + radius;
                var d = away.Length();
                if (d >= room) continue;
                // Dead centre on the post: out backwards along the body.
                var push = d > 1e-5f ? away / d * (room - d) : (along.LengthSquared() > 0f ? -Vector2.Normalize(along) : Vector2.UnitX) * room;
                p += new Vector3(push.X, 0f, push.Y);
            }
        }

        return Contains(p) ? p : Keep(p);
    }

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e6f, 1e6f) / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
