namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's shrine (place 2).</summary>
public class ExtendShrineManagerCroc : ShrinePlace;
