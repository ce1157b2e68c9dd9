using System.Collections;

namespace Fernmoor.Game.Shared;

/// <summary>The meat the animal carries, as a danger steals it, a cub eats it or a revive is paid with it.</summary>
public interface IMeatPouch
{
    /// <summary>A piece is in the mouth.</summary>
    bool HasMeat { get; }

    int MeatCount(int meatType);

    void ChangeMeatAmount(int meatType, int n);

    /// <summary>A danger takes one piece of the first meat.</summary>
    void PlayerLoseMeat();

    /// <summary>Shows the "not enough meat" panel for a while.</summary>
    IEnumerator NoMeatPanelAppear();
}
