/*
 * Notes each SDK call in the journal and, apart from RegisterAdNetworkAttribution, also appends an
 * event-log entry stamped by the supplied clock. Tracking does not look at IsStarted, so calls
 * made before Start are recorded too.
 */
using System.Globalization;

namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>
/// The local attribution stand-in: records go to the event log. The key and secret are only checked
/// for presence and are never written anywhere.
/// </summary>
public sealed class LocalAttributionSdk(IEventLog eventLog, Func<double> now) : IAttributionSdk
{
    public const string Service = "attribution";

    public StandInJournal Journal { get; } = new() { Now = now };

    public bool IsStarted { get; private set; }

    public void Start(string apiKey, string secretKey)
    {
        IsStarted = true;
        Journal.Add("Start");
        // Only two booleans are logged: an empty string gives false, any other text true.
        eventLog.Append(EventLogEntry.Of(Service, "start", now(),
            ("hasApiKey", apiKey.Length > 0), ("hasSecretKey", secretKey.Length > 0)));
    }

    public void RegisterAdNetworkAttribution() => Journal.Add("RegisterAdNetworkAttribution");

    public void TrackAdRevenue(AdRevenueRecord record)
    {
        Journal.Add("AdRevenue");
        // Revenue is rounded to six decimals for the log: 0.0125 stays as it is, while 0.0000014
        // becomes 0.000001.
        eventLog.Append(EventLogEntry.Of(Service, "ad_revenue", now(),
            ("source", record.Source), ("currency", record.Currency),
            ("revenue", Math.Round(record.Revenue, 6)), ("adUnit", record.AdUnit),
            ("network", record.Network), ("placement", record.Placement)));
    }

    public void TrackEvent(string name)
    {
        Journal.Add($"Event {name}");
        eventLog.Append(EventLogEntry.Of(Service, name, now()));
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"LocalAttributionSdk(started: {IsStarted})");
}
