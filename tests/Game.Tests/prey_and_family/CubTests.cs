/*
 * Follows a cub from its birth until it is grown: the newborn's run by way of its first point to
 * the waiting spot, the roll for the meat it wants, its three meals and the change into a grown
 * child. Some tests call CreateChild or CreateCrocEgg directly, with the flags of a running
 * breeding set by hand. The feeding tests use RestoredCub, which launches a save holding two cubs,
 * so that the handover from the front cub to the next can be seen. Meals run on the cub's own
 * clips, and a test waits for them with a time limit, then compares the feeding place, the mouth's
 * stock and the saved count, which must stay in step.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.PreyAndFamily;

/// <summary>The newborn's run to the feeding places, the type roll, the meals and the growth, in launched worlds.</summary>
public class CubTests : GameTestBase
{
    /// <summary>The guide's saved step at which each animal's guide rebuilds the family (the bear has no guide).</summary>
    private static int FamilyStep(Animal animal) => animal switch { Animal.Lion => 11, Animal.Croc => 9, _ => 0 };

    private PlayerControllerBase Player => Game.Engine.FindAllAssignable<PlayerControllerBase>().Single();

    private PlayerSecondSensorBase Mouth => Game.Engine.FindAllAssignable<PlayerSecondSensorBase>(includeInactive: true).Single();

    /// <summary>
    /// Distance on the ground, leaving the height out: (0, 5, 0) and (3, -2, 4) are 5 apart.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void TheLionsNewbornRunsToItsFirstPointThenToTheWaitingSpotAndHandsTheAnimalBack()
    {
        LaunchReturning(Animal.Lion, power: 100);
        var gm = Manager<GameManager>();
        gm.tutorial = false;
        // Sets by hand what a breeding walk would have left: the child flag up, the camera off the
        // player and the player stopped. The end of the newborn's run has to undo the flag and the
        // camera.
        gm.growingChild = true;
        gm.camCam!.notShowingPlayer = true;
        Player.StopMovement();
        gm.CreateChild();

        var cub = Assert.Single(gm.childControllers);
        // Saved within CreateChild, before a single frame has run, so a crash during the run keeps
        // the cub.
        Assert.Equal(1, Game.Prefs.GetInt(SaveKeys.ChildCount(Animal.Lion)));
        Assert.True(Flat(cub.Transform.Position, gm.childBirthT!.Position) < 0.01f);
        Game.Step();
        Assert.Equal((1, "ZebraMeat"), (cub.babyType, cub.meatTag));
        Assert.Equal(cub.runSpeed, cub.agent!.Speed);

        Assert.True(Game.RunUntil(() => Flat(cub.Transform.Position, gm.afterBirthT!.Position) <= cub.remainTargetDistance, 60), "the newborn never reached its first point");
        Game.Step();
        Assert.True(cub.mainCollider!.Enabled);
        Assert.Equal(0f, cub.agent.Speed);
        var mate = gm.motherController!;
        // The mate's place when the newborn makes its first stop. The last check of the test wants
        // the mate to have left it by the end.
        var sleepStarted = mate.Transform.Position;
        // The rest at the first point lasts about a second: still standing at 0.9 s, running again
        // at 1.1 s.
        Game.RunSeconds(0.9);
        Assert.Equal(0f, cub.agent.Speed);
        Game.RunSeconds(0.2);
        Assert.Equal(cub.runSpeed, cub.agent.Speed);

        Assert.True(Game.RunUntil(() => Flat(cub.Transform.Position, cub.waitPlaceForMeat!.Position) <= cub.remainTargetDistance, 90), "the newborn never reached the waiting spot");
        // A second pause of the same length at the waiting spot. Until it is over the player stays
        // without control, and the flag, the camera, the food trigger and the meal display all
        // change when it ends.
        Game.RunSeconds(0.9);
        Assert.True(gm.growingChild);
        Assert.False(cub.eatingCanvas!.ActiveSelf);
        Game.RunSeconds(0.2);
        Assert.True(cub.eatingCanvas.ActiveSelf);
        Assert.False(gm.growingChild);
        Assert.False(gm.camCam.notShowingPlayer);
        Assert.True(cub._collider!.Enabled);
        Assert.True(gm.GrowMeatManagerManagerIsOn);
        Assert.True(gm.meatPlaceManager!.growMeatManager!.ActiveSelf);
        Assert.NotEqual(sleepStarted, mate.Transform.Position);
    }

    [Theory]
    [InlineData(Animal.Lion, 1f / 3f)]
    [InlineData(Animal.Croc, 0.5f)]
    [InlineData(Animal.Bear, 0.5f)]
    public void AtTheThirdShrineStageTheLionsCubIsOfTypeThreeAThirdOfTheTimeTheOthersHalf(Animal animal, float share)
    {
        LaunchReturning(animal, s => s.SetInt(SaveKeys.ExtendShrineLevel(animal), 3));
        var gm = CurrentManager();
        gm.CreateChild();
        var cub = gm.childControllers[0];
        // Four slots let the types 1 to 3 index it directly; slot 0 has to stay empty, as no roll
        // may give type 0.
        var counts = new int[4];
        for (var i = 0; i < 1000; i++)
        {
            cub.ChooseBabyType();
            counts[cub.babyType]++;
            // Types count from 1 and the tag list from 0, so type 3 reads entry 2.
            Assert.Equal(CubMeatTags.Of(animal)[cub.babyType - 1], cub.meatTag);
        }
        Assert.Equal(0, counts[0]);
        // Over 1000 rolls the share strays by about 0.015 (one standard deviation), so 0.06 is
        // roughly four of those. For the lion that accepts 0.273 to 0.393.
        Assert.InRange(counts[3] / 1000f, share - 0.06f, share + 0.06f);
        Assert.True(cub.meatImages[cub.babyType - 1]!.ActiveSelf);
        // After a thousand rolls one picture is on, so each roll has to switch off the one before
        // it.
        Assert.Equal(1, cub.meatImages.Count(i => i!.ActiveSelf));
    }

    /// <summary>One cub restored at the waiting spot, a type-1 feeding place holding <paramref name="place"/> pieces and a stock of <paramref name="stock"/>.</summary>
    private (AnimalGameManager Gm, ChildControllerBase Cub, MeatCatcherBase Catcher) RestoredCub(Animal animal, int place, int stock, int meals = 0)
    {
        LaunchReturning(animal, s =>
        {
            // Two cubs although the helper hands back the first: the second shows who becomes the
            // front cub when the first grows.
            s.SetInt(SaveKeys.ChildCount(animal), 2);
            s.SetInt(SaveKeys.ChildIndex(animal), 2);
            s.SetInt(SaveKeys.FirstChildEatenCount(animal), meals);
            s.SetInt(SaveKeys.GrowMeatAmount(animal, 1), place);
            s.SetInt(SaveKeys.MeatCount(animal, 1), stock);
            if (animal == Animal.Croc) s.SetInt(SaveKeys.GrowManagerIsUnlockedCroc, 1);
            // The lion and the crocodile need their guide at or past the step that rebuilds the
            // family. The bear's 0 means that no guide step is written.
            if (FamilyStep(animal) > 0) s.SetInt(SaveKeys.ArrowTargetIndex(animal), FamilyStep(animal));
        });
        var gm = CurrentManager();
        var cub = gm.childControllers[0];
        // Entry 0 is the place for meat type 1, the type whose pieces and stock were saved above.
        // These objects belong to this launch and have to be fetched again after another one.
        return (gm, cub, cub.meatCatchers[0]!);
    }

    /// <summary>
    /// Waits up to 40 s for the total to reach the given number, counting from the cub's first meal
    /// and not from this call.
    /// </summary>
    private bool EatsUntil(ChildControllerBase cub, int meals) => Game.RunUntil(() => cub.numberOfEatenMeats >= meals, 40);

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void ThreeMealsTakeOnePieceEachFromThePlaceAndTheStockAndGrowTheFrontCub(Animal animal)
    {
        var (gm, cub, catcher) = RestoredCub(animal, place: 3, stock: 5);
        var second = gm.childControllers[1];
        Assert.True(cub._collider!.Enabled);
        Assert.False(second._collider!.Enabled);
        var key = SaveKeys.FirstChildEatenCount(animal);
        var before = gm.GrownChildCount;

        (int Place, int Stock, float Bar, int Saved)[] after = [(2, 4, 0.33f, 1), (1, 3, 0.66f, 2)];
        // Each meal takes one piece from the place and one from the stock: 3 and 5 become 2 and 4,
        // then 1 and 3. The bar fills by 0.33 a meal.
        for (var meal = 1; meal <= 2; meal++)
        {
            Assert.True(EatsUntil(cub, meal), $"meal {meal} never came");
            var want = after[meal - 1];
            Assert.Equal((want.Place, want.Stock, want.Saved), (catcher.Count, Mouth.MeatCount(1), Game.Prefs.GetInt(key)));
            Assert.Equal(want.Bar, cub.eatingBar!.FillAmount, 3);
        }
        var body = cub.childContainer!;
        Assert.True(EatsUntil(cub, 3));
        // The third meal empties the place, leaves 2 in stock and sets the saved count back to 0,
        // so the next cub starts without this one's meals.
        Assert.Equal((0, 2, 0), (catcher.Count, Mouth.MeatCount(1), Game.Prefs.GetInt(key)));
        var grown = cub.grownChild!;
        Assert.True(grown.GameObject.ActiveSelf);
        // With no parent, the grown child stays visible when the cub's body is switched off.
        Assert.Null(grown.Parent);
        Assert.True(Flat(grown.Position, body.Position) < 0.01f);
        Assert.False(body.GameObject.ActiveSelf);
        Assert.Equal((before + 1, 1), (Game.Prefs.GetInt(SaveKeys.GrownChildCount(animal)), Game.Prefs.GetInt(SaveKeys.ChildCount(animal))));
        Assert.Same(second, Assert.Single(gm.childControllers));
        Assert.True(second._collider.Enabled);

        // A stray clip event of the grown cub neither counts a meal nor grows the next cub.
        cub.CheckGrowing();
        cub.CheckMeatAmount();
        // The late events leave the grown cub at 3 meals, give the next cub none and don't raise
        // the grown count a second time.
        Assert.Equal((3, 0, before + 1), (cub.numberOfEatenMeats, second.numberOfEatenMeats, gm.GrownChildCount));
        Assert.Equal(0, Game.Prefs.GetInt(key));
    }

    [Fact]
    public void WithTwoPiecesTheCubEatsTwiceWaitsAtTheEatingSpotAndAReloadKeepsItsMeals()
    {
        var (gm, cub, catcher) = RestoredCub(Animal.Bear, place: 2, stock: 2);
        Assert.True(EatsUntil(cub, 2));
        // Two more clip lengths give a third meal time to happen, which it must not with the place
        // empty.
        Game.RunSeconds(FamilyAnimators.EatClip * 2);
        Assert.Equal((2, 0, 0), (cub.numberOfEatenMeats, catcher.Count, Mouth.MeatCount(1)));
        // The food trigger is open again, so the waiting cub can notice the next piece.
        Assert.True(cub._collider!.Enabled);
        Assert.Equal(ChildControllerBase.Idle, cub.animator!.CurrentState);
        Assert.True(Flat(cub.Transform.Position, cub.growPlaces[0]!.Position) <= cub.remainTargetDistance + 0.1f);

        Crash();
        Launch();
        // The crash ended the old world, so the manager and the cub are looked up again. The two
        // meals come back from the save, but the cub starts at the waiting spot and not where it
        // last ate.
        gm = CurrentManager();
        cub = gm.childControllers[0];
        Assert.Equal(2, cub.numberOfEatenMeats);
        Assert.True(Flat(cub.Transform.Position, gm.waitForMeatPlace!.Position) < 0.01f);
        Assert.True(cub.eatingCanvas!.ActiveSelf);
    }

    private void Crash() => Game.Crash();

    [Fact]
    public void AMealWhosePlaceEmptiedIsSkippedAndTheCubWaitsForTheNextPiece()
    {
        var (gm, cub, catcher) = RestoredCub(Animal.Lion, place: 1, stock: 3);
        // Catches the cub with its eating clip started and the meal not yet counted. The piece is
        // looked for at the meal, so it can still disappear in between.
        Assert.True(Game.RunUntil(() => cub.animator!.CurrentState == ChildControllerBase.Eat, 30));
        // Another hand took the last piece before the clip's meal.
        catcher.ReduceGrowMeat();
        Assert.True(Game.RunUntil(() => cub._collider!.Enabled, 5));
        Game.Step();
        // The lost piece came off the place alone: the cub counts no meal, and the stock stays at
        // 3.
        Assert.Equal((0, 0, 3), (cub.numberOfEatenMeats, catcher.Count, Mouth.MeatCount(1)));
        Assert.Equal(0, gm.FirstChildEatenCount);
        Assert.Equal(ChildControllerBase.Idle, cub.animator!.CurrentState);
    }

    [Fact]
    public void ANewbornWithNoArrivalDistanceArrivesWithinATenthAndSaysSo()
    {
        LaunchReturning(Animal.Bear, power: 100);
        var gm = Manager<GameManagerBear>();
        // Set on the child object the newborn is made from, before CreateChild, so the newborn
        // starts out with a distance of 0.
        gm.child!.Transform.GetChild(0).GameObject.Get<ChildControllerBase>()!.remainTargetDistance = 0f;
        gm.growingChild = true;
        NewbornStops.BringNear(gm);
        gm.CreateChild();
        var cub = gm.childControllers[0];
        Game.Step();
        // The first step swaps the 0 for the smallest allowed distance. With 0 the cub might not
        // count as arrived, and growingChild would then stay up and leave the player frozen.
        Assert.Equal(ChildControllerBase.SmallestArrival, cub.remainTargetDistance);
        Assert.Contains(Game.Engine.Log.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("arrival distance 0"));
        Assert.True(Game.RunUntil(() => !gm.growingChild, 120), "the player was left frozen");
    }

    [Fact]
    public void TheEggRollsAlongItsStartDirectionUntilItsFirstTriggerAndTheHatchlingFacesYaw150()
    {
        LaunchReturning(Animal.Croc, power: 100);
        var gm = Manager<GameManagerCroc>();
        gm.tutorial = false;
        gm.growingChild = true;
        gm.CreateCrocEgg();
        var egg = Game.Engine.FindAll<CrocEggController>().Single(e => e.GameObject.ActiveSelf);
        // One frame for the egg to set up its direction, before the start point and the direction
        // are read.
        Game.Step();
        var start = egg.Transform.Position;
        var forward = egg.forwardDir;
        Game.RunSeconds(1);
        Assert.False(egg.isBroken);
        var moved = egg.Transform.Position - start;
        // In one second the egg covers a distance equal to its power, so power acts as its speed
        // in units per second.
        Assert.Equal(egg.power, moved.Length(), 1);
        // A dot product above 0.99 allows the path to stray by about 8 degrees from the start
        // direction.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), forward) > 0.99f);

        Assert.True(Game.RunUntil(() => egg.isBroken, 20));
        // Nothing on the way stops it early: it breaks at its stop volume.
        var stop = Named(FamilyPart.EggStopKey).Transform.Position;
        // Measured along the rolling direction, the stop's centre is still ahead when the egg
        // breaks, by at most 1.2 units. A negative value would mean that the egg had rolled past
        // it.
        Assert.InRange(Vector3.Dot(stop - egg.Transform.Position, forward), 0f, 1.2f);
        var baby = egg.crocBaby!.Transform;
        // Switched on at yaw 150; its run may already have turned it by one frame of the agent's turn.
        var agent = egg.childControllerCroc!.agent!;
        Assert.InRange(MathX.Yaw(baby.Forward), 150f - agent.AngularSpeed / 60f - 0.1f, 150f + agent.AngularSpeed / 60f + 0.1f);
        Game.Step();
        var hatchling = Assert.Single(gm.childControllers);
        // The hatchling has to be detached from the egg, because the shell is switched off later
        // and would take a child object with it.
        Assert.Null(baby.Parent);
        Assert.True(egg.brokenEgg!.ActiveSelf);
        Assert.False(egg.mainCollider!.Enabled);
        Assert.Equal(1, Game.Prefs.GetInt(SaveKeys.GrowManagerIsUnlockedCroc));
        Assert.True(Game.RunUntil(() => !gm.growingChild, 120), "the hatchling never reached the waiting spot");
        Assert.True(hatchling._collider!.Enabled);
        // The shell outlasts the hatch and is waited for separately, with up to 30 s more after
        // the hatchling's run is over.
        Assert.True(Game.RunUntil(() => !egg.GameObject.ActiveSelf, 30), "the shell never sank");
    }
}
