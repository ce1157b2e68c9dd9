using Fernmoor.Engine.Core;
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.AdGlue;

/// <summary>
/// The reachability check: offline, the no-internet panel comes up and the game stands still (time
/// scale 0) until its retry button finds the network again. It reads the system's network status only.
/// </summary>
public sealed class InternetCheck : Behaviour
{
    public GameObject? noInternetPanel;

    private bool Reachable => Engine.FindSystem<SdkRuntime>()?.Reachability.IsReachable ?? true;

    public bool CheckInternet()
    {
        if (Reachable) return true;
        noInternetPanel?.SetActive(true);
        Clock.TimeScale = 0f;
        return false;
    }

    public void CheckInternetButton()
    {
        if (!Reachable) return;
        noInternetPanel?.SetActive(false);
        Clock.TimeScale = 1f;
    }
}
