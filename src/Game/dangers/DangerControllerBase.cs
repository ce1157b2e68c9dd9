using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// A hostile wild animal on a navigation agent. Its role comes from the scene: a family danger runs at the mate
/// again and again and never hurts anyone; a haven danger walks to the den, warns once within 10 units, steals
/// one type-1 meat and 25 power, eats the piece at its zone and is removed at a 5-s check that finds the player
/// more than 10 units away; a prey danger patrols and eats corpse meat. Whatever the role, it fights the player
/// or the guard that enters its first sensor and gives up when the target is dead, out of play or beyond 8 units.
/// Starting a fight, giving up and dying stop every routine of the danger first, and with them any walk to a
/// corpse, so one fight never leaves it blind to corpses. Target distances are taken from the container.
/// </summary>
public abstract partial class DangerControllerBase : Behaviour
{
    public const string IsRunning = "IsRunning";
    public const string IsWalking = "IsWalking";
    public const string IsEating = "IsEating";
    public const string AttackTrigger = "Attack";
    public const float WarnWithin = 10f;
    public const float GiveUpBeyond = 8f;
    public const float RemoveBeyond = 10f;
    public const float RemovalInterval = 5f;
    public const int StolenPower = 25;
    public const float PointReach = 2f;
    public const float EatenScale = 0.05f;

    public int pointIndex;
    public float remainTargetDistance = 2f;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public float playerHealthReduction = 10f;
    public bool familyDanger;
    public bool havenDanger;
    public bool preyDanger;
    public bool dangerType1 = true;
    public bool dangerType2;
    public bool hasMeat;
    public bool chasingDeadPrey;
    public bool attacking;
    public bool isAttackingPlayer;
    public bool isTrackingPoints;
    public Transform? dangerContainer;
    public Transform? playerT;
    public Transform? dangerFighterT;
    public Transform? motherT;
    public Transform? haven;
    public Transform? dangerZone;
    public Transform? dangerMouth;
    public List<Transform> points = [];
    public GameObject? meat;
    public GameObject? ostrichMeat;
    public GameObject? buffaloMeat;
    public GameObject? preyFinder;
    public GameObject? meatIns;
    public NavAgent? agent;
    public IDangerFighter? dangerFighterController;
    public Collider? dangerFirstSensorCollider;
    public Collider? containerCollider;
    public PreyDangersManager? preyDangersManager;
    public MissionBar? taskbarManager;
    public ICameraShots? camCam;
    public Animator? animator;
    public IGamePlay? gameManager;
    public IMeatPouch? playerSecondSensor;
    public IFoeTarget? playerScript;

    /// <summary>The mate, told of a family danger's death.</summary>
    public MotherController? motherScript;

    public Routine? havenAttacker;
    public Routine? familyAttacker;
    public Routine? preyAttacker;
    public Wait oneSecondDelay = Wait.Seconds(1f);
    public BaseWarning? baseWarning;
    public bool warned;
    public bool inFirstGroup;
    public bool inSecondGroup;
    public bool dangerIsDead;
    public GameObject? verticalArrow;

    public abstract DangerRules Rules { get; }

    protected override void OnCreate()
    {
        playerSecondSensor ??= Engine.FindAssignable<IMeatPouch>(includeInactive: true);
        gameManager ??= Engine.FindAssignable<IGamePlay>(includeInactive: true);
        animator ??= Get<Animator>();
    }

    protected override void OnStart()
    {
        playerScript ??= playerT?.GameObject.Get<IFoeTarget>();
        if (familyDanger)
        {
            animator?.SetBool(IsRunning, true);
            familyAttacker = StartRoutine(AttackFamily());
        }
        else if (havenDanger)
        {
            havenAttacker = StartRoutine(AttackHaven());
        }
        else if (preyDanger)
        {
            StartRoutine(TrackPoints());
            if (preyDangersManager?.lastGroupIndex == 1) inFirstGroup = true;
            else inSecondGroup = true;
        }
    }

    private Transform Container => dangerContainer ?? Transform;

    private float FromContainer(Transform target) => Vector3.Distance(Container.Position, target.Position);

    private void Walk(float speed, Transform? to)
    {
        if (agent is null) return;
        agent.Enabled = true;
        agent.Speed = speed;
        if (to is not null) agent.SetDestination(to.Position);
    }

    private void Halt()
    {
        if (agent is not null) agent.Speed = 0f;
    }

    // ---- the den raid ----

