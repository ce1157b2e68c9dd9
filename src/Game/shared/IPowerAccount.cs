using System.Collections;

namespace Fernmoor.Game.Shared;

/// <summary>The power balance as a place, a danger or a prey pays into it or takes from it.</summary>
public interface IPowerAccount
{
    int PowerBalance { get; }

    void PlayerRecivePower(int amount);

    void PlayerGivesPower(int amount, bool warning);

    /// <summary>Shows the "not enough power" panel for a while.</summary>
    IEnumerator NoPowerPanelAppear();

    /// <summary>Spends one ticket on <paramref name="effect"/>; false when none is left.</summary>
    bool PayWithTicket(Action effect);
}
