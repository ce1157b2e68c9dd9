using System.Numerics;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player.Vitals;

namespace Fernmoor.Game.Tests.PreyAndFamily;

/// <summary>A grown bear child with its fish catcher in the bear's world, and one still fish claimed by it.</summary>
public class GrownBearFishingTests : VitalsWorld
{
    private (GrownChildControllerBear Child, FishCatcherGchild Catcher, FishController Fish) Fishing()
    {
        LaunchAt(Animal.Bear, Stats(Animal.Bear), power: 100);
        var at = Controller.Transform.Position + new Vector3(30f, 0f, 0f);
        var go = Game.Engine.CreateObject("GrownChildBear", at);
        go.Tag = "ChildAttacker";
        go.Add<RigidBody>().IsKinematic = true;
        go.Add<NavAgent>();
        var child = go.Add<GrownChildControllerBear>();
        child.haven = Game.Engine.CreateObject("Haven", at + new Vector3(0f, 0f, -40f)).Transform;
        child.fishPlace = Game.Engine.CreateObject("FishPlace", go.Transform).Transform;
        var catcherGo = Game.Engine.CreateObject("FishCatcherGchild", go.Transform);
        var box = catcherGo.Add<BoxCollider>();
        box.IsTrigger = true;
        // Clear of the ground, so the fish is the one collider staying in it.
        box.Size = new Vector3(16f, 1f, 16f);
        box.Center = new Vector3(0f, 2.5f, 0f);
        var catcher = catcherGo.Add<FishCatcherGchild>();
        child.fishCatcherObject = catcherGo;

        var fish = Game.Engine.FindAll<FishController>().First(f => f.GameObject.ActiveSelf);
        fish.normalSpeed = fish.runSpeed = 0f;
        fish.GameObject.Transform.Find("FishDetector")!.GameObject.SetActive(false);
        fish.Transform.Position = at + new Vector3(0f, 2.5f, 3f);
        Game.Step(2);
        // The catcher has claimed the fish already: the child's own first hunt, 2 s after it came, is not waited for.
        child.StopAllRoutines();
        return (child, catcher, fish);
    }

    [Fact]
    public void TheCatcherClaimsTheFishChasesItAndStrikesAfterAboutFourSeconds()
    {
        var (child, catcher, fish) = Fishing();
        Assert.Equal("Untagged", fish.GameObject.Tag);
        Assert.Same(fish.Transform, child.targetFish);
        Game.RunSeconds(2.0);
        Assert.Equal(0.5f, catcher.fillingAmount, 1);
        Assert.True(child.running);
        Assert.Equal(9f * 0.7f, child.agent!.Speed, 3);

        fish.Transform.Position = child.Transform.Position + new Vector3(0f, 2.5f, 6f);
        Game.Step(2);
        Assert.Equal(9f, child.agent.Speed, 3);
        // The goal follows the fish each frame, in or out of the catcher.
        Assert.Equal(fish.Transform.Position.Z, child.agent.Destination.Z, 1);

        Game.RunSeconds(1.9);
        Assert.False(child.hasMeat);
        Game.RunSeconds(0.2);
        Assert.True(child.hasMeat);
        Assert.False(child.running);
        Assert.Equal(0f, child.agent.Speed);
        Assert.Null(catcher.currentTarget);
    }

    [Fact]
    public void AFishDeliveredAtTheDenCreditsOneFishAndTwentyFivePower()
    {
        var (child, _, fish) = Fishing();
        Game.RunSeconds(4.1);
        var meat = Mouth.MeatCount(1);
        var power = CurrentManager().PowerBalance;
        child.GrabFish();
        Assert.True(fish.isGrabbed);
        Assert.Same(child.fishPlace, fish.Transform.Parent);
        child.haven!.Position = child.Transform.Position;
        Game.RunSeconds(2.1);
        Assert.False(child.hasMeat);
        Assert.Equal(meat + 1, Mouth.MeatCount(1));
        Assert.Equal(power + 25, CurrentManager().PowerBalance);
        // Counted (100 + 1), and past 2 the new choice after the delivery drew a meat type again.
        Assert.Equal(0, child.numberOfHunted);
    }

    [Fact]
    public void AWalkWhoseFishIsCaughtByAnotherWaitsASecondBeforeItChoosesAgain()
    {
        var (child, catcher, fish) = Fishing();
        catcher.GameObject.SetActive(false);
        var other = Game.Engine.CreateObject("Gone");
        other.Tag = "Untagged";
        child.fishTarget = other.Transform;
        child.firstPreysParent = Game.Engine.CreateObject("EmptyWater").Transform;
        child.StartRoutine(child.TrackFishTarget());
        Assert.False(child.tracking);
        Game.RunSeconds(0.9);
        Assert.False(child.tracking);
        Game.RunSeconds(0.2);
        // Chosen again: the water is empty, so the old target stays and the walk waits once more.
        Assert.Same(other.Transform, child.fishTarget);
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level == Engine.Core.LogLevel.Error);
    }
}
