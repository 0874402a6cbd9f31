/*
 * Lets the facade fetch its plan from, and push its data to, an AdConfigServer run by
 * LoopbackServiceHost, with a bare TcpListener where only the request line matters. The server has
 * to be listening before the rig's first Step, because start-up fetches within that frame. The
 * address reaches the facade through GameSetupOptions, either as the embedded server's or as a
 * setting, and the setting wins. Results are read from the facade's fields, the log and the file
 * the server stores.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Services;

namespace RunwayRivals.Game.Tests.Ads;

/// <summary>The facade against the real ad-configuration server on loopback.</summary>
public sealed class AdServerExchangeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name gives every test its own
    /// folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rr-adx-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that never create the folder end here as well: the missing directory raises
        // DirectoryNotFoundException, which is an IOException.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Fact]
    public async Task Start_up_applies_the_served_plan_and_a_push_is_stored_as_generated()
    {
        var server = new AdConfigServer(_folder);
        Directory.CreateDirectory(_folder);
        // The scene names three networks and leaves out both failovers, which default to Admob.
        // Admob is therefore called for several times, yet the list of adapters below holds it
        // once, after those of the banner and the interstitial.
        File.WriteAllText(Path.Combine(_folder, AdConfigServer.CommonFile), """
            { "hide_ads": "1", "ad_show_mechanism": "RoundRobin",
              "scenes": [ { "name": "MainMenu", "banner_ad": "facebook", "interstitial_sequence": ["applovin"], "rewarded_sequence": ["admob"] } ],
              "ids": { "Applovin": { "sdk_key": "served-key" } } }
            """);
        // Declared before the rig, so it is disposed after it and the server outlives the facade
        // that talks to it.
        await using var host = new LoopbackServiceHost([server]);
        var address = await host.StartAsync();

        using var rig = new AdRig(options: new GameSetupOptions { EmbeddedServicesAddress = address });
        rig.Host.Step();
        Assert.True(rig.Ads.stopShowingAds);
        Assert.Equal(AdShowMechanism.RoundRobin, rig.Ads.adShowMechanism);
        Assert.Equal(BannerAdNetwork.Facebook, Assert.Single(rig.Ads.scenes).bannerAd);
        Assert.Equal("served-key", rig.Ads.adIds.applovinSdkKey);
        // hidden ads still set up the networks, so rewarded videos stay available
        Assert.Equal(["AudienceNetworkController", "ApplovinAdsController", "AdmobAdsController"], rig.Ads.adNetworks.Select(a => a.GetType().Name));

        // The push returns the server's answer directly, so the stored file can be read straight
        // afterwards. Its name is made of the bundle identifier and the platform, and its text
        // must equal the generated document exactly.
        var answer = rig.Ads.SyncApp();
        Assert.StartsWith("stored", answer);
        Assert.Equal(rig.Ads.GenerateAppDataJson(), File.ReadAllText(Path.Combine(server.PushedFolder, $"{rig.Ads.bundleIdentifier}.Google.json")));
    }

    [Fact]
    public async Task An_outside_host_in_the_settings_wins_over_the_embedded_server()
    {
        var outside = new AdConfigServer(_folder);
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, AdConfigServer.CommonFile), """{ "ad_show_mechanism": "RoundRobin" }""");
        await using var host = new LoopbackServiceHost([outside]);
        var address = await host.StartAsync();

        // If the embedded address were used, the fetch would not reach the server that holds the
        // RoundRobin plan, and the mechanism would keep its default of Priority.
        var options = new GameSetupOptions
        {
            EmbeddedServicesAddress = new Uri("http://127.0.0.1:9/"),
            Settings = new GameSettings { AdConfigServerBaseAddress = address.AbsoluteUri },
        };
        using var rig = new AdRig(options: options);
        rig.Host.Step();
        Assert.Equal(AdShowMechanism.RoundRobin, rig.Ads.adShowMechanism);
    }

    [Fact]
    public async Task The_embedded_server_answers_the_game_s_own_id_with_the_shipped_plan()
    {
        await using var host = new LoopbackServiceHost([new AdConfigServer(_folder, AdConfiguration.ShippedDocument())]);
        var address = await host.StartAsync();
        var shipped = AdConfiguration.Shipped();

        using var rig = new AdRig(configure: ads =>
        {
            // Applied first for the members a fetch does not carry, such as the bundle identifier,
            // which the comparison at the end also covers.
            ads.ApplyConfiguration(AdConfiguration.Shipped());
            // everything a fetch carries is set apart from the shipped plan, so only the fetch can bring it back
            ads.adShowMechanism = AdShowMechanism.RoundRobin;
            ads.scenes = [AdRig.Plan(interstitials: [InterstitialAdNetwork.Chartboost])];
            // A served plan leaves the publisher id alone, so it has to be kept here; otherwise
            // the final comparison would fail on that one member.
            ads.adIds = new PlumoraAds.AdIds { admobPublisherId = shipped.adIds.admobPublisherId };
        }, options: new GameSetupOptions { EmbeddedServicesAddress = address });
        rig.Host.Step();

        // Both sides are written in the same JSON form, so one comparison of text covers every
        // member of the document.
        Assert.Equal(JsonSerializer.Serialize(shipped, AdConfiguration.Json), rig.Ads.GenerateAppDataJson());
        Assert.DoesNotContain(rig.Context.Log.Recent, l => l.Contains("Couldn't download the json", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("http://0.0.0.0:9/", "plain http to another machine")]
    [InlineData("ftp://127.0.0.1/", "is not a web address")]
    public void An_address_that_breaks_the_rule_is_refused_and_the_plan_stands(string address, string reason)
    {
        var options = new GameSetupOptions { Settings = new GameSettings { AdConfigServerBaseAddress = address } };
        // RoundRobin differs from the default, so a refusal that also reset the plan would be
        // noticed.
        using var rig = new AdRig(configure: ads => ads.adShowMechanism = AdShowMechanism.RoundRobin, options: options);
        rig.Host.Step();
        Assert.Equal(AdShowMechanism.RoundRobin, rig.Ads.adShowMechanism);
        Assert.Contains(rig.Context.Log.Recent, l => l.StartsWith("ERROR: Couldn't download the json. adConfigServerBaseAddress", StringComparison.Ordinal) && l.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// The base path counts with or without its closing slash. Resolving a relative address against
    /// "/ads" by the usual Uri rules would drop "ads", and plain joining to "/ads/" could double
    /// the slash; these rows rule out both.
    /// </summary>
    [Theory]
    [InlineData("/ads", "/ads/api/fetch-app-data.php?")]
    [InlineData("/ads/", "/ads/api/fetch-app-data.php?")]
    [InlineData("", "/api/fetch-app-data.php?")]
    public async Task The_fetch_goes_under_the_server_s_base_path(string basePath, string asked)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Runs on another thread and is started before the rig steps, because start-up waits for
        // its answer inside Step.
        var requestLine = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var stream = client.GetStream();
            var line = await new StreamReader(stream).ReadLineAsync();
            // The body is an empty object of two bytes, matching Content-Length, so the client
            // knows that the answer is complete.
            var answer = "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 2\r\nConnection: close\r\n\r\n{}"u8.ToArray();
            await stream.WriteAsync(answer);
            return line;
        });

        var options = new GameSetupOptions { Settings = new GameSettings { AdConfigServerBaseAddress = $"http://127.0.0.1:{port}{basePath}" } };
        using var rig = new AdRig(options: options);
        rig.Host.Step();
        // The limit turns a request that never comes into a failure after ten seconds, where a
        // bare await would hang.
        Assert.StartsWith("GET " + asked, await requestLine.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void A_push_without_a_server_is_an_error_of_the_call()
    {
        using var rig = new AdRig(options: new GameSetupOptions { EmbeddedServicesAddress = new Uri("http://127.0.0.1:9/") });
        // A start-up fetch that fails is only logged, but a push is asked for directly, so its
        // failure reaches the caller as an exception.
        Assert.Throws<IOException>(() => rig.Ads.SyncApp());
    }
}
