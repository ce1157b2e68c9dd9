using Fernmoor.Engine.Storage;

namespace Fernmoor.Desktop;

/// <summary>The window's command line.</summary>
public sealed record DesktopOptions
{
    public const string Usage = """
        Usage: Fernmoor [options]
          --data-dir DIR     the save folder (default: the user's data folder)
          --frames N         quit after N frames (prints frame times on exit)
          --screenshot FILE  write the last frame as a PNG
          --size WxH         window size in pixels (default 1280x720)
          --scene N          open the scene with build index N instead of the first scene
          --uncapped         draw as fast as possible (for frame-time measurements)
          --overview         look over the world from high above the start (for checking a world's layout)
          --help             show this help
        """;

    public string DataDirectory { get; init; } = DataFolder.Default();

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public int? Scene { get; init; }

    public bool Help { get; init; }

    public bool Uncapped { get; init; }

    public bool Overview { get; init; }

    /// <summary>Parses the arguments; a bad one gives the reason in <paramref name="error"/> and null.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                o = o with { Help = true };
                continue;
            }
            if (name is "--uncapped" or "--overview")
            {
                o = name == "--uncapped" ? o with { Uncapped = true } : o with { Overview = true };
                continue;
            }
            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value";
                return null;
            }
            var value = args[++i];
            switch (name)
            {
                case "--data-dir":
                    o = o with { DataDirectory = value };
                    break;
                case "--frames" when int.TryParse(value, out var n) && n > 0:
                    o = o with { Frames = n };
                    break;
                case "--screenshot":
                    o = o with { Screenshot = value };
                    break;
                case "--size" when TryParseSize(value, out var w, out var h):
                    o = o with { Width = w, Height = h };
                    break;
                case "--scene" when int.TryParse(value, out var s) && s >= 0:
                    o = o with { Scene = s };
                    break;
                case "--frames" or "--size" or "--scene":
                    error = $"{name} does not take '{value}'";
                    return null;
                default:
                    error = $"unknown option {name}";
                    return null;
            }
        }
        return o;
    }

    private static bool TryParseSize(string value, out int width, out int height)
    {
        width = height = 0;
        var parts = value.Split('x', 'X');
        return parts.Length == 2 && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
