namespace Fernmoor.Engine.Storage;

/// <summary>Where the game keeps its save: XDG_DATA_HOME/fernmoor (or ~/.local/share/fernmoor) unless overridden.</summary>
public static class DataFolder
{
    public const string SaveFileName = "save.db";

    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "fernmoor");
    }

    public static string SavePath(string dataDirectory) => Path.Combine(dataDirectory, SaveFileName);

    /// <summary>Makes the data folder when it is missing and returns its full path.</summary>
    /// <exception cref="SaveStoreException">The path is empty, names a file, or the folder cannot be made.</exception>
    public static string Prepare(string dataDirectory)
    {
        if (string.IsNullOrWhiteSpace(dataDirectory))
            throw new SaveStoreException(dataDirectory ?? "", SaveProblem.FolderMissing, "no data folder was named");
        string full;
        try
        {
            full = Path.GetFullPath(dataDirectory);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new SaveStoreException(dataDirectory, SaveProblem.FolderMissing, "the folder's name is not a usable path", e);
        }
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw SaveFailures.FromFolder(full, e);
        }
        return full;
    }
}
