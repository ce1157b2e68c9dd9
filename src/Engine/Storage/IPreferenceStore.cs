namespace Fernmoor.Engine.Storage;

/// <summary>
/// The key-value preference store: int, float and text by exact, case-sensitive key.
/// An absent key reads 0, 0.0 or "" (a key read with another kind than it holds reads the same).
/// Writes are visible to reads at once and reach storage only at a flush by any writer. There is no delete.
/// A flush never throws for a storage failure: the values stay held, <see cref="WriteFailure"/> says why,
/// and the next flush tries them again; the stored save keeps its last good state meanwhile.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key);

    float GetFloat(string key);

    string GetString(string key);

    bool HasKey(string key);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    /// <summary>Writes every held value to storage (one transaction).</summary>
    void Flush();

    /// <summary>Why the last flush failed, while values wait to be written; null when storage is up to date or the last flush worked.</summary>
    SaveStoreException? WriteFailure { get; }

    /// <summary>Whether the key was stored but its value could not be read at open (it reads as absent).</summary>
    /// <summary>The kind of the value held under <paramref name="key"/>, or null when there is none.</summary>
    PreferenceKind? KindOf(string key);

    bool WasUnreadable(string key);
}
