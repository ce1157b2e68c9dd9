using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A foe that charges and throws spears from a pool in its holder: the throw clip's <see cref="ShootSpear"/> aims
/// the holder and lets the spear at <see cref="spearIndex"/> go; <see cref="EnableNextSpear"/> shows the next.
/// </summary>
public abstract class SpearThrowerBase<TSpear> : CreatureControllerBase, ISpearThrower where TSpear : ThrownProjectile
{
    public const float FacingPeople = ChasingFoeBase.PeopleFacing;

    public int spearIndex;
    public float spearForce = 10f;
    public Transform? spearCon;
    public Transform? cameraT;
    public List<RigidBody> spearRbs = [];
    public List<TSpear> spearScripts = [];

    private bool _hasSpears;

    protected override void OnStart()
    {
        base.OnStart();
        _hasSpears = ProjectileRack.Check(this, spearRbs, spearScripts, nameof(spearRbs), nameof(spearScripts));
    }

    protected void AimSpear()
    {
        if (playerT is not null) spearCon?.LookAt(playerT.Position + MathX.Up * TribeController.AimRise);
    }

    /// <summary>The throw clip's release.</summary>
    public void ShootSpear()
    {
        AimSpear();
        BeforeRelease();
        if (_hasSpears) spearIndex = ProjectileRack.Throw(spearRbs, spearScripts, spearIndex, spearForce);
    }

    /// <summary>The clip that puts the next spear in hand.</summary>
    public void EnableNextSpear()
    {
        if (_hasSpears) ProjectileRack.EnableNext(spearScripts, spearIndex);
        AfterEnable();
    }

    protected virtual void BeforeRelease() { }

    protected virtual void AfterEnable() { }
}
