using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Tweening;
using Fernmoor.Game.Player;

namespace Fernmoor.Game.Game;

/// <summary>
/// The map extensions the open shrine sells, stage 1 to 3 in order. A purchase writes the new stage first (an
/// interrupted animation leaves it bought, and the restore shows it), then takes the camera for one chain of
/// routines: the close-up at the shrine, the stage's own animation (the arch rising, the shrine's glow, the tree
/// growing), and the pan over the new land, which gives the camera back. The restore shows every stage reached.
/// </summary>
public sealed class ShrineStages(AnimalGameManager m)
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

    private PlayerControllerBase? Player => m.Controller as PlayerControllerBase;

    // ---- the restore ----

    public void Restore(int stage)
    {
        m.ShrineLevel = stage;
        foreach (var panel in m.panelForLevels) SetActive(panel, false);
        if (stage <= 2)
        {
            SetActive(m.panelForLevels.ElementAtOrDefault(stage), true);
            m.treeOnShrineMat?.SetFloat(AnimalGameManager.TreeGrowthFloat, 0f);
        }
        if (stage >= 1)
        {
            if (m.extendShrineArc is not null)
            {
                m.extendShrineArc.SetActive(true);
                m.extendShrineArc.Transform.MoveLocalHeight(0f, 0.1f);
            }
            SetActive(HugePrey(0), true);
            ShowContent(1);
        }
        if (stage >= 2)
        {
            SetActive(m.shrineWithOldMat, false);
            SetActive(m.shrineWithNewMat, true);
            SetActive(HugePrey(1), true);
            ShowContent(2);
        }
        if (stage >= 3)
        {
            m.treeOnShrineMat?.SetFloat(AnimalGameManager.TreeGrowthFloat, 1f);
            SetActive(m.shrineZone, false);
            foreach (var go in m.StageThreeHides()) SetActive(go, false);
            SetActive(HugePrey(2), true);
        }
    }

    /// <summary>What the restore shows of a stage reached: everything its pan switched on but the one-time offers.</summary>
    private void ShowContent(int stage)
    {
        var content = m.StageContent(stage);
        foreach (var go in content.First) SetActive(go, true);
        SetActive(content.Herd, true);
        foreach (var go in content.Final) SetActive(go, true);
    }

    private GameObject? HugePrey(int index) => m.hugePreysT.ElementAtOrDefault(index)?.GameObject;

    // ---- buying ----

    public IEnumerator BuyWithPower()
    {
        var stage = m.ShrineLevel + 1;
        if (stage > 3) yield break;
        var price = stage switch
        {
            1 => m.level1ExtensionCost,
            2 => m.level2ExtensionCost,
            _ => m.level3ExtensionCost,
        };
        if (m.PowerBalance < price)
        {
            m.StartRoutine(m.NoPowerPanelAppear());
            yield break;
        }
        TakeCamera();
        m.PowerBalance -= price;
        m.ShowPower();
        Raise(stage);
        m.SavePower();
        yield return Animation(stage);
    }

    public void BuyWithTicket()
    {
        if (m.ShrineLevel >= 3) return;
        m.PayWithTicket(() => m.StartRoutine(m.ExtendWithRewardIE()));
    }

    public IEnumerator BuyWithReward()
    {
        var stage = m.ShrineLevel + 1;
        if (stage > 3) yield break;
        TakeCamera();
        Raise(stage);
        m.Engine.Prefs.Flush();
        yield return Animation(stage);
    }

    private void TakeCamera()
    {
        SetActive(m.extensionPanel, false);
        if (m.camCam is not null) m.camCam.notShowingPlayer = true;
        SetActive(m.joystickCanvas, false);
        Player?.StopMovement();
        if (m.cameraT is not null) m.camPosBeforeExtension = m.cameraT.Position;
    }

    /// <summary>The new stage is saved before anything is shown; the last one also takes the bear's extend button away.</summary>
    private void Raise(int stage)
    {
        m.ShrineLevel = stage;
        m.Save.ShrineLevel.Write(m.Engine.Prefs, stage);
        if (stage >= 3)
            foreach (var go in m.StageThreeHides()) SetActive(go, false);
    }

    // ---- the stage animations ----

    private IEnumerator Animation(int stage) => stage switch
    {
        1 => ArchStage(),
        2 => GlowStage(),
        _ => TreeStage(),
    };

    private IEnumerator CloseUp()
    {
        if (m.cameraT is null || m.shrineT is null) yield break;
        var goal = m.shrineT.Position + ShrineCloseUp;
        while (Vector3.Distance(m.cameraT.Position, goal) >= CloseEnough)
        {
            MoveCamera(goal, 3f);
            yield return null;
        }
    }

    private IEnumerator ArchStage()
    {
        yield return CloseUp();
        if (m.extendShrineArc is not null)
        {
            m.extendShrineArc.SetActive(true);
            m.extendShrineArc.Transform.MoveLocalHeight(0f, ArchRiseTime);
        }
        ShowPanel(1);
        yield return m.twoSecondDelay;
        m.StartRoutine(m.SetExtensionCameraForGirOst());
    }

    private IEnumerator GlowStage()
    {
        yield return CloseUp();
        var counter = 0f;
        while (counter <= 1f)
        {
            if (m.extendShrineMatNoEmission is not null && m.extendShrineMatWithEmission is not null)
                m.extendShrineMatNoEmission.Lerp(m.extendShrineMatNoEmission, m.extendShrineMatWithEmission, m.Clock.DeltaTime);
            counter += m.Clock.DeltaTime / GlowTime;
            yield return null;
        }
        ShowPanel(2);
        yield return m.twoSecondDelay;
        m.StartRoutine(m.SetExtensionCameraForRhinoBuff());
    }

    private IEnumerator TreeStage()
    {
        yield return CloseUp();
        m.treeOnShrineMat?.SetFloat(AnimalGameManager.TreeGrowthFloat, 0f);
        while (1f - m.TreeGrowth > TreeGrowthSlack)
        {
            m.TreeGrowth += m.Clock.DeltaTime;
            if (m.TreeGrowth > 1f)
            {
                m.TreeGrowth = 1f;
                break;
            }
            m.treeOnShrineMat?.SetFloat(AnimalGameManager.TreeGrowthFloat, m.TreeGrowth);
            yield return null;
        }
        SetActive(m.shrineZone, false);
        yield return m.twoSecondDelay;
        m.StartRoutine(m.SetExtensionCameraForElph());
    }

    private void ShowPanel(int stage)
    {
        SetActive(m.panelForLevels.ElementAtOrDefault(stage - 1), false);
        SetActive(m.panelForLevels.ElementAtOrDefault(stage), true);
    }

    // ---- the pans over the new land ----

    public IEnumerator Pan(int stage)
    {
        var content = m.StageContent(stage);
        var look = m.Economy.ShrinePans[stage - 1];
        foreach (var go in content.First) SetActive(go, true);
        var huge = m.hugePreysT.ElementAtOrDefault(stage - 1);
        SetActive(huge?.GameObject, true);

        if (huge is not null)
        {
            var subject = look.AtFirstChild ? FirstChild(huge) : huge;
            var counter = 0f;
            while (counter <= 1f)
            {
                MoveCamera(subject.Position + look.HugeOffset, 1f);
                counter += m.Clock.DeltaTime / HugeLookTime;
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
                counter += m.Clock.DeltaTime / HerdLookTime;
                yield return null;
            }
        }

        while (m.cameraT is not null && Vector3.Distance(m.cameraT.Position, m.camPosBeforeExtension) >= CloseEnough)
        {
            MoveCamera(m.camPosBeforeExtension, 3f);
            yield return null;
        }

        foreach (var go in content.Final) SetActive(go, true);
        foreach (var go in content.PanOnly) SetActive(go, true);
        GiveCameraBack();
        StepMission(stage);
    }

    private void GiveCameraBack()
    {
        if (m.camCam is not null) m.camCam.notShowingPlayer = false;
        SetActive(m.joystickCanvas, true);
        Player?.StartMovement();
    }

    // A stage bought ahead of its mission still counts; the bar decides whether the mission completes.
    private void StepMission(int stage)
    {
        if (m.Missions is not { } bar || m.Economy.ShrineMissions.ElementAtOrDefault(stage - 1) is not (> 0 and var mission)) return;
        if (bar.TaskLevel <= mission) bar.ProgressInTask(mission);
    }

    private void MoveCamera(Vector3 goal, float rate)
    {
        if (m.cameraT is null) return;
        m.cameraT.Position += (goal - m.cameraT.Position) * MathX.Clamp01(rate * m.Clock.DeltaTime);
    }

    /// <summary>A group's first member, or the group itself while it has none.</summary>
    private static Transform FirstChild(Transform t) => t.Children.Count > 0 ? t.Children[0] : t;

    private static void SetActive(GameObject? go, bool on) => go?.SetActive(on);
}
