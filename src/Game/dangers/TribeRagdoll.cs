using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Dangers;

/// <summary>A tribesman's ragdoll: the hunter's rules under the tribe's names.</summary>
public sealed class TribeRagdoll : DeathRagdoll
{
    private protected override Rules Member => HuntermanRagdoll.PeopleRules;

    public void ToggleTribeRagdoll(bool state, Transform attackerPos) => Toggle(state, attackerPos, push: true);

    public void TribeRagdollToDisappear() => Freeze();
}
