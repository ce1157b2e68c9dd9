/*
 * Blends, scales and converts colours for drawing, cutting each channel down to a whole byte
 * rather than rounding it.
 */
using Raylib_cs;
using EngineColor = Fernmoor.Engine.Rendering.Color;

namespace Fernmoor.Desktop;

internal static class ColorMath
{
    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the result between a and b, so the byte casts cannot overflow: 0 to 255 at 0.5
        // gives 127.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>
    /// Alpha is left as it is; a channel of 200 at factor 1.5 stops at 255.
    /// </summary>
    public static Color Scale(Color c, float f) =>
        new((byte)Math.Clamp(c.R * f, 0, 255), (byte)Math.Clamp(c.G * f, 0, 255), (byte)Math.Clamp(c.B * f, 0, 255), c.A);

    /// <summary>The engine's linear 0..1 colour as Raylib's bytes, clamped.</summary>
    public static Color From(EngineColor c) =>
        new((byte)(Math.Clamp(c.R, 0f, 1f) * 255f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f), (byte)(Math.Clamp(c.B, 0f, 1f) * 255f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f));
}
