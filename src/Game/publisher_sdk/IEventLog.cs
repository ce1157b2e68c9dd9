namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The local record of analytics and attribution events. Entries are plain names and values;
/// callers never pass keys or secrets.
/// </summary>
public interface IEventLog
{
    void Append(EventLogEntry entry);

    IReadOnlyList<EventLogEntry> Entries { get; }
}
