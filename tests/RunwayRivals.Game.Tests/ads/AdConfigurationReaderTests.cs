/*
 * Holds AdConfigurationReader to the behaviour of JsonSerializer with the same options. Each
 * document goes through both, and Outcome turns either result into a string, so that accepted
 * values and refusals compare alike. The shipped configuration and a list of awkward documents are
 * the inputs.
 */
using System.Text;
using System.Text.Json;
using RunwayRivals.Game.Ads;

namespace RunwayRivals.Game.Tests.Ads;

/// <summary>The member-by-member reader against the serializer the configuration has always been read with.</summary>
public sealed class AdConfigurationReaderTests
{
    /// <summary>
    /// Writing the result back to JSON compares all serialized members without needing equality on
    /// the types. Only JsonException counts as a refusal; any other exception escapes and fails the
    /// test.
    /// </summary>
    private static string Outcome(Func<AdConfiguration?> read)
    {
        try { return JsonSerializer.Serialize(read(), AdConfiguration.Json); }
        catch (JsonException) { return "refused"; }
    }

    private static void SameAsTheSerializer(string document)
    {
        var bytes = Encoding.UTF8.GetBytes(document);
        Assert.Equal(Outcome(() => JsonSerializer.Deserialize<AdConfiguration>(bytes, AdConfiguration.Json)), Outcome(() => AdConfigurationReader.Read(bytes)));
    }

    [Fact]
    public void The_shipped_configuration_reads_as_the_serializer_read_it()
    {
        var shipped = Encoding.UTF8.GetString(AdConfiguration.ShippedDocument());
        SameAsTheSerializer(shipped);
        // The comparison would also pass if both sides refused the document, so this makes sure it
        // is really read.
        Assert.NotEqual("refused", Outcome(() => AdConfiguration.Shipped()));
        Assert.Equal(3, AdConfiguration.Shipped().scenes.Length);
    }

    /// <summary>
    /// No expected results are listed, because the serializer supplies them at run time. The rows
    /// probe nulls, unknown and repeated names, wrong letter case, wrong value types, a trailing
    /// comma and content after the end.
    /// </summary>
    public static TheoryData<string> Documents => new()
    {
        "{}",
        "null",
        "{ \"appName\": null, \"later\": { \"x\": [1, 2] }, \"useTestAds\": false, \"platform\": \"apple\" }",
        "{ \"scenes\": [ { \"name\": \"gameplay\", \"interstitialAdSequence\": null, \"rewardedVideoAdSequence\": [] } ] }",
        "{ \"scenes\": null, \"settings\": { \"maxRetryCount\": 5, \"retryInterval\": 0.25 }, \"adIds\": { \"admobAppId\": \"a\" } }",
        "{ \"appName\": \"a\", \"appName\": \"b\" }",
        "{ \"AppName\": \"ignored: names are as written\" }",
        "{ \"platform\": 1 }",
        "{ \"platform\": \"1\" }",
        "{ \"platform\": \"Nowhere\" }",
        "{ \"settings\": null }",
        "{ \"settings\": { \"maxRetryCount\": 1.5 } }",
        "{ \"stopShowingAds\": \"true\" }",
        "{ \"scenes\": [ 1 ] }",
        "{ \"scenes\": [ { \"bannerAd\": null } ] }",
        "{ \"appName\": \"a\", }",
        "{} []",
        "[]",
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void It_takes_and_refuses_what_the_serializer_did(string document) => SameAsTheSerializer(document);
}
