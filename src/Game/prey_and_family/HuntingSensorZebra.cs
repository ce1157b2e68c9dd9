using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// Alerts the zebra herd through the inherited tag test, so any tag containing attackerTag counts,
/// such as "PlayerAttacker".
/// </summary>
public sealed class HuntingSensorZebra : HuntingSensor
{
    public ZebrasManager? zebrasManager;

    protected override void Alarm(Transform attacker) => zebrasManager?.AttackerIsNearForZebras(attacker, Transform);

    public override void AlarmsHerd(HerdManager herd) => zebrasManager = herd as ZebrasManager;
}
