namespace Fernmoor.Game.Player;

/// <summary>
/// The prey attack: the front sensor starts it, and while it runs the mouth may kill one prey or vulture
/// (<see cref="PlayerControllerBase.canHit"/>). The attack clip's end event starts a recovery of
/// <see cref="Recovery"/> seconds, after which the front trigger opens again.
/// </summary>
public sealed class PreyAttack(PlayerControllerBase p)
{
    public const float Recovery = 1.5f;

    public void Attack()
    {
        p.isAttacking = true;
        p.canHit = true;
        p.animator?.SetTrigger(PlayerAnimators.Attack);
        p.MakeAttack1Sound();
    }

    public void StartRecovery() => p.CallLater(nameof(PlayerControllerBase.AttackPreyIsDoneWithDelay), Recovery);

    public void Recovered()
    {
        p.isAttacking = false;
        p.canHit = false;
        p.firstSensor?.EnableFirstCollider();
    }
}
