/*
 * Turns the server's JSON answer into changes to the facade's configuration, and sends the
 * configuration back as JSON. LoadIdsFromServer fetches the text and ApplyServerConfiguration
 * hands it to ApplyFetched, which checks "hide_ads" first and then takes the mechanism, scenes and
 * ids independently. The small readers at the end turn missing or odd values into fallbacks
 * instead of exceptions. Only a bad "hide_ads" gives false, which ends start-up before any adapter
 * is created.
 */
using System.Globalization;
using System.Text.Json;

namespace RunwayRivals.Game.Ads;

public sealed partial class PlumoraAds
{
    /// <summary>
    /// Fetches the server's configuration and applies what it holds. False when its "hide_ads" is
    /// not a whole number: start-up stops there and no network is set up.
    /// </summary>
    public bool LoadIdsFromServer()
    {
        var text = ServerCommunicator.GetNetworkIdsJson(bundleIdentifier, platform.ToString());
        // An empty answer counts as success, so start-up goes on with the configuration it already
        // has.
        return text.Length == 0 || ApplyServerConfiguration(text);
    }

    /// <summary>
    /// Applies a fetched document key by key. An answer that is not a JSON object, or a key whose
    /// value has the wrong shape, leaves that part of the configuration as it was.
    /// </summary>
    public bool ApplyServerConfiguration(string json)
    {
        // The result does not decide whether listeners are told: after start-up they hear of a
        // refused document too.
        bool applied = ApplyFetched(json);
        // start-up tells its own listeners once it is through
        if (StartupDone) Configured?.Invoke();
        return applied;
    }

