/*
 * Turns the UTF-8 bytes of an ad configuration into an AdConfiguration in one forward pass,
 * without reflection-based binding. Read makes the only reader and passes it by reference down
 * through one method per nested shape, which share its position. The rule between them is that a
 * method is entered with the reader on the first token of its value and leaves it on the last, so
 * the next NextMember or array read lands on what follows. Unsuitable values are refused by
 * throwing, so a caller gets a whole configuration or none.
 */
using System.Text.Json;

namespace RunwayRivals.Game.Ads;

/// <summary>
/// Reads the ad configuration document member by member with the JSON reader. The facade reads the
/// shipped one as the start-up screen is built, and the reflection-based serializer's first use on
/// these structs and enumerations cost that build some 50 ms on the main thread. Takes and refuses
/// what <see cref="AdConfiguration.Json"/> does: member names as written, enumerations by name in
/// any letter case (never numbers), unknown members skipped; a refusal is a <see cref="JsonException"/>.
/// </summary>
internal static class AdConfigurationReader
{
    /// <summary>
    /// The same depth limit as AdConfiguration.Json. The known shape nests four deep (document,
    /// scenes, a scene, an ad sequence), so only unknown members could reach it; they count too,
    /// even though they are skipped.
    /// </summary>
    private static readonly JsonReaderOptions Options = new() { MaxDepth = 16 };

    /// <summary>The configuration in <paramref name="utf8"/>; null when the document is null.</summary>
    public static AdConfiguration? Read(ReadOnlySpan<byte> utf8)
    {
        // The reader is a mutable struct, hence ref everywhere: a method given a copy would
        // advance only that copy, and its caller would read the same tokens again.
        var r = new Utf8JsonReader(utf8, Options);
        try
        {
            if (!r.Read()) throw new JsonException("The document holds no JSON value.");
            AdConfiguration? result = r.TokenType == JsonTokenType.Null ? null : Configuration(ref r);
            // the reader itself refuses anything but white space after the value
            r.Read();
            return result;
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // GetString throws InvalidOperationException for text that is not valid Unicode.
            // Wrapping it here leaves callers one exception type for a bad document; a
            // JsonException from below passes through unchanged.
            throw new JsonException(e.Message, e);
        }
    }

    /// <summary>
    /// A member the document leaves out keeps its field initialiser, so useTestAds stays true and
    /// scenes stays empty. A member given twice takes the later value.
    /// </summary>
    private static AdConfiguration Configuration(ref Utf8JsonReader r)
    {
        Expect(ref r, JsonTokenType.StartObject);
        var c = new AdConfiguration();
        while (NextMember(ref r) is { } name)
        {
            // Names are compared exactly: "AppName" is not "appName" and falls to the default
            // branch.
            switch (name)
            {
                // The "!" only quiets the compiler: a JSON null really is stored as null,
                // replacing the initial empty string.
                case "appName": c.appName = Text(ref r)!; break;
                case "bundleIdentifier": c.bundleIdentifier = Text(ref r)!; break;
                case "appleId": c.appleId = Text(ref r)!; break;
                case "platform": c.platform = (PlumoraAds.Platform)Name(ref r, typeof(PlumoraAds.Platform)); break;
                case "adShowMechanism": c.adShowMechanism = (AdShowMechanism)Name(ref r, typeof(AdShowMechanism)); break;
                case "stopShowingAds": c.stopShowingAds = Flag(ref r); break;
                case "useTestAds": c.useTestAds = Flag(ref r); break;
                case "scenes": c.scenes = Scenes(ref r)!; break;
                case "settings": c.settings = Settings(ref r); break;
                case "adIds": c.adIds = Ids(ref r); break;
                // Moves to the closing token of an unknown object or array, and stays put on a
                // simple value. Without it, the names inside an unknown object would be taken for
                // members of this one.
                default: r.Skip(); break;
            }
        }
        return c;
    }

    private static PlumoraAds.Scene[]? Scenes(ref Utf8JsonReader r)
    {
        // Null and [] stay distinct: null sets scenes to null, [] gives an empty array.
        if (r.TokenType == JsonTokenType.Null) return null;
        Expect(ref r, JsonTokenType.StartArray);
        var list = new List<PlumoraAds.Scene>();
        while (r.Read() && r.TokenType != JsonTokenType.EndArray) list.Add(Scene(ref r));
        return list.ToArray();
    }

