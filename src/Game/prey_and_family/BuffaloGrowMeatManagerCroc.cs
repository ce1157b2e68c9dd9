namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The crocodile's feeding place for meat type 3.</summary>
public class BuffaloGrowMeatManagerCroc() : GrowMeatManagerBase(3);
