/*
 * Checks how a UiRect's anchors, pivot, size and scale become a pixel rectangle, with y growing
 * upwards on a 1280x720 screen. Corner supplies a rectangle pinned to the top-right of the screen,
 * and several tests resize the display, move the transform or scale it. The remaining tests build
 * their own scenes for stretched children and for a canvas placed under a moved object. Expected
 * values are exact, so each can be worked out by hand.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;

namespace Fernmoor.Engine.Tests.UI;

public class UiRectTests
{
    private static (GameEngine Engine, UiRect Rect) Corner()
    {
        UiRect? rect = null;
        var engine = EngineFixture.WithScene(e =>
        {
            var canvas = UiScene.Canvas(e);
            rect = e.CreateObject("Pause", canvas.Transform).Add<UiRect>();
            rect.SetAnchor(Vector2.One);
            rect.Pivot = Vector2.One;
            rect.Size = new Vector2(100, 50);
            // Anchor and pivot are both the top-right corner, so the pivot lands at (1280 - 10,
            // 720 - 10) = (1270, 710), and the lower-left corner at (1170, 660).
            rect.AnchoredPosition = new Vector2(-10, -10);
        });
        return (engine, rect!);
    }

    [Fact]
    public void AnchorsPlaceTheRectangleAndFollowAResize()
    {
        var (engine, rect) = Corner();
        Assert.Equal(new PixelRect(1170, 660, 100, 50), rect.Rect);

        engine.GetSystem<Display>().SetSize(1920, 1080);
        engine.Frames(1);

        Assert.Equal(new PixelRect(1810, 1020, 100, 50), rect.Rect);
        // The transform's position is the pivot, not the lower-left corner: 1920 - 10 and 1080 -
        // 10.
        Assert.Equal(new Vector3(1910, 1070, 0), rect.Transform.Position);
    }

    [Fact]
    public void ATransformMovedByCodeWins()
    {
        var (engine, rect) = Corner();

        // The joystick puts its knob straight at the pointer.
        rect.Transform.Position = new Vector3(300, 200, 0);
        // The resize tests that layout does not pull the rectangle back to its old anchored
        // offset.
        engine.GetSystem<Display>().SetSize(1920, 1080);
        engine.Frames(1);

        Assert.Equal(new PixelRect(200, 150, 100, 50), rect.Rect);
        // The offset is recomputed from the new anchor at (1920, 1080), so the position stays and
        // the offset gives way.
        Assert.Equal(new Vector2(300 - 1920, 200 - 1080), rect.AnchoredPosition);
    }

    [Fact]
    public void ScaleGrowsTheRectangleAboutItsPivot()
    {
        var (_, rect) = Corner();
        rect.Transform.LocalScale = new Vector3(2, 2, 1);

        // The pivot stays at (1270, 710) while the size doubles to 200 by 100, which gives 1270 -
        // 200 and 710 - 100. No frame is run, so the scale must count on reading.
        Assert.Equal(new PixelRect(1070, 610, 200, 100), rect.Rect);
    }

    [Fact]
    public void StretchedChildrenSpanTheirParent()
    {
        UiRect? inner = null;
        EngineFixture.WithScene(e =>
        {
            var canvas = UiScene.Canvas(e);
            var panel = UiScene.Box(e, "Panel", canvas.Transform, new Vector2(100, 100), new Vector2(400, 300));
            inner = e.CreateObject("Fill", panel.Transform).Add<UiRect>();
            inner.Stretch();
            // On a stretched rectangle the delta adds to the parent's size: 400 - 20 by 300 - 20,
            // leaving a margin of 10 on each side.
            inner.SizeDelta = new Vector2(-20, -20);
        });

        Assert.Equal(new PixelRect(110, 110, 380, 280), inner!.Rect);
    }

    [Fact]
    public void AScreenCanvasCoversTheScreenWhereverItsObjectHangs()
    {
        Canvas? canvas = null;
        UiRect? corner = null;
        EngineFixture.WithScene(e =>
        {
            var rig = e.CreateObject("Rig", new Vector3(50, 40, 0));
            canvas = e.CreateObject("Hud", rig.Transform).Add<Canvas>();
            // The rig and this offset would shift an ordinary child to (57, 47); a screen canvas
            // ignores both, and so do the elements inside it.
            canvas.Transform.LocalPosition = new Vector3(7, 7, 0);
            corner = UiScene.Box(e, "Corner", canvas.Transform, Vector2.Zero, new Vector2(10, 10)).Rect;
        });

        Assert.Equal(new PixelRect(0, 0, 1280, 720), canvas!.Rect.Rect);
        Assert.Equal(new PixelRect(0, 0, 10, 10), corner!.Rect);
    }
}
