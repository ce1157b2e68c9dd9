using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// A danger's hit box (tagged and named "DangerSensor"); in the lion's and the bear's worlds also a huge animal's.
/// Hits come from the player (and the crocodile's tail and spikes) or from the guard (<c>fighter</c>), whose hits
/// never shake the camera. At death the box is untagged and named "Dead"; a guard's kill is paid at once without
/// icons, heal or big-bonus rules, a player's kill by name 1 s later. A dead danger's first sensor goes off, its
/// controller does its own bookkeeping, the ragdoll falls, and 6 s later the body eases down toward y = -5 until
/// it is switched off. Huge animals stay where they fall.
/// </summary>
public abstract class DangerSensorBase : EnemyHealthBase
{
    public const string DeadName = "Dead";
    public const float HitStress = 0.7f;
    public const float HugeHitStress = 1f;

    public DangerRagdoll? dangerRagdoll;
    public Material? shineMaterial;
    public Material? normalMaterial;
    public Renderer? modelRederer;
    public IPowerAccount? gameManager;
    public Wait sixSecondDelay = Wait.Seconds(CorpseWait);
    public Wait pointOneSecondDelay = Wait.Seconds(BlinkTime);
    public DangerControllerBase? dangerController;
    public GameObject? dangerFirstSensor;
    public Behaviour? hugePreyController;
    public Image? healthLineImage;
    public GameObject? hugePreyHealthCanvas;
    public bool itsHugePey;
    public bool itsCroc;
    public NavAgent? hugePreyAgent;
    public Behaviour? enemyCrocController;

    [NotCopied] private Renderer?[]? _blinking;

    /// <summary>The big-bonus key's ending; null where the hit box serves no huge animals (the crocodile's).</summary>
    protected abstract string? BigBonusSuffix { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        gameManager ??= Engine.FindAssignable<IPowerAccount>(includeInactive: true);
    }

    private bool ServesHuge => itsHugePey && BigBonusSuffix is not null;

    public void DangerTakesDamage(Transform attackerT, float damage, bool fighter)
    {
        if (isDead) return;
        var killed = Hurt(damage);
        if (ServesHuge)
        {
            if (!fighter) Shake(HugeHitStress);
            if (healthLineImage is not null) healthLineImage.FillAmount = health;
        }
        else if (!fighter)
        {
            Shake(HitStress);
        }
        StartRoutine(BlinkRed());
        if (killed) Die(attackerT, fighter);
    }

    private void Die(Transform attackerT, bool fighter)
    {
        if (fighter) gameManager?.PlayerRecivePower(powerBonus);
        else CallLater(nameof(CollectPowerWithDelay), RewardDelay);
        GameObject.Tag = DeadTag;
        GameObject.Name = DeadName;
        if (ServesHuge && itsCroc)
        {
            hugePreyHealthCanvas?.SetActive(false);
            (enemyCrocController as IRivalCroc)?.CrocIsDead();
            if (enemyCrocController is not null) Engine.Destroy(enemyCrocController);
        }
        else if (ServesHuge)
        {
            if (hugePreyAgent is not null) hugePreyAgent.Enabled = false;
            hugePreyHealthCanvas?.SetActive(false);
            dangerRagdoll?.ToggleHugePreyRagdoll(true, attackerT);
            if (hugePreyController is not null) Engine.Destroy(hugePreyController);
            else Log.Warning($"{GetType().Name} on '{Name}': the huge animal's behaviour is not built yet; nothing to remove");
            AfterHugeDeath();
        }
        else
        {
            dangerFirstSensor?.SetActive(false);
            dangerController?.MakeDangerDead();
            dangerRagdoll?.ToggleDangerRagdoll(true, attackerT);
            StartRoutine(DisappearTheCorpse());
        }
    }

    /// <summary>The bear's huge animals set the camera's fight flag while they fight; their death clears it.</summary>
    protected virtual void AfterHugeDeath() { }

    public void CollectPowerWithDelay() => PayPlayerKill(ServesHuge, hugePreyname + BigBonusSuffix);

    public IEnumerator BlinkRed() => Flash(_blinking ??= [modelRederer], shineMaterial, normalMaterial, pointOneSecondDelay);

    public IEnumerator DisappearTheCorpse()
    {
        yield return sixSecondDelay;
        if (dangerController is not null) dangerController.Enabled = false;
        dangerRagdoll?.DangerRagdollToDisappear();
        yield return SinkAway(dangerController?.Transform ?? dangerRagdoll?.Transform ?? Transform);
    }
}
