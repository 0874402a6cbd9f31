using System.Globalization;
using Microsoft.Data.Sqlite;

namespace RunwayRivals.Engine.Storage;

/// <summary>
/// The player's last submitted looks, in a table of their own in profile.db beside the keys (which
/// stay as they are; a build without the gallery opens the file as before). A look is its items,
/// not a picture: a few hundred bytes that redraw crisply at any size, headless and in the window alike.
/// A store in memory keeps them in memory.
/// </summary>
public sealed class LookBook
{
    public const int Kept = 30;
    private const int MaxLayers = 40, MaxText = 128;

    private readonly PrefStore _prefs;
    private readonly List<SavedLook> _memory = new();
    private bool _tableReady;

    public LookBook(PrefStore prefs) => _prefs = prefs;

    /// <summary>The game's look book, on its profile.</summary>
    public static LookBook For(GameContext ctx) => ctx.Service(() => new LookBook(ctx.Prefs));

    /// <summary>Keeps a look, and only the newest <see cref="Kept"/>, in one transaction. False when it could not be saved.</summary>
    public bool Add(DateTime savedAt, string theme, int playerScore, int opponentScore, bool won, int tone, IReadOnlyList<string> layers)
    {
        var clean = layers.Where(l => l.Length is > 0 and <= MaxText && !l.Contains('\n')).Take(MaxLayers).ToArray();
        theme = Clip(theme);
        var connection = _prefs.Connection;
        if (connection == null)
        {
            if (_prefs.FilePath != null) return false; // read-only
            long id = _memory.Count == 0 ? 1 : _memory[0].Id + 1;
            _memory.Insert(0, new SavedLook(id, savedAt, theme, playerScore, opponentScore, won, tone, clean));
            if (_memory.Count > Kept) _memory.RemoveRange(Kept, _memory.Count - Kept);
            return true;
        }
        try
        {
            EnsureTable(connection);
            using var transaction = connection.BeginTransaction(deferred: false);
            using (var insert = connection.CreateCommand())
            {
                insert.Transaction = transaction;
                insert.CommandText = "INSERT INTO looks (saved_at, theme, player_score, opponent_score, won, tone, layers) VALUES ($at, $theme, $p, $o, $won, $tone, $layers)";
                insert.Parameters.AddWithValue("$at", savedAt.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
                insert.Parameters.AddWithValue("$theme", theme);
                insert.Parameters.AddWithValue("$p", playerScore);
                insert.Parameters.AddWithValue("$o", opponentScore);
                insert.Parameters.AddWithValue("$won", won ? 1 : 0);
                insert.Parameters.AddWithValue("$tone", tone);
                insert.Parameters.AddWithValue("$layers", string.Join('\n', clean));
                insert.ExecuteNonQuery();
            }
            using (var trim = connection.CreateCommand())
            {
                trim.Transaction = transaction;
                trim.CommandText = "DELETE FROM looks WHERE id NOT IN (SELECT id FROM looks ORDER BY id DESC LIMIT $kept)";
                trim.Parameters.AddWithValue("$kept", Kept);
                trim.ExecuteNonQuery();
            }
            transaction.Commit();
            return true;
        }
        catch (SqliteException ex)
        {
            _prefs.Log?.Warn($"looks: the look could not be saved ({ex.Message})");
            return false;
        }
    }

    /// <summary>The newest looks first, at most <see cref="Kept"/>; a row that makes no sense is left out.</summary>
    public IReadOnlyList<SavedLook> Latest()
    {
        var connection = _prefs.Connection;
        if (connection == null) return _memory.ToArray();
        var looks = new List<SavedLook>();
        try
        {
            EnsureTable(connection);
            using var select = connection.CreateCommand();
            select.CommandText = "SELECT id, saved_at, theme, player_score, opponent_score, won, tone, layers FROM looks ORDER BY id DESC LIMIT $kept";
            select.Parameters.AddWithValue("$kept", Kept);
            using var reader = select.ExecuteReader();
            while (reader.Read())
                if (Row(reader) is { } look) looks.Add(look);
        }
        catch (SqliteException ex)
        {
            _prefs.Log?.Warn($"looks: the saved looks could not be read ({ex.Message})");
        }
        return looks;
    }

    private static SavedLook? Row(SqliteDataReader r)
    {
        if (r.GetValue(0) is not long id || r.GetValue(2) is not string theme || r.GetValue(7) is not string layers) return null;
        if (r.GetValue(3) is not long p || r.GetValue(4) is not long o || r.GetValue(5) is not long won || r.GetValue(6) is not long tone) return null;
        var at = r.GetValue(1) is string text && DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : DateTime.MinValue;
        var paths = layers.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.Length <= MaxText).Take(MaxLayers).ToArray();
        return new SavedLook(id, at, Clip(theme), (int)Math.Clamp(p, 0, 9999), (int)Math.Clamp(o, 0, 9999), won != 0, (int)Math.Clamp(tone, 0, 99), paths);
    }

    private void EnsureTable(SqliteConnection connection)
    {
        if (_tableReady) return;
        using var create = connection.CreateCommand();
        create.CommandText =
            "CREATE TABLE IF NOT EXISTS looks (" +
            "id INTEGER PRIMARY KEY AUTOINCREMENT, saved_at TEXT NOT NULL, theme TEXT NOT NULL, " +
            "player_score INTEGER NOT NULL, opponent_score INTEGER NOT NULL, won INTEGER NOT NULL, " +
            "tone INTEGER NOT NULL, layers TEXT NOT NULL)";
        create.ExecuteNonQuery();
        _tableReady = true;
    }

    private static string Clip(string s) => s.Length <= MaxText ? s : s[..MaxText];
}
