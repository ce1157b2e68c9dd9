/*
 * Drives tweens through short scripted scenes and checks where a Transform ends up, when the
 * completion callback fires and what the returned tween reports. Scene builds an engine with one
 * icon at the origin. Each test starts moves on that icon, through TweenSystem or the Transform's
 * own methods, and then advances time with Frames, so the frame counts decide which side of a
 * duration an assertion falls on.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Tweening;

namespace Fernmoor.Engine.Tests.Tweening;

public class TweenTests
{
    private static (GameEngine Engine, Transform Icon) Scene()
    {
        Transform? icon = null;
        var engine = EngineFixture.WithScene(e => icon = e.CreateObject("Icon", new Vector3(0, 0, 0)).Transform);
        return (engine, icon!);
    }

    [Theory]
    [InlineData(TweenEase.Linear)]
    [InlineData(TweenEase.OutQuad)]
    [InlineData(TweenEase.InOutQuad)]
    public void AMoveArrivesAtItsDurationAndCompletesOnce(TweenEase ease)
    {
        var (engine, icon) = Scene();
        var goal = new Vector3(10, 4, -2);
        var completions = 0;

        engine.GetSystem<TweenSystem>().MoveTo(icon, goal, 0.5f, () => completions++, ease);
        // These 15 frames must total less than 0.5 s and the 16 after them must carry it past. At
        // 1/60 s a frame that is 0.25 s, then about 0.517 s.
        engine.Frames(15);
        Assert.NotEqual(goal, icon.Position);
        Assert.Equal(0, completions);

        engine.Frames(16);
        Assert.Equal(goal, icon.Position);
        Assert.Equal(1, completions);
        // Running on past the end catches a callback that fires again on later frames.
        engine.Frames(10);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AMoveFromAMovingTargetKeepsTheGoalItStartedWith()
    {
        var (engine, icon) = Scene();
        var target = engine.CreateObject("PowerIcon", new Vector3(5, 0, 0)).Transform;

        icon.MoveTo(target.Position, 0.3f);
        // The goal was passed as a Vector3 value, so moving the target afterwards cannot reach the
        // running tween.
        target.Position = new Vector3(50, 0, 0);
        engine.Frames(30);

        Assert.Equal(new Vector3(5, 0, 0), icon.Position);
    }

    [Fact]
    public void ANewMoveReplacesTheRunningOneWithoutItsCallback()
    {
        var (engine, icon) = Scene();
        var journal = new List<string>();

        var first = icon.MoveTo(new Vector3(10, 0, 0), 1f, () => journal.Add("first"));
        engine.Frames(10);
        // A transform has one move at a time: this one touches only the height, yet it still ends
        // the sideways move.
        var second = icon.MoveLocalHeight(3f, 0.2f, () => journal.Add("second"));
        engine.Frames(60);

        Assert.Equal(["second"], journal);
        Assert.False(first.IsRunning);
        Assert.False(first.IsComplete);
        Assert.True(second.IsComplete);
        Assert.Equal(3f, icon.LocalPosition.Y);
        Assert.True(icon.LocalPosition.X < 10f, "the replaced move stopped where it was");
    }

    [Fact]
    public void ALocalHeightMoveLeavesTheOtherAxesToOthers()
    {
        var (engine, icon) = Scene();
        var parent = engine.CreateObject("Shrine", new Vector3(0, 100, 0)).Transform;
        icon.SetParent(parent, false);
        icon.LocalPosition = new Vector3(1, -8, 2);

        icon.MoveLocalHeight(0f, 0.5f);
        engine.Frames(10);
        // Written mid-run: a tween that wrote back the whole starting vector would undo X = 7.
        icon.LocalPosition = icon.LocalPosition with { X = 7 };
        engine.Frames(30);

        Assert.Equal(new Vector3(7, 0, 2), icon.LocalPosition);
        // Local height 0 under a parent at height 100 gives a world height of 100.
        Assert.Equal(100f, icon.Position.Y);
    }

    [Fact]
    public void AMoveOnADestroyedObjectEndsQuietly()
    {
        var (engine, icon) = Scene();
        var completed = false;
        var tween = icon.MoveTo(Vector3.One, 0.5f, () => completed = true);
        engine.Frames(5);

        engine.Destroy(icon.GameObject);
        engine.Frames(60);

        Assert.False(completed);
        Assert.False(tween.IsRunning);
        Assert.DoesNotContain(engine.Log.Recent, l => l.Level >= LogLevel.Warning);
        Assert.Equal(0, engine.GetSystem<TweenSystem>().RunningCount);
    }

    [Fact]
    public void MovesRunOnGameTime()
    {
        var (engine, icon) = Scene();
        icon.MoveTo(new Vector3(1, 0, 0), 0.1f);
        // With the scale at zero the frames still run but the tween gains no time.
        engine.Clock.TimeScale = 0f;

        engine.Frames(30);
        Assert.Equal(Vector3.Zero, icon.Position);

        engine.Clock.TimeScale = 1f;
        engine.Frames(7);
        Assert.Equal(new Vector3(1, 0, 0), icon.Position);
    }
}
