namespace Fernmoor.Game.PublisherSdk.StandIns;

/// <summary>
/// The local analytics stand-in: the dependency check answers <see cref="Status"/> on a worker thread
/// (as the real one does), and events go to the event log under the service "analytics".
/// </summary>
public sealed class LocalAnalyticsSdk(IEventLog eventLog, Func<double> now)
{
    public const string Service = "analytics";
    public const string AppOpen = "app_open";

    private readonly Lock _lock = new();
    private readonly List<Task> _checks = new();
    private readonly List<(string, (string, object?)[])> _events = new();

    public StandInJournal Journal { get; } = new() { Now = now };

    /// <summary>What the next dependency checks report.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public AnalyticsApp DefaultInstance { get; } = new("[DEFAULT]");

    /// <summary>Starts the check; <paramref name="continuation"/> runs on a worker thread with the status.</summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> continuation)
    {
        Journal.Add("CheckAndFixDependencies");
        var status = Status;
        var check = Task.Run(() => continuation(status));
        lock (_lock) _checks.Add(check);
    }

    /// <summary>Waits until every started check has run its continuation.</summary>
    public void WaitForChecks()
    {
        Task[] checks;
        lock (_lock) checks = _checks.ToArray();
        Task.WaitAll(checks);
    }

    /// <summary>Every event sent, with its parameters in the order given.</summary>
    public IReadOnlyList<(string Name, (string Key, object? Value)[] Parameters)> Events
    {
        get
        {
            lock (_lock) return _events.ToArray();
        }
    }

    public void LogEvent(string name, params (string Key, object? Value)[] parameters)
    {
        Journal.Add($"Event {name}");
        lock (_lock) _events.Add((name, parameters));
        eventLog.Append(EventLogEntry.Of(Service, name, now(), parameters));
    }
}
