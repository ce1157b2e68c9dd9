/*
 * Decides which ad objects exist during a run and creates them one after another in a routine.
 * Initialize records the request and the wanted types, and starts the routine at once if mediation
 * is ready; otherwise a later PrepareManager call starts it. The routine passes through the Create
 * methods, which share one helper that refuses a second object and skips unwanted types. Each
 * Disable method disposes its object and clears its flag in ActiveAdTypes, which the Create
 * methods and the banner's own retry read, so a disabled type stays off.
 */
using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The ads manager of one run (behind <see cref="AdsManager"/>): creates the ad objects once the
/// mediation SDK is ready, in the settings' order with a real-time pause after each one it created,
/// and forwards shows and queries to them.
/// </summary>
internal sealed class AdsManagerCore(SdkRuntime runtime)
{
    /// <summary>
    /// Indexed by position in the order, not by how many ads were made: if the first creator is
    /// skipped, the first line logged starts with "Second Ad Type: ".
    /// </summary>
    private static readonly string[] OrdinalLabels = ["First Ad type: ", "Second Ad Type: ", "Third Ad Type: "];

    /// <summary>
    /// Raised with RaiseOnce, which empties the handler list, so a handler added after that raise
    /// is not called for it.
    /// </summary>
    public AtomicEvent OnInitialized { get; } = new();

    public AtomicEvent OnRewardedAdLoaded { get; } = new();

    /// <summary>
    /// Set by the first Initialize call and not reset here, even when the routine ends early for
    /// lack of settings; PrepareManager relies on it to start the routine again.
    /// </summary>
    public bool IsInitializeRequested { get; private set; }

    public AdType ActiveAdTypes { get; private set; } = AdType.All;

    public Interstitial? Interstitial { get; private set; }

    public Rewarded? Rewarded { get; private set; }

    public Banner? Banner { get; private set; }

    public AudioLogoAd? AudioLogoAd { get; private set; }

    public InGameAd? InGameAd { get; private set; }

    private AdSettings? Ads => runtime.Settings?.adSettings;

    /// <summary>
    /// A combined value needs all its bits active: with only Banner active, Banner | Rewarded gives
    /// false.
    /// </summary>
    public bool IsAdTypeActive(AdType type) => (ActiveAdTypes & type) == type;

    public void Initialize(AdType activeAdTypes)
    {
        if (IsInitializeRequested)
        {
            VorlaneLogger.Warn("AdsManager is already initializing or initialized!");
            return;
        }
        IsInitializeRequested = true;
        ActiveAdTypes = activeAdTypes;
        // The request and the types are already stored at this point, so returning here loses
        // nothing: PrepareManager picks them up.
        if (!runtime.Mediation.IsInitialized)
        {
            VorlaneLogger.Info("AdsManager will be initialized after MediationSdk is initialized..");
            return;
        }
        VorlaneLogger.Info("Initializing AdsManager..");
        StartCreation();
    }

    public void PrepareManager()
    {
        VorlaneLogger.Info("Preparing Ads Manager");
        if (IsInitializeRequested) StartCreation();
    }

    /// <summary>
    /// Without a dispatcher nothing starts, and the request stays recorded.
    /// </summary>
    private void StartCreation() => runtime.Dispatcher?.StartRoutine(InitializeAdTypes());

    /// <summary>
    /// The k-th creator has index (order >> (7 - 3k)) &amp; 3 in [banner, interstitial, rewarded].
    /// An order whose groups are not one flag each falls back to the default.
    /// </summary>
    public static int CreatorIndex(AdInitializationOrder order, int k) => ((int)order >> (7 - 3 * k)) & 3;

