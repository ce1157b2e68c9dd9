using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's mission bar.</summary>
public class TaskbarManagerCroc : Behaviour
{
    /// <summary>The current mission number, from 1; 30 once every mission is done.</summary>
    public int taskLevelCroc = 1;
}
