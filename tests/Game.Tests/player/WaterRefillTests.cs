using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Player;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player;

/// <summary>Drinking (lion, bear) and the crocodile's swimming, in launched worlds.</summary>
public class WaterRefillTests : GameTestBase
{
    private PlayerControllerBase Player => Game.Engine.FindAllAssignable<PlayerControllerBase>().Single();

    private PlayerSecondSensorBase Mouth => Game.Engine.FindAllAssignable<PlayerSecondSensorBase>().Single();

    private Collider Water(string name)
    {
        var water = Game.Engine.CreateObject(name);
        water.Tag = GroundBuilder.WaterTag;
        var box = water.Add<BoxCollider>();
        box.IsTrigger = true;
        return box;
    }

    [Theory]
    [InlineData(Animal.Lion, "Waterhole", 3.35)]
    [InlineData(Animal.Lion, "PondWater", 2.18)]
    [InlineData(Animal.Bear, "ForestLake", 3.35)]
    public void FromHalfEnergyADrinkIsFullAfterItsSecondOfWaitingAndTheRefill(Animal animal, string waterName, double seconds)
    {
        LaunchReturning(animal);
        var player = Player;
        player.energyAmount = 0.5f;
        var water = Water(waterName);
        Game.Engine.SendTrigger(Mouth.GameObject, water, ContactPhase.Enter);

        Game.RunSeconds(seconds - 0.1);
        Assert.True(player.energyAmount < 1f, $"full before {seconds - 0.1} s");
        Assert.True(player.animator!.GetBool(PlayerAnimators.Drink));
        Game.RunSeconds(0.2);
        Assert.Equal(1f, player.energyAmount);
        Assert.True(water.Enabled);
        Assert.False(player.animator.GetBool(PlayerAnimators.Drink));
    }

    [Fact]
    public void NearlyFullTheWaterIsOnAgainAtOnce()
    {
        LaunchReturning(Animal.Lion);
        Player.energyAmount = 0.96f;
        var water = Water("Waterhole");
        Game.Engine.SendTrigger(Mouth.GameObject, water, ContactPhase.Enter);
        Assert.True(water.Enabled);
        Assert.False(Player.animator!.GetBool(PlayerAnimators.Drink));
    }

    [Fact]
    public void ADrinkCutShortByTheMouthGoingOffLeavesTheWaterOnAndTheDrinkingPoseOff()
    {
        LaunchReturning(Animal.Bear);
        Player.energyAmount = 0.3f;
        var water = Water("ForestLake");
        Game.Engine.SendTrigger(Mouth.GameObject, water, ContactPhase.Enter);
        Game.RunSeconds(1.5);
        Assert.False(water.Enabled);
        Assert.True(Player.animator!.GetBool(PlayerAnimators.Drink));

        Mouth.GameObject.SetActive(false);

        Assert.True(water.Enabled);
        Assert.False(Player.animator.GetBool(PlayerAnimators.Drink));
        Assert.False(Player.energyCanvasIsShowing);
    }

    [Fact]
    public void TheSwimmingCrocodileRefillsAFifthASecondWithoutTheLandDrainAndLeavesTheLowEnergyState()
    {
        LaunchReturning(Animal.Croc);
        var croc = (PlayerControllerCroc)Player;
        CurrentManager().tutorial = false;
        croc.energyAmount = 0.02f;
        croc.EnterLowEnergyState();
        var speed = croc.maxSpeed;

        croc.Swimming();
        Assert.True(croc.animator!.GetBool(PlayerAnimators.IsSwimming));
        Game.RunSeconds(1);
        Assert.InRange(croc.energyAmount, 0.2f, 0.24f);
        Assert.True(croc.HeCanRun);
        Assert.Equal(speed * 2f, croc.maxSpeed);

        croc.NotSwimming();
        var left = croc.energyAmount;
        Game.RunSeconds(1);
        Assert.True(croc.energyAmount < left, "the land drain is back");
        Assert.False(croc.animator.GetBool(PlayerAnimators.IsSwimming));
    }

    [Fact]
    public void ASwimBegunNearlyFullRefillsNothingHoweverLongItLasts()
    {
        LaunchReturning(Animal.Croc);
        var croc = (PlayerControllerCroc)Player;
        croc.energyAmount = 0.95f;
        croc.Swimming();
        croc.energyAmount = 0.5f;
        Game.RunSeconds(2);
        Assert.Equal(0.5f, croc.energyAmount, 3);
        croc.NotSwimming();
        croc.Swimming();
        Game.RunSeconds(1);
        Assert.True(croc.energyAmount > 0.6f);
    }

    [Fact]
    public void TheSwimSensorSwimsInASwimVolumeAndWalksOutOfIt()
    {
        LaunchReturning(Animal.Croc);
        var croc = (PlayerControllerCroc)Player;
        var sensor = croc.GameObject.GetInChildren<PlayerCrocSwimSensor>()!;
        var volume = Game.Engine.CreateObject("RiverSwim");
        volume.Tag = PlayerCrocSwimSensor.SwimTag;
        var box = volume.Add<BoxCollider>();
        box.IsTrigger = true;

        Game.Engine.SendTrigger(sensor.GameObject, box, ContactPhase.Stay);
        Assert.True(croc.swimming);
        Game.Engine.SendTrigger(sensor.GameObject, box, ContactPhase.Exit);
        Assert.False(croc.swimming);
    }
}
