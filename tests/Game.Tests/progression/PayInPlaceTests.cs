/*
 * Plays the paying of power into places in the three animals' worlds and checks the amounts,
 * labels, saved keys, sounds and objects that result. LaunchAt seeds a save and starts the game;
 * Enter and Leave then send the trigger contacts, and the frames stepped in between do the paying.
 * Other tests skip payment: they call PlaceGetsUnlocked directly, or seed amounts and flags and
 * look at what start-up opens. AfterCrash ends the running game, so further play needs a new
 * Launch and fresh lookups.
 */
using Fernmoor.Engine.Effects;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Progression;

public class PayInPlaceTests : ProgressionTestBase
{
    private int Sounds(string clip) => Game.Engine.GetSystem<SoundSystem>().CountOf(clip);

    [Fact]
    public void TheLionPaysIntoTheTribeHouseOneUnitAFrameAndItOpensForGood()
    {
        LaunchAt(Animal.Lion, power: 100, level: 9);
        var gm = Manager<GameManager>();
        var house = Place<TribeUnlockerLion>();
        var bar = Bar<TaskbarManagerLion>();
        // Lowered so that thirty frames at one unit each pay it in full, leaving 70 of the 100
        // power.
        gm.unlockCosts[5] = 30;
        Assert.True(house.GameObject.ActiveInHierarchy);
        // Level 9 shows the task at index 8, because levels count from one and the list from zero.
        // The same index appears in the key task8AmountLion below.
        Assert.True(bar.tasks[8].ActiveSelf);

        Enter(house);
        Game.Step(30);

        Assert.Equal(30, gm.unlockAmounts[5]);
        Assert.Equal("30/30", gm.unlockAmountTexts[5]!.Text);
        Assert.Equal(70, gm.powerAmount);
        Assert.True(house.isUnlocked);
        Assert.True(house.realModel!.ActiveSelf);
        Assert.False(house.transModel!.ActiveSelf);
        Assert.False(house.GameObject.ActiveSelf);
        Assert.True(house.unlockParticle!.ActiveInHierarchy);
        Assert.False(Mouth.givingPower);
        Assert.Equal(1, Sounds("PlaceOpened"));
        Assert.Equal(1f, Game.Prefs.GetFloat("task8AmountLion"));
        Assert.Equal(10, bar.taskLevelLion);
        // The player has not left the trigger, so these frames would reveal a second opening or
        // further payment sounds.
        Game.Step(10);
        Assert.Equal(1, Sounds("PlaceOpened"));

        // the completing tick leaves the saved amount one tick short: the flag alone marks the place open
        var saved = AfterCrash(s => (Power: s.GetInt("PowerAmount"), Flag: s.GetInt("TribeHouseUnlockedLion"), Amount: s.GetInt("unlockAmounts5Lion")));
        Assert.Equal((70, 1, 29), saved);

        // The cost of 30 was set on the earlier manager object only, so it does not carry over:
        // from here the saved flag has to open the house.
        Launch();
        house = Place<TribeUnlockerLion>();
        Game.Step(5);
        Assert.True(house.isUnlocked);
        Assert.True(house.realModel!.ActiveSelf);
        Assert.False(house.GameObject.ActiveSelf);
        // The count belongs to the new engine, so the sound from before the crash is not in it;
        // opening from the flag adds none.
        Assert.Equal(0, Sounds("PlaceOpened"));
        Assert.False(house.unlockParticle!.ActiveSelf, "a place open at load bursts again");
        Assert.Equal(1f, Game.Prefs.GetFloat("task8AmountLion"));
        Assert.False(Game.Find<CamCam>()!.showingTarget);
    }

