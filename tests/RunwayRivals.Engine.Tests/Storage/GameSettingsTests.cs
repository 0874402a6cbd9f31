/*
 * Checks how settings.json is created, read, saved and passed on to the ad simulation. Loading has
 * three outcomes: a missing file is written with the defaults, an unusable value falls back alone,
 * and a document that cannot be read is moved aside and replaced. The later tests hold the
 * hand-written GameSettingsJson to JsonSerializer, which serves as the reference for the text
 * written and for the documents taken or refused. Each test has its own temporary directory and
 * log.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace RunwayRivals.Engine.Tests.Storage;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// The time given to Load, which makes the name of a moved file predictable: it ends in
    /// 20261223-061500.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 12, 23, 6, 15, 0);
    private readonly TempDirectory _dir = new();
    private readonly DiagnosticLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    private string SettingsPath => _dir.File(GameSettings.FileName);

    private GameSettings Load() => GameSettings.Load(_dir.Path, _log, () => Stamp);

    [Fact]
    public void AMissingFileIsWrittenWithTheDefaults()
    {
        var settings = Load();

        Assert.Equal(new GameSettings(), settings);
        Assert.Equal(0, settings.WindowWidth); // fit the screen's work area
        Assert.Equal(0, settings.WindowHeight);
        Assert.Equal("com.runwayrivals.game", settings.ApplicationIdentifier);
        Assert.Equal("", settings.TimeServiceBaseAddress);
        Assert.Equal(1.0, settings.AdFillRate);
        Assert.Equal(0.5, settings.AdLoadLatencySeconds);
        Assert.Contains("\"windowWidth\": 0", File.ReadAllText(SettingsPath));
        Assert.Equal(settings, Load()); // the written file reads back the same
    }

    [Fact]
    public void GivenFieldsAreReadAndTheRestKeepTheirDefaults()
    {
        // The comment, the capital in WindowWidth, the unknown field and the trailing comma must
        // all be tolerated.
        File.WriteAllText(SettingsPath, """
            {
              // hand edited
              "timeServiceBaseAddress": "http://127.0.0.1:8080",
              "WindowWidth": 720,
              "someFieldOfALaterVersion": [1, 2],
            }
            """);

        var settings = Load();

        Assert.Equal(new GameSettings { TimeServiceBaseAddress = "http://127.0.0.1:8080", WindowWidth = 720 }, settings);
        // A second file would mean that the document had been taken for broken and moved aside.
        Assert.Single(Directory.GetFiles(_dir.Path));
    }

    [Fact]
    public void AnUnusableValueFallsBackToItsDefaultAlone()
    {
        // Six unusable values and one good one, windowWidth. The bad ones have a readable type or
        // are null, so the document as a whole stays valid and the good value must survive.
        File.WriteAllText(SettingsPath, """
            { "adFillRate": 2.5, "windowHeight": 50, "musicVolume": 1.5, "analyticsFileName": "../outside.log",
              "storeBaseAddress": "ftp://x", "developerName": null, "windowWidth": 600 }
            """);

        var settings = Load();

        Assert.Equal(new GameSettings { WindowWidth = 600 }, settings);
        Assert.True(_log.Contains("adFillRate is not usable"));
        Assert.True(_log.Contains("developerName is not usable"));
        Assert.True(_log.Contains("musicVolume is not usable"));
    }

    [Fact]
    public void SavingReplacesTheFileWholeAndReadsBackTheSame()
    {
        // Loading first writes the default file, so the save below has to replace an existing one.
        var first = Load();
        var changed = first with { WindowWidth = 700, WindowHeight = 1244, WindowX = -20, WindowY = 40, WindowMonitor = 1, Fullscreen = true, MusicVolume = 0.25, SoundVolume = 0 };
        Assert.True(changed.Save(_dir.Path, _log));
        Assert.Equal(changed, Load());
        // The settings file must be the only one left, with no temporary file beside it.
        Assert.Equal(new[] { SettingsPath }, Directory.GetFiles(_dir.Path));

        // a folder in the way of the file: the old file stays and nothing is left behind
        File.Delete(SettingsPath);
        Directory.CreateDirectory(SettingsPath);
        // Save reports the failure by its result and the log and does not throw.
        Assert.False(first.Save(_dir.Path, _log));
        Assert.True(_log.Contains("could not be written"));
        Assert.False(File.Exists(SettingsPath + ".new"));
    }

    [Fact]
    public void TheAdKeysReachTheSimulatedNetworksAndAnUnusableOneFallsBackAlone()
    {
        // Two entries are unusable: the latency of -1 and the rewarded length of 99. The first
        // spoils the table it stands in, the second only itself.
        File.WriteAllText(SettingsPath, """
            { "adSimulationEnabled": false, "adFillRate": 0.25, "adLoadLatencySeconds": 2,
              "adNetworkFillRates": { "AdMob": 0, "AppLovin": 0.5 }, "adNetworkLoadLatencySeconds": { "AdMob": -1 },
              "adInterstitialLengthSeconds": 1.5, "adRewardedLengthSeconds": 99, "adInterstitialMinIntervalSeconds": 20 }
            """);

        var settings = Load();
        using var ctx = new GameContext(new GameContextOptions());
        var sim = ctx.Platform.Ads;
        sim.Apply(settings);

        Assert.False(sim.Enabled);
        Assert.Equal((0.25, 2.0, 1.5, 5.0, 20.0), (sim.FillRate, sim.LoadLatencySeconds, sim.InterstitialLengthSeconds, sim.RewardedLengthSeconds, sim.InterstitialMinIntervalSeconds));
        // AdMob's 0 is a real setting and not a missing one, so it overrides the general rate.
        // Engine Ads has no entry and takes the general 0.25.
        Assert.Equal((0.0, 0.5, 0.25), (sim.Network("AdMob").FillRate, sim.Network("AppLovin").FillRate, sim.Network("Engine Ads").FillRate));
        Assert.Equal(2.0, sim.Network("AdMob").LoadLatency); // the whole per-network latency table was unusable
        Assert.True(_log.Contains("adNetworkLoadLatencySeconds is not usable"));
        Assert.True(_log.Contains("adRewardedLengthSeconds is not usable"));
    }

    /// <summary>
    /// Documents refused as a whole: cut short, not an object at the top, a value of the wrong
    /// type, a number no int can hold, too large, or nested too deeply. A value of the right type
    /// that is merely out of range belongs to the test of single fallbacks instead.
    /// </summary>
    public static TheoryData<string> BrokenFiles => new()
    {
        "{ \"windowWidth\": 540,",
        "null",
        "[1, 2, 3]",
        "{ \"windowWidth\": \"wide\" }",
        "{ \"windowWidth\": 1e99 }",
        "{\"a\":" + new string(' ', 70 * 1024) + "1}", // larger than the 64 KiB bound
        new string('[', 100) + new string(']', 100),
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileIsMovedAsideAndTheDefaultsAreUsed(string content)
    {
        File.WriteAllText(SettingsPath, content);

        var settings = Load();

        Assert.Equal(new GameSettings(), settings);
        var moved = _dir.File("settings.json.broken-20261223-061500");
        // The player's text must be kept unchanged in the moved file, so that a hand-edited file
        // can still be repaired.
        Assert.Equal(content, File.ReadAllText(moved, Encoding.UTF8));
        Assert.True(_log.Contains("moved to " + moved));
        Assert.Equal(new GameSettings(), GameSettings.Load(_dir.Path, _log)); // a fresh default file took its place
        // The moved file and the new default one. Had the second load found the new file broken,
        // there would be a third.
        Assert.Equal(2, Directory.GetFiles(_dir.Path).Length);
    }

    // what settings.json has always been read and written with; the field-by-field reader must agree with it
    private static readonly JsonSerializerOptions Serializer = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        MaxDepth = 16,
    };

    /// <summary>Every field set away from its default, found by reflection so a field added later is in it too.</summary>
    private static GameSettings EveryFieldChanged()
    {
        var settings = new GameSettings();
        foreach (var p in typeof(GameSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // The string holds quotes, angle brackets, an accented letter and a plus sign, which
            // the serializer escapes by default, so the writer's escaping is tested too. The
            // numbers need not be usable settings, since ToJson and Read are called without the
            // value check in Load. A property of a new type throws here until it is given a test
            // value.
            object value = p.PropertyType switch
            {
                var t when t == typeof(string) => p.Name + " \"<é>\" +",
                var t when t == typeof(double) => 0.125,
                var t when t == typeof(int) || t == typeof(int?) => -7,
                var t when t == typeof(bool) => !(bool)p.GetValue(settings)!,
                var t when t == typeof(Dictionary<string, double>) => new Dictionary<string, double> { ["AdMob"] = 0.5, ["Engine Ads"] = 1e-3 },
                var t => throw new InvalidOperationException($"no test value for {p.Name} of {t}"),
            };
            p.SetValue(settings, value);
        }
        return settings;
    }

    [Fact]
    public void TheFileIsWrittenAsTheSerializerWroteItAndEveryFieldReadsBack()
    {
        // The defaults cover null and empty values, the changed settings cover the rest.
        foreach (var settings in new[] { new GameSettings(), EveryFieldChanged() })
        {
            var json = settings.ToJson();
            // The text must match exactly, including the order of the fields, the indentation and
            // the escapes.
            Assert.Equal(JsonSerializer.Serialize(settings, Serializer), json);
            var read = GameSettingsJson.Read(Encoding.UTF8.GetBytes(json))!;
            // Comparing the text again also compares the contents of the dictionaries.
            Assert.Equal(json, read.ToJson());
        }
    }

    /// <summary>
    /// Documents both readers must treat alike; the expected outcome is not written here but comes
    /// from the serializer. Property names ignore case and the last one wins, so the second
    /// document gives a width of 800. Keys inside a table do keep their case: "AdMob" ends as 0.3
    /// and "admob" stays 0.2.
    /// </summary>
    public static TheoryData<string> Documents => new()
    {
        "{}",
        "{ /* c */ \"WINDOWWIDTH\": 720, \"windowwidth\": 800, \"fullscreen\": true, }",
        "{ \"later\": { \"deep\": [1, {\"x\": null}] }, \"musicVolume\": 0.5e0, \"windowX\": null, \"windowY\": -3 }",
        "{ \"adNetworkFillRates\": { \"AdMob\": 0.1, \"admob\": 0.2, \"AdMob\": 0.3 }, \"adNetworkLoadLatencySeconds\": null }",
        "{ \"developerName\": null, \"storeBaseAddress\": \"\\u0068ttp://x\" }",
        "null",
        "",
        "{ \"windowWidth\": 600.0 }",
        "{ \"windowWidth\": null }",
        "{ \"windowX\": 1.5 }",
        "{ \"adFillRate\": \"1\" }",
        "{ \"fullscreen\": 1 }",
        "{ \"developerName\": 3 }",
        "{ \"adNetworkFillRates\": [] }",
        "{ \"adNetworkFillRates\": { \"AdMob\": null } }",
        "{ \"musicVolume\": 1e400 }",
        "{} {}",
        "{} // end",
        "{ \"windowWidth\": 540 ",
        "\"text\"",
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void TheReaderTakesAndRefusesWhatTheSerializerDid(string document)
    {
        var bytes = Encoding.UTF8.GetBytes(document);
        // an overflowing number reads as infinity on both sides (the value check then drops it)
        var shown = new JsonSerializerOptions(Serializer) { NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals };
        // Turns a read into comparable text: the settings as JSON, or "refused" for a
        // JsonException. Another kind of exception is not caught and fails the test. The document
        // "null" is not refused at this level; it reads as null on both sides, and it is Load that
        // treats it as broken.
        string Outcome(Func<GameSettings?> read)
        {
            try { return JsonSerializer.Serialize(read(), shown); }
            catch (JsonException) { return "refused"; }
        }

        Assert.Equal(Outcome(() => JsonSerializer.Deserialize<GameSettings>(bytes, Serializer)), Outcome(() => GameSettingsJson.Read(bytes)));
    }

    [Fact]
    public void AStringThatIsNotUtf8IsRefused()
    {
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 cannot continue one. The document is put
        // together from bytes because encoding a string would always give valid UTF-8.
        byte[] bytes = [.. "{ \"developerName\": \""u8, 0xC3, 0x28, .. "\" }"u8];
        Assert.Throws<JsonException>(() => GameSettingsJson.Read(bytes));
    }
}
