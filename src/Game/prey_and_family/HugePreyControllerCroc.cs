using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PreyAndFamily;

/// <summary>A huge animal of the crocodile's world, as the lion's.</summary>
public sealed class HugePreyControllerCroc : HugeGrazerControllerBase
{
    public IPlayState? gameManagerCroc => GameState;
}
