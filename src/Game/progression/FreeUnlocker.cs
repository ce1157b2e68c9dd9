namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's free-power offer.</summary>
public sealed class FreeUnlocker : FreeUnlockerBase;
