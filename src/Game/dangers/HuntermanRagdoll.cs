using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>A hunter's ragdoll: its contact trigger stays on through death and freeze.</summary>
public sealed class HuntermanRagdoll : DeathRagdoll
{
    public HuntermanRagdoll() : base(RagdollRules.People) { }

    public void ToggleRagdoll(bool state, Transform attackerPos) => Toggle(state, attackerPos, push: true);

    public void RagdollToDisappear() => Freeze();
}
