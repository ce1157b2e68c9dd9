/*
 * Passes static calls on to the ad objects of the current SdkRuntime, looking them up again on
 * each call and keeping no ad state of its own. Most shows and queries run through Forward, which
 * either calls the ad or logs and returns a fallback. ShowRewarded has its own path because it
 * also checks the callback, and banner visibility has one because the wish must outlive a missing
 * banner. Without a runtime, calls that need the core do nothing or return their fallback.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The SDK's advertising facade: every rewarded and interstitial ad of the game goes through it.
/// An operation on an ad type that was not created logs one Info line and answers false (or 0);
/// nothing here throws to the caller. All operations are for the main thread.
/// </summary>
public static class AdsManager
{
    /// <summary>
    /// Parsed once and reused by the log lines. It starts with a space because the operation name
    /// is put in front of it.
    /// </summary>
    private static readonly System.Text.CompositeFormat DestroyedFormat =
        System.Text.CompositeFormat.Parse(" is called but {0} ad is not created or has been destroyed");

    /// <summary>
    /// The handler list belongs to the core, so subscribing while no runtime exists is silently
    /// dropped; subscribe once the runtime is there.
    /// </summary>
    public static event Action? OnInitialized
    {
        add => Core?.OnInitialized.Add(value);
        remove => Core?.OnInitialized.Remove(value);
    }

    public static event Action? OnRewardedAdLoaded
    {
        add => Core?.OnRewardedAdLoaded.Add(value);
        remove => Core?.OnRewardedAdLoaded.Remove(value);
    }

    /// <summary>
    /// Unlike the two events above, this one and the three below attach to static events of the ad
    /// classes, so they can be subscribed before a runtime exists and hold their handlers until
    /// removed.
    /// </summary>
    public static event Action? OnBeforeInterstitial
    {
        add => Interstitial.OnBeforeShow += value;
        remove => Interstitial.OnBeforeShow -= value;
    }

    public static event Action? OnAfterInterstitial
    {
        add => Interstitial.OnAfterShow += value;
        remove => Interstitial.OnAfterShow -= value;
    }

    public static event Action? OnBeforeRewarded
    {
        add => Rewarded.OnBeforeShow += value;
        remove => Rewarded.OnBeforeShow -= value;
    }

    public static event Action? OnAfterRewarded
    {
        add => Rewarded.OnAfterShow += value;
        remove => Rewarded.OnAfterShow -= value;
    }

    public static string US_PRIVACY_STRING => SdkRuntime.Current?.Privacy.UsPrivacyString ?? "";

    /// <summary>
    /// False also when there is no runtime, so it does not by itself mean that the user refused.
    /// </summary>
    public static bool HAS_USER_CONSENT => SdkRuntime.Current?.Privacy.HasUserConsent ?? false;

    /// <summary>
    /// Read afresh on each use; holding on to the result could leave a caller with the core of an
    /// earlier runtime.
    /// </summary>
    private static AdsManagerCore? Core => SdkRuntime.Current?.Ads;

    private static AdSettings? Ads => VorlaneSettings.AdSettings;

    public static void Initialize(AdType activeAdTypes = AdType.All) => Core?.Initialize(activeAdTypes);

    public static void PrepareManager() => Core?.PrepareManager();

    public static bool IsAdTypeActive(AdType t) => Core?.IsAdTypeActive(t) ?? false;

    /// <summary>
    /// The missing ad is checked before the callback, so when both are absent only the Info line is
    /// logged. False can mean no ad, no callback, or a show that did not start.
    /// </summary>
    public static bool ShowRewarded(Action? callback)
    {
        if (Core?.Rewarded is not { } rewarded)
        {
            VorlaneLogger.Info("ShowRewarded" + string.Format(null, DestroyedFormat, "rewarded") + "! - AD UNIT ID: " + Ads?.AOS_RV_AdUnitID);
            return false;
        }
        if (callback is null)
        {
            VorlaneLogger.Warn("Rewarding callback is not set properly!");
            return false;
        }
        // The callback is handed over before Show, so it is already in place when the ad starts.
        rewarded.SetReward(callback);
        return rewarded.Show();
    }

    public static bool IsRewardedReady() =>
        Forward(Core?.Rewarded, r => r.IsReady(), "IsRewardedReady", RewardedLine, false);

    public static bool ShowInterstitial() =>
        Forward(Core?.Interstitial, i => i.Show(), "ShowInterstitial", InterstitialLine, false);

    public static bool IsInterstitialReady() =>
        Forward(Core?.Interstitial, i => i.IsReady(), "IsInterstitialReady", InterstitialLine, false);

    /// <summary>
    /// The fallback is 0, so 0 alone does not prove that an interstitial can be shown; ask
    /// IsInterstitialReady for that.
    /// </summary>
    public static float GetTimeUntilNextInterstitial() =>
        Forward(Core?.Interstitial, i => i.GetTimeUntilNextInterstitial(), "GetTimeUntilNextInterstitial", InterstitialLine, 0f);

    /// <summary>Before the banner exists, only the wanted visibility is kept, so it shows (or not) once created.</summary>
    public static void ShowBanner() => SetBannerVisible(true, "ShowBanner");

    public static void HideBanner() => SetBannerVisible(false, "HideBanner");

    public static bool IsBannerDisplayed() =>
        Forward(Core?.Banner, b => b.IsDisplayed(), "IsBannerDisplayed", BannerLine, false);

    public static bool IsBannerReady() =>
        Forward(Core?.Banner, b => b.IsReady(), "IsBannerReady", BannerLine, false);

    /// <summary>
    /// Show is tried only on a ready ad. False covers a missing ad, one that is not ready and a
    /// show that did not start, but only the missing ad is logged here.
    /// </summary>
    public static bool ShowAudioLogoAd() =>
        Forward(Core?.AudioLogoAd, a => a.IsReady() && a.Show(), "ShowAudioLogoAd", AudioLogoLine, false);

    public static void HideAudioLogoAd() =>
        Forward(Core?.AudioLogoAd, a =>
        {
            if (a.IsReady()) a.Hide();
            // Forward needs a result, so a constant is returned and then discarded.
            return true;
        }, "HideAudioLogoAd", AudioLogoLine, false);

    /// <summary>Pins the audio logo to an interface rectangle; false when there is no audio-logo ad or it refuses.</summary>
    public static bool LinkLogoToRectTransform(int position, UiRect? rectTransform, Canvas? canvas) =>
        Forward(Core?.AudioLogoAd, a => a.LinkLogoToRectTransform(position, rectTransform, canvas), "LinkLogoToRectTransform", AudioLogoLine, false);

    public static bool IsAudioLogoAdReady() =>
        Forward(Core?.AudioLogoAd, a => a.IsReady(), "IsAudioLogoAdReady", AudioLogoLine, false);

    public static bool InitializeInGameAd(Component? camera) => Core?.InitializeInGameAd(camera) ?? false;

    public static void ChangeInGameAdCamera(Component? camera)
    {
        if (camera is null)
        {
            // A null camera is refused before the runtime is touched, so the camera set earlier
            // stays in use.
            VorlaneLogger.Error("Cannot set null as a InGameAd main camera!");
            return;
        }
        SdkRuntime.Current?.InGameAds.SetMainCamera(camera);
        VorlaneLogger.Info(camera.Name + " is set to InGameAd main camera");
    }

    public static void DisableAdType(AdType flags) => Core?.DisableAdType(flags);

    public static void DisableBanner() => Core?.DisableBanner();

    public static void DisableRewarded() => Core?.DisableRewarded();

    public static void DisableInterstitial() => Core?.DisableInterstitial();

    private static void SetBannerVisible(bool visible, string operation)
    {
        if (Core?.Banner is { } banner)
        {
            if (visible) banner.Show();
            else banner.Hide();
            return;
        }
        // Reached only without a banner. ShowBanner followed by HideBanner leaves false here; with
        // a banner present the setting is not touched. If the settings are missing too, the wish
        // is lost and only the log line remains.
        if (Ads is { } ads) ads.showBannerOnLoad = visible;
        VorlaneLogger.Info(BannerLine(operation));
    }

    /// <summary>
    /// The caller looks the ad up once and passes it in, so the null test and the call see the same
    /// object. The log text comes as a function so that it is built only when the ad is missing.
    /// </summary>
    private static TResult Forward<TAd, TResult>(TAd? ad, Func<TAd, TResult> call, string operation, Func<string, string> missingLine, TResult missing)
        where TAd : class
    {
        if (ad is not null) return call(ad);
        VorlaneLogger.Info(missingLine(operation));
        return missing;
    }

    /// <summary>
    /// For IsRewardedReady this gives "IsRewardedReady is called but rewarded ad is not created or
    /// has been destroyed - AD UNIT ID: " and then the id, or nothing after the colon when there
    /// are no settings.
    /// </summary>
    private static string RewardedLine(string operation) =>
        operation + string.Format(null, DestroyedFormat, "rewarded") + " - AD UNIT ID: " + Ads?.AOS_RV_AdUnitID;

    private static string InterstitialLine(string operation) =>
        operation + string.Format(null, DestroyedFormat, "interstitial") + " - AD UNIT ID: " + Ads?.AOS_IS_AdUnitID;

    private static string BannerLine(string operation) =>
        operation + string.Format(null, DestroyedFormat, "banner") + " - AD UNIT ID: " + Ads?.AOS_BN_AdUnitID;

    // The audio-logo lines stop there: its key is not for the log.
    private static string AudioLogoLine(string operation) =>
        operation + " is called but AudioLogoAd is not created or has been destroyed";
}
