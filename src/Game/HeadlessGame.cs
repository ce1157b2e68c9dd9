using Fernmoor.Storage;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.Scenes;

namespace Fernmoor.Game;

/// <summary>
/// The game without a window, for tests and benchmarks: a launch on a save folder from the first scene,
/// stepped at 1/60 s. A restart is <see cref="Dispose"/> (or <see cref="Crash"/>) and a new
/// <c>Boot</c> on the same folder.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>How long a launch may take to reach an animal or portal scene (splash, start scene).</summary>
    public const int LaunchFrameCap = 60 * 60;

    private readonly EngineHost _host;

    private HeadlessGame(EngineHost host) => _host = host;

    public GameEngine Engine => _host.Engine;

    public int ActiveSceneIndex => _host.ActiveSceneIndex;

    public IPreferenceStore Prefs => _host.Prefs;

    /// <summary>The scripted pointer: presses, drags and taps applied one per frame.</summary>
    public ScriptedPointer Pointer => Engine.GetSystem<InputSystem>().Pointer;

    /// <param name="localNow">The local date and time the game sees; the machine's own when null.</param>
    /// <exception cref="SaveStoreException">The folder or its save cannot be used; an existing save is left as it was.</exception>
    public static HeadlessGame Boot(string dataDirectory, Func<DateTime>? localNow = null) => Boot(dataDirectory, null, localNow);

    /// <summary>A launch with developer tools or scripted SDK stand-ins. Without its own reachability the host counts as online.</summary>
    /// <exception cref="SaveStoreException">The folder or its save cannot be used; an existing save is left as it was.</exception>
    public static HeadlessGame Boot(string dataDirectory, GameBootOptions? options, Func<DateTime>? localNow = null)
    {
        var sdk = options?.Sdk ?? new PublisherSdk.PublisherSdkOptions();
        if (sdk.Reachability is null) sdk = sdk with { Reachability = new PublisherSdk.StandIns.FixedReachability(true) };
        options = (options ?? new GameBootOptions()) with { Sdk = sdk };
        EngineHost host;
        try
        {
            var scenes = GameBoot.CreateScenes();
            host = SavedGameHost.Boot(dataDirectory, scenes, new EngineHostOptions
            {
                Configure = engine => GameBoot.Configure(engine, dataDirectory, options),
                FirstScene = GameBoot.FirstScene(scenes),
                LocalNow = localNow,
            });
        }
        catch (SaveStoreException failure)
        {
            Console.Error.WriteLine(GameBoot.DescribeSaveFailure(failure));
            throw;
        }
        var game = new HeadlessGame(host);
        if (!host.StepUntil(game.InGameScene, LaunchFrameCap))
            host.Engine.Log.Warning($"The launch did not reach a game scene within {LaunchFrameCap} frames; staying in '{host.Engine.Scenes.ActiveName}'");
        return game;
    }

    /// <summary>Why progress is not reaching the save, while that lasts; null when saving works.</summary>
    public SaveStoreException? SaveFailure => _host.SaveFailure;

    /// <summary>The notice the window shows while progress cannot be saved; null when saving works.</summary>
    public string? SaveNotice => GameBoot.SaveNotice(_host.SaveFailure);

    public void Step(int frames = 1) => _host.Step(frames);

    public void RunSeconds(double seconds) => _host.RunSeconds(seconds);

    /// <summary>Steps until <paramref name="done"/> holds, for at most <paramref name="seconds"/> of frames; returns whether it holds.</summary>
    public bool RunUntil(Func<bool> done, double seconds) => _host.StepUntil(done, (int)Math.Ceiling(seconds / _host.FrameDelta - 1e-6));

    public T? Find<T>() where T : Component => _host.Find<T>();

    public IReadOnlyList<T> FindAll<T>() where T : Component => _host.FindAll<T>();

    public void Dispose() => _host.Dispose();

    public void Crash() => _host.Crash();

    // The scene manager applies a load at the end of a frame and starts the new scene before returning,
    // so an active game scene with nothing pending has run its creation and start.
    private bool InGameScene()
    {
        var index = _host.Engine.Scenes.ActiveIndex;
        return !_host.Engine.Scenes.LoadPending && index >= GameScenes.Lion && index != GameScenes.Start;
    }
}
