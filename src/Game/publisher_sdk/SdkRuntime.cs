using Fernmoor.Engine.Core;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// Everything the SDK's static facades (<see cref="Vorlane"/>, <see cref="AdsManager"/>, <see cref="Privacy"/>...)
/// hold, for one engine. The facades reach the runtime bound to the calling flow: a boot binds its fresh
/// runtime to the booting flow (threads and tasks started from it inherit it), and each frame binds the
/// stepping engine's runtime again, so every hook of a frame reaches its own game. Nothing is shared
/// process-wide: a flow that never booted nor stepped a game sees no runtime, and games booted side by
/// side (tests on parallel threads, or two in one test) keep theirs apart.
/// </summary>
public sealed class SdkRuntime : EngineSystem
{
    private static readonly AsyncLocal<SdkRuntime?> Flow = new();

    private readonly Lock _settingsLock = new();
    private bool _settingsLooked;
    private VorlaneSettings? _settings;

    /// <summary>The runtime bound to the calling flow, if any; game code holds its engine's own (<c>GetSystem</c>).</summary>
    internal static SdkRuntime? Current => Flow.Value;

    public GameResources Resources { get; private set; } = null!;

    public SdkKeys Keys { get; private set; } = SdkKeys.Empty;

    public LocalMediationSdk Mediation { get; private set; } = new();

    public IHeaderBiddingSdk HeaderBidding { get; private set; } = new LocalHeaderBidding();

    public IAttributionSdk Attribution { get; private set; } = null!;

    public ISocialSdk Social { get; private set; } = new LocalSocialSdk();

    public IPlatformBridge? PlatformBridge { get; private set; }

    public IEventLog EventLog { get; private set; } = new MemoryEventLog();

    public IReachability Reachability { get; private set; } = new SystemReachability();

    public LocalAnalyticsSdk Analytics { get; private set; } = null!;

    public LocalAudioLogoSdk AudioLogo { get; private set; } = new();

    public LocalInGameAdSdk InGameAds { get; } = new();

    public LocalStoreReview StoreReview { get; private set; } = new();

    public LocalNotifications Notifications { get; private set; } = new();

    public UrlOpener Urls { get; } = new();

    /// <summary>Where the game runs, as the engine's input says (the desktop unless a test or a phone build sets it).</summary>
    public Fernmoor.Engine.Input.RuntimePlatform Platform => Engine.GetSystem<Fernmoor.Engine.Input.InputSystem>().Platform;

    public string? DataDirectory { get; private set; }

    /// <summary>The thread that steps the engine: set at boot and again by each dispatcher drain.</summary>
    internal int MainThreadId { get; set; }

    internal MainThreadDispatcher? Dispatcher { get; set; }

    internal VorlaneCore Vorlane { get; private set; } = null!;

    internal AdsManagerCore Ads { get; private set; } = null!;

    internal EventTrackerCore Events { get; private set; } = null!;

    internal ReviewCore Review { get; private set; } = null!;

    /// <summary>A game-glue service that wants one instance per run (the revenue reporter) marks itself here.</summary>
    internal HashSet<string> RunOnce { get; } = new();

    internal AttributionCounters Counters { get; } = new();

    internal PrivacyState Privacy { get; } = new();

    internal int RetentionDays { get; set; } = -1;

    private readonly System.Collections.Concurrent.ConcurrentDictionary<Type, ShowEvents> _showEvents = new();

    internal ShowEvents ShowEventsOf(Type adType) => _showEvents.GetOrAdd(adType, _ => new ShowEvents());

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    /// <summary>The settings record, looked up once per run: a missing or doubled record is reported once and stays missing.</summary>
    public VorlaneSettings? Settings
    {
        get
        {
            if (Volatile.Read(ref _settingsLooked)) return _settings;
            lock (_settingsLock)
            {
                if (_settingsLooked) return _settings;
                _settings = LookUpSettings();
                Volatile.Write(ref _settingsLooked, true);
                return _settings;
            }
        }
    }

