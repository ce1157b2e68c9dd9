using System.Globalization;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>A 24-hour pause of ads that a game can start; remembered in the save.</summary>
public static class FreezeAds
{
    public const string FREEZE_ADS_TIMESTAMP = "Zorv_FreezeAds_TimeStamp";

    public static void BeginFreeze()
    {
        if (SdkRuntime.Current?.Engine is not { } engine) return;
        engine.Prefs.SetString(FREEZE_ADS_TIMESTAMP, engine.Clock.Now.AddHours(24).ToString("O", CultureInfo.InvariantCulture));
        engine.Prefs.Flush();
    }

    /// <summary>True while now is before the stored end; an unreadable (or absent) value warns and is cleared.</summary>
    public static bool isFrozen
    {
        get
        {
            if (SdkRuntime.Current?.Engine is not { } engine) return false;
            var text = engine.Prefs.GetString(FREEZE_ADS_TIMESTAMP);
            if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var until))
                return engine.Clock.Now < until;
            VorlaneLogger.Warn("Failed to parse freeze time: " + text);
            // The store has no delete: an empty value reads as absent.
            if (engine.Prefs.HasKey(FREEZE_ADS_TIMESTAMP)) engine.Prefs.SetString(FREEZE_ADS_TIMESTAMP, "");
            return false;
        }
    }
}
