namespace Fernmoor.Engine.UI;

/// <summary>A text label in its rectangle. Labels take no pointer hits unless asked, so they never cover a button.</summary>
public sealed class Label : Graphic
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";

    public int FontSize { get; set; } = 14;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
}
