using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Player;

/// <summary>
/// Sits on the animal's model, where its animator raises clip events (the attack's end, the hits, the prop
/// break, the vehicle bite, the fish grab, the crocodile's tail sweep), and passes them on to the controller on the animal's root.
/// </summary>
public sealed class PlayerAnimationRelay : Behaviour
{
    public PlayerControllerBase? controller;

    public void AttackPreyIsDone() => controller?.AttackPreyIsDone();

    public void HitDangerTarget() => controller?.HitDangerTarget();

    public void HitEnemy() => controller?.HitEnemy();

    public void BreakProp() => controller?.BreakProp();

    public void EnableSecondCollider() => controller?.EnableSecondCollider();

    public void BiteQuadBike() => (controller as PlayerController)?.BiteQuadBike();

    public void BiteSafari() => (controller as PlayerControllerCroc)?.BiteSafari();

    public void GrabFish() => (controller as PlayerControllerBear)?.GrabFish();

    public void EnableTailDamager() => (controller as PlayerControllerCroc)?.EnableTailDamager();

    public void DisableTailDamager() => (controller as PlayerControllerCroc)?.DisableTailDamager();

    public void SpeacialTailIsDone() => (controller as PlayerControllerCroc)?.SpeacialTailIsDone();
}
