using System.Numerics;
using Fernmoor.Engine.UI;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>
/// The interface font: a TrueType font found on the system, or Raylib's built-in font when there is none.
/// Text is laid out in a rectangle (top-left pixels) with wrapping and the label's alignment.
/// </summary>
internal sealed class FontBook : IDisposable
{
    private const int LoadSize = 48;

    private static readonly string[] Preferred =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    ];

    private readonly bool _owned;

    public FontBook(Action<string> log)
    {
        var path = Preferred.FirstOrDefault(File.Exists) ?? AnyTrueType();
        if (path is not null)
        {
            Font = Raylib.LoadFontEx(path, LoadSize, null!, 0);
            if (Raylib.IsFontValid(Font) && Font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
                _owned = true;
                log($"interface font: {path}");
                return;
            }
        }
        Font = Raylib.GetFontDefault();
        log("no TrueType font found on this system; using the built-in font");
    }

    public Font Font { get; }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    /// <summary>Draws text inside a rectangle given by its top-left corner, wrapping at the rectangle's width.</summary>
    public void Draw(string text, float x, float y, float width, float height, float size, TextAlignment alignment, Color color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return;
        var lines = Wrap(text, size, width);
        var lineHeight = size * 1.15f;
        var block = lines.Count * lineHeight;
        var top = alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => y,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => y + height - block,
            _ => y + (height - block) * 0.5f,
        };
        foreach (var line in lines)
        {
            var w = Measure(line, size).X;
            var left = alignment switch
            {
                TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => x,
                TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => x + width - w,
                _ => x + (width - w) * 0.5f,
            };
            Raylib.DrawTextEx(Font, line, new Vector2(MathF.Round(left), MathF.Round(top)), size, Spacing(size), color);
            top += lineHeight;
        }
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }

    private List<string> Wrap(string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (width <= 0f)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var attempt = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Measure(attempt, size).X > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = attempt;
            }
            lines.Add(line);
        }
        return lines;
    }

    private static float Spacing(float size) => size / 24f;

    private static string? AnyTrueType()
    {
        foreach (var dir in new[] { "/usr/share/fonts", "/usr/local/share/fonts" })
        {
            if (!Directory.Exists(dir)) continue;
            var found = Directory.EnumerateFiles(dir, "*.ttf", SearchOption.AllDirectories).FirstOrDefault();
            if (found is not null) return found;
        }
        return null;
    }
}
