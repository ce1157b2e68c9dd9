using Fernmoor.Game.Player;

namespace Fernmoor.Game.Dangers;

/// <summary>The lion's bullet hit box.</summary>
public sealed class BulletTaker : BulletTakerBase
{
    public PlayerController? playerController;

    protected override PlayerControllerBase? Controller => playerController;
}
