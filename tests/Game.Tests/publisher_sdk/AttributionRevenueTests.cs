using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class AttributionRevenueTests
{
    /// <summary>
    /// Copies the names into an array because the log keeps growing: a count taken before a report
    /// must not change after it.
    /// </summary>
    private static IReadOnlyList<string> Events(SdkHarness game) =>
        game.Runtime.EventLog.Entries.Where(e => e.Service == LocalAttributionSdk.Service).Select(e => e.Name).ToArray();

    [Theory]
    [InlineData(AdFormat.Rewarded, "RV")]
    [InlineData(AdFormat.Interstitial, "IS")]
    public void TheFifthAndTenthRevenueReportsSendTheirCountEvents(AdFormat format, string prefix)
    {
        using var game = new SdkHarness();
        Assert.True(game.StepUntil(() => Vorlane.isInitialized));
        var countEvents = new List<(int Report, string Name)>();
        for (var report = 1; report <= 11; report++)
        {
            var before = Events(game).Count;
            game.Mediation.ReportRevenue(format, "unit", 0.02);
            // Looks only at events added by this report and drops the ad_revenue one, which leaves
            // nothing except at reports 5 and 10. The eleventh report shows that nothing follows
            // the tenth.
            countEvents.AddRange(Events(game).Skip(before).Where(n => n != "ad_revenue").Select(n => (report, n)));
        }
        Assert.Equal([(5, $"{prefix}_5"), (10, $"{prefix}_10")], countEvents);
        Assert.Equal(11, Events(game).Count(n => n == "ad_revenue"));
    }

    [Fact]
    public void BannerRevenueIsRecordedWithoutCounting()
    {
        using var game = new SdkHarness();
        Assert.True(game.StepUntil(() => Vorlane.isInitialized));
        for (var i = 0; i < 10; i++) game.Mediation.ReportRevenue(AdFormat.Banner, "unit", 0.001);
        // Comparing the whole sequence, less the start event, proves both that ten records were
        // sent and that no count event slipped in among them.
        Assert.Equal(Enumerable.Repeat("ad_revenue", 10), Events(game).Where(n => n != "start"));
        Assert.Equal(0, AttributionRevenueSender.RV_COUNT + AttributionRevenueSender.IS_COUNT);
        var record = game.Runtime.EventLog.Entries.First(e => e.Name == "ad_revenue");
        Assert.Equal("USD", record.Values["currency"]);
        Assert.Equal("unit", record.Values["adUnit"]);
    }

    [Fact]
    public void ReportsFromManyThreadsSendEachCountEventExactlyOnce()
    {
        using var game = new SdkHarness();
        var info = new AdInfo("unit", AdFormatNames.Rewarded, "net", "", 0.01);
        // Holds all eight threads until the last arrives, so that their increments overlap as much
        // as possible.
        using var start = new Barrier(8);
        var threads = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < 25; i++) AttributionRevenueSender.SendAdData("unit", info);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // 8 threads of 25 reports make 200. A lost increment would leave the total short, and two
        // threads seeing the same count could send RV_5 twice or not at all.
        Assert.Equal(200, AttributionRevenueSender.RV_COUNT);
        Assert.Equal(1, Events(game).Count(n => n == "RV_5"));
        Assert.Equal(1, Events(game).Count(n => n == "RV_10"));
    }

    [Fact]
    public void EachRunCountsFromZero()
    {
        // The first harness must be disposed before the second is built, since both use the same
        // static counters.
        using (var first = new SdkHarness())
        {
            AttributionRevenueSender.SendAdData("unit", new AdInfo("unit", AdFormatNames.Interstitial, "net", "", 0.01));
            Assert.Equal(1, AttributionRevenueSender.IS_COUNT);
        }
        using var second = new SdkHarness();
        Assert.Equal(0, AttributionRevenueSender.IS_COUNT);
    }
}
