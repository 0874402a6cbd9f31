/*
 * Converts a settings record to indented JSON text and back through one table, Fields, whose
 * entries pair a JSON name with a way to read it and a way to write it. Read checks the top-level
 * value and hands an object to ReadObject, which finds each property in ByName and passes the
 * settings through that entry, getting back an updated copy. Write walks the same table from top
 * to bottom. The factories at the end build the entries, one for each kind of value, so both
 * directions of a kind stay side by side. The only shared state is static and is not changed after
 * it is set up.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace RunwayRivals.Engine.Storage;

/// <summary>
/// settings.json read and written field by field with the JSON reader and writer. The game reads it
/// before its window opens, and the reflection-based serializer's first use cost more than the
/// window itself. Reads what that serializer read (property names in any case, comments, trailing
/// commas, unknown fields skipped, a field left out keeping its default) and writes what it wrote,
/// byte for byte; anything it would have refused throws <see cref="JsonException"/>.
/// </summary>
internal static class GameSettingsJson
{
    /// <summary>
    /// A delegate of its own because the reader is a ref struct that must travel by ref: passed by
    /// value, a field would advance a copy and the caller would stay on the old token.
    /// </summary>
    private delegate GameSettings ReadField(ref Utf8JsonReader reader, GameSettings settings);

    private sealed record Field(string Name, ReadField Read, Action<Utf8JsonWriter, GameSettings> Write);

    /// <summary>
    /// The depth limit also covers values under unknown names, so nesting beyond 16 levels throws
    /// even where the content would be skipped.
    /// </summary>
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 16,
    };

    // in the record's order, which is the order the file has always been written in
    private static readonly Field[] Fields =
    [
        Text("timeServiceBaseAddress", s => s.TimeServiceBaseAddress, (s, v) => s with { TimeServiceBaseAddress = v! }),
        Text("adConfigServerBaseAddress", s => s.AdConfigServerBaseAddress, (s, v) => s with { AdConfigServerBaseAddress = v! }),
        Text("storeBaseAddress", s => s.StoreBaseAddress, (s, v) => s with { StoreBaseAddress = v! }),
        Text("developerName", s => s.DeveloperName, (s, v) => s with { DeveloperName = v! }),
        Text("privacyPolicyAddress", s => s.PrivacyPolicyAddress, (s, v) => s with { PrivacyPolicyAddress = v! }),
        Text("analyticsFileName", s => s.AnalyticsFileName, (s, v) => s with { AnalyticsFileName = v! }),
        Number("adFillRate", s => s.AdFillRate, (s, v) => s with { AdFillRate = v }),
        Number("adLoadLatencySeconds", s => s.AdLoadLatencySeconds, (s, v) => s with { AdLoadLatencySeconds = v }),
        Flag("adSimulationEnabled", s => s.AdSimulationEnabled, (s, v) => s with { AdSimulationEnabled = v }),
        Number("adInterstitialLengthSeconds", s => s.AdInterstitialLengthSeconds, (s, v) => s with { AdInterstitialLengthSeconds = v }),
        Number("adInterstitialMinIntervalSeconds", s => s.AdInterstitialMinIntervalSeconds, (s, v) => s with { AdInterstitialMinIntervalSeconds = v }),
        Number("adRewardedLengthSeconds", s => s.AdRewardedLengthSeconds, (s, v) => s with { AdRewardedLengthSeconds = v }),
        Table("adNetworkFillRates", s => s.AdNetworkFillRates, (s, v) => s with { AdNetworkFillRates = v }),
        Table("adNetworkLoadLatencySeconds", s => s.AdNetworkLoadLatencySeconds, (s, v) => s with { AdNetworkLoadLatencySeconds = v }),
        Whole("windowWidth", s => s.WindowWidth, (s, v) => s with { WindowWidth = v }),
        Whole("windowHeight", s => s.WindowHeight, (s, v) => s with { WindowHeight = v }),
        MaybeWhole("windowX", s => s.WindowX, (s, v) => s with { WindowX = v }),
        MaybeWhole("windowY", s => s.WindowY, (s, v) => s with { WindowY = v }),
        Whole("windowMonitor", s => s.WindowMonitor, (s, v) => s with { WindowMonitor = v }),
        Flag("fullscreen", s => s.Fullscreen, (s, v) => s with { Fullscreen = v }),
        Number("musicVolume", s => s.MusicVolume, (s, v) => s with { MusicVolume = v }),
        Number("soundVolume", s => s.SoundVolume, (s, v) => s with { SoundVolume = v }),
        Text("applicationIdentifier", s => s.ApplicationIdentifier, (s, v) => s with { ApplicationIdentifier = v! }),
        Flag("fewerAds", s => s.FewerAds, (s, v) => s with { FewerAds = v }),
    ];

    /// <summary>
    /// Must stay below Fields, since static initializers run in textual order and this one reads
    /// that array. Two names differing only in case would throw here and make the whole class
    /// unusable.
    /// </summary>
    private static readonly Dictionary<string, Field> ByName = Fields.ToDictionary(f => f.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>The settings in <paramref name="utf8"/> (no byte order mark), over the defaults; null when the file holds null.</summary>
    public static GameSettings? Read(ReadOnlySpan<byte> utf8)
    {
        // This constructor treats the span as the complete input, so a truncated file throws in
        // Read or Skip instead of looking like a normal end.
        var reader = new Utf8JsonReader(utf8, ReaderOptions);
        try
        {
            if (!reader.Read()) throw new JsonException("The file holds no JSON value.");
            GameSettings? result = reader.TokenType switch
            {
                JsonTokenType.Null => null,
                JsonTokenType.StartObject => ReadObject(ref reader),
                _ => throw Unexpected(ref reader, "an object"),
            };
            // anything after the value but comments and white space is refused by the reader itself
            reader.Read();
            return result;
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // a string that is not valid UTF-8, and the like
            throw new JsonException(e.Message, e);
        }
    }

    private static GameSettings ReadObject(ref Utf8JsonReader reader)
    {
        // Starting from a fresh record is what gives absent properties their defaults. A repeated
        // property is applied again, so the last one wins, even in another case: windowWidth 800
        // followed by WINDOWWIDTH 900 gives 900.
        var settings = new GameSettings();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            // Steps from the name to its value. A field reader expects to start on the value's
            // first token and must stop on its last, or the loop would not find the next name.
            reader.Read();
            // Skip moves past a whole object or array and does nothing on a simple value, so both
            // end where the loop expects.
            if (ByName.TryGetValue(name, out var field)) settings = field.Read(ref reader, settings);
            else reader.Skip();
        }
        return settings;
    }

    public static string Write(GameSettings settings)
    {
        var buffer = new ArrayBufferWriter<byte>(2048);
        // The writer has to be disposed before the buffer is read, because disposing flushes its
        // pending bytes; without that the text would lack its end.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var field in Fields) field.Write(writer, settings);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a throw expression.
    /// For {"windowWidth":true} the message reads "a whole number was expected, not True, at byte
    /// 15.", counted from the start of the input.
    /// </summary>
    private static JsonException Unexpected(ref Utf8JsonReader reader, string wanted) =>
        new($"{wanted} was expected, not {reader.TokenType}, at byte {reader.TokenStartIndex}.");

    /// <summary>
    /// The token type is tested first because TryGetDouble throws InvalidOperationException on
    /// anything but a number; a quoted "0.5" is refused.
    /// </summary>
    private static double ReadNumber(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out var v) ? v : throw Unexpected(ref reader, "a number");

    /// <summary>
    /// Refuses fractions and values outside the int range, so 1.5 and 3000000000 both throw rather
    /// than being rounded or cut.
    /// </summary>
    private static int ReadWhole(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var v) ? v : throw Unexpected(ref reader, "a whole number");

    /// <summary>
    /// A JSON null is passed to the setter as null and does not keep the default, unlike a property
    /// left out. WriteString turns a null string back into a JSON null.
    /// </summary>
    private static Field Text(string name, Func<GameSettings, string?> get, Func<GameSettings, string?, GameSettings> set) =>
        new(name,
            (ref Utf8JsonReader r, GameSettings s) => set(s, r.TokenType switch
            {
                JsonTokenType.String => r.GetString(),
                JsonTokenType.Null => null,
                _ => throw Unexpected(ref r, "a string"),
            }),
            (w, s) => w.WriteString(name, get(s)));

    /// <summary>
    /// Writing throws ArgumentException for NaN or an infinity, which JSON numbers cannot express.
    /// </summary>
    private static Field Number(string name, Func<GameSettings, double> get, Func<GameSettings, double, GameSettings> set) =>
        new(name, (ref Utf8JsonReader r, GameSettings s) => set(s, ReadNumber(ref r)), (w, s) => w.WriteNumber(name, get(s)));

    private static Field Whole(string name, Func<GameSettings, int> get, Func<GameSettings, int, GameSettings> set) =>
        new(name, (ref Utf8JsonReader r, GameSettings s) => set(s, ReadWhole(ref r)), (w, s) => w.WriteNumber(name, get(s)));

    /// <summary>
    /// Null is a value of its own here, and it is written out explicitly rather than omitted, so
    /// the property is present in the output either way.
    /// </summary>
    private static Field MaybeWhole(string name, Func<GameSettings, int?> get, Func<GameSettings, int?, GameSettings> set) =>
        new(name,
            (ref Utf8JsonReader r, GameSettings s) => set(s, r.TokenType == JsonTokenType.Null ? null : ReadWhole(ref r)),
            (w, s) =>
            {
                if (get(s) is int v) w.WriteNumber(name, v);
                else w.WriteNull(name);
            });

    /// <summary>
    /// Accepts only the two JSON literals; 1, 0 and "true" in quotes throw.
    /// </summary>
    private static Field Flag(string name, Func<GameSettings, bool> get, Func<GameSettings, bool, GameSettings> set) =>
        new(name,
            (ref Utf8JsonReader r, GameSettings s) => set(s, r.TokenType switch
            {
                JsonTokenType.True => true,
                JsonTokenType.False => false,
                _ => throw Unexpected(ref r, "true or false"),
            }),
            (w, s) => w.WriteBoolean(name, get(s)));

    /// <summary>
    /// Reads an object of numbers as a whole: the table from the file replaces the default one and
    /// is not merged with it, so entries missing from the file are gone. Null is passed on as null,
    /// and an empty object gives an empty table.
    /// </summary>
    private static Field Table(string name, Func<GameSettings, Dictionary<string, double>?> get, Func<GameSettings, Dictionary<string, double>?, GameSettings> set) =>
        new(name,
            (ref Utf8JsonReader r, GameSettings s) =>
            {
                if (r.TokenType == JsonTokenType.Null) return set(s, null);
                if (r.TokenType != JsonTokenType.StartObject) throw Unexpected(ref r, "an object");
                // Keys in here are case-sensitive, unlike the property names of the settings
                // themselves.
                var table = new Dictionary<string, double>();
                while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
                {
                    var key = r.GetString()!;
                    r.Read();
                    // Assigning through the indexer lets a repeated key overwrite the earlier one,
                    // where Add would throw: "a" as 0.5 and then 0.7 leaves 0.7. A null or nested
                    // value is refused by ReadNumber.
                    table[key] = ReadNumber(ref r);
                }
                return set(s, table);
            },
            (w, s) =>
            {
                // A null table must not reach the loop below; it is written as null, which reads
                // back as null rather than as an empty table.
                if (get(s) is not { } table)
                {
                    w.WriteNull(name);
                    return;
                }
                w.WriteStartObject(name);
                foreach (var (key, value) in table) w.WriteNumber(key, value);
                w.WriteEndObject();
            });
}
