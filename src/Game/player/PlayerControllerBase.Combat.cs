using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Progression;
using Fernmoor.Game.PublisherSdk;

namespace Fernmoor.Game.Player;

/// <summary>
/// Hits on dangers and enemies, the damage numbers, vehicle bites, props and rage. A danger contact swings one
/// of two attacks in turn and keeps the mouth closed for the swing; the clip's event lands the hit inside that
/// window. Damage numbers come in tiers of four effects; strength and rage move the tier up. Rage grows the
/// animal, its damage and its maximum health for <see cref="ragingTime"/> seconds and changes nothing saved.
/// </summary>
public abstract partial class PlayerControllerBase
{
    public const float DamageNumberHeight = 3.5f;
    public const int TierSize = 4;
    public const int BitePickups = 5;
    public const string AttackDangerTrigger = "AttackDanger";
    public const string HitTrigger = "Hit";
    public const string BreakTrigger = "break";

    public int hitAnimationType;
    public int damageParticleIndex;
    public int damageParticleMinIdex;
    public int damageParticleMaxIndex = 3;
    public Transform? hitPlaceT;
    public Transform? dangerTarget;
    public Transform? vultureTarget;
    public ParticleSystem? hitParticle;
    public List<GameObject> damageParticles = [];

    // Vehicle bites and props (lion, crocodile).
    public List<GameObject> randomPowers = [];
    public List<GameObject> metalParticles = [];
    public int randomPowerIndex;
    public int metalParticleIndex;
    public GameObject? prop;

    // Rage.
    public GameObject? rageParticle;
    public GameObject? rageButton;
    public float normalScale;
    public float normalHealth;
    public int normalDamage;
    public int normalMinDamgeIndex;
    public int normalMaxDamageIndex;
    public int ragingTime = 25;
    public bool raging;

    [NotCopied] private Wait? _dangerHitWindow;
    [NotCopied] private readonly HashSet<string> _reportedLists = [];

    // ---- dangers ----

    /// <summary>The danger attack the mouth starts on itself at a danger's hit box (HitTheDanger, HitTheEnemy).</summary>
    public IEnumerator DangerAttack(Transform danger)
    {
        BeforeDangerAttack();
        if (Tuning.DangerMustBeAhead && Vector3.Dot(Transform.Forward, danger.Position - Transform.Position) <= 0f) yield break;
        dangerTarget = danger;
        if (hitAnimationType <= 0)
        {
            animator?.SetTrigger(AttackDangerTrigger);
            hitAnimationType = 1;
            MakeAttack2Sound();
        }
        else
        {
            animator?.SetTrigger(HitTrigger);
            hitAnimationType = 0;
            MakeAttack1Sound();
        }
        Mouth?.DisableSecondCollider();
        yield return _dangerHitWindow ??= Wait.Seconds(Tuning.DangerHitWindow);
        Mouth?.EnableSecondCollider();
        dangerTarget = null;
    }

    /// <summary>The bear puts off its map-extension reminder whenever it fights.</summary>
    protected virtual void BeforeDangerAttack() { }

    /// <summary>The danger attack clips' event.</summary>
    public void HitDangerTarget()
    {
        if (dangerTarget is null) return;
        PlayDamageParticle(dangerTarget);
        dangerTarget.GameObject.Get<DangerSensorBase>()?.DangerTakesDamage(Transform, playerDamage, false);
        PlayHit();
    }

    /// <summary>Vultures take their damage from the mouth on contact; the clip's event has nothing to hit.</summary>
    public void HitVultureTarget() { }

    public void PlayDamageParticle(Transform t)
    {
        if (Pooled(damageParticles, damageParticleIndex, nameof(damageParticles)) is not (var effect, var at)) return;
        effect.Transform.Position = t.Position + MathX.Up * DamageNumberHeight;
        effect.SetActive(true);
        damageParticleIndex = at + 1;
        if (damageParticleIndex > damageParticleMaxIndex) damageParticleIndex = damageParticleMinIdex;
    }

    private void PlayHit()
    {
        if (hitParticle is null) return;
        if (hitPlaceT is not null) hitParticle.Transform.Position = hitPlaceT.Position;
        hitParticle.Play();
    }

    internal void SetDamageTier(int start)
    {
        damageParticleMinIdex = start;
        damageParticleMaxIndex = start + TierSize - 1;
        damageParticleIndex = start;
    }

    /// <summary>
    /// The entry of a pooled list at <paramref name="index"/>; past the end of a short list it wraps, and an empty
    /// list gives nothing. Either is a scene fault, reported once per list.
    /// </summary>
    private (GameObject Item, int Index)? Pooled(List<GameObject> list, int index, string name)
    {
        if (list.Count == 0)
        {
            ReportList(name, "is empty; nothing is shown");
            return null;
        }
        if (index < 0 || index >= list.Count)
        {
            ReportList(name, $"has {list.Count} entries, too few for entry {index}; it wraps");
            index = (index % list.Count + list.Count) % list.Count;
        }
        return (list[index], index);
    }

