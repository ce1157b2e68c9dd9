using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>The crocodile: no run effects; it blends its turn into "VelocityX" and drains energy on land whether or not it moves.</summary>
public sealed partial class PlayerControllerCroc : PlayerControllerBase
{
    public PlayerControllerCroc() : base(PlayerTuning.Croc) { }

    public float valueRot;
    public float VelocityX;
    public bool swimming;
    public ICrocGame? gameManagerCroc => GameState as ICrocGame;
    public CrocRecieverSensor? recieverSensor;
    public Progression.ArrowControllerFullCroc? arrowControllerFullCroc;
    public float DisToHidePlace = 2f;
    public Transform? waterExplosionPlace;

    protected override void OnCreate()
    {
        recieverSensor ??= GameObject.GetInChildren<CrocRecieverSensor>(true);
        base.OnCreate();
        arrowControllerFullCroc ??= Engine.Find<Progression.ArrowControllerFullCroc>(includeInactive: true);
    }

    /// <summary>
    /// The death cut short what held the crocodile (a meal's pose, a tail sweep whose end came while play was
    /// stopped): the revive lets it go. A pan or a breeding walk that still holds it goes on holding.
    /// </summary>
    protected internal override void OnRevivedInPlace()
    {
        PutTailBack();
        if (stopMoving && !HeldByOthers) StartMovement();
    }

    protected internal override void AfterScaleRestored() => recieverSensor?.SetMinHeight();

    protected internal override void AfterStrengthUpgrade() => recieverSensor?.SetMinHeight();

    protected internal override float HideArrival => DisToHidePlace;

    protected internal override Progression.TutorialGuide? Guide => arrowControllerFullCroc;

    protected internal override void GiveBirth() => gameManagerCroc?.CreateCrocEgg();


    protected internal override void PointGuideAtMother() => arrowControllerFullCroc?.TargetIsMother();

    public IEnumerator HitTheEnemy(Transform danger) => DangerAttack(danger);

    /// <summary>The safari jeep bite clip's event.</summary>
    public void BiteSafari() => BiteVehicle();

    // ---- swimming ----

    /// <summary>In a swim volume (every physics step while in it; only the first call acts): the refill starts.</summary>
    public void Swimming()
    {
        if (swimming) return;
        swimming = true;
        animator?.SetBool(PlayerAnimators.IsSwimming, true);
        StartRoutine(DrinkWater());
    }

    public void NotSwimming()
    {
        if (!swimming) return;
        swimming = false;
        animator?.SetBool(PlayerAnimators.IsSwimming, false);
    }

    /// <summary>The swim's refill: none when it began nearly full, else until full or out of the water.</summary>
    public IEnumerator DrinkWater()
    {
        if (!EnergyCanRefill) yield break;
        while (swimming && !RefillEnergy(Clock.DeltaTime)) yield return null;
    }

    /// <summary>The swim clip's splash event.</summary>
    public void ExplodeWater()
    {
        if (swimming && waterExplosionPlace is not null) gameManagerCroc?.ExplodeWaterMain(waterExplosionPlace);
    }

    protected internal override void BeforeMoving()
    {
        if (!swimming) ConsumeEnergy();
    }

    /// <summary>The land drain, clamped at empty; nothing once the low-energy state is on.</summary>
    public void ConsumeEnergy()
    {
        if (!HeCanRun) return;
        energyAmount = MathF.Max(0f, energyAmount - Clock.DeltaTime * cunsumingEnergySpeed / maxEnergy);
        AfterEnergyDrain();
    }

    protected internal override void OnStickPushed(float m, float dt)
    {
        var look = MathX.LookRotation(Vector3.Normalize(dirrot));
        var angle = MathX.Angle(Transform.Rotation, look);
        valueRot = angle / (Vector3.Dot(Transform.Right, dirrot) < 0f ? -180f : 180f);
        SetVelocityX(MathX.Ease(VelocityX, valueRot, 3f, dt));
        SetAnimalIsRunning(m >= RunThreshold && HeCanRun);
    }

    protected internal override void OnDecelerated(float dt) => SetVelocityX(MathX.Ease(VelocityX, 0f, stopAnimSpeed, dt));

    /// <summary>The animator's blend drops to zero but the field keeps its value, so the next push eases from it.</summary>
    protected internal override void OnStopped() => animator?.SetFloat(PlayerAnimators.VelocityX, 0f);

    private void SetVelocityX(float value)
    {
        VelocityX = value;
        animator?.SetFloat(PlayerAnimators.VelocityX, value);
    }
}
