using Fernmoor.Game.Game;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>A huge animal of the crocodile's world, as the lion's.</summary>
public sealed class HugePreyControllerCroc : HugeGrazerControllerBase
{
    public GameManagerCroc? gameManagerCroc => GameState as GameManagerCroc;
}
