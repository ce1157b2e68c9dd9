/*
 * The local pose is what is stored; the world matrix and rotation are caches that Refresh rebuilds
 * through the parent chain when read. Changes to the local pose or the parent end in MarkDirty,
 * which raises Version, makes the caches of the whole subtree stale and reports moved colliders to
 * the physics world. World setters convert into the parent's space and write through the local
 * properties, so they take the same path. SetParent keeps the parent link and both child lists in
 * step.
 */
using System.Numerics;

namespace Fernmoor.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object, local to its parent. World values are derived on
/// read (with a cache invalidated down the subtree on every change). Children keep their order.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private bool _worldDirty = true;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public string Name => GameObject.Name;

    public Transform? Parent => _parent;

    public Transform Root => _parent is null ? this : _parent.Root;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Bumped on every change of this transform or an ancestor (setting the same value is no change); renderers and physics use it to skip work.</summary>
    public int Version { get; private set; }

    // The physics world re-files only the colliders whose transform moved: it counts them here and is told once.
    internal Physics.PhysicsWorld? GridWorld;
    /// <summary>
    /// MarkDirty reports a move only while this is above zero.
    /// </summary>
    internal int GridColliders;
    /// <summary>
    /// Set by MarkDirty with the first report; later moves are not reported again while it stays
    /// true.
    /// </summary>
    internal bool GridQueued;

    // The physics world's layers (solid low, trigger high) its colliders were filed under, so a cast that meets none
    // of them needs no re-filing when it moves.
    internal ulong GridLayers;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (value == _localPosition) return; _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized before the comparison, so assigning (0, 0, 0, 2) over the identity counts
            // as no change and leaves Version alone.
            var q = Quaternion.Normalize(value);
            if (q == _localRotation) return;
            _localRotation = q;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (value == _localScale) return; _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Vector3 Position
    {
        // Vectors are rows here, so the translation sits in the matrix's fourth row.
        get { Refresh(); return new Vector3(_localToWorld.M41, _localToWorld.M42, _localToWorld.M43); }
        set
        {
            if (_parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(_parent.LocalToWorld, out var inv);
            // With an unrotated parent at (10, 0, 0) and scale 2, a world position of (14, 0, 0)
            // is stored as (2, 0, 0).
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // Undoes the parent's rotation from the left, because Refresh composes world rotation as
        // parent times local.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>
    /// Multiplies scales axis by axis up the chain and ignores rotation: 2 on the parent and 3 here
    /// give 6.
    /// </summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorld { get { Refresh(); return _localToWorld; } }

    public Vector3 Forward
    {
        get => Vector3.Transform(MathX.Forward, Rotation);
        set => Rotation = MathX.LookRotation(value, MathX.Up);
    }

    public Vector3 Right => Vector3.Transform(MathX.Right, Rotation);

    public Vector3 Up
    {
        get => Vector3.Transform(MathX.Up, Rotation);
        set => Rotation = MathX.FromToRotation(MathX.Up, value);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>
    /// Applies rotation only, so length is kept; TransformPoint also applies scale and translation.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Rotates by Euler degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathX.Euler(eulerDegrees);

    /// <summary>Rotates by degrees about a world axis.</summary>
    public void RotateAround(Vector3 axis, float degrees) => Rotation = MathX.AngleAxis(degrees, axis) * Rotation;

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, MathX.Up);

    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        var dir = worldTarget - Position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation is
        // kept.
        if (dir.LengthSquared() > 1e-12f) Rotation = MathX.LookRotation(dir, up);
    }

    /// <summary>Direct child by name (a "/"-separated path walks down), or null.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current._children)
            {
                // The first child with the name is taken for good: if two children are called "a"
                // and only the second holds "b", "a/b" returns null.
                if (c.Name == part) { next = c; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Any descendant by name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            // A child's whole subtree is searched before its next sibling, so a deep match there
            // wins over a later direct child. This transform itself is not tested.
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d is not null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // The walk starts at this transform, so it counts as its own child; SetParent relies on
        // that to refuse parenting to itself.
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// A root reports 0, the same as a first child.
    /// </summary>
    public int SiblingIndex => _parent?._children.IndexOf(this) ?? 0;

    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        // Checked before anything is changed, because a loop in the hierarchy would make the
        // recursive walks endless.
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");
        // The world pose must be read while the old parent is still linked; afterwards it would be
        // derived from the new one.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (keepWorld)
        {
            // Written to the fields rather than the properties, so the subtree is marked once
            // below and not for each value.
            _localPosition = parent is null ? worldPos : Vector3.Transform(worldPos, Invert(parent.LocalToWorld));
            _localRotation = parent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            var ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 6 under a parent scale of 2 becomes a local scale of 3.
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        // Needed with keepWorld false too: the local values stay, but the world pose now follows
        // another parent.
        MarkDirty();
        // Called last, so the object is notified with links and pose already final.
        GameObject.ParentChanged();
    }

    /// <summary>
    /// A parent scale of practically zero cannot be divided out, so the world scale is used as the
    /// local one instead of an infinite value.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private static Matrix4x4 Invert(Matrix4x4 m)
    {
        Matrix4x4.Invert(m, out var inv);
        return inv;
    }

    private void MarkDirty()
    {
        // Always walk the subtree so every descendant's version moves with its ancestors.
        Version++;
        _worldDirty = true;
        if (GridColliders > 0 && !GridQueued)
        {
            GridQueued = true;
            GridWorld?.TransformMoved(this);
        }
        foreach (var c in _children) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!_worldDirty) return;
        // Scale applies first, then rotation, then translation: with scale 2 and position (5, 0,
        // 0), the local point (1, 0, 0) lands on (7, 0, 0).
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's property refreshes it first, so stale ancestors are rebuilt
            // from the top down.
            _localToWorld = local * _parent.LocalToWorld;
            // Normalized so that rounding errors do not build up along a deep chain.
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _worldDirty = false;
    }
}
