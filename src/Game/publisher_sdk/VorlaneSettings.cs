namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The SDK's settings record, one per build, loaded by name from the game's resources. Readers go
/// through <see cref="Instance"/> at each use, so a value changed at run time counts at the next read.
/// </summary>
public sealed class VorlaneSettings
{
    public const string ResourcePath = "VorlaneSettings";

    public bool initializeOnLaunch = true;
    public float initializationDelay = 2f;
    public LogLevel logLevel = LogLevel.Warning;
    public bool isTestMode;
    public AdSettings adSettings = new();
    public string gameId = "";

    /// <summary>Name of the studio's logo image; none shows the publisher logo alone.</summary>
    public string? companyLogo;

    public string? gameSceneName;

    /// <summary>The run's settings record, or null when the build has none or more than one.</summary>
    public static VorlaneSettings? Instance => SdkRuntime.Current?.Settings;

    public static AdSettings? AdSettings => Instance?.adSettings;

    public static LogLevel GetLogLevel() => Instance?.logLevel ?? LogLevel.Warning;

    public static void SetLogLevel(LogLevel level)
    {
        if (Instance is { } settings) settings.logLevel = level;
    }
}
