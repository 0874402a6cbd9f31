using System.Globalization;
using Microsoft.Data.Sqlite;

namespace RunwayRivals.Engine;

/// <summary>
/// The player's profile: int, float and string values under case-sensitive keys, kept in an SQLite
/// file. Every write is committed before the call returns (WAL, synchronous=FULL, so a write survives
/// a crash of the game and a power cut); reads come from an in-memory copy and cost no I/O.
/// One long-lived connection; used from the main thread only.
/// A write that cannot be saved (read-only file, full disk) leaves the value as it was, in memory and
/// in the file alike, is logged, and raises <see cref="SavingFailed"/> the first time; play goes on.
/// </summary>
public sealed class PrefStore : IDisposable
{
    public const string FileName = "profile.db";

    private const long SchemaVersion = 1;
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    private readonly Dictionary<string, Slot> _cache = new(StringComparer.Ordinal);
    private readonly ProfileFile? _file;
    private readonly DiagnosticLog? _log;
    private bool _disposed;
    private bool _readOnly;
    private PrefBatch? _batch;

    private PrefStore(ProfileFile? file, string? filePath, DiagnosticLog? log)
    {
        _file = file;
        FilePath = filePath;
        _log = log;
    }

    /// <summary>The open profile file, for tables of the game's own beside the keys; null in memory or read-only.</summary>
    internal SqliteConnection? Connection => _readOnly || _disposed ? null : _file?.Connection;

    internal DiagnosticLog? Log => _log;

    /// <summary>Full path of the profile file; null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    public int Count => _cache.Count;

    /// <summary>Raised the first time a write cannot be saved, so the player can be told once.</summary>
    public event Action? SavingFailed;

    /// <summary>How many writes (or batches) could not be saved.</summary>
    public int FailedWrites { get; private set; }

    /// <summary>Why the last write could not be saved, in a few words; null while every write was saved.</summary>
    public string? LastFailure { get; private set; }

    /// <summary>A store without a file, for tests and tools: same rules, nothing kept.</summary>
    public static PrefStore InMemory() => new(null, null, null);

    /// <summary>
    /// Opens (or creates) profile.db in <paramref name="dataDir"/>. A file that is not a readable
    /// profile is moved aside under a new name, a fresh profile is started, and the result carries a
    /// notice for the player. Throws <see cref="PrefStoreException"/> when no profile can be had.
    /// </summary>
    public static PrefStoreOpenResult Open(string dataDir, DiagnosticLog log) => Open(dataDir, log, fullSync: true, clock: null);

    internal static PrefStoreOpenResult Open(string dataDir, DiagnosticLog log, bool fullSync, Func<DateTime>? clock)
    {
        ArgumentNullException.ThrowIfNull(dataDir);
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(Path.GetFullPath(dataDir), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return new PrefStoreOpenResult(OpenFile(path, log, fullSync), null, null);
        }
        catch (NewerProfileException ex)
        {
            log.Error($"profile: {path} is kept as it is: {ex.Message}");
            throw NewerProfile(path, ex);
        }
        catch (Exception ex) when (IsUnreadableProfile(ex))
        {
            log.Warn($"profile: {path} could not be read ({ex.Message})");
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            // permission or I/O trouble says nothing about the file's contents, so it stays where it is
            log.Error($"profile: {path} could not be opened: {ex}");
            throw new PrefStoreException($"The profile \"{path}\" could not be opened: {Reason(ex)}.", ex);
        }

        string movedTo;
        try
        {
            movedTo = FileSetAside.MoveAside(path, CompanionSuffixes, (clock ?? (() => DateTime.Now))());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"profile: {path} could not be moved aside: {ex}");
            throw new PrefStoreException(
                $"The profile \"{path}\" could not be read, and it could not be moved aside to start a new one: {Reason(ex)}.", ex);
        }
        log.Warn($"profile: the unreadable profile was moved to {movedTo}; a new profile is started");

