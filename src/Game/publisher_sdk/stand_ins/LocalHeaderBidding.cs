namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>The local header-bidding stand-in: journals calls and answers each bid at once.</summary>
public sealed class LocalHeaderBidding : IHeaderBiddingSdk
{
    public StandInJournal Journal { get; } = new();

    /// <summary>When set, bids fail instead of succeeding.</summary>
    public bool FailBids { get; set; }

    public void Initialize(string appId) => Journal.Add("Initialize");

    public void SetAdNetwork(string mediationName) => Journal.Add($"AdNetwork {mediationName}");

    public void AllowLocation(bool allow) => Journal.Add($"AllowLocation {allow}");

    public void RequestBid(BidRequest request, Action<object> onSuccess, Action<object> onFailure)
    {
        Journal.Add($"Bid {request.Width}x{request.Height} {(request.IsVideo ? "video" : "banner")}");
        if (FailBids) onFailure("no bid");
        else onSuccess(new { request.SlotId, Price = 0.01 });
    }
}
