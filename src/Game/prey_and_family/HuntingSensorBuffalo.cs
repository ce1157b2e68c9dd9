/*
 * Passes the attacker and its own Transform to the linked buffalo herd; until AlarmsHerd links
 * one, alarms are dropped.
 */
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

public sealed class HuntingSensorBuffalo : HuntingSensor
{
    public BuffalosManager? buffalosManager;

    protected override void Alarm(Transform attacker) => buffalosManager?.AttackerIsNearForBuffalos(attacker, Transform);

    public override void AlarmsHerd(HerdManager herd) => buffalosManager = herd as BuffalosManager;
}
