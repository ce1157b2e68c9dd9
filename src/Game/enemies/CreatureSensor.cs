using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A foe's trigger that notices the player animal: only a "PlayerAttacker" collider counts, and there is no exit.
/// A switching sensor turns its own collider off on entry and stays off for the whole fight; the controller's
/// release turns it on again through its <c>sensorCollider</c>.
/// </summary>
public abstract class CreatureSensor : Behaviour
{
    public Collider? thisCollider;

    /// <summary>False for sensors that set the flag again at every entry and never switch off.</summary>
    protected virtual bool Switching => true;

    /// <summary>What the entry does to the linked controller.</summary>
    protected abstract void Notice();

    protected override void OnCreate() => thisCollider ??= GameObject.Get<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PayInPlace.PlayerAttackerTag)) return;
        Notice();
        if (Switching && thisCollider is not null) thisCollider.Enabled = false;
    }
}

/// <summary>A zone that serves a list of foes: entry notices them all, exit lets them all go.</summary>
public abstract class CreatureGroupTrigger : Behaviour
{
    protected abstract void PlayerEntered();

    protected abstract void PlayerLeft();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PayInPlace.PlayerAttackerTag)) PlayerEntered();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PayInPlace.PlayerAttackerTag)) PlayerLeft();
    }
}
