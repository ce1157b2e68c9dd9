using System.Collections;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// What the danger hit box and the enemy health component share: health as a fraction that a hit of
/// <c>damage</c> lowers by <c>damage / maxHealth</c>, death at <see cref="DeathFraction"/> or less, the camera
/// shake and the kill reward a second later (power through the mouth, the once-per-install big bonus of a huge
/// animal, then a heal). A <see cref="maxHealth"/> of 0 or less from the scene is used as 1 and reported, so
/// health never turns into NaN or infinity.
/// </summary>
public abstract class EnemyHealthBase : Behaviour, IHealthState
{
    public const float DeathFraction = 0.05f;
    public const float RewardDelay = 1f;
    public const float BlinkTime = 0.1f;
    public const string DeadTag = "Untagged";
    public const float CorpseWait = 6f;
    public const float SinkHeight = -5f;

    public int powerBonus = 25;
    public float maxHealth = 100f;
    public float health = 1f;
    public bool isDead;

    bool IHealthState.IsDead => isDead;
    public IFightRewards? playerSecondSensor;
    public IFoeTarget? playerController;
    public GameObject? moreBonusRewardPanel;
    public int hugePreyNormalBonus;
    public string hugePreyname = "";
    public int hugePreyNumber = 1;

    protected override void OnCreate()
    {
        playerSecondSensor ??= Engine.FindAssignable<IFightRewards>(includeInactive: true);
        playerController ??= Engine.FindAssignable<IFoeTarget>(includeInactive: true);
    }

    protected override void OnStart()
    {
        if (maxHealth > 0f) return;
        Log.Error($"{GetType().Name} on '{Name}': maxHealth {maxHealth} is not above 0; it is used as 1");
        maxHealth = 1f;
    }

    /// <summary>Takes the damage off the health; true when this hit killed.</summary>
    protected bool Hurt(float damage)
    {
        health -= damage / (maxHealth > 0f ? maxHealth : 1f);
        if (health > DeathFraction) return false;
        isDead = true;
        return true;
    }

    protected void Shake(float stress)
    {
        var main = Camera.Main(Engine);
        (main?.GameObject.Get<CameraShake>() ?? Engine.Find<CameraShake>())?.AddStress(stress);
    }

    protected static void Blink(IReadOnlyList<Renderer?> renderers, int count, Material? look)
    {
        if (look is null) return;
        for (var i = 0; i < count && i < renderers.Count; i++)
            if (renderers[i] is { } r) r.Material = look;
    }

    /// <summary>The hit flash: <paramref name="look"/> on the first renderer for <paramref name="hold"/>, then <paramref name="back"/>.</summary>
    protected static IEnumerator Flash(Renderer?[] renderers, Material? look, Material? back, Wait hold)
    {
        Blink(renderers, 1, look);
        yield return hold;
        Blink(renderers, 1, back);
    }

    /// <summary>A frozen body eases down toward y = <see cref="SinkHeight"/>, ever slower, until it is switched off.</summary>
    protected static IEnumerator SinkAway(Transform body) => RagdollCore.SinkAway(body, SinkHeight);

    /// <summary>
    /// The player's kill reward: a huge animal's first kill under <paramref name="bigBonusKey"/> pays
    /// <see cref="powerBonus"/> once per install, later kills <see cref="hugePreyNormalBonus"/>, and each shows
    /// the bonus panel; anything else pays <see cref="powerBonus"/>. The player is healed last.
    /// </summary>
    protected void PayPlayerKill(bool huge, string bigBonusKey)
    {
        if (huge)
        {
            if (Engine.Prefs.GetInt(bigBonusKey) <= 0)
            {
                Collect(powerBonus);
                OnFirstBigBonus();
                Engine.Prefs.SetInt(bigBonusKey, 1);
            }
            else
            {
                Collect(hugePreyNormalBonus);
            }
            moreBonusRewardPanel?.SetActive(true);
        }
        else
        {
            Collect(powerBonus);
        }
        playerController?.IncreaseHealth();
    }

    private void Collect(int amount) => playerSecondSensor?.CollectPower(amount, Transform);

    /// <summary>Between paying a first big bonus and writing its key (the crocodile's badge, the bear's bar).</summary>
    protected virtual void OnFirstBigBonus() { }
}
