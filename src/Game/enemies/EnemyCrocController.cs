using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Navigation;
using Fernmoor.Engine.Physics;
using Fernmoor.Game.Progression;
using Fernmoor.Game.Shared;
using Fernmoor.Game.Dangers;

namespace Fernmoor.Game.Enemies;

/// <summary>
/// The crocodile of the lion's river. It rests at home until the big trigger (or its own) meets the lion, stalks it,
/// lunges within reach and arms the close trigger, which starts the attack: a run after the lion with bites whose
/// animation lands <see cref="HitPlayerCroc"/> and ends in <see cref="RunAgain"/>. Beyond 13 during the stalk, beyond
/// 8 during the attack or with play stopped it walks home, where the big trigger is armed again. Every entry stops
/// all routines first, so one of stalk, attack and homing runs at a time. It dies through its danger hit box.
/// </summary>
public sealed class EnemyCrocController : Behaviour, IRivalCroc
{
    public const string IsWalking = "IsWalking";
    public const string IsRunning = "IsRunning";
    public const string JumpAttack = "JumpAttack";
    public const string AttackTrigger = "Attack";
    public const string DeadTrigger = "Dead";
    public const float StalkGivesUp = 13f;
    public const float AttackGivesUp = 8f;
    public const float BitePush = 20f;

    public Animator? animator;
    public NavAgent? agent;
    public Transform? crocContainer;
    public float remainTargetDistance = 3f;
    public float remainHomeDistance = 1.5f;
    public Transform? playerT;
    public float walkSpeed = 1f;
    public float runSpeed = 3f;
    public Transform? crocHome;
    public IPlayState? gameManager;
    public Collider? detectorCollider;
    public Collider? bigDetector;
    public bool isDead;
    public GameObject? healthCanvas;
    public bool attacking;
    public bool hitting;
    public float playerHealthReduction = 30f;

    protected override void OnCreate() => animator ??= GameObject.Get<Animator>();

    private Vector3 From => (crocContainer ?? Transform).Position;

    public void WalkToPlayer()
    {
        StopAllRoutines();
        StartRoutine(Stalk());
    }

    public void AttackPlayer()
    {
        StopAllRoutines();
        StartRoutine(Attack());
    }

    public void LeavePlayer()
    {
        StopAllRoutines();
        StartRoutine(Homing());
        attacking = false;
        hitting = false;
    }

    public void GoToHome()
    {
        StopAllRoutines();
        StartRoutine(Homing());
    }

    /// <summary>The bite frame: lands only on a lion strictly within reach.</summary>
    public void HitPlayerCroc()
    {
        if (isDead || playerT is null || Vector3.Distance(playerT.Position, From) >= remainTargetDistance) return;
        var lion = playerT.GameObject.Get<IFoeTarget>();
        lion?.ReceiveImpulse(Transform.Forward * BitePush);
        lion?.PlayerLoseHealth(playerHealthReduction);
    }

    public void RunAgain() => hitting = false;

    public void CrocIsDead()
    {
        animator?.SetTrigger(DeadTrigger);
        if (agent is not null) agent.Enabled = false;
        if (detectorCollider is not null) detectorCollider.Enabled = false;
        isDead = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isDead || !other.CompareTag(PayInPlace.PlayerAttackerTag)) return;
        WalkToPlayer();
    }

    private void Chase(float speed)
    {
        if (agent is null) return;
        agent.Speed = speed;
        agent.Enabled = true;
        if (playerT is not null) agent.SetDestination(playerT.Position);
    }

    private IEnumerator Stalk()
    {
        animator?.SetBool(IsWalking, true);
        Chase(walkSpeed);
        while (playerT is not null)
        {
            var d = Vector3.Distance(playerT.Position, From);
            if (d <= remainTargetDistance)
            {
                animator?.SetTrigger(JumpAttack);
                if (detectorCollider is not null) detectorCollider.Enabled = true;
                yield break;
            }
            if (d > StalkGivesUp)
            {
                GoToHome();
                yield break;
            }
            agent?.SetDestination(playerT.Position);
            yield return null;
        }
    }

    private IEnumerator Attack()
    {
        healthCanvas?.SetActive(true);
        animator?.SetBool(IsRunning, true);
        animator?.SetBool(IsWalking, true);
        Chase(runSpeed);
        attacking = true;
        while (true)
        {
            if (!attacking)
            {
                animator?.SetBool(IsRunning, false);
                yield break;
            }
            if (playerT is null) yield break;
            agent?.SetDestination(playerT.Position);
            var d = Vector3.Distance(playerT.Position, Transform.Position);
            if (d < remainTargetDistance && !hitting)
            {
                hitting = true;
                animator?.SetTrigger(AttackTrigger);
            }
            if (gameManager is { GameIsRunning: false } || d > AttackGivesUp)
            {
                LeavePlayer();
                yield break;
            }
            yield return null;
        }
    }

    private IEnumerator Homing()
    {
        animator?.SetBool(IsRunning, false);
        if (agent is not null)
        {
            agent.Speed = walkSpeed;
            agent.Enabled = true;
        }
        while (crocHome is not null && Vector3.Distance(crocHome.Position, From) > remainHomeDistance)
        {
            agent?.SetDestination(crocHome.Position);
            yield return null;
        }
        animator?.SetBool(IsWalking, false);
        if (agent is not null) agent.Enabled = false;
        if (bigDetector is not null) bigDetector.Enabled = true;
        if (detectorCollider is not null) detectorCollider.Enabled = false;
        healthCanvas?.SetActive(false);
    }
}
