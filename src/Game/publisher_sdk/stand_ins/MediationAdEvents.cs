namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>
/// The mediation SDK's events of one ad format. Handlers get the ad unit id; none filters on it.
/// Each event is raised only when it has handlers.
/// </summary>
public sealed class MediationAdEvents
{
    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdErrorInfo>? LoadFailed;
    public event Action<string, AdErrorInfo, AdInfo>? DisplayFailed;
    public event Action<string, AdInfo>? Displayed;
    public event Action<string, AdInfo>? Hidden;
    public event Action<string, AdReward, AdInfo>? ReceivedReward;
    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Adds each handler of the set; handlers of one event run in the order given.</summary>
    public void Add(AdEventHandlers h)
    {
        Loaded += h.Loaded;
        LoadFailed += h.LoadFailed;
        DisplayFailed += h.DisplayFailed;
        Displayed += h.Displayed;
        Hidden += h.Hidden;
        ReceivedReward += h.ReceivedReward;
    }

    public void Remove(AdEventHandlers h)
    {
        Loaded -= h.Loaded;
        LoadFailed -= h.LoadFailed;
        DisplayFailed -= h.DisplayFailed;
        Displayed -= h.Displayed;
        Hidden -= h.Hidden;
        ReceivedReward -= h.ReceivedReward;
    }

    public void RaiseLoaded(string adUnitId, AdInfo info) => Loaded?.Invoke(adUnitId, info);

    public void RaiseLoadFailed(string adUnitId, AdErrorInfo error) => LoadFailed?.Invoke(adUnitId, error);

    public void RaiseDisplayFailed(string adUnitId, AdErrorInfo error, AdInfo info) => DisplayFailed?.Invoke(adUnitId, error, info);

    public void RaiseDisplayed(string adUnitId, AdInfo info) => Displayed?.Invoke(adUnitId, info);

    public void RaiseHidden(string adUnitId, AdInfo info) => Hidden?.Invoke(adUnitId, info);

    public void RaiseReceivedReward(string adUnitId, AdReward reward, AdInfo info) => ReceivedReward?.Invoke(adUnitId, reward, info);

    public void RaiseRevenuePaid(string adUnitId, AdInfo info) => RevenuePaid?.Invoke(adUnitId, info);
}
