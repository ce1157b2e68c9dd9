using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The monkeys' fruit pool: each throw takes the next fruit (cutting its last flight short), each hit the next
/// effect; both indexes wrap. Effects are never switched off here.
/// </summary>
public sealed class CoconutManager : Behaviour
{
    public List<RigidBody> bullets = [];
    public List<GameObject> hitParticles = [];
    public float shootForce = 1f;
    public int bulletIndex;
    public int hitIndex;

    public void EnableBullet(Transform bulletPlace, Transform target)
    {
        if (bullets.Count == 0) return;
        if (bulletIndex >= bullets.Count) bulletIndex = 0;
        var fruit = bullets[bulletIndex];
        fruit.GameObject.SetActive(true);
        fruit.Transform.Position = bulletPlace.Position;
        fruit.IsKinematic = false;
        fruit.Velocity = Vector3.Zero;
        fruit.AddForce(HippoControllerCroc.ThrowDirection(bulletPlace.Position, target.Position) * shootForce, ForceMode.Impulse);
        bulletIndex = bulletIndex + 1 >= bullets.Count ? 0 : bulletIndex + 1;
    }

    public void EnableHitParticle(Transform pos)
    {
        if (hitParticles.Count == 0) return;
        if (hitIndex >= hitParticles.Count) hitIndex = 0;
        var effect = hitParticles[hitIndex];
        effect.SetActive(true);
        effect.Transform.Position = pos.Position;
        hitIndex = hitIndex + 1 >= hitParticles.Count ? 0 : hitIndex + 1;
    }
}
