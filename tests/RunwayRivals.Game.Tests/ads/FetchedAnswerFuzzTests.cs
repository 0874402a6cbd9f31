/*
 * Feeds generated, truncated and hand-written server answers to ApplyServerConfiguration and
 * compares the facade's state before and after. The generators produce JSON text rather than
 * values, and the random test works out the expected outcome on its own by reading the same text
 * with JsonDocument. The truncation test cuts text from the same generator, and the last test
 * takes its answers from a fixed table. Each sampling test shares one rig across its iterations,
 * so an iteration has to reapply the shipped configuration before it takes its baseline.
 */
using System.Globalization;
using System.Text.Json;
using CsCheck;
using RunwayRivals.Game.Ads;

namespace RunwayRivals.Game.Tests.Ads;

/// <summary>Whatever the server answers, start-up never throws and keeps what the answer cannot replace.</summary>
public class FetchedAnswerFuzzTests
{
    /// <summary>
    /// Keys are drawn independently, so one object can carry the same key twice;
    /// JsonElement.TryGetProperty then matches the last one.
    /// </summary>
    private static readonly string[] Keys =
    [
        "hide_ads", "ad_show_mechanism", "scenes", "ids", "name", "banner_ad", "banner_ad_size", "banner_ad_position",
        "interstitial_sequence", "rewarded_sequence", "failover_interstitial", "failover_rewarded",
        "Admob", "EngineAds", "Applovin", "Facebook", "Chartboost", "app_id", "ad_unit_banner", "sdk_key", "",
    ];

    /// <summary>
    /// Each branch yields finished JSON text: infinities and NaN have no JSON form and become
    /// 1e308, and strings go through the serializer to be quoted and escaped.
    /// </summary>
    private static readonly Gen<string> Scalar = Gen.OneOf(
        Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture)),
        Gen.Double.Select(d => double.IsFinite(d) ? d.ToString("R", CultureInfo.InvariantCulture) : "1e308"),
        Gen.Bool.Select(b => b ? "true" : "false"),
        Gen.Const("null"),
        Gen.String.Select(s => JsonSerializer.Serialize(s)),
        Gen.OneOf("\"admob\"", "\"FACEBOOK\"", "\"RoundRobin\"", "\"1\"", "\"0\"", "\"EngineAds\"", "\"LargeBanner\"", "\"\""));

    /// <summary>
    /// From depth 4 on only scalars are drawn, which ends the recursion. Above that, the weights 3,
    /// 1 and 2 make half the draws scalars, a sixth arrays and a third objects.
    /// </summary>
    private static readonly Gen<string> Value = Gen.Recursive<string>((depth, self) => depth >= 4 ? Scalar : Gen.Frequency(
        (3, Scalar),
        (1, self.Array[0, 4].Select(items => "[" + string.Join(",", items) + "]")),
        (2, Gen.Select(Gen.OneOf(Keys), self).Array[0, 5].Select(Object))));

    private static readonly Gen<string> Document = Gen.Select(Gen.OneOf(Keys), Value).Array[0, 6].Select(Object);

    /// <summary>
    /// Values are inserted as they are because they are already JSON; only the key needs escaping.
    /// No members gives "{}".
    /// </summary>
    private static string Object((string Key, string Value)[] members) =>
        "{" + string.Join(",", members.Select(m => JsonSerializer.Serialize(m.Key) + ":" + m.Value)) + "}";

    [Fact]
    public void Random_documents_apply_without_throwing_and_misshapen_parts_keep_their_configuration()
    {
        using var rig = new AdRig();
        var shipped = AdConfiguration.Shipped();
        Document.Sample(json =>
        {
            // Without this, the scenes left by the previous iteration would become the baseline.
            rig.Ads.ApplyConfiguration(shipped);
            var scenesBefore = JsonSerializer.Serialize(rig.Ads.scenes, AdConfiguration.Json);
            bool goesOn = rig.Ads.ApplyServerConfiguration(json);

            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            // A missing hide_ads is accepted, and so are an integer and a string holding one, such
            // as "1". Values like 1.5, true, null or "admob" make the expected return value false.
            bool hideOk = !root.TryGetProperty("hide_ads", out var hide) ||
                          (hide.ValueKind == JsonValueKind.Number && hide.TryGetInt64(out _)) ||
                          (hide.ValueKind == JsonValueKind.String && long.TryParse(hide.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _));
            Assert.Equal(hideOk, goesOn);
            // One element that is not an object rules out the whole array, while an empty array is
            // usable and leaves a plan of zero scenes.
            bool scenesUsable = root.TryGetProperty("scenes", out var s) && s.ValueKind == JsonValueKind.Array && s.EnumerateArray().All(e => e.ValueKind == JsonValueKind.Object);
            if (!goesOn || !scenesUsable) Assert.Equal(scenesBefore, JsonSerializer.Serialize(rig.Ads.scenes, AdConfiguration.Json));
            else Assert.Equal(s.GetArrayLength(), rig.Ads.scenes.Length);
        }, iter: 400, threads: 1);
    }

    [Fact]
    public void Truncated_documents_keep_the_whole_configuration_where_they_are_not_json()
    {
        using var rig = new AdRig();
        var shipped = AdConfiguration.Shipped();
        Gen.Select(Document, Gen.Double[0, 1]).Sample((json, cut) =>
        {
            // The cast rounds down: 21 characters cut at 0.5 keep the first 10, and a cut of 0
            // gives empty text.
            var text = json[..(int)(json.Length * cut)];
            rig.Ads.ApplyConfiguration(shipped);
            var before = rig.Ads.GenerateAppDataJson();
            rig.Ads.ApplyServerConfiguration(text);
            if (!ParsesAsObject(text)) Assert.Equal(before, rig.Ads.GenerateAppDataJson());
        }, iter: 400, threads: 1);
    }

    /// <summary>
    /// The nested answers go deeper than the 64 levels JsonDocument reads by default. Others break
    /// late, after ten good scenes, or are valid JSON of the wrong shape.
    /// </summary>
    public static TheoryData<string> Unusable() => new()
    {
        new string('[', 5000) + new string(']', 5000),
        "{\"scenes\":" + new string('[', 200) + new string(']', 200) + "}",
        "{\"ids\":{\"Admob\":" + string.Concat(Enumerable.Repeat("{\"a\":", 100)) + "1" + new string('}', 100) + "}}",
        "{\"scenes\":[" + string.Join(",", Enumerable.Repeat("{\"name\":\"x\"}", 10)) + "," + new string('x', 200_000) + "]}",
        "[1, 2, 3]",
        "\"hide_ads\"",
        "{\"scenes\": 3, \"ids\": [\"Admob\"]}",
        "{\"scenes\": [1, {\"name\": \"MainMenu\"}]}",
        "<html>502 Bad Gateway</html>",
        "\uFEFF{\"scenes\":[]}",
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void Deep_huge_and_wrongly_typed_answers_leave_the_plan_and_ids(string json)
    {
        using var rig = new AdRig();
        var before = rig.Ads.GenerateAppDataJson();
        // True here means that start-up goes on, even though nothing from the answer was used.
        Assert.True(rig.Ads.ApplyServerConfiguration(json));
        Assert.Equal(before, rig.Ads.GenerateAppDataJson());
    }

    private static bool ParsesAsObject(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException) { return false; }
    }
}
