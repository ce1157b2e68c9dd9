using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A tribesman: idle it walks toward the player from anywhere (home while play is stopped); noticed, it runs at
/// the player and fights within <c>fightDis</c>; it lets go beyond <c>maxDis</c> and, when play stops, walks home.
/// Its death lowers its tribe's living count and, at mission level 20, steps that mission.
/// </summary>
public abstract class TribeControllerBase : ChasingFoeBase
{
    public const int TribeMission = 20;

    public TribesManager? tribesManager;
    public MissionBar? taskbarManager;

    /// <summary>Whether a death steps the tribe mission (the bear's bar has no missions).</summary>
    protected virtual bool StepsMission => true;

    protected override void OnDeath()
    {
        if (tribesManager is not null) tribesManager.aliveCount--;
        if (StepsMission && taskbarManager is { TaskLevel: TribeMission } bar) bar.ProgressInTask20();
    }

    protected override void FightFrame(float dt)
    {
        ChaseOrFight(dt);
        if (DistanceToPlayer > maxDis) Release();
        if (GameRunning) return;
        Release();
        backingHome = true;
    }

    protected override void IdleFrame(float dt)
    {
        if (!isWalking)
        {
            isWalking = true;
            if (agent is not null)
            {
                agent.Speed = walkSpeed;
                agent.IsStopped = false;
            }
        }
        if (!backingHome)
        {
            if (playerT is not null) agent?.SetDestination(playerT.Position);
            return;
        }
        agent?.SetDestination(home);
        if (GameRunning) backingHome = false;
    }

    protected override void Release()
    {
        Move(walkSpeed, running: false);
        ArmSensor();
        playerIsNear = false;
    }
}

/// <summary>The crocodile's tribesman: hand to hand.</summary>
public sealed class TribeControllerCroc : TribeControllerBase
{
    public bool isFighting;
    protected override bool InFight { get => isFighting; set => isFighting = value; }
}

/// <summary>The bear's tribesman: hand to hand, and no mission.</summary>
public sealed class TribeControllerBear : TribeControllerBase
{
    public bool isFighting;
    protected override bool InFight { get => isFighting; set => isFighting = value; }
    protected override bool StepsMission => false;
}
