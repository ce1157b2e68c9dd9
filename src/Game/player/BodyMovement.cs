using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Input;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Player;

/// <summary>
/// The rules of the animal's steering: the stick's push sets the speed and heading, a push past the run threshold
/// runs (with its drain and run effects) while energy lasts, a released or centred stick slows to a stop; a fight
/// ends once the enemy is out of reach; a blow's push slides the animal to a stop.
/// </summary>
public sealed class BodyMovement(PlayerControllerBase p, BodyVitals body)
{
    public const float DeadZone = 0.1f;

    /// <summary>How fast a blow's slide dies away, per second.</summary>
    public const float KnockDamping = 6f;

    // Whether the run effects are on; unknown until the first change.
    private bool? _runEffectsOn;

    /// <summary>At the start: the camera's place, kept for the reset, and the heading the stick is read against.</summary>
    public void Begin()
    {
        if (p.camCam is not null)
        {
            p.cameraFirstPos = p.camCam.Transform.Position;
            p.mover.headingReference ??= p.camCam.Transform;
        }
        p.mover.Begin();
    }

    /// <summary>
    /// One physics step while the game runs: a blow's slide, the end of a fight out of reach, then, unless frozen,
    /// the animal's own step, the ground fitting and the move.
    /// </summary>
    public void PhysicsStep()
    {
        if (!p.GameIsRunning) return;
        Slide(p.Clock.DeltaTime);
        EndFightOutOfReach();
        if (p.stopMoving) return;
        p.BeforeMoving();
        if (p.mover.fittingEnabled) p.mover.FitToGround();
        p.UpdateMovement();
    }

    /// <summary>The stick's step (not during a scripted walk), then gravity and the move.</summary>
    public void UpdateMovement()
    {
        if (!p.autoRun) HandleInput();
        p.mover.HandleGravity();
        p.mover.HandleTransforming();
    }

    public void HandleInput()
    {
        var dt = p.Clock.DeltaTime;
        if (!IsPressed() || p.stopMoving)
        {
            p.moving = false;
            StopRunEffects();
            SetAnimalIsRunning(false);
            Decelerate(dt);
            return;
        }

        p.RotationOffset = 0f;
        p.dirrot = p.joystickManager?.mainDir ?? Vector3.Zero;
        var m = p.dirrot.Length();
        if (m < DeadZone)
        {
            p.BendSpine(0, 1);
            p.moving = false;
            Decelerate(dt);
            return;
        }

        p.moving = true;
        p.currentSpeed = MathX.Ease(p.currentSpeed, p.maxSpeed * m, p.AccelerationSpeed, dt);
        p.OnSpeedChanged(accelerating: true);
        p.RotationOffset = MathX.Yaw(p.dirrot);
        p.MoveForward = true;
        EaseMagnitude(m * p.slowFactor, p.startAnimSpeed, dt);
        p.OnStickPushed(m, dt);
    }

    /// <summary>Run or walk after a push.</summary>
    public void RunOrWalk(float m, float dt)
    {
        if (m >= PlayerControllerBase.RunThreshold && p.HeCanRun)
        {
            p.BendSpine(1, 0);
            if (p.windParticle is { IsPlaying: false } wind) wind.Play();
            SetTrailsEmitting(true);
            _runEffectsOn = true;
            // The lion's and bear's running drain: no lower clamp.
            p.energyAmount -= dt * p.cunsumingEnergySpeed / p.maxEnergy;
            body.AfterDrain(p.OffersFullEnergy);
            SetAnimalIsRunning(true);
        }
        else
        {
            p.BendSpine(0, 1);
            SetAnimalIsRunning(false);
            StopRunEffects();
        }
    }

    /// <summary>A touch on the phones, the primary mouse button elsewhere, or the steering keys.</summary>
    private bool IsPressed() => p.Engine.GetSystem<InputSystem>().IsPressing || p.joystickManager is { keysSteering: true };

    private void Decelerate(float dt)
    {
        p.currentSpeed = MathX.Ease(p.currentSpeed, 0f, p.DecelerationSpeed, dt);
        p.OnSpeedChanged(accelerating: false);
        EaseMagnitude(0f, p.stopAnimSpeed, dt);
        p.OnDecelerated(dt);
        p.MoveForward = false;
    }

    private void EaseMagnitude(float goal, float rate, float dt)
    {
        if (p.animator is not { } animator) return;
        animator.SetFloat(PlayerAnimators.Magnitude, MathX.Ease(animator.GetFloat(PlayerAnimators.Magnitude), goal, rate, dt));
    }

    public void StartFight(Transform target)
    {
        p.enemyTarget = target;
        p.isFighting = true;
        p.animator?.SetBool(PlayerAnimators.IsFighting, true);
    }

    private void EndFightOutOfReach()
    {
        if (!p.isFighting) return;
        var outOfReach = p.enemyTarget is null || !p.enemyTarget.GameObject.CompareTag("Enemy")
            || p.headT is not null && Vector3.Distance(p.headT.Position, p.enemyTarget.Position) > p.fightDis;
        if (!outOfReach) return;
        p.isFighting = false;
        p.animator?.SetBool(PlayerAnimators.IsFighting, false);
        if (p.secondCollider is not null) p.secondCollider.Enabled = true;
    }

    public void StopRunEffects()
    {
        // Only on a change: a standing animal would otherwise stop them every step.
        if (!p.Tuning.RunEffects || _runEffectsOn == false) return;
        _runEffectsOn = false;
        SetTrailsEmitting(false);
        p.windParticle?.Stop();
    }

    private void SetTrailsEmitting(bool on)
    {
        foreach (var trail in p.footTrails) trail.Emitting = on;
    }

    /// <summary>A dynamic body takes a blow as an impulse; the animal's own kinematic body slides by the impulse over its mass.</summary>
    public void ReceiveImpulse(Vector3 impulse)
    {
        var rigid = p.GameObject.Get<RigidBody>();
        if (rigid is { IsKinematic: false })
        {
            rigid.AddForce(impulse, ForceMode.Impulse);
            return;
        }
        p.knockVelocity += impulse / (rigid is { Mass: > 0f } ? rigid.Mass : 1f);
    }

    /// <summary>One physics step of the slide, along the ground (the fitting keeps the height).</summary>
    private void Slide(float dt)
    {
        if (p.knockVelocity == Vector3.Zero) return;
        p.Transform.Position += p.knockVelocity with { Y = 0f } * dt;
        p.knockVelocity *= MathF.Max(0f, 1f - KnockDamping * dt);
        if (p.knockVelocity.LengthSquared() < 0.01f) p.knockVelocity = Vector3.Zero;
    }

    public void StartMovement()
    {
        p.stopMoving = false;
        p.MoveForward = true;
    }

    public void SetAnimalIsRunning(bool running)
    {
        if (p.camCam is not null) p.camCam.animalIsRunning = running;
    }

    public void StopMovement()
    {
        p.stopMoving = true;
        StopRunEffects();
        SetAnimalIsRunning(false);
        p.currentSpeed = 0f;
        p.animator?.SetFloat(PlayerAnimators.Magnitude, 0f);
        p.OnStopped();
        p.MoveForward = false;
    }
}
