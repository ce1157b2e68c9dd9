/*
 * Puts a huge animal and the player at chosen distances in a launched world and checks its charge,
 * attack, hits, waiting and death. LaunchWith picks the animal, fixes its reach and turns it to
 * face +z; PutPlayer then moves the animal, not the player, and steps the game so that triggers
 * and scripts react. With the usual reach of 4, a player 3 units ahead is attacked, one at 10 is
 * only charged at, and one at 40 or more is left alone. The hit tests switch the animal's own
 * behaviour off first, so that only the hit under test acts.
 */
using System.Numerics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player.Vitals;

namespace Fernmoor.Game.Tests.PreyAndFamily;

/// <summary>The huge animals in their worlds, the first shrine stage open, with the player put where each case needs it.</summary>
public class HugePreyTests : VitalsWorld
{
    /// <summary>The stage's animal (1 giraffe, 2 rhino, 3 elephant) with its reach set, standing still facing +z, the player far away.</summary>
    private HugePreyControllerBase LaunchWith(Animal animal, int stage = 1, float reach = 4f)
    {
        LaunchAt(animal, s =>
        {
            // Health is a fraction of the maximum, so with 200 a hit worth 30 takes 30 / 200 =
            // 0.15 from a full bar of 1.
            Stats(animal, health: 1f, maxHealth: 200f)(s);
            s.SetInt(SaveKeys.ExtendShrineLevel(animal), 3);
        });
        var huge = Game.Engine.FindAllAssignable<HugePreyControllerBase>().OrderBy(h => h.Name).ToList();
        // Stage counts from one, so stage 2 reads index 1, the rhino. Single throws if that name
        // is missing or doubled, which stops a test from running on the wrong animal.
        var chosen = huge.Single(h => h.Name == new[] { "Giraffe", "Rhino", "Elephant" }[stage - 1]);
        // Replaces the scene's own reach, so that the distances used by the tests mean the same in
        // each world.
        chosen.remainTargetDistance = reach;
        chosen.Transform.Rotation = Quaternion.Identity;
        // Sixty units to the side is outside the trigger, so a test starts with the animal calm
        // and its next PutPlayer counts as a fresh entry.
        PutPlayer(chosen, new Vector3(60f, 0f, 0f));
        return chosen;
    }

    /// <summary>Moves the animal (the player animal's own mover holds its place) so the player stands at <paramref name="local"/> in its frame.</summary>
    private void PutPlayer(HugePreyControllerBase huge, Vector3 local)
    {
        // The offset is turned from the animal's frame into the world's and flattened, then taken
        // away from the player's position. Facing +z with local (0, 0, 10), the animal lands 10
        // units behind the player along z, which leaves the player 10 units in front of it.
        var offset = Vector3.Transform(local, huge.Transform.Rotation) with { Y = 0f };
        var at = Controller.Transform.Position - offset;
        // The agent and the transform are both moved, so that the agent does not go on steering
        // from the old place.
        huge.agent!.Warp(at);
        huge.Transform.Position = at;
        // Contacts and the animal's reaction come from stepping the game, so the asserts after a
        // call see the new state.
        Game.Step(3);
    }

    private static bool AttackShown(HugePreyControllerBase huge) => huge.animator!.GetBool(HugePreyControllerBase.IsAttacking);

    public static TheoryData<Animal> Animals => new() { Animal.Lion, Animal.Croc, Animal.Bear };

