using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Player;

/// <summary>
/// The trigger in front of the animal that starts an attack: on a live prey while the mouth is empty, or on
/// a vulture whatever the mouth holds. It closes when the attack starts and the recovery opens it again.
/// </summary>
public abstract class PlayerFirstSensorBase : Behaviour
{
    public PlayerControllerBase? playerController;
    public IMouthSensor? playerSecondSensor;
    public Collider? _collider;

    protected override void OnCreate()
    {
        _collider ??= GameObject.Get<Collider>();
        playerController ??= GameObject.GetInParent<PlayerControllerBase>();
        if (playerController is not null) playerController.firstSensor ??= this;
        playerSecondSensor ??= playerController?.mouthSensor ?? playerController?.GameObject.GetInChildren<IMouthSensor>(true);
    }

    public void EnableFirstCollider()
    {
        if (_collider is not null) _collider.Enabled = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (playerController is null || playerController.isAttacking) return;
        var tag = other.GameObject.Tag;
        var attack = tag switch
        {
            "PreySensor" => playerSecondSensor is not { hasMeat: true },
            "Vulture" => true,
            _ => false,
        };
        if (!attack)
        {
            OnOtherContact(other);
            return;
        }
        playerController.AttackPrey();
        if (_collider is not null) _collider.Enabled = false;
    }

    /// <summary>A contact that starts no attack (the bear marks fish here).</summary>
    protected virtual void OnOtherContact(Collider other) { }
}
