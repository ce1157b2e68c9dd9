/*
 * Maps low-level failures to a SaveProblem and a plain reason, keeping the caught exception as the
 * inner one. The methods return the new exception rather than throw it. FromSqlite chooses by
 * SQLite's error code; FromFolder first asks FileOnTheWay whether a file blocks the path, and only
 * then reads the system error number.
 */
using Microsoft.Data.Sqlite;

namespace Fernmoor.Engine.Storage;

/// <summary>Turns SQLite and file-system failures into a <see cref="SaveStoreException"/> in plain words.</summary>
internal static class SaveFailures
{
    private const int ReadOnlyFileSystem = 30; // EROFS
    private const int NoSpace = 28;            // ENOSPC
    private const int AccessDenied = 13;       // EACCES
    private const int NotPermitted = 1;        // EPERM

    private const int CannotOpen = 14;         // SQLITE_CANTOPEN

    /// <summary>
    /// The order of the CannotOpen arms matters: a link is reported with its target first, then a
    /// missing folder, and what remains counts as not writable.
    /// </summary>
    public static SaveStoreException FromSqlite(string file, SqliteException e) => e.SqliteErrorCode switch
    {
        CannotOpen when new FileInfo(file).LinkTarget is { } target =>
            new(file, SaveProblem.Other, $"it is a link to '{target}', which cannot be opened", e),
        5 or 6 => new(file, SaveProblem.InUse, "it is in use by another copy of the game", e),
        3 or 8 or 23 => new(file, SaveProblem.NotWritable, "the file or its folder may not be written", e),
        11 => new(file, SaveProblem.Damaged, "part of the file is damaged", e),
        13 => new(file, SaveProblem.DiskFull, "the disk is full", e),
        CannotOpen when !Directory.Exists(System.IO.Path.GetDirectoryName(file)) => new(file, SaveProblem.FolderMissing, "its folder does not exist", e),
        CannotOpen => new(file, SaveProblem.NotWritable, "its folder may not be written", e),
        26 => new(file, SaveProblem.NotASave, "it is not a save file", e),
        10 => new(file, SaveProblem.Other, $"the disk could not be read or written (storage error {e.SqliteExtendedErrorCode})", e),
        _ => new(file, SaveProblem.Other, $"an unexpected storage error {e.SqliteExtendedErrorCode}", e),
    };

    /// <summary>A failure to make or use the data folder.</summary>
    public static SaveStoreException FromFolder(string folder, Exception e)
    {
        if (FileOnTheWay(folder) is { } file)
            return new(folder, SaveProblem.FolderMissing, file == folder ? "it is a file, not a folder" : $"'{file}' on its path is a file, not a folder", e);
        // The low 16 bits are compared with the errno values above. An UnauthorizedAccessException
        // normally carries 0x80070005, whose low part is 5 and matches none of them, so the type
        // test below catches it.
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
        // Walks upwards until something exists. For /a/b/c where /a/b is a file, the first pass
        // finds nothing and the second returns /a/b; an existing directory ends the search with
        // null.
        for (var p = folder; !string.IsNullOrEmpty(p); p = System.IO.Path.GetDirectoryName(p))
        {
            if (File.Exists(p)) return p;
            if (Directory.Exists(p)) return null;
        }
        return null;
    }
}
