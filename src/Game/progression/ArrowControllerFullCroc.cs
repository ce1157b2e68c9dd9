using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's tutorial guide.</summary>
public class ArrowControllerFullCroc : Behaviour
{
    /// <summary>The guide's current step.</summary>
    public int targetIndex;
}
