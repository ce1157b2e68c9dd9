using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>The lion: bends its spine along its path, holds it straight while colliding or eating, and raises no full-energy offer in the tutorial.</summary>
public sealed class PlayerController : PlayerControllerBase
{
    public PlayerController() : base(PlayerTuning.Lion) { }

    public bool noSpine;
    public SpineBend? spineAnimator;
    public ILionGame? gameManager => GameState as ILionGame;
    public ArrowController? arrowController;

    protected internal override bool OffersFullEnergy => GameState is not { InTutorial: true };

    protected override void OnCreate()
    {
        base.OnCreate();
        spineAnimator ??= GameObject.GetInChildren<SpineBend>(true);
    }

    public void UpdateSpineAnimtor(int a, int b)
    {
        if (noSpine || spineAnimator is null) return;
        var dt = Clock.DeltaTime;
        spineAnimator.ReturnToPoseSpeed = MathX.Ease(spineAnimator.ReturnToPoseSpeed, a, 1f, dt);
        spineAnimator.SlitherAmount = MathX.Ease(spineAnimator.SlitherAmount, b, 1f, dt);
    }

    protected internal override void BendSpine(int returnToPose, int slither) => UpdateSpineAnimtor(returnToPose, slither);

    protected internal override void OnSpeedChanged(bool accelerating)
    {
        if (accelerating && dustParticle is not null) dustParticle.LocalScale = new(currentSpeed * 0.5f);
    }

    protected internal override void AfterSpineWait() => SetSpinePose(0f, 1f);

    private void SetSpinePose(float returnToPose, float slither)
    {
        if (spineAnimator is null) return;
        spineAnimator.ReturnToPoseSpeed = returnToPose;
        spineAnimator.SlitherAmount = slither;
    }

    protected override void OnCollisionStarted() => HoldSpineStraight();

    protected internal override void OnEatingPose(bool eating)
    {
        if (eating) HoldSpineStraight();
        else noSpine = false;
    }

    /// <summary>Holds the animated pose and keeps the path from bending the spine until it is let go.</summary>
    private void HoldSpineStraight()
    {
        noSpine = true;
        SetSpinePose(1f, 0f);
    }

    /// <summary>
    /// After a death the lion picks up no loose piece before its next finished meal. The piece the tutorial's raider
    /// dropped is the lesson's one way on, and a lion that fell to the raider has no meal to finish first (the piece
    /// only rolled away from it), so that piece is picked up whenever no meal is under way.
    /// </summary>
    protected internal override bool MayPickUpMeat(IMouthSensor mouth, GameObject meat) =>
        !mouth.isEating || (IsLessonPiece(meat) && Mouth is { fillingAmount: <= 0f });

    private bool IsLessonPiece(GameObject meat) => GameState is { InTutorial: true } && arrowController?.meatOnGround == meat.Transform;

    protected internal override void AfterMeatPickedUp()
    {
        if (GameState is { InTutorial: true }) arrowController?.TargetIsHaven(8);
    }

    protected override void OnCollisionExit(Collision collision) => noSpine = false;

    public override void StartMovementWithTutorial()
    {
        base.StartMovementWithTutorial();
        CheckMotherTut();
    }

    protected internal override void PointGuideAtMother() => arrowController?.TargetIsMother();

    protected internal override TutorialGuide? Guide => arrowController;


    /// <summary>Fallen into a hole or the water, the lion is put back on the ground.</summary>
    protected internal override void OnRevivedInPlace()
    {
        noSpine = false;
        base.OnRevivedInPlace();
        var p = Transform.Position;
        if (p.Y < 0f) Transform.Position = p with { Y = 1f };
    }

    protected internal override void OnReset() => noSpine = false;

    public IEnumerator HitTheDanger(Transform danger) => DangerAttack(danger);

    /// <summary>The quad bike bite clip's event.</summary>
    public void BiteQuadBike() => BiteVehicle();
}
