using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Game;

namespace Fernmoor.Game.Player;

/// <summary>
/// The player animal's movement, written once for the three animals; each variant adds only its own hooks.
/// Each physics step, while the game runs: end a fight that moved out of reach, then (unless frozen) fit to the
/// ground, read the stick and move. The stick's magnitude is not clamped to 1: a joystick rectangle scaled above 1
/// lets the animal go faster than <see cref="maxSpeed"/>.
/// </summary>
public abstract partial class PlayerControllerBase : Behaviour
{
    public const float RunThreshold = 0.85f;
    public const float DeadZone = 0.1f;

    protected PlayerControllerBase(PlayerTuning tuning)
    {
        Tuning = tuning;
        maxSpeed = tuning.maxSpeed;
        cunsumingEnergySpeed = tuning.cunsumingEnergySpeed;
        upgradeSpeedAmount = tuning.upgradeSpeedAmount;
        maxSpeedLevel = tuning.TopLevel;
        playerScale = tuning.FirstRunScale;
        _vitalsSave = new VitalsSave(this);
        _body = new BodyVitals(this, _vitalsSave);
        _strength = new BodyStrength(this, _vitalsSave);
        _hits = new HitEffects(this);
        _death = new DeathAndRevive(this);
        _breeding = new BreedingWalk(this);
    }

    private readonly VitalsSave _vitalsSave;
    private readonly BodyVitals _body;
    private readonly BodyStrength _strength;
    private readonly HitEffects _hits;
    private readonly DeathAndRevive _death;
    private readonly BreedingWalk _breeding;

    public PlayerTuning Tuning { get; }

    // Movement.
    public float maxSpeed;
    public float AccelerationSpeed = 10f;
    public float DecelerationSpeed = 4f;
    public float startAnimSpeed = 2f;
    public float stopAnimSpeed = 3f;
    public float slowFactor = 1f;
    public bool stopMoving;
    public bool autoRun;
    public bool moving;
    public bool HeCanRun = true;
    public Vector3 dirrot;
    public Vector3 cameraFirstPos;

    // Energy (the running drain; the rest of the energy model sits with the vitals).
    public float energyAmount = 1f;
    public float cunsumingEnergySpeed;
    public float maxEnergy = 120f;
    public int energyNumberInBar;
    public bool energyCanvasIsShowing;

    // Fight.
    public bool isFighting;

    public Transform? enemyTarget;
    public Transform? headT;
    public float fightDis = 2f;
    public Collider? secondCollider;

    // Scene links.
    public Transform? dustParticle;
    public ParticleSystem? windParticle;
    public List<TrailEmitter> footTrails = [];
    public JoystickManager? joystickManager;
    public GameObject? energyCanvas;
    public GameObject? fullEnergyCanvas;
    public GameObject? lowEnergyParticle;
    public Animator? energyBarAnimator;
    public Image? energyLineImage;
    public Image? energyRingImage;
    public Label? energyNumberText;

    // Found at creation.
    public Animator? animator;
    public CamCam? camCam;
    public GroundFittingMover mover = null!;
    public IMouthSensor? mouthSensor;
    public Progression.MissionBar? taskbar;

    // Whether the run effects are on; unknown until the first change.
    [NotCopied] private bool? _runEffectsOn;

    /// <summary>The scene's game manager, whichever animal it serves.</summary>
    protected internal AnimalGameManager? GameState { get; private set; }

    public float currentSpeed { get => mover.currentSpeed; set => mover.currentSpeed = value; }

    public bool MoveForward { get => mover.MoveForward; set => mover.MoveForward = value; }

    public float RotationOffset { get => mover.RotationOffset; set => mover.RotationOffset = value; }

    public float RotateToTargetSpeed { get => mover.RotateToTargetSpeed; set => mover.RotateToTargetSpeed = value; }

    public float gravity { get => mover.gravity; set => mover.gravity = value; }

    /// <summary>The game-running switch; a scene without a game manager always runs.</summary>
    protected bool GameIsRunning => GameState?.gameIsRunning ?? true;

