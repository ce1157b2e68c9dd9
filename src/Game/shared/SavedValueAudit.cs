using System.Globalization;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Storage;

namespace Fernmoor.Game.Shared;

/// <summary>
/// Run once when a save is opened, before any world reads it. A number outside what play can reach (a
/// hand-edited or damaged save) is held to the nearest end of its range, with one warning naming the key;
/// a value of the wrong kind is named and left exactly as stored, so that nothing the player typed is lost
/// until the game stores that key again on purpose.
/// </summary>
public static class SavedValueAudit
{
    public static void Run(IPreferenceStore prefs, EngineLog log, IReadOnlyList<SavedValueRule>? rules = null)
    {
        foreach (var rule in rules ?? SavedValueRules.All)
        {
            if (prefs.KindOf(rule.Key) is not { } kind) continue;
            if (kind != rule.Kind)
            {
                log.Warning($"The saved \"{rule.Key}\" holds {Describe(kind)} where {Describe(rule.Kind)} belongs; it reads as 0 and is kept as it is");
                continue;
            }
            if (kind == PreferenceKind.Int) ClampInt(prefs, log, rule);
            else ClampFloat(prefs, log, rule);
        }
    }

    private static void ClampInt(IPreferenceStore prefs, EngineLog log, SavedValueRule rule)
    {
        var saved = prefs.GetInt(rule.Key);
        if (saved >= rule.Min && saved <= rule.Max) return;
        var used = (int)Math.Clamp(saved, rule.Min, rule.Max);
        log.Warning($"The saved \"{rule.Key}\" is {saved}, {Beyond(rule, saved)}; using {used}");
        prefs.SetInt(rule.Key, used);
    }

    private static void ClampFloat(IPreferenceStore prefs, EngineLog log, SavedValueRule rule)
    {
        var saved = prefs.GetFloat(rule.Key);
        if (saved >= rule.Min && saved <= rule.Max && float.IsFinite(saved)) return;
        // No number, or an endless one, counts as the bottom of the range: nothing play reaches is endless.
        var used = float.IsFinite(saved) ? (float)Math.Clamp(saved, rule.Min, rule.Max) : (float)rule.Min;
        log.Warning($"The saved \"{rule.Key}\" is {saved.ToString(CultureInfo.InvariantCulture)}, {Beyond(rule, saved)}; using {used.ToString(CultureInfo.InvariantCulture)}");
        prefs.SetFloat(rule.Key, used);
    }

    private static string Beyond(SavedValueRule rule, double saved) => saved < rule.Min
        ? $"below {Show(rule.Min)}, the least play reaches"
        : saved > rule.Max ? $"above {Show(rule.Max)}, the most play reaches" : "not a number play reaches";

    private static string Show(double bound) => bound.ToString("0.###", CultureInfo.InvariantCulture);

    private static string Describe(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "a whole number",
        PreferenceKind.Float => "a decimal number",
        _ => "text",
    };
}
