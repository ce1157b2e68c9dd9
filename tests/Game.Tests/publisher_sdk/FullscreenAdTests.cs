/*
 * Checks when interstitial and rewarded ads may be shown, how they load again, and what happens
 * once they are disabled. The tests drive AdsManager while LocalMediationSdk plays the ad network,
 * closing ads, granting rewards and completing or failing loads on demand. Time is moved by hand
 * through SetRealTime, so pacing and retry waits are checked at exact moments without real
 * waiting. Where AutoFill is off, loads stay pending until the test settles them.
 */
using System.Globalization;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class FullscreenAdTests
{
    /// <summary>
    /// Text that comes directly before the remaining seconds in the refusal message; WaitReported
    /// finds the number by its end.
    /// </summary>
    private const string TooFrequent = "You are trying to show interstitial ad too frequently.\nPlease wait ";

    /// <summary>
    /// Turns an absolute time into the step that AdvanceRealTime takes. Pass times in rising order,
    /// since an earlier one would give a negative step.
    /// </summary>
    private static void SetRealTime(SdkHarness game, double time) => game.AdvanceRealTime(time - game.RealTime);

    /// <summary>
    /// Reads the wait from the newest refusal, as earlier ones stay in the log. The number is the
    /// text between the prefix and the next space, and Last throws if no refusal was logged.
    /// </summary>
    private static double WaitReported(SdkHarness game)
    {
        var line = game.Lines.Last(l => l.Message.Contains(TooFrequent, StringComparison.Ordinal)).Message;
        var number = line[(line.IndexOf(TooFrequent, StringComparison.Ordinal) + TooFrequent.Length)..].Split(' ')[0];
        return double.Parse(number, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void InterstitialsArePacedFromStartAndFromEachClose()
    {
        using var game = new SdkHarness().StartAds();
        var before = 0;
        var after = 0;
        AdsManager.OnBeforeInterstitial += () => before++;
        AdsManager.OnAfterInterstitial += () => after++;

        // The first interstitial is allowed 30 seconds after the start, so at 10 seconds 20
        // remain.
        SetRealTime(game, 10);
        Assert.False(AdsManager.ShowInterstitial());
        Assert.Equal(20, WaitReported(game), 0.1);
        Assert.Equal(20, AdsManager.GetTimeUntilNextInterstitial(), 0.1);
        Assert.Equal(0, before);

        SetRealTime(game, 95);
        Assert.True(AdsManager.ShowInterstitial());
        Assert.Equal(1, before);
        // The ad opened at 95 closes at 100, and the 30 seconds count from the close: at 120 there
        // are 10 left and at 130 it may show. Counting from the opening would leave only 5 at 120.
        SetRealTime(game, 100);
        game.Mediation.Close(AdFormat.Interstitial);
        Assert.Equal(1, after);
        game.Step();
        Assert.True(AdsManager.IsInterstitialReady());

        SetRealTime(game, 120);
        Assert.False(AdsManager.ShowInterstitial());
        Assert.Equal(10, WaitReported(game), 0.1);
        SetRealTime(game, 130);
        Assert.True(AdsManager.ShowInterstitial());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ARewardedCloseOrRewardRestartsPacingOnlyWhenSetTo(bool resetTimerOnRewarded, bool watched)
    {
        var settings = SdkHarness.DefaultSettings();
        settings.adSettings.resetTimerOnRewarded = resetTimerOnRewarded;
        using var game = new SdkHarness(settings).StartAds();

        SetRealTime(game, 100);
        Assert.True(AdsManager.ShowRewarded(() => { }));
        if (watched) game.Mediation.GrantReward();
        game.Mediation.Close(AdFormat.Rewarded);

        SetRealTime(game, 120);
        // With the reset, the close at 100 blocks interstitials until 130, so 120 is refused.
        // Without it only the wait from the start applies, which ended at 30. Whether the reward
        // was earned makes no difference.
        Assert.Equal(!resetTimerOnRewarded, AdsManager.ShowInterstitial());
    }

    [Fact]
    public void AShowWithoutALoadedAdIsRefusedAndAsksForALoad()
    {
        var mediation = new LocalMediationSdk { AutoFill = false };
        using var game = new SdkHarness(mediation: mediation);
        Assert.True(game.StepUntil(() => game.Runtime.Ads.Rewarded is not null));
        SetRealTime(game, 200);
        // Counted before the refused show, so that the final check sees exactly one further load
        // request.
        var loads = mediation.Journal.TimesOf("Load Interstitial").Count;

        Assert.False(AdsManager.ShowInterstitial());
        Assert.NotNull(game.First("Interstitial ad is not loaded yet"));
        Assert.False(AdsManager.ShowRewarded(() => { }));
        Assert.NotNull(game.First("Rewarded ad is not loaded yet"));
        Assert.Equal(loads + 1, mediation.Journal.TimesOf("Load Interstitial").Count);
    }

    [Fact]
    public void LoadFailuresRetryAfterGrowingWaitsAndASuccessResetsThem()
    {
        var mediation = new LocalMediationSdk { AutoFill = false };
        using var game = new SdkHarness(mediation: mediation);
        bool Pending() => mediation.PendingLoads.Any(p => p.Format == AdFormat.Interstitial);
        Assert.True(game.StepUntil(Pending));

        // Fails the pending load and brackets the retry: nothing may be pending 0.05 seconds
        // before the wait ends, and a new load must be pending once it has ended. It leaves that
        // new load pending, so calls can be chained.
        void FailAndExpectRetryAfter(double wait)
        {
            var failedAt = game.RealTime;
            Assert.True(mediation.FailLoad(AdFormat.Interstitial));
            SetRealTime(game, failedAt + wait - 0.05);
            game.Step();
            Assert.False(Pending(), $"retry before {wait} s");
            SetRealTime(game, failedAt + wait);
            game.Step();
            Assert.True(Pending(), $"no retry at {wait} s");
        }

        // Waits grow by 25 seconds per failure and stop at 75, so the fourth failure waits no
        // longer than the third.
        foreach (var wait in new[] { 25.0, 50, 75, 75 }) FailAndExpectRetryAfter(wait);
        Assert.Equal(FullscreenAdType.MaxRetryCount, game.Runtime.Ads.Interstitial!.RetryAttempt);

        Assert.True(mediation.CompleteLoad(AdFormat.Interstitial));
        Assert.Equal(0, game.Runtime.Ads.Interstitial.RetryAttempt);
        Assert.True(AdsManager.ShowInterstitial());
        mediation.Close(AdFormat.Interstitial);
        // Closing the shown ad requests the next load immediately. Its failure waits 25 seconds
        // again, not 75, because the success cleared the retry count.
        Assert.True(Pending());
        FailAndExpectRetryAfter(25);
    }

    [Fact]
    public void DisablingAllDisposesEachAdAndLaterCallsReportTheMissingObject()
    {
        using var game = new SdkHarness().StartAds();
        var runs = 0;
        AdsManager.ShowRewarded(() => runs++);
        // The rewarded ad is still open here. Disposing it must also drop its reward callback, so
        // the reward granted next runs nothing.
        AdsManager.DisableAdType(AdType.All);
        game.Mediation.GrantReward();
        Assert.Equal(0, runs);

        Assert.Null(game.Runtime.Ads.Interstitial);
        Assert.Null(game.Runtime.Ads.Rewarded);
        Assert.False(AdsManager.IsAdTypeActive(AdType.Interstitial));
        Assert.False(AdsManager.IsAdTypeActive(AdType.Rewarded));
        var rewarded = game.First("Disposing Rewarded Ad")!;
        var interstitial = game.First("Disposing Interstitial Ad")!;
        Assert.True(game.Lines.IndexOf(rewarded) < game.Lines.IndexOf(interstitial));
        Assert.False(AdsManager.IsRewardedReady());
        Assert.NotNull(game.First("IsRewardedReady is called but rewarded ad is not created or has been destroyed - AD UNIT ID: test-rewarded"));
        // With no interstitial object left, the remaining time is reported as 0 and nothing is
        // thrown.
        Assert.Equal(0f, AdsManager.GetTimeUntilNextInterstitial());
    }

    [Fact]
    public void RewardedLoadsAreAnnouncedWhileTheRewardedAdExists()
    {
        using var game = new SdkHarness();
        var loaded = 0;
        AdsManager.OnRewardedAdLoaded += () => loaded++;
        game.StartAds();
        Assert.Equal(1, loaded);

        Assert.True(AdsManager.ShowRewarded(() => { }));
        game.Mediation.Close(AdFormat.Rewarded);
        game.Step();
        Assert.Equal(2, loaded);

        AdsManager.DisableRewarded();
        // Raises the loaded event directly on the mediation side. The count stays at 2, which
        // shows that the announcement ends with the rewarded ad even if the network still reports
        // a load.
        game.Mediation.EventsOf(AdFormat.Rewarded).RaiseLoaded("test-rewarded", new AdInfo("test-rewarded", "REWARDED", "n", "", 0));
        Assert.Equal(2, loaded);
    }
}