    [Fact]
    public void AStepTwoPlaceEndsAboveACostThatIsNotAMultipleAndSpendsTheOverpay()
    {
        LaunchAt(Animal.Lion, power: 10, level: 11);
        var gm = Manager<GameManager>();
        var island = Place<SpiderUnlockerLion>();
        // One step of two takes the amount from 100 to 102, past the cost of 101, and the balance
        // drops by the whole step from 10 to 8. The extra unit is not handed back.
        gm.unlockCosts[6] = 101;
        gm.unlockAmounts[6] = 100;

        Enter(island);
        // More frames than the single step needs: an amount still at 102 shows that paying ends
        // once the cost is met.
        Game.Step(3);

        Assert.Equal(102, gm.unlockAmounts[6]);
        Assert.Equal("102/101", gm.unlockAmountTexts[6]!.Text);
        Assert.Equal(8, gm.powerAmount);
        Assert.True(island.isUnlocked);
        Assert.True(island.env!.ActiveSelf);
        Assert.True(island.bound!.ActiveSelf);
        Assert.False(island.boundNoAnim!.ActiveSelf);
        Assert.Equal(1, Game.Prefs.GetInt("SpiderIslandUnlockedLion"));
    }

    [Fact]
    public void ALionWithTooLittleForAStepThreePlacePaysNothingAndLeavingSavesAndLocksTheTrigger()
    {
        // A balance of 2 is one short of a step of three, and no part of a step may be paid, so
        // both the 2 and the seeded 12 must survive thirty frames.
        LaunchAt(Animal.Lion, power: 2, level: 22, more: s => s.SetInt("unlockAmounts8Lion", 12));
        var gm = Manager<GameManager>();
        var dungeon = Place<DungeonUnlockerLion>();
        Assert.True(dungeon.GameObject.ActiveInHierarchy);
        Assert.Equal(12, gm.unlockAmounts[8]);
        Game.Engine.Prefs.SetInt("unlockAmounts8Lion", -1); // shows whether leaving writes it

        Enter(dungeon);
        Game.Step(30);
        Assert.Equal(2, gm.powerAmount);
        Assert.Equal(12, gm.unlockAmounts[8]);
        Assert.False(gm.noPowerPanel!.ActiveSelf);

        Leave(dungeon);
        Assert.False(Mouth.givingPower);
        Assert.False(dungeon.thisCollider!.Enabled);
        Assert.False(dungeon.isUnlocked);
        // Reading 12 in place of the planted -1 proves that leaving wrote the amount held in
        // memory and flushed it, since a crash keeps only flushed writes.
        Assert.Equal(12, AfterCrash(s => s.GetInt("unlockAmounts8Lion")));
    }

    [Theory]
    [InlineData(100, true)]   // runs dry before opening: the panel shows
    [InlineData(600, false)]  // the last unit opens it: its flag is set when the routine ends, so no panel
    public void ACrocodileTribeHouseRunningDryShowsTheNoPowerPanelOnlyWhileStillLocked(int power, bool panel)
    {
        LaunchAt(Animal.Croc, power, level: 9);
        var gm = Manager<GameManagerCroc>();
        var house = Place<TribeUnlockerCroc>();
        // Equal to the second row's power, so both rows end with an empty balance and differ only
        // in whether the place was paid in full.
        gm.unlockCosts[4] = 600;

        Enter(house);
        // At one unit a frame and 60 frames a second, 100 units take about 1.7 s and 600 take 10
        // s. The extra half second lets the routine end, yet is short enough for the panel to be
        // still up at the checks below.
        Game.RunSeconds(power / 60.0 + 0.5);

        Assert.Equal(0, gm.powerAmountCroc);
        Assert.Equal(power, gm.unlockAmounts[4]);
        Assert.Equal(!panel, house.isUnlocked);
        Assert.Equal(panel, gm.noPowerPanel!.ActiveSelf);
        // About 2.6 s after the balance ran out, the panel must have closed by itself.
        Game.RunSeconds(2.1);
        Assert.False(gm.noPowerPanel.ActiveSelf);
    }

