/*
 * Pins down the basic rules of PrefStore: typed values under case-sensitive keys, defaults for
 * missing keys, and writes that are on disk without a separate save. Most file-backed tests write
 * through one store, dispose it and look again through a second one on the same folder, which
 * tells stored values from values merely held in memory. The read-only and in-memory variants are
 * held to their own rules near the end.
 */
namespace RunwayRivals.Engine.Tests.Storage;

public sealed class PrefStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly DiagnosticLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// A notice would mean that an existing profile was replaced, so a reopen that loses data this
    /// way fails here, before the value checks.
    /// </summary>
    private PrefStore Open()
    {
        var result = PrefStore.Open(_dir.Path, _log);
        Assert.Null(result.Notice);
        return result.Store;
    }

    [Fact]
    public void MissingKeysReadAsZeroOrEmptyOrTheGivenDefault()
    {
        using var store = Open();
        Assert.False(store.HasKey("Sound"));
        Assert.Equal(0, store.GetInt("Sound"));
        Assert.Equal(0f, store.GetFloat("TrophyBarL"));
        Assert.Equal("", store.GetString("saveName"));
        // The given default is returned but not stored: the store is still empty at the end of the
        // test.
        Assert.Equal(7, store.GetInt("Sound", 7));
        Assert.Equal("x", store.GetString("saveName", "x"));
        Assert.Empty(store.AllEntries());
    }

    /// <summary>
    /// Picks the edges of each type: int limits, floats that have no short decimal form, negative
    /// zero, NaN and infinity, and strings that are empty, look like a date, or contain a line
    /// break, an emoji or a NUL. The values are boxed, so each must have exactly the type its
    /// PrefType calls for.
    /// </summary>
    public static TheoryData<PrefType, object> Values => new()
    {
        { PrefType.Int, 0 }, { PrefType.Int, 100 }, { PrefType.Int, int.MinValue }, { PrefType.Int, int.MaxValue },
        { PrefType.Float, 0.1f }, { PrefType.Float, 1f / 3f }, { PrefType.Float, -0f }, { PrefType.Float, float.Epsilon },
        { PrefType.Float, float.MaxValue }, { PrefType.Float, float.NegativeInfinity }, { PrefType.Float, float.NaN },
        { PrefType.String, "" }, { PrefType.String, "Ada" }, { PrefType.String, "2026-12-23 06:15:00" },
        { PrefType.String, "ünï ✂ 🎀\nline two\0after nul" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void EachTypeRoundTripsExactlyThroughTheFile(PrefType type, object value)
    {
        using (var store = Open())
        {
            Set(store, "key", type, value);
            // Checked before closing and again after reopening, so a failure shows whether the
            // memory side or the file side changed the value.
            AssertHolds(store, "key", type, value);
        }
        // disposed without any save call; the value must be on disk
        using var reopened = Open();
        AssertHolds(reopened, "key", type, value);
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        using (var store = Open())
        {
            store.SetInt("Music", 1);
            store.SetInt("music", 0);
            store.SetString("MUSIC", "loud");
        }
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("Music"));
        Assert.Equal(0, reopened.GetInt("music"));
        Assert.Equal("loud", reopened.GetString("MUSIC"));
        // A spelling that was never written must not match any of the three stored ones.
        Assert.False(reopened.HasKey("mUSIC"));
        Assert.Equal(3, reopened.Count);
    }

    [Fact]
    public void WritingAnotherTypeReplacesTheValue()
    {
        using (var store = Open())
        {
            store.SetInt("k", 5);
            store.SetString("k", "five");
            // The old int is gone, and the string is not converted: a read of the wrong type gives
            // the default.
            Assert.Equal(0, store.GetInt("k"));
            Assert.Equal("five", store.GetString("k"));
            store.SetFloat("z", 0f);
            store.SetFloat("z", -0f); // equal under ==, different value
        }
        using var reopened = Open();
        Assert.Equal([new PrefEntry("k", PrefType.String, "five"), new PrefEntry("z", PrefType.Float, -0f)], reopened.AllEntries());
        Assert.Equal(0, reopened.GetInt("k"));
        // Float equality treats 0 and -0 as the same, so the entry comparison above cannot see the
        // sign and it is checked separately.
        Assert.True(float.IsNegative(reopened.GetFloat("z")));
    }

    [Fact]
    public void OddKeysAreStoredAsTheyAre()
    {
        // Quotes and SQL text would break a statement built by joining strings, and wildcards
        // would match too much in a pattern search. "a" and "a\0b" would become one key if text
        // were cut at the NUL. The empty string is a valid key as well.
        string[] keys =
        [
            "Cleaning" + "Living Room", "Cleaning" + "Bob's \"Attic\"", "x'); DROP TABLE prefs; --", "$key", "%_*?",
            "", " ", "tab\there", "new\nline", "a\0b", "a", "Ünïcödé🎀", new string('k', 5000),
        ];
        using (var store = Open())
            for (var i = 0; i < keys.Length; i++) store.SetInt(keys[i], i + 1);

        // Every key got its own number, starting at 1, so a mixed-up key shows as a wrong value
        // and a lost one as 0.
        using var reopened = Open();
        Assert.Equal(keys.Length, reopened.Count);
        for (var i = 0; i < keys.Length; i++) Assert.Equal(i + 1, reopened.GetInt(keys[i]));
    }

    [Fact]
    public void DeletedKeysStayDeletedAndDeletingAMissingKeyIsHarmless()
    {
        using (var store = Open())
        {
            store.SetInt("FirstTime", 1);
            store.SetInt("Task0Clicked", 1);
            store.DeleteKey("FirstTime");
            // Deleting a key that was never written must not throw.
            store.DeleteKey("NeverWritten");
            Assert.False(store.HasKey("FirstTime"));
        }
        using var reopened = Open();
        Assert.False(reopened.HasKey("FirstTime"));
        Assert.True(reopened.HasKey("Task0Clicked"));
    }

    [Fact]
    public void WritesAreOnDiskWhileTheFirstConnectionIsStillOpen()
    {
        // This store stays open to the end of the test, so nothing below can depend on work done
        // when it closes.
        using var first = Open();
        first.SetInt("DiamondsBar", 100);
        first.SetFloat("TrophyBarL", 0.5f);
        first.SetString("saveName", "Ada");

        // a second process-like connection sees them
        using (var second = Open())
        {
            Assert.Equal(100, second.GetInt("DiamondsBar"));
            Assert.Equal("Ada", second.GetString("saveName"));
        }

        // and so does a copy of the files taken now, as a crash would leave them
        using var copy = new TempDirectory();
        // The trailing * also takes companions such as -wal, where the latest writes may still be.
        // Copying the main file alone could miss them.
        foreach (var file in Directory.GetFiles(_dir.Path, PrefStore.FileName + "*"))
            File.Copy(file, copy.File(Path.GetFileName(file)));
        using var recovered = PrefStore.Open(copy.Path, _log).Store;
        Assert.Equal(100, recovered.GetInt("DiamondsBar"));
        Assert.Equal(0.5f, recovered.GetFloat("TrophyBarL"));
        Assert.Equal("Ada", recovered.GetString("saveName"));
    }

    [Fact]
    public void AReadOnlyLookReadsEverythingAndLeavesTheFolderAsItWas()
    {
        // With no profile present, a read-only open gives an empty store instead of failing.
        using (var store = PrefStore.ReadOnly(_dir.Path, _log))
            Assert.Empty(store.AllEntries());
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path)); // a missing profile is not created

        using (var store = Open())
        {
            store.SetInt("DiamondsBar", 100);
            store.SetString("saveName", "Ada");
        }
        // Taken after the writing store has closed, so a later difference can only come from the
        // read-only one.
        var files = Directory.GetFiles(_dir.Path);
        var bytes = File.ReadAllBytes(_dir.File(PrefStore.FileName));

        using (var look = PrefStore.ReadOnly(_dir.Path, _log))
        {
            Assert.Equal([new PrefEntry("DiamondsBar", PrefType.Int, 100), new PrefEntry("saveName", PrefType.String, "Ada")], look.AllEntries());
            // Writing through a read-only store throws instead of being ignored.
            Assert.Throws<InvalidOperationException>(() => look.SetInt("DiamondsBar", 1));
        }
        Assert.Equal(files, Directory.GetFiles(_dir.Path));
        Assert.Equal(bytes, File.ReadAllBytes(_dir.File(PrefStore.FileName)));
    }

    [Fact]
    public void AnInMemoryStoreKeepsTheSameRules()
    {
        using var store = PrefStore.InMemory();
        store.SetInt("Music", 1);
        store.SetString("music", "x");
        // Replaces the int under "Music" and leaves "music" alone, as a file-backed store would.
        store.SetFloat("Music", 0.25f);
        Assert.Equal(0, store.GetInt("Music"));
        Assert.Equal(0.25f, store.GetFloat("Music"));
        store.DeleteKey("music");
        Assert.Equal([new PrefEntry("Music", PrefType.Float, 0.25f)], store.AllEntries());
        // With no file behind it, the store has no path to report.
        Assert.Null(store.FilePath);
    }

    [Fact]
    public void AllEntriesAreSortedByOrdinalKey()
    {
        using var store = Open();
        foreach (var key in new[] { "b", "a", "_", "B", "Ä", "aa" }) store.SetInt(key, 1);
        // Ordinal order goes by character code: B is 66, _ is 95, a is 97, b is 98 and Ä is 196. A
        // cultural sort would put Ä next to a.
        Assert.Equal(["B", "_", "a", "aa", "b", "Ä"], store.AllEntries().Select(e => e.Key));
    }

    /// <summary>
    /// Unboxing is strict: a value whose runtime type does not match the PrefType throws
    /// InvalidCastException rather than being converted.
    /// </summary>
    private static void Set(PrefStore store, string key, PrefType type, object value)
    {
        switch (type)
        {
            case PrefType.Int: store.SetInt(key, (int)value); break;
            case PrefType.Float: store.SetFloat(key, (float)value); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    private static void AssertHolds(PrefStore store, string key, PrefType type, object value)
    {
        Assert.True(store.HasKey(key));
        // Expects this key to be the only one in the store.
        var entry = Assert.Single(store.AllEntries());
        Assert.Equal(type, entry.Type);
        switch (type)
        {
            case PrefType.Int:
                Assert.Equal((int)value, store.GetInt(key));
                // Reads of the other types must give their defaults, which shows that the stored
                // type is respected.
                Assert.Equal(0f, store.GetFloat(key));
                Assert.Equal("", store.GetString(key));
                break;
            case PrefType.Float:
                // Compares the raw bits, because == calls 0 and -0 equal and never finds NaN equal
                // to itself.
                Assert.Equal(BitConverter.SingleToInt32Bits((float)value), BitConverter.SingleToInt32Bits(store.GetFloat(key)));
                Assert.Equal(0, store.GetInt(key));
                break;
            default:
                Assert.Equal((string)value, store.GetString(key));
                Assert.Equal(0, store.GetInt(key));
                break;
        }
    }
}
