using Microsoft.Data.Sqlite;

namespace RunwayRivals.Engine.Storage;

/// <summary>The open connection with its two prepared statements.</summary>
internal sealed class ProfileFile : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertType;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteParameter _deleteKey;

    /// <summary>For tables of the game's own beside the keys (the player's looks).</summary>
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

    public void Upsert(string key, PrefStore.Slot slot, SqliteTransaction? transaction)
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

    private static string TypeName(PrefType type) => type switch
    {
        PrefType.Int => "int",
        PrefType.Float => "float",
        _ => "string",
    };
}
