using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>A huge animal of the lion's world.</summary>
public sealed class HugePreyController : HugeGrazerControllerBase
{
    public IPlayState? gameManager => GameState;
}
