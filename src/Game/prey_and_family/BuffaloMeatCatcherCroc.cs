using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The counter of the crocodile's feeding place for meat type 3.</summary>
public class BuffaloMeatCatcherCroc() : MeatCatcherBase(Animal.Croc, 3)
{
    public int buffaloGrowMeatAmountCroc { get => Count; set => Count = value; }
}
