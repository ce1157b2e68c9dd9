using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Tweening;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Game;

/// <summary>
/// The map extensions the open shrine sells, stage 1 to 3 in order, for power, a rewarded ad or a ticket. A
/// purchase writes the new stage first (an interrupted animation leaves it bought, and the restore shows it), then
/// takes the camera for one chain of routines: the close-up at the shrine, the stage's own animation (the arch
/// rising, the shrine's glow, the tree growing), and the pan over the new land, which gives the camera back.
/// </summary>
public abstract partial class AnimalGameManager
{
    /// <summary>The close-up point, from the shrine.</summary>
    public static readonly Vector3 ShrineCloseUp = new(0f, 10f, -8f);

    public const float CloseEnough = 0.5f;
    public const float ArchRiseTime = 2f;
    public const float GlowTime = 1.5f;
    public const float HugeLookTime = 5f;
    public const float HerdLookTime = 6f;

    /// <summary>The tree's growth stops this close to full, so a long last frame cannot overshoot it for ever.</summary>
    public const float TreeGrowthSlack = 0.05f;

    public GameObject? extensionPanel;
    public Transform? shrineT;
    public Material? extendShrineMatNoEmission;
    public Material? extendShrineMatWithEmission;
    public Vector3 camPosBeforeExtension;

    /// <summary>The third stage's tree growth, 0 to 1 (each animal's class names it).</summary>
    public float TreeGrowth { get; set; }

    /// <summary>The animal's mission bar, stepped by the pans; the bear has none.</summary>
    protected virtual MissionBar? Missions => null;

    private PlayerControllerBase? Player => Controller as PlayerControllerBase;

    // ---- buying ----

    public void ExtendMap() => StartRoutine(UpgradeExtendShrine());

    public void ExtendWithRewardAdIsClicked() => AdsManager.ShowRewarded(ExtendWithReward);

    public void ExtendWithReward() => StartRoutine(ExtendWithRewardIE());

    /// <summary>A ticket pays only while one is left and a stage is still for sale.</summary>
    public void ExtendWithTicket()
    {
        if (ShrineLevel >= 3) return;
        PayWithTicket(() => StartRoutine(ExtendWithRewardIE()));
    }

    public IEnumerator UpgradeExtendShrine()
    {
        var stage = ShrineLevel + 1;
        if (stage > 3) yield break;
        var price = ExtensionCost(stage);
        if (PowerBalance < price)
        {
            StartRoutine(NoPowerPanelAppear());
            yield break;
        }
        TakeCameraForExtension();
        PowerBalance -= price;
        ShowPower();
        RaiseShrineLevel(stage);
        SavePower();
        yield return StageAnimation(stage);
    }

    public IEnumerator ExtendWithRewardIE()
    {
        var stage = ShrineLevel + 1;
        if (stage > 3) yield break;
        TakeCameraForExtension();
        RaiseShrineLevel(stage);
        Engine.Prefs.Flush();
        yield return StageAnimation(stage);
    }

    private int ExtensionCost(int stage) => stage switch
    {
        1 => level1ExtensionCost,
        2 => level2ExtensionCost,
        _ => level3ExtensionCost,
    };

    private void TakeCameraForExtension()
    {
        SetActive(extensionPanel, false);
        if (camCam is not null) camCam.notShowingPlayer = true;
        SetActive(joystickCanvas, false);
        Player?.StopMovement();
        if (cameraT is not null) camPosBeforeExtension = cameraT.Position;
    }

    /// <summary>The new stage is saved before anything is shown; the last one also takes the bear's extend button away.</summary>
    private void RaiseShrineLevel(int stage)
    {
        ShrineLevel = stage;
        Engine.Prefs.SetInt(SaveKeys.ExtendShrineLevel(Animal), stage);
        if (stage >= 3)
            foreach (var go in StageThreeHides()) SetActive(go, false);
    }

    // ---- the stage animations ----

    private IEnumerator StageAnimation(int stage) => stage switch
    {
        1 => ArchStage(),
        2 => GlowStage(),
        _ => TreeStage(),
    };

    private IEnumerator CloseUp()
    {
        if (cameraT is null || shrineT is null) yield break;
        var goal = shrineT.Position + ShrineCloseUp;
        while (Vector3.Distance(cameraT.Position, goal) >= CloseEnough)
        {
            MoveCamera(goal, 3f);
            yield return null;
        }
    }

    private IEnumerator ArchStage()
    {
        yield return CloseUp();
        if (extendShrineArc is not null)
        {
            extendShrineArc.SetActive(true);
            extendShrineArc.Transform.MoveLocalHeight(0f, ArchRiseTime);
        }
        ShowStagePanel(1);
        yield return twoSecondDelay;
        StartRoutine(SetExtensionCameraForGirOst());
    }

