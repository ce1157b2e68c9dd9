using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The crocodile's grown child's water sensor: in a "Swim" volume it swims, out of it it walks.</summary>
public class SwimmngSensor : Behaviour
{
    public GrownChildControllerCroc? gChildControllerCroc;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(GrownChildControllerCroc.SwimTag)) gChildControllerCroc?.GchildSwimming();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(GrownChildControllerCroc.SwimTag)) gChildControllerCroc?.GchildNotSwimming();
    }
}
