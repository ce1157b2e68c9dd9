namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The SDK's front to analytics: the app-open event, one "ad_impression" per ad revenue report, and the
/// stage and custom events, which wait in a queue until analytics is ready. Main thread only.
/// </summary>
public static class EventTracker
{
    private static EventTrackerCore? Core => SdkRuntime.Current?.Events;

    public static bool IsInitialized => Core?.IsInitialized ?? false;

    public static void AfterSceneLoad() => Core?.AfterSceneLoad();

    public static void Initialize() => Core?.Initialize();

    public static void TryStage(int stageNum, string stageName = "Stage") => Core?.TryStage(stageNum, stageName);

    public static void ClearStage(int stageNum, string stageName = "Stage") => Core?.ClearStage(stageNum, stageName);

    public static void LogCustomEvent(string eventName, IReadOnlyDictionary<string, string>? parameters) => Core?.LogCustomEvent(eventName, parameters);
}
