using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Routines;
using Fernmoor.Engine.UI;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// The guard animal at its station. Its detector starts <see cref="AttackDanger"/> on a danger's hit box: the guard
/// runs at it with the detector off and strikes whenever it is in reach, "Attack" and "Hit" in turn; each strike's
/// frame hurts the danger as the guard (<see cref="HitDangerTarget"/>) and its end (<see cref="HittingIsDone"/>)
/// goes on while the box is still tagged "DangerSensor", else walks home. A target switched off, untagged or drawn
/// off beyond 8 units between strikes also ends the attack, so the detector never stays off. Dangers' bites take
/// health (<see cref="DangerFighterLoseHealth"/>); below 0.05 the guard lies dead with its station on, saved under
/// its dead key, until the station revives it. A dead guard takes no more damage.
/// </summary>
public abstract class DangerFighterControllerBase : Behaviour, IDangerFighter
{
    public const string DeadTrigger = "Dead";
    public const string ReviveTrigger = "Revive";
    public const string AttackTrigger = "Attack";
    public const string HitTrigger = "Hit";
    public const string IsRunning = "IsRunning";
    public const string IsWalking = "IsWalking";
    public const string DangerSensorTag = "DangerSensor";
    public const float HomeWithin = 2f;
    public const float GiveUpBeyond = 8f;
    public const float DeadBelow = 0.05f;

    public Animator? animator;
    public NavAgent? agent;
    public float walkSpeed = 2f;
    public float runSpeed = 5f;
    public float remainTargetDistance = 2f;
    public float dangerFighterDamage = 10f;
    public bool attacking;
    public bool hitting;
    public bool walking;
    public Transform? dangerTarget;
    public int hitAnimationType;
    public Collider? detectorCollider;
    public Collider? attackCollider;
    public Collider? mainCollider;
    public Transform? dangerFighterPlace;
    public float healthAmount = 1f;
    public float maxHealth = 50f;
    public GameObject? healthCanvas;
    public GameObject? reviveManager;
    public Quaternion healthCanvasFirstRot = Quaternion.Identity;
    public Image? healthLineImage;

    [NotCopied] private Routine? _homeWalk;

    public bool isDead { get; private set; }

    public abstract DangerFighterRules Rules { get; }

    protected override void OnCreate()
    {
        animator = Get<Animator>();
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(Rules.DeadKey))
        {
            prefs.SetInt(Rules.DeadKey, 0);
            prefs.Flush();
        }
        else if (prefs.GetInt(Rules.DeadKey) > 0)
        {
            DangerFighterDies();
        }
    }

    protected override void OnStart()
    {
        if (healthCanvas is not null) healthCanvasFirstRot = healthCanvas.Transform.Rotation;
    }

    // ---- the attack ----

    public IEnumerator AttackDanger(Transform dangerT)
    {
        if (isDead) yield break;
        if (agent is not null)
        {
            agent.Speed = runSpeed;
            agent.SetDestination(dangerT.Position);
        }
        animator?.SetBool(IsRunning, true);
        dangerTarget = dangerT;
        attacking = true;
        walking = false;
        SetCollider(detectorCollider, false);
        while (attacking)
        {
            if (!hitting && Lost(dangerT))
            {
                attacking = false;
                GoHome();
                break;
            }
            agent?.SetDestination(dangerT.Position);
            if (!hitting && Flat(dangerT.Position) < remainTargetDistance) Strike();
            yield return null;
        }
        animator?.SetBool(IsRunning, false);
        // A guard that died during the attack keeps its detector off until it is revived.
        if (!isDead) SetCollider(detectorCollider, true);
    }

    /// <summary>The target is gone for the guard: switched off, no longer a live danger, or drawn away.</summary>
    private bool Lost(Transform target) =>
        !target.GameObject.ActiveInHierarchy || !target.GameObject.CompareTag(DangerSensorTag) || Flat(target.Position) > GiveUpBeyond;

    private void Strike()
    {
        hitting = true;
        if (hitAnimationType <= 0)
        {
            animator?.SetTrigger(AttackTrigger);
            hitAnimationType = 1;
        }
        else
        {
            animator?.SetTrigger(HitTrigger);
            hitAnimationType = 0;
        }
    }

    /// <summary>The strike clip's frame where it lands.</summary>
    public void HitDangerTarget()
    {
        if (dangerTarget?.GameObject.Get<DangerSensorBase>() is { } box) box.DangerTakesDamage(Transform, dangerFighterDamage, true);
    }

    /// <summary>The strike clip's end.</summary>
    public void HittingIsDone()
    {
        hitting = false;
        if (!attacking || dangerTarget is { } t && t.GameObject.CompareTag(DangerSensorTag)) return;
        attacking = false;
        GoHome();
    }

    // ---- home ----

    private void GoHome()
    {
        if (_homeWalk is not null) StopRoutine(_homeWalk);
        _homeWalk = StartRoutine(BackToHome());
    }

    public IEnumerator BackToHome()
    {
        if (isDead) yield break;
        walking = true;
        if (agent is not null)
        {
            agent.Speed = walkSpeed;
            if (dangerFighterPlace is not null) agent.SetDestination(dangerFighterPlace.Position);
        }
        animator?.SetBool(IsWalking, true);
        while (true)
        {
            if (!walking)
            {
                animator?.SetBool(IsWalking, false);
                yield break;
            }
            if (dangerFighterPlace is null || Flat(dangerFighterPlace.Position) < HomeWithin)
            {
                walking = false;
                if (agent is not null) agent.Speed = 0f;
            }
            yield return null;
        }
    }

    // ---- health, death and revival ----

    public void DangerFighterLoseHealth(float amount)
    {
        if (isDead) return;
        healthAmount -= amount / maxHealth;
        if (healthLineImage is not null) healthLineImage.FillAmount = healthAmount;
        if (healthAmount < DeadBelow) DangerFighterDies();
    }

    public void DangerFighterDies()
    {
        if (isDead) return;
        isDead = true;
        animator?.SetTrigger(DeadTrigger);
        attacking = hitting = walking = false;
        if (agent is not null) agent.Enabled = false;
        SetCollider(attackCollider, false);
        SetCollider(mainCollider, false);
        SetCollider(detectorCollider, false);
        healthCanvas?.SetActive(false);
        reviveManager?.SetActive(true);
        SaveDead(1);
    }

    public void DangerFighterBackAlive()
    {
        animator?.SetTrigger(ReviveTrigger);
        isDead = false;
        if (agent is not null) agent.Enabled = true;
        SetCollider(attackCollider, true);
        SetCollider(mainCollider, true);
        SetCollider(detectorCollider, true);
        if (healthCanvas is not null)
        {
            healthCanvas.Transform.Rotation = healthCanvasFirstRot;
            healthCanvas.SetActive(true);
        }
        healthAmount = 1f;
        if (healthLineImage is not null) healthLineImage.FillAmount = 1f;
        GoHome();
        SaveDead(0);
    }

    private void SaveDead(int value)
    {
        Engine.Prefs.SetInt(Rules.DeadKey, value);
        Engine.Prefs.Flush();
    }

    private static void SetCollider(Collider? c, bool on)
    {
        if (c is not null) c.Enabled = on;
    }

    private float Flat(Vector3 to)
    {
        var d = to - Transform.Position;
        d.Y = 0f;
        return d.Length();
    }
}
