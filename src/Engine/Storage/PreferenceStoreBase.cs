namespace Fernmoor.Engine.Storage;

/// <summary>The held values and their dirty set; subclasses decide where a flush writes.</summary>
public abstract class PreferenceStoreBase : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _unreadable = new(StringComparer.Ordinal);

    protected PreferenceStoreBase(IEnumerable<KeyValuePair<string, PreferenceValue>>? initial = null, IEnumerable<KeyValuePair<string, string>>? unreadable = null)
    {
        foreach (var (k, v) in initial ?? []) _values[k] = v;
        foreach (var (k, why) in unreadable ?? []) _unreadable[k] = why;
    }

    /// <summary>Every value this run sees, flushed or not.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Values => _values;

    /// <summary>Stored keys whose value could not be read, with the reason; each reads as absent.</summary>
    public IReadOnlyDictionary<string, string> UnreadableKeys => _unreadable;

    public int UnflushedCount => _dirty.Count;

    public SaveStoreException? WriteFailure { get; private set; }

    /// <summary>Raised when flushes start failing (with the failure) and when they work again (with null).</summary>
    public event Action<SaveStoreException?>? WriteFailureChanged;

    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : 0;

    public float GetFloat(string key) => _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : 0f;

    public string GetString(string key) => _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text : "";

    public bool HasKey(string key) => _values.ContainsKey(key);

    public PreferenceKind? KindOf(string key) => _values.TryGetValue(key, out var v) ? v.Kind : null;

    public bool WasUnreadable(string key) => _unreadable.ContainsKey(key) && !_values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _dirty.Add(key);
    }

    public void Flush()
    {
        if (_dirty.Count == 0) return;
        var batch = _dirty.Select(k => new KeyValuePair<string, PreferenceValue>(k, _values[k])).ToList();
        try
        {
            Write(batch);
        }
        catch (SaveStoreException failure)
        {
            // Everything stays held for the next flush; the stored save still holds its last good state.
            var first = WriteFailure is null;
            WriteFailure = failure;
            if (first) WriteFailureChanged?.Invoke(failure);
            return;
        }
        _dirty.Clear();
        if (WriteFailure is null) return;
        WriteFailure = null;
        WriteFailureChanged?.Invoke(null);
    }

    /// <summary>Stores a batch of changed values atomically, or throws <see cref="SaveStoreException"/> and stores none.</summary>
    protected abstract void Write(IReadOnlyList<KeyValuePair<string, PreferenceValue>> changed);

    public void Dispose()
    {
        Close();
        GC.SuppressFinalize(this);
    }

    /// <summary>Releases what the store holds open; it does not flush (an orderly shutdown flushes first).</summary>
    protected virtual void Close() { }
}
