namespace Fernmoor.Game.PublisherSdk;

/// <summary>An event log kept in memory (a run without a data folder).</summary>
public sealed class MemoryEventLog : IEventLog
{
    private readonly List<EventLogEntry> _entries = new();
    private readonly Lock _lock = new();

    public IReadOnlyList<EventLogEntry> Entries
    {
        get
        {
            lock (_lock) return _entries.ToArray();
        }
    }

    public void Append(EventLogEntry entry)
    {
        lock (_lock) _entries.Add(entry);
    }
}
