using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>Lays the hunters' footprints from a pool, each a little above the foot that made it.</summary>
public class FootprintManager : Behaviour
{
    public static readonly Vector3 Lift = new(0.1f, 0.1f, 0.1f);

    [NotCopied] private EffectPool<GameObject>? _pool;

    public List<GameObject> footprints => Pool.Items;

    public int index { get => Pool.Index; set => Pool.Index = value; }

    public int total;

    private EffectPool<GameObject> Pool => _pool ??= new EffectPool<GameObject>(this, nameof(footprints));

    protected override void OnStart() => total = footprints.Count;

    /// <summary>The walk clips' left- and right-foot events.</summary>
    public void EnableFootprint(Transform place, Transform rot)
    {
        if (Pool.Next() is not { } print) return;
        print.SetActive(true);
        print.Transform.Position = place.Position + Lift;
        print.Transform.Rotation = rot.Rotation;
    }
}

/// <summary>Fades one footprint out over 20 s, then hides it until the pool uses it again.</summary>
public class FootprintController : Behaviour
{
    public SpriteRenderer? spriteRenderer;
    public float speed = 0.05f;
    public float delta = 1f;
    public GameObject? theParent;

    protected override void OnEnable() => delta = 1f;

    protected override void OnFrame()
    {
        delta -= Clock.DeltaTime * speed;
        if (spriteRenderer is not null) spriteRenderer.Color = Color.White.WithAlpha(MathF.Max(0f, delta));
        if (delta < 0f) (theParent ?? GameObject).SetActive(false);
    }
}
