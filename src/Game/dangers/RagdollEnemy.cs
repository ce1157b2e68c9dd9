using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// The ragdoll of the foes with the enemy health component: a push along the full line from the attacker, a fixed
/// spin, 0.5 s after it. One that is <see cref="notDisappearing"/> freezes by itself 5 s after death.
/// </summary>
public sealed class RagdollEnemy : DeathRagdoll
{
    public const float SelfFreezeDelay = 5f;

    public Collider? mainCollider;
    public Collider? exceptionCollider;
    public bool notDisappearing;

    public RagdollEnemy() : base(RagdollRules.Enemy) { }

    public void ToggleRagdoll(bool state, Transform attackerPos) => Toggle(state, attackerPos, push: true);

    public void RagdollToDisappear() => Freeze();

    protected override void AfterToggle(bool state)
    {
        if (exceptionCollider is not null) exceptionCollider.Enabled = true;
    }

    protected override void OnDeath()
    {
        if (mainCollider is not null) mainCollider.Enabled = false;
        if (notDisappearing) CallLater(nameof(RagdollToDisappear), SelfFreezeDelay);
    }
}
