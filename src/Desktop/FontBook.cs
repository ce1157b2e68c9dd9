using System.Numerics;
using Fernmoor.Engine.UI;
using Fernmoor.Game.Shared.Ui;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>
/// The interface font: a TrueType font found on the system, or Raylib's built-in font when there is none.
/// Text is laid out in a rectangle (top-left pixels) with wrapping and the label's alignment. The font holds
/// <see cref="CodePoints"/> only; the built-in font, ASCII only, draws the interface's few others as ASCII stand-ins.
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

    /// <summary>The characters loaded: printable ASCII and the few beyond it that the interface's texts use.</summary>
    public static readonly int[] CodePoints = [.. Enumerable.Range(0x20, 0x7F - 0x20), .. Glyphs.BeyondAscii.Select(c => (int)c)];

    private readonly bool _owned;

    public FontBook(Action<string> log)
    {
        var path = Preferred.FirstOrDefault(File.Exists) ?? AnyTrueType();
        if (path is not null)
        {
            Font = Raylib.LoadFontEx(path, LoadSize, CodePoints, CodePoints.Length);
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

    public unsafe Vector2 Measure(string text, float size)
    {
        fixed (byte* utf8 = Utf8(text, stackalloc byte[StackBytes])) return Raylib.MeasureTextEx(Font, (sbyte*)utf8, size, Spacing(size));
    }

    // Raylib takes zero-terminated UTF-8. A text is encoded on the stack at each call (a long one into a buffer kept
    // for it), so a counter that changes every second costs no allocation.
    private const int StackBytes = 256;
    private byte[] _long = [];

    private Span<byte> Utf8(string text, Span<byte> stack)
    {
        var count = System.Text.Encoding.UTF8.GetByteCount(text) + 1;
        var buffer = count <= stack.Length ? stack : _long.Length >= count ? _long : _long = new byte[count];
        var written = System.Text.Encoding.UTF8.GetBytes(text, buffer);
        buffer[written] = 0;
        return buffer[..(written + 1)];
    }

    /// <summary>Draws text inside a rectangle given by its top-left corner, wrapping at the rectangle's width.</summary>
    public void Draw(string text, float x, float y, float width, float height, float size, TextAlignment alignment, Color color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return;
        var layout = LayoutOf(text, size, width);
        var lines = layout.Lines;
        var lineHeight = size * 1.15f;
        var block = lines.Length * lineHeight;
        var top = alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => y,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => y + height - block,
            _ => y + (height - block) * 0.5f,
        };
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var w = layout.Widths[i];
            var left = alignment switch
            {
                TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => x,
                TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => x + width - w,
                _ => x + (width - w) * 0.5f,
            };
            DrawLine(line, new Vector2(MathF.Round(left), MathF.Round(top)), size, color);
            top += lineHeight;
        }
    }

    private unsafe void DrawLine(string line, Vector2 at, float size, Color color)
    {
        fixed (byte* utf8 = Utf8(line, stackalloc byte[StackBytes])) Raylib.DrawTextEx(Font, (sbyte*)utf8, at, size, Spacing(size), color);
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
    }

    // Wrapping and measuring build strings, so each text's layout is kept until the text, size or width changes.
    private sealed record Layout(string[] Lines, float[] Widths);

    private const int MaxLayouts = 1024;
    private readonly Dictionary<(string Text, float Size, float Width), Layout> _layouts = new();
    private readonly Layout _singleLine = new([""], [0f]);

    private Layout LayoutOf(string text, float size, float width)
    {
        // A single line that fits (most labels, and world labels, whose size follows the camera) needs no layout.
        if (!text.Contains('\n'))
        {
            var w = Measure(text, size).X;
            if (width <= 0f || w <= width)
            {
                _singleLine.Lines[0] = text;
                _singleLine.Widths[0] = w;
                return _singleLine;
            }
        }
        if (_layouts.TryGetValue((text, size, width), out var layout)) return layout;
        if (_layouts.Count >= MaxLayouts) _layouts.Clear();
        layout = Wrapped(text, size, width);
        _layouts[(text, size, width)] = layout;
        return layout;
    }

    // Apart from the lookup: a lambda that captures the size would make its closure at every call of the caller.
    private Layout Wrapped(string text, float size, float width)
    {
        var lines = Wrap(text, size, width).ToArray();
        var widths = new float[lines.Length];
        for (var i = 0; i < lines.Length; i++) widths[i] = Measure(lines[i], size).X;
        return new Layout(lines, widths);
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
