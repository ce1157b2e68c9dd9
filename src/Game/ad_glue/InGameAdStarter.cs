using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.PublisherSdk.StandIns;

namespace Fernmoor.Game.AdGlue;

/// <summary>Starts the in-game advertising service for this scene, telling it no age or gender, and gives it the main camera.</summary>
public sealed class InGameAdStarter : Behaviour
{
    protected override void OnStart()
    {
        if (Engine.FindSystem<SdkRuntime>() is not { } runtime) return;
        runtime.InGameAds.Initialize(runtime.Settings?.adSettings?.AOS_InGameAdApiKey ?? "", mobilePlatform: true,
            restrictUserData: false, new InGameAdUserData(AgeSegment: null, Gender: null));
        runtime.InGameAds.SetMainCamera(Camera.Main(Engine));
    }
}
