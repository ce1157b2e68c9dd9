using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.Tweening;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// A grown child hunts for the player: 2 s after it comes into the world it draws a meat type (again after every
/// three deliveries), walks toward the first live herd animal of that type, runs at any live prey its hunter sensor
/// notices, attacks, kills through its kill sensor, eats 2 s at the corpse, carries the piece home and, near the den,
/// drops it into the hole and credits one meat and its power. It goes back to the same corpse while bites remain.
/// A corpse its hunter sensor notices on a walking hunt draws it there, whoever killed. One routine moves the agent
/// at a time: each phase lowers the flag of the one before. With no live herd animal and no earlier target it waits
/// 1 s and chooses again.
/// </summary>
public abstract class GrownChildControllerBase : Behaviour
{
    public const string PreyTag = "Prey";
    public const string PreySensorTag = "PreySensor";
    public const string CorpseWord = "Corpse";
    public const float SinkBelowHole = 5f;
    public const float SinkTime = 1f;

    public int babyType = 1;
    public int numberOfHunted = 100;
    public float walkSpeed;
    public float runSpeed;
    public bool tracking;
    public bool trackingCorpse;
    public bool running;
    public bool hasMeat;
    public bool hittedPrey;
    public Transform? haven;
    public Transform? gChildMouth;
    public Transform? meatHole;
    public Transform? corpse;
    public Transform? preyTarget;
    public GameObject? meatIns;
    public NavAgent? agent;
    public Collider? hunterCollider;
    public Collider? mainSensorCollider;
    public IFeedingMouth? playerSecondSensor;
    public IPlayState? gameManager;
    public Animator? animator;
    public Wait twoSecondDelay = Wait.Seconds(2f);
    public Wait oneSecondDelay = Wait.Seconds(1f);
    public float attackDis = 5f;

    protected GrownChildControllerBase(GrownChildTuning tuning)
    {
        Tuning = tuning;
        walkSpeed = tuning.Walk;
        runSpeed = tuning.Run;
    }

    protected GrownChildTuning Tuning { get; }

    protected virtual float CorpseReach => Tuning.CorpseReach;

    protected virtual float DenReach => Tuning.DenReach;

    /// <summary>The parent of the herd of a meat type; its direct children are the herd animals.</summary>
    protected abstract Transform? HerdParent(int meatType);

    /// <summary>The template of the piece carried home from a corpse of a meat type.</summary>
    protected abstract GameObject? PieceTemplate(int meatType);

    /// <summary>Whether the den is reached by distance (the older crocodile hunter needs the hole's contact).</summary>
    protected virtual bool DeliversNearTheDen => true;

    protected override void OnCreate()
    {
        playerSecondSensor ??= Engine.FindAssignable<IFeedingMouth>(includeInactive: true);
        gameManager ??= Engine.FindAssignable<IPlayState>(includeInactive: true);
        animator ??= GameObject.GetInChildren<Animator>(true);
        agent ??= GameObject.Get<NavAgent>();
    }

    protected override void OnStart() => StartRoutine(FirstTracking());

    public IEnumerator FirstTracking()
    {
        yield return twoSecondDelay;
        NewHunt();
    }

    /// <summary>Every new hunt starts here: after the first wait, an attack without a kill, a corpse gone.</summary>
    protected virtual void NewHunt() => StartRoutine(TrackPreyTarget());

    // ---- the walking hunt ----

    public void SetPreyTarget()
    {
        if (numberOfHunted > 2)
        {
            numberOfHunted = 0;
            ChooseGChildType();
        }
        PickTarget();
    }

    /// <summary>The first live herd animal of the current type becomes the target; with none, the target stays.</summary>
    protected virtual void PickTarget()
    {
        if (HerdParent(babyType) is not { } herd) return;
        for (var i = 0; i < herd.ChildCount; i++)
        {
            var member = herd.GetChild(i).GameObject;
            // The herd's waiting template is a switched-off member: only animals in the world count.
            if (!member.ActiveInHierarchy || !member.CompareTag(PreyTag)) continue;
            preyTarget = member.Transform;
            return;
        }
    }

    public void ChooseGChildType()
    {
        var level = gameManager?.ShrineLevel ?? 0;
        babyType = Engine.GetSystem<HerdRandom>().Next(1, Math.Min(level + 2, 4));
    }

