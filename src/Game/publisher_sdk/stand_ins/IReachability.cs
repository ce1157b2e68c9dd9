namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>Whether the device has any network reachability, as the system reports it. Never probes the network.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}
