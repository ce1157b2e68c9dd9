using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The village boss fights from where it stands while the player is within 20: it waits 3 s facing the player,
/// turns aside (left first, then alternating) and leaps <see cref="dodgeDis"/>, charges a spear while the charge
/// effect grows, throws it ("Shoot") and begins again. The release keeps the charge and the wait's count, so a cut
/// charge resumes after the next wait and leap; it also stops a leap under way.
/// </summary>
public abstract class VillageBossControllerBase<TSpear> : SpearThrowerBase<TSpear>, ISpearThrower where TSpear : ThrownProjectile
{
    public const string ShootTrigger = "Shoot";
    public const string DodgeTrigger = "Dodge";
    public const float ChargeRate = 0.6f;
    public const float TurnRate = 7f;
    public const float TurnedWithin = 1f;

    public float dodgeSpeed = 1f;
    public float dodgeDis = 3f;
    public float fightDis = 2f;
    public float dodgeDelta;
    public float dodgeTime = 3f;
    public bool isDodging;
    public bool dodgeRight;
    public bool isShooting;
    public bool waitToDodge = true;
    public GameObject? castCircle;
    public Quaternion dodgeRot = Quaternion.Identity;
    public Vector3 dodgeTarget;

    [NotCopied] private bool _leapAsked;
    [NotCopied] private bool _leapCancelled;

    protected VillageBossControllerBase() => maxDis = 20f;

    protected override void OnStart()
    {
        base.OnStart();
        dodgeDelta = dodgeTime;
    }

    // One routine for the boss's life in the scene, so a leap allocates nothing.
    protected override void OnEnable() => StartRoutine(Dodge());

    protected override void OnDeath()
    {
        StopDodge();
        castCircle?.SetActive(false);
    }

    protected override void FightFrame(float dt)
    {
        if (ReleaseDue())
        {
            ResetEverything();
            return;
        }
        if (isShooting)
        {
            FacePlayer(dt, FacingPeople);
            AimSpear();
            if (CastStep(ref shootDelta, ChargeRate, dt))
            {
                animator?.SetTrigger(ShootTrigger);
                shootDelta = 0f;
                if (castParticleT is not null) castParticleT.LocalScale = Vector3.Zero;
                isShooting = false;
                waitToDodge = true;
            }
        }
        if (!waitToDodge) return;
        FacePlayer(dt, FacingPeople);
        dodgeDelta -= dt;
        if (dodgeDelta >= 0f) return;
        waitToDodge = false;
        dodgeDelta = dodgeTime;
        _leapAsked = true;
    }

    protected override void IdleFrame(float dt) { }

    /// <summary>The release: the player let go, the sensor armed, a leap under way stopped where it stands.</summary>
    public void ResetEverything()
    {
        StopDodge();
        playerIsNear = false;
        isDodging = false;
        isShooting = false;
        waitToDodge = true;
        ArmSensor();
        if (camCam is not null) camCam.PlayerIsInFight = false;
    }

    protected override void Release() => ResetEverything();

    /// <summary>
    /// The leap, each time the wait asks for one: turns 90° aside from the line to the player, then leaps until the
    /// landing clears <see cref="isDodging"/>. A release while turning drops the leap.
    /// </summary>
    public IEnumerator Dodge()
    {
        while (true)
        {
            if (!_leapAsked)
            {
                yield return null;
                continue;
            }
            _leapAsked = _leapCancelled = false;
            var right = dodgeRight;
            dodgeRight = !dodgeRight;
            var toPlayer = playerT is null ? Transform.Forward : playerT.Position - Transform.Position;
            var look = toPlayer.Length() < MinFacing ? Transform.Rotation : MathX.LookRotation(Vector3.Normalize(toPlayer), MathX.Up);
            dodgeRot = look * MathX.Euler(0f, right ? 90f : -90f, 0f);
            while (!_leapCancelled && MathX.Angle(Transform.Rotation, dodgeRot) > TurnedWithin)
            {
                Transform.Rotation = MathX.Slerp(Transform.Rotation, dodgeRot, TurnRate * Clock.DeltaTime);
                yield return null;
            }
            if (_leapCancelled) continue;
            animator?.SetTrigger(DodgeTrigger);
            isDodging = true;
            dodgeTarget = Transform.Position + Transform.Forward * dodgeDis;
            while (isDodging)
            {
                Transform.Position = MathX.MoveTowards(Transform.Position, dodgeTarget, dodgeSpeed * Clock.DeltaTime);
                yield return null;
            }
        }
    }

    /// <summary>The leap clip's landing: the charge starts.</summary>
    public void Grounded()
    {
        isDodging = false;
        isShooting = true;
    }

    private void StopDodge()
    {
        _leapAsked = false;
        _leapCancelled = true;
        isDodging = false;
    }
}

/// <summary>The lion's village boss.</summary>
public sealed class VillageBossControllerLion : VillageBossControllerBase<SpearControllerLion>;

/// <summary>The crocodile's village boss.</summary>
public sealed class VillageBossControllerCroc : VillageBossControllerBase<SpearController>;
