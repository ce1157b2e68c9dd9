/*
 * Checks how UiSystem projects labels on world canvases to the screen and decides which to hide.
 * Running a frame fills WorldLabels from the main camera's view, while PlaceWorldLabels refills it
 * for a view and a text-measuring function given by the caller. Hidden labels stay in the list
 * with a flag, so tests look for the entry first and then read Hidden. The causes covered are a
 * screen graphic on top, a label behind the eye, text too small to read and a clash with another
 * label.
 */
using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;
using Fernmoor.Engine.UI;

namespace Fernmoor.Engine.Tests.UI;

public class WorldLabelTests
{
    /// <summary>
    /// A camera at the origin looking along +z at 1280x720; a world label 10 m ahead, moved sideways and up by
    /// (x, y) metres; a screen panel over the top-right quarter of the screen (the kind a mission bar is).
    /// </summary>
    [Theory]
    [InlineData("in the open, left of centre", -3f, 0f, 10f, true, false)]
    [InlineData("in the top-right corner under the panel", 5f, 2.5f, 10f, true, true)]
    [InlineData("in the top-right corner, the panel off", 5f, 2.5f, 10f, false, false)]
    [InlineData("behind the eye", 0f, 0f, -10f, true, true)]
    [InlineData("so far off it is under four pixels", -3f, 0f, 900f, true, true)]
    public void AWorldLabelIsLeftOutWhereItWouldFallUnderAScreenGraphicOrCannotBeSeen(string where, float x, float y, float z, bool panelOn, bool hidden)
    {
        Image? panel = null;
        Label? label = null;
        var engine = EngineFixture.WithScene(e =>
        {
            var cam = e.CreateObject("Cam", Vector3.Zero);
            cam.Tag = Display.MainCameraTag;
            // With a 60 degree vertical view, 360 pixels span 10 × tan 30° = 5.77 m at 10 m, about
            // 62 pixels a metre. A label at (5, 2.5) lands near (952, 516), inside the panel; one
            // at x = -3 lands near 453, left of it.
            cam.Add<Camera>().FieldOfView = 60f;
            var screen = UiScene.Canvas(e);
            panel = UiScene.Box(e, "Panel", screen.Transform, new Vector2(640, 360), new Vector2(640, 360));
            panel.GameObject.SetActive(panelOn);
            var world = e.CreateObject("Sign", new Vector3(x, y, z)).Add<Canvas>();
            world.Mode = CanvasMode.World;
            world.Transform.LocalScale = new Vector3(0.01f);
            world.Rect.SizeDelta = new Vector2(200, 50);
            label = world.GameObject.Add<Label>();
            label.Text = "12/50";
            // Size 40 at scale 0.01 is 0.4 m of text. At 900 m that is roughly 0.3 pixels, far
            // below the limit of four.
            label.FontSize = 40;
        });
        engine.Frames(1);

        var spot = Assert.Single(engine.GetSystem<UiSystem>().WorldLabels);
        Assert.Same(label, spot.Label);
        Assert.True(hidden == spot.Hidden, $"a label {where} is {(spot.Hidden ? "hidden" : "shown")}");
        // With the panel off, the label may lie within its area, so overlap is checked only for a
        // shown label beside an active panel.
        if (panelOn && !hidden) Assert.False(spot.Rect.Overlaps(panel!.Rect.Rect));
    }

    [Fact]
    public void AGraphicThatOnlyPassesByLeavesTheLabelsUnderItShown()
    {
        var engine = EngineFixture.WithScene(e =>
        {
            var cam = e.CreateObject("Cam", Vector3.Zero);
            cam.Tag = Display.MainCameraTag;
            cam.Add<Camera>();
            var stick = UiScene.Box(e, "Stick", UiScene.Canvas(e).Transform, Vector2.Zero, new Vector2(1280, 720));
            // The box fills the whole screen and so lies over the label at its centre; only this
            // flag keeps the label shown.
            stick.CoversWorldLabels = false;
            var world = e.CreateObject("Sign", new Vector3(0, 0, 10)).Add<Canvas>();
            world.Mode = CanvasMode.World;
            world.Transform.LocalScale = new Vector3(0.01f);
            world.GameObject.Add<Label>().Text = "v Bring meat here v";
        });
        engine.Frames(1);

        Assert.False(Assert.Single(engine.GetSystem<UiSystem>().WorldLabels).Hidden);
    }

