namespace Fernmoor.Game.Enemies;

/// <summary>
/// People who run at the player and stop to fight within <see cref="fightDis"/>: nearer than that they enter the
/// fight (agent stopped, the fight bool on) and turn toward the player each frame; beyond it by more than
/// <see cref="Hysteresis"/> they run at it; in between nothing changes. Their blows land by the fight clip's
/// <see cref="HitPlayer"/>.
/// </summary>
public abstract class ChasingFoeBase : CreatureControllerBase
{
    public const float Hysteresis = 0.5f;
    public const float PeopleFacing = 5f;
    public const string IsFightingBool = "isFighting";

    public bool isRunning;
    public bool backingHome;
    public float fightDis = 3f;
    public float damage = 3f;

    /// <summary>The fight-state flag (the archer's aiming, everyone else's fighting).</summary>
    protected abstract bool InFight { get; set; }

    /// <summary>The animator bool of the fight state.</summary>
    protected virtual string FightBool => IsFightingBool;

    /// <summary>Whether entering the fight also holds "isRunning" on (the hand-to-hand fighters' clips ask for it).</summary>
    protected virtual bool RunPoseInFight => true;

    /// <summary>The fight clip's blow.</summary>
    public void HitPlayer() => HitWithin(float.PositiveInfinity, damage);

    /// <summary>Fight within reach, run beyond it, keep the state in the band between.</summary>
    protected void ChaseOrFight(float dt)
    {
        var d = DistanceToPlayer;
        if (d < fightDis)
        {
            if (!InFight) EnterFight();
            FightStep(dt);
        }
        else if (d > fightDis + Hysteresis)
        {
            if (!isRunning) EnterRun();
            if (playerT is not null) agent?.SetDestination(playerT.Position);
        }
    }

    protected virtual void EnterFight()
    {
        if (agent is not null) agent.IsStopped = true;
        InFight = true;
        animator?.SetBool(FightBool, true);
        if (RunPoseInFight) animator?.SetBool(IsRunning, true);
        isRunning = false;
    }

    protected virtual void EnterRun() => Move(runSpeed, running: true);

    /// <summary>Out of the fight state and on the move at <paramref name="speed"/>, running or not.</summary>
    protected void Move(float speed, bool running)
    {
        if (agent is not null)
        {
            agent.IsStopped = false;
            agent.Speed = speed;
        }
        InFight = false;
        isRunning = running;
        animator?.SetBool(FightBool, false);
        animator?.SetBool(IsRunning, running);
    }

    /// <summary>Each fighting frame: the turn toward the player.</summary>
    protected virtual void FightStep(float dt) => FacePlayer(dt, PeopleFacing);
}
