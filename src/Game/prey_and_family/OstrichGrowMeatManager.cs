namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The lion's feeding place for meat type 2.</summary>
public class OstrichGrowMeatManager() : GrowMeatManagerBase(2);
