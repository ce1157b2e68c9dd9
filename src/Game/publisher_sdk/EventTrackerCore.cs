/*
 * Sends app-open, stage, custom and ad-revenue events to analytics once it is ready. Initialize
 * waits for the Vorlane start if needed, then asks for the dependency check, whose answer reaches
 * OnAnalyticsInitialized through the dispatcher. Stage and custom calls made before the first
 * readiness are stored as closures and replayed there. Ad revenue is not stored, and the
 * attribution event for a cleared stage does not wait for analytics.
 */
using System.Globalization;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The event tracker of one run (behind <see cref="EventTracker"/>). The dependency check answers on a
/// worker thread; its answer is moved to the main thread, where readiness is set and the calls made
/// before it are replayed in order, so nothing queued can slip past the replay. A cleared stage's
/// attribution event goes out at the call only, never again at the replay.
/// </summary>
internal sealed class EventTrackerCore(SdkRuntime runtime)
{
    public const string MediationPlatform = AttributionRevenueSender.MediationPlatform;

    private readonly List<Action> _onInitialized = new();
    private AnalyticsApp? _app;
    private bool _isInitialized;
    /// <summary>
    /// Lets the stored calls run once only: the list is not emptied, so a second pass would send
    /// them again.
    /// </summary>
    private bool _replayed;

    public bool IsInitialized => _isInitialized;

    public AnalyticsApp? App => _app;

    private LocalAnalyticsSdk Analytics => runtime.Analytics;

    public void AfterSceneLoad()
    {
        // Dropping the flag lets Initialize run in full again, which also logs another app-open
        // event when it succeeds.
        _isInitialized = false;
        Initialize();
    }

    public void Initialize()
    {
        if (_isInitialized)
        {
            VorlaneLogger.Warn("Analytics already initialized");
            return;
        }
        if (runtime.Vorlane.Status != InitializationStatus.Initialized)
        {
            // Removing first leaves one subscription however often Initialize is called while
            // waiting.
            runtime.Vorlane.OnVorlaneInitialized.Remove(Initialize);
            runtime.Vorlane.OnVorlaneInitialized.Add(Initialize);
            return;
        }
        Analytics.CheckAndFixDependencies(status => runtime.Dispatcher?.Enqueue(() => OnDependencies(status)));
    }

    private void OnDependencies(DependencyStatus status)
    {
        // The tracker stays uninitialized after a failed check, so a later Initialize call can ask
        // again.
        if (status != DependencyStatus.Available)
        {
            VorlaneLogger.Error($"Could not resolve all Analytics dependencies: {status}");
            return;
        }
        _app = Analytics.DefaultInstance;
        OnAnalyticsInitialized();
    }

    public void OnAnalyticsInitialized()
    {
        // Two Initialize calls before the first answer start two checks; the second answer stops
        // here and logs no second app-open.
        if (_isInitialized) return;
        foreach (var format in (AdFormat[])[AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.Banner])
        {
            var events = runtime.Mediation.EventsOf(format);
            // AfterSceneLoad can bring the code here again; without the removal each revenue
            // report would then be logged twice.
            events.RevenuePaid -= TrackAdRevenue;
            events.RevenuePaid += TrackAdRevenue;
        }
        Analytics.LogEvent(LocalAnalyticsSdk.AppOpen);
        // Must be set before the replay: the stored calls test this flag again and would only put
        // themselves back in the list.
        _isInitialized = true;
        if (_replayed) return;
        _replayed = true;
        // Runs over a copy, so a change to the list during the replay cannot break the loop.
        foreach (var call in _onInitialized.ToArray()) call();
    }

    public void TryStage(int stageNum, string stageName)
    {
        if (!_isInitialized)
        {
            _onInitialized.Add(() => TryStage(stageNum, stageName));
            return;
        }
        Analytics.LogEvent("Try", (stageName, StageValue(stageNum, stageName)));
    }

    public void ClearStage(int stageNum, string stageName)
    {
        // Clearing stage 20 sends "Stage_20"; other numbers send nothing to attribution. The
        // closure stored by SendClear repeats only the analytics part.
        if (stageNum is 10 or 20 or 30) runtime.Attribution.TrackEvent(string.Format(CultureInfo.InvariantCulture, "Stage_{0}", stageNum));
        SendClear(stageNum, stageName);
    }

    private void SendClear(int stageNum, string stageName)
    {
        if (!_isInitialized)
        {
            _onInitialized.Add(() => SendClear(stageNum, stageName));
            return;
        }
        Analytics.LogEvent("Clear", (stageName, StageValue(stageNum, stageName)));
    }

    public void LogCustomEvent(string eventName, IReadOnlyDictionary<string, string>? parameters)
    {
        if (!_isInitialized)
        {
            _onInitialized.Add(() => LogCustomEvent(eventName, parameters));
            return;
        }
        // Null parameters become an empty array, so the event is still sent, without values.
        var values = parameters?.Select(p => (p.Key, (object?)p.Value)).ToArray() ?? [];
        Analytics.LogEvent(eventName, values);
    }

    public void TrackAdRevenue(string adUnitID, AdInfo adInfo)
    {
        // Revenue reported while the tracker is not ready is dropped, unlike stage and custom
        // events.
        if (!_isInitialized) return;
        Analytics.LogEvent("ad_impression",
            ("ad_platform", MediationPlatform),
            ("ad_source", adInfo.NetworkName),
            ("ad_unit_name", adInfo.AdUnitIdentifier),
            ("ad_format", adInfo.AdFormat),
            ("value", adInfo.Revenue),
            ("currency", "USD"));
    }

    /// <summary>
    /// Pads to three digits: "Stage" and 7 give "Stage 007", while 1234 stays "Stage 1234". The
    /// invariant culture keeps the text the same on every device.
    /// </summary>
    private static string StageValue(int stageNum, string stageName) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1:000}", stageName, stageNum);
}
