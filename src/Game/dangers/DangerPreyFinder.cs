/*
 * Gives the shared finder the lion's corpse tags, whose order sets the meat type: index 0 is type
 * 1.
 */
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

public sealed class DangerPreyFinder : DangerPreyFinderBase
{
    private static readonly string[] Tags = PlayerSecondSensorTuning.For(Animal.Lion).CorpseTags;

    protected override string[] CorpseTags => Tags;
}
