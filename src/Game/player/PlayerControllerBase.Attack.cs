using Fernmoor.Engine.Effects;

namespace Fernmoor.Game.Player;

/// <summary>
/// The prey attack and the eating pose. An attack lets the mouth kill one prey or vulture (<see cref="canHit"/>);
/// the attack clip's end event starts a 1.5 s recovery, after which the front trigger opens again (<see cref="PreyAttack"/>).
/// </summary>
public abstract partial class PlayerControllerBase
{
    public bool isAttacking;
    public bool canHit;
    public SoundSource? audioSource;
    public PlayerFirstSensorBase? firstSensor;

    public void AttackPrey() => _preyAttack.Attack();

    /// <summary>The attack clip's end event.</summary>
    public void AttackPreyIsDone() => _preyAttack.StartRecovery();

    public void AttackPreyIsDoneWithDelay() => _preyAttack.Recovered();

    public void MakeAttack1Sound() => audioSource?.PlayOneShot(0);

    public void MakeAttack2Sound() => audioSource?.PlayOneShot(1);

    /// <summary>The eating pose, applied again on every step of a meal.</summary>
    public void GrabMeat() => _meatPickUp.StartEating();

    public void MeatIsGrabbed() => _meatPickUp.EndEating();

    /// <summary>The lion holds its spine straight while it eats.</summary>
    protected internal virtual void OnEatingPose(bool eating) { }
}
