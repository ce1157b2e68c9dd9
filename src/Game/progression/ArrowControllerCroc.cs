using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The small mother arrow of the crocodile's and the bear's mating walk: at the mate or at the breeding place.</summary>
public sealed class ArrowControllerCroc : FlatPointer
{
    public Transform? mother;
    public Transform? breedPlace;

    // The mate switches the arrow on and points it in the same frame; its start leaves that choice alone.
    protected override void OnStart() => target ??= mother;

    public void TargetIsMother() => target = mother;

    public void TargetIsBreedPlace() => target = breedPlace;
}
