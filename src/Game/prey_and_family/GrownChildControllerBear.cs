namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The bear's grown child.</summary>
public class GrownChildControllerBear : GrownChildControllerBase
{
}
