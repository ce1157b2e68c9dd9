using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fernmoor.Engine.Physics;

/// <summary>
/// Uniform-grid broad phase: colliders sit in every cell their bounds touch, so a query only meets
/// its neighbours. Colliders spanning very many cells live in a short list that every query visits. Only
/// occupied cells exist; a cell is a chain of links in one shared table. The table (and the map of cells)
/// always has room for the most cells the filed colliders' bounds could touch at once, so colliders moving
/// about, crowding into one cell or spreading over new ground allocate nothing; only a collider filed anew
/// or grown may make it grow.
/// </summary>
internal sealed class SpatialGrid
{
    private const long MaxCellsPerCollider = 512;
    private const int None = -1;
    private const int FirstLinks = 64;

    private readonly Dictionary<long, int> _cells = new(FirstLinks);
    private readonly List<Collider> _oversized = new();
    private readonly List<Collider> _members = new();
    private Link[] _links = new Link[FirstLinks];
    private int _freeLink = None;
    private int _fresh;
    private long _reserved;
    private Aabb _occupied = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public SpatialGrid(float cellSize) => CellSize = cellSize;

    public float CellSize { get; }

    public void Update(Collider c, Aabb bounds)
    {
        if (c.InGrid && c.GridShapeVersion == c.ShapeVersion) return;
        c.GridShapeVersion = c.ShapeVersion;
        var range = RangeOf(bounds);
        if (c.InGrid && range == c.GridCells) return;
        if (!c.InGrid) c.GridReserve = 0; // a grid dropped whole (a new cell size) left its count behind
        Reserve(c, MostCells(bounds));
        _occupied = new Aabb(Vector3.Min(_occupied.Min, bounds.Min), Vector3.Max(_occupied.Max, bounds.Max));
        if (!c.InGrid)
        {
            c.GridSlot = _members.Count;
            _members.Add(c);
            File(c, range, add: true);
        }
        else if (Oversized(range) || Oversized(c.GridCells))
        {
            File(c, c.GridCells, add: false);
            File(c, range, add: true);
        }
        else
        {
            // A mover steps into a few new cells at a time: only the cells it leaves and enters change.
            Move(c, c.GridCells, range);
        }

        c.GridCells = range;
        c.InGrid = true;
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        File(c, c.GridCells, add: false);
        Reserve(c, 0);
        var last = _members[^1];
        _members[c.GridSlot] = last;
        last.GridSlot = c.GridSlot;
        _members.RemoveAt(_members.Count - 1);
    }

    private static bool Oversized(GridRange range) => range.CellCount > MaxCellsPerCollider;

    // The most cells a box of these bounds can touch wherever it stands (an oversized one none, but it may
    // shrink back under the limit). A rounding error on a size that spans whole cells (a 12-m ball in 8-m
    // cells) is not counted, so the sum stays put while colliders move; the rare extra cell it may cost
    // still finds a link (see Put).
    private long MostCells(Aabb bounds)
    {
        var size = bounds.Max - bounds.Min;
        var most = Across(size.X) * Across(size.Y) * Across(size.Z);
        return Math.Min(most, MaxCellsPerCollider);
    }

    private long Across(float extent) =>
        !(extent >= 0f) ? 1 : extent >= CellSize * MaxCellsPerCollider ? MaxCellsPerCollider : (long)MathF.Ceiling(extent / CellSize - 1e-3f) + 1;

    private void Reserve(Collider c, long cells)
    {
        _reserved += cells - c.GridReserve;
        c.GridReserve = cells;
        if (_reserved > _links.Length) Grow(_reserved);
    }

    private void Grow(long need)
    {
        Array.Resize(ref _links, (int)Math.Max(need, 2L * _links.Length));
        _cells.EnsureCapacity(_links.Length);
    }

