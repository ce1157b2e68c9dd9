/*
 * Checks the mission bar over its whole run: how missions step, complete, show a reward and make
 * way for the next, and what is saved and restored. Most tests launch at a chosen level, call a
 * step method or cause a delivery, and then compare the bar's objects with the saved level and
 * amounts. Completing a mission raises the level at once, but the next mission is shown only after
 * its reward is taken. Some steps finish later, on the next frame or at the end of a fill, so game
 * time has to run before the level is read.
 */
using Fernmoor.Engine.Effects;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Progression;

public class MissionBarTests : ProgressionTestBase
{
    /// <summary>
    /// Asks for the bar on each use, so it can be used after a relaunch; a local copy of it belongs
    /// to the scene it was taken from.
    /// </summary>
    private TaskbarManagerLion Lion => Bar<TaskbarManagerLion>();

    private TaskbarManagerCroc Croc => Bar<TaskbarManagerCroc>();

    /// <summary>
    /// Missions count from 1 but the arrays and the amount keys from 0, so mission 15 is tasks[14]
    /// and task14AmountLion.
    /// </summary>
    private static bool Shown(MissionBar bar, int mission) => bar.tasks[mission - 1].ActiveSelf;

    private static bool RewardShown(MissionBar bar, int mission) => bar.taskRewards[mission - 1].ActiveSelf;

    [Fact]
    public void AFreshInstallStartsAtTheFirstMissionAndWritesOnlyItsLevelAndListMark()
    {
        Launch();
        Game.Step(2);

        Assert.Equal(1, Lion.taskLevelLion);
        Assert.True(Shown(Lion, 1));
        Assert.Equal(1, Lion.tasks.Count(t => t.ActiveSelf));
        // No amount key may exist before the first step, so its absence is checked along with the
        // level and the mark.
        var saved = AfterCrash(s => (Level: s.GetInt("taskLevelLion"), Mark: s.GetInt("newMissions1"), Amount: s.HasKey("task0AmountLion")));
        Assert.Equal((1, 1, false), saved);
    }

    [Fact]
    public void OneZebraDeliveryCompletesTheLionsFirstMissionAndTheNextShowsOnlyAfterTheRewardPress()
    {
        LaunchAt(Animal.Lion, power: 0, level: 1);
        Assert.False(Manager<GameManager>().tutorial);
        var bar = Lion;
        var haptics = Game.Engine.GetSystem<Haptics>();
        // Earlier pulses are counted first, so the later check sees only the one that the
        // completion adds.
        var pulses = haptics.CountOf(HapticKind.Medium);

        Deliver(Animal.Lion, 1);

        Assert.Equal(1f, Game.Prefs.GetFloat("task0AmountLion"));
        Assert.Equal(2, bar.taskLevelLion);
        // Between completion and press the level is already 2, yet neither mission is shown, only
        // the reward of the first.
        Assert.False(Shown(bar, 1));
        Assert.True(RewardShown(bar, 1));
        Assert.False(Shown(bar, 2));
        Assert.Equal(pulses + 1, haptics.CountOf(HapticKind.Medium));

        bar.taskRewards[0].Get<Engine.UI.Button>()!.Click();

        Assert.False(RewardShown(bar, 1));
        Assert.True(Shown(bar, 2));
        Assert.Equal(2, AfterCrash(s => s.GetInt("taskLevelLion")));
    }

    [Fact]
    public void TheCrocodilesFirstMissionCountsToThreeSavesItsNeedAndLogsTheCompletion()
    {
        LaunchAt(Animal.Croc, power: 0, level: 1);
        // Deliveries step this mission only outside the tutorial; with the flag left on, the level
        // would stay at 1.
        Manager<GameManagerCroc>().tutorial = false;
        var bar = Croc;
        Assert.True(bar.handTut!.ActiveSelf);

        var labels = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Deliver(Animal.Croc, 1);
            labels.Add(bar.taskAmountTexts[0].Text);
            Assert.Equal(3, Game.Prefs.GetInt("howManyTask0Croc"));
            Assert.False(bar.handTut.ActiveSelf);
        }

