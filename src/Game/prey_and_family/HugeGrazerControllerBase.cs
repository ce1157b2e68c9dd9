namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The lion's and crocodile's huge animals (giraffe, rhino, elephant): reach needs the player in front, and the
/// clip's hit lands wherever the player is. The giraffe swings its neck sideways, the others butt forward.
/// </summary>
public abstract class HugeGrazerControllerBase : HugePreyControllerBase
{
    public float playerHealthReductionGir = 30f;
    public float playerHealthReductionRhi = 40f;
    public float playerHealthReductionEle = 60f;

    /// <summary>The giraffe's attack clip's event.</summary>
    public void HitAttacker() => HitPlayerWith(BodyRight, playerHealthReductionGir);

    /// <summary>The rhino's attack clip's event.</summary>
    public void RhinoHitsAttacker() => HitPlayerWith(BodyForward, playerHealthReductionRhi);

    /// <summary>The elephant's attack clip's event.</summary>
    public void ElephantHitAttacker() => HitPlayerWith(BodyForward, playerHealthReductionEle);
}