    [Fact]
    public void LeavingACrocodileTribeHouseLocksItsTriggerSoComingBackPaysNothingUntilItIsOpenedAgain()
    {
        LaunchAt(Animal.Croc, power: 50, level: 9);
        var gm = Manager<GameManagerCroc>();
        var house = Place<TribeUnlockerCroc>();
        Enter(house);
        Game.Step(5);
        Leave(house);
        var paid = gm.unlockAmounts[4];

        // Allows one tick more than the five frames stepped.
        Assert.InRange(paid, 5, 6);
        Assert.False(house.thisCollider!.Enabled);
        // The crocodile's amount keys have no suffix, whereas the lion's end in the animal's name.
        Assert.Equal(paid, Game.Prefs.GetInt("unlockAmounts4"));

        // The physics world drops a switched-off trigger; the reload opens it again.
        Launch();
        Assert.True(Place<TribeUnlockerCroc>().thisCollider!.Enabled);
        Assert.Equal(paid, Manager<GameManagerCroc>().unlockAmounts[4]);
    }

    [Fact]
    public void TheBearsGuardStationPaysThroughItsOwnOperationAndItsLabelsShowTheFixedCosts()
    {
        LaunchAt(Animal.Bear, power: 200);
        var gm = Manager<GameManagerBear>();
        var station = Place<DangerFighterUnlockerBear>();
        Assert.Equal("0/50", gm.upgradeStoneAmountText!.Text);
        Assert.Equal("0/150", gm.dangerFighterAmountText!.Text);

        Enter(station);
        Game.RunSeconds(1);
        Leave(station);
        var paid = gm.dangerFighterAmountBear;
        // Around 20 units a second, a third of the lion's pace of one unit a frame.
        Assert.InRange(paid, 18, 22);
        Assert.Equal(paid + "/150", gm.dangerFighterAmountText.Text);
        Assert.Equal(paid, Game.Prefs.GetInt("DangerFighterAmountBear"));
        // Unlike the lion's dungeon and the crocodile's tribe house, this trigger stays on after
        // leaving, which lets the second visit go on paying.
        Assert.True(station.thisCollider!.Enabled);

        Enter(station);
        // Even at the low end of 18 units a second, the 132 units left take about 7.3 s, so nine
        // seconds are enough.
        Game.RunSeconds(9);
        Assert.True(station.isUnlocked);
        Assert.False(station.stoneRenderer!.Enabled);
        Assert.True(station.dangerFighterCon!.ActiveSelf);
        Assert.True(station.unlockParticle!.ActiveSelf);
        Assert.Equal("150/150", gm.dangerFighterAmountText.Text);
        Assert.Equal(1, Game.Prefs.GetInt("DangerFighterUnlockedBear"));
    }

    [Fact]
    public void TheCrocodilesStoneFlagOpensTheBearsStoneAtItsCreation()
    {
        LaunchAt(Animal.Bear, power: 0, more: s => s.SetInt("StoneUnlockedCroc", 1));

        // With no power and no bear place seeded, the crocodile's flag is the one seeded key that
        // can open the stone. Place searches inactive objects too, which is how it finds the stone
        // after it was switched off.
        var stone = Place<UpgradeStoneManagerBear>();
        Assert.True(stone.isUnlocked);
        Assert.False(stone.GameObject.ActiveSelf);
        Assert.False(Place<DangerFighterUnlockerBear>().isUnlocked);
    }

