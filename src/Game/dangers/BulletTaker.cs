using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>The lion's bullet hit box.</summary>
public sealed class BulletTaker : BulletTakerBase
{
    public IFoeTarget? playerController;

    protected override IFoeTarget? Controller => playerController;
}
