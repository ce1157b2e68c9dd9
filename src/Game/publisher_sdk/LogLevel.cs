namespace Fernmoor.Game.PublisherSdk;

/// <summary>The highest level of SDK line that is written.</summary>
public enum LogLevel
{
    None = 0,
    Error = 1,
    Warning = 2,
    Info = 3,
    Debug = 4,
}
