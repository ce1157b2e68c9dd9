/*
 * Ties one session of the in-game ad service to this object's lifetime: the constructor starts the
 * service and hands it the camera, and Dispose terminates it.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>The in-game advertising service, started with the consent data and seen through one camera.</summary>
public sealed class InGameAd : IDisposable
{
    private readonly SdkRuntime _runtime;

    internal InGameAd(SdkRuntime runtime, Component? camera)
    {
        _runtime = runtime;
        VorlaneLogger.Info("Initializing InGameAd");
        // Consent is read once here, so a later change does not reach the service through this
        // object.
        var userData = new InGameAdUserData(Privacy.TCString, Privacy.IS_GDPR_APPLICABLE, Privacy.CCPA_STRING);
        runtime.InGameAds.Initialize(runtime.Settings?.adSettings?.AOS_InGameAdApiKey ?? "", mobilePlatform: true, restrictUserData: !Privacy.HAS_ATT_CONSENT, userData);
        runtime.InGameAds.SetMainCamera(camera);
    }

    public void Dispose()
    {
        VorlaneLogger.Info("Terminating InGameAd");
        _runtime.InGameAds.Terminate();
    }
}
