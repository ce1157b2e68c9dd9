using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// What every foe's fight cycle shares. Each frame: death once (then nothing, for good), else the fight while the
/// player is noticed, else the idle behaviour. Families fill in the fight and the idle; the helpers here give the
/// release test, the release in its common form, the cast timer with its ground circle, the facing turn and the
/// patrol with grazing. The per-frame step never hurts the player: damage comes from clip events and damagers.
/// Scene lists that are empty are found at start and reported once; the steps that need them are skipped.
/// </summary>
public abstract class CreatureControllerBase : Behaviour
{
    public const string IsRunning = "isRunning";
    public const string IsCasting = "isCasting";
    public const string IsEating = "isEating";
    public const string IsStunning = "isStunning";
    public const string IsAttacking = "isAttacking";
    public const string AttackTrigger = "Attack";
    public const float PatrolArrival = 3f;
    public const float FacingRate = 2f;
    /// <summary>Below this the direction to the player is too short to look along.</summary>
    public const float MinFacing = 1e-5f;
    public const float SetHomeDelay = 2f;

    public bool playerIsNear;
    public bool triggerDead;
    public bool isWalking;
    public bool isEating;
    public List<Transform> points = [];
    public int pointIndex;
    public float eatingTime = 10f;
    public float eatingDelta;
    public bool isCasting;
    public bool castStarted;
    public float shootDelta;
    public Transform? castParticleT;
    public bool runStarted;
    public bool isAttacking;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public float maxDis = 10f;
    /// <summary>Where the foe goes back to when it lets the player go: the spot it was put at, until it takes a later one.</summary>
    public Vector3 home;
    public Transform? playerT;
    public NavAgent? agent;
    public Animator? animator;
    public Collider? sensorCollider;
    public RigidBody? rb;
    public IFoeTarget? playerController;
    public EnemyHealthBase? healthControllerEnemy;
    public IPlayState? gameManager;
    public ICameraShots? camCam;

    /// <summary>A release came while play was stopped: the sensor is armed once play runs again.</summary>
    private bool _sensorWaits;

    /// <summary>False when the scene gave an empty patrol list: reported once at start, patrol skipped.</summary>
    protected bool HasPoints { get; private set; }

    /// <summary>Whether the foe takes its home again where it stands <see cref="SetHomeDelay"/> after start (crawlers, villagers).</summary>
    protected virtual bool TakesHomeLater => false;

    /// <summary>The later home: run by name <see cref="SetHomeDelay"/> after start by the families that take one.</summary>
    public void SetHome() => home = Transform.Position;

    /// <summary>Whether this family patrols and grazes (and so needs points).</summary>
    protected virtual bool Patrols => false;

    protected override void OnCreate()
    {
        animator ??= GameObject.Get<Animator>();
        agent ??= GameObject.Get<NavAgent>();
    }

