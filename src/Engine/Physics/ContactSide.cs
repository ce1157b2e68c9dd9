using System.Numerics;

namespace Fernmoor.Engine.Physics;

/// <summary>One side of a contact while its impulses are worked out: a dynamic body, or an immovable one.</summary>
internal struct ContactSide
{
    private readonly RigidBody? _body;
    private readonly Vector3 _center;
    private readonly Vector3 _inverseInertia;
    private readonly float _inverseMass;
    private Vector3 _velocity;
    private Vector3 _spin;

    public ContactSide(RigidBody? body)
    {
        _body = body;
        var dynamic = body is { IsKinematic: false };
        _inverseMass = dynamic ? body!.InverseMass : 0f;
        _inverseInertia = dynamic ? body!.StepInverseInertia : Vector3.Zero;
        _center = body?.Transform.Position ?? Vector3.Zero;
        _velocity = body is null ? Vector3.Zero : body.IsKinematic ? body.KinematicVelocity : body.Velocity;
        _spin = body?.AngularVelocity ?? Vector3.Zero;
    }

    public readonly Vector3 PointVelocity(Vector3 point) => _velocity + Vector3.Cross(_spin, point - _center);

    /// <summary>How hard this side is to move along <paramref name="dir"/> at <paramref name="point"/>.</summary>
    public readonly float Resistance(Vector3 point, Vector3 dir)
    {
        var arm = point - _center;
        return _inverseMass + Vector3.Dot(dir, Vector3.Cross(_inverseInertia * Vector3.Cross(arm, dir), arm));
    }

    public void Apply(Vector3 point, Vector3 impulse)
    {
        if (_inverseMass <= 0f) return;
        _velocity += impulse * _inverseMass;
        _spin += _inverseInertia * Vector3.Cross(point - _center, impulse);
    }

    /// <summary>Writes the result back to a dynamic body, which counts as touching something this step.</summary>
    public readonly void Store(float spinDamping)
    {
        if (_body is null || _inverseMass <= 0f) return;
        _body.TouchedThisStep = true;
        _body.SetVelocityQuiet(Freeze.Linear(_velocity, _body.Constraints));
        _body.SetAngularVelocityQuiet(Freeze.Angular(_spin * (1f - spinDamping), _body.Constraints));
    }
}
