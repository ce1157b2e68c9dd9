/*
 * Runs the interstitial's cycle of load, show and reload on top of the base class, adding a
 * minimum wait between ads. The constructor subscribes the handlers and starts the first load;
 * Show then checks readiness and the wait before handing over to the mediation SDK. Mediation
 * events drive the rest: a hidden ad triggers a reload and restarts the wait, while a loaded one
 * clears the retry count.
 */
using System.Globalization;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The paced full-screen ad: shown only when loaded and at least <c>interstitialInterval</c> seconds
/// of real time after the last close (0 at creation, so never in the first interval after start);
/// with <c>resetTimerOnRewarded</c> a rewarded close or reward also restarts the wait.
/// </summary>
public sealed class Interstitial : FullscreenAdType<Interstitial>
{
    private float _lastInterstitialTimestamp;

    internal Interstitial(SdkRuntime runtime) : base(runtime, AdFormat.Interstitial)
    {
        VorlaneLogger.Info("Createing Interstitial Ad");
        // A close first announces itself and asks for the next ad, then records the close time.
        Listen(Format, new AdEventHandlers(
            Loaded: OnAdLoadedEvent, LoadFailed: OnAdLoadFailedEvent, DisplayFailed: OnAdDisplayFailedEvent,
            Hidden: (Action<string, AdInfo>)OnAdHiddenEvent + ResetTimer));
        if (Runtime.Settings?.adSettings is { resetTimerOnRewarded: true })
            Listen(AdFormat.Rewarded, new AdEventHandlers(Hidden: ResetTimer, ReceivedReward: ResetTimerForRewarded));
        // Comes after the subscriptions so that the result of this load reaches the handlers,
        // including the retry after a failure.
        FirstLoad(AdType.Interstitial, "Loading HeaderBidding Interstitial", a => a.AOS_Bid_IS_SlotID);
    }

    public float LastInterstitialTimestamp => _lastInterstitialTimestamp;

    /// <summary>
    /// Without settings the interval is 30 seconds.
    /// </summary>
    private float _interval => Runtime.Settings?.adSettings?.interstitialInterval ?? 30f;

    private protected override string AdUnitId => Runtime.Settings?.adSettings?.AOS_IS_AdUnitID ?? "";

    private float Now => (float)Runtime.RealTime();

    public override bool Show()
    {
        if (!IsReady())
        {
            VorlaneLogger.Info("Interstitial ad is not loaded yet");
            // A refused call still asks for an ad, so that a later Show can succeed.
            LoadInterstitialAd();
            return false;
        }
        var wait = GetTimeUntilNextInterstitial();
        if (wait > 0)
        {
            VorlaneLogger.Info(string.Format(CultureInfo.InvariantCulture,
                "You are trying to show interstitial ad too frequently.\nPlease wait {0} seconds before showing another Interstitial", wait));
            return false;
        }
        ShowThroughMediation(Shows.Before, "Show Interstitial");
        return true;
    }

    /// <summary>
    /// Zero or less means the wait is over: a close at 100 with a 30-second interval gives 20 at
    /// 110 and -5 at 135.
    /// </summary>
    public float GetTimeUntilNextInterstitial() => _lastInterstitialTimestamp + _interval - Now;

    public void LoadInterstitialAd()
    {
        // An inactive ad type requests nothing, retries and reloads included, and an ad that is
        // ready is kept.
        if (AdsManager.IsAdTypeActive(AdType.Interstitial) && !IsReady()) Runtime.Mediation.LoadAd(Format, AdUnitId);
    }

    public void LoadBidInterstitial() => LoadBid("Loading HeaderBidding Interstitial", Runtime.Settings?.adSettings?.AOS_Bid_IS_SlotID ?? "");

    private protected override void Load() => LoadInterstitialAd();

    public void OnAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        _retryAttempt = 0;
        VorlaneLogger.Debug("Interstitial ad loaded");
        VorlaneLogger.Debug(adInfo.ToString());
    }

    public void ResetTimer(string adUnitId, AdInfo adInfo) => _lastInterstitialTimestamp = Now;

    public void ResetTimerForRewarded(string adUnitId, AdReward reward, AdInfo adInfo) => _lastInterstitialTimestamp = Now;

    private protected override string DisposeMessage => "Disposing Interstitial Ad";
}
