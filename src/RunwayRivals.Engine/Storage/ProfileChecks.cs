using System.Globalization;
using Microsoft.Data.Sqlite;

namespace RunwayRivals.Engine.Storage;

/// <summary>What makes a file our profile: its header, its schema; and the plumbing both need.</summary>
internal static class ProfileChecks
{
    private const long SchemaVersion = 1;

    // SQLite takes a file shorter than one page for an empty database and would write over it, and
    // its own checks pass a file cut a few bytes short of its last page.
    public static void CheckHeader(string path)
    {
        ReadOnlySpan<byte> magic = "SQLite format 3\0"u8;
        Span<byte> header = stackalloc byte[100];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length == 0) return;
        if (stream.Length < 100 || stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header[..16].SequenceEqual(magic))
            throw new BrokenProfileException("not an SQLite database");

        int pageSize = header[16] << 8 | header[17];
        if (pageSize == 1) pageSize = 65536;
        if (pageSize < 512 || (pageSize & (pageSize - 1)) != 0)
            throw new BrokenProfileException($"page size {pageSize} in the header");
        // after a crash the newest pages may still sit in a -wal, and SQLite puts them back
        var wal = new FileInfo(path + "-wal");
        if (wal.Exists && wal.Length > 0) return;
        if (stream.Length % pageSize != 0)
            throw new BrokenProfileException($"{stream.Length} bytes is not a whole number of {pageSize}-byte pages");
        uint pageCount = (uint)(header[28] << 24 | header[29] << 16 | header[30] << 8 | header[31]);
        bool countIsCurrent = header.Slice(24, 4).SequenceEqual(header.Slice(92, 4));
        if (countIsCurrent && pageCount > 0 && stream.Length < (long)pageCount * pageSize)
            throw new BrokenProfileException($"{stream.Length} bytes, but the header counts {pageCount} pages of {pageSize}");
    }

    public static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, and the file may have to be moved.
        Pooling = false,
        DefaultTimeout = 5,
    }.ToString();

    /// <summary>True for an empty database; throws <see cref="BrokenProfileException"/> for one that is not a profile.</summary>
    public static bool CheckSchema(SqliteConnection connection, bool integrity)
    {
        var version = (long)Scalar(connection, "PRAGMA user_version")!;
        var tables = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_schema WHERE type IN ('table', 'view') AND name NOT LIKE 'sqlite!_%' ESCAPE '!'";
            using var reader = command.ExecuteReader();
            while (reader.Read()) tables.Add(reader.GetString(0));
        }
        if (version == 0 && tables.Count == 0) return true;

        if (version > SchemaVersion && tables.Contains("prefs", StringComparer.Ordinal))
            throw new NewerProfileException($"schema version {version}, this build knows {SchemaVersion}");
        if (version != SchemaVersion)
            throw new BrokenProfileException($"schema version {version}, expected {SchemaVersion}");
        if (!tables.Contains("prefs", StringComparer.Ordinal))
            throw new BrokenProfileException("no prefs table");

        var columns = new List<(string Name, long PrimaryKey)>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid";
            using var reader = command.ExecuteReader();
            while (reader.Read()) columns.Add((reader.GetString(0), reader.GetInt64(1)));
        }
        if (columns.Count != 3 || columns[0] != ("key", 1) || columns[1] != ("type", 0) || columns[2] != ("value", 0))
            throw new BrokenProfileException("the prefs table has other columns");

        if (integrity && Scalar(connection, "PRAGMA quick_check") is var check && !Equals(check, "ok"))
            throw new BrokenProfileException("integrity check: " + check);
        return false;
    }

    public static void CreateSchema(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection,
            "CREATE TABLE prefs (" +
            "key TEXT NOT NULL PRIMARY KEY, " +
            "type TEXT NOT NULL CHECK (type IN ('int', 'float', 'string')), " +
            "value) WITHOUT ROWID", transaction);
        Execute(connection, "PRAGMA user_version = " + SchemaVersion.ToString(CultureInfo.InvariantCulture), transaction);
        transaction.Commit();
    }

    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
