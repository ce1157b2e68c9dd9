using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Game;

/// <summary>A destruction piece that settles: half a second after it touches the ground it freezes where it lies, for good.</summary>
public sealed class PieceController : Behaviour
{
    public const float FreezeDelay = 0.5f;

    protected override void OnCreate() => ReadyCalls(nameof(FreezeIt));

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Ground") && !IsCallPending(nameof(FreezeIt))) CallLater(nameof(FreezeIt), FreezeDelay);
    }

    public void FreezeIt()
    {
        if (Get<RigidBody>() is { } body) body.IsKinematic = true;
        if (Get<Collider>() is { } collider) collider.Enabled = false;
        Engine.Destroy(this);
    }
}
