using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>
/// A grown child: re-created at load from the saved count and standing by the feeding places; it will hunt and
/// bring meat and power home.
/// </summary>
public abstract class GrownChildControllerBase : Behaviour
{
}
