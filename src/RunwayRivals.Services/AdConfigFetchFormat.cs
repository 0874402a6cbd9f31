/*
 * Translates a pushed ad configuration into a fetch document for AdConfigServer, which serves it
 * when its folder has no file for the game's id. FromPushed parses and checks the input, then
 * writes the output in one pass, using the two tables to rename members. Members outside the
 * tables and the few handled by name are dropped. The bundle id and platform are returned beside
 * the document, because the server matches requests against them.
 */
using System.Text.Json;

namespace RunwayRivals.Services;

/// <summary>
/// Turns a configuration kept in the push format (the facade's member names) into the document a
/// fetch answers with (snake-case keys). Only what a fetch can carry goes across: the stop flag,
/// the show mechanism, the scenes and the networks' ids.
/// </summary>
internal static class AdConfigFetchFormat
{
    /// <summary>
    /// Output key first, pushed member second; the order here is the order of keys in each written
    /// scene.
    /// </summary>
    private static readonly (string Key, string Member)[] SceneKeys =
    [
        ("name", "name"),
        ("banner_ad", "bannerAd"),
        ("banner_ad_size", "bannerAdSize"),
        ("banner_ad_position", "bannerAdPosition"),
        ("interstitial_sequence", "interstitialAdSequence"),
        ("failover_interstitial", "failOverInterstitialAd"),
        ("rewarded_sequence", "rewardedVideoAdSequence"),
        ("failover_rewarded", "failOverRewardedAd"),
    ];

    private static readonly (string Network, (string Key, string Member)[] Ids)[] NetworkKeys =
    [
        ("Admob", [("app_id", "admobAppId"), ("ad_unit_banner", "admobBannerId"), ("ad_unit_interstitial", "admobInterstitialId"), ("ad_unit_rewarded", "admobRewardedVideoId")]),
        ("EngineAds", [("app_id", "engineAdsGameId"), ("ad_unit_interstitial", "engineAdsInterstitialPlacementId"), ("ad_unit_rewarded", "engineAdsRewardedPlacementId")]),
        ("Applovin", [("sdk_key", "applovinSdkKey")]),
        ("Facebook", [("app_id", "facebookAppId"), ("ad_unit_banner", "facebookBannerId"), ("ad_unit_interstitial", "facebookInterstitialId"), ("ad_unit_rewarded", "facebookRewardedVideoId")]),
        ("Chartboost", [("app_id", "chartboostAppId"), ("app_signature", "chartboostAppSignature")]),
    ];

    /// <exception cref="JsonException">the document is not a push-format object with an id and a platform</exception>
    public static ShippedAnswer FromPushed(byte[] pushed)
    {
        using var doc = JsonDocument.Parse(pushed, new JsonDocumentOptions { MaxDepth = 32 });
        var root = doc.RootElement;
        // Checked before any lookup, because TryGetProperty throws InvalidOperationException on a
        // non-object, and the server's constructor catches only JsonException.
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the shipped ad configuration is not a JSON object");
        string bundle = Text(root, "bundleIdentifier"), platform = Text(root, "platform");
        if (bundle.Length == 0 || platform.Length == 0) throw new JsonException("the shipped ad configuration names no bundleIdentifier or platform");

        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it, before buffer.ToArray() reads the
        // bytes.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            // The flag becomes a string, so true is written as "1"; a missing or non-boolean value
            // leaves hide_ads out.
            if (root.TryGetProperty("stopShowingAds", out var stop) && stop.ValueKind is JsonValueKind.True or JsonValueKind.False)
                w.WriteString("hide_ads", stop.GetBoolean() ? "1" : "0");
            if (root.TryGetProperty("adShowMechanism", out var mechanism)) { w.WritePropertyName("ad_show_mechanism"); mechanism.WriteTo(w); }
            if (root.TryGetProperty("scenes", out var scenes) && scenes.ValueKind == JsonValueKind.Array)
            {
                w.WriteStartArray("scenes");
                // Entries that are not objects are skipped and the rest keep their order.
                foreach (var scene in scenes.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Object))
                {
                    w.WriteStartObject();
                    // Values are copied unchanged whatever their type, and an absent member gives
                    // no key.
                    foreach (var (key, member) in SceneKeys)
                        if (scene.TryGetProperty(member, out var value)) { w.WritePropertyName(key); value.WriteTo(w); }
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            if (root.TryGetProperty("adIds", out var ids) && ids.ValueKind == JsonValueKind.Object)
            {
                w.WriteStartObject("ids");
                // Unlike scenes, the listed networks are written in full: an id that is missing or
                // not a string becomes an empty string.
                foreach (var (network, keys) in NetworkKeys)
                {
                    w.WriteStartObject(network);
                    foreach (var (key, member) in keys) w.WriteString(key, Text(ids, member));
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return new ShippedAnswer(bundle, platform, buffer.ToArray());
    }

    /// <summary>
    /// Reads a missing member and a non-string one alike as empty, so a numeric bundleIdentifier
    /// such as 12 is rejected by the length check in FromPushed.
    /// </summary>
    private static string Text(JsonElement o, string member) =>
        o.TryGetProperty(member, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
}
