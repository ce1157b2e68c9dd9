using Fernmoor.Game.Player;

namespace Fernmoor.Game.Dangers;

/// <summary>The bear's bullet hit box.</summary>
public sealed class BulletTakerBear : BulletTakerBase
{
    public PlayerControllerBear? playerControllerBear;

    protected override PlayerControllerBase? Controller => playerControllerBear;
}
