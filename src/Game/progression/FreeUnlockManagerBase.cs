using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The free-power zone in front of a place that locks its trigger when the player leaves it unpaid. Crossing it
/// opens the place's trigger again when the balance covers the rest of the cost (or the offer was taken in this
/// scene); otherwise it shows the 500-power offer. The zone of a place that is already open does nothing: an
/// opened place's saved amount stays below its cost, so the offer would be shown for nothing.
/// </summary>
public abstract class FreeUnlockManagerBase : Behaviour
{
    public int unlockCostIndex;
    public GameObject? panel;
    public Collider? unlockerCollider;
    public FreeUnlockerBase? freeUnlocker;
    public IMovementHold? playerController;
    public IPlacePurse? gameManager;

    protected override void OnCreate()
    {
        playerController ??= Engine.FindAssignable<IMovementHold>(includeInactive: true);
        gameManager ??= Engine.FindAssignable<IPlacePurse>(includeInactive: true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (playerController is { IsAttacking: true } || !other.CompareTag(PayInPlace.PlayerAttackerTag)) return;
        if (PlaceIsOpen || gameManager is not { } gm) return;
        if (freeUnlocker is { rewardedOnce: <= 0 } && gm.PowerBalance < gm.TheUnlockCost(unlockCostIndex))
        {
            panel?.SetActive(true);
            return;
        }
        if (unlockerCollider is not null) unlockerCollider.Enabled = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PayInPlace.PlayerAttackerTag)) panel?.SetActive(false);
    }

    private bool PlaceIsOpen => unlockerCollider?.GameObject.Get<PayInPlace>() is { isUnlocked: true };
}
