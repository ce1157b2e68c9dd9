/*
 * Follows a breeding from its payment by power, ad reward or ticket, through the walk to the hide
 * place and the birth, to the family that a new launch rebuilds from the saved counts. Most tests
 * start the walk through the game manager and then call FinishWalk, which sets both arrival flags
 * by hand and steps the game until growingChild is false again. Crashes followed by a launch show
 * what had been saved at that moment. Others write counts and guide steps into the save before
 * launching and check the restored cubs, grown children and tutorial guide. The last test covers
 * the crocodile world's ring of splash effects.
 */
using System.Numerics;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.PreyAndFamily;

/// <summary>Buying a breeding, the walk to the hide place, the birth and the family rebuilt from its counts, in launched worlds.</summary>
public class BreedingTests : GameTestBase
{
    private PlayerControllerBase Player => Game.Engine.FindAllAssignable<PlayerControllerBase>().Single();

    /// <summary>Both have arrived: the love effect, 3 s later the birth, and the newborn's run until it hands the animal back.</summary>
    private void FinishWalk()
    {
        NewbornStops.BringNear(CurrentManager());
        // Stands in for the real arrival of both animals, so StartBreedingProcess or one of its
        // siblings has to have started the walk before. The 3.2 s that follow cover the three
        // seconds to the birth with 0.2 s to spare.
        Player.playerReached = Player.motherReached = true;
        Game.RunSeconds(3.2);
        RunUntilHandedBack();
    }

    private void RunUntilHandedBack()
    {
        // Gives up after 7200 steps, two minutes at 60 a second, without failing. A caller that
        // depends on the end has to check growingChild or the cub count itself.
        for (var i = 0; i < 120 * 60 && CurrentManager().growingChild; i++) Game.Step();
    }

    [Fact]
    public void FourLionBreedingsClimbThePriceLadderAndEachMakesOneCub()
    {
        LaunchReturning(Animal.Lion, power: 2000);
        var gm = Manager<GameManager>();
        // The four prices add up to 1800, so 2000 pays for them all and leaves the 200 checked
        // below.
        int[] prices = [50, 250, 600, 900];
        var balance = 2000;
        var home = Player.Transform.Position;
        foreach (var price in prices)
        {
            // The test skips the walk to the hide place: bring the animal back from where the last run left it.
            Player.Transform.Position = home;
            Assert.Equal(price, gm.childCost);
            gm.StartBreedingProcess();
            balance -= price;
            // The price is gone as soon as the walk starts, before any cub exists.
            Assert.Equal(balance, gm.powerAmount);
            Assert.True(gm.growingChild);
            Assert.True(Player.autoRun);
            FinishWalk();
            Assert.False(gm.growingChild);
            Assert.False(Player.autoRun);
        }

        // The step starts at 1 and rises by one for each breeding, so it ends at 5. The ladder has
        // no fifth price, and the label stays at 900.
        Assert.Equal((200, 5), (gm.powerAmount, gm.childLevelCost));
        Assert.Equal("900", gm.childCostText!.Text);
        Assert.Equal((4, 4), (gm.childCount, gm.childIndex));
        Assert.Equal(4, gm.childControllers.Count);
        CrashAndLaunch();
        // Read after a crash, so these values had reached the save without an orderly quit.
        Assert.Equal((5, 4, 200), (Game.Prefs.GetInt(SaveKeys.ChildLevelCost(Animal.Lion)), Game.Prefs.GetInt(SaveKeys.ChildCount(Animal.Lion)), Game.Prefs.GetInt(SaveKeys.PowerAmount(Animal.Lion))));
    }

