/*
 * Follows a banner from ordered creation through showing, hiding, failed loads and disabling.
 * Settings supplies the ids that let the banner, audio logo and in-game ads be created, and
 * BootUntilInitialized steps a harness until AdsManager reports that it has finished. Creation
 * times come from the mediation journal, so a retry shows up as a further CreateBanner entry.
 * Times are compared on the harness's own clock.
 */
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class BannerTests
{
    private const string Unit = "test-banner";

    private static VorlaneSettings Settings()
    {
        var settings = SdkHarness.DefaultSettings();
        settings.adSettings.AOS_BN_AdUnitID = Unit;
        settings.adSettings.AOS_AudioLogoAdApiKey = "test-audio";
        settings.adSettings.AOS_InGameAdApiKey = "test-in-game";
        return settings;
    }

    /// <summary>
    /// beforeStart runs once the harness exists but before its first step, which is the only point
    /// where a test can act ahead of banner creation.
    /// </summary>
    private static SdkHarness BootUntilInitialized(VorlaneSettings? settings = null, Action<SdkHarness>? beforeStart = null)
    {
        var game = new SdkHarness(settings ?? Settings());
        beforeStart?.Invoke(game);
        double? ready = null;
        AdsManager.OnInitialized += () => ready = game.RealTime;
        Assert.True(game.StepUntil(() => ready is not null), "the ads manager never finished");
        return game;
    }

    private static IReadOnlyList<double> Creations(SdkHarness game) => game.Mediation.Journal.TimesOf("CreateBanner BottomCenter");

    [Fact]
    public void TheDefaultOrderedCreationMakesEveryFormatTwoSecondsApart()
    {
        var game = new SdkHarness(Settings());
        using var _ = game;
        double? ready = null;
        AdsManager.OnInitialized += () => ready = game.RealTime;
        Assert.True(game.StepUntil(() => ready is not null));

        var t0 = game.First("First Ad type: CreateBanner")!.RealTime;
        Assert.Equal(t0, Assert.Single(Creations(game)), 1e-6);
        Assert.Equal(t0 + 2, game.First("Second Ad Type: CreateInterstitial")!.RealTime, 0.02);
        Assert.Equal(t0 + 4, game.First("Third Ad Type: CreateRewarded")!.RealTime, 0.02);
        Assert.Equal(t0 + 6, game.First("Creating AudioLogoAd")!.RealTime, 0.02);
        // Banner, interstitial, rewarded and audio logo start at 0, 2, 4 and 6 s. The last is
        // followed by a pause too, so the manager is ready at 8 s and not at 6.
        Assert.Equal(t0 + 8, ready!.Value, 0.02);
        Assert.True(AdsManager.IsBannerDisplayed());
        Assert.Contains(Unit, game.Mediation.ShownBanners);
        Assert.NotNull(game.Runtime.Ads.AudioLogoAd);
        Assert.True(game.Runtime.InGameAds.IsRunning);
        // The in-game ad key must not appear in the journal, even though the service was started
        // with it.
        Assert.DoesNotContain(game.Runtime.InGameAds.Journal.Entries, e => e.Text.Contains("test-in-game"));
    }

    [Fact]
    public void HideBannerBeforeCreationKeepsTheNewBannerHiddenUntilShown()
    {
        // Hiding comes before any banner exists, so the wish has to be remembered and applied when
        // the banner is created.
        using var game = BootUntilInitialized(beforeStart: _ => AdsManager.HideBanner());
        Assert.Single(Creations(game));
        Assert.False(AdsManager.IsBannerDisplayed());
        Assert.Empty(game.Mediation.ShownBanners);
        AdsManager.ShowBanner();
        Assert.True(AdsManager.IsBannerDisplayed());
        Assert.Contains(Unit, game.Mediation.ShownBanners);
    }

    [Fact]
    public void AFailedLoadIsReportedOnceAndTheBannerIsRecreatedAfterAGrowingDelay()
    {
        using var game = new SdkHarness(Settings());
        // Two failures are queued, so the first creation and the first retry fail and the third
        // creation loads.
        game.Mediation.FailNextLoads(AdFormat.Banner, 2);
        Assert.True(game.StepUntil(() => game.First("Banner ad failed to load") is not null));
        var failed = game.RealTime;
        Assert.Equal(1, game.Count("[VORLANE][INFO] Banner ad failed to load with error code: NoFill, and message: No fill"));
        Assert.Single(Creations(game));

        // Stops just short of the 25 s delay to show that the retry does not come early; the
        // second creation is then due at 25 s.
        game.RunUntilRealTime(failed + 24.9);
        Assert.Single(Creations(game));
        Assert.True(game.StepUntil(() => Creations(game).Count == 2));
        Assert.Equal(failed + 25, Creations(game)[1], 0.05);

        // The second failure waits twice as long; a load that works brings the wait back to 25 s.
        Assert.True(game.StepUntil(() => Creations(game).Count == 3, 60 * 70));
        Assert.Equal(Creations(game)[1] + 50, Creations(game)[2], 0.1);
        game.Step(2);
        // The successful load must clear the attempt count, or the next failure would start from a
        // longer wait.
        Assert.Equal(0, game.Runtime.Ads.Banner!.RetryAttempt);
        Assert.True(AdsManager.IsBannerDisplayed());
    }

    [Fact]
    public void AnotherUnitsFailureIsNotThisBannersBusiness()
    {
        using var game = BootUntilInitialized();
        game.Mediation.EventsOf(AdFormat.Banner).RaiseLoadFailed(BannerManagerUnit, new AdErrorInfo(AdErrorCode.NoFill, "No fill"));
        // Well past the 25 s first retry delay, so a retry wrongly started by the other unit's
        // failure would have created a second banner by now.
        game.RunSeconds(120);
        Assert.Null(game.First("Banner ad failed to load"));
        Assert.Single(Creations(game));
    }

    /// <summary>
    /// Needs only to differ from Unit: the load failure is raised on the event source shared by
    /// banners, and the manager has to filter by ad unit id.
    /// </summary>
    private const string BannerManagerUnit = "3c5e0a91d7b2f846";

    [Fact]
    public void ADisabledBannerIsHiddenDestroyedAndThenMissing()
    {
        using var game = BootUntilInitialized();
        AdsManager.DisableAdType(AdType.Banner);
        Assert.Empty(game.Mediation.ShownBanners);
        Assert.False(game.Mediation.IsBannerCreated(Unit));
        AdsManager.ShowBanner();
        // The message still carries the unit id after destruction, which shows that disabling
        // removes the banner but not its configured id.
        Assert.NotNull(game.First("ShowBanner is called but banner ad is not created or has been destroyed - AD UNIT ID: " + Unit));
    }
}
