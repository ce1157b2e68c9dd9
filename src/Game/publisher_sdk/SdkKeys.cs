using System.Text.Json;
using Fernmoor.Game.Shared;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// The three deployment keys, read at start from environment variables of the same names or from
/// keys.json in the data folder. Never built in; <see cref="ToString"/> never shows them.
/// </summary>
public sealed class SdkKeys
{
    public const string MediationKeyName = "VORLANE_MEDIATION_KEY";
    public const string AttributionApiKeyName = "VORLANE_ATTRIBUTION_API_KEY";
    public const string AttributionSecretKeyName = "VORLANE_ATTRIBUTION_SECRET_KEY";
    public const string FileName = "keys.json";

    /// <summary>Three keys fit in far less; anything bigger is not a keys file.</summary>
    public const int MaxFileBytes = 64 * 1024;

    public static readonly string[] Names = [MediationKeyName, AttributionApiKeyName, AttributionSecretKeyName];

    private readonly Dictionary<string, string> _values;

    private SdkKeys(Dictionary<string, string> values, IReadOnlyList<string> missing)
    {
        _values = values;
        Missing = missing;
    }

    public string Mediation => Get(MediationKeyName);

    public string AttributionApi => Get(AttributionApiKeyName);

    public string AttributionSecret => Get(AttributionSecretKeyName);

    /// <summary>Names of the keys that neither source supplied.</summary>
    public IReadOnlyList<string> Missing { get; }

    public static SdkKeys Empty { get; } = new(new Dictionary<string, string>(), Names);

    public string Get(string name) => _values.GetValueOrDefault(name, "");

    /// <summary>The environment wins over the file; a file that cannot be read counts as absent.</summary>
    public static SdkKeys Read(Func<string, string?> environment, string? dataDirectory, Action<string>? reportBadFile = null)
    {
        var file = ReadFile(dataDirectory, reportBadFile);
        var values = new Dictionary<string, string>();
        var missing = new List<string>();
        foreach (var name in Names)
        {
            var value = environment(name);
            if (string.IsNullOrEmpty(value)) value = file.GetValueOrDefault(name);
            if (string.IsNullOrEmpty(value)) missing.Add(name);
            else values[name] = value;
        }
        return new SdkKeys(values, missing);
    }

    private static Dictionary<string, string> ReadFile(string? dataDirectory, Action<string>? reportBadFile)
    {
        var result = new Dictionary<string, string>();
        if (dataDirectory is null) return result;
        var text = SmallFile.Read(Path.Combine(dataDirectory, FileName), MaxFileBytes, out var refusal);
        if (refusal is not null)
        {
            reportBadFile?.Invoke(Unread(refusal));
            return result;
        }
        if (text is null) return result;
        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) result[p.Name] = p.Value.GetString() ?? "";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The message names the file only: the parser's text could quote a value.
            reportBadFile?.Invoke(Unread("it is not a JSON object of keys"));
        }
        return result;
    }

    private static string Unread(string why) => $"{FileName} in the data folder is not read ({why}); its keys are taken as unset";

    public override string ToString() => $"SdkKeys(set: {Names.Length - Missing.Count} of {Names.Length})";
}
