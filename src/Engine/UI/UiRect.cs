using System.Numerics;
using Fernmoor.Engine.Core;
using Fernmoor.Engine.Rendering;

namespace Fernmoor.Engine.UI;

/// <summary>
/// The rectangle of an interface element, in pixels with y up. Its anchors are fractions of the parent
/// rectangle, its pivot a fraction of itself; <see cref="AnchoredPosition"/> places the pivot relative to the
/// anchors and <see cref="SizeDelta"/> adds to the anchored span (equal anchors: the size itself).
/// Scale is the transform's local scale. The transform's local position is kept in step with the anchored
/// position, and code may move the transform directly (the joystick puts its knob at the pointer):
/// a transform moved by code wins, otherwise the anchors re-place the element when its parent resizes.
/// The root rectangle of a screen canvas is the whole screen with its bottom-left corner at the origin.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchored;
    private Vector2 _sizeDelta = new(100f);
    [NotCopied] private Vector3 _written;
    [NotCopied] private bool _synced;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(() => _anchorMin = value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(() => _anchorMax = value);
    }

    public Vector2 Pivot
    {
        get => IsScreenRoot ? Vector2.Zero : _pivot;
        set => Change(() => _pivot = value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Adopt();
            return _anchored;
        }
        set => Change(() => _anchored = value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(() => _sizeDelta = value);
    }

    /// <summary>Width and height in the element's own pixels (before scale).</summary>
    public Vector2 Size
    {
        get => IsScreenRoot ? ScreenSize : ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        set => SizeDelta = value - ParentSize * (_anchorMax - _anchorMin);
    }

    /// <summary>Both anchors at one point of the parent (0,0 bottom left .. 1,1 top right).</summary>
    public void SetAnchor(Vector2 anchor) => Change(() => _anchorMin = _anchorMax = anchor);

    /// <summary>Anchors spanning the whole parent with no margin.</summary>
    public void Stretch() => Change(() =>
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchored = Vector2.Zero;
    });

    public Canvas? Canvas => GameObject.GetInParent<Canvas>();

    /// <summary>
    /// The rectangle in its canvas's pixels, bottom-left origin, scale applied (screen pixels on a screen canvas).
    /// </summary>
    public PixelRect Rect
    {
        get
        {
            SyncChain();
            var canvas = Canvas;
            var size = Size;
            if (canvas is null) return At(new Vector2(Transform.Position.X, Transform.Position.Y), size, Flat(Transform.LossyScale));
            var root = canvas.Rect;
            var local = canvas.Transform.InverseTransformPoint(Transform.Position);
            var scale = Flat(Transform.LossyScale) / NonZero(Flat(canvas.Transform.LossyScale));
            var rootMin = -root.Pivot * root.Size;
            return At(new Vector2(local.X, local.Y) - rootMin, size, scale);
        }
    }

    private PixelRect At(Vector2 pivotPoint, Vector2 size, Vector2 scale)
    {
        var scaled = size * scale;
        var min = pivotPoint - Pivot * scaled;
        return new PixelRect(min.X, min.Y, scaled.X, scaled.Y);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector2 NonZero(Vector2 v) => new(v.X == 0 ? 1 : v.X, v.Y == 0 ? 1 : v.Y);

    private bool IsScreenRoot => GameObject.Get<Canvas>() is { Mode: CanvasMode.Screen };

    private Vector2 ScreenSize
    {
        get
        {
            var d = Engine.GetSystem<Display>();
            return new Vector2(d.Width, d.Height);
        }
    }

    private UiRect? ParentRect
    {
        get
        {
            if (IsScreenRoot || Transform.Parent?.GameObject is not { } parent) return null;
            return parent.Get<Canvas>()?.Rect ?? parent.Get<UiRect>();
        }
    }

    private Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>The point in the parent's local space that the anchored position is measured from.</summary>
    private Vector2 AnchorReference
    {
        get
        {
            var parent = ParentRect;
            if (parent is null) return Vector2.Zero;
            var parentSize = parent.Size;
            var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
            return (anchor - parent.Pivot) * parentSize;
        }
    }

    private void Change(Action change)
    {
        Adopt();
        change();
        Apply();
    }

    /// <summary>A transform moved by code since we last placed it: its position becomes the anchored position.</summary>
    private void Adopt()
    {
        if (IsScreenRoot) return;
        var local = Transform.LocalPosition;
        if (_synced && local == _written) return;
        _anchored = new Vector2(local.X, local.Y) - AnchorReference;
        _written = local;
        _synced = true;
    }

    private void Apply()
    {
        if (IsScreenRoot)
        {
            // The screen's bottom-left corner is the world origin, wherever the canvas object hangs.
            var at = Transform.Position;
            if (at.X != 0f || at.Y != 0f) Transform.Position = at with { X = 0f, Y = 0f };
            _written = Transform.LocalPosition;
            _synced = true;
            return;
        }
        var local = Transform.LocalPosition;
        var goal = AnchorReference + _anchored;
        if (local.X != goal.X || local.Y != goal.Y)
            Transform.LocalPosition = new Vector3(goal.X, goal.Y, local.Z);
        _written = Transform.LocalPosition;
        _synced = true;
    }

    internal void Sync()
    {
        Adopt();
        Apply();
    }

    /// <summary>Places every ancestor rectangle first, so a resized screen moves the whole branch.</summary>
    private void SyncChain()
    {
        ParentRect?.SyncChain();
        Sync();
    }
}
