namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The lion's feeding place for meat type 3.</summary>
public class BuffaloGrowMeatManager() : GrowMeatManagerBase(3);
