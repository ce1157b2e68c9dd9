/*
 * Runs one prey animal in a small scene and checks its grazing, walking, flight, death and fit to
 * the ground. Prey builds the animal with its points along z, and the tests then give the orders a
 * herd would give: PreysWalk, PreysRunAway or MakePreyDead. Time passes only through the engine's
 * frames, so waits are counted in frames of a sixtieth of a second. Points with "eat" in their
 * name make a walking animal stop to graze, while a running one passes them.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Game.PreyAndFamily;
using Fernmoor.Game.Tests.Player;

namespace Fernmoor.Game.Tests.PreyAndFamily;

public class PreyControllerTests
{
    /// <summary>
    /// Frames in a second: 20 * Second is 1200 frames.
    /// </summary>
    private const int Second = 60;

    // The ground of the slope fixture: rising 0.2 per metre along x.
    private static float Slope(float x, float z) => 0.2f * x;

    /// <summary>One animal on flat ground with a loop of points; names holding "eat" are grazing points.</summary>
    private static PreyController Prey(params (string Name, float Z)[] points) => Prey(slope: false, points);

    /// <summary>The same on a flat slab, or on the terrain's <see cref="Slope"/>.</summary>
    private static PreyController Prey(bool slope, params (string Name, float Z)[] points)
    {
        var engine = PlayerScene.Build(e =>
        {
            // The points lie at x = 0, where the slope's height is 0, so the same points suit both
            // kinds of ground.
            if (slope) PlayerScene.Terrain(e, Slope);
            else PlayerScene.Slab(e, Vector3.Zero, new Vector3(200f, 1f, 200f));
            var root = e.CreateObject("Zebra", Vector3.Zero);
            root.Tag = "Prey";
            root.Add<Animator>().Controller = PreyAnimators.Create("zebra");
            var prey = root.Add<PreyController>();
            prey.targetPoints = points.Select(p => e.CreateObject(p.Name, new Vector3(0f, 0f, p.Z)).Transform).ToList();
            // A child of the animal, so it moves along with it; death is expected to switch it
            // off.
            prey.hunterSensor = e.CreateObject("HunterSensor", root.Transform);
        });
        return engine.Find<PreyController>()!;
    }

    [Fact]
    public void AFreshAnimalGrazesInPlaceUntilItsHerdTellsItToWalk()
    {
        var prey = Prey(("walk0", 10f));
        // Twice the longest graze of 10 seconds, so an animal that ended its first graze by itself
        // would be caught walking.
        prey.Engine.Frames(20 * Second);
        Assert.True(prey.eating);
        Assert.Equal(0f, prey.Transform.Position.Z, 0.01f);
        Assert.Equal(0f, prey.currentSpeed);
    }

    [Fact]
    public void AWalkingAnimalGrazesAtEatingPointsAndLoopsItsPoints()
    {
        var prey = Prey(("walk0", 4f), ("Herd.eat1", 8f));
        prey.PreysWalk();
        Assert.True(prey.preyAnimator!.GetBool("IsWalking"));

        Assert.True(prey.Engine.FramesUntil(() => prey.eating, 30 * Second), "it never grazed");
        // It grazes at point 1, yet the index already reads 0: it moves on at arrival and wraps
        // round after the last point.
        Assert.Equal(0, prey.pointIndex);
        Assert.False(prey.preyAnimator.GetBool("IsWalking"));
        Assert.True(prey.IsCallPending(nameof(PreyController.GoToNextEatingPoint)));
        // The graze lasts 8 to 10 whole seconds.
        prey.Engine.Frames(8 * Second - 10);
        Assert.True(prey.eating);
        Assert.True(prey.Engine.FramesUntil(() => prey.walking, 2 * Second + 20), "it never walked on");
    }

    [Fact]
    public void ARunningAnimalFollowsTheSameLoopFasterAndNeverGrazes()
    {
        // Both points are grazing points, so a runner that stopped for any of them would fail the
        // check made after each frame.
        var prey = Prey(("Herd.eat0", 6f), ("Herd.eat1", -6f));
        prey.PreysRunAway();
        var visited = new HashSet<int>();
        for (var i = 0; i < 20 * Second; i++)
        {
            prey.Engine.Frames(1);
            visited.Add(prey.pointIndex);
            Assert.False(prey.eating);
        }
        // Seeing both indices shows that it reached points and moved on, and did not just run
        // toward the first.
        Assert.Equal([0, 1], visited.Order());
        Assert.Equal(prey.maxSpeed, prey.currentSpeed, 0.3f);
    }

    [Fact]
    public void APendingEndOfGrazingDoesNothingOnceTheHerdHasBeenAlarmed()
    {
        var prey = Prey(("Herd.eat0", 3f), ("walk", 20f));
        prey.PreysWalk();
        Assert.True(prey.Engine.FramesUntil(() => prey.eating, 10 * Second));
        prey.PreysRunAway();
        // Longer than the longest graze, so the call left pending has come due by now and must not
        // set the animal walking in the middle of the alarm.
        prey.Engine.Frames(11 * Second);
        Assert.False(prey.walking);
        Assert.False(prey.eating);
    }

    [Fact]
    public void ADeadAnimalStopsUntaggedWithItsAlarmOff()
    {
        var prey = Prey(("walk0", 30f));
        prey.PreysRunAway();
        // A second of running gives it speed, so the zero read later is the work of its death.
        prey.Engine.Frames(Second);
        prey.MakePreyDead();
        var at = prey.Transform.Position;
        prey.Engine.Frames(Second);
        Assert.Equal("Untagged", prey.GameObject.Tag);
        Assert.False(prey.hunterSensor!.ActiveSelf);
        Assert.Equal(0f, prey.currentSpeed);
        Assert.True(Vector3.Distance(at, prey.Transform.Position) < 0.01f);
    }

    [Fact]
    public void AGrazingAnimalLeftAloneOnceSettledIsFittedAgainWhenMovedOrWalking()
    {
        var prey = Prey(slope: true, ("walk0", 20f));
        prey.Engine.Frames(5 * Second);
        var tilt = prey.Transform.Up;
        Assert.True(prey.mover.FitSettled, "a grazing animal on the terrain never settled");
        // Ground rising 0.2 per metre along x has its normal at about (-0.196, 0.98, 0), so an
        // animal fitted to it has an up vector that leans toward -x.
        Assert.True(tilt.X < -0.1f, $"it does not lean with the slope: up {tilt}");

        // Put somewhere else by code (a push, a respawn): it lands on the slope there and settles again.
        prey.Transform.Position = new Vector3(10f, 5f, 0f);
        prey.Engine.Frames(3 * Second);
        Assert.Equal(Slope(10f, 0f), prey.Transform.Position.Y, 0.1f);
        Assert.True(prey.mover.FitSettled);

        // Sent walking up the slope toward its point, it follows the ground.
        prey.PreysWalk();
        prey.Engine.Frames(2 * Second);
        Assert.False(prey.mover.FitSettled);
        var at = prey.Transform.Position;
        Assert.True(at.Z > 1f, $"it did not walk: {at}");
        Assert.Equal(Slope(at.X, at.Z), at.Y, 0.1f);
    }

    [Fact]
    public void AnAnimalOffTheGroundFallsAndLandsOnIt()
    {
        var prey = Prey(("walk0", 30f));
        prey.Transform.Position = new Vector3(0f, 6f, 0f);
        // The mover's last ground reading was taken before the jump to 6 units, so it is taken
        // again from the new height.
        prey.mover.RefreshLastRaycast();
        prey.Engine.Frames(3 * Second);
        Assert.Equal(0f, prey.Transform.Position.Y, 0.1f);
        Assert.False(prey.mover.inAir);
    }
}
