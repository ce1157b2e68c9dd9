/*
 * Checks two things a canvas needs each frame: a world canvas stays with its object while turning
 * to the main camera, and a button under the pointer is flagged as hovered. Both tests change the
 * scene, run one frame and then read the result.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;

namespace Fernmoor.Engine.Tests.UI;

public class CanvasTests
{
    [Fact]
    public void AWorldCanvasFollowsItsObjectAndFacesTheMainCamera()
    {
        Canvas? bar = null;
        GameObject? enemy = null, cam = null;
        var engine = EngineFixture.WithScene(e =>
        {
            cam = e.CreateObject("Cam", new Vector3(0, 10, -10));
            cam.Tag = "MainCamera";
            cam.Transform.Rotation = MathX.Euler(45, 0, 0);
            cam.Add<Camera>();
            enemy = e.CreateObject("Rhino", new Vector3(5, 0, 5));
            // The position is in world space, so the bar hangs 3 above the enemy and keeps that
            // offset as its child.
            bar = e.CreateObject("HealthBar", new Vector3(5, 3, 5), enemy.Transform).Add<Canvas>();
            bar.Mode = CanvasMode.World;
            bar.Transform.LocalScale = new Vector3(0.01f);
            bar.Rect.Size = new Vector2(200, 20);
        });

        enemy!.Transform.Position = new Vector3(-5, 0, 8);
        // Turning the parent would turn an ordinary child too; the bar must match the camera's
        // rotation regardless. The offset (0, 3, 0) lies on the turning axis, so the expected
        // centre is simply (-5, 3, 8).
        enemy.Transform.Rotation = MathX.Euler(0, 120, 0);
        engine.Frames(1);

        Assert.True(MathX.Angle(cam!.Transform.Rotation, bar!.Transform.Rotation) < 0.01f);
        // The canvas centre is at its object; its right edge lies one metre (100 px) along the camera's right.
        var centre = bar.CanvasToWorld(new Vector2(100, 10));
        var rightEdge = bar.CanvasToWorld(new Vector2(200, 10));
        Assert.True(Vector3.Distance(new Vector3(-5, 3, 8), centre) < 1e-4f, $"{centre}");
        Assert.True(Vector3.Distance(centre + cam.Transform.Right, rightEdge) < 1e-4f, $"{rightEdge}");
    }

    [Fact]
    public void TheHoveredButtonIsMarkedForDrawing()
    {
        Button? play = null;
        var engine = EngineFixture.WithScene(e =>
            play = UiScene.Button(e, "Play", UiScene.Canvas(e).Transform, new Vector2(0, 0), new Vector2(100, 100)));
        var pointer = engine.GetSystem<Fernmoor.Engine.Input.InputSystem>().Pointer;

        // The move only takes effect when a frame plays it, so Frames comes before each read.
        pointer.MoveTo(new Vector2(50, 50));
        engine.Frames(1);
        Assert.True(play!.Hovered);

        pointer.MoveTo(new Vector2(500, 500));
        engine.Frames(1);
        Assert.False(play.Hovered);
    }
}
