/*
 * Checks what EventTracker sends to analytics and to attribution, before and after analytics
 * becomes ready. Boot builds a game with a chosen dependency status, and WaitForReadiness steps it
 * until EventTracker.IsInitialized is true. Sent reads the analytics events recorded by the local
 * SDK, while Attributed counts attribution entries in the event log, so the two destinations can
 * be compared for the same call. Calls made before WaitForReadiness exercise queuing, and calls
 * after it exercise direct sending.
 */
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class EventTrackerTests
{
    private static SdkHarness Boot(DependencyStatus status = DependencyStatus.Available)
    {
        var game = new SdkHarness();
        // The status is set before the test steps the game, so the dependency check that runs
        // while stepping sees it.
        game.Runtime.Analytics.Status = status;
        return game;
    }

    private static List<(string Name, (string Key, object? Value)[] Parameters)> Sent(SdkHarness game, string name) =>
        game.Runtime.Analytics.Events.Where(e => e.Name == name).ToList();

    private static int Attributed(SdkHarness game, string name) => game.EventLog.Entries.Count(e => e.Service == LocalAttributionSdk.Service && e.Name == name);

    private static void WaitForReadiness(SdkHarness game) => Assert.True(game.StepWhileWaiting(() => EventTracker.IsInitialized), "analytics never became ready");

    [Fact]
    public void StageCallsBeforeReadinessAreReplayedInOrderAndAClearedStagesAttributionGoesOutOnce()
    {
        using var game = Boot();
        EventTracker.TryStage(7);
        EventTracker.ClearStage(20);
        EventTracker.ClearStage(15);
        Assert.Empty(Sent(game, "Try"));
        // Attribution does not wait for analytics: stage 20 is logged there at once, while the
        // analytics events are still held back.
        Assert.Equal(1, Attributed(game, "Stage_20"));

        WaitForReadiness(game);
        Assert.Single(Sent(game, LocalAnalyticsSdk.AppOpen));
        var tries = Sent(game, "Try");
        Assert.Equal([("Stage", (object?)"Stage 007")], Assert.Single(tries).Parameters);
        Assert.Equal(["Stage 020", "Stage 015"], Sent(game, "Clear").Select(e => (string)e.Parameters.Single().Value!));
        // Replaying the queue sends the analytics events only. A count of 2 here would mean that
        // the replay had attributed stage 20 again.
        Assert.Equal(1, Attributed(game, "Stage_20"));
        Assert.Equal(0, Attributed(game, "Stage_15"));
        // Other events, such as the app-open one, are filtered out so that only the order of the
        // stage calls is compared.
        Assert.Equal(["Try", "Clear", "Clear"], game.Runtime.Analytics.Events.Select(e => e.Name).Where(n => n is "Try" or "Clear"));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(30, true)]
    [InlineData(15, false)]
    public void AfterReadinessOnlyStagesTenTwentyAndThirtyReachAttribution(int stage, bool attributed)
    {
        using var game = Boot();
        WaitForReadiness(game);
        EventTracker.ClearStage(stage);
        Assert.Equal(attributed ? 1 : 0, Attributed(game, $"Stage_{stage}"));
        // Analytics receives the stage number padded to three digits whether or not attribution
        // does, so 10 becomes "Stage 010" and 15 becomes "Stage 015".
        Assert.Equal($"Stage {stage:000}", Assert.Single(Sent(game, "Clear")).Parameters.Single().Value);
    }

    [Fact]
    public void BannerRevenueIsAnImpressionOnlyOnceAnalyticsIsReadyWithItsSixParametersInOrder()
    {
        using var game = Boot();
        game.Mediation.ReportRevenue(AdFormat.Banner, "unit", 0.002);
        Assert.Empty(Sent(game, "ad_impression"));
        WaitForReadiness(game);
        // Revenue reported before readiness is dropped, not queued like the stage calls, so it
        // must still be absent once analytics is ready.
        Assert.Empty(Sent(game, "ad_impression"));

        game.Mediation.ReportRevenue(AdFormat.Banner, "unit", 0.002);
        var impression = Assert.Single(Sent(game, "ad_impression"));
        Assert.Equal(
            [("ad_platform", (object?)AttributionRevenueSender.MediationPlatform), ("ad_source", LocalMediationSdk.NetworkName),
             ("ad_unit_name", "unit"), ("ad_format", AdFormatNames.Banner), ("value", 0.002), ("currency", "USD")],
            impression.Parameters);
    }

    [Fact]
    public void UnresolvedDependenciesLogOneErrorAndKeepEverythingQueued()
    {
        using var game = Boot(DependencyStatus.UnavailableMissing);
        EventTracker.TryStage(3);
        EventTracker.LogCustomEvent("custom", new Dictionary<string, string> { ["a"] = "b" });
        Assert.True(game.StepWhileWaiting(() => game.First("Could not resolve all Analytics dependencies") is not null));
        // The extra second gives a repeated error time to appear before the count is checked.
        game.RunSeconds(1);
        Assert.Equal(1, game.Count("[VORLANE][ERROR] Could not resolve all Analytics dependencies: UnavailableMissing"));
        Assert.False(EventTracker.IsInitialized);
        game.Mediation.ReportRevenue(AdFormat.Interstitial, "unit", 0.01);
        Assert.Empty(game.Runtime.Analytics.Events);
    }

    [Fact]
    public void CustomEventsKeepTheirParametersAndASecondInitializeOnlyWarns()
    {
        using var game = Boot();
        WaitForReadiness(game);
        EventTracker.LogCustomEvent("bare", null);
        EventTracker.LogCustomEvent("full", new Dictionary<string, string> { ["x"] = "1", ["y"] = "2" });
        Assert.Empty(Assert.Single(Sent(game, "bare")).Parameters);
        Assert.Equal([("x", (object?)"1"), ("y", "2")], Assert.Single(Sent(game, "full")).Parameters);
        EventTracker.Initialize();
        Assert.NotNull(game.First("[VORLANE][WARN] Analytics already initialized"));
        // The repeated Initialize must not send a second app-open event.
        Assert.Single(Sent(game, LocalAnalyticsSdk.AppOpen));
    }
}
