namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's upgrade stone.</summary>
public class UpgradeStoneManagerCroc : UpgradeStonePlace;
