/*
 * Drives the SDK by hand from buttons and shows its ad state on them. Two paths feed the view:
 * RefreshButtons polls the ads manager every frame for the show and hide buttons, while the
 * handlers joined in Listen react to ad events for the canvas, the initialize button and a log
 * line. The Ads_ and Events_ methods only pass a press on to the facades, so their effect shows up
 * through those two paths. A subclass supplies HideHandler, which runs after a full-screen ad.
 */
using System.Globalization;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The developer panel over the SDK facades (two variants, <see cref="VorlaneTestScript"/> and
/// <see cref="HalvoryTestScript"/>): buttons for the ads manager, the event tracker and the banner,
/// labels that follow the ad state each frame, and a blocking canvas while a full-screen ad shows.
/// It listens to the static ad events only while enabled.
/// </summary>
public abstract class SdkTestPanel : Behaviour
{
    public const string ShowInterstitialLabel = "Show Interstitial";
    public const string LoadingInterstitialLabel = "Loading Interstitial..";
    public const string ShowRewardedLabel = "Show Rewarded";
    public const string LoadingRewardedLabel = "Loading Rewarded..";
    public const string InitializedLabel = "Ads Manager Initialized";

    /// <summary>
    /// These links may stay null: each use checks first, so a panel with only some of the buttons
    /// still works.
    /// </summary>
    public GameObject? _bigBadCanvas;
    public UiRect? _audioLogoAdUnitAnchor;
    public Button? _initializeAdsManagerButton;
    public Button? _showInterstitialButton;
    public Button? _showRewardedButton;
    public Button? _showBannerButton;
    public Button? _hideBannerButton;

    /// <summary>
    /// The wait last written to the interstitial label, in hundredths. NaN equals nothing, itself
    /// included, so after a reset the next wait is written whatever its value.
    /// </summary>
    [NotCopied] private float _shownWait = float.NaN;

    /// <summary>
    /// Listen reads this anew for each removal and each addition, so an override must return a
    /// delegate equal to the earlier ones; otherwise the old subscription stays behind.
    /// </summary>
    protected abstract Action HideHandler { get; }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    // Removing first keeps one subscription per handler however often the panel is switched on.
    private void Listen(bool on)
    {
        AdsManager.OnInitialized -= HideInitializeAdsManagerButton;
        AdsManager.OnRewardedAdLoaded -= OnRewarededReady;
        AdsManager.OnBeforeInterstitial -= ShowBadCanvas;
        AdsManager.OnBeforeRewarded -= ShowBadCanvas;
        AdsManager.OnAfterInterstitial -= HideHandler;
        AdsManager.OnAfterRewarded -= HideHandler;
        if (!on) return;
        AdsManager.OnInitialized += HideInitializeAdsManagerButton;
        AdsManager.OnRewardedAdLoaded += OnRewarededReady;
        AdsManager.OnBeforeInterstitial += ShowBadCanvas;
        AdsManager.OnBeforeRewarded += ShowBadCanvas;
        AdsManager.OnAfterInterstitial += HideHandler;
        AdsManager.OnAfterRewarded += HideHandler;
    }

    protected override void OnStart() => AdsManager.ChangeInGameAdCamera(Camera.Main(Engine));

    protected override void OnFrame() => RefreshButtons();

    protected void RefreshButtons()
    {
        // An ad that is not loaded shows as loading even while a wait is running; the wait only
        // matters once an ad is ready.
        var wait = AdsManager.GetTimeUntilNextInterstitial();
        if (AdsManager.IsInterstitialReady())
        {
            if (wait > 0f) SetWaiting(wait);
            else Set(_showInterstitialButton, ShowInterstitialLabel, true);
        }
        else
        {
            Set(_showInterstitialButton, LoadingInterstitialLabel, false);
        }
        if (AdsManager.IsRewardedReady()) Set(_showRewardedButton, ShowRewardedLabel, true);
        else Set(_showRewardedButton, LoadingRewardedLabel, false);
        var bannerReady = AdsManager.IsBannerReady();
        // Displayed implies ready, so at most one of the two banner buttons is enabled, and
        // neither is while no banner is ready.
        var displayed = bannerReady && AdsManager.IsBannerDisplayed();
        if (_showBannerButton is not null) _showBannerButton.Interactable = bannerReady && !displayed;
        if (_hideBannerButton is not null) _hideBannerButton.Interactable = bannerReady && displayed;
    }

    // The waiting text is made only when its hundredths change.
    private void SetWaiting(float wait)
    {
        // Rounded to the two digits the label shows: a wait of 2.347 is kept as 2.35 and reads
        // "Waiting for 2.35 seconds..".
        var rounded = MathF.Round(wait, 2);
        if (_showInterstitialButton is null) return;
        _showInterstitialButton.Interactable = false;
        if (rounded == _shownWait) return;
        _shownWait = rounded;
        if (LabelOf(_showInterstitialButton) is { } label)
            label.Text = string.Format(CultureInfo.InvariantCulture, "Waiting for {0:0.00} seconds..", wait);
    }

    private void Set(Button? button, string text, bool interactable)
    {
        if (button is null) return;
        button.Interactable = interactable;
        _shownWait = float.NaN;
        // The texts passed in are constants, so the same text is the same object and comparing
        // references is enough; an equal string from elsewhere would just be assigned once more.
        if (LabelOf(button) is { } label && !ReferenceEquals(label.Text, text)) label.Text = text;
    }

    /// <summary>
    /// The search takes in inactive children, so a label that is switched off still gets its text.
    /// </summary>
    private static Label? LabelOf(Button button) => button.GameObject.GetInChildren<Label>(true);

    public void HideInitializeAdsManagerButton()
    {
        if (_initializeAdsManagerButton is null) return;
        // The button stays visible: it is disabled and relabelled, and nothing in this class
        // enables it again.
        _initializeAdsManagerButton.Interactable = false;
        if (LabelOf(_initializeAdsManagerButton) is { } label) label.Text = InitializedLabel;
    }

    public void ShowBadCanvas()
    {
        VorlaneLogger.Info("SHOW LOADING CANVAS");
        _bigBadCanvas?.SetActive(true);
    }

    /// <summary>
    /// Counterpart of ShowBadCanvas for the subclasses, which pass their own log line.
    /// </summary>
    protected void HideBadCanvas(string line)
    {
        VorlaneLogger.Info(line);
        _bigBadCanvas?.SetActive(false);
    }

    /// <summary>
    /// Only logs; the rewarded button itself changes when the next RefreshButtons finds the ad
    /// ready.
    /// </summary>
    public void OnRewarededReady() => VorlaneLogger.Info("REWARED IS READY");

    public void Ads_InitializeAdsManager() => AdsManager.Initialize(AdType.All);

    public void Ads_ShowIS() => AdsManager.ShowInterstitial();

    public void Ads_ShowRV() => AdsManager.ShowRewarded(() => VorlaneLogger.Info("-- Your Reward --"));

    public void Ads_ShowBN() => AdsManager.ShowBanner();

    public void Ads_HideBN() => AdsManager.HideBanner();

    /// <summary>
    /// Without an anchor both the rectangle and its canvas are passed as null.
    /// </summary>
    public void Ads_SetAudioLogoAdPos() =>
        AdsManager.LinkLogoToRectTransform(4, _audioLogoAdUnitAnchor, _audioLogoAdUnitAnchor?.GameObject.GetInParent<Canvas>());

    public void Ads_ShowAudioLogoAd() => AdsManager.ShowAudioLogoAd();

    public void Ads_HideAudioLogoAd() => AdsManager.HideAudioLogoAd();

    public void Ads_DisableIS() => AdsManager.DisableAdType(AdType.Interstitial);

    public void Ads_DisableRV() => AdsManager.DisableAdType(AdType.Rewarded);

    public void Ads_DisableBN() => AdsManager.DisableAdType(AdType.Banner);

    public void Events_TryStage(int stageNum) => EventTracker.TryStage(stageNum, "Stage");

    public void Events_ClearStage(int stageNum) => EventTracker.ClearStage(stageNum, "Stage");
}
