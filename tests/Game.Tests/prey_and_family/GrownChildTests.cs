/*
 * Follows a grown child through its whole round: it waits, picks a live herd animal, hunts and
 * kills it, takes a piece and brings it home for meat count and power. Most tests restore one
 * child through saved values in LaunchWithGrownChild, then let the world run and compare the
 * player's meat counts and power before and after. Some stop the child's routines and set up a
 * single stage by hand to reach it quickly. The last two cover the older crocodile hunter, a
 * separate controller that keeps to one target and delivers by touching the hole.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Game;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.PreyAndFamily;

/// <summary>A grown child's hunt, kill, meal, carry and den credit, in launched worlds with one grown child restored.</summary>
public class GrownChildTests : GameTestBase
{
    /// <summary>
    /// Holds the meat counts that deliveries raise. Single throws unless the world has exactly one
    /// such sensor, inactive ones included.
    /// </summary>
    private PlayerSecondSensorBase Mouth => Game.Engine.FindAllAssignable<PlayerSecondSensorBase>(includeInactive: true).Single();

    /// <summary>
    /// The child comes from the save: the values must be written before the world starts, which is
    /// why they go in through the launch callback. Single then requires exactly one active grown
    /// child, so a launch that restores none, or two, fails here and not later in the test.
    /// </summary>
    private GrownChildControllerBase LaunchWithGrownChild(Animal animal, int shrineLevel = 0, int power = 0)
    {
        LaunchReturning(animal, s =>
        {
            s.SetInt(SaveKeys.GrownChildCount(animal), 1);
            s.SetInt(SaveKeys.ExtendShrineLevel(animal), shrineLevel);
            if (animal == Animal.Lion) s.SetInt(SaveKeys.ArrowTargetIndex(animal), 11);
            if (animal == Animal.Croc) s.SetInt(SaveKeys.ArrowTargetIndex(animal), 9);
        }, power);
        return Game.Engine.FindAllAssignable<GrownChildControllerBase>().Single(g => g.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void ALionsGrownChildHuntsAnOstrichAndBringsThreePiecesOfItHomeThenDrawsAgain()
    {
        var child = LaunchWithGrownChild(Animal.Lion, shrineLevel: 2, power: 100);
        var gm = Manager<GameManager>();
        // Set before the first hunt begins, two seconds after launch, so that it goes for type 2,
        // the ostrich, and the count starts from a known zero.
        child.numberOfHunted = 0;
        child.babyType = 2;
        var herd = Game.Engine.FindByName("OstrichHerd")!.Transform;
        // Picks the first active herd child still tagged as prey, the same animal the child is
        // later expected to choose.
        var first = Enumerable.Range(0, herd.ChildCount).Select(herd.GetChild).First(t => t.GameObject.ActiveInHierarchy && t.GameObject.CompareTag("Prey"));
        // Start it near the herd, outside its hunter sensor's reach.
        child.agent!.Warp(first.Position + new Vector3(14f, 0f, 0f));
        // The two checks at 1.9 s and 2.1 s enclose the two-second wait: before it the agent is
        // off and nothing is tracked, after it the child walks towards its prey.
        Game.RunSeconds(1.9);
        Assert.False(child.tracking);
        Assert.False(child.agent.Enabled);
        // Read while the agent is still disabled, so this is where the child stands before it
        // walks; the den is moved here later.
        var start = child.Transform.Position;
        Game.RunSeconds(0.2);
        Assert.True(child.tracking);
        Assert.Same(first, child.preyTarget);
        Assert.Equal(2f, child.agent.Speed);
        Assert.True(child.hunterCollider!.Enabled);

        // The chase has two gaits: the child walks at 2 while tracking, and the sensor's notice
        // ends tracking and switches it to 7.
        Assert.True(Game.RunUntil(() => child.running, 20), "the hunter sensor never noticed the herd");
        Assert.Equal(7f, child.agent.Speed);
        Assert.False(child.tracking);
        Assert.True(Game.RunUntil(() => child.hittedPrey, 20), "the attack never killed");
        var corpse = child.corpse!;
        Assert.Equal("OstrichCorpse", corpse.GameObject.Tag);
        // The den is far across the map: its spot is brought to where the child started, so each round trip is short.
        child.haven!.Position = start;

        // Taken after the kill and before any meal, so each delivery is compared with one fixed
        // start: the second must show two more ostrich pieces and 60 more power.
        var (ostriches, before) = (Mouth.MeatCount(2), gm.powerAmount);
        for (var delivery = 1; delivery <= 3; delivery++)
        {
            // Waits for the piece as well as the flag, since the lines that follow need the object
            // itself.
            Assert.True(Game.RunUntil(() => child.hasMeat && child.meatIns is not null, 30), $"no meal {delivery}");
            var piece = child.meatIns!;
            Assert.Same(child.gChildMouth, piece.Transform.Parent);
            Assert.True(Game.RunUntil(() => !child.hasMeat, 30), $"delivery {delivery} never reached the den");
            Assert.True(Vector3.Distance(child.Transform.Position, child.haven!.Position) < 2.1f);
            Assert.Equal((ostriches + delivery, before + 30 * delivery), (Mouth.MeatCount(2), gm.powerAmount));
            // The saved count must keep step with the live one at every delivery, not just at the
            // end.
            Assert.Equal(ostriches + delivery, Game.Prefs.GetInt(SaveKeys.MeatCount(Animal.Lion, 2)));
            Game.RunSeconds(1.05);
            // Within about a second the delivered piece is either destroyed or has sunk some 5
            // units below the hole; either outcome counts as gone.
            Assert.True(piece.IsDestroyed || piece.Transform.Position.Y <= child.meatHole!.Position.Y - 4.9f);
            // After the first two deliveries the child must still hold the same corpse, since it
            // goes back to it for the next piece.
            if (delivery < 3) Assert.Same(corpse, child.corpse);
        }
        // The third bite emptied the corpse: the third delivery started a new hunt, which drew a type again.
        Assert.NotEqual("OstrichCorpse", corpse.GameObject.Tag);
        Assert.Equal(0, child.numberOfHunted);
        Assert.False(child.trackingCorpse);
    }

    /// <summary>
    /// The same word can pay differently by animal: zebra is type 1 with 25 power for the lion but
    /// type 2 with 30 for the bear. The "(Clone)" row shows that a suffix doesn't matter. Rows with
    /// type 0 match no count in the loop, so they demand that all three counts and the power stay
    /// as they were.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, "ZebraGChildMeat", 1, 25)]
    [InlineData(Animal.Lion, "OstrichGChildMeat(Clone)", 2, 30)]
    [InlineData(Animal.Croc, "BuffaloGChildMeat", 3, 35)]
    [InlineData(Animal.Bear, "FishGChildMeat", 1, 25)]
    [InlineData(Animal.Bear, "ZebraGChildMeat", 2, 30)]
    [InlineData(Animal.Lion, "Bone", 0, 0)]
    [InlineData(Animal.Bear, "OstrichGChildMeat", 0, 0)]
    public void ADeliveredPieceCreditsByTheWordInItsName(Animal animal, string name, int meatType, int power)
    {
        var child = LaunchWithGrownChild(animal, power: 10);
        var gm = CurrentManager();
        var counts = Enumerable.Range(1, 3).Select(Mouth.MeatCount).ToArray();
        child.Credit(name);
        // Checks every count, so a piece credited to the wrong type fails as well as one not
        // credited.
        for (var t = 1; t <= 3; t++) Assert.Equal(counts[t - 1] + (t == meatType ? 1 : 0), Mouth.MeatCount(t));
        Assert.Equal(10 + power, gm.PowerBalance);
    }

    [Fact]
    public void ABearsGrownChildDeliversWithinFourAndAHalfOfTheDen()
    {
        var child = (GrownChildControllerBear)LaunchWithGrownChild(Animal.Bear);
        Assert.Equal((3f, 9f, 3f, 4.5f), (child.walkSpeed, child.runSpeed, child.disToCorpse, child.disToHaven));
        // Stops the child's own hunt so that it can't move the child or replace the meat while the
        // delivery is tested alone.
        child.StopAllRoutines();
        // 4.3 units lies just inside the bear's delivery distance of 4.5.
        child.agent!.Warp(child.haven!.Position + new Vector3(4.3f, 0f, 0f));
        child.agent.Enabled = true;
        // A type 3 piece is placed in the mouth directly, in place of a hunt; the routine started
        // below then has something to deliver.
        child.meatIns = Game.Engine.Instantiate(child.meatType3!, child.gChildMouth, child.gChildMouth!.Position, Quaternion.Identity);
        var buffalo = Mouth.MeatCount(3);
        child.StartRoutine(child.EatBuffaloMeat());
        Game.RunSeconds(2.1);
        Assert.False(child.hasMeat);
        Assert.Equal(buffalo + 1, Mouth.MeatCount(3));
    }

    [Fact]
    public void ACorpseNoticedOnTheWalkingHuntDrawsTheChildToEatThere()
    {
        var child = LaunchWithGrownChild(Animal.Lion);
        // Runs past the two-second wait, so the corpse is noticed during the walking hunt.
        Game.RunSeconds(2.1);
        Assert.True(child.tracking);
        var herd = Game.Engine.FindByName("ZebraHerd")!.Transform;
        // Takes the last live zebra, where the hunt test above saw the child choose the first live
        // animal of its herd.
        var zebra = Enumerable.Range(0, herd.ChildCount).Select(herd.GetChild).Last(t => t.GameObject.ActiveInHierarchy && t.GameObject.CompareTag("Prey"));
        var sensor = zebra.GameObject.GetInChildren<PreySensor>()!;
        sensor.MakePreyDeadd(zebra);
        // Hands the sensor's collider over directly, in place of a physical contact. The corpse
        // the child remembers is the sensor's transform, not the zebra's own.
        child.HunterNoticed(sensor.GameObject.Get<Engine.Physics.Collider>()!);
        Assert.Same(sensor.Transform, child.corpse);
        Assert.True(child.trackingCorpse);
        Assert.False(child.tracking);
        Assert.False(child.hunterCollider!.Enabled);
        // Puts the child 1.5 units from the corpse, so only the meal is waited for and not the
        // walk.
        child.agent!.Warp(sensor.Transform.Position + new Vector3(1.5f, 0f, 0f));
        Assert.True(Game.RunUntil(() => child.hasMeat, 2));
        Assert.False(child.trackingCorpse);
    }

    [Fact]
    public void WithNoLiveHerdAnimalAndNoEarlierTargetTheChildLooksAgainEachSecond()
    {
        var child = LaunchWithGrownChild(Animal.Croc);
        var herd = Game.Engine.FindByName("DeerHerd")!;
        // Switched off before the first choice at two seconds, so the child finds no prey and has
        // no earlier target to fall back on.
        herd.SetActive(false);
        Game.RunSeconds(2.1);
        Assert.Null(child.preyTarget);
        Assert.False(child.tracking);
        herd.SetActive(true);
        // 1.1 s covers one look at the herd: the first failed at about 2 s, the next comes at
        // about 3 s, and the clock now stands at about 3.2 s.
        Game.RunSeconds(1.1);
        Assert.NotNull(child.preyTarget);
        Assert.True(child.tracking);
    }

    [Fact]
    public void TheOlderCrocodileHunterWalksToItsOneTargetEvenDeadAndDeliversOnlyAtTheHole()
    {
        LaunchReturning(Animal.Croc, power: 10);
        var herd = Game.Engine.FindByName("DeerHerd")!.Transform;
        var go = Game.Engine.CreateObject("OlderHunter", herd.Position + new Vector3(20f, 0f, 0f));
        // Body, trigger and agent are added before the controller, and herd, den and hole are set
        // before the first step, so the hunter has them all when it starts.
        go.Add<Engine.Physics.RigidBody>().IsKinematic = true;
        var body = go.Add<Engine.Physics.SphereCollider>();
        body.IsTrigger = true;
        go.Add<Engine.Navigation.NavAgent>();
        var hunter = go.Add<GchildControllerCroc>();
        hunter.deers = herd;
        hunter.haven = Game.Engine.FindByName("GChildHaven")!.Transform;
        hunter.meatHole = Game.Engine.FindByName("Hole")?.Transform;
        Game.Step(2);
        var target = hunter.preyTarget!;
        Assert.NotNull(target);
        Assert.Equal(target.Position.X, hunter.agent!.Destination.X, 1);
        // Killing the target in place must not send the hunter to another deer: a second later
        // target and destination are unchanged.
        target.GameObject.GetInChildren<PreySensor>()!.MakePreyDeadd(target);
        Game.RunSeconds(1);
        Assert.Same(target, hunter.preyTarget);
        Assert.Equal(target.Position.X, hunter.agent.Destination.X, 1);

        // Carrying, it stands at the den point without delivering; the hole's contact delivers.
        hunter.StopAllRoutines();
        // Sets the carrying state by hand. If the hunter has no meat template, a plain object
        // named for a zebra piece stands in its mouth's place.
        hunter.isHunting = false;
        hunter.hasMeat = true;
        hunter.meatIns = Game.Engine.Instantiate(hunter.meat ?? Game.Engine.CreateObject("ZebraPiece"), go.Transform, go.Transform.Position, Quaternion.Identity);
        hunter.agent.Warp(hunter.haven.Position);
        var deer = Mouth.MeatCount(1);
        var hole = Game.Engine.FindAllAssignable<Engine.Physics.Collider>(includeInactive: true).First(c => c.GameObject.CompareTag("Hole"));
        // The hole is switched off while the hunter stands at the den point, so no contact can
        // happen there; half a second without a delivery shows that nearness alone isn't enough.
        hole.GameObject.SetActive(false);
        Game.RunSeconds(0.5);
        Assert.True(hunter.hasMeat);
        hole.GameObject.SetActive(true);
        hunter.agent.Warp(hole.Transform.Position);
        Assert.True(Game.RunUntil(() => !hunter.hasMeat, 1));
        Assert.Equal((deer + 1, 10 + 25), (Mouth.MeatCount(1), CurrentManager().PowerBalance));
    }

    // The crocodile world's own older hunter: off during the tutorial; once it is over it stands by the feeding
    // places, goes for its one deer, kills it, eats and brings the piece into the den's hole.
    [Fact]
    public void TheCrocodileWorldsOlderHunterComesAfterTheTutorialAndBringsItsDeerToTheHole()
    {
        // Two launches are compared: without the shrine unlocked the hunter is inactive, with it
        // the hunter is out.
        LaunchReturning(Animal.Croc, power: 10);
        Assert.False(Named(FamilyPart.OlderHunterKey).ActiveSelf, "during the tutorial");

        LaunchReturning(Animal.Croc, s => s.SetInt(SaveKeys.PlaceUnlocked(Animal.Croc, PlaceNames.Shrine), 1), power: 10);
        var hunter = Named(FamilyPart.OlderHunterKey).Get<GchildControllerCroc>()!;
        Assert.True(hunter.GameObject.ActiveInHierarchy);
        Game.Step(2);
        var target = hunter.preyTarget;
        Assert.NotNull(target);
        Assert.True(target.IsChildOf(Named("DeerHerd").Transform));
        var deer = Mouth.MeatCount(1);
        var power = CurrentManager().PowerBalance;
        // The stages are awaited one by one, each with its own limit, so a failure names the stage
        // that stalled.
        Assert.True(Game.RunUntil(() => hunter.hittedPrey, 30), "it never killed its deer");
        Assert.True(Game.RunUntil(() => hunter.meatIns is not null, 10), "it never ate at the corpse");
        Assert.True(Game.RunUntil(() => hunter.numberOfHunted == 1, 40), "it never delivered at the hole");
        Assert.Equal((deer + 1, power + 25), (Mouth.MeatCount(1), CurrentManager().PowerBalance));
        // After the delivery the hunter still holds its one deer as target, unlike the grown
        // child, which chooses anew.
        Assert.Same(target, hunter.preyTarget);
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level >= LogLevel.Error);
    }
}
