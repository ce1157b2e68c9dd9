using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Physics;

/// <summary>
/// Moves its object under forces each physics step. A kinematic body is moved only by code
/// (<see cref="MovePosition"/> or its transform) but still pushes dynamic bodies and reports contacts.
/// The transform is the truth: a position set by code is taken as is at the next step.
/// A body at rest for a while sleeps and wakes on any push, force or velocity change.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _isKinematic;
    [NotCopied] private PhysicsWorld? _world;
    [NotCopied] internal Vector3 ForceAccum;
    [NotCopied] internal Vector3 TorqueAccum;
    [NotCopied] internal Vector3? PendingPosition;
    [NotCopied] internal Quaternion? PendingRotation;
    [NotCopied] internal Vector3 KinematicVelocity;
    [NotCopied] internal float RestTime;
    [NotCopied] internal bool TouchedThisStep;
    [NotCopied] internal int Depth;
    [NotCopied] internal Vector3 StartPosition;
    [NotCopied] internal Quaternion StartRotation;
    [NotCopied] internal Vector3 StepInverseInertia;

    public float Mass
    {
        get => _mass;
        set => _mass = value > 1e-7f ? value : 1e-7f;
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set { _velocity = value; WakeUp(); }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set { _angularVelocity = value; WakeUp(); }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Radians per second that the spin never exceeds.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    public BodyConstraints Constraints { get; set; }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            KinematicVelocity = Vector3.Zero;
            WakeUp();
        }
    }

    [field: NotCopied]
    public bool IsSleeping { get; private set; }

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    /// <summary>Mass times the square of the body's reach on each axis; derived from its colliders unless set.</summary>
    public Vector3? InertiaTensor { get; set; }

    internal float InverseMass => _isKinematic ? 0f : 1f / _mass;

    internal bool IsDynamic => !_isKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: ForceAccum += force; break;
            case ForceMode.Acceleration: ForceAccum += force * _mass; break;
            case ForceMode.Impulse: _velocity += force / _mass; break;
            case ForceMode.VelocityChange: _velocity += force; break;
        }

        WakeUp();
    }

    /// <summary>A force at a world point also turns the body about its centre.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Transform.Position, force), mode);
    }

    /// <summary>Torque about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: TorqueAccum += torque; break;
            case ForceMode.Acceleration: TorqueAccum += torque * Inertia(); break;
            case ForceMode.Impulse: _angularVelocity += torque * InverseInertia(); break;
            case ForceMode.VelocityChange: _angularVelocity += torque; break;
        }

        WakeUp();
    }

    /// <summary>Torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>Places the body at the next physics step; a kinematic body sweeps there and pushes what it meets.</summary>
    public void MovePosition(Vector3 position)
    {
        PendingPosition = position;
        WakeUp();
    }

    public void MoveRotation(Quaternion rotation)
    {
        PendingRotation = Quaternion.Normalize(rotation);
        WakeUp();
    }

    public void Sleep()
    {
        IsSleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        RestTime = 0f;
    }

    /// <summary>Velocity of a point of the body, spin included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        (_isKinematic ? KinematicVelocity : _velocity) + Vector3.Cross(_angularVelocity, worldPoint - Transform.Position);

    internal Vector3 InverseInertia()
    {
        var inertia = Inertia();
        return new Vector3(Inv(inertia.X), Inv(inertia.Y), Inv(inertia.Z));
    }

    private Vector3 Inertia() => InertiaTensor ?? DefaultInertia();

    internal void SetVelocityQuiet(Vector3 velocity) => _velocity = velocity;

    internal void SetAngularVelocityQuiet(Vector3 angular) => _angularVelocity = angular;

    internal void SetSleeping(bool sleeping) => IsSleeping = sleeping;

    protected internal override void OnEnable()
    {
        _world = Engine.GetSystem<PhysicsWorld>();
        _world.Add(this);
    }

    protected internal override void OnDisable() => _world?.Remove(this);

    private static float Inv(float v) => v > 1e-9f ? 1f / v : 0f;

    // A solid box the size of the object's collider; good enough for spins and tumbles.
    private Vector3 DefaultInertia()
    {
        var ext = new Vector3(0.5f);
        var collider = GameObject.Get<Collider>();
        if (collider is not null && collider is not TerrainCollider)
        {
            var s = Transform.LossyScale;
            ext = Vector3.Max(collider.LocalHalfSize() * new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z)), new Vector3(0.05f));
        }

        var sq = ext * ext;
        return new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y) * (_mass / 3f);
    }
}
