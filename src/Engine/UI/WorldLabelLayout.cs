using System.Numerics;

namespace Fernmoor.Engine.UI;

/// <summary>
/// Places the labels of world canvases on the screen for one view and keeps them off the screen's own
/// graphics and edges, so text in the world never shows through a panel or a counter, nor cut in half by the edge,
/// and off each other.
/// Lists are kept between frames.
/// </summary>
internal sealed class WorldLabelLayout
{
    /// <summary>Text smaller than this many pixels is not drawn.</summary>
    public const float SmallestPixels = 4f;

    /// <summary>A text line's box is this much taller than its font size.</summary>
    public const float LineHeight = 1.2f;

    private readonly List<WorldLabelSpot> _spots = new();
    private readonly WidgetRects _covers = new();
    private readonly List<Graphic> _scratch = new();

    public IReadOnlyList<WorldLabelSpot> Spots => _spots;

    public IReadOnlyList<PixelRect> Covers => _covers.Rects;

    public void Place(UiSystem ui, ScreenView view, Func<string, float, float> measure)
    {
        _covers.Collect(ui);
        _spots.Clear();
        var canvases = ui.Canvases;
        var right = Vector3.Normalize(Vector3.Cross(view.Up, view.Forward));
        var up = Vector3.Cross(view.Forward, right);
        var halfH = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var halfW = halfH * view.Width / view.Height;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (canvas.Mode != CanvasMode.World) continue;
            ui.CollectDrawList(canvas, _scratch);
            var unit = MathF.Abs(canvas.Transform.LossyScale.Y);
            for (var i = 0; i < _scratch.Count; i++)
            {
                if (_scratch[i] is not Label { Text.Length: > 0 } label) continue;
                var at = canvas.CanvasToWorld(label.Rect.Rect.Center) - view.Eye;
                var depth = Vector3.Dot(at, view.Forward);
                if (depth <= 0.1f)
                {
                    _spots.Add(new WorldLabelSpot(label, default, 0f, true));
                    continue;
                }
                var x = (Vector3.Dot(at, right) / (depth * halfW) + 1f) * 0.5f * view.Width;
                var y = (Vector3.Dot(at, up) / (depth * halfH) + 1f) * 0.5f * view.Height;
                var pixels = label.FontSize * unit / (2f * depth * halfH) * view.Height;
                var width = measure(label.Text, pixels);
                var height = pixels * LineHeight;
                var rect = StackedClear(new PixelRect(x - width * 0.5f, y - height * 0.5f, width, height));
                // Text cut by the screen's edge reads as a fragment ("...ding Place") that may meet the widgets along it.
                var cut = rect.X < 0f || rect.Y < 0f || rect.X + rect.Width > view.Width || rect.Y + rect.Height > view.Height;
                _spots.Add(new WorldLabelSpot(label, rect, pixels, pixels < SmallestPixels || cut || _covers.Overlaps(rect) || MeetsShown(rect)));
            }
        }
        _scratch.Clear();
    }

    /// <summary>
    /// A label that meets one already shown stands just above it (or below, if it stands lower): seen from above, a
    /// pad's name and its amount fall together at the bottom of the screen. Moved once; what still meets a label hides.
    /// </summary>
    private PixelRect StackedClear(PixelRect rect)
    {
        for (var i = 0; i < _spots.Count; i++)
        {
            var other = _spots[i];
            if (other.Hidden || !rect.Overlaps(other.Rect)) continue;
            var y = rect.Center.Y >= other.Rect.Center.Y ? other.Rect.Y + other.Rect.Height : other.Rect.Y - rect.Height;
            return rect with { Y = y };
        }
        return rect;
    }

    private bool MeetsShown(PixelRect rect)
    {
        for (var i = 0; i < _spots.Count; i++)
            if (!_spots[i].Hidden && rect.Overlaps(_spots[i].Rect)) return true;
        return false;
    }

    public void Clear()
    {
        _spots.Clear();
        _covers.Clear();
    }

    /// <summary>Without the window's fonts: about half an em per character.</summary>
    public static float EstimateWidth(string text, float pixels) => text.Length * pixels * 0.55f;
}

/// <summary>What a view sees: the eye, its looking and up directions, the vertical field of view in degrees and the screen size.</summary>
public readonly record struct ScreenView(Vector3 Eye, Vector3 Forward, Vector3 Up, float FieldOfView, int Width, int Height);
