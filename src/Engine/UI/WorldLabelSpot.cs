namespace Fernmoor.Engine.UI;

/// <summary>
/// Where a world canvas's label falls on the screen this frame: its text's rectangle in screen pixels
/// (bottom-left origin), the text's height in pixels, and whether it is left out (behind the eye, too small
/// to read, or under a screen graphic that covers world labels).
/// </summary>
public readonly record struct WorldLabelSpot(Label Label, PixelRect Rect, float FontPixels, bool Hidden);
