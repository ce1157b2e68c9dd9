using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// Sends a card pickup flying when the object it sits on (a huge-prey area a shrine stage opens) comes on, until
/// the card is owned; an owned card's pickup stays put away.
/// </summary>
public sealed class CardPickupRelease : Behaviour
{
    public int index;
    public GameObject? pickup;

    public void Set(int card, GameObject cardPickup)
    {
        index = card;
        pickup = cardPickup;
    }

    protected override void OnEnable()
    {
        if (pickup is null || Engine.Prefs.HasKey(SaveKeys.SpecialCard(index))) return;
        pickup.SetActive(true);
    }
}
