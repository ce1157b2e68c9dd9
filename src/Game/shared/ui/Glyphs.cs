namespace Fernmoor.Game.Shared.Ui;

/// <summary>
/// The few characters beyond printable ASCII that the interface's texts use. The window's font is loaded with
/// ASCII and these, so a text with any other character would draw a box in its place.
/// </summary>
public static class Glyphs
{
    /// <summary>Points a world label down at the spot it names.</summary>
    public const char DownArrow = '\u25BC';

    /// <summary>Leads a hint at what to do next.</summary>
    public const char PointingHand = '\u261B';

    public static readonly IReadOnlyList<char> BeyondAscii = [DownArrow, PointingHand];

    /// <summary>What stands in for one of them in a font that lacks it (the window library's own built-in font).</summary>
    public static char AsciiStandIn(char c) => c switch
    {
        DownArrow => 'v',
        PointingHand => '>',
        _ => '?',
    };
}
