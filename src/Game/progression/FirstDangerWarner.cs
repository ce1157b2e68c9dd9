/*
 * Lets the danger in when a collider tagged PlayerAttacker enters: it is activated, the player is
 * stopped, the camera's follow routine starts, and the trigger's own collider is then disabled.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>The lion tutorial's trigger that lets the first danger in and shows it; it fires once.</summary>
public sealed class FirstDangerWarner : Behaviour
{
    public GameObject? firstDanger;
    public ICameraShots? camCam;
    public IMovementHold? playerController;
    public Collider? _collider;

    protected override void OnCreate()
    {
        playerController ??= Engine.FindAssignable<IMovementHold>(includeInactive: true);
        _collider ??= Get<Collider>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Returning here leaves the collider enabled, so an entry without a danger set does not
        // use up the trigger.
        if (!other.CompareTag("PlayerAttacker") || firstDanger is null) return;
        firstDanger.SetActive(true);
        playerController?.StopMovement();
        if (camCam is not null) StartRoutine(camCam.FollowFirstDanger(firstDanger.Transform));
        if (_collider is not null) _collider.Enabled = false;
    }
}
