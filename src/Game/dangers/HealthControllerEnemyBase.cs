using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// The health of every foe the player fights hand to hand. A hit blinks the model, shakes the camera, sets the
/// bar (the red bar behind follows a second later at 0.8 a second) and, on an ordinary foe, restarts the
/// mouth's fight-end ad-break count. At death: untagged, a ragdoll or a death effect, the reward by name 1 s
/// later, the mission step, and an ordinary ragdoll sinks toward y = -3 from 6 s on until it is switched off.
/// The animals differ only in the big-bonus key, the crocodile's badge, the bear's missing mission and its model.
/// </summary>
public abstract class HealthControllerEnemyBase : EnemyHealthBase, IMissionFoe
{
    public const float HitStress = 0.7f;
    public const float RedBarWait = 1f;
    public const float RedBarFall = 0.8f;
    /// <summary>Enemies sink less deep than dangers and at their own pace.</summary>
    public new const float SinkHeight = -3f;
    public const float SinkSpeed = 0.3f;
    public const float InterstitialAfter = 5f;

    public int renderCount;
    public float currentHealthAmount = 1f;
    public bool isUpdating;
    public Material? normalMaterial;
    public Material? shinyMaterial;
    public List<Renderer?> modelRederers = [];
    public GameObject? interTimer;
    public Wait pointOneSecondDelay = Wait.Seconds(BlinkTime);
    public Wait sixSecondDelay = Wait.Seconds(CorpseWait);
    public NavAgent? agent;
    public bool hasHealthCanvas;
    public Image? healthLineImage;
    public Image? redLine;
    public GameObject? healthCanvas;
    public bool itHasRagdoll = true;
    /// <summary>The foe's ragdoll: the enemies' own, or a hunter's or tribesman's that falls the same way.</summary>
    public DeathRagdoll? ragdollEnemy;
    public bool hasParticle;
    public GameObject? deathParticle;
    public MissionBar? taskbarManager;
    public int missionIndex;

    int IMissionFoe.MissionIndex => missionIndex;
    public bool itsHugePrey;
    public bool itsBoss;

    /// <summary>The big-bonus key's ending: "BigBonusLion", "BigBonusCroc", "BigBonusBear".</summary>
    protected abstract string BigBonusSuffix { get; }

    /// <summary>Whether a kill steps a mission of the bar (the bear's bar has none).</summary>
    protected virtual bool StepsMissions => true;

    protected override void OnStart()
    {
        base.OnStart();
        renderCount = modelRederers.Count;
    }

    public void ReduceHealth(Transform attackerT, float damage)
    {
        if (isDead) return;
        var killed = Hurt(damage);
        Shake(HitStress);
        StartRoutine(Blink());
        if (hasHealthCanvas)
        {
            if (healthLineImage is not null) healthLineImage.FillAmount = health;
            StartRoutine(UpdateHealthbar());
        }
        if (!itsHugePrey && !itsBoss && playerSecondSensor is { } mouth) StartRoutine(mouth.CheckFightToShowInterstitial());
        if (killed) Die(attackerT);
    }

    private void Die(Transform attackerT)
    {
        CallLater(nameof(CollectPowerWithDelay), RewardDelay);
        GameObject.Tag = DeadTag;
        if (itHasRagdoll)
        {
            ragdollEnemy?.FallDead(attackerT);
            if (itsHugePrey || itsBoss) CallLater(nameof(InterstitialDelay), InterstitialAfter);
            else StartRoutine(DisappearTheCorpse());
        }
        else if (hasParticle && deathParticle is not null)
        {
            deathParticle.Transform.SetParent(null, keepWorld: true);
            deathParticle.SetActive(true);
            OnDeathEffect();
        }
        if (hasHealthCanvas) healthCanvas?.SetActive(false);
        if (agent is not null) agent.Enabled = false;
        if (taskbarManager is not null && StepsMissions) MissionInvoke();
    }

    /// <summary>A death effect plays where the foe stood (the bear also hides its model).</summary>
    protected virtual void OnDeathEffect() { }

    /// <summary>A kill never counts for a mission the bar has already passed.</summary>
    public void MissionInvoke()
    {
        if (taskbarManager is { } bar && bar.TaskLevel < missionIndex + 1) bar.InvokeMission(missionIndex);
    }

    public void CollectPowerWithDelay() => PayPlayerKill(itsHugePrey, hugePreyname + BigBonusSuffix);

    public void InterstitialDelay() => interTimer?.SetActive(true);

    public IEnumerator Blink()
    {
        Blink(modelRederers, renderCount, shinyMaterial);
        yield return pointOneSecondDelay;
        Blink(modelRederers, renderCount, normalMaterial);
    }

    /// <summary>One red-bar routine at a time; its wait counts from the first hit of a burst.</summary>
    public IEnumerator UpdateHealthbar()
    {
        if (isUpdating) yield break;
        isUpdating = true;
        yield return Wait.Seconds(RedBarWait);
        while (true)
        {
            currentHealthAmount -= RedBarFall * Clock.DeltaTime;
            if (redLine is not null) redLine.FillAmount = currentHealthAmount;
            if (health > currentHealthAmount)
            {
                currentHealthAmount = health;
                if (redLine is not null) redLine.FillAmount = health;
                isUpdating = false;
                yield break;
            }
            yield return null;
        }
    }

    public IEnumerator DisappearTheCorpse()
    {
        yield return sixSecondDelay;
        ragdollEnemy?.Disappear();
        yield return RagdollCore.SinkAway(Transform, SinkHeight, SinkSpeed);
    }
}
