using System.Numerics;

namespace Fernmoor.Game.Shared.Ui;

/// <summary>
/// Where an element sits in its parent: the anchor point of the parent (0,0 bottom left .. 1,1 top right),
/// the offset of the element's pivot from it in pixels (y up), and its size. The pivot is the anchor unless
/// given, so an element anchored top-left grows right and down from there.
/// </summary>
public readonly record struct UiSpot(Vector2 Anchor, Vector2 Position, Vector2 Size, Vector2? PivotOverride = null)
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public Vector2 Pivot => PivotOverride ?? Anchor;

    public static UiSpot At(Vector2 anchor, float x, float y, float width, float height) => new(anchor, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Centred in the parent, moved by (x, y).</summary>
    public static UiSpot Middle(float x, float y, float width, float height) => At(Centre, x, y, width, height);

    /// <summary>A square centred in the parent.</summary>
    public static UiSpot Square(float size) => Middle(0f, 0f, size, size);

    public UiSpot WithPivot(Vector2 pivot) => this with { PivotOverride = pivot };
}