    // Puts a collider into, or takes it out of, every cell of its range.
    private void File(Collider c, GridRange range, bool add)
    {
        if (Oversized(range))
        {
            if (add) _oversized.Add(c);
            else _oversized.Remove(c);
            return;
        }

        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var y = range.MinY; y <= range.MaxY; y++)
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (add) Put(c, Key(x, y, z));
                    else Take(c, Key(x, y, z));
                }
    }

    private void Move(Collider c, GridRange from, GridRange to)
    {
        for (var x = from.MinX; x <= from.MaxX; x++)
            for (var y = from.MinY; y <= from.MaxY; y++)
                for (var z = from.MinZ; z <= from.MaxZ; z++)
                    if (!to.Holds(x, y, z)) Take(c, Key(x, y, z));

        for (var x = to.MinX; x <= to.MaxX; x++)
            for (var y = to.MinY; y <= to.MaxY; y++)
                for (var z = to.MinZ; z <= to.MaxZ; z++)
                    if (!from.Holds(x, y, z)) Put(c, Key(x, y, z));
    }

    // A new link goes first in its cell's chain: the order within a cell means nothing.
    private void Put(Collider c, long key)
    {
        int link;
        if (_freeLink != None)
        {
            link = _freeLink;
            _freeLink = _links[link].Next;
        }
        else
        {
            if (_fresh == _links.Length) Grow(_fresh + 1);
            link = _fresh++;
        }

        ref var head = ref CollectionsMarshal.GetValueRefOrAddDefault(_cells, key, out var exists);
        _links[link] = new Link(c, exists ? head : None);
        head = link;
    }

    private void Take(Collider c, long key)
    {
        ref var head = ref CollectionsMarshal.GetValueRefOrNullRef(_cells, key);
        if (Unsafe.IsNullRef(ref head)) return;
        var previous = None;
        var link = head;
        while (link != None && _links[link].Collider != c)
        {
            previous = link;
            link = _links[link].Next;
        }

        if (link == None) return;
        var next = _links[link].Next;
        if (previous == None) head = next;
        else _links[previous].Next = next;
        _links[link] = new Link(null, _freeLink);
        _freeLink = link;
        if (next == None && previous == None) _cells.Remove(key);
    }

    /// <summary>
    /// Adds each collider whose cells touch <paramref name="bounds"/> once to <paramref name="results"/>; a
    /// collider already marked with <paramref name="stamp"/> (by this query in another grid) is skipped.
    /// </summary>
    public void Query(Aabb bounds, List<Collider> results, int stamp)
    {
        var range = RangeOf(bounds);
        if (range.CellCount >= _members.Count)
        {
            // A wide query of a sparse grid (a big trigger among a few bodies): testing each member is cheaper
            // than looking up every cell.
            Collect(_members, bounds, stamp, results);
            return;
        }

        for (var x = range.MinX; x <= range.MaxX; x++)
            for (var y = range.MinY; y <= range.MaxY; y++)
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                    if (_cells.TryGetValue(Key(x, y, z), out var head))
                        Collect(head, bounds, stamp, results);

        Collect(_oversized, bounds, stamp, results);
    }

    /// <summary>
    /// Adds each collider in the cells a ray passes through (within <paramref name="maxDistance"/>, grown by
    /// <paramref name="radius"/> for swept spheres) once to <paramref name="results"/>.
    /// </summary>
    public void RayQuery(Vector3 origin, Vector3 dir, float maxDistance, float radius, List<Collider> results, int stamp)
    {
        foreach (var c in _oversized)
        {
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            results.Add(c);
        }

        if (_cells.Count == 0) return;
        if (radius > CellSize * 0.5f)
        {
            // A fat sweep: the box around the whole cast is cheaper to reason about than a thick line.
            var end = origin + dir * MathF.Min(maxDistance, 1e5f);
            var box = new Aabb(Vector3.Min(origin, end), Vector3.Max(origin, end)).Expand(radius);
            Query(box, results, stamp);
            return;
        }

        var inv = ShapeMath.SafeInverse(dir);
        var space = _occupied.Expand(CellSize);
        if (!ShapeMath.RayAabb(origin, inv, space, maxDistance, out var t)) return;
        var t1v = (space.Min - origin) * inv;
        var t2v = (space.Max - origin) * inv;
        var far = Vector3.Max(t1v, t2v);
        var exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        var p = origin + dir * t;
        var (x, y, z) = Cell(p);
        var stepX = dir.X >= 0f ? 1 : -1;
        var stepY = dir.Y >= 0f ? 1 : -1;
        var stepZ = dir.Z >= 0f ? 1 : -1;
        var nextX = Boundary(x, stepX, p.X, dir.X, t);
        var nextY = Boundary(y, stepY, p.Y, dir.Y, t);
        var nextZ = Boundary(z, stepZ, p.Z, dir.Z, t);
        var deltaX = MathF.Abs(CellSize * inv.X);
        var deltaY = MathF.Abs(CellSize * inv.Y);
        var deltaZ = MathF.Abs(CellSize * inv.Z);
        var wide = radius > 0f;
        for (var guard = 0; guard < 100_000 && t <= exit; guard++)
        {
            if (wide)
            {
                // A thin sweep may graze the neighbouring cells.
                for (var dx = -1; dx <= 1; dx++)
                    for (var dy = -1; dy <= 1; dy++)
                        for (var dz = -1; dz <= 1; dz++)
                            if (_cells.TryGetValue(Key(x + dx, y + dy, z + dz), out var near)) Mark(near, stamp, results);
            }
            else if (_cells.TryGetValue(Key(x, y, z), out var head))
            {
                Mark(head, stamp, results);
            }

            if (nextX <= nextY && nextX <= nextZ)
            {
                t = nextX;
                nextX += deltaX;
                x += stepX;
            }
            else if (nextY <= nextZ)
            {
                t = nextY;
                nextY += deltaY;
                y += stepY;
            }
            else
            {
                t = nextZ;
                nextZ += deltaZ;
                z += stepZ;
            }
        }
    }

    private float Boundary(int cell, int step, float p, float d, float t)
    {
        if (MathF.Abs(d) < 1e-12f) return float.PositiveInfinity;
        var edge = (cell + (step > 0 ? 1 : 0)) * CellSize;
        return t + (edge - p) / d;
    }

    private void Mark(int head, int stamp, List<Collider> results)
    {
        for (var link = head; link != None; link = _links[link].Next)
        {
            var c = _links[link].Collider!;
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            results.Add(c);
        }
    }

    private void Collect(int head, Aabb bounds, int stamp, List<Collider> results)
    {
        for (var link = head; link != None; link = _links[link].Next)
            Consider(_links[link].Collider!, bounds, stamp, results);
    }

    private static void Collect(List<Collider> list, Aabb bounds, int stamp, List<Collider> results)
    {
        foreach (var c in list) Consider(c, bounds, stamp, results);
    }

    private static void Consider(Collider c, Aabb bounds, int stamp, List<Collider> results)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        if (c.Bounds.Overlaps(bounds)) results.Add(c);
    }

    private GridRange RangeOf(Aabb b)
    {
        var min = Cell(b.Min);
        var max = Cell(b.Max);
        return new GridRange(min.x, min.y, min.z, max.x, max.y, max.z);
    }

    private (int x, int y, int z) Cell(Vector3 p) => (Floor(p.X), Floor(p.Y), Floor(p.Z));

    private int Floor(float v)
    {
        var f = MathF.Floor(v / CellSize);
        return f < -1e6f ? -1_000_000 : f > 1e6f ? 1_000_000 : (int)f;
    }

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    /// <summary>One collider in one cell, and the next link of that cell's chain.</summary>
    private struct Link(Collider? collider, int next)
    {
        public Collider? Collider = collider;
        public int Next = next;
    }
}
