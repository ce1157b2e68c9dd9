using Fernmoor.Engine.Core;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Game;

/// <summary>A button standing in the world: the joystick's tap on its collider runs what the button's click runs.</summary>
public sealed class WorldButton : Behaviour
{
    public Button? theButton;

    public void ClickTheButton() => theButton?.OnClick.Invoke();
}
