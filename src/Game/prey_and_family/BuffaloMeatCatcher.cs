using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The counter of the lion's feeding place for meat type 3.</summary>
public class BuffaloMeatCatcher() : MeatCatcherBase(Animal.Lion, 3)
{
    public int buffaloGrowMeatAmount { get => Count; set => Count = value; }
}
