using System.Collections;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// What the two full-screen formats share: the first load at creation (after a header bid when the
/// settings name a slot), a reload after every close or failed display, and load retries after
/// 25, 50, 75, 75... seconds of real time, back to 25 after any successful load.
/// </summary>
public abstract class FullscreenAdType : AdTypeBase
{
    public const int MaxRetryCount = 3;
    public const int RetryInterval = 25;

    private protected int _retryAttempt;

    private readonly List<(AdFormat Format, AdEventHandlers Handlers)> _subscriptions = new();

    private protected FullscreenAdType(SdkRuntime runtime, AdFormat format) : base(runtime) => Format = format;

    public AdFormat Format { get; }

    public int RetryAttempt => _retryAttempt;

    private protected abstract string AdUnitId { get; }

    private protected abstract AtomicEvent AfterShow { get; }

    public override bool IsReady() => Runtime.Mediation.IsAdReady(Format, AdUnitId);

    private protected abstract void Load();

    /// <summary>The first load: through a header bid when the settings have a slot for this format.</summary>
    private protected void FirstLoad(AdType type, string bidMessage, Func<AdSettings, string> slot)
    {
        if (Runtime.Settings?.adSettings is { } ads && ads.HasBidKey(type)) LoadBid(bidMessage, slot(ads));
        else Load();
    }

    private protected void LoadBid(string message, string slotId)
    {
        VorlaneLogger.Info(message);
        Runtime.HeaderBidding.RequestBid(
            new BidRequest(slotId, 320, 480, IsVideo: true),
            response =>
            {
                Runtime.Mediation.SetLocalExtraParameter(Format, AdUnitId, "header_bidding_response", response);
                Load();
            },
            error =>
            {
                Runtime.Mediation.SetLocalExtraParameter(Format, AdUnitId, "header_bidding_error", error);
                Load();
            });
    }

    private protected void ShowThroughMediation(AtomicEvent beforeShow, string message)
    {
        beforeShow.Raise();
        VorlaneLogger.Info(message);
        Runtime.Mediation.ShowAd(Format, AdUnitId);
    }

    public void OnAdLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        _retryAttempt = Math.Min(_retryAttempt + 1, MaxRetryCount);
        TryLoadingAfterDelay(_retryAttempt * RetryInterval);
    }

    public void OnAdDisplayFailedEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        AfterShow.Raise();
        Load();
    }

    public void OnAdHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        AfterShow.Raise();
        Load();
    }

    /// <summary>Waits the delay in real time on the main thread, then loads (a disposed object still loads once).</summary>
    public void TryLoadingAfterDelay(float delay)
    {
        if (Runtime.Dispatcher is { } dispatcher) dispatcher.StartRoutine(LoadAfter(delay));
    }

    private IEnumerator LoadAfter(float delay)
    {
        yield return Wait.RealSeconds(delay);
        Load();
    }

    /// <summary>Subscribes a set of handlers until <see cref="Dispose"/>.</summary>
    private protected void Listen(AdFormat format, AdEventHandlers handlers)
    {
        Runtime.Mediation.EventsOf(format).Add(handlers);
        _subscriptions.Add((format, handlers));
    }

    /// <summary>Stops listening to the mediation SDK.</summary>
    public override void Dispose()
    {
        VorlaneLogger.Info(DisposeMessage);
        foreach (var (format, handlers) in _subscriptions) Runtime.Mediation.EventsOf(format).Remove(handlers);
        _subscriptions.Clear();
        GC.SuppressFinalize(this);
    }

    private protected abstract string DisposeMessage { get; }
}
