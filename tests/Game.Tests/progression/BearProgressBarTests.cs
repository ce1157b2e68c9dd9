/*
 * Checks how the bear's progress bar turns upgrades and huge kills into a line, panels, circles
 * and saved values. IncreaseLine raises the level and animates the line up to the limit of the
 * current stage; what goes beyond is held in taskbarRemainBear until a kill opens the next stage.
 * The first kill also swaps the two-head bar for the three-head one, whose line has its own scale.
 * Tests either play these steps in order or launch with saved values, and AfterCrash reads what
 * reached the store.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Storage;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Progression;

/// <summary>The bear's progress bar in its world: upgrades fill the line, huge kills open the stages, a restart rebuilds it.</summary>
public class BearProgressBarTests : ProgressionTestBase
{
    private TaskbarManagerBear Bar => Game.Find<TaskbarManagerBear>() ?? throw new InvalidOperationException("No bear bar");

    /// <summary>
    /// Without a level no bar key is written, which makes it a first run. With one, the kills are
    /// filled in from the first on: 2 gives 1, 1, 0.
    /// </summary>
    private void LaunchBear(int? level = null, float remain = 0f, int kills = 0)
    {
        LaunchAt(Animal.Bear, 0, more: s =>
        {
            if (level is not { } l) return;
            s.SetInt(SaveKeys.TaskbarLevelBear, l);
            s.SetFloat(SaveKeys.TaskbarRemainBear, remain);
            for (var n = 1; n <= 3; n++) s.SetInt(SaveKeys.HugePreyIsKilledBear(n), n <= kills ? 1 : 0);
        });
    }

    /// <summary>
    /// The order is level, remainder, then kills one to three; the tests compare whole tuples or
    /// read items by that position.
    /// </summary>
    private static (int, float, int, int, int) Saved(IPreferenceStore s) =>
        (s.GetInt(SaveKeys.TaskbarLevelBear), s.GetFloat(SaveKeys.TaskbarRemainBear),
         s.GetInt(SaveKeys.HugePreyIsKilledBear(1)), s.GetInt(SaveKeys.HugePreyIsKilledBear(2)), s.GetInt(SaveKeys.HugePreyIsKilledBear(3)));

    /// <summary>
    /// Asks for the whole hierarchy, so a panel that is on under a hidden parent counts as not
    /// shown, and so does a missing one.
    /// </summary>
    private bool Shown(GameObject? go) => go is not null && go.ActiveInHierarchy;

    [Fact]
    public void AFirstRunWritesTheFiveKeysAsZeroAndLeavesTheBarAsBuilt()
    {
        LaunchBear();
        var bar = Bar;
        Assert.True(Shown(bar.upgradeWarningPanel) && Shown(bar.taskbarWithTwoHead) && !Shown(bar.taskbarWithThreeHead));
        Assert.True(bar.handTut1!.ActiveSelf && bar.handTut2!.ActiveSelf);
        Assert.All(bar.hugePreyWarningPanels, p => Assert.False(p!.ActiveSelf));
        // A missing key could also read as zero, so the keys are asked for as well as their
        // values.
        var saved = AfterCrash(s => (s.HasKey(SaveKeys.TaskbarLevelBear), s.HasKey(SaveKeys.TaskbarRemainBear), s.HasKey(SaveKeys.HugePreyIsKilledBear(3)), Saved(s)));
        Assert.Equal((true, true, true, (0, 0f, 0, 0, 0)), saved);
    }

    [Fact]
    public void TheFirstTwoUpgradesAnimateTheTwoHeadLineThenTheWarningAsksForTheFirstHugePrey()
    {
        LaunchBear();
        var bar = Bar;
        bar.IncreaseLine();
        Game.Step();
        // At 0.5 a second one frame adds about 0.008, so the range shows that the line has started
        // without jumping to its target of 0.11.
        Assert.InRange(bar.lineAmountForTwoHead, 0.001f, 0.05f);
        Game.RunSeconds(0.5);
        Assert.Equal(0.11f, bar.taskbarLineWithTwoHead!.FillAmount, 4);
        Assert.True(bar.handTut1!.ActiveSelf && Shown(bar.upgradeWarningPanel));

        // The second upgrade reaches the first stage's limit, so the hands and the upgrade panel
        // give way to the first huge prey's panel at once, before the line has finished.
        bar.IncreaseLine();
        Assert.False(bar.handTut1.ActiveSelf || bar.handTut2!.ActiveSelf);
        Assert.False(Shown(bar.upgradeWarningPanel));
        Assert.True(Shown(bar.hugePreyWarningPanels[0]));
        Game.RunSeconds(0.5);
        Assert.Equal((0.22f, false), (bar.taskbarLineWithTwoHead.FillAmount, bar.filling));
        Assert.Equal((2, 0f, 0, 0, 0), AfterCrash(Saved));
    }

    [Fact]
    public void AnUpgradeDuringTheAnimationRaisesItsTargetInsteadOfStartingAnother()
    {
        LaunchBear();
        var bar = Bar;
        bar.IncreaseLine();
        Game.Step(3);
        bar.IncreaseLine();
        // One animation at 0.5 a second covers both steps: 22 frames make 0.18, where two runs side by side would make twice as much.
        Game.RunSeconds(0.3);
        Assert.InRange(bar.lineAmountForTwoHead, 0.16f, 0.20f);
        Game.RunSeconds(0.3);
        Assert.Equal(0.22f, bar.lineAmountForTwoHead, 4);
    }

    [Fact]
    public void UpgradesAheadOfTheirStageAreHeldAndTheKillsReleaseThem()
    {
        LaunchBear();
        var bar = Bar;
        for (var i = 0; i < 5; i++) bar.IncreaseLine();
        Game.RunSeconds(1);
        // The first two upgrades fill the line to 0.22. The other three belong to the next stage
        // at 0.13 each, so 0.39 is held.
        Assert.Equal((0.22f, 0.39f), (bar.lineAmountForTwoHead, bar.taskbarRemainBear), Tolerance);

        // The new line starts at 0.16 and takes two held steps, 0.16 + 2 * 0.13 = 0.42, which
        // leaves 0.13 of the 0.39 waiting.
        bar.FirstHugePreyIsKilled();
        Assert.Equal((false, true, true), (Shown(bar.taskbarWithTwoHead), Shown(bar.taskbarWithThreeHead), Shown(bar.firstCirlceFilled)));
        // Shown at once, with no animation.
        Assert.Equal((0.42f, 0.13f), (bar.taskbarLineWithThreeHead!.FillAmount, bar.taskbarRemainBear), Tolerance);
        // Level 5 has passed the second stage's threshold of 4: it asks for huge prey 2.
        Assert.True(Shown(bar.hugePreyWarningPanels[1]) && !Shown(bar.upgradeWarningPanel) && !Shown(bar.hugePreyWarningPanels[0]));

        // The second kill lifts the line to 0.58 and releases the last held step: 0.58 + 0.13 =
        // 0.71, with nothing left over.
        bar.SecondHugePreyIsKilled();
        Assert.True(Shown(bar.secondCirlceFilled));
        Assert.Equal((0.71f, 0f), (bar.taskbarLineWithThreeHead.FillAmount, bar.taskbarRemainBear), Tolerance);
        Assert.True(Shown(bar.upgradeWarningPanel) && !Shown(bar.hugePreyWarningPanels[1]));
        var saved = AfterCrash(Saved);
        Assert.Equal((5, 1, 1, 0), (saved.Item1, saved.Item3, saved.Item4, saved.Item5));
        // The remainder is checked apart from the whole numbers, because repeated float
        // subtraction may not end at exactly zero.
        Assert.Equal(0f, saved.Item2, 4);
    }

    [Fact]
    public void TheStagesInTheirOrderFillTheLineAsTheGameShowsThem()
    {
        LaunchBear();
        var bar = Bar;
        var seen = new List<float>();
        void Upgrade()
        {
            bar.IncreaseLine();
            Game.RunSeconds(1);
            // The first kill changes which line is in use, so the reading has to follow the same
            // flag.
            seen.Add(bar.firstHugePreyIsKilledBear ? bar.lineAmountForThreeHead : bar.lineAmountForTwoHead);
        }
        Upgrade(); Upgrade();
        bar.FirstHugePreyIsKilled();
        seen.Add(bar.lineAmountForThreeHead);
        Upgrade(); Upgrade();
        Assert.True(Shown(bar.hugePreyWarningPanels[1]));
        bar.SecondHugePreyIsKilled();
        seen.Add(bar.lineAmountForThreeHead);
        Upgrade(); Upgrade();
        Assert.True(Shown(bar.hugePreyWarningPanels[2]));
        bar.ThirdHugePreyIsKilled();
        Assert.False(Shown(bar.hugePreyWarningPanels[2]) || Shown(bar.upgradeWarningPanel));
        Assert.True(Shown(bar.thirdCirlceFilled));
        // Two upgrades give 0.11 and 0.22, and the first kill starts the new line at 0.16. Two
        // steps of 0.13 reach 0.42, the second kill moves it to 0.58, and two more steps end at
        // 0.84. The third kill adds no reading.
        float[] expected = [0.11f, 0.22f, 0.16f, 0.29f, 0.42f, 0.58f, 0.71f, 0.84f];
        Assert.Equal(expected.Length, seen.Count);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], seen[i], 4);
    }

    [Fact]
    public void ARestartAtLevelSixAfterTheSecondKillRebuildsTheLineAndTheCircles()
    {
        LaunchBear(level: 6, kills: 2);
        var bar = Bar;
        // Level 6 with two kills is rebuilt as 0.58 + 2 * 0.13 = 0.84, the same value the line
        // reaches when the stages are played in order.
        Assert.Equal((0.84f, 0.84f), (bar.taskbarLineWithThreeHead!.FillAmount, bar.taskbarTarget2), Tolerance);
        Assert.True(Shown(bar.firstCirlceFilled) && Shown(bar.secondCirlceFilled) && !Shown(bar.thirdCirlceFilled));
        Assert.True(!Shown(bar.taskbarWithTwoHead) && Shown(bar.hugePreyWarningPanels[2]) && !Shown(bar.upgradeWarningPanel));
        Assert.False(bar.handTut1!.ActiveSelf);
    }

    [Fact]
    public void AnUpgradeAfterTheThirdKillChangesAndWritesNothing()
    {
        LaunchBear(level: 6, kills: 3);
        var bar = Bar;
        bar.IncreaseLine();
        Game.RunSeconds(1);
        // The level stays at 6, so the upgrade is ignored altogether and not merely hidden by a
        // full line.
        Assert.Equal((6, 0.84f, false), (bar.taskbarLevelBear, bar.lineAmountForThreeHead, bar.filling));
        Assert.Equal((6, 0f, 1, 1, 1), AfterCrash(Saved));
    }

    /// <summary>
    /// A level of 40 is held at the full line, 1. A remainder of 9, far more than three levels
    /// could leave, and a level of -7 both end at 0.
    /// </summary>
    [Theory]
    [InlineData(40, 0f, 1, 1f)]
    [InlineData(3, 9f, 1, 0f)]
    [InlineData(-7, 0f, 0, 0f)]
    public void AHandEditedLevelOrRemainderRebuildsAFillOnTheTrack(int level, float remain, int kills, float fill)
    {
        LaunchBear(level, remain, kills);
        var bar = Bar;
        var shown = kills > 0 ? bar.lineAmountForThreeHead : bar.lineAmountForTwoHead;
        Assert.Equal(fill, shown, 4);
        // An upgrade from there still ends its animation.
        bar.IncreaseLine();
        Game.RunSeconds(1);
        Assert.False(bar.filling);
    }

    [Fact]
    public void TheBearsStrengthUpgradeInTheStonesPanelStepsTheBar()
    {
        LaunchAt(Animal.Bear, 100);
        // The panel is opened before the step is clicked, as the upgrade is bought from inside it.
        Named(VitalsPart.UpgradePanelKey).SetActive(true);
        var step = Named("StrengthRow").Transform.FindDeep("StrengthStep1")!.GameObject;
        Assert.True(step.Get<Button>()!.Click());
        // Shows that the strength button is joined to the bar: this test never calls IncreaseLine
        // itself.
        Assert.Equal(1, Bar.taskbarLevelBear);
        Assert.Equal(1, AfterCrash(s => s.GetInt(SaveKeys.TaskbarLevelBear)));
    }

    private static readonly Comparer Tolerance = new();

    /// <summary>
    /// Sums of steps such as 0.13 are not exact in floats, so a pair counts as equal when both
    /// parts differ by less than 0.0001.
    /// </summary>
    private sealed class Comparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// Two pairs can be equal here without being identical, and equal values must share a hash,
        /// so one constant serves for all.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
