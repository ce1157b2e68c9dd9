namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The lion's grown child.</summary>
public class GrownChildController : GrownChildControllerBase
{
}
