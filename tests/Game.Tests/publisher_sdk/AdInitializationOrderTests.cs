/*
 * Checks how an AdInitializationOrder value decides the sequence in which the banner, interstitial
 * and rewarded ads are created. The first test asks AdsManagerCore directly for the picks, while
 * the other two boot an SdkHarness, step it until AdsManager raises OnInitialized, and then read
 * the log. There the position of a line proves the sequence and its RealTime proves the pauses.
 */
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class AdInitializationOrderTests
{
    /// <summary>
    /// CreatorIndex returns a position in this array, so the order here must match its numbering:
    /// Inter_Reward_Banner has to give 1, 2, 0 for k = 0, 1, 2.
    /// </summary>
    private static readonly string[] Creators = ["CreateBanner", "CreateInterstitial", "CreateRewarded"];

    [Theory]
    [InlineData(AdInitializationOrder.Inter_Reward_Banner, "CreateInterstitial", "CreateRewarded", "CreateBanner")]
    [InlineData(AdInitializationOrder.Inter_Banner_Reward, "CreateInterstitial", "CreateBanner", "CreateRewarded")]
    [InlineData(AdInitializationOrder.Reward_Inter_Banner, "CreateRewarded", "CreateInterstitial", "CreateBanner")]
    [InlineData(AdInitializationOrder.Reward_Banner_Inter, "CreateRewarded", "CreateBanner", "CreateInterstitial")]
    [InlineData(AdInitializationOrder.Banner_Inter_Reward, "CreateBanner", "CreateInterstitial", "CreateRewarded")]
    [InlineData(AdInitializationOrder.Banner_Reward_Inter, "CreateBanner", "CreateRewarded", "CreateInterstitial")]
    public void EachOrderPicksItsCreators(AdInitializationOrder order, string first, string second, string third)
    {
        Assert.True(AdsManagerCore.IsValidOrder(order));
        string[] picked = [.. Enumerable.Range(0, 3).Select(k => Creators[AdsManagerCore.CreatorIndex(order, k)])];
        Assert.Equal([first, second, third], picked);
    }

    /// <summary>
    /// A value is read as three groups of three bits. 0 sets no flag, 85 is 1, 2, 5 with two flags
    /// in the last group, the third case has 7 in its first group, and the last adds a bit above
    /// the groups to 84, which is 1, 2, 4.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(85)]
    [InlineData(7 << 6 | 2 << 3 | 1)]
    [InlineData(1 << 9 | 84)]
    public void AnOrderWithoutOneFlagPerGroupWarnsAndFallsBackToBannerInterReward(int value)
    {
        var settings = SdkHarness.DefaultSettings();
        settings.adSettings.adInitializationOrder = (AdInitializationOrder)value;
        settings.adSettings.adInitializationDelay = 0;
        using var game = new SdkHarness(settings);
        var done = false;
        AdsManager.OnInitialized += () => done = true;
        Assert.True(game.StepUntil(() => done));

        Assert.NotNull(game.First($"[VORLANE][WARN] adInitializationOrder {value} is not one ad type per group; using Banner_Inter_Reward"));
        // FindIndex gives -1 for a missing line, so requiring skipBanner >= 0 and a strict rise
        // proves that all three lines exist as well as their order.
        var skipBanner = game.Lines.FindIndex(l => l.Message.EndsWith("Skipping banner initialization"));
        var first = game.Lines.FindIndex(l => l.Message.EndsWith("Second Ad Type: CreateInterstitial"));
        var second = game.Lines.FindIndex(l => l.Message.EndsWith("Third Ad Type: CreateRewarded"));
        Assert.True(skipBanner >= 0 && skipBanner < first && first < second, string.Join("\n", game.Lines.Select(l => l.Message)));
    }

    [Fact]
    public void ASkippedTypeCostsNoPauseAndACreatedOneIsFollowedByOne()
    {
        var settings = SdkHarness.DefaultSettings();
        settings.adSettings.adInitializationOrder = AdInitializationOrder.Reward_Inter_Banner;
        settings.adSettings.AOS_IS_AdUnitID = "";
        using var game = new SdkHarness(settings);
        double? ready = null;
        AdsManager.OnInitialized += () => ready = game.RealTime;
        Assert.True(game.StepUntil(() => ready is not null));

        var t0 = game.First("First Ad type: CreateRewarded")!.RealTime;
        var skipped = game.First("Skipping intersitial initialization")!.RealTime;
        // Rewarded is created at t0 and followed by the 2 s pause, so the interstitial's turn
        // comes at t0 + 2. The tolerance absorbs the length of a step.
        Assert.Equal(t0 + 2, skipped, 0.02);
        // Exact equality is intended: two skipped types in a row, and the finish after them, must
        // all fall in the same step.
        Assert.Equal(skipped, game.First("Skipping banner initialization")!.RealTime);
        Assert.Equal(skipped, ready!.Value);
        Assert.False(AdsManager.ShowInterstitial());
        Assert.NotNull(game.First("ShowInterstitial is called but interstitial ad is not created or has been destroyed - AD UNIT ID: "));
    }
}
