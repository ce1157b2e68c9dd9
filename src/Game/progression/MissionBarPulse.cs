using Fernmoor.Engine.Animation;
using Fernmoor.Game.Shared.Ui;

namespace Fernmoor.Game.Progression;

/// <summary>
/// The mission bar's nudge as the player sees it: while the bar's animator plays its "Warn" state the bar
/// swells twice and settles, so a player idle for 40 s notices the mission again.
/// </summary>
public static class MissionBarPulse
{
    public const string WarnState = MissionBar.WarnTrigger;
    public const float WarnLength = 0.8f;
    public const float Swell = 0.08f;

    public static readonly UiPulseLook Look = new(WarnState, Swell, Beats: 2);

    /// <summary>The bar's animator: idle, and the nudge played once on each "Warn" trigger.</summary>
    public static AnimatorController Controller() => UiPulse.Controller("Taskbar", (WarnState, WarnLength));
}
