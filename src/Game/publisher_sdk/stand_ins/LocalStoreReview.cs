namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>
/// The local store review service: each request and launch is an operation that finishes after a set
/// wall-clock time with a set error code. Nothing is shown; the calls are journaled.
/// </summary>
public sealed class LocalStoreReview
{
    private int _next;

    public StandInJournal Journal { get; } = new();

    public TimeSpan RequestDuration { get; set; } = TimeSpan.FromMilliseconds(300);

    public TimeSpan LaunchDuration { get; set; } = TimeSpan.FromMilliseconds(300);

    public ReviewErrorCode RequestError { get; set; } = ReviewErrorCode.NoError;

    public ReviewErrorCode LaunchError { get; set; } = ReviewErrorCode.NoError;

    /// <summary>Made to throw by a test, as a broken service would.</summary>
    public bool ThrowOnRequest { get; set; }

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        Journal.Add("RequestReviewFlow");
        if (ThrowOnRequest) throw new InvalidOperationException("review service unavailable");
        return new(RequestDuration, RequestError, RequestError == ReviewErrorCode.NoError ? new ReviewInfo(Interlocked.Increment(ref _next)) : null);
    }

    public ReviewOperation<object> LaunchReviewFlow(ReviewInfo info)
    {
        Journal.Add("LaunchReviewFlow");
        return new(LaunchDuration, LaunchError, null);
    }
}