    // The price is paid and saved when the walk starts; a crash before the birth must not lose the cub it bought.
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void ACrashDuringTheBreedingWalkKeepsTheCubItPaidFor(Animal animal)
    {
        LaunchReturning(animal, power: 2000);
        var gm = CurrentManager();
        var price = gm.childCost;
        gm.StartBreedingProcess();
        Game.RunSeconds(1);
        Assert.True(gm.growingChild);
        // One second in, neither animal has been marked as arrived: the power is spent but the
        // count is still 0. This is the gap in which a crash could cost the player the cub.
        Assert.Equal(0, gm.ChildCount);

        CrashAndLaunch();
        Assert.Equal(2000 - price, Game.Prefs.GetInt(SaveKeys.PowerAmount(animal)));
        // The new launch delivers the owed cub at once, with no second walk, and raises both the
        // count and the index to 1.
        Assert.Equal((1, 1), (CurrentManager().ChildCount, CurrentManager().ChildIndex));
        Assert.Single(CurrentManager().childControllers);

        // Bred again and born this time: two cubs, saved as two.
        CurrentManager().StartBreedingProcess();
        FinishWalk();
        Assert.Equal(2, CurrentManager().childControllers.Count);
        CrashAndLaunch();
        // Two and not three: the cub owed from the first crash is handed over once and is not owed
        // again at the next launch.
        Assert.Equal((2, 2), (Game.Prefs.GetInt(SaveKeys.ChildCount(animal)), Game.Prefs.GetInt(SaveKeys.ChildIndex(animal))));
    }

    [Theory]
    [InlineData(Animal.Lion, 900)]
    [InlineData(Animal.Croc, 1300)]
    [InlineData(Animal.Bear, 750)]
    public void ARestoredSeventhStepShowsTheTopPrice(Animal animal, int top)
    {
        // Step 7 lies beyond the end of the price ladder, so the price has to stay at the last
        // one. For the lion that is the 900 already reached at step 4.
        LaunchReturning(animal, s => s.SetInt(SaveKeys.ChildLevelCost(animal), 7));
        Assert.Equal(top, CurrentManager().childCost);
    }

    [Fact]
    public void TooLittlePowerShowsTheNoPowerPanelAndChangesNothing()
    {
        // 49 is too little for the bear's first breeding, so the balance, the price step and the
        // walk flag must all stay as they were.
        LaunchReturning(Animal.Bear, power: 49);
        var gm = CurrentManager();
        gm.StartBreedingProcess();
        Assert.Equal((49, 1, false), (gm.PowerBalance, gm.ChildLevelCost, gm.growingChild));
        Assert.True(gm.noPowerPanel!.ActiveSelf);
    }

    [Fact]
    public void TheAdPathPaysNothingAndALateRewardDuringTheWalkMakesNoSecondChild()
    {
        // 10 power would not cover the first price of 50, which shows that the rewarded path
        // doesn't look at the balance.
        LaunchReturning(Animal.Lion, power: 10, more: s => s.SetInt(SaveKeys.TicketsCount, 2));
        var gm = Manager<GameManager>();
        gm.StartBreedingProcessWithReward();
        // The step still climbs to 2, so the next breeding costs 250 although this one was free.
        Assert.Equal((10, 2, 250), (gm.powerAmount, gm.childLevelCost, gm.childCost));

        // While the walk runs: a second reward, a ticket and the walk started again all give nothing.
        gm.StartBreedingProcessWithReward();
        gm.BreedWithTicket();
        // Starting the walk's routine directly goes round the manager's own entry points, so a
        // walk already under way has to be respected inside the routine too.
        gm.StartRoutine(Player.StartBreedingProcessIE());
        FinishWalk();
        // Longer than the three seconds between arrival and birth, so a second child from one of
        // the extra calls would have appeared by now.
        Game.RunSeconds(4);

        // The ticket count is still 2: a ticket offered during a walk is not spent.
        Assert.Equal((1, 2, 2), (gm.childCount, gm.childLevelCost, gm.ticketsCount));
        Assert.Single(gm.childControllers);
    }

