/*
 * Checks what becomes of the callback handed to AdsManager.ShowRewarded when the ad pays out,
 * closes early, or the callback itself misbehaves. Each test boots its own harness with StartAds,
 * so a loaded rewarded ad is at hand, and then plays the ad network by calling GrantReward and
 * Close on the local mediation. Only one callback waits at a time, so the tests count runs or
 * collect names to tell which one was used up.
 */
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class RewardTests
{
    [Fact]
    public void TheRewardRunsOnceOnTheFirstRewardReport()
    {
        using var game = new SdkHarness().StartAds();
        var runs = 0;
        Assert.True(AdsManager.ShowRewarded(() => runs++));
        Assert.True(game.Mediation.IsShowing(AdFormat.Rewarded));

        game.Mediation.GrantReward();
        game.Mediation.GrantReward();
        game.Mediation.Close(AdFormat.Rewarded);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AClosedAdWithoutRewardNeverRunsItButAnnouncesTheCloseAndReloads()
    {
        using var game = new SdkHarness().StartAds();
        var runs = 0;
        var closes = 0;
        AdsManager.OnAfterRewarded += () => closes++;
        // Start-up has already loaded the ad, so this count is the baseline and only the reload
        // after the close can add one.
        var loads = game.Mediation.Journal.TimesOf("Load Rewarded").Count;

        AdsManager.ShowRewarded(() => runs++);
        game.Mediation.Close(AdFormat.Rewarded);
        game.Step();

        Assert.Equal(0, runs);
        Assert.Equal(1, closes);
        Assert.Equal(loads + 1, game.Mediation.Journal.TimesOf("Load Rewarded").Count);
        Assert.True(AdsManager.IsRewardedReady());
    }

    [Fact]
    public void ALaterShowRewardedReplacesTheWaitingReward()
    {
        using var game = new SdkHarness().StartAds();
        var ran = new List<string>();
        AdsManager.ShowRewarded(() => ran.Add("first"));
        AdsManager.ShowRewarded(() => ran.Add("second"));
        game.Mediation.GrantReward();
        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void NoCallbackIsRefusedWithAWarning()
    {
        using var game = new SdkHarness().StartAds();
        Assert.False(AdsManager.ShowRewarded(null));
        Assert.NotNull(game.First("[VORLANE][WARN] Rewarding callback is not set properly!"));
        Assert.False(game.Mediation.IsShowing(AdFormat.Rewarded));
    }

    [Fact]
    public void ARewardThatThrowsIsLoggedAndNeverRunsAgain()
    {
        using var game = new SdkHarness().StartAds();
        var runs = 0;
        AdsManager.ShowRewarded(() =>
        {
            // The run is counted before the throw, so a second run would show even though the
            // callback never finishes.
            runs++;
            throw new InvalidOperationException("reward broke");
        });
        game.Mediation.GrantReward();
        game.Mediation.GrantReward();
        Assert.Equal(1, runs);
        Assert.NotNull(game.First("Rewarding callback: InvalidOperationException: reward broke"));
        Assert.False(game.Runtime.Ads.Rewarded!.HasReward);
    }

    [Fact]
    public void ARewardThatAsksForTheNextAdRunsOnceAndLeavesTheNextRewardWaiting()
    {
        using var game = new SdkHarness().StartAds();
        var ran = new List<string>();
        AdsManager.ShowRewarded(() =>
        {
            ran.Add("first");
            // This registers a new reward while the first is still being granted. The waiting
            // callback has to be cleared before it is run; clearing it afterwards would wipe out
            // "second".
            AdsManager.ShowRewarded(() => ran.Add("second"));
        });
        game.Mediation.GrantReward();
        Assert.Equal(["first"], ran);
        Assert.True(game.Runtime.Ads.Rewarded!.HasReward);

        game.Mediation.Close(AdFormat.Rewarded);
        game.Step();
        // "second" never received a grant, so "third" takes its place and the list ends as first,
        // third.
        AdsManager.ShowRewarded(() => ran.Add("third"));
        game.Mediation.GrantReward();
        Assert.Equal(["first", "third"], ran);
    }
}
