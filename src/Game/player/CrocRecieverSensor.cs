using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Player;

/// <summary>The crocodile's receiver sensor, kept just behind the animal's centre whatever its size.</summary>
public class CrocRecieverSensor : Behaviour
{
    public const float MinHeight = -0.1f;

    public void SetMinHeight() => Transform.LocalPosition = Transform.LocalPosition with { Z = MinHeight };
}
