using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Fernmoor.Engine.Core;

namespace Fernmoor.Game.PublisherSdk;

/// <summary>
/// Typed assets by resource path, read from the JSON files under <see cref="Root"/> (shipped next to
/// the game) plus any added in code. A file names its type in "$type"; its other members fill the
/// type's public fields. A file that cannot be read is logged with its name and skipped.
/// </summary>
public sealed class GameResources : EngineSystem
{
    public const string TypeMember = "$type";

    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
    };

    private readonly List<(string Path, object Asset)> _added = new();

    /// <summary>The resources folder; null reads no files.</summary>
    public string? Root { get; set; } = DefaultRoot;

    public static string DefaultRoot => System.IO.Path.Combine(AppContext.BaseDirectory, "Resources");

    public void Add(string path, object asset) => _added.Add((Normalise(path), asset));

    /// <summary>Every asset of type <typeparamref name="T"/> at or under <paramref name="path"/> ("" is the whole root).</summary>
    public List<T> LoadAll<T>(string path) where T : class
    {
        path = Normalise(path);
        var found = new List<T>();
        foreach (var (assetPath, asset) in _added)
            if (asset is T t && Under(assetPath, path)) found.Add(t);
        if (Root is null) return found;
        var folder = path.Length == 0 ? Root : System.IO.Path.Combine(Root, path);
        var files = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories)
            : File.Exists(folder + ".json") ? [folder + ".json"] : [];
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
            if (Read<T>(file) is { } asset) found.Add(asset);
        return found;
    }

    private T? Read<T>(string file) where T : class
    {
        try
        {
            if (JsonNode.Parse(File.ReadAllText(file), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) is not JsonObject node)
                throw new JsonException("the file holds no object");
            if (node[TypeMember]?.GetValue<string>() != typeof(T).Name) return null;
            node.Remove(TypeMember);
            return node.Deserialize<T>(ReadOptions) ?? throw new JsonException("the file holds no value");
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or NotSupportedException or FormatException)
        {
            Engine.Log.Error($"Resource file '{System.IO.Path.GetFileName(file)}' cannot be read: {e.Message}");
            return null;
        }
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');

    private static bool Under(string assetPath, string path) =>
        path.Length == 0 || assetPath == path || assetPath.StartsWith(path + "/", StringComparison.Ordinal);
}