    public IEnumerator AttackHaven()
    {
        animator?.SetBool(IsWalking, true);
        Walk(walkSpeed, haven);
        while (haven is not null && FromContainer(haven) > Rules.DenReach)
        {
            Walk(walkSpeed, haven);
            if (!warned && FromContainer(haven) < WarnWithin) Warn();
            yield return null;
        }
        Halt();
        animator?.SetBool(IsWalking, false);
        yield return oneSecondDelay;

        if (playerSecondSensor is { } mouth && mouth.MeatCount(1) >= 1 && !(InTutorialRaid && _stoleInTutorial))
        {
            _stoleInTutorial = InTutorialRaid;
            hasMeat = true;
            meatIns = HoldPiece(meat);
            mouth.PlayerLoseMeat();
            gameManager?.PlayerGivesPower(StolenPower, true);
            if (InTutorialRaid && meatIns is not null) OnTutorialTheft(meatIns.Transform);
        }

        animator?.SetBool(IsWalking, true);
        Walk(walkSpeed, dangerZone);
        while (dangerZone is not null && FromContainer(dangerZone) > remainTargetDistance)
        {
            Walk(walkSpeed, dangerZone);
            yield return null;
        }
        Halt();
        animator?.SetBool(IsEating, true);
        if (InTutorialRaid) yield break;
        if (hasMeat)
        {
            hasMeat = false;
            var eating = EatThePiece();
            while (eating.MoveNext()) yield return eating.Current;
        }
        animator?.SetBool(IsWalking, false);
        animator?.SetBool(IsEating, false);
        RemovingProcess();
    }

    private bool InTutorialRaid => Rules.HasTutorialRaid && gameManager is { InTutorial: true };

    // The tutorial's raider steals once, for its lesson. Sent off and back at the den it takes nothing more: what it
    // took then it kept for good, the den meat the feeding lesson needs, before any herd is out to hunt for more.
    [NotCopied] private bool _stoleInTutorial;

    /// <summary>The lion's tutorial raider hands its piece to the guide's dropped-meat step.</summary>
    protected virtual void OnTutorialTheft(Transform piece) { }

    /// <summary>The lion's tutorial raider's death tells the guide.</summary>
    protected virtual void OnTutorialDeath() { }

    /// <summary>The lion's tutorial marks a dropped piece.</summary>
    protected virtual void OnTutorialDrop(Transform piece) { }

    private void Warn()
    {
        warned = true;
        if (baseWarning is null) return;
        baseWarning.GameObject.SetActive(true);
        baseWarning.Warning();
        if (Rules.TellsCameraFirstDanger) camCam?.SetFirstDanger(Transform);
    }

    /// <summary>The piece in the mouth shrinks by the frame time until it is a twentieth of its size, then goes.</summary>
    private IEnumerator EatThePiece()
    {
        var piece = meatIns;
        while (piece is not null && !piece.IsDestroyed && piece.Transform.LocalScale.X > EatenScale)
        {
            piece.Transform.LocalScale = Vector3.Lerp(piece.Transform.LocalScale, Vector3.Zero, Math.Clamp(Clock.DeltaTime, 0f, 1f));
            yield return null;
        }
        if (piece is not null) Engine.Destroy(piece);
        if (meatIns == piece) meatIns = null;
    }

    private GameObject? HoldPiece(GameObject? template)
    {
        if (template is null) return null;
        var piece = Engine.Instantiate(template);
        piece.SetActive(true);
        if (piece.Get<Collider>() is { } c) c.Enabled = false;
        if (piece.Get<RigidBody>() is { } b) b.IsKinematic = true;
        piece.Transform.SetParent(dangerMouth ?? Transform, keepWorld: false);
        piece.Transform.LocalPosition = Vector3.Zero;
        piece.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        return piece;
    }

    public void RemovingProcess()
    {
        if (dangerIsDead) return;
        if (playerT is not null && Vector3.Distance(Transform.Position, playerT.Position) > RemoveBeyond) Container.GameObject.SetActive(false);
        else CallLater(nameof(RemovingProcess), RemovalInterval);
    }

    // ---- the mate ----

    /// <summary>
    /// One long chase for the danger's life: run at the mate, strike once she is in reach, and when the strike's
    /// clip ends run at her again. One routine for every strike, so a steady chase allocates nothing.
    /// </summary>
    public IEnumerator AttackFamily()
    {
        while (motherT is not null)
        {
            Walk(runSpeed, motherT);
            while (FromContainer(motherT) > remainTargetDistance)
            {
                Walk(runSpeed, motherT);
                yield return null;
            }
            // Without an animator no clip ends the strike: the next frame starts the next run.
            _strikeEnded = animator is null;
            animator?.SetTrigger(AttackTrigger);
            do yield return null;
            while (!_strikeEnded);
        }
    }

    private bool _strikeEnded;

    // ---- fights ----

    public void AttackPlayer()
    {
        StopEverything();
        StartRoutine(AttackPlayerIE());
    }

    public void AttackDangerFighter()
    {
        StopEverything();
        StartRoutine(AttackDangerFighterIE());
    }

    public IEnumerator AttackPlayerIE()
    {
        Walk(runSpeed, playerT);
        animator?.SetBool(IsRunning, true);
        isAttackingPlayer = true;
        ActivateConCollider();
        while (playerT is not null)
        {
            Fight(playerT);
            if (gameManager is { GameIsRunning: false } or { GrowingChild: true } || FromContainer(playerT) > GiveUpBeyond)
            {
                LeavePlayer();
                yield break;
            }
            yield return null;
        }
    }