    /// <summary>
    /// Reads one array element and ends on its closing brace, where the loop in Scenes expects to
    /// go on from. A null element is refused, as it does not start an object.
    /// </summary>
    private static PlumoraAds.Scene Scene(ref Utf8JsonReader r)
    {
        Expect(ref r, JsonTokenType.StartObject);
        var s = new PlumoraAds.Scene();
        while (NextMember(ref r) is { } name)
        {
            switch (name)
            {
                case "name": s.name = (SceneName)Name(ref r, typeof(SceneName)); break;
                case "bannerAd": s.bannerAd = (BannerAdNetwork)Name(ref r, typeof(BannerAdNetwork)); break;
                case "bannerAdSize": s.bannerAdSize = (BannerAdSize)Name(ref r, typeof(BannerAdSize)); break;
                case "bannerAdPosition": s.bannerAdPosition = (BannerAdPosition)Name(ref r, typeof(BannerAdPosition)); break;
                case "interstitialAdSequence":
                    // Names knows the enumeration only at run time and returns plain numbers, so
                    // they are cast one by one into a typed array, order and repeats kept. A JSON
                    // null leaves the sequence null.
                    if (Names(ref r, typeof(InterstitialAdNetwork)) is not { } interstitials) s.interstitialAdSequence = null!;
                    else
                    {
                        s.interstitialAdSequence = new InterstitialAdNetwork[interstitials.Length];
                        for (int i = 0; i < interstitials.Length; i++) s.interstitialAdSequence[i] = (InterstitialAdNetwork)interstitials[i];
                    }
                    break;
                case "failOverInterstitialAd": s.failOverInterstitialAd = (InterstitialAdNetwork)Name(ref r, typeof(InterstitialAdNetwork)); break;
                case "rewardedVideoAdSequence":
                    if (Names(ref r, typeof(RewardedVideoAdNetwork)) is not { } rewarded) s.rewardedVideoAdSequence = null!;
                    else
                    {
                        s.rewardedVideoAdSequence = new RewardedVideoAdNetwork[rewarded.Length];
                        for (int i = 0; i < rewarded.Length; i++) s.rewardedVideoAdSequence[i] = (RewardedVideoAdNetwork)rewarded[i];
                    }
                    break;
                case "failOverRewardedAd": s.failOverRewardedAd = (RewardedVideoAdNetwork)Name(ref r, typeof(RewardedVideoAdNetwork)); break;
                default: r.Skip(); break;
            }
        }
        return s;
    }

    private static PlumoraAds.Settings Settings(ref Utf8JsonReader r)
    {
        Expect(ref r, JsonTokenType.StartObject);
        var s = new PlumoraAds.Settings();
        while (NextMember(ref r) is { } name)
        {
            switch (name)
            {
                case "retryAfterFailingToLoadAd": s.retryAfterFailingToLoadAd = Flag(ref r); break;
                case "maxRetryCount":
                    // The token type is tested first because TryGetInt32 throws on anything but a
                    // number. It returns false for 2.5 or 3000000000, so fractions and values
                    // beyond an int are refused with their position.
                    s.maxRetryCount = r.TokenType == JsonTokenType.Number && r.TryGetInt32(out var n) ? n : throw Unexpected(ref r, "a whole number");
                    break;
                case "retryInterval":
                    s.retryInterval = r.TokenType == JsonTokenType.Number && r.TryGetSingle(out var f) ? f : throw Unexpected(ref r, "a number");
                    break;
                default: r.Skip(); break;
            }
        }
        return s;
    }

