/*
 * Checks how MainThreadDispatcher carries work onto the game's main thread. The tests start a game
 * with SdkHarness.ManualStart, queue actions or a coroutine through MainThreadDispatcher.Instance,
 * and then call game.Step, because queued work waits for a stepped frame. The queued closures
 * record what happened in locals, which are asserted after the step.
 */
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class DispatcherTests
{
    [Fact]
    public void ActionsFromAWorkerRunInOrderOnTheMainThreadNextFrame()
    {
        using var game = SdkHarness.ManualStart();
        var dispatcher = MainThreadDispatcher.Instance!;
        var ran = new List<(string, int)>();
        var worker = new Thread(() =>
        {
            dispatcher.Enqueue(() => ran.Add(("a", Environment.CurrentManagedThreadId)));
            dispatcher.Enqueue(() => ran.Add(("b", Environment.CurrentManagedThreadId)));
        });
        worker.Start();
        // Join guarantees that both actions are queued before the check, so the empty list proves
        // that Enqueue itself runs nothing on the worker.
        worker.Join();
        Assert.Empty(ran);

        game.Step();
        var main = Environment.CurrentManagedThreadId;
        Assert.Equal([("a", main), ("b", main)], ran);
    }

    [Fact]
    public void WorkQueuedByAnActionRunsInTheSameFrame()
    {
        using var game = SdkHarness.ManualStart();
        var frames = new List<int>();
        MainThreadDispatcher.Instance!.Enqueue(() =>
        {
            frames.Add(game.Engine.Clock.FrameCount);
            // This action is added while the queue is being worked through; the single step below
            // must run it too, which the equal frame numbers confirm.
            MainThreadDispatcher.Instance!.Enqueue(() => frames.Add(game.Engine.Clock.FrameCount));
        });
        game.Step();
        Assert.Equal(2, frames.Count);
        Assert.Equal(frames[0], frames[1]);
    }

    [Fact]
    public void AThrowingActionIsLoggedAndTheNextStillRuns()
    {
        using var game = SdkHarness.ManualStart();
        var ran = false;
        MainThreadDispatcher.Instance!.Enqueue(() => throw new InvalidOperationException("broken action"));
        MainThreadDispatcher.Instance!.Enqueue(() => ran = true);
        game.Step();
        Assert.True(ran);
        Assert.NotNull(game.First("Main-thread dispatcher action: InvalidOperationException: broken action"));
    }

    [Fact]
    public void TheDispatcherOutlivesSceneLoadsAndASecondOneRemovesItself()
    {
        using var game = SdkHarness.ManualStart();
        var first = MainThreadDispatcher.Instance!;
        Assert.Equal(MainThreadDispatcher.ObjectName, first.GameObject.Name);

        game.Engine.Scenes.Load("StartScene");
        game.Step();
        var second = game.Engine.CreateObject("Extra").Add<MainThreadDispatcher>();
        game.Step();

        Assert.Same(first, MainThreadDispatcher.Instance);
        Assert.False(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        // Being alive is not enough: the first dispatcher must still work through its queue after
        // the scene load and after the second one is removed.
        var ran = false;
        first.Enqueue(() => ran = true);
        game.Step();
        Assert.True(ran);
    }

    [Fact]
    public void QueuedRoutinesStartOnTheDispatcher()
    {
        using var game = SdkHarness.ManualStart();
        var steps = new List<int>();
        System.Collections.IEnumerator Body()
        {
            steps.Add(game.Engine.Clock.FrameCount);
            yield return null;
            steps.Add(game.Engine.Clock.FrameCount);
        }
        MainThreadDispatcher.Instance!.EnqueueCoroutine(Body());
        // The body runs up to its yield in one frame and finishes in the next, so three steps are
        // enough and one to spare.
        game.Step(3);
        Assert.Equal(2, steps.Count);
        Assert.Equal(steps[0] + 1, steps[1]);
    }
}
