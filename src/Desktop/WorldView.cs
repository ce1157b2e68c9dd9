using System.Numerics;
using Fernmoor.Engine.Animation;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.Scenes;
using Fernmoor.Engine.UI;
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

    /// <summary>Beyond this distance from the eye, creatures are drawn with coarser solids (the follow camera sits about 26 away).</summary>
    private const float NearDetail = 45f;

    /// <summary>How strongly the player's animal shows through trees and rocks in front of it.</summary>
    private const float GhostAlpha = 0.5f;

    private readonly LitShader _shader = new();
    private readonly GroundRenderer _ground = new();
    private readonly StaticScenery _static = new();
    private readonly InstancedBatch _solids = new();
    private readonly InstancedBatch _shadows = new();
    private readonly InstancedBatch _ghost = new();
    private readonly ParticleView _particles = new();
    private readonly TrailView _trails = new();
    private readonly UiRenderer _ui;
    private readonly bool _overview;
    private readonly List<TrailEmitter> _liveTrails = new();
    private readonly List<ParticleSystem> _liveParticles = new();
    private readonly List<(Vector3 Head, string Kind)> _unknownKinds = new();
    private TerrainLook? _groundObject;
    private SceneDefinition? _groundScene;

    public WorldView(UiRenderer ui, bool overview)
    {
        _ui = ui;
        _overview = overview;
    }

    public bool ShaderValid => _shader.Valid;

    /// <summary>Whether the last frame drew a world's ground (a splash or a menu has none).</summary>
    public bool DrewGround => _groundObject?.Field is not null;

    public Camera3D Camera { get; private set; }

    /// <summary>The view the last frame was drawn from.</summary>
    public ViewPoint.View View { get; private set; }

    public Vector3 Eye { get; private set; }

    public string Stats => $"{_static.Shapes} static shapes, {_solids.Parts} moving parts in {_solids.Calls} calls, {_particles.Count} particles";

    public void Draw(GameEngine engine, int width, int height, float time, float dt)
    {
        var display = engine.GetSystem<Display>();
        var groundObject = GroundOf(engine);
        _ground.Sync(groundObject);
        _static.Sync(display);
        var palette = _ground.Palette;

        var view = ViewPoint.Resolve(engine, groundObject, _overview);
        Eye = view.Eye;
        View = view;
        Camera = view.ToRaylib();
        Raylib.ClearBackground(palette.Horizon);
        // The sky fades into the fog's colour where the horizon meets the screen, so fogged hills blend into it.
        var flat = new Vector3(view.Forward.X, 0f, view.Forward.Z);
        var horizonY = flat.LengthSquared() < 1e-4f ? height : Raylib.GetWorldToScreen(Space.Point(view.Eye + Vector3.Normalize(flat) * 5000f), Camera).Y;
        var skyBottom = (int)Math.Clamp(horizonY, 1f, height);
        Raylib.DrawRectangleGradientV(0, 0, width, skyBottom, palette.SkyTop, palette.Horizon);

        Rlgl.SetClipPlanes(Math.Max(0.05, view.Near), Math.Max(view.Near + 1, Math.Min(view.Far, 1500)));
        Raylib.BeginMode3D(Camera);
        _shader.SetScene(Space.Direction(SunDirection), palette.SunColor, palette.Ambient, Space.Point(view.Eye), palette.FogColor, palette.FogRange);
        LitShader.Tint(_shader.PlainMaterial, Color.White);
        var frustum = new ViewFrustum(view.Eye, view.Forward, view.Up, view.FieldOfView, (float)width / Math.Max(1, height), palette.FogRange.Y * 1.6f);
        // The ground and most scenery are opaque: unblended, the renderer need not read back what lies under them.
        Rlgl.DisableColorBlend();
        _ground.DrawOpaque(_shader.PlainMaterial, frustum);
        _static.Draw(_shader.PlainMaterial, frustum, view.Eye);
        Rlgl.EnableColorBlend();

        _liveTrails.Clear();
        _liveParticles.Clear();
        _unknownKinds.Clear();
        var field = groundObject?.Field;
        var renderers = display.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            switch (r)
            {
                case ShapeRenderer s when !s.IsStatic:
                    _solids.Add(s.Shape, s.Size, s.Offset, s.Transform.LocalToWorld, ColorMath.From(s.Color));
                    break;
                case ModelRenderer m when frustum.MaySee(m.Transform.Position, 4f * MathF.Max(1f, m.Transform.LossyScale.X)):
                    DrawModel(m, field, time);
                    break;
                case TrailEmitter t:
                    _liveTrails.Add(t);
                    break;
                case ParticleSystem p:
                    _liveParticles.Add(p);
                    break;
            }
        }
        _solids.Draw(_shader);
        // Blob shadows test depth but write none: where two overlap neither hides the other, so they never fight.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        _shadows.Draw(_shader);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        _ground.DrawWater(_shader.PlainMaterial, frustum);
        // The player's animal again, faintly and through everything, so a canopy never hides it (queued only while
        // some scenery may stand in front of it).
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        _ghost.Draw(_shader);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();

        _particles.Update(_liveParticles, dt);
        _particles.Draw(Camera);
        _trails.Update(_liveTrails, time);
        _trails.Draw(view.Eye, time);
        _ui.DrawWorld(engine.GetSystem<UiSystem>());
        Raylib.EndMode3D();
    }

    // The world's ground, looked up once per scene rather than by a search of every object each frame.
    private TerrainLook? GroundOf(GameEngine engine)
    {
        if (engine.Scenes.Active != _groundScene || _groundObject is { IsDestroyed: true })
        {
            _groundScene = engine.Scenes.Active;
            _groundObject = engine.Find<TerrainLook>();
        }
        return _groundObject;
    }

    /// <summary>The names over models the kit has no look for yet, after the 3D pass.</summary>
    public void DrawLabels(FontBook fonts)
    {
        var forward = Vector3.Normalize(Camera.Target - Camera.Position);
        foreach (var (head, kind) in _unknownKinds)
        {
            var at = Space.Point(head);
            var depth = Vector3.Dot(at - Camera.Position, forward);
            if (depth < 0.5f || depth > 60f) continue;
            var screen = Raylib.GetWorldToScreen(at, Camera);
            var size = Math.Clamp(260f / depth, 10f, 22f);
            fonts.Draw(kind, screen.X - 100f, screen.Y - size, 200f, size * 1.2f, size, Engine.UI.TextAlignment.MiddleCenter, Color.RayWhite);
        }
    }

    /// <summary>
    /// Draws a speck with each shader and render state a world frame uses, into a frame that is never shown: the
    /// software renderer compiles its code for a state the first time it draws with it, so a launch does that here,
    /// while the engine boots, rather than in the first frame. The next frame clears what it drew.
    /// </summary>
    public void WarmUp(FontBook fonts)
    {
        Raylib.BeginDrawing();
        Raylib.DrawRectangleGradientV(0, 0, 1, 1, Color.SkyBlue, Color.White);
        Raylib.BeginMode3D(new Camera3D(new Vector3(0f, 0f, 5f), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective));
        _shader.SetScene(Space.Direction(SunDirection), Vector3.One, Vector3.One, Vector3.Zero, Vector3.One, new Vector2(100f, 200f));
        LitShader.Tint(_shader.PlainMaterial, Color.White);
        var speck = new MeshBuilder();
        speck.Add(Primitives.Box, Matrix4x4.CreateScale(0.01f), Color.White);
        var meshes = speck.Upload();
        foreach (var blend in (ReadOnlySpan<bool>)[false, true])
        {
            if (!blend) Rlgl.DisableColorBlend();
            foreach (var mesh in meshes) Raylib.DrawMesh(mesh, _shader.PlainMaterial, Matrix4x4.Identity);
            Rlgl.EnableColorBlend();
        }
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        // The parts, the blob shadows (no depth written) and the see-through animal (no depth test), as Draw sets them.
        _solids.Add(PrimitiveShape.Box, new Vector3(0.01f), Vector3.Zero, Matrix4x4.Identity, Color.White);
        _solids.Draw(_shader);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        _shadows.Add(PrimitiveShape.Cylinder, new Vector3(0.01f), Vector3.Zero, Matrix4x4.Identity, ShadowColor);
        _shadows.Draw(_shader);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        _ghost.Add(PrimitiveShape.Sphere, new Vector3(0.01f), Vector3.Zero, Matrix4x4.Identity, Color.White);
        _ghost.Draw(_shader);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Raylib.DrawTriangle3D(Vector3.Zero, new Vector3(0.01f, 0f, 0f), new Vector3(0f, 0.01f, 0f), Color.White);
        Raylib.EndMode3D();
        fonts.Draw("Fernmoor", 0f, 0f, 40f, 10f, 8f, Engine.UI.TextAlignment.UpperLeft, Color.White);
        Raylib.DrawRectangle(0, 0, 1, 1, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Takes the ground's and the scenery's geometry built ahead (during the launch), and uploads it.</summary>
    public void Adopt(WorldGeometry? ahead)
    {
        if (ahead is null) return;
        _ground.Adopt(ahead.Ground);
        _static.Adopt(ahead.Scenery);
    }

    private bool MayBeHidden(ModelRenderer m)
    {
        var scale = MathF.Max(1f, m.Transform.LossyScale.X);
        return _static.MayHide(Eye, m.Transform.TransformPoint(new Vector3(0f, 0.8f, 0f)), 1.6f * scale);
    }

    public void Dispose()
    {
        _shader.Dispose();
        _ground.Dispose();
        _static.Dispose();
        _solids.Dispose();
        _shadows.Dispose();
        _ghost.Dispose();
        _particles.Dispose();
    }

    private void DrawModel(ModelRenderer m, Engine.Physics.HeightField? field, float time)
    {
        var world = m.Transform.LocalToWorld;
        var pose = ModelPoser.Read(m.GameObject.Get<Animator>());
        if ((m.GameObject.Get<SpineBend>() ?? m.Transform.Parent?.GameObject.Get<SpineBend>()) is { Enabled: true } spine) pose = pose with { Bend = spine.Curve };
        // Each creature steps in its own rhythm.
        var phase = (m.GameObject.GetHashCode() & 1023) * 0.01f;
        var far = Vector3.Distance(m.Transform.Position, Eye) > NearDetail;
        // A material swapped in for a blink (a bite's shine) shows through its glow.
        var glow = m.Material.GetFloat(Engine.Rendering.Material.GlowName);
        ModelPoser.Draw(_solids, ModelKit.PartsOf(m.Kind), world, m.Color, pose, time, phase, far, glow);
        if (m.Transform.Parent?.GameObject.Get<SeenThroughScenery>() is not null && MayBeHidden(m))
            ModelPoser.Draw(_ghost, ModelKit.PartsOf(m.Kind), world, m.Color with { A = m.Color.A * GhostAlpha }, pose, time, phase, far);
        if (!ModelKit.IsKnown(m.Kind)) _unknownKinds.Add((m.Transform.TransformPoint(new Vector3(0, 2.2f, 0)), m.Kind.Length == 0 ? m.GameObject.Name : m.Kind));
        if (field is null || !BlobShadow.TryPlace(m, field, ModelKit.ShadowRadius(m.Kind), out var reach, out var ground)) return;
        var p = m.Transform.Position;
        var normal = field.SampleNormal(p.X, p.Z);
        var tilt = Matrix4x4.CreateFromQuaternion(MathX.FromToRotation(MathX.Up, normal));
        var at = Matrix4x4.CreateTranslation(p.X, ground + 0.08f, p.Z);
        _shadows.Add(PrimitiveShape.Cylinder, new Vector3(reach * 2f, 0.02f, reach * 2f), Vector3.Zero, tilt * at, ShadowColor, far);
    }
}
