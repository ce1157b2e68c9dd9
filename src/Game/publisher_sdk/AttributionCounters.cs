namespace Fernmoor.Game.PublisherSdk;

/// <summary>Revenue reports of one run by format; they grow atomically because reports may come from any thread.</summary>
internal sealed class AttributionCounters
{
    private int _interstitial;
    private int _rewarded;

    public int Interstitial => Volatile.Read(ref _interstitial);

    public int Rewarded => Volatile.Read(ref _rewarded);

    public int NextInterstitial() => Interlocked.Increment(ref _interstitial);

    public int NextRewarded() => Interlocked.Increment(ref _rewarded);
}
