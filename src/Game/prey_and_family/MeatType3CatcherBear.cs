using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The counter of the bear's feeding place for meat type 3.</summary>
public class MeatType3CatcherBear() : MeatCatcherBase(Animal.Bear, 3)
{
    public int growMeatType3AmountBear { get => Count; set => Count = value; }
}
