using Microsoft.Data.Sqlite;

using Fernmoor.Engine.Storage;

namespace Fernmoor.Storage;

/// <summary>
/// The preference store in an embedded SQLite file. All values are read at open; a flush writes the
/// changed ones in one transaction. The file is held exclusively while open, so a second copy of the
/// game cannot write over it. Opening checks the file (not our save, another schema, damaged pages,
/// locked) and proves it can be written; a file that fails is reported with
/// <see cref="SaveStoreException"/> naming it and is never written to, and a new file that could not be
/// made is not left behind. A stored value that cannot be read is left out and named in
/// <see cref="PreferenceStoreBase.UnreadableKeys"/>.
/// </summary>
public sealed class SqlitePreferenceStore : PreferenceStoreBase
{
    private const int SchemaVersion = 1;
    private readonly SqliteConnection _connection;

    private SqlitePreferenceStore(string path, SqliteConnection connection, Contents contents)
        : base(contents.Values, contents.Unreadable)
    {
        Path = path;
        _connection = connection;
    }

    public string Path { get; }

    /// <exception cref="SaveStoreException">The file or its folder cannot be used; nothing was written.</exception>
    public static SqlitePreferenceStore Open(string path)
    {
        var folder = DataFolder.Prepare(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path)) ?? "");
        var full = System.IO.Path.Combine(folder, System.IO.Path.GetFileName(path));
        if (Directory.Exists(full)) throw new SaveStoreException(full, SaveProblem.NotASave, "it is a folder, not a save file");
        var existed = File.Exists(full);
        var hasData = existed && new FileInfo(full).Length > 0;
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = full,
            Mode = hasData ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 2,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Exec(connection, "PRAGMA locking_mode=EXCLUSIVE;");
            if (hasData)
            {
                CheckSchema(connection, full);
                CheckPages(connection, full);
            }
            // Take the write lock and write once now: a locked file, a read-only file or folder and a full
            // disk all fail here, before the game starts, rather than at its first save.
            using (var tx = connection.BeginTransaction(deferred: false))
            {
                if (!hasData)
                {
                    Exec(connection, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ival INTEGER, fval REAL, sval TEXT);", tx);
                    Exec(connection, $"CREATE TABLE meta (name TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL); INSERT INTO meta VALUES ('schema', {SchemaVersion});", tx);
                }
                else
                {
                    Exec(connection, "UPDATE meta SET value = value WHERE name = 'schema';", tx);
                }
                tx.Commit();
            }
            return new SqlitePreferenceStore(full, connection, ReadAll(connection));
        }
        catch (Exception e) when (e is SaveStoreException or SqliteException)
        {
            Close(connection);
            if (!existed) RemoveUnfinished(full);
            throw e as SaveStoreException ?? SaveFailures.FromSqlite(full, (SqliteException)e);
        }
    }

    private static void CheckSchema(SqliteConnection connection, string path)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT value FROM meta WHERE name = 'schema'";
        object? version;
        try
        {
            version = cmd.ExecuteScalar();
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 1)
        {
            throw new SaveStoreException(path, SaveProblem.NotASave, "it is a database, but not a save of this game", e);
        }
        if (version is not long v || v != SchemaVersion)
            throw new SaveStoreException(path, SaveProblem.NotASave, $"it is in an unknown save format ({version ?? "none"})");
    }

    /// <summary>A damaged page deep in the file reads fine until it is written over; the quick check finds it first.</summary>
    private static void CheckPages(SqliteConnection connection, string path)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check(1)";
        if (cmd.ExecuteScalar() is not "ok")
            throw new SaveStoreException(path, SaveProblem.Damaged, "part of the file is damaged");
    }

    private readonly record struct Contents(List<KeyValuePair<string, PreferenceValue>> Values, List<KeyValuePair<string, string>> Unreadable);

    private static Contents ReadAll(SqliteConnection connection)
    {
        var values = new List<KeyValuePair<string, PreferenceValue>>();
        var unreadable = new List<KeyValuePair<string, string>>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, ival, fval, sval, typeof(kind), typeof(ival), typeof(fval), typeof(sval) FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (Decode(reader, out var value) is { } why) unreadable.Add(new(key, why));
            else values.Add(new(key, value));
        }
        return new(values, unreadable);
    }

    /// <summary>Reads one row; a value this game never writes (a hand edit, another program) gives the reason instead.</summary>
    private static string? Decode(SqliteDataReader r, out PreferenceValue value)
    {
        value = default;
        var kind = r.GetString(5) == "integer" ? r.GetInt64(1) : -1;
        switch ((PreferenceKind)kind)
        {
            case PreferenceKind.Int:
                if (r.GetString(6) != "integer") return $"the whole number is stored as {r.GetString(6)}";
                var i = r.GetInt64(2);
                if (i is < int.MinValue or > int.MaxValue) return $"{i} is outside the range of a whole number";
                value = PreferenceValue.Of((int)i);
                return null;
            case PreferenceKind.Float:
                // The bit pattern in ival is the value; fval is the readable copy, used when the bits are absent.
                if (r.GetString(6) == "integer" && r.GetInt64(2) is >= int.MinValue and <= int.MaxValue and var bits)
                {
                    value = PreferenceValue.Of(BitConverter.Int32BitsToSingle((int)bits));
                    return null;
                }
                if (r.GetString(6) == "null" && r.GetString(7) is "real" or "integer" && r.GetDouble(3) is var d && Math.Abs(d) <= float.MaxValue)
                {
                    value = PreferenceValue.Of((float)d);
                    return null;
                }
                return "the number is stored in a form this game does not write";
            case PreferenceKind.Text:
                if (r.GetString(8) != "text") return $"the text is stored as {r.GetString(8)}";
                value = PreferenceValue.Of(r.GetString(4));
                return null;
            default:
                return $"its kind {(r.IsDBNull(1) ? "(none)" : r.GetValue(1))} is unknown";
        }
    }

    protected override void Write(IReadOnlyList<KeyValuePair<string, PreferenceValue>> changed)
    {
        try
        {
            WriteBatch(changed);
        }
        catch (SqliteException e)
        {
            throw SaveFailures.FromSqlite(Path, e);
        }
    }

    private void WriteBatch(IReadOnlyList<KeyValuePair<string, PreferenceValue>> changed)
    {
        using var tx = _connection.BeginTransaction(deferred: false);
        using var cmd = _connection.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = "INSERT INTO prefs (key, kind, ival, fval, sval) VALUES ($k, $kind, $i, $f, $s) " +
                          "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, ival = excluded.ival, fval = excluded.fval, sval = excluded.sval";
        var pk = cmd.Parameters.Add("$k", SqliteType.Text);
        var pkind = cmd.Parameters.Add("$kind", SqliteType.Integer);
        var pi = cmd.Parameters.Add("$i", SqliteType.Integer);
        var pf = cmd.Parameters.Add("$f", SqliteType.Real);
        var ps = cmd.Parameters.Add("$s", SqliteType.Text);
        foreach (var (key, v) in changed)
        {
            pk.Value = key;
            pkind.Value = (int)v.Kind;
            // A float keeps its exact bits in ival (NaN, infinities and -0 included); fval is a readable
            // copy for people looking at the file, left empty where SQLite has no such number.
            pi.Value = v.Kind switch
            {
                PreferenceKind.Int => v.Int,
                PreferenceKind.Float => BitConverter.SingleToInt32Bits(v.Float),
                _ => DBNull.Value,
            };
            pf.Value = v.Kind == PreferenceKind.Float && float.IsFinite(v.Float) ? (double)v.Float : DBNull.Value;
            ps.Value = v.Kind == PreferenceKind.Text ? v.Text : DBNull.Value;
            cmd.ExecuteNonQuery();
        }
        tx.Commit();
    }

    /// <summary>Test hook: caps the file's size in pages, so the next writes fail as on a full disk.</summary>
    internal void LimitPages(int pages) => Exec(_connection, $"PRAGMA max_page_count = {pages};");

    private static void Exec(SqliteConnection c, string sql, SqliteTransaction? tx = null)
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static void Close(SqliteConnection connection)
    {
        try
        {
            connection.Dispose();
        }
        catch (SqliteException)
        {
            // Closing after a failed open or write has nothing left to lose.
        }
    }

    /// <summary>A save that was being made and failed leaves no empty file (nor its journal) behind.</summary>
    private static void RemoveUnfinished(string file)
    {
        foreach (var p in new[] { file, file + "-journal" })
        {
            try
            {
                if (File.Exists(p)) File.Delete(p);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // It could not be made in the first place, or cannot be removed; the failure is reported either way.
            }
        }
    }

    /// <summary>Closes the file without flushing (an orderly shutdown flushes first).</summary>
    protected override void Close() => Close(_connection);
}
