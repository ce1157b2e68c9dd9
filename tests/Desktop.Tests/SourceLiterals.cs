/*
 * Collects the literals of C# source in one pass, without parsing the language. Of walks the text
 * by an index that stands at the start of a token on each turn, and tries comments first, then raw
 * strings, then ordinary quotes. Since a literal or comment is consumed whole, comment signs
 * inside a string and quotes inside a comment are not mistaken for the real thing. Verbatim and
 * Regular take the index at the opening quote and leave it past the literal.
 */
using System.Globalization;
using System.Text;

namespace Fernmoor.Desktop.Tests;

/// <summary>
/// The string and character literals of C# source, as the compiler reads them (escapes turned into their
/// characters), with the line each starts on; comments are skipped. Enough of the language for the game's sources.
/// </summary>
internal static class SourceLiterals
{
    public static List<(int Line, string Text)> Of(string source)
    {
        var found = new List<(int, string)>();
        var line = 1;
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (c == '\n') line++;
            if (At(source, i, "//"))
            {
                while (i < source.Length && source[i] != '\n') i++;
                // The index rests on the newline, not past it, so that the next turn counts the
                // line.
                continue;
            }
            if (At(source, i, "/*"))
            {
                var end = source.IndexOf("*/", i + 2, StringComparison.Ordinal);
                // A comment that is never closed runs to the end of the source.
                end = end < 0 ? source.Length : end + 2;
                line += source.AsSpan(i, end - i).Count('\n');
                i = end;
                continue;
            }
            // Must come before the single quote test, which would read the first two quotes as an
            // empty string. The text is taken as it stands, with no escapes.
            if (At(source, i, "\"\"\""))
            {
                var end = source.IndexOf("\"\"\"", i + 3, StringComparison.Ordinal);
                end = end < 0 ? source.Length : end;
                found.Add((line, source[(i + 3)..end]));
                line += source.AsSpan(i, end - i).Count('\n');
                // For an unclosed string this goes past the end of the source, which simply ends
                // the loop.
                i = end + 3;
                continue;
            }
            if (c == '"' || c == '\'')
            {
                // Looks back from the quote for the prefix: '@' directly before it covers both @"
                // and $@", and the second test covers @$".
                var verbatim = c == '"' && i > 0 && (source[i - 1] == '@' || (i > 1 && source[i - 1] == '$' && source[i - 2] == '@'));
                // A verbatim string may span lines and move the count on, so the line it starts on
                // is kept first.
                var start = line;
                found.Add((start, verbatim ? Verbatim(source, ref i, ref line) : Regular(source, ref i, c)));
                continue;
            }
            i++;
        }
        return found;
    }

    /// <summary>
    /// Near the end of the source fewer characters are left to compare, which gives no match rather
    /// than an exception.
    /// </summary>
    private static bool At(string s, int i, string what) => string.CompareOrdinal(s, i, what, 0, what.Length) == 0;

    private static string Verbatim(string s, ref int i, ref int line)
    {
        var text = new StringBuilder();
        for (i++; i < s.Length; i++)
        {
            if (s[i] == '"')
            {
                // A doubled quote stands for one and does not end the string: @"a""b" gives a"b.
                if (i + 1 < s.Length && s[i + 1] == '"') { text.Append('"'); i++; continue; }
                i++;
                break;
            }
            if (s[i] == '\n') line++;
            text.Append(s[i]);
        }
        return text.ToString();
    }

    private static string Regular(string s, ref int i, char quote)
    {
        var text = new StringBuilder();
        for (i++; i < s.Length && s[i] != quote && s[i] != '\n'; i++)
        {
            if (s[i] != '\\' || i + 1 >= s.Length)
            {
                text.Append(s[i]);
                continue;
            }
            i++;
            var digits = s[i] switch { 'u' => 4, 'U' => 8, 'x' => HexRun(s, i + 1), _ => 0 };
            if (digits == 0)
            {
                text.Append(s[i] switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => s[i] });
                continue;
            }
            text.Append(char.ConvertFromUtf32(int.Parse(s.AsSpan(i + 1, digits), NumberStyles.HexNumber, CultureInfo.InvariantCulture)));
            // Stops on the last digit, as the loop's own step moves past it: for \x41 two digits
            // are read, 'A' is added and the index ends on the 1.
            i += digits;
        }
        i++;
        return text.ToString();
    }

    private static int HexRun(string s, int from)
    {
        var n = 0;
        while (n < 4 && from + n < s.Length && Uri.IsHexDigit(s[from + n])) n++;
        return n;
    }
}
