using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.UI;

/// <summary>
/// The screen's widgets (each child of a screen canvas) as one rectangle round all of its live graphics that
/// cover world labels, so nothing is placed in the gap between a counter's icon and its number. Lists are kept between uses.
/// </summary>
internal sealed class WidgetRects
{
    private readonly List<PixelRect> _rects = new();
    private readonly List<Transform> _tops = new();
    private readonly List<Graphic> _scratch = new();

    public IReadOnlyList<PixelRect> Rects => _rects;

    /// <summary>Gathers the widgets of every screen canvas but <paramref name="except"/>.</summary>
    public void Collect(UiSystem ui, Canvas? except = null)
    {
        Clear();
        var canvases = ui.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            if (canvases[c].Mode != CanvasMode.Screen || canvases[c] == except) continue;
            ui.CollectDrawList(canvases[c], _scratch);
            for (var i = 0; i < _scratch.Count; i++)
                if (_scratch[i] is { CoversWorldLabels: true } g && g.Color.A > 0f) Add(canvases[c].Transform, g);
        }
        _scratch.Clear();
    }

    public bool Overlaps(PixelRect rect)
    {
        for (var i = 0; i < _rects.Count; i++)
            if (rect.Overlaps(_rects[i])) return true;
        return false;
    }

    public void Clear()
    {
        _rects.Clear();
        _tops.Clear();
    }

    private void Add(Transform canvas, Graphic g)
    {
        var top = g.Transform;
        while (top.Parent is { } parent && parent != canvas) top = parent;
        var rect = g.Rect.Rect;
        for (var i = 0; i < _tops.Count; i++)
        {
            if (_tops[i] != top) continue;
            var had = _rects[i];
            var min = Vector2.Min(had.Min, rect.Min);
            var max = Vector2.Max(had.Max, rect.Max);
            _rects[i] = new PixelRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
            return;
        }
        _tops.Add(top);
        _rects.Add(rect);
    }
}
