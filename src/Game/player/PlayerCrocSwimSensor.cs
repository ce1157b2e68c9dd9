using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Player;

/// <summary>The crocodile's swim trigger: in a "Swim" volume it swims (no land drain, a refill), out of it it walks.</summary>
public class PlayerCrocSwimSensor : Behaviour
{
    public const string SwimTag = "Swim";

    public PlayerControllerCroc? playerControllerCroc;

    protected override void OnCreate() => playerControllerCroc ??= GameObject.GetInParent<PlayerControllerCroc>();

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(SwimTag)) playerControllerCroc?.Swimming();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(SwimTag)) playerControllerCroc?.NotSwimming();
    }
}
