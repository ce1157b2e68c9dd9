/*
 * Runs one animal at a time on a flat floor and checks how its controller, animator and follow
 * camera answer a scripted pointer. Each test builds its own PlayerWorld, pushes the stick, holds
 * it for a count of 1/60 s frames and then reads the state left behind. Push comes first, because
 * Hold and Release carry on from the press it makes. Baselines such as the start position, the top
 * speed or the turn are read before the step that may change them.
 */
using System.Numerics;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player;

public class PlayerControllerTests
{
    public static TheoryData<Animal> Animals => [Animal.Lion, Animal.Croc, Animal.Bear];

    [Theory]
    [MemberData(nameof(Animals))]
    public void DraggingRunsTheAnimalTowardTheStickAndTheCameraFollows(Animal animal)
    {
        var world = PlayerWorld.Of(animal);
        var start = world.Controller.Transform.Position;

        world.Push(new Vector2(150f, 0f));
        world.Hold(150);
        var p = world.Controller.Transform.Position;

        Assert.True(p.X - start.X > 5f, $"{animal} did not run toward +x: {p}");
        // Sideways drift below half the forward travel keeps the path within about 27 degrees of
        // the push, which leaves room for the curve of the first turn.
        Assert.True(MathF.Abs(p.Z - start.Z) < 0.5f * (p.X - start.X), $"{animal} ran off its heading: {p}");
        Assert.Equal(0f, p.Y, 2);
        Assert.True(world.Controller.moving);
        Assert.True(world.Camera.animalIsRunning);

        // The 120 frames give two seconds for the speed to fall to zero and for the camera to
        // close in on its follow point.
        world.Release(120);
        var cam = world.Camera.Transform.Position;
        Assert.True(Vector3.Distance(world.Controller.Transform.Position + world.Camera.offset, cam) < 0.2f, $"camera {cam} is not at its follow point");
        Assert.False(world.Camera.animalIsRunning);
        Assert.Equal(0f, world.Controller.currentSpeed, 1);
    }

    [Fact]
    public void InsideTheDeadZoneTheAnimalSlowsButTheRunEffectsKeepTheirState()
    {
        var world = PlayerWorld.Of(Animal.Lion);
        var lion = world.Controller;
        world.Push(new Vector2(120f, 0f));
        world.Hold(60);
        Assert.True(lion.windParticle!.IsPlaying);
        Assert.All(lion.footTrails, t => Assert.True(t.Emitting));
        var speed = lion.currentSpeed;

        // Straight into the dead zone: passing through the walk range would stop the effects.
        world.Pointer.MoveTo(PlayerWorld.Centre + new Vector2(5f, 0f));
        world.Engine.Frames(1);
        world.Hold(30);

        Assert.False(lion.moving);
        Assert.True(lion.currentSpeed < speed * 0.8f);
        Assert.True(world.Magnitude < 0.8f);
        Assert.True(lion.windParticle.IsPlaying);
        Assert.All(lion.footTrails, t => Assert.True(t.Emitting));
        Assert.True(world.Camera.animalIsRunning);

        world.Release();
        // Release steps a single frame here, so the effects have to stop in the very frame that
        // sees the stick let go.
        Assert.False(lion.windParticle.IsPlaying);
        Assert.All(lion.footTrails, t => Assert.False(t.Emitting));
        Assert.False(world.Camera.animalIsRunning);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void ReachingLowEnergyHalvesTheTopSpeedOnce(Animal animal)
    {
        var world = PlayerWorld.Of(animal);
        var controller = world.Controller;
        var top = controller.maxSpeed;
        // Just above the 0.05 limit, so the drain of the run itself carries the energy across it
        // during the five seconds held.
        controller.energyAmount = 0.051f;

        world.Push(new Vector2(150f, 0f));
        world.Hold(300);

        Assert.False(controller.HeCanRun);
        // The top speed was read before the run, so a second halving would show as a quarter of
        // it.
        Assert.Equal(top * 0.5f, controller.maxSpeed, 4);
        Assert.Equal(0.4f, controller.slowFactor);
        Assert.True(controller.energyAmount < 0.05f);
        Assert.True(controller.energyCanvasIsShowing);
        Assert.False(world.Camera.animalIsRunning);
        Assert.Equal(controller.maxSpeed, controller.currentSpeed, 0.05f);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void StopMovementFreezesTheAnimalUntilStartMovement(Animal animal)
    {
        var world = PlayerWorld.Of(animal);
        var controller = world.Controller;
        world.Push(new Vector2(150f, 0f));
        world.Hold(30);

        controller.StopMovement();
        // Read before any further frame, so the exact comparison below also catches a drift of one
        // frame.
        var frozenAt = controller.Transform.Position;
        world.Hold(30);

        Assert.Equal(frozenAt, controller.Transform.Position);
        Assert.Equal(0f, controller.currentSpeed);
        Assert.Equal(0f, world.Magnitude);
        Assert.False(controller.MoveForward);
        Assert.False(world.Camera.animalIsRunning);

        // No new Push is made: the press from before the stop is still down and must drive the
        // animal again.
        controller.StartMovement();
        world.Hold(30);
        Assert.True(controller.Transform.Position.X > frozenAt.X + 0.5f);
    }

    [Fact]
    public void TheCrocodilesStopZeroesTheAnimatorTurnButKeepsItsFieldForTheNextPush()
    {
        var world = PlayerWorld.Of(Animal.Croc);
        var croc = (PlayerControllerCroc)world.Controller;
        // A one-frame drag and six held frames make eight frames in all, early enough to catch the
        // turn blend while it is well above zero.
        world.Push(new Vector2(150f, 0f), dragFrames: 1);
        world.Hold(6);
        var turn = croc.VelocityX;
        Assert.True(turn > 0.1f, $"a push to the right gives a right turn blend, got {turn}");

        croc.StopMovement();

        Assert.Equal(0f, croc.animator!.GetFloat(PlayerAnimators.VelocityX));
        Assert.Equal(turn, croc.VelocityX);

        croc.StartMovement();
        world.Engine.PhysicsSteps(1);
        // Over 80% of the turn after one physics step means the blend resumed from the kept field
        // and did not build up again from zero.
        Assert.True(croc.animator.GetFloat(PlayerAnimators.VelocityX) > turn * 0.8f);
    }
}
