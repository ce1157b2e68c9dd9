using Fernmoor.Engine.Core;
using Fernmoor.Engine.Scenes;
using Fernmoor.Engine.Storage;

namespace Fernmoor.Engine.Hosting;

/// <summary>
/// Runs the engine without a window at a fixed frame delta: boot on a save folder, step frames or
/// seconds, find objects, read the store, shut down (which flushes) or crash (which does not).
/// A restart is a new boot on the same folder.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private bool _closed;

    private EngineHost(GameEngine engine, IPreferenceStore store, float frameDelta, string? dataDirectory)
    {
        Engine = engine;
        Prefs = store;
        FrameDelta = frameDelta;
        DataDirectory = dataDirectory;
    }

    public GameEngine Engine { get; }

    public IPreferenceStore Prefs { get; }

    public float FrameDelta { get; }

    public string? DataDirectory { get; }

    public int ActiveSceneIndex => Engine.Scenes.ActiveIndex;

    /// <summary>Boots on a given store: the save on disk (see the storage project) or, in tests, a memory store.</summary>
    public static EngineHost Boot(IPreferenceStore store, SceneRegistry scenes, EngineHostOptions? options = null, string? dataDirectory = null)
    {
        options ??= new EngineHostOptions();
        var engine = new GameEngine(new GameEngineOptions
        {
            Clock = new Timing.Clock(options.LocalNow),
            Prefs = store,
            Scenes = scenes,
            CreationOrderSeed = options.CreationOrderSeed,
            LogEcho = options.LogEcho,
        });
        var host = new EngineHost(engine, store, options.FrameDelta, dataDirectory);
        if (store is PreferenceStoreBase watched) ReportStorage(watched, engine);
        options.Configure?.Invoke(engine);
        var first = options.FirstScene is { } index ? scenes.Get(index) : scenes.First;
        if (first is null) engine.Log.Error("No scene to start with");
        else engine.Scenes.LoadNow(first);
        return host;
    }

    private static void ReportStorage(PreferenceStoreBase store, GameEngine engine)
    {
        foreach (var (key, why) in store.UnreadableKeys)
            engine.Log.Warning($"The saved value '{key}' cannot be read ({why}); it counts as not saved");
        store.WriteFailureChanged += failure =>
        {
            if (failure is null) engine.Log.Info("Saving works again; the progress held meanwhile is saved");
            else engine.Log.Error($"Progress cannot be saved: {failure.Reason} ({failure.Path}); it is kept in memory and saving is tried again");
        };
    }

    /// <summary>Why progress is not reaching the save, while that lasts (after <see cref="Dispose"/>: why the last of it was lost).</summary>
    public SaveStoreException? SaveFailure => Prefs.WriteFailure;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(FrameDelta);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void RunSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameDelta - 1e-6);
        Step(Math.Max(0, frames));
    }

    /// <summary>Steps until the condition holds or the limit of frames is reached; returns whether it holds.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 36000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Step(FrameDelta);
        }
        return condition();
    }

    public T? Find<T>() where T : Component => Engine.Find<T>(includeInactive: true);

    public IReadOnlyList<T> FindAll<T>() where T : Component => Engine.FindAll<T>(includeInactive: true);

    /// <summary>
    /// Orderly shutdown: one flush, then the save is closed. It never throws for storage: a flush that
    /// fails leaves <see cref="SaveFailure"/> set and the last good save as it was.
    /// </summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        try
        {
            Prefs.Flush();
        }
        finally
        {
            Prefs.Dispose();
        }
    }

    /// <summary>Ends as a killed process would: nothing more reaches the save.</summary>
    public void Crash()
    {
        if (_closed) return;
        _closed = true;
        Prefs.Dispose();
    }
}
