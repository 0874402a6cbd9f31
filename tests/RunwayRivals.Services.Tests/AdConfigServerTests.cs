/*
 * Starts an ad-configuration server on loopback and checks its fetch and push endpoints through a
 * real HTTP client. xunit builds a new instance for each test case, so each gets its own randomly
 * named folder, server, host and client. InitializeAsync starts them, then the test writes
 * configuration files into the folder and sends requests. Afterwards DisposeAsync stops the client
 * and host, and only then does Dispose delete the folder the server was using.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using RunwayRivals.Services;

namespace RunwayRivals.Services.Tests;

/// <summary>The ad-configuration server over real HTTP on loopback.</summary>
public sealed class AdConfigServerTests : IAsyncLifetime, IDisposable
{
    /// <summary>
    /// The GUID keeps cases apart; only the path is made here, and the folder itself is created in
    /// InitializeAsync.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rr-adcfg-" + Guid.NewGuid().ToString("N"));
    private AdConfigServer _server = null!;
    private LoopbackServiceHost _host = null!;
    private HttpClient _http = null!;

    public async Task InitializeAsync()
    {
        // The server is built before its folder exists, so its constructor has to accept a path to
        // a missing directory.
        _server = new AdConfigServer(_folder);
        Directory.CreateDirectory(_folder);
        _host = new LoopbackServiceHost([_server]);
        // BaseAddress comes from StartAsync because the address is known only once the host is
        // listening; the tests then use relative paths.
        _http = new HttpClient { BaseAddress = await _host.StartAsync() };
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _host.DisposeAsync();
    }

    public void Dispose()
    {
        // A folder that is already gone raises DirectoryNotFoundException, which is an
        // IOException, so cleanup does not fail the test.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Fact]
    public async Task The_fetch_answers_from_the_bundle_file_else_the_common_file_else_404()
    {
        // Runs while the folder is still empty, since the files written below would turn this 404
        // into an answer.
        using (var none = await _http.GetAsync("api/fetch-app-data.php?b_id=com.rr.game&platform=Google"))
            Assert.Equal(HttpStatusCode.NotFound, none.StatusCode);

        File.WriteAllText(Path.Combine(_folder, AdConfigServer.CommonFile), """{ "hide_ads": "0" }""");
        // Only Apple gets a file of its own, named bundle.platform.json. The differing hide_ads
        // values show which file answered: Google falls back to the common "0", Apple gets its own
        // "1".
        File.WriteAllText(Path.Combine(_folder, "com.rr.game.Apple.json"), """{ "hide_ads": "1" }""");
        Assert.Equal("""{ "hide_ads": "0" }""", await _http.GetStringAsync("api/fetch-app-data.php?b_id=com.rr.game&platform=Google"));
        Assert.Equal("""{ "hide_ads": "1" }""", await _http.GetStringAsync("api/fetch-app-data.php?b_id=com.rr.game&platform=Apple"));
    }

    [Fact]
    public async Task The_game_s_own_id_is_answered_in_the_fetch_format_from_its_shipped_configuration()
    {
        // The shipped configuration uses other names than the fetch answer: bannerAd becomes
        // banner_ad, failOverRewardedAd becomes failover_rewarded, and stopShowingAds true becomes
        // hide_ads "1".
        var shipped = """
            { "bundleIdentifier": "com.rr.game", "platform": "Google", "adShowMechanism": "RoundRobin", "stopShowingAds": true,
              "scenes": [ { "name": "Gameplay", "bannerAd": "None", "interstitialAdSequence": ["Facebook"], "failOverRewardedAd": "EngineAds" } ],
              "settings": { "maxRetryCount": 3 },
              "adIds": { "admobPublisherId": "pub", "admobBannerId": "banner", "applovinSdkKey": "key" } }
            """u8.ToArray();
        // A second host is needed because the fixture's server was built without a shipped
        // configuration. It shares the still empty folder, so the first answer can only come from
        // the shipped bytes.
        await using var host = new LoopbackServiceHost([new AdConfigServer(_folder, shipped)]);
        using var http = new HttpClient { BaseAddress = await host.StartAsync() };

        using var doc = JsonDocument.Parse(await http.GetStringAsync("api/fetch-app-data.php?b_id=com.rr.game&platform=Google"));
        var root = doc.RootElement;
        // Compares names in document order, so reordering the answer or letting the input's
        // "settings" through fails here.
        Assert.Equal(["hide_ads", "ad_show_mechanism", "scenes", "ids"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("1", root.GetProperty("hide_ads").GetString());
        Assert.Equal("RoundRobin", root.GetProperty("ad_show_mechanism").GetString());
        var scene = Assert.Single(root.GetProperty("scenes").EnumerateArray());
        Assert.Equal(["name", "banner_ad", "interstitial_sequence", "failover_rewarded"], scene.EnumerateObject().Select(p => p.Name));
        // The flat adIds are regrouped per network: admobBannerId ends up as
        // ids.Admob.ad_unit_banner.
        Assert.Equal("banner", root.GetProperty("ids").GetProperty("Admob").GetProperty("ad_unit_banner").GetString());
        Assert.Equal("key", root.GetProperty("ids").GetProperty("Applovin").GetProperty("sdk_key").GetString());

        // The shipped configuration speaks only for its own bundle and platform pair, so Apple
        // gets 404 although the bundle matches.
        using (var other = await http.GetAsync("api/fetch-app-data.php?b_id=com.rr.game&platform=Apple"))
            Assert.Equal(HttpStatusCode.NotFound, other.StatusCode);
        // A file in the folder takes precedence over the shipped configuration, and one written
        // while the server runs is used by the next request.
        File.WriteAllText(Path.Combine(_folder, AdConfigServer.CommonFile), """{ "hide_ads": "0" }""");
        Assert.Equal("""{ "hide_ads": "0" }""", await http.GetStringAsync("api/fetch-app-data.php?b_id=com.rr.game&platform=Google"));
    }

    /// <summary>
    /// The encoded cases matter after decoding: the first b_id becomes "../../secret", a path out
    /// of the folder, and the other becomes "a&amp;platform=Apple", a single value holding query
    /// separators.
    /// </summary>
    [Theory]
    [InlineData("api/fetch-app-data.php", HttpStatusCode.BadRequest)]
    [InlineData("api/fetch-app-data.php?b_id=com.rr.game", HttpStatusCode.BadRequest)]
    [InlineData("api/fetch-app-data.php?b_id=com.rr.game&platform=Windows", HttpStatusCode.BadRequest)]
    [InlineData("api/fetch-app-data.php?b_id=..%2F..%2Fsecret&platform=Google", HttpStatusCode.BadRequest)]
    [InlineData("api/fetch-app-data.php?b_id=a%26platform%3DApple&platform=Google", HttpStatusCode.BadRequest)]
    public async Task Malformed_fetches_are_refused_with_a_reason(string path, HttpStatusCode expected)
    {
        // With a valid common file in place, a request that slipped past validation could be
        // answered with 200, so the 400 must come from checking the query.
        File.WriteAllText(Path.Combine(_folder, AdConfigServer.CommonFile), "{}");
        using var answer = await _http.GetAsync(path);
        Assert.Equal(expected, answer.StatusCode);
        Assert.NotEmpty(await answer.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_well_formed_push_is_stored_under_its_bundle_and_platform()
    {
        var doc = """{ "appName": "Runway Rivals", "bundleIdentifier": "com.rr.game", "platform": "Google", "scenes": [] }""";
        using var answer = await _http.PostAsync("api/push-app-data.php", new FormUrlEncodedContent([new("data", doc)]));
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        // The stored text must equal the pushed text exactly, spacing included, so the server may
        // not reformat it. The file name is built from bundleIdentifier and platform inside the
        // document.
        Assert.Equal(doc, File.ReadAllText(Path.Combine(_server.PushedFolder, "com.rr.game.Google.json")));
    }

    /// <summary>
    /// Each row breaks one thing: the content type, the field name, the JSON syntax, the root being
    /// an array, a bundle id that climbs out of the folder, a numeric platform, and the size. The
    /// last document is otherwise well formed, so its 70,000 filler characters alone earn the 413.
    /// </summary>
    public static TheoryData<HttpContent, HttpStatusCode> BadPushes() => new()
    {
        { new StringContent("{}", Encoding.UTF8, "application/json"), HttpStatusCode.UnsupportedMediaType },
        { new FormUrlEncodedContent([new("other", "{}")]), HttpStatusCode.BadRequest },
        { new FormUrlEncodedContent([new("data", "{ not json")]), HttpStatusCode.BadRequest },
        { new FormUrlEncodedContent([new("data", "[1, 2]")]), HttpStatusCode.BadRequest },
        { new FormUrlEncodedContent([new("data", """{ "bundleIdentifier": "../../evil", "platform": "Google" }""")]), HttpStatusCode.BadRequest },
        { new FormUrlEncodedContent([new("data", """{ "bundleIdentifier": "com.rr.game", "platform": 0 }""")]), HttpStatusCode.BadRequest },
        { new FormUrlEncodedContent([new("data", "{\"bundleIdentifier\":\"com.rr.game\",\"platform\":\"Google\",\"x\":\"" + new string('a', 70_000) + "\"}")]), HttpStatusCode.RequestEntityTooLarge },
    };

    [Theory]
    [MemberData(nameof(BadPushes))]
    public async Task Malformed_pushes_are_refused_and_store_nothing(HttpContent body, HttpStatusCode expected)
    {
        using var answer = await _http.PostAsync("api/push-app-data.php", body);
        Assert.Equal(expected, answer.StatusCode);
        // The Exists test comes first because EnumerateFiles throws on a missing directory; either
        // no folder or an empty one counts as nothing stored.
        Assert.False(Directory.Exists(_server.PushedFolder) && Directory.EnumerateFiles(_server.PushedFolder, "*", SearchOption.AllDirectories).Any());
        // The parent of the test folder is the system temp folder, where an escaped "evil" file
        // could land. The search covers that level only, and an unrelated file there whose name
        // starts with "evil" would fail it too.
        Assert.Empty(Directory.EnumerateFiles(Path.GetDirectoryName(_folder)!, "evil*"));
    }

    [Fact]
    public async Task A_broken_configuration_file_is_the_server_s_fault_not_a_document()
    {
        // The array is never closed, so the file exists but does not parse. The expected 500 keeps
        // this apart from the 404 for a missing configuration and from passing the broken text on
        // with 200.
        File.WriteAllText(Path.Combine(_folder, AdConfigServer.CommonFile), "{ \"scenes\": [");
        using var answer = await _http.GetAsync("api/fetch-app-data.php?b_id=com.rr.game&platform=Google");
        Assert.Equal(HttpStatusCode.InternalServerError, answer.StatusCode);
    }
}
