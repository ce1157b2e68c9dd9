/*
 * Tests the services around the ads: revenue events, the rewarded button, reminders, the review
 * request and the interstitial skip offset. Each test builds its own SdkHarness, a headless game
 * whose mediation, analytics, notifications and store review keep a record of what was asked of
 * them. The test adds the component it needs, raises an ad event or steps frames, and reads those
 * records. Platform, settings and bridge are handed over when the harness is built, because the
 * launch already acts on them.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.UI;
using Fernmoor.Game.AdGlue;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;
using Fernmoor.Game.Tests.PublisherSdk;

namespace Fernmoor.Game.Tests.AdGlue;

public class ServicesTests
{
    /// <summary>
    /// Steps one frame after adding, so the component's start-up code has run before the test goes
    /// on.
    /// </summary>
    private static T Add<T>(SdkHarness game, string name) where T : Behaviour, new()
    {
        var component = game.Engine.CreateObject(name).Add<T>();
        game.Step();
        return component;
    }

    private static int Purchases(SdkHarness game) => game.Runtime.Analytics.Events.Count(e => e.Name == Rev.EventName);

    /// <summary>
    /// Revenue of 0 is a real report while -1 is dropped, which leaves one event after two calls.
    /// After the scene change and a second Rev, the report of 0.5 takes the count from 1 to 2; two
    /// listeners would have made it 3.
    /// </summary>
    [Fact]
    public void RevenueOfZeroIsReportedOneOfMinusOneIsNotAndASecondScenesCopyAddsNothing()
    {
        using var game = new SdkHarness();
        Add<Rev>(game, "Rev");
        game.Mediation.ReportRevenue(AdFormat.Rewarded, "unit", 0.0);
        game.Mediation.ReportRevenue(AdFormat.Interstitial, "unit", -1);
        var purchase = Assert.Single(game.Runtime.Analytics.Events, e => e.Name == Rev.EventName);
        // The order of the keys matters here, as the checks below read value and location by their
        // positions, 3 and 4.
        Assert.Equal(["adUnitIdentifier", "currency", "networkName", "value", "location"], purchase.Parameters.Select(p => p.Key));
        Assert.Equal(0.0, purchase.Parameters[3].Value);
        Assert.Equal("ZZ", purchase.Parameters[4].Value);

        game.Engine.Scenes.Load("StartScene");
        game.Step(2);
        Add<Rev>(game, "Rev");
        game.Step();
        game.Mediation.ReportRevenue(AdFormat.MRec, "unit", 0.5);
        Assert.Equal(2, Purchases(game));
        Assert.Single(game.Engine.FindAll<Rev>());
    }

    [Fact]
    public void TheRewardedButtonLightsUpAtTheLoadedEventAndStopsListeningWhenDisabled()
    {
        var settings = SdkHarness.DefaultSettings();
        settings.adSettings.adInitializationDelay = 0;
        using var game = new SdkHarness(settings);
        // Without automatic fill a load stays pending until the test completes it, so the test
        // decides when the loaded event comes.
        game.Mediation.AutoFill = false;
        var go = game.Engine.CreateObject("RewardedButton");
        var button = go.Add<Button>();
        var manager = go.Add<RewardVideoManager>();
        manager.rewardedAdButton = button;
        game.Step();
        Assert.False(button.Interactable);
        Assert.True(game.StepUntil(() => game.Mediation.PendingLoads.Any(p => p.Format == AdFormat.Rewarded)));
        // A load is pending but not filled; more frames alone must not light the button.
        game.Step(3);
        Assert.False(button.Interactable);

        // Lit inside the event, before any frame has looked at readiness.
        game.Mediation.CompleteLoad(AdFormat.Rewarded);
        Assert.True(button.Interactable);

        go.SetActive(false);
        // The earlier event left the button lit, so it is put out by hand. A manager that still
        // listened while disabled would light it again at the event raised next.
        button.Interactable = false;
        game.Mediation.EventsOf(AdFormat.Rewarded).RaiseLoaded("test-rewarded", new AdInfo("test-rewarded", AdFormatNames.Rewarded, "n", "", 0));
        Assert.False(button.Interactable);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.Desktop, false)]
    [InlineData(RuntimePlatform.Ios, false)]
    public void RemindersAndTheReviewRequestHappenOnAndroidOnly(RuntimePlatform platform, bool happens)
    {
        using var game = new SdkHarness(platform: platform);
        Add<notifManager>(game, "Reminders");
        var notifications = game.Runtime.Notifications;
        Assert.Equal(happens ? 2 : 0, notifications.Scheduled.Count);

        var rate = Add<RateUsManager>(game, "RateUs");
        rate.rate();
        // The wait isn't asserted, because off Android the launch entry must never come and the
        // time simply runs out; the checks below decide.
        game.StepWhileWaiting(() => game.Runtime.StoreReview.Journal.Contains("LaunchReviewFlow"), 2);
        Assert.Equal(happens, game.Runtime.StoreReview.Journal.Contains("RequestReviewFlow"));
        Assert.Equal(happens, game.Runtime.StoreReview.Journal.Contains("LaunchReviewFlow"));
    }

    [Theory]
    [InlineData(NotificationStatus.Scheduled)]
    [InlineData(NotificationStatus.Delivered)]
    public void BothRemindersStayScheduledWhateverTheServiceReports(NotificationStatus reported)
    {
        using var game = new SdkHarness(platform: RuntimePlatform.Android);
        // Set before the component is added, since the reminders are scheduled as it starts.
        game.Runtime.Notifications.ReportStatus = reported;
        // Pins local time to 10:00 so the fire times are exact: the first reminder is due six
        // hours on, at 16:00, the second a full day on, at 10:00 the next morning.
        game.Engine.Clock.UseLocalTimeSource(() => new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Local));
        Add<notifManager>(game, "Reminders");
        // Sorted by fire time, so index 0 is the same-day reminder whatever order they were
        // scheduled in.
        var scheduled = game.Runtime.Notifications.Scheduled.OrderBy(s => s.Notification.FireTime).ToList();
        Assert.Equal(2, scheduled.Count);
        Assert.All(scheduled, s => Assert.Equal(notifManager.ChannelId, s.Channel));
        Assert.Equal(("Fernmoor is waiting", "come dominate your habitat", new DateTime(2026, 3, 1, 16, 0, 0)),
            (scheduled[0].Notification.Title, scheduled[0].Notification.Text, scheduled[0].Notification.FireTime));
        Assert.Equal(("Come dominate your habitat!", new DateTime(2026, 3, 2, 10, 0, 0)), (scheduled[1].Notification.Text, scheduled[1].Notification.FireTime));
        Assert.Contains((notifManager.ChannelId, "Notification Channel", "Reminder notifications"), game.Runtime.Notifications.Channels);
        Assert.True(game.Runtime.Notifications.Journal.Contains("RequestPermission " + notifManager.Permission));
    }

    /// <summary>
    /// Records each static setting written through it. With fails set it throws before recording,
    /// so a failing case ends with an empty list.
    /// </summary>
    private sealed class Bridge(bool fails) : IPlatformBridge
    {
        public List<(string Class, string Field, int Value)> Settings { get; } = new();

        public int GetDefaultSharedPreferenceInt(string key, int defaultValue) => defaultValue;

        public string GetDefaultSharedPreferenceString(string key, string defaultValue) => defaultValue;

        public void SetDataProcessingOptions(string[] options, int country, int state)
        {
        }

        public void SetStaticIntSetting(string className, string fieldName, int value)
        {
            if (fails) throw new InvalidOperationException("no such class");
            Settings.Add((className, fieldName, value));
        }
    }

    /// <summary>
    /// The last argument is the number of settings written: two on Android, none when the bridge
    /// throws, none on desktop. The two writes share one log line, and a throwing bridge leaves one
    /// error line instead.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, false, 2)]
    [InlineData(RuntimePlatform.Android, true, 0)]
    [InlineData(RuntimePlatform.Desktop, false, 0)]
    public void TheSkipOffsetIsSetOnAndroidOnlyAndABrokenBridgeDoesNotStopTheLaunch(RuntimePlatform platform, bool fails, int settings)
    {
        var bridge = new Bridge(fails);
        // Building the harness already runs the launch that writes the offset, so the bridge can
        // be read straight after.
        using var game = new SdkHarness(options: new PublisherSdkOptions { Settings = SdkHarness.DefaultSettings(), Environment = _ => null, PlatformBridge = bridge }, platform: platform);
        Assert.Equal(settings, bridge.Settings.Count);
        Assert.All(bridge.Settings, s => Assert.Equal(InterstitialSkipFix.INTERSTITIAL_SKIP_OFFSET, s.Value));
        Assert.Equal(settings > 0 ? 1 : 0, game.Count("[FIX] Setting AdNetwork skip offset set to 5s"));
        Assert.Equal(fails ? 1 : 0, game.Lines.Count(l => l.Level == Engine.Core.LogLevel.Error && l.Message.Contains("skip offset")));
        // Ads must still start in all three cases; an exception here would fail the test.
        game.StartAds();
    }
}
