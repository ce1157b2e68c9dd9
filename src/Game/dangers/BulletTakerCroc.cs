using Fernmoor.Game.Player;

namespace Fernmoor.Game.Dangers;

/// <summary>The crocodile's bullet hit box; its damage per bullet is a scene value.</summary>
public sealed class BulletTakerCroc : BulletTakerBase
{
    public PlayerControllerCroc? playerControllerCroc;
    public float damage = BulletDamage;

    protected override PlayerControllerBase? Controller => playerControllerCroc;

    protected override float Damage => damage;
}
