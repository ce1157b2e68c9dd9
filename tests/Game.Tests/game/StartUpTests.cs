/*
 * Boots the whole game against a data directory and checks what start-up leaves in the open scene,
 * the manager and the stored preferences. A test may first write preferences through Seed, then
 * Launch boots the game, and Manager fetches the running animal's manager for inspection. Several
 * tests launch twice on the same directory, so what the second run shows can only have come
 * through the save. Launch ends the earlier run in an orderly way, while CrashAndLaunch drops
 * whatever was not yet flushed. Two tests call HeadlessGame.Boot directly because they expect the
 * boot itself to throw.
 */
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Game;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Game;

public class StartUpTests : GameTestBase
{
    [Fact]
    public void AFreshInstallOpensTheLionWithItsFirstRunValues()
    {
        Launch();

        // Nothing is seeded here, so each value below comes from the first run: the balance in the
        // manager, its label on screen and the same number in the store have to agree at 125.
        Assert.Equal(GameScenes.Lion, Game.ActiveSceneIndex);
        Assert.Equal(1, Game.Prefs.GetInt(SaveKeys.LevelNumber));
        Assert.True(Game.Prefs.HasKey(SaveKeys.AdCount));
        Assert.Equal(DataDirectory, Game.Engine.GetSystem<GameEnvironment>().DataDirectory);
        Assert.Equal(GameBoot.FrameRate, Game.Engine.Clock.TargetFrameRate);
        var gm = Manager<GameManager>();
        Assert.Equal(125, gm.powerAmount);
        Assert.Equal("125", gm.powerAmountText!.Text);
        Assert.True(gm.tutorial);
        Assert.True(gm.gameIsRunning);
        Assert.Equal(1, gm.profileLevelLion);
        Assert.Equal([true, false, false], gm.panelForLevels.Select(p => p.ActiveSelf));
        Assert.Equal(GameStatePart.CostsOf(Animal.Lion).Select(c => "0/" + c), gm.unlockAmountTexts.Select(l => l!.Text));
        Assert.Equal(125, Game.Prefs.GetInt("PowerAmount"));
        // Reading 0 could also come from a key that was never written, so the HasKey check after
        // it shows that the first run really stored the zero.
        Assert.Equal(0, Game.Prefs.GetInt("unlockAmounts10Lion"));
        Assert.True(Game.Prefs.HasKey("unlockAmounts10Lion"));
        Assert.True(Game.Prefs.HasKey("CrocodileBigBonus"));
    }

    [Fact]
    public void AFreshCrocodileStoresTheScenesStartTicketsOverTheLionsCount()
    {
        // The seed names the crocodile's level but leaves out PowerAmountCroc, which the restore
        // tests do set, so the scene takes its first-run path although the store is not empty. The
        // 9 tickets stand for a count carried over from the lion.
        Seed(s =>
        {
            s.SetInt(SaveKeys.LevelNumber, GameScenes.Croc);
            s.SetInt(SaveKeys.TicketsCount, 9);
        });
        Launch();

        Assert.Equal(GameScenes.Croc, Game.ActiveSceneIndex);
        var gm = Manager<GameManagerCroc>();
        Assert.Equal(150, gm.powerAmountCroc);
        // The scene's own start count has to win over the seeded 9 both in the manager and in the
        // store. If only the field changed, the next launch would bring the 9 back.
        Assert.Equal(GameStatePart.CrocStartTickets, gm.ticketsCount);
        Assert.Equal(GameStatePart.CrocStartTickets, Game.Prefs.GetInt(SaveKeys.TicketsCount));
        Assert.Equal(GameStatePart.CostsOf(Animal.Croc).Select(c => "0/" + c), gm.unlockAmountTexts.Select(l => l!.Text));
        Assert.True(Game.Prefs.HasKey("unlockAmounts10"));
        Assert.True(Game.Prefs.HasKey("DangerManagerIsEnabled"));
        Assert.True(Game.Prefs.HasKey("GrowManagerIsUnlockedCroc"));
    }

