using Fernmoor.Engine.Rendering;

namespace Fernmoor.Engine.UI;

/// <summary>One debug label: an area in pixels from the top left (y down), its text and look.</summary>
public readonly record struct OverlayLabel(float X, float Y, float Width, float Height, string Text, int FontSize, Color Color, TextAlignment Alignment);