    /// <summary>
    /// Each three-bit group must hold exactly one flag, because CreatorIndex turns 1, 2, 4 into 0,
    /// 1, 2 by dropping the group's lowest bit. For 84 (001 010 100) the shifts by 7, 4 and 1 give
    /// 0, 1, 2: banner, interstitial, rewarded. A group of 6 would give index 3, past the end of
    /// the creators array.
    /// </summary>
    public static bool IsValidOrder(AdInitializationOrder order)
    {
        var value = (int)order;
        // Only nine bits are used; a negative value also fails here, since the shift keeps its
        // sign.
        if (value >> 9 != 0) return false;
        for (var k = 0; k < 3; k++)
            if (((value >> (6 - 3 * k)) & 7) is not (1 or 2 or 4)) return false;
        return true;
    }

    private IEnumerator InitializeAdTypes()
    {
        // Ending here leaves OnInitialized unraised, so its handlers remain subscribed for a later
        // run of the routine.
        if (Ads is not { } ads)
        {
            VorlaneLogger.Info("Ads Manager is not prepared. It will continue initialization after settings are loaded.");
            yield break;
        }
        // Must come before the creators, because the banner's constructor may request a bid
        // straight away.
        if (!string.IsNullOrEmpty(ads.AOS_Bid_AppID))
        {
            VorlaneLogger.Info("Initializing HeaderBidding");
            runtime.HeaderBidding.Initialize(ads.AOS_Bid_AppID);
            runtime.HeaderBidding.SetAdNetwork(AttributionRevenueSender.MediationPlatform);
            runtime.HeaderBidding.AllowLocation(true);
        }
        var delay = ads.adInitializationDelay;
        var order = ads.adInitializationOrder;
        if (!IsValidOrder(order))
        {
            VorlaneLogger.Warn($"adInitializationOrder {(int)order} is not one ad type per group; using {AdInitializationOrder.Banner_Inter_Reward}");
            order = AdInitializationOrder.Banner_Inter_Reward;
        }
        (string Name, Func<bool> Create)[] creators = [("CreateBanner", CreateBanner), ("CreateInterstitial", CreateInterstitial), ("CreateRewarded", CreateRewarded)];
        for (var k = 0; k < 3; k++)
        {
            var (name, create) = creators[CreatorIndex(order, k)];
            // A skipped or already existing ad costs no pause; only a creation is followed by the
            // delay.
            if (!create()) continue;
            VorlaneLogger.Info(OrdinalLabels[k] + name);
            yield return Wait.RealSeconds(delay);
        }
        if (CreateAudioLogoAd())
        {
            VorlaneLogger.Info("Creating AudioLogoAd");
            yield return Wait.RealSeconds(delay);
        }
        if (ads.initializeInGameAdOnStart)
        {
            CreateInGameAd(null);
            VorlaneLogger.Info("Creating InGameAd");
        }
        // Reached even when no ad was created: it marks the end of the creation pass, not that an
        // ad has loaded.
        OnInitialized.RaiseOnce();
    }

    /// <summary>
    /// The wanted condition is evaluated before Create runs, but the object is built only inside
    /// the delegate, so a skipped type has no side effects. Banner's constructor can already create
    /// and show the strip before this property is assigned.
    /// </summary>
    public bool CreateBanner() => Create(
        Banner, "Banner is already initialized!", IsAdTypeActive(AdType.Banner) && Ads is { hasBanner: true },
        "Skipping banner initialization", () => (Banner = new Banner(runtime)) is not null);

    public bool CreateInterstitial() => Create(
        Interstitial, "Interstitial is already initialized!!", IsAdTypeActive(AdType.Interstitial) && Ads is { hasInterstitial: true },
        "Skipping intersitial initialization", () => (Interstitial = new Interstitial(runtime)) is not null);

    /// <summary>From its creation on, each loaded rewarded ad is announced through <see cref="OnRewardedAdLoaded"/>.</summary>
    public bool CreateRewarded() => Create(
        Rewarded, "Rewarded is already initialized!", IsAdTypeActive(AdType.Rewarded) && Ads is { hasRewarded: true },
        "Skipping rewarded initialization", () =>
        {
            Rewarded = new Rewarded(runtime);
            // Subscribed as a named method so that DisableRewarded can remove the same handler.
            runtime.Mediation.EventsOf(AdFormat.Rewarded).Loaded += ForwardRewardedLoaded;
            return true;
        });