    [Fact]
    public void AFreshBearStartsWithNoPowerAndItsFixedPlaceLabels()
    {
        Seed(s => s.SetInt(SaveKeys.LevelNumber, GameScenes.Bear));
        Launch();

        Assert.Equal(GameScenes.Bear, Game.ActiveSceneIndex);
        var gm = Manager<GameManagerBear>();
        Assert.Equal(0, gm.powerAmountBear);
        Assert.Equal("0", gm.powerAmountText!.Text);
        // The bear has a label for each place instead of a list of unlock texts, so the costs are
        // written out: three places at 50 and the danger fighter at 150.
        Assert.Equal(
            ["0/50", "0/50", "0/50", "0/150"],
            [gm.upgradeStoneAmountText!.Text, gm.breedAmountText!.Text, gm.shrineAmountText!.Text, gm.dangerFighterAmountText!.Text]);
        Assert.True(Game.Prefs.HasKey(SaveKeys.CrocLevelIsUnlocked));
        Assert.Equal(0, Game.Prefs.GetInt(SaveKeys.CrocLevelIsUnlocked));
        Assert.True(Game.Prefs.HasKey("DangerFighterAmountBear"));
        // The bear's first run leaves the ticket count alone, unlike the crocodile's, which writes
        // its start tickets.
        Assert.False(Game.Prefs.HasKey(SaveKeys.TicketsCount));
    }

    /// <summary>
    /// The first three rows are the animals' main scenes and open as stored. The others fall back
    /// to the lion: 0, -3 and 57 name no animal, and FirstPortal and Start are scenes of the game
    /// but not an animal's main scene.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.Lion, GameScenes.Lion)]
    [InlineData(GameScenes.Croc, GameScenes.Croc)]
    [InlineData(GameScenes.Bear, GameScenes.Bear)]
    [InlineData(0, GameScenes.Lion)]
    [InlineData(GameScenes.FirstPortal, GameScenes.Lion)]
    [InlineData(GameScenes.Start, GameScenes.Lion)]
    [InlineData(-3, GameScenes.Lion)]
    [InlineData(57, GameScenes.Lion)]
    public void TheStoredLevelNumberChoosesTheAnimalAndABadOneOpensTheLionWithoutRewritingIt(int stored, int opened)
    {
        Seed(s => s.SetInt(SaveKeys.LevelNumber, stored));
        Launch();

        Assert.Equal(opened, Game.ActiveSceneIndex);
        // The fallback is a choice for this launch only. With -3 stored, the lion opens and the
        // store still reads -3 afterwards.
        Assert.Equal(stored, Game.Prefs.GetInt(SaveKeys.LevelNumber));
        Assert.Equal(0, Game.Prefs.GetInt(SaveKeys.AdCount));
    }

    [Fact]
    public void ASecondLaunchRestoresInsteadOfRunningTheFirstRunAgain()
    {
        Launch();
        var gm = Manager<GameManager>();
        // The first run gives 125, so 40 more makes the 165 expected after the restart. A first
        // run repeated by mistake would show 125 again.
        gm.PlayerRecivePower(40);
        gm.unlockAmounts[0] = 20;
        // Setting the list element changes memory only; SaveUnlockAmount writes that slot to the
        // store, and without it the second launch would not find the 20.
        gm.SaveUnlockAmount(0);

        Launch();

        // The manager is fetched again because the second launch builds a new game, and the old
        // reference would still show the values of the finished run.
        gm = Manager<GameManager>();
        Assert.Equal(165, gm.powerAmount);
        Assert.Equal("165", gm.powerAmountText!.Text);
        Assert.Equal(20, gm.unlockAmounts[0]);
        Assert.Equal("20/" + GameStatePart.CostsOf(Animal.Lion)[0], gm.unlockAmountTexts[0]!.Text);
        // The lion's scene runs the tutorial until the shrine is open, so a restart resumes the guide.
        Assert.True(gm.tutorial);
    }