    public void PrepareForTracking()
    {
        trackingCorpse = running = hasMeat = hittedPrey = false;
        SetEnabled(mainSensorCollider, false);
        SetEnabled(hunterCollider, true);
        corpse = null;
    }

    /// <summary>Whether the walking hunt chooses its own target (the bear's has chosen before it starts).</summary>
    protected virtual bool ChoosesItsTarget => true;

    protected virtual void PrepareTheWalk() => PrepareForTracking();

    public IEnumerator TrackPreyTarget()
    {
        if (ChoosesItsTarget) SetPreyTarget();
        PrepareTheWalk();
        if (preyTarget is null)
        {
            // Nothing to walk to yet: look again in a second.
            yield return oneSecondDelay;
            if (preyTarget is null && !running && !trackingCorpse && !hasMeat) NewHunt();
            yield break;
        }
        StartAgent(walkSpeed);
        animator?.SetBool(FamilyAnimators.IsWalking, true);
        animator?.SetBool(FamilyAnimators.IsRunning, false);
        tracking = true;
        while (tracking)
        {
            agent?.SetDestination(preyTarget.Position);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>What the hunter sensor reports: a corpse draws the child there, a live prey starts the run.</summary>
    public void HunterNoticed(Collider other)
    {
        if (other.GameObject.Tag.Contains(CorpseWord, StringComparison.Ordinal)) TrackNewCorpse(other.Transform);
        else if (other.CompareTag(PreySensorTag)) RunTowardsPreyTarget(other.Transform);
    }

    public void RunTowardsPreyTarget(Transform target) => StartRoutine(RunTowardsPreyTargetIE(target));

    public IEnumerator RunTowardsPreyTargetIE(Transform target)
    {
        hittedPrey = false;
        SetEnabled(hunterCollider, false);
        StartAgent(runSpeed);
        tracking = false;
        running = true;
        animator?.SetBool(FamilyAnimators.IsRunning, true);
        while (running)
        {
            agent?.SetDestination(target.Position);
            if (Vector3.Distance(Transform.Position, target.Position) < attackDis) AttackPreyTarget(target);
            yield return Wait.NextFrame;
        }
    }

    public void AttackPreyTarget(Transform target) => StartRoutine(AttackPreyTargetIE(target));

    public IEnumerator AttackPreyTargetIE(Transform target)
    {
        StartAgent(runSpeed);
        running = false;
        animator?.SetTrigger(FamilyAnimators.Attack);
        animator?.SetBool(FamilyAnimators.IsRunning, false);
        animator?.SetBool(FamilyAnimators.IsWalking, false);
        SetEnabled(mainSensorCollider, true);
        for (var t = 0f; t <= 1f; t += Clock.DeltaTime)
        {
            agent?.SetDestination(target.Position);
            yield return Wait.NextFrame;
        }
        if (agent is not null) agent.Speed = 0f;
        yield return oneSecondDelay;
        if (agent is not null) agent.Speed = walkSpeed;
        animator?.SetBool(FamilyAnimators.IsWalking, true);
        if (corpse is null)
        {
            NewHunt();
            yield break;
        }
        trackingCorpse = true;
        var walk = WalkToCorpse();
        while (walk.MoveNext()) yield return walk.Current;
    }

    /// <summary>The kill sensor: the first live prey it touches during an attack dies, and its body is this hunt's corpse.</summary>
    protected override void OnTriggerEnter(Collider other) => KillSensorTouched(other);

    protected void KillSensorTouched(Collider other)
    {
        if (hasMeat || hittedPrey || !other.CompareTag(PreySensorTag) || other.GameObject.Get<PreySensor>() is not { } prey) return;
        corpse = other.Transform;
        hittedPrey = true;
        SetEnabled(mainSensorCollider, false);
        prey.MakePreyDeadd(Transform);
    }

    // ---- corpses ----

    public void TrackNewCorpse(Transform newCorpse)
    {
        StopAllRoutines();
        StartRoutine(TrackNewCorpseIE(newCorpse));
    }

    public IEnumerator TrackNewCorpseIE(Transform newCorpse)
    {
        corpse = newCorpse;
        tracking = false;
        StartAgent(walkSpeed);
        trackingCorpse = true;
        SetEnabled(hunterCollider, false);
        var walk = WalkToCorpse();
        while (walk.MoveNext()) yield return walk.Current;
    }

    public IEnumerator TrackPreyCorpseIE()
    {
        if (!CorpseHasBites())
        {
            NewHunt();
            yield break;
        }
        StartAgent(walkSpeed);
        trackingCorpse = true;
        var walk = WalkToCorpse();
        while (walk.MoveNext()) yield return walk.Current;
    }

    protected bool CorpseHasBites() => corpse is { } c && c.GameObject.Tag.Contains(CorpseWord, StringComparison.Ordinal);

    /// <summary>Walks to the corpse while it has bites; near it, eats by its tag. A corpse with no bites left starts a new hunt.</summary>
    private IEnumerator WalkToCorpse()
    {
        while (trackingCorpse)
        {
            if (!CorpseHasBites())
            {
                NewHunt();
                yield break;
            }
            var at = corpse!.Position;
            agent?.SetDestination(at);
            if (!hasMeat && Vector3.Distance(Transform.Position, at) < CorpseReach && MeatTypeOf(corpse.GameObject.Tag) is var type and > 0)
            {
                trackingCorpse = false;
                StartRoutine(EatMeat(type));
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The meat type a corpse tag gives, 0 for a corpse this child does not eat from.</summary>
    protected int MeatTypeOf(string corpseTag) => Array.IndexOf(Tuning.CorpseTags, corpseTag) + 1;

    // ---- eating, carrying, delivering ----

    public IEnumerator EatZebraMeat() => EatMeat(1);

    public IEnumerator EatOstrichMeat() => EatMeat(2);

    public IEnumerator EatBuffaloMeat() => EatMeat(3);

    protected IEnumerator EatMeat(int meatType)
    {
        if (agent is not null) agent.Speed = 0f;
        animator?.SetBool(FamilyAnimators.IsEating, true);
        animator?.SetBool(FamilyAnimators.IsRunning, false);
        hasMeat = true;
        // The last delivered piece is sinking on its own now.
        meatIns = null;
        yield return twoSecondDelay;
        if (PieceTemplate(meatType) is { } template)
        {
            meatIns = Engine.Instantiate(template, gChildMouth ?? Transform, (gChildMouth ?? Transform).Position, Quaternion.Identity);
            meatIns.Transform.LocalPosition = Vector3.Zero;
            meatIns.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
            meatIns.SetActive(true);
        }
        if (corpse?.GameObject.Get<PreySensor>() is { } bitten) StartRoutine(bitten.ShineEffect(false));
        StartAgent(walkSpeed);
        animator?.SetBool(FamilyAnimators.IsEating, false);
        animator?.SetBool(FamilyAnimators.IsWalking, true);
        while (hasMeat)
        {
            if (haven is not null)
            {
                agent?.SetDestination(haven.Position);
                if (DeliversNearTheDen && Vector3.Distance(Transform.Position, haven.Position) < DenReach)
                {
                    Deliver();
                    yield break;
                }
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The piece drops into the den's hole and sinks; its word credits one meat and the type's power.</summary>
    protected void Deliver()
    {
        hasMeat = false;
        if (meatIns is { IsDestroyed: false } piece)
        {
            piece.Transform.SetParent(null, keepWorld: true);
            var hole = (meatHole ?? haven ?? Transform).Position;
            piece.Transform.MoveTo(hole - MathX.Up * SinkBelowHole, SinkTime, () => Engine.Destroy(piece));
            Credit(piece.Name);
        }
        numberOfHunted++;
        AfterDelivery();
    }

    /// <summary>Back to the same corpse.</summary>
    protected virtual void AfterDelivery() => StartRoutine(TrackPreyCorpseIE());

    /// <summary>One meat and its power by the first word of the credit table the piece's name holds; a piece with none credits nothing.</summary>
    public void Credit(string pieceName)
    {
        var words = Tuning.PieceWords;
        if (playerSecondSensor is not { } mouth) return;
        if (pieceName.Contains(words[0], StringComparison.Ordinal)) mouth.PlayerReciveMeatAndPowerFromZebra();
        else if (pieceName.Contains(words[1], StringComparison.Ordinal)) mouth.PlayerReciveMeatAndPowerFromOstrich();
        else if (pieceName.Contains(words[2], StringComparison.Ordinal)) mouth.PlayerReciveMeatAndPowerFromBuffalo();
    }

    // ---- small parts ----

    protected void StartAgent(float speed)
    {
        if (agent is null) return;
        agent.Enabled = true;
        agent.Speed = speed;
    }

    protected static void SetEnabled(Collider? collider, bool on)
    {
        if (collider is not null) collider.Enabled = on;
    }
}
