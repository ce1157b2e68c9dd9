/*
 * Follows the SDK's start-up from the launch delay through mediation, social and attribution to
 * the creation of the ads. The tests step a harness and read progress from three places: the
 * mediation journal, the time-stamped log lines and the static facades Vorlane and AdsManager.
 * Variations change who starts the SDK, which ad types are wanted, which thread reports ready and
 * whether a service fails. The last tests boot several games and check that the facades serve the
 * right one, since that state is reached through SdkRuntime.Current.
 */
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class StartupTests
{
    /// <summary>
    /// Answers the three key names with recognisable values and everything else with null, so a
    /// test can see that a key reached the mediation without touching the real environment.
    /// </summary>
    private static PublisherSdkOptions WithKeys(VorlaneSettings settings) => new()
    {
        Settings = settings,
        Environment = name => name switch
        {
            SdkKeys.MediationKeyName => "mediation-key",
            SdkKeys.AttributionApiKeyName => "attribution-key",
            SdkKeys.AttributionSecretKeyName => "attribution-secret",
            _ => null,
        },
    };

    /// <summary>
    /// The expected timeline is InitializeSdk at 2 s, everything ready at t0, rewarded created at
    /// t0, interstitial at t0 + 2, and the banner's turn together with the manager's ready event at
    /// t0 + 4.
    /// </summary>
    [Fact]
    public void LaunchStartsMediationAfterTheDelayAndCreatesAdsInOrderWithRealTimePauses()
    {
        var settings = SdkHarness.DefaultSettings();
        settings.adSettings.adInitializationOrder = AdInitializationOrder.Reward_Inter_Banner;
        using var game = new SdkHarness(settings, options: WithKeys(settings));

        Assert.Equal(InitializationStatus.NotInitialized, Vorlane.initializationStatus);
        Assert.Empty(game.Mediation.Journal.Entries);

        var readyFrames = new List<int>();
        var lateRuns = 0;
        Vorlane.OnVorlaneInitialized += () =>
        {
            readyFrames.Add(game.Engine.Clock.FrameCount);
            // A handler added while the event is being raised must not run in that same raise;
            // lateRuns stays 0 to the end of the test.
            Vorlane.OnVorlaneInitialized += () => lateRuns++;
        };
        var managerReady = new List<double>();
        AdsManager.OnInitialized += () => managerReady.Add(game.RealTime);

        Assert.True(game.StepUntil(() => game.Mediation.Journal.Contains("InitializeSdk")));
        // The tolerance of 0.02 s is just over one frame of 1/60 s.
        Assert.Equal(2.0, game.GameTime, 0.02);
        Assert.Equal("mediation-key", game.Mediation.Key);
        Assert.Equal(InitializationStatus.Initializing, Vorlane.initializationStatus);

        Assert.True(game.StepUntil(() => Vorlane.isInitialized));
        var readyFrame = game.Engine.Clock.FrameCount;
        // StepUntil stops on the frame in which the SDK became ready, so the event must have fired
        // in that very frame and only once.
        Assert.Equal([readyFrame], readyFrames);
        Assert.NotNull(game.Engine.FindByName(VorlaneCore.AttributionObjectName));
        Assert.True(game.Runtime.Social.IsInitialized);
        var t0 = game.RealTime;
        // These times are compared exactly because the steps belong to one frame and share one
        // clock reading.
        Assert.Equal(t0, game.First("Preparing Ads Manager")!.RealTime);
        Assert.Equal(t0, game.First("Initializing AdsManager..")!.RealTime);
        Assert.Equal(t0, game.First("First Ad type: CreateRewarded")!.RealTime);

        // Game time runs at half speed from here: the pauses between ad types are real time.
        game.Engine.Clock.TimeScale = 0.5f;
        // Five real seconds are only 2.5 s of game time here. If the pauses followed game time,
        // the interstitial would come at t0 + 4 and the banner's turn at t0 + 8, after this run
        // ends.
        game.RunUntilRealTime(t0 + 5);

        Assert.Equal(t0 + 2, game.First("Second Ad Type: CreateInterstitial")!.RealTime, 0.02);
        // DefaultSettings gives no banner ad unit id. The skipped banner still takes its turn, so
        // the manager is not ready before t0 + 4.
        Assert.Equal(t0 + 4, game.First("Skipping banner initialization")!.RealTime, 0.02);
        Assert.Null(game.First("Third Ad Type"));
        Assert.Equal([t0 + 4], managerReady, (a, b) => Math.Abs(a - b) < 0.02);
        Assert.Equal(0, lateRuns);
        Assert.Single(readyFrames);

        // Late calls to either facade only warn; the journal below still holds a single
        // InitializeSdk.
        AdsManager.Initialize();
        Assert.NotNull(game.First("[VORLANE][WARN] AdsManager is already initializing or initialized!"));
        Vorlane.Initialize();
        Assert.NotNull(game.First("[VORLANE][WARN] initializeOnLaunch is true. Please do not call Initialize() manually."));
        Assert.Single(game.Mediation.Journal.TimesOf("InitializeSdk"));
    }

    [Fact]
    public void WithoutLaunchStartNothingRunsUntilInitializeWhichStartsAtOnce()
    {
        using var game = SdkHarness.ManualStart();

        // This is longer than the launch delay, so an automatic start would have shown itself.
        game.RunSeconds(5);
        Assert.False(game.Mediation.Journal.Contains("InitializeSdk"));
        Assert.Equal(InitializationStatus.NotInitialized, Vorlane.initializationStatus);

        var now = game.RealTime;
        Vorlane.Initialize();
        // The exact time matches because Initialize calls the mediation directly, with no frame
        // stepped and no delay applied.
        Assert.Equal([now], game.Mediation.Journal.TimesOf("InitializeSdk"));
        // The first call is still in progress at this point, so the warning covers initializing as
        // well as initialized.
        Vorlane.Initialize();
        Assert.Equal(1, game.Count("Vorlane is already initialized or initializing!"));
        // The second argument counts frames, not seconds: readiness has to arrive within five
        // frames.
        Assert.True(game.StepUntil(() => Vorlane.isInitialized, 5));
    }

    [Fact]
    public void GameAskingForSomeAdTypesFirstKeepsItsSetAndStartupOnlyWarns()
    {
        var settings = SdkHarness.DefaultSettings();
        settings.adSettings.AOS_BN_AdUnitID = "test-banner";
        using var game = new SdkHarness(settings);

        // Mediation is not up yet, so the request is remembered and carried out once it is.
        // Rewarded is left out on purpose.
        AdsManager.Initialize(AdType.Banner | AdType.Interstitial);
        Assert.NotNull(game.First("AdsManager will be initialized after MediationSdk is initialized.."));
        var done = false;
        AdsManager.OnInitialized += () => done = true;
        Assert.True(game.StepUntil(() => done));

        Assert.NotNull(game.Runtime.Ads.Interstitial);
        Assert.Null(game.Runtime.Ads.Rewarded);
        Assert.NotNull(game.First("Skipping rewarded initialization"));
        // The single warning comes from start-up's own attempt to initialize the manager, which
        // finds the game's request already in place and leaves its set of types alone.
        Assert.Equal(1, game.Count("AdsManager is already initializing or initialized!"));
        Assert.False(AdsManager.ShowRewarded(() => { }));
        Assert.NotNull(game.First("ShowRewarded is called but rewarded ad is not created or has been destroyed! - AD UNIT ID: test-rewarded"));
    }

    [Fact]
    public void WithoutLoadStartTheManagerIsPreparedButCreatesNothing()
    {
        var settings = SdkHarness.DefaultSettings();
        settings.adSettings.initializeOnLoad = false;
        using var game = new SdkHarness(settings);

        Assert.True(game.StepUntil(() => Vorlane.isInitialized));
        // Ten seconds outlast the pauses between ad types, so ads that were merely late would have
        // appeared.
        game.RunSeconds(10);
        Assert.NotNull(game.First("Preparing Ads Manager"));
        Assert.Null(game.Runtime.Ads.Interstitial);
        Assert.Null(game.Runtime.Ads.Rewarded);

        AdsManager.Initialize(AdType.Rewarded);
        // No frame is stepped after the call: with mediation already up, the first requested type
        // is created at once.
        Assert.NotNull(game.Runtime.Ads.Rewarded);
    }

    [Fact]
    public void ReadyReportFromAWorkerThreadRunsTheWholeRestOnTheMainThreadInOrder()
    {
        var mediation = new LocalMediationSdk { InitReport = InitReportMode.WorkerThread };
        using var game = new SdkHarness(mediation: mediation);
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        Vorlane.OnVorlaneInitialized += () => threads.Add(Environment.CurrentManagedThreadId);

        Assert.True(game.StepUntil(() => mediation.Journal.Contains("InitializeSdk")));
        // Joining makes sure the worker has delivered its report, so the checks below do not race
        // with it. Mediation is ready by then, but the SDK is not, because the rest of start-up
        // waits for a frame.
        mediation.JoinWorker();
        Assert.True(mediation.IsInitialized);
        Assert.Null(game.Engine.FindByName(VorlaneCore.AttributionObjectName));
        Assert.False(Vorlane.isInitialized);

        // One frame is enough to run the queued remainder: social, then attribution, then the ads
        // manager.
        game.Step();
        Assert.True(Vorlane.isInitialized);
        Assert.Equal([mainThread], threads);
        Assert.NotNull(game.Engine.FindByName(VorlaneCore.AttributionObjectName));
        var social = game.First("Initializing Social SDK")!;
        var attribution = game.First("Initializing Attribution SDK")!;
        var manager = game.First("Preparing Ads Manager")!;
        Assert.True(game.Lines.IndexOf(social) < game.Lines.IndexOf(attribution));
        Assert.True(game.Lines.IndexOf(attribution) < game.Lines.IndexOf(manager));
    }

    [Fact]
    public void TheStartupBannerNamesVersionLevelAndTestMode()
    {
        var settings = SdkHarness.DefaultSettings();
        settings.isTestMode = true;
        // The harness's default level is Info, which the banner both names and needs in order to
        // be written.
        using var game = new SdkHarness(settings);
        Assert.True(game.StepUntil(() => Vorlane.isInitialized));
        Assert.NotNull(game.First(
            "[VORLANE][INFO] \n================== Vorlane 3.1.1 ==================\n    Log Level: Info\n    Test Mode: True\n" +
            "========================================================\n"));
    }

    [Fact]
    public void AFailingSocialStartWarnsAndTheStartupGoesOn()
    {
        var settings = SdkHarness.DefaultSettings();
        using var game = new SdkHarness(settings, options: new PublisherSdkOptions
        {
            Settings = settings,
            Environment = _ => null,
            Social = new LocalSocialSdk { ThrowOnInit = true },
        });
        Assert.True(game.StepUntil(() => Vorlane.isInitialized));
        Assert.NotNull(game.First("[VORLANE][WARN] Failed to initialize Social SDK"));
        Assert.NotNull(game.First("Social SDK start: InvalidOperationException"));
    }

    [Fact]
    public void EachBootStartsTheFacadesAfresh()
    {
        var stale = 0;
        using (var first = new SdkHarness())
        {
            Vorlane.OnVorlaneInitialized += () => stale++;
            // The first game is disposed with this request still pending. Carried over, it would
            // limit the second game to rewarded ads and trigger the warning checked at the end.
            AdsManager.Initialize(AdType.Rewarded);
        }
        using var second = new SdkHarness();
        var done = false;
        // Subscribing has to wait until the second boot, or the handler would belong to the first
        // game.
        AdsManager.OnInitialized += () => done = true;
        Assert.True(second.StepUntil(() => done));
        Assert.Equal(0, stale);
        Assert.NotNull(second.Runtime.Ads.Interstitial);
        Assert.Null(second.First("AdsManager is already initializing or initialized!"));
    }

    [Fact]
    public void GamesBootedSideBySideKeepTheirOwnFacades()
    {
        // Three threads add to this bag, and the results are checked on the test's own thread. An
        // assertion thrown inside a plain thread would end the process.
        var seen = new System.Collections.Concurrent.ConcurrentBag<bool>();
        var threads = Enumerable.Range(0, 3).Select(i => new Thread(() =>
        {
            var settings = SdkHarness.DefaultSettings();
            // The delays are 1, 2 and 3 s, so the game time at readiness tells whether a thread
            // was watching its own game.
            settings.initializationDelay = 1 + i;
            using var game = new SdkHarness(settings);
            game.StepUntil(() => Vorlane.isInitialized);
            seen.Add(SdkRuntime.Current == game.Runtime && Math.Abs(game.GameTime - (1 + i)) < 0.1);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Equal([true, true, true], seen);
    }

    [Fact]
    public void TheFacadesFollowTheGameBeingStepped()
    {
        var quick = SdkHarness.DefaultSettings();
        quick.initializationDelay = 1;
        var slow = SdkHarness.DefaultSettings();
        slow.initializationDelay = 3;
        using var first = new SdkHarness(quick);
        using var second = new SdkHarness(slow);

        // The later boot holds the flow until the first game steps again.
        Assert.Same(second.Runtime, SdkRuntime.Current);
        Assert.True(first.StepUntil(() => Vorlane.isInitialized));
        Assert.Same(first.Runtime, SdkRuntime.Current);
        // One step hands the facades to the second game. It has run a single frame of its 3 s
        // delay, so isInitialized turns false again although the first game is ready.
        second.Step();
        Assert.False(Vorlane.isInitialized);
        Assert.True(second.StepUntil(() => Vorlane.isInitialized));
        // The second game's clock stood still while the first was stepped, so it still needs its
        // own full 3 s.
        Assert.Equal(3.0, second.GameTime, 0.1);
    }
}
