using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Shared;

/// <summary>
/// A saved level, stage or balance outside what play can reach comes from a hand-edited save or an older
/// fault: it is held to the nearest end of its range, with a warning naming the key, and the rest of the save is kept.
/// </summary>
public static class SavedRange
{
    public static int Clamp(EngineLog log, string key, int saved, int min, int max)
    {
        if (saved >= min && saved <= max) return saved;
        var used = Math.Clamp(saved, min, Math.Max(min, max));
        log.Warning($"The saved \"{key}\" is {saved}, outside {min} to {max}; using {used}");
        return used;
    }

    /// <summary>A saved amount that is no number (NaN) or infinite would never count on or would count at once; it reads as 0.</summary>
    public static float Finite(EngineLog log, string key, float saved)
    {
        if (float.IsFinite(saved)) return saved;
        log.Warning($"The saved \"{key}\" is {saved}, not a number that can count; using 0");
        return 0f;
    }
}
