namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The crocodile's feeding place for meat type 2.</summary>
public class OstrichGrowMeatManagerCroc() : GrowMeatManagerBase(2);
