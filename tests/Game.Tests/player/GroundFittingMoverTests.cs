/*
 * Checks how GroundFittingMover keeps an animal on the ground, tilts it, lets it fall and turns
 * it. Animal builds a world with the given ground and a bare mover, and a nested Driver component
 * calls the mover on each physics step as a controller would. The tests then set speed, heading or
 * position on the mover, run frames and read back its transform and its inAir and fittingEnabled
 * flags. Heights passed to Slab are those of the surface the animal rests on, so the expected
 * height is that value plus YOffset.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Tests.Player;

public class GroundFittingMoverTests
{
    /// <summary>Drives a bare mover the way the animal controllers do each physics step.</summary>
    private sealed class Driver : Component
    {
        public GroundFittingMover Mover = null!;

        protected override void OnStart()
        {
            Mover = GameObject.Get<GroundFittingMover>()!;
            Mover.Begin();
        }

        /// <summary>
        /// Fitting comes first and only while enabled, so a falling animal is moved by gravity
        /// alone until the mover turns fitting on again. Gravity and transforming run on each step,
        /// whatever the state.
        /// </summary>
        protected override void OnPhysicsStep()
        {
            if (Mover.fittingEnabled) Mover.FitToGround();
            Mover.HandleGravity();
            Mover.HandleTransforming();
        }
    }

    private static (GameEngine Engine, GroundFittingMover Mover) Animal(Action<GameEngine> ground, Vector3 start, Action<GroundFittingMover>? tune = null)
    {
        GroundFittingMover mover = null!;
        var engine = PlayerScene.Build(e =>
        {
            ground(e);
            var go = e.CreateObject("Animal", start);
            mover = go.Add<GroundFittingMover>();
            // Tuning runs before the Driver is added, so values such as YOffset are in place when
            // the Driver's OnStart calls Begin.
            tune?.Invoke(mover);
            go.Add<Driver>();
        });
        return (engine, mover);
    }

    /// <summary>
    /// The ground is y = 10 + 0.5x, a slope of about 26.6 degrees, whose normal points along (-0.5,
    /// 1, 0). The animal starts at 10.2, a little below its resting height of 10.3, so it has to be
    /// lifted into place.
    /// </summary>
    [Fact]
    public void OnASlopeTheAnimalSitsOnTheGroundAndTiltsToItsNormal()
    {
        const float rise = 0.5f;
        var (engine, mover) = Animal(e => PlayerScene.Terrain(e, (x, _) => 10f + rise * x), new Vector3(0, 10.2f, 0), m => m.YOffset = 0.3f);
        var normal = Vector3.Normalize(new Vector3(-rise, 1f, 0f));

        engine.Frames(90);

        var p = mover.Transform.Position;
        Assert.Equal(10f + rise * p.X + 0.3f, p.Y, 2);
        Assert.True(MathX.Angle(mover.Transform.Up, normal) < 1f, $"up {mover.Transform.Up} is not along the slope's normal {normal}");
        Assert.False(mover.inAir);

        // Walking up the slope keeps it glued to the ground.
        mover.currentSpeed = 4f;
        mover.MoveForward = true;
        // A heading of 90 degrees turns the animal from +Z to +X, which is uphill. One second at
        // speed 4 covers at most 4 units, part of it spent turning, so the check asks only for
        // more than 2.
        mover.RotationOffset = 90f;
        engine.Frames(60);
        p = mover.Transform.Position;
        Assert.True(p.X > 2f, $"it did not walk uphill: {p}");
        Assert.Equal(10f + rise * p.X + 0.3f, p.Y, 1);
        Assert.True(mover.fittingEnabled);
    }

    /// <summary>
    /// From 40 units up the first step finds no ground to fit to: fitting goes off and the vertical
    /// speed becomes -1. Four seconds later the animal must have landed, with fitting on again and
    /// its height at the 0.25 offset.
    /// </summary>
    [Fact]
    public void WithNoGroundBelowItFallsUntilARayFindsGroundFarBelow()
    {
        var (engine, mover) = Animal(e => PlayerScene.Slab(e, Vector3.Zero, new Vector3(20, 1, 20)), new Vector3(0, 40f, 0), m => m.YOffset = 0.25f);

        engine.PhysicsSteps(1);
        Assert.True(mover.inAir);
        Assert.False(mover.fittingEnabled);
        Assert.Equal(-1f, mover.YVelocity);

        engine.Frames(240);
        Assert.False(mover.inAir);
        Assert.True(mover.fittingEnabled);
        Assert.Equal(0.25f, mover.Transform.Position.Y, 1);
    }

    /// <summary>
    /// The upper slab ends at z = 3 and the animal walks along +Z. In three seconds at speed 5 it
    /// covers at most 15 units, so it leaves the ledge but stays on the lower slab, which reaches z
    /// = 30.
    /// </summary>
    [Fact]
    public void WalkingOffALedgeFallsToTheLowerGroundAndLandsThere()
    {
        var (engine, mover) = Animal(e =>
        {
            PlayerScene.Slab(e, new Vector3(0, 8f, 0), new Vector3(6, 1, 6));
            PlayerScene.Slab(e, new Vector3(0, 0f, 0), new Vector3(60, 1, 60));
        }, new Vector3(0, 8f, 0));

        engine.Frames(5);
        Assert.Equal(8f, mover.Transform.Position.Y, 2);

        mover.currentSpeed = 5f;
        mover.MoveForward = true;
        var sawFall = false;
        for (var i = 0; i < 180; i++)
        {
            engine.Frames(1);
            // The fall is over before the loop ends, so it has to be caught frame by frame, with
            // both flags in the falling state at once.
            sawFall |= mover.inAir && !mover.fittingEnabled;
        }

        Assert.True(sawFall);
        Assert.False(mover.inAir);
        Assert.Equal(0f, mover.Transform.Position.Y, 1);
        Assert.True(mover.Transform.Position.Z > 3f);
    }

    /// <summary>
    /// MoveForward is not set, so the drop from 2.3 to 2 comes from fitting alone; X and Z must
    /// stay where the test put them.
    /// </summary>
    [Fact]
    public void StandingStillItIsStillPlacedOnTheGroundEachStep()
    {
        var (engine, mover) = Animal(e => PlayerScene.Slab(e, new Vector3(0, 2f, 0), new Vector3(20, 1, 20)), new Vector3(0, 2.4f, 0));
        engine.Frames(3);
        mover.Transform.Position = new Vector3(1f, 2.3f, 1f);
        engine.Frames(2);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 1f), mover.Transform.Position) < 1e-3f, $"{mover.Transform.Position}");
    }

    /// <summary>
    /// Results lie above -180 and up to 180: 190 becomes 190 - 360 = -170, 540 becomes 180, and
    /// -180 is turned into 180 so that a half turn has one direction.
    /// </summary>
    [Theory]
    [InlineData(180f, 180f)]
    [InlineData(-180f, 180f)]
    [InlineData(190f, -170f)]
    [InlineData(-90f, -90f)]
    [InlineData(540f, 180f)]
    [InlineData(359f, -1f)]
    [InlineData(0f, 0f)]
    public void HeadingTurnsTheShortWayAndExactlyHalfARoundTurnsPositive(float difference, float turn) =>
        Assert.Equal(turn, GroundFittingMover.ShortestTurn(difference), 3);

    [Theory]
    [InlineData(true, 5f)]
    [InlineData(false, 5f * 0.15f)]
    public void AirborneTheHeadingTurnsAtAFractionOfTheRate(bool grounded, float rate)
    {
        var (engine, mover) = Animal(e => PlayerScene.Slab(e, Vector3.Zero, new Vector3(20, 1, 20)), grounded ? Vector3.Zero : new Vector3(0, 30f, 0));
        // One step lets the mover find out whether it stands on the slab or hangs 30 units above
        // it.
        engine.PhysicsSteps(1);
        // Starting from 0 with a target of 90 makes the new angle equal to the turn of this one
        // call. With a delta of 1/60 that would be 7.5 degrees grounded and 1.125 airborne.
        mover.RotationYAxis = 0f;
        mover.RotationOffset = 90f;
        mover.MoveForward = true;

        mover.HandleTransforming();

        Assert.Equal(90f * rate * engine.Clock.DeltaTime, mover.RotationYAxis, 3);
    }

    /// <summary>
    /// The ground rises 0.4 per unit of z, so its normal points along (0, 1, -0.4). The missed
    /// look-ahead ray must not pull the tilt away from what the ray under the animal gives.
    /// </summary>
    [Fact]
    public void ALookAheadRayThatMissesLeavesTheSingleRayTilt()
    {
        const float rise = 0.4f;
        var slope = Vector3.Normalize(new Vector3(0, 1f, -rise));
        // Ground ends 1 unit ahead of the animal, so the look-ahead ray 3 units ahead meets nothing.
        var (engine, mover) = Animal(e => PlayerScene.Terrain(e, (_, z) => 5f + rise * z, new Vector3(-100f, 0f, -199f)),
            new Vector3(0, 5f, 0), m => m.LookAheadRaycast = 3f);

        engine.Frames(120);

        Assert.True(MathX.Angle(mover.Transform.Up, slope) < 1f, $"up {mover.Transform.Up}");
    }
}
