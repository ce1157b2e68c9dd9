using Fernmoor.Engine.Effects;

namespace Fernmoor.Game.Player;

/// <summary>
/// The prey attack and the eating pose. An attack lets the mouth kill one prey or vulture (<see cref="canHit"/>);
/// the attack clip's end event starts a 1.5 s recovery, after which the front trigger opens again.
/// </summary>
public abstract partial class PlayerControllerBase
{
    public const float AttackRecovery = 1.5f;

    public bool isAttacking;
    public bool canHit;
    public SoundSource? audioSource;
    public PlayerFirstSensorBase? firstSensor;

    public void AttackPrey()
    {
        isAttacking = true;
        canHit = true;
        animator?.SetTrigger(PlayerAnimators.Attack);
        MakeAttack1Sound();
    }

    /// <summary>The attack clip's end event.</summary>
    public void AttackPreyIsDone() => CallLater(nameof(AttackPreyIsDoneWithDelay), AttackRecovery);

    public void AttackPreyIsDoneWithDelay()
    {
        isAttacking = false;
        canHit = false;
        firstSensor?.EnableFirstCollider();
    }

    public void MakeAttack1Sound() => audioSource?.PlayOneShot(0);

    public void MakeAttack2Sound() => audioSource?.PlayOneShot(1);

    /// <summary>The eating pose, applied again on every step of a meal.</summary>
    public void GrabMeat()
    {
        OnEatingPose(true);
        animator?.SetBool(PlayerAnimators.IsEating, true);
        StopMovement();
    }

    public void MeatIsGrabbed()
    {
        OnEatingPose(false);
        animator?.SetBool(PlayerAnimators.IsEating, false);
        stopMoving = false;
        MoveForward = true;
    }

    /// <summary>The lion holds its spine straight while it eats.</summary>
    protected virtual void OnEatingPose(bool eating) { }
}
