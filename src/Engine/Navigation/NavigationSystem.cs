using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Navigation;

/// <summary>
/// Moves the navigation agents once per frame over a grid built from the scene's terrain (the first live
/// terrain collider with a height field, unless <see cref="Terrain"/> is set): ground cells follow the
/// walkable mask, water cells are open only to agents whose area allows water, and the solid colliders
/// under a <see cref="NavObstacle"/> block the cells within <see cref="AgentRadius"/> of them, as do the ground plans
/// of <see cref="NavFootprints"/> (with half a cell more, so no straight walk between open cells cuts into one). The
/// grid is rebuilt when the terrain, an obstacle or a footprint changes, and agents with a path plan again. An
/// agent's step never ends within <see cref="AgentRadius"/> of a footprint: it slides along the edge instead. Without
/// terrain, agents walk straight at their own height.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private const float CornerReach = 1e-3f;
    private readonly ComponentSet<NavAgent> _agents = new();
    private readonly ComponentSet<NavObstacle> _obstacles = new();
    private readonly ComponentSet<NavFootprints> _footprints = new();
    private NavGrid? _grid;
    private HeightField? _gridField;
    private int _gridFieldVersion = -1;
    private long _obstacleStamp = -1;
    private int _builtObstacleSetVersion = -1;
    private long _footprintStamp = -1;
    // How many footprints of each set the grid has blocked.
    private readonly List<(NavFootprints Set, int Blocked)> _blockedFootprints = new();
    private float _cellSize = 1f;
    private float _agentRadius = 0.4f;
    private int _searches;
    private int _turn;

    /// <summary>Edge of a navigation cell in metres.</summary>
    public float CellSize
    {
        get => _cellSize;
        set { if (value > 0f && value != _cellSize) { _cellSize = value; _grid = null; } }
    }

    /// <summary>How far from an obstacle the agents' centres keep.</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set { if (value >= 0f && value != _agentRadius) { _agentRadius = value; _grid = null; } }
    }

    /// <summary>An agent moved by code farther than this from its path plans again.</summary>
    public float OffPathTolerance { get; set; } = 1f;

    /// <summary>The ground to walk on; null takes the scene's terrain.</summary>
    public HeightField? Terrain { get; set; }

    /// <summary>Bumps each time the grid is rebuilt.</summary>
    public int GridVersion { get; private set; }

    /// <summary>Paths planned since the engine started (a cheap re-target shows here as no growth).</summary>
    public int PlanCount { get; private set; }

    /// <summary>Destinations that moved in sight of the path's last turn and only moved its end.</summary>
    public int RetargetCount { get; private set; }

    public IReadOnlyList<NavAgent> Agents => _agents.Items;

    public override int Order => 10;

    /// <summary>Whether an agent (with or without water in its area) may stand at a world point.</summary>
    public bool IsPassable(Vector3 point, bool allowWater = false)
    {
        var grid = Grid();
        return grid is null || grid.Passable(point, allowWater);
    }

    /// <summary>True when a straight walk between two points stays on passable cells.</summary>
    public bool IsClear(Vector3 from, Vector3 to, bool allowWater = false)
    {
        var grid = Grid();
        return grid is null || grid.Clear(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), allowWater);
    }

    /// <summary>
    /// The corners an agent would walk now from <paramref name="from"/> toward <paramref name="to"/> (ending at the
    /// reachable spot nearest it); straight there without terrain.
    /// </summary>
    public void FindPath(Vector3 from, Vector3 to, List<Vector3> corners, bool allowWater = false)
    {
        if (Grid() is { } grid)
        {
            grid.FindPath(from, to, allowWater, corners);
            return;
        }

        corners.Clear();
        corners.Add(from);
        corners.Add(to);
    }

    /// <summary>Whether an agent could walk between the passable spots nearest to two points (true without terrain).</summary>
    public bool IsReachable(Vector3 from, Vector3 to, bool allowWater = false)
    {
        var grid = Grid();
        return grid is null || grid.Connected(from, to, allowWater);
    }

    /// <summary>
    /// Path searches per frame. When more agents ask at once the rest wait (braking) for a later frame; the
    /// turn goes round the agents, so every one is served within a few frames. A goal that only moved in
    /// sight of the path's end is no search and never waits.
    /// </summary>
    public int MaxSearchesPerFrame { get; set; } = 12;

    public override void Frame(float deltaTime)
    {
        var count = _agents.Count;
        if (count == 0) return;
        var grid = Grid();
        _searches = 0;
        var first = _turn % count;
        var next = first;
        var items = _agents.Items;
        for (var k = 0; k < count; k++)
        {
            var i = (first + k) % count;
            var searched = _searches;
            Update(items[i], grid, deltaTime);
            if (_searches > searched && _searches == MaxSearchesPerFrame) next = i + 1;
        }

        // The next frame's searches start after the last agent served this frame.
        _turn = _searches >= MaxSearchesPerFrame ? next : 0;
    }

    /// <summary>Builds the walk grid and its regions now, for a host with time to spare before the first frame; a current grid is kept.</summary>
    public void Prepare() => Grid()?.PrepareRegions();

    public override void SceneUnloaded()
    {
        _grid = null;
        _gridField = null;
    }

    internal void Add(NavAgent agent) => _agents.Add(agent);

    internal void Remove(NavAgent agent) => _agents.Remove(agent);

    internal void Add(NavObstacle obstacle) => _obstacles.Add(obstacle);

    internal void Remove(NavObstacle obstacle) => _obstacles.Remove(obstacle);

    internal void Add(NavFootprints footprints) => _footprints.Add(footprints);

    internal void Remove(NavFootprints footprints) => _footprints.Remove(footprints);

    /// <summary>
    /// Where a walker's body (<paramref name="halfLength"/> ahead and behind along <paramref name="forward"/>,
    /// <paramref name="radius"/> thick) at <paramref name="p"/> may stand: pushed out of every footprint switched on.
    /// </summary>
    public Vector3 KeepOut(Vector3 p, Vector3 forward, float radius, float halfLength)
    {
        var sets = _footprints.Items;
        for (var i = 0; i < sets.Count; i++) p = sets[i].Keep(p, forward, radius, halfLength);
        return p;
    }

    internal void KeepOnGround(NavAgent agent)
    {
        var field = Grid()?.Field;
        if (field is null) return;
        var p = agent.Transform.Position;
        agent.Transform.Position = new Vector3(p.X, field.SampleHeight(p.X, p.Z) + agent.BaseOffset, p.Z);
    }

    private void Update(NavAgent agent, NavGrid? grid, float dt)
    {
        if (agent.HasDestination)
        {
            if (agent.HasPath && (agent.PlannedOnGridVersion != GridVersion || (agent.MovedByCode() && OffPath(agent)))) Replan(agent);
            if (agent.PathPending) Plan(agent, grid);
        }

        var corners = agent.CornerList;
        var pos = agent.Transform.Position;
        var speed = agent.Velocity.Length();
        var dir = speed > 0f ? agent.Velocity / speed : Vector3.Zero;
        if (agent.IsStopped || !agent.HasPath)
        {
            speed = MathX.MoveTowards(speed, 0f, agent.Acceleration * dt);
        }
        else
        {
            while (agent.Corner < corners.Count - 1 && NavAgent.Flat(corners[agent.Corner] - pos).Length() <= CornerReach) agent.Corner++;
            var remaining = agent.RemainingDistance;
            var toGo = remaining - agent.StoppingDistance;
            var pace = toGo <= CornerReach ? 0f : MathF.Min(agent.Speed, MathF.Sqrt(2f * agent.Acceleration * toGo));
            speed = MathX.MoveTowards(speed, pace, agent.Acceleration * dt);
            var toCorner = NavAgent.Flat(corners[agent.Corner] - pos);
            if (toCorner.Length() > CornerReach) dir = Vector3.Normalize(toCorner);
        }

        var step = speed * dt;
        // Walk along the corners so a fast agent never cuts across one.
        while (step > 0f && agent.HasPath && !agent.IsStopped)
        {
            var toCorner = NavAgent.Flat(corners[agent.Corner] - pos);
            var d = toCorner.Length();
            if (d > step)
            {
                dir = toCorner / d;
                pos += dir * step;
                step = 0f;
                break;
            }

            pos = new Vector3(corners[agent.Corner].X, pos.Y, corners[agent.Corner].Z);
            step -= d;
            if (agent.Corner >= corners.Count - 1)
            {
                speed = MathF.Min(speed, agent.Acceleration * dt);
                step = 0f;
                break;
            }

            agent.Corner++;
        }

        if (step > 0f && (grid is null || grid.Passable(pos + dir * step, agent.AllowWater))) pos += dir * step;
        // A stale path, a goal behind a trunk or a move by code never takes the agent into one.
        if (_footprints.Count > 0) pos = KeepOut(pos, dir, _agentRadius, 0f);
        if (grid is not null) pos.Y = grid.Field.SampleHeight(pos.X, pos.Z) + agent.BaseOffset;
        agent.Velocity = dir * speed;
        if (pos != agent.Transform.Position) agent.Transform.Position = pos; // idle agents leave their transform's version alone
        Turn(agent, dir, speed, dt);
        agent.Placed();
    }

    private static void Turn(NavAgent agent, Vector3 dir, float speed, float dt)
    {
        if (speed <= 1e-3f || dir == Vector3.Zero) return;
        var current = MathX.Yaw(agent.Transform.Forward);
        var yaw = MathX.MoveTowardsAngle(current, MathX.Yaw(dir), agent.AngularSpeed * dt);
        agent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathX.Deg2Rad);
    }

    private static void Replan(NavAgent agent)
    {
        var d = agent.Destination;
        agent.ResetPath();
        agent.SetDestination(d);
    }

    private bool OffPath(NavAgent agent)
    {
        var corners = agent.CornerList;
        var p = NavAgent.Flat(agent.Transform.Position);
        var i = Math.Clamp(agent.Corner, 1, corners.Count - 1);
        if (corners.Count < 2) return true;
        var onPath = ClosestOnSegment(NavAgent.Flat(corners[i - 1]), NavAgent.Flat(corners[i]), p);
        return Vector3.Distance(onPath, p) > OffPathTolerance;
    }

    private static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        return len2 < 1e-9f ? a : a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
    }

    private void Plan(NavAgent agent, NavGrid? grid)
    {
        var corners = agent.CornerList;
        var start = agent.Transform.Position;
        if (grid is null)
        {
            corners.Clear();
            corners.Add(start);
            corners.Add(agent.Destination with { Y = start.Y });
        }
        else if (!TryRetarget(agent, grid))
        {
            if (_searches >= MaxSearchesPerFrame) return;
            _searches++;
            grid.FindPath(start, agent.Destination, agent.AllowWater, corners);
        }
        else
        {
            RetargetCount++;
            agent.PathPending = false;
            return;
        }

        PlanCount++;
        agent.PlannedOnGridVersion = GridVersion;
        agent.Planned();
    }

    // The goal moved but is still in plain sight of the path's last turn (or of the agent on its last
    // leg): only the end of the path moves, no search.
    private static bool TryRetarget(NavAgent agent, NavGrid grid)
    {
        var corners = agent.CornerList;
        if (corners.Count < 2) return false;
        var goal = agent.Destination;
        if (!grid.Passable(goal, agent.AllowWater)) return false;
        var from = agent.Corner >= corners.Count - 1 ? agent.Transform.Position : corners[^2];
        if (!grid.Clear(new Vector2(from.X, from.Z), new Vector2(goal.X, goal.Z), agent.AllowWater)) return false;
        corners[^1] = new Vector3(goal.X, grid.Field.SampleHeight(goal.X, goal.Z), goal.Z);
        return true;
    }

    private NavGrid? Grid()
    {
        var field = Terrain ?? FindTerrain();
        if (field is null)
        {
            _grid = null;
            _gridField = null;
            return null;
        }

        var stamp = ObstacleStamp();
        var footprints = FootprintStamp();
        if (_grid is null || field != _gridField || field.Version != _gridFieldVersion
            || stamp != _obstacleStamp || _builtObstacleSetVersion != _obstacles.Version)
        {
            _grid = Build(field);
            _gridField = field;
            _gridFieldVersion = field.Version;
            _obstacleStamp = stamp;
            _builtObstacleSetVersion = _obstacles.Version;
            _footprintStamp = footprints;
            GridVersion++;
        }
        else if (footprints != _footprintStamp)
        {
            // Footprints only added (a house built) are blocked on the grid as it stands; a set taken away builds it anew.
            if (!BlockNewFootprints(_grid)) _grid = Build(field);
            _footprintStamp = footprints;
            GridVersion++;
        }

        return _grid;
    }

    private HeightField? FindTerrain()
    {
        var physics = Engine.FindSystem<PhysicsWorld>();
        if (physics is null) return null;
        // By index: a foreach over the read-only list would box its enumerator on every path plan.
        var colliders = physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i] is TerrainCollider { Field: { } f }) return f;
        return null;
    }

    // Moving an obstacle (or its parent) shows as a change of its transform's version.
    private long ObstacleStamp()
    {
        long stamp = 17;
        foreach (var o in _obstacles) stamp = stamp * 31 + o.Transform.Version;
        return stamp;
    }

    // A set switched on or off moves the sets' version; a footprint added, its set's.
    private long FootprintStamp()
    {
        long stamp = _footprints.Version;
        foreach (var f in _footprints) stamp = stamp * 31 + f.Version;
        return stamp;
    }

    private bool BlockNewFootprints(NavGrid grid)
    {
        foreach (var (set, blocked) in _blockedFootprints)
            if (!IsOn(set) || set.All.Count < blocked) return false;
        foreach (var set in _footprints)
        {
            var at = _blockedFootprints.FindIndex(b => b.Set == set);
            var from = at < 0 ? 0 : _blockedFootprints[at].Blocked;
            var all = set.All;
            for (var i = from; i < all.Count; i++) BlockAround(grid, all[i]);
            if (at < 0) _blockedFootprints.Add((set, all.Count));
            else _blockedFootprints[at] = (set, all.Count);
        }

        return true;
    }

    private bool IsOn(NavFootprints set)
    {
        var items = _footprints.Items;
        for (var i = 0; i < items.Count; i++)
            if (items[i] == set) return true;
        return false;
    }

    private NavGrid Build(HeightField field)
    {
        var grid = new NavGrid(field, _cellSize);
        foreach (var obstacle in _obstacles)
        {
            foreach (var c in obstacle.GameObject.GetAllInChildren<Collider>())
            {
                if (!c.IsActiveAndEnabled || c.IsTrigger || c is TerrainCollider) continue;
                if (c.AttachedBody is { IsKinematic: false }) continue;
                BlockAround(grid, c);
            }
        }

        _blockedFootprints.Clear();
        BlockNewFootprints(grid);
        return grid;
    }

    private void BlockAround(NavGrid grid, NavFootprint f)
    {
        var margin = _agentRadius + grid.CellSize * 0.5f;
        var reach = f.Radius + margin;
        grid.TryCell(new Vector3(f.Centre.X - reach, 0f, f.Centre.Y - reach), out var x0, out var z0);
        grid.TryCell(new Vector3(f.Centre.X + reach, 0f, f.Centre.Y + reach), out var x1, out var z1);
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                if (f.Distance(grid.Center(x, z)) <= margin) grid.Block(x, z);
    }

    private void BlockAround(NavGrid grid, Collider c)
    {
        var b = c.Bounds.Expand(_agentRadius);
        grid.TryCell(b.Min, out var x0, out var z0);
        grid.TryCell(b.Max, out var x1, out var z1);
        var midY = b.Center.Y;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var center = grid.Center(x, z);
                var probe = new Vector3(center.X, midY, center.Y);
                var q = c.ClosestPoint(probe);
                var dx = q.X - probe.X;
                var dz = q.Z - probe.Z;
                if (dx * dx + dz * dz <= _agentRadius * _agentRadius + 1e-6f) grid.Block(x, z);
            }
        }
    }
}
