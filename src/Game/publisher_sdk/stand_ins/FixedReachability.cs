namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>Reachability set by hand: the headless host's default (online) and the tests' switch.</summary>
public sealed class FixedReachability(bool reachable = true) : IReachability
{
    public bool IsReachable { get; set; } = reachable;
}
