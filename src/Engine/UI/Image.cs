namespace Fernmoor.Engine.UI;

/// <summary>
/// A coloured rectangle, sprite or built-in shape; bars and rings show <see cref="FillAmount"/>.
/// A panel is an image. <see cref="FillOrigin"/> is the edge the fill grows from: horizontal 0 left, 1 right;
/// vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>A named sprite from the front end's atlas; empty draws <see cref="Shape"/>.</summary>
    public string Sprite { get; set; } = "";

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>0..1; values outside are clamped on write and NaN reads as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;
}