    private IEnumerator GlowStage()
    {
        yield return CloseUp();
        var counter = 0f;
        while (counter <= 1f)
        {
            if (extendShrineMatNoEmission is not null && extendShrineMatWithEmission is not null)
                extendShrineMatNoEmission.Lerp(extendShrineMatNoEmission, extendShrineMatWithEmission, Clock.DeltaTime);
            counter += Clock.DeltaTime / GlowTime;
            yield return null;
        }
        ShowStagePanel(2);
        yield return twoSecondDelay;
        StartRoutine(SetExtensionCameraForRhinoBuff());
    }

    private IEnumerator TreeStage()
    {
        yield return CloseUp();
        treeOnShrineMat?.SetFloat(TreeGrowthFloat, 0f);
        while (1f - TreeGrowth > TreeGrowthSlack)
        {
            TreeGrowth += Clock.DeltaTime;
            if (TreeGrowth > 1f)
            {
                TreeGrowth = 1f;
                break;
            }
            treeOnShrineMat?.SetFloat(TreeGrowthFloat, TreeGrowth);
            yield return null;
        }
        SetActive(shrineZone, false);
        yield return twoSecondDelay;
        StartRoutine(SetExtensionCameraForElph());
    }

    private void ShowStagePanel(int stage)
    {
        SetActive(panelForLevels.ElementAtOrDefault(stage - 1), false);
        SetActive(panelForLevels.ElementAtOrDefault(stage), true);
    }

    // ---- the pans over the new land ----

    public IEnumerator SetExtensionCameraForGirOst() => StagePan(1);

    public IEnumerator SetExtensionCameraForRhinoBuff() => StagePan(2);

    public IEnumerator SetExtensionCameraForElph() => StagePan(3);

    private IEnumerator StagePan(int stage)
    {
        var content = StageContent(stage);
        var look = Economy.ShrinePans[stage - 1];
        foreach (var go in content.First) SetActive(go, true);
        var huge = hugePreysT.ElementAtOrDefault(stage - 1);
        SetActive(huge?.GameObject, true);

        if (huge is not null)
        {
            var subject = look.AtFirstChild ? FirstChild(huge) : huge;
            var counter = 0f;
            while (counter <= 1f)
            {
                MoveCamera(subject.Position + look.HugeOffset, 1f);
                counter += Clock.DeltaTime / HugeLookTime;
                yield return null;
            }
        }

        if (content.Herd is { } herd)
        {
            herd.SetActive(true);
            var member = FirstChild(herd.Transform);
            var counter = 0f;
            while (counter <= 1f)
            {
                MoveCamera(member.Position + look.HerdOffset, 1f);
                counter += Clock.DeltaTime / HerdLookTime;
                yield return null;
            }
        }

        while (cameraT is not null && Vector3.Distance(cameraT.Position, camPosBeforeExtension) >= CloseEnough)
        {
            MoveCamera(camPosBeforeExtension, 3f);
            yield return null;
        }

        foreach (var go in content.Final) SetActive(go, true);
        foreach (var go in content.PanOnly) SetActive(go, true);
        GiveCameraBack();
        StepShrineMission(stage);
    }

    private void GiveCameraBack()
    {
        if (camCam is not null) camCam.notShowingPlayer = false;
        SetActive(joystickCanvas, true);
        Player?.StartMovement();
    }

    // A stage bought ahead of its mission still counts; the bar decides whether the mission completes.
    private void StepShrineMission(int stage)
    {
        if (Missions is not { } bar || Economy.ShrineMissions.ElementAtOrDefault(stage - 1) is not (> 0 and var mission)) return;
        if (bar.TaskLevel <= mission) bar.ProgressInTask(mission);
    }

    private void MoveCamera(Vector3 goal, float rate)
    {
        if (cameraT is null) return;
        cameraT.Position += (goal - cameraT.Position) * MathX.Clamp01(rate * Clock.DeltaTime);
    }

    /// <summary>A group's first member, or the group itself while it has none.</summary>
    private static Transform FirstChild(Transform t) => t.Children.Count > 0 ? t.Children[0] : t;

    /// <summary>What the restore shows of a stage reached: everything its pan switched on but the one-time offers.</summary>
    private void ShowStageContent(int stage)
    {
        var content = StageContent(stage);
        foreach (var go in content.First) SetActive(go, true);
        SetActive(content.Herd, true);
        foreach (var go in content.Final) SetActive(go, true);
    }
}
