using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The rewarded full-screen ad. The reward set by <see cref="AdsManager.ShowRewarded"/> runs once, when
/// the mediation SDK reports it earned: it is taken and cleared before it runs, so a reward that
/// throws or asks for the next ad cannot run twice. A close without the reward never runs it.
/// </summary>
public sealed class Rewarded : FullscreenAdType<Rewarded>
{
    private Action? _onRewarded;

    internal Rewarded(SdkRuntime runtime) : base(runtime, AdFormat.Rewarded)
    {
        VorlaneLogger.Info("Createing Rewarded Ad");
        Listen(Format, new AdEventHandlers(
            Loaded: OnAdLoadedEvent, LoadFailed: OnAdLoadFailedEvent, DisplayFailed: OnAdDisplayFailedEvent,
            Displayed: OnAdDisplayedEvent, Hidden: OnAdHiddenEvent, ReceivedReward: OnAdReceivedRewardEvent));
        FirstLoad(AdType.Rewarded, "Loading HeaderBidding Rewarded Ad", a => a.AOS_Bid_RV_SlotID);
    }

    public bool HasReward => Volatile.Read(ref _onRewarded) is not null;

    private protected override string AdUnitId => Runtime.Settings?.adSettings?.AOS_RV_AdUnitID ?? "";

    public override bool Show()
    {
        if (!IsReady())
        {
            VorlaneLogger.Info("Rewarded ad is not loaded yet");
            LoadRewardedAd();
            return false;
        }
        ShowThroughMediation(Shows.Before, "Show Rewarded");
        return true;
    }

    public void SetReward(Action? callback) => Volatile.Write(ref _onRewarded, callback);

    public void LoadRewardedAd()
    {
        if (!IsReady()) Runtime.Mediation.LoadAd(Format, AdUnitId);
    }

    public void LoadBidRewarded() => LoadBid("Loading HeaderBidding Rewarded Ad", Runtime.Settings?.adSettings?.AOS_Bid_RV_SlotID ?? "");

    private protected override void Load() => LoadRewardedAd();

    public void OnAdLoadedEvent(string adUnitId, AdInfo adInfo) => _retryAttempt = 0;

    public void OnAdDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    public void OnAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        var callback = Interlocked.Exchange(ref _onRewarded, null);
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Runtime.Engine.Log.Exception(e, "Rewarding callback");
        }
    }

    private protected override string DisposeMessage => "Disposing Rewarded Ad";
}
