namespace Fernmoor.Game.Enemies;

/// <summary>
/// The giraffe of both worlds: it runs to the next patrol point, attacks there facing the player for 1 / attack
/// rate seconds (the clip's <see cref="HitPlayer"/> lands within reach), then stands stunned, and runs on.
/// </summary>
public abstract class GiraffeControllerBase : StunningBeastBase
{
    public bool attackStarted;
    public float damage = 3f;
    public float attackDelta;

    protected GiraffeControllerBase() : base(BeastTable.Giraffe) { }

    protected override void RoundFrame(float dt)
    {
        if (!isAttacking)
        {
            if (RunToNextPoint()) isAttacking = true;
            return;
        }
        if (!attackStarted)
        {
            runStarted = false;
            attackStarted = true;
            if (agent is not null) agent.IsStopped = true;
            animator?.SetBool(IsAttacking, true);
        }
        FacePlayer(dt);
        attackDelta += Row.ActRate * dt;
        if (attackDelta <= 1f) return;
        attackDelta = 0f;
        isAttacking = false;
        animator?.SetBool(IsAttacking, false);
        attackStarted = false;
        isStunning = true;
    }

    /// <summary>Clip event of the attack: hurts the player within reach only.</summary>
    public void HitPlayer() => HitWithin(Row.Melee, damage);

    protected override void OnLeave()
    {
        attackStarted = false;
        isAttacking = false;
        animator?.SetBool(IsAttacking, false);
    }
}
