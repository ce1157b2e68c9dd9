namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The bear's feeding place for meat type 2.</summary>
public class MeatType2ManagerBear() : GrowMeatManagerBase(2);
