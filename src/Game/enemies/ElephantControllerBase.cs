using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The elephant of both worlds: it casts facing the player with a direction arrow, charges straight along the
/// facing the cast left it with (its damager and dust on), then stands stunned, and casts again.
/// </summary>
public abstract class ElephantControllerBase : StunningBeastBase
{
    public bool isRunning;
    public float runDelta;
    public GameObject? arrow;
    public GameObject? damager;
    public GameObject? dustParticle;

    protected ElephantControllerBase() : base(BeastTable.Elephant) { }

    protected override void RoundFrame(float dt)
    {
        if (isRunning) Charge(dt);
        else Cast(dt);
    }

    private void Charge(float dt)
    {
        if (!runStarted)
        {
            runStarted = true;
            animator?.SetBool(IsRunning, true);
            if (agent is not null)
            {
                agent.IsStopped = false;
                agent.Speed = runSpeed;
            }
            runDelta = 0f;
            damager?.SetActive(true);
            dustParticle?.SetActive(true);
        }
        // One unit ahead every frame: straight on, whatever the player does.
        agent?.SetDestination(Transform.Position + Transform.Forward);
        runDelta += Row.ActRate * dt;
        if (runDelta <= 1f) return;
        runDelta = 0f;
        isRunning = false;
        animator?.SetBool(IsRunning, false);
        isStunning = true;
        damager?.SetActive(false);
        dustParticle?.SetActive(false);
    }

    private void Cast(float dt)
    {
        if (!castStarted)
        {
            runStarted = false;
            BeginCast();
            isCasting = true;
            arrow?.SetActive(true);
            TakeCamera();
        }
        FacePlayer(dt);
        if (!CastStep(ref shootDelta, Row.CastRate, dt)) return;
        EndCast();
        castStarted = false;
        arrow?.SetActive(false);
        // "isCasting" stays on through the charge and the stun; the next cast starts after the stun.
        isRunning = true;
    }

    protected override void OnLeave()
    {
        isRunning = false;
        dustParticle?.SetActive(false);
        damager?.SetActive(false);
        arrow?.SetActive(false);
    }

    protected override void OnDeath()
    {
        base.OnDeath();
        damager?.SetActive(false);
        dustParticle?.SetActive(false);
        castParticleT?.Parent?.GameObject.SetActive(false);
    }
}
