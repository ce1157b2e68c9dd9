using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>The crocodile's bullet hit box; its damage per bullet is a scene value.</summary>
public sealed class BulletTakerCroc : BulletTakerBase
{
    public IFoeTarget? playerControllerCroc;
    public float damage = BulletDamage;

    protected override IFoeTarget? Controller => playerControllerCroc;

    protected override float Damage => damage;
}
