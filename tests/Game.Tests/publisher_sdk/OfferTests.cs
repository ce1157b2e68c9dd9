/*
 * Checks the ad freeze, the retention day count, the tracking request and the built-in access
 * data. Idle starts a game whose local clock is fixed at a given time, so date results do not
 * depend on the day the tests run. Stored values are written to and read from the engine's Prefs
 * directly, to imitate earlier launches.
 */
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class OfferTests
{
    private static SdkHarness Idle(DateTime now)
    {
        var game = SdkHarness.ManualStart();
        game.Engine.Clock.UseLocalTimeSource(() => now);
        return game;
    }

    [Fact]
    public void AFreezeLastsADayAndAnUnreadableStampWarnsAndIsCleared()
    {
        var now = new DateTime(2026, 3, 1, 10, 0, 0);
        using var game = Idle(now);
        // With nothing stored yet, the empty stamp already counts as unreadable and logs one
        // warning.
        Assert.False(FreezeAds.isFrozen);
        Assert.Equal(1, game.Count("Failed to parse freeze time: "));

        FreezeAds.BeginFreeze();
        Assert.True(FreezeAds.isFrozen);
        // Just over 24 hours later, so the freeze has ended.
        game.Engine.Clock.UseLocalTimeSource(() => now.AddHours(24.01));
        Assert.False(FreezeAds.isFrozen);

        game.Engine.Prefs.SetString(FreezeAds.FREEZE_ADS_TIMESTAMP, "not a date");
        Assert.False(FreezeAds.isFrozen);
        Assert.NotNull(game.First("Failed to parse freeze time: not a date"));
        Assert.Equal("", game.Engine.Prefs.GetString(FreezeAds.FREEZE_ADS_TIMESTAMP));
    }

    /// <summary>
    /// From 26 February to 1 March 2026 is 3 days. A date in the future, an empty value or
    /// unreadable text gives 0 and is still replaced by today's date.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("2026-02-26", 3)]
    [InlineData("2026-03-05", 0)]
    [InlineData("garbage", 0)]
    public void RetentionCountsWholeDaysSinceTheLastLaunchOncePerRun(string stored, int days)
    {
        using var game = Idle(new DateTime(2026, 3, 1, 23, 0, 0));
        game.Engine.Prefs.SetString(Retention.LAST_LAUNCH_DATE, stored);
        Assert.Equal(days, Retention.Days);
        Assert.Equal("2026-03-01", game.Engine.Prefs.GetString(Retention.LAST_LAUNCH_DATE));
        // Changing the stored date after the first read must not matter, because the count is kept
        // for the rest of the run.
        game.Engine.Prefs.SetString(Retention.LAST_LAUNCH_DATE, "2020-01-01");
        Assert.Equal(days, Retention.Days);
    }

    [Fact]
    public void TrackingIsAuthorisedAtOnceAndAccessDataHasNoBuiltInKeys()
    {
        using var game = Idle(DateTime.Now);
        var answer = -1;
        VorlaneAppTracking.RequestTrackingAuthorization(a => answer = a);
        // A null callback must be accepted without an exception.
        VorlaneAppTracking.RequestTrackingAuthorization(null);
        Assert.Equal(1, answer);

        var test = AccessData.TestSetup();
        Assert.Equal(("InterstitialAdUnitID", "BannerAdUnitID", "RewardedAdUnitID"), (test.InterstitialAdUnitId, test.BannerAdUnitId, test.RewardedAdUnitId));
        Assert.Equal(("", ""), (test.AudioLogoAdKey, test.InGameAdKey));
        var desktop = AccessData.BackupSetup(SdkPlatform.Desktop);
        // Desktop has no backup values of its own: it logs the failure and returns the same data
        // as the test setup.
        Assert.Equal(test, desktop);
        Assert.NotNull(game.First("BackupSetup failed"));
        Assert.Equal(1, AccessData.BackupSetup(SdkPlatform.Android).Platform);
    }
}
