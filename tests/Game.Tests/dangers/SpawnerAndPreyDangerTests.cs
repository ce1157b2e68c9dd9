/*
 * Checks the waves of dangers, the dangers that go after corpses, and the markers and arrows that
 * point the player to things. The wave tests place the player near or far from a zone, switch the
 * spawner on and let its countdown run out. The corpse tests put one danger and its corpses in the
 * open, report the find by hand through Sniff, and follow the danger through its approach, bite
 * and return to its round. The arrow tests set a target and read the position or heading after a
 * step.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Player;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Dangers;

public class SpawnerAndPreyDangerTests : DangerWorld
{
    /// <summary>A seed whose first wave draw is <paramref name="size"/>.</summary>
    private void SeedWave(int size)
    {
        // Next excludes its upper bound, so sizes run from 1 to 3, and First throws for any other
        // size. It works only if the wave size is the first number drawn after Reseed, so nothing
        // else may draw in between.
        var seed = Enumerable.Range(0, 1000).First(s => new Random(s).Next(1, 4) == size);
        Game.Engine.GetSystem<DangerRandom>().Reseed(seed);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void AWaveOfThreeStandsFourUnitsApartAlongTheZonesForwardFiveSecondsInAndTheNextWaitsTheLongTimer(Animal animal)
    {
        LaunchAt(animal, s => { Stats(animal)(s); SetMeat(s, animal, 1); });
        var waves = Waves;
        var zone = waves.zones[0];
        // About 42 units away, far enough not to hold the wave back; a player some 7 units away
        // does hold it.
        PutPlayer(zone.Position + new Vector3(30f, 0f, 30f));
        SeedWave(3);
        // The world already holds dangers, so the wave is taken to be whatever the search lists
        // after this many.
        var before = Game.Engine.FindAllAssignable<DangerControllerBase>().Count;
        waves.GameObject.SetActive(true);
        Game.Step();
        // Compared to one decimal place, because a step has already run off the first five
        // seconds.
        Assert.Equal(5f, waves.timeRemaining, 1);

        Game.RunSeconds(5.1);
        var wave = Game.Engine.FindAllAssignable<DangerControllerBase>().Skip(before).ToList();
        Assert.Equal(3, wave.Count);
        Assert.InRange(waves.timeRemaining, 59.5f, 60f);
        // The places lie 0, 4 and 8 units along the zone's forward, with a little room for the
        // dangers having moved since.
        for (var i = 0; i < 3; i++)
            Assert.True(Flat(wave[i].dangerContainer!.Position, zone.Position + zone.Forward * 4f * i) < 0.6f, $"danger {i} stands off its place");
        Assert.Equal((1, 1), (waves.zoneIndex, waves.dangerIndex));
    }

    /// <summary>
    /// The countdown ends without a wave, yet the long timer is set all the same. Zone and template
    /// stay at 0, so the next wave starts where this one would have.
    /// </summary>
    [Fact]
    public void WithoutTypeOneMeatNoWaveComesAndZoneAndTemplateStay()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var waves = Waves;
        PutPlayer(waves.zones[0].Position + new Vector3(30f, 0f, 30f));
        var before = Game.Engine.FindAllAssignable<DangerControllerBase>().Count;
        waves.GameObject.SetActive(true);
        Game.RunSeconds(5.2);
        Assert.Equal(before, Game.Engine.FindAllAssignable<DangerControllerBase>().Count);
        Assert.Equal((0, 0), (waves.zoneIndex, waves.dangerIndex));
        Assert.InRange(waves.timeRemaining, 59.5f, 60f);
    }

    [Fact]
    public void APlayerNearTheZoneHoldsTheWaveBackEveryQuickTimer()
    {
        LaunchAt(Animal.Lion, s => { Stats(Animal.Lion)(s); SetMeat(s, Animal.Lion, 3); });
        var waves = Waves;
        PutPlayer(waves.zones[0].Position + new Vector3(5f, 0f, 5f));
        waves.GameObject.SetActive(true);
        Game.RunSeconds(5.2);
        // The wait starts again from the 5 second timer and not from 60, so the wave follows soon
        // after the player leaves.
        Assert.InRange(waves.timeRemaining, 4.5f, 5f);
        Assert.Equal(0, waves.zoneIndex);
    }

    [Fact]
    public void AMissionDangerStandsOneUnitBeforeTheFirstZoneIsShownToTheCameraAndPutsOffTheNextWave()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        // Waves and camera are held as base types. The casts reach the lion's own classes and
        // throw if the world was built for another animal.
        var waves = (DangerManager)Waves;
        waves.CreateEnemyType2();
        var cam = (CamCam)waves.camCam!;
        Assert.NotNull(cam.enemyType2);
        var zone = waves.zones[0];
        Assert.True(Flat(cam.enemyType2.Position, zone.Position + zone.Forward) < 0.01f);
        Assert.True(cam.enemyType2.GameObject.GetInChildren<DangerControllerBase>()!.dangerType2);
        // No step has run since the call, so the timer can be compared exactly.
        Assert.Equal(60f, waves.timeRemaining);
    }

    /// <summary>
    /// The first group holds two dangers: the first report leaves one and the group lives on, the
    /// second ends it. Only then does the countdown move, from 3 to about 2 in one second.
    /// </summary>
    [Fact]
    public void ThePreyCountdownHoldsWhileBothGroupsLiveAndAGroupReportsDownToItsLastDanger()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var prowlers = Prowlers;
        (prowlers.firstGroupIsAlive, prowlers.secondGroupIsAlive, prowlers.numberOfFirstGroup) = (true, true, 2);
        prowlers.GameObject.SetActive(true);
        Game.Step();
        // Set after the step, so that the component has already started and its start cannot
        // replace the value.
        prowlers.timeRemaining = 3f;
        Game.RunSeconds(2);
        Assert.Equal(3f, prowlers.timeRemaining);
        prowlers.CheckFirstGroupIsAlive();
        Assert.True(prowlers.firstGroupIsAlive);
        prowlers.CheckFirstGroupIsAlive();
        Assert.False(prowlers.firstGroupIsAlive);
        Game.RunSeconds(1);
        Assert.InRange(prowlers.timeRemaining, 1.9f, 2.1f);
    }

    /// <summary>A corpse of the given tag with its sensor, at a point; the player's balance is what the test sets.</summary>
    private PreySensor Corpse(string tag, Vector3 at, int meatPower = 10)
    {
        var go = Game.Engine.CreateObject("PreySensor", at);
        go.Tag = tag;
        var sphere = go.Add<SphereCollider>();
        sphere.IsTrigger = true;
        // Kinematic, so the corpse stays where the test puts it and distances to it can be
        // trusted.
        go.Add<RigidBody>().IsKinematic = true;
        var sensor = go.Add<PreySensor>();
        sensor.meatPower = meatPower;
        sensor.corpseTag = tag;
        return sensor;
    }

    private DangerControllerBase Prowler(Vector3 at)
    {
        // Its round is one point close by.
        var point = Game.Engine.CreateObject("Point", at + new Vector3(0f, 0f, -5f)).Transform;
        var danger = Place(Prowlers.preyDangers[0], at, d =>
        {
            d.walkSpeed = 1.5f;
            // The template's own points are dropped, or the danger would set off on a longer round
            // and away from the test's corpses.
            d.points.Clear();
            d.points.Add(point);
        });
        Game.Step();
        return danger;
    }

    /// <summary>
    /// Sends the finder's contact directly, so a corpse is noticed at once however far off it lies.
    /// </summary>
    private void Sniff(DangerControllerBase danger, PreySensor corpse) =>
        Game.Engine.SendTrigger(danger.preyFinder!, corpse.GameObject.Get<Collider>()!, ContactPhase.Enter);

    /// <summary>
    /// The zebra's corpse is eaten from 1.5 units away and the others from 1. The stop may fall up
    /// to 0.4 short of that, so the zebra's range is 1.1 to 1.5.
    /// </summary>
    [Theory]
    //          animal       tag              reach
    [InlineData(Animal.Lion, "ZebraCorpse",   1.5f)]
    [InlineData(Animal.Lion, "OstrichCorpse", 1f)]
    [InlineData(Animal.Croc, "DeerCorpse",    1f)]
    [InlineData(Animal.Bear, "Meat3Corpse",   1f)]
    public void APreyDangerStopsAtItsCorpseBitesOnceAtTheCostOfTheMeatPowerAndIgnoresOtherCorpsesMeanwhile(Animal animal, string tag, float reach)
    {
        LaunchAt(animal, Stats(animal), power: 50);
        var gm = CurrentManager();
        var danger = Prowler(Den.Position + new Vector3(20f, 0f, 0f));
        var corpse = Corpse(tag, danger.Transform.Position + new Vector3(6f, 0f, 0f));
        var other = Corpse(tag, danger.Transform.Position + new Vector3(-6f, 0f, 0f));
        Sniff(danger, corpse);
        Assert.True(danger.chasingDeadPrey);
        Sniff(danger, other);

        var seconds = 0.0;
        // Short slices of 0.05 seconds end the wait close to the moment the danger stops, so the
        // distance is read before it moves on. Twenty seconds is the limit if it never arrives.
        while (danger.chasingDeadPrey && seconds < 20) { Game.RunSeconds(0.05); seconds += 0.05; }
        Assert.InRange(Flat(danger.Transform.Position, corpse.Transform.Position), reach - 0.4f, reach);
        Game.RunSeconds(1.1);
        Assert.True(danger.hasMeat);
        Assert.Equal(2, corpse.numberOfRemainMeat);
        Assert.Equal(3, other.numberOfRemainMeat);
        // One bite takes one of the three pieces and costs the meat power of 10, so 50 becomes 40.
        Assert.Equal(40, gm.PowerBalance);

        // While the piece is carried and eaten, the other corpse is ignored: no second bite.
        Sniff(danger, other);
        Game.RunSeconds(20);
        Assert.Equal(3, other.numberOfRemainMeat);
        Assert.False(danger.hasMeat);
        Assert.True(danger.isTrackingPoints);
    }

    /// <summary>
    /// With 5 power against a meat power of 10 the piece is still taken, but the balance stays at 5
    /// and is not drained to zero.
    /// </summary>
    [Fact]
    public void ABiteCostsNothingWhenTheBalanceIsBelowTheMeatPower()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion), power: 5);
        var gm = CurrentManager();
        var danger = Prowler(Den.Position + new Vector3(20f, 0f, 0f));
        var corpse = Corpse("ZebraCorpse", danger.Transform.Position + new Vector3(2f, 0f, 0f));
        Sniff(danger, corpse);
        Game.RunSeconds(3);
        Assert.Equal(2, corpse.numberOfRemainMeat);
        Assert.Equal(5, gm.PowerBalance);
    }

    [Fact]
    public void ACorpseRetaggedOnTheWaySendsTheDangerBackToItsRoundWithoutABite()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion), power: 50);
        var gm = CurrentManager();
        var danger = Prowler(Den.Position + new Vector3(20f, 0f, 0f));
        var corpse = Corpse("ZebraCorpse", danger.Transform.Position + new Vector3(8f, 0f, 0f));
        Sniff(danger, corpse);
        Game.RunSeconds(1);
        // Changed while the danger is still on its way from 8 units off, so the loss has to be
        // noticed during the approach and not at the bite.
        corpse.GameObject.Tag = "Untagged";
        Game.RunSeconds(1);
        Assert.False(danger.chasingDeadPrey);
        Assert.True(danger.isTrackingPoints);
        Assert.Equal((3, 50, false), (corpse.numberOfRemainMeat, gm.PowerBalance, danger.hasMeat));
    }

    /// <summary>
    /// A danger that still counts as chasing ignores new corpses. The fight must therefore clear
    /// that flag, or the danger would never eat again.
    /// </summary>
    [Fact]
    public void AFightOnTheWayToACorpseLeavesTheDangerFreeToFindTheNextOne()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion), power: 50);
        var danger = Prowler(Den.Position + new Vector3(20f, 0f, 0f));
        var corpse = Corpse("ZebraCorpse", danger.Transform.Position + new Vector3(8f, 0f, 0f));
        Sniff(danger, corpse);
        danger.AttackPlayer();
        danger.LeavePlayer();
        Assert.False(danger.chasingDeadPrey);
        Sniff(danger, corpse);
        Assert.True(danger.chasingDeadPrey);
    }

    [Fact]
    public void AMarkerRetargetedHoversTwoAboveItsTargetAndAPointerWhoseTargetIsGoneHides()
    {
        LaunchAt(Animal.Lion, Stats(Animal.Lion));
        var target = Game.Engine.CreateObject("Target", new Vector3(3f, 1f, 4f));
        var marker = Game.Engine.CreateObject("Marker", new Vector3(0f, 9f, 0f)).Add<VerticalArrow>();
        marker.target = Game.Engine.CreateObject("Old", Vector3.Zero).Transform;
        Game.Step();
        marker.SetTargetAndOffset(target.Transform);
        // Read without a step: setting the target moves the marker at once, from the target's
        // height of 1 up to 3. Later moves are followed on the next step.
        Assert.Equal(new Vector3(3f, 3f, 4f), marker.Transform.Position);
        target.Transform.Position = new Vector3(5f, 0f, 5f);
        Game.Step();
        Assert.Equal(new Vector3(5f, 2f, 5f), marker.Transform.Position);

        var pointer = Game.Engine.CreateObject("Pointer", Vector3.Zero).Add<ArrowForOneTarget>();
        pointer.target = Game.Engine.CreateObject("Above", new Vector3(0f, 10f, 0f)).Transform;
        Game.Step();
        // The target is straight overhead, so with the height left out there is no direction to
        // turn to and the pointer keeps its rotation.
        Assert.Equal(Quaternion.Identity, pointer.Transform.Rotation);

        // Marker and pointer now share this target, so switching it off once tests both.
        target.SetActive(false);
        pointer.target = target.Transform;
        Game.Step();
        Assert.False(marker.GameObject.ActiveSelf);
        Assert.False(pointer.GameObject.ActiveSelf);
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The target is chosen after the arrow is switched on but before its first step, so whatever
    /// it does on starting must not put another target in its place.
    /// </summary>
    [Theory]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void TheMatesArrowPointedAtTheBreedingPlaceAsItIsSwitchedOnKeepsThatTarget(Animal animal)
    {
        LaunchAt(animal, Stats(animal));
        var arrow = Named(Fernmoor.Game.Scenes.DangersPart.MateArrowKey).Get<ArrowControllerCroc>()!;
        arrow.GameObject.SetActive(true);
        arrow.TargetIsBreedPlace();
        Game.Step();
        Assert.Same(arrow.breedPlace, arrow.target);
        var to = (arrow.breedPlace!.Position - arrow.Transform.Position) with { Y = 0f };
        // Both vectors have length one, so their dot product is the cosine of the angle between
        // them; above 0.99 means within about 8 degrees.
        Assert.True(Vector3.Dot(arrow.Transform.Forward, Vector3.Normalize(to)) > 0.99f);
        arrow.TargetIsMother();
        Assert.Same(arrow.mother, arrow.target);
    }

    [Fact]
    public void TheCrocodilesMissionArrowPointsAtTheDen()
    {
        LaunchAt(Animal.Croc, Stats(Animal.Croc));
        var mouth = (Fernmoor.Game.Player.PlayerSecondSensorCroc)Mouth;
        mouth.missionArrow!.SetActive(true);
        Game.Step();
        var arrow = mouth.missionArrow.Transform;
        // The height is left out because the arrow is expected to turn level, whatever the height
        // of the den.
        var to = (Den.Position - arrow.Position) with { Y = 0f };
        Assert.True(Vector3.Dot(arrow.Forward, Vector3.Normalize(to)) > 0.99f);
    }
}
