namespace Fernmoor.Engine.Storage;

/// <summary>One stored value of one kind.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string Text)
{
    public static PreferenceValue Of(int v) => new(PreferenceKind.Int, v, 0f, "");

    public static PreferenceValue Of(float v) => new(PreferenceKind.Float, 0, v, "");

    public static PreferenceValue Of(string v) => new(PreferenceKind.Text, 0, 0f, v ?? "");

    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PreferenceKind.Float => Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => Text,
    };
}
