/*
 * Keeps one banner unit alive on the mediation SDK, from creation through retries to disposal. The
 * constructor subscribes to load events, then creates the banner directly or after a bid request,
 * whose success and failure both lead to CreateMediationBanner. The retry routine ends in that
 * same method, so its check for disposal and active type covers late bid answers and late retries
 * alike.
 */
using System.Collections;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The strip ad: created once (after a header bid when the settings name a slot), then kept loaded by
/// the mediation SDK. A failed load of this banner's unit re-creates it from the main thread after
/// 25, 50, 75, 75... seconds of real time (back to 25 after a load), never straight from the failure
/// handler, so a banner that keeps failing cannot spin.
/// </summary>
public sealed class Banner : AdTypeBase, IHideableAd
{
    /// <summary>
    /// Caps the delay multiplier, not the number of tries: retries go on for as long as loads fail.
    /// </summary>
    public const int MaxRetryCount = 3;
    public const int RetryInterval = 25;

    /// <summary>
    /// Fixed at construction; it also filters the shared banner events, which carry other units'
    /// results too.
    /// </summary>
    private readonly string _adUnitID;
    /// <summary>
    /// Holds the last Show or Hide request, not whether an advert has loaded.
    /// </summary>
    private bool _isBannerDisplayed;
    private bool _isBannerCreated;
    private bool _disposed;
    private int _retryAttempt;

    internal Banner(SdkRuntime runtime) : base(runtime)
    {
        _adUnitID = Ads?.AOS_BN_AdUnitID ?? "";
        VorlaneLogger.Info("Createing Banner Ad");
        // Subscribed before creation, so the result of the first load is seen.
        var events = Runtime.Mediation.EventsOf(AdFormat.Banner);
        events.LoadFailed += OnAdLoadFailed;
        events.Loaded += OnAdLoaded;
        if (Ads is { } ads && ads.HasBidKey(AdType.Banner)) LoadBidBanner();
        else CreateMediationBanner();
    }

    public int RetryAttempt => _retryAttempt;

    public bool IsCreated => _isBannerCreated;

    private AdSettings? Ads => Runtime.Settings?.adSettings;

    public void CreateMediationBanner()
    {
        if (_disposed || !Runtime.Ads.IsAdTypeActive(AdType.Banner)) return;
        Runtime.Mediation.CreateBanner(_adUnitID, Ads?.bannerPosition ?? BannerPosition.BottomCenter);
        // Must be set before Show, which calls this method whenever the flag is false; the two
        // would otherwise call each other without end.
        _isBannerCreated = true;
        // Missing settings count as show on load.
        if (Ads?.showBannerOnLoad ?? true) Show();
    }

    public override bool Show()
    {
        VorlaneLogger.Info("Show Banner");
        if (!_isBannerCreated)
        {
            VorlaneLogger.Info("Banner is not created yet");
            CreateMediationBanner();
        }
        Runtime.Mediation.ShowBanner(_adUnitID);
        _isBannerDisplayed = true;
        return true;
    }

    public void Hide()
    {
        VorlaneLogger.Info("Hide Banner");
        Runtime.Mediation.HideBanner(_adUnitID);
        _isBannerDisplayed = false;
    }

    /// <summary>
    /// Needs no check, because Show creates the banner itself if it does not exist yet.
    /// </summary>
    public override bool IsReady() => true;

    public bool IsDisplayed() => _isBannerDisplayed;

    public void OnAdLoadFailed(string adUnitId, AdErrorInfo errorInfo)
    {
        // Another unit's failure is that unit's business.
        if (adUnitId != _adUnitID) return;
        VorlaneLogger.Info("Banner ad failed to load with error code: " + errorInfo.Code + ", and message: " + errorInfo.Message);
        // The fourth failure in a row gives min(3 + 1, 3) = 3, so the wait stays at 3 * 25 = 75
        // seconds.
        _retryAttempt = Math.Min(_retryAttempt + 1, MaxRetryCount);
        Runtime.Dispatcher?.StartRoutine(RecreateAfter(_retryAttempt * RetryInterval));
    }

    private void OnAdLoaded(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId == _adUnitID) _retryAttempt = 0;
    }

    private IEnumerator RecreateAfter(float delay)
    {
        yield return Wait.RealSeconds(delay);
        // The banner may have been disposed or disabled during the wait; CreateMediationBanner
        // checks for both and then does nothing.
        CreateMediationBanner();
    }

    public void LoadBidBanner()
    {
        VorlaneLogger.Info("Loading HeaderBidding Banner");
        Runtime.HeaderBidding.RequestBid(
            new BidRequest(Ads?.AOS_Bid_BN_SlotID ?? "", 320, 50, IsVideo: false),
            response =>
            {
                // Set before the banner is created, so that its first load can carry the bid.
                Runtime.Mediation.SetLocalExtraParameter(AdFormat.Banner, _adUnitID, "header_bidding_response", response);
                CreateMediationBanner();
            },
            error =>
            {
                // A failed bid does not cost the banner: the error is attached and the normal
                // creation follows.
                Runtime.Mediation.SetLocalExtraParameter(AdFormat.Banner, _adUnitID, "header_bidding_error", error);
                CreateMediationBanner();
            });
    }

    public override void Dispose()
    {
        var events = Runtime.Mediation.EventsOf(AdFormat.Banner);
        events.LoadFailed -= OnAdLoadFailed;
        events.Loaded -= OnAdLoaded;
        VorlaneLogger.Info("Disposing Banner Ad");
        Hide();
        Runtime.Mediation.DestroyBanner(_adUnitID);
        // A waiting retry or bid request is not cancelled; this flag makes it end without creating
        // anything.
        _disposed = true;
    }
}
