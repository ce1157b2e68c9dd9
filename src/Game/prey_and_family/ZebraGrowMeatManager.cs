namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The lion's feeding place for meat type 1.</summary>
public class ZebraGrowMeatManager() : GrowMeatManagerBase(1);
