using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The counter of the crocodile's feeding place for meat type 2.</summary>
public class OstrichMeatCatcherCroc() : MeatCatcherBase(Animal.Croc, 2)
{
    public int ostrichGrowMeatAmountCroc { get => Count; set => Count = value; }
}
