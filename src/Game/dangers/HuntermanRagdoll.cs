using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Dangers;

/// <summary>A hunter's ragdoll: its contact trigger stays on through death and freeze.</summary>
public sealed class HuntermanRagdoll : DeathRagdoll
{
    internal static readonly Rules PeopleRules = new(HorizontalPush: false, SensorOnInDeath: true, SensorOffAtDeath: false,
        WaitAfterSpin: 0.5f, SensorOnAfterWait: true, FreezeUntagsAnimator: true, FreezeKeepsSensor: true);

    private protected override Rules Member => PeopleRules;

    public void ToggleRagdoll(bool state, Transform attackerPos) => Toggle(state, attackerPos, push: true);

    public void RagdollToDisappear() => Freeze();
}
