using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>The lion's tutorial guide: zebras, the lake and the first danger's lesson before the upgrade stone.</summary>
public class ArrowController : TutorialGuide
{
    public Transform? firstDanger;
    public Transform? zebras;
    public GameObject? firstZebra;
    public GameObject? crocodiles;
    public Transform? breedCam;
    public Transform? meatOnGround;
    public bool zebrasTutsIsDone;
    public IGuidedGame? gameManager;
    public ILionGuidedMouth? playerSecondSensor;
    public IGuideMarks? playerController;

    public override GuideSteps Steps => GuideSteps.Lion;

    protected override Animal Animal => Animal.Lion;

    public override IGuidedGame? Manager => gameManager;

    public override IGuidedMouth? Sensor => playerSecondSensor;

    public override IGuideMarks? Controller => playerController;

    protected override Transform? Herd => zebras;

    protected override GameObject? FirstHerdPrey => firstZebra;

    public override bool HerdTutsIsDone { get => zebrasTutsIsDone; set => zebrasTutsIsDone = value; }

    protected override string LonelyPreyPan => nameof(ShowLonelyZebra);

    protected override Transform? BreedPanTarget => breedCam;

    public void ShowLonelyZebra() => PanToLonelyPrey();

    public void SetTheMeat(Transform meatIns) => meatOnGround = meatIns;

    public void TargetIsZebras() => TargetIsHerd();

    /// <summary>The lake's lesson leads to the first danger; a world without one goes on to the upgrade stone.</summary>
    public void TargetIsLake()
    {
        if (firstDanger is null)
        {
            // The lesson counts as had, so a later drink or danger does not call it back.
            if (playerSecondSensor is { } s) (s.DontShowFirstDanger, s.MeatOnGroundIsSeen, s.LakeIsSeen) = (true, true, true);
            PassTo(TargetIsUpgradeStone);
            return;
        }
        Apply(Steps.Lake!);
        SetActive(firstZebra, false);
        if (playerSecondSensor is not null) playerSecondSensor.LakeIsSeen = true;
        Pan(TargetOf(Steps.Lake!.Saved ?? 0));
    }

    public void HideHavenArrow()
    {
        SetActive(Marker(1), false);
        SetActive(Marker(3), true);
    }

    public void TargetIsFirstDanger()
    {
        // The camera hands over on every frame of its way back; a lesson already past stays past.
        if (playerSecondSensor is { MeatOnGroundIsSeen: true }) return;
        EnableStepText(6);
        target = firstDanger;
        SetActive(interTimer, true);
    }

    /// <summary>
    /// The first danger died before it stole anything: there is no meat to bring back, so the lesson is had and the
    /// upgrade stone is next (without this the guide would point at a dead danger for good).
    /// </summary>
    public void FirstDangerDiedEmptyHanded()
    {
        if (playerSecondSensor is not { LakeIsSeen: true, MeatOnGroundIsSeen: false } sensor || meatOnGround is not null) return;
        sensor.MeatOnGroundIsSeen = true;
        PassTo(TargetIsUpgradeStone);
    }

    /// <summary>
    /// The meat is home after the lake: on to the stone, with the first danger's lesson cleared away (its "pick up
    /// the meat" text would otherwise stay beside the stone's, and its marker over the raider).
    /// </summary>
    public void MeatBroughtBack() => PassTo(TargetIsUpgradeStone);

    public void TargetIsMeat()
    {
        EnableStepText(7);
        target = meatOnGround;
        SetActive(firstZebra, true);
    }

    protected override void StepExtras(GuideStep row)
    {
        if (row == Steps.UpgradeStone) SetActive(crocodiles, true);
    }

    protected override void Restored(GuideStep row)
    {
        if (row != Steps.UpgradeStone) return;
        if (playerSecondSensor is { } s) (s.DontShowFirstDanger, s.MeatOnGroundIsSeen, s.LakeIsSeen) = (true, true, true);
        SetActive(crocodiles, true);
    }

    protected override void Resumed(int step)
    {
        if (step != Steps.Lake!.Saved) return;
        SetActive(firstZebra, false);
        if (playerSecondSensor is not null) playerSecondSensor.LakeIsSeen = true;
    }
}
