using Microsoft.Data.Sqlite;
using static RunwayRivals.Engine.Storage.ProfileChecks;

namespace RunwayRivals.Engine.Storage;

/// <summary>
/// Opens the profile file, and recovers from one that is not a readable profile by moving it aside
/// and starting afresh; a profile of a newer build, or one that cannot be opened at all, is left alone.
/// </summary>
internal static class PrefStoreOpener
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    public static PrefStoreOpenResult Open(string dataDir, DiagnosticLog log, bool fullSync, Func<DateTime>? clock)
    {
        ArgumentNullException.ThrowIfNull(dataDir);
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(Path.GetFullPath(dataDir), PrefStore.FileName);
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
            throw new PrefStoreException($"The profile \"{path}\" could not be opened: {PrefStore.Reason(ex)}.", ex);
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
                $"The profile \"{path}\" could not be read, and it could not be moved aside to start a new one: {PrefStore.Reason(ex)}.", ex);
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
            throw new PrefStoreException($"A new profile could not be started at \"{path}\": {PrefStore.Reason(ex)}.", ex);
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
        var path = Path.Combine(Path.GetFullPath(dataDir), PrefStore.FileName);
        var store = new PrefStore(null, path, log, readOnly: true);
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
            throw new PrefStoreException($"The profile \"{path}\" cannot be read: {PrefStore.Reason(ex)}.", ex);
        }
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
}
