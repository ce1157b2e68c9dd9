using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The quad bike's rider: once the bike's sensor has woken it, it turns its upper body to a player within 17
/// units in front of it and fires a pooled bullet 1 s after first seeing it there, then every 3.5 s; the
/// countdown runs only while the player is in range and in front. It stays awake after the bike comes back.
/// </summary>
public sealed class QuadShooter : Behaviour
{
    public const float Range = 17f;
    public const float SpineTurnRate = 10f;

    public int totalNumberOfBullets = 20;
    public int bulletIndex;
    public float shootTime = 3.5f;
    public float shootDelta = 1f;
    public bool isShooting;
    public bool playerIsNear;
    public bool stopShooting;
    public Transform? mainSpine;
    public Transform? playerT;
    public Transform? gunOutput;
    public GameObject? bullet;
    public GameObject? bulletInsRevolver;
    public List<RigidBody> bulletInsesRevolver = [];
    public ParticleSystem? shootParticle;
    public IPlayState? gameManager;

    protected override void OnCreate() => gameManager ??= Engine.FindAssignable<IPlayState>(includeInactive: true);

    protected override void OnStart()
    {
        if (bullet is null) return;
        for (var i = 0; i < totalNumberOfBullets; i++)
        {
            bulletInsRevolver = Engine.Instantiate(bullet);
            if (bulletInsRevolver.Get<RigidBody>() is { } body) bulletInsesRevolver.Add(body);
        }
    }

    protected override void OnFrame()
    {
        if (!playerIsNear || playerT is null) return;
        if (Vector3.Distance(Transform.Position, playerT.Position) > Range || gameManager is { GameIsRunning: false })
        {
            stopShooting = true;
            return;
        }
        stopShooting = false;
        var spine = mainSpine ?? Transform;
        var dir = playerT.Position - spine.Position;
        if (Vector3.Dot(dir, Transform.Forward) <= 0f || dir.Length() < CreatureControllerBase.MinFacing) return;
        var look = MathX.LookRotation(Vector3.Normalize(dir), MathX.Up);
        var dt = Clock.DeltaTime;
        spine.Rotation = Quaternion.Slerp(spine.Rotation, look, MathX.Clamp01(SpineTurnRate * dt));
        shootDelta -= dt;
        if (shootDelta >= 0f) return;
        shootDelta = shootTime;
        Fire(look);
    }

    private void Fire(Quaternion look)
    {
        shootParticle?.Play();
        if (bulletInsesRevolver.Count == 0) return;
        if (bulletIndex >= bulletInsesRevolver.Count) bulletIndex = 0;
        var shot = bulletInsesRevolver[bulletIndex].Transform;
        shot.SetPositionAndRotation(gunOutput?.Position ?? Transform.Position, look);
        shot.GameObject.SetActive(true);
        bulletIndex = bulletIndex + 1 > totalNumberOfBullets - 1 ? 0 : bulletIndex + 1;
    }
}
