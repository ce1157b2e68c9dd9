using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Enemies;

/// <summary>The close trigger the lunge arms: the lion inside starts the attack; it stays on.</summary>
public sealed class PlayerDetectorEnemyCroc : Behaviour
{
    public EnemyCrocController? crocController;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PayInPlace.PlayerAttackerTag)) crocController?.AttackPlayer();
    }
}
