using System.Net.NetworkInformation;

namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>The system's own network status (an interface that is up, other than loopback); no download, no ping.</summary>
public sealed class SystemReachability : IReachability
{
    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
