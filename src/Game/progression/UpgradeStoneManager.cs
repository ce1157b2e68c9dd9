namespace Fernmoor.Game.Progression;

/// <summary>The lion's upgrade stone (place 0).</summary>
public class UpgradeStoneManager : UpgradeStonePlace;
