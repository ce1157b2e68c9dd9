/*
 * Answers from the value cached on the runtime when there is one; otherwise compares the stored
 * date with the engine clock's and saves today.
 */
using System.Globalization;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>Whole days since the last launch, computed once per run; today's date is then stored.</summary>
public static class Retention
{
    public const string LAST_LAUNCH_DATE = "Zorv_LastLaunchDate";

    public static int Days
    {
        get
        {
            if (SdkRuntime.Current is not { Engine: { } engine } runtime) return 0;
            if (runtime.RetentionDays >= 0) return runtime.RetentionDays;
            var today = engine.Clock.Now.Date;
            var days = 0;
            // An absent, unreadable or future date leaves 0; a last launch on the 1st read on the
            // 4th gives 3.
            if (DateTime.TryParse(engine.Prefs.GetString(LAST_LAUNCH_DATE), CultureInfo.InvariantCulture, DateTimeStyles.None, out var last) && last.Date < today)
                days = (int)(today - last.Date).TotalDays;
            engine.Prefs.SetString(LAST_LAUNCH_DATE, today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            engine.Prefs.Flush();
            // Later reads depend on this cache: the stored date is now today, so computing again
            // would give 0.
            runtime.RetentionDays = days;
            return days;
        }
    }
}
