namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The lion's cub.</summary>
public class ChildController : ChildControllerBase
{
}
