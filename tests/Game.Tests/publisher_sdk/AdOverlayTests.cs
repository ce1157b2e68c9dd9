/*
 * Plays rewarded and interstitial ads on the on-screen overlay and checks countdown text, close
 * button and callbacks. Boot starts the ads with the overlay enabled, a test shows an ad through
 * AdsManager, lets time run to either side of the countdown's end, and closes the ad with a
 * simulated click. The reward comes from the countdown, while the OnAfter events come from the
 * close.
 */
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class AdOverlayTests
{
    /// <summary>
    /// The overlay object is inactive until an ad shows, so the lookup has to include inactive
    /// objects. The caller owns the returned harness and must dispose it.
    /// </summary>
    private static (SdkHarness Game, AdOverlay Overlay) Boot()
    {
        var game = new SdkHarness(overlay: true).StartAds();
        var overlay = game.Engine.FindByName(AdOverlay.ObjectName, includeInactive: true)!.Get<AdOverlay>()!;
        return (game, overlay);
    }

    private static UiSystem Ui(SdkHarness game) => game.Engine.GetSystem<UiSystem>();

    /// <summary>
    /// Clicks through the UI system at the button's centre instead of calling its handler, so
    /// anything covering the button would make the test fail.
    /// </summary>
    private static void ClickClose(SdkHarness game, AdOverlay overlay) =>
        Ui(game).ClickAt(overlay.CloseButton!.GameObject.Get<UiRect>()!.Rect.Center);

    [Fact]
    public void ARewardedAdWatchedToTheEndGrantsTheRewardOnce()
    {
        var (game, overlay) = Boot();
        using var _ = game;
        var runs = 0;
        var closes = 0;
        AdsManager.OnAfterRewarded += () => closes++;
        Assert.True(AdsManager.ShowRewarded(() => runs++));
        Assert.Equal(AdFormat.Rewarded, overlay.Showing);
        Assert.Equal("Reward in 5 s", overlay.CountdownText);
        Assert.True(overlay.GameObject.ActiveInHierarchy);
        Assert.True(overlay.CloseButton!.GameObject.ActiveInHierarchy);

        // The overlay takes every press: the middle of the screen lands on its backdrop.
        Assert.Same(overlay.GameObject, Ui(game).ButtonAt(new System.Numerics.Vector2(640, 360))!.Transform.Parent!.GameObject);

        // At 4.5 s of 5 the remaining half second is rounded up and reads 1 s. The next 0.6 s
        // crosses the end, and the reward is granted then, before the ad is closed.
        game.RunSeconds(AdOverlay.RewardedSeconds - 0.5);
        Assert.Equal(0, runs);
        Assert.Equal("Reward in 1 s", overlay.CountdownText);
        game.RunSeconds(0.6);
        Assert.Equal(1, runs);
        Assert.Equal("Reward earned", overlay.CountdownText);

        ClickClose(game, overlay);
        Assert.Equal(1, runs);
        Assert.Equal(1, closes);
        Assert.False(overlay.GameObject.ActiveInHierarchy);
        game.Step();
        Assert.True(AdsManager.IsRewardedReady());
    }

    [Fact]
    public void ARewardedAdClosedEarlyGrantsNothing()
    {
        var (game, overlay) = Boot();
        using var _ = game;
        var runs = 0;
        AdsManager.ShowRewarded(() => runs++);
        game.RunSeconds(2);
        ClickClose(game, overlay);
        // Closing came after 2 s. Running a full countdown more shows that no timer survives the
        // close to grant the reward late.
        game.RunSeconds(AdOverlay.RewardedSeconds);
        Assert.Equal(0, runs);
        Assert.Null(overlay.Showing);
    }

    [Fact]
    public void AnInterstitialOffersItsCloseButtonAfterTheCountdown()
    {
        var (game, overlay) = Boot();
        using var _ = game;
        var closes = 0;
        AdsManager.OnAfterInterstitial += () => closes++;
        game.AdvanceRealTime(60);
        Assert.True(AdsManager.ShowInterstitial());
        // Unlike the rewarded ad, which can be closed from the start, an interstitial keeps its
        // button inactive for 3 s: still off at 2.5 s, on at 3.1 s.
        Assert.False(overlay.CloseButton!.GameObject.ActiveInHierarchy);
        Assert.Equal("Close in 3 s", overlay.CountdownText);
        game.RunSeconds(AdOverlay.InterstitialCloseSeconds - 0.5);
        Assert.False(overlay.CloseButton.GameObject.ActiveInHierarchy);
        game.RunSeconds(0.6);
        Assert.True(overlay.CloseButton.GameObject.ActiveInHierarchy);
        ClickClose(game, overlay);
        // No step runs between the click and this check, so OnAfterInterstitial must be raised
        // during the click itself.
        Assert.Equal(1, closes);
        Assert.False(overlay.GameObject.ActiveInHierarchy);
    }
}
