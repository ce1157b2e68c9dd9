using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.Player;

/// <summary>Plays water splashes from a pool at the water's surface where a grown child catches a fish.</summary>
public class WaterSplashManager : Behaviour
{
    public const float SurfaceHeight = -1f;

    [NotCopied] private EffectPool<ParticleSystem>? _pool;

    public List<ParticleSystem> waterSplashes => Pool.Items;

    public int index { get => Pool.Index; set => Pool.Index = value; }

    public int total;

    private EffectPool<ParticleSystem> Pool => _pool ??= new EffectPool<ParticleSystem>(this, nameof(waterSplashes));

    protected override void OnCreate() => total = waterSplashes.Count;

    /// <summary>The splash moves to the surface before it plays, so it never shows where it last played.</summary>
    public void EnableWaterSplash(Transform fishPlace)
    {
        if (Pool.Next() is not { } splash) return;
        var p = fishPlace.Position;
        splash.Transform.Position = p with { Y = SurfaceHeight };
        splash.Play();
    }
}
