/*
 * Covers the crawlers of the spider and snake islands twice: in the full world, with their nests,
 * chest, king and portal, and singly on a small engine that checks each form's cast. In the world
 * tests Island launches the game, opens the land and steps one frame, after which Put moves the
 * player and steps another, so both count towards any timing. Stopping and resuming play goes
 * through the manager's gameIsRunning, which the nest, the crawlers and their bites respond to.
 * Stage does the setup for the single-crawler tests.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Dangers;

namespace Fernmoor.Game.Tests.Enemies;

/// <summary>The islands' snakes and spiders as the world builds them, the island opened; clip events are the test's.</summary>
public class CrawlerTests : DangerWorld
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The task level is saved before the world is built, so the world starts from it. The default
    /// of 12 is the mission carried by the marked crawlers of the first nest. The lion gets the
    /// spider island and any other animal the snake island.
    /// </summary>
    private void Island(Animal animal, int level = 12)
    {
        LaunchAt(animal, s => s.SetInt(SaveKeys.TaskLevel(animal), level));
        var word = animal == Animal.Lion ? PlaceNames.SpiderIsland : PlaceNames.SnakeIsland;
        Game.Engine.FindAllAssignable<LandPlace>(includeInactive: true).Single(p => p.Row.Word == word).env!.SetActive(true);
        // The player's own bites would kill them mid-test; the tests kill them themselves.
        foreach (var c in All<CrawlerControllerBase>()) c.healthControllerEnemy!.maxHealth = 1e6f;
        Game.Step();
    }

    /// <summary>Puts the player at a spot on the island's ground (the spots given stand on it).</summary>
    private void Put(Vector3 at)
    {
        PlayerRoot.Position = at;
        Game.Step();
    }

    /// <summary>
    /// Searches the engine anew on each call and includes inactive objects, so crawlers are found
    /// even while their island is closed.
    /// </summary>
    private IReadOnlyList<T> All<T>() where T : Component => Game.Engine.FindAllAssignable<T>(includeInactive: true);

    private CrawlerNestBase FirstNest => All<CrawlerNestBase>().Single(n => n.Name.EndsWith("Nest1", StringComparison.Ordinal));

    /// <summary>
    /// Lone crawlers and the king are left out because their Nest is not this one.
    /// </summary>
    private List<CrawlerControllerBase> NestCrawlers(CrawlerNestBase nest) =>
        All<CrawlerControllerBase>().Where(c => c.Nest == nest).ToList();

    /// <summary>
    /// Takes the first match and does not check that it is the only one, unlike the Single lookups
    /// elsewhere.
    /// </summary>
    private T One<T>() where T : CrawlerControllerBase => All<T>().First();

    /// <summary>
    /// Reads the stored amount and not the manager's balance, so a reward counts here only once it
    /// has been saved.
    /// </summary>
    private int SavedPower(Animal animal) => Game.Prefs.GetInt(SaveKeys.PowerAmount(animal));

    [Theory]
    [InlineData(Animal.Lion, 200)]
    [InlineData(Animal.Croc, 250)]
    public void FromTheFourthNestDeathTheChestIsArmedAndItsOpeningPaysOnceHalfASecondInAndClosesThreeAndAHalfLater(Animal animal, int reward)
    {
        Island(animal);
        var chest = All<CrawlerChestBase>().Single();
        var nest = NestCrawlers(FirstNest);
        Assert.Equal(5, nest.Count);
        // Three of the five deaths must leave the chest unarmed; the fourth arms it while one
        // crawler still lives.
        for (var i = 0; i < 3; i++) Kill(nest[i]);
        Game.Step();
        Assert.False(chest.verticalArrow!.ActiveSelf || chest.chestSensor!.ActiveSelf);
        Assert.Equal(3, chest.DeadSnakesCount);
        Kill(nest[3]);
        Game.Step();
        Assert.True(chest.verticalArrow.ActiveSelf && chest.chestSensor!.ActiveSelf);
        Assert.False(nest[3].GameObject.ActiveSelf);
        Game.Step(120); // the kills' own rewards come in first
        var before = SavedPower(animal);

        Put(chest.Transform.Position);
        Assert.True(chest.opened);
        Assert.False(chest.verticalArrow.ActiveSelf || chest.chestSensor.ActiveSelf);
        // Put has already stepped one frame. 27 frames are 0.45 s, too early for the reward; six
        // more make 0.55 s, and it is paid.
        Game.Step(26);
        Assert.Equal(before, SavedPower(animal));
        Game.Step(6);
        Assert.Equal(before + reward, SavedPower(animal));
        Assert.True(chest.animator!.IsInState("Open"));
        // That brings the count to 238 frames, or 3.97 s, with the chest still open. Six more make
        // 4.07 s, past the half second plus three and a half, and it is shut.
        Game.Step(205);
        Assert.True(chest.opened);
        Game.Step(6);
        Assert.False(chest.opened);
        Assert.True(chest.animator.IsInState("Shut"));
        Assert.Equal(before + reward, SavedPower(animal));
    }

    /// <summary>
    /// 1e30 exceeds the 1e6 health that Island gives, so one blow kills. The effects of the death
    /// appear only after the next step, which is why callers step before they assert.
    /// </summary>
    private void Kill(CrawlerControllerBase crawler) =>
        ((HealthControllerEnemyBase)crawler.healthControllerEnemy!).ReduceHealth(PlayerRoot, 1e30f);

    /// <summary>
    /// The lion's spiders may settle up to eight units further from home than the snakes do.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, CrawlerControllerBase.HomeArrival + 8f)]
    [InlineData(Animal.Croc, CrawlerControllerBase.HomeArrival)]
    public void LeavingTheNestSendsEveryNestCrawlerHomeWhileLoneCrawlersAndTheKingChaseOn(Animal animal, float arrival)
    {
        Island(animal);
        // Home is taken at two seconds, or 120 frames. Moving the crawlers away before that would
        // make the far spot their home, and the way back would prove nothing.
        Game.Step(130); // past the 2-s home
        var nest = NestCrawlers(FirstNest);
        var lone = All<CrawlerControllerBase>().First(c => c.Form.Kind == CrawlerKind.Lone);
        var king = All<CrawlerControllerBase>().Single(c => c.Form.Kind == CrawlerKind.King);
        Put(FirstNest.Transform.Position + new Vector3(1f, 0f, 0f));
        Assert.All(nest, c => Assert.True(c.playerIsNear));
        // These two are alerted by hand so that the player's leaving the nest can be shown to have
        // no effect on them.
        lone.playerIsNear = king.playerIsNear = true;
        // Drawn off by the fight, well away from home.
        foreach (var c in nest) c.agent!.Warp(c.home + new Vector3(12f, 0f, 0f));
        Game.Step(30);

        // Six units beyond the nest's radius, so the player is clearly outside it. Within that
        // frame the nest crawlers must have dropped both the player and any cast under way.
        Put(FirstNest.Transform.Position + new Vector3(0f, 0f, -(CrawlersPartRadius + 6f)));
        Assert.All(nest, c => Assert.True(c.isAwayFromHome && !c.playerIsNear && !c.isCasting && c.castingTime == 0f));
        Assert.True(lone.playerIsNear && king.playerIsNear);
        Game.Step(600);
        Assert.All(nest, c =>
        {
            Assert.False(c.isAwayFromHome);
            Assert.True(Flat(c.Transform.Position, c.home) < arrival);
        });
        Assert.True(lone.playerIsNear && king.playerIsNear);
    }

    /// <summary>
    /// Taken from the scene's own constant, so the exit spot above follows if the nest is resized.
    /// </summary>
    private const float CrawlersPartRadius = Fernmoor.Game.Scenes.CrawlersPart.NestRadius;

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void AKingBitesOnThroughThePlayersDeathForNothingUntilTheReviveWhileALoneCrawlerGivesUp(Animal animal)
    {
        Island(animal);
        var king = All<CrawlerControllerBase>().Single(c => c.Form.Kind == CrawlerKind.King);
        var lone = All<CrawlerControllerBase>().First(c => c.Form.Kind == CrawlerKind.Lone);
        // The lone crawler stands two units from the king and the player 1.5, so the player is
        // within half a unit of the one and in reach of the other.
        lone.Transform.Position = king.Transform.Position + new Vector3(2f, 0f, 0f);
        Put(king.Transform.Position + new Vector3(1.5f, 0f, 0f));
        king.playerIsNear = lone.playerIsNear = true;
        Game.Step();
        var manager = CurrentManager();
        manager.gameIsRunning = false;
        var health = Controller.healthAmount;
        // 200 frames are about 3.3 s, enough for the king's cast of 2.5 s to finish and its attack
        // to begin.
        for (var i = 0; i < 200 && !king.isAttacking; i++) Game.Step();
        Assert.True(king.isAttacking && king.playerIsNear);
        king.HitPlayer();
        Assert.Equal(health, Controller.healthAmount);
        // The lone crawler lets go once its own cast and bite are over; the king casts on.
        Game.Step(120);
        // A lone crawler drops the player when play stops, while the king keeps its target and
        // goes on casting and biting without effect.
        Assert.False(lone.playerIsNear);
        Assert.True(king.playerIsNear && (king.isCasting || king.isAttacking));
        Assert.Equal(health, Controller.healthAmount);

        // The same bite from the same place hurts once play runs, so it was the stopped game, and
        // not the distance, that made the earlier one harmless.
        manager.gameIsRunning = true;
        king.HitPlayer();
        Assert.True(Controller.healthAmount < health);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void BetweenThreeAndThreeAndAFifthAChasingCrawlerNeitherCastsNorAimsAgain(Animal animal)
    {
        Island(animal);
        var lone = All<CrawlerControllerBase>().First(c => c.Form.Kind == CrawlerKind.Lone);
        // With no speed the crawler stays put, so only the player's moves change the distance.
        lone.agent!.Speed = 0f;
        var at = lone.Transform.Position;
        Put(at + new Vector3(5f, 0f, 0f));
        Game.Step();
        Assert.True(lone.playerIsNear, "its own sensor did not notice the player");
        Assert.True(lone.runStarted);
        var aimed = lone.agent.Destination;
        // 3.1 lies between the cast distance of 3 and the 3.2 at which chasing resumes. The
        // crawler must not cast there, and its goal must still be the one taken when the player
        // stood at 5. At 2.9 the cast begins.
        PlayerRoot.Position = at + new Vector3(3.1f, 0f, 0f);
        Game.Step(10);
        Assert.False(lone.isCasting || lone.castStarted);
        Assert.Equal(aimed, lone.agent.Destination);
        PlayerRoot.Position = at + new Vector3(2.9f, 0f, 0f);
        Game.Step(2);
        Assert.True(lone.castStarted);
    }

    /// <summary>
    /// Home first equals the starting spot and is replaced at two seconds by wherever the crawler
    /// then is, even in the middle of a chase.
    /// </summary>
    [Fact]
    public void ACrawlerNoticedBeforeTwoSecondsTakesItsTwoSecondSpotAsHome()
    {
        Island(Animal.Lion);
        var lone = One<Spider2ControllerLion>();
        var start = lone.Transform.Position;
        Assert.Equal(start, lone.home);
        Put(start + new Vector3(12f, 0f, 0f));
        lone.playerIsNear = true;
        var frames = 2; // the island's opening frame and the put
        // The loop ends in the frame home changes, or after 300 frames so that a home that never
        // changes fails the range check instead of hanging. The tolerance of 0.05 s is three
        // frames.
        for (; lone.home == start && frames < 300; frames++) Game.Step();
        Assert.InRange(frames * Frame, CrawlerControllerBase.SetHomeDelay - 0.05f, CrawlerControllerBase.SetHomeDelay + 0.05f);
        Assert.True(Flat(start, lone.home) > 1f, "the crawler did not move while chasing");
        // Read in the very frame the new home was taken, so the crawler must still be standing on
        // it.
        Assert.True(Flat(lone.home, lone.Transform.Position) < 0.1f);
    }

    /// <summary>
    /// The sensor counts follow from the crowd: on the crocodile's island 5 + 4 + 2 lone + 1 king
    /// gives 12, while on the lion's the nine nest spiders have none, which leaves 3.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 5, 4, 1, 3)]
    [InlineData(Animal.Croc, 5, 4, 1, 12)]
    public void EachIslandHasTwoNestsLoneCrawlersAndAKingAsleepUntilItOpensWithFourMissionFoesInTheFirstNest(Animal animal, int first, int second, int kings, int sensors)
    {
        // The world is launched without Island, so the land stays closed and the crawlers can be
        // checked while they are still asleep.
        LaunchAt(animal, s => s.SetInt(SaveKeys.TaskLevel(animal), 12));
        var crawlers = All<CrawlerControllerBase>();
        Assert.All(crawlers, c => Assert.False(c.GameObject.ActiveInHierarchy));
        var nests = All<CrawlerNestBase>().OrderBy(n => n.Name).ToList();
        Assert.Equal([first, second], nests.Select(n => NestCrawlers(n).Count));
        Assert.Equal(kings, crawlers.Count(c => c.Form.Kind == CrawlerKind.King && c.portal is not null));
        Assert.Equal(2, crawlers.Count(c => c.Form.Kind == CrawlerKind.Lone));
        var marked = crawlers.Where(c => ((HealthControllerEnemyBase)c.healthControllerEnemy!).missionIndex == 12).ToList();
        Assert.Equal(4, marked.Count);
        Assert.All(marked, c => Assert.Equal(nests[0], c.Nest));
        // Every crawler but the nest spider has its own sensor.
        Assert.Equal(sensors, All<CrawlerSensorBase>().Count);
    }

    [Fact]
    public void PlayStoppingRestsTheNestsZoneUntilPlayRunsAgainWhenAPlayerStillInsideWarnsItAfresh()
    {
        Island(Animal.Lion);
        var nest = FirstNest;
        var crawlers = NestCrawlers(nest);
        Put(nest.Transform.Position + new Vector3(1f, 0f, 0f));
        Assert.True(nest.managerIsWarned);
        var manager = CurrentManager();
        manager.gameIsRunning = false;
        // The nest rests only some time after play stops, so the loop waits up to 400 frames for
        // it; the assertion below catches a nest that never does.
        for (var i = 0; i < 400 && !nest.isChecking; i++) Game.Step();
        Assert.True(nest.isChecking);
        Assert.False(nest.thisCollider!.Enabled || nest.managerIsWarned);
        Game.Step(400);
        Assert.All(crawlers, c => Assert.False(c.playerIsNear));
        Assert.True(nest.isChecking);

        // The player has not moved since entering. Switching the nest's collider on again is what
        // makes it notice someone already inside and warn its crawlers anew.
        manager.gameIsRunning = true;
        Game.Step(3);
        Assert.False(nest.isChecking);
        Assert.True(nest.thisCollider.Enabled && nest.managerIsWarned);
        Assert.All(crawlers, c => Assert.True(c.playerIsNear));
    }

    [Fact]
    public void ADeadKingFallsAndOpensItsPortalWhichTakesThePlayerBackToTheShore()
    {
        Island(Animal.Croc);
        var king = One<SnakeKingController>();
        Kill(king);
        Game.Step();
        Assert.True(king.triggerDeath);
        Assert.False(king.castEffectParent!.ActiveSelf);
        Assert.False(king.thisCollider!.Enabled);
        // The king's body stays in the world after death, unlike a killed nest crawler, which is
        // switched off.
        Assert.True(king.GameObject.ActiveSelf);
        Assert.True(king.portal!.ActiveSelf);
        // The exit is read before the player steps into the portal, so the arrival can be measured
        // against it.
        var exit = king.portal.Get<CrawlerKingPortal>()!.exit!.Position;
        Put(king.portal.Transform.Position);
        Game.Step();
        Assert.True(Flat(PlayerRoot.Position, exit) < 1f);
    }

    /// <summary>
    /// Guards the frame loop against garbage: a fight that allocates steadily would in time cause
    /// collection pauses during play.
    /// </summary>
    [Fact]
    public void ASteadyFightOnTheNestAllocatesNothingAndLogsNoError()
    {
        Island(Animal.Croc);
        // Held in their ring and biting short, untagged so the player does not bite back: the cycle runs on without the hits either side would make.
        foreach (var c in All<CrawlerControllerBase>()) (c.speed, c.disToDamage) = (0f, 0f);
        foreach (var c in All<CrawlerControllerBase>()) (c.agent!.Speed, c.GameObject.Tag) = (0f, "Untagged");
        Put(FirstNest.Transform.Position);
        var least = long.MaxValue;
        // Ten seconds of warm-up let caches and buffers fill before anything is measured.
        Game.Step(600);
        // Up to twelve stretches of ten seconds are measured and the smallest is kept. One clean
        // stretch is enough, so a single late allocation does not fail the test, while one that
        // recurs in every stretch does.
        for (var s = 0; s < 12 && least > 0; s++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Step(600);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(least == 0, $"every stretch of a nest fight allocated, the least {least} bytes");
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level == LogLevel.Error);
        // Shows that the measured frames really held a fight; crawlers that had lost the player
        // would allocate nothing for the wrong reason.
        Assert.All(NestCrawlers(FirstNest), c => Assert.True(c.playerIsNear));
    }
}

/// <summary>The crawler forms on a bare stage: the cast each form times, the trigger its bite sets, and the nest's fault.</summary>
public class CrawlerFormTests
{
    /// <summary>
    /// Adds nothing to the base, so a crawler can have a health component without the game's own
    /// health rules or the world they need.
    /// </summary>
    private sealed class Health : EnemyHealthBase;

    /// <summary>
    /// Builds a scene with one crawler and a player playerAt units away along X. Both are assigned
    /// inside the scene's builder, which runs during LoadNow, so they are null until that call
    /// returns.
    /// </summary>
    private static (GameEngine Engine, CrawlerControllerBase Crawler, Transform Player) Stage(Type type, float playerAt)
    {
        CrawlerControllerBase? crawler = null;
        Transform? player = null;
        var engine = new GameEngine(new GameEngineOptions { Scenes = new Engine.Scenes.SceneRegistry().Add(0, "Crawl", e =>
        {
            var go = e.CreateObject("Crawler");
            crawler = (CrawlerControllerBase)go.Add(type);
            crawler.healthControllerEnemy = go.Add<Health>();
            crawler.animator = go.Add<Animator>();
            // Only the parameters the crawler forms set are declared, with a single state and no
            // transitions. A trigger therefore stays set until the test reads it, and no clip ends
            // the attack.
            crawler.animator.Controller = new AnimatorController("Crawl")
                .Bool(CreatureControllerBase.IsRunning).Bool(CreatureControllerBase.IsCasting)
                .Trigger(CrawlerForms.AttackBite).Trigger(CrawlerForms.SnakeBite).Trigger(CrawlerControllerBase.DieTrigger)
                .State("Idle", 1f).Default("Idle");
            crawler.castParticleT = e.CreateObject("Circle", go.Transform).Transform;
            player = e.CreateObject("Player").Transform;
            player.Position = new Vector3(playerAt, 0f, 0f);
            crawler.playerT = player;
        }) });
        engine.Scenes.LoadNow(engine.Scenes.Registry.Get(0)!);
        return (engine, crawler!, player!);
    }

    /// <summary>
    /// 1 / 0.6 is about 1.67 s. The tolerance of 0.04 s is a little over two frames on either side,
    /// tight enough to tell the three cast lengths apart.
    /// </summary>
    [Theory]
    [InlineData(typeof(SnakeController), 1f / 0.6f, "Attack", true)]
    [InlineData(typeof(SpiderControllerLion), 1f / 0.6f, "Attack", true)]
    [InlineData(typeof(Snake2Controller), 2f, "bite", false)]
    [InlineData(typeof(Spider2ControllerLion), 2f, "Attack", false)]
    [InlineData(typeof(SnakeKingController), 2.5f, "bite", false)]
    [InlineData(typeof(SpiderKingController), 2.5f, "Attack", false)]
    public void ANoticedCrawlerCastsForItsFormsTimeWithTheCircleGrowingThenSetsItsBite(Type type, float seconds, string bite, bool runsFirst)
    {
        var (engine, crawler, _) = Stage(type, 1f);
        crawler.playerIsNear = true;
        engine.Step(1f / 60f);
        // With the player one unit away, the nest forms pass through a running frame first and the
        // others do not, yet by the second frame the cast must have started in both cases.
        Assert.Equal(runsFirst, crawler.animator!.GetBool(CreatureControllerBase.IsRunning));
        engine.Step(1f / 60f);
        Assert.True(crawler.castStarted);
        var t = 0f;
        // The limit of five seconds is twice the longest cast, so a crawler that never attacks
        // fails the range check instead of looping forever.
        while (!crawler.isAttacking && t < 5f)
        {
            Assert.Equal(crawler.castingTime, crawler.castParticleT!.LocalScale.X, 4);
            engine.Step(1f / 60f);
            t += 1f / 60f;
        }
        Assert.InRange(t, seconds - 0.04f, seconds + 0.04f);
        Assert.True(crawler.animator.IsTriggerSet(bite));
        // Called by the test because no clip does it here; finishing the attack must shrink the
        // circle back to nothing.
        crawler.AttackIsDone();
        Assert.Equal(0f, crawler.castParticleT!.LocalScale.X);
    }

    [Fact]
    public void ANestWithoutCrawlersIsReportedOnceAtStart()
    {
        var engine = new GameEngine(new GameEngineOptions { Scenes = new Engine.Scenes.SceneRegistry().Add(0, "Nest", e =>
            e.CreateObject("EmptyNest").Add<SnakesManager>()) });
        engine.Scenes.LoadNow(engine.Scenes.Registry.Get(0)!);
        // Five frames are stepped so that an error logged per frame would show up as several; a
        // single one, naming the object, is accepted.
        for (var i = 0; i < 5; i++) engine.Step(1f / 60f);
        Assert.Single(engine.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("'EmptyNest'"));
    }
}