    public IEnumerator AttackDangerFighterIE()
    {
        Walk(runSpeed, dangerFighterT);
        animator?.SetBool(IsRunning, true);
        isAttackingPlayer = false;
        if (dangerFirstSensorCollider is not null) dangerFirstSensorCollider.Enabled = false;
        ActivateConCollider();
        while (dangerFighterT is not null)
        {
            Fight(dangerFighterT);
            if (dangerFighterController is { isDead: true } || FromContainer(dangerFighterT) > GiveUpBeyond)
            {
                LeaveDangerFighter();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>One frame of a fight: attack when the target is in reach (and, but for the bear, ahead), else run at it.</summary>
    private void Fight(Transform target)
    {
        var toTarget = target.Position - Transform.Position;
        var ahead = !Rules.FightsAhead || Vector3.Dot(Transform.Forward, toTarget) > 0f;
        if (!Rules.FightsAhead)
        {
            var flat = (target.Position - Container.Position) with { Y = 0f };
            if (flat.LengthSquared() > 1e-8f)
                Container.Rotation = MathX.Slerp(Container.Rotation, MathX.LookRotation(Vector3.Normalize(flat)), 3f * Clock.DeltaTime);
        }
        if (ahead && FromContainer(target) < remainTargetDistance)
        {
            Halt();
            if (!attacking)
            {
                attacking = true;
                animator?.SetTrigger(AttackTrigger);
            }
        }
        else
        {
            attacking = false;
            Walk(runSpeed, target);
        }
    }

    public void LeavePlayer()
    {
        GiveUp();
        if (preyDanger) StartRoutine(TrackPoints());
        else if (havenDanger) havenAttacker = StartRoutine(AttackHaven());
        else if (familyDanger) familyAttacker = StartRoutine(AttackFamily());
    }

    /// <summary>The guard gone, a raider goes back to its raid and any other danger to its own round.</summary>
    public void LeaveDangerFighter()
    {
        GiveUp();
        if (havenDanger) havenAttacker = StartRoutine(AttackHaven());
        else if (preyDanger) StartRoutine(TrackPoints());
        else if (familyDanger) familyAttacker = StartRoutine(AttackFamily());
    }

    private void GiveUp()
    {
        StopEverything();
        animator?.Rebind();
        attacking = false;
        if (dangerFirstSensorCollider is not null) dangerFirstSensorCollider.Enabled = true;
        DeactivateConCollider();
    }

    /// <summary>Every routine stops, and with them a walk to a corpse or a corpse meal.</summary>
    private void StopEverything()
    {
        StopAllRoutines();
        chasingDeadPrey = false;
        _corpseRoutineRunning = false;
        isTrackingPoints = false;
    }

    public void ActivateConCollider()
    {
        if (containerCollider is not null) containerCollider.Enabled = true;
    }

    public void DeactivateConCollider()
    {
        if (containerCollider is not null) containerCollider.Enabled = false;
    }

    /// <summary>The attack clip's bite.</summary>
    public void HitPlayer()
    {
        if (familyDanger) return;
        if (isAttackingPlayer) playerScript?.PlayerLoseHealth(playerHealthReduction);
        else dangerFighterController?.DangerFighterLoseHealth(playerHealthReduction);
    }

    /// <summary>The attack clip's end.</summary>
    /// <summary>The attack clip's end: a family danger goes on with its chase (started anew only after a fight stopped it).</summary>
    public void RunAgain()
    {
        if (!familyDanger)
        {
            attacking = false;
            return;
        }
        _strikeEnded = true;
        if (familyAttacker is not { IsRunning: true }) familyAttacker = StartRoutine(AttackFamily());
    }

    public void DropTheMeat()
    {
        hasMeat = false;
        if (meatIns is not { } piece || piece.IsDestroyed) return;
        piece.Transform.SetParent(null, keepWorld: true);
        if (piece.Get<Collider>() is { } c) c.Enabled = true;
        if (piece.Get<RigidBody>() is { } b) b.IsKinematic = false;
        meatIns = null;
        if (InTutorialRaid) OnTutorialDrop(piece.Transform);
    }

    public void MakeDangerDead()
    {
        StopEverything();
        dangerIsDead = true;
        verticalArrow?.SetActive(false);
        if (hasMeat) DropTheMeat();
        if (InTutorialRaid) OnTutorialDeath();
        if (familyDanger)
        {
            motherScript?.CheckFamilyDangers();
        }
        else if (preyDanger)
        {
            preyFinder?.SetActive(false);
            if (inFirstGroup) preyDangersManager?.CheckFirstGroupIsAlive();
            else preyDangersManager?.CheckSecondGroupIsAlive();
        }
        StepMissions();
        if (agent is null) return;
        if (Rules.AgentOffAtDeath) agent.Enabled = false;
        else agent.Speed = 0f;
    }

    private void StepMissions()
    {
        if (taskbarManager is not { } bar) return;
        switch (Rules.Missions)
        {
            case DangerMissions.BothTypes:
                if (bar.TaskLevel == 3 && dangerType1) bar.ProgressInTask3();
                if (bar.TaskLevel == 10 && dangerType2) bar.ProgressInTask10();
                break;
            case DangerMissions.TypeOneOutsideTutorial:
                if (gameManager is not { InTutorial: true } && bar.TaskLevel == 3 && dangerType1) bar.ProgressInTask3();
                break;
        }
    }
}
