using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>Sits on a huge animal's model, where its animator raises the attack clip's events, and passes them to the controller.</summary>
public sealed class HugePreyAnimationRelay : Behaviour
{
    public HugePreyControllerBase? controller;

    public void HitAttacker() => (controller as HugeGrazerControllerBase)?.HitAttacker();

    public void RhinoHitsAttacker() => (controller as HugeGrazerControllerBase)?.RhinoHitsAttacker();

    public void ElephantHitAttacker() => (controller as HugeGrazerControllerBase)?.ElephantHitAttacker();

    public void HitPlayer() => (controller as HugePreyControllerBear)?.HitPlayer();

    public void RunAgain() => (controller as HugePreyControllerBear)?.RunAgain();
}
