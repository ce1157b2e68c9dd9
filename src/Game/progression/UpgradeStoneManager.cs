namespace Fernmoor.Game.Progression;

/// <summary>The lion's upgrade stone.</summary>
public class UpgradeStoneManager : UpgradeStonePlace;
