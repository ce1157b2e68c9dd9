namespace Fernmoor.Game.Game;

/// <summary>A flying power pickup from a vehicle bite: its power reaches the balance on arrival (unsaved, as every count-up).</summary>
public abstract class RandomPowerBase : FlyingPickup
{
    public int powerAmount = 1;

    /// <summary>The game manager the power goes to (each animal's class names its link).</summary>
    protected abstract IndexedPlaceGameManager? Manager { get; }

    protected override void Credit() => Manager?.AddPower(powerAmount);
}
