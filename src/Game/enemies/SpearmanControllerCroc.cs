using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Progression;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The crocodile's raft spearman: while the player is within <c>maxDis</c> it grabs a spear when it holds none,
/// charges it at <see cref="castSpeed"/> a second with a growing circle, throws ("shoot") and begins again. Its
/// death shatters the raft and frees the raft's place for the raft respawner, once.
/// </summary>
public sealed class SpearmanControllerCroc : SpearThrowerBase<SpearController>
{
    public const string GrabTrigger = "grab";
    public const string ShootTrigger = "shoot";

    public int raftIndex;
    public float castSpeed = 0.3f;
    public bool hasSpear;
    public Transform? castCircle;
    public GameObject? castCircleParent;
    public RaftsManager? raftsManager;
    public GameObject? shatterObject;
    public Collider? raftCollider;
    public RigidBody? raftRb;
    public Renderer? raftMesh;
    public DestructionEffect? bomb;

    private bool _raftKnown;

    protected override void OnStart()
    {
        base.OnStart();
        var zones = raftsManager?.total ?? 3;
        _raftKnown = raftIndex >= 0 && raftIndex < zones;
        if (!_raftKnown) Log.Error($"{nameof(SpearmanControllerCroc)} on '{Name}': raftIndex {raftIndex} is not a raft zone (0..{zones - 1}); its death frees none");
    }

    protected override void OnDeath()
    {
        castCircleParent?.SetActive(false);
        Explode();
        if (_raftKnown) raftsManager?.RemoveEnemy(raftIndex);
    }

    protected override void FightFrame(float dt)
    {
        if (ReleaseDue())
        {
            ResetEverything();
            return;
        }
        if (!castStarted)
        {
            isCasting = castStarted = true;
            if (!hasSpear) animator?.SetTrigger(GrabTrigger);
        }
        if (playerT is not null) Face(MathX.Flat(playerT.Position - Transform.Position), dt, FacingPeople);
        AimSpear();
        if (!isCasting) return;
        shootDelta += castSpeed * dt;
        ScaleCircle(shootDelta);
        if (shootDelta <= 1f) return;
        shootDelta = 0f;
        ScaleCircle(0f);
        isCasting = false;
        animator?.SetTrigger(ShootTrigger);
    }

    // The spearman stands on its raft while it has not noticed the player.
    protected override void IdleFrame(float dt) { }

    protected override void Release() => ResetEverything();

    public void ResetEverything()
    {
        playerIsNear = false;
        isCasting = false;
        castStarted = false;
        ArmSensor();
        if (camCam is not null) camCam.PlayerIsInFight = false;
        shootDelta = 0f;
        ScaleCircle(0f);
    }

    protected override void BeforeRelease()
    {
        castStarted = false;
        hasSpear = false;
    }

    protected override void AfterEnable() => hasSpear = true;

    /// <summary>The raft breaks: its collider and mesh go, the pieces appear and are blown apart at once.</summary>
    public void Explode()
    {
        if (raftCollider is not null) raftCollider.Enabled = false;
        if (raftRb is not null) raftRb.IsKinematic = true;
        shatterObject?.SetActive(true);
        if (raftMesh is not null) raftMesh.Enabled = false;
        bomb?.Explode();
    }

    private void ScaleCircle(float scale)
    {
        if (castCircle is not null) castCircle.LocalScale = new Vector3(scale);
    }
}
