using System.Collections;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// A cub: born of a breeding (or hatched), it runs to the waiting spot of the feeding places under the camera, and
/// the front cub walks to the eating spot of its meat type when a piece of that type lies there. Each loop of the
/// eating clip is one meal (<see cref="CheckGrowing"/>, then <see cref="CheckMeatAmount"/>); the third grows it into
/// the grown child hidden in its template. A grown cub answers no late clip event, and a meal with the place already
/// empty is no meal: the cub stops as when its meat runs out.
/// </summary>
public abstract class ChildControllerBase : Behaviour
{
    public const string Run = "Run", Idle = "Idle", Walk = "Walk", Eat = "Eat";
    public const float MealFill = 0.33f;
    public const float SmallestArrival = 0.1f;

    public int growCost = 3;
    public int babyType = 1;
    public int numberOfEatenMeats;
    public float remainTargetDistance;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public string meatTag = "";
    public GameObject? growParticle;
    public GameObject? eatingCanvas;
    public List<GameObject?> meatImages = [];
    public Transform? childContainer;
    public List<Transform?> growPlaces = [];
    public Transform? grownChild;
    public Transform? waitPlaceForMeat;
    public Transform? afterBirthT;
    public Image? eatingBar;
    public NavAgent? agent;
    public Collider? mainCollider;
    public Collider? _collider;
    public Animator? animator;
    public Wait oneSecondDelay = Wait.Seconds(1f);
    public IMeatPouch? playerSecondSensor;

    /// <summary>The feeding places' counters, entry k-1 of type k.</summary>
    public List<MeatCatcherBase?> meatCatchers = [null, null, null];

    [NotCopied] private bool _grown;

    protected IDen? Den { get; private set; }

    protected ICameraShots? Camera { get; private set; }

    protected IMovementHold? Player { get; private set; }

    /// <summary>Whether the type roll is capped at 3 (the lion) or any draw of 3 or more is 3 (crocodile, bear).</summary>
    protected abstract bool CappedRoll { get; }

    /// <summary>The tag of the feeding place's meat models of a type.</summary>
    protected abstract string TagOf(int meatType);

    /// <summary>The guide's step at the second meal, where the animal has one.</summary>
    protected virtual void AtSecondMeal() { }

    /// <summary>The game manager's call that takes the grown cub out of the queue.</summary>
    protected virtual void Grows(IDen gm) => gm.ChildGrows();

    protected override void OnCreate()
    {
        _collider ??= Get<Collider>();
        animator ??= Get<Animator>();
        Den ??= Engine.FindAssignable<IDen>(includeInactive: true);
        Camera ??= Engine.FindAssignable<ICameraShots>();
        Player ??= Engine.FindAssignable<IMovementHold>(includeInactive: true);
        playerSecondSensor ??= Engine.FindAssignable<IMeatPouch>(includeInactive: true);
    }

    protected override void OnStart()
    {
        if (remainTargetDistance <= 0f)
        {
            // A walk that can never arrive would leave the player frozen at the birth.
            Log.Warning($"{Name}: arrival distance {remainTargetDistance} is not above 0; using {SmallestArrival}");
            remainTargetDistance = SmallestArrival;
        }
        ChooseBabyType();
    }

    public void ChooseBabyType()
    {
        // Only the first icon shows in the template; a second roll must not leave the first type's icon up.
        foreach (var image in meatImages) SetActive(image, false);
        var level = Den?.ShrineLevel ?? 0;
        var top = CappedRoll ? Math.Min(level + 2, 4) : level + 2;
        var draw = Engine.GetSystem<HerdRandom>().Next(1, top);
        babyType = draw <= 2 ? draw : 3;
        meatTag = TagOf(babyType);
        SetActive(meatImages.ElementAtOrDefault(babyType - 1), true);
    }

    /// <summary>The lion's and bear's newborn: first to <paramref name="afterBirth"/>, a pause, then to the feeding places.</summary>
    public IEnumerator GotoMeatPlace(Transform afterBirth)
    {
        afterBirthT = afterBirth;
        if (Camera is not null) StartRoutine(Camera.FollowChild(Transform));
        StartAgent(runSpeed, Run);
        var run = WalkTo(afterBirth);
        while (run.MoveNext()) yield return run.Current;
        StopAgent(Idle);
        if (mainCollider is not null) mainCollider.Enabled = true;
        yield return oneSecondDelay;
        Den?.MotherBackToSleep();
        StartAgent(runSpeed, Run);
        var toWait = ToWaitingSpot();
        while (toWait.MoveNext()) yield return toWait.Current;
    }

