using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// Pins the audio-logo ad's logo to this rectangle of a canvas: at start, or once the audio-logo SDK is
/// ready when it is not yet. The component removes itself once it has linked (or tried to after readiness).
/// </summary>
public sealed class AudioLogoAdAnchor : Behaviour
{
    public int _anchor;

    [NotCopied] private UiRect? _rt;
    [NotCopied] private Canvas? _canvas;
    [NotCopied] private bool _listening;

    protected override void OnCreate()
    {
        _rt = Get<UiRect>();
        _canvas = GameObject.GetInParent<Canvas>();
        if (_canvas is null) VorlaneLogger.Error("AudioLogoAdAnchor must be a descendant of Canvas!");
    }

    protected override void OnStart()
    {
        if (AdsManager.LinkLogoToRectTransform(_anchor, _rt, _canvas))
        {
            Engine.Destroy(this);
            return;
        }
        Listen(true);
    }

    public void LinkLogoToRectTransform()
    {
        Listen(false);
        AdsManager.LinkLogoToRectTransform(_anchor, _rt, _canvas);
        Engine.Destroy(this);
    }

    protected override void OnDisable() => Listen(false);

    private void Listen(bool on)
    {
        if (SdkRuntime.Current?.AudioLogo is not { } sdk) return;
        sdk.InitializationFinished -= LinkLogoToRectTransform;
        if (on) sdk.InitializationFinished += LinkLogoToRectTransform;
        _listening = on;
    }

    public bool IsWaiting => _listening;
}
