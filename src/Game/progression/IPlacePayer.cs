using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>What a place needs of the mouth while the animal stands in it: start paying power in, and stop.</summary>
public interface IPlacePayer
{
    void GivePowerToUnlock(Transform target, int index);

    void StopGivingPower();
}
