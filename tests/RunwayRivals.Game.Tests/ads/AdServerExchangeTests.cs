using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Services;

namespace RunwayRivals.Game.Tests.Ads;

/// <summary>The facade against the real ad-configuration server on loopback.</summary>
public sealed class AdServerExchangeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rr-adx-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    [Fact]
    public async Task Start_up_applies_the_served_plan_and_a_push_is_stored_as_generated()
    {
        var server = new AdConfigServer(_folder);
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, AdConfigServer.CommonFile), """
            { "hide_ads": "1", "ad_show_mechanism": "RoundRobin",
              "scenes": [ { "name": "MainMenu", "banner_ad": "facebook", "interstitial_sequence": ["applovin"], "rewarded_sequence": ["admob"] } ],
              "ids": { "Applovin": { "sdk_key": "served-key" } } }
            """);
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
    public void A_push_without_a_server_is_an_error_of_the_call()
    {
        using var rig = new AdRig(options: new GameSetupOptions { EmbeddedServicesAddress = new Uri("http://127.0.0.1:9/") });
        Assert.Throws<IOException>(() => rig.Ads.SyncApp());
    }
}
