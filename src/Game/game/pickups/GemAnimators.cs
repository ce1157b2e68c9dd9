using Fernmoor.Engine.Animation;

namespace Fernmoor.Game.Game;

/// <summary>The gem icon's animator, on <see cref="GemControllerBase.ScalingDown"/>.</summary>
public static class GemAnimators
{
    /// <summary>Still, or shrinking while it flies to the gem count.</summary>
    public static AnimatorController Create(string name) => new AnimatorController(name).Bool(GemControllerBase.ScalingDown)
        .State("Idle", 1f).State(GemControllerBase.ScalingDown, 1f, loop: false).Default("Idle")
        .FromAny(GemControllerBase.ScalingDown, AnimatorCondition.If(GemControllerBase.ScalingDown))
        .Transition(GemControllerBase.ScalingDown, "Idle", AnimatorCondition.IfNot(GemControllerBase.ScalingDown));
}
