/*
 * Checks the camera's mapping between world and screen, and how the main camera is chosen. Scene
 * boots an engine with one posed camera, and the tests project points through it, turn pixels back
 * into points and rays, or resize the display under it. The last test builds two cameras of its
 * own, because it is about which of them Camera.Main picks.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The camera is created inside the scene callback and captured from there, so the
    /// null-forgiving return relies on WithScene having run the callback. The euler angles are in
    /// degrees.
    /// </summary>
    private static (GameEngine Engine, Camera Camera) Scene(Vector3 position, Vector3 euler)
    {
        Camera? camera = null;
        var engine = EngineFixture.WithScene(e =>
        {
            var go = e.CreateObject("Cam", position);
            go.Tag = "MainCamera";
            go.Transform.Rotation = MathX.Euler(euler);
            camera = go.Add<Camera>();
        });
        return (engine, camera!);
    }

    [Fact]
    public void ScreenIsPixelsFromTheBottomLeftWithDepthAlongTheView()
    {
        var (_, cam) = Scene(Vector3.Zero, Vector3.Zero);

        var ahead = cam.WorldToScreen(new Vector3(0, 0, 10));
        var rightAndUp = cam.WorldToScreen(new Vector3(1, 1, 10));
        var behind = cam.WorldToScreen(new Vector3(0, 0, -5));

        // The middle of the view lands on (640, 360), half of a 1280 by 720 display, which is the
        // size the fixture's engine starts with.
        Assert.Equal(new Vector3(640, 360, 10), ahead);
        Assert.True(rightAndUp.X > 640 && rightAndUp.Y > 360, $"{rightAndUp}");
        Assert.Equal(-5, behind.Z, 4);
    }

    [Fact]
    public void TheViewFollowsTheDisplaySizeAndFieldOfView()
    {
        var (engine, cam) = Scene(Vector3.Zero, Vector3.Zero);
        engine.GetSystem<Display>().SetSize(1000, 500);
        cam.FieldOfView = 90;

        // 90 degrees high: at depth 1 the screen spans y -1..1 and, at aspect 2, x -2..2.
        var corner = cam.WorldToScreen(new Vector3(2, 1, 1));

        Assert.Equal(1000, corner.X, 3);
        Assert.Equal(500, corner.Y, 3);
        Assert.Equal(2f, cam.Aspect);
    }

    /// <summary>
    /// Each row is a camera position, its euler angles and a world point. The point must lie in
    /// front of the camera, since the test asserts a positive depth.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> RoundTrips => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector3(3, -2, 12) },
        { new Vector3(0, 12, -8), new Vector3(50, 0, 0), new Vector3(4, 0, 5) },
        { new Vector3(-5, 3, 7), new Vector3(20, 135, 0), new Vector3(3, 0, -2) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void WorldToScreenAndTheRayThroughThatPixelAgree(Vector3 camPos, Vector3 camEuler, Vector3 world)
    {
        var (_, cam) = Scene(camPos, camEuler);

        var screen = cam.WorldToScreen(world);
        // The Z that WorldToScreen returned is the depth ScreenToWorld needs; the pixel alone
        // would fix a ray, not a point.
        var back = cam.ScreenToWorld(screen);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toPoint = world - ray.Origin;
        // The dot product is the distance along the ray to the spot nearest the point, given a
        // direction of unit length. If the ray passes through the point, that spot is the point
        // itself.
        var along = Vector3.Dot(toPoint, ray.Direction);

        Assert.True(screen.Z > 0);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{back}");
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, "the ray misses the point");
        // The ray starts on the near plane, not at the camera's position.
        Assert.Equal(cam.NearClip, cam.WorldToScreen(ray.Origin).Z, 3);
    }

    [Fact]
    public void TheMainCameraIsTheLiveOneTaggedMainCamera()
    {
        GameObject? main = null;
        Camera? other = null;
        var engine = EngineFixture.WithScene(e =>
        {
            other = e.CreateObject("Minimap").Add<Camera>();
            main = e.CreateObject("Main");
            main.Tag = "MainCamera";
            main.Add<Camera>();
        });

        Assert.Same(main!.Get<Camera>(), Camera.Main(engine));
        // The tag stays on the switched-off object, so the null below shows that being live counts
        // as well.
        main.SetActive(false);
        Assert.Null(Camera.Main(engine));
        other!.GameObject.Tag = "MainCamera";
        Assert.Same(other, Camera.Main(engine));
    }
}
