using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// Relays an attacker caught by the inherited trigger to the ostrich herd; linking a different herd
/// clears the earlier link.
/// </summary>
public sealed class HuntingSensorOstrich : HuntingSensor
{
    public OstrichesManager? ostrichesManager;

    protected override void Alarm(Transform attacker) => ostrichesManager?.AttackerIsNearForOstrich(attacker, Transform);

    public override void AlarmsHerd(HerdManager herd) => ostrichesManager = herd as OstrichesManager;
}
