/*
 * Checks that Review runs one store review flow at a time and becomes available again however that
 * flow ends. Boot gives the game a LocalStoreReview whose delays are zero, and the test's script
 * then changes the delays, errors or exception it needs. RequestReview starts the flow, and
 * stepping the game carries it on until Review.IsWorking is false.
 */
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.Tests.PublisherSdk;

public class ReviewTests
{
    private static SdkHarness Boot(Action<LocalStoreReview> script)
    {
        var service = new LocalStoreReview { RequestDuration = TimeSpan.Zero, LaunchDuration = TimeSpan.Zero };
        // Runs after the zero delays are set, so a script can override them.
        script(service);
        return new SdkHarness(options: new PublisherSdkOptions { Settings = SdkHarness.DefaultSettings(), Environment = _ => null, StoreReview = service });
    }

    [Fact]
    public void ASecondRequestWhileOneWorksOnlyWarnsAndAOneSecondRequestWaitsAboutFiveTimes()
    {
        using var game = Boot(s => s.RequestDuration = TimeSpan.FromSeconds(1));
        Review.RequestReview();
        Review.RequestReview();
        Assert.Equal(1, game.Count("[VORLANE][WARN] Review is already working"));
        Assert.True(game.StepWhileWaiting(() => !Review.IsWorking));
        // One line per 200 ms poll of a one-second request: never more than that; fewer when a busy machine oversleeps.
        Assert.InRange(game.Count("Waiting for review flow operation to finish"), 1, 7);
        Assert.Equal(0, game.Count("Waiting for launch flow operation to finish"));
        // One request and one launch in the journal show that the refused second call never
        // reached the store service.
        Assert.Equal(["RequestReviewFlow", "LaunchReviewFlow"], game.Runtime.StoreReview.Journal.Entries.Select(e => e.Text));
    }

    [Theory]
    [InlineData(ReviewErrorCode.ErrorRequestingFlow, ReviewErrorCode.NoError, false, "[VORLANE][ERROR] ErrorRequestingFlow")]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.ErrorLaunchingFlow, false, "[VORLANE][ERROR] ErrorLaunchingFlow")]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.NoError, true, "[VORLANE][ERROR] Review flow failed: review service unavailable")]
    public void HoweverTheFlowEndsItCanBeRequestedAgain(ReviewErrorCode request, ReviewErrorCode launch, bool throws, string line)
    {
        using var game = Boot(s => (s.RequestError, s.LaunchError, s.ThrowOnRequest) = (request, launch, throws));
        Review.RequestReview();
        Assert.True(game.StepWhileWaiting(() => !Review.IsWorking));
        Assert.Equal(1, game.Count(line));
        Review.RequestReview();
        // A warning here would mean that the failed flow had left the working flag set, blocking
        // later requests.
        Assert.Null(game.First("Review is already working"));
    }
}
