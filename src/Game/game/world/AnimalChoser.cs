using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Player;

namespace Fernmoor.Game.Game;

/// <summary>
/// The animal-choice zone at the den: its button shows while the player stands in it. Leaving the zone, or dying in
/// it (a collider switched off leaves no exit), closes the chooser the button opened, so it stays behind no panel.
/// </summary>
public sealed class AnimalChoser : Behaviour, IStandingZone
{
    public const string PlayerAttackerTag = "PlayerAttacker";

    public GameObject? animalChoserButton;
    public GameObject? handTut;
    public GameObject? chooserPanel;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag)) animalChoserButton?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag)) PlayerLeft();
    }

    public void PlayerLeft()
    {
        animalChoserButton?.SetActive(false);
        handTut?.SetActive(false);
        chooserPanel?.SetActive(false);
    }
}
