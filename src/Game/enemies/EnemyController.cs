using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The rival lion: it walks on the ground-fitting mover (fitted each frame, then moved), not on an agent. Its clip
/// events drive it: <see cref="HitThePlayer"/> plays "Hit", lets the spine settle and sends it after the player
/// until it is within <see cref="CatchDistance"/>; every event starts one more chase, and each running chase steps
/// the speed each frame, after the move. A finished chase leaves speed and heading as they were, so the lion walks on. It never
/// hurts the player. Left Control held turns its step around (a developer's key; no game binding uses it).
/// The meat route (<see cref="GoToDefinedTarget"/>, <see cref="GoToWaypoints"/>) and <see cref="Attack"/> are
/// kept callable, though nothing starts them.
/// </summary>
public class EnemyController : GroundFittingMover
{
    public const string HitTrigger = "Hit";
    public const string AttackTrigger = "Attack";
    public const string Magnitude = "Magnitude";
    public const float CatchDistance = 2f;
    public const float ChaseShare = 0.5f;
    public const float SlowDownWithin = 7f;
    /// <summary>
    /// Past this many running chases one more changes nothing a float can show (each pass closes 1/6 of the gap to
    /// the chase speed at 60 frames a second), so the count stops growing and a frame's cost stays bounded.
    /// </summary>
    public const int MostChases = 128;

    public float maxSpeed = 3f;
    public float AccelerationSpeed = 10f;
    public Animator? animator;
    public SpineBend? spineAnimator;
    public GameObject? meatIns;
    public GameObject? meat;
    public Transform? lionMouth;
    public List<Transform> waypoint = [];
    public bool hasMeat;
    public IPlayState? gameManager;
    public ArrowController? arrowController;
    public Wait oneSecondDelay = Wait.Seconds(1f);
    public Wait pointFiveSecondDelay = Wait.Seconds(0.5f);
    public int waypointIndex;
    public Transform? playerT;

    public EnemyController() => RotateToTargetSpeed = 6f;

    protected override void OnCreate()
    {
        gameManager ??= Engine.FindAssignable<IPlayState>(includeInactive: true);
        animator ??= GameObject.Get<Animator>() ?? GameObject.GetInChildren<Animator>(true);
        spineAnimator ??= GameObject.Get<SpineBend>() ?? GameObject.GetInChildren<SpineBend>(true);
    }

    protected override void OnStart()
    {
        hasMeat = false;
        headingReference ??= Engine.FindAssignable<ICameraShots>()?.Transform;
        Begin();
        RotationYAxis = ((RotationYAxis % 360f) + 360f) % 360f;
    }

    /// <summary>Chases running now; each is one pass per frame (see <see cref="HitThePlayer"/>).</summary>
    public int chases;

    protected override void OnFrame()
    {
        if (fittingEnabled) FitToGround();
        UpdateMovement();
        for (var i = chases; i > 0; i--) ChasePass();
    }

    public virtual void UpdateMovement()
    {
        HandleGravity();
        HandleTransforming();
    }

    protected override float DirectionFactor() => Engine.GetSystem<InputSystem>().IsKeyHeld(Key.LeftControl) ? -1f : 1f;

    // ---- clip events ----

    /// <summary>
    /// Starts one more chase, whose first pass runs now. Chases are counted rather than run as routines, so a
    /// prowl clip raising this every loop allocates nothing; they all see the same distance each frame, so they
    /// end together.
    /// </summary>
    public void HitThePlayer()
    {
        if (spineAnimator is not null) spineAnimator.ReturnToPoseSpeed = 1f;
        animator?.SetTrigger(HitTrigger);
        chases = Math.Min(chases + 1, MostChases);
        ChasePass();
    }

    public void LeavePlayer()
    {
        if (spineAnimator is not null) spineAnimator.ReturnToPoseSpeed = 0f;
        animator?.ResetTrigger(HitTrigger);
    }

    /// <summary>One chase's pass: within <see cref="CatchDistance"/> the chases end, speed and heading kept; else a speed step toward half the top speed and the steering at the player.</summary>
    private void ChasePass()
    {
        if (playerT is null || Vector3.Distance(Transform.Position, playerT.Position) <= CatchDistance)
        {
            chases = 0;
            return;
        }
        SpeedUp(maxSpeed * ChaseShare);
        RotationOffset = SteeringAngle(playerT.Position);
        MoveForward = true;
    }

    private void SpeedUp(float goal) => currentSpeed += (goal - currentSpeed) * MathX.Clamp01(Clock.DeltaTime * AccelerationSpeed);

    /// <summary>The world bearing from the lion to <paramref name="target"/>; a zero direction gives 0.</summary>
    private float SteeringAngle(Vector3 target)
    {
        var to = target - Transform.Position;
        if (to.Length() <= 1e-5f) return 0f;
        return MathX.SignedAngle(MathX.Forward, Vector3.Normalize(to), MathX.Up);
    }

    // ---- the meat route and the attack, which nothing starts ----

    public IEnumerator GoToDefinedTarget(Transform meatHole, List<Transform> theWay)
    {
        waypoint = theWay;
        (MoveForward, RotationOffset) = (true, 0f);
        animator?.SetFloat(Magnitude, 0.5f);
        while (Vector3.Distance(Transform.Position, meatHole.Position) > CatchDistance)
        {
            if (Vector3.Distance(Transform.Position, meatHole.Position) < SlowDownWithin && animator is not null)
                animator.SetFloat(Magnitude, animator.GetFloat(Magnitude) * (1f - MathX.Clamp01(2f * Clock.DeltaTime)));
            SpeedUp(maxSpeed);
            RotationOffset = SteeringAngle(meatHole.Position);
            yield return null;
        }
        animator?.SetFloat(Magnitude, 0f);
        (currentSpeed, MoveForward) = (0f, false);
        yield return oneSecondDelay;
        hasMeat = true;
        if (meat is not null) meatIns = HeldPiece.Take(Engine, meat, lionMouth ?? Transform);
        yield return pointFiveSecondDelay;
        StartRoutine(GoToWaypoints());
        if (gameManager is { InTutorial: true } && arrowController is not null && meatIns is not null) arrowController.meatOnGround = meatIns.Transform;
    }

    public IEnumerator GoToWaypoints()
    {
        (MoveForward, RotationOffset) = (true, 0f);
        animator?.SetFloat(Magnitude, 0.3f);
        if (waypoint.Count == 0 || waypointIndex >= waypoint.Count) yield break;
        var point = waypoint[waypointIndex];
        while (Vector3.Distance(Transform.Position, point.Position) > CatchDistance)
        {
            SpeedUp(maxSpeed);
            RotationOffset = SteeringAngle(point.Position);
            yield return null;
        }
        if (waypointIndex > waypoint.Count - 2)
        {
            animator?.SetFloat(Magnitude, 0f);
            (currentSpeed, MoveForward) = (0f, false);
            yield break;
        }
        waypointIndex++;
        StartRoutine(GoToWaypoints());
    }

    public IEnumerator Attack()
    {
        animator?.SetTrigger(AttackTrigger);
        if (spineAnimator is not null) spineAnimator.Enabled = false;
        yield return oneSecondDelay;
        if (spineAnimator is not null) spineAnimator.Enabled = true;
    }

    public void DropTheMeat()
    {
        hasMeat = false;
        HeldPiece.Drop(meatIns);
    }
}
