/*
 * Tests how the player moves between animals and scenes: unlocking an animal, opening it, using
 * the chooser zone, and going through a portal and back. Most tests launch at a chosen animal with
 * seeded power, mission level and save keys, call the manager or click a button, then step the
 * game so that routines and scene loads can run. What must outlast the session is checked through
 * AfterCrash, CrashAndLaunch or a second launch. A manager belongs to its scene, so it has to be
 * looked up again after each launch or scene change.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.AdGlue;
using Fernmoor.Game.Game;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Progression;

namespace Fernmoor.Game.Tests.Game;

/// <summary>The animal choice and the portal trips: unlocks, play buttons, the information panels and the way back from a sub-scene.</summary>
public class SceneFlowTests : ProgressionTestBase
{
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void PlayingTheRunningAnimalWritesAndLoadsNothing(Animal animal)
    {
        LaunchAt(animal, power: 0);
        var gm = CurrentManager();
        var scene = SceneOf(animal);

        gm.ChooseLevel(scene);
        Game.Step(2);

        Assert.Equal(scene, Game.ActiveSceneIndex);
        // A reload would build a new manager, so finding the same instance shows that the scene
        // was left running. The stored level number still names that scene.
        Assert.Same(gm, CurrentManager());
        Assert.Equal(scene, AfterCrash(s => s.GetInt(SaveKeys.LevelNumber)));
    }

    [Fact]
    public void APlayButtonOpensThatAnimalNowAndAtTheNextLaunch()
    {
        LaunchAt(Animal.Lion, power: 0, more: s => s.SetInt(SaveKeys.BearLevelIsUnlocked, 1));
        var play = Named("BearPlayButton");
        Assert.True(play.ActiveSelf);
        Named(ChoicePart.PanelName).SetActive(true);

        Assert.True(play.Get<Button>()!.Click());
        Game.Step(2);

        Assert.Equal(GameScenes.Bear, Game.ActiveSceneIndex);
        // Nothing is seeded before this launch, so the bear scene can only come from the choice
        // that the button saved.
        Launch();
        Assert.Equal(GameScenes.Bear, Game.ActiveSceneIndex);
    }

    /// <summary>
    /// With 1999 power the unlock is refused, the no-power panel shows and the balance stays. With
    /// 2000 it succeeds and leaves 0. Mission level 29 also gains a step, while level 30 unlocks
    /// the bear without one.
    /// </summary>
    [Theory]
    [InlineData(1999, 29, false)]
    [InlineData(2000, 29, true)]
    [InlineData(2000, 30, true)]
    public void TheLionsBearUnlockTakesTwoThousandAndStepsMissionTwentyNineBelowThirty(int power, int missionLevel, bool unlocks)
    {
        LaunchAt(Animal.Lion, power, missionLevel);
        var gm = Manager<GameManager>();
        var bar = Bar<TaskbarManagerLion>();
        // Missions count from 1 and this array from 0, so mission 29 is at index 28. The value is
        // read before the purchase to serve as the baseline.
        var steps = bar.taskAmounts[28];

        gm.UnlockBearLevel();
        Game.Step();

        Assert.Equal(!unlocks, gm.noPowerPanel!.ActiveSelf);
        Assert.Equal(unlocks ? power - 2000 : power, gm.PowerBalance);
        Assert.Equal(unlocks, gm.bearPlayButton!.ActiveSelf);
        Assert.Equal(!unlocks, gm.bearPayButtons!.ActiveSelf);
        Assert.Equal(steps + (unlocks && missionLevel < 30 ? 1 : 0), bar.taskAmounts[28]);
        Assert.Equal(unlocks ? 1 : 0, AfterCrash(s => s.GetInt(SaveKeys.BearLevelIsUnlocked)));
    }

    [Fact]
    public void TheCrocodileUnlockedByAdIsSavedAtOnceAndSurvivesALionRestart()
    {
        LaunchAt(Animal.Lion, power: 0, level: 5);
        // The rewarded ad becomes ready only as frames pass, so the loop steps until it is, for at
        // most 30 seconds of game time. The click needs a ready ad.
        for (var i = 0; i < 30 * Second && !AdsManager.IsRewardedReady(); i++) Game.Step();
        var gm = Manager<GameManager>();

        gm.UnlockCrocLevelWithRewardIsClicked();
        // The reward is granted before the ad closes, and the step after that lets the game act on
        // it. With power at 0, the unlock can only have come from the ad.
        Ads.GrantReward();
        Ads.Close(AdFormat.Rewarded);
        Game.Step();
        Assert.True(gm.crocPlayButton!.ActiveSelf);

        CrashAndLaunch();
        gm = Manager<GameManager>();
        Assert.True(gm.crocPlayButton!.ActiveSelf);
        Assert.False(gm.crocPayButtons!.ActiveSelf);
        Assert.Equal(0, gm.PowerBalance);
    }

    [Fact]
    public void ABearsFirstRunDoesNotUnlockTheCrocodileForTheLion()
    {
        Seed(s => s.SetInt(SaveKeys.LevelNumber, GameScenes.Bear));
        Launch();
        Assert.Equal(GameScenes.Bear, Game.ActiveSceneIndex);
        Assert.Equal(0, Game.Prefs.GetInt(SaveKeys.CrocLevelIsUnlocked));
        // HasKey shows that the bear's first run really stored a 0 here. The lion launched next on
        // the same save must read that as locked and offer the pay buttons.
        Assert.True(Game.Prefs.HasKey(SaveKeys.CrocLevelIsUnlocked));
        Seed(s => s.SetInt(SaveKeys.LevelNumber, GameScenes.Lion));
        Launch();

        var gm = Manager<GameManager>();
        Assert.True(gm.crocPayButtons!.ActiveSelf);
        Assert.False(gm.crocPlayButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(Animal.Lion, false)]
    [InlineData(Animal.Croc, true)]
    [InlineData(Animal.Bear, true)]
    public void OnlyTheLionsComingSoonPanelWaitsForAnotherPanel(Animal animal, bool shows)
    {
        LaunchAt(animal, power: 0);
        var gm = CurrentManager();
        // This puts a panel on screen first, so that the coming-soon request meets one already
        // showing. The lion then leaves its own panel hidden, while the crocodile and the bear
        // show both together.
        gm.StartRoutine(gm.NoPowerPanelAppear());

        gm.ComingSoonPanelInButton();
        Game.Step();

        Assert.True(gm.noPowerPanel!.ActiveSelf);
        Assert.Equal(shows, gm.comingSoonPanel!.ActiveSelf);
        // By 2.1 seconds the coming-soon panel must be off for each animal, and somethingIsShowing
        // must be cleared.
        Game.RunSeconds(2.1);
        Assert.False(gm.comingSoonPanel.ActiveSelf);
        Assert.False(gm.somethingIsShowing);
    }

    [Fact]
    public void TheChooserButtonShowsInItsZoneAndItsHintGoesWhenThePlayerLeaves()
    {
        LaunchAt(Animal.Lion, power: 0, level: 5, s => s.SetInt(SaveKeys.ExtendShrineLevel(Animal.Lion), 1));
        var zone = Game.Engine.Find<AnimalChoser>()!;
        Assert.True(zone.GameObject.ActiveInHierarchy);
        // The hint is switched on by hand so that leaving the zone has something to hide. Enter
        // and exit are sent directly to the zone, so the lion does not have to walk.
        zone.handTut!.SetActive(true);

        Game.Engine.SendTrigger(zone.GameObject, PlayerCollider, ContactPhase.Enter);
        Assert.True(zone.animalChoserButton!.ActiveSelf);
        Assert.True(zone.animalChoserButton.Get<Button>()!.Click());
        Assert.True(Named(ChoicePart.PanelName).ActiveSelf);
        Game.Engine.SendTrigger(zone.GameObject, PlayerCollider, ContactPhase.Exit);

        Assert.False(zone.animalChoserButton.ActiveSelf);
        Assert.False(zone.handTut.ActiveSelf);
        Assert.False(Named(ChoicePart.PanelName).ActiveSelf);
    }

    // A death in the zone with the chooser open: the revive offer and then the reset panel stand alone, and the
    // reset at the den does not bring the chooser back.
    [Fact]
    public void ADeathInTheChooserZoneClosesTheChooserBehindTheDeathPanels()
    {
        LaunchAt(Animal.Lion, power: 0, level: 5, s => s.SetInt(SaveKeys.ExtendShrineLevel(Animal.Lion), 1));
        var zone = Game.Engine.Find<AnimalChoser>()!;
        var lion = Game.Engine.FindAllAssignable<Fernmoor.Game.Player.PlayerControllerBase>().Single();
        // Here the lion is really placed in the zone and the contact comes from stepping the
        // engine, because the death and the reset that follow depend on where the lion is.
        lion.Transform.Position = zone.Transform.Position;
        Game.Step(3);
        Assert.True(zone.animalChoserButton!.ActiveSelf, "the lion is not in the zone");
        Assert.True(zone.animalChoserButton.Get<Button>()!.Click());
        var chooser = Named(ChoicePart.PanelName);
        Assert.True(chooser.ActiveSelf);

        // Losing the full maximum health at once kills the lion whatever it had left. The revive
        // offer is up 2.5 seconds later, and declining it through LoseDeathCost leads to the reset
        // panel.
        lion.PlayerLoseHealth(lion.maxHealth);
        Game.RunSeconds(2.5);
        Assert.True(lion.revivePanel!.ActiveSelf);
        Assert.False(chooser.ActiveSelf, "the chooser stayed open behind the revive offer");
        lion.LoseDeathCost();
        Assert.True(lion.resetPanel!.Transform.Find("ResetButton")!.GameObject.Get<Button>()!.Click());
        Game.Step(3);
        Assert.False(chooser.ActiveSelf);
        Assert.False(lion.resetPanel.ActiveSelf);
    }

    [Fact]
    public void TheCrocodilesPortalTripAndADeathThereCostsAHundredAndGoesBackWithAnAdBreak()
    {
        LaunchAt(Animal.Croc, power: 250, level: 22, s => s.SetInt(SaveKeys.PlaceUnlocked(Animal.Croc, PlaceNames.Dungeon), 1));
        // Single throws unless exactly one panel in the scene is marked as the main scene's, so a
        // change in the scene's layout fails here and not further on.
        var change = Game.Engine.FindAll<ChangeScenePanel>(includeInactive: true).Single(c => c.itsMainScene);

        change.ChangeScene();
        // The timer flag and the return position are checked before any step, so ChangeScene must
        // store them itself, ahead of the load that takes place in the next frames.
        Assert.Equal(1, Game.Prefs.GetInt(SaveKeys.DungeonTimerIsOn(Animal.Croc)));
        Assert.Equal(change.afterPortalPos, Game.Prefs.GetInt(SaveKeys.PlayerPositionIndex(Animal.Croc)));
        Game.Step(2);
        Assert.Equal(change.sceneIndex, Game.ActiveSceneIndex);
        Assert.True(CurrentManager().notInMainScene);

        var reset = Game.Engine.Find<ResetPanelManagerCroc>(includeInactive: true)!;
        Assert.False(reset.itsMainScene);
        var breaks = reset.interTimer!.Get<InterTimerController>()!;
        // The count is taken just before the reset, so the check below proves that this death
        // asked for exactly one ad break, whatever was requested earlier.
        var asked = breaks.requestCount;
        reset.GameObject.SetActive(true);
        reset.ResetTheGameInPanel();
        Assert.Equal(asked + 1, breaks.requestCount);
        // The death costs 100 of the 250. The 150 is checked before the return and again in the
        // main scene under its new manager, so the charge is neither lost nor taken twice on the
        // way.
        Assert.Equal(150, CurrentManager().PowerBalance);
        Game.Step(2);

        Assert.Equal(GameScenes.Croc, Game.ActiveSceneIndex);
        Assert.Equal(150, CurrentManager().PowerBalance);
    }
}
