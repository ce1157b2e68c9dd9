namespace Fernmoor.Game.Game;

/// <summary>A flying XP pickup: five XP on arrival.</summary>
public abstract class RandomXpBase : FlyingPickup
{
    /// <summary>The game manager whose profile gains the XP (each animal's class names its link).</summary>
    protected abstract AnimalGameManager? Manager { get; }

    protected override void Credit() => Manager?.AddFiveToXP();
}
