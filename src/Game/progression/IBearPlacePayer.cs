using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The bear pays its breeding place and its guard's place by their own routines.</summary>
public interface IBearPlacePayer : IPlacePayer
{
    void GivePowerForBreed(Transform target);

    void GivePowerForDangerFighter(Transform target);
}
