using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Physics;

namespace Fernmoor.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward (+z) with +y up. Screen points are pixels
/// with the origin at the bottom left and y up; their z is the depth along the view direction (negative
/// behind the camera). The aspect follows the <see cref="Display"/>. The main camera is the live camera
/// on the object tagged "MainCamera".
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public float Aspect => Display.Aspect;

    private Display Display => Engine.GetSystem<Display>();

    public static Camera? Main(GameEngine engine) => engine.GetSystem<Display>().MainCamera;

    /// <summary>World point to (pixel x, pixel y, depth).</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var depth = local.Z;
        var (halfW, halfH) = HalfExtentsAtUnitDepth();
        var d = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var ndcX = local.X / (d * halfW);
        var ndcY = local.Y / (d * halfH);
        var display = Display;
        return new Vector3((ndcX + 1f) * 0.5f * display.Width, (ndcY + 1f) * 0.5f * display.Height, depth);
    }

    /// <summary>(pixel x, pixel y, depth) back to the world point.</summary>
    public Vector3 ScreenToWorld(Vector3 screen) =>
        Transform.Position + Transform.TransformDirection(ViewDirection(new Vector2(screen.X, screen.Y)) * screen.Z);

    /// <summary>The ray from the near plane through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var local = ViewDirection(screen);
        var world = Transform.TransformDirection(local);
        return new Ray(Transform.Position + world * NearClip, world);
    }

    /// <summary>Direction in camera space with unit depth.</summary>
    private Vector3 ViewDirection(Vector2 screen)
    {
        var display = Display;
        var ndcX = screen.X / display.Width * 2f - 1f;
        var ndcY = screen.Y / display.Height * 2f - 1f;
        var (halfW, halfH) = HalfExtentsAtUnitDepth();
        return new Vector3(ndcX * halfW, ndcY * halfH, 1f);
    }

    private (float HalfWidth, float HalfHeight) HalfExtentsAtUnitDepth()
    {
        var fov = Math.Clamp(FieldOfView, 1e-3f, 179.9f);
        var halfH = MathF.Tan(fov * MathX.Deg2Rad * 0.5f);
        return (halfH * Aspect, halfH);
    }

    protected internal override void OnEnable() => Display.Add(this);

    protected internal override void OnDisable() => Display.Remove(this);
}
