using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Player;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// A hunter with a gun: it walks its patrol loop leaving footprints, and once its sensor notices the player it
/// stands, takes the camera's fight framing, turns to the player and shoots while its clip plays. Each shot is
/// the next of its 20 pooled bullets, put at the muzzle and aimed from the hunter at the player. It gives the
/// player up beyond 17 or when play stops, and walks on from the next frame. The animals' hunters differ only in
/// the classes they link.
/// </summary>
public abstract class HuntermanBase : CreatureControllerBase
{
    public const string ShootingBool = "Shooting";
    public const int TotalNumberOfBullets = 20;
    public const float ReleaseDistance = 17f;
    public const float PointArrival = 2f;
    public const float TurnRate = 10f;

    public int bulletIndex;
    public Transform? gunOutput;
    public GameObject? bullet;
    public GameObject? shootingSensor;
    public GameObject? bulletInsRevolver;
    public List<RigidBody> bulletInsesRevolver = [];
    public ParticleSystem? shootParticle;
    public FootprintManager? footprintManager;
    public Transform? leftFootT;
    public Transform? rightFoot;

    protected HuntermanBase() => maxDis = ReleaseDistance;

    public int totalNumberOfBullets => TotalNumberOfBullets;

    protected override bool Patrols => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The model under the hunter carries the animator.
        animator ??= GameObject.GetInChildren<Animator>();
        gameManager ??= Engine.FindAssignable<IPlayState>(includeInactive: true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        isWalking = true;
        MakeBullets();
    }

    /// <summary>The pool, made once: copies of the template without a parent, off until a shot.</summary>
    private void MakeBullets()
    {
        if (bullet?.Get<RigidBody>() is null)
        {
            Log.Error($"{GetType().Name} on '{Name}' has no bullet template with a body; it does not shoot");
            return;
        }
        for (var i = 0; i < TotalNumberOfBullets; i++)
        {
            var copy = Engine.Instantiate(bullet);
            copy.SetActive(false);
            bulletInsRevolver = copy;
            bulletInsesRevolver.Add(copy.Get<RigidBody>()!);
        }
    }

    protected override void FightFrame(float dt)
    {
        if (isWalking)
        {
            TakeCamera();
            isWalking = false;
            animator?.SetBool(ShootingBool, true);
            if (agent is not null) agent.IsStopped = true;
        }
        if (playerT is not null) Face(MathX.Flat(playerT.Position - Transform.Position), dt, TurnRate);
        if (ReleaseDue()) Release();
    }

    /// <summary>Only the flag and the sensor: the walk, the clip and the camera follow in the next frame's patrol.</summary>
    protected override void Release()
    {
        playerIsNear = false;
        ArmSensor();
    }

    protected override void IdleFrame(float dt)
    {
        if (!isWalking)
        {
            isWalking = true;
            animator?.SetBool(ShootingBool, false);
            if (agent is not null) agent.IsStopped = false;
            if (camCam is not null) camCam.PlayerIsInFight = false;
        }
        WalkPatrol(PointArrival);
    }

    /// <summary>The shooting clip's shot frame: the next bullet from the muzzle toward the player, and the flash.</summary>
    public void Shoot()
    {
        var count = bulletInsesRevolver.Count;
        if (count == 0 || gunOutput is null) return;
        if (bulletIndex >= count) bulletIndex = 0;
        var body = bulletInsesRevolver[bulletIndex];
        var muzzle = gunOutput.Position;
        body.Transform.Position = muzzle;
        // A bullet taken back in flight may still hold its last frame's move; the muzzle replaces it.
        body.MovePosition(muzzle);
        body.GameObject.SetActive(true);
        if (playerT is not null && playerT.Position - Transform.Position is var aim && aim.Length() >= MinFacing)
            body.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(aim), MathX.Up);
        bulletIndex = bulletIndex + 1 > TotalNumberOfBullets - 1 ? 0 : bulletIndex + 1;
        shootParticle?.Play();
    }

    /// <summary>The walking clip's footfalls.</summary>
    public void LeftFootPrint() => Footprint(leftFootT);

    public void RightFootPrint() => Footprint(rightFoot);

    private void Footprint(Transform? foot)
    {
        if (foot is not null) footprintManager?.EnableFootprint(foot, Transform);
    }
}
