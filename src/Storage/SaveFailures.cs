/*
 * Turns an SqliteException into a SaveStoreException by its primary error code, passing the
 * original along. SqlitePreferenceStore throws the result when opening or writing fails.
 */
using Microsoft.Data.Sqlite;

using Fernmoor.Engine.Storage;

namespace Fernmoor.Storage;

/// <summary>Turns SQLite failures into a <see cref="SaveStoreException"/> in plain words.</summary>
internal static class SaveFailures
{
    /// <summary>
    /// Three arms share this code and only their guards and order tell them apart: a link first,
    /// then a missing folder, then the unguarded arm.
    /// </summary>
    private const int CannotOpen = 14;         // SQLITE_CANTOPEN

    /// <summary>
    /// Returns the exception for the caller to throw. Code 14 with no link and no parent folder
    /// gives FolderMissing; unlisted codes reach the last arm, which shows the extended code.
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
}