    protected override void OnStart()
    {
        home = Transform.Position;
        if (TakesHomeLater) CallLater(nameof(SetHome), SetHomeDelay);
        eatingDelta = eatingTime;
        HasPoints = points.Count > 0;
        if (Patrols && !HasPoints) Log.Error($"{GetType().Name} on '{Name}' has no patrol points; it stands still");
    }

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        if (healthControllerEnemy is { isDead: true })
        {
            if (triggerDead) return;
            triggerDead = true;
            if (camCam is not null) camCam.PlayerIsInFight = false;
            if (rb is not null) rb.IsKinematic = true;
            castParticleT?.GameObject.SetActive(false);
            OnDeath();
            return;
        }
        if (_sensorWaits && GameRunning)
        {
            _sensorWaits = false;
            if (sensorCollider is not null) sensorCollider.Enabled = true;
        }
        if (playerIsNear) FightFrame(dt);
        else IdleFrame(dt);
    }

    /// <summary>The family's death block, after the common part (camera, body, cast circle).</summary>
    protected virtual void OnDeath() { }

    /// <summary>The family's fight states, its release test included where the family puts it.</summary>
    protected abstract void FightFrame(float dt);

    /// <summary>The idle behaviour; patrol and graze unless the family does otherwise.</summary>
    protected virtual void IdleFrame(float dt)
    {
        if (Patrols) PatrolAndGraze(dt);
    }

    protected float DistanceToPlayer => playerT is null ? float.PositiveInfinity : Vector3.Distance(Transform.Position, playerT.Position);

    protected bool GameRunning => gameManager is null || gameManager.GameIsRunning;

    /// <summary>The player is beyond <see cref="maxDis"/> or play has stopped.</summary>
    protected bool ReleaseDue() => DistanceToPlayer > maxDis || !GameRunning;

    /// <summary>
    /// Gives the player up: agent on at walking speed, running, casting and eating off, the sensor armed (once play
    /// runs, see <see cref="ArmSensor"/>), the cast
    /// circle hidden, the camera out of the fight, the body kinematic. The cast timer and an attack clip in flight
    /// are kept on purpose: a cut-off cast resumes where it was.
    /// </summary>
    protected virtual void Release()
    {
        if (agent is not null)
        {
            agent.IsStopped = false;
            agent.Speed = walkSpeed;
        }
        animator?.SetBool(IsRunning, false);
        animator?.SetBool(IsCasting, false);
        animator?.SetBool(IsEating, false);
        ArmSensor();
        playerIsNear = false;
        isEating = false;
        isCasting = false;
        castStarted = false;
        runStarted = false;
        castParticleT?.GameObject.SetActive(false);
        if (camCam is not null) camCam.PlayerIsInFight = false;
        if (rb is not null) rb.IsKinematic = true;
    }

    /// <summary>
    /// Switches the sensor back on after a release. While play is stopped it waits for play to run again: armed over
    /// a player lying dead inside it, it would notice them afresh at once and the foe would flip between fight and
    /// release every frame. A player still inside when play runs again is noticed then.
    /// </summary>
    protected void ArmSensor()
    {
        if (sensorCollider is null) return;
        if (GameRunning) sensorCollider.Enabled = true;
        else _sensorWaits = true;
    }

    /// <summary>Hands the camera this foe as its fight target.</summary>
    protected void TakeCamera() => camCam?.SetFightTarget(Transform);

    /// <summary>Sets a cast up once: agent stopped, "isCasting" on, the circle shown.</summary>
    protected void BeginCast()
    {
        if (castStarted) return;
        castStarted = true;
        if (agent is not null) agent.IsStopped = true;
        animator?.SetBool(IsCasting, true);
        castParticleT?.GameObject.SetActive(true);
    }

    /// <summary>Grows a cast timer by rate × dt with the circle's scale equal to it; true once it passes 1.</summary>
    protected bool CastStep(ref float timer, float rate, float dt)
    {
        timer += dt * rate;
        if (castParticleT is not null) castParticleT.LocalScale = new Vector3(timer, timer, timer);
        return timer > 1f;
    }

    /// <summary>Turns toward the player by k × dt; a direction too short to look along keeps the rotation.</summary>
    protected void FacePlayer(float dt, float k = FacingRate)
    {
        if (playerT is null) return;
        Face(playerT.Position - Transform.Position, dt, k);
    }

    protected void Face(Vector3 direction, float dt, float k = FacingRate) => TurnToward(Transform, direction, k * dt);

    /// <summary>
    /// Turns <paramref name="body"/> toward <paramref name="direction"/> by the spherical blend <paramref name="factor"/>
    /// (clamped to 0..1); a direction shorter than <see cref="MinFacing"/> has no look, so the rotation is kept.
    /// </summary>
    public static void TurnToward(Transform body, Vector3 direction, float factor)
    {
        if (direction.Length() < MinFacing) return;
        var look = MathX.LookRotation(Vector3.Normalize(direction), MathX.Up);
        body.Rotation = Quaternion.Slerp(body.Rotation, look, MathX.Clamp01(factor));
    }

    /// <summary>Walks the patrol points in order and grazes <see cref="eatingTime"/> seconds at each.</summary>
    protected void PatrolAndGraze(float dt)
    {
        if (!HasPoints) return;
        if (isEating)
        {
            eatingDelta -= dt;
            if (eatingDelta < 0f)
            {
                isEating = false;
                eatingDelta = eatingTime;
            }
            return;
        }
        if (!isWalking)
        {
            isWalking = true;
            if (agent is not null) agent.IsStopped = false;
            animator?.SetBool(IsEating, false);
        }
        if (!WalkPatrol(PatrolArrival)) return;
        isWalking = false;
        isEating = true;
        if (agent is not null) agent.IsStopped = true;
        animator?.SetBool(IsEating, true);
    }

    /// <summary>
    /// Heads for the current patrol point, its destination set every frame; within <paramref name="arrival"/> of it
    /// the index moves on (wrapping after the last) and the arrival is reported. Without points nothing happens.
    /// </summary>
    protected bool WalkPatrol(float arrival)
    {
        if (!HasPoints) return false;
        if (pointIndex >= points.Count) pointIndex = 0;
        var point = points[pointIndex].Position;
        agent?.SetDestination(point);
        if (Vector3.Distance(Transform.Position, point) >= arrival) return false;
        pointIndex = (pointIndex + 1) % points.Count;
        return true;
    }

    /// <summary>
    /// Twin scene lists that go index for index (a pool's objects and their bodies): empty, unequal or holding a
    /// missing entry, they are reported once, naming the object, and the caller skips the step that needs them.
    /// </summary>
    public static bool TwinListsFit(Behaviour owner, string first, int firstCount, string second, int secondCount, bool holesFree = true)
    {
        if (holesFree && firstCount > 0 && firstCount == secondCount) return true;
        owner.Log.Error($"{owner.GetType().Name} on '{owner.Name}': {first} holds {firstCount} and {second} {secondCount}; it throws nothing");
        return false;
    }

    /// <summary>The patrol point after the current one (the beasts run there to open a fight).</summary>
    protected Transform? NextPoint => HasPoints ? points[pointIndex % points.Count] : null;

    /// <summary>A clip's hit frame: hurts the player only within reach (no reach: always).</summary>
    protected void HitWithin(float reach, float damage)
    {
        if (playerController is null || DistanceToPlayer >= reach) return;
        playerController.PlayerLoseHealth(damage);
    }
}
