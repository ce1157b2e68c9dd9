using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The bear's three-stage progress bar.</summary>
public class TaskbarManagerBear : Behaviour
{
    public int taskbarLevelBear;
}
