using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Player;

/// <summary>
/// The meat the animal takes without a kill, and the eating pose. A loose piece the body bumps into goes into an
/// empty mouth, unless the animal's own rule holds it off; a meal freezes the animal in the eating pose, applied
/// again on every step of the meal, and lets it go after.
/// </summary>
public sealed class MeatPickUp(PlayerControllerBase p)
{
    public void OnContact(GameObject other)
    {
        if (p.mouthSensor is not { } mouth || !other.CompareTag("Meat") || mouth.hasMeat || !p.MayPickUpMeat(mouth, other)) return;
        mouth.PickUpTheMeat(other);
        p.AfterMeatPickedUp();
    }

    public void StartEating()
    {
        p.OnEatingPose(true);
        p.animator?.SetBool(PlayerAnimators.IsEating, true);
        p.StopMovement();
    }

    public void EndEating()
    {
        p.OnEatingPose(false);
        p.animator?.SetBool(PlayerAnimators.IsEating, false);
        p.StartMovement();
    }
}
