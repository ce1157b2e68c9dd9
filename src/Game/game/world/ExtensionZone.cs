using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Game;

/// <summary>The ring at the open shrine: standing in it offers the next map extension.</summary>
public sealed class ExtensionZone : Behaviour
{
    public GameObject? extensionPanel;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(AnimalChoser.PlayerAttackerTag)) ShowPanel();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(AnimalChoser.PlayerAttackerTag)) HidePanel();
    }

    public void ShowPanel() => extensionPanel?.SetActive(true);

    public void HidePanel() => extensionPanel?.SetActive(false);
}
