using System.Globalization;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Storage;

namespace Fernmoor.Game.Shared;

/// <summary>
/// One decimal number the game stores: its key, the range play reaches, and what a missing key reads as (and a
/// first run writes). Reads hold a stored value to the range, with a warning naming the key; no number reads as the bottom.
/// </summary>
public sealed record SavedFloat(string Key, float Min, float Max, float Default)
{
    public SavedValueRule Rule => SavedValueRule.Float(Key, Min, Max);

    public float Read(IPreferenceStore prefs, EngineLog log)
    {
        if (!prefs.HasKey(Key)) return Default;
        var saved = prefs.GetFloat(Key);
        if (saved >= Min && saved <= Max) return saved;
        var used = float.IsFinite(saved) ? Math.Clamp(saved, Min, Max) : Min;
        log.Warning($"The saved \"{Key}\" is {saved.ToString(CultureInfo.InvariantCulture)}, outside {Min.ToString(CultureInfo.InvariantCulture)} to {Max.ToString(CultureInfo.InvariantCulture)}; using {used.ToString(CultureInfo.InvariantCulture)}");
        return used;
    }

    public void Write(IPreferenceStore prefs, float value) => prefs.SetFloat(Key, value);
}
