using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Effects;
using Raylib_cs;
using EngineCamera = Fernmoor.Engine.Rendering.Camera;
using TerrainLook = Fernmoor.Engine.Rendering.TerrainLook;

namespace Fernmoor.Desktop;

/// <summary>
/// Where the 3D view looks from: the engine's main camera (with its shake) when there is one; otherwise
/// a view from behind the world's start, so a scene without a camera rig still shows its ground.
/// </summary>
internal static class ViewPoint
{
    public readonly record struct View(Vector3 Eye, Vector3 Forward, Vector3 Up, float FieldOfView, float Near, float Far)
    {
        public Camera3D ToRaylib() => new(Space.Point(Eye), Space.Point(Eye + Forward), Space.Direction(Up), FieldOfView, CameraProjection.Perspective);
    }

    public static View Resolve(GameEngine engine, TerrainLook? ground, bool overview)
    {
        if (overview) return Overview(ground);
        var cam = EngineCamera.Main(engine);
        if (cam is not null)
        {
            var t = cam.Transform;
            var rotation = t.Rotation;
            var eye = t.Position;
            if (cam.GameObject.Get<CameraShake>() is { } shake)
            {
                eye += shake.PositionOffset;
                rotation *= MathX.Euler(shake.AngleOffset);
            }
            return new View(eye, Vector3.Transform(MathX.Forward, rotation), Vector3.Transform(MathX.Up, rotation), cam.FieldOfView, cam.NearClip, cam.FarClip);
        }
        var focus = Focus(ground);
        var from = focus + new Vector3(0f, 11f, -17f);
        return new View(from, Vector3.Normalize(focus + new Vector3(0, 1.5f, 0) - from), MathX.Up, 55f, 0.3f, 1000f);
    }

    /// <summary>High over the den's south side, looking north across the world (a developer view).</summary>
    private static View Overview(TerrainLook? ground)
    {
        var focus = Focus(ground);
        var size = ground?.Size ?? 640f;
        var from = focus + new Vector3(0f, size * 0.17f, -size * 0.23f);
        return new View(from, Vector3.Normalize(focus + new Vector3(0, 0, size * 0.14f) - from), MathX.Up, 60f, 1f, 1500f);
    }

    private static Vector3 Focus(TerrainLook? ground) => ground?.Focus ?? Vector3.Zero;
}
