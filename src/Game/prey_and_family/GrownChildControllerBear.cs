using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.Tweening;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The bear's grown child: faster, reaching corpses within 3 and the den within 4.5, and a fisher: its meat type 1
/// is fish. Every new hunt goes through <see cref="CheckTargetType"/>: a type-1 draw walks toward a fish of its
/// water, claims the first fish its catcher meets, chases it while the catcher's fill grows, strikes, holds it 2 s and
/// carries it home for one fish and 25 power; types 2 and 3 hunt their land herds with the hunter sensor.
/// </summary>
public class GrownChildControllerBear() : GrownChildControllerBase(GrownChildTuning.Bear)
{
    public const string FishTag = FishController.FishTag;
    public const string UntaggedTag = "Untagged";
    public const string IsWalking = FamilyAnimators.IsWalking;
    public const string IsRunning = FamilyAnimators.IsRunning;
    public const string AttackFishTrigger = FamilyAnimators.AttackFish;
    public const float ChaseSlowDistance = 4.5f;
    public const float ChaseSlowFactor = 0.7f;
    public const float HoldTime = 2f;
    public const float RetryWait = 1f;
    public const float SinkDepth = SinkBelowHole;

    public float disToCorpse = GrownChildTuning.Bear.CorpseReach;
    public float disToHaven = GrownChildTuning.Bear.DenReach;
    public Transform? firstPreysParent;
    public Transform? secondPreysParent;
    public Transform? thirdPreysParent;
    public GameObject? meatType1;
    public GameObject? meatType2;
    public GameObject? meatType3;
    public Transform? fishPlace;
    public Transform? fishTarget;
    public GameObject? fishCatcherObject;
    public GameObject? hunterObject;
    public bool isFishing;
    public Transform? targetFish;
    public WaterSplashManager? waterSplashManager;
    public IFeedingMouth? playerSecondSensorBear;

    [NotCopied] private Wait? _hold;
    [NotCopied] private Wait? _retry;

    protected override void OnCreate()
    {
        base.OnCreate();
        playerSecondSensorBear ??= playerSecondSensor;
    }

    protected override float CorpseReach => disToCorpse;

    protected override float DenReach => disToHaven;

    protected override Transform? HerdParent(int meatType) => meatType switch { 1 => null, 2 => secondPreysParent, _ => thirdPreysParent };

    protected override GameObject? PieceTemplate(int meatType) => meatType switch { 1 => meatType1, 2 => meatType2, _ => meatType3 };

    protected override bool ChoosesItsTarget => false;

    protected override void NewHunt() => CheckTargetType();

    protected override void AfterDelivery() => StartRoutine(TrackPreyCorpse());

    public IEnumerator TrackPreyCorpse() => TrackPreyCorpseIE();

    /// <summary>Chooses the target, then the fish hunt for type 1 or the walking hunt for the land herds.</summary>
    public virtual void CheckTargetType()
    {
        SetPreyTarget();
        if (babyType == 1) StartRoutine(TrackFishTarget());
        else StartRoutine(TrackPreyTarget());
    }

    protected override void PickTarget()
    {
        if (babyType == 1)
        {
            SetFishTarget();
            return;
        }
        fishCatcherObject?.SetActive(false);
        hunterObject?.SetActive(true);
        base.PickTarget();
    }

    protected override void PrepareTheWalk() => PrepareForTrackingPreys();

    public void PrepareForTrackingPreys()
    {
        PrepareForTracking();
        fishCatcherObject?.SetActive(false);
        hunterObject?.SetActive(true);
    }

    /// <summary>Fishing's target choice: the catcher on, the hunter sensor off, the first live fish of the water (else the last one).</summary>
    public void SetFishTarget()
    {
        fishCatcherObject?.SetActive(true);
        hunterObject?.SetActive(false);
        if (firstPreysParent is null) return;
        for (var i = 0; i < firstPreysParent.ChildCount; i++)
        {
            var child = firstPreysParent.GetChild(i);
            if (!child.GameObject.ActiveSelf || !child.GameObject.CompareTag(FishTag)) continue;
            fishTarget = child;
            return;
        }
    }

