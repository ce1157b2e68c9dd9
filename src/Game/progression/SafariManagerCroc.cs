using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's safari-jeep respawner; it switches the jeep's object.</summary>
public sealed class SafariManagerCroc : VehicleRespawner
{
    public GameObject? jeepController;

    protected override GameObject? Vehicle => jeepController;
}
