using System.Numerics;
using Fernmoor.Engine.UI;
using Raylib_cs;
using Image = Fernmoor.Engine.UI.Image;

namespace Fernmoor.Desktop;

/// <summary>
/// Draws the interface model: world canvases in the 3D pass (rings and bars over animals, their text
/// projected to the screen), screen canvases in sort order over the 3D view, then the debug overlay.
/// Buttons show hover, press and disabled states on their own images.
/// </summary>
internal sealed class UiRenderer(FontBook fonts)
{
    private readonly List<Graphic> _graphics = new();
    private readonly List<Vector2> _triangles = new();
    private readonly Dictionary<string, float> _widthAt100 = new();
    private Func<string, float, float>? _measure;

    /// <summary>
    /// A world label's width at a pixel size: measured once per text at 100 pixels and scaled (the font's
    /// width and spacing grow with its size), so labels that move every frame measure nothing new.
    /// </summary>
    private float Measure(string text, float size)
    {
        if (!_widthAt100.TryGetValue(text, out var width))
        {
            if (_widthAt100.Count > 512) _widthAt100.Clear();
            _widthAt100[text] = width = fonts.Measure(text, 100f).X;
        }
        return width * size / 100f;
    }

    /// <summary>World canvases, inside the 3D pass.</summary>
    public void DrawWorld(UiSystem ui)
    {
        Rlgl.DisableBackfaceCulling();
        // Index loops: a foreach over a read-only list boxes its enumerator every frame.
        var canvases = ui.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (canvas.Mode != CanvasMode.World) continue;
            _graphics.Clear();
            ui.CollectDrawList(canvas, _graphics);
            foreach (var g in _graphics)
            {
                // Their text is drawn with the screen's, under it.
                if (g is not Image image) continue;
                var r = g.Rect.Rect;
                _triangles.Clear();
                UiShapes.Tessellate(image, r, _triangles);
                var color = Tint(image);
                for (var i = 0; i + 2 < _triangles.Count; i += 3)
                    Raylib.DrawTriangle3D(
                        Space.Point(canvas.CanvasToWorld(_triangles[i])),
                        Space.Point(canvas.CanvasToWorld(_triangles[i + 1])),
                        Space.Point(canvas.CanvasToWorld(_triangles[i + 2])), color);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The world canvases' text, placed for the view drawn and left out where it would fall under the screen's
    /// graphics, then the screen canvases over it, after the 3D pass.
    /// </summary>
    public void DrawScreen(UiSystem ui, ViewPoint.View view, int width, int height)
    {
        ui.PlaceWorldLabels(new ScreenView(view.Eye, view.Forward, view.Up, view.FieldOfView, width, height), _measure ??= Measure);
        var spots = ui.WorldLabels;
        for (var s = 0; s < spots.Count; s++)
        {
            var spot = spots[s];
            if (spot.Hidden) continue;
            // Not wrapped (no width): the text centres on the label's point. A soft shadow keeps it readable over bright ground.
            var r = spot.Rect;
            var x = r.Center.X;
            var top = height - (r.Y + r.Height);
            var shadow = MathF.Max(1f, spot.FontPixels * 0.06f);
            fonts.Draw(spot.Label.Text, x + shadow, top + shadow, 0f, r.Height, spot.FontPixels, TextAlignment.MiddleCenter, new Color(0, 0, 0, 150));
            fonts.Draw(spot.Label.Text, x, top, 0f, r.Height, spot.FontPixels, TextAlignment.MiddleCenter, ColorMath.From(spot.Label.Color));
        }
        var canvases = ui.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (canvas.Mode != CanvasMode.Screen) continue;
            _graphics.Clear();
            ui.CollectDrawList(canvas, _graphics);
            foreach (var g in _graphics)
            {
                var r = g.Rect.Rect;
                switch (g)
                {
                    case Image image:
                        _triangles.Clear();
                        UiShapes.Tessellate(image, r, _triangles);
                        var color = Tint(image);
                        for (var i = 0; i + 2 < _triangles.Count; i += 3)
                            ScreenTriangle(Space.ScreenToRaylib(_triangles[i], height), Space.ScreenToRaylib(_triangles[i + 1], height), Space.ScreenToRaylib(_triangles[i + 2], height), color);
                        break;
                    case Label label:
                        var scale = MathF.Abs(label.Transform.LossyScale.Y);
                        fonts.Draw(label.Text, r.X, height - (r.Y + r.Height), r.Width, r.Height, label.FontSize * (scale > 0 ? scale : 1f), label.Alignment, ColorMath.From(label.Color));
                        break;
                }
            }
        }
    }

    public void DrawOverlay(DebugOverlay overlay)
    {
        foreach (var l in overlay.Labels)
            fonts.Draw(l.Text, l.X, l.Y, l.Width, l.Height, l.FontSize, l.Alignment, ColorMath.From(l.Color));
    }

    private static Color Tint(Image image)
    {
        var c = ColorMath.From(image.Color);
        if (image.GameObject.Get<Button>() is not { } button) return c;
        if (!button.Interactable) return ColorMath.Scale(c, 0.6f) with { A = (byte)(c.A * 0.7f) };
        if (button.Pressed) return ColorMath.Scale(c, 0.78f);
        return button.Hovered ? ColorMath.Scale(c, 1.12f) : c;
    }

    /// <summary>Raylib culls clockwise 2D triangles, so each is put in counter-clockwise order first.</summary>
    private static void ScreenTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }
}
