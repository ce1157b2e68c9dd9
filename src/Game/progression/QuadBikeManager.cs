/*
 * Gives the base respawner its vehicle by reading quadBike afresh on each access.
 */
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The lion's quad-bike respawner.</summary>
public sealed class QuadBikeManager : VehicleRespawner
{
    public GameObject? quadBike;

    protected override GameObject? Vehicle => quadBike;
}
