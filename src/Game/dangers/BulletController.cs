using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// A pooled bullet in flight: each frame its body is moved <see cref="bulletPower"/> along its forward (so its
/// speed follows the frame rate), and its first trigger contact of any kind switches it off, back into its
/// shooter's pool. A shooter places, aims and switches it on.
/// <para>The player's hit box switches the bullet off itself: a contact is delivered to one side and then to the
/// other only while both are still on, so a bullet that went off first would never reach the hit box.</para>
/// </summary>
public sealed class BulletController : Behaviour
{
    public const string BulletTag = "Bullet";

    public RigidBody? bulletRb;
    public float bulletPower = 1f;

    protected override void OnStart() => bulletRb = GameObject.Get<RigidBody>();

    protected override void OnFrame() => bulletRb?.MovePosition(Transform.Position + Transform.Forward * bulletPower);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(BulletTakerBase.BulletTakerTag)) GameObject.SetActive(false);
    }
}
