using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Game;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The opened breeding place: standing in it offers a breeding (the panel), leaving it closes the offer.</summary>
public class BreedZone : Behaviour
{
    public AnimalGameManager? gameManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("PlayerAttacker") && gameManager is { growingChild: false } gm) gm.breedPanel?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("PlayerAttacker")) gameManager?.breedPanel?.SetActive(false);
    }
}
