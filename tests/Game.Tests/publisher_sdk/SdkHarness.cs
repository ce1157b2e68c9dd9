using Fernmoor.Storage;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Hosting;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Scenes;
using Fernmoor.Engine.Storage;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;
using EngineLogLevel = Fernmoor.Engine.Core.LogLevel;
using SdkLogLevel = Fernmoor.Game.PublisherSdk.LogLevel;

namespace Fernmoor.Game.Tests.PublisherSdk;

/// <summary>
/// A headless engine with the SDK booted on two empty scenes. Real time follows the frames and can
/// jump ahead on its own (<see cref="AdvanceRealTime"/>); every log line is kept with the game and
/// real time at which it was written.
/// </summary>
public sealed class SdkHarness : IDisposable
{
    private double _realExtra;

    public SdkHarness(VorlaneSettings? settings = null, LocalMediationSdk? mediation = null, PublisherSdkOptions? options = null, string? dataDirectory = null, bool overlay = false, Action<GameEngine>? firstScene = null, RuntimePlatform platform = RuntimePlatform.Desktop)
    {
        DataDirectory = dataDirectory;
        Settings = settings ?? DefaultSettings();
        Mediation = mediation ?? new LocalMediationSdk();
        var registry = new SceneRegistry()
            .Add(0, "First", firstScene ?? (_ => { }))
            .Add(100, "StartScene", _ => { });
        var sdkOptions = options ?? new PublisherSdkOptions { Settings = Settings, Environment = _ => null };
        sdkOptions = sdkOptions with { Mediation = Mediation, AdOverlay = overlay, BannerStrip = overlay };
        var hostOptions = new EngineHostOptions
        {
            Configure = engine =>
            {
                engine.Clock.UseRealTimeSource(() => engine.Clock.UnscaledTime + _realExtra);
                engine.GetSystem<InputSystem>().Platform = platform;
                engine.Log.MessageLogged += (message, _, level) => Lines.Add(new Line(message, level, engine.Clock.Time, engine.Clock.RealTimeSinceStartup));
                Runtime = PublisherSdkBoot.Configure(engine, dataDirectory, sdkOptions);
            },
        };
        // With a data folder the save is a real file, so tests can read what reached it.
        Host = dataDirectory is null
            ? EngineHost.Boot(new MemoryPreferenceStore(), registry, hostOptions)
            : SavedGameHost.Boot(dataDirectory, registry, hostOptions);
    }

    public EngineHost Host { get; }

    public string? DataDirectory { get; }

    public GameEngine Engine => Host.Engine;

    public SdkRuntime Runtime { get; private set; } = null!;

    public VorlaneSettings Settings { get; }

    public LocalMediationSdk Mediation { get; }

    public IEventLog EventLog => Runtime.EventLog;

    /// <summary>Steps frames while the wall clock runs, for flows that wait on worker threads (the limit leaves room for a busy machine).</summary>
    public bool StepWhileWaiting(Func<bool> condition, double wallSeconds = 20)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > wallSeconds) return false;
            Step();
            Thread.Sleep(5);
        }
        return true;
    }

    public List<Line> Lines { get; } = new();

    public double RealTime => Engine.Clock.RealTimeSinceStartup;

    public double GameTime => Engine.Clock.Time;

    public static VorlaneSettings DefaultSettings(SdkLogLevel level = SdkLogLevel.Info) => new()
    {
        logLevel = level,
        gameSceneName = "StartScene",
        adSettings = new AdSettings { AOS_IS_AdUnitID = "test-interstitial", AOS_RV_AdUnitID = "test-rewarded" },
    };

    /// <summary>Settings for a run whose SDK starts only when the game calls Initialize.</summary>
    public static VorlaneSettings ManualStartSettings(SdkLogLevel level = SdkLogLevel.Info)
    {
        var settings = DefaultSettings(level);
        settings.initializeOnLaunch = false;
        return settings;
    }

    public static SdkHarness ManualStart(SdkLogLevel level = SdkLogLevel.Info) => new(ManualStartSettings(level));

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Real time jumps ahead without game time; the next frame sees it.</summary>
    public void AdvanceRealTime(double seconds) => _realExtra += seconds;

    /// <summary>Steps until real time has reached <paramref name="time"/> (frames of 1/60 s).</summary>
    public void RunUntilRealTime(double time) => Host.StepUntil(() => RealTime >= time - 1e-9);

    public bool StepUntil(Func<bool> condition, int maxFrames = 36000) => Host.StepUntil(condition, maxFrames);

    /// <summary>Boots the SDK until the ads are created and loaded (with auto-fill on).</summary>
    public SdkHarness StartAds()
    {
        Assert.True(StepUntil(() => Runtime.Ads.Rewarded?.IsReady() == true && Runtime.Ads.Interstitial?.IsReady() == true, 60 * 30), "ads never became ready");
        return this;
    }

    public Line? First(string fragment) => Lines.FirstOrDefault(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public int Count(string fragment) => Lines.Count(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();

    public sealed record Line(string Message, EngineLogLevel Level, double GameTime, double RealTime);
}
