using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// Sends every ad's revenue to attribution, and "RV_5", "RV_10", "IS_5", "IS_10" at the 5th and 10th
/// rewarded or interstitial revenue of a run. The counts grow atomically, so each event goes out once.
/// </summary>
public static class AttributionRevenueSender
{
    public const string MediationPlatform = "local_mediation";

    public static int IS_COUNT => SdkRuntime.Current?.Counters.Interstitial ?? 0;

    public static int RV_COUNT => SdkRuntime.Current?.Counters.Rewarded ?? 0;

    public static void SendAdData(string adUnitId, AdInfo adInfo)
    {
        if (SdkRuntime.Current is not { } runtime) return;
        runtime.Attribution.TrackAdRevenue(new AdRevenueRecord(
            MediationPlatform, "USD", adInfo.Revenue, adInfo.AdUnitIdentifier, adInfo.NetworkName, adInfo.Placement));
        var (count, prefix) = adInfo.AdFormat switch
        {
            AdFormatNames.Rewarded => (runtime.Counters.NextRewarded(), "RV"),
            AdFormatNames.Interstitial => (runtime.Counters.NextInterstitial(), "IS"),
            _ => (0, ""),
        };
        if (count is 5 or 10) runtime.Attribution.TrackEvent($"{prefix}_{count}");
    }
}
