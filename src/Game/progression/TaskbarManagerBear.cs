using Fernmoor.Engine.Core;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Progression;

/// <summary>The bear's three-stage progress bar.</summary>
public class TaskbarManagerBear : Behaviour
{
    public int taskbarLevelBear;

    /// <summary>One step of the bar, saved at once (the bar's fill and stages come with the bar itself).</summary>
    public void IncreaseLine()
    {
        taskbarLevelBear++;
        Engine.Prefs.SetInt(SaveKeys.TaskbarLevelBear, taskbarLevelBear);
        Engine.Prefs.Flush();
    }
}