    /// <summary>Only the key decides; the active ad types play no part.</summary>
    public bool CreateAudioLogoAd() => Create(
        AudioLogoAd, "AudioLogoAd is already initialized!", !string.IsNullOrEmpty(Ads?.AOS_AudioLogoAdApiKey),
        "AudioLogoAd Api Key is empty! Skipping AudioLogoAd initialization", () =>
        {
            AudioLogoAd = new AudioLogoAd(runtime);
            AudioLogoAd.Initialize();
            return true;
        });

    /// <summary>True only when it made the object; an existing one warns, a skipped one says so.</summary>
    private static bool Create(object? existing, string alreadyLine, bool wanted, string skipLine, Func<bool> make)
    {
        // Checked before the wanted condition, so an existing object gives the warning even if its
        // type has since become unwanted.
        if (existing is not null)
        {
            VorlaneLogger.Warn(alreadyLine);
            return false;
        }
        if (wanted && make()) return true;
        VorlaneLogger.Info(skipLine);
        return false;
    }

    public void CreateInGameAd(Component? camera)
    {
        if (!string.IsNullOrEmpty(Ads?.AOS_InGameAdApiKey)) InGameAd = new InGameAd(runtime, camera);
        if (InGameAd is null) VorlaneLogger.Info("InGameAd Api Key is empty! Skipping InGameAd initialization");
    }

    /// <summary>True only when an in-game ad now exists.</summary>
    public bool InitializeInGameAd(Component? camera)
    {
        // Refused on the setting alone, even if the creation routine has not yet reached the
        // in-game ad.
        if (Ads is { initializeInGameAdOnStart: true })
        {
            VorlaneLogger.Warn("InGameAd was initialized upon start! If you want to change camera, use 'ChangeInGameAdCamera()'.");
            return false;
        }
        if (InGameAd is not null)
        {
            VorlaneLogger.Warn("InGameAd was already initialized!");
            return false;
        }
        CreateInGameAd(camera);
        // Still null when the key is empty or the settings are missing, so the caller gets false.
        return InGameAd is not null;
    }

    /// <summary>
    /// Raise keeps the handlers, so they hear of every later load too, unlike those of
    /// OnInitialized.
    /// </summary>
    private void ForwardRewardedLoaded(string adUnitId, AdInfo adInfo) => OnRewardedAdLoaded.Raise();

    /// <summary>
    /// Tests each bit by itself, so a combined value disables several types in one call.
    /// </summary>
    public void DisableAdType(AdType flags)
    {
        if ((flags & AdType.Banner) != 0) DisableBanner();
        if ((flags & AdType.Rewarded) != 0) DisableRewarded();
        if ((flags & AdType.Interstitial) != 0) DisableInterstitial();
    }

    public void DisableBanner()
    {
        if (Banner is null) return;
        Banner.Dispose();
        Banner = null;
        // With the flag cleared, CreateBanner skips from now on, and a banner retry still waiting
        // out its delay creates nothing.
        ActiveAdTypes &= ~AdType.Banner;
    }

    public void DisableRewarded()
    {
        if (Rewarded is null) return;
        Rewarded.Dispose();
        // Without this the manager would go on announcing rewarded loads after the object is gone.
        runtime.Mediation.EventsOf(AdFormat.Rewarded).Loaded -= ForwardRewardedLoaded;
        Rewarded = null;
        ActiveAdTypes &= ~AdType.Rewarded;
    }

    public void DisableInterstitial()
    {
        if (Interstitial is null) return;
        Interstitial.Dispose();
        Interstitial = null;
        ActiveAdTypes &= ~AdType.Interstitial;
    }
}
