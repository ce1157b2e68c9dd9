namespace Fernmoor.Game.Enemies;

/// <summary>The crocodile world's giraffe.</summary>
public sealed class GiraffeControllerCroc : GiraffeControllerBase;
