using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Dangers;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>
/// A card weapon's hit box (a trigger): at each switch-on it takes five times the crocodile's saved damage, so a
/// strength upgrade while it is on changes nothing until the next use. Enemies are hit through their health,
/// dangers through their hit box; a collider with the tag but without the part it needs is passed over.
/// </summary>
public abstract class CardDamagerBase : Behaviour
{
    public const int DamageFactor = 5;
    public const string EnemyTag = "Enemy";
    public const string DangerSensorTag = "DangerSensor";

    public int damage;

    protected override void OnEnable() => damage = Engine.Prefs.GetInt(SaveKeys.PlayerDamage(Animal.Croc)) * DamageFactor;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(EnemyTag))
        {
            if (go.GetInParent<HealthControllerEnemyCroc>() is not { } health) return;
            health.ReduceHealth(Transform, damage);
            OnEnemyHit(go);
        }
        else if (go.CompareTag(DangerSensorTag))
        {
            if (go.Get<DangerSensorCroc>() is not { } danger) return;
            danger.DangerTakesDamage(Transform, damage, false);
            OnDangerHit(danger);
        }
    }

    /// <summary>The tail's push; the spikes push nothing.</summary>
    protected virtual void OnEnemyHit(GameObject enemy) { }

    protected virtual void OnDangerHit(DangerSensorCroc danger) { }

    /// <summary>The impulse along the hit box's forward.</summary>
    protected static void Push(RigidBody? body, Vector3 impulse) => body?.AddForce(impulse, ForceMode.Impulse);
}
