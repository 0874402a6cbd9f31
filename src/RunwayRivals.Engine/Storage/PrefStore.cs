using Microsoft.Data.Sqlite;

namespace RunwayRivals.Engine.Storage;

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

    private readonly Dictionary<string, Slot> _cache = new(StringComparer.Ordinal);
    private readonly ProfileFile? _file;
    private readonly DiagnosticLog? _log;
    private bool _disposed;
    private readonly bool _readOnly;
    private PrefBatch? _batch;

    internal PrefStore(ProfileFile? file, string? filePath, DiagnosticLog? log, bool readOnly = false)
    {
        _file = file;
        FilePath = filePath;
        _log = log;
        _readOnly = readOnly;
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
    public static PrefStoreOpenResult Open(string dataDir, DiagnosticLog log) => PrefStoreOpener.Open(dataDir, log, fullSync: true, clock: null);

    internal static PrefStoreOpenResult Open(string dataDir, DiagnosticLog log, bool fullSync, Func<DateTime>? clock) =>
        PrefStoreOpener.Open(dataDir, log, fullSync, clock);

    /// <summary>
    /// Reads profile.db in <paramref name="dataDir"/> without changing anything in the folder: no
    /// file is created, moved or written. A missing profile reads as empty. Throws
    /// <see cref="PrefStoreException"/> (one sentence) when the file cannot be read. The store it
    /// returns holds what was read and refuses writes.
    /// </summary>
    public static PrefStore ReadOnly(string dataDir, DiagnosticLog log) => PrefStoreOpener.ReadOnly(dataDir, log);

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
    internal void LoadAll(SqliteConnection connection)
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

    // "SQLite Error 8: 'attempt to write a readonly database'." -> "attempt to write a readonly database"
    internal static string Reason(Exception ex)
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
}
