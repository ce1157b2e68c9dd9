namespace Fernmoor.Engine.Storage;

/// <summary>One stored value of one kind.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string Text)
{
    public static PreferenceValue Of(int v) => new(PreferenceKind.Int, v, 0f, "");

    public static PreferenceValue Of(float v) => new(PreferenceKind.Float, 0, v, "");

    public static PreferenceValue Of(string v) => new(PreferenceKind.Text, 0, 0f, Storable(v ?? ""));

    /// <summary>
    /// Text as the save file holds it: a lone half of a surrogate pair cannot be stored and comes back as
    /// U+FFFD, so it reads that way from the start, in every store.
    /// </summary>
    private static string Storable(string text)
    {
        foreach (var c in text)
        {
            if (char.IsSurrogate(c)) return System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(text));
        }
        return text;
    }

    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PreferenceKind.Float => Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => Text,
    };
}
