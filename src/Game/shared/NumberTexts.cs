using System.Globalization;

namespace Fernmoor.Game.Shared;

/// <summary>
/// The texts of small whole numbers, made together the first time one of them is asked for: a bar shows its
/// full number when the world is built, and the running drain that counts it down every few steps then shows
/// numbers whose texts already exist instead of making a new string each time.
/// </summary>
public static class NumberTexts
{
    /// <summary>Larger numbers (and negative ones) get a fresh text each time.</summary>
    public const int Cached = 4096;

    private static string[] _texts = [];

    public static string Of(int number)
    {
        if (number < 0 || number >= Cached) return number.ToString(CultureInfo.InvariantCulture);
        var texts = _texts;
        return number < texts.Length ? texts[number] : Grow(number)[number];
    }

    // Made in a fresh array and published whole, so a host on another thread reads either table complete.
    private static string[] Grow(int number)
    {
        var old = _texts;
        var texts = new string[Math.Min(Cached, Math.Max(number + 1, Math.Max(256, old.Length * 2)))];
        old.CopyTo(texts, 0);
        for (var i = old.Length; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        _texts = texts;
        return texts;
    }
}
