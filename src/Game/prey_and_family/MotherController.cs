using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The player's mate, one class for the three animals (<see cref="isCroc"/>, <see cref="isBear"/>; neither is the
/// lion). She lives: guarding (as the scene sets her sensor) → fleeing between her run points once a danger's hit box
/// comes (once per scene) → waiting, after the third family danger died → following the player on her agent (once per
/// scene) → going to sleep at the breeding place after the breeding spot → asleep; a breeding walk takes her to the
/// hide place, and a newborn sends her back to sleep. Every distance is measured from her body (<see cref="motherContainer"/>).
/// </summary>
public class MotherController : Behaviour
{
    public const string BreedTag = "Breed";

    public float minDisToPlayer = 3f;
    public float maxDisToPlayer = 8f;
    public float disToSleepPlace = 1f;
    public Animator? animator;
    public NavAgent? agent;
    public Transform? motherContainer;
    public Transform? playerT;
    public Transform? breedPlace;
    public Transform? hidePlace;
    public float remainTargetDistance;
    public Routine? runAway;
    public Routine? playerTracker;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public List<Transform> runPoints = [];
    public int enemyIndex;
    public int runIndex;
    public MotherSensor? motherSensor;
    public Collider? mainCollider;
    public bool startTrackingPlayer = true;
    public GameObject? breedManager;
    public GameObject? circleCanvas;
    public GameObject? dangerManager;
    public Transform? dangerTarget;
    public bool isCroc;
    public bool isBear;
    public Image? circle;
    public Behaviour? arrowController;
    public Behaviour? arrowControllerCroc;
    public Behaviour? arrowControllerFullCroc;
    public bool fightIsStarted;
    public Vector3 sleepVector = new(50f, -0.29f, -1f);
    public bool motherSwimming;

    public static readonly Color FollowGreen = new(0f, 1f, 0f, 1f);
    public static readonly Color FollowWhite = new(1f, 1f, 1f, 1f);

    private Transform Body => motherContainer ?? Transform;

    /// <summary>The mate arrow of the crocodile and the bear (the lion has none).</summary>
    private bool HasMateArrow => isCroc || isBear;

    protected override void OnCreate()
    {
        animator ??= GameObject.GetInChildren<Animator>(true);
        var prefs = Engine.Prefs;
        if (isCroc ? prefs.HasKey(SaveKeys.MotherIsInSleepPlace(Animal.Croc)) : isBear && prefs.HasKey(SaveKeys.MotherIsInSleepPlace(Animal.Bear)))
            SetMotherNextToBreedPlace();
    }

    /// <summary>Puts her asleep at the breeding place at once (a load, or the guide past her step).</summary>
    public void SetMotherNextToBreedPlace()
    {
        if (motherSensor is not null)
        {
            motherSensor.following = false;
            motherSensor.dontFight = true;
        }
        breedManager?.SetActive(true);
        if (isBear) dangerManager?.SetActive(true);
        animator?.SetTrigger("Sleep");
        SetAgent(false);
        Body.LocalPosition = sleepVector;
    }

    // ---- guarding and flight ----

    public void StartFightAndRun()
    {
        if (fightIsStarted) return;
        fightIsStarted = true;
        animator?.ResetTrigger("Run");
        animator?.SetTrigger("Run");
        runAway = StartRoutine(RunAway());
    }

    /// <summary>
    /// The flight, one loop until her routines are stopped: run to the next run point, strike there and face the
    /// danger for 5 s, then on to the next point. One routine for the whole flight, so it allocates nothing per leg.
    /// </summary>
    public IEnumerator RunAway()
    {
        if (runPoints.Count == 0)
        {
            Log.Error($"The mate '{Name}' has no run points to flee between");
            yield break;
        }
        while (true)
        {
            var point = runPoints[runIndex % runPoints.Count];
            SetAgent(true, runSpeed);
            agent?.SetDestination(point.Position);
            while (Vector3.Distance(Body.Position, point.Position) > remainTargetDistance)
            {
                agent?.SetDestination(point.Position);
                yield return null;
            }
            animator?.SetTrigger("Attack");
            for (var t = 0f; t <= 1f; t += Clock.DeltaTime / 5f)
            {
                if (dangerTarget is not null && !dangerTarget.GameObject.IsDestroyed) FaceTowards(dangerTarget.Position);
                yield return null;
            }
            runIndex = runIndex + 1 >= runPoints.Count ? 0 : runIndex + 1;
            animator?.SetTrigger("Run");
        }
    }

