/*
 * Gives the shared finder the crocodile's corpse tags, looked up once and tried in order until one
 * matches.
 */
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

public sealed class DangerPreyFinderCroc : DangerPreyFinderBase
{
    private static readonly string[] Tags = PlayerSecondSensorTuning.For(Animal.Croc).CorpseTags;

    protected override string[] CorpseTags => Tags;
}
