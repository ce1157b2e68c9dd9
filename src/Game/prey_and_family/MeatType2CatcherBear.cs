using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The counter of the bear's feeding place for meat type 2.</summary>
public class MeatType2CatcherBear() : MeatCatcherBase(Animal.Bear, 2)
{
    public int growMeatType2AmountBear { get => Count; set => Count = value; }
}
