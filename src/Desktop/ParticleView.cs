/*
 * Runs and draws particles for the systems it is handed. Update gives each live system an Emitter,
 * starts bursts and steady emission, then ages and moves all particles; Draw only reads the
 * result. An emitter outlives its system's place in the live list until its last particle dies,
 * then goes to the spare stack. Draw makes the dot texture on first use and Dispose frees it.
 */
using System.Numerics;
using Fernmoor.Engine.Effects;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>
/// The particles of the engine's particle systems, simulated here from each system's settings (the
/// engine keeps only whether and when it plays) and drawn as soft camera-facing dots.
/// </summary>
internal sealed class ParticleView : IDisposable
{
    private const float GravityPull = 9.81f;

    private readonly Dictionary<ParticleSystem, Emitter> _emitters = new();
    private readonly Random _random = new(7);
    private readonly List<ParticleSystem> _gone = new();
    // Effects come and go (pooled bursts, splashes): an emitter that is done keeps its list for the next one.
    private readonly Stack<Emitter> _spare = new();
    private Texture2D _dot;

    public int Count => _emitters.Values.Sum(e => e.Particles.Count);

    public void Update(IReadOnlyList<ParticleSystem> live, float dt)
    {
        // By index: a foreach through the interface would box its enumerator every frame.
        for (var n = 0; n < live.Count; n++)
        {
            var system = live[n];
            if (!_emitters.TryGetValue(system, out var e))
            {
                _emitters[system] = e = _spare.Count > 0 ? _spare.Pop() : new Emitter();
                // A system first seen while playing is recorded one play behind, so the check
                // below fires its burst: count 3 is stored as 2. One first seen stopped gets no
                // burst.
                e.PlayCount = system.PlayCount - (system.IsPlaying ? 1 : 0);
                e.Owed = 0f;
            }
            e.Seen = true;
            if (system.PlayCount != e.PlayCount)
            {
                e.PlayCount = system.PlayCount;
                for (var i = 0; i < system.Burst; i++) Emit(system, e);
            }
            if (system.IsPlaying)
            {
                // Carries the fraction between frames: a rate of 90 at 1/60 s owes 1.5, emits one
                // and keeps 0.5.
                e.Owed += system.Rate * dt;
                while (e.Owed >= 1f)
                {
                    Emit(system, e);
                    e.Owed -= 1f;
                }
            }
        }
        var gone = _gone;
        gone.Clear();
        foreach (var (system, e) in _emitters)
        {
            // Backwards, so RemoveAt does not skip a particle.
            for (var i = e.Particles.Count - 1; i >= 0; i--)
            {
                // Particle is a struct, so this is a copy and must be written back below.
                var p = e.Particles[i];
                p.Age += dt;
                if (p.Age >= p.Life)
                {
                    e.Particles.RemoveAt(i);
                    continue;
                }
                p.Velocity.Y -= GravityPull * system.Gravity * dt;
                p.Position += p.Velocity * dt;
                e.Particles[i] = p;
            }
            // Waiting for an empty list also means a reused emitter starts without old particles.
            if (!e.Seen && e.Particles.Count == 0) gone.Add(system);
            e.Seen = false;
        }
        foreach (var g in gone)
            if (_emitters.Remove(g, out var done)) _spare.Push(done);
        gone.Clear();
    }

    public void Draw(Camera3D camera)
    {
        if (_dot.Id == 0) _dot = SoftDot();
        foreach (var (system, e) in _emitters)
        {
            var baseColor = ColorMath.From(system.Color);
            foreach (var p in e.Particles)
            {
                // Falls from 1 to 0 over the particle's life; halfway, alpha is halved and size is
                // 0.8 of full.
                var fade = 1f - p.Age / p.Life;
                var c = baseColor with { A = (byte)(baseColor.A * fade) };
                Raylib.DrawBillboard(camera, _dot, Space.Point(p.Position), p.Size * (0.6f + 0.4f * fade), c);
            }
        }
    }

    public void Dispose()
    {
        if (_dot.Id != 0) Raylib.UnloadTexture(_dot);
    }

    /// <summary>
    /// Picks a direction within Spread degrees of the system's up axis, then a speed from 0.7 to
    /// 1.3 times the set one. The minimum life of 0.05 keeps Draw from dividing by zero.
    /// </summary>
    private void Emit(ParticleSystem system, Emitter e)
    {
        var t = system.Transform;
        var spread = system.Spread * MathF.PI / 180f;
        var yaw = (float)_random.NextDouble() * MathF.Tau;
        var tilt = (float)_random.NextDouble() * spread;
        var local = new Vector3(MathF.Sin(tilt) * MathF.Cos(yaw), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(yaw));
        e.Particles.Add(new Particle
        {
            Position = t.Position,
            Velocity = Vector3.Transform(local, t.Rotation) * system.Speed * (0.7f + 0.6f * (float)_random.NextDouble()),
            Life = MathF.Max(0.05f, system.Lifetime),
            Size = system.Size,
        });
    }

    private static Texture2D SoftDot()
    {
        var image = Raylib.GenImageGradientRadial(32, 32, 0.3f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        // The texture has its own copy of the pixels by now.
        Raylib.UnloadImage(image);
        return texture;
    }

    private sealed class Emitter
    {
        public readonly List<Particle> Particles = new();
        public int PlayCount;
        public float Owed;
        public bool Seen;
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }
}
