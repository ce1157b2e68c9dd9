using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The SDK's level-filtered log: a line is written when the settings' level is at least the line's
/// level (Warning when the run has no settings). A line from a worker thread is filtered there and
/// written by the main thread at its next frame, since the engine log belongs to the main thread.
/// </summary>
public static class VorlaneLogger
{
    public const string VORLANE_TAG = "[VORLANE]";
    public const string ERROR_TAG = "[ERROR]";
    public const string WARN_TAG = "[WARN]";
    public const string INFO_TAG = "[INFO]";
    public const string DEBUG_TAG = "[DEBUG]";

    public static void Error(string message) => Write(SdkRuntime.Current, LogLevel.Error, message);

    public static void Error(object? message) => Write(SdkRuntime.Current, LogLevel.Error, message?.ToString() ?? "");

    public static void Warn(string message) => Write(SdkRuntime.Current, LogLevel.Warning, message);

    public static void Info(string message) => Write(SdkRuntime.Current, LogLevel.Info, message);

    public static void Debug(string message) => Write(SdkRuntime.Current, LogLevel.Debug, message);

    public static string PrefixOf(LogLevel level) => level switch
    {
        LogLevel.Error => VORLANE_TAG + ERROR_TAG + " ",
        LogLevel.Warning => VORLANE_TAG + WARN_TAG + " ",
        LogLevel.Info => VORLANE_TAG + INFO_TAG + " ",
        _ => VORLANE_TAG + DEBUG_TAG + " ",
    };

    internal static void Write(SdkRuntime? runtime, LogLevel level, string message)
    {
        if (runtime?.Engine is not { } engine || level == LogLevel.None) return;
        var threshold = runtime.Settings?.logLevel ?? LogLevel.Warning;
        if (threshold < level) return;
        var line = PrefixOf(level) + message;
        if (!runtime.IsMainThread && runtime.Dispatcher is { } dispatcher)
        {
            dispatcher.Enqueue(() => WriteLine(engine, level, line));
            return;
        }
        WriteLine(engine, level, line);
    }

    private static void WriteLine(GameEngine engine, LogLevel level, string line)
    {
        switch (level)
        {
            case LogLevel.Error: engine.Log.Error(line); break;
            case LogLevel.Warning: engine.Log.Warning(line); break;
            default: engine.Log.Info(line); break;
        }
    }
}
