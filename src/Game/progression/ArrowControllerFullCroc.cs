/*
 * Adapts the shared TutorialGuide to the crocodile by overriding its hooks with the croc step
 * table, scene links and deer herd. The inherited code passes a step row to the hooks below, which
 * compare it with named steps to switch on extra objects. Most public methods forward to inherited
 * herd operations.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's tutorial guide: deer for zebras, no lake and no first danger; a portal scene's copy stays out.</summary>
public class ArrowControllerFullCroc : TutorialGuide
{
    public Transform? deers;
    public GameObject? firstDeer;
    public GameObject? meatPlaceSensor;
    public GameObject? stepTextParent;
    public bool notInMainScene;
    public bool deersTutsIsDone;
    public IGuidedGame? gameManagerCroc;
    public IGuidedMouth? playerSecondSensorCroc;
    public IGuideMarks? playerControllerCroc;

    public override GuideSteps Steps => GuideSteps.Croc;

    protected override Animal Animal => Animal.Croc;

    public override IGuidedGame? Manager => gameManagerCroc;

    public override IGuidedMouth? Sensor => playerSecondSensorCroc;

    public override IGuideMarks? Controller => playerControllerCroc;

    protected override Transform? Herd => deers;

    protected override GameObject? FirstHerdPrey => firstDeer;

    public override bool HerdTutsIsDone { get => deersTutsIsDone; set => deersTutsIsDone = value; }

    protected override string LonelyPreyPan => nameof(ShowLonelyDeer);

    /// <summary>
    /// A breeding step with no saved number falls back to target 0.
    /// </summary>
    protected override Transform? BreedPanTarget => TargetOf(Steps.BreedPlace.Saved ?? 0);

    protected override bool StaysOut => notInMainScene;

    public void ShowLonelyDeer() => PanToLonelyPrey();

    public void TargetIsDeers() => TargetIsHerd();

    public void TargetIsHavenInMissions()
    {
        // Sets index and target directly, without applying a step row.
        targetIndex = 1;
        target = TargetOf(1);
    }

    protected override void LeaveScene()
    {
        SetActive(stepTextParent, false);
        base.LeaveScene();
    }

    protected override void StepExtras(GuideStep row)
    {
        if (row == Steps.MeatPlaceAgain) SetActive(interTimer, true);
    }

    protected override void Restored(GuideStep row)
    {
        // ExtendShrineManagerCroc switches the breeding sensor on only at payment, so a guide
        // restored at the shrine step must do it here.
        if (row == Steps.MeatPlace) SetActive(meatPlaceSensor, true);
        else if (row == Steps.Shrine) SetActive(breedSensor, true);
    }
}
