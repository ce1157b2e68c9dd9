using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The lion world's rhino. In a fight it runs from patrol point to patrol point; at each it casts facing the player
/// and then plays its attack, whose clip places the spikes (<see cref="EnableParticle"/>) and ends the attack
/// (<see cref="AttackIsDone"/>). It never chases the player; its damager on the body does the hurting.
/// </summary>
public sealed class RhinoControllerLion : ChargingBeastBase
{
    public GameObject? castCircle;
    public Transform? spikeParticle;
    public Transform? spikePlace;

    public RhinoControllerLion() : base(BeastTable.Rhino) { }

    protected override void FightFrame(float dt)
    {
        if (ReleaseDue())
        {
            Release();
            return;
        }
        if (isAttacking) return;
        if (isCasting)
        {
            if (CastAtPoint(dt)) Attack();
            return;
        }
        if (RunToNextPoint()) isCasting = true;
    }

    public void Attack()
    {
        animator?.SetTrigger(AttackTrigger);
        isAttacking = true;
    }

    protected override void OnDeath() => castCircle?.SetActive(false);

    /// <summary>Clip event: the spikes at their place.</summary>
    public void EnableParticle()
    {
        if (spikeParticle is null) return;
        if (spikePlace is not null) spikeParticle.SetPositionAndRotation(spikePlace.Position, spikePlace.Rotation);
        spikeParticle.GameObject.SetActive(true);
    }

    /// <summary>Clip event: the attack is over; the next frame runs on to the next point.</summary>
    public void AttackIsDone() => isAttacking = false;
}