    /// <summary>A family danger died: the first two keep her fleeing, the third calms her and she waits for the player.</summary>
    public void CheckFamilyDangers()
    {
        enemyIndex++;
        if (enemyIndex < 3)
        {
            if (motherSensor?.sensorCollider is { } sensor) sensor.Enabled = true;
            return;
        }
        StopAllRoutines();
        animator?.SetTrigger("Idle");
        if (agent is not null) agent.Speed = 0f;
        if (motherSensor is null) return;
        motherSensor.dontFight = true;
        motherSensor.following = true;
        // On her, not the sensor: the sensor's collider goes off, and a player already inside is met anew.
        StartRoutine(motherSensor.ToggleCollider());
    }

    // ---- following the player ----

    public void FollowPlayer()
    {
        if (!startTrackingPlayer) return;
        CallGuide("TargetIsBreedPlace");
        startTrackingPlayer = false;
        StopAllRoutines();
        animator?.ResetTrigger("Wait");
        animator?.SetTrigger("Walk");
        playerTracker = StartRoutine(TrackPlayer());
    }

    public IEnumerator TrackPlayer()
    {
        SetAgent(true, walkSpeed);
        if (playerT is not null) agent?.SetDestination(playerT.Position);
        if (HasMateArrow)
        {
            arrowControllerCroc?.GameObject.SetActive(true);
            Collaborators.Call(arrowControllerCroc, "TargetIsBreedPlace", this);
        }
        circleCanvas?.SetActive(true);
        while (true)
        {
            if (playerT is not null && agent is not null) FollowStep(Vector3.Distance(Body.Position, playerT.Position), agent);
            yield return null;
        }
    }

    /// <summary>One frame of the follow: stop close by, wait when left behind, walk in between; a band of 1 keeps her from flickering.</summary>
    private void FollowStep(float d, NavAgent nav)
    {
        if (d < minDisToPlayer)
        {
            if (nav.Speed > 0f)
            {
                animator?.ResetTrigger("Walk");
                animator?.SetTrigger("Idle");
                if (HasMateArrow) Collaborators.Call(arrowControllerCroc, "TargetIsBreedPlace", this);
                SetCircle(FollowGreen);
            }
            nav.Speed = 0f;
        }
        else if (d > minDisToPlayer + 1f && d > maxDisToPlayer)
        {
            if (nav.Speed > 0f)
            {
                CallGuide("TargetIsMotherInFollowing");
                animator?.ResetTrigger("Walk");
                animator?.SetTrigger("Idle");
                if (HasMateArrow) Collaborators.Call(arrowControllerCroc, "TargetIsMother", this);
                SetCircle(FollowWhite);
            }
            nav.Speed = 0f;
        }
        else if (d > minDisToPlayer + 1f)
        {
            if (nav.Speed < 0.1f)
            {
                CallGuide("TargetIsBreedPlace");
                animator?.SetTrigger("Walk");
                if (HasMateArrow) Collaborators.Call(arrowControllerCroc, "TargetIsBreedPlace", this);
                SetCircle(FollowGreen);
            }
            nav.Speed = walkSpeed;
        }
        nav.SetDestination(playerT!.Position);
    }

    // ---- sleep ----

