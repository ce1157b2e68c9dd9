using Fernmoor.Engine.Core;
using Fernmoor.Engine.Storage;

namespace Fernmoor.Game.Shared;

/// <summary>
/// One whole number the game stores: its key, the range play reaches, and what a missing key reads as (and a
/// first run writes). Reads hold a stored value to the range, with a warning naming the key.
/// </summary>
public sealed record SavedInt(string Key, int Min, int Max, int Default)
{
    public SavedValueRule Rule => SavedValueRule.Int(Key, Min, Max);

    /// <summary>The stored value within the range (a tighter top where the scene knows one), or the default when none is stored.</summary>
    public int Read(IPreferenceStore prefs, EngineLog log, int? top = null) =>
        prefs.HasKey(Key) ? SavedRange.Clamp(log, Key, prefs.GetInt(Key), Min, top ?? Max) : Default;

    public void Write(IPreferenceStore prefs, int value) => prefs.SetInt(Key, value);

    public void WriteDefault(IPreferenceStore prefs) => prefs.SetInt(Key, Default);
}
