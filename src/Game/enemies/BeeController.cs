/*
 * Runs one of three branches each physics step: attack, pause at a tour point, or flight to the
 * next point, with attack ahead of the other two. BeesManager flips isAttacking through
 * MakeBeeAttack and MakeBeeStopAttacking. During an attack, AttackStep sets the animator's
 * attacking bool near the bear, and the Sting clip then raises StopMoving, HitPlayer and
 * StartMoving in that order. The clip steers the flight through stopFactor, which AttackStep reads
 * on its next step.
 */
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// One bee, stepped with the physics: it flies its tour of <see cref="points"/>, hangs <see cref="EatingTime"/> at
/// each, and while its swarm attacks flies at the bear, hanging still for each sting its clip raises. Play stopping
/// makes the swarm give the bear up. Stings come only from the clip's <see cref="HitPlayer"/>.
/// </summary>
public sealed class BeeController : Behaviour
{
    public const string IsEatingParam = "IsEating";
    public const string IsAttackingParam = "IsAttacking";
    public const float PointWithin = 2f;
    public const float NearBear = 4f;
    public const float MaxStep = 2f;

    public int pointIndex;
    /// <summary>
    /// Multiplies runSpeed in AttackStep, 0 to hang still and 1 to fly; the tour ignores it.
    /// </summary>
    public int stopFactor = 1;
    public float rotSpeedNormal = 0.5f;
    public float rotSpeedRunning = 1.5f;
    public float normalSpeed = 1f;
    public float runSpeed = 3f;
    public float damage = 1f;
    public float delta = 2f;
    public const float EatingTime = 2f;
    public bool isRunning;
    public bool isAttacking;
    public bool isEating;
    public bool beeIsNearBear;
    public List<Transform> points = [];
    public Transform? playerT;
    public IFoeTarget? playerControllerBear;
    public Material? shineMaterial;
    public Material? normalMaterial;
    public Renderer? modelRederer;
    public Animator? animator;
    public IPlayState? gameManagerBear;
    public BeesManager? beesManager;

    protected override void OnCreate()
    {
        animator = GameObject.Get<Animator>() ?? animator;
        gameManagerBear = Engine.FindAssignable<IPlayState>(includeInactive: true) ?? gameManagerBear;
    }

    protected override void OnStart()
    {
        if (points.Count == 0) Log.Error($"{nameof(BeeController)} on '{Name}' has no tour points; it hangs where it is until its swarm attacks");
    }

    protected override void OnPhysicsStep()
    {
        var dt = Clock.DeltaTime;
        if (isAttacking)
        {
            AttackStep(dt);
            // One bee seeing the stop is enough: LetPlayerGo calls off the whole swarm, and its
            // theyAreAttacking check makes later calls do nothing. With no play state the test
            // fails and the attack goes on.
            if (gameManagerBear is { GameIsRunning: false }) beesManager?.LetPlayerGo();
        }
        else if (isEating)
        {
            delta -= dt;
            if (delta >= 0f) return;
            isEating = false;
            delta = EatingTime;
            animator?.SetBool(IsEatingParam, false);
        }
        else if (points.Count > 0)
        {
            // The index can lie past the end if the list was shortened, so it restarts at 0 before
            // the lookup.
            if (pointIndex >= points.Count) pointIndex = 0;
            var point = points[pointIndex].Position;
            // The step follows the current facing and the turn comes after it, so the bee curves
            // toward the point.
            Fly(normalSpeed * dt);
            CreatureControllerBase.TurnToward(Transform, point - Transform.Position, rotSpeedNormal * dt);
            if (Vector3.Distance(Transform.Position, point) >= PointWithin) return;
            pointIndex = (pointIndex + 1) % points.Count;
            isEating = true;
            animator?.SetBool(IsEatingParam, true);
        }
    }

    private void AttackStep(float dt)
    {
        Fly(runSpeed * stopFactor * dt);
        if (playerT is null) return;
        CreatureControllerBase.TurnToward(Transform, playerT.Position - Transform.Position, rotSpeedRunning * dt);
        if (Vector3.Distance(Transform.Position, playerT.Position) < NearBear)
        {
            if (!beeIsNearBear)
            {
                beeIsNearBear = true;
                animator?.SetBool(IsAttackingParam, true);
            }
        }
        else if (beeIsNearBear)
        {
            beeIsNearBear = false;
            // Leaving range can cut the clip between its stop at 0.2 and its start at 0.8; without
            // this reset stopFactor would stay 0 and the bee could not follow.
            stopFactor = 1;
            animator?.SetBool(IsAttackingParam, false);
        }
        Look(stopFactor > 0 ? shineMaterial : normalMaterial, stopFactor > 0 ? normalMaterial : shineMaterial, dt);
    }

    /// <summary>
    /// The cap limits the jump after a long step: at speed 3, a step of 1 s would cover 3 units and
    /// is cut to 2.
    /// </summary>
    private void Fly(float distance) => Transform.Position += Transform.Forward * MathF.Min(distance, MaxStep);

    /// <summary>The bee's own material set to the blend of the two looks, without allocating.</summary>
    private void Look(Material? from, Material? to, float t)
    {
        if (modelRederer is null || from is null || to is null) return;
        t = MathX.Clamp01(t);
        var own = modelRederer.OwnMaterial;
        own.Color = Color.Lerp(from.Color, to.Color, t);
        var glow = from.GetFloat(Material.GlowName);
        own.SetFloat(Material.GlowName, glow + (to.GetFloat(Material.GlowName) - glow) * t);
    }

    /// <summary>
    /// Clears the hover bool here because the pause branch, which otherwise does it, does not run
    /// during an attack. The pointIndex is kept, so the tour resumes at the same point.
    /// </summary>
    public void MakeBeeAttack()
    {
        animator?.SetBool(IsEatingParam, false);
        isAttacking = true;
    }

    public void MakeBeeStopAttacking()
    {
        animator?.SetBool(IsAttackingParam, false);
        isAttacking = false;
    }

    // ---- the sting clip's events ----

    public void HitPlayer() => playerControllerBear?.PlayerLoseHealth(damage);

    public void StopMoving() => stopFactor = 0;

    public void StartMoving() => stopFactor = 1;
}
