namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>The header-bidding SDK that pre-loads bids for the mediation SDK.</summary>
public interface IHeaderBiddingSdk
{
    void Initialize(string appId);

    void SetAdNetwork(string mediationName);

    void AllowLocation(bool allow);

    /// <summary>Asks for a bid; exactly one of the callbacks runs, on the main thread.</summary>
    void RequestBid(BidRequest request, Action<object> onSuccess, Action<object> onFailure);
}
