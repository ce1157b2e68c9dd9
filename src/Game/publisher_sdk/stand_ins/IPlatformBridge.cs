namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>
/// The bridge to the phone platform's runtime classes (shared preferences of a consent tool, the
/// social ad network's data-processing options). The desktop has none.
/// </summary>
public interface IPlatformBridge
{
    int GetDefaultSharedPreferenceInt(string key, int defaultValue);

    string GetDefaultSharedPreferenceString(string key, string defaultValue);

    void SetDataProcessingOptions(string[] options, int country, int state);

    /// <summary>Sets a static integer setting of a platform class (made as the platform's own integer object).</summary>
    void SetStaticIntSetting(string className, string fieldName, int value);
}
