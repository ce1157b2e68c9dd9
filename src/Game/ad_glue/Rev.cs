using Fernmoor.Engine.Core;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.AdGlue;

/// <summary>
/// Reports each ad's revenue to analytics as "purchase". One per run: it lives across scene loads, and a
/// later scene's copy removes itself, so no revenue is reported twice. A revenue of -1 (unknown) is not sent.
/// </summary>
public sealed class Rev : Behaviour
{
    public const string EventName = "purchase";
    private const string RunKey = nameof(Rev);

    private static readonly AdFormat[] Formats = [AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.Banner, AdFormat.MRec];

    [NotCopied] private SdkRuntime? _runtime;

    protected override void OnStart()
    {
        _runtime = Engine.FindSystem<SdkRuntime>();
        if (_runtime is null) return;
        if (!_runtime.RunOnce.Add(RunKey))
        {
            Engine.Destroy(GameObject);
            _runtime = null;
            return;
        }
        foreach (var format in Formats) _runtime.Mediation.EventsOf(format).RevenuePaid += OnAdRevenuePaidEvent;
        GameObject.KeepAcrossLoads = true;
    }

    protected override void OnDestroyed()
    {
        if (_runtime is null) return;
        foreach (var format in Formats) _runtime.Mediation.EventsOf(format).RevenuePaid -= OnAdRevenuePaidEvent;
        _runtime.RunOnce.Remove(RunKey);
    }

    public void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        if (_runtime is null || adInfo.Revenue == -1) return;
        _runtime.Analytics.LogEvent(EventName,
            ("adUnitIdentifier", adInfo.AdUnitIdentifier),
            ("currency", "USD"),
            ("networkName", adInfo.NetworkName),
            ("value", adInfo.Revenue),
            ("location", _runtime.Mediation.Configuration.CountryCode));
    }
}
