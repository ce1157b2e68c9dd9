namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The current test panel: shows the banner at start, queries the ads at Warning level (so the facade's
/// missing-ad lines are not written every frame), and adds the mediation debugger, review and app-settings buttons.
/// </summary>
public sealed class VorlaneTestScript : SdkTestPanel
{
    protected override Action HideHandler => HideBadCanvasAfterAd;

    protected override void OnStart()
    {
        AdsManager.ShowBanner();
        base.OnStart();
    }

    protected override void OnFrame()
    {
        var level = VorlaneSettings.GetLogLevel();
        VorlaneSettings.SetLogLevel(LogLevel.Warning);
        RefreshButtons();
        VorlaneSettings.SetLogLevel(level);
    }

    public void HideBadCanvasAfterAd() => HideBadCanvas("HIDE LOADING CANVAS AFTER AD");

    public void Show_MediationDebugger() => SdkRuntime.Current?.Mediation.ShowMediationDebugger();

    public void Show_Review() => Review.RequestReview();

    public void OpenAppSettings() => Privacy.OpenAppSettings();
}
