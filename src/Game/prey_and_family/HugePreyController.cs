using Fernmoor.Game.Game;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>A huge animal of the lion's world.</summary>
public sealed class HugePreyController : HugeGrazerControllerBase
{
    public GameManager? gameManager => GameState as GameManager;
}
