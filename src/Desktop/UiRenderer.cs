using System.Numerics;
using Fernmoor.Engine.Core;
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
    private readonly List<(Vector3 World, Label Label, float PixelsPerUnit)> _worldLabels = new();

    /// <summary>World canvases, inside the 3D pass.</summary>
    public void DrawWorld(UiSystem ui)
    {
        _worldLabels.Clear();
        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in ui.Canvases)
        {
            if (canvas.Mode != CanvasMode.World) continue;
            _graphics.Clear();
            ui.CollectDrawList(canvas, _graphics);
            var unit = MathF.Max(canvas.Transform.LossyScale.Y, 1e-5f);
            foreach (var g in _graphics)
            {
                var r = g.Rect.Rect;
                if (g is Label label)
                {
                    _worldLabels.Add((canvas.CanvasToWorld(r.Center), label, 1f / unit));
                    continue;
                }
                if (g is not Image image) continue;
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

    /// <summary>Screen canvases and the world canvases' text, after the 3D pass.</summary>
    public void DrawScreen(UiSystem ui, Camera3D camera, int width, int height)
    {
        foreach (var (world, label, pixelsPerUnit) in _worldLabels)
        {
            var at = Space.Point(world);
            var toLabel = at - camera.Position;
            var forward = Vector3.Normalize(camera.Target - camera.Position);
            var depth = Vector3.Dot(toLabel, forward);
            if (depth <= 0.1f) continue;
            var screen = Raylib.GetWorldToScreen(at, camera);
            var worldHeight = label.FontSize / pixelsPerUnit;
            var size = worldHeight / (2f * depth * MathF.Tan(camera.FovY * MathF.PI / 360f)) * height;
            if (size < 4f) continue;
            // No width: the text is not wrapped and centres on the label's point. A soft shadow keeps it
            // readable over bright ground.
            var shadow = MathF.Max(1f, size * 0.06f);
            fonts.Draw(label.Text, screen.X + shadow, screen.Y - size * 0.6f + shadow, 0f, size * 1.2f, size, TextAlignment.MiddleCenter, new Color(0, 0, 0, 150));
            fonts.Draw(label.Text, screen.X, screen.Y - size * 0.6f, 0f, size * 1.2f, size, TextAlignment.MiddleCenter, ColorMath.From(label.Color));
        }
        foreach (var canvas in ui.Canvases)
        {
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
