using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The mission bar's nudge as the player sees it: while the bar's animator plays its "Warn" state the bar
/// swells twice and settles, so a player idle for 40 s notices the mission again.
/// </summary>
public sealed class MissionBarPulse : Behaviour
{
    public const string WarnState = "Warn";
    public const float WarnLength = 0.8f;
    public const float Swell = 0.08f;

    public Animator? animator;

    /// <summary>The bar's animator: idle, and the nudge played once on each "Warn" trigger.</summary>
    public static AnimatorController Controller() => new AnimatorController("Taskbar")
        .Trigger(MissionBar.WarnTrigger)
        .State("Idle", 1f)
        .State(WarnState, WarnLength, loop: false)
        .Default("Idle")
        .FromAny(WarnState, AnimatorCondition.If(MissionBar.WarnTrigger))
        .Transition(WarnState, "Idle", 1f);

    protected override void OnFrame()
    {
        var scale = 1f;
        if (animator is not null && animator.IsInState(WarnState))
            scale += Swell * MathF.Abs(MathF.Sin(2f * MathF.PI * animator.ClipProgress));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
