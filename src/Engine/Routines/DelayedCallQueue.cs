using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.Routines;

/// <summary>
/// Method calls by name at an absolute game time, once or repeating. They run after the frame hooks,
/// before routines, in the order they fall due. They outlive switching the object off (they still
/// fire) and end with the behaviour's destruction. A missing method is logged with type and name.
/// </summary>
public sealed class DelayedCallQueue
{
    private const int MinimumSpares = 16;
    private readonly List<Entry> _entries = new();
    private readonly Stack<Entry> _spare = new();
    private readonly GameEngine _engine;
    private int _made;
    private int _reserved;

    internal DelayedCallQueue(GameEngine engine) => _engine = engine;

    public int PendingCount => _entries.Count(e => !e.Cancelled);

    internal void Schedule(Behaviour target, string name, float delay, float interval, bool repeating)
    {
        if (!_engine.Dispatcher.Prepare(target.GetType(), name))
        {
            _engine.Log.Error($"Cannot call '{name}' later: no such method on {target.GetType().Name} ('{target.GameObject.Name}')");
            return;
        }
        if (repeating && interval <= 0f)
        {
            _engine.Log.Warning($"Repeating call '{name}' on {target.GetType().Name} has interval {interval}; it runs once");
            repeating = false;
        }
        if (_spare.Count == 0) MakeSpares();
        var entry = _spare.Pop();
        entry.Set(target, name, _engine.Clock.FrameTime + Math.Max(0f, delay), interval, repeating);
        _entries.Add(entry);
    }

    /// <summary>
    /// Room for one more pending call, made while the world is built: every behaviour gets one, so a crowd
    /// whose members each wait out a graze at the same time finds its entries ready rather than doubling
    /// them in the middle of play.
    /// </summary>
    internal void Reserve()
    {
        if (++_reserved > _made) MakeSpares();
    }

    /// <summary>A behaviour is gone: its room stays in the spares for the next one made.</summary>
    internal void Release() => _reserved--;

    // More calls pending at once than ever before: the spares double, and the lists that hold the entries
    // get room for all of them, so the count swaying about its usual level afterwards never allocates again.
    private void MakeSpares()
    {
        var more = Math.Max(MinimumSpares, _made);
        _made += more;
        _spare.EnsureCapacity(_made);
        _entries.EnsureCapacity(_made);
        for (var i = 0; i < more; i++) _spare.Push(new Entry());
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

    internal void Clear()
    {
        foreach (var e in _entries) Spend(e);
        _entries.Clear();
    }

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
        // Spent entries go back to the spares, so steady scheduling allocates nothing.
        var w = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled) _entries[w++] = e;
            else Spend(e);
        }
        _entries.RemoveRange(w, _entries.Count - w);
    }

    private void Spend(Entry e)
    {
        e.Set(null!, "", 0, 0f, false);
        _spare.Push(e);
    }

    private sealed class Entry
    {
        public Behaviour Target { get; private set; } = null!;
        public string Name { get; private set; } = "";
        public double Due { get; set; }
        public float Interval { get; private set; }
        public bool Repeating { get; private set; }
        public bool Cancelled { get; set; }

        public void Set(Behaviour target, string name, double due, float interval, bool repeating)
        {
            (Target, Name, Due, Interval, Repeating, Cancelled) = (target, name, due, interval, repeating, false);
        }
    }
}
