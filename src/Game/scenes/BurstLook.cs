using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Game.Scenes;

/// <summary>A one-shot burst of particles (a hit, a splash, the spikes): how many, how long they live, how big and fast.</summary>
public sealed record BurstLook(int Count, float Duration, float Lifetime, float Size, float Speed, float Spread, float Gravity, Color Color)
{
    /// <summary>The burst on a new object; it plays when asked, or at each switch-on with <paramref name="playOnActivation"/>.</summary>
    public ParticleSystem Make(GameEngine engine, string name, Transform? parent = null, bool playOnActivation = false)
    {
        var p = engine.CreateObject(name, parent).Add<ParticleSystem>();
        p.PlayOnActivation = playOnActivation;
        p.Loop = false;
        p.Burst = Count;
        p.Rate = 0f;
        p.Duration = Duration;
        p.Lifetime = Lifetime;
        p.Size = Size;
        p.Speed = Speed;
        p.Spread = Spread;
        p.Gravity = Gravity;
        p.Color = Color;
        return p;
    }
}
