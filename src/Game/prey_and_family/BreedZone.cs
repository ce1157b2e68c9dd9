using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The opened breeding place: standing in it offers a breeding (the panel), leaving it closes the offer.</summary>
public class BreedZone : Behaviour
{
    public IDen? gameManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("PlayerAttacker") && gameManager is { GrowingChild: false } gm) gm.BreedPanel?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("PlayerAttacker")) gameManager?.BreedPanel?.SetActive(false);
    }
}
