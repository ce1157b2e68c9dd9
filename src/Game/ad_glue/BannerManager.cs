using Fernmoor.Engine.Core;
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.AdGlue;

/// <summary>
/// The game's own banner, beside the SDK's: created hidden at the bottom centre at start (its unit id is
/// a setting), shown and hidden only by the buttons bound to <see cref="ShowBannerAd"/> and <see cref="HideBannerAd"/>.
/// </summary>
public sealed class BannerManager : Behaviour
{
    public const string DefaultAdUnitId = "3c5e0a91d7b2f846";

    public float refresh = 120f;
    public float deltaTime;
    public float fps;

    public static string bannerAdUnitId => VorlaneSettings.AdSettings?.gameBannerAdUnitId is { Length: > 0 } id ? id : DefaultAdUnitId;

    private SdkRuntime? Runtime => Engine.FindSystem<SdkRuntime>();

    protected override void OnCreate()
    {
        Clock.TargetFrameRate = 60;
    }

    protected override void OnStart()
    {
        if (Runtime is not { } runtime) return;
        var id = bannerAdUnitId;
        runtime.Mediation.CreateBanner(id, BannerPosition.BottomCenter);
        runtime.Mediation.SetBannerExtraParameter(id, "ad_refresh_seconds", "30");
        runtime.Mediation.SetBannerBackgroundColor(id, 0f, 0f, 0f, 1f);
    }

    public void ShowBannerAd() => Runtime?.Mediation.ShowBanner(bannerAdUnitId);

    public void HideBannerAd() => Runtime?.Mediation.HideBanner(bannerAdUnitId);
}
