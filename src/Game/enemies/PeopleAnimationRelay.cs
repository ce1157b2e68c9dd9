using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>The clip events of a person's model (where its animator raises them), passed to its controller.</summary>
public sealed class PeopleAnimationRelay : Behaviour
{
    public CreatureControllerBase? controller;

    private CreatureControllerBase? Live => controller is { IsDestroyed: false } c ? c : null;

    public void HitPlayer() => (Live as ChasingFoeBase)?.HitPlayer();

    public void Shoot() => (Live as TribeController)?.Shoot();

    public void EnableNext() => (Live as TribeController)?.EnableNext();

    public void ShootSpear() => (Live as ISpearThrower)?.ShootSpear();

    public void EnableNextSpear() => (Live as ISpearThrower)?.EnableNextSpear();

    public void Grounded() => (Live as ISpearThrower)?.Grounded();
}

/// <summary>What the clips of a spear thrower call, whichever spear it holds.</summary>
public interface ISpearThrower
{
    void ShootSpear();

    void EnableNextSpear();

    /// <summary>The leap's landing (the boss only; the spearman does not leap).</summary>
    void Grounded() { }
}
