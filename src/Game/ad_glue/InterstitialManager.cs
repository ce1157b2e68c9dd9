using Fernmoor.Engine.Core;
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.AdGlue;

/// <summary>The stage-complete hook a scene may bind: asks for an interstitial, whatever the answer.</summary>
public sealed class InterstitialManager : Behaviour
{
    public void OnStageComplete() => AdsManager.ShowInterstitial();
}
