namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's free-power zone (in front of places 4 to 10).</summary>
public sealed class FreeUnlockManager : FreeUnlockManagerBase;
