using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Game;

/// <summary>Opens and closes a panel from its buttons (the chooser, the rating panel); opening also hides a pointing hint.</summary>
public sealed class PanelSwitch : Behaviour
{
    public GameObject? panel;
    public GameObject? alsoHide;

    public void Show()
    {
        panel?.SetActive(true);
        alsoHide?.SetActive(false);
    }

    public void Hide() => panel?.SetActive(false);
}
