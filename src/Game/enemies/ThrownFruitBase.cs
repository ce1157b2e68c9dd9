using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A monkey's thrown fruit: the first trigger it meets ends its flight; only the player's bullet hit box is hurt.
/// The animal's own sensors (which sit on the world's layer) are passed, so the fruit flies on to the hit box.
/// </summary>
public abstract class ThrownFruitBase : Behaviour
{
    public const string BulletTakerTag = "BulletTaker";

    public float damage = 10f;
    public RigidBody? rb;
    public IFoeTarget? playerController;
    public CoconutManager? coconutManager;

    protected override void OnCreate() => rb ??= GameObject.Get<RigidBody>();

    protected override void OnTriggerEnter(Collider other)
    {
        var taker = other.CompareTag(BulletTakerTag);
        if (!taker && playerController is not null && other.Transform.IsChildOf(playerController.Transform)) return;
        if (taker) playerController?.PlayerLoseHealth(damage);
        if (rb is not null) rb.IsKinematic = true;
        coconutManager?.EnableHitParticle(Transform);
        GameObject.SetActive(false);
    }
}

/// <summary>The crocodile monkey's coconut.</summary>
public sealed class CoconutControllerCroc : ThrownFruitBase;

/// <summary>The lion monkey's banana.</summary>
public sealed class BananaControllerLion : ThrownFruitBase;
