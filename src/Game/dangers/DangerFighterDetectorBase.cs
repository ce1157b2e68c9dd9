using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// The guard's detection trigger. Dangers are found by their hit box's name, which turns "Dead" at death, so a
/// dead danger is never picked; the attack runs here, on the detector.
/// </summary>
public abstract class DangerFighterDetectorBase : Behaviour
{
    public const string DangerSensorName = "DangerSensor";

    public DangerFighterControllerBase? dangerFighterController;

    protected override void OnTriggerEnter(Collider other)
    {
        if (dangerFighterController is not { } guard || !other.GameObject.Name.Contains(DangerSensorName, StringComparison.Ordinal)) return;
        StartRoutine(guard.AttackDanger(other.Transform));
    }
}
