namespace Fernmoor.Game.Progression;

/// <summary>A pointer at one scene target.</summary>
public sealed class ArrowForOneTarget : FlatPointer;