    [Fact]
    public void TheTicketPathSpendsOneTicketAndNothingWithNoneLeft()
    {
        LaunchReturning(Animal.Croc, power: 0, more: s => s.SetInt(SaveKeys.TicketsCount, 1));
        var gm = Manager<GameManagerCroc>();
        gm.tutorial = false;
        gm.BreedWithTicketIsClicked();
        // Both the ticket and the price step change on the click, ahead of the birth.
        Assert.Equal((0, 2), (gm.ticketsCount, gm.childLevelCostCroc));
        FinishWalk();
        // The first walk is over by now, so what turns this click down is the empty ticket count
        // and not a breeding in progress.
        gm.BreedWithTicketIsClicked();
        Assert.Equal((0, 2, false), (gm.ticketsCount, gm.childLevelCostCroc, gm.growingChild));
    }

    [Theory]
    [InlineData(Animal.Lion, 0.9f, true)]
    [InlineData(Animal.Lion, 1.5f, false)]
    [InlineData(Animal.Croc, 1.5f, true)]
    [InlineData(Animal.Bear, 0.9f, true)]
    public void TheWalkArrivesWithinOneUnitOfTheHidePlaceTheCrocodileWithinTwo(Animal animal, float distance, bool arrived)
    {
        LaunchReturning(animal, power: 100);
        var gm = CurrentManager();
        var player = Player;
        // The distance lies along x alone: 0.9 is within the limit of 1, while 1.5 is outside it
        // but within the crocodile's 2.
        player.hidePlace!.Position = player.Transform.Position + new Vector3(distance, 0f, 0f);
        // Thirty units away the mother can't arrive in the single step below, so the player's own
        // arrival is tested apart from hers.
        gm.motherController!.motherContainer!.Position = player.hidePlace.Position + new Vector3(0f, 0f, 30f);
        gm.StartBreedingProcess();
        Game.Step();
        Assert.Equal(arrived, player.playerReached);
        Assert.False(player.motherReached);
    }

