using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The lion's mission bar.</summary>
public class TaskbarManagerLion : Behaviour
{
    /// <summary>The current mission number, from 1; 30 once every mission is done.</summary>
    public int taskLevelLion = 1;
}
