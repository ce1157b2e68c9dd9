using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The counter of the bear's feeding place for meat type 1.</summary>
public class MeatType1CatcherBear() : MeatCatcherBase(Animal.Bear, 1)
{
    public int growMeatType1AmountBear { get => Count; set => Count = value; }
}
