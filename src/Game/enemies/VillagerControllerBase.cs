using System.Numerics;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A villager stands at home until it notices the player, then runs at it and fights hand to hand until it dies,
/// play stops (in the animal's main scene only) or, for the crocodile, the player leaves the village zone; then
/// it walks home. It has no release by distance, and its sensor is never armed again.
/// </summary>
public abstract class VillagerControllerBase : ChasingFoeBase
{
    public const float HomeWithin = 2f;

    public bool isFighting;
    public bool atHome = true;
    public bool itsMainScene = true;

    protected override bool InFight { get => isFighting; set => isFighting = value; }

    protected override bool TakesHomeLater => true;

    protected override void FightFrame(float dt)
    {
        if (itsMainScene && !GameRunning) playerIsNear = false;
        ChaseOrFight(dt);
    }

    protected override void EnterFight()
    {
        base.EnterFight();
        atHome = backingHome = false;
    }

    protected override void EnterRun()
    {
        base.EnterRun();
        atHome = backingHome = false;
    }

    protected override void IdleFrame(float dt)
    {
        if (atHome) return;
        if (!backingHome)
        {
            backingHome = true;
            isFighting = false;
            animator?.SetBool(FightBool, false);
            animator?.SetBool(IsRunning, true);
            if (agent is not null) agent.IsStopped = false;
            isRunning = false;
        }
        agent?.SetDestination(home);
        if (Vector3.Distance(Transform.Position, home) >= HomeWithin) return;
        atHome = true;
        backingHome = false;
        if (agent is not null) agent.IsStopped = true;
        animator?.SetBool(IsRunning, false);
    }
}

/// <summary>The lion's villager.</summary>
public sealed class VillagerControllerLion : VillagerControllerBase;

/// <summary>The crocodile's villager; its village zone also notices and lets go of the player for it.</summary>
public sealed class VillagerController : VillagerControllerBase;

/// <summary>The crocodile's village zone: the player's entry warns every villager of it, the exit lets them all go.</summary>
public sealed class VillagerManagerCroc : CreatureGroupTrigger
{
    public List<VillagerController> villagerControllers = [];

    protected override void PlayerEntered() => WarnThemAll();

    protected override void PlayerLeft() => LeavePlayer();

    public void WarnThemAll()
    {
        foreach (var villager in villagerControllers) villager.playerIsNear = true;
    }

    public void LeavePlayer()
    {
        foreach (var villager in villagerControllers) villager.playerIsNear = false;
    }
}
