using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The bear's three-stage progress bar: two upgrades, then a huge prey, three times over. Until the first
/// kill the two-head line takes the upgrades; after it the three-head line starts at the first circle's mark.
/// Upgrades that come before their stage is open are held back and released by the next kill. Only the
/// level, the held remainder and the three kills are saved; the shown fills are rebuilt from them.
/// </summary>
public class TaskbarManagerBear : Behaviour
{
    /// <summary>The first circle's mark on the three-head line; the second circle adds as much again.</summary>
    public const float CircleMark = 0.16f;

    public int taskbarLevelBear;
    public float addingAmountForTwoHead = 0.11f;
    public float addingAmountForThreeHead = 0.13f;
    public float fillingSpeed = 0.5f;
    public float taskbarTarget1;
    public float taskbarTarget2 = CircleMark;
    public float taskbarRemainBear;
    public float lineAmountForTwoHead;
    public float lineAmountForThreeHead = CircleMark;
    public bool firstHugePreyIsKilledBear;
    public bool secondHugePreyIsKilledBear;
    public bool thirdHugePreyIsKilledBear;
    public bool filling;
    public GameObject? taskbarWithTwoHead;
    public GameObject? taskbarWithThreeHead;
    public GameObject? firstCirlceFilled;
    public GameObject? secondCirlceFilled;
    public GameObject? thirdCirlceFilled;
    public List<GameObject?> hugePreyWarningPanels = [];
    public GameObject? upgradeWarningPanel;
    public GameObject? handTut1;
    public GameObject? handTut2;
    public Image? taskbarLineWithTwoHead;
    public Image? taskbarLineWithThreeHead;

    /// <summary>Upgrades the bar counts before it hides the hand hints and asks for the first huge prey.</summary>
    private const int StageSize = 2;

    /// <summary>Levels at which each stage asks for its huge prey, by kills so far (none, the first, the first two).</summary>
    private static readonly int[] Thresholds = [2, 4, 6];

    /// <summary>From this level on, an upgrade after the first kill waits for the second.</summary>
    private const int HeldFromLevel = 5;

    protected override void OnCreate() => LoadEverything();

    public void LoadEverything()
    {
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(SaveKeys.TaskbarLevelBear))
        {
            prefs.SetInt(SaveKeys.TaskbarLevelBear, 0);
            prefs.SetFloat(SaveKeys.TaskbarRemainBear, 0f);
            for (var n = 1; n <= 3; n++) prefs.SetInt(SaveKeys.HugePreyIsKilledBear(n), 0);
            prefs.Flush();
            return;
        }
        if (prefs.GetInt(SaveKeys.HugePreyIsKilledBear(1)) >= 1)
        {
            OpenThreeHead();
            firstHugePreyIsKilledBear = true;
        }
        if (prefs.GetInt(SaveKeys.HugePreyIsKilledBear(2)) >= 1)
        {
            SetActive(secondCirlceFilled, true);
            lineAmountForThreeHead += CircleMark;
            secondHugePreyIsKilledBear = true;
        }
        if (prefs.GetInt(SaveKeys.HugePreyIsKilledBear(3)) >= 1)
        {
            SetActive(thirdCirlceFilled, true);
            thirdHugePreyIsKilledBear = true;
        }
        taskbarLevelBear = prefs.GetInt(SaveKeys.TaskbarLevelBear);
        taskbarRemainBear = prefs.GetFloat(SaveKeys.TaskbarRemainBear);

