using System.Collections;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// Moves work from SDK callback threads onto the main thread. Any thread may enqueue; each frame the
/// main thread swaps the queue out under the lock and runs it outside the lock, again and again
/// until the queue stays empty, so work queued by an action (or by another thread meanwhile) runs
/// in the same frame and no enqueuing thread waits for game code. A throwing action is logged and
/// the rest still run.
/// </summary>
public sealed class MainThreadDispatcher : Behaviour
{
    public const string ObjectName = "HalvoryMainThreadDispatcher";

    [NotCopied]
    private Queue<Action> _commands = new();

    [NotCopied]
    private Queue<Action> _spare = new();

    [NotCopied]
    private readonly Lock _lock = new();

    [NotCopied]
    private SdkRuntime? _runtime;

    /// <summary>The run's dispatcher; made on first use, which must be on the main thread.</summary>
    public static MainThreadDispatcher? Instance
    {
        get
        {
            var runtime = SdkRuntime.Current;
            if (runtime is null) return null;
            return runtime.Dispatcher ??= CreateFor(runtime);
        }
    }

    internal static MainThreadDispatcher CreateFor(SdkRuntime runtime)
    {
        if (runtime.Dispatcher is { } existing) return existing;
        var go = runtime.Engine.CreateObject(ObjectName);
        go.KeepAcrossLoads = true;
        var dispatcher = go.Add<MainThreadDispatcher>();
        runtime.Dispatcher = dispatcher;
        return dispatcher;
    }

    public void Enqueue(Action action)
    {
        lock (_lock) _commands.Enqueue(action);
    }

    public void EnqueueCoroutine(IEnumerator routine) => Enqueue(() => StartRoutine(routine));

    protected override void OnCreate()
    {
        _runtime ??= Engine.GetSystem<SdkRuntime>();
        if (_runtime.Dispatcher is { } other && other != this)
        {
            // A second dispatcher placed in a scene removes itself.
            Engine.Destroy(GameObject);
        }
    }

    protected override void OnFrame() => Drain();

    internal void Drain()
    {
        if (_runtime is not null) _runtime.MainThreadId = Environment.CurrentManagedThreadId;
        while (true)
        {
            Queue<Action> batch;
            lock (_lock)
            {
                if (_commands.Count == 0) return;
                batch = _commands;
                _commands = _spare;
                _spare = batch;
            }
            while (batch.Count > 0)
            {
                var action = batch.Dequeue();
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    Engine.Log.Exception(e, "Main-thread dispatcher action");
                }
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (_runtime?.Dispatcher == this) _runtime.Dispatcher = null;
    }
}
