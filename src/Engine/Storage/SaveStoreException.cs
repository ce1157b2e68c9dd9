namespace Fernmoor.Engine.Storage;

/// <summary>The save file exists but cannot be used. The file has been left exactly as it was.</summary>
public sealed class SaveStoreException(string path, string reason, Exception? inner = null)
    : Exception($"The save file '{path}' cannot be read ({reason}). It has been left untouched; move or repair it to play.", inner)
{
    public string Path { get; } = path;

    public string Reason { get; } = reason;
}
