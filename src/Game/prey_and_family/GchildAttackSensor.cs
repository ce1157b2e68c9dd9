using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>A lion grown child's attack sensor; its contacts start nothing (the kill sensor kills).</summary>
public class GchildAttackSensor : Behaviour
{
    public GrownChildController? gChildController;
}
