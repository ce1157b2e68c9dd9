namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The bear's feeding place for meat type 3.</summary>
public class MeatType3ManagerBear() : GrowMeatManagerBase(3);
