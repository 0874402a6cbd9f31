/*
 * Runs LookBook on top of a PrefStore and checks how many looks stay, in what order, and what a
 * damaged row or layer does to the result. The two file-backed tests write through one store,
 * dispose it, and read through a second store opened on the same folder, so the looks they check
 * have come from disk. xUnit builds a new instance for each test, so no folder or log is shared
 * between them.
 */
using Microsoft.Data.Sqlite;

namespace RunwayRivals.Engine.Tests.Storage;

public sealed class LookBookTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly DiagnosticLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    private PrefStore Open()
    {
        // A null notice means the store opened without having to replace a broken profile.
        var result = PrefStore.Open(_dir.Path, _log);
        Assert.Null(result.Notice);
        return result.Store;
    }

    private static readonly DateTime At = new(2026, 12, 25, 20, 0, 0);

    [Fact]
    public void The_newest_thirty_looks_are_kept_newest_first_beside_the_keys_and_read_back_after_a_restart()
    {
        using (var store = Open())
        {
            store.SetInt("DiamondsBar", 100);
            var book = new LookBook(store);
            // Adds 32 looks, two more than are kept, with player scores 50 to 81, so the looks for
            // i = 0 and i = 1 must drop out.
            for (int i = 0; i < 32; i++)
                Assert.True(book.Add(At.AddMinutes(i), "Beach", 50 + i, 40, won: i % 2 == 0, tone: 2, ["DressC/BeachD1", "Hair/HairD" + i]));
        }

        using var again = Open();
        // Looks share the store but must not turn up among the preference entries.
        Assert.Equal([new PrefEntry("DiamondsBar", PrefType.Int, 100)], again.AllEntries());
        var looks = new LookBook(again).Latest();
        Assert.Equal(LookBook.Kept, looks.Count);
        // The newest look is i = 31: score 50 + 31 = 81, and not won because 31 is odd.
        Assert.Equal((81, 40, false, "Hair/HairD31"), (looks[0].PlayerScore, looks[0].OpponentScore, looks[0].Won, looks[0].Layers[1]));
        // The oldest survivor is i = 2, with score 52, saved two minutes after the first.
        Assert.Equal((52, At.AddMinutes(2), 2), (looks[^1].PlayerScore, looks[^1].SavedAt, looks[^1].Tone));
    }

    [Fact]
    public void A_row_that_makes_no_sense_is_left_out_and_the_rest_still_show()
    {
        using (var store = Open())
        {
            var book = new LookBook(store);
            book.Add(At, "Casual", 60, 61, won: false, tone: 1, ["DressC/CasualD2"]);
            book.Add(At, "Wedding", 70, 50, won: true, tone: 1, ["DressC/WeddingD1"]);
        }
        // Closes idle pooled connections, so no handle left from the disposed store stays on the
        // file while it is edited directly.
        SqliteConnection.ClearAllPools();
        using (var raw = new SqliteConnection($"Data Source={Path.Combine(_dir.Path, PrefStore.FileName)};Pooling=False"))
        {
            raw.Open();
            using var spoil = raw.CreateCommand();
            // Goes around LookBook to put text where a score belongs, in the Casual row alone, so
            // Wedding has to be the single look left.
            spoil.CommandText = "UPDATE looks SET player_score = 'lots' WHERE theme = 'Casual'";
            spoil.ExecuteNonQuery();
        }

        using var again = Open();
        var look = Assert.Single(new LookBook(again).Latest());
        Assert.Equal(("Wedding", 70, true), (look.Theme, look.PlayerScore, look.Won));
    }

    [Fact]
    public void A_store_in_memory_keeps_its_looks_in_memory()
    {
        using var store = PrefStore.InMemory();
        var book = new LookBook(store);
        // The layer with a line break is dropped by itself; the look and its other layer remain.
        book.Add(At, "Evening", 55, 50, won: true, tone: 3, ["DressC/EveningD2", "bad\npath"]);
        var look = Assert.Single(book.Latest());
        Assert.Equal(["DressC/EveningD2"], look.Layers);
    }
}
