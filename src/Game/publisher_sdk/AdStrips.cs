using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared.Ui;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// How the local SDKs' small formats look in the window: the mediation banner as a strip at its screen
/// edge while it is shown, and the audio-logo ad as its logo for <see cref="AudioSeconds"/> of real
/// time, after which the ad ends by itself. Drawn above the game's interface, below the no-internet screen and full-screen ads.
/// </summary>
public sealed class AdStrips : Behaviour
{
    public const string ObjectName = "AdStrips";
    public const float AudioSeconds = 4f;
    public const int SortOrder = AdOverlay.OverlaySortOrder - 2;
    public static readonly Vector2 BannerSize = new(468f, 38f);

    [NotCopied] private SdkRuntime? _runtime;
    [NotCopied] private GameObject? _banner;
    [NotCopied] private UiRect? _bannerRect;
    [NotCopied] private GameObject? _logo;
    [NotCopied] private UiRect? _logoRect;
    [NotCopied] private LocalAudioLogoAdUnit? _playing;
    [NotCopied] private float _audioLeft;

    public GameObject? BannerStrip => _banner;

    public GameObject? AudioLogo => _logo;

    internal static AdStrips CreateFor(SdkRuntime runtime)
    {
        var root = UiKit.ScreenCanvas(runtime.Engine, ObjectName, SortOrder).GameObject;
        root.KeepAcrossLoads = true;
        var strips = root.Add<AdStrips>();
        strips._runtime = runtime;

        var banner = UiKit.Panel(root.Transform, "BannerStrip", UiSpot.At(UiSpot.Bottom, 0f, 0f, BannerSize.X, BannerSize.Y), new Color(0.08f, 0.09f, 0.12f, 0.96f));
        banner.RaycastTarget = false;
        UiKit.Label(banner.Transform, "Text", UiSpot.Middle(0f, 0f, BannerSize.X - 20f, BannerSize.Y - 10f), "Ad - local banner", 18, color: new Color(0.85f, 0.88f, 0.95f));
        strips._banner = banner.GameObject;
        strips._bannerRect = banner.Rect;
        strips._banner.SetActive(false);

        var logo = UiKit.Icon(root.Transform, "AudioLogo", UiSpot.At(UiSpot.TopLeft, 200f, -150f, 64f, 64f), ImageShape.Circle, new Color(0.95f, 0.55f, 0.15f));
        UiKit.Label(logo.Transform, "Text", UiSpot.Middle(0f, 0f, 60f, 30f), "AD", 18);
        strips._logo = logo.GameObject;
        strips._logoRect = logo.Rect;
        strips._logo.SetActive(false);

        runtime.AudioLogo.Presenter = strips.PlayAudio;
        return strips;
    }

    protected override void OnFrame()
    {
        if (_runtime is null || _banner is null || _bannerRect is null) return;
        var mediation = _runtime.Mediation;
        var shown = mediation.ShownBanners.Count > 0;
        if (shown != _banner.ActiveSelf) _banner.SetActive(shown);
        if (shown) PlaceBanner(mediation);

        if (_playing is null) return;
        _audioLeft -= Clock.UnscaledDeltaTime;
        if (_audioLeft > 0f && _playing.IsPlaying) return;
        _playing.CloseAd();
        _playing = null;
        _logo?.SetActive(false);
    }

    private void PlaceBanner(LocalMediationSdk mediation)
    {
        var top = mediation.ShownBannerPosition is BannerPosition.TopCenter or BannerPosition.TopLeft or BannerPosition.TopRight;
        var anchor = new Vector2(0.5f, top ? 1f : 0f);
        if (_bannerRect!.AnchorMin == anchor) return;
        _bannerRect.SetAnchor(anchor);
        _bannerRect.Pivot = anchor;
        _bannerRect.AnchoredPosition = Vector2.Zero;
    }

    private void PlayAudio(LocalAudioLogoAdUnit unit)
    {
        _playing = unit;
        _audioLeft = AudioSeconds;
        if (_logo is null || _logoRect is null) return;
        var (anchorIndex, x, y, size) = unit.Logo;
        // Anchors 0..8 run top left to bottom right, row by row; the offset points inward from that corner.
        var column = Math.Clamp(anchorIndex, 0, 8) % 3;
        var row = Math.Clamp(anchorIndex, 0, 8) / 3;
        var anchor = new Vector2(column * 0.5f, 1f - row * 0.5f);
        _logoRect.SetAnchor(anchor);
        _logoRect.Pivot = anchor;
        _logoRect.SizeDelta = new Vector2(Math.Max(size, 16f));
        var asked = new Vector2(column == 2 ? -x : x, row == 2 ? y : -y);
        _logoRect.AnchoredPosition = asked;
        _logo.SetActive(true);
        // Inward: away from its side, or in the middle column away from its top or bottom edge.
        var inward = column switch
        {
            0 => Vector2.UnitX,
            2 => -Vector2.UnitX,
            _ => row switch { 0 => -Vector2.UnitY, 2 => Vector2.UnitY, _ => Vector2.UnitX },
        };
        KeepClearOfTheGame(asked, inward);
    }

    /// <summary>
    /// The SDK's offset is made for a phone's interface, not this one: from where it was asked to stand, the logo
    /// moves inward in small steps until it covers none of the game's widgets (at most half the screen; else it stays).
    /// </summary>
    private void KeepClearOfTheGame(Vector2 asked, Vector2 inward)
    {
        var ui = Engine.GetSystem<UiSystem>();
        var own = Get<Canvas>();
        var display = Engine.GetSystem<Display>();
        var reach = MathF.Abs(inward.X) > 0f ? display.Width * 0.5f : display.Height * 0.5f;
        for (var moved = 0f; moved <= reach; moved += ClearStep)
        {
            _logoRect!.AnchoredPosition = asked + inward * moved;
            if (ui.IsClearOfWidgets(_logoRect.Rect, own)) return;
        }
        _logoRect!.AnchoredPosition = asked;
    }

    private const float ClearStep = 8f;
}
