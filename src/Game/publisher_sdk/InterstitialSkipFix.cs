using Fernmoor.Engine.Input;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// Sets one ad network's interstitial skip offset once, before the first scene. It needs the phone
/// platform's bridge, so it runs only on Android with one; a bridge that fails is logged and the launch goes on.
/// </summary>
public static class InterstitialSkipFix
{
    public const int INTERSTITIAL_SKIP_OFFSET = 5;
    public const string SettingsClass = "AdNetworkSettings";

    public static void SetOffset(SdkRuntime runtime)
    {
        if (runtime.Platform != RuntimePlatform.Android || runtime.PlatformBridge is not { } bridge) return;
        try
        {
            bridge.SetStaticIntSetting(SettingsClass, "HtmlInterstitialSkipOffset", INTERSTITIAL_SKIP_OFFSET);
            bridge.SetStaticIntSetting(SettingsClass, "VideoInterstitialSkipOffset", INTERSTITIAL_SKIP_OFFSET);
            runtime.Engine.Log.Info($"[FIX] Setting AdNetwork skip offset set to {INTERSTITIAL_SKIP_OFFSET}s");
        }
        catch (Exception e)
        {
            runtime.Engine.Log.Error("[FIX] The ad network's skip offset could not be set: " + e.Message);
        }
    }
}