    internal void Setup(string? dataDirectory, PublisherSdkOptions options)
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        DataDirectory = dataDirectory;
        Resources = Engine.GetSystem<GameResources>();
        Resources.Root = options.ResourcesRoot ?? (options.Settings is null ? GameResources.DefaultRoot : null);
        if (options.Settings is { } settings) Resources.Add(VorlaneSettings.ResourcePath, settings);
        foreach (var (path, asset) in options.Assets) Resources.Add(path, asset);

        EventLog = options.EventLog ?? (dataDirectory is null ? new MemoryEventLog() : JsonLinesEventLog.InFolder(dataDirectory));
        Mediation = options.Mediation ?? new LocalMediationSdk();
        Mediation.Journal.Now = RealTime;
        HeaderBidding = options.HeaderBidding ?? new LocalHeaderBidding();
        Attribution = (options.Attribution ?? ((log, now) => new LocalAttributionSdk(log, now)))(EventLog, RealTime);
        Social = options.Social ?? new LocalSocialSdk();
        if (HeaderBidding is LocalHeaderBidding bidding) bidding.Journal.Now = RealTime;
        if (Social is LocalSocialSdk social) social.Journal.Now = RealTime;
        PlatformBridge = options.PlatformBridge;
        Reachability = options.Reachability ?? new SystemReachability();
        Analytics = options.Analytics ?? new LocalAnalyticsSdk(EventLog, RealTime);
        Analytics.Journal.Now = RealTime;
        AudioLogo = options.AudioLogo ?? new LocalAudioLogoSdk();
        AudioLogo.Journal.Now = RealTime;
        StoreReview = options.StoreReview ?? new LocalStoreReview();
        StoreReview.Journal.Now = RealTime;
        Notifications = options.Notifications ?? new LocalNotifications();
        Notifications.Journal.Now = RealTime;
        InGameAds.Journal.Now = RealTime;
        Urls.Journal.Now = RealTime;
        Vorlane = new VorlaneCore(this);
        Ads = new AdsManagerCore(this);
        Events = new EventTrackerCore(this);
        Review = new ReviewCore(this);

        Flow.Value = this;

        Keys = SdkKeys.Read(options.Environment, dataDirectory, message => VorlaneLogger.Warn(message));
        // Running without keys is the usual local case, not a fault: one line says so, past the SDK's level filter.
        if (Keys.Missing.Count > 0)
            Engine.Log.Info(VorlaneLogger.PrefixOf(LogLevel.Info) + $"The local ad and attribution stand-ins run without keys: {string.Join(", ", Keys.Missing)} not set (environment or {SdkKeys.FileName} in the data folder)");

        Dispatcher = MainThreadDispatcher.CreateFor(this);
        Mediation.PostToMainThread = action => Dispatcher?.Enqueue(action);
        AudioLogo.PostToMainThread = action => Dispatcher?.Enqueue(action);
        AudioLogo.CreateMainThreadObject = () =>
        {
            var go = Engine.CreateObject(AudioLogoAd.SdkObjectName);
            go.KeepAcrossLoads = true;
            return go;
        };
        if (options.AdOverlay && Mediation.Presenter is null) Mediation.Presenter = AdOverlay.CreateFor(this);
        if (options.BannerStrip) AdStrips.CreateFor(this);
    }

    internal double RealTime() => Engine.Clock.RealTimeSinceStartup;

    // Stepping another game than the flow last booted or stepped moves the facades to it; an equal value
    // leaves the flow untouched, so a steady frame allocates nothing here.
    public override int Order => -10_000;

    public override void BeginFrame(float deltaTime)
    {
        if (Flow.Value != this) Flow.Value = this;
    }

    private VorlaneSettings? LookUpSettings()
    {
        var found = Resources.LoadAll<VorlaneSettings>(VorlaneSettings.ResourcePath);
        if (found.Count == 0)
        {
            Engine.Log.Info("NOT found, search all");
            found = Resources.LoadAll<VorlaneSettings>("");
        }
        if (found.Count == 1) return found[0];
        // Straight to the engine log: the SDK logger reads these very settings.
        Engine.Log.Error($"Found 0 or multiple {nameof(VorlaneSettings)}s in Resources folder. There should only be one.");
        return null;
    }
}
