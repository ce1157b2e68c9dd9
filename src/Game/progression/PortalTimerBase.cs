using System.Globalization;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The portal's cool-down: after a dungeon visit the portal stays shut for two hours of real (local) time, with
/// a countdown; a rewarded ad or a ticket opens it at once, the ad only once until a cool-down runs out by itself.
/// The end is saved as the signed 64-bit date binary of a local time, so it survives restarts and a change of
/// time zone. The countdown never shows more than two hours: a clock set back pulls the end in to now + 2 h.
/// </summary>
public abstract class PortalTimerBase : Behaviour
{
    public static readonly TimeSpan CoolDown = TimeSpan.FromHours(2);

    private const ulong LocalBit = 1UL << 63;
    private const ulong UtcBit = 1UL << 62;
    private const ulong TicksMask = UtcBit - 1;

    public DateTime expirydate;
    public Label? timerText;
    public GameObject? portalController;
    public GameObject? portalCollider;
    public GameObject? rewardButton;
    public IPowerAccount? gameManager;

    private long _shownSeconds = -1;
    private bool _adSpent;

    protected abstract Animal Animal { get; }

    protected override void OnCreate()
    {
        gameManager ??= Engine.FindAssignable<IPowerAccount>(includeInactive: true);
        var prefs = Engine.Prefs;
        _adSpent = prefs.GetInt(SaveKeys.DungeonTimerResetOnce(Animal)) > 0;
        if (_adSpent) rewardButton?.SetActive(false);
        if (prefs.GetInt(SaveKeys.DungeonTimerIsOn(Animal)) <= 0)
        {
            GameObject.SetActive(false);
            return;
        }
        if (prefs.GetInt(SaveKeys.DungeonTimerHasStarted(Animal)) <= 0 || !LoadExpiaryDate()) StartCoolDown();
        portalController?.SetActive(false);
        portalCollider?.SetActive(true);
    }

    protected override void OnFrame()
    {
        var now = LocalNow();
        if (now > expirydate)
        {
            var prefs = Engine.Prefs;
            prefs.SetInt(SaveKeys.DungeonTimerResetOnce(Animal), 0);
            Open();
            return;
        }
        var left = expirydate - now;
        if (left > CoolDown)
        {
            // The clock went back: the cool-down never lasts longer than it did when it started.
            StartCoolDown();
            left = CoolDown;
        }
        // The tickets running out bring the ad buttons back; this one stays hidden once the ad was spent.
        if (_adSpent && rewardButton is { ActiveSelf: true }) rewardButton.SetActive(false);
        ShowLeft(left);
    }

    public void ResetTimerIsClicked() => AdsManager.ShowRewarded(ResetTimer);

    public void ResetTimer()
    {
        Engine.Prefs.SetInt(SaveKeys.DungeonTimerResetOnce(Animal), 1);
        Open();
    }

    /// <summary>The ticket button shows only while tickets remain; a late click with none left does nothing.</summary>
    public void ResetTimerWithTicket()
    {
        gameManager?.PayWithTicket(ResetTimer);
    }

    public void SaveExpiaryDate()
    {
        var prefs = Engine.Prefs;
        prefs.SetInt(SaveKeys.DungeonTimerHasStarted(Animal), 1);
        prefs.SetString(SaveKeys.ExpiryDate(Animal), EndText(expirydate));
        prefs.Flush();
    }

    /// <summary>Reads the stored end; false (logged) when the text is not a date this game could have written.</summary>
    public bool LoadExpiaryDate()
    {
        var key = SaveKeys.ExpiryDate(Animal);
        var text = Engine.Prefs.GetString(key);
        if (TryReadEnd(text, out var end))
        {
            expirydate = end;
            return true;
        }
        Log.Warning($"The portal cool-down end under '{key}' is unreadable ('{text}'); a fresh cool-down starts");
        return false;
    }

    /// <summary>
    /// The stored form of a local end time: the decimal text of a signed 64-bit number whose top bit marks a local
    /// time (so the text is negative) and whose low 62 bits hold the instant in UTC as 100-ns ticks since year 1.
    /// </summary>
    public static string EndText(DateTime localEnd)
    {
        var utc = DateTime.SpecifyKind(localEnd, DateTimeKind.Local).ToUniversalTime();
        return unchecked((long)(LocalBit | (ulong)utc.Ticks)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads an end written by <see cref="EndText"/> (or a plain UTC or unmarked date of the same form) back into
    /// local time with the current time zone; false for anything else: empty, not a number, or ticks out of range.
    /// </summary>
    public static bool TryReadEnd(string? text, out DateTime localEnd)
    {
        localEnd = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary)) return false;
        var raw = unchecked((ulong)binary);
        var ticks = (long)(raw & TicksMask);
        bool local = (raw & LocalBit) != 0, utc = (raw & UtcBit) != 0;
        if (ticks > DateTime.MaxValue.Ticks || (local && utc)) return false;
        localEnd = local || utc ? new DateTime(ticks, DateTimeKind.Utc).ToLocalTime() : new DateTime(ticks, DateTimeKind.Local);
        return true;
    }

    /// <summary>Hours, minutes and seconds left, each without padding: 1 h 5 min 9 s reads "1:5:9".</summary>
    public static string Countdown(TimeSpan left)
    {
        var seconds = Math.Clamp((long)left.TotalSeconds, 0L, (long)CoolDown.TotalSeconds);
        return $"{seconds / 3600}:{seconds / 60 % 60}:{seconds % 60}";
    }

    private void StartCoolDown()
    {
        expirydate = EndAfter(LocalNow());
        SaveExpiaryDate();
    }

    /// <summary>Two hours after <paramref name="start"/>; a clock within two hours of the last date the calendar holds ends there.</summary>
    private static DateTime EndAfter(DateTime start) =>
        start.Ticks > DateTime.MaxValue.Ticks - CoolDown.Ticks ? DateTime.SpecifyKind(DateTime.MaxValue, start.Kind) : start + CoolDown;

    private void ShowLeft(TimeSpan left)
    {
        var seconds = (long)left.TotalSeconds;
        if (seconds == _shownSeconds || timerText is null) return;
        _shownSeconds = seconds;
        timerText.Text = Countdown(left);
    }

    private void Open()
    {
        var prefs = Engine.Prefs;
        prefs.SetInt(SaveKeys.DungeonTimerIsOn(Animal), 0);
        prefs.SetInt(SaveKeys.DungeonTimerHasStarted(Animal), 0);
        portalController?.SetActive(true);
        portalCollider?.SetActive(false);
        GameObject.SetActive(false);
    }

    private DateTime LocalNow() => DateTime.SpecifyKind(Clock.Now, DateTimeKind.Local);
}
