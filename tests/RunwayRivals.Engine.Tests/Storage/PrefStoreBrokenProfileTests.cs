/*
 * Covers what PrefStore does with a profile it cannot use. A normal open renames a damaged file,
 * with its -wal and -shm companions, to a time-stamped name and starts an empty profile; a
 * read-only open throws and changes nothing; a profile with a higher schema version is refused and
 * stays in place. MakeBrokenProfile produces each kind of damage by name, and a fixed clock makes
 * the new file name predictable.
 */
using Microsoft.Data.Sqlite;

namespace RunwayRivals.Engine.Tests.Storage;

public sealed class PrefStoreBrokenProfileTests : IDisposable
{
    /// <summary>
    /// The clock value handed to each Open, from which the suffix 20261223-061500 in MovedName is
    /// built. The two must be changed together.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 12, 23, 6, 15, 0);
    private const string MovedName = "profile.db.broken-20261223-061500";

    private readonly TempDirectory _dir = new();
    private readonly DiagnosticLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    private string ProfilePath => _dir.File(PrefStore.FileName);

    private PrefStoreOpenResult Open() => PrefStore.Open(_dir.Path, _log, fullSync: true, clock: () => Stamp);

    [Theory]
    [InlineData("not a database")]
    [InlineData("a few stray bytes")]
    [InlineData("corrupt header")]
    [InlineData("another program's database")]
    [InlineData("unknown schema version")]
    [InlineData("prefs table with other columns")]
    [InlineData("truncated")]
    [InlineData("one byte short")]
    [InlineData("ten bytes short")]
    public void AnUnreadableProfileIsMovedAsideAndAFreshOneStarted(string damage)
    {
        MakeBrokenProfile(damage);
        // Taken before the open, to prove later that the file was moved byte for byte and not
        // repaired or rewritten.
        var original = File.ReadAllBytes(ProfilePath);

        var result = Open();
        using var store = result.Store;

        Assert.Equal(
            $"Your saved profile could not be read, so a new one was started. The old file was kept as {MovedName}.",
            result.Notice);
        Assert.Equal(_dir.File(MovedName), result.MovedAsidePath);
        Assert.Equal(original, File.ReadAllBytes(_dir.File(MovedName)));
        Assert.True(_log.Contains("could not be read"));
        Assert.True(_log.Contains(MovedName));

        Assert.Empty(store.AllEntries());
        store.SetInt("DiamondsBar", 100);
        store.Dispose();
        // The fresh profile must itself be readable: if this open had set it aside again, the key
        // would read 0 and not 100.
        using var reopened = Open().Store;
        Assert.Equal(100, reopened.GetInt("DiamondsBar"));
    }

    [Fact]
    public void TheWalAndShmFilesGoAlongAndNothingMovedAsideBeforeIsOverwritten()
    {
        File.WriteAllText(ProfilePath, "first garbage");
        // The companions have to move with their database: a -wal left behind would sit beside the
        // new profile under the name SQLite looks for.
        File.WriteAllText(ProfilePath + "-wal", "first wal");
        File.WriteAllText(ProfilePath + "-shm", "first shm");
        Open().Store.Dispose();

        File.WriteAllText(ProfilePath, "second garbage");  // same second, so the same stamp
        // The clock has not moved, so the plain name is taken by the first file and the second
        // gets the suffix -2.
        var second = Open();
        second.Store.Dispose();

        Assert.Equal("first garbage", File.ReadAllText(_dir.File(MovedName)));
        Assert.Equal("first wal", File.ReadAllText(_dir.File(MovedName + "-wal")));
        Assert.Equal("first shm", File.ReadAllText(_dir.File(MovedName + "-shm")));
        Assert.Equal("second garbage", File.ReadAllText(_dir.File(MovedName + "-2")));
        Assert.EndsWith($"kept as {MovedName}-2.", second.Notice);
    }

    [Fact]
    public void AnAsideNameTakenByAnyCompanionIsSkipped()
    {
        // The main name is free here and only its -wal is taken. Using that name would pair the
        // moved database with a foreign log, so the whole set goes to -2.
        File.WriteAllText(_dir.File(MovedName + "-wal"), "someone else's");
        File.WriteAllText(ProfilePath, "garbage");

        var result = Open();
        result.Store.Dispose();

        Assert.Equal(_dir.File(MovedName + "-2"), result.MovedAsidePath);
        Assert.Equal("someone else's", File.ReadAllText(_dir.File(MovedName + "-wal")));
        Assert.False(File.Exists(_dir.File(MovedName)));
    }

