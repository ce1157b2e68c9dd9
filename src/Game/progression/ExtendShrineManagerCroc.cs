namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's shrine.</summary>
public class ExtendShrineManagerCroc : ShrinePlace;
