using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The counter of the lion's feeding place for meat type 1.</summary>
public class ZebraMeatCatcher() : MeatCatcherBase(Animal.Lion, 1)
{
    public int growMeatAmount { get => Count; set => Count = value; }
}
