/*
 * Follows a particle effect through its life: playing, finishing its last particles, and switching
 * its object off. IsPlaying tells whether it still emits, while IsAlive stays true until the
 * particles are gone. Frame counts are chosen one or two past a limit, so rounding in the summed
 * time cannot decide a test.
 */
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;

namespace Fernmoor.Engine.Tests.Effects;

public class ParticleSystemTests
{
    private static (GameEngine Engine, ParticleSystem Particles) Scene(Action<ParticleSystem> set)
    {
        ParticleSystem? ps = null;
        var engine = EngineFixture.WithScene(e =>
        {
            // Settings are applied before the load enables the object, so they are in place when
            // the effect decides whether to start by itself.
            ps = e.CreateObject("Hit").Add<ParticleSystem>();
            set(ps);
        });
        return (engine, ps!);
    }

    [Fact]
    public void AOneShotEffectSwitchesItsObjectOffOnceItsLastParticleIsGone()
    {
        var (engine, ps) = Scene(p =>
        {
            p.Loop = false;
            p.Duration = 0.5f;
            p.Lifetime = 0.5f;
            p.DeactivateWhenDone = true;
        });
        Assert.True(ps.IsPlaying);

        // 31 frames are 0.52 s: emission ended at 0.5 s, but particles with a 0.5 s lifetime
        // remain until about 1 s.
        engine.Frames(31);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive);
        Assert.True(ps.GameObject.ActiveSelf);

        engine.Frames(31);
        Assert.False(ps.GameObject.ActiveSelf);

        // Switched on again by its pool, it plays afresh.
        ps.GameObject.SetActive(true);
        Assert.True(ps.IsPlaying);
        Assert.Equal(2, ps.PlayCount);
    }

    [Fact]
    public void StopEndsEmissionAtOnceAndTheEffectIsDoneAfterALifetime()
    {
        var (engine, ps) = Scene(p =>
        {
            p.Lifetime = 0.2f;
            p.DeactivateWhenDone = true;
        });
        engine.Frames(30);

        ps.Stop();
        Assert.False(ps.IsPlaying);
        // The 0.2 s lifetime is 12 frames, plus one for rounding.
        engine.Frames(13);

        Assert.False(ps.GameObject.ActiveSelf);
    }

    [Fact]
    public void PlayOnAPlayingEffectCarriesOnAndChildrenFollow()
    {
        ParticleSystem? wind = null, dust = null;
        var engine = EngineFixture.WithScene(e =>
        {
            wind = e.CreateObject("Wind").Add<ParticleSystem>();
            wind.PlayOnActivation = false;
            dust = e.CreateObject("Dust", wind.Transform).Add<ParticleSystem>();
            dust.PlayOnActivation = false;
        });
        Assert.False(wind!.IsPlaying);

        wind.Play();
        engine.Frames(10);
        wind.Play();

        Assert.True(dust!.IsPlaying);
        Assert.Equal(1, wind.PlayCount);
        // Ten frames give 0.17 s; a restart by the second Play would have put the time back to
        // zero.
        Assert.True(wind.Time > 0.1f);

        wind.Stop();
        Assert.False(dust.IsPlaying);
    }

    [Fact]
    public void SwitchingTheObjectOffClearsTheEffect()
    {
        var (_, ps) = Scene(p => p.PlayOnActivation = true);

        ps.GameObject.SetActive(false);

        Assert.False(ps.IsAlive);
        // Play on a switched-off object has no effect.
        ps.Play();
        Assert.False(ps.IsPlaying);
    }
}
