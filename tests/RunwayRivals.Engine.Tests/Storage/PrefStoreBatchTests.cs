/*
 * Checks that PrefStore.WriteAll applies a batch of changes as a whole or not at all. The callback
 * works on a PrefBatch, which sees its own pending changes while the store still shows the old
 * values, and the changes reach the store once the callback has returned and the write has
 * succeeded. Failures come from two sides here: SQLite refusing a key, which makes WriteAll return
 * false, and an exception in the callback, which passes through to the caller.
 */
using Microsoft.Data.Sqlite;

namespace RunwayRivals.Engine.Tests.Storage;

public sealed class PrefStoreBatchTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly DiagnosticLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    private PrefStore Open() => PrefStore.Open(_dir.Path, _log).Store;

    [Fact]
    public void ABatchLandsWholeAndReadsItsOwnWrites()
    {
        using (var store = Open())
        {
            store.SetInt("DiamondsBar", 250);
            store.SetInt("Gone", 1);
            var saved = store.WriteAll(b =>
            {
                // The second read must see the first pending write: 250 + 1000 = 1250, then + 1 =
                // 1251. Reading from the store instead would give 251.
                b.SetInt("DiamondsBar", b.GetInt("DiamondsBar") + 1000);
                b.SetInt("DiamondsBar", b.GetInt("DiamondsBar") + 1);
                Assert.Equal(1251, b.GetInt("DiamondsBar"));
                Assert.Equal(250, store.GetInt("DiamondsBar")); // nothing lands before the batch ends
                b.SetString("Name", "Ada");
                b.DeleteKey("Gone");
                Assert.False(b.HasKey("Gone"));
                // "Name" now holds a string, so reading it as an int gives the default 0, inside a
                // batch as well.
                Assert.Equal(0, b.GetInt("Name"));
            });
            Assert.True(saved);
            Assert.Equal(1251, store.GetInt("DiamondsBar"));
        }
        using var reopened = Open();
        Assert.Equal(
            [new PrefEntry("DiamondsBar", PrefType.Int, 1251), new PrefEntry("Name", PrefType.String, "Ada")],
            reopened.AllEntries());
    }

    [Fact]
    public void AWriteThatFailsHalfwayLeavesTheFileAndTheStoreAsTheyWere()
    {
        using var store = Open();
        store.SetInt("DiamondsBar", 250);
        store.SetInt("Diamonds", 2);
        // The triggers go in after both keys have been stored, since they would also refuse the
        // setup write of "Diamonds".
        FailWritesOf("Diamonds");
        int told = 0;
        store.SavingFailed += () => told++;

        // SQLite accepts "DiamondsBar" but refuses "Diamonds", so the bar staying at 250 shows
        // that the accepted half was undone too. The second call starts from 250 again.
        bool Pay() => store.WriteAll(b =>
        {
            b.SetInt("DiamondsBar", b.GetInt("DiamondsBar") + 1000);
            b.SetInt("Diamonds", 3);
        });

        Assert.False(Pay());
        Assert.False(Pay());
        Assert.Equal(250, store.GetInt("DiamondsBar"));
        Assert.Equal(2, store.GetInt("Diamonds"));
        // Two failed batches raise the event once.
        Assert.Equal(1, told);
        Assert.True(_log.Contains("could not save \"DiamondsBar\", \"Diamonds\""));

        // a write repeated every frame logs its first failures and then only now and then
        for (int i = 0; i < 120; i++) store.SetInt("Diamonds", 10 + i);
        Assert.Equal(2, store.GetInt("Diamonds"));
        // The count covers each failure, logged or not: 2 batches + 120 single writes = 122.
        Assert.Equal(122, store.FailedWrites);
        Assert.Equal(11, _log.Recent.Count(l => l.StartsWith("profile: could not save", StringComparison.Ordinal))); // 1 to 10, then 100

        // the rest of the profile is still written
        store.SetInt("Trophies", 5);
        // Closed here so that the reopened store reads what was left on disk. The using
        // declaration disposes it once more at the end, so a second Dispose must do no harm.
        store.Dispose();
        using var reopened = Open();
        Assert.Equal(
            [new PrefEntry("Diamonds", PrefType.Int, 2), new PrefEntry("DiamondsBar", PrefType.Int, 250), new PrefEntry("Trophies", PrefType.Int, 5)],
            reopened.AllEntries());
    }

    [Fact]
    public void ABatchThatThrowsWritesNothing()
    {
        using var store = Open();
        // The callback's own exception comes out unwrapped, and the change made before it is
        // discarded.
        var error = Assert.Throws<InvalidOperationException>(() => store.WriteAll(b =>
        {
            b.SetInt("TicketBar", 7);
            throw new InvalidOperationException("boom");
        }));
        Assert.Equal("boom", error.Message);
        Assert.False(store.HasKey("TicketBar"));
        store.SetInt("After", 1); // the store is usable again
        Assert.Equal(1, store.GetInt("After"));
    }

    [Fact]
    public void WritesGoThroughTheBatchWhileItRuns()
    {
        using var store = Open();
        // Carries the batch out of the callback, to try it after WriteAll has ended.
        PrefBatch? kept = null;
        Assert.Throws<InvalidOperationException>(() => store.WriteAll(b =>
        {
            kept = b;
            // A direct write during a batch throws; the exception leaves the callback and so ends
            // the batch as well.
            store.SetInt("Direct", 1);
        }));
        Assert.False(store.HasKey("Direct"));
        // A batch is closed once its WriteAll is over, even when that ended in an exception, so
        // late writes are refused rather than lost silently.
        Assert.Throws<InvalidOperationException>(() => kept!.SetInt("Late", 1));
    }

    [Fact]
    public void AnInMemoryStoreTakesBatchesToo()
    {
        using var store = PrefStore.InMemory();
        Assert.True(store.WriteAll(b => { b.SetInt("a", 1); b.SetFloat("b", 0.5f); }));
        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(0.5f, store.GetFloat("b"));
    }

    /// <summary>A trigger in the file itself makes SQLite refuse one key, as a full disk would refuse a page.</summary>
    private void FailWritesOf(string key)
    {
        // Without pooling, disposing the connection really closes the file, so nothing lingers
        // beside the store that is still open.
        using var connection = new SqliteConnection($"Data Source={_dir.File(PrefStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // Saving a key can reach SQLite as an insert or as an update, so both are refused.
        // RAISE(ABORT) undoes the failing statement but leaves its transaction open, so undoing
        // earlier statements is up to the store. The key stands between single quotes in the SQL
        // and must not contain one.
        command.CommandText =
            $"CREATE TRIGGER refuse_insert BEFORE INSERT ON prefs WHEN NEW.key = '{key}' BEGIN SELECT RAISE(ABORT, 'refused'); END;" +
            $"CREATE TRIGGER refuse_update BEFORE UPDATE ON prefs WHEN NEW.key = '{key}' BEGIN SELECT RAISE(ABORT, 'refused'); END;";
        command.ExecuteNonQuery();
    }
}
