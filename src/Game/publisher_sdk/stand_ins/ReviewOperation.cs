using System.Diagnostics;

namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>An asynchronous store-review step: done once its wall-clock duration has passed, with an error code and a result.</summary>
public sealed class ReviewOperation<TResult>(TimeSpan duration, ReviewErrorCode error, TResult? result)
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public bool IsDone => _watch.Elapsed >= duration;

    public ReviewErrorCode Error => error;

    public TResult? GetResult() => result;
}