        Assert.Equal(["1 / 3", "2 / 3", "3 / 3"], labels);
        Assert.Equal(2, bar.taskLevelCroc);
        var completions = Game.Engine.GetSystem<SdkRuntime>().EventLog.Entries.Where(e => e.Name == "LevelComplete").ToList();
        Assert.Single(completions);
        // The event carries the level after the step, so finishing mission 1 logs 2.
        Assert.Equal(2, completions[0].Values["taskLevelCroc"]);
        Assert.Contains("LevelComplete", File.ReadAllText(Path.Combine(DataDirectory, JsonLinesEventLog.FileName)));
    }

    [Fact]
    public void TheCrocodilesDenHintGoesOnceMeatIsHomeInTheTutorialThoughNoMissionSteps()
    {
        // Only the scene number is seeded, which leaves the tutorial on. The delivery then hides
        // the hint but writes no amount and steps no mission.
        Seed(s => s.SetInt(SaveKeys.LevelNumber, SceneOf(Animal.Croc)));
        Launch();
        Game.Step(2);
        var bar = Croc;
        Assert.True(Manager<GameManagerCroc>().tutorial);
        Assert.True(bar.handTut!.ActiveSelf);

        Deliver(Animal.Croc, 1);

        Assert.False(bar.handTut.ActiveSelf);
        Assert.Equal(1, bar.taskLevelCroc);
        Assert.False(Game.Prefs.HasKey("task0AmountCroc"));
    }

    [Fact]
    public void AnEnemyMissionSteppedWhileTheEarlierRewardShowsCompletesAndOnePressClearsBothRewards()
    {
        LaunchAt(Animal.Lion, power: 0, level: 5);
        var bar = Lion;
        bar.ProgressInTask5();
        Assert.Equal(6, bar.taskLevelLion);
        Assert.True(RewardShown(bar, 5));

        // The call only asks for the step: the level is still 6 right after it and becomes 7 once
        // a frame has run.
        bar.InvokeMission(6);
        Assert.Equal(6, bar.taskLevelLion);
        Game.Step();

        Assert.Equal(7, bar.taskLevelLion);
        Assert.True(RewardShown(bar, 6));
        Assert.True(bar.healthHandTut!.ActiveSelf);

        // Two rewards are up by now, for missions 5 and 6. A single call clears both and goes
        // straight to mission 7.
        bar.EnableTask();

        Assert.False(RewardShown(bar, 5));
        Assert.False(RewardShown(bar, 6));
        Assert.True(Shown(bar, 7));
    }

    [Fact]
    public void AStepStoredAheadOfItsMissionCompletesThroughTheFillAboutASecondAndAThirdAfterTheRewardPress()
    {
        LaunchAt(Animal.Lion, power: 0, level: 14);
        var bar = Lion;
        // A step for mission 15 while the bar is at 14 is stored under index 14 but leaves the
        // level alone.
        bar.ProgressInTask15();
        Assert.Equal(1f, Game.Prefs.GetFloat("task14AmountLion"));
        Assert.Equal(14, bar.taskLevelLion);
        bar.ProgressInTask14();
        Assert.Equal(15, bar.taskLevelLion);

        bar.EnableTask();
        Assert.True(Shown(bar, 15));
        // The label shows the stored amount at once, while completion waits for the fill to end.
        Assert.Equal("1 / 1", bar.taskAmountTexts[14].Text);
        Assert.True(bar.isFilling);
        // The two waits bracket the end of the fill: still running at 1.3 s, done by 1.42 s.
        Game.RunSeconds(1.3);
        Assert.Equal(15, bar.taskLevelLion);
        Game.RunSeconds(0.12);

        Assert.Equal(16, bar.taskLevelLion);
        Assert.False(bar.isFilling);
        Assert.True(RewardShown(bar, 15));
        Assert.True(bar.extendHandTut!.ActiveSelf);
    }

    /// <summary>
    /// Columns are the saved level, the saved amounts by index, the level after loading and the
    /// amounts after it. In the first row level 12 becomes 15, so its amount moves from index 11 to
    /// 14, the one of index 10 moves to 12, and both old indexes are cleared to 0. Level 5 lies
    /// before the added missions and keeps its place.
    /// </summary>
    public static TheoryData<int, (int Index, float Value)[], int, (int Index, float Value)[]> Migrations => new()
    {
        { 12, [(10, 1f), (11, 2f)], 15, [(12, 1f), (14, 2f), (10, 0f), (11, 0f)] },
        { 11, [(10, 3f)], 13, [(12, 3f), (10, 0f)] },
        { 19, [(17, 1f), (18, 1f), (16, 2f)], 24, [(22, 1f), (23, 1f), (19, 2f), (16, 0f), (17, 0f), (18, 0f)] },
        { 5, [(3, 1f)], 5, [(3, 1f)] },
        { 25, [], 25, [] },
    };

    [Theory]
    [MemberData(nameof(Migrations))]
    public void AnOlderSaveMovesItsLevelAndAmountsPastTheMissionsAddedSince(int level, (int Index, float Value)[] amounts, int levelAfter, (int Index, float Value)[] expected)
    {
        // The seed has no newMissions1 mark, which makes this an older save; loading it must leave
        // the mark at 1.
        Seed(s =>
        {
            s.SetInt("PowerAmount", 0);
            s.SetInt("taskLevelLion", level);
            foreach (var (i, v) in amounts) s.SetFloat($"task{i}AmountLion", v);
        });
        Launch();

        Assert.Equal(levelAfter, Lion.taskLevelLion);
        // The amounts are read in the order of the expected list, so the two arrays can be
        // compared item by item.
        var saved = AfterCrash(s => (Level: s.GetInt("taskLevelLion"), Mark: s.GetInt("newMissions1"),
            Amounts: expected.Select(e => (e.Index, s.GetFloat($"task{e.Index}AmountLion"))).ToArray()));
        Assert.Equal(levelAfter, saved.Level);
        Assert.Equal(1, saved.Mark);
        Assert.Equal(expected, saved.Amounts);
    }

    [Fact]
    public void TheNudgeFiresAfterFortySecondsWithoutProgressAndAgainEveryFortySeconds()
    {
        Launch();
        var animator = Lion.thisAnimator!;
        // Each round adds 40.1 s, so the second checks at 79.9 s and 80.2 s. The drift of 0.1 s a
        // round would put a third round's first check right on 120 s.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            Game.RunSeconds(39.8);
            Assert.False(animator.IsTriggerSet(MissionBar.WarnTrigger));
            Game.RunSeconds(0.3);
            Assert.True(animator.IsTriggerSet(MissionBar.WarnTrigger));
            // Cleared by hand, so the next round sees a new firing and not the old one.
            animator.ResetTrigger(MissionBar.WarnTrigger);
        }
    }

    [Fact]
    public void AProgressStepRestartsTheNudge()
    {
        LaunchAt(Animal.Lion, power: 0, level: 2);
        Game.RunSeconds(30);
        // In all 60 s pass, more than the 40 s limit, but only 30 s of them after the step. The
        // step is for mission 9 while the bar is at 2, so progress on a mission not shown restarts
        // the count as well.
        Lion.ProgressInTask9();
        Game.RunSeconds(30);

        Assert.False(Lion.thisAnimator!.IsTriggerSet(MissionBar.WarnTrigger));
    }

    [Fact]
    public void ACrocodileRestartAtLevelTenOpensRegionsZeroAndSixOnly()
    {
        LaunchAt(Animal.Croc, power: 0, level: 10);
        var bar = Croc;

        // The two lists are exact opposites: a region is either open or covered by its lock panel.
        Assert.Equal([true, false, false, false, false, false, true], bar.unlockPlaces.Select(r => r.ActiveSelf));
        Assert.Equal([false, true, true, true, true, true, false], bar.lockPanels.Select(p => p.ActiveSelf));
        Assert.True(Place<TribeUnlockerCroc>().GameObject.ActiveInHierarchy);
        Assert.False(Place<SnakeUnlockerCroc>().GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Health level 3 meets mission 18 at start-up and moves the bar to 19; level 2 does not, so
    /// the mission stays and its hint shows.
    /// </summary>
    [Theory]
    [InlineData(3, 19, false)]
    [InlineData(2, 18, true)]
    public void ALionRestartAtTheHealthMissionCompletesItWhenTheUpgradeIsAlreadyReached(int healthLevel, int levelAfter, bool hint)
    {
        LaunchAt(Animal.Lion, power: 0, level: 18, s =>
        {
            // A saved health level comes with the rest of the controller's saved stats.
            s.SetFloat("Health", 1f);
            s.SetInt("HealthLevel", healthLevel);
        });
        Game.RunSeconds(1.5);

        Assert.Equal(levelAfter, Lion.taskLevelLion);
        Assert.Equal(hint, Lion.healthHandTut!.ActiveSelf);
    }

    [Theory]
    [InlineData("the saved amount and the start-up upgrade check")]
    [InlineData("a fill and the upgrade zone")]
    [InlineData("a fill and a direct step")]
    public void AMissionCompletesOnceWhateverCompletesItTwice(string twice)
    {
        // Either value alone is enough for mission 15: the strength level through the upgrade
        // check, the stored amount through the fill.
        LaunchAt(Animal.Lion, power: 0, level: 15, s =>
        {
            s.SetInt("StrengthLevel", 3);
            s.SetFloat("task14AmountLion", 1f);
        });
        var bar = Lion;
        // The first case needs no branch, because the launch itself brings both causes together.
        switch (twice)
        {
            case "a fill and the upgrade zone": bar.CheckUpgradeMissions(); break;
            case "a fill and a direct step":
                // Ten frames start the fill without finishing it, so the direct step lands in the
                // middle.
                Game.Step(10);
                bar.ProgressInTask15();
                break;
        }
        Game.RunSeconds(3);

        // 16 and not 17: the second completion must not take the following mission along. The 3 s
        // before this outlast the fill, so a late second step would show.
        Assert.Equal(16, bar.taskLevelLion);
        Assert.Equal(16, Game.Prefs.GetInt("taskLevelLion"));
        Assert.False(bar.isFilling);
        Assert.False(bar.isFillingSecond);
    }

    /// <summary>
    /// Adding 1 to NaN gives NaN again, and infinity would already exceed any need, so neither can
    /// be counted on from. Both must load as 0, with the key named in the log.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ASavedAmountThatIsNoNumberCountsFromZeroAndTheMissionCanStillBeMet(float saved)
    {
        LaunchAt(Animal.Lion, power: 0, level: 1, more: s => s.SetFloat("task0AmountLion", saved));
        Assert.Equal(1, Lion.taskLevelLion);
        Assert.True(Game.Engine.Log.Contains("\"task0AmountLion\""));

        Deliver(Animal.Lion, 1);

        Assert.Equal(1f, Game.Prefs.GetFloat("task0AmountLion"));
        Assert.Equal(2, Lion.taskLevelLion);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void ASavedLevelBelowOneRestoresAsTheFirstMissionWithAWarning(int saved)
    {
        LaunchAt(Animal.Lion, power: 0, level: saved);

        Assert.Equal(1, Lion.taskLevelLion);
        Assert.True(Shown(Lion, 1));
        Assert.True(Game.Engine.Log.Contains("below 1"));
    }

    [Fact]
    public void TheLastMissionEndsTheBarAndItsRewardLeavesNothingShown()
    {
        // 29 is the last mission, so level 30 means that all are done; it must also survive a
        // relaunch with no mission shown and each region open.
        LaunchAt(Animal.Lion, power: 0, level: 29);
        var bar = Lion;

        bar.ProgressInTask29();
        Assert.Equal(30, bar.taskLevelLion);
        Assert.True(RewardShown(bar, 29));
        bar.EnableTask();

        Assert.DoesNotContain(bar.tasks.Concat(bar.taskRewards), o => o.ActiveSelf);
        Launch();
        Assert.Equal(30, Lion.taskLevelLion);
        Assert.DoesNotContain(Lion.tasks, o => o.ActiveSelf);
        Assert.All(Lion.unlockPlaces, r => Assert.True(r.ActiveSelf));
    }

    [Fact]
    public void AnEnemyWithoutAMatchingMissionStepsNothing()
    {
        LaunchAt(Animal.Croc, power: 0, level: 5);

        Croc.InvokeMission(0);
        Croc.InvokeMission(31);
        // Mission requests take effect on a later frame, so without this step the level would be
        // unchanged for the wrong reason.
        Game.Step();

        Assert.Equal(5, Croc.taskLevelCroc);
        Assert.True(Game.Engine.Log.Contains("no mission 31"));
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void TheBarStaysHiddenThroughTheTutorialAndShowsWhenTheShrineOpens(Animal animal)
    {
        LaunchAt(animal, power: 500);
        // Found by base type, with inactive objects included, since the bar is hidden at this
        // point and the test serves both animals.
        var bar = Game.Engine.FindAllAssignable<MissionBar>(includeInactive: true).Single();
        var shrine = Game.Engine.FindAllAssignable<ShrinePlace>(includeInactive: true).Single();
        Assert.False(shrine.isUnlocked);
        // The mission itself is switched on, but something above it is off; opening the shrine
        // turns on the parent and not the mission.
        Assert.True(bar.tasks[0].ActiveSelf);
        Assert.False(bar.tasks[0].ActiveInHierarchy);

        Enter(shrine);
        PayIn(() => shrine.isUnlocked);

        Assert.True(shrine.isUnlocked);
        Assert.True(bar.tasks[0].ActiveInHierarchy);
        Launch();
        Assert.True(Game.Engine.FindAllAssignable<MissionBar>(includeInactive: true).Single().tasks[0].ActiveInHierarchy);
    }

    [Fact]
    public void TheNudgeSwellsTheShownBarTwiceAndSettles()
    {
        LaunchAt(Animal.Lion, power: 0, level: 2);
        var bar = Lion.thisAnimator!.Transform;
        // Stops just short of the 40 s nudge, so the bar is still at rest and the swell falls
        // within the 60 frames that follow.
        Game.RunSeconds(39.9);
        Assert.Equal(1f, bar.LocalScale.X);

        var rect = bar.GameObject.Get<Engine.UI.UiRect>()!;
        var width = rect.Rect.Width;
        var widest = 0f;
        var widestDrawn = 0f;
        // The largest values over all frames are kept, so the test need not know in which frame
        // the swell peaks.
        for (var frame = 0; frame < 60; frame++)
        {
            Game.Step();
            widest = MathF.Max(widest, bar.LocalScale.X);
            widestDrawn = MathF.Max(widestDrawn, rect.Rect.Width);
        }

        Assert.True(widest > 1.05f, $"the bar swelled only to {widest}");
        // the window draws the rectangle the scale gives, so the swell shows on screen
        Assert.True(widestDrawn > width * 1.05f, $"the drawn bar stayed {widestDrawn} wide (from {width})");
        // After the 60 frames the animation must have ended by itself and put the scale back to
        // exactly 1.
        Assert.Equal("Idle", Lion.thisAnimator.CurrentState);
        Assert.Equal(1f, bar.LocalScale.X);
    }
}
