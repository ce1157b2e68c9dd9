using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.PublisherSdk;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The free-power offer, on its panel: 500 power for a rewarded ad or a ticket, once per scene. Taking it opens
/// the place's trigger, so the player walks on and pays in. Whether it was taken lives in memory only.
/// </summary>
public abstract class FreeUnlockerBase : Behaviour
{
    public const string ReceiveTrigger = "Receive";
    public const int AddingPower = 500;

    public IPowerAccount? gameManager;
    public Collider? unlockerCollider;
    public Animator? powerConAnimator;
    public int addingPowerAmount = AddingPower;
    public int rewardedOnce;

    /// <summary>Only the ad's reward credits the offer; an ad closed early leaves it up.</summary>
    public void ButtonIsClicked() => AdsManager.ShowRewarded(AddPower);

    public void AddPower()
    {
        rewardedOnce = 1;
        if (unlockerCollider is not null) unlockerCollider.Enabled = true;
        gameManager?.PlayerRecivePower(addingPowerAmount);
        powerConAnimator?.SetTrigger(ReceiveTrigger);
        GameObject.SetActive(false);
    }

    /// <summary>The ticket button shows only while tickets remain; a late click with none left does nothing.</summary>
    public void AddPowerWithTicket()
    {
        gameManager?.PayWithTicket(AddPower);
    }
}
