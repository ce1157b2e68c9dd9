using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A piece of a burst melon: 3 s after it first touches something it freezes and shrinks away, then goes back
/// whole to its place in the melon, switched off. <see cref="ResetPiece"/> does the same at once. The shrink
/// is a per-frame step rather than a routine, so a burst allocates nothing.
/// </summary>
public sealed class MelonPiece : Behaviour
{
    public const float FreezeAfter = 3f;

    public float speed = 1f;
    public float currentScale = 1f;
    public float firstScale;
    public bool collided;
    public Vector3 firstPlace;
    public Quaternion firstRot = Quaternion.Identity;

    [NotCopied] private RigidBody? _body;
    [NotCopied] private Collider? _collider;
    public bool shrinking;
    [NotCopied] private bool _placeTaken;

    protected override void OnCreate()
    {
        _body = GameObject.Get<RigidBody>();
        _collider = GameObject.Get<Collider>();
        TakePlace();
    }

    protected override void OnStart() => TakePlace();

    private void TakePlace()
    {
        if (_placeTaken) return;
        _placeTaken = true;
        firstPlace = Transform.LocalPosition;
        firstRot = Transform.LocalRotation;
        firstScale = Transform.LocalScale.X;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collided) return;
        collided = true;
        CallLater(nameof(FreezeIt), FreezeAfter);
    }

    public void FreezeIt()
    {
        if (_body is not null) _body.IsKinematic = true;
        if (_collider is not null) _collider.Enabled = false;
        shrinking = true;
        ScaleDown();
    }

    protected override void OnFrame()
    {
        if (shrinking) ScaleDown();
    }

    /// <summary>One frame of the shrink, the first in the frame of the freeze; below 0 the piece goes back and off.</summary>
    public void ScaleDown()
    {
        currentScale -= speed * Clock.DeltaTime;
        Transform.LocalScale = new Vector3(currentScale);
        if (currentScale >= 0f) return;
        shrinking = false;
        PutBack();
        GameObject.SetActive(false);
    }

    /// <summary>Stops a freeze or shrink in progress and puts the piece back whole in its place, body and collider on.</summary>
    public void ResetPiece()
    {
        CancelCall(nameof(FreezeIt));
        shrinking = false;
        if (!_placeTaken) return;
        PutBack();
    }

    private void PutBack()
    {
        collided = false;
        if (_body is not null)
        {
            _body.IsKinematic = false;
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
        if (_collider is not null) _collider.Enabled = true;
        currentScale = firstScale;
        Transform.LocalScale = new Vector3(firstScale);
        Transform.LocalPosition = firstPlace;
        Transform.LocalRotation = firstRot;
    }
}
