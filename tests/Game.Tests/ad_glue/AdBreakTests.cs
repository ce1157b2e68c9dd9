/*
 * Boots the game headless and drives the interstitial countdown, whose timer object is itself the
 * switch: turning it on is a request, and it goes off again when the request is dropped or the
 * countdown ends. The break tests begin with LaunchWithGuide, which sets the guide's step, waits
 * for a loaded ad and backdates the last break. They then call Request, or let a foe's death ask,
 * and read the timer's state, its timeCount and the mediation journal. The reachability object is
 * shared with the running game, so a test can cut the network in the middle of a countdown.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Game.AdGlue;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;
using Fernmoor.Game.Scenes;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Tests.Progression;

namespace Fernmoor.Game.Tests.AdGlue;

public class AdBreakTests : ProgressionTestBase
{
    /// <summary>
    /// Kept in a field because the booted game asks this same instance: changing IsReachable later
    /// changes what the running game sees.
    /// </summary>
    private readonly FixedReachability _network = new(true);

    /// <summary>
    /// The environment lookup answers null for every name, so variables set on the machine that
    /// runs the tests can't change a result.
    /// </summary>
    public AdBreakTests() => BootOptions = new GameBootOptions { Sdk = new PublisherSdkOptions { Reachability = _network, Environment = _ => null } };

    /// <summary>
    /// Inactive objects are included because the timer's object is off except while a countdown
    /// runs.
    /// </summary>
    private InterTimerController Timer => Game.Engine.Find<InterTimerController>(includeInactive: true)!;

    private LocalMediationSdk Mediation => Game.Engine.GetSystem<SdkRuntime>().Mediation;

    /// <summary>
    /// Counts shows that reached mediation, by their exact journal text; a request dropped before
    /// that leaves the number alone.
    /// </summary>
    private int Shows => Mediation.Journal.Entries.Count(e => e.Text == "Show Interstitial");

    private double Now => Game.Engine.Clock.Time;

    private GameObject NoInternetPanel => Named(AdGluePart.NoInternetPanelName);

    /// <summary>A world with its guide at a step, its interstitial loaded and the pause since the last break over.</summary>
    private InterTimerController LaunchWithGuide(Animal animal, int step)
    {
        LaunchAt(animal, 100, level: animal == Animal.Bear ? null : 1);
        // Written after the launch, so it replaces whatever step the launch gave the guide; a
        // world without this controller skips the line.
        if (Game.Engine.Find<ArrowController>(includeInactive: true) is { } lion) lion.targetIndex = step;
        if (Game.Engine.Find<ArrowControllerFullCroc>(includeInactive: true) is { } croc) croc.targetIndex = step;
        // Up to 30 s of game time may pass here. An ad that never loads fails the test at this
        // point, not later as a missing show.
        StepUntil(() => Mediation.IsAdReady(AdFormat.Interstitial, "local-interstitial"), 30);
        // As if the last break was a minute of play ago, without playing that minute.
        Timer.timeCount = Now - Timer.interCoolDown;
        return Timer;
    }

    /// <summary>
    /// Only the change from off to on is a request, so calling this while a countdown runs does
    /// nothing.
    /// </summary>
    private void Request() => Timer.GameObject.SetActive(true);

    /// <summary>
    /// Asserts the outcome, so a condition not met within the given game time fails the test
    /// instead of letting it run on.
    /// </summary>
    private void StepUntil(Func<bool> condition, double seconds = 120) => Assert.True(Game.RunUntil(condition, seconds));

    private void CloseShownAd() => Mediation.Close(AdFormat.Interstitial);

    // From the fall to the revive (or the reset) play stands still: a countdown running is called off and no request
    // starts one, so no ad covers the revive offer; once play runs again the next natural break goes ahead.
    [Fact]
    public void NoBreakStartsWhilePlayStandsStillAndTheNextOneAfterGoesAhead()
    {
        // Step 3 is already far enough for the lion's guide to let a break through, so only the
        // fall can stop this one.
        var timer = LaunchWithGuide(Animal.Lion, 3);
        var animal = Game.Engine.FindAllAssignable<Fernmoor.Game.Player.PlayerControllerBase>().Single();
        Request();
        Game.Step(30);
        Assert.True(timer.GameObject.ActiveSelf);

        animal.PlayerLoseHealth(animal.maxHealth);
        Game.Step();
        Assert.False(timer.GameObject.ActiveSelf, "the countdown went on over the fall");
        Game.RunSeconds(3);
        Request();
        Assert.False(timer.GameObject.ActiveSelf, "a break started while the revive was offered");
        // Six seconds outlast the four second countdown, so a break that had slipped through would
        // show up in the count below.
        Game.RunSeconds(6);
        Assert.Equal(0, Shows);

        animal.Revive();
        // The ad network's own pause since the start must be over, or it refuses the interstitial asked for.
        var interstitial = Game.Engine.GetSystem<SdkRuntime>().Ads.Interstitial!;
        StepUntil(() => interstitial.GetTimeUntilNextInterstitial() <= 0, 60);
        Request();
        StepUntil(() => !timer.GameObject.ActiveSelf, 10);
        Assert.Equal(1, Shows);
    }

    [Fact]
    public void ABreakCountsDownAndAsksForOneInterstitialThenPacesTheNext()
    {
        var timer = LaunchWithGuide(Animal.Lion, 3);
        // The ad network's own pause since the start must be over too, or it refuses the interstitial asked for.
        var interstitial = Game.Engine.GetSystem<SdkRuntime>().Ads.Interstitial!;
        StepUntil(() => interstitial.GetTimeUntilNextInterstitial() <= 0, 60);
        var label = timer.timerText!;
        Request();
        Assert.True(timer.GameObject.ActiveSelf);
        Game.Step();
        Assert.Equal("0:04", label.Text);
        Assert.True(label.GameObject.ActiveInHierarchy);

        var started = Now;
        Assert.True(Game.Engine.GetSystem<SdkRuntime>().Mediation.IsAdReady(AdFormat.Interstitial, "local-interstitial"));
        // A second request during the countdown changes nothing.
        Request();
        StepUntil(() => !timer.GameObject.ActiveSelf, 10);
        // The start was read one frame into the countdown and the end falls on a whole frame, so
        // 0.05 s is allowed, three frames at 60 a second.
        Assert.Equal(4.0, Now - started, 0.05);
        Assert.Equal("0:00", label.Text);
        // Two requests were made, but only one show came of them.
        Assert.Equal(1, Shows);
        // The wait for the next break runs from the moment the countdown ends, not from the
        // closing of the ad, which happens only on the next line.
        Assert.Equal(Now, timer.timeCount, 1e-9);
        CloseShownAd();

        // 30 s later: dropped in the same call.
        Game.RunSeconds(30);
        Request();
        Assert.False(timer.GameObject.ActiveSelf);

        // 59.9 s after the break: dropped; at 60.0: the countdown starts.
        StepUntil(() => Now - timer.timeCount >= 59.9 - 1e-9);
        Request();
        Assert.False(timer.GameObject.ActiveSelf);
        // The 1e-9 lets a sum of frame times that lands a hair under 60 count as 60, so the
        // request comes on the boundary frame and not one later.
        StepUntil(() => Now - timer.timeCount >= 60.0 - 1e-9);
        Request();
        Assert.True(timer.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The cases sit on both sides of each limit: the lion is refused at step 2 and let through at
    /// 3, the crocodile at 6 and 7. The bear gets through at 0.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 2, false)]
    [InlineData(Animal.Lion, 3, true)]
    [InlineData(Animal.Croc, 6, false)]
    [InlineData(Animal.Croc, 7, true)]
    [InlineData(Animal.Bear, 0, true)]
    public void TheTutorialGuideGatesTheLionAndTheCrocodileOnly(Animal animal, int step, bool counts)
    {
        var timer = LaunchWithGuide(animal, step);
        Request();
        Assert.Equal(counts, timer.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The crocodile launches without a level, its tutorial runs, and the guide resumes at the
    /// saved 5. The lion launches at level 1 with the tutorial off, so its saved 1 is passed over
    /// and the guide stands at LastStep.
    /// </summary>
    [Fact]
    public void TheGuideStepIsTheSavedOneWhileTheTutorialRunsAndTheLastOneWithout()
    {
        LaunchAt(Animal.Croc, 100, more: s => s.SetInt(SaveKeys.ArrowTargetIndex(Animal.Croc), 5));
        var croc = Manager<Fernmoor.Game.Game.GameManagerCroc>();
        Assert.True(croc.tutorial);
        Assert.Equal(5, croc.arrowControllerFullCroc!.targetIndex);

        LaunchAt(Animal.Lion, 100, level: 1, more: s => s.SetInt(SaveKeys.ArrowTargetIndex(Animal.Lion), 1));
        var lion = Manager<Fernmoor.Game.Game.GameManager>();
        Assert.False(lion.tutorial);
        Assert.Equal(lion.arrowController!.LastStep, lion.arrowController.targetIndex);
    }

    [Theory]
    [InlineData(Animal.Croc, 4)]
    [InlineData(Animal.Lion, 1)]
    public void EveryHugeAnimalAndBossThatFightsByHealthAsksForABreakFiveSecondsAfterItsDeath(Animal animal, int expected)
    {
        var timer = LaunchWithGuide(animal, 20);
        var big = Game.Engine.FindAllAssignable<Fernmoor.Game.Dangers.HealthControllerEnemyBase>(includeInactive: true)
            .Where(h => h.itsHugePrey || h.itsBoss).ToList();
        Assert.Equal(expected, big.Count);
        // Each foe must hold the very object that Request switches on, or its death would ask
        // nothing of this timer.
        Assert.All(big, h => Assert.Same(timer.GameObject, h.interTimer));

        var foe = big[0];
        // An object is active only when all its parents are, so the whole chain up to the root is
        // switched on before the foe is hit.
        for (var t = foe.Transform; t is not null; t = t.Parent) t.GameObject.SetActive(true);
        Game.Step();
        // Read after the foe is switched on, so that only requests made from the blow onwards are
        // counted.
        var before = timer.requestCount;
        foe.ReduceHealth(Game.Engine.Find<Fernmoor.Game.Player.CamCam>()!.Transform, foe.maxHealth);
        // The two runs bracket the five second delay: nothing at 4.9 s, exactly one request at 5.1
        // s.
        Game.RunSeconds(4.9);
        Assert.Equal(before, timer.requestCount);
        Game.RunSeconds(0.2);
        Assert.Equal(before + 1, timer.requestCount);
    }

    [Fact]
    public void OfflineAtTheEndTheGameFreezesBehindThePanelUntilARetryFindsTheNetwork()
    {
        var timer = LaunchWithGuide(Animal.Lion, 3);
        var before = timer.timeCount;
        Request();
        Game.RunSeconds(2);
        // The network goes halfway through the four second countdown, so the check that matters is
        // the one made at its end.
        _network.IsReachable = false;
        StepUntil(() => !timer.GameObject.ActiveSelf, 10);
        Assert.Equal(0, Shows);
        // A break that found no network doesn't count as one: timeCount stays put and the wait is
        // not started over.
        Assert.Equal(before, timer.timeCount);
        Assert.True(NoInternetPanel.ActiveInHierarchy);
        Assert.Equal(0f, Game.Engine.Clock.TimeScale);

        // Game time stands still behind the panel.
        var frozen = Now;
        Game.RunSeconds(3);
        Assert.Equal(frozen, Now);

        var check = Game.Engine.Find<InternetCheck>(includeInactive: true)!;
        var retry = Named(AdGluePart.RetryButtonName).Get<Engine.UI.Button>()!;
        // This retry is still offline and must leave both the panel and the freeze in place; the
        // second, with the network back, lifts them together.
        retry.Click();
        Assert.True(NoInternetPanel.ActiveInHierarchy);
        Assert.Equal(0f, Game.Engine.Clock.TimeScale);
        _network.IsReachable = true;
        retry.Click();
        Assert.False(NoInternetPanel.ActiveInHierarchy);
        Assert.Equal(1f, Game.Engine.Clock.TimeScale);
        Assert.NotNull(check);

        // The pacing still counts from the last break that reached the ads manager.
        Request();
        Assert.True(timer.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A saved value above zero uses up one request: the timer goes off in the same call, the value
    /// returns to 0 and timeCount moves to now, so the full wait begins again.
    /// </summary>
    [Fact]
    public void ASavedInterTimerAboveZeroCancelsTheRequestAndRestartsTheWait()
    {
        var timer = LaunchWithGuide(Animal.Bear, 0);
        Request();
        // Switched off by hand, since the next Request needs a change from off to on to have any
        // effect.
        timer.GameObject.SetActive(false);
        Game.Prefs.SetInt(SaveKeys.InterTimer, 1);
        Request();
        Assert.False(timer.GameObject.ActiveSelf);
        Assert.Equal(0, Game.Prefs.GetInt(SaveKeys.InterTimer));
        Assert.Equal(Now, timer.timeCount, 1e-9);
        Assert.Equal(0, Shows);
    }

    [Fact]
    public void TheTestPanelIsInTheWorldOnlyWithTheDeveloperTools()
    {
        LaunchAt(Animal.Bear, 0);
        Assert.Null(Game.Engine.Find<VorlaneTestScript>(includeInactive: true));
        // The options are copied with only Dev changed, and they take effect with the launch that
        // follows, not in the world already running.
        BootOptions = BootOptions! with { Dev = true };
        Launch();
        var panel = Game.Engine.Find<VorlaneTestScript>();
        Assert.NotNull(panel);
        Assert.False(panel._bigBadCanvas!.ActiveSelf);
    }
}
