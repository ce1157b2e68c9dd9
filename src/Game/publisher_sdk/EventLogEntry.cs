namespace Fernmoor.Game.PublisherSdk;

/// <summary>One event: which service sent it, its name, its values and when (real seconds since start).</summary>
public sealed record EventLogEntry(string Service, string Name, IReadOnlyDictionary<string, object?> Values, double Time)
{
    public static EventLogEntry Of(string service, string name, double time, params (string Key, object? Value)[] values) =>
        new(service, name, values.ToDictionary(v => v.Key, v => v.Value), time);
}
