/*
 * Checks fish at three levels: the manager's count and refill, one fish's speed and grab, and the
 * bear's catcher from first contact to carried meat. FishWaterTests builds bare scenes by hand and
 * advances them in frames, 60 to the second. BearFishCatcherTests launches the bear's world
 * through VitalsWorld and moves one stopped fish in and out of the catcher. In both, objects are
 * wired or placed first, then the engine is run so that triggers and timers can react, and only
 * then is state read.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player;
using Fernmoor.Game.Tests.Player.Vitals;

namespace Fernmoor.Game.Tests.PreyAndFamily;

/// <summary>One water of fish in a bare scene: the count, the refill over the zones, the flight from attackers.</summary>
public class FishWaterTests
{
    /// <summary>
    /// Builds the manager with its zones, player and template already set, then runs one frame
    /// before handing it over. The count is simply set to the given number and no live fish are
    /// created to match it, so any active fish seen later came from a refill. The template is
    /// inactive, which keeps it out of SpawnedAt.
    /// </summary>
    private static (GameEngine Engine, FishesManager Manager, GameObject Player) Water(float[] zonesX, float playerX, int fish = 7)
    {
        FishesManager? manager = null;
        GameObject? player = null;
        var engine = PlayerScene.Build(e =>
        {
            var go = e.CreateObject("Fishes");
            manager = go.Add<FishesManager>();
            foreach (var x in zonesX) manager.zones.Add(e.CreateObject("Zone", new Vector3(x, -1f, 5f), go.Transform).Transform);
            player = e.CreateObject("Bear", new Vector3(playerX, 0f, 0f));
            manager.playerT = player.Transform;
            var template = e.CreateObject("Fish", go.Transform);
            template.Add<FishController>().fishesManager = manager;
            template.SetActive(false);
            manager.fishForIns = template;
            manager.currentNumberOfFishes = fish;
        });
        engine.Frames(1);
        return (engine, manager!, player!);
    }

    /// <summary>
    /// Filters on ActiveSelf so that the template is left out and only fish put into the water are
    /// listed.
    /// </summary>
    private static List<Vector3> SpawnedAt(GameEngine engine) =>
        engine.FindAll<FishController>().Where(f => f.GameObject.ActiveSelf).Select(f => f.Transform.Position).ToList();

    [Fact]
    public void ACatchLeavingMoreThanTheMinimumRefillsNothingAndTheOneLeavingItRefillsToTheMaximumFiveSecondsLater()
    {
        // The zone at 20 lies within 10 of the player along x and is passed over; the one after it, also near, is used.
        var (engine, manager, _) = Water([0f, 20f, 30f, 60f], playerX: 25f);
        // 7 - 3 = 4 fish are left, one above the minimum, so even six seconds, longer than the
        // refill delay, must change nothing.
        for (var i = 0; i < 3; i++) manager.FishRemover();
        engine.Frames(6 * 60);
        Assert.Equal(4, manager.currentNumberOfFishes);
        Assert.Empty(SpawnedAt(engine));

        // The fourth catch leaves 3 and starts the delay. 4.9 s is 294 frames, just short of the
        // 300 in five seconds; the 12 frames after it bring the total to 306, just past.
        manager.FishRemover();
        engine.Frames((int)(4.9f * 60));
        Assert.Empty(SpawnedAt(engine));
        engine.Frames(12);
        Assert.Equal(7, manager.currentNumberOfFishes);
        // Four fish bring 3 back to 7 and take the zones in turn, starting over after the last: 0,
        // 30, 60, 0. Sorting by a constant key is stable, so the order in which the engine lists
        // the fish is what gets compared.
        Assert.Equal([0f, 30f, 60f, 0f], SpawnedAt(engine).Select(p => p.X).OrderBy(_ => 0).ToArray());
        Assert.All(engine.FindAll<FishController>().Where(f => f.GameObject.ActiveSelf), f =>
        {
            Assert.Equal(Quaternion.Identity, f.Transform.Rotation);
            Assert.Same(manager.Transform, f.Transform.Parent);
        });
    }

    [Fact]
    public void AFishGrabbedTwiceLeavesTheCountOnceAndKeepsItsFleeingLook()
    {
        // With one water of 7 and a single loss the count stays above the refill's minimum, so no
        // refill can blur the result.
        var (engine, manager, _) = Water([0f], playerX: 100f);
        var fish = engine.CreateObject("Fish").Add<FishController>();
        fish.fishesManager = manager;
        engine.Frames(1);
        fish.FishIsGrabbed();
        // The second grab must find the fish already taken: the count goes 7 to 6, not to 5.
        fish.FishIsGrabbed();
        Assert.Equal(6, manager.currentNumberOfFishes);
        Assert.True(fish.isRunning);
        var at = fish.Transform.Position;
        // Half a second would show any swimming left in a grabbed fish, though isRunning is still
        // true.
        engine.Frames(30);
        Assert.Equal(at, fish.Transform.Position);
    }

    [Fact]
    public void AFishSwimsAtThreeWhileAnAttackerIsInItsDetectorAndAtOneOtherwise()
    {
        FishController? fish = null;
        GameObject? attacker = null;
        var engine = PlayerScene.Build(e =>
        {
            var go = e.CreateObject("Fish", new Vector3(0f, -1f, 0f));
            go.Add<RigidBody>().IsKinematic = true;
            fish = go.Add<FishController>();
            // The only swim point is 1000 units off along z, so the fish can't arrive and turn
            // during the few seconds measured, and all its travel shows in Z.
            fish.points.Add(e.CreateObject("Far", new Vector3(0f, -1f, 1000f)).Transform);
            var detector = e.CreateObject("FishDetector", go.Transform);
            detector.Add<SphereCollider>().IsTrigger = true;
            detector.Get<SphereCollider>()!.Radius = 6f;
            detector.Add<FishDetector>();
            attacker = e.CreateObject("Bear", new Vector3(50f, 0f, 0f));
            attacker.Tag = "PlayerAttacker";
            attacker.Add<RigidBody>().IsKinematic = true;
            attacker.Add<SphereCollider>().Radius = 1f;
        });
        engine.Frames(2);
        // Runs 60 frames, one second, so the distance returned is also the speed in units per
        // second.
        float Swum()
        {
            var z = fish!.Transform.Position.Z;
            engine.Frames(60);
            return fish.Transform.Position.Z - z;
        }
        Assert.Equal(1f, Swum(), 1);
        // An offset of (2, 1, 0) is about 2.2 units away, well inside the detector's radius of 6.
        // The two frames after it let the trigger report the contact before isRunning is read.
        attacker!.Transform.Position = fish!.Transform.Position + new Vector3(2f, 1f, 0f);
        engine.Frames(2);
        Assert.True(fish.isRunning);
        // Put beside the fish again because it has moved on meanwhile. During the measured second
        // it gains 3 units, ending about 3.7 from the attacker, still within the detector, so the
        // speed holds for the whole second.
        attacker.Transform.Position = fish.Transform.Position + new Vector3(2f, 1f, 0f);
        Assert.Equal(3f, Swum(), 1);
        attacker.Transform.Position = new Vector3(50f, 0f, 0f);
        engine.Frames(2);
        Assert.False(fish.isRunning);
    }
}

/// <summary>The bear's fish catcher in its world, with one fish held still in front of it.</summary>
public class BearFishCatcherTests : VitalsWorld
{
    private PlayerControllerBear Bear => (PlayerControllerBear)Controller;

    private FishCatcher Catcher => Bear.GameObject.GetInChildren<FishCatcher>()!;

    /// <summary>A fish of the world's first water, stopped and put just in front of the bear's mouth.</summary>
    private FishController FishInFront()
    {
        var fish = Game.Engine.FindAll<FishController>().First(f => f.GameObject.ActiveSelf);
        // Both speeds are zeroed, as the bear's nearness may switch the fish from one to the
        // other.
        fish.normalSpeed = fish.runSpeed = 0f;
        // The offset is in the bear's own space, so the fish is in front whichever way the bear
        // faces.
        fish.Transform.Position = Bear.Transform.TransformPoint(new Vector3(0f, 0.8f, 1.6f));
        return fish;
    }

    [Fact]
    public void OneFishStayingFillsTheCircleToTheStrikeOnTheFiftiethStepAndTheGrabCarriesItAsMeat()
    {
        LaunchAt(Animal.Bear, Stats(Animal.Bear));
        var manager = Game.Engine.FindAll<FishesManager>().First();
        var fish = FishInFront();
        var before = manager.currentNumberOfFishes;
        var lastFill = 0f;
        // Each pass stores the fill before stepping, so after the loop lastFill is the value just
        // before the step that struck. The limit of 200 ends the loop if the bear never attacks,
        // and the assertion after it reports that.
        for (var frame = 0; frame < 200 && !Bear.isAttacking; frame++)
        {
            lastFill = Catcher.fillingAmount;
            Game.Step();
        }
        Assert.True(Bear.isAttacking, "the bear never struck");
        // 0.98 is 49 fills of 0.02; the fiftieth reaches 1 and sets off the strike.
        Assert.Equal(0.98f, lastFill, 3);
        Assert.True(Bear.isFishing);
        Assert.False(Catcher.fillingCanvas!.ActiveSelf);

        // The strike comes before the grab, so a second is given for the fish to be taken,
        // retagged and handed to the mouth.
        Game.RunSeconds(1.0);
        Assert.Same(fish.Transform, Bear.targetFish);
        Assert.True(fish.isGrabbed);
        Assert.Equal("Meat", fish.GameObject.Tag);
        Assert.True(Mouth.hasMeat);
        Assert.Same(fish.GameObject, Mouth.meatIns);
        Assert.Equal(before - 1, manager.currentNumberOfFishes);
    }

    [Fact]
    public void WhileCarryingMeatAFishInFrontFillsNothingAndAFishLeavingEmptiesTheCircle()
    {
        LaunchAt(Animal.Bear, Stats(Animal.Bear));
        // Meat in the mouth must block the circle, even with a fish in place for half a second.
        Mouth.hasMeat = true;
        var fish = FishInFront();
        Game.RunSeconds(0.5);
        Assert.Equal(0f, Catcher.fillingAmount);
        Assert.False(Bear.isFishing);

        Mouth.hasMeat = false;
        // The fish is taken out for two steps and put back, so that it enters the catcher anew now
        // that the mouth is empty.
        fish.Transform.Position += new Vector3(30f, 0f, 0f);
        Game.Step(2);
        fish.Transform.Position -= new Vector3(30f, 0f, 0f);
        Game.RunSeconds(0.5);
        // The circle fills in about a second, so half a second gives about 0.5; the range allows
        // for a few steps either way.
        Assert.InRange(Catcher.fillingAmount, 0.4f, 0.6f);
        fish.Transform.Position += new Vector3(30f, 0f, 0f);
        Game.Step(2);
        Assert.Equal(0f, Catcher.fillingAmount);
        Assert.False(Catcher.fillingCanvas!.ActiveSelf);
        Assert.False(Bear.isFishing);
    }
}
