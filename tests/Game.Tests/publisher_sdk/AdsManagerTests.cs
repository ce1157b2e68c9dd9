/*
 * Covers what the static AdsManager calls do when an ad or its settings are absent, and which
 * formats wait for a header bid. The calls are expected to answer false and log a reason, not
 * throw. Tests that need creation to run call StartAds on the harness first; the others use it as
 * built or step it themselves.
 */
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class AdsManagerTests
{
    [Theory]
    [InlineData(true, "[VORLANE][WARN] InGameAd was initialized upon start! If you want to change camera, use 'ChangeInGameAdCamera()'.")]
    [InlineData(false, "[VORLANE][INFO] InGameAd Api Key is empty! Skipping InGameAd initialization")]
    public void InitializingAnInGameAdThatIsNotCreatedAnswersFalse(bool onStart, string line)
    {
        var settings = SdkHarness.DefaultSettings();
        settings.adSettings.initializeInGameAdOnStart = onStart;
        using var game = new SdkHarness(settings);
        // Both cases answer false, so only the log line tells whether the start-up setting or the
        // API key stopped the call.
        Assert.False(AdsManager.InitializeInGameAd(null));
        Assert.NotNull(game.First(line));
    }

    [Fact]
    public void BannerCallsBeforeABannerExistOnlyRecordTheWantedVisibility()
    {
        using var game = new SdkHarness().StartAds();
        AdsManager.HideBanner();
        // HideBanner and ShowBanner write the wish into the shared ad settings even though there
        // is no banner to act on, so a banner created later can start in the wanted state.
        Assert.False(VorlaneSettings.AdSettings!.showBannerOnLoad);
        AdsManager.ShowBanner();
        Assert.True(VorlaneSettings.AdSettings.showBannerOnLoad);
        Assert.False(AdsManager.IsBannerDisplayed());
        Assert.False(AdsManager.IsBannerReady());
        Assert.NotNull(game.First("ShowBanner is called but banner ad is not created or has been destroyed - AD UNIT ID: "));
        Assert.False(AdsManager.ShowAudioLogoAd());
        Assert.NotNull(game.First("[VORLANE][INFO] ShowAudioLogoAd is called but AudioLogoAd is not created or has been destroyed"));
    }

    [Fact]
    public void WithoutAdSettingsTheManagerStopsBeforeCreatingAnything()
    {
        var settings = SdkHarness.DefaultSettings();
        settings.adSettings = null!;
        using var game = new SdkHarness(settings);
        // The wait ends on the log line that marks the early stop; 600 bounds it so that a missing
        // line fails the test.
        Assert.True(game.StepUntil(() => game.First("Ads Manager is not prepared. It will continue initialization after settings are loaded.") is not null, 600));
        // Leaves time for a creation that wrongly went ahead to show up before the null check.
        game.RunSeconds(5);
        Assert.Null(game.Runtime.Ads.Interstitial);
        Assert.False(AdsManager.ShowRewarded(() => { }));
    }

    [Fact]
    public void OnlyTheFormatWithABidSlotWaitsForABidBeforeItsFirstLoad()
    {
        var settings = SdkHarness.DefaultSettings();
        settings.adSettings.AOS_Bid_AppID = "bid-app";
        // Only the interstitial gets a bid slot, so one bid is expected in total and the rewarded
        // ad must load without a bidding step.
        settings.adSettings.AOS_Bid_IS_SlotID = "bid-slot";
        var bidding = new LocalHeaderBidding();
        // Environment answers null for any name, so the run depends on the settings given here and
        // not on the machine's variables.
        using var game = new SdkHarness(settings, options: new PublisherSdkOptions { Settings = settings, Environment = _ => null, HeaderBidding = bidding });
        game.StartAds();

        Assert.True(bidding.Journal.Contains("Initialize"));
        Assert.Single(bidding.Journal.Entries, e => e.Text.StartsWith("Bid ", StringComparison.Ordinal));
        Assert.True(bidding.Journal.Contains("Bid 320x480 video"));
        Assert.NotNull(game.First("Loading HeaderBidding Interstitial"));
        Assert.Null(game.First("Loading HeaderBidding Rewarded Ad"));
        // The bid has to reach mediation as an extra on the interstitial; requesting it alone
        // would not affect the load.
        Assert.True(game.Mediation.Journal.Contains("LocalExtra Interstitial header_bidding_response"));
    }
}
