/*
 * Links the bear's controller to BulletTakerBase, which costs it 20 health per bullet.
 */
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>The bear's bullet hit box.</summary>
public sealed class BulletTakerBear : BulletTakerBase
{
    public IFoeTarget? playerControllerBear;

    protected override IFoeTarget? Controller => playerControllerBear;
}
