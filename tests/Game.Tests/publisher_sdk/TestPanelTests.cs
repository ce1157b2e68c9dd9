/*
 * Drives the SDK's on-screen test panel without a display and checks that its labels, buttons and
 * blocking canvas follow the state of the ads. Make builds the panel from bare engine objects and
 * wires them into the script's fields, and the tests then step frames and read the widgets back.
 * Real time is moved separately from game time where a wait has to run out.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class TestPanelTests
{
    private sealed record Panel(SdkTestPanel Script, Button Initialize, Button Interstitial, Button Rewarded, Button ShowBanner, Button HideBanner, GameObject Blocking);

    /// <summary>
    /// The label sits on a child object, which is where Text looks for it.
    /// </summary>
    private static Button LabelledButton(GameEngine engine, string name)
    {
        var go = engine.CreateObject(name);
        var button = go.Add<Button>();
        engine.CreateObject("Label", go.Transform).Add<Label>();
        return button;
    }

    private static Panel Make<T>(SdkHarness game) where T : SdkTestPanel, new()
    {
        var engine = game.Engine;
        var go = engine.CreateObject("Panel");
        // The object is off while the script is added and its fields are filled, and goes on only
        // at the end, so the script first becomes active with its buttons assigned.
        go.SetActive(false);
        var script = go.Add<T>();
        var blocking = engine.CreateObject("Blocking");
        blocking.SetActive(false);
        var panel = new Panel(script, LabelledButton(engine, "Init"), LabelledButton(engine, "IS"), LabelledButton(engine, "RV"),
            LabelledButton(engine, "ShowBN"), LabelledButton(engine, "HideBN"), blocking);
        (script._initializeAdsManagerButton, script._showInterstitialButton, script._showRewardedButton, script._showBannerButton, script._hideBannerButton, script._bigBadCanvas) =
            (panel.Initialize, panel.Interstitial, panel.Rewarded, panel.ShowBanner, panel.HideBanner, blocking);
        go.SetActive(true);
        return panel;
    }

    private static string Text(Button button) => button.GameObject.GetInChildren<Label>()!.Text;

    [Fact]
    public void TenSecondsInALoadedInterstitialWaitsTwentySecondsAndCannotBePressed()
    {
        using var game = new SdkHarness();
        var panel = Make<HalvoryTestScript>(game);
        game.StartAds();
        // With 20 s left at the 10 s mark, the first interstitial may be shown at 30 s of real
        // time. The loaded ad does not shorten that wait, and the rewarded button is not held back
        // by it.
        game.RunUntilRealTime(10);
        Assert.True(AdsManager.IsInterstitialReady());
        Assert.Equal("Waiting for 20.00 seconds..", Text(panel.Interstitial));
        Assert.False(panel.Interstitial.Interactable);
        Assert.Equal("Show Rewarded", Text(panel.Rewarded));
        Assert.True(panel.Rewarded.Interactable);
        Assert.Equal(SdkTestPanel.InitializedLabel, Text(panel.Initialize));
        Assert.False(panel.Initialize.Interactable);

        // Real time jumps to 30 s while game time gains one frame, so the wait has to follow real
        // time. The step lets the panel refresh its text.
        game.AdvanceRealTime(20);
        game.Step();
        Assert.Equal("Show Interstitial", Text(panel.Interstitial));
        Assert.True(panel.Interstitial.Interactable);
    }

    [Fact]
    public void TheBlockingCanvasCoversARewardedAdAndTheBannerButtonsFollowTheBanner()
    {
        var settings = SdkHarness.DefaultSettings();
        settings.adSettings.AOS_BN_AdUnitID = "test-banner";
        using var game = new SdkHarness(settings);
        var panel = Make<VorlaneTestScript>(game);
        game.StartAds();
        game.Step();
        // The banner already counts as shown here, so only hiding it is on offer.
        Assert.False(panel.ShowBanner.Interactable);
        Assert.True(panel.HideBanner.Interactable);

        panel.Script.Ads_ShowRV();
        // No frame is stepped around the show or the close: the canvas reacts inside the ad events
        // themselves.
        Assert.True(panel.Blocking.ActiveSelf);
        Assert.NotNull(game.First("SHOW LOADING CANVAS"));
        game.Mediation.Close(AdFormat.Rewarded);
        Assert.False(panel.Blocking.ActiveSelf);
        Assert.NotNull(game.First("HIDE LOADING CANVAS AFTER AD"));

        // A panel switched off no longer answers the ad events.
        panel.Script.GameObject.SetActive(false);
        // This frame lets the rewarded ad reload after the close, so the next ShowRewarded has an
        // ad to show.
        game.Step();
        AdsManager.ShowRewarded(() => { });
        Assert.False(panel.Blocking.ActiveSelf);
    }

    [Fact]
    public void TheStageButtonsGoThroughTheEventTracker()
    {
        using var game = new SdkHarness();
        var panel = Make<HalvoryTestScript>(game);
        // The stage number becomes part of the event name, so 10 is logged as Stage_10. The entry
        // is there without a single frame having been stepped.
        panel.Script.Events_ClearStage(10);
        Assert.Contains(game.EventLog.Entries, e => e.Service == LocalAttributionSdk.Service && e.Name == "Stage_10");
    }
}
