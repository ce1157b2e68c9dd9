namespace Fernmoor.Game.Enemies;

/// <summary>The lion world's giraffe.</summary>
public sealed class GiraffeControllerLion : GiraffeControllerBase;