    private void ReportList(string name, string problem)
    {
        if (_reportedLists.Add(name)) Log.Error($"{GetType().Name} on '{Name}': {name} {problem}");
    }

    // ---- fights ----

    /// <summary>The mouth met an enemy (and has closed itself): fight it until it dies or gets out of reach.</summary>
    public void SetEnemyTarget(Transform target)
    {
        enemyTarget = target;
        isFighting = true;
        animator?.SetBool(PlayerAnimators.IsFighting, true);
    }

    /// <summary>The fight clips' event.</summary>
    public void HitEnemy()
    {
        if (enemyTarget is null) return;
        PlayDamageParticle(enemyTarget);
        enemyTarget.GameObject.GetInParent<HealthControllerEnemyBase>()?.ReduceHealth(Transform, playerDamage);
        PlayHit();
    }

    // ---- vehicles and props ----

    /// <summary>A bite on a vehicle: metal sparks at the mouth and five power pickups in turn.</summary>
    protected void BiteVehicle()
    {
        if (Pooled(metalParticles, metalParticleIndex, nameof(metalParticles)) is (var spark, var at))
        {
            spark.SetActive(true);
            if (hitPlaceT is not null) spark.Transform.Position = hitPlaceT.Position;
            metalParticleIndex = at + 1 > metalParticles.Count - 1 ? 0 : at + 1;
        }
        for (var i = 0; i < BitePickups; i++)
        {
            if (Pooled(randomPowers, randomPowerIndex, nameof(randomPowers)) is not (var pickup, var index)) break;
            pickup.SetActive(true);
            randomPowerIndex = index + 1 > randomPowers.Count - 1 ? 0 : index + 1;
        }
    }

    public void SetProp(GameObject touched)
    {
        prop = touched;
        animator?.SetTrigger(BreakTrigger);
    }

    /// <summary>The break clip's event.</summary>
    public void BreakProp() => prop?.Get<PropControllerBase>()?.Explode();

    /// <summary>The break clip's last event opens the mouth again.</summary>
    public void EnableSecondCollider()
    {
        if (secondCollider is not null) secondCollider.Enabled = true;
    }

    // ---- rage ----

    public void RageButtonIsClicked() => AdsManager.ShowRewarded(PlayerIsInRage);

    /// <summary>The rage ad's reward; one that arrives while rage runs changes nothing.</summary>
    public void PlayerIsInRage()
    {
        if (raging) return;
        StartRage();
        rageButton?.SetActive(false);
        CallLater(nameof(BackToNormalSituation), ragingTime);
    }

    /// <summary>Rage on top of the normal values, which are kept to come back to.</summary>
    protected void StartRage()
    {
        KeepNormalSituation();
        raging = true;
        rageParticle?.SetActive(true);
        var rage = Tuning.Rage;
        playerScale += rage.Scale;
        ApplyScale();
        playerDamage += rage.Damage;
        SetDamageTier(RagedTier(damageParticleMinIdex, playerDamage));
        maxHealth += rage.Health;
        ShowHealthNumber();
    }

    public void KeepNormalSituation()
    {
        normalScale = playerScale;
        normalDamage = playerDamage;
        normalMinDamgeIndex = damageParticleMinIdex;
        normalMaxDamageIndex = damageParticleMaxIndex;
        normalHealth = maxHealth;
    }

    /// <summary>Ends rage; without a rage running there is nothing kept to go back to.</summary>
    public void BackToNormalSituation()
    {
        if (!raging) return;
        raging = false;
        rageParticle?.SetActive(false);
        playerScale = normalScale;
        ApplyScale();
        maxHealth = normalHealth;
        playerDamage = normalDamage;
        damageParticleMinIdex = normalMinDamgeIndex;
        damageParticleMaxIndex = normalMaxDamageIndex;
        damageParticleIndex = normalMinDamgeIndex;
        ShowHealthNumber();
    }

    /// <summary>The damage tier in rage: one up while the raged damage is at most 250, else the animal's own rule.</summary>
    private int RagedTier(int normalStart, int ragedDamage)
    {
        if (ragedDamage <= RageTuning.DamageLimit) return normalStart + TierSize;
        return Tuning.Rage.TierAboveLimit == RageTuning.KeepTier ? normalStart : Tuning.Rage.TierAboveLimit;
    }

    /// <summary>Steps a mission of the bar by its number; a number the bar lacks is reported, not failed.</summary>
    protected static void StepMission(MissionBar? bar, int mission) => bar?.ProgressInTask(mission);
}
