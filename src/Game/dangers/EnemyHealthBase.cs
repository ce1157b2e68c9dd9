using Fernmoor.Engine.Core;
using Fernmoor.Game.Player;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// The health every foe the player hits shares: a fraction that drops by the damage over the maximum, death at
/// 0.05 or less (untagged, so the player's fight ends), and the kill reward 1 s later: power through the mouth
/// and a heal. What the dangers and enemies do besides (blinks, ragdolls, health bars) comes with them.
/// </summary>
public abstract class EnemyHealthBase : Behaviour
{
    public const float DeathFraction = 0.05f;
    public const float RewardDelay = 1f;
    public const string DeadTag = "Untagged";

    public float healthAmount = 1f;
    public float maxHealth = 100f;
    public int powerBonus = 25;
    public bool isDead;
    public PlayerSecondSensorBase? playerSecondSensor;
    public PlayerControllerBase? playerController;

    protected override void OnCreate()
    {
        playerSecondSensor ??= Engine.FindAllAssignable<PlayerSecondSensorBase>(includeInactive: true).FirstOrDefault();
        playerController ??= Engine.FindAllAssignable<PlayerControllerBase>(includeInactive: true).FirstOrDefault();
    }

    /// <summary>Takes the damage; true when it killed.</summary>
    protected bool TakeDamage(float damage)
    {
        if (isDead) return false;
        healthAmount -= damage / maxHealth;
        if (healthAmount > DeathFraction) return false;
        isDead = true;
        GameObject.Tag = DeadTag;
        CallLater(nameof(CollectPowerWithDelay), RewardDelay);
        return true;
    }

    public void CollectPowerWithDelay()
    {
        playerSecondSensor?.CollectPower(powerBonus, Transform);
        playerController?.IncreaseHealth();
    }
}

/// <summary>A danger's hit box; it dies named "Dead".</summary>
public abstract class DangerSensorBase : EnemyHealthBase
{
    public void DangerTakesDamage(Transform attacker, float damage, bool fighter)
    {
        if (TakeDamage(damage)) GameObject.Name = "Dead";
    }
}

/// <summary>The health of every other enemy; each hit on a common one starts the mouth's fight-end count.</summary>
public abstract class HealthControllerEnemyBase : EnemyHealthBase
{
    /// <summary>Huge animals and bosses leave the fight-end ad break alone.</summary>
    public bool itsHugePrey;

    public void ReduceHealth(Transform attacker, float damage)
    {
        if (isDead) return;
        if (!itsHugePrey && playerSecondSensor is { } mouth) StartRoutine(mouth.CheckFightToShowInterstitial());
        TakeDamage(damage);
    }
}

public sealed class DangerSensor : DangerSensorBase;

public sealed class DangerSensorCroc : DangerSensorBase;

public sealed class DangerSensorBear : DangerSensorBase;

public sealed class HealthControllerEnemy : HealthControllerEnemyBase;

public sealed class HealthControllerEnemyCroc : HealthControllerEnemyBase;

public sealed class HealthControllerEnemyBear : HealthControllerEnemyBase;
