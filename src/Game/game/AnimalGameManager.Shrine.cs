using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.Game;

/// <summary>The map extensions the open shrine sells, for power, a rewarded ad or a ticket; <see cref="ShrineStages"/> runs them.</summary>
public abstract partial class AnimalGameManager
{
    public GameObject? extensionPanel;
    public Transform? shrineT;
    public Material? extendShrineMatNoEmission;
    public Material? extendShrineMatWithEmission;
    public Vector3 camPosBeforeExtension;

    /// <summary>The third stage's tree growth, 0 to 1 (each animal's class names it).</summary>
    public float TreeGrowth { get; set; }

    /// <summary>The animal's mission bar, stepped by the pans; the bear has none.</summary>
    protected internal virtual MissionBar? Missions => null;

    public void ExtendMap() => StartRoutine(UpgradeExtendShrine());

    public void ExtendWithRewardAdIsClicked() => AdsManager.ShowRewarded(ExtendWithReward);

    public void ExtendWithReward() => StartRoutine(ExtendWithRewardIE());

    /// <summary>A ticket pays only while one is left and a stage is still for sale.</summary>
    public void ExtendWithTicket() => _shrine.BuyWithTicket();

    public IEnumerator UpgradeExtendShrine() => _shrine.BuyWithPower();

    public IEnumerator ExtendWithRewardIE() => _shrine.BuyWithReward();

    public IEnumerator SetExtensionCameraForGirOst() => _shrine.Pan(1);

    public IEnumerator SetExtensionCameraForRhinoBuff() => _shrine.Pan(2);

    public IEnumerator SetExtensionCameraForElph() => _shrine.Pan(3);
}
