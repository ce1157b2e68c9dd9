using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>A tribesman's ragdoll: the hunter's rules under the tribe's names.</summary>
public sealed class TribeRagdoll : DeathRagdoll
{
    public TribeRagdoll() : base(RagdollRules.People) { }

    public void ToggleTribeRagdoll(bool state, Transform attackerPos) => Toggle(state, attackerPos, push: true);

    public void TribeRagdollToDisappear() => Freeze();
}
