namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The crocodile's feeding place for meat type 1.</summary>
public class ZebraGrowMeatManagerCroc() : GrowMeatManagerBase(1);
