using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Enemies;

/// <summary>The large trigger around the crocodile's home: the lion wakes it once; homing arms it again.</summary>
public sealed class BigDetectorCrocEnemy : Behaviour
{
    public EnemyCrocController? crocController;
    public Collider? thisCollider;

    protected override void OnCreate() => thisCollider ??= GameObject.Get<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PayInPlace.PlayerAttackerTag)) return;
        crocController?.WalkToPlayer();
        if (thisCollider is not null) thisCollider.Enabled = false;
    }
}