    [Theory]
    [MemberData(nameof(Animals))]
    public void ThePlayerInItsTriggerMakesItChargeStopInReachAndLeavingOrStoppedPlaySendsItBackWithBothFlagsClear(Animal animal)
    {
        var huge = LaunchWith(animal);
        // Ten units is inside the trigger but beyond the reach of 4: it runs and does not attack
        // yet.
        PutPlayer(huge, new Vector3(0f, 0f, 10f));
        Assert.Equal(huge.runSpeed, huge.agent!.Speed);
        Assert.False(huge.attacking);

        PutPlayer(huge, new Vector3(0f, 0f, 3f));
        Assert.True(huge.attacking);
        Assert.True(AttackShown(huge));
        Assert.Equal(0f, huge.agent.Speed);

        // Out of the trigger again, which must clear both the field and the animator's flag; one
        // left set would show an attack with nobody there.
        PutPlayer(huge, new Vector3(0f, 0f, 40f));
        Assert.False(huge.attacking);
        Assert.False(AttackShown(huge));
        Assert.Equal(huge.walkSpeed, huge.agent.Speed);

        PutPlayer(huge, new Vector3(0f, 0f, 3f));
        Assert.True(huge.attacking);
        // Here the player stays in reach and only play stops, so the return to walking cannot come
        // from a trigger exit.
        CurrentManager().gameIsRunning = false;
        Game.Step(2);
        Assert.False(huge.attacking);
        Assert.False(AttackShown(huge));
        Assert.Equal(huge.walkSpeed, huge.agent.Speed);
        if (huge is HugePreyControllerBear bear) Assert.False(bear.camCam!.PlayerIsInFight);
    }

    [Theory]
    [InlineData(Animal.Lion, false)]
    [InlineData(Animal.Croc, false)]
    [InlineData(Animal.Bear, true)]
    public void APlayerBehindItIsInReachOnlyForTheBearsAnimal(Animal animal, bool attacks)
    {
        var huge = LaunchWith(animal);
        // With its agent off the animal cannot steer round during the steps in PutPlayer, so the
        // player really stays behind it.
        huge.agent!.Enabled = false;
        PutPlayer(huge, new Vector3(0f, 0f, -3f));
        Assert.Equal(attacks, huge.attacking);
        // The others have noticed the player at 3 units and keep their running speed, but do not
        // count the player as in reach.
        if (!attacks) Assert.Equal(huge.runSpeed, huge.agent.Speed);
    }

    [Fact]
    public void TheBearsAnimalTakesTheCameraForTheFight()
    {
        var huge = (HugePreyControllerBear)LaunchWith(Animal.Bear);
        PutPlayer(huge, new Vector3(0f, 0f, 10f));
        Assert.True(huge.camCam!.PlayerIsInFight);
        PutPlayer(huge, new Vector3(0f, 0f, 60f));
        Assert.False(huge.camCam.PlayerIsInFight);
    }

    [Theory]
    //          animal       stage  event                  health  along
    [InlineData(Animal.Lion, 1,     "HitAttacker",         30f,    "right")]
    [InlineData(Animal.Lion, 2,     "RhinoHitsAttacker",   40f,    "forward")]
    [InlineData(Animal.Croc, 3,     "ElephantHitAttacker", 60f,    "forward")]
    [InlineData(Animal.Bear, 1,     "HitPlayer",           20f,    "forward")]
    public void AHitPushesThePlayerWithTwentyAndTakesItsHealth(Animal animal, int stage, string hit, float health, string along)
    {
        var huge = LaunchWith(animal, stage);
        // Agent and controller are both off, so no charge or attack of its own can add a push or
        // move it before the values are read.
        huge.agent!.Enabled = false;
        huge.Enabled = false;
        PutPlayer(huge, new Vector3(0f, 0f, 2f));
        var before = Controller.healthAmount;
        // The hit is called by its name, so a renamed method fails here although the code would
        // still compile.
        Game.Engine.Dispatcher.Call(huge, hit);
        var direction = along == "right" ? huge.Transform.Right : huge.Transform.Forward;
        Assert.True(Vector3.Distance(direction * 20f, Controller.knockVelocity) < 0.01f, $"knocked {Controller.knockVelocity}");
        // For the 30 point hit this expects 1 - 0.15 = 0.85, compared to three decimals.
        Assert.Equal(before - health / 200f, Controller.healthAmount, 3);
        // Half a second at 60 frames a second is enough for the push to have begun to fade.
        Game.Step(30);
        Assert.True(Controller.knockVelocity.Length() < 20f);
    }