    [Theory]
    [InlineData(Animal.Lion, 26, "unlockAmounts9Lion", 1400, "VillageUnlockedLion")]
    [InlineData(Animal.Croc, 26, "unlockAmounts7", 1000, "DungeonUnlockedCroc")]
    public void AnAmountMeetingTheCostWithoutAFlagOpensAtStartAndWritesTheFlagSilently(Animal animal, int level, string amountKey, int cost, string flag)
    {
        LaunchAt(animal, power: 0, level, s => s.SetInt(amountKey, cost));
        Game.Step(2);

        Assert.Equal(1, Game.Prefs.GetInt(flag));
        Assert.Equal(0, Sounds("PlaceOpened"));
        Assert.False(Game.Find<CamCam>()!.showingTarget);
        // The level stays as seeded: opening at start completes no mission.
        Assert.Equal(level, Game.Engine.FindAllAssignable<MissionBar>().Single().TaskLevel);
        // Finds the land through its saved flag, so one test serves both animals; Single also
        // fails if start-up opened a second land.
        var land = Game.Engine.FindAllAssignable<LandPlace>(includeInactive: true).Single(p => Game.Prefs.GetInt(SaveKeys.PlaceUnlocked(animal, p.placeName)) > 0);
        Assert.True(land.isUnlocked);
        Assert.True(land.env!.ActiveSelf);
        Assert.False(land.GameObject.ActiveSelf);
        Assert.Equal(1, AfterCrash(s => s.GetInt(flag)));
    }

    [Fact]
    public void TheBigLakeOpensAtStartWhenTheMonkeyLandIsPaidInFullWithNothingPaidIntoItself()
    {
        // Slot 9 belongs to the monkey land and slot 10 to the lake, so the lake opens on the
        // other land's payment while its own amount stays at 0.
        LaunchAt(Animal.Croc, power: 0, level: 28, s => s.SetInt("unlockAmounts9", 1700));
        Game.Step(2);

        Assert.True(Place<BigLakeUnlockerCroc>().isUnlocked);
        Assert.Equal(1, Game.Prefs.GetInt("BigLakeUnlockedCroc"));
        Assert.Equal(0, Manager<GameManagerCroc>().unlockAmounts[10]);
    }

    [Theory]
    [InlineData(11, true)]
    [InlineData(10, false)]
    public void ALockedBigLakeShowsItsWayThreeSecondsInOnlyPastItsMission(int level, bool pans)
    {
        LaunchAt(Animal.Croc, power: 0, level);
        var camera = Game.Find<CamCam>()!;

        // Checks at 2.9 s and 3.1 s enclose the three-second delay without depending on the exact
        // frame.
        Game.RunSeconds(2.9);
        Assert.False(camera.showingTarget);
        Game.RunSeconds(0.2);
        Assert.Equal(pans, camera.showingTarget);
    }

    [Theory]
    [InlineData(9, 10, 1f)]   // at its mission: counts and completes
    [InlineData(7, 7, 1f)]    // ahead of its mission: counts, stored until the mission is shown
    [InlineData(12, 12, 0f)]  // past its mission: no step
    public void OpeningTheTribeHouseStepsItsMissionOnlyUpToThatMission(int level, int levelAfter, float amount)
    {
        LaunchAt(Animal.Lion, power: 0, level);
        var house = Place<TribeUnlockerLion>();

        // Called directly with no power to pay, so any mission step comes from the opening itself
        // and not from payment.
        house.PlaceGetsUnlocked();

        Assert.Equal(levelAfter, Bar<TaskbarManagerLion>().taskLevelLion);
        Assert.Equal(amount, Game.Prefs.GetFloat("task8AmountLion"));
    }

    [Fact]
    public void OpeningALandWithACameraPlacePansToItAndCarriesItsStonesIntoTheBound()
    {
        LaunchAt(Animal.Lion, power: 0, level: 27);
        var monkeys = Place<MonkeyUnlockerLion>();
        var camera = Game.Find<CamCam>()!;
        // With an empty list the Assert.All below would pass without checking a stone.
        Assert.NotEmpty(monkeys.addingStones);

        monkeys.PlaceGetsUnlocked();

        // No frame is stepped after the call, so the pan, the stones' new parent and the mission
        // step from 27 to 28 must all happen inside it.
        Assert.True(camera.showingTarget);
        Assert.All(monkeys.addingStones, s => Assert.Same(monkeys.bound!.Transform, s.Parent));
        Assert.Equal(28, Bar<TaskbarManagerLion>().taskLevelLion);
    }
}
