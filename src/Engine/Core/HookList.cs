namespace Fernmoor.Engine.Core;

/// <summary>
/// Live components that override one step hook. Iteration runs over a snapshot that is rebuilt only
/// when membership changed, so the steady state allocates nothing and the list never changes mid-loop.
/// </summary>
internal sealed class HookList(HookMask kind)
{
    private readonly List<Component> _items = new();
    private Component[] _snapshot = new Component[16];
    private int _snapshotCount;
    private int _reserved;
    private bool _dirty;

    public HookMask Kind { get; } = kind;

    public void Add(Component c)
    {
        if ((c.Listed & Kind) != 0) return;
        c.Listed |= Kind;
        _items.Add(c);
        _dirty = true;
    }

    public void MarkDirty() => _dirty = true;

    /// <summary>
    /// Room for one more member, made when a component with this hook is added, on or off: an object
    /// switched on in play (a timer, a panel) then joins without the list growing mid-frame.
    /// </summary>
    public void Reserve()
    {
        if (++_reserved <= _snapshot.Length) return;
        var room = Math.Max(_reserved, _snapshot.Length * 2);
        _items.EnsureCapacity(room);
        Array.Resize(ref _snapshot, room);
    }

    /// <summary>A component with this hook is gone: its room stays for the next one added.</summary>
    public void Release() => _reserved--;

    public ReadOnlySpan<Component> Snapshot()
    {
        if (_dirty)
        {
            var w = 0;
            for (var i = 0; i < _items.Count; i++)
            {
                var c = _items[i];
                if (c.Live) _items[w++] = c;
                else c.Listed &= ~Kind;
            }
            _items.RemoveRange(w, _items.Count - w);
            if (_snapshot.Length < _items.Count) _snapshot = new Component[Math.Max(_items.Count, _snapshot.Length * 2)];
            Array.Clear(_snapshot, 0, _snapshotCount);
            _items.CopyTo(_snapshot);
            _snapshotCount = _items.Count;
            _dirty = false;
        }
        return new ReadOnlySpan<Component>(_snapshot, 0, _snapshotCount);
    }
}