    [Fact]
    public void TheHeadingToTheHidePlaceIsTakenOnTheGround()
    {
        LaunchReturning(Animal.Lion, power: 100);
        var player = Player;
        // Equal offsets of 10 on x and z give a heading of 45 degrees. The 25 units of height must
        // drop out of it.
        player.hidePlace!.Position = player.Transform.Position + new Vector3(10f, 25f, 10f);
        Manager<GameManager>().StartBreedingProcess();
        Game.Step();
        Assert.Equal(45f, player.RotationOffset, 1);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void BothArrivedShowTheLoveEffectAndTheNewbornComesThreeSecondsLater(Animal animal)
    {
        LaunchReturning(animal, power: 100);
        var gm = CurrentManager();
        gm.tutorial = false;
        gm.StartBreedingProcess();
        NewbornStops.BringNear(CurrentManager());
        Player.playerReached = Player.motherReached = true;
        // Looks 0.2 s before the three seconds are up and, after the next 0.4 s, 0.2 s past them:
        // the love effect is showing but no child is counted yet.
        Game.RunSeconds(2.8);
        Assert.True(Player.makingLoveParticle!.ActiveSelf);
        Assert.Equal(0, gm.ChildCount);

        Game.RunSeconds(0.4);
        // The crocodile's egg rolls to its stop before the hatchling comes out.
        for (var i = 0; i < 10 * 60 && animal == Animal.Croc && gm.ChildCount == 0; i++) Game.Step();
        // The lion's cub has to be here straight away, since the loop above runs for the crocodile
        // alone and gives its egg up to ten seconds.
        Assert.Equal(1, gm.ChildCount);
        RunUntilHandedBack();
        Assert.False(gm.growingChild);
        Assert.False(gm.camCam!.notShowingPlayer);
        if (animal == Animal.Croc) Assert.Equal(1, Game.Prefs.GetInt(SaveKeys.GrowManagerIsUnlockedCroc));
        Assert.True(gm.meatPlaceManager!.growMeatManager!.ActiveSelf);
    }

    /// <summary>
    /// An animal other than the lion gets the crocodile's steps, so call this with those two. Value
    /// throws if the step has no saved number.
    /// </summary>
    private static int BreedStep(Animal animal) => (animal == Animal.Lion ? GuideSteps.Lion : GuideSteps.Croc).BreedPlace.Saved!.Value;

    private static int MeatPlaceStep(Animal animal) => (animal == Animal.Lion ? GuideSteps.Lion : GuideSteps.Croc).MeatPlace.Saved!.Value;

    // The tutorial's first birth: the guide steps aside for the walk, comes back at the feeding place's lesson and
    // saves it, and the newborn is there after a restart.
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void InTheTutorialTheFirstBirthSendsTheGuideOnToTheFeedingPlaceAndTheNewbornOutlivesARestart(Animal animal)
    {
        // Puts the guide at the breeding place before the launch, which keeps the world in its
        // tutorial.
        LaunchReturning(animal, s => s.SetInt(SaveKeys.ArrowTargetIndex(animal), BreedStep(animal)), power: 100);
        var gm = CurrentManager();
        Assert.True(gm.tutorial);
        // Inactive objects are included because the guide is switched off during the walk and has
        // to be found in either state.
        var guide = Game.Engine.FindAllAssignable<TutorialGuide>(includeInactive: true).Single();
        gm.StartBreedingProcessWithReward();
        Game.Step();
        Assert.False(guide.GameObject.ActiveSelf);

        FinishWalk();

        Assert.True(guide.GameObject.ActiveSelf);
        Assert.Equal(MeatPlaceStep(animal), guide.targetIndex);
        Assert.Equal(MeatPlaceStep(animal), Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(animal)));
        // The index and the target object are separate fields and have to move together, or the
        // guide would count one step and point at another.
        Assert.Same(guide.targets[MeatPlaceStep(animal)], guide.target);
        Assert.False(guide.breedSensor is { ActiveSelf: true });
        Assert.False(Player.autoRun);
        Assert.Equal(1, gm.ChildCount);

        // The second launch shows that the cub and the guide's new step both came from the save.
        CrashAndLaunch();
        Assert.Single(CurrentManager().childControllers);
        Assert.Equal(MeatPlaceStep(animal), Game.Engine.FindAllAssignable<TutorialGuide>(includeInactive: true).Single().targetIndex);
    }

