namespace Fernmoor.Game.PublisherSdk;

public static class VorlaneAppTracking
{
    /// <summary>No tracking prompt on this platform: the answer is "authorised" (1) at once.</summary>
    public static void RequestTrackingAuthorization(Action<int>? callback) => callback?.Invoke(1);
}
