using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The first scene's logos: the studio's logo beside the publisher's when the settings name one;
/// otherwise the publisher logo alone, re-centred. <see cref="TransferToGameScene"/> opens the game.
/// </summary>
public sealed class SplashScreen : Behaviour
{
    public VorlaneSettings? _settings;
    public Image? _halvoryLogoImage;
    public Image? _crossImage;
    public Image? _companyLogoImage;

    protected override void OnCreate()
    {
        if (!string.IsNullOrEmpty(_settings?.companyLogo))
        {
            if (_companyLogoImage is not null) _companyLogoImage.Sprite = _settings.companyLogo;
            return;
        }
        _companyLogoImage?.GameObject.SetActive(false);
        _crossImage?.GameObject.SetActive(false);
        if (_halvoryLogoImage is { } logo) logo.Rect.AnchoredPosition = new Vector2(0f, -0.5f * logo.Rect.Size.Y);
    }

    /// <summary>A missing or unknown scene name is logged by the scene manager and the splash stays.</summary>
    public void TransferToGameScene() => Engine.Scenes.Load(_settings?.gameSceneName ?? "");
}