        // A hand-edited level or remainder must not leave a line outside its track, nor a target the animation never meets.
        if (firstHugePreyIsKilledBear)
        {
            var marks = secondHugePreyIsKilledBear ? 2f * CircleMark : CircleMark;
            taskbarTarget2 = lineAmountForThreeHead = Fill(addingAmountForThreeHead * (taskbarLevelBear - StageSize) + marks - taskbarRemainBear);
            Show(taskbarLineWithThreeHead, lineAmountForThreeHead);
            HideHints();
        }
        else
        {
            taskbarTarget1 = lineAmountForTwoHead = Fill(addingAmountForTwoHead * Math.Min(taskbarLevelBear, StageSize));
            Show(taskbarLineWithTwoHead, lineAmountForTwoHead);
            if (taskbarLevelBear >= StageSize) HideHints();
        }
        CheckWarningPanel();
    }

    /// <summary>One strength or health upgrade of the bear.</summary>
    public void IncreaseLine()
    {
        if (thirdHugePreyIsKilledBear) return;
        taskbarLevelBear++;
        if (firstHugePreyIsKilledBear)
        {
            if (taskbarLevelBear < HeldFromLevel || secondHugePreyIsKilledBear)
            {
                taskbarTarget2 = Fill(taskbarTarget2 + addingAmountForThreeHead);
                StartRoutine(FillTheLineForThreeHead());
            }
            else taskbarRemainBear += addingAmountForThreeHead;
        }
        else if (taskbarLevelBear > StageSize) taskbarRemainBear += addingAmountForThreeHead;
        else
        {
            taskbarTarget1 = Fill(taskbarTarget1 + addingAmountForTwoHead);
            StartRoutine(FillTheLineForTwoHead());
        }
        CheckWarningPanel();
        if (taskbarLevelBear >= StageSize) HideHints();
        var prefs = Engine.Prefs;
        prefs.SetInt(SaveKeys.TaskbarLevelBear, taskbarLevelBear);
        prefs.SetFloat(SaveKeys.TaskbarRemainBear, taskbarRemainBear);
        prefs.Flush();
    }

    public void FirstHugePreyIsKilled()
    {
        OpenThreeHead();
        firstHugePreyIsKilledBear = true;
        SetActive(upgradeWarningPanel, true);
        SetActive(Panel(0), false);
        HideHints();
        if (taskbarRemainBear > 0f)
        {
            // A player far ahead gets the two upgrades this stage shows; the rest waits for the second kill.
            if (taskbarLevelBear < HeldFromLevel) Release(taskbarRemainBear);
            else Release(Math.Min(taskbarRemainBear, StageSize * addingAmountForThreeHead));
        }
        Show(taskbarLineWithThreeHead, lineAmountForThreeHead);
        CheckWarningPanel();
        SaveKill(1);
    }

    public void SecondHugePreyIsKilled()
    {
        SetActive(secondCirlceFilled, true);
        lineAmountForThreeHead = Fill(lineAmountForThreeHead + CircleMark);
        taskbarTarget2 = Fill(taskbarTarget2 + CircleMark);
        Show(taskbarLineWithThreeHead, lineAmountForThreeHead);
        secondHugePreyIsKilledBear = true;
        SetActive(upgradeWarningPanel, true);
        SetActive(Panel(1), false);
        if (taskbarRemainBear > 0f)
        {
            Release(taskbarRemainBear);
            Show(taskbarLineWithThreeHead, lineAmountForThreeHead);
        }
        CheckWarningPanel();
        SaveKill(2);
    }

    public void ThirdHugePreyIsKilled()
    {
        SetActive(thirdCirlceFilled, true);
        thirdHugePreyIsKilledBear = true;
        SetActive(Panel(2), false);
        CheckWarningPanel();
        SaveKill(3);
    }

    /// <summary>Bound to the upgrade panel: the hand hints follow it until the first stage's upgrades are in.</summary>
    public void HandTutState(bool state)
    {
        if (taskbarLevelBear >= StageSize) return;
        SetActive(handTut1, state);
        SetActive(handTut2, state);
    }

    /// <summary>Once the stage's upgrades are in, the warning asks for its huge prey instead.</summary>
    public void CheckWarningPanel()
    {
        var stage = secondHugePreyIsKilledBear && firstHugePreyIsKilledBear ? 2 : firstHugePreyIsKilledBear ? 1 : 0;
        if (taskbarLevelBear >= Thresholds[stage])
        {
            SetActive(upgradeWarningPanel, false);
            SetActive(Panel(stage), true);
        }
        if (!thirdHugePreyIsKilledBear) return;
        SetActive(upgradeWarningPanel, false);
        SetActive(Panel(2), false);
    }

    public IEnumerator FillTheLineForTwoHead() => FillTheLine(threeHead: false);

    public IEnumerator FillTheLineForThreeHead() => FillTheLine(threeHead: true);

    /// <summary>One animation at a time: a second call ends at once and the running one carries on to the raised target.</summary>
    private IEnumerator FillTheLine(bool threeHead)
    {
        if (filling) yield break;
        filling = true;
        var line = threeHead ? taskbarLineWithThreeHead : taskbarLineWithTwoHead;
        while (true)
        {
            var target = threeHead ? taskbarTarget2 : taskbarTarget1;
            var fill = (threeHead ? lineAmountForThreeHead : lineAmountForTwoHead) + fillingSpeed * Clock.DeltaTime;
            var done = fill > target;
            if (done) fill = target;
            if (threeHead) lineAmountForThreeHead = fill;
            else lineAmountForTwoHead = fill;
            Show(line, fill);
            if (done) filling = false;
            yield return Wait.NextFrame;
            if (done) yield break;
        }
    }

    private void OpenThreeHead()
    {
        SetActive(taskbarWithTwoHead, false);
        SetActive(taskbarWithThreeHead, true);
        SetActive(firstCirlceFilled, true);
    }

    private void Release(float amount)
    {
        lineAmountForThreeHead = Fill(lineAmountForThreeHead + amount);
        taskbarTarget2 = Fill(taskbarTarget2 + amount);
        taskbarRemainBear = amount >= taskbarRemainBear ? 0f : taskbarRemainBear - amount;
    }

    private void SaveKill(int number)
    {
        var prefs = Engine.Prefs;
        prefs.SetInt(SaveKeys.HugePreyIsKilledBear(number), 1);
        if (number < 3) prefs.SetFloat(SaveKeys.TaskbarRemainBear, taskbarRemainBear);
        prefs.Flush();
    }

    private void HideHints()
    {
        SetActive(handTut1, false);
        SetActive(handTut2, false);
    }

    private GameObject? Panel(int index) => index < hugePreyWarningPanels.Count ? hugePreyWarningPanels[index] : null;

    private static float Fill(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private static void Show(Image? line, float fill)
    {
        if (line is not null) line.FillAmount = fill;
    }

    private static void SetActive(GameObject? go, bool on) => go?.SetActive(on);
}
