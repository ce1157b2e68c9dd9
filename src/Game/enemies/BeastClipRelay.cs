using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>Sits on a beast's model, where its animator raises the clip events, and passes them to the beast's controller.</summary>
public sealed class BeastClipRelay : Behaviour
{
    public ChargingBeastBase? beast;

    public void EnableParticle() => (Live as RhinoControllerLion)?.EnableParticle();

    public void AttackIsDone()
    {
        switch (Live)
        {
            case RhinoControllerLion rhino: rhino.AttackIsDone(); break;
            case GorillaControllerBase gorilla: gorilla.AttackIsDone(); break;
        }
    }

    public void HitPlayer() => (Live as GiraffeControllerBase)?.HitPlayer();

    public void JumpStarted() => (Live as GorillaControllerBase)?.JumpStarted();

    public void EnableImpact() => (Live as GorillaControllerBase)?.EnableImpact();

    private ChargingBeastBase? Live => beast is { IsDestroyed: false } b ? b : null;
}
