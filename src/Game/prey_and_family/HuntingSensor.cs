using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// The alarm trigger riding on a herd animal: a collider whose tag holds <see cref="attackerTag"/> alarms
/// the animal's herd. Each species' sensor only names its herd's alarm.
/// </summary>
public abstract class HuntingSensor : Behaviour
{
    public string attackerTag = "Attacker";
    public Collider? thisCollider;

    protected override void OnCreate() => thisCollider ??= GameObject.Get<Collider>();

    protected override void OnStart()
    {
        if (thisCollider is not null) thisCollider.Enabled = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsAttacker(other.GameObject.Tag)) Alarm(other.Transform);
    }

    protected virtual bool IsAttacker(string tag) => tag.Contains(attackerTag, StringComparison.Ordinal);

    protected abstract void Alarm(Transform attacker);

    /// <summary>Links the sensor to the herd it alarms (a herd of another kind leaves it unlinked).</summary>
    public abstract void AlarmsHerd(HerdManager herd);
}