    /// <summary>Whether the first drop below a quarter of the energy also offers a refill.</summary>
    protected virtual bool OffersFullEnergy => true;

    protected override void OnCreate()
    {
        animator ??= GameObject.GetInChildren<Animator>(true);
        camCam ??= Engine.Find<CamCam>();
        mover = GameObject.Get<GroundFittingMover>() ?? GameObject.Add<GroundFittingMover>();
        mover.RotateToTargetSpeed = Tuning.RotateToTargetSpeed;
        mouthSensor ??= GameObject.GetInChildren<IMouthSensor>(true);
        GameState ??= Engine.FindAllAssignable<AnimalGameManager>().FirstOrDefault();
        _collider ??= GameObject.Get<Collider>();
        secondCollider ??= Mouth?.GameObject.Get<Collider>();
        taskbar ??= Engine.FindAllAssignable<Progression.MissionBar>(includeInactive: true).FirstOrDefault();
        RestoreOrFirstRun();
    }

    protected override void OnStart()
    {
        if (camCam is not null)
        {
            cameraFirstPos = camCam.Transform.Position;
            mover.headingReference ??= camCam.Transform;
        }
        mover.Begin();
        if (Mouth is { } mouth)
        {
            mouth.SetPayButtonForSpeed(speedLevel);
            mouth.SetPayButtonForHealth(healthLevel);
            mouth.SetPayButtonForEnergy(energyLevel);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!GameIsRunning) return;
        Slide(Clock.DeltaTime);
        EndFightOutOfReach();
        if (stopMoving) return;
        BeforeMoving();
        if (mover.fittingEnabled) mover.FitToGround();
        UpdateMovement();
    }

    public void UpdateMovement()
    {
        if (!autoRun) HandleInput();
        mover.HandleGravity();
        mover.HandleTransforming();
    }

    public void HandleInput()
    {
        var dt = Clock.DeltaTime;
        if (!IsPressed() || stopMoving)
        {
            moving = false;
            StopRunEffects();
            SetAnimalIsRunning(false);
            Decelerate(dt);
            return;
        }

        RotationOffset = 0f;
        dirrot = joystickManager?.mainDir ?? Vector3.Zero;
        var m = dirrot.Length();
        if (m < DeadZone)
        {
            BendSpine(0, 1);
            moving = false;
            Decelerate(dt);
            return;
        }

        moving = true;
        currentSpeed = MathX.Ease(currentSpeed, maxSpeed * m, AccelerationSpeed, dt);
        OnSpeedChanged(accelerating: true);
        RotationOffset = MathX.Yaw(dirrot);
        MoveForward = true;
        EaseMagnitude(m * slowFactor, startAnimSpeed, dt);
        OnStickPushed(m, dt);
    }

    /// <summary>Run or walk after a push; the crocodile steers its turn blend instead.</summary>
    protected virtual void OnStickPushed(float m, float dt)
    {
        if (m >= RunThreshold && HeCanRun)
        {
            BendSpine(1, 0);
            if (windParticle is not null && !windParticle.IsPlaying) windParticle.Play();
            SetTrailsEmitting(true);
            _runEffectsOn = true;
            DrainWhileRunning(dt);
            SetAnimalIsRunning(true);
        }
        else
        {
            BendSpine(0, 1);
            SetAnimalIsRunning(false);
            StopRunEffects();
        }
    }

    /// <summary>Before the ground fitting of a free step (the crocodile's land drain).</summary>
    protected virtual void BeforeMoving() { }

    /// <summary>After the forward speed changed (the dust and splash scales).</summary>
    protected virtual void OnSpeedChanged(bool accelerating) { }

    /// <summary>After the speed decayed (the crocodile's turn blend decays too).</summary>
    protected virtual void OnDecelerated(float dt) { }

    /// <summary>The lion's spine: return-to-pose speed toward <paramref name="returnToPose"/>, slither toward <paramref name="slither"/>.</summary>
    protected virtual void BendSpine(int returnToPose, int slither) { }

