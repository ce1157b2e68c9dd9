using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>Switches the mate's swimming on while it stays in water ("Swim") and off when it leaves.</summary>
public class MotherSwimSensor : Behaviour
{
    public const string SwimTag = GrownChildControllerCroc.SwimTag;

    public MotherController? motherController;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(SwimTag)) motherController?.Swimming();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(SwimTag)) motherController?.NotSwimming();
    }
}
