using System.Globalization;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk.StandIns;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// How the local mediation SDK shows a full-screen ad in the window: an overlay above everything that
/// takes every press (its backdrop is a button with no action, so the press counts as the interface's).
/// A rewarded ad counts down <see cref="RewardedSeconds"/> of real time and grants the reward when it
/// reaches zero; its close button is there from the start, and closing early grants nothing. An
/// interstitial shows its close button after <see cref="InterstitialCloseSeconds"/>. Every close
/// reports the ad hidden.
/// </summary>
public sealed class AdOverlay : Behaviour, IAdPresenter
{
    public const string ObjectName = "AdOverlay";
    public const float RewardedSeconds = 5f;
    public const float InterstitialCloseSeconds = 3f;
    public const int OverlaySortOrder = 10000;

    [NotCopied] private LocalMediationSdk? _mediation;
    [NotCopied] private Label? _title;
    [NotCopied] private Label? _countdown;
    [NotCopied] private Button? _close;
    [NotCopied] private AdFormat? _showing;
    [NotCopied] private float _remaining;
    [NotCopied] private bool _rewardGranted;
    // The whole seconds the countdown text shows; it is remade only when they change.
    [NotCopied] private int _shownSeconds = -1;

    public AdFormat? Showing => _showing;

    public float Remaining => _remaining;

    public Button? CloseButton => _close;

    public string CountdownText => _countdown?.Text ?? "";

    internal static AdOverlay CreateFor(SdkRuntime runtime)
    {
        var engine = runtime.Engine;
        var root = UiKit.ScreenCanvas(engine, ObjectName, OverlaySortOrder).GameObject;
        root.KeepAcrossLoads = true;
        UiKit.Backdrop(root.Transform, "Backdrop", new Color(0.02f, 0.02f, 0.03f, 0.94f)).GameObject.Add<Button>();

        var overlay = root.Add<AdOverlay>();
        overlay._mediation = runtime.Mediation;
        overlay._title = UiKit.Label(root.Transform, "Title", UiSpot.Middle(0f, 80f, 600f, 60f), "", 40);
        overlay._countdown = UiKit.Label(root.Transform, "Countdown", UiSpot.Middle(0f, -10f, 600f, 60f), "", 28);
        overlay._close = UiKit.Button(root.Transform, "CloseButton", UiSpot.At(UiSpot.TopRight, -50f, -50f, 72f, 72f).WithPivot(UiSpot.Centre),
            new Color(0.9f, 0.9f, 0.9f), "X", 36);
        UiKit.Caption(overlay._close).Color = Color.Black;
        overlay._close.OnClick.Add(overlay.CloseAd);

        runtime.Mediation.EventsOf(AdFormat.Interstitial).Hidden += overlay.OnHidden;
        runtime.Mediation.EventsOf(AdFormat.Rewarded).Hidden += overlay.OnHidden;
        root.SetActive(false);
        return overlay;
    }

    public void Present(AdFormat format, string adUnitId)
    {
        _showing = format;
        _rewardGranted = false;
        _remaining = format == AdFormat.Rewarded ? RewardedSeconds : InterstitialCloseSeconds;
        if (_title is not null) _title.Text = format == AdFormat.Rewarded ? "Rewarded ad" : "Advertisement";
        _shownSeconds = -1;
        GameObject.SetActive(true);
        Refresh();
    }

    protected override void OnFrame()
    {
        if (_showing is not { } format || _remaining <= 0f) return;
        _remaining = Math.Max(0f, _remaining - Clock.UnscaledDeltaTime);
        if (_remaining <= 0f && format == AdFormat.Rewarded && !_rewardGranted)
        {
            _rewardGranted = true;
            _mediation?.GrantReward(AdFormat.Rewarded);
        }
        Refresh();
    }

    /// <summary>The close button: the ad reports hidden and the overlay goes.</summary>
    public void CloseAd()
    {
        if (_showing is { } format) _mediation?.Close(format);
    }

    private void OnHidden(string adUnitId, AdInfo adInfo)
    {
        _showing = null;
        GameObject.SetActive(false);
    }

    private void Refresh()
    {
        if (_showing is not { } format) return;
        var whole = (int)Math.Ceiling(_remaining);
        if (_countdown is not null && whole != _shownSeconds)
        {
            _shownSeconds = whole;
            var seconds = whole.ToString(CultureInfo.InvariantCulture);
            _countdown.Text = format == AdFormat.Rewarded
                ? (_remaining > 0f ? $"Reward in {seconds} s" : "Reward earned")
                : (_remaining > 0f ? $"Close in {seconds} s" : "");
        }
        _close?.GameObject.SetActive(format == AdFormat.Rewarded || _remaining <= 0f);
    }
}
