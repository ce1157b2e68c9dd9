using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Progression;

/// <summary>The lion's tutorial guide.</summary>
public class ArrowController : Behaviour
{
    /// <summary>The guide's current step.</summary>
    public int targetIndex;
}
