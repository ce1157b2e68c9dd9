using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Physics;

/// <summary>
/// Base of all colliders. A collider joins the object's <see cref="PhysicsWorld"/> while it is live
/// (object active, component enabled) and leaves it, with its contacts dropped silently, when it stops.
/// A collider moves with the rigid body on its object or, failing that, on the nearest ancestor.
/// </summary>
public abstract class Collider : Component
{
    [NotCopied] private PhysicsWorld? _world;
    [NotCopied] private WorldShape _shape;
    [NotCopied] private Aabb _bounds;
    [NotCopied] private int _shapeTransformVersion = -1;
    [NotCopied] private bool _shapeDirty = true;
    [NotCopied] private RigidBody? _body;
    [NotCopied] private int _bodyWorldVersion = -1;
    [NotCopied] private Transform? _bodyParent;
    [NotCopied] internal int Id;
    [NotCopied] internal int QueryStamp;
    [NotCopied] internal GridRange GridCells;
    [NotCopied] internal bool InGrid;
    [NotCopied] internal int GridSlot;
    [NotCopied] internal long GridReserve;
    [NotCopied] internal int GridKind;
    [NotCopied] internal int GridLayer;
    private bool _isTrigger;
    [NotCopied] internal bool Registered;
    [NotCopied] internal int ShapeVersion;
    [NotCopied] internal int GridShapeVersion = -1;
    [NotCopied] internal int MovedStep = -1;
    [NotCopied] private int _listenersVersion = -1;
    [NotCopied] private RigidBody? _listenersBody;
    [NotCopied] private HookMask _listeners;

    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            _world?.ShapeEdited(); // it files in another grid
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            if (_world is null) return FindBody();
            // Bodies coming and going bump the world's version; a new parent shows as a changed link.
            var parent = Transform.Parent;
            if (_bodyWorldVersion != _world.BodiesVersion || _bodyParent != parent)
            {
                _body = FindBody();
                _bodyWorldVersion = _world.BodiesVersion;
                _bodyParent = parent;
            }

            return _body;
        }
    }

    /// <summary>World-space bounds of the shape as it stands now.</summary>
    public Aabb Bounds
    {
        get
        {
            RefreshShape();
            return _bounds;
        }
    }

    internal ref readonly WorldShape Shape
    {
        get
        {
            RefreshShape();
            return ref _shape;
        }
    }

    internal PhysicsWorld? World => _world;

    /// <summary>The contact hooks of the live components this collider's events reach (its object's and its body's).</summary>
    internal HookMask Listeners
    {
        get
        {
            var body = AttachedBody;
            var version = Engine.ContactListenersVersion;
            if (version != _listenersVersion || body != _listenersBody)
            {
                _listeners = HooksOn(GameObject);
                if (body is not null && body.GameObject != GameObject) _listeners |= HooksOn(body.GameObject);
                _listenersVersion = version;
                _listenersBody = body;
            }

            return _listeners;
        }
    }

    private static HookMask HooksOn(GameObject go)
    {
        var mask = HookMask.None;
        foreach (var c in go.ComponentList)
            if (c.Live) mask |= c.Hooks;
        return mask & (HookMask.Trigger | HookMask.TriggerStay | HookMask.Collision);
    }

    /// <summary>The point of the collider nearest to <paramref name="point"/>; a point inside is its own answer.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Narrowphase.ClosestPoint(Shape, point);

    /// <summary>A ray against this collider alone (a ray starting inside the shape does not hit it).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        if (Casts.Ray(Shape, ray.Origin, ray.Direction, maxDistance, out var t, out var normal))
        {
            hit = new RaycastHit(ray.GetPoint(t), normal, t, this);
            return true;
        }

        hit = default;
        return false;
    }

    protected internal override void OnEnable()
    {
        _world = Engine.GetSystem<PhysicsWorld>();
        _shapeDirty = true;
        _world.Add(this);
    }

    protected internal override void OnDisable()
    {
        _world?.Remove(this);
    }

    /// <summary>Shape parameters changed: rebuild the world shape at the next use.</summary>
    protected void ShapeChanged()
    {
        _shapeDirty = true;
        _world?.ShapeEdited();
    }

    internal abstract WorldShape BuildShape();

    /// <summary>Half size of the shape along the object's own axes, before scaling (for a body's inertia).</summary>
    internal virtual Vector3 LocalHalfSize() => new(0.5f);

    /// <summary>Scale of the object as a positive vector (mirroring does not matter to shapes).</summary>
    protected Vector3 AbsScale()
    {
        var s = Transform.LossyScale;
        return new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
    }

    private void RefreshShape()
    {
        var v = Transform.Version;
        if (!_shapeDirty && v == _shapeTransformVersion && _shape.Kind != ShapeKind.Terrain) return;
        _shape = BuildShape();
        _bounds = _shape.Bounds();
        _shapeTransformVersion = v;
        _shapeDirty = false;
        ShapeVersion++;
    }

    private RigidBody? FindBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var body = t.GameObject.Get<RigidBody>();
            if (body is not null && body.IsActiveAndEnabled) return body;
        }

        return null;
    }
}
