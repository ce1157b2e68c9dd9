using System.Numerics;
using Fernmoor.Engine.Core;

namespace Fernmoor.Engine.UI;

/// <summary>
/// The root of a tree of interface elements. A screen canvas covers the screen in pixels (origin bottom
/// left) and sits at the world origin; a world canvas lives at its object (set its scale to the world size
/// of one pixel, e.g. 0.01) and, with <see cref="FaceCamera"/>, is turned each frame to face the main camera.
/// Canvases draw in <see cref="SortOrder"/> (then in the order they came live); inside one, elements draw
/// in hierarchy order, so later siblings cover earlier ones. Only screen canvases take pointer hits.
/// </summary>
public sealed class Canvas : Component
{
    [NotCopied] private UiRect? _rect;

    public CanvasMode Mode { get; set; } = CanvasMode.Screen;

    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (!IsActiveAndEnabled) return;
            var ui = Engine.GetSystem<UiSystem>();
            ui.Remove(this);
            ui.Add(this);
        }
    }

    public bool FaceCamera { get; set; } = true;

    public UiRect Rect => _rect is { IsDestroyed: false } ? _rect : _rect = GameObject.Get<UiRect>() ?? GameObject.Add<UiRect>();

    /// <summary>A point in this canvas's pixels (bottom-left origin) in world space.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint)
    {
        var rect = Rect;
        var local = canvasPoint - rect.Pivot * rect.Size;
        return Transform.TransformPoint(new Vector3(local, 0f));
    }

    protected internal override void OnEnable() => Engine.GetSystem<UiSystem>().Add(this);

    protected internal override void OnDisable() => Engine.GetSystem<UiSystem>().Remove(this);
}
