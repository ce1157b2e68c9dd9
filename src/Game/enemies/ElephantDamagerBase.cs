using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The elephant's charge trigger, on only while it charges: the player it meets is thrown along the trigger's up
/// direction and hurt, and the trigger switches itself off, so one charge hits at most once.
/// </summary>
public abstract class ElephantDamagerBase : Behaviour
{
    public IFoeTarget? playerController;
    public float damage;
    public float force;
    public RigidBody? playerRb;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PayInPlace.PlayerAttackerTag)) return;
        var impulse = Transform.Up * force;
        // The animal's own body is kinematic: its controller turns the impulse into a slide.
        if (playerController is not null) playerController.ReceiveImpulse(impulse);
        else playerRb?.AddForce(impulse, ForceMode.Impulse);
        playerController?.PlayerLoseHealth(damage);
        GameObject.SetActive(false);
    }
}
