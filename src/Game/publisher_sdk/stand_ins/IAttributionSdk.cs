namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>The attribution SDK: started with an app key and a secret, then fed ad revenue and named events.</summary>
public interface IAttributionSdk
{
    bool IsStarted { get; }

    void Start(string apiKey, string secretKey);

    void RegisterAdNetworkAttribution();

    void TrackAdRevenue(AdRevenueRecord record);

    void TrackEvent(string name);
}
