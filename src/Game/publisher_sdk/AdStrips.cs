using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// How the local SDKs' small formats look in the window: the mediation banner as a strip at its screen
/// edge while it is shown, and the audio-logo ad as its logo for <see cref="AudioSeconds"/> of real
/// time, after which the ad ends by itself. Drawn above the game's interface, below full-screen ads.
/// </summary>
public sealed class AdStrips : Behaviour
{
    public const string ObjectName = "AdStrips";
    public const float AudioSeconds = 4f;
    public const int SortOrder = AdOverlay.OverlaySortOrder - 1;
    public static readonly Vector2 BannerSize = new(468f, 60f);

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
        var engine = runtime.Engine;
        var root = engine.CreateObject(ObjectName);
        root.KeepAcrossLoads = true;
        root.Add<Canvas>().SortOrder = SortOrder;
        root.Add<UiRect>().Stretch();
        var strips = root.Add<AdStrips>();
        strips._runtime = runtime;

        strips._banner = engine.CreateObject("BannerStrip", root.Transform);
        strips._bannerRect = strips._banner.Add<UiRect>();
        strips._bannerRect.SizeDelta = BannerSize;
        var image = strips._banner.Add<Image>();
        image.Color = new Color(0.08f, 0.09f, 0.12f, 0.96f);
        image.RaycastTarget = false;
        Text(engine, strips._banner, "Ad  ·  local banner", 22, new Color(0.85f, 0.88f, 0.95f));
        strips._banner.SetActive(false);

        strips._logo = engine.CreateObject("AudioLogo", root.Transform);
        strips._logoRect = strips._logo.Add<UiRect>();
        var logo = strips._logo.Add<Image>();
        logo.Shape = ImageShape.Circle;
        logo.Color = new Color(0.95f, 0.55f, 0.15f);
        logo.RaycastTarget = false;
        Text(engine, strips._logo, "AD", 18, Color.White);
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
        _logoRect.AnchoredPosition = new Vector2(column == 2 ? -x : x, row == 2 ? y : -y);
        _logo.SetActive(true);
    }

    private static void Text(GameEngine engine, GameObject parent, string text, int size, Color color)
    {
        var go = engine.CreateObject("Text", parent.Transform);
        go.Add<UiRect>().Stretch();
        var label = go.Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
    }
}
