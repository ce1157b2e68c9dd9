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
}
