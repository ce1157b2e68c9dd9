/*
 * Tests the audio logo: its schedule after interstitials, manual showing, revenue reporting,
 * placement and pausing. Boot waits until the ad unit exists, after which Unit can be used without
 * a null check. Schedule tests raise the interstitial's hidden event themselves instead of showing
 * ads, and compare the unit's play count before and after. Placement tests build canvases and
 * anchors in the harness's engine and look at the rectangle the unit was linked to.
 */
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class AudioLogoTests
{
    private static SdkHarness Boot(bool autoShow = true)
    {
        var settings = SdkHarness.DefaultSettings();
        settings.adSettings.AOS_AudioLogoAdApiKey = "test-audio";
        settings.adSettings.showAudioLogoAdAfterInterstitial = autoShow;
        settings.adSettings.adInitializationDelay = 0;
        var game = new SdkHarness(settings);
        // AdUnit becomes available only after some steps, and Unit dereferences it without a
        // check, so Boot must not return earlier.
        Assert.True(game.StepUntil(() => game.Runtime.Ads.AudioLogoAd?.AdUnit is not null), "the audio-logo ad never became ready");
        return game;
    }

    private static LocalAudioLogoAdUnit Unit(SdkHarness game) => game.Runtime.Ads.AudioLogoAd!.AdUnit!;

    /// <summary>Closes interstitials one by one; returns the closes after which the audio logo played.</summary>
    private static List<int> PlayedAfter(SdkHarness game, int closes, params int[] unavailableAt)
    {
        var played = new List<int>();
        var info = new AdInfo("unit", AdFormatNames.Interstitial, LocalMediationSdk.NetworkName, "", 0.01);
        for (var close = 1; close <= closes; close++)
        {
            // Availability has to be set before the hidden event, because the choice to play is
            // made while that event is handled.
            game.Runtime.AudioLogo.AdsAvailable = !unavailableAt.Contains(close);
            var before = Unit(game).PlayCount;
            game.Mediation.EventsOf(AdFormat.Interstitial).RaiseHidden("unit", info);
            if (Unit(game).PlayCount > before) played.Add(close);
            // Ends any logo still playing, so that one close cannot affect whether the next one
            // starts a logo.
            Unit(game).CloseAd();
        }
        return played;
    }

    [Fact]
    public void WithTwoTheLogoPlaysAfterTheFirstAndThenEverySecondClose()
    {
        using var game = Boot();
        Assert.Equal([1, 3, 5], PlayedAfter(game, 6));
    }

    [Fact]
    public void AMissedChanceMovesTheScheduleOneCloseLater()
    {
        using var game = Boot();
        // Close 1 plays and close 3 is due but has no ad, so close 4 takes the chance and the
        // count of two restarts there, giving 6. A fixed schedule would have given 1 and 5.
        Assert.Equal([1, 4, 6], PlayedAfter(game, 6, unavailableAt: 3));
        Assert.NotNull(game.First("AudioLogoAd Ad Unit is not available yet"));
    }

    [Fact]
    public void AManualShowIsRefusedWhileTheAutoShowIsSetAndAllowedWithout()
    {
        using (var game = Boot())
        {
            // Refused before any interstitial has closed: the auto-show setting alone blocks the
            // manual call, and the play count stays at 0.
            Assert.False(AdsManager.ShowAudioLogoAd());
            Assert.NotNull(game.First("[VORLANE][WARN] AudioLogoAd is set to show after 2. Do you really want to manually show AudioLogoAd?"));
            Assert.Equal(0, Unit(game).PlayCount);
        }
        using (var game = Boot(autoShow: false))
        {
            Assert.True(AdsManager.ShowAudioLogoAd());
            Assert.Equal(1, Unit(game).PlayCount);
            AdsManager.HideAudioLogoAd();
            Assert.False(Unit(game).IsPlaying);
        }
    }

    [Fact]
    public void EachImpressionSendsItsRevenuePerThousandToAttribution()
    {
        using var game = Boot(autoShow: false);
        AdsManager.ShowAudioLogoAd();
        var record = game.EventLog.Entries.Last(e => e.Service == LocalAttributionSdk.Service && e.Name == "ad_revenue");
        Assert.Equal(AudioLogoAd.AD_PLATFORM, record.Values["source"]);
        // The unit states revenue per thousand impressions, so a single impression is worth a
        // thousandth of it. Dividing by 1000.0 keeps the fraction.
        Assert.Equal(LocalAudioLogoAdUnit.RevenuePerMille / 1000.0, (double)record.Values["revenue"]!, 1e-9);
    }

    [Fact]
    public void AnAnchorOutsideAnyCanvasReportsItAndOneInsideLinksTheLogo()
    {
        using var game = Boot();
        var loose = game.Engine.CreateObject("LooseAnchor");
        loose.Add<UiRect>();
        loose.Add<AudioLogoAdAnchor>();
        // The error is expected as soon as the anchor is added, with no step in between.
        Assert.NotNull(game.First("[VORLANE][ERROR] AudioLogoAdAnchor must be a descendant of Canvas!"));

        var canvas = game.Engine.CreateObject("Canvas").Add<Canvas>();
        var pinned = game.Engine.CreateObject("Anchor", canvas.Transform);
        var rect = pinned.Add<UiRect>();
        pinned.Add<AudioLogoAdAnchor>()._anchor = 4;
        // The anchor number is set after Add, so linking has to wait for a later step to see it.
        // Once it has linked the rectangle, the anchor component removes itself.
        game.Step(2);
        Assert.Same(rect, Unit(game).LinkedRect);
        Assert.Null(pinned.Get<AudioLogoAdAnchor>());
    }

    [Fact]
    public void ScreenPositioningRefusesTheAnchorAndKeepsTheSettingsPosition()
    {
        using var game = Boot();
        // Changed after Boot, so the flag must be read when the link is requested and not only
        // when the ad is created.
        game.Settings.adSettings.audioLogoAdPosition.useScreenPositioning = true;
        var canvas = game.Engine.CreateObject("Canvas").Add<Canvas>();
        var rect = game.Engine.CreateObject("Anchor", canvas.Transform).Add<UiRect>();
        Assert.False(AdsManager.LinkLogoToRectTransform(4, rect, canvas));
        Assert.NotNull(game.First("Using legacy AudioLogoAd positioning! Do not use AudioLogoAdAnchor"));
        Assert.Null(Unit(game).LinkedRect);
        // The refused call must leave the logo's placement as it was, not only the linked
        // rectangle.
        Assert.Equal((0, 0f, 150f, 64f), Unit(game).Logo);
    }

    [Fact]
    public void TheApplicationsPausesReachTheAudioLogoSdk()
    {
        using var game = Boot();
        game.Engine.SendApplicationPause(true);
        Assert.NotNull(game.First("[VORLANE][INFO] AudioLogoAd ApplicationPause(True)"));
        Assert.True(game.Runtime.AudioLogo.Paused);
        game.Engine.SendApplicationPause(false);
        Assert.False(game.Runtime.AudioLogo.Paused);
    }
}
