namespace Fernmoor.Game.Enemies;

/// <summary>The lion world's elephant.</summary>
public sealed class ElephantControllerLion : ElephantControllerBase;
