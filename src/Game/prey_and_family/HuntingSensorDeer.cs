using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// Hands the deer herd both the attacker and this sensor's Transform, the point its danger distance
/// is measured from.
/// </summary>
public sealed class HuntingSensorDeer : HuntingSensor
{
    public DeersManager? deersManager;

    protected override void Alarm(Transform attacker) => deersManager?.AttackerIsNearForDeers(attacker, Transform);

    public override void AlarmsHerd(HerdManager herd) => deersManager = herd as DeersManager;
}
