using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Game.Enemies;

/// <summary>Which of the three crawler forms a controller is.</summary>
public enum CrawlerKind
{
    /// <summary>Shares a zone with its nest; its deaths arm the nest's chest.</summary>
    Nest,
    /// <summary>Has its own sensor and no nest.</summary>
    Lone,
    /// <summary>Never lets go; shows its portal when it dies.</summary>
    King,
}

/// <summary>What sets one crawler form apart from the others.</summary>
/// <param name="CastRate">Cast timer growth per second (a cast lasts 1 / rate s).</param>
/// <param name="Bite">The animator trigger of the bite clip.</param>
/// <param name="HomeAtIdleDistance">Home arrival at <c>disToIdle</c> rather than 2.</param>
/// <param name="ColliderOffAtDeath">A dying king switches its own collider off.</param>
public sealed record CrawlerForm(CrawlerKind Kind, float CastRate, string Bite, bool HomeAtIdleDistance = false, bool ColliderOffAtDeath = false)
{
    /// <summary>Nest crawlers run one frame before each cast; the others cast at once.</summary>
    public bool NestStep => Kind == CrawlerKind.Nest;

    /// <summary>Play stopping lets the player go (kings fight on).</summary>
    public bool GivesUp => Kind != CrawlerKind.King;

    /// <summary>A nest crawler's release also clears a bite that was about to play.</summary>
    public bool ResetsBiteOnRelease => Kind == CrawlerKind.Nest;
}

/// <summary>The six crawlers side by side.</summary>
public static class CrawlerForms
{
    public const string AttackBite = CreatureControllerBase.AttackTrigger;
    public const string SnakeBite = "bite";

    //                                                     form               rate  bite        home at disToIdle  collider off at death
    public static readonly CrawlerForm NestSnake = new(CrawlerKind.Nest,   0.6f, AttackBite);
    public static readonly CrawlerForm NestSpider = new(CrawlerKind.Nest,  0.6f, AttackBite, HomeAtIdleDistance: true);
    public static readonly CrawlerForm LoneSnake = new(CrawlerKind.Lone,   0.5f, SnakeBite);
    public static readonly CrawlerForm LoneSpider = new(CrawlerKind.Lone,  0.5f, AttackBite);
    public static readonly CrawlerForm SnakeKing = new(CrawlerKind.King,   0.4f, SnakeBite, ColliderOffAtDeath: true);
    public static readonly CrawlerForm SpiderKing = new(CrawlerKind.King,  0.4f, AttackBite);
}

/// <summary>
/// The snakes and spiders. A crawler waits at home; noticed, it chases the player, casts within
/// <see cref="disToAttack"/>, bites, and casts again. Play stopping (and, for a nest, the player leaving the nest's
/// zone) sends every crawler but a king home. Death is the nest's count at its chest, the crawler's own object
/// off, or a king's fall with its portal. The forms differ only by their row in <see cref="CrawlerForms"/>.
/// </summary>
public abstract class CrawlerControllerBase : CreatureControllerBase
{
    public const string DieTrigger = "die";
    public const float HomeArrival = 2f;
    public const float ChaseBand = 0.2f;

    public float disToAttack = 3f;
    public float disToIdle = 10f;
    public float disToDamage = 3f;
    public float speed = 1f;
    public float damage = 5f;
    public bool isAwayFromHome;
    public GameObject? castEffectParent;
    public GameObject? portal;
    public Collider? thisCollider;

    /// <summary>The cast timer, under the crawlers' own name.</summary>
    public float castingTime
    {
        get => shootDelta;
        set => shootDelta = value;
    }

    /// <summary>The death block has run, under the crawlers' own name.</summary>
    public bool triggerDeath
    {
        get => triggerDead;
        set => triggerDead = value;
    }

    public abstract CrawlerForm Form { get; }

    /// <summary>The chest a nest crawler's death counts at.</summary>
    public virtual CrawlerChestBase? Chest => null;

    /// <summary>The nest whose zone warns a nest crawler.</summary>
    public virtual CrawlerNestBase? Nest => null;

    protected override void OnCreate()
    {
        base.OnCreate();
        thisCollider ??= GameObject.Get<Collider>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (agent is not null) agent.Speed = speed;
    }

    protected override bool TakesHomeLater => true;

    protected override void FightFrame(float dt)
    {
        if (isAttacking) return;
        if (isCasting)
        {
            CastFrame(dt);
            return;
        }
        DistanceStep();
        if (!Form.GivesUp || GameRunning) return;
        PlayerIsAway();
        Nest?.ResetManager();
    }

    private void CastFrame(float dt)
    {
        if (!castStarted)
        {
            BeginCast();
            castingTime = 0f;
            ScaleCircle(0f);
        }
        if (CastStep(ref shootDelta, Form.CastRate, dt))
        {
            animator?.SetTrigger(Form.Bite);
            isCasting = false;
            isAttacking = true;
            castStarted = false;
        }
        FacePlayer(dt);
    }

    private void DistanceStep()
    {
        if (playerT is null) return;
        var d = DistanceToPlayer;
        if (d < disToAttack)
        {
            if (Form.NestStep && !runStarted) Run();
            runStarted = false;
            isCasting = true;
        }
        else if (d > disToAttack + ChaseBand)
        {
            if (!runStarted)
            {
                runStarted = true;
                Run();
            }
            agent?.SetDestination(playerT.Position);
        }
    }

    private void Run()
    {
        if (agent is not null) agent.IsStopped = false;
        animator?.SetBool(IsCasting, false);
        animator?.SetBool(IsRunning, true);
    }

    protected override void IdleFrame(float dt)
    {
        if (!isAwayFromHome) return;
        Run();
        agent?.SetDestination(home);
        if (Vector3.Distance(Transform.Position, home) >= (Form.HomeAtIdleDistance ? disToIdle : HomeArrival)) return;
        isAwayFromHome = false;
        animator?.SetBool(IsRunning, false);
        if (agent is not null) agent.IsStopped = true;
        castParticleT?.GameObject.SetActive(false);
    }

    /// <summary>Gives the player up and runs home; a king never does.</summary>
    public void PlayerIsAway()
    {
        if (!Form.GivesUp) return;
        isCasting = false;
        animator?.SetBool(IsCasting, false);
        if (Form.ResetsBiteOnRelease) animator?.ResetTrigger(AttackTrigger);
        castingTime = 0f;
        ScaleCircle(0f);
        playerIsNear = false;
        isAttacking = false;
        castStarted = false;
        runStarted = false;
        isAwayFromHome = true;
    }

    protected override void OnDeath()
    {
        switch (Form.Kind)
        {
            case CrawlerKind.Nest:
                Chest?.CheckDeadSnakesCount();
                GameObject.SetActive(false);
                break;
            case CrawlerKind.Lone:
                GameObject.SetActive(false);
                break;
            default:
                castEffectParent?.SetActive(false);
                animator?.SetTrigger(DieTrigger);
                if (Form.ColliderOffAtDeath && thisCollider is not null) thisCollider.Enabled = false;
                portal?.SetActive(true);
                break;
        }
    }

    /// <summary>The bite clip's hit frame.</summary>
    public void HitPlayer() => HitWithin(disToDamage, damage);

    /// <summary>The bite clip's end: the next frame measures the distance again.</summary>
    public void AttackIsDone()
    {
        isAttacking = false;
        castingTime = 0f;
        ScaleCircle(0f);
    }

    private void ScaleCircle(float scale)
    {
        if (castParticleT is not null) castParticleT.LocalScale = new Vector3(scale);
    }
}
