using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The gorilla of both worlds: it stands where it is until noticed; in a fight it casts facing the player, plays
/// its attack, whose clip starts a leap of up to <see cref="BeastTable.LeapLength"/> along its facing
/// (<see cref="JumpStarted"/>), lands with an impact that hurts within reach (<see cref="EnableImpact"/>) and ends in
/// a stun (<see cref="AttackIsDone"/>), and casts again once the stun is over.
/// </summary>
public abstract class GorillaControllerBase : StunningBeastBase
{
    public bool isJumping;
    public bool jumpStarted;
    public float jumpSpeed = 3f;
    public float damage = 3f;
    public Vector3 target;
    public GameObject? impactParticle;

    protected GorillaControllerBase() : base(BeastTable.Gorilla) { }

    protected override bool Patrols => false;

    protected override void RoundFrame(float dt)
    {
        if (isJumping)
        {
            if (!jumpStarted)
            {
                jumpStarted = true;
                target = Transform.Position + Transform.Forward * BeastTable.LeapLength;
            }
            Transform.Position = MathX.MoveTowards(Transform.Position, target, jumpSpeed * dt);
        }
        if (!castStarted)
        {
            BeginCast();
            isCasting = true;
            TakeCamera();
        }
        if (!isCasting) return;
        FacePlayer(dt);
        if (!CastStep(ref shootDelta, Row.CastRate, dt)) return;
        EndCast();
        animator?.SetTrigger(AttackTrigger);
        // castStarted stays set: no new cast before the stun is over.
        isCasting = false;
    }

    protected override void OnStunOver()
    {
        isCasting = false;
        castStarted = false;
    }

    /// <summary>Clip event: the leap begins.</summary>
    public void JumpStarted() => isJumping = true;

    /// <summary>Clip event: the landing; it stops the leap where it is and hurts the player within reach.</summary>
    public void EnableImpact()
    {
        impactParticle?.SetActive(true);
        isJumping = false;
        jumpStarted = false;
        HitWithin(Row.Melee, damage);
    }

    /// <summary>Clip event: the attack is over; the stun follows.</summary>
    public void AttackIsDone() => isStunning = true;

    protected override void OnDeath()
    {
        base.OnDeath();
        castParticleT?.Parent?.GameObject.SetActive(false);
    }
}