    [Fact]
    public void TheBearsAnimalMissesAPlayerOutOfReach()
    {
        var huge = (HugePreyControllerBear)LaunchWith(Animal.Bear);
        huge.Enabled = false;
        PutPlayer(huge, new Vector3(0f, 0f, 6f));
        // Called directly at 6 units with a reach of 4, so the method itself has to check the
        // distance before it hurts or pushes.
        huge.HitPlayer();
        Assert.Equal(1f, Controller.healthAmount);
        Assert.Equal(Vector3.Zero, Controller.knockVelocity);
    }

    [Fact]
    public void ATreePointHoldsItFiveSecondsBeforeItWalksOn()
    {
        var huge = LaunchWith(Animal.Lion);
        var tree = Game.Engine.CreateObject("Tree", huge.Transform.Position);
        tree.Tag = HugePreyControllerBase.TreeTag;
        var next = Game.Engine.CreateObject("Next", huge.Transform.Position + new Vector3(30f, 0f, 0f));
        // The running tracker is stopped before the targets are swapped; two trackers would both
        // move the same targetIndex.
        huge.StopAllRoutines();
        huge.targets = [tree.Transform, next.Transform];
        huge.targetIndex = 0;
        huge.tracker = huge.StartRoutine(huge.TrackPoints());
        Game.Step(2);
        Assert.False(huge.agent!.Enabled);
        // The index already names the next point while the animal is still held at the tree.
        Assert.Equal(1, huge.targetIndex);
        // Together with the two steps this stays just under five seconds, and the 0.3 that follows
        // goes just past it, so the wait is pinned from both sides.
        Game.RunSeconds(4.8);
        Assert.False(huge.agent.Enabled);
        Game.RunSeconds(0.3);
        Assert.True(huge.agent.Enabled);
        Assert.Equal(next.Transform.Position.X, huge.agent.Destination.X, 1);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void ADeadHugeAnimalStopsSteeringAndLeavesThePlayerAlone(Animal animal)
    {
        var huge = LaunchWith(animal);
        PutPlayer(huge, new Vector3(0f, 0f, 10f));
        var health = huge.GameObject.GetInChildren<EnemyHealthBase>()!;
        // The health component is one of two kinds with different damage methods. A third kind
        // would take no damage here, and the check that the agent is off would then fail.
        switch (health)
        {
            case DangerSensorBase danger: danger.DangerTakesDamage(Controller.Transform, 100000f, false); break;
            case HealthControllerEnemyBase enemy: enemy.ReduceHealth(Controller.Transform, 100000f); break;
        }
        Game.Step(2);
        Assert.False(huge.agent!.Enabled);
        // Leaving and entering again sends the dead animal a new trigger contact, which must not
        // switch its agent or attack back on.
        PutPlayer(huge, new Vector3(0f, 0f, 60f));
        PutPlayer(huge, new Vector3(0f, 0f, 2f));
        Assert.False(huge.agent.Enabled);
        Assert.False(huge.attacking);
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level == Engine.Core.LogLevel.Error);
    }

    [Fact]
    public void AReachOfZeroFromTheSceneIsUsedAsATenthWithAWarning()
    {
        LaunchWith(Animal.Lion);
        var go = Game.Engine.CreateObject("HugeWithoutReach");
        go.Add<Engine.Navigation.NavAgent>();
        var huge = go.Add<HugePreyController>();
        // The reach is not set on this bare object; one step lets the controller start, replace it
        // with LeastReach and log the warning.
        Game.Step();
        Assert.Equal(HugePreyControllerBase.LeastReach, huge.remainTargetDistance);
        Assert.Contains(Game.Engine.Log.Recent, e => e.Level == Engine.Core.LogLevel.Warning && e.Message.Contains("remainTargetDistance"));
    }
}