    /// <summary>The run to the waiting spot and the pause there; the player gets the animal and the camera back.</summary>
    protected IEnumerator ToWaitingSpot()
    {
        if (waitPlaceForMeat is not null)
        {
            var walk = WalkTo(waitPlaceForMeat);
            while (walk.MoveNext()) yield return walk.Current;
        }
        StopAgent(Idle);
        yield return oneSecondDelay;
        eatingCanvas?.SetActive(true);
        Player?.StartMovementAfterBirth();
        Camera?.ToggleNotShowingPlayer(false);
        Den?.CheckChildsCollider();
        AfterNewbornArrived();
    }

    /// <summary>After the newborn's arrival: the lion and the bear open their feeding places, the lion steps its mission.</summary>
    protected virtual void AfterNewbornArrived() => Den?.CheckGrowMeatManager();

    protected void StartAgent(float speed, string trigger)
    {
        if (agent is not null)
        {
            agent.Enabled = true;
            agent.Speed = speed;
        }
        animator?.SetTrigger(trigger);
    }

    private void StopAgent(string trigger)
    {
        if (agent is not null) agent.Speed = 0f;
        animator?.SetTrigger(trigger);
    }

    /// <summary>Sets the goal again each frame until the body is within the arrival distance.</summary>
    private IEnumerator WalkTo(Transform goal)
    {
        var body = childContainer ?? Transform;
        while (Vector3Distance(body, goal) > remainTargetDistance)
        {
            agent?.SetDestination(goal.Position);
            yield return Wait.NextFrame;
        }
    }

    private static float Vector3Distance(Transform a, Transform b) => System.Numerics.Vector3.Distance(a.Position, b.Position);

    protected override void OnTriggerEnter(Collider other)
    {
        if (_grown || _collider is not { Enabled: true } || meatTag.Length == 0 || !other.CompareTag(meatTag)) return;
        StartRoutine(EatMeat());
    }

    public IEnumerator EatMeat()
    {
        if (_collider is not null) _collider.Enabled = false;
        StartAgent(walkSpeed, Walk);
        if (growPlaces.ElementAtOrDefault(babyType - 1) is { } spot)
        {
            var walk = WalkTo(spot);
            while (walk.MoveNext()) yield return walk.Current;
        }
        animator?.SetTrigger(Eat);
        if (agent is not null) agent.Speed = 0f;
    }

    /// <summary>One meal, from the eating clip.</summary>
    public void CheckGrowing()
    {
        if (_grown) return;
        var catcher = meatCatchers.ElementAtOrDefault(babyType - 1);
        if (catcher is null || catcher.Count <= 0)
        {
            // The place emptied before this loop: no free meal, and the cub waits for the next piece.
            StopEating();
            return;
        }
        numberOfEatenMeats++;
        var gm = Den;
        if (gm is not null) gm.FirstChildEatenCount++;
        catcher.ReduceGrowMeat();
        playerSecondSensor?.ChangeMeatAmount(babyType, -1);
        if (eatingBar is not null) eatingBar.FillAmount += MealFill;
        if (numberOfEatenMeats >= growCost)
        {
            _grown = true;
            if (gm is not null) gm.FirstChildEatenCount = 0;
            animator?.SetTrigger(Idle);
            if (grownChild is not null)
            {
                grownChild.SetParent(null, keepWorld: true);
                grownChild.GameObject.SetActive(true);
            }
            growParticle?.SetActive(true);
            if (agent is not null) agent.Enabled = false;
            if (mainCollider is not null) mainCollider.Enabled = false;
            (childContainer ?? Transform).GameObject.SetActive(false);
            if (gm is not null) Grows(gm);
        }
        if (numberOfEatenMeats == 2) AtSecondMeal();
        if (gm is not null)
        {
            Engine.Prefs.SetInt(SaveKeys.FirstChildEatenCount(gm.Animal), gm.FirstChildEatenCount);
            Engine.Prefs.Flush();
        }
    }

    /// <summary>More food? From the eating clip after the meal; an empty place stops the cub where it eats.</summary>
    public void CheckMeatAmount()
    {
        if (_grown) return;
        if (meatCatchers.ElementAtOrDefault(babyType - 1) is not { thereIsMeat: true }) StopEating();
    }

    private void StopEating()
    {
        if (_collider is not null) _collider.Enabled = true;
        animator?.SetTrigger(Idle);
    }

    public void EnableChildCollider()
    {
        if (_collider is not null && !_grown) _collider.Enabled = true;
    }

    public void EnableMeatCanvas() => eatingCanvas?.SetActive(true);

    public void SetNumberOfEatenMeats(int n)
    {
        numberOfEatenMeats = n;
        if (eatingBar is not null) eatingBar.FillAmount = n * MealFill;
    }

    private static void SetActive(GameObject? go, bool on) => go?.SetActive(on);
}