    private static PlumoraAds.AdIds Ids(ref Utf8JsonReader r)
    {
        Expect(ref r, JsonTokenType.StartObject);
        var ids = new PlumoraAds.AdIds();
        while (NextMember(ref r) is { } name)
        {
            switch (name)
            {
                case "admobPublisherId": ids.admobPublisherId = Text(ref r)!; break;
                case "admobAppId": ids.admobAppId = Text(ref r)!; break;
                case "admobBannerId": ids.admobBannerId = Text(ref r)!; break;
                case "admobInterstitialId": ids.admobInterstitialId = Text(ref r)!; break;
                case "admobRewardedVideoId": ids.admobRewardedVideoId = Text(ref r)!; break;
                case "engineAdsGameId": ids.engineAdsGameId = Text(ref r)!; break;
                case "engineAdsInterstitialPlacementId": ids.engineAdsInterstitialPlacementId = Text(ref r)!; break;
                case "engineAdsRewardedPlacementId": ids.engineAdsRewardedPlacementId = Text(ref r)!; break;
                case "chartboostAppId": ids.chartboostAppId = Text(ref r)!; break;
                case "chartboostAppSignature": ids.chartboostAppSignature = Text(ref r)!; break;
                case "applovinSdkKey": ids.applovinSdkKey = Text(ref r)!; break;
                case "facebookAppId": ids.facebookAppId = Text(ref r)!; break;
                case "facebookBannerId": ids.facebookBannerId = Text(ref r)!; break;
                case "facebookInterstitialId": ids.facebookInterstitialId = Text(ref r)!; break;
                case "facebookRewardedVideoId": ids.facebookRewardedVideoId = Text(ref r)!; break;
                default: r.Skip(); break;
            }
        }
        return ids;
    }

    /// <summary>The next member's name with the reader on its value; null at the object's end.</summary>
    private static string? NextMember(ref Utf8JsonReader r)
    {
        // Malformed JSON makes Read throw, so inside an object a token other than a name is its
        // closing brace. For {"a":1} the first call returns "a" with the reader on 1, and the
        // second meets the brace and returns null.
        if (!r.Read() || r.TokenType != JsonTokenType.PropertyName) return null;
        // The name has to be taken before the next Read, which replaces the current token.
        // GetString also resolves escapes, so an escaped spelling of a name still matches.
        var name = r.GetString();
        r.Read();
        return name;
    }

    /// <summary>
    /// Only checks the current token and does not advance. It also refuses null for settings, adIds
    /// and a scene.
    /// </summary>
    private static void Expect(ref Utf8JsonReader r, JsonTokenType token)
    {
        if (r.TokenType != token) throw Unexpected(ref r, token.ToString());
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so it fits throw expressions in switch arms
    /// and conditionals. The position counts bytes from zero, not characters.
    /// </summary>
    private static JsonException Unexpected(ref Utf8JsonReader r, string wanted) =>
        new($"{wanted} was expected, not {r.TokenType}, at byte {r.TokenStartIndex}.");

    private static string? Text(ref Utf8JsonReader r) => r.TokenType switch
    {
        JsonTokenType.String => r.GetString(),
        JsonTokenType.Null => null,
        _ => throw Unexpected(ref r, "a string"),
    };

    /// <summary>
    /// Strict: null, 0 and the string "true" are all refused.
    /// </summary>
    private static bool Flag(ref Utf8JsonReader r) => r.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw Unexpected(ref r, "true or false"),
    };

    // by name only: a number, or a name that reads as one, is refused
    private static int Name(ref Utf8JsonReader r, Type type)
    {
        if (r.TokenType != JsonTokenType.String) throw Unexpected(ref r, $"a name of {type.Name}");
        var text = r.GetString()!;
        // Enum.TryParse ignores surrounding white space and accepts numeric text, so the first
        // character is examined after trimming: " 2" and "-1" are refused before parsing. The
        // length test comes first because first[0] would fail on blank text.
        var first = text.TrimStart();
        if (first.Length == 0 || char.IsAsciiDigit(first[0]) || first[0] is '-' or '+' || !Enum.TryParse(type, text, ignoreCase: true, out var value))
            throw new JsonException($"\"{text}\" is no name of {type.Name}, at byte {r.TokenStartIndex}.");
        // The parsed value is a boxed enumeration; as an int it can be cast by each caller to its
        // own type.
        return Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Null gives null and [] an empty array, while a null inside the array is refused by Name.
    /// </summary>
    private static int[]? Names(ref Utf8JsonReader r, Type type)
    {
        if (r.TokenType == JsonTokenType.Null) return null;
        Expect(ref r, JsonTokenType.StartArray);
        var list = new List<int>();
        while (r.Read() && r.TokenType != JsonTokenType.EndArray) list.Add(Name(ref r, type));
        return list.ToArray();
    }
}
