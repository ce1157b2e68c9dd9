/*
 * Checks the cast, charge, hit, release and death of the large beasts in the lion's and the
 * crocodile's worlds. Beast launches a world, steps one frame and hands back the single beast of
 * the wanted type; Probe then gives that beast a bare transform to measure instead of the player,
 * so distances can be exact. Time is measured by counting frames with FramesUntil, and hits are
 * read from the real player's health. Where a clip would call back into the beast, the tests call
 * its BeastClipRelay directly.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Dangers;

namespace Fernmoor.Game.Tests.Enemies;

/// <summary>The rhino, elephant, giraffe and gorilla as their worlds place them; clip events are fired by the test.</summary>
public class ChargingBeastTests : DangerWorld
{
    /// <summary>
    /// Turns a number of stepped frames into seconds for the time windows below.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Launches a fresh world on each call, so a second beast of the same world must be looked up
    /// in the engine and not through another call.
    /// </summary>
    private T Beast<T>(Animal animal = Animal.Lion) where T : ChargingBeastBase
    {
        LaunchAt(animal);
        Game.Step();
        return Game.Engine.FindAllAssignable<T>(includeInactive: true).Single();
    }

    /// <summary>A stand-in the beast measures the player by, at an exact offset from it.</summary>
    private Transform Probe(ChargingBeastBase beast, Vector3 offset)
    {
        // The probe is placed in world space and does not follow the beast. Once the beast moves,
        // the offset changes unless the test places the probe again.
        var probe = Game.Engine.CreateObject("Probe", beast.Transform.Position + offset).Transform;
        beast.playerT = probe;
        return probe;
    }

    /// <summary>Frames until the condition holds (at most <paramref name="limit"/>).</summary>
    private int FramesUntil(Func<bool> done, int limit = 600)
    {
        // The condition is checked before the first step, so one that already holds returns 0.
        // Reaching the limit returns the limit without failing, so callers must assert the state
        // they waited for.
        var frames = 0;
        while (!done() && frames < limit)
        {
            Game.Step();
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// Health is a fraction of the maximum: a hit takes damage divided by maxHealth from it.
    /// </summary>
    private float Health => Controller.healthAmount;

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void TheElephantCastsChargesOnceIntoThePlayerThenStandsStunnedAndAChargeThatMissesHurtsNothing(Animal animal)
    {
        var elephant = Beast<ElephantControllerBase>(animal);
        var damager = elephant.damager!;
        var hurt = damager.Get<ElephantDamagerBase>()!;
        PutPlayer(elephant.Transform.Position + elephant.Transform.Forward * 6f);
        Game.Step();
        Assert.True(elephant.playerIsNear);
        Assert.False(elephant.sensorCollider!.Enabled);
        Assert.True(elephant.arrow!.ActiveSelf);
        Assert.True(elephant.camCam!.PlayerIsInFight);

        var before = Health;
        // The added one is the frame stepped before the count began. The window of 1.6 to 1.72 s
        // accepts 96 to 103 frames.
        var cast = FramesUntil(() => elephant.isRunning) + 1;
        Assert.InRange(cast * Frame, 1.6f, 1.72f);
        Assert.False(elephant.arrow.ActiveSelf);
        var from = PlayerRoot.Position;
        Game.Step();
        Assert.Equal(7f, elephant.agent!.Speed);
        Assert.True(elephant.dustParticle!.ActiveSelf);
        // The agent's goal lies only about one unit from the beast in the first frame of the
        // charge, so it is led along by a near goal and not by a distant one.
        Assert.InRange(Vector3.Distance(elephant.agent.Destination, elephant.Transform.Position), 0.8f, 1.2f);
        var charge = FramesUntil(() => elephant.isStunning) + 1;
        Assert.InRange(charge * Frame, 1.6f, 1.72f);
        // Exactly one hit's worth is gone; a damager that struck twice during the charge would
        // take double and fail here.
        Assert.Equal(before - hurt.damage / Controller.maxHealth, Health, 5);
        Assert.False(damager.ActiveSelf);
        Assert.False(elephant.dustParticle.ActiveSelf);
        // The push threw the player on along the charge.
        Assert.True(Vector3.Dot(PlayerRoot.Position - from, elephant.Transform.Forward) > 1f);
        // 2.45 to 2.55 s is 147 to 153 frames, with the frame that entered the stun counted in.
        var stun = FramesUntil(() => !elephant.isStunning) + 1;
        Assert.InRange(stun * Frame, 2.45f, 2.55f);

        // The next cast; then the player steps aside before the charge.
        PutPlayer(elephant.Transform.Position + elephant.Transform.Forward * 6f);
        FramesUntil(() => elephant.isRunning);
        // Moved only once the charge has begun, eight units to the side, so the beast runs past.
        // The miss must cost no health and must not end the fight either.
        PutPlayer(elephant.Transform.Position + elephant.Transform.Right * 8f);
        before = Health;
        FramesUntil(() => elephant.isStunning);
        Assert.Equal(before, Health);
        Assert.True(elephant.playerIsNear);
    }

    [Fact]
    public void TheRhinoLetsGoBeyondTenInTheSameFrameKeepingItsHalfGrownCastAndItsDeathBlockRunsOnce()
    {
        var rhino = Beast<RhinoControllerLion>();
        // 9.99 lies just inside the release distance of ten, and 10.01 below lies just outside it.
        var probe = Probe(rhino, new Vector3(9.99f, 0f, 0f));
        rhino.playerIsNear = true;
        Game.Step();
        Assert.True(rhino.runStarted);
        Assert.False(rhino.rb!.IsKinematic);
        Assert.True(rhino.camCam!.PlayerIsInFight);
        rhino.isCasting = true;
        Game.Step();
        // A half-grown cast is set by hand, and the sensor is switched off on the next line, so
        // that the release has something to keep and something to restore. The growth must still
        // be 0.5 afterwards, while the circle is hidden and the sensor is on again.
        rhino.shootDelta = 0.5f;
        rhino.sensorCollider!.Enabled = false;

        probe.Position = rhino.Transform.Position + new Vector3(10.01f, 0f, 0f);
        Game.Step();
        Assert.False(rhino.playerIsNear || rhino.isCasting || rhino.castStarted || rhino.runStarted || rhino.isEating);
        Assert.Equal(rhino.walkSpeed, rhino.agent!.Speed);
        foreach (var flag in new[] { CreatureControllerBase.IsRunning, CreatureControllerBase.IsCasting, CreatureControllerBase.IsEating })
            Assert.False(rhino.animator!.GetBool(flag));
        Assert.True(rhino.sensorCollider.Enabled);
        Assert.False(rhino.camCam.PlayerIsInFight);
        Assert.True(rhino.rb.IsKinematic);
        Assert.Equal(0.5f, rhino.shootDelta, 5);
        Assert.False(rhino.castParticleT!.GameObject.ActiveSelf);

        // The attack clip's events: the spikes at the horn, then the next run.
        var relay = rhino.animator!.GameObject.Get<BeastClipRelay>()!;
        // Attack puts the rhino in its attacking state, which the last of the clip's events,
        // AttackIsDone, has to clear.
        rhino.Attack();
        relay.EnableParticle();
        Assert.True(rhino.spikeParticle!.GameObject.ActiveSelf);
        Assert.Equal(0f, Vector3.Distance(rhino.spikeParticle.Position, rhino.spikePlace!.Position), 3);
        relay.AttackIsDone();
        Assert.False(rhino.isAttacking);

        // The fight flag is raised by hand so that its clearing in the death frame can be seen.
        rhino.camCam.PlayerIsInFight = true;
        rhino.healthControllerEnemy!.isDead = true;
        rhino.playerIsNear = true;
        Game.Step();
        Assert.True(rhino.triggerDead);
        Assert.False(rhino.castCircle!.ActiveSelf);
        Assert.False(rhino.camCam.PlayerIsInFight);
        // Shown again after the death as a tracer: if the death block ran a second time, it would
        // hide the circle within these three frames.
        rhino.castCircle.SetActive(true);
        Game.Step(3);
        Assert.True(rhino.castCircle.ActiveSelf);
    }

    /// <summary>
    /// The beasts share one fight flag and do not count who is fighting. The rhino's release lowers
    /// it while the elephant still fights, and the elephant raises it again only when its next
    /// round starts after the stun.
    /// </summary>
    [Fact]
    public void OfTwoBeastsFightingTheFirstToLetGoClearsTheFightUntilTheOthersNextRound()
    {
        var rhino = Beast<RhinoControllerLion>();
        // Looked up in the running world, since calling Beast again would launch another one and
        // leave the rhino behind.
        var elephant = Game.Engine.FindAllAssignable<ElephantControllerBase>(includeInactive: true).Single();
        var near = Probe(rhino, new Vector3(5f, 0f, 0f));
        Probe(elephant, elephant.Transform.Forward * 6f);
        rhino.playerIsNear = elephant.playerIsNear = true;
        Game.Step();
        Assert.True(rhino.camCam!.PlayerIsInFight);
        near.Position = rhino.Transform.Position + new Vector3(30f, 0f, 0f);
        Game.Step();
        Assert.False(rhino.playerIsNear);
        Assert.True(elephant.playerIsNear);
        Assert.False(rhino.camCam.PlayerIsInFight);
        FramesUntil(() => elephant.isStunning);
        FramesUntil(() => !elephant.isStunning);
        Game.Step();
        Assert.True(rhino.camCam.PlayerIsInFight);
    }

    /// <summary>The giraffe's butt reaches 5, the gorilla's landing 4: at the reach itself nothing lands.</summary>
    [Theory]
    [InlineData("Giraffe", 4.99f, true)]
    [InlineData("Giraffe", 5f, false)]
    [InlineData("Gorilla", 3.99f, true)]
    [InlineData("Gorilla", 4f, false)]
    public void AClipsHitLandsOnlyWithinReach(string beast, float away, bool lands)
    {
        ChargingBeastBase b = beast == "Giraffe" ? Beast<GiraffeControllerBase>() : Beast<GorillaControllerBase>();
        var relay = b.animator!.GameObject.Get<BeastClipRelay>()!;
        // No frame is stepped between placing the probe and firing the event, so the beast cannot
        // move and the distance is exact. At 4.99 the giraffe's hit lands, while at 5 the strict
        // comparison fails and health stays as it was.
        Probe(b, new Vector3(0f, 0f, away));
        var before = Health;
        if (b is GiraffeControllerBase) relay.HitPlayer();
        else relay.EnableImpact();
        var damage = b is GiraffeControllerBase g ? g.damage : ((GorillaControllerBase)b).damage;
        Assert.Equal(lands ? before - damage / Controller.maxHealth : before, Health, 5);
    }

    [Fact]
    public void TheGorillaLeapsAlongItsFacingAtJumpSpeedUpToThirtyAndStopsAtTheImpact()
    {
        var gorilla = Beast<GorillaControllerBase>();
        var relay = gorilla.animator!.GameObject.Get<BeastClipRelay>()!;
        // Only the test's events: the clip would end the cast's attack with its own.
        gorilla.animator.Enabled = false;
        var probe = Probe(gorilla, gorilla.Transform.Forward * 6f);
        gorilla.playerIsNear = true;
        Game.Step();
        // Start and facing are read after the frame above, so a turn made in that frame is already
        // part of them.
        var start = gorilla.Transform.Position;
        var facing = gorilla.Transform.Forward;
        relay.JumpStarted();
        // Sixty frames are one second, so the ground covered equals the jump speed, compared to
        // one decimal.
        Game.Step(60);
        var moved = gorilla.Transform.Position - start;
        Assert.Equal(gorilla.jumpSpeed, Flat(gorilla.Transform.Position, start), 1);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved with { Y = 0f }), Vector3.Normalize(facing with { Y = 0f })) > 0.99f);
        Assert.Equal(start + facing * 30f, gorilla.target);

        // The impact event ends the leap: half a second later the gorilla must still be where it
        // landed.
        relay.EnableImpact();
        var landed = gorilla.Transform.Position;
        Assert.True(gorilla.impactParticle!.ActiveSelf);
        Game.Step(30);
        Assert.Equal(0f, Flat(gorilla.Transform.Position, landed), 3);

        // At 100 units a second the leap would cover 100 in these sixty frames, so only the limit
        // of thirty can explain where it stops.
        gorilla.jumpSpeed = 100f;
        relay.JumpStarted();
        for (var i = 0; i < 60; i++)
        {
            // The player keeps ahead, within the release distance.
            probe.Position = gorilla.Transform.Position + facing * 5f;
            Game.Step();
        }
        Assert.Equal(30f, Flat(gorilla.Transform.Position, landed), 1);
    }

    /// <summary>A beast standing on the player turns nowhere instead of taking an invalid rotation.</summary>
    [Theory]
    [InlineData("Rhino")]
    [InlineData("Elephant")]
    [InlineData("Giraffe")]
    [InlineData("Gorilla")]
    public void ABeastFacingAPlayerOnItsOwnSpotKeepsItsRotation(string beast)
    {
        LaunchAt(Animal.Lion);
        Game.Step();
        var b = Game.Engine.FindAllAssignable<ChargingBeastBase>(includeInactive: true).Single(x => x.Name == beast);
        // The agent is stopped so that nothing but the turning code could change how the beast
        // stands.
        b.agent!.IsStopped = true;
        var probe = Probe(b, Vector3.Zero);
        b.playerIsNear = true;
        b.isCasting = true;
        if (b is GiraffeControllerBase giraffe) giraffe.isAttacking = true;
        var before = b.Transform.Rotation;
        for (var i = 0; i < 5; i++)
        {
            // Placed again in each frame, so the direction to the player stays zero even if the
            // beast shifts.
            probe.Position = b.Transform.Position;
            Game.Step();
        }
        Assert.False(float.IsNaN(b.Transform.Rotation.W));
        // A quaternion and its negative describe the same rotation, hence the absolute value;
        // close to 1 means unturned.
        Assert.True(MathF.Abs(Quaternion.Dot(before, b.Transform.Rotation)) > 0.9999f);
    }

    /// <summary>Each world's beasts (the crocodile's melon-throwing hippo among them) with the mission their death steps; the player's bite reaches their health and a kill stops them.</summary>
    [Theory]
    [InlineData(Animal.Lion, "Giraffe:5 Rhino:19 Gorilla:22 Elephant:24")]
    [InlineData(Animal.Croc, "Giraffe:5 Gorilla:19 Hippo:22 Elephant:24")]
    public void TheBeastsCarryTheirMissionsAndDieThroughTheirHealth(Animal animal, string missions)
    {
        LaunchAt(animal);
        Game.Step();
        var beasts = Game.Engine.FindAllAssignable<ChargingBeastBase>(includeInactive: true).ToList();
        // Each entry is a beast's name and its mission number: "Giraffe:5 Rhino:19" becomes
        // Giraffe to 5 and Rhino to 19. The names are compared sorted, so the order in which the
        // engine finds the beasts does not matter.
        var expected = missions.Split(' ').Select(m => m.Split(':')).ToDictionary(m => m[0], m => int.Parse(m[1]));
        Assert.Equal(expected.Keys.Order(), beasts.Select(b => b.Name).Order());
        foreach (var b in beasts)
        {
            var health = (Fernmoor.Game.Dangers.HealthControllerEnemyBase)b.healthControllerEnemy!;
            Assert.Equal(expected[b.Name], health.missionIndex);
            Assert.True(b.GameObject.ActiveInHierarchy);
            Assert.NotNull(health.taskbarManager);
        }

        var giraffe = beasts.Single(b => b.Name == "Giraffe");
        var bar = ((Fernmoor.Game.Dangers.HealthControllerEnemyBase)giraffe.healthControllerEnemy!).taskbarManager!;
        var marker = Game.Engine.FindByName("MissionFoeMarker5Giraffe", includeInactive: true)!;
        Assert.False(marker.ActiveSelf);
        // The giraffe's mission number is 5, so reaching that task level must show its marker.
        bar.TaskLevel = 5;
        Game.Step();
        Assert.True(marker.ActiveSelf);
        giraffe.agent!.IsStopped = true;
        // The player is put 1.5 units behind the giraffe, close enough for its own fight to start.
        PutPlayer(giraffe.Transform.Position - giraffe.Transform.Forward * 1.5f);
        Game.Step(3);
        Assert.True(Controller.isFighting);
        var gHealth = (Fernmoor.Game.Dangers.HealthControllerEnemyBase)giraffe.healthControllerEnemy!;
        // Damage equal to the full health kills in one blow. The next frame must then carry out
        // the death: tag changed, sensor off and marker hidden.
        gHealth.ReduceHealth(PlayerRoot, gHealth.maxHealth);
        Game.Step();
        Assert.True(giraffe.triggerDead);
        Assert.NotEqual("Enemy", giraffe.GameObject.Tag);
        Assert.False(giraffe.sensorCollider!.Enabled);
        Assert.False(marker.ActiveSelf);
    }
}
