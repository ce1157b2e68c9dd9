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
            throw FromFolder(full, e);
        }
        return full;
    }

    private const int ReadOnlyFileSystem = 30; // EROFS
    private const int NoSpace = 28;            // ENOSPC
    private const int AccessDenied = 13;       // EACCES
    private const int NotPermitted = 1;        // EPERM

    /// <summary>A failure to make or use the data folder.</summary>
    private static SaveStoreException FromFolder(string folder, Exception e)
    {
        if (FileOnTheWay(folder) is { } file)
            return new(folder, SaveProblem.FolderMissing, file == folder ? "it is a file, not a folder" : $"'{file}' on its path is a file, not a folder", e);
        return (e.HResult & 0xFFFF) switch
        {
            ReadOnlyFileSystem => new(folder, SaveProblem.NotWritable, "the folder is on a read-only file system", e),
            NoSpace => new(folder, SaveProblem.DiskFull, "the disk is full", e),
            AccessDenied or NotPermitted => new(folder, SaveProblem.NotWritable, "the folder may not be written", e),
            _ when e is UnauthorizedAccessException => new(folder, SaveProblem.NotWritable, "the folder may not be written", e),
            _ => new(folder, SaveProblem.FolderMissing, "the folder cannot be made", e),
        };
    }

    /// <summary>The folder itself, or the nearest of its parents, when it is a file.</summary>
    private static string? FileOnTheWay(string folder)
    {
        for (var p = folder; !string.IsNullOrEmpty(p); p = System.IO.Path.GetDirectoryName(p))
        {
            if (File.Exists(p)) return p;
            if (Directory.Exists(p)) return null;
        }
        return null;
    }
}
