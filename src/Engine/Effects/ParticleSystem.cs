using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Engine.Effects;

/// <summary>
/// A particle effect. The model keeps the play state and the emission settings; the front end spawns and
/// draws the particles from them (a <see cref="Burst"/> at each new play, then <see cref="Rate"/> per second
/// while emitting), scaled by the object's scale and tinted by the material colour. Live systems are listed
/// with the other renderers on <see cref="Display.Renderers"/>.
/// <para>
/// <see cref="Play"/> starts emitting (a system already playing carries on); a system that does not loop
/// stops emitting after <see cref="Duration"/>; <see cref="Stop"/> stops emitting at once. Either way the
/// system is done once its last particles have lived out <see cref="Lifetime"/>; with
/// <see cref="DeactivateWhenDone"/> it then switches its object off. With <see cref="PlayOnActivation"/> it
/// plays each time its object comes live. Switching the object off clears it. Play and stop reach the
/// active child systems too. Time is game time.
/// </para>
/// </summary>
public sealed class ParticleSystem : Renderer
{
    [NotCopied] private bool _playing;
    [NotCopied] private float _time;
    [NotCopied] private float _linger = -1f;

    public bool PlayOnActivation { get; set; } = true;

    public bool DeactivateWhenDone { get; set; }

    public bool Loop { get; set; } = true;

    /// <summary>Seconds of emission of one play when not looping.</summary>
    public float Duration { get; set; } = 1f;

    public float Lifetime { get; set; } = 1f;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Particles at the start of each play.</summary>
    public int Burst { get; set; }

    public float Size { get; set; } = 0.3f;

    public float Speed { get; set; } = 2f;

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles leave in.</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>Multiplies the world's gravity on the particles (0 floats).</summary>
    public float Gravity { get; set; }

    public bool IsPlaying => _playing;

    /// <summary>Emitting, or particles still alive after it stopped.</summary>
    public bool IsAlive => _playing || _linger >= 0f;

    /// <summary>Seconds since the current play began.</summary>
    public float Time => _time;

    /// <summary>Bumped at each new play, so the front end knows to emit the burst.</summary>
    [field: NotCopied] public int PlayCount { get; private set; }

    public void Play(bool withChildren = true) => Each(withChildren, static p => p.PlaySelf());

    public void Stop(bool withChildren = true) => Each(withChildren, static p => p.StopSelf());

    private void Each(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        Walk(GameObject, action);
    }

    // The active subtree, without collecting it first: playing and stopping change no hierarchy.
    private static void Walk(GameObject go, Action<ParticleSystem> action)
    {
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ParticleSystem { IsDestroyed: false } p) action(p);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].GameObject, action);
    }

    private void PlaySelf()
    {
        if (_playing || !IsActiveAndEnabled) return;
        _playing = true;
        _time = 0f;
        _linger = -1f;
        PlayCount++;
    }

    private void StopSelf()
    {
        if (!_playing) return;
        _playing = false;
        _linger = 0f;
    }

    public ParticleSystem() => CastShadows = false;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnActivation) PlaySelf();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _playing = false;
        _linger = -1f;
    }

    protected internal override void OnFrame()
    {
        if (!IsAlive) return;
        var dt = Engine.Clock.DeltaTime;
        if (_playing)
        {
            _time += dt;
            if (!Loop && _time >= Duration) StopSelf();
            return;
        }
        _linger += dt;
        if (_linger < Lifetime) return;
        _linger = -1f;
        if (DeactivateWhenDone) GameObject.SetActive(false);
    }
}
