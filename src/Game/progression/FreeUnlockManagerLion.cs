namespace Fernmoor.Game.Progression;

/// <summary>The lion's free-power zone (in front of places 6 to 10).</summary>
public sealed class FreeUnlockManagerLion : FreeUnlockManagerBase;
