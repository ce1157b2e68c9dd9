using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The counter of the lion's feeding place for meat type 2.</summary>
public class OstrichMeatCatcher() : MeatCatcherBase(Animal.Lion, 2)
{
    public int ostrichGrowMeatAmount { get => Count; set => Count = value; }
}
