/*
 * Creates a world's ad and service objects in code and wires them together through component
 * fields and through button clicks bound by method name. Build runs the helpers in order: the
 * no-internet screen comes first because the countdown keeps its InternetCheck, and the services
 * object comes before the button helpers that put their managers on it. The countdown, the
 * no-internet panel and the blocking canvas are left inactive, each reachable through a field for
 * whoever shows it.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.AdGlue;
using Fernmoor.Game.Game;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Scenes;

/// <summary>
/// The game's ad and services pieces in a world: the ad-break countdown (the object requesters switch
/// on), the no-internet panel with its retry, the game's own banner, the rewarded-ad button, the
/// cross-promotion button, the start-up helpers, the reminders, the rate-us button (Android only), the
/// revenue reporter, and with the developer tools the SDK test panel.
/// </summary>
public static class AdGluePart
{
    public const string InterTimerKey = "InterTimer";
    public const string InternetCheckKey = "InternetCheck";
    public const string NoInternetPanelName = "NoInternetPanel";
    public const string RetryButtonName = "RetryButton";
    public const string RewardedButtonName = "RewardedAdButton";
    public const string CrossPromotionName = "CrossPromotion";
    public const string RateUsButtonName = "RateUsButton";
    public const string TestPanelName = "SdkTestPanel";
    public const string BlockingCanvasName = "BigBadCanvas";
    public const string ServicesName = "AdServices";
    public const string RevenueName = "Rev";

    // Above the game's interface and the banner, below a full-screen ad.
    public const int TestPanelSort = AdStrips.SortOrder - 30;
    /// <summary>
    /// Ten above the test panel (-20 against -30), so the blocking backdrop also covers the
    /// developer buttons.
    /// </summary>
    public const int BlockingSort = AdStrips.SortOrder - 20;
    // Over the SDK's strips too: the no-internet screen stands in place of the whole game, banner included.
    public const int NoInternetSort = AdStrips.SortOrder + 1;

    private static readonly Color CountdownColor = Color.FromBytes(250, 220, 90);
    /// <summary>
    /// Shared by the retry and rate-us buttons, so a change here recolours both.
    /// </summary>
    private static readonly Color RetryColor = Color.FromBytes(60, 120, 200);
    private static readonly Color PromoColor = Color.FromBytes(120, 70, 170);
    private static readonly Color DevColor = Color.FromBytes(70, 76, 90);

    /// <summary>
    /// Needs world.Built.Canvas, on which the countdown and buttons are placed. The manager's arrow
    /// controller is read once during this call, so one assigned later does not reach the timer.
    /// </summary>
    public static void Build(WorldContext world)
    {
        var engine = world.Engine;
        var canvas = world.Built.Canvas;
        var internet = NoInternet(world);
        var timer = Countdown(world, canvas.Transform, internet);

        var services = engine.CreateObject(ServicesName);
        services.Add<BannerManager>();
        services.Add<InterstitialManager>();
        services.Add<AnalyticsStarter>();
        services.Add<InGameAdStarter>();
        services.Add<AdsStarter>();
        services.Add<notifManager>();
        // The timer's adBreak field takes a whole GameObject, so the break gets a child of its
        // own; handing over services instead would tie the timer to the managers there too.
        var adBreak = engine.CreateObject("AdBreak", services.Transform);
        adBreak.Add<AdBreak>();
        timer.adBreak = adBreak;
        engine.CreateObject(RevenueName).Add<Rev>();

        RewardedButton(canvas.Transform, services);
        CrossPromotion(canvas.Transform);
        // The manager is added while the argument is evaluated, so on other platforms neither the
        // button nor RateUsManager exists.
        if (engine.GetSystem<InputSystem>().Platform == RuntimePlatform.Android) RateUs(canvas.Transform, services.Add<RateUsManager>());
        // Without developer tools the blocking canvas is missing as well, since TestPanel creates
        // both.
        if (engine.GetSystem<GameEnvironment>().DevTools) TestPanel(engine);
    }

    private static InterTimerController Countdown(WorldContext world, Transform canvas, InternetCheck internet)
    {
        // One low row under the animal: the eating ring it comes with (a corpse's contact asks for the break) stands over
        // the animal, and the mission bar takes the top of a small screen.
        var panel = UiKit.Panel(canvas, InterTimerKey, UiSpot.At(UiSpot.Bottom, 0f, 184f, 320f, 56f));
        panel.RaycastTarget = false;
        // Published so that other pieces of the world can find and activate the countdown.
        world.Built.InterTimer = panel.GameObject;
        UiKit.Label(panel.Transform, "Title", UiSpot.At(UiSpot.Left, 14f, 0f, 170f, 40f), "Ad break in", 22, TextAlignment.MiddleLeft);
        var timer = panel.GameObject.Add<InterTimerController>();
        timer.timerText = UiKit.Label(panel.Transform, "Timer", UiSpot.At(UiSpot.Right, -14f, 0f, 110f, 50f), "0:05", 38, TextAlignment.MiddleRight, CountdownColor);
        timer.lionLevel = world.Animal == Animal.Lion;
        timer.crocLevel = world.Animal == Animal.Croc;
        // Each cast gives null for a manager of another type and ?. passes that on, so a world
        // with neither manager gets null arrow fields instead of an exception.
        timer.arrowController = (world.Built.Manager as GameManager)?.arrowController;
        timer.arrowControllerCroc = (world.Built.Manager as GameManagerCroc)?.arrowControllerFullCroc;
        timer.internetCheck = internet;
        panel.GameObject.SetActive(false);
        return timer;
    }

    private static InternetCheck NoInternet(WorldContext world)
    {
        var engine = world.Engine;
        var root = UiKit.ScreenCanvas(engine, InternetCheckKey, NoInternetSort).GameObject;
        var check = root.Add<InternetCheck>();
        var panel = UiKit.Backdrop(root.Transform, NoInternetPanelName, new Color(0.03f, 0.04f, 0.06f, 0.88f)).GameObject;
        UiKit.Label(panel.Transform, "Title", UiSpot.Middle(0f, 70f, 640f, 56f), "No internet connection", 40);
        UiKit.Label(panel.Transform, "Text", UiSpot.Middle(0f, 16f, 640f, 40f), "The game waits until you are back online.", 24);
        var retry = UiKit.Button(panel.Transform, RetryButtonName, UiSpot.Middle(0f, -70f, 240f, 70f), RetryColor, "Retry", 30);
        // The click is bound by method name; nameof turns a missed rename into a compile error
        // instead of a failure at run time.
        retry.OnClick.Add(check, nameof(InternetCheck.CheckInternetButton));
        // Only the panel is hidden. The check sits on the root above it, which stays active, so
        // hiding the panel does not switch off the component that holds it.
        panel.SetActive(false);
        check.noInternetPanel = panel;
        return check;
    }

    private static void RewardedButton(Transform canvas, GameObject services)
    {
        var button = UiKit.Button(canvas, RewardedButtonName, UiSpot.At(UiSpot.Right, -20f, -110f, 170f, 64f), UiKit.AdButtonColor, "Watch an ad", 20);
        // Placed on services, not on the button, so that deactivating the button object would
        // leave the manager active.
        var manager = services.Add<RewardVideoManager>();
        manager.rewardedAdButton = button;
    }

    private static void CrossPromotion(Transform canvas)
    {
        var button = UiKit.ButtonPlate(canvas, CrossPromotionName, UiSpot.At(UiSpot.BottomLeft, 20f, 140f, 170f, 100f), PromoColor);
        UiKit.Label(button.Transform, "Caption", UiSpot.At(UiSpot.Bottom, 0f, 4f, 160f, 28f), "More games", 18);
        // In the 100-high plate the video area spans 6 to 66 from the top and the caption 68 to
        // 96, so making either taller by more than 2 makes them overlap.
        var screen = UiKit.Panel(button.Transform, "Video", UiSpot.At(UiSpot.Top, 0f, -6f, 156f, 60f), new Color(0f, 0f, 0f, 0.75f));
        // Lets a press on the video area reach the button plate behind it.
        screen.RaycastTarget = false;
        var player = button.GameObject.Add<VideoPlayer>();
        // Starts empty because the player writes here itself: Play puts in the clip's name and
        // Stop clears it. No clip is set here, and Play without one leaves isPlaying false.
        player.screen = UiKit.Label(screen.Transform, "Clip", UiSpot.Middle(0f, 0f, 150f, 54f), "", 16);
        button.GameObject.Add<CPButton>();
    }

    private static void RateUs(Transform canvas, RateUsManager manager)
    {
        var button = UiKit.Button(canvas, RateUsButtonName, UiSpot.At(UiSpot.Right, -20f, -320f, 170f, 56f), RetryColor, "Rate us", 20);
        button.OnClick.Add(manager, nameof(RateUsManager.rate));
    }

    /// <summary>
    /// Order matters: TestPanel takes the first five entries by index for the panel's button
    /// fields, so add new ones after them. Every operation is called on the same panel component,
    /// whichever class its nameof goes through. Operation and argument together must be unique, as
    /// they form the button's object name.
    /// </summary>
    private static readonly (string Caption, string Operation, object? Argument)[] TestButtons =
    [
        ("Initialize ads", nameof(SdkTestPanel.Ads_InitializeAdsManager), null),
        ("Show interstitial", nameof(SdkTestPanel.Ads_ShowIS), null),
        ("Show rewarded", nameof(SdkTestPanel.Ads_ShowRV), null),
        ("Show banner", nameof(SdkTestPanel.Ads_ShowBN), null),
        ("Hide banner", nameof(SdkTestPanel.Ads_HideBN), null),
        ("Audio logo here", nameof(SdkTestPanel.Ads_SetAudioLogoAdPos), null),
        ("Show audio logo", nameof(SdkTestPanel.Ads_ShowAudioLogoAd), null),
        ("Hide audio logo", nameof(SdkTestPanel.Ads_HideAudioLogoAd), null),
        ("Disable IS", nameof(SdkTestPanel.Ads_DisableIS), null),
        ("Disable RV", nameof(SdkTestPanel.Ads_DisableRV), null),
        ("Disable BN", nameof(SdkTestPanel.Ads_DisableBN), null),
        ("Try stage 7", nameof(SdkTestPanel.Events_TryStage), 7),
        ("Clear stage 10", nameof(SdkTestPanel.Events_ClearStage), 10),
        ("Mediation debugger", nameof(VorlaneTestScript.Show_MediationDebugger), null),
        ("Review", nameof(VorlaneTestScript.Show_Review), null),
        ("App settings", nameof(VorlaneTestScript.OpenAppSettings), null),
    ];

    /// <summary>The developer panel: three columns of buttons along the top left, and the blocking canvas it raises during full-screen ads.</summary>
    private static void TestPanel(GameEngine engine)
    {
        var root = UiKit.ScreenCanvas(engine, TestPanelName, TestPanelSort).GameObject;
        var panel = root.Add<VorlaneTestScript>();
        // Room for three columns of six, 498 by 216. The 16 entries fill 6, 6 and 4 places; a
        // nineteenth would start a fourth column outside this area.
        var area = UiKit.Element(root.Transform, "Buttons", UiSpot.At(UiSpot.TopLeft, 210f, -12f, 3 * 166f, 6 * 36f));
        var made = new List<Button>();
        for (var i = 0; i < TestButtons.Length; i++)
        {
            var (caption, operation, argument) = TestButtons[i];
            // Fills column by column: the integer division picks the column and the remainder the
            // row. Index 8 ("Disable IS") gives column 1, row 2, so it sits at (166, -72).
            var spot = UiSpot.At(UiSpot.TopLeft, (i / 6) * 166f, -(i % 6) * 36f, 160f, 32f);
            // A null argument adds nothing to the name: "Test.Ads_ShowIS", but
            // "Test.Events_TryStage7".
            var button = UiKit.Button(area.Transform, "Test." + operation + argument, spot, DevColor, caption, 16);
            button.OnClick.Add(panel, operation, argument);
            made.Add(button);
        }
        // These indexes follow the order of TestButtons; moving one of its first five rows would
        // silently give the panel the wrong button.
        panel._initializeAdsManagerButton = made[0];
        panel._showInterstitialButton = made[1];
        panel._showRewardedButton = made[2];
        panel._showBannerButton = made[3];
        panel._hideBannerButton = made[4];
        panel._audioLogoAdUnitAnchor = UiKit.Element(root.Transform, "AudioLogoAnchor", UiSpot.Middle(0f, 0f, 64f, 64f));

        // A canvas of its own, not a child of the test panel's root, so it has its own sort order
        // and can be switched on and off without touching the buttons.
        var blocking = UiKit.ScreenCanvas(engine, BlockingCanvasName, BlockingSort).GameObject;
        UiKit.Backdrop(blocking.Transform, "Backdrop", new Color(0f, 0f, 0f, 0.8f));
        UiKit.Label(blocking.Transform, "Text", UiSpot.Middle(0f, 0f, 400f, 50f), "Loading ad...", 30);
        blocking.SetActive(false);
        panel._bigBadCanvas = blocking;
    }
}
