/*
 * Starts the social SDK held by the runtime of the calling flow, and does nothing without one.
 * Activation is reported from Init's callback on the first start and directly on later calls.
 */
namespace Fernmoor.Game.PublisherSdk;

/// <summary>Starts the social SDK once, or reports an app activation when it already runs.</summary>
public static class SocialSdkInitializer
{
    public static void Initialize()
    {
        if (SdkRuntime.Current is not { } runtime) return;
        var social = runtime.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            return;
        }
        try
        {
            social.Init(OnSocialSdkInitialized);
        }
        catch (Exception e)
        {
            runtime.Engine.Log.Exception(e, "Social SDK start");
            VorlaneLogger.Warn("Failed to initialize Social SDK");
        }
    }

    private static void OnSocialSdkInitialized()
    {
        if (SdkRuntime.Current?.Social is not { } social) return;
        // Being called back is not taken as success; the SDK's own flag decides.
        if (social.IsInitialized) social.ActivateApp();
        else VorlaneLogger.Warn("Failed to Initialize the Social SDK");
    }
}
