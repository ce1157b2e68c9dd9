/*
 * Checks the rules for spending, earning and saving power, and for paying it into places that open
 * once their cost is met. Tests seed a balance, launch one animal's scene and call the manager's
 * methods directly, so a loop of calls stands for that many ticks of giving. They then compare
 * three records that can differ: the live balance, the amount paid into a place, and what the
 * preferences hold. CrashAndLaunch or a second Launch shows which changes were really written.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Game;

public class PowerLedgerTests : GameTestBase
{
    /// <summary>
    /// Seeding comes before Launch because the balance is read from the save at start. No level is
    /// seeded, so the launch lands in the Lion's scene.
    /// </summary>
    private GameManager LionWith(int power)
    {
        Seed(s => s.SetInt("PowerAmount", power));
        Launch();
        return Manager<GameManager>();
    }

    /// <summary>
    /// The level number has to be seeded along with the power, since it decides which scene and
    /// which manager are launched.
    /// </summary>
    private GameManagerCroc CrocWith(int power)
    {
        Seed(s =>
        {
            s.SetInt(SaveKeys.LevelNumber, GameScenes.Croc);
            s.SetInt("PowerAmountCroc", power);
        });
        Launch();
        return Manager<GameManagerCroc>();
    }

    /// <summary>
    /// One below the price and exactly the price. At 24 nothing is taken and nothing written; at 25
    /// the whole balance goes.
    /// </summary>
    [Theory]
    [InlineData(24, 24, false)]
    [InlineData(25, 0, true)]
    public void GivingPowerIsRefusedSilentlyBelowTheAmount(int balance, int after, bool saved)
    {
        var gm = LionWith(balance);
        Game.Engine.Prefs.SetInt("PowerAmount", -1); // marks whether the spend writes the balance

        gm.PlayerGivesPower(25, true);

        Assert.Equal(after, gm.powerAmount);
        Assert.Equal(after.ToString(), gm.powerAmountText!.Text);
        Assert.Equal(saved ? 0 : -1, Game.Prefs.GetInt("PowerAmount"));
    }

    /// <summary>
    /// The death cost is 100 and is taken whole or not at all: 150 leaves 50, 100 leaves 0, and 99
    /// stays 99 instead of dropping to 0.
    /// </summary>
    [Theory]
    [InlineData(150, 50)]
    [InlineData(100, 0)]
    [InlineData(99, 99)]
    [InlineData(0, 0)]
    public void TheResetAfterDeathTakesTheDeathCostOnlyWhenTheBalanceHoldsIt(int balance, int after)
    {
        var gm = LionWith(balance);
        // Put into the stopped state first, so the reset is what sets the game running again.
        gm.gameIsRunning = false;

        gm.ResetTheGame();

        // the controller's own reset runs by name: nothing is skipped and nothing logs an error
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Message.Contains("is not built yet"));
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level >= LogLevel.Error);
        Assert.True(gm.gameIsRunning);
        Assert.Equal(after, gm.powerAmount);
        Assert.Equal(after, Game.Prefs.GetInt("PowerAmount"));
    }

    [Fact]
    public void ACrocodilePlacePaidFromTooLittlePowerStopsAtTheBalanceAndResumesNextVisit()
    {
        var gm = CrocWith(30);
        var cost = gm.unlockCosts[0];

        // A hundred ticks at one unit each, with only 30 to give. The remaining 70 must change
        // neither the balance nor the amount paid.
        for (var i = 0; i < 100; i++) gm.UpdatePowerLossForStone();
        // The paid amount is written when asked, as on leaving the place. Without this call the
        // next launch would have nothing to resume from.
        gm.SaveUnlockAmount(0);

        Assert.Equal(0, gm.powerAmountCroc);
        Assert.Equal($"30/{cost}", gm.unlockAmountTexts[0]!.Text);
        Assert.Equal(30, Game.Prefs.GetInt("unlockAmounts0"));
        Assert.False(gm.upgradeStoneManagerCroc!.isUnlocked);

        Seed(s => s.SetInt("PowerAmountCroc", 100));
        Launch();
        gm = Manager<GameManagerCroc>();
        Assert.Equal($"30/{cost}", gm.unlockAmountTexts[0]!.Text);
        for (var i = 0; i < 100; i++) gm.UpdatePowerLossForStone();
        // Only the unpaid rest is charged, cost - 30, and the ticks left over after the place
        // opens are free.
        Assert.Equal(100 - (cost - 30), gm.powerAmountCroc);
        Assert.True(gm.upgradeStoneManagerCroc!.isUnlocked);
        Assert.Equal(1, Game.Prefs.GetInt("StoneUnlockedCroc"));
    }

    [Fact]
    public void ALionPlaceMovingThreeUnitsOverpaysItsCostAndOpensOnThatTick()
    {
        var gm = LionWith(5000);
        Assert.Equal(1000, gm.unlockCosts[8]);
        var steps = new List<int>();

        // The limit of 1000 rounds ends the loop even if the place never opens.
        while (!gm.dungeonUnlocker!.isUnlocked && steps.Count < 1000)
        {
            gm.UpdatePowerLossForDungeon(8);
            steps.Add(gm.unlockAmounts[8]);
        }

        Assert.Equal([3, 6, 9], steps.Take(3));
        // 333 ticks of 3 make 999, still one short, so the 334th is taken in full and ends at
        // 1002. The player pays the extra 2 as well.
        Assert.Equal(1002, steps[^1]);
        Assert.Equal(334, steps.Count);
        Assert.Equal("1002/1000", gm.unlockAmountTexts[8]!.Text);
        Assert.Equal(5000 - 1002, gm.powerAmount);
        Assert.Equal(1, Game.Prefs.GetInt("DungeonUnlockedLion"));

        // An open place takes nothing more, so a late tick leaves 1002 as it is.
        gm.UpdatePowerLossForDungeon(8);
        Assert.Equal(1002, gm.unlockAmounts[8]);
        Assert.True(gm.CheckUnlock(8));
    }

    /// <summary>
    /// A tick moves its full amount or nothing. A balance of 1 cannot cover a step of 2, so it is
    /// neither drained nor taken below zero.
    /// </summary>
    [Fact]
    public void ALionTwoUnitPlaceMovesNothingFromABalanceOfOne()
    {
        var gm = LionWith(1);

        gm.UpdatePowerLossForSpiderIsland(6);

        Assert.Equal(1, gm.powerAmount);
        Assert.Equal(0, gm.unlockAmounts[6]);
    }

    [Fact]
    public void ABearPlacePaysOneUnitPerTickAndShowsItsFixedCost()
    {
        Seed(s =>
        {
            s.SetInt(SaveKeys.LevelNumber, GameScenes.Bear);
            s.SetInt("PowerAmountBear", 200);
        });
        Launch();
        var gm = Manager<GameManagerBear>();

        // More ticks than the place costs: 150 are charged, and the other 50 units stay with the
        // player.
        for (var i = 0; i < 200; i++) gm.UpdatePowerLossForDangerFighter();

        Assert.Equal(150, gm.dangerFighterAmountBear);
        Assert.Equal("150/150", gm.dangerFighterAmountText!.Text);
        Assert.Equal(50, gm.powerAmountBear);
        Assert.Equal(1, Game.Prefs.GetInt("DangerFighterUnlockedBear"));
        // Writes its key although nothing was paid for the stone in this test.
        gm.SaveStoneAmount();
        Assert.True(Game.Prefs.HasKey("StoneAmountBear"));
    }

    [Fact]
    public void PlaceIndexesOutsideTheListsAreLoggedAndReadAsNotPaid()
    {
        var gm = LionWith(500);

        Assert.False(gm.CheckUnlock(11));
        Assert.False(gm.CheckUnlock(-1));
        // An unknown place costs 0 but is still not reported as unlocked, so a cost of 0 must not
        // be read as paid.
        Assert.Equal(0, gm.TheUnlockCost(42));
        gm.SaveUnlockAmount(11);
        // An index outside the lists must take no power: the balance is still 500 afterwards.
        gm.UpdatePowerLossForMonkeyLand(12);

        Assert.False(Game.Prefs.HasKey("unlockAmounts11Lion"));
        Assert.Equal(500, gm.powerAmount);
        Assert.True(Game.Engine.Log.Contains("place 11"));
        Assert.True(Game.Engine.Log.Contains("place 12"));
    }

    [Fact]
    public void CountUpStepsAddTwoEachAndAreSavedOnlyByTheNextSave()
    {
        var gm = CrocWith(100);

        for (var i = 0; i < 30; i++) gm.AddFiveToPowerAmount();
        gm.AddOneToPowerAmount();
        gm.AddPower(7);

        // 30 x 2 + 1 + 7 on top of 100 gives 168. AddFiveToPowerAmount adds 2 in spite of its
        // name.
        Assert.Equal(168, gm.powerAmountCroc);
        Assert.Equal(100, Game.Prefs.GetInt("PowerAmountCroc"));
        gm.SavePower();
        Assert.Equal(168, Game.Prefs.GetInt("PowerAmountCroc"));
    }

    [Fact]
    public void TheNoPowerPanelShowsOnceForTwoSecondsWhenAskedTwice()
    {
        var gm = LionWith(0);

        gm.StartRoutine(gm.NoPowerPanelAppear());
        Game.RunSeconds(1);
        // The second request arrives halfway through the first. The panel is gone 2.05 seconds
        // after the first one, so the repeat neither restarts nor extends the two seconds.
        gm.StartRoutine(gm.NoPowerPanelAppear());
        Assert.True(gm.noPowerPanel!.ActiveSelf);
        Game.RunSeconds(1.05);

        Assert.False(gm.noPowerPanel.ActiveSelf);
        Assert.False(gm.somethingIsShowing);
    }

    [Fact]
    public void FreePowerOfferSeesWhatIsLeftToPay()
    {
        var gm = LionWith(100);
        // One unit per tick, so TheUnlockCost falls by 30. It reports what remains to be paid, not
        // the full price.
        for (var i = 0; i < 30; i++) gm.UpdatePowerLossForTribeHouse();

        Assert.Equal(GameStatePart.CostsOf(Animal.Lion)[5] - 30, gm.TheUnlockCost(5));
        Assert.False(gm.CheckUnlock(5));
        Assert.IsType<TribeUnlockerLion>(gm.tribeUnlocker);
    }

    /// <summary>
    /// The save holds a step number and not a price, and the price is worked out from it at launch.
    /// Step 3 means 600 for the Lion but 400 for the Bear, so the tables are separate.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.Lion, "ChildLevelCost", 1, 50)]
    [InlineData(GameScenes.Lion, "ChildLevelCost", 3, 600)]
    [InlineData(GameScenes.Lion, "ChildLevelCost", 9, 900)]
    [InlineData(GameScenes.Croc, "ChildLevelCostCroc", 2, 250)]
    [InlineData(GameScenes.Croc, "ChildLevelCostCroc", 4, 1300)]
    [InlineData(GameScenes.Bear, "ChildLevelCostBear", 3, 400)]
    public void TheRestoredPriceStepSetsTheChildPrice(int scene, string key, int step, int price)
    {
        Seed(s =>
        {
            s.SetInt(SaveKeys.LevelNumber, scene);
            s.SetInt(SaveKeys.PowerAmount(AnimalOf(scene)), 10);
            s.SetInt(key, step);
        });
        Launch();

        Assert.Equal(price, CurrentManager().childCost);
    }

    /// <summary>
    /// Relies on the scene numbers and the Animal values running in the same order without gaps;
    /// the Lion's scene gives value 0. Reordering either one breaks the tests that seed by scene.
    /// </summary>
    private static Animal AnimalOf(int scene) => (Animal)(scene - GameScenes.Lion);

    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    public void APowerLossWarnsOnTheCounterOnlyWhenItHappens(int balance, bool warned)
    {
        var gm = LionWith(balance);

        gm.PlayerGivesPower(25, true);

        // Read straight after the call, with no step between, so the trigger is seen as the spend
        // left it.
        Assert.Equal(warned, gm.powerConAnimator!.IsTriggerSet(AnimalGameManager.PowerLostTrigger));
    }

    [Theory]
    [InlineData(150, true)]
    [InlineData(99, false)]
    public void TheDeathCostWarnsOnTheCounterOnlyWhenTaken(int balance, bool warned)
    {
        var gm = LionWith(balance);

        // Calls the death charge by itself, without the reset around it, so the trigger can only
        // come from the charge.
        gm.ReducePowerForDeath();

        Assert.Equal(warned, gm.powerConAnimator!.IsTriggerSet(AnimalGameManager.PowerLostTrigger));
    }

    [Fact]
    public void TheTickSoundPlaysAtMostOncePerTenthOfASecondOfCountedFrames()
    {
        var gm = LionWith(0);
        Game.Step();
        var sounds = Game.Engine.GetSystem<SoundSystem>();
        // Sounds from the launch and the first step are dropped, so the count covers the twelve
        // calls alone.
        sounds.ClearHistory();

        // No step runs between the calls, so the limit must come from counting calls and not from
        // elapsed time. The sound is held back, but every unit of power is still added.
        for (var i = 0; i < 12; i++) gm.AddOneToPowerAmount();

        Assert.Equal(2, sounds.CountOf("PowerTick"));
        Assert.Equal(12, gm.powerAmount);
    }

    /// <summary>
    /// The flag names are the stored keys and do not always match the scene: the Bear's stone and
    /// shrine save under names ending in Croc. The argument is null for tick methods that take no
    /// place index, while index says where the cost and paid amount are found.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.Lion, "UpdatePowerLossForStone", null, 0, "StoneUnlockedLion")]
    [InlineData(GameScenes.Lion, "UpdatePowerLossForPond", null, 3, "PondUnlockedLion")]
    [InlineData(GameScenes.Lion, "UpdatePowerLossForDangerFighter", null, 4, "DangerFighterUnlockedLion")]
    [InlineData(GameScenes.Lion, "UpdatePowerLossForSpiderIsland", 6, 6, "SpiderIslandUnlockedLion")]
    [InlineData(GameScenes.Croc, "UpdatePowerLossForDangerFighter", null, 3, "DangerFighterUnlockedCroc")]
    [InlineData(GameScenes.Croc, "UpdatePowerLossForSnake", null, 5, "SnakeIslandUnlockedCroc")]
    [InlineData(GameScenes.Croc, "UpdatePowerLossForBigLake", null, 10, "BigLakeUnlockedCroc")]
    [InlineData(GameScenes.Bear, "UpdatePowerLossForStone", null, 0, "StoneUnlockedCroc")]
    [InlineData(GameScenes.Bear, "UpdatePowerLossForShrine", null, 2, "ShrineUnlockedCroc")]
    [InlineData(GameScenes.Bear, "UpdatePowerLossForDangerFighter", null, 3, "DangerFighterUnlockedBear")]
    public void APlacePaidInFullOpensSavesItsFlagAndPlaysTheAppearSound(int scene, string tick, int? argument, int index, string flag)
    {
        const int start = 5000;
        Seed(s =>
        {
            s.SetInt(SaveKeys.LevelNumber, scene);
            s.SetInt(SaveKeys.PowerAmount(AnimalOf(scene)), start);
        });
        Launch();
        var gm = CurrentManager();
        var sounds = Game.Engine.GetSystem<SoundSystem>();
        var cost = GameStatePart.CostsOf(gm.Animal)[index];

        // A tick pays at least one unit, so the cost is an upper limit for the rounds, and the
        // loop stops as soon as the flag is saved. The methods are called by name, and the assert
        // catches a name or argument that does not fit.
        for (var i = 0; i < cost && Game.Prefs.GetInt(flag) < 1; i++) Assert.True(Game.Engine.Dispatcher.Call(gm, tick, argument));
        Game.Step();

        Assert.Equal(1, Game.Prefs.GetInt(flag));
        Assert.Equal(1, sounds.CountOf("PlaceOpened"));
        // Compared with what was really paid, because places that move 2 or 3 units at a time can
        // go over their cost.
        Assert.Equal(start - gm.PaidAmounts[index], gm.PowerBalance);
        Assert.True(gm.PaidAmounts[index] >= cost);
    }

    [Theory]
    [InlineData("receive 10", 135)]
    [InlineData("give 25", 100)]
    [InlineData("set 175 for the guide", 175)]
    [InlineData("pick up 7", 125)]
    [InlineData("count up 1 and 2", 125)]
    public void AfterACrashOnlyTheBalanceChangesThatSaveAreKept(string change, int afterCrash)
    {
        // Launched without seeding, the balance begins at 125. The cases that expect 125 are
        // therefore changes that were lost.
        Launch();
        var gm = Manager<GameManager>();
        switch (change)
        {
            case "receive 10": gm.PlayerRecivePower(10); break;
            case "give 25": gm.PlayerGivesPower(25, false); break;
            case "set 175 for the guide": gm.SetPowerForArrow(175); break;
            case "pick up 7": gm.AddPower(7); break;
            // Count-up steps of 1 and 2 reach the live balance but not the save, so they vanish
            // with the crash.
            default:
                gm.AddOneToPowerAmount();
                gm.AddFiveToPowerAmount();
                break;
        }

        CrashAndLaunch();

        Assert.Equal(afterCrash, Manager<GameManager>().powerAmount);
    }

    [Fact]
    public void TheCompletingTickStopsTheGivingWhichSavesTheBalanceAndThenOpensThePlace()
    {
        var gm = CrocWith(120);
        var sensor = Game.Engine.CreateObject("Mouth").Add<PlayerSecondSensorCroc>();
        // The completing tick reaches the sensor through this field. It has to be set before the
        // ticks, or givingPower would stay on.
        gm.playerSecondSensorCroc = sensor;
        sensor.givingPower = true;

        for (var i = 0; i < GameStatePart.CostsOf(Animal.Croc)[0]; i++) gm.UpdatePowerLossForStone();

        Assert.False(sensor.givingPower);
        // The test never saves, so the stored balance shows that the completing tick did.
        Assert.Equal(120 - GameStatePart.CostsOf(Animal.Croc)[0], Game.Prefs.GetInt("PowerAmountCroc"));
        Assert.True(gm.upgradeStoneManagerCroc!.isUnlocked);
    }

    [Fact]
    public void PayingInWithTooLittlePowerDrainsTheBalanceShowsNoPowerAndKeepsTheAmountOnLeaving()
    {
        var gm = CrocWith(30);
        var sensor = Game.Engine.CreateObject("Mouth").Add<PlayerSecondSensorCroc>();
        gm.playerSecondSensorCroc = sensor;
        var pad = gm.upgradeStoneManagerCroc!.Transform;

        sensor.GivePowerToUnlock(pad, PlaceNames.Stone);
        // More than enough time to hand over 30 units, so the giving runs dry before the player
        // leaves.
        Game.RunSeconds(5);
        // Leaving the place: the sensor stops, the place saves what was paid.
        sensor.StopGivingPower();
        gm.SaveUnlockAmount(0);

        Assert.Equal(0, gm.powerAmountCroc);
        Assert.Equal(30, gm.unlockAmounts[0]);
        Assert.Equal(30, Game.Prefs.GetInt("unlockAmounts0"));
        Assert.Equal(0, Game.Prefs.GetInt("PowerAmountCroc"));

        // A second try with an empty balance shows the no-power panel within one step instead of
        // starting to pay.
        sensor.GivePowerToUnlock(pad, PlaceNames.Stone);
        Game.Step();
        Assert.True(gm.noPowerPanel!.ActiveSelf);
        Game.RunSeconds(2.05);
        Assert.False(gm.noPowerPanel.ActiveSelf);

        CrashAndLaunch();
        // The 30 units already paid survive the crash because they were saved on leaving.
        Assert.Equal(30, Manager<GameManagerCroc>().unlockAmounts[0]);
    }
}
