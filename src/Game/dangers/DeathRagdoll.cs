using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// The ragdoll of a foe, a danger or a vulture: the shared death fall (<see cref="RagdollCore"/>) under the two
/// names the enemy health asks for, whatever names the kind gives its own toggle and freeze.
/// </summary>
public abstract class DeathRagdoll : RagdollCore
{
    private protected DeathRagdoll(RagdollRules rules) : base(rules) { }

    /// <summary>The death fall as the enemy health asks for it.</summary>
    public void FallDead(Transform attackerPos) => Toggle(true, attackerPos, push: true);

    /// <summary>The freeze as the enemy health asks for it before the corpse sinks.</summary>
    public void Disappear() => Freeze();
}
