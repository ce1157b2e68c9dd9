using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The lion's tribesman, an archer: within reach it stands, aims its arrow holder at the player and asks for a
/// shot ("shoot") every <see cref="shootTime"/> seconds; the shooting clip shows the next arrow
/// (<see cref="EnableNext"/>) and lets it go (<see cref="Shoot"/>).
/// </summary>
public sealed class TribeController : TribeControllerBase
{
    public const string IsAimingBool = "isAiming";
    public const string ShootTrigger = "shoot";
    public const float AimRise = 0.5f;

    public bool isAiming;
    public float shootTime = 2f;
    public Transform? arrowCon;
    public List<RigidBody> arrowRbs = [];
    public List<TribeArrow> arrowScripts = [];
    public float force = 10f;
    public int arrowIndex;

    private bool _hasArrows;

    protected override bool InFight { get => isAiming; set => isAiming = value; }
    protected override string FightBool => IsAimingBool;
    protected override bool RunPoseInFight => false;

    protected override void OnStart()
    {
        base.OnStart();
        _hasArrows = ProjectileRack.Check(this, arrowRbs, arrowScripts, nameof(arrowRbs), nameof(arrowScripts));
    }

    protected override void EnterFight()
    {
        base.EnterFight();
        shootDelta = shootTime;
    }

    protected override void FightStep(float dt)
    {
        base.FightStep(dt);
        if (playerT is not null) arrowCon?.LookAt(playerT.Position + MathX.Up * AimRise);
        shootDelta -= dt;
        if (shootDelta >= 0f) return;
        shootDelta = shootTime;
        animator?.SetTrigger(ShootTrigger);
    }

    /// <summary>The shooting clip's release of the arrow in hand.</summary>
    public void Shoot()
    {
        if (_hasArrows) arrowIndex = ProjectileRack.Throw(arrowRbs, arrowScripts, arrowIndex, force);
    }

    /// <summary>The shooting clip shows the next arrow in the holder.</summary>
    public void EnableNext()
    {
        if (_hasArrows) ProjectileRack.EnableNext(arrowScripts, arrowIndex);
    }
}
