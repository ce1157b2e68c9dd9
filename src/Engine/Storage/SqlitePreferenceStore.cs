/*
 * Opens or creates an SQLite file, hands its rows to the base class and later upserts the changed
 * ones. Open is the way in: it checks the schema of a filled file or creates the tables of a new
 * one, takes the write lock, and passes the rows from ReadAll to the private constructor. The
 * instance then owns that one connection until Dispose, and Write uses it for each batch.
 */
using Microsoft.Data.Sqlite;

namespace Fernmoor.Engine.Storage;

/// <summary>
/// The preference store in an embedded SQLite file. All values are read at open; a flush writes the
/// changed ones in one transaction. The file is held exclusively while open, so a second copy of the
/// game cannot write over it. A file that is not our save (not a database, another schema, locked)
/// raises <see cref="SaveStoreException"/> naming the file, and is never written to.
/// </summary>
public sealed class SqlitePreferenceStore : PreferenceStoreBase
{
    private const int SchemaVersion = 1;
    private readonly SqliteConnection _connection;

    private SqlitePreferenceStore(string path, SqliteConnection connection, IEnumerable<KeyValuePair<string, PreferenceValue>> values)
        : base(values)
    {
        Path = path;
        _connection = connection;
    }

    public string Path { get; }

    public static SqlitePreferenceStore Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        // A zero-length file counts as new: it gets its tables instead of failing the schema
        // check.
        var exists = File.Exists(full) && new FileInfo(full).Length > 0;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        // ReadWrite makes the open fail, not create an empty save, if the file vanishes after the
        // check above. Without pooling, Dispose really closes the file and frees its lock. A held
        // lock is waited on for about 2 seconds before it counts as busy.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = full,
            Mode = exists ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 2,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // Must come before the first lock: in this mode SQLite keeps the locks it gets after a
            // transaction ends, so the one taken below outlives its commit.
            Exec(connection, "PRAGMA locking_mode=EXCLUSIVE;");
            // Only reads, so a foreign database is refused unchanged.
            if (exists) CheckSchema(connection, full);
            // Take the write lock now: a locked file fails here, before anything is read or written.
            using (var tx = connection.BeginTransaction(deferred: false))
            {
                // Tables and version row share the transaction, so a failure halfway leaves
                // neither.
                if (!exists)
                {
                    Exec(connection, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ival INTEGER, fval REAL, sval TEXT);", tx);
                    Exec(connection, $"CREATE TABLE meta (name TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL); INSERT INTO meta VALUES ('schema', {SchemaVersion});", tx);
                }
                tx.Commit();
            }
            // ReadAll runs inside the try, so a bad row also closes the connection.
            return new SqlitePreferenceStore(full, connection, ReadAll(connection, full));
        }
        catch (SaveStoreException)
        {
            connection.Dispose();
            throw;
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            // SQLite's primary result codes: 26 NOTADB, 5 BUSY, 6 LOCKED, 11 CORRUPT.
            var reason = e.SqliteErrorCode switch
            {
                26 => "not a save file",
                5 or 6 => "it is in use by another program",
                11 => "the file is damaged",
                _ => e.Message,
            };
            throw new SaveStoreException(full, reason, e);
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
            throw new SaveStoreException(path, "it is a database, but not a save of this game", e);
        }
        // SQLite integers arrive as long, and a missing row as null: a stored 2 reports "unknown
        // save format 2", no row reports "none".
        if (version is not long v || v != SchemaVersion)
            throw new SaveStoreException(path, $"unknown save format {version ?? "none"}");
    }

    private static List<KeyValuePair<string, PreferenceValue>> ReadAll(SqliteConnection connection, string path)
    {
        var values = new List<KeyValuePair<string, PreferenceValue>>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, ival, fval, sval FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            // A float is rebuilt from its bits in ival (1069547520 gives 1.5); fval counts only
            // when ival is null. The enum cast accepts any number, so unknown kinds reach the last
            // arm.
            var value = (PreferenceKind)reader.GetInt32(1) switch
            {
                PreferenceKind.Int => PreferenceValue.Of(reader.IsDBNull(2) ? 0 : unchecked((int)reader.GetInt64(2))),
                PreferenceKind.Float => PreferenceValue.Of(reader.IsDBNull(2) ? (reader.IsDBNull(3) ? 0f : (float)reader.GetDouble(3)) : BitConverter.Int32BitsToSingle(unchecked((int)reader.GetInt64(2)))),
                PreferenceKind.Text => PreferenceValue.Of(reader.IsDBNull(4) ? "" : reader.GetString(4)),
                var k => throw new SaveStoreException(path, $"value '{key}' has unknown kind {(int)k}"),
            };
            values.Add(new(key, value));
        }
        return values;
    }

    /// <summary>
    /// The batch is all or nothing: an exception before Commit disposes the transaction, which
    /// rolls it back.
    /// </summary>
    protected override void Write(IReadOnlyList<KeyValuePair<string, PreferenceValue>> changed)
    {
        using var tx = _connection.BeginTransaction(deferred: false);
        using var cmd = _connection.CreateCommand();
        cmd.Transaction = tx;
        // Each column is overwritten, so a key that changes from text to int has its old sval set
        // to null.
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
            // A float keeps its bit pattern in ival (SQLite folds -0.0 and friends); fval is the readable copy.
            pi.Value = v.Kind switch
            {
                PreferenceKind.Int => v.Int,
                PreferenceKind.Float => BitConverter.SingleToInt32Bits(v.Float),
                _ => DBNull.Value,
            };
            pf.Value = v.Kind == PreferenceKind.Float ? (double)v.Float : DBNull.Value;
            // DBNull stores NULL; a parameter whose Value is plain null is rejected on execution.
            ps.Value = v.Kind == PreferenceKind.Text ? v.Text : DBNull.Value;
            cmd.ExecuteNonQuery();
        }
        tx.Commit();
    }

    /// <summary>
    /// While a transaction is open on the connection, the caller must pass it as tx, or the command
    /// refuses to run.
    /// </summary>
    private static void Exec(SqliteConnection c, string sql, SqliteTransaction? tx = null)
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>Closes the file without flushing (an orderly shutdown flushes first).</summary>
    public override void Dispose() => _connection.Dispose();
}
