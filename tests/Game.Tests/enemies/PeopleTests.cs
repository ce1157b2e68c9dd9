/*
 * Tests the human foes inside whole game worlds: a test launches an animal's world, puts a foe and
 * the player at a chosen distance, steps frames and reads the state the foe exposes. LaunchAt has
 * to come first, because the player, the managers and the scene objects are looked up in the world
 * it starts. Where a helper or test swaps in an animator controller holding only parameters, no
 * clip can raise an event, so the test itself calls methods such as EnableNext, Shoot or Grounded
 * at the moment a clip would. Foes' sensors are mostly switched off too, so that the test decides
 * when playerIsNear turns true. Timings are checked by counting steps until a trigger is set, with
 * a few frames of tolerance.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Dangers;

namespace Fernmoor.Game.Tests.Enemies;

/// <summary>Tribesmen, villagers, the village boss and the raft spearman in their worlds; clip events are the test's.</summary>
public class PeopleTests : DangerWorld
{
    /// <summary>
    /// Seconds in one step, so Game.Step(600) covers ten seconds and a wait of two seconds is about
    /// 120 steps.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Inactive objects are searched too, so the manager is found even before a test switches its
    /// house on; Single throws unless exactly one exists.
    /// </summary>
    private TribesManager Tribes => Game.Engine.FindAllAssignable<TribesManager>(includeInactive: true).Single();

    /// <summary>
    /// A fresh snapshot on each call. A dead tribesman stays in it for as long as its body is
    /// active, so this count can exceed aliveCount.
    /// </summary>
    private List<TribeControllerBase> Tribesmen() =>
        Game.Engine.FindAllAssignable<TribeControllerBase>().Where(t => t.GameObject.ActiveInHierarchy).ToList();

    /// <summary>A live copy of the tribe's tribesman beside the player, its sensor out of the way, its animator only parameters.</summary>
    private T Tribesman<T>(Vector3 offset) where T : TribeControllerBase
    {
        // The sensor is switched off before the copy is activated, otherwise it could notice the
        // player beside it during the first step.
        var copy = Game.Engine.Instantiate(Tribes.tribe!, null, PlayerRoot.Position + offset, Quaternion.Identity);
        copy.Transform.Find("Sensor")!.GameObject.SetActive(false);
        var tribe = copy.Get<T>()!;
        copy.SetActive(true);
        // The controller needs each parameter the tribesman reads or writes, but has no clips, so
        // a set trigger stays visible until the test clears it.
        tribe.animator!.Controller = new AnimatorController("TestTribe").Bool(TribeController.IsAimingBool).Bool(ChasingFoeBase.IsFightingBool)
            .Bool(CreatureControllerBase.IsRunning).Trigger(TribeController.ShootTrigger).Bool(DeathRagdoll.IsDead);
        Game.Step();
        // Disabled only after the first step. From here the agent no longer walks the tribesman,
        // so the distance to the player is the one the test sets, while its speed, stop flag and
        // destination can still be read.
        tribe.agent!.Enabled = false;
        return tribe;
    }

    /// <summary>The first of a pair the tribe makes at once in <paramref name="animal"/>'s world.</summary>
    private TribeControllerBase FreshTribesman(Animal animal)
    {
        LaunchAt(animal);
        // A pair is made only while the alive count is zero, so the count is cleared before
        // asking; otherwise the list below could be empty and the index would throw.
        Tribes.aliveCount = 0;
        Tribes.CreateTribesForMission();
        Game.Step();
        return Tribesmen()[0];
    }

    /// <summary>
    /// Moves the player rather than the foe, to an offset measured from the foe, then steps once so
    /// that the foe has reacted before the caller asserts.
    /// </summary>
    private void At(CreatureControllerBase foe, Vector3 offset)
    {
        PlayerRoot.Position = foe.Transform.Position + offset;
        Game.Step();
    }

    /// <summary>Frames until the trigger is set (then cleared), or -1 within the limit.</summary>
    private int FramesUntil(Animator animator, string trigger, int limit = 600)
    {
        // Counting starts at 1, so a trigger already set by the first step gives 1. Clearing it on
        // the way out lets a second call in a row measure the next full interval.
        for (var i = 1; i <= limit; i++)
        {
            Game.Step();
            if (!animator.IsTriggerSet(trigger)) continue;
            animator.ResetTrigger(trigger);
            return i;
        }
        return -1;
    }

    /// <summary>The player's bullet hit box and the middle of its capsule, where a thrower aims.</summary>
    private (Transform Taker, Vector3 Middle) BulletTaker()
    {
        // The capsule's centre is in local space and is turned into a world point here; it is
        // computed once, so it holds only while the player stands still.
        var taker = Named(ShotsPart.HitBoxKey);
        var capsule = taker.Get<CapsuleCollider>()!;
        return (taker.Transform, taker.Transform.TransformPoint(capsule.Center));
    }

    /// <summary>
    /// healthAmount is a fraction of the maximum: 0.8 with a maximum of 100 reads as 80 points,
    /// which lets a test compare damage in points.
    /// </summary>
    private float PlayerHitPoints => Controller.healthAmount * Controller.maxHealth;

    [Fact]
    public void ATribeStartingEmptyGetsAPairAfterHalfASecondTheNextTenSecondsAfterBothDiedAndMissionTwentyStepsOncePerDeath()
    {
        LaunchAt(Animal.Lion);
        Named(PlaceNames.TribeHouse + "RealModel").SetActive(true);
        var bar = Game.Engine.FindAllAssignable<MissionBar>(includeInactive: true).Single();
        // The half second is bracketed: nobody after 0.4 s, the pair there after 0.6 s in all.
        Game.RunSeconds(0.4);
        Assert.Empty(Tribesmen());
        Game.RunSeconds(0.2);
        var pair = Tribesmen();
        Assert.Equal(2, pair.Count);
        Assert.Equal(2, Tribes.aliveCount);
        Assert.All(pair, t => Assert.True(Flat(t.Transform.Position, Tribes.zone!.Position) < 0.5f));

        // Asking for the mission pair while two are alive must change nothing.
        Tribes.CreateTribesForMission();
        Game.Step();
        Assert.Equal(2, Tribesmen().Count);

        // Level 20 keeps its progress at index 19. Five steps with isDead held true must still add
        // only one, so the death is counted on its first frame and not on each.
        bar.TaskLevel = 20;
        pair[0].healthControllerEnemy!.isDead = true;
        Game.Step(5);
        Assert.Equal(1f, bar.taskAmounts[19]);
        // With the level moved on, the second death lowers the alive count but leaves level 20's
        // amount at 1.
        bar.TaskLevel = 21;
        pair[1].healthControllerEnemy!.isDead = true;
        Game.Step(5);
        Assert.Equal(1f, bar.taskAmounts[19]);
        Assert.Equal(0, Tribes.aliveCount);

        // The five steps above already used 0.08 s, so this reaches about 9.88 s and the next run
        // about 10.28 s, on either side of the ten-second wait. The two bodies are still active,
        // hence four tribesmen but only two alive.
        Game.RunSeconds(9.8);
        Assert.Equal(2, Tribesmen().Count);
        Game.RunSeconds(0.4);
        Assert.Equal(4, Tribesmen().Count);
        Assert.Equal(2, Tribes.aliveCount);
    }

    [Fact]
    public void ATribesmanKilledThroughItsHealthFallsCountsOnceAndSinksAwayWhole()
    {
        var tribe = FreshTribesman(Animal.Croc);
        var health = (HealthControllerEnemyBase)tribe.healthControllerEnemy!;
        Assert.Same(tribe.GameObject, health.GameObject);
        // Removing the full maximum kills in one blow through the ordinary damage path, unlike the
        // tests that set isDead directly.
        health.ReduceHealth(PlayerRoot, health.maxHealth);
        Game.Step(3);
        Assert.True(tribe.triggerDead);
        Assert.Equal(1, Tribes.aliveCount);
        Assert.Equal("Untagged", tribe.GameObject.Tag);
        Assert.False(tribe.agent!.Enabled);
        // Time to sink is the height still to go divided by the sinking speed; from 1 down to -1
        // at 0.5 a second it would be 4 s. The extra second below is margin.
        var sink = (tribe.Transform.Position.Y - HealthControllerEnemyBase.SinkHeight) / HealthControllerEnemyBase.SinkSpeed;
        Game.RunSeconds(HealthControllerEnemyBase.CorpseWait + sink + 1);
        Assert.False(tribe.GameObject.ActiveSelf);
        // Still one: putting the body away must not count the same death again.
        Assert.Equal(1, Tribes.aliveCount);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void ATribesmanFallsThroughItsTribeRagdollKeepingItsBiteTriggerAndIsFrozenBeforeItSinks(Animal animal)
    {
        var health = (HealthControllerEnemyBase)FreshTribesman(animal).healthControllerEnemy!;
        var ragdoll = Assert.IsType<TribeRagdoll>(health.ragdollEnemy);
        // This trigger sits on the tribesman's own object, not on a ragdoll part, so neither the
        // fall nor the later freeze may switch it off with the parts.
        var trigger = ragdoll.sensorCollider!;
        Assert.Same(health.GameObject, trigger.GameObject);
        // Kinematic while alive, so the animator moves the bones; death reverses both, freeing the
        // pelvis and stopping the animator.
        Assert.True(ragdoll.pelvisRb!.IsKinematic);

        health.ReduceHealth(PlayerRoot, health.maxHealth);
        Game.Step();
        Assert.False(ragdoll.pelvisRb.IsKinematic);
        Assert.False(ragdoll.animator!.Enabled);
        Assert.True(trigger.Enabled, "the bite trigger went off at death");
        Game.RunSeconds(1);
        Assert.All(ragdoll.ragColliders, c => Assert.Equal(RagdollCore.DeadPartsLayer, c.GameObject.Layer));
        // Ends about 0.1 s past the corpse wait, counted from death, which catches the body just
        // after it is frozen.
        Game.RunSeconds(HealthControllerEnemyBase.CorpseWait - 1 + 0.1);
        Assert.True(ragdoll.pelvisRb.IsKinematic);
        Assert.All(ragdoll.ragColliders, c => Assert.False(c.Enabled));
        Assert.Equal(RagdollCore.UntaggedTag, ragdoll.animator.GameObject.Tag);
        Assert.True(trigger.Enabled, "the freeze took the bite trigger");
    }

    /// <summary>
    /// Checks that a running fight settles into producing no garbage. The real animator controllers
    /// stay in place here, so clips and their events are part of what is measured.
    /// </summary>
    [Fact]
    public void ArchersAndTheBossFightingWithRealClipsReachATenSecondStretchWithoutAllocating()
    {
        LaunchAt(Animal.Lion);
        // Shots that miss and a mouth that bites nobody, so the animal's own hit flash, numbers and fight stay out of the count.
        Named(ShotsPart.HitBoxKey).SetActive(false);
        Mouth.GameObject.SetActive(false);
        Named(PlaceNames.TribeHouse + "RealModel").SetActive(true);
        Named("VillageEnv").SetActive(true);
        Tribes.aliveCount = 0;
        Tribes.CreateTribesForMission();
        var boss = Game.Engine.FindAllAssignable<VillageBossControllerLion>().Single();
        boss.Transform.Position = PlayerRoot.Position + new Vector3(8f, 0f, 0f);
        Game.Step();
        var tribesmen = Tribesmen();
        // Places the pair at x -1 and +1, 2.5 behind the player: about 2.7 away, near enough to
        // aim without running. Warp moves the agent along with the body.
        for (var i = 0; i < tribesmen.Count; i++) tribesmen[i].agent!.Warp(PlayerRoot.Position + new Vector3(i * 2f - 1f, 0f, -2.5f));
        foreach (var t in tribesmen) t.playerIsNear = true;
        boss.playerIsNear = true;
        // Ten seconds of warm-up, so that one-time allocations of a starting fight fall outside
        // the measured stretches.
        Game.Step(600);

        // Keeps the smallest of up to twelve ten-second stretches and stops at the first zero. A
        // single late allocation is tolerated, while one that recurs in every stretch leaves the
        // minimum above zero and fails.
        var least = long.MaxValue;
        for (var s = 0; s < 12 && least > 0; s++)
        {
            // The counter only grows and covers this thread alone, so the difference is what the
            // 600 steps themselves allocated.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Step(600);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        // Guards against an empty success: zero bytes would prove nothing if the archers or the
        // boss had given up the fight.
        Assert.All(tribesmen, t => Assert.True(t.playerIsNear && ((TribeController)t).isAiming));
        Assert.True(boss.playerIsNear);
        // The stretch may come before the boss's first throw: give the fight the time a throw takes.
        for (var i = 0; i < 30 * 60 && !boss.spearScripts.Any(sp => sp.hitted || sp.isThrown || !sp.InHolder); i++) Game.Step();
        Assert.Contains(boss.spearScripts, sp => sp.hitted || sp.isThrown || !sp.InHolder);
    }

    [Fact]
    public void TheMissionPairComesOnlyWhenNoneLivesAndStartsTheRingAgain()
    {
        LaunchAt(Animal.Croc);
        var tribes = Tribes;
        // The count alone decides: with aliveCount at 1 no pair comes, although no tribesman
        // stands in the world.
        tribes.aliveCount = 1;
        tribes.CreateTribesForMission();
        Assert.Empty(Tribesmen());
        tribes.aliveCount = 0;
        tribes.CreateTribesForMission();
        Game.Step();
        Assert.Equal(2, Tribesmen().Count);
        Assert.All(Tribesmen(), t => Assert.IsType<TribeControllerCroc>(t));
        // The new pair sets the count to two and puts the refill progress, and the ring that shows
        // it, back to zero.
        Assert.Equal((2, 0f), (tribes.aliveCount, tribes.fillAmount));
        Assert.Equal(0f, tribes.ring!.FillAmount);
    }

    [Fact]
    public void TheArcherAimsWithinReachAsksForAShotEveryTwoSecondsKeepsItsStateInTheBandRunsBeyondAndLetsGo()
    {
        LaunchAt(Animal.Lion);
        // 2.9 is just inside the reach at which aiming starts.
        var archer = Tribesman<TribeController>(new Vector3(0f, 0f, -2.9f));
        archer.playerIsNear = true;
        Game.Step();
        Assert.True(archer.isAiming);
        Assert.True(archer.agent!.IsStopped);
        Assert.True(archer.animator!.GetBool(TribeController.IsAimingBool));
        // Two seconds are 120 steps, give or take two. The second measurement shows the delay
        // starts over after each shot.
        Assert.InRange(FramesUntil(archer.animator, TribeController.ShootTrigger), 118, 122);
        Assert.InRange(FramesUntil(archer.animator, TribeController.ShootTrigger), 118, 122);

        // 3.2 lies in a band where the present state is kept: an aiming archer goes on aiming. At
        // 3.6 it starts to run, and back at 3.2 it goes on running, so it does not flicker between
        // the two at one border.
        At(archer, new Vector3(0f, 0f, 3.2f));
        Assert.True(archer.isAiming && !archer.isRunning);
        At(archer, new Vector3(0f, 0f, 3.6f));
        Assert.True(archer.isRunning && !archer.isAiming);
        Assert.Equal(3f, archer.agent.Speed);
        Assert.False(archer.agent.IsStopped);
        At(archer, new Vector3(0f, 0f, 3.2f));
        Assert.True(archer.isRunning && !archer.isAiming);

        // Just past ten the archer lets go: both states end, its sensor is enabled so it can
        // notice again, and the speed drops from the running 3 to 1.
        At(archer, new Vector3(0f, 0f, 10.01f));
        Assert.False(archer.playerIsNear || archer.isRunning || archer.isAiming);
        Assert.True(archer.sensorCollider!.Enabled);
        Assert.Equal(1f, archer.agent.Speed);

        // Play stopped: let go and home; play again: toward the player.
        At(archer, new Vector3(0f, 0f, 5f));
        // Set by hand because the sensor's object is switched off in this copy.
        archer.playerIsNear = true;
        CurrentManager().gameIsRunning = false;
        Game.Step();
        Assert.True(archer.backingHome);
        Assert.False(archer.playerIsNear);
        // The step before only marked the archer as going home; the destination is read after one
        // more.
        Game.Step();
        Assert.True(Flat(archer.agent.Destination, archer.home) < 0.01f);
        CurrentManager().gameIsRunning = true;
        Game.Step(2);
        Assert.False(archer.backingHome);
        Assert.True(Flat(archer.agent.Destination, PlayerRoot.Position) < 0.3f);
    }

    [Fact]
    public void AnArrowOrASpearIntoTheBulletTakerCostsTwentyAndSticksElsewhereNothingAndEachGoesBackToItsHolderInItsTime()
    {
        LaunchAt(Animal.Lion);
        var (taker, middle) = BulletTaker();
        var archer = Tribesman<TribeController>(new Vector3(0f, 0f, -3f));
        Named("VillageEnv").SetActive(true);
        var boss = Game.Engine.FindAllAssignable<VillageBossControllerLion>(includeInactive: true).Single();
        boss.Transform.Position = PlayerRoot.Position + new Vector3(3f, 0f, 0f);
        boss.Transform.Find("Sensor")!.GameObject.SetActive(false);
        Game.Step();

        // The throws are lambdas so that each aims and fires only when its turn comes. Stay is how
        // many seconds the projectile remains stuck before it returns to its holder.
        var cases = new (string Name, Action Throw, ThrownProjectile Projectile, float Stay)[]
        {
            ("arrow", () => { archer.EnableNext(); archer.arrowCon!.LookAt(middle); archer.Shoot(); }, archer.arrowScripts[0], 3f),
            ("spear", () => { boss.spearCon!.LookAt(middle); boss.ShootSpear(); }, boss.spearScripts[0], 5f),
        };
        foreach (var (name, shoot, projectile, stay) in cases)
        {
            var before = PlayerHitPoints;
            shoot();
            // Waits at most two seconds for the hit, so a miss fails on the next assert instead of
            // looping forever.
            for (var i = 0; i < 120 && !projectile.hitted; i++) Game.Step();
            Assert.True(projectile.hitted, name);
            Assert.Equal(before - 20f, PlayerHitPoints, 3);
            Assert.Same(taker, projectile.Transform.Parent);
            // Checks 0.1 s before and 0.1 s after the stay: for the arrow, still stuck at 2.9 s
            // and back, hidden and centred in its holder at 3.1 s.
            Game.RunSeconds(stay - 0.1);
            Assert.Same(taker, projectile.Transform.Parent);
            Game.RunSeconds(0.2);
            Assert.Same(projectile.firstParent, projectile.Transform.Parent);
            Assert.Equal(Vector3.Zero, projectile.Transform.LocalPosition);
            Assert.False(projectile.GameObject.ActiveSelf);
        }

        // A wall in the way: the arrow stops in it, costs nothing, and still goes back 3 s later.
        var wall = Game.Engine.CreateObject("Wall", archer.Transform.Position + new Vector3(0f, 1f, 1.6f));
        // With the archer at z -3 from the player, the wall spans about -1.55 to -1.25, squarely
        // between the two.
        wall.Add<BoxCollider>().Size = new Vector3(4f, 4f, 0.3f);
        Game.Step();
        // Read before EnableNext, since the index names the arrow that call is about to show.
        var arrow = archer.arrowScripts[archer.arrowIndex];
        var hp = PlayerHitPoints;
        archer.EnableNext();
        archer.arrowCon!.LookAt(middle);
        archer.Shoot();
        for (var i = 0; i < 120 && !arrow.hitted; i++) Game.Step();
        Assert.True(arrow.hitted);
        Assert.Equal(hp, PlayerHitPoints);
        // In a wall the arrow stops without a parent; only the player's hit box takes it as a
        // child.
        Assert.Null(arrow.Transform.Parent);
        Game.RunSeconds(3.1);
        Assert.Same(arrow.firstParent, arrow.Transform.Parent);
    }

    [Fact]
    public void AProjectileThatMissedIsBroughtBackToItsHolderBeforeItIsShownAgain()
    {
        LaunchAt(Animal.Lion);
        var archer = Tribesman<TribeController>(new Vector3(0f, 0f, -3f));
        var arrow = archer.arrowScripts[0];
        archer.EnableNext();
        // Aimed straight up so that it meets nothing and is still in flight after ten steps.
        archer.arrowCon!.LookAt(archer.arrowCon.Position + MathX.Up);
        archer.Shoot();
        Game.Step(10);
        Assert.True(arrow.isThrown);
        Assert.Null(arrow.Transform.Parent);

        // Turning the index back makes the arrow still in the air the next one to be shown, as
        // happens when the list comes round before a missed arrow has returned.
        archer.arrowIndex = 0;
        archer.EnableNext();
        Assert.Same(archer.arrowCon, arrow.Transform.Parent);
        Assert.Equal(Vector3.Zero, arrow.Transform.LocalPosition);
        Assert.True(arrow.rb!.IsKinematic);
        Assert.False(arrow.isThrown || arrow.hitted);
        Assert.True(arrow.GameObject.ActiveSelf);
        var at = arrow.Transform.Position;
        // Ten steps without movement show that nothing of the old flight carries on while the
        // arrow is held.
        Game.Step(10);
        Assert.Equal(at, arrow.Transform.Position);

        // Thrown again, it leaves at the throw's own speed, not with the last flight's added on.
        archer.Shoot();
        // The throw acts as an impulse, so the speed is force divided by mass: 10 on a mass of 2
        // gives 5. Any velocity left from the last flight would show up here.
        Assert.Equal(archer.force / arrow.rb.Mass, arrow.rb.Velocity.Length(), 3);
    }

    [Fact]
    public void UnequalTwinListsAndARaftIndexOutsideTheZonesAreToldOnceByNameAndTheStepIsSkipped()
    {
        LaunchAt(Animal.Croc);
        var spearman = Game.Engine.FindAll<SpearmanControllerCroc>().First();
        var raft = spearman.Transform.Parent!.GameObject;
        // Works on a copy 40 units off, which leaves the world's own rafts with matching lists and
        // valid indexes.
        var copy = Game.Engine.Instantiate(raft, null, raft.Transform.Position + new Vector3(0f, 0f, 40f), Quaternion.Identity);
        var broken = copy.GetInChildren<SpearmanControllerCroc>(includeInactive: true)!;
        broken.GameObject.Name = "BrokenSpearman";
        // Two separate faults are planted: an index with no zone behind it, and a script list one
        // shorter than its list of bodies.
        broken.raftIndex = 3;
        broken.spearScripts.RemoveAt(0);
        // ToList takes a copy; comparing the live collection with itself later would pass whatever
        // happened.
        var zones = broken.raftsManager!.zonesOccupation.ToList();
        Game.Step(3);
        // Filtering by the quoted name keeps other objects' errors out. Three steps with only two
        // entries show that neither message repeats each frame.
        var errors = Game.Engine.Log.Recent.Where(e => e.Level == LogLevel.Error && e.Message.Contains("'BrokenSpearman'")).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, e => e.Message.Contains("spearRbs") && e.Message.Contains("spearScripts"));
        Assert.Contains(errors, e => e.Message.Contains("raftIndex 3"));

        // With unequal lists both calls do nothing, so each spear body stays kinematic and none is
        // released.
        broken.ShootSpear();
        broken.EnableNextSpear();
        Assert.All(broken.spearRbs, b => Assert.True(b.IsKinematic));
        // Death with a bad index leaves the zones untouched, yet the rest still runs: the raft's
        // mesh is hidden.
        broken.healthControllerEnemy!.isDead = true;
        Game.Step(3);
        Assert.Equal(zones, broken.raftsManager.zonesOccupation);
        Assert.False(broken.raftMesh!.Enabled);
        Assert.Equal(2, Game.Engine.Log.Recent.Count(e => e.Level == LogLevel.Error && e.Message.Contains("'BrokenSpearman'")));
    }

    /// <summary>
    /// T is the spear type, which selects the boss of the given world. It is returned facing +z
    /// with the player ten ahead, its sensor off and its animator reduced to parameters.
    /// </summary>
    private VillageBossControllerBase<T> Boss<T>(Animal animal) where T : ThrownProjectile
    {
        LaunchAt(animal);
        Named("VillageEnv").SetActive(true);
        var boss = Game.Engine.FindAllAssignable<VillageBossControllerBase<T>>().Single();
        boss.Transform.Find("Sensor")!.GameObject.SetActive(false);
        boss.animator!.Controller = new AnimatorController("TestBoss").Trigger(VillageBossControllerLion.ShootTrigger)
            .Trigger(VillageBossControllerLion.DodgeTrigger).Bool(DeathRagdoll.IsDead);
        // Turned to +z before the player is put there, so the first wait starts with no turn to
        // make and left is plainly -x.
        boss.Transform.Rotation = Quaternion.Identity;
        Game.Step();
        At(boss, new Vector3(0f, 0f, 10f));
        return boss;
    }

    [Fact]
    public void TheBossWaitsTurnsLeftLeapsThreeChargesThrowsAndLeapsRightNextTime()
    {
        var boss = Boss<SpearControllerLion>(Animal.Lion);
        var start = boss.Transform.Position;
        boss.playerIsNear = true;
        // Stops at 174 steps; the lower bound of 6 below completes the three-second wait, and the
        // rest of the range leaves time for the turn.
        Game.RunSeconds(2.9);
        Assert.False(boss.isDodging);
        Assert.True(MathX.Angle(MathX.Flat(boss.Transform.Forward), MathX.Forward) < 0.5f, "it waits facing the player");
        var frames = FramesUntil(boss.animator!, VillageBossControllerLion.DodgeTrigger);
        Assert.InRange(frames, 6, 180);
        Assert.True(MathX.Angle(boss.Transform.Forward, -MathX.Right) <= 1.01f, $"faces {boss.Transform.Forward}");
        Assert.True(boss.isDodging);
        var from = boss.Transform.Position;
        // The leap covers one unit a second: 2.5 after 2.5 s, and a second later it has stopped at
        // its full length of 3.
        Game.RunSeconds(2.5);
        Assert.Equal(2.5f, Vector3.Distance(from, boss.Transform.Position), 1);
        Game.RunSeconds(1);
        // The trigger's frame already took the leap's first step.
        Assert.Equal(3f - Frame, Vector3.Distance(from, boss.Transform.Position), 3);
        Assert.Equal(boss.dodgeTarget, boss.Transform.Position);
        Assert.True(boss.Transform.Position.X < start.X);

        // Landing is a clip event, so the test reports it, and the charge starts from here. The
        // throw follows after about 100 steps, or 1.67 s.
        boss.Grounded();
        Assert.InRange(FramesUntil(boss.animator!, VillageBossControllerLion.ShootTrigger), 98, 102);
        Assert.True(boss.waitToDodge && !boss.isShooting);
        Assert.Equal(0f, boss.shootDelta);
        Assert.InRange(FramesUntil(boss.animator!, VillageBossControllerLion.DodgeTrigger), 180, 330);
        // Up crossed with the direction to the player gives the player-facing right: with the
        // player at +z it is +x.
        var toPlayer = MathX.Flat(PlayerRoot.Position - boss.Transform.Position);
        Assert.True(MathX.Angle(MathX.Flat(boss.Transform.Forward), Vector3.Cross(MathX.Up, toPlayer)) <= 1.5f, "the second leap goes to the right");
    }

    [Fact]
    public void TheBossKeepsThePlayerAtTwentyLetsGoJustBeyondKeepingItsChargeAndItsReleaseStopsALeap()
    {
        var boss = Boss<SpearController>(Animal.Croc);
        boss.playerIsNear = true;
        // Puts the boss straight into its charge, skipping the wait and the leap.
        boss.isShooting = true;
        boss.waitToDodge = false;
        Game.RunSeconds(0.5);
        Assert.True(boss.shootDelta > 0.25f);
        // The unit direction times 20 sets the distance exactly without changing the side. Twenty
        // still holds the player and 20.01 does not.
        At(boss, Vector3.Normalize(PlayerRoot.Position - boss.Transform.Position) * 20f);
        Assert.True(boss.playerIsNear);
        var charge = boss.shootDelta;
        At(boss, Vector3.Normalize(PlayerRoot.Position - boss.Transform.Position) * 20.01f);
        Assert.False(boss.playerIsNear);
        Assert.True(boss.waitToDodge);
        // Letting go stops the charge but does not empty it.
        Assert.Equal(charge, boss.shootDelta);

        // Let go while turning aside: the leap never comes, the boss stays where it stood.
        At(boss, new Vector3(0f, 0f, 10f));
        boss.playerIsNear = true;
        // Ends the wait at once, so the next steps are spent turning aside.
        boss.dodgeDelta = 0f;
        Game.Step(3);
        // Makes sure the release comes in mid-turn; had the turn finished, the leap could already
        // have begun.
        Assert.True(MathX.Angle(boss.Transform.Rotation, boss.dodgeRot) > 5f, "still turning");
        boss.ResetEverything();
        var at = boss.Transform.Position;
        Assert.Equal(-1, FramesUntil(boss.animator!, VillageBossControllerLion.DodgeTrigger, 120));
        Assert.False(boss.isDodging);
        Assert.Equal(at, boss.Transform.Position);
    }

    [Fact]
    public void TheSpearmanGrabsOnlyWithoutASpearChargesThreeAndAThirdSecondsAndItsDeathShattersTheRaftAndFreesItsPlaceOnce()
    {
        LaunchAt(Animal.Croc);
        // Picks the raft with index 1, so its place is zonesOccupation[1] in the checks below.
        var spearman = Game.Engine.FindAll<SpearmanControllerCroc>().First(s => s.raftIndex == 1);
        spearman.Transform.Find("Sensor")!.GameObject.SetActive(false);
        spearman.animator!.Controller = new AnimatorController("TestSpearman").Trigger(SpearmanControllerCroc.GrabTrigger)
            .Trigger(SpearmanControllerCroc.ShootTrigger).Bool(DeathRagdoll.IsDead);
        At(spearman, new Vector3(6f, 0f, 0f));
        spearman.playerIsNear = true;
        Game.Step();
        Assert.True(spearman.animator.IsTriggerSet(SpearmanControllerCroc.GrabTrigger));
        spearman.animator.ResetTrigger(SpearmanControllerCroc.GrabTrigger);
        // Stands in for the grab clip's event that puts the spear in hand; the charge of about 200
        // steps, 3.33 s, is counted after it.
        spearman.EnableNextSpear();
        Assert.True(spearman.hasSpear);
        Assert.InRange(FramesUntil(spearman.animator, SpearmanControllerCroc.ShootTrigger), 198, 202);

        // Thrown and at once another in hand: the next cycle asks for no grab.
        spearman.ShootSpear();
        spearman.EnableNextSpear();
        Game.Step();
        // A cast starts either way, but the grab trigger is set only when the hand is empty, as
        // the next throw without a replacement shows.
        Assert.True(spearman.castStarted);
        Assert.False(spearman.animator.IsTriggerSet(SpearmanControllerCroc.GrabTrigger));
        spearman.ShootSpear();
        Game.Step();
        Assert.True(spearman.animator.IsTriggerSet(SpearmanControllerCroc.GrabTrigger));

        var rafts = spearman.raftsManager!;
        spearman.healthControllerEnemy!.isDead = true;
        Game.Step();
        Assert.Equal(0, rafts.zonesOccupation[1]);
        Assert.True(spearman.shatterObject!.ActiveSelf);
        Assert.False(spearman.raftMesh!.Enabled || spearman.raftCollider!.Enabled);
        Assert.Equal(1, spearman.bomb!.BlastCount);
        // Marks the place as taken again while the spearman is still dead. If death were handled
        // on every frame, the next five steps would clear it and add blasts.
        rafts.zonesOccupation[1] = 1;
        Game.Step(5);
        Assert.Equal(1, rafts.zonesOccupation[1]);
        Assert.Equal(1, spearman.bomb.BlastCount);
    }

    [Theory]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Lion)]
    public void AVillagerEngagedInItsFirstSecondsWalksBackToWhereItWasPutNotToTheWorldsOrigin(Animal animal)
    {
        LaunchAt(animal);
        Named("VillageEnv").SetActive(true);
        var villager = Game.Engine.FindAllAssignable<VillagerControllerBase>().First();
        var placed = villager.Transform.Position;
        Game.Step();
        villager.playerIsNear = true;
        PutPlayer(placed + new Vector3(8f, 0f, 0f));
        // Together with the half second below this is about 1.3 s, so home must already be the
        // placed point before the two-second mark.
        Game.RunSeconds(0.8);
        // Let go well before its two-second spot is taken.
        villager.playerIsNear = false;
        PutPlayer(placed + new Vector3(90f, 0f, 0f));
        Game.RunSeconds(0.5);
        Assert.Equal(placed, villager.home);
        Assert.True(Flat(villager.agent!.Destination, placed) < 0.01f, $"walking to {villager.agent.Destination}, placed at {placed}");
    }

    [Fact]
    public void ACrocodileVillagerLetsGoWhenThePlayerLeavesTheVillageAndALionVillagerOutsideTheMainSceneKeepsChasingWhenPlayStops()
    {
        LaunchAt(Animal.Croc);
        Named("VillageEnv").SetActive(true);
        var zone = Game.Engine.FindAll<VillagerManagerCroc>().Single();
        var villager = zone.villagerControllers[0];
        // The zone's manager, not each villager's sensor, engages its villagers when the player is
        // inside and releases them when the player is 80 away.
        PutPlayer(zone.Transform.Position);
        Game.Step(2);
        Assert.All(zone.villagerControllers, v => Assert.True(v.playerIsNear));
        PutPlayer(zone.Transform.Position + new Vector3(80f, 0f, 0f));
        Game.Step(2);
        Assert.All(zone.villagerControllers, v => Assert.False(v.playerIsNear));
        // Either is right: a villager that had hardly moved may already count as home.
        Assert.True(villager.backingHome || villager.atHome);

        // Starts a new world; the zone and villager above belong to the old one and are not used
        // again.
        LaunchAt(Animal.Lion);
        Named("VillageEnv").SetActive(true);
        var lion = Game.Engine.FindAll<VillagerControllerLion>().First();
        // Its own sensor notices the animal once and switches itself off.
        PutPlayer(lion.Transform.Position + new Vector3(3f, 0f, 0f));
        Game.Step(2);
        Assert.True(lion.playerIsNear);
        Assert.False(lion.sensorCollider!.Enabled);
        // With the sensor gone, playerIsNear changes only through the loop and the villager's own
        // reaction to play stopping.
        lion.Transform.Find("Sensor")!.GameObject.SetActive(false);
        // Outside the main scene the chase outlives the stop; in the main scene the same stop ends
        // it.
        foreach (var (mainScene, keeps) in new[] { (false, true), (true, false) })
        {
            lion.itsMainScene = mainScene;
            lion.playerIsNear = true;
            CurrentManager().gameIsRunning = false;
            Game.Step();
            Assert.Equal(keeps, lion.playerIsNear);
            CurrentManager().gameIsRunning = true;
        }
    }
}
