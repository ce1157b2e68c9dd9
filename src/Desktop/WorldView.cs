using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Scenes;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Fernmoor.Desktop;

/// <summary>
/// Draws the 3D world from the engine's state: sky, ground and water, merged static scenery, moving
/// shapes and creature models (instanced), blob shadows, particles, trails and world canvases.
/// </summary>
internal sealed class WorldView : IDisposable
{
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.35f));
    private static readonly Color ShadowColor = new(0, 0, 0, 80);

    private readonly LitShader _shader = new();
    private readonly GroundRenderer _ground = new();
    private readonly StaticScenery _static = new();
    private readonly InstancedBatch _solids = new();
    private readonly InstancedBatch _shadows = new();
    private readonly ParticleView _particles = new();
    private readonly TrailView _trails = new();
    private readonly UiRenderer _ui;
    private readonly List<TrailEmitter> _liveTrails = new();

    public WorldView(UiRenderer ui, bool overview)
    {
        _ui = ui;
        _overview = overview;
    }

    private readonly bool _overview;

    private readonly double[] _p = new double[8]; private int _n;
    private string Prof => string.Join(" ", _p.Select(v => (v / Math.Max(1, _n)).ToString("0.00"))) + " | ";

    public bool ShaderValid => _shader.Valid;

    public Camera3D Camera { get; private set; }

    public Vector3 Eye { get; private set; }

    public string Stats => Prof + $"{_static.Shapes} static shapes, {_solids.Parts} moving parts in {_solids.Calls} calls, {_particles.Count} particles";

    public void Draw(GameEngine engine, int width, int height, float time, float dt)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew(); double mark() { var v = sw.Elapsed.TotalMilliseconds; sw.Restart(); return v; }
        var display = engine.GetSystem<Display>();
        var groundObject = engine.Find<WorldGround>();
        _ground.Sync(groundObject);
        _static.Sync(display);
        var palette = _ground.Palette;

        var view = ViewPoint.Resolve(engine, groundObject, _overview);
        Eye = view.Eye;
        Camera = view.ToRaylib();
        _p[0] += mark();
        Raylib.ClearBackground(palette.Horizon);
        Raylib.DrawRectangleGradientV(0, 0, width, (int)(height * 0.65f), palette.SkyTop, palette.Horizon);

        Rlgl.SetClipPlanes(Math.Max(0.05, view.Near), Math.Max(view.Near + 1, Math.Min(view.Far, 1500)));
        Raylib.BeginMode3D(Camera);
        _shader.SetScene(Space.Direction(SunDirection), palette.SunColor, palette.Ambient, Space.Point(view.Eye), palette.FogColor, palette.FogRange);
        LitShader.Tint(_shader.PlainMaterial, Color.White);
        _ground.DrawOpaque(_shader.PlainMaterial, view.Eye, palette.FogRange.Y + 40f);
        Rlgl.DrawRenderBatchActive(); _p[1] += mark();
        _static.Draw(_shader.PlainMaterial);
        Rlgl.DrawRenderBatchActive(); _p[2] += mark();

        _liveTrails.Clear();
        var field = groundObject?.Field;
        foreach (var r in display.Renderers)
        {
            switch (r)
            {
                case ShapeRenderer s when !s.IsStatic:
                    _solids.Add(s.Shape, s.Size, s.Offset, s.Transform.LocalToWorld, ColorMath.From(s.Color));
                    break;
                case ModelRenderer m:
                    DrawModel(m, field, time);
                    break;
                case TrailEmitter t:
                    _liveTrails.Add(t);
                    break;
            }
        }
        _p[3] += mark();
        _solids.Draw(_shader);
        _shadows.Draw(_shader);
        _p[4] += mark();
        _ground.DrawWater(_shader.PlainMaterial);
        Rlgl.DrawRenderBatchActive(); _p[5] += mark();

        _particles.Update(engine.FindAll<ParticleSystem>(), dt);
        _particles.Draw(Camera);
        _trails.Update(_liveTrails, time);
        _trails.Draw(view.Eye, time);
        _p[6] += mark();
        _ui.DrawWorld(engine.GetSystem<UiSystem>());
        Raylib.EndMode3D();
        _p[7] += mark(); _n++;
    }

    public void Dispose()
    {
        _shader.Dispose();
        _ground.Dispose();
        _static.Dispose();
        _solids.Dispose();
        _shadows.Dispose();
        _particles.Dispose();
    }

    private void DrawModel(ModelRenderer m, Engine.Physics.HeightField? field, float time)
    {
        var world = m.Transform.LocalToWorld;
        var pose = ModelPoser.Read(m.GameObject.Get<Animator>());
        // Each creature steps in its own rhythm.
        var phase = (m.GameObject.GetHashCode() & 1023) * 0.01f;
        ModelPoser.Draw(_solids, ModelKit.PartsOf(m.Kind), world, m.Color, pose, time, phase);
        var reach = ModelKit.ShadowRadius(m.Kind) * MathF.Max(m.Transform.LossyScale.X, 0.1f);
        if (reach <= 0f || field is null || !m.CastShadows) return;
        var p = m.Transform.Position;
        var ground = field.SampleHeight(p.X, p.Z);
        if (p.Y - ground > 6f) return;
        var normal = field.SampleNormal(p.X, p.Z);
        var tilt = Matrix4x4.CreateFromQuaternion(MathX.FromToRotation(MathX.Up, normal));
        var at = Matrix4x4.CreateTranslation(p.X, ground + 0.08f, p.Z);
        _shadows.Add(PrimitiveShape.Cylinder, new Vector3(reach * 2f, 0.02f, reach * 2f), Vector3.Zero, tilt * at, ShadowColor);
    }
}
