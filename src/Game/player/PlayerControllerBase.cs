using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared;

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
        _death = new DeathAndRevive(this, _body);
        _breeding = new BreedingWalk(this);
        _movement = new BodyMovement(this, _body);
        _preyAttack = new PreyAttack(this);
        _meatPickUp = new MeatPickUp(this);
    }

    private readonly VitalsSave _vitalsSave;
    private readonly BodyVitals _body;
    private readonly BodyStrength _strength;
    private readonly HitEffects _hits;
    private readonly DeathAndRevive _death;
    private readonly BreedingWalk _breeding;
    private readonly BodyMovement _movement;
    private readonly PreyAttack _preyAttack;
    private readonly MeatPickUp _meatPickUp;

    public PlayerTuning Tuning { get; }

    // The values rage is added on top of and the revive ring's state live with their rules; named here for callers.
    public float normalScale { get => _strength.NormalScale; set => _strength.NormalScale = value; }
    public float normalHealth { get => _strength.NormalHealth; set => _strength.NormalHealth = value; }
    public int normalDamage { get => _strength.NormalDamage; set => _strength.NormalDamage = value; }
    public int normalMinDamgeIndex { get => _strength.NormalMinDamgeIndex; set => _strength.NormalMinDamgeIndex = value; }
    public int normalMaxDamageIndex { get => _strength.NormalMaxDamageIndex; set => _strength.NormalMaxDamageIndex = value; }
    public float reviveRingAmount { get => _death.ReviveRingAmount; set => _death.ReviveRingAmount = value; }
    public Routine? fillReviveRing { get => _death.FillReviveRingRoutine; set => _death.FillReviveRingRoutine = value; }

    // Cached waits of the timed routines.
    public Wait threeSecondDelay = Wait.Seconds(3f);
    public Wait oneSecondDelay = Wait.Seconds(1f);
    public Wait pointFiveSecondDelay = Wait.Seconds(0.5f);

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

    /// <summary>The scene's game manager, whichever animal it serves.</summary>
    protected internal IAnimalGame? GameState { get; private set; }

    public float currentSpeed { get => mover.currentSpeed; set => mover.currentSpeed = value; }

    public bool MoveForward { get => mover.MoveForward; set => mover.MoveForward = value; }

    public float RotationOffset { get => mover.RotationOffset; set => mover.RotationOffset = value; }

    public float RotateToTargetSpeed { get => mover.RotateToTargetSpeed; set => mover.RotateToTargetSpeed = value; }

    public float gravity { get => mover.gravity; set => mover.gravity = value; }

    /// <summary>The game-running switch; a scene without a game manager always runs.</summary>
    protected internal bool GameIsRunning => GameState?.GameIsRunning ?? true;

    /// <summary>Whether the first drop below a quarter of the energy also offers a refill.</summary>
    protected internal virtual bool OffersFullEnergy => true;

    protected override void OnCreate()
    {
        animator ??= GameObject.GetInChildren<Animator>(true);
        camCam ??= Engine.Find<CamCam>();
        mover = GameObject.Get<GroundFittingMover>() ?? GameObject.Add<GroundFittingMover>();
        mover.RotateToTargetSpeed = Tuning.RotateToTargetSpeed;
        mouthSensor ??= GameObject.GetInChildren<IMouthSensor>(true);
        GameState ??= Engine.FindAssignable<IAnimalGame>();
        _collider ??= GameObject.Get<Collider>();
        secondCollider ??= Mouth?.GameObject.Get<Collider>();
        taskbar ??= Engine.FindAllAssignable<Progression.MissionBar>(includeInactive: true).FirstOrDefault();
        ReadyCalls(nameof(AttackPreyIsDoneWithDelay));
        _vitalsSave.RestoreOrFirstRun();
    }

    protected override void OnStart()
    {
        _movement.Begin();
        _strength.ShowPayButtons();
    }

    protected override void OnPhysicsStep() => _movement.PhysicsStep();

    public void UpdateMovement() => _movement.UpdateMovement();

    public void HandleInput() => _movement.HandleInput();

    /// <summary>Run or walk after a push; the crocodile steers its turn blend instead.</summary>
    protected internal virtual void OnStickPushed(float m, float dt) => _movement.RunOrWalk(m, dt);

    /// <summary>Before the ground fitting of a free step (the crocodile's land drain).</summary>
    protected internal virtual void BeforeMoving() { }

    /// <summary>After the forward speed changed (the dust and splash scales).</summary>
    protected internal virtual void OnSpeedChanged(bool accelerating) { }

    /// <summary>After the speed decayed (the crocodile's turn blend decays too).</summary>
    protected internal virtual void OnDecelerated(float dt) { }

    /// <summary>The lion's spine: return-to-pose speed toward <paramref name="returnToPose"/>, slither toward <paramref name="slither"/>.</summary>
    protected internal virtual void BendSpine(int returnToPose, int slither) { }

    /// <summary>After <see cref="StopMovement"/> (the crocodile zeroes its turn blend on the animator).</summary>
    protected internal virtual void OnStopped() { }

    protected internal void SetAnimalIsRunning(bool running) => _movement.SetAnimalIsRunning(running);

    /// <summary>Shared tail of every drain: the bar, the low-energy ring and offer, the number, the low-energy state.</summary>
    protected void AfterEnergyDrain() => _body.AfterDrain(OffersFullEnergy);

    public void EnterLowEnergyState() => _body.EnterLowEnergyState();

    protected void StopRunEffects() => _movement.StopRunEffects();

    public void StopMovement() => _movement.StopMovement();

    public void StartMovement() => _movement.StartMovement();

    public virtual void StartMovementWithTutorial() => StartMovement();

    protected override void OnCollisionEnter(Collision collision)
    {
        OnCollisionStarted();
        _meatPickUp.OnContact(collision.GameObject);
    }

    protected virtual void OnCollisionStarted() { }

    protected internal virtual bool MayPickUpMeat(IMouthSensor mouth, GameObject meat) => true;

    protected internal virtual void AfterMeatPickedUp() { }

    /// <summary>The drinking routine's wait for the animal to move again.</summary>
    public System.Collections.IEnumerator TurnOnSpineAnimator() => _body.WaitToMoveAgain();

    /// <summary>When the animal moves again after drinking (the lion lets its spine bend).</summary>
    protected internal virtual void AfterSpineWait() { }
}
