using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>A grown child's hunter sensor: on only while the child walks on a hunt, it reports live prey and corpses to it.</summary>
public abstract class HunterSensorBase : Behaviour
{
    protected abstract GrownChildControllerBase? Child { get; }

    protected override void OnTriggerEnter(Collider other) => Child?.HunterNoticed(other);
}