    [Theory]
    [InlineData("not a database")]
    [InlineData("a few stray bytes")]
    [InlineData("another program's database")]
    [InlineData("ten bytes short")]
    public void AReadOnlyLookAtADamagedProfileSaysSoAndChangesNothing(string damage)
    {
        MakeBrokenProfile(damage);
        // Covers the whole folder, so a new, renamed or altered file would show up as a
        // difference.
        var before = Snapshot();

        var error = Assert.Throws<PrefStoreException>(() => PrefStore.ReadOnly(_dir.Path, _log));
        // The text after the colon depends on the damage, so the check stops at the part that is
        // common to these cases.
        Assert.StartsWith($"The profile \"{ProfilePath}\" cannot be read: ", error.Message);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Maps each file path to a SHA-256 hash of its content. Two snapshots are equal when they hold
    /// the same paths and contents, in whatever order the files were listed.
    /// </summary>
    private Dictionary<string, string> Snapshot() => Directory.GetFiles(_dir.Path, "*", SearchOption.AllDirectories)
        .ToDictionary(f => f, f => Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))));

    [Fact]
    public void AProfileFromANewerBuildIsLeftInPlaceWithOneSentence()
    {
        // The table and its row are in the usual form; the version number 2 alone makes the store
        // refuse it. A version of -7, by contrast, counts as damage and is moved aside.
        Sql("CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, type TEXT NOT NULL, value) WITHOUT ROWID; " +
            "INSERT INTO prefs VALUES ('DiamondsBar', 'int', 900); PRAGMA user_version = 2;");
        var before = File.ReadAllBytes(ProfilePath);

        var error = Assert.Throws<PrefStoreException>(() => Open());
        Assert.Equal(
            $"The profile \"{ProfilePath}\" was saved by a newer version of Runway Rivals, so it is left as it is; " +
            "play it with that version, or start this one with its own --data-dir.", error.Message);
        Assert.Equal(before, File.ReadAllBytes(ProfilePath));
        // The pattern would also match companions and a moved-aside copy, so finding one file
        // rules those out.
        Assert.Equal([ProfilePath], Directory.GetFiles(_dir.Path, "profile.db*"));
        Assert.Throws<PrefStoreException>(() => PrefStore.ReadOnly(_dir.Path, _log));
    }

    /// <summary>
    /// The cases in the switch build a wrong file from nothing and return. The remaining names fall
    /// through to the second half, which fills a real profile and then damages its bytes.
    /// </summary>
    private void MakeBrokenProfile(string damage)
    {
        switch (damage)
        {
            case "not a database":
                // 24 characters repeated 200 times make 4800 bytes, longer than a 4096-byte page,
                // unlike the next case.
                File.WriteAllText(ProfilePath, string.Concat(Enumerable.Repeat("this is not a database. ", 200)));
                return;
            case "a few stray bytes": // shorter than a page, which SQLite alone would take for an empty database
                File.WriteAllText(ProfilePath, "{\"gems\":100}");
                return;
            case "another program's database":
                Sql("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('x', 1);");
                return;
            case "unknown schema version":
                // The columns are those of a real profile, so only the version number is wrong.
                Sql("CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, type TEXT NOT NULL, value) WITHOUT ROWID; PRAGMA user_version = -7;");
                return;
            case "prefs table with other columns":
                // Here it is the other way round: the version is 1, but the columns do not fit.
                Sql("CREATE TABLE prefs (key TEXT PRIMARY KEY, number INTEGER); PRAGMA user_version = 1;");
                return;
        }

        // a real, well-filled profile, then damaged
        using (var store = PrefStore.Open(_dir.Path, _log).Store)
            for (var i = 0; i < 2000; i++) store.SetString("Cleaning" + i, new string('x', 40));
        // Read after the store has been disposed, so the damage is done to a file the store no
        // longer has open.
        var bytes = File.ReadAllBytes(ProfilePath);
        // Makes sure the profile exceeds 65536 bytes, so that half of it is still a file of many
        // pages and not a nearly empty one.
        Assert.True(bytes.Length > 16 * 4096);
        // The replacement header is exactly 16 bytes, so the rest keeps its position and the
        // length does not change. "truncated" takes the default branch and keeps the first half.
        bytes = damage switch
        {
            "corrupt header" => [.. "garbage header!!"u8, .. bytes[16..]],
            "one byte short" => bytes[..^1],
            "ten bytes short" => bytes[..^10],
            _ => bytes[..(bytes.Length / 2)],
        };
        File.WriteAllBytes(ProfilePath, bytes);
    }

    private void Sql(string sql)
    {
        // SQLite creates the file if it is missing, which the cases built from nothing rely on.
        // Pooling is off so that the file is closed again before the test reads or moves it.
        using var connection = new SqliteConnection($"Data Source={ProfilePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
