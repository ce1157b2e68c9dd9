using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The bear's herds take fright only at the player and the grown children.</summary>
public sealed class HuntingPreySensor : HuntingSensor
{
    public PreysManager? preysManager;

    protected override bool IsAttacker(string tag) => tag is "PlayerAttacker" or "ChildAttacker";

    protected override void Alarm(Transform attacker) => preysManager?.AttackerIsNearPreys(attacker);

    public override void AlarmsHerd(HerdManager herd) => preysManager = herd as PreysManager;
}
