namespace Fernmoor.Game.PreyAndFamily;

/// <summary>The bear's cub.</summary>
public class ChildControllerBear : ChildControllerBase
{
}
