using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The counter of the crocodile's feeding place for meat type 1.</summary>
public class ZebraMeatCatcherCroc() : MeatCatcherBase(Animal.Croc, 1)
{
    public int growMeatAmountCroc { get => Count; set => Count = value; }
}