        PrefStore store;
        try
        {
            store = OpenFile(path, log, fullSync);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Error($"profile: a new profile could not be started at {path}: {ex}");
            throw new PrefStoreException($"A new profile could not be started at \"{path}\": {Reason(ex)}.", ex);
        }
        var notice = "Your saved profile could not be read, so a new one was started. " +
                     $"The old file was kept as {Path.GetFileName(movedTo)}.";
        return new PrefStoreOpenResult(store, notice, movedTo);
    }

    /// <summary>
    /// Reads profile.db in <paramref name="dataDir"/> without changing anything in the folder: no
    /// file is created, moved or written. A missing profile reads as empty. Throws
    /// <see cref="PrefStoreException"/> (one sentence) when the file cannot be read. The store it
    /// returns holds what was read and refuses writes.
    /// </summary>
    public static PrefStore ReadOnly(string dataDir, DiagnosticLog log)
    {
        ArgumentNullException.ThrowIfNull(dataDir);
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(Path.GetFullPath(dataDir), FileName);
        var store = new PrefStore(null, path, log) { _readOnly = true };
        if (!File.Exists(path)) return store;
        try
        {
            CheckHeader(path);
            // without a -wal there is nothing for SQLite to recover, and "immutable" keeps it from
            // creating -wal and -shm files; with one, they exist already and a read-only look is enough
            var source = File.Exists(path + "-wal") ? path : new Uri(path).AbsoluteUri + "?immutable=1";
            using var connection = new SqliteConnection(ConnectionString(source, SqliteOpenMode.ReadOnly));
            connection.Open();
            if (!CheckSchema(connection, integrity: true)) store.LoadAll(connection);
            return store;
        }
        catch (NewerProfileException ex)
        {
            throw NewerProfile(path, ex);
        }
        catch (Exception ex) when (ex is BrokenProfileException or SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Error($"profile: {path} could not be read: {ex}");
            throw new PrefStoreException($"The profile \"{path}\" cannot be read: {Reason(ex)}.", ex);
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        return _cache.ContainsKey(key);
    }

    /// <summary>The key's integer, or <paramref name="defaultValue"/> when it is missing or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefType.Int, out var slot) ? slot.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefType.Float, out var slot) ? slot.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefType.String, out var slot) ? slot.String! : defaultValue;

    public void SetInt(string key, int value) => Write(key, new Slot(PrefType.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Write(key, new Slot(PrefType.Float, 0, value, null));

    public void SetString(string key, string value) => Write(key, new Slot(PrefType.String, 0, 0f, value ?? ""));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfWriting();
        if (!_cache.ContainsKey(key)) return;
        try
        {
            _file?.Delete(key, null);
        }
        catch (SqliteException ex)
        {
            WriteFailed($"could not delete \"{key}\"", ex);
            return;
        }
        _cache.Remove(key);
    }

    /// <summary>
    /// Writes several keys in one transaction: a grant and the flag that says it was paid land together
    /// or not at all. <paramref name="writes"/> stages them on the batch (which also reads its own
    /// staged values). Returns false when the batch could not be saved; then nothing changed, in memory
    /// or in the file. An exception thrown by <paramref name="writes"/> writes nothing and is rethrown.
    /// </summary>
    public bool WriteAll(Action<PrefBatch> writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        ThrowIfWriting();
        var batch = new PrefBatch(this);
        _batch = batch;
        try
        {
            writes(batch);
        }
        finally
        {
            batch.Open = false;
            _batch = null;
        }

        var changes = batch.Staged.Where(w => w.Slot is { } slot
            ? !(_cache.TryGetValue(w.Key, out var old) && old.SameAs(slot))
            : _cache.ContainsKey(w.Key)).ToList();
        if (changes.Count == 0) return true;
        if (_file != null)
        {
            try
            {
                _file.InTransaction(transaction =>
                {
                    foreach (var (key, slot) in changes)
                    {
                        if (slot is { } s) _file.Upsert(key, s, transaction);
                        else _file.Delete(key, transaction);
                    }
                });
            }
            catch (SqliteException ex)
            {
                WriteFailed($"could not save {string.Join(", ", changes.Select(c => $"\"{c.Key}\""))}", ex);
                return false;
            }
        }
        foreach (var (key, slot) in changes)
        {
            if (slot is { } s) _cache[key] = s;
            else _cache.Remove(key);
        }
        return true;
    }

    /// <summary>Every key with its type and value, sorted by key (ordinal).</summary>
    public IReadOnlyList<PrefEntry> AllEntries()
    {
        ThrowIfDisposed();
        var entries = new List<PrefEntry>(_cache.Count);
        foreach (var (key, slot) in _cache)
        {
            object value = slot.Type switch
            {
                PrefType.Int => slot.Int,
                PrefType.Float => slot.Float,
                _ => slot.String!,
            };
            entries.Add(new PrefEntry(key, slot.Type, value));
        }
        entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _file?.Dispose();
    }

    private bool TryGet(string key, PrefType type, out Slot slot)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        return _cache.TryGetValue(key, out slot) && slot.Type == type;
    }

    private void Write(string key, Slot slot)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfWriting();
        // Screens often write back the value they just read; no need to touch the disk for that.
        if (_cache.TryGetValue(key, out var old) && old.SameAs(slot)) return;

        try
        {
            _file?.Upsert(key, slot, null);
        }
        catch (SqliteException ex)
        {
            WriteFailed($"could not save \"{key}\"", ex);
            return;
        }
        _cache[key] = slot;
    }

    // The value stays as it was in memory too, so what the game shows is what the file holds.
    private void WriteFailed(string what, SqliteException ex)
    {
        FailedWrites++;
        LastFailure = Reason(ex);
        // a screen that saves every frame would fill the log: the first ten, then every tenfold
        if (FailedWrites <= 10 || LogSampling.IsPowerOfTen(FailedWrites))
            _log?.Error($"profile: {what}: {Reason(ex)} (SQLite error {ex.SqliteErrorCode}, extended {ex.SqliteExtendedErrorCode}; {FailedWrites} failed so far)");
        if (FailedWrites == 1) SavingFailed?.Invoke();
    }

    private void ThrowIfWriting()
    {
        ThrowIfDisposed();
        // the batch's transaction is not open yet, so this write would land on its own
        if (_batch != null) throw new InvalidOperationException("Write through the batch while WriteAll is running.");
        if (_readOnly) throw new InvalidOperationException("This profile was opened to be read only.");
    }

    private static PrefStore OpenFile(string path, DiagnosticLog log, bool fullSync)
    {
        // Look first through a read-only connection: opened read-write, SQLite would switch a foreign
        // database to WAL or tidy away its -wal before we know the file is not ours.
        if (File.Exists(path))
        {
            CheckHeader(path);
            using var inspection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
            inspection.Open();
            CheckSchema(inspection, integrity: true);
        }

        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            var mode = Scalar(connection, "PRAGMA journal_mode = WAL") as string;
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                log.Warn($"profile: the journal mode is {mode}, not wal");
            Execute(connection, fullSync ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL");
            if (CheckSchema(connection, integrity: false))
                CreateSchema(connection);

            var store = new PrefStore(new ProfileFile(connection), path, log);
            store.LoadAll(connection);
            return store;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // SQLite takes a file shorter than one page for an empty database and would write over it, and
    // its own checks pass a file cut a few bytes short of its last page.
    private static void CheckHeader(string path)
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

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, and the file may have to be moved.
        Pooling = false,
        DefaultTimeout = 5,
    }.ToString();

    /// <summary>True for an empty database; throws <see cref="BrokenProfileException"/> for one that is not a profile.</summary>
    private static bool CheckSchema(SqliteConnection connection, bool integrity)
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

    private static void CreateSchema(SqliteConnection connection)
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

    private void LoadAll(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value, typeof(value) FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var type = reader.GetString(1);
            var storage = reader.GetString(3);
            Slot? slot = (type, storage) switch
            {
                ("int", "integer") when reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue
                    => new Slot(PrefType.Int, (int)reader.GetInt64(2), 0f, null),
                ("float", "real") => new Slot(PrefType.Float, 0, (float)reader.GetDouble(2), null),
                ("float", "null") => new Slot(PrefType.Float, 0, float.NaN, null),
                ("string", "text") => new Slot(PrefType.String, 0, 0f, reader.GetString(2)),
                _ => null,
            };
            // Only a hand-edited file gets here; the rest of the profile is still good, so keep it.
            if (slot is null)
                _log?.Warn($"profile: key \"{key}\" holds a {storage} value under type {type}; it reads as missing");
            else
                _cache[key] = slot.Value;
        }
    }

    private static bool IsUnreadableProfile(Exception ex) => ex switch
    {
        BrokenProfileException => true,
        // SQLITE_CORRUPT, SQLITE_NOTADB; can't-open, busy, full, read-only and I/O say nothing about the contents
        SqliteException sql => (sql.SqliteErrorCode & 0xFF) is 11 or 26,
        _ => false,
    };

    private static PrefStoreException NewerProfile(string path, Exception ex) => new(
        $"The profile \"{path}\" was saved by a newer version of Runway Rivals, so it is left as it is; " +
        "play it with that version, or start this one with its own --data-dir.", ex);

    // "SQLite Error 8: 'attempt to write a readonly database'." -> "attempt to write a readonly database"
    private static string Reason(Exception ex)
    {
        if (ex is UnauthorizedAccessException) return "permission to open it is denied";
        var message = ex.Message;
        if (ex is SqliteException)
        {
            var open = message.IndexOf('\'');
            var close = message.LastIndexOf('\'');
            if (open >= 0 && close > open) message = message[(open + 1)..close];
        }
        return message.TrimEnd('.', ' ');
    }

    private static string TypeName(PrefType type) => type switch
    {
        PrefType.Int => "int",
        PrefType.Float => "float",
        _ => "string",
    };

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    internal readonly record struct Slot(PrefType Type, int Int, float Float, string? String)
    {
        // Bitwise for floats, so 0 and -0 differ and NaN equals NaN.
        public bool SameAs(Slot other) => Type == other.Type && Type switch
        {
            PrefType.Int => Int == other.Int,
            PrefType.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            _ => string.Equals(String, other.String, StringComparison.Ordinal),
        };
    }

    /// <summary>The open connection with its two prepared statements.</summary>
    private sealed class ProfileFile : IDisposable
    {
        private readonly SqliteConnection _connection;
        private readonly SqliteCommand _upsert;
        private readonly SqliteCommand _delete;
        private readonly SqliteParameter _upsertKey;
        private readonly SqliteParameter _upsertType;
        private readonly SqliteParameter _upsertValue;
        private readonly SqliteParameter _deleteKey;

        public SqliteConnection Connection => _connection;

        public ProfileFile(SqliteConnection connection)
        {
            _connection = connection;
            _upsert = connection.CreateCommand();
            _upsert.CommandText =
                "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) " +
                "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
            // No SqliteType on $value: the bound CLR type picks INTEGER, REAL, TEXT or NULL.
            _upsertKey = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
            _upsertType = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$type" });
            _upsertValue = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
            _upsert.Prepare();

            _delete = connection.CreateCommand();
            _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
            _deleteKey = _delete.Parameters.Add(new SqliteParameter { ParameterName = "$key" });
            _delete.Prepare();
        }

        public void Upsert(string key, Slot slot, SqliteTransaction? transaction)
        {
            _upsert.Transaction = transaction;
            _upsertKey.Value = key;
            _upsertType.Value = TypeName(slot.Type);
            _upsertValue.Value = slot.Type switch
            {
                PrefType.Int => (long)slot.Int,
                // NaN cannot be bound as REAL; NULL under type float reads back as NaN
                PrefType.Float => float.IsNaN(slot.Float) ? DBNull.Value : (double)slot.Float,
                _ => slot.String!,
            };
            _upsert.ExecuteNonQuery();
        }

        public void Delete(string key, SqliteTransaction? transaction)
        {
            _delete.Transaction = transaction;
            _deleteKey.Value = key;
            _delete.ExecuteNonQuery();
        }

        /// <summary>Commits what <paramref name="body"/> writes, or rolls all of it back when any of it fails.</summary>
        public void InTransaction(Action<SqliteTransaction> body)
        {
            using var transaction = _connection.BeginTransaction(deferred: false);
            try
            {
                body(transaction);
                transaction.Commit();
            }
            catch
            {
                try { transaction.Rollback(); }
                catch (SqliteException) { } // already rolled back by SQLite itself
                throw;
            }
            finally
            {
                _upsert.Transaction = null;
                _delete.Transaction = null;
            }
        }

        public void Dispose()
        {
            _upsert.Dispose();
            _delete.Dispose();
            _connection.Dispose();
        }
    }

    private sealed class BrokenProfileException(string message) : Exception(message);

    private sealed class NewerProfileException(string message) : Exception(message);
}
