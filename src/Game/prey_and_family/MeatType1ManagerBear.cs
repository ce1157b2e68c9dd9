namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The bear's feeding place for meat type 1.</summary>
public class MeatType1ManagerBear() : GrowMeatManagerBase(1);
