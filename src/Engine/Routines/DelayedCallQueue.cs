using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Routines;

/// <summary>
/// Method calls by name at an absolute game time, once or repeating. They run after the frame hooks,
/// before routines, in the order they fall due. They outlive switching the object off (they still
/// fire) and end with the behaviour's destruction. A missing method is logged with type and name.
/// </summary>
public sealed class DelayedCallQueue
{
    private readonly List<Entry> _entries = new();
    private readonly GameEngine _engine;

    internal DelayedCallQueue(GameEngine engine) => _engine = engine;

    public int PendingCount => _entries.Count(e => !e.Cancelled);

    internal void Schedule(Behaviour target, string name, float delay, float interval, bool repeating)
    {
        if (_engine.Dispatcher.Resolve(target.GetType(), name) is null)
        {
            _engine.Log.Error($"Cannot call '{name}' later: no such method on {target.GetType().Name} ('{target.GameObject.Name}')");
            return;
        }
        if (repeating && interval <= 0f)
        {
            _engine.Log.Warning($"Repeating call '{name}' on {target.GetType().Name} has interval {interval}; it runs once");
            repeating = false;
        }
        _entries.Add(new Entry(target, name, _engine.Clock.FrameTime + Math.Max(0f, delay), interval, repeating));
    }

    internal void Cancel(Behaviour target, string? name)
    {
        foreach (var e in _entries)
            if (e.Target == target && (name is null || e.Name == name)) e.Cancelled = true;
    }

    internal bool IsPending(Behaviour target, string? name)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Target == target && (name is null || e.Name == name)) return true;
        return false;
    }

    internal void Clear() => _entries.Clear();

    internal void Run()
    {
        var now = _engine.Clock.FrameTime + 1e-9;
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (e.Target.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.Due > now) continue;
            if (e.Repeating) e.Due += e.Interval;
            else e.Cancelled = true;
            _engine.Dispatcher.Call(e.Target, e.Name);
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }

    private sealed class Entry(Behaviour target, string name, double due, float interval, bool repeating)
    {
        public Behaviour Target { get; } = target;
        public string Name { get; } = name;
        public double Due { get; set; } = due;
        public float Interval { get; } = interval;
        public bool Repeating { get; } = repeating;
        public bool Cancelled { get; set; }
    }
}
