using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.Dangers;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A vulture's hit receiver (tagged "Vulture"), the same in the three worlds: the mouth's contact damage of 1000
/// kills at once. At death the receiver is untagged, the bird drops its meat, falls and spins, and the player is
/// paid and healed a second later; 6 s on the body freezes and sinks toward y = -5 until it is switched off.
/// </summary>
public abstract class VultureSensorBase : EnemyHealthBase
{
    public const string VultureTag = "Vulture";
    public const float HitStress = 0.7f;

    public VultureController? vultureController;
    public Material? shineMaterial;
    public Material? normalMaterial;
    public Renderer? modelRederer;
    public Wait sixSecondDelay = Wait.Seconds(CorpseWait);
    public Wait pointOneSecondDelay = Wait.Seconds(BlinkTime);

    [NotCopied] private Renderer?[]? _flashing;

    protected VultureSensorBase() => maxHealth = 10f;

    public void DangerTakesDamage(Transform attackerT, float damage)
    {
        if (isDead) return;
        var killed = Hurt(damage);
        Shake(HitStress);
        StartRoutine(Flash(_flashing ??= [modelRederer], shineMaterial, normalMaterial, pointOneSecondDelay));
        if (!killed) return;
        CallLater(nameof(CollectPowerWithDelay), RewardDelay);
        GameObject.Tag = DeadTag;
        vultureController?.MakeVultureDead();
        vultureController?.ToggleVultureRagdoll(true, attackerT);
        StartRoutine(Disappear());
    }

    public void CollectPowerWithDelay() => PayPlayerKill(false, "");

    private IEnumerator Disappear()
    {
        yield return sixSecondDelay;
        if (vultureController is not { } vulture) yield break;
        vulture.Enabled = false;
        vulture.DangerRagdollToDisappear();
        yield return SinkAway(vulture.Transform);
    }
}
