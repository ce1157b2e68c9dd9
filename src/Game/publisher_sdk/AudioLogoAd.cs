/*
 * Plays audio adverts through the audio-logo SDK, either on a schedule driven by interstitial
 * closes or on a manual Show, but not both. Initialize subscribes to the SDK and starts it; when
 * it finishes, OnInitialized builds the ad unit, places its logo and passes on the privacy
 * choices. Until then the unit is null and the playing, hiding and linking methods do nothing or
 * return false. Dispose detaches the handlers and drops the unit.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The audio-logo ad: a short audio advert with a small logo, played by itself after the 1st, (N+1)th,
/// (2N+1)th... interstitial close (N = <c>audioLogoAdInterstitialCount</c>); a close with no ad to play
/// moves the schedule one close later. Its impressions' revenue goes to attribution.
/// </summary>
public sealed class AudioLogoAd : AdTypeBase, IHideableAd
{
    public const string AD_PLATFORM = "local_audio_logo";
    public const string AD_CURRENCY = "USD";
    public const string AdUnitType = "AudioLogo";
    public const string SdkObjectName = "AudioLogoSdkMainThread";

    private LocalAudioLogoAdUnit? _adUnit;
    /// <summary>
    /// Counts interstitial closes that moved the schedule, not adverts played: a close between two
    /// turns adds one as well.
    /// </summary>
    private int _shownCount;
    /// <summary>
    /// Remembers that the Hidden handler was attached, so Dispose removes it even if the settings
    /// have changed since.
    /// </summary>
    private bool _autoShowListening;

    internal AudioLogoAd(SdkRuntime runtime) : base(runtime)
    {
    }

    public int ShownCount => _shownCount;

    internal LocalAudioLogoAdUnit? AdUnit => _adUnit;

    private LocalAudioLogoSdk Sdk => Runtime.AudioLogo;

    private AdSettings? Ads => Runtime.Settings?.adSettings;

    /// <summary>
    /// Needs a count above zero; missing settings give false, so the ad is then manual only.
    /// </summary>
    private bool AutoShowSet => Ads is { showAudioLogoAdAfterInterstitial: true, audioLogoAdInterstitialCount: > 0 };

    public void Initialize()
    {
        // Removing before adding keeps a single subscription when Initialize is called again. All
        // handlers are attached before Sdk.Initialize, so an answer raised inside that call is not
        // missed.
        Sdk.InitializationFinished -= OnInitialized;
        Sdk.InitializationFinished += OnInitialized;
        Sdk.InitializationFailed -= OnInitializationFailed;
        Sdk.InitializationFailed += OnInitializationFailed;
        if (AutoShowSet)
        {
            Runtime.Mediation.EventsOf(AdFormat.Interstitial).Hidden += AutoShowAudioLogoAd;
            _autoShowListening = true;
        }
        Sdk.Initialize(Ads?.AOS_AudioLogoAdApiKey ?? "", Ads?.iOS_storeID ?? "");
    }

    private void OnInitializationFailed(int code, string message) =>
        VorlaneLogger.Error($"AudioLogoAd initialization failed with error code {code} and message {message}");

    private void OnInitialized()
    {
        // Detached first, so that one finished start builds one ad unit.
        Sdk.InitializationFinished -= OnInitialized;
        _adUnit = Sdk.CreateAdUnit(AdUnitType);
        var position = Ads?.audioLogoAdPosition ?? new AudioLogoAdPosition();
        // An offset that is missing or has fewer than two numbers is replaced by 0, 150, which
        // keeps the two index reads below in range.
        var offset = position.audioLogoOffset is { Length: >= 2 } o ? o : [0, 150];
        _adUnit.SetLogo(position.audioLogoAnchor, offset[0], offset[1], position.audioLogoSize);
        // The tracker is added only if the host lacks one; a second would report each pause twice.
        if (Sdk.MainThreadObject is { } host && host.Get<ApplicationLifecycleTracker>() is null) host.Add<ApplicationLifecycleTracker>();
        if (Privacy.IS_GDPR_APPLICABLE == 1) Sdk.SetGdprConsent(Privacy.HAS_ATT_CONSENT, Privacy.TCString);
        // The flag is the inverse of consent: no consent means do not sell.
        Sdk.SetDoNotSell(!Privacy.HAS_ATT_CONSENT, Privacy.CCPA_STRING);
        Sdk.SetIsChildDirected(false);
        _adUnit.Impression += OnAdImpression;
    }

    /// <summary>
    /// Reports only that the SDK has started; whether an advert is available is checked when
    /// playing.
    /// </summary>
    public override bool IsReady()
    {
        if (Sdk.IsInitialized) return true;
        VorlaneLogger.Info("AudioLogoAd is not initialized");
        return false;
    }

    public override bool Show()
    {
        // A manual show is refused while the schedule is on. AutoShowSet is true only with
        // settings present, which is why Ads! holds below.
        if (AutoShowSet)
        {
            VorlaneLogger.Warn($"AudioLogoAd is set to show after {Ads!.audioLogoAdInterstitialCount}. Do you really want to manually show AudioLogoAd?");
            return false;
        }
        return PlayIfAvailable();
    }

    private bool PlayIfAvailable()
    {
        if (_adUnit is { IsAdAvailable: true } unit)
        {
            VorlaneLogger.Info("Show AudioLogoAd");
            unit.ShowAd();
            return true;
        }
        VorlaneLogger.Info("AudioLogoAd Ad Unit is not available yet");
        return false;
    }

    public void Hide()
    {
        VorlaneLogger.Info("Hide AudioLogoAd");
        _adUnit?.CloseAd();
    }

    public bool IsDisplayed() => _adUnit?.IsPlaying ?? false;

    public bool LinkLogoToRectTransform(int position, UiRect? rectTransform, Canvas? canvas)
    {
        if (_adUnit is null)
        {
            VorlaneLogger.Error("AudioLogoAd is not initialized!");
            return false;
        }
        // With screen positioning the placement made in OnInitialized stands, and false tells the
        // caller that no link was made.
        if (Ads?.audioLogoAdPosition.useScreenPositioning ?? false)
        {
            VorlaneLogger.Info("Using legacy AudioLogoAd positioning! Do not use AudioLogoAdAnchor");
            return false;
        }
        if (rectTransform is null || canvas is null) return false;
        _adUnit.LinkLogoToRect(position, rectTransform, canvas);
        return true;
    }

    /// <summary>
    /// With a count of 3 the value before each close runs 0, 1, 2, 3, and 0 and 3 are turns to
    /// play. If nothing is available at 3, the value goes back to 3 and the next close tries again.
    /// </summary>
    public void AutoShowAudioLogoAd(string adUnitId, AdInfo adInfo)
    {
        var before = _shownCount;
        _shownCount = before + 1;
        // At least 1, so the remainder below cannot divide by zero if the settings vanish or the
        // count drops to 0.
        var every = Math.Max(1, Ads?.audioLogoAdInterstitialCount ?? 1);
        if (before % every != 0) return;
        // A missed chance moves the schedule one close later.
        if (!PlayIfAvailable()) _shownCount = before;
    }

    /// <summary>
    /// The SDK gives revenue per thousand impressions and this reports a single one: 2.5 becomes
    /// 0.0025.
    /// </summary>
    public void OnAdImpression(AudioLogoImpression impression) =>
        Runtime.Attribution.TrackAdRevenue(new AdRevenueRecord(
            AD_PLATFORM, AD_CURRENCY, impression.RevenuePerMille / 1000.0, impression.AdUnitType, AD_PLATFORM, impression.PlacementId));

    public override void Dispose()
    {
        if (_autoShowListening) Runtime.Mediation.EventsOf(AdFormat.Interstitial).Hidden -= AutoShowAudioLogoAd;
        _autoShowListening = false;
        Sdk.InitializationFinished -= OnInitialized;
        Sdk.InitializationFailed -= OnInitializationFailed;
        _adUnit?.Dispose();
        // With no unit, IsDisplayed returns false and nothing more can play through this object.
        _adUnit = null;
    }

    /// <summary>Hands the application's pauses to the audio-logo SDK.</summary>
    public sealed class ApplicationLifecycleTracker : Behaviour
    {
        protected override void OnApplicationPause(bool paused)
        {
            VorlaneLogger.Info($"AudioLogoAd ApplicationPause({(paused ? "True" : "False")})");
            // The component holds no runtime of its own, so it looks up the current one and
            // forwards nothing if there is none.
            SdkRuntime.Current?.AudioLogo.OnApplicationPause(paused);
        }
    }
}
