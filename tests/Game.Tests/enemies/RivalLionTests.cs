/*
 * Tests the rival lion's movement, mostly on a small built scene where each frame can be computed
 * by hand, and once in the full savanna world. HitThePlayer starts a chase that eases the speed
 * and steers toward the player until the distance is two or less, and LeavePlayer releases the
 * spine. Expected speeds are worked out with the same easing step the lion applies, so the number
 * of chase steps taken matters as much as the result.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Input;
using Fernmoor.Game.Enemies;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Player;
using Fernmoor.Game.Tests.Player.Vitals;

namespace Fernmoor.Game.Tests.Enemies;

public class RivalLionTests : VitalsWorld
{
    private const float Dt = PlayerScene.Dt;

    /// <summary>A rival lion facing +z on ground flat up to z 4 that falls away steeply past it, with the player far behind.</summary>
    private static (GameEngine Engine, EnemyController Lion, Transform Player) Scene(Action<EnemyController>? tune = null)
    {
        // Both are assigned inside the build callback, which has to run before they are returned.
        EnemyController lion = null!;
        Transform player = null!;
        var engine = PlayerScene.Build(e =>
        {
            // Past z 4 the ground drops 0.8 per unit: at z 9 it lies at -4.
            PlayerScene.Terrain(e, (_, z) => z > 4f ? (4f - z) * 0.8f : 0f);
            player = e.CreateObject("Player", new Vector3(0f, 0f, -60f)).Transform;
            var go = e.CreateObject("RivalLion", Vector3.Zero);
            go.Add<SpineBend>();
            lion = go.Add<EnemyController>();
            lion.playerT = player;
            // Tuning comes before the first frame, so values the lion remembers at its start, such
            // as initialYOffset, already include it.
            tune?.Invoke(lion);
        });
        engine.Frames(1);
        return (engine, lion, player);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(6f, true)]
    public void OnlyALookAheadDistanceCastsTheSecondRaySoWithNoneTheTiltFollowsTheGroundUnderfoot(float lookAhead, bool tilted)
    {
        // From z 0 a distance of 6 reaches ground at -1.6, so the slope ahead tilts the lion while
        // its feet are on the flat; 0 leaves only the level ground below.
        var (engine, lion, _) = Scene(l => l.LookAheadRaycast = lookAhead);
        engine.Frames(120);
        var angle = MathX.Angle(lion.Transform.Up, MathX.Up);
        if (tilted) Assert.True(angle > 5f, $"the look-ahead slope did not tilt the lion ({angle} degrees)");
        else Assert.True(angle < 0.5f, $"the lion tilted {angle} degrees on flat ground");
    }

    [Fact]
    public void AGroundedOffsetBelowTheStandingHeightSnapsBackEveryFrame()
    {
        var (engine, lion, _) = Scene(l => l.YOffset = 0.4f);
        Assert.Equal(0.4f, lion.initialYOffset);
        for (var i = 0; i < 3; i++)
        {
            // Written anew before each frame, so one frame must be enough to restore the
            // remembered 0.4.
            lion.YOffset = 0.1f;
            engine.Frames(1);
            Assert.Equal(0.4f, lion.YOffset);
            Assert.Equal(0.4f, lion.Transform.Position.Y, 3);
        }
    }

    [Fact]
    public void AChaseEasesToHalfTheTopSpeedTowardThePlayerAndEndsWithinTwoKeepingSpeedAndHeading()
    {
        var (engine, lion, player) = Scene();
        lion.HitThePlayer();
        Assert.Equal(1f, lion.spineAnimator!.ReturnToPoseSpeed);
        Assert.True(lion.MoveForward);
        // The player is straight behind, where a half turn may come out as plus or minus 180,
        // hence the absolute value.
        Assert.Equal(180f, MathF.Abs(lion.RotationOffset), 2);
        // Each step closes Dt * 10 of the gap to 1.5, and the first is taken within HitThePlayer
        // itself. With Dt at 1/60 that gives 0.25, then about 0.458.
        var expected = 1.5f * Dt * 10f;
        Assert.Equal(expected, lion.currentSpeed, 4);
        engine.Frames(1);
        expected += (1.5f - expected) * Dt * 10f;
        Assert.Equal(expected, lion.currentSpeed, 4);
        engine.Frames(60);
        Assert.Equal(1.5f, lion.currentSpeed, 2);

        // 1.5 is within two, so this frame ends the chase. Moving the player 30 away afterwards
        // must not revive it: speed and steering stay as they were.
        player.Position = lion.Transform.Position + new Vector3(1.5f, 0f, 0f);
        engine.Frames(1);
        var (speed, steering) = (lion.currentSpeed, lion.RotationOffset);
        player.Position += new Vector3(30f, 0f, 0f);
        engine.Frames(5);
        Assert.Equal(0, lion.chases);
        Assert.Equal(speed, lion.currentSpeed);
        Assert.Equal(steering, lion.RotationOffset);
        Assert.True(lion.MoveForward);

        lion.LeavePlayer();
        Assert.Equal(0f, lion.spineAnimator.ReturnToPoseSpeed);
    }

    [Fact]
    public void AChaseStartedWithinTwoEndsAtOnceAndTwoEventsRunTwoChasesThatBothStepEachFrame()
    {
        var (engine, lion, player) = Scene();
        // Exactly two already counts as arrived, so the chase ends before its first step and the
        // speed stays zero.
        player.Position = lion.Transform.Position + new Vector3(0f, 0f, 2f);
        lion.HitThePlayer();
        Assert.Equal(0f, lion.currentSpeed);
        Assert.False(lion.MoveForward);

        player.Position = new Vector3(0f, 0f, -60f);
        // Each call starts its own chase and takes one step at once; from then on both step every
        // frame. With Dt at 1/60 the speed is about 0.458 after the calls and 0.777 one frame
        // later.
        lion.HitThePlayer();
        lion.HitThePlayer();
        var k = Dt * 10f;
        var expected = 1.5f * k;
        expected += (1.5f - expected) * k;
        Assert.Equal(expected, lion.currentSpeed, 4);
        engine.Frames(1);
        expected += (1.5f - expected) * k;
        expected += (1.5f - expected) * k;
        Assert.Equal(expected, lion.currentSpeed, 4);
    }

    [Fact]
    public void LeftControlTurnsTheStepAroundAndNoGameKeyUsesIt()
    {
        var (engine, lion, _) = Scene();
        // Set directly: with no chase running, nothing eases this speed, and only the direction of
        // the step can change.
        lion.currentSpeed = 2f;
        var z = lion.Transform.Position.Z;
        engine.Frames(10);
        Assert.True(lion.Transform.Position.Z > z);
        z = lion.Transform.Position.Z;
        // The key stays down from here on, so the lion backs up in all ten frames, and the
        // player's direction keys still read zero.
        engine.GetSystem<InputSystem>().FeedKey(Key.LeftControl, true);
        engine.Frames(10);
        Assert.True(lion.Transform.Position.Z < z);
        Assert.Equal(Vector2.Zero, Fernmoor.Game.Player.JoystickManager.KeyDirection(engine.GetSystem<InputSystem>()));
    }

    [Fact]
    public void TheSavannaRivalLionIsSentAfterThePlayerByItsProwlAndLetsItsSpineGoAfterTheHit()
    {
        LaunchAt(Animal.Lion);
        var lion = Game.Engine.FindAllAssignable<EnemyController>(includeInactive: true).Single();
        Assert.Same(Controller.Transform, lion.playerT);
        Assert.NotNull(lion.spineAnimator);
        var start = lion.Transform.Position;
        // After one prowl clip the world itself has started the chase; the test calls neither
        // HitThePlayer nor LeavePlayer here.
        Game.RunSeconds(RivalLionPart.ProwlClip);
        Assert.Equal(1f, lion.spineAnimator!.ReturnToPoseSpeed);
        Assert.True(lion.MoveForward);
        // The half second beyond the hit clip leaves time for the spine to be released.
        Game.RunSeconds(RivalLionPart.HitClip + 0.5);
        Assert.Equal(0f, lion.spineAnimator.ReturnToPoseSpeed);
        Assert.True(Vector3.Distance(start, lion.Transform.Position) > 0.5f);
        Assert.DoesNotContain(Game.Engine.Log.Recent, e => e.Level >= LogLevel.Error);
    }
}
