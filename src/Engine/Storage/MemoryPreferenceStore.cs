namespace Fernmoor.Engine.Storage;

/// <summary>
/// A store in memory for tests. It keeps the flushed image apart from the held values, so a test can
/// see what was flushed and <see cref="Restart"/> into a store that holds only that, as after a kill.
/// It accepts and refuses exactly what the SQLite store does; <see cref="FailWrites"/> makes its
/// flushes fail as a full disk or a read-only folder would.
/// </summary>
public sealed class MemoryPreferenceStore : PreferenceStoreBase
{
    private readonly Dictionary<string, PreferenceValue> _flushed;

    public MemoryPreferenceStore() : this(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal)) { }

    private MemoryPreferenceStore(Dictionary<string, PreferenceValue> flushed) : base(flushed) => _flushed = flushed.ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);

    public IReadOnlyDictionary<string, PreferenceValue> Flushed => _flushed;

    public int FlushCount { get; private set; }

    /// <summary>While set, every flush fails with this failure and stores nothing.</summary>
    public Func<SaveStoreException>? FailWrites { get; set; }

    /// <summary>A new store holding only what was flushed.</summary>
    public MemoryPreferenceStore Restart() => new(new Dictionary<string, PreferenceValue>(_flushed, StringComparer.Ordinal));

    protected override void Write(IReadOnlyList<KeyValuePair<string, PreferenceValue>> changed)
    {
        if (FailWrites is { } fail) throw fail();
        foreach (var (k, v) in changed) _flushed[k] = v;
        FlushCount++;
    }
}
