namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's pointer at its first mission's target.</summary>
public sealed class MissionArrow : FlatPointer;