    [Fact]
    public void TheFrontEndPlacesTheLabelsForItsOwnViewAndTextWidths()
    {
        var engine = EngineFixture.WithScene(e =>
        {
            var world = e.CreateObject("Sign", new Vector3(0, 0, 10)).Add<Canvas>();
            world.Mode = CanvasMode.World;
            world.Transform.LocalScale = new Vector3(0.01f);
            var label = world.GameObject.Add<Label>();
            label.Text = "0/50";
            label.FontSize = 50;
        });
        engine.Frames(1);
        var ui = engine.GetSystem<UiSystem>();
        // The scene has no camera, so the frame has no view to place labels with and the list
        // stays empty until PlaceWorldLabels is called.
        Assert.Empty(ui.WorldLabels);

        ui.PlaceWorldLabels(new ScreenView(Vector3.Zero, MathX.Forward, MathX.Up, 90f, 800, 600), (text, pixels) => 100f);

        var spot = Assert.Single(ui.WorldLabels);
        // 0.5 m of text 10 m off with a 90 degree view is a fortieth of the screen's height.
        Assert.Equal(15f, spot.FontPixels, 0.01f);
        // The label is centred on (400, 300). Its width of 100 comes from the measuring function,
        // and its height is 1.2 times the 15-pixel font, 18, so it starts at 350 and 291.
        Assert.Equal(new PixelRect(350f, 300f - 9f, 100f, 18f), spot.Rect);
    }

    /// <summary>
    /// Labels 10 m ahead falling together (18 pixels tall, the first over the middle at 291..309): the next stands just
    /// above or below the first; one that meets a shown label after its move hides.
    /// </summary>
    [Fact]
    public void LabelsThatFallTogetherStackAndWhatStillMeetsHides()
    {
        var labels = new List<Label>();
        var engine = EngineFixture.WithScene(e =>
        {
            // At 30 pixels a metre these heights put the unmoved lower edges at 291, 294, 288 and
            // 297, so all four overlap at first.
            foreach (var (name, up) in new[] { ("Amount", 0f), ("Title", 0.1f), ("Below", -0.1f), ("Third", 0.2f) })
            {
                var world = e.CreateObject(name, new Vector3(0, up, 10)).Add<Canvas>();
                world.Mode = CanvasMode.World;
                world.Transform.LocalScale = new Vector3(0.01f);
                var label = world.GameObject.Add<Label>();
                label.Text = name;
                label.FontSize = 50;
                labels.Add(label);
            }
        });
        engine.Frames(1);
        var ui = engine.GetSystem<UiSystem>();

        // The same width for every text gives all labels the same horizontal span, so only their
        // heights decide what meets.
        ui.PlaceWorldLabels(new ScreenView(Vector3.Zero, MathX.Forward, MathX.Up, 90f, 800, 600), (text, pixels) => 100f);

        // Looks each spot up by its label, so the check does not depend on the order of
        // WorldLabels.
        var spots = labels.Select(l => ui.WorldLabels.Single(s => s.Label == l)).ToList();
        // Title moves up to 291 + 18 = 309 and Below down to 291 - 18 = 273. Third also moves to
        // 309, meets Title there and is hidden. Rounding absorbs float error in the projection.
        Assert.Equal([(291f, false), (309f, false), (273f, false), (309f, true)], spots.Select(s => (MathF.Round(s.Rect.Y), s.Hidden)));
    }
}
