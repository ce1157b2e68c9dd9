using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Dangers;

namespace Fernmoor.Game.Player;

/// <summary>The tail sweep's hit box: damage, then a push of <see cref="force"/> along its forward.</summary>
public sealed class CrocTailDamager : CardDamagerBase
{
    public float force = 10f;

    protected override void OnEnemyHit(GameObject enemy) => Push(enemy.GetInParent<RigidBody>(), Transform.Forward * force);

    protected override void OnDangerHit(DangerSensorCroc danger) => danger.ReciveForce(Transform.Forward * force);
}
