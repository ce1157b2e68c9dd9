/*
 * Gives the shared finder the bear's corpse tags; reordering them would change the meat type
 * passed to GoToCorpse.
 */
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

public sealed class DangerPreyFinderBear : DangerPreyFinderBase
{
    private static readonly string[] Tags = PlayerSecondSensorTuning.For(Animal.Bear).CorpseTags;

    protected override string[] CorpseTags => Tags;
}
