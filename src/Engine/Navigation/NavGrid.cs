using System.Numerics;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Navigation;

/// <summary>
/// A grid over the terrain: each cell is walkable ground, water or blocked. A* runs on it with
/// eight neighbours (no cutting past a blocked corner) and the path is pulled tight by line of sight.
/// </summary>
internal sealed class NavGrid
{
    private const float Diagonal = 1.41421356f;
    private readonly NavCell[] _cells;
    private readonly float[] _cost;
    private readonly int[] _from;
    private readonly int[] _seen;
    private readonly PriorityQueue<int, float> _open;
    private readonly List<int> _route;
    private int _search;
    private int[]? _dryRegions;
    private int[]? _wetRegions;

    public NavGrid(HeightField field, float cellSize)
    {
        Field = field;
        CellSize = cellSize;
        Width = Math.Max(1, (int)MathF.Ceiling(field.SizeX / cellSize));
        Depth = Math.Max(1, (int)MathF.Ceiling(field.SizeZ / cellSize));
        _cells = new NavCell[Width * Depth];
        _cost = new float[_cells.Length];
        _from = new int[_cells.Length];
        _seen = new int[_cells.Length];
        // A search queues each cell about once, and a straight route crosses the grid: sized here, a longer
        // search than any before does not grow them mid-game.
        _open = new PriorityQueue<int, float>(_cells.Length);
        _route = new List<int>(Width + Depth);
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = Center(x, z);
                var cell = field.IsWalkable(c.X, c.Y) ? NavCell.Ground : NavCell.None;
                if (field.IsWater(c.X, c.Y)) cell |= NavCell.Water;
                _cells[z * Width + x] = cell;
            }
        }
    }

    public HeightField Field { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>Searches that hit their budget; the path then ends at the nearest cell found.</summary>
    public int BudgetHits { get; private set; }

    public int MaxExpansions { get; set; } = 40_000;

    /// <summary>World x,z of a cell's centre.</summary>
    public Vector2 Center(int x, int z) =>
        new(Field.MinX + (x + 0.5f) * CellSize, Field.MinZ + (z + 0.5f) * CellSize);

    public bool TryCell(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - Field.MinX) / CellSize);
        z = (int)MathF.Floor((p.Z - Field.MinZ) / CellSize);
        var inside = x >= 0 && z >= 0 && x < Width && z < Depth;
        x = Math.Clamp(x, 0, Width - 1);
        z = Math.Clamp(z, 0, Depth - 1);
        return inside;
    }

    public void Block(int x, int z)
    {
        _cells[z * Width + x] |= NavCell.Blocked;
        _dryRegions = null;
        _wetRegions = null;
    }

    public bool Passable(int x, int z, bool allowWater)
    {
        if (x < 0 || z < 0 || x >= Width || z >= Depth) return false;
        var c = _cells[z * Width + x];
        if ((c & NavCell.Blocked) != 0) return false;
        if ((c & NavCell.Water) != 0) return allowWater;
        return (c & NavCell.Ground) != 0;
    }

    public bool Passable(Vector3 p, bool allowWater) => TryCell(p, out var x, out var z) && Passable(x, z, allowWater);

    /// <summary>
    /// Corners from <paramref name="start"/> toward <paramref name="goal"/>; when the goal cannot be reached
    /// the path ends at the reachable cell nearest to it. Empty when the agent has nowhere to go.
    /// </summary>
    public void FindPath(Vector3 start, Vector3 goal, bool allowWater, List<Vector3> corners)
    {
        corners.Clear();
        TryCell(start, out var sx, out var sz);
        TryCell(goal, out var gx, out var gz);
        if (!Passable(sx, sz, allowWater) && !Nearest(sx, sz, allowWater, -1, out sx, out sz)) return;
        var regions = Regions(allowWater);
        var region = regions[sx + sz * Width];
        var goalCell = gx + gz * Width;
        var goalReachable = Passable(goal, allowWater) && regions[goalCell] == region;
        if (!goalReachable)
        {
            // Aim at the cell nearest the goal that can be reached, instead of flooding the whole region.
            Nearest(gx, gz, allowWater, region, out gx, out gz);
            goalCell = gx + gz * Width;
        }

        var endCell = Search(sx + sz * Width, goalCell, allowWater);
        Pull(endCell, allowWater);
        corners.Add(start);
        for (var i = 1; i < _route.Count; i++) corners.Add(OnGround(_route[i]));
        var last = goalReachable && endCell == goalCell ? Ground(goal) : OnGround(endCell);
        if (_route.Count > 1) corners[^1] = last;
        else if (Vector2.Distance(Flat(start), Flat(last)) > 1e-4f) corners.Add(last);
    }

    /// <summary>Whether a walk joins the passable cells nearest to two points.</summary>
    public bool Connected(Vector3 a, Vector3 b, bool allowWater)
    {
        TryCell(a, out var ax, out var az);
        TryCell(b, out var bx, out var bz);
        if (!Nearest(ax, az, allowWater, -1, out ax, out az) || !Nearest(bx, bz, allowWater, -1, out bx, out bz)) return false;
        var regions = Regions(allowWater);
        return regions[ax + az * Width] == regions[bx + bz * Width];
    }

    private int Search(int start, int goal, bool allowWater)
    {
        var stamp = ++_search;
        _open.Clear();
        _cost[start] = 0f;
        _from[start] = -1;
        _seen[start] = stamp;
        _open.Enqueue(start, Heuristic(start, goal));
        var best = start;
        var bestH = Heuristic(start, goal);
        var expansions = 0;
        while (_open.TryDequeue(out var node, out var priority))
        {
            if (node == goal) return goal;
            var g = _cost[node];
            if (priority - Heuristic(node, goal) > g + 1e-3f) continue; // stale queue entry
            if (++expansions > MaxExpansions)
            {
                BudgetHits++;
                break;
            }

            var h = Heuristic(node, goal);
            if (h < bestH)
            {
                bestH = h;
                best = node;
            }

            var nx = node % Width;
            var nz = node / Width;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    if (!CanStep(nx, nz, dx, dz, allowWater)) continue;
                    var next = (nz + dz) * Width + nx + dx;
                    var cost = g + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (_seen[next] == stamp && _cost[next] <= cost) continue;
                    _seen[next] = stamp;
                    _cost[next] = cost;
                    _from[next] = node;
                    _open.Enqueue(next, cost + Heuristic(next, goal));
                }
            }
        }

        return best;
    }

    // Walks back from the end cell, keeps the cells where the path turns, then drops every turn
    // that the previous kept corner can see past.
    private void Pull(int end, bool allowWater)
    {
        _route.Clear();
        for (var n = end; n >= 0; n = _from[n]) _route.Add(n);
        _route.Reverse();
        if (_route.Count <= 2) return;
        var write = 1;
        for (var i = 1; i < _route.Count - 1; i++)
        {
            var before = _route[i] - _route[i - 1];
            var after = _route[i + 1] - _route[i];
            if (before != after) _route[write++] = _route[i];
        }

        _route[write++] = _route[^1];
        _route.RemoveRange(write, _route.Count - write);
        if (_route.Count <= 2) return;
        write = 1;
        var anchor = _route[0];
        for (var i = 1; i < _route.Count - 1; i++)
        {
            if (!Visible(anchor, _route[i + 1], allowWater))
            {
                anchor = _route[i];
                _route[write++] = anchor;
            }
        }

        _route[write++] = _route[^1];
        _route.RemoveRange(write, _route.Count - write);
    }

    /// <summary>True when a straight walk between two cell centres stays on passable cells.</summary>
    public bool Visible(int from, int to, bool allowWater) =>
        Clear(Center(from % Width, from / Width), Center(to % Width, to / Width), allowWater);

    /// <summary>
    /// True when the segment between two world x,z points crosses only passable cells; passing exactly
    /// through a cell corner needs both side cells open, as walking does.
    /// </summary>
    public bool Clear(Vector2 a, Vector2 b, bool allowWater)
    {
        var ax = (a.X - Field.MinX) / CellSize;
        var az = (a.Y - Field.MinZ) / CellSize;
        var bx = (b.X - Field.MinX) / CellSize;
        var bz = (b.Y - Field.MinZ) / CellSize;
        var x = (int)MathF.Floor(ax);
        var z = (int)MathF.Floor(az);
        var endX = (int)MathF.Floor(bx);
        var endZ = (int)MathF.Floor(bz);
        if (!Passable(x, z, allowWater)) return false;
        var dx = bx - ax;
        var dz = bz - az;
        var stepX = dx > 0f ? 1 : -1;
        var stepZ = dz > 0f ? 1 : -1;
        var deltaX = dx != 0f ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        var deltaZ = dz != 0f ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        var nextX = dx != 0f ? (dx > 0f ? x + 1 - ax : ax - x) * deltaX : float.PositiveInfinity;
        var nextZ = dz != 0f ? (dz > 0f ? z + 1 - az : az - z) * deltaZ : float.PositiveInfinity;
        var budget = Math.Abs(endX - x) + Math.Abs(endZ - z);
        for (var i = 0; i < budget && (x != endX || z != endZ); i++)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                if (!Passable(x + stepX, z, allowWater) || !Passable(x, z + stepZ, allowWater)) return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                i++;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }

            if (!Passable(x, z, allowWater)) return false;
        }

        return true;
    }

    // A diagonal step may not cut the corner of a blocked cell.
    private bool CanStep(int x, int z, int dx, int dz, bool allowWater) =>
        Passable(x + dx, z + dz, allowWater)
        && (dx == 0 || dz == 0 || (Passable(x + dx, z, allowWater) && Passable(x, z + dz, allowWater)));

    /// <summary>Labels the connected regions for walkers and swimmers now (side by side), rather than at the first search.</summary>
    internal void PrepareRegions() => Parallel.Invoke(() => Regions(false), () => Regions(true));

    // Connected areas of passable cells (one labelling with water open, one without), made on first use.

    private int[] Regions(bool allowWater)
    {
        ref var labels = ref allowWater ? ref _wetRegions : ref _dryRegions;
        if (labels is not null) return labels;
        labels = new int[_cells.Length];
        var next = 0;
        var stack = new Stack<int>();
        for (var start = 0; start < labels.Length; start++)
        {
            if (labels[start] != 0 || !Passable(start % Width, start / Width, allowWater)) continue;
            next++;
            labels[start] = next;
            stack.Push(start);
            while (stack.Count > 0)
            {
                var n = stack.Pop();
                var nx = n % Width;
                var nz = n / Width;
                // A diagonal step needs both cells beside it passable, so it joins nothing the four straight
                // steps do not: the straight ones alone give the same regions.
                foreach (var (dx, dz) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
                {
                    if (!Passable(nx + dx, nz + dz, allowWater)) continue;
                    var m = (nz + dz) * Width + nx + dx;
                    if (labels[m] != 0) continue;
                    labels[m] = next;
                    stack.Push(m);
                }
            }
        }

        return labels;
    }

    // The passable cell nearest to (cx, cz), within a region unless the region is -1.
    private bool Nearest(int cx, int cz, bool allowWater, int region, out int x, out int z)
    {
        var labels = region < 0 ? null : Regions(allowWater);
        if (Passable(cx, cz, allowWater) && (labels is null || labels[cx + cz * Width] == region))
        {
            x = cx;
            z = cz;
            return true;
        }

        // Square rings outward; once something is found, rings out to the found distance may still hold a nearer cell.
        x = cx;
        z = cz;
        var best = int.MaxValue;
        var lastRing = Math.Max(Width, Depth);
        for (var r = 1; r <= lastRing; r++)
        {
            for (var dz = -r; dz <= r; dz++)
            {
                for (var dx = -r; dx <= r; dx++)
                {
                    if (Math.Abs(dx) != r && Math.Abs(dz) != r) continue;
                    var d2 = dx * dx + dz * dz;
                    if (d2 >= best || !Passable(cx + dx, cz + dz, allowWater)) continue;
                    if (labels is not null && labels[cx + dx + (cz + dz) * Width] != region) continue;
                    best = d2;
                    x = cx + dx;
                    z = cz + dz;
                    lastRing = Math.Min(lastRing, (int)MathF.Ceiling(MathF.Sqrt(d2)));
                }
            }
        }

        return best != int.MaxValue;
    }

    private float Heuristic(int a, int b)
    {
        var dx = Math.Abs(a % Width - b % Width);
        var dz = Math.Abs(a / Width - b / Width);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private Vector3 OnGround(int cell)
    {
        var c = Center(cell % Width, cell / Width);
        return new Vector3(c.X, Field.SampleHeight(c.X, c.Y), c.Y);
    }

    private Vector3 Ground(Vector3 p) => new(p.X, Field.SampleHeight(p.X, p.Z), p.Z);

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
