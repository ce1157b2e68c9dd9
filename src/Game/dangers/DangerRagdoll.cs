using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>The ragdoll of a danger or a huge animal: a level push, the live body's collider off at death, 1 s after the spin.</summary>
public sealed class DangerRagdoll : DeathRagdoll
{
    public Collider? mainCollider;
    public RigidBody? mainRigidbody;

    public DangerRagdoll() : base(RagdollRules.Danger) { }

    public void ToggleDangerRagdoll(bool state, Transform attackerPos) => Toggle(state, attackerPos, push: true);

    /// <summary>A huge animal falls and spins without a push.</summary>
    public void ToggleHugePreyRagdoll(bool state, Transform attackerPos) => Toggle(state, attackerPos, push: false);

    public void DangerRagdollToDisappear() => Freeze();

    protected override void OnDeath()
    {
        if (mainCollider is not null) mainCollider.Enabled = false;
        if (mainRigidbody is not null) mainRigidbody.IsKinematic = true;
    }
}