    // A cub saved while the guide still stood at the breeding place (a quit before the newborn's walk ended) is
    // rebuilt all the same, and the guide goes on to the feeding place: it asked for a second cub before.
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void ASavedCubIsRebuiltWhateverTheGuidesStepAndItsBirthLessonIsHad(Animal animal)
    {
        LaunchReturning(animal, s =>
        {
            s.SetInt(SaveKeys.ArrowTargetIndex(animal), BreedStep(animal));
            s.SetInt(SaveKeys.ChildCount(animal), 1);
            s.SetInt(SaveKeys.ChildIndex(animal), 1);
        });
        Assert.Single(CurrentManager().childControllers);
        Assert.Equal(1, CurrentManager().ChildCount);
        var guide = Game.Engine.FindAllAssignable<TutorialGuide>(includeInactive: true).Single();
        // The launch itself moves the guide on and saves the step, since no birth takes place in
        // this run.
        Assert.Equal(MeatPlaceStep(animal), guide.targetIndex);
        Assert.Same(guide.targets[MeatPlaceStep(animal)], guide.target);
        Assert.Equal(MeatPlaceStep(animal), Game.Prefs.GetInt(SaveKeys.ArrowTargetIndex(animal)));
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    public void ARestoreWithGrownChildrenOnlyMakesNoCubsAndStillOpensTheFeedingPlaces(Animal animal)
    {
        LaunchReturning(animal, s =>
        {
            // No cubs beside two grown children: the cub list has to stay empty, while the feeding
            // place opens on the strength of the grown ones.
            s.SetInt(SaveKeys.ChildCount(animal), 0);
            s.SetInt(SaveKeys.GrownChildCount(animal), 2);
            // The lion's guide rebuilds the family once it stands past the first-born step.
            if (animal == Animal.Lion) s.SetInt(SaveKeys.ArrowTargetIndex(animal), 11);
        });
        var gm = CurrentManager();
        Assert.Empty(gm.childControllers);
        Assert.Equal(2, Game.Engine.FindAllAssignable<GrownChildControllerBase>().Count);
        Assert.True(gm.meatPlaceManager!.growMeatManager!.ActiveSelf);
    }

    [Fact]
    public void TwoRestoredCubsOpenOnlyTheFrontCubsFoodTriggerWithTheSavedMeals()
    {
        LaunchReturning(Animal.Croc, s =>
        {
            s.SetInt(SaveKeys.ChildCount(Animal.Croc), 2);
            s.SetInt(SaveKeys.ChildIndex(Animal.Croc), 2);
            // The save holds one meal count for the family, and it belongs to the front cub: after
            // the restore the first cub has 2 meals and the second 0.
            s.SetInt(SaveKeys.FirstChildEatenCount(Animal.Croc), 2);
            s.SetInt(SaveKeys.ArrowTargetIndex(Animal.Croc), 9);
        });
        var gm = Manager<GameManagerCroc>();
        Assert.Equal(2, gm.childControllers.Count);
        Assert.True(gm.childControllers[0]._collider!.Enabled);
        Assert.False(gm.childControllers[1]._collider!.Enabled);
        Assert.Equal((2, 0), (gm.childControllers[0].numberOfEatenMeats, gm.childControllers[1].numberOfEatenMeats));
        // Restored cubs stand side by side, the second two units further along x.
        Assert.Equal(2f, gm.childControllers[1].Transform.Position.X - gm.childControllers[0].Transform.Position.X, 3);

        // The guide asks again when the tutorial ends in play: the family is not built twice.
        gm.SetChilds();
        Assert.Equal(2, gm.childControllers.Count);

        // The front cub leaves the list, so the one behind it becomes the front and its food
        // trigger has to open. Count and index both drop from 2 to 1, and the grown count rises to
        // 1.
        gm.CrocChildGrows();
        Assert.Single(gm.childControllers);
        Assert.True(gm.childControllers[0]._collider!.Enabled);
        Assert.Equal((1, 1, 1), (gm.childCountCroc, gm.childIndexCroc, gm.grownChildCountCroc));
        // The first grown child also switches the danger manager on, and that is saved as well.
        Assert.Equal(1, Game.Prefs.GetInt(SaveKeys.DangerManagerIsEnabled));
        Assert.True(gm.dangerManager!.ActiveSelf);
    }

    [Fact]
    public void TheEleventhSplashReusesTheFirst()
    {
        LaunchReturning(Animal.Croc);
        var gm = Manager<GameManagerCroc>();
        Assert.Equal(10, gm.waterExplosions.Count);
        var at = Game.Engine.CreateObject("SplashPoint", new Vector3(3f, 50f, 4f)).Transform;
        var first = gm.waterExplosions[0];
        var height = first.Transform.Position.Y;
        // Ten calls use up indexes 0 to 9 and bring the index back to 0, so the next splash falls
        // to the first effect again.
        for (var i = 0; i < 10; i++) gm.ExplodeWaterMain(at);
        Assert.Equal(0, gm.waterIndex);
        // Stopped by hand, so that if it plays afterwards the eleventh call must have started it.
        first.Stop();
        at.Position = new Vector3(-7f, 50f, 9f);
        gm.ExplodeWaterMain(at);
        Assert.True(first.IsPlaying);
        // The splash takes x and z from the point but keeps its own height; the point's 50 is
        // ignored.
        Assert.Equal(new Vector3(-7f, height, 9f), first.Transform.Position);
        Assert.Equal(1, gm.waterIndex);
    }
}
