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
}