    public void PrepareForTrackingFishes()
    {
        hittedPrey = trackingCorpse = running = hasMeat = false;
        if (mainSensorCollider is not null) mainSensorCollider.Enabled = false;
        corpse = null;
        fishCatcherObject?.SetActive(true);
        hunterObject?.SetActive(false);
    }

    /// <summary>
    /// The walk toward the chosen fish. A target someone else caught brings a new choice; with no live fish in the water
    /// the child waits a second before it chooses again, so the choice never starts itself over within one frame.
    /// </summary>
    public IEnumerator TrackFishTarget()
    {
        PrepareForTrackingFishes();
        if (agent is null) yield break;
        agent.Speed = walkSpeed;
        agent.Enabled = true;
        if (fishTarget is not null) agent.SetDestination(fishTarget.Position);
        animator?.SetBool(IsWalking, true);
        animator?.SetBool(IsRunning, false);
        tracking = true;
        while (tracking)
        {
            if (fishTarget is null || !fishTarget.GameObject.CompareTag(FishTag))
            {
                tracking = false;
                yield return _retry ??= Wait.Seconds(RetryWait);
                CheckTargetType();
                yield break;
            }
            agent.SetDestination(fishTarget.Position);
            yield return null;
        }
    }

    /// <summary>The catcher claimed a fish: the walk ends, the chase follows it.</summary>
    public void SetTargetFish(Transform theFish)
    {
        tracking = false;
        targetFish = theFish;
    }

    /// <summary>Each step of the catcher's fill; a claimed fish that swims off is still followed.</summary>
    public void RunTowardFish()
    {
        if (agent is null || targetFish is null) return;
        if (!isFishing)
        {
            isFishing = true;
            agent.Speed = runSpeed;
            agent.SetDestination(targetFish.Position);
            running = true;
            tracking = false;
            animator?.SetBool(IsRunning, true);
            return;
        }
        agent.SetDestination(targetFish.Position);
        agent.Speed = Vector3.Distance(Transform.Position, targetFish.Position) < ChaseSlowDistance ? runSpeed * ChaseSlowFactor : runSpeed;
    }

    protected override void OnFrame()
    {
        // The chase renews its goal every frame, not only while the fish stays in the catcher.
        if (running && !hasMeat && targetFish is not null && agent is { Enabled: true }) agent.SetDestination(targetFish.Position);
    }

    public void AttackFish()
    {
        running = false;
        if (agent is not null) agent.Speed = 0f;
        animator?.SetTrigger(AttackFishTrigger);
    }

    /// <summary>The strike clip's event: the fish into the mouth, then home.</summary>
    public void GrabFish()
    {
        if (targetFish is not { } fish) return;
        fish.GameObject.Tag = UntaggedTag;
        animator?.SetBool(IsRunning, false);
        animator?.SetBool(IsWalking, false);
        fish.GameObject.Get<FishController>()?.FishIsGrabbed();
        if (fishPlace is not null)
        {
            fish.SetParent(fishPlace, keepWorld: true);
            fish.Rotation = fishPlace.Rotation;
            fish.Position = fishPlace.Position;
            waterSplashManager?.EnableWaterSplash(fishPlace);
        }
        meatIns = fish.GameObject;
        StartRoutine(GoToHavenWithFish());
    }

    public IEnumerator GoToHavenWithFish()
    {
        yield return _hold ??= Wait.Seconds(HoldTime);
        if (agent is null || haven is null) yield break;
        agent.Speed = walkSpeed;
        agent.SetDestination(haven.Position);
        animator?.SetBool(IsWalking, true);
        while (hasMeat)
        {
            agent.SetDestination(haven.Position);
            if (Vector3.Distance(Transform.Position, haven.Position) < disToHaven)
            {
                hasMeat = false;
                if (meatIns is { } fish)
                {
                    fish.Transform.SetParent(null, keepWorld: true);
                    if (meatHole is not null) fish.Transform.MoveTo(meatHole.Position - MathX.Up * SinkDepth, SinkTime);
                }
                // A fish is meat type 1 whatever it is called.
                playerSecondSensorBear?.PlayerReciveMeatAndPowerFromZebra();
                numberOfHunted++;
                CheckTargetType();
                yield break;
            }
            yield return null;
        }
    }
}
