namespace Fernmoor.Game.Tests.Scenes;

/// <summary>
/// Tests that read the allocation counter of their thread run alone: another test's allocations set off
/// collections, and a collection counts the unused rest of this thread's allocation block as allocated.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SteadyFramesCollection
{
    public const string Name = "Steady frames";
}