    private bool ApplyFetched(string json)
    {
        JsonDocument doc;
        // Nesting deeper than 64 levels also raises JsonException and is handled like malformed
        // text.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 64 }); }
        catch (JsonException e)
        {
            Log.Log($"ads: the fetched configuration is not JSON ({e.Message}); the configured plan stands");
            return true;
        }
        // Elements can be read only until the document is disposed, so everything kept is copied
        // into strings, enums and arrays inside this block. A lazy query stored in scenes would
        // fail later.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Log($"ads: the fetched configuration is a {root.ValueKind}, not an object; the configured plan stands");
                return true;
            }
            // This key comes first because a bad value returns before anything else has been
            // changed. A missing key leaves stopShowingAds alone.
            if (root.TryGetProperty("hide_ads", out var hide))
            {
                if (!TryWholeNumber(hide, out var value))
                {
                    Log.Log($"{Error}the fetched \"hide_ads\" is not a whole number ({Shorten(hide.GetRawText())}); ads are not started");
                    return false;
                }
                // Zero allows ads and any other whole number stops them: 0 gives false, 1 and -1
                // give true.
                stopShowingAds = value != 0;
            }
            // A missing key keeps the current mechanism, but a present value that names none sets
            // Priority.
            if (root.TryGetProperty("ad_show_mechanism", out var mechanism))
                adShowMechanism = NameOf(mechanism, AdShowMechanism.Priority);
            if (root.TryGetProperty("scenes", out var list))
            {
                // One entry that is not an object rejects the whole list, since FetchedScene can
                // read properties only from objects. An accepted list replaces the old plan
                // entirely; an empty one passes the test and leaves no scenes.
                if (list.ValueKind == JsonValueKind.Array && list.EnumerateArray().All(e => e.ValueKind == JsonValueKind.Object))
                    scenes = list.EnumerateArray().Select(FetchedScene).ToArray();
                else
                    Log.Log("ads: the fetched \"scenes\" is not a list of objects; the configured plan stands");
            }
            if (root.TryGetProperty("ids", out var ids))
            {
                if (ids.ValueKind == JsonValueKind.Object) ApplyIds(ids);
                else Log.Log("ads: the fetched \"ids\" is not an object; the configured ids stand");
            }
        }
        return true;
    }

    /// <summary>
    /// Missing keys do not inherit from the scene being replaced. An empty object gives MainMenu
    /// with an Admob standard banner at the top, two empty sequences and Admob as both failovers.
    /// </summary>
    private static Scene FetchedScene(JsonElement o) => new()
    {
        name = NameOf(Member(o, "name"), SceneName.MainMenu),
        bannerAd = NameOf(Member(o, "banner_ad"), BannerAdNetwork.Admob),
        bannerAdSize = NameOf(Member(o, "banner_ad_size"), BannerAdSize.StandardBanner),
        bannerAdPosition = NameOf(Member(o, "banner_ad_position"), BannerAdPosition.Top),
        interstitialAdSequence = Names(Member(o, "interstitial_sequence"), InterstitialAdNetwork.Admob),
        failOverInterstitialAd = NameOf(Member(o, "failover_interstitial"), InterstitialAdNetwork.Admob),
        rewardedVideoAdSequence = Names(Member(o, "rewarded_sequence"), RewardedVideoAdNetwork.Admob),
        failOverRewardedAd = NameOf(Member(o, "failover_rewarded"), RewardedVideoAdNetwork.Admob),
    };

    /// <summary>
    /// Networks absent from the document keep their ids. The new values land in adIds only;
    /// AssignIds copies them to the adapters during start-up.
    /// </summary>
    private void ApplyIds(JsonElement ids)
    {
        // a network object that is there replaces all of its fields, a missing key clearing its field
        if (Network(ids, "Admob") is { } admob)
        {
            adIds.admobAppId = Text(admob, "app_id");
            adIds.admobBannerId = Text(admob, "ad_unit_banner");
            adIds.admobInterstitialId = Text(admob, "ad_unit_interstitial");
            adIds.admobRewardedVideoId = Text(admob, "ad_unit_rewarded");
        }
        if (Network(ids, "EngineAds") is { } engine)
        {
            adIds.engineAdsGameId = Text(engine, "app_id");
            adIds.engineAdsInterstitialPlacementId = Text(engine, "ad_unit_interstitial");
            adIds.engineAdsRewardedPlacementId = Text(engine, "ad_unit_rewarded");
        }
        if (Network(ids, "Applovin") is { } applovin)
            adIds.applovinSdkKey = Text(applovin, "sdk_key");
        if (Network(ids, "Facebook") is { } audience)
        {
            adIds.facebookAppId = Text(audience, "app_id");
            adIds.facebookBannerId = Text(audience, "ad_unit_banner");
            adIds.facebookInterstitialId = Text(audience, "ad_unit_interstitial");
            adIds.facebookRewardedVideoId = Text(audience, "ad_unit_rewarded");
        }
        if (Network(ids, "Chartboost") is { } chartboost)
        {
            adIds.chartboostAppId = Text(chartboost, "app_id");
            adIds.chartboostAppSignature = Text(chartboost, "app_signature");
        }
    }

    /// <summary>
    /// Null covers both a missing key and a wrong shape, but only the second is logged. Key names
    /// must match in letter case.
    /// </summary>
    private JsonElement? Network(JsonElement ids, string key)
    {
        if (!ids.TryGetProperty(key, out var o)) return null;
        if (o.ValueKind == JsonValueKind.Object) return o;
        Log.Log($"ads: the fetched ids of {key} are not an object; its configured ids stand");
        return null;
    }

    private static JsonElement? Member(JsonElement o, string key) => o.TryGetProperty(key, out var v) ? v : null;

    /// <summary>
    /// A value that is not a string reads as empty, so an id sent as the number 123 is cleared, not
    /// converted.
    /// </summary>
    private static string Text(JsonElement o, string key) =>
        o.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    /// <summary>An enumeration name in any letter case; anything else (numbers included) is <paramref name="fallback"/>.</summary>
    private static T NameOf<T>(JsonElement? value, T fallback) where T : struct, Enum
    {
        if (value is not { ValueKind: JsonValueKind.String } v) return fallback;
        var text = v.GetString();
        // Names are compared one by one because Enum.Parse alone would also accept digits such as
        // "1" and comma-separated lists.
        foreach (var name in Enum.GetNames<T>())
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(name);
        return fallback;
    }

    /// <summary>
    /// An unknown entry becomes the fallback and keeps its place: with Admob as fallback,
    /// ["applovin", "x"] gives Applovin, Admob. Anything but an array gives an empty sequence.
    /// </summary>
    private static T[] Names<T>(JsonElement? value, T fallback) where T : struct, Enum =>
        value is { ValueKind: JsonValueKind.Array } list ? list.EnumerateArray().Select(e => NameOf<T>(e, fallback)).ToArray() : [];

    private static bool TryWholeNumber(JsonElement e, out long value)
    {
        value = 0;
        // Both 1 and "1" are accepted, the string form with a sign or surrounding spaces too. 1.5,
        // true and null are refused, as is a number too large for a long.
        return e.ValueKind switch
        {
            JsonValueKind.Number => e.TryGetInt64(out value),
            JsonValueKind.String => long.TryParse(e.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value),
            _ => false,
        };
    }

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";

    /// <summary>Pushes this configuration to the server and returns its answer.</summary>
    public string SyncApp() => ServerCommunicator.SyncAppWithServer(GenerateAppDataJson());

    /// <summary>The ten configured members as indented JSON, enumerations as their names.</summary>
    public string GenerateAppDataJson() => JsonSerializer.Serialize(CurrentConfiguration(), AdConfiguration.Json);
}
