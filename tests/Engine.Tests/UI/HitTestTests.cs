/*
 * Checks the two orders UiSystem derives from a scene: which graphic a screen point hits, and in
 * what sequence a canvas's graphics are drawn. Both rest on the same rule, that later in the
 * hierarchy means on top, with canvases ranked by sort order first. The scenes are read straight
 * after building, without running a frame.
 */
using System.Numerics;
using Fernmoor.Engine.UI;

namespace Fernmoor.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void TheTopmostLiveTargetIsHit()
    {
        Image? back = null, front = null, ghost = null, hidden = null, overlay = null;
        var engine = EngineFixture.WithScene(e =>
        {
            // Created first but sorted above: canvases draw by sort order, elements by hierarchy.
            var top = UiScene.Canvas(e, "Top", sortOrder: 5);
            var low = UiScene.Canvas(e, "Low");
            back = UiScene.Box(e, "Back", low.Transform, new Vector2(0, 0), new Vector2(400, 400));
            front = UiScene.Box(e, "Front", low.Transform, new Vector2(100, 100), new Vector2(100, 100));
            ghost = UiScene.Box(e, "Ghost", low.Transform, new Vector2(0, 0), new Vector2(50, 50));
            ghost.RaycastTarget = false;
            hidden = UiScene.Box(e, "Hidden", low.Transform, new Vector2(300, 300), new Vector2(50, 50));
            hidden.GameObject.SetActive(false);
            overlay = UiScene.Box(e, "Overlay", top.Transform, new Vector2(1000, 0), new Vector2(100, 100));
            // This canvas has the highest sort order and a huge box, so it would win the hits
            // below if world canvases took part in screen hit tests.
            var world = UiScene.Canvas(e, "World", sortOrder: 9);
            world.Mode = CanvasMode.World;
            UiScene.Box(e, "Bar", world.Transform, new Vector2(0, 0), new Vector2(2000, 2000));
        });
        var ui = engine.GetSystem<UiSystem>();

        // Back covers this point too, but Front is a later sibling and so lies on top.
        Assert.Same(front, ui.HitTest(new Vector2(150, 150)));
        // The point is Front's top-left corner, x 100 and y 200, so those two edges count as
        // inside.
        Assert.Same(front, ui.HitTest(new Vector2(100, 200)));
        // Ghost lies on top here but is not a raycast target; at (320, 320) Hidden is inactive.
        // Both let the hit through to Back.
        Assert.Same(back, ui.HitTest(new Vector2(20, 20)));
        Assert.Same(back, ui.HitTest(new Vector2(320, 320)));
        Assert.Same(overlay, ui.HitTest(new Vector2(1050, 50)));
        Assert.Null(ui.HitTest(new Vector2(900, 600)));
        // Canvases are listed by ascending sort order, 0, 5, 9, and world canvases are included.
        Assert.Equal(["Low", "Top", "World"], ui.Canvases.Select(c => c.Name));
    }

    [Fact]
    public void DrawOrderIsHierarchyOrder()
    {
        Canvas? canvas = null;
        var engine = EngineFixture.WithScene(e =>
        {
            canvas = UiScene.Canvas(e);
            var panel = UiScene.Box(e, "Panel", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
            UiScene.Box(e, "Icon", panel.Transform, Vector2.Zero, new Vector2(10, 10));
            var label = e.CreateObject("Label", panel.Transform).Add<Label>();
            label.Text = "12";
            UiScene.Box(e, "Ring", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        });
        var list = new List<Graphic>();

        engine.GetSystem<UiSystem>().CollectDrawList(canvas!, list);

        // The walk goes depth first, parent before children: Panel's Icon and Label come before
        // its sibling Ring. Going level by level would put Ring second.
        Assert.Equal(["Panel", "Icon", "Label", "Ring"], list.Select(g => g.Name));
    }
}
