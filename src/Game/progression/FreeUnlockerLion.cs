namespace Fernmoor.Game.Progression;

/// <summary>The lion's free-power offer.</summary>
public sealed class FreeUnlockerLion : FreeUnlockerBase;
