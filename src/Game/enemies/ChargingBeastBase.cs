using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>A charging beast's numbers; <see cref="BeastTable"/> holds them side by side.</summary>
/// <param name="ActRate">The charge's rate (elephant) or the attack's (giraffe); 0 where the beast has neither.</param>
/// <param name="Arrival">How near a fight run's patrol point counts as there; 0 for beasts that do not run.</param>
/// <param name="Melee">The reach of a clip's hit; 0 where the hit comes from a damager.</param>
public sealed record BeastRow(float Walk, float Run, float MaxDis, float CastRate, float StunRate, float ActRate, float Arrival, float Melee);

/// <summary>The rhino, elephant, giraffe, gorilla and the melon-throwing hippo in one table.</summary>
public static class BeastTable
{
    //                                            walk  run   maxDis  cast   stun   charge/attack  arrival  melee
    public static readonly BeastRow Rhino = new(   1f,   3f,  10f,    0.6f,  0f,    0f,            2f,      0f);
    public static readonly BeastRow Elephant = new(1f,   7f,  15f,    0.6f,  0.4f,  0.6f,          0f,      0f);
    public static readonly BeastRow Giraffe = new( 1f,   4f,  15f,    0f,    0.4f,  0.4f,          3f,      5f);
    public static readonly BeastRow Gorilla = new( 1f,   0f,  10f,    0.6f,  0.4f,  0f,            0f,      4f);
    public static readonly BeastRow Hippo = new(   1f,   3f,  10f,    0.6f,  0f,    0f,            2f,      0f);

    /// <summary>How far ahead the gorilla's leap aims.</summary>
    public const float LeapLength = 30f;
}

/// <summary>
/// What the four charging beasts share on top of the fight cycle: their row of numbers, ending a cast, and the fight
/// run to the next patrol point that the rhino and the giraffe open each round with.
/// </summary>
public abstract class ChargingBeastBase : CreatureControllerBase
{
    protected ChargingBeastBase(BeastRow row)
    {
        Row = row;
        (walkSpeed, runSpeed, maxDis) = (row.Walk, row.Run, row.MaxDis);
    }

    protected BeastRow Row { get; }

    protected override bool Patrols => true;

    /// <summary>A finished cast: timer and circle back to 0.</summary>
    protected void EndCast()
    {
        shootDelta = 0f;
        if (castParticleT is not null) castParticleT.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// A cast at a patrol point, one frame of it: the facing turn, the set-up (which ends the run), the timer; true on
    /// the frame it ends, with the timer, the circle and the casting flags cleared for the attack that follows.
    /// </summary>
    protected bool CastAtPoint(float dt)
    {
        FacePlayer(dt);
        if (!castStarted) runStarted = false;
        BeginCast();
        if (!CastStep(ref shootDelta, Row.CastRate, dt)) return false;
        EndCast();
        isCasting = false;
        castStarted = false;
        animator?.SetBool(IsCasting, false);
        return true;
    }

    /// <summary>
    /// The fight run: set up once (camera, "isRunning", the agent at run speed toward the patrol point at
    /// <c>pointIndex</c>, the body free), then true on the frame it comes within the arrival, the index moved on.
    /// </summary>
    protected bool RunToNextPoint()
    {
        if (!runStarted)
        {
            TakeCamera();
            runStarted = true;
            animator?.SetBool(IsRunning, true);
            if (agent is not null)
            {
                agent.IsStopped = false;
                agent.Speed = runSpeed;
                if (NextPoint is { } first) agent.SetDestination(first.Position);
            }
            if (rb is not null) rb.IsKinematic = false;
        }
        if (NextPoint is not { } point || Vector3.Distance(Transform.Position, point.Position) >= Row.Arrival) return false;
        pointIndex = (pointIndex + 1) % points.Count;
        return true;
    }
}

/// <summary>The elephant, giraffe and gorilla: a stun after each round and the release as an operation.</summary>
public abstract class StunningBeastBase : ChargingBeastBase
{
    public bool stunStarted;
    public bool isStunning;
    public float stunDelta;
    public GameObject? stunParticle;

    protected StunningBeastBase(BeastRow row) : base(row) { }

    protected override void FightFrame(float dt)
    {
        if (ReleaseDue())
        {
            LeavePlayer();
            return;
        }
        if (isStunning) StunFrame(dt);
        else RoundFrame(dt);
    }

    /// <summary>The beast's round between stuns.</summary>
    protected abstract void RoundFrame(float dt);

    /// <summary>Stands stunned for 1 / stun rate seconds with the stun effect on.</summary>
    private void StunFrame(float dt)
    {
        if (!stunStarted)
        {
            stunStarted = true;
            if (agent is not null) agent.IsStopped = true;
            animator?.SetBool(IsStunning, true);
            stunParticle?.SetActive(true);
            stunDelta = 0f;
        }
        stunDelta += Row.StunRate * dt;
        if (stunDelta <= 1f) return;
        stunDelta = 0f;
        stunStarted = false;
        isStunning = false;
        animator?.SetBool(IsStunning, false);
        stunParticle?.SetActive(false);
        OnStunOver();
    }

    protected virtual void OnStunOver() { }

    /// <summary>Gives the player up: the common release plus the stun undone; each beast adds its own.</summary>
    public void LeavePlayer()
    {
        Release();
        stunStarted = false;
        isStunning = false;
        animator?.SetBool(IsStunning, false);
        stunParticle?.SetActive(false);
        OnLeave();
    }

    protected virtual void OnLeave() { }

    protected override void OnDeath() => stunParticle?.SetActive(false);
}
