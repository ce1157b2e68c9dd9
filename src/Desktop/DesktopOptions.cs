/*
 * Turns the command line into an immutable record of settings. Parse walks the arguments once,
 * looks each up in the table and lets the entry's function return a changed copy, or null to
 * refuse the value. The help text is built from the same table, so an option added there is both
 * parsed and documented. Nothing is printed here: the caller gets either the options or an error
 * text.
 */
using System.Text;
using Fernmoor.Engine.Storage;

namespace Fernmoor.Desktop;

/// <summary>The window's command line: one table of options, each a flag or a name with one value.</summary>
public sealed record DesktopOptions
{
    /// <summary>Exit statuses, also listed in the help.</summary>
    public const int ExitBadOption = 64, ExitNoDisplay = 69, ExitCannotStart = 2, ExitUnsaved = 3, ExitScreenshotFailed = 4;

    /// <summary>
    /// Value is the placeholder shown in the help, such as DIR; null marks a flag, which takes no
    /// following word.
    /// </summary>
    private sealed record Option(string Name, string? Value, string Help, Func<DesktopOptions, string, DesktopOptions?> Apply)
    {
        public bool IsFlag => Value is null;
    }

    private static Option Flag(string name, string help, Func<DesktopOptions, DesktopOptions> apply) => new(name, null, help, (o, _) => apply(o));

    /// <summary>
    /// Must stay above Usage: static initialisers run in textual order, and BuildUsage reads this
    /// array.
    /// </summary>
    private static readonly Option[] Table =
    [
        new("--data-dir", "DIR", "the save folder (default: the user's data folder)",
            (o, v) => string.IsNullOrWhiteSpace(v) ? null : o with { DataDirectory = v }),
        new("--frames", "N", "quit after N frames (prints frame times on exit)",
            (o, v) => int.TryParse(v, out var n) && n > 0 ? o with { Frames = n } : null),
        new("--screenshot", "FILE", "write the last frame as a PNG",
            (o, v) => v.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && v.Length > 4 ? o with { Screenshot = v } : null),
        new("--size", "WxH", "window size in pixels (default 1280x720)",
            (o, v) => TryParseSize(v, out var w, out var h) ? o with { Width = w, Height = h } : null),
        new("--scene", "N", "open the scene with build index N instead of the first scene",
            (o, v) => int.TryParse(v, out var s) && s >= 0 ? o with { Scene = s } : null),
        Flag("--uncapped", "draw as fast as possible (for frame-time measurements)", o => o with { Uncapped = true }),
        Flag("--overview", "look over the world from high above the start (for checking a world's layout)", o => o with { Overview = true }),
        Flag("--dev", "developer tools: the SDK test panel, the log console, the frame time", o => o with { Dev = true }),
        Flag("--help", "show this help", o => o with { Help = true }),
    ];

    public static string Usage { get; } = BuildUsage();

    /// <summary>
    /// Evaluated for every new record, even when --data-dir replaces it later; copies made by
    /// "with" do not evaluate it again.
    /// </summary>
    public string DataDirectory { get; init; } = DataFolder.Default();

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public int? Scene { get; init; }

    public bool Help { get; init; }

    public bool Uncapped { get; init; }

    public bool Overview { get; init; }

    public bool Dev { get; init; }

    /// <summary>Parses the arguments; a bad one gives a one-line reason in <paramref name="error"/> and null.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        // Starts from the defaults and is replaced after each option, so a repeated one takes its
        // last value: "--frames 5 --frames 9" gives 9.
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i] == "-h" ? "--help" : args[i];
            var option = Array.Find(Table, x => x.Name == name);
            if (option is null)
            {
                error = $"unknown option '{args[i]}'";
                return null;
            }
            var value = "";
            if (!option.IsFlag)
            {
                // A word that looks like an option is not taken as a value, so a folder named
                // "--x" is refused. A single dash passes: in "--frames -5" the -5 is taken, then
                // refused by the option's own check.
                if (i + 1 >= args.Count || IsOptionName(args[i + 1]))
                {
                    // "--frames --bogus": the stray word is what the player got wrong.
                    error = i + 1 < args.Count && !Array.Exists(Table, x => x.Name == args[i + 1])
                        ? $"unknown option '{args[i + 1]}'"
                        : $"{name} needs a value ({option.Value})";
                    return null;
                }
                // Steps past the value, so the loop does not read it as an option.
                value = args[++i];
            }
            // Only options with a value can fail here, since each flag's function returns a copy.
            if (option.Apply(o, value) is not { } next)
            {
                error = $"{name} does not take '{value}' ({option.Value}: {option.Help})";
                return null;
            }
            o = next;
        }
        return o;
    }

    private static bool IsOptionName(string word) => word.StartsWith("--", StringComparison.Ordinal) || word == "-h";

    /// <summary>
    /// Both sides must be 64 to 16384: "1280x720" passes, "40x720" is too narrow and "800x600x2"
    /// has three parts. On failure the outputs may hold partly parsed numbers, so use them only
    /// when this returns true.
    /// </summary>
    private static bool TryParseSize(string value, out int width, out int height)
    {
        width = height = 0;
        var parts = value.Split('x', 'X');
        return parts.Length == 2 && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }

    private static string BuildUsage()
    {
        var text = new StringBuilder("Usage: Fernmoor [options]\n");
        // The name column is 19 wide; the longest entry, "--screenshot FILE", takes 17, which
        // leaves two spaces before its help. A longer one would run into its text. Trimming drops
        // the space a flag's missing value leaves.
        foreach (var option in Table)
            text.Append($"  {(option.Name + " " + option.Value).TrimEnd(),-19}{option.Help}\n");
        text.Append($"Exit status: 0 done, {ExitCannotStart} the save cannot be used, {ExitUnsaved} the latest progress could not be saved, ");
        text.Append($"{ExitScreenshotFailed} the screenshot could not be written, {ExitBadOption} a bad option, {ExitNoDisplay} no display (or it went away; the progress is saved first).");
        return text.ToString();
    }
}