    /// <summary>After <see cref="StopMovement"/> (the crocodile zeroes its turn blend on the animator).</summary>
    protected virtual void OnStopped() { }

    /// <summary>A touch on the phones, the primary mouse button elsewhere, or the steering keys.</summary>
    private bool IsPressed() => Engine.GetSystem<InputSystem>().IsPressing || joystickManager is { keysSteering: true };

    private void Decelerate(float dt)
    {
        currentSpeed = MathX.Ease(currentSpeed, 0f, DecelerationSpeed, dt);
        OnSpeedChanged(accelerating: false);
        EaseMagnitude(0f, stopAnimSpeed, dt);
        OnDecelerated(dt);
        MoveForward = false;
    }

    private void EaseMagnitude(float goal, float rate, float dt)
    {
        if (animator is null) return;
        animator.SetFloat(PlayerAnimators.Magnitude, MathX.Ease(animator.GetFloat(PlayerAnimators.Magnitude), goal, rate, dt));
    }

    protected void SetAnimalIsRunning(bool running)
    {
        if (camCam is not null) camCam.animalIsRunning = running;
    }

    /// <summary>The lion's and bear's running drain: no lower clamp.</summary>
    private void DrainWhileRunning(float dt)
    {
        energyAmount -= dt * cunsumingEnergySpeed / maxEnergy;
        AfterEnergyDrain();
    }

    /// <summary>Shared tail of every drain: the bar, the low-energy ring and offer, the number, the low-energy state.</summary>
    protected void AfterEnergyDrain() => _body.AfterDrain(OffersFullEnergy);

    public void EnterLowEnergyState() => _body.EnterLowEnergyState();

    private void EndFightOutOfReach()
    {
        if (!isFighting) return;
        var outOfReach = enemyTarget is null || !enemyTarget.GameObject.CompareTag("Enemy")
            || headT is not null && Vector3.Distance(headT.Position, enemyTarget.Position) > fightDis;
        if (!outOfReach) return;
        isFighting = false;
        animator?.SetBool(PlayerAnimators.IsFighting, false);
        if (secondCollider is not null) secondCollider.Enabled = true;
    }

    protected void StopRunEffects()
    {
        // Only on a change: a standing animal would otherwise stop them every step.
        if (!Tuning.RunEffects || _runEffectsOn == false) return;
        _runEffectsOn = false;
        SetTrailsEmitting(false);
        windParticle?.Stop();
    }

    private void SetTrailsEmitting(bool on)
    {
        foreach (var trail in footTrails) trail.Emitting = on;
    }

    public void StopMovement()
    {
        stopMoving = true;
        StopRunEffects();
        SetAnimalIsRunning(false);
        currentSpeed = 0f;
        animator?.SetFloat(PlayerAnimators.Magnitude, 0f);
        OnStopped();
        MoveForward = false;
    }

    public void StartMovement()
    {
        stopMoving = false;
        MoveForward = true;
    }

    public virtual void StartMovementWithTutorial() => StartMovement();

    protected override void OnCollisionEnter(Collision collision)
    {
        OnCollisionStarted();
        var meat = collision.GameObject;
        if (mouthSensor is null || !meat.CompareTag("Meat") || mouthSensor.hasMeat || !MayPickUpMeat(mouthSensor, meat)) return;
        mouthSensor.PickUpTheMeat(meat);
        AfterMeatPickedUp();
    }

    protected virtual void OnCollisionStarted() { }

    protected virtual bool MayPickUpMeat(IMouthSensor mouth, GameObject meat) => true;

    protected virtual void AfterMeatPickedUp() { }

    /// <summary>The drinking routine's wait for the animal to move again.</summary>
    public System.Collections.IEnumerator TurnOnSpineAnimator()
    {
        while (!moving) yield return null;
        AfterSpineWait();
    }

    /// <summary>When the animal moves again after drinking (the lion lets its spine bend).</summary>
    protected virtual void AfterSpineWait() { }
}
