/*
 * Checks how water gives energy back: the lion and the bear drink through a trigger their mouth
 * enters, and the crocodile refills while it swims. The drinking tests build a bare trigger box
 * and send the contact by hand, so no walk to the water is needed, then step the game and look at
 * the energy, the drinking pose and whether the water's collider is on. The crocodile tests start
 * and stop a swim by direct calls, through the swim sensor, or by setting the animal down on the
 * bed of the world's own waters.
 */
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

    /// <summary>
    /// Looked up afresh on each read without asking for inactive objects, and Single throws unless
    /// exactly one is found. Read it after a launch and before the mouth is switched off.
    /// </summary>
    private PlayerSecondSensorBase Mouth => Game.Engine.FindAllAssignable<PlayerSecondSensorBase>().Single();

    /// <summary>
    /// The name counts: with the same box and the same lion at half energy, "Waterhole" takes about
    /// 3.35 s to fill it and "PondWater" about 2.18 s.
    /// </summary>
    private Collider Water(string name)
    {
        var water = Game.Engine.CreateObject(name);
        water.Tag = GroundBuilder.WaterTag;
        var box = water.Add<BoxCollider>();
        box.IsTrigger = true;
        return box;
    }

    /// <summary>
    /// Each time is one second of waiting plus the refill of the missing half: 3.35 leaves 2.35 s
    /// for the refill, 2.18 leaves 1.18 s.
    /// </summary>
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

        // Looks 0.1 s before and 0.1 s after the expected moment, so for 3.35 the drink has to end
        // between 3.25 s and 3.45 s.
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
        // No frame runs between the contact and the checks, so at 0.96 the water has to be on
        // again by the time the trigger call returns.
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
        // Past the waiting second but, from 0.3, still far from full, so the drink is caught in
        // the middle with the water's collider off.
        Game.RunSeconds(1.5);
        Assert.False(water.Enabled);
        Assert.True(Player.animator!.GetBool(PlayerAnimators.Drink));

        // The checks follow without a frame in between, so the clean-up has to happen as the mouth
        // goes off and can't wait for a later step of the drink.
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
        // Read while the low-energy state holds. Leaving that state has to double it again, which
        // is what the last check of the swim compares.
        var speed = croc.maxSpeed;

        croc.Swimming();
        Assert.True(croc.animator!.GetBool(PlayerAnimators.IsSwimming));
        Game.RunSeconds(1);
        // 0.02 plus a fifth is 0.22. A land drain still running beside the refill would pull the
        // result down.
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
        // Whether a swim refills is settled when it begins, at 0.95 here, so the later drop to 0.5
        // changes nothing. After NotSwimming, the next Swimming decides anew at 0.5 and adds about
        // 0.2 in its second.
        croc.energyAmount = 0.5f;
        Game.RunSeconds(2);
        Assert.Equal(0.5f, croc.energyAmount, 3);
        croc.NotSwimming();
        croc.Swimming();
        Game.RunSeconds(1);
        Assert.True(croc.energyAmount > 0.6f);
    }

    // Walking the bed of the world's waters, the deep middle of the river and the big lake as well as their shallows,
    // the crocodile swims and gets its breath back (a swim volume two units deep left the deep bed dry).
    [Fact]
    public void OnTheBedOfTheRiverAndTheBigLakeTheCrocodileSwimsAndRefills()
    {
        LaunchReturning(Animal.Croc);
        var croc = (PlayerControllerCroc)Player;
        var field = Game.Engine.Find<WorldGround>()!.Field!;
        // Every third stretch of the river, and the big lake.
        var waters = field.Water.Where((w, i) => w.Name == "BigLake" || w.Name.StartsWith("River", StringComparison.Ordinal) && i % 3 == 0).ToList();
        // The filter drops a missing name silently, so without this check the loop could pass with
        // the lake left out.
        Assert.Contains(waters, w => w.Name == "BigLake");
        var dry = new List<string>();
        foreach (var area in waters)
        {
            // Three spots for each water: the centre, halfway to the edge on +x and halfway to the
            // edge on -z. Center and HalfSize are flat, so their Y stands for the world's z.
            foreach (var (dx, dz) in new[] { (0f, 0f), (0.5f, 0f), (0f, -0.5f) })
            {
                var x = area.Center.X + area.HalfSize.X * dx;
                var z = area.Center.Y + area.HalfSize.Y * dz;
                var bed = field.SampleHeight(x, z);
                // Only spots under water and inside the walkable world.
                if (bed > area.Level - 0.5f || MathF.Abs(x) > 280f || MathF.Abs(z) > 280f) continue;
                // Ending the previous swim makes each spot start its own at 0.3. Half a second at
                // a fifth per second would give about 0.4, so the limit of 0.35 leaves some slack.
                croc.NotSwimming();
                croc.energyAmount = 0.3f;
                croc.Transform.Position = new System.Numerics.Vector3(x, bed + 0.2f, z);
                Game.RunSeconds(0.5);
                if (!croc.swimming || croc.energyAmount < 0.35f) dry.Add($"{area.Name} ({x:F0}, {z:F0}) bed {bed:F1} under {area.Level:F1}: energy {croc.energyAmount:F2}");
            }
        }
        // The failing spots are gathered first, so one run names them all with their bed, water
        // level and energy.
        Assert.True(dry.Count == 0, "no refill at: " + string.Join("; ", dry));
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

        // A Stay contact without an Enter before it is enough to start the swim, and no frame is
        // needed for either change.
        Game.Engine.SendTrigger(sensor.GameObject, box, ContactPhase.Stay);
        Assert.True(croc.swimming);
        Game.Engine.SendTrigger(sensor.GameObject, box, ContactPhase.Exit);
        Assert.False(croc.swimming);
    }
}
