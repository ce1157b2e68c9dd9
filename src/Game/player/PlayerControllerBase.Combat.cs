using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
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
    public const int TierSize = 4;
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
    public int ragingTime = 25;
    public bool raging;


    // ---- dangers ----

    /// <summary>The danger attack the mouth starts on itself at a danger's hit box (HitTheDanger, HitTheEnemy).</summary>
    public IEnumerator DangerAttack(Transform danger) => _hits.DangerAttack(danger);

    /// <summary>The bear puts off its map-extension reminder whenever it fights.</summary>
    protected internal virtual void BeforeDangerAttack() { }

    /// <summary>The danger attack clips' event.</summary>
    public void HitDangerTarget() => _hits.HitDangerTarget();

    /// <summary>Vultures take their damage from the mouth on contact; the clip's event has nothing to hit.</summary>
    public void HitVultureTarget() { }

    public void PlayDamageParticle(Transform t) => _hits.PlayDamageNumber(t);

    internal void SetDamageTier(int start) => _strength.SetDamageTier(start);

    // ---- fights ----

    /// <summary>The mouth met an enemy (and has closed itself): fight it until it dies or gets out of reach.</summary>
    public void SetEnemyTarget(Transform target) => _movement.StartFight(target);

    /// <summary>The fight clips' event.</summary>
    public void HitEnemy() => _hits.HitEnemy();

    // ---- vehicles and props ----

    /// <summary>A bite on a vehicle: metal sparks at the mouth and five power pickups in turn.</summary>
    protected void BiteVehicle() => _hits.BiteVehicle();

    public void SetProp(GameObject touched) => _hits.StartBreaking(touched);

    /// <summary>The break clip's event.</summary>
    public void BreakProp() => _hits.BreakProp();

    /// <summary>The break clip's last event opens the mouth again.</summary>
    public void EnableSecondCollider()
    {
        if (secondCollider is not null) secondCollider.Enabled = true;
    }

    // ---- rage ----

    public void RageButtonIsClicked() => AdsManager.ShowRewarded(PlayerIsInRage);

    /// <summary>The rage ad's reward; one that arrives while rage runs changes nothing.</summary>
    public void PlayerIsInRage() => _strength.RageFromReward();

    /// <summary>Rage on top of the normal values, which are kept to come back to.</summary>
    protected void StartRage() => _strength.StartRage();

    public void KeepNormalSituation() => _strength.KeepNormalSituation();

    /// <summary>Ends rage; without a rage running there is nothing kept to go back to.</summary>
    public void BackToNormalSituation() => _strength.BackToNormalSituation();
}
