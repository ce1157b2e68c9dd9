using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.Tweening;
using Fernmoor.Game.Player;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The bear's grown child. Its fishing (meat type 1) is here: it walks toward a fish of its water, claims the first
/// fish its catcher meets, chases it while the catcher's fill grows, strikes, holds it 2 s and carries it home for one
/// fish and 25 power. The type draw and the land hunts that choose between fishing and herds come with the grown
/// children's hunts; until then <see cref="CheckTargetType"/> only goes fishing again.
/// </summary>
public class GrownChildControllerBear : GrownChildControllerBase
{
    public const string FishTag = FishController.FishTag;
    public const string UntaggedTag = "Untagged";
    public const string IsWalking = "IsWalking";
    public const string IsRunning = "IsRunning";
    public const string AttackFishTrigger = "AttackFish";
    public const float ChaseSlowDistance = 4.5f;
    public const float ChaseSlowFactor = 0.7f;
    public const float HoldTime = 2f;
    public const float RetryWait = 1f;
    public const float SinkDepth = 5f;
    public const float SinkTime = 1f;

    public bool hasMeat;
    public bool tracking;
    public bool running;
    public bool hittedPrey;
    public bool trackingCorpse;
    public Transform? corpse;
    public Transform? haven;
    public Transform? meatHole;
    public Transform? fishPlace;
    public Transform? firstPreysParent;
    public Transform? fishTarget;
    public GameObject? fishCatcherObject;
    public GameObject? hunterObject;
    public Collider? mainSensorCollider;
    public GameObject? meatIns;
    public float disToHaven = 4.5f;
    public float walkSpeed = 3f;
    public float runSpeed = 9f;
    public int numberOfHunted = 100;
    public bool isFishing;
    public Transform? targetFish;
    public WaterSplashManager? waterSplashManager;
    public NavAgent? agent;
    public Animator? animator;
    public PlayerSecondSensorBear? playerSecondSensorBear;

    [NotCopied] private Wait? _hold;
    [NotCopied] private Wait? _retry;

    protected override void OnCreate()
    {
        agent ??= GameObject.Get<NavAgent>();
        animator ??= GameObject.GetInChildren<Animator>(true);
        playerSecondSensorBear ??= Engine.Find<PlayerSecondSensorBear>(includeInactive: true);
    }

    /// <summary>A new choice of target; until the land hunts come, always a fish.</summary>
    public virtual void CheckTargetType()
    {
        SetFishTarget();
        StartRoutine(TrackFishTarget());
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
