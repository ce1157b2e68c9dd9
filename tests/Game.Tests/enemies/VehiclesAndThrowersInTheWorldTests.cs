using System.Numerics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Dangers;

namespace Fernmoor.Game.Tests.Enemies;

public class VehiclesAndThrowersInTheWorldTests : DangerWorld
{
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void EachVehicleIsItsRespawnersGroupAndOneMonkeyOfTheLandCarriesMissionTwentyEight(Animal animal)
    {
        LaunchAt(animal);
        Game.Step();
        var respawner = Game.Engine.FindAllAssignable<VehicleRespawner>(includeInactive: true).Single();
        var vehicle = Game.Engine.FindAllAssignable<VehicleControllerBase>(includeInactive: true).Single();
        var group = respawner is QuadBikeManager bike ? bike.quadBike : ((SafariManagerCroc)respawner).jeepController;
        Assert.Same(group, vehicle.GameObject);
        Assert.Same(respawner.GameObject, vehicle.safariManager);
        Assert.True(vehicle.points.Count >= 2 && vehicle.runPoints.Count >= 2 && vehicle.wheels.Count == 4);
        Assert.NotNull(vehicle.doorAnimator);
        if (vehicle is JeepController jeep) Assert.NotNull(jeep.photographer2);
        else Assert.Equal(20, Game.Engine.FindAll<QuadShooter>(includeInactive: true).Single().totalNumberOfBullets);

        var monkeys = Game.Engine.FindAllAssignable<MonkeyControllerBase>(includeInactive: true);
        Assert.Equal(3, monkeys.Count);
        Assert.Equal([0, 0, 28], monkeys.Select(m => ((HealthControllerEnemyBase)m.healthControllerEnemy!).missionIndex).Order());
        Assert.All(monkeys, m => Assert.Equal(animal == Animal.Lion, m is MonkeyControllerLion));
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level >= Engine.Core.LogLevel.Error);
    }

    /// <summary>The mission monkey, met once its land is open: the animal's bite reaches its health and the kill ends it.</summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void TheMissionMonkeyIsFoughtAndKilledOnTheGroundOfItsLand(Animal animal)
    {
        LaunchAt(animal);
        var monkey = Game.Engine.FindAllAssignable<MonkeyControllerBase>(includeInactive: true)
            .Single(m => ((HealthControllerEnemyBase)m.healthControllerEnemy!).missionIndex == 28);
        monkey.Transform.Parent!.GameObject.SetActive(true);
        Game.Step();
        PutPlayer(monkey.Transform.Position + monkey.Transform.Forward * 1.5f);
        Game.Step(3);
        Assert.True(Controller.isFighting);
        var health = (HealthControllerEnemyBase)monkey.healthControllerEnemy!;
        health.ReduceHealth(PlayerRoot, health.maxHealth);
        Game.Step();
        Assert.True(monkey.triggerDead);
    }

    /// <summary>
    /// A monkey facing the animal keeps throwing, and its fruit reaches the bullet hit box: the throw clip's events
    /// reach the controller from the model, and the fruit passes the animal's own sensors on its way.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void AMonkeysFruitHurtsTheAnimalStandingInFrontOfIt(Animal animal)
    {
        LaunchAt(animal);
        var monkey = Game.Engine.FindAllAssignable<MonkeyControllerBase>(includeInactive: true).First();
        monkey.Transform.Parent!.GameObject.SetActive(true);
        Game.Step();
        var spot = monkey.Transform.Position + monkey.Transform.Forward * 5f;
        PutPlayer(spot);
        var before = Controller.healthAmount;
        var hits = 0;
        for (var i = 0; i < 8 * 60 && hits < 2; i++)
        {
            PlayerRoot.Position = spot with { Y = PlayerRoot.Position.Y };
            var health = Controller.healthAmount;
            Game.Step();
            if (Controller.healthAmount < health) hits++;
        }
        Assert.True(hits >= 2, $"the animal was hit {hits} times in eight seconds");
        Assert.True(Controller.healthAmount < before);
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Message.Contains("no receiver"));
    }

    /// <summary>
    /// An archer that ran up to the animal stands aiming and shoots: its running bool, still on from the run, does
    /// not pull its clip back out of the aim, so the shot clip plays and its arrow hurts.
    /// </summary>
    [Fact]
    public void AnArcherThatRanUpStandsAimingAndItsArrowsHurt()
    {
        LaunchAt(Animal.Lion);
        Named(PlaceNames.TribeHouse + "RealModel").SetActive(true);
        var tribes = Game.Engine.FindAll<TribesManager>(includeInactive: true).Single();
        tribes.aliveCount = 0;
        tribes.CreateTribesForMission();
        Game.Step(5);
        var archer = Game.Engine.FindAllAssignable<TribeController>().First();
        // On the ground of the tribe's area, which stands higher than the start.
        var spot = archer.Transform.Position + archer.Transform.Forward * 8f + new Vector3(0f, 0.2f, 0f);
        PlayerRoot.Position = spot;
        Game.Step();
        var before = Controller.healthAmount;
        var shotClip = false;
        var arrowHits = 0;
        for (var i = 0; i < 8 * 60 && arrowHits == 0; i++)
        {
            PlayerRoot.Position = spot with { Y = PlayerRoot.Position.Y };
            var flying = archer.arrowScripts.Count(a => a.isThrown && !a.hitted);
            Game.Step();
            shotClip |= archer.animator!.IsInState("Shot");
            if (archer.arrowScripts.Count(a => a.isThrown && !a.hitted) < flying && archer.arrowScripts.Any(a => a.hitted)) arrowHits++;
        }
        Assert.True(shotClip, "the archer's shot clip never played");
        Assert.True(arrowHits > 0, "no arrow of the archer struck in eight seconds");
        Assert.True(Controller.healthAmount < before);
    }

    /// <summary>
    /// The village boss waits, turns, leaps aside and throws; its spear, thrown from well inside its sensor, reaches
    /// the animal standing still (it used to drop short into the ground before the animal).
    /// </summary>
    [Fact]
    public void TheBossesSpearReachesAnAnimalStandingTenMetresAway()
    {
        LaunchAt(Animal.Lion);
        Named("VillageEnv").SetActive(true);
        Game.Step();
        var boss = Game.Engine.FindAllAssignable<VillageBossControllerLion>().Single();
        var spot = boss.Transform.Position + boss.Transform.Forward * 10f + new Vector3(0f, 0.2f, 0f);
        PlayerRoot.Position = spot;
        Game.Step();
        var before = Controller.healthAmount;
        var dodged = false;
        for (var i = 0; i < 15 * 60 && Controller.healthAmount >= before; i++)
        {
            PlayerRoot.Position = spot with { Y = PlayerRoot.Position.Y };
            Game.Step();
            dodged |= boss.isDodging;
        }
        Assert.True(dodged, "the boss never leapt aside");
        Assert.True(Controller.healthAmount < before, "no spear reached the animal in fifteen seconds");
        Assert.Contains(boss.spearScripts, s => s.hitted && s.hit.Collider!.CompareTag(BulletTakerBase.BulletTakerTag));
    }
}
