using System.Numerics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player.Vitals;

namespace Fernmoor.Game.Tests.Enemies;

public class HuntersInTheWorldTests : VitalsWorld
{
    /// <summary>The world's first hunter, its group switched on as the first map extension does, with the player <paramref name="away"/> from it.</summary>
    private HuntermanBase FirstHunter(Animal animal, float away)
    {
        LaunchAt(animal);
        CurrentManager().huntermans!.SetActive(true);
        var hunter = Named("Hunterman1").Get<HuntermanBase>()!;
        Game.Step();
        var player = Controller.Transform;
        player.Position = (hunter.Transform.Position + new Vector3(away, 0f, 0f)) with { Y = player.Position.Y };
        return hunter;
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void AHunterNoticesThePlayerShootsOnItsClipAndEachBulletIntoTheHitBoxCostsTwenty(Animal animal)
    {
        var hunter = FirstHunter(animal, 8f);
        var start = Controller.healthAmount;
        Game.RunSeconds(6);

        Assert.False(hunter.isWalking);
        Assert.True(hunter.bulletIndex >= 3, $"{hunter.bulletIndex} shots");
        var lost = (start - Controller.healthAmount) * Controller.maxHealth;
        Assert.True(lost >= 60f, $"lost {lost}");
        Assert.Equal(Math.Round(lost / 20f) * 20f, lost, 2);
    }

    [Fact]
    public void WhenPlayStopsTheHunterLetsGoAndPatrolsUntilPlayRunsAgainThenTheSensorNoticesThePlayerStillInIt()
    {
        var hunter = FirstHunter(Animal.Lion, 8f);
        Game.RunSeconds(1);
        Assert.True(hunter.playerIsNear);
        var gm = CurrentManager();
        gm.gameIsRunning = false;
        Game.Step();
        Assert.False(hunter.playerIsNear);
        Game.Step();
        Assert.True(hunter.isWalking);
        Assert.False(hunter.agent!.IsStopped);
        Assert.False(hunter.animator!.GetBool(HuntermanBase.ShootingBool));
        // The dead player lies inside the sensor: the hunter must not take it up again while play is stopped.
        Game.RunSeconds(1);
        Assert.False(hunter.playerIsNear);
        Assert.True(hunter.isWalking);

        gm.gameIsRunning = true;
        Game.Step(3);
        Assert.True(hunter.playerIsNear);
    }

    [Fact]
    public void AKilledHunterFallsIntoItsRagdollPaysAndStopsShooting()
    {
        var hunter = FirstHunter(Animal.Croc, 8f);
        Game.RunSeconds(1);
        var gm = CurrentManager();
        var before = gm.PowerBalance;
        var health = hunter.healthControllerEnemy!;
        ((HealthControllerEnemyBase)health).ReduceHealth(Controller.Transform, 1000f);
        Game.RunSeconds(2);
        Assert.True(hunter.triggerDead);
        Assert.Equal(EnemyHealthBase.DeadTag, hunter.GameObject.Tag);
        Assert.False(hunter.agent!.Enabled);
        var ragdoll = hunter.GameObject.GetInChildren<HuntermanRagdoll>()!;
        Assert.False(ragdoll.pelvisRb!.IsKinematic);
        Assert.True(gm.PowerBalance > before || Mouth.PowerStillToCount > 0, "the kill paid nothing");
        var shots = hunter.bulletIndex;
        Game.RunSeconds(2);
        Assert.Equal(shots, hunter.bulletIndex);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void TheFirstHunterIsTheHunterMissionsFoe(Animal animal)
    {
        LaunchAt(animal);
        var health = Named("Hunterman1").Get<HealthControllerEnemyBase>()!;
        Assert.Equal(HuntersPart.HunterMission, health.missionIndex);
        Assert.NotNull(health.taskbarManager);
        Assert.Equal(0, Named("Hunterman2").Get<HealthControllerEnemyBase>()!.missionIndex);
    }

    [Fact]
    public void HuntersPatrollingShootingAndTheirBulletsInFlightAllocateNothingInASteadyFrame()
    {
        var hunter = FirstHunter(Animal.Bear, 8f);
        // The bullets miss (the hit box is off) and fly on to the rim, so no hit's flash falls in the count.
        Named(ShotsPart.HitBoxKey).SetActive(false);
        // Long enough for the second hunter to walk its loop once and the bullets to have met every broad-phase cell
        // on their way: what either meets for the first time may allocate once.
        Game.RunSeconds(180);
        var least = long.MaxValue;
        for (var stretch = 0; stretch < 10 && least > 0; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.RunSeconds(5);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(hunter.playerIsNear);
        Assert.True(hunter.bulletIndex > 0);
        Assert.True(least == 0, $"every five seconds of hunting allocated, the least {least} bytes");
    }
}
