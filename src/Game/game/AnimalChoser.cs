using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Game;

/// <summary>The animal-choice zone at the den: its button shows while the player stands in it.</summary>
public sealed class AnimalChoser : Behaviour
{
    public const string PlayerAttackerTag = "PlayerAttacker";

    public GameObject? animalChoserButton;
    public GameObject? handTut;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag)) animalChoserButton?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerAttackerTag)) return;
        animalChoserButton?.SetActive(false);
        handTut?.SetActive(false);
    }
}
