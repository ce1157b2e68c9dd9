using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// A huge animal that strikes back. It walks its patrol points on its agent (grazing <see cref="GrazeTime"/> s at
/// "Tree" points); the player entering its trigger makes it charge, stop in reach and attack, and its attack clip's
/// event pushes the player and takes health. The player leaving, or play stopping, sends it back to its patrol with
/// its attack flags cleared. Each state is one routine; every switch stops the others first. Once its agent is off or
/// its health says it is dead it steers no more. The variants differ in what reach means, how they turn and
/// whether they take the camera.
/// </summary>
public abstract class HugePreyControllerBase : Behaviour
{
    public const string TreeTag = "Tree";
    public const string PlayerTag = "PlayerAttacker";
    public const string WalkTrigger = "Walk";
    public const string RunTrigger = "Run";
    public const string EatTrigger = "Eat";
    public const string IsAttacking = "IsAttacking";
    public const float GrazeTime = 5f;
    public const float HitImpulse = 20f;
    public const float LeastReach = 0.1f;

    public Animator? animator;
    public NavAgent? agent;
    public List<Transform> targets = [];
    public int targetIndex;
    public Transform? hugePreyContainer;
    public float remainTargetDistance;
    public Routine? tracker;
    public Routine? eat;
    public Routine? attack;
    public Transform? playerT;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public Wait fiveSecondDelay = Wait.Seconds(GrazeTime);
    public bool attacking;

    [NotCopied] private IHealthState? _health;

    /// <summary>The world's game manager, found by type at creation.</summary>
    public IPlayState? GameState { get; set; }

    protected override void OnCreate()
    {
        GameState ??= Engine.FindAssignable<IPlayState>(includeInactive: true);
        animator ??= GameObject.GetInChildren<Animator>(true);
        agent ??= GameObject.Get<NavAgent>();
        hugePreyContainer ??= Transform;
        _health = GameObject.GetInChildren<IHealthState>(true);
        if (remainTargetDistance <= 0f)
        {
            Log.Warning($"{GetType().Name} on '{Name}': remainTargetDistance {remainTargetDistance} is not above 0; it is used as {LeastReach}");
            remainTargetDistance = LeastReach;
        }
    }

    protected override void OnStart()
    {
        if (agent is not null) agent.Speed = walkSpeed;
        tracker = StartRoutine(TrackPoints());
    }

    private Transform Body => hugePreyContainer ?? Transform;

    protected Vector3 BodyPosition => Body.Position;

    protected Vector3 BodyForward => Body.Forward;

    protected Vector3 BodyRight => Body.Right;

    protected Quaternion BodyRotation
    {
        get => Body.Rotation;
        set => Body.Rotation = value;
    }

    private bool GameIsRunning => GameState?.GameIsRunning ?? true;

    /// <summary>Dead, or its agent taken away (the health switches it off at death): nothing more to steer.</summary>
    private bool Gone => agent is null || _health is { IsDead: true };

    // ---- patrol ----

    public IEnumerator TrackPoints()
    {
        if (Gone || targets.Count == 0) yield break;
        agent!.Speed = walkSpeed;
        agent.Enabled = true;
        while (true)
        {
            if (targetIndex >= targets.Count) targetIndex = 0;
            var point = targets[targetIndex];
            agent.SetDestination(point.Position);
            while (Vector3.Distance(Body.Position, point.Position) > remainTargetDistance)
            {
                yield return null;
                if (Gone || !agent.Enabled) yield break;
                agent.SetDestination(point.Position);
            }
            if (point.GameObject.CompareTag(TreeTag))
            {
                eat = StartRoutine(Eat());
                yield break;
            }
            targetIndex = NextIndex();
            // One point a frame, so points all within reach of each other never spin a frame.
            yield return null;
            if (Gone || !agent.Enabled) yield break;
        }
    }

    public IEnumerator Eat()
    {
        targetIndex = NextIndex();
        if (agent is not null) agent.Enabled = false;
        animator?.SetTrigger(EatTrigger);
        yield return fiveSecondDelay;
        if (Gone) yield break;
        animator?.SetTrigger(WalkTrigger);
        tracker = StartRoutine(TrackPoints());
    }

    private int NextIndex() => targetIndex + 1 >= targets.Count ? 0 : targetIndex + 1;

    // ---- the player ----

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerTag) || Gone) return;
        StopAllRoutines();
        // A fresh charge: an attack left standing would keep the agent at run speed in reach.
        StopAttacking();
        attack = StartRoutine(Attack());
        OnPlayerEntered();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerTag) || Gone) return;
        BackToPatrol();
    }

    /// <summary>The patrol again from the current point, with the attack's flags cleared (the player left, or play stopped).</summary>
    private void BackToPatrol()
    {
        StopAllRoutines();
        tracker = StartRoutine(TrackPoints());
        animator?.ResetTrigger(RunTrigger);
        animator?.SetTrigger(WalkTrigger);
        StopAttacking();
        OnPlayerLost();
    }

    private void StopAttacking()
    {
        attacking = false;
        animator?.SetBool(IsAttacking, false);
    }

    public IEnumerator Attack()
    {
        if (Gone || playerT is null) yield break;
        agent!.Speed = runSpeed;
        agent.Enabled = true;
        agent.SetDestination(playerT.Position);
        animator?.SetTrigger(RunTrigger);
        while (true)
        {
            if (Gone || !agent.Enabled) yield break;
            var dt = Clock.DeltaTime;
            var toPlayer = playerT.Position - Body.Position;
            TurnEachFrame(toPlayer, dt);
            if (InReach(toPlayer))
            {
                TurnInReach(toPlayer, dt);
                if (!attacking)
                {
                    agent.Speed = 0f;
                    attacking = true;
                    animator?.SetBool(IsAttacking, true);
                }
            }
            else
            {
                if (attacking) StopAttacking();
                agent.Speed = runSpeed;
                agent.SetDestination(playerT.Position);
            }
            if (!GameIsRunning)
            {
                BackToPatrol();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Reach: closer than <see cref="remainTargetDistance"/>, and for the lion's and crocodile's animals also in front.</summary>
    protected virtual bool InReach(Vector3 toPlayer) =>
        Vector3.Dot(Body.Forward, toPlayer) > 0f && toPlayer.Length() < remainTargetDistance;

    protected bool Within(Vector3 toPlayer) => toPlayer.Length() < remainTargetDistance;

    /// <summary>In reach the lion's and crocodile's animals barely turn: one degree a second.</summary>
    protected virtual void TurnInReach(Vector3 toPlayer, float dt)
    {
        if (Flat(toPlayer) is { } look) Body.Rotation = MathX.RotateTowards(Body.Rotation, MathX.LookRotation(look), dt);
    }

    /// <summary>Before the reach test, every frame of the charge (the bear's animal turns to the player here).</summary>
    protected virtual void TurnEachFrame(Vector3 toPlayer, float dt) { }

    protected virtual void OnPlayerEntered() { }

    protected virtual void OnPlayerLost() { }

    protected static Vector3? Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-6f ? null : Vector3.Normalize(v);
    }

    // ---- the hits ----

    /// <summary>The player's body takes the push (its controller slides a kinematic animal) and the controller the health.</summary>
    protected void HitPlayerWith(Vector3 direction, float health)
    {
        if (playerT is null) return;
        var player = playerT.GameObject.Get<IFoeTarget>();
        player?.ReceiveImpulse(direction * HitImpulse);
        player?.PlayerLoseHealth(health);
    }
}
