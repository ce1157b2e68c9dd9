using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Progression;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Player;

/// <summary>
/// What a hit or a bite shows: the damage numbers, cycling through the four effects of the current tier; the hit
/// effect at the mouth; a vehicle bite's metal sparks and its five power pickups in turn; a touched prop's break.
/// </summary>
public sealed class HitEffects(PlayerControllerBase p)
{
    public const float DamageNumberHeight = 3.5f;
    public const int BitePickups = 5;

    private readonly HashSet<string> _reportedLists = [];
    private Wait? _dangerHitWindow;

    /// <summary>
    /// A danger contact swings one of two attacks in turn and keeps the mouth closed for the swing; the clip's
    /// event lands the hit inside that window.
    /// </summary>
    public IEnumerator DangerAttack(Transform danger)
    {
        p.BeforeDangerAttack();
        if (p.Tuning.DangerMustBeAhead && Vector3.Dot(p.Transform.Forward, danger.Position - p.Transform.Position) <= 0f) yield break;
        p.dangerTarget = danger;
        if (p.hitAnimationType <= 0)
        {
            p.animator?.SetTrigger(PlayerControllerBase.AttackDangerTrigger);
            p.hitAnimationType = 1;
            p.MakeAttack2Sound();
        }
        else
        {
            p.animator?.SetTrigger(PlayerControllerBase.HitTrigger);
            p.hitAnimationType = 0;
            p.MakeAttack1Sound();
        }
        p.Mouth?.DisableSecondCollider();
        yield return _dangerHitWindow ??= Wait.Seconds(p.Tuning.DangerHitWindow);
        p.Mouth?.EnableSecondCollider();
        p.dangerTarget = null;
    }

    public void HitDangerTarget()
    {
        if (p.dangerTarget is not { } target) return;
        PlayDamageNumber(target);
        target.GameObject.Get<DangerSensorBase>()?.DangerTakesDamage(p.Transform, p.playerDamage, false);
        PlayHit();
    }

    public void HitEnemy()
    {
        if (p.enemyTarget is not { } target) return;
        PlayDamageNumber(target);
        target.GameObject.GetInParent<HealthControllerEnemyBase>()?.ReduceHealth(p.Transform, p.playerDamage);
        PlayHit();
    }

    public void PlayDamageNumber(Transform t)
    {
        if (Pooled(p.damageParticles, p.damageParticleIndex, nameof(p.damageParticles)) is not (var effect, var at)) return;
        effect.Transform.Position = t.Position + MathX.Up * DamageNumberHeight;
        effect.SetActive(true);
        p.damageParticleIndex = at + 1;
        if (p.damageParticleIndex > p.damageParticleMaxIndex) p.damageParticleIndex = p.damageParticleMinIdex;
    }

    public void PlayHit()
    {
        if (p.hitParticle is null) return;
        if (p.hitPlaceT is not null) p.hitParticle.Transform.Position = p.hitPlaceT.Position;
        p.hitParticle.Play();
    }

    public void BiteVehicle()
    {
        if (Pooled(p.metalParticles, p.metalParticleIndex, nameof(p.metalParticles)) is (var spark, var at))
        {
            spark.SetActive(true);
            if (p.hitPlaceT is not null) spark.Transform.Position = p.hitPlaceT.Position;
            p.metalParticleIndex = at + 1 > p.metalParticles.Count - 1 ? 0 : at + 1;
        }
        for (var i = 0; i < BitePickups; i++)
        {
            if (Pooled(p.randomPowers, p.randomPowerIndex, nameof(p.randomPowers)) is not (var pickup, var index)) break;
            pickup.SetActive(true);
            p.randomPowerIndex = index + 1 > p.randomPowers.Count - 1 ? 0 : index + 1;
        }
    }

    /// <summary>A touched prop: the break clip plays, and its event breaks the prop.</summary>
    public void StartBreaking(GameObject touched)
    {
        p.prop = touched;
        p.animator?.SetTrigger(PlayerControllerBase.BreakTrigger);
    }

    public void BreakProp() => p.prop?.Get<PropControllerBase>()?.Explode();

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
        if (_reportedLists.Add(name)) p.Log.Error($"{p.GetType().Name} on '{p.Name}': {name} {problem}");
    }
}
