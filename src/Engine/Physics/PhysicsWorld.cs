using System.Numerics;
using System.Runtime.InteropServices;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Physics;

/// <summary>
/// The physics of one engine: colliders, rigid bodies, contacts and casts.
/// <para>Each physics step: bodies integrate (gravity, forces, drag, spin limit, frozen axes; kinematic
/// bodies take their <see cref="RigidBody.MovePosition"/>; a body nested under another keeps its own world
/// motion); the grid broad phase finds pairs; solid pairs with a dynamic side are pushed apart and get
/// impulses at their contact points (no bounce, friction, the spin those give; a piece on the ground
/// touches at every corner under the surface); resting bodies fall asleep. Then the contacts of this step
/// are compared with the last step's, and enter, stay (triggers only) and exit go to both sides: to the
/// collider's object and, when its body sits on another object, to the body's object too.</para>
/// <para>A pair counts only when at least one side moves with a rigid body (kinematic or not) and the
/// layer table lets their layers collide; trigger-trigger pairs count. A pair that no live component on
/// either side hears (no trigger or collision hook) is never kept; a stay is delivered only where a side
/// listens for stays. Only colliders that moved since the last step look for contacts; a pair of two at
/// rest keeps its state untested. A collider that stops being live drops its contacts without an exit,
/// so switching it on again while overlapping gives a fresh enter. Events are collected first and then
/// delivered, so handlers may switch anything off or destroy it; an event whose collider went off during
/// delivery is skipped.</para>
/// <para>Casts and overlaps see the scene as it is at the call, code moves included; a cast that starts
/// inside a shape does not hit that shape; triggers are skipped unless asked for.</para>
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public const int AllLayers = -1;

    private const float ContactSlop = 0.01f;
    private const float AllowedPenetration = 0.005f;
    private const float Friction = 0.6f;
    private const float ContactSpinDamping = 0.1f;
    private const int ImpulseRounds = 4;
    private const int MinimumSparePairs = 16;

    // A grid per layer for each of static solids, static triggers and colliders with a body; the last two have
    // coarser cells, as triggers are mostly wide (zones, alarm spheres) and bodies move.
    // A query walks only the grids it may meet: a static collider moved by code only the bodies on layers
    // that collide with its own, a ray only its mask's layers and triggers only when asked.
    private const float CoarseGridScale = 2f;
    private const int SolidGrid = 0;
    private const int TriggerGrid = 1;
    private const int BodyGrid = 2;
    private const int Layers = 32;

    private readonly List<Collider> _colliders = new();
    private readonly List<Transform> _colliderTransforms = new();
    private readonly List<Transform> _movedTransforms = new();
    private readonly List<TerrainCollider> _terrains = new();
    private readonly ComponentSet<RigidBody> _bodies = new();
    private readonly Dictionary<long, ContactPair> _pairs = new();
    private List<ContactEvent> _events = new();
    private List<ContactEvent> _spareEvents = new();
    private readonly List<int> _contactVersions = new();
    private readonly List<long> _stale = new();
    private readonly List<ContactPair> _retired = new();
    private readonly Stack<ContactPair> _sparePairs = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<RigidBody> _ordered = new();
    private readonly List<RaycastHit> _hits = new();
    private readonly List<Collider> _rayCandidates = new();
    private readonly SpatialGrid?[] _grids = new SpatialGrid?[3 * Layers];
    private float _cellSize = 4f;
    private int _queryStamp;
    private int _gridBodies = -1;
    private ulong _staleLayers = ulong.MaxValue;
    private int _nextId;
    private int _pairsMade;
    private int _pairsReserved;
    private int _shapeEdits;
    private int _seenShapeEdits;
    private int _step;
    private int _contactShapeEdits;
    private int _contactListeners = -1;
    private int _contactBodies = -1;
    private long _contactTerrain = -1;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Bodies slower than this (m/s and rad/s) for <see cref="SleepDelay"/> seconds fall asleep.</summary>
    public float SleepSpeed { get; set; } = 0.05f;

    public float SleepDelay { get; set; } = 0.5f;

    /// <summary>Edge of a broad-phase cell in metres; about the size of the common collider works best.</summary>
    public float CellSize
    {
        get => _cellSize;
        set
        {
            if (!(value > 0f) || value == _cellSize) return;
            _cellSize = value;
            Array.Clear(_grids);
            foreach (var c in _colliders) c.InGrid = false;
            _shapeEdits++;
        }
    }

    // Made with the world: a lambda is otherwise made the first time its line runs, here a first ragdoll's fall.
    private readonly Comparison<RigidBody> _byDepth = static (x, y) => x.Depth.CompareTo(y.Depth);

    public IReadOnlyList<Collider> Colliders => _colliders;

    public IReadOnlyList<RigidBody> Bodies => _bodies.Items;

    /// <summary>Number of pairs in contact after the last step.</summary>
    public int ContactCount => _pairs.Count;

    internal int BodiesVersion => _bodies.Version;

    public override void PhysicsStep(float fixedDelta) => Simulate(fixedDelta);

    public override void SceneUnloaded()
    {
        _stale.Clear();
        foreach (var (key, pair) in _pairs)
            if (pair.A.IsDestroyed || pair.B.IsDestroyed) _stale.Add(key);
        Retire(_stale);
        _stale.Clear();
    }

    // ---- registration ----

    internal void Add(Collider c)
    {
        if (c.Id == 0) c.Id = ++_nextId;
        if (c.Registered) return;
        c.Registered = true;
        _colliders.Add(c);
        _colliderTransforms.Add(c.Transform);
        // A query never gathers more candidates than there are colliders (and terrains).
        _candidates.EnsureCapacity(_colliders.Count);
        _rayCandidates.EnsureCapacity(_colliders.Count);
        var at = c.Transform;
        at.GridWorld = this;
        at.GridColliders++;
        if (!at.GridQueued)
        {
            at.GridQueued = true;
            _movedTransforms.Add(at);
        }
        _staleLayers = ulong.MaxValue; // not filed yet: in no grid any cast can trust
        _contactVersions.Add(int.MinValue);
        if (c is TerrainCollider t) _terrains.Add(t);
        // Room for a pair in contact per collider, made as the world is built rather than when more pairs
        // touch at once than ever in play.
        if (++_pairsReserved > _pairsMade) MakeSparePairs();
    }

    internal void Remove(Collider c)
    {
        if (!c.Registered) return;
        var index = _colliders.IndexOf(c);
        c.Registered = false;
        _pairsReserved--;
        c.Transform.GridColliders--;
        _colliders.RemoveAt(index);
        _colliderTransforms.RemoveAt(index);
        _contactVersions.RemoveAt(index);
        if (c is TerrainCollider t) _terrains.Remove(t);
        GridOf(c.GridKind, c.GridLayer).Remove(c);
        _stale.Clear();
        foreach (var (key, pair) in _pairs)
            if (pair.A == c || pair.B == c) _stale.Add(key);
        Retire(_stale);
        _stale.Clear();
    }

    internal void Add(RigidBody b) => _bodies.Add(b);

    internal void Remove(RigidBody b) => _bodies.Remove(b);

    // ---- the step ----

    /// <summary>One physics step of <paramref name="dt"/> seconds (the engine calls it; tests may too).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        _step++;
        IntegrateAll(dt);
        RefreshGrid();
        FindContacts();
        UpdateSleep(dt);
        CollectEvents();
        Dispatch();
        Recycle();
    }

    // Bodies nested under other bodies (ragdoll parts) keep their own world motion: every pose is read
    // before any is written, and parents are written before their children.
    private void IntegrateAll(float dt)
    {
        _ordered.Clear();
        var sorted = true;
        foreach (var b in _bodies)
        {
            b.Depth = 0;
            for (var p = b.Transform.Parent; p is not null; p = p.Parent) b.Depth++;
            if (_ordered.Count > 0 && _ordered[^1].Depth > b.Depth) sorted = false;
            _ordered.Add(b);
            b.StartPosition = b.Transform.Position;
            b.StartRotation = b.Transform.Rotation;
            b.StepInverseInertia = b.InverseInertia();
        }

        if (!sorted) _ordered.Sort(_byDepth);
        foreach (var b in _ordered) Integrate(b, dt);
        _ordered.Clear();
    }

    private void Integrate(RigidBody b, float dt)
    {
        var t = b.Transform;
        b.TouchedThisStep = false;
        var pos = b.PendingPosition ?? b.StartPosition;
        var rot = b.PendingRotation ?? b.StartRotation;
        var moved = b.PendingPosition is not null || b.PendingRotation is not null;
        if (b.IsKinematic)
        {
            b.KinematicVelocity = (pos - b.StartPosition) / dt;
        }
        else if (!b.IsSleeping)
        {
            var v = b.Velocity + (Gravity * (b.UseGravity ? 1f : 0f) + b.ForceAccum / b.Mass) * dt;
            v /= 1f + MathF.Max(0f, b.Drag) * dt;
            var w = b.AngularVelocity + b.TorqueAccum * b.StepInverseInertia * dt;
            w /= 1f + MathF.Max(0f, b.AngularDrag) * dt;
            var spin = w.Length();
            if (spin > b.MaxAngularVelocity && spin > 0f) w *= b.MaxAngularVelocity / spin;
            v = Freeze.Linear(v, b.Constraints);
            w = Freeze.Angular(w, b.Constraints);
            b.SetVelocityQuiet(v);
            b.SetAngularVelocityQuiet(w);
            pos += v * dt;
            spin = w.Length();
            if (spin > 1e-6f) rot = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / spin, spin * dt) * rot);
            moved = true;
        }

        ClearPending(b);
        if (moved) t.SetPositionAndRotation(pos, rot);
    }

    internal void ShapeEdited() => _shapeEdits++;

    internal void TransformMoved(Transform t)
    {
        _movedTransforms.Add(t);
        _staleLayers |= t.GridLayers;
    }

    // Re-files only the colliders whose transform moved since the last look (all of them after a shape
    // edit or a change of the bodies, which may move a collider between the two grids).
    private void RefreshGrid()
    {
        var all = _shapeEdits != _seenShapeEdits || _bodies.Version != _gridBodies;
        _seenShapeEdits = _shapeEdits;
        _gridBodies = _bodies.Version;
        if (all)
            foreach (var c in _colliders) File(c);
        foreach (var t in _movedTransforms)
        {
            t.GridQueued = false;
            if (all) continue;
            foreach (var component in t.GameObject.ComponentList)
                if (component is Collider { Registered: true } c) File(c);
        }

        _movedTransforms.Clear();
        _staleLayers = 0;
    }

    // A cast or overlap re-files the moved colliders first only where one of them lies in a grid it reads.
    private void RefreshFor(int layerMask, bool triggers)
    {
        var mask = (ulong)(uint)layerMask;
        var reads = mask | (triggers ? mask << Layers : 0UL);
        if ((_staleLayers & reads) != 0 || _shapeEdits != _seenShapeEdits || _bodies.Version != _gridBodies) RefreshGrid();
    }

    private static ulong LayerBit(Collider c, int layer) => 1UL << (c.IsTrigger ? Layers + layer : layer);

    private void File(Collider c)
    {
        if (c is TerrainCollider) return;
        var kind = c.AttachedBody is not null ? BodyGrid : c.IsTrigger ? TriggerGrid : SolidGrid;
        var layer = c.GameObject.Layer;
        c.Transform.GridLayers |= LayerBit(c, layer);
        if (c.InGrid && (c.GridKind != kind || c.GridLayer != layer)) GridOf(c.GridKind, c.GridLayer).Remove(c);
        c.GridKind = kind;
        c.GridLayer = layer;
        GridOf(kind, layer).Update(c, c.Bounds);
    }

    private SpatialGrid GridOf(int kind, int layer) =>
        _grids[kind * Layers + layer] ??= new SpatialGrid(kind != SolidGrid ? _cellSize * CoarseGridScale : _cellSize);

    /// <summary>The grid of a kind and layer if anything was ever filed there.</summary>
    private SpatialGrid? Existing(int kind, int layer) => _grids[kind * Layers + layer];

    // The colliders of the grids of the layers in the mask, and of the kinds asked for.
    private void Query(Aabb bounds, int layerMask, bool solids, bool triggers, bool bodies, int stamp)
    {
        for (var layer = 0; layer < Layers; layer++)
        {
            if ((layerMask & (1 << layer)) == 0) continue;
            if (solids) Existing(SolidGrid, layer)?.Query(bounds, _candidates, stamp);
            if (triggers) Existing(TriggerGrid, layer)?.Query(bounds, _candidates, stamp);
            if (bodies) Existing(BodyGrid, layer)?.Query(bounds, _candidates, stamp);
        }
    }

    private static void ClearPending(RigidBody b)
    {
        b.PendingPosition = null;
        b.PendingRotation = null;
        b.ForceAccum = Vector3.Zero;
        b.TorqueAccum = Vector3.Zero;
    }

    // Only colliders that moved since the last step (code moves, shape edits, live dynamic bodies) look for
    // contacts; a pair of two colliders at rest keeps its state without a test. Any change of the contact
    // hooks, the bodies or the terrain makes everyone look once.
    private void FindContacts()
    {
        MarkMovers();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c is TerrainCollider || c.MovedStep != _step) continue;
            var body = c.AttachedBody;
            _candidates.Clear();
            var bounds = c.Bounds.Expand(ContactSlop);
            var stamp = ++_queryStamp;
            Query(bounds, Engine.Layers.MaskOf(c.GameObject.Layer), body is not null, body is not null, true, stamp);
            foreach (var o in _candidates)
            {
                if (o == c || (o.MovedStep == _step && o.Id < c.Id)) continue;
                var other = o.AttachedBody;
                if (other == body) continue; // the same body, or no body on either side
                Pair(c, o);
            }

            if (body is not null)
                foreach (var t in _terrains) Pair(c, t);
        }

    }

    private void MarkMovers()
    {
        var listeners = Engine.ContactListenersVersion;
        var terrainStamp = 0L;
        foreach (var t in _terrains) terrainStamp = terrainStamp * 31 + t.Transform.Version * 7 + (t.Field?.Version ?? 0);
        var all = _shapeEdits != _contactShapeEdits || listeners != _contactListeners || _bodies.Version != _contactBodies || terrainStamp != _contactTerrain;
        _contactShapeEdits = _shapeEdits;
        _contactListeners = listeners;
        _contactBodies = _bodies.Version;
        _contactTerrain = terrainStamp;
        var transforms = CollectionsMarshal.AsSpan(_colliderTransforms);
        var seen = CollectionsMarshal.AsSpan(_contactVersions);
        for (var i = 0; i < transforms.Length; i++)
        {
            var v = transforms[i].Version;
            var c = _colliders[i];
            if (all || v != seen[i] || c.AttachedBody is { IsKinematic: false }) c.MovedStep = _step;
            seen[i] = v;
        }
    }

    // b may be the terrain (never a): ground contacts then use every probe under the surface.
    // A pair that no hook hears is never kept, and tested only when it may push a dynamic body.
    private void Pair(Collider a, Collider b)
    {
        if (!Engine.Layers.Collide(a.GameObject.Layer, b.GameObject.Layer)) return;
        var trigger = a.IsTrigger || b.IsTrigger;
        var listeners = a.Listeners | b.Listeners;
        var reports = (listeners & (trigger ? HookMask.Trigger : HookMask.Collision)) != 0;
        var ba = a.AttachedBody;
        var bb = b.AttachedBody;
        if (!reports && (trigger || (ba?.InverseMass ?? 0f) + (bb?.InverseMass ?? 0f) <= 0f)) return;
        if (!a.Bounds.Expand(ContactSlop).Overlaps(b.Bounds)) return;
        Span<ContactPoint> points = stackalloc ContactPoint[9];
        int count;
        Vector3 normal, point;
        float depth;
        if (b is TerrainCollider { Field: { } field })
        {
            count = Narrowphase.TerrainPoints(a.Shape, field, points, out var deepest);
            (point, normal, depth) = deepest;
        }
        else
        {
            Narrowphase.Test(a.Shape, b.Shape, out normal, out depth, out point);
            points[0] = new ContactPoint(point, normal, depth);
            count = 1;
        }

        if (trigger ? depth <= 0f : depth <= -ContactSlop) return;
        var relative = VelocityOf(bb) - VelocityOf(ba);
        if (!trigger && depth > 0f) Resolve(ba, bb, normal, depth, points[..count]);
        if (!reports) return;
        var lo = Math.Min(a.Id, b.Id);
        var hi = Math.Max(a.Id, b.Id);
        var key = ((long)lo << 32) | (uint)hi | (trigger ? long.MinValue : 0L);
        if (!_pairs.TryGetValue(key, out var pair))
        {
            if (_sparePairs.Count == 0) MakeSparePairs();
            pair = _sparePairs.Pop();
            pair.Begin(a, b, trigger);
            _pairs[key] = pair;
        }

        pair.Step = _step;
        pair.WantsStay = trigger && (listeners & HookMask.TriggerStay) != 0;
        pair.Normal = pair.A == a ? normal : -normal;
        pair.Point = point;
        pair.RelativeVelocity = pair.A == a ? relative : -relative;
    }

    // More pairs in contact at once than ever before: the spares double, and every list that holds pairs, their
    // keys or their events (one a pair a step at most) gets room for all of them, so a contact count that sways
    // about its usual level allocates nothing afterwards.
    private void MakeSparePairs()
    {
        var more = Math.Max(MinimumSparePairs, _pairsMade);
        _pairsMade += more;
        _pairs.EnsureCapacity(_pairsMade);
        _sparePairs.EnsureCapacity(_pairsMade);
        _retired.EnsureCapacity(_pairsMade);
        _stale.EnsureCapacity(_pairsMade);
        _events.EnsureCapacity(_pairsMade);
        _spareEvents.EnsureCapacity(_pairsMade);
        // Each with what its sides are handed on a collision, so a first collision in play makes nothing.
        for (var i = 0; i < more; i++) _sparePairs.Push(new ContactPair { ToA = new Collision(), ToB = new Collision() });
    }

    private static Vector3 VelocityOf(RigidBody? b) => b is null ? Vector3.Zero : b.IsKinematic ? b.KinematicVelocity : b.Velocity;

    // A few rounds of impulses over the contact points: no bounce, Coulomb friction, and the spin they give.
    private static void Resolve(RigidBody? ba, RigidBody? bb, Vector3 n, float depth, ReadOnlySpan<ContactPoint> points)
    {
        var ia = ba?.InverseMass ?? 0f;
        var ib = bb?.InverseMass ?? 0f;
        if (ia + ib <= 0f) return;
        WakeByContact(ba, bb, depth);
        WakeByContact(bb, ba, depth);
        var correction = MathF.Max(depth - AllowedPenetration, 0f) / (ia + ib);
        if (ia > 0f) Shift(ba!, -n * correction * ia);
        if (ib > 0f) Shift(bb!, n * correction * ib);

        var a = new ContactSide(ba);
        var b = new ContactSide(bb);
        Span<float> pushed = stackalloc float[points.Length];
        pushed.Clear();
        var rounds = points.Length == 1 ? 1 : ImpulseRounds;
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < points.Length; i++)
            {
                var p = points[i].Point;
                var normal = points[i].Normal;
                var vn = Vector3.Dot(b.PointVelocity(p) - a.PointVelocity(p), normal);
                var total = MathF.Max(pushed[i] - vn / (a.Resistance(p, normal) + b.Resistance(p, normal)), 0f);
                var j = total - pushed[i];
                pushed[i] = total;
                a.Apply(p, -normal * j);
                b.Apply(p, normal * j);

                var rel = b.PointVelocity(p) - a.PointVelocity(p);
                var tangent = rel - normal * Vector3.Dot(rel, normal);
                var slide = tangent.Length();
                if (slide <= 1e-6f || total <= 0f) continue;
                var dir = tangent / slide;
                var jt = MathF.Min(slide / (a.Resistance(p, dir) + b.Resistance(p, dir)), Friction * total / rounds);
                a.Apply(p, dir * jt);
                b.Apply(p, -dir * jt);
            }
        }

        a.Store(ContactSpinDamping);
        b.Store(ContactSpinDamping);
    }

    // A moving neighbour, or anything pushed deep into a sleeper (moved there by code), wakes it.
    private static void WakeByContact(RigidBody? sleeper, RigidBody? other, float depth)
    {
        if (sleeper is null || !sleeper.IsSleeping) return;
        var pushed = depth > 2f * ContactSlop;
        var moving = other is not null && (other.IsKinematic ? other.KinematicVelocity != Vector3.Zero : !other.IsSleeping);
        if (pushed || moving) sleeper.WakeUp();
    }

    private static void Shift(RigidBody b, Vector3 delta)
    {
        delta = Freeze.Linear(delta, b.Constraints);
        if (delta != Vector3.Zero) b.Transform.Position += delta;
    }

    private void UpdateSleep(float dt)
    {
        foreach (var b in _bodies)
        {
            if (b.IsKinematic) continue;
            if (b.IsSleeping)
            {
                // The ground went away (or was switched off): fall again.
                if (b.UseGravity && !b.TouchedThisStep && Gravity != Vector3.Zero) b.WakeUp();
                continue;
            }

            if (b.Velocity.Length() < SleepSpeed && b.AngularVelocity.Length() < SleepSpeed)
            {
                b.RestTime += dt;
                if (b.RestTime >= SleepDelay) b.Sleep();
            }
            else
            {
                b.RestTime = 0f;
            }
        }
    }

    private void CollectEvents()
    {
        _events.Clear();
        _stale.Clear();
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Step != _step && AtRest(pair)) pair.Step = _step;
            if (pair.Step != _step)
            {
                _events.Add(new ContactEvent(pair, ContactPhase.Exit));
                _stale.Add(key);
            }
            else if (pair.IsNew)
            {
                pair.IsNew = false;
                _events.Add(new ContactEvent(pair, ContactPhase.Enter));
            }
            else if (pair.WantsStay)
            {
                _events.Add(new ContactEvent(pair, ContactPhase.Stay));
            }
        }

        Retire(_stale);
        _stale.Clear();
    }

    // Ended pairs are reused after this step's delivery (an exit still names its pair until then).
    private void Retire(List<long> keys)
    {
        foreach (var key in keys)
            if (_pairs.Remove(key, out var pair)) _retired.Add(pair);
    }

    private void Recycle()
    {
        foreach (var pair in _retired)
        {
            pair.End();
            _sparePairs.Push(pair);
        }

        _retired.Clear();
    }

    // Neither side moved, their layers still meet and neither became or stopped being a trigger.
    private bool AtRest(ContactPair pair) =>
        pair.A.MovedStep != _step && pair.B.MovedStep != _step
        && (pair.A.IsTrigger || pair.B.IsTrigger) == pair.IsTrigger
        && Engine.Layers.Collide(pair.A.GameObject.Layer, pair.B.GameObject.Layer);

    // Delivered from the list of this step while the next step's list is the spare one, so nothing is copied.
    private void Dispatch()
    {
        if (_events.Count == 0) return;
        var snapshot = _events;
        _events = _spareEvents;
        _spareEvents = snapshot;
        foreach (var e in CollectionsMarshal.AsSpan(snapshot))
        {
            var p = e.Pair;
            if (!IsLive(p.A) || !IsLive(p.B)) continue;
            Deliver(p.A, p.B, p, e.Phase, p.Normal * -1f, p.RelativeVelocity);
            if (!IsLive(p.A) || !IsLive(p.B)) continue;
            Deliver(p.B, p.A, p, e.Phase, p.Normal, -p.RelativeVelocity);
        }

        snapshot.Clear();
    }

    private static bool IsLive(Collider c) => c.IsActiveAndEnabled && !c.IsDestroyed;

    private void Deliver(Collider self, Collider other, ContactPair pair, ContactPhase phase, Vector3 normalTowardSelf, Vector3 otherRelative)
    {
        var bodyObject = self.AttachedBody?.GameObject;
        if (pair.IsTrigger)
        {
            Engine.SendTrigger(self.GameObject, other, phase);
            if (bodyObject is not null && bodyObject != self.GameObject) Engine.SendTrigger(bodyObject, other, phase);
            return;
        }

        var collision = self == pair.A ? pair.ToA ??= new Collision(self, other) : pair.ToB ??= new Collision(self, other);
        collision.Point = pair.Point;
        collision.Normal = normalTowardSelf;
        collision.RelativeVelocity = otherRelative;
        Engine.SendCollision(self.GameObject, collision, phase);
        if (bodyObject is not null && bodyObject != self.GameObject) Engine.SendCollision(bodyObject, collision, phase);
    }

    // ---- queries ----

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        Nearest(ray, 0f, maxDistance, layerMask, includeTriggers, out hit);

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        _hits.Clear();
        CastAll(ray, 0f, maxDistance, layerMask, includeTriggers, _hits);
        return _hits.ToArray();
    }

    /// <summary>Sweeps a ball of <paramref name="radius"/> along the ray; the nearest collider it touches.</summary>
    public bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        Nearest(ray, MathF.Max(0f, radius), maxDistance, layerMask, includeTriggers, out hit);

    public RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        _hits.Clear();
        CastAll(ray, MathF.Max(0f, radius), maxDistance, layerMask, includeTriggers, _hits);
        return _hits.ToArray();
    }

    /// <summary>Every live collider that overlaps or touches the ball.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, includeTriggers);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating; returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        results.Clear();
        var ball = WorldShape.Capsule(center, center, MathF.Max(0f, radius));
        RefreshFor(layerMask, includeTriggers);
        _candidates.Clear();
        var stamp = ++_queryStamp;
        Query(ball.Bounds(), layerMask, true, includeTriggers, true, stamp);
        _candidates.AddRange(_terrains);
        foreach (var c in _candidates)
        {
            if (!Accepts(c, layerMask, includeTriggers)) continue;
            Narrowphase.Test(ball, c.Shape, out _, out var depth, out _);
            if (depth >= 0f) results.Add(c);
        }

        _candidates.Clear();
        return results.Count;
    }

    /// <summary>The point of <paramref name="collider"/> nearest to <paramref name="point"/>.</summary>
    public Vector3 ClosestPoint(Collider collider, Vector3 point) => collider.ClosestPoint(point);

    private static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        (layerMask & (1 << c.GameObject.Layer)) != 0 && (includeTriggers || !c.IsTrigger);

    private bool Nearest(Ray ray, float radius, float maxDistance, int layerMask, bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        var best = maxDistance;
        var found = false;
        foreach (var c in RayCandidates(ray, radius, maxDistance, layerMask, includeTriggers))
        {
            if (Casts.Sphere(c.Shape, ray.Origin, ray.Direction, radius, best, out var t, out var normal, out var point) && (!found || t < best))
            {
                best = t;
                found = true;
                hit = new RaycastHit(point, normal, t, c);
            }
        }

        return found;
    }

    private void CastAll(Ray ray, float radius, float maxDistance, int layerMask, bool includeTriggers, List<RaycastHit> into)
    {
        foreach (var c in RayCandidates(ray, radius, maxDistance, layerMask, includeTriggers))
        {
            if (Casts.Sphere(c.Shape, ray.Origin, ray.Direction, radius, maxDistance, out var t, out var normal, out var point))
                into.Add(new RaycastHit(point, normal, t, c));
        }

        into.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
    }

    // Colliders the cast may meet: the grid's cells along the ray (kept current first), then the terrains.
    private List<Collider> RayCandidates(Ray ray, float radius, float maxDistance, int layerMask, bool includeTriggers)
    {
        RefreshFor(layerMask, includeTriggers);
        _rayCandidates.Clear();
        var stamp = ++_queryStamp;
        var reach = float.IsFinite(maxDistance) ? maxDistance : 1e7f;
        for (var layer = 0; layer < Layers; layer++)
        {
            if ((layerMask & (1 << layer)) == 0) continue;
            Existing(SolidGrid, layer)?.RayQuery(ray.Origin, ray.Direction, reach, radius, _candidates, stamp);
            Existing(BodyGrid, layer)?.RayQuery(ray.Origin, ray.Direction, reach, radius, _candidates, stamp);
            if (includeTriggers) Existing(TriggerGrid, layer)?.RayQuery(ray.Origin, ray.Direction, reach, radius, _candidates, stamp);
        }
        var inv = ShapeMath.SafeInverse(ray.Direction);
        var limit = float.IsFinite(maxDistance) ? maxDistance : 1e7f;
        foreach (var c in _candidates)
        {
            if (Accepts(c, layerMask, includeTriggers) && ShapeMath.RayAabb(ray.Origin, inv, c.Bounds.Expand(radius), limit, out _))
                _rayCandidates.Add(c);
        }

        _candidates.Clear();
        foreach (var t in _terrains)
            if (Accepts(t, layerMask, includeTriggers)) _rayCandidates.Add(t);
        return _rayCandidates;
    }
}