    public IEnumerator SleepNextToBreedPlace()
    {
        StopAllRoutines();
        if (motherSensor is not null) motherSensor.following = false;
        SetAgent(true, walkSpeed);
        circleCanvas?.SetActive(false);
        if (breedPlace is null)
        {
            Log.Error($"The mate '{Name}' has no breeding place to sleep at");
            yield break;
        }
        agent?.SetDestination(breedPlace.Position);
        while (Vector3.Distance(Body.Position, breedPlace.Position) > disToSleepPlace)
        {
            agent?.SetDestination(breedPlace.Position);
            yield return null;
        }
        breedManager?.SetActive(true);
        SetAgent(false);
        animator?.SetTrigger("Sleep");
        if (isCroc)
        {
            Engine.Prefs.SetInt(SaveKeys.MotherIsInSleepPlace(Animal.Croc), 1);
            arrowControllerCroc?.GameObject.SetActive(false);
            // The crocodile's guide tells the player to wait as the lion's does; without it the lead's text stayed
            // on under the feeding place's once the cub was born.
            if (arrowControllerFullCroc is not null) Engine.Dispatcher.Call(arrowControllerFullCroc, "EnableStepText", 7);
        }
        else if (isBear)
        {
            Engine.Prefs.SetInt(SaveKeys.MotherIsInSleepPlace(Animal.Bear), 1);
            Engine.Prefs.SetInt(SaveKeys.MotherTutBear, 1);
            arrowControllerCroc?.GameObject.SetActive(false);
            dangerManager?.SetActive(true);
        }
        else if (arrowController is not null) Engine.Dispatcher.Call(arrowController, "EnableStepText", 12);
    }

    // ---- the breeding walk ----

    public void MotherGoToHidePlace()
    {
        if (mainCollider is not null) mainCollider.Enabled = false;
        SetAgent(true);
        if (hidePlace is not null) agent?.SetDestination(hidePlace.Position);
        animator?.SetTrigger("Walk");
    }

    public void MotherReachedHidePlace()
    {
        SetAgent(false);
        animator?.SetTrigger("Idle");
    }

    /// <summary>Back to sleep after a birth: to the breeding place, turned to face yaw 180°, lying down.</summary>
    public IEnumerator MotherNeedsSleep()
    {
        SetAgent(true, walkSpeed);
        animator?.SetTrigger("Walk");
        if (breedPlace is not null)
        {
            agent?.SetDestination(breedPlace.Position);
            while (Vector3.Distance(Body.Position, breedPlace.Position) > 1f)
            {
                agent?.SetDestination(breedPlace.Position);
                yield return null;
            }
        }
        SetAgent(false);
        var sleeping = MathX.Euler(0f, 180f, 0f);
        while (MathX.Angle(Body.Rotation, sleeping) > 2f)
        {
            Body.Rotation = Quaternion.Slerp(Body.Rotation, sleeping, Math.Clamp(Clock.DeltaTime * 5f, 0f, 1f));
            yield return null;
        }
        if (mainCollider is not null) mainCollider.Enabled = true;
        animator?.SetTrigger("Sleep");
    }

    // ---- swimming ----

    public void Swimming()
    {
        if (motherSwimming) return;
        motherSwimming = true;
        animator?.SetBool("IsSwimming", true);
    }

    public void NotSwimming()
    {
        if (!motherSwimming) return;
        motherSwimming = false;
        animator?.SetBool("IsSwimming", false);
    }

    private void SetAgent(bool on, float? speed = null)
    {
        if (agent is null) return;
        if (speed is { } s) agent.Speed = s;
        agent.Enabled = on;
    }

    private void SetCircle(Color color)
    {
        if (circle is not null) circle.Color = color;
    }

    /// <summary>The lion's guide when linked, else the crocodile's.</summary>
    private void CallGuide(string operation) => Collaborators.Call(arrowController ?? arrowControllerFullCroc, operation, this);

    private void FaceTowards(Vector3 target)
    {
        var look = target - Body.Position;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-6f) return;
        Body.Rotation = Quaternion.Slerp(Body.Rotation, MathX.LookRotation(Vector3.Normalize(look)), Math.Clamp(Clock.DeltaTime * 5f, 0f, 1f));
    }
}