    [Fact]
    public void ACrashKeepsWhatWasFlushedAndLosesWhatWasNot()
    {
        Launch();
        var gm = Manager<GameManager>();
        // PlayerRecivePower flushes, so 125 + 10 = 135 is on disk. The two single points raise the
        // balance in memory to 137 without a flush, so the crash takes exactly those two.
        gm.PlayerRecivePower(10);
        gm.AddOneToPowerAmount();
        gm.AddOneToPowerAmount();
        Assert.Equal(137, gm.powerAmount);

        CrashAndLaunch();

        Assert.Equal(135, Manager<GameManager>().powerAmount);
    }

    [Fact]
    public void ASaveThatCannotBeReadIsReportedAndLeftUntouched()
    {
        // No game has run yet, so the directory has to be made before the unreadable save can be
        // put in it.
        Directory.CreateDirectory(DataDirectory);
        var garbage = "this is not a save file, but someone's progress may be in it"u8.ToArray();
        File.WriteAllBytes(SavePath, garbage);

        var failure = Assert.Throws<SaveStoreException>(() => HeadlessGame.Boot(DataDirectory));

        // The exception carries the full path, and the message built from it must contain that
        // path so that the player can find the file. The byte comparison then shows that the
        // failed boot neither replaced nor emptied the save.
        Assert.Equal(Path.GetFullPath(SavePath), failure.Path);
        Assert.Contains(failure.Path, GameBoot.DescribeSaveFailure(failure));
        Assert.Equal(garbage, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void ASecondCopyOnTheSameSaveIsRefusedAndTheFirstKeepsItsProgress()
    {
        Launch();
        Manager<GameManager>().PlayerRecivePower(5);

        // The first game is still running and holds the save, so a second boot on the same
        // directory must throw instead of sharing it.
        Assert.Throws<SaveStoreException>(() => HeadlessGame.Boot(DataDirectory));

        // Earning 5 more after the refusal shows that the first game can still write: 125 + 5 + 5
        // = 135 has to survive the restart.
        Manager<GameManager>().PlayerRecivePower(5);
        Launch();
        Assert.Equal(135, Manager<GameManager>().powerAmount);
    }

    /// <summary>
    /// The stage says how many huge preys are shown: two at stage 2, all three at stage 3. At stage
    /// 3 nothing is left to extend, so no panel is on, the shrine zone is off and the tree's growth
    /// value is 1 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { true, true, false }, "ShrineStagePanel2", false, 0f)]
    [InlineData(3, new[] { true, true, true }, null, true, 1f)]
    public void ARestoreAtAShrineStageSwitchesOnItsWorldAndPanel(int stage, bool[] hugePreys, string? panel, bool zoneOff, float tree)
    {
        Seed(s =>
        {
            s.SetInt(SaveKeys.LevelNumber, GameScenes.Croc);
            s.SetInt("PowerAmountCroc", 300);
            s.SetInt("ExtendShrineLevelCroc", stage);
            // Extensions are sold by the open shrine, whose zone offers them while some are left.
            s.SetInt("ShrineUnlockedCroc", 1);
        });
        Launch();

        var gm = Manager<GameManagerCroc>();
        Assert.Equal(stage, gm.extendShrineLevelCroc);
        Assert.Equal(hugePreys, gm.hugePreysT.Select(t => t.GameObject.ActiveSelf));
        // Compares every panel's state with whether its name is the expected one, so a second
        // panel left on fails too. A null name matches no panel, which makes the stage 3 row
        // demand that all are off.
        Assert.Equal(gm.panelForLevels.Select(p => p.Name == panel), gm.panelForLevels.Select(p => p.ActiveSelf));
        Assert.Equal(zoneOff, !gm.shrineZone!.ActiveSelf);
        Assert.Equal(tree, gm.treeOnShrineMat!.GetFloat(AnimalGameManager.TreeGrowthFloat));
        Assert.True(gm.extendShrineArc!.ActiveSelf);
        Assert.False(gm.shrineWithOldMat!.ActiveSelf);
        Assert.True(gm.shrineWithNewMat!.ActiveSelf);
        Assert.All(new[] { gm.ostriches, gm.buffalos, gm.tribes, gm.dangerFighter, gm.huntermans, gm.buffaloGrowManager }, go => Assert.True(go!.ActiveSelf));
        Assert.True(gm.animalChooser!.ActiveSelf);
    }

    [Fact]
    public void ARestoreAtStageOneLeavesTheSecondStageOff()
    {
        Seed(s =>
        {
            // No level number is seeded, yet the lion opens. The stored balance goes with the
            // shrine stage, so this is a restore and not a first run.
            s.SetInt("PowerAmount", 10);
            s.SetInt("ExtendShrineLevel", 1);
        });
        Launch();

        var gm = Manager<GameManager>();
        Assert.True(gm.pond!.ActiveSelf);
        Assert.True(gm.animalChooser!.ActiveSelf);
        Assert.True(gm.ostriches!.ActiveSelf);
        Assert.False(gm.buffalos!.ActiveSelf);
        Assert.True(gm.shrineWithOldMat!.ActiveSelf);
        // One stage done shows one huge prey and moves the panel on to index 1; a fresh lion shows
        // index 0. The buffalos and the shrine's new material belong to later stages.
        Assert.Equal([true, false, false], gm.hugePreysT.Select(t => t.GameObject.ActiveSelf));
        Assert.Equal([false, true, false], gm.panelForLevels.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void TheBearsThirdStageHidesItsExtendButton()
    {
        Seed(s =>
        {
            s.SetInt(SaveKeys.LevelNumber, GameScenes.Bear);
            s.SetInt("PowerAmountBear", 10);
            s.SetInt("ExtendShrineLevelBear", 3);
            // A stored 70 has to come back in the label against the fixed cost, as 70/150.
            s.SetInt("DangerFighterAmountBear", 70);
        });
        Launch();

        var gm = Manager<GameManagerBear>();
        Assert.False(gm.extendMapButton!.ActiveSelf);
        Assert.True(gm.animalChooser!.ActiveSelf);
        Assert.True(gm.thirdPreyGroup!.ActiveSelf);
        Assert.Equal("70/150", gm.dangerFighterAmountText!.Text);
    }

    [Fact]
    public void TheLionShowsTheBearsPlayButtonOnceTheBearIsUnlocked()
    {
        // The value 0 is deliberate: the key's presence marks the world as unlocked, not its
        // number, so code that tested for a nonzero value would hide the play button.
        Seed(s => s.SetInt(SaveKeys.BearLevelIsUnlocked, 0));
        Launch();

        var gm = Manager<GameManager>();
        Assert.False(gm.bearPayButtons!.ActiveSelf);
        Assert.True(gm.bearPlayButton!.ActiveSelf);
    }

    /// <summary>
    /// One world is bought in each row and the other is not, so a check that read the wrong world's
    /// key would fail in both rows.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ARestoredCrocodileShowsThePlayButtonOfEachWorldBoughtAndOnlyThat(bool bear, bool lion)
    {
        Seed(s =>
        {
            s.SetInt(SaveKeys.LevelNumber, GameScenes.Croc);
            s.SetInt("PowerAmountCroc", 300);
            if (bear) s.SetInt(SaveKeys.BearLevelIsUnlocked, 0);
            if (lion) s.SetInt(SaveKeys.LionLevelIsUnlocked, 0);
        });
        Launch();

        var gm = Manager<GameManagerCroc>();
        // Pay and play buttons exclude each other, so the pair is compared at once: a bought bear
        // must give (false, true).
        Assert.Equal((!bear, bear), (gm.bearPayButtons!.ActiveSelf, gm.bearPlayButton!.ActiveSelf));
        Assert.Equal((!lion, lion), (gm.lionPayButtons!.ActiveSelf, gm.lionPlayButton!.ActiveSelf));
    }

    [Fact]
    public void APortalSceneRestoresTheBalanceButNotTheMapAndKeepsWhatIsEarnedThere()
    {
        Seed(s =>
        {
            s.SetInt("PowerAmount", 300);
            s.SetInt("unlockAmounts0Lion", 20);
        });
        Launch();
        Game.Engine.Scenes.Load(WorldLayouts.LionDungeon);
        Game.Step();

        Assert.Equal(WorldLayouts.LionDungeon, Game.ActiveSceneIndex);
        var gm = Manager<GameManager>();
        // The dungeon is run by the same manager type as the main scene, and this flag tells the
        // two apart. The balance and its label are still restored from the store.
        Assert.True(gm.notInMainScene);
        Assert.Equal(300, gm.powerAmount);
        Assert.Equal("300", gm.powerAmountText!.Text);
        gm.PlayerRecivePower(25);

        Game.Engine.Scenes.Load(GameScenes.Lion);
        Game.Step();

        gm = Manager<GameManager>();
        // 300 + 25 earned in the portal gives 325. The label still reading 20 shows that the
        // portal's manager did not overwrite the stored unlock amount with a count of its own.
        Assert.Equal(325, gm.powerAmount);
        Assert.Equal("20/" + GameStatePart.CostsOf(Animal.Lion)[0], gm.unlockAmountTexts[0]!.Text);
    }

    [Fact]
    public void TheCrocodilesAnimalChooserWaitsForItsTutorialGuide()
    {
        Seed(s =>
        {
            s.SetInt(SaveKeys.LevelNumber, GameScenes.Croc);
            s.SetInt("PowerAmountCroc", 10);
            s.SetInt("ExtendShrineLevelCroc", 1);
        });
        Launch();
        var gm = Manager<GameManagerCroc>();
        // With the guide present the launch switches the chooser on. The test then turns it off
        // and removes the guide, so that a second LoadEverything shows whether the chooser depends
        // on it.
        Assert.True(gm.animalChooser!.ActiveSelf);
        gm.animalChooser.SetActive(false);
        gm.arrowControllerFullCroc = null;

        gm.LoadEverything();

        Assert.False(gm.animalChooser.ActiveSelf);
        Assert.True(gm.ostriches!.ActiveSelf);
    }

    [Fact]
    public void ALaunchAfterLeavingTheGameInAPortalOpensTheAnimalsMainScene()
    {
        Seed(s => s.SetInt(SaveKeys.LevelNumber, GameScenes.Croc));
        Launch();
        // Leaves the run inside the portal. The next launch goes by the stored animal and not by
        // the scene that was open last, so it returns to the crocodile's main scene.
        Game.Engine.Scenes.Load(WorldLayouts.CrocDungeon);
        Game.Step();
        Assert.Equal(WorldLayouts.CrocDungeon, Game.ActiveSceneIndex);

        Launch();

        Assert.Equal(GameScenes.Croc, Game.ActiveSceneIndex);
    }

    [Fact]
    public void TheFirstRunIsFlushedSoACrashRightAfterItRestoresOnTheNextLaunch()
    {
        Launch();
        // Changes only a field of the running manager, with nothing saved between launch and
        // crash. What the next launch finds is therefore what the first run flushed by itself, and
        // the new manager starts out running again.
        Manager<GameManager>().gameIsRunning = false;

        CrashAndLaunch();

        var gm = Manager<GameManager>();
        Assert.Equal(GameScenes.Lion, Game.ActiveSceneIndex);
        Assert.Equal(125, gm.powerAmount);
        Assert.True(gm.gameIsRunning);
        // The lion's scene holds the tutorial on until its shrine is open.
        Assert.True(gm.tutorial);
        Assert.Equal(1, Game.Prefs.GetInt(SaveKeys.LevelNumber));
    }

    [Fact]
    public void TheStartButtonSetsTheGameRunningAndShowsTheJoystick()
    {
        Launch();
        var gm = Manager<GameManager>();
        gm.gameIsRunning = false;
        // Makes a canvas only if the scene did not supply one, then switches it off, so that the
        // later check can pass only if GameIsStarted switched it on.
        gm.joystickCanvas ??= Game.Engine.CreateObject("Joystick");
        gm.joystickCanvas.SetActive(false);

        gm.GameIsStarted();

        Assert.True(gm.gameIsRunning);
        Assert.True(gm.joystickCanvas.ActiveSelf);
        Assert.Equal(GameScenes.Lion, gm.currentLevel);
    }
}
