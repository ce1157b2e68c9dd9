namespace Fernmoor.Game.Enemies;

/// <summary>The crocodile world's elephant.</summary>
public sealed class ElephantControllerCroc : ElephantControllerBase;
