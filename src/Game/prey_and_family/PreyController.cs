using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// One herd animal: grazes at points whose name holds "eat", walks its loop of target points, runs the same
/// loop at full speed while its herd is alarmed, and stops when dead. It rides the player's ground-fitting
/// mover, stepped once per frame whatever the game-running switch says.
/// </summary>
public sealed class PreyController : Behaviour
{
    public const string EatingState = "Eating";
    public const float WalkArrival = 2f;
    public const float RunArrival = 3f;

    public float maxSpeed = 3f;
    public float AccelerationSpeed = 10f;
    public bool eating;
    public bool walking;
    public bool preyIsDead;
    public int pointIndex;
    public List<Transform> targetPoints = [];
    public GameObject? hunterSensor;
    public Animator? preyAnimator;
    public GroundFittingMover mover = null!;

    /// <summary>The collider on the animal's root, switched off at death.</summary>
    public Collider? ownCollider;

    public float currentSpeed { get => mover.currentSpeed; set => mover.currentSpeed = value; }

    public bool MoveForward { get => mover.MoveForward; set => mover.MoveForward = value; }

    public float RotationOffset { get => mover.RotationOffset; set => mover.RotationOffset = value; }

    protected override void OnCreate()
    {
        // The animator sits with the model, on the root or on a child of it.
        preyAnimator ??= GameObject.Get<Animator>() ?? GameObject.GetInChildren<Animator>(true);
        ownCollider ??= GameObject.Get<Collider>();
        mover = GameObject.Get<GroundFittingMover>() ?? AddMover();
        ReadyCalls(nameof(GoToNextEatingPoint));
    }

    protected override void OnStart()
    {
        eating = true;
        mover.headingReference ??= Engine.FindAssignable<ICameraShots>()?.Transform;
        mover.Begin();
        mover.RotationYAxis = ((mover.RotationYAxis % 360f) + 360f) % 360f;
        preyAnimator?.Play(EatingState, Engine.GetSystem<HerdRandom>().Next(0, 11) / 10f);
    }

    protected override void OnFrame()
    {
        // A corpse that has settled on the ground costs nothing until something moves it (a bite, a push); a
        // grazing animal that has settled is not fitted again until it walks on.
        var settled = mover.FitSettled;
        if (preyIsDead && settled) return;
        var before = Transform.Position;
        var tilt = Transform.Rotation;
        if (mover.fittingEnabled && !settled) mover.FitToGround();
        UpdateMovement();
        mover.NoteRest(before, tilt, standing: preyIsDead || eating);
    }

    public void UpdateMovement()
    {
        if (preyIsDead) return;
        HandleInput();
        mover.HandleGravity();
        mover.HandleTransforming();
    }

    public void HandleInput()
    {
        if (eating)
        {
            MoveForward = false;
            currentSpeed = 0f;
            return;
        }
        var dt = Clock.DeltaTime;
        var goal = walking ? maxSpeed * 0.25f : maxSpeed;
        currentSpeed += (goal - currentSpeed) * MathX.Clamp01(dt * AccelerationSpeed);
        RotationOffset = 0f;
        if (walking) MoveForward = true;
        if (targetPoints.Count == 0) return;
        var target = targetPoints[pointIndex % targetPoints.Count];
        if (Vector3.Distance(Transform.Position, target.Position) <= (walking ? WalkArrival : RunArrival))
        {
            if (walking && target.GameObject.Name.Contains("eat", StringComparison.Ordinal)) PreyEats();
            pointIndex = (pointIndex + 1) % targetPoints.Count;
            return;
        }
        var to = target.Position - Transform.Position;
        var dir = to.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(to);
        RotationOffset = MathX.SignedAngle(MathX.Forward, dir, MathX.Up);
        MoveForward = true;
    }

    public void PreysRunAway()
    {
        eating = false;
        walking = false;
        preyAnimator?.SetBool(PreyAnimators.IsRunning, true);
    }

    public void PreysWalk()
    {
        eating = false;
        walking = true;
        SetGait(walk: true, run: false);
    }

    public void PreyEats()
    {
        eating = true;
        walking = false;
        SetGait(walk: false, run: false);
        CallLater(nameof(GoToNextEatingPoint), Engine.GetSystem<HerdRandom>().Next(8, 11));
    }

    public void GoToNextEatingPoint()
    {
        if (!eating) return;
        eating = false;
        walking = true;
        SetGait(walk: true, run: false);
    }

    public void MakePreyDead()
    {
        GameObject.Tag = "Untagged";
        hunterSensor?.SetActive(false);
        if (ownCollider is not null) ownCollider.Enabled = false;
        MoveForward = false;
        preyIsDead = true;
        currentSpeed = 0f;
    }

    private void SetGait(bool walk, bool run)
    {
        preyAnimator?.SetBool(PreyAnimators.IsWalking, walk);
        preyAnimator?.SetBool(PreyAnimators.IsRunning, run);
    }

    /// <summary>A mover with the prey's own turn rate and fall.</summary>
    private GroundFittingMover AddMover()
    {
        var m = GameObject.Add<GroundFittingMover>();
        m.RotateToTargetSpeed = 6f;
        m.gravity = 15f;
        return m;
    }
}
