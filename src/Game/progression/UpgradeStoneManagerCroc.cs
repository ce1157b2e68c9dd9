namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's upgrade stone (place 0).</summary>
public class UpgradeStoneManagerCroc : UpgradeStonePlace;
