using System.Collections;
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Routines;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Dangers;

/// <summary>
/// The player's bullet hit box: each bullet that enters costs the player its damage, shows the next hit effect of
/// the pool at the bullet's point nearest <see cref="huntermanT"/> and flashes the model for 0.1 s. Its object is
/// tagged "BulletTaker", which thrown projectiles look for before they hurt the player themselves. The animals
/// differ in their controller link and, for the crocodile, the damage.
/// </summary>
public abstract class BulletTakerBase : Behaviour
{
    public const string BulletTakerTag = "BulletTaker";
    public const float BulletDamage = 20f;
    public const float FlashTime = 0.1f;

    [NotCopied] private EffectPool<GameObject>? _pool;

    public List<GameObject> hitParticles => Pool.Items;

    public int hitIndex { get => Pool.Index; set => Pool.Index = value; }

    public int hitParticlesCount;
    public Transform? huntermanT;
    public Renderer? modelRenderer;
    public Material? normalMaterial;
    public Material? shinyMaterial;
    public Wait pointOneSecondDelay = Wait.Seconds(FlashTime);

    private EffectPool<GameObject> Pool => _pool ??= new EffectPool<GameObject>(this, nameof(hitParticles));

    /// <summary>The animal controller that takes the damage.</summary>
    protected abstract IFoeTarget? Controller { get; }

    protected virtual float Damage => BulletDamage;

    protected override void OnStart() => hitParticlesCount = hitParticles.Count;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(BulletController.BulletTag)) return;
        var point = huntermanT is null ? other.Transform.Position : other.ClosestPoint(huntermanT.Position);
        // The bullet leaves it to this box to end it (see BulletController), so the hit always counts.
        other.GameObject.SetActive(false);
        Controller?.PlayerLoseHealth(Damage);
        MakeHitParticle(point);
    }

    public void MakeHitParticle(Vector3 bulletT)
    {
        if (Pool.Next() is { } effect)
        {
            effect.Transform.Position = bulletT;
            effect.SetActive(true);
        }
        StartRoutine(BlinkRed());
    }

    public IEnumerator BlinkRed()
    {
        if (modelRenderer is null) yield break;
        if (shinyMaterial is not null) modelRenderer.Material = shinyMaterial;
        yield return pointOneSecondDelay;
        if (normalMaterial is not null) modelRenderer.Material = normalMaterial;
    }
}
