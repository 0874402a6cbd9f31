/*
 * Checks how a served JSON document changes the facade's plan, ids and flags, what document the
 * facade generates for a push, and how the start-up fetch ends when no answer comes. The parsing
 * tests hand JSON straight to ApplyServerConfiguration on a rig without options. The fetch tests
 * go through StartWith, which passes a server address and a SteppedClock and steps the host once,
 * so that start-up does the fetching. After a failed fetch they expect the log line, the adapters
 * and the shipped number of scenes.
 */
using System.Text.Json;
using RunwayRivals.Game.Ads;
using static RunwayRivals.Game.Ads.InterstitialAdNetwork;
using Rv = RunwayRivals.Game.Ads.RewardedVideoAdNetwork;

namespace RunwayRivals.Game.Tests.Ads;

public class AdServerConfigurationTests
{
    /// <summary>
    /// The index is there only to fit Select and is ignored, so all five scenes are equal.
    /// </summary>
    private static PlumoraAds.Scene Five(int i) => AdRig.Plan([Facebook], EngineAds, [Rv.EngineAds], Rv.Facebook, BannerAdNetwork.Facebook);

    [Fact]
    public void A_fetched_plan_of_three_replaces_a_plan_of_five_names_in_any_case_and_unknown_ones_as_Admob()
    {
        using var rig = new AdRig(a => a.scenes = Enumerable.Range(0, 5).Select(Five).ToArray());
        // The first scene mixes letter cases, an unknown name, a bare number and a number in
        // quotes. Enum.TryParse would accept "1" as an underlying value, but here it has to count
        // as an unknown name. The second scene is empty and the third gives a string where an
        // array belongs.
        Assert.True(rig.Ads.ApplyServerConfiguration("""
            { "ad_show_mechanism": "roundrobin", "scenes": [
                { "name": "gameplay", "banner_ad": "applovin", "banner_ad_size": "LARGEBANNER", "banner_ad_position": "bottomRight",
                  "interstitial_sequence": ["admob", "FACEBOOK", "Sparkle", 3, "1"], "failover_interstitial": "engineads",
                  "rewarded_sequence": ["applovin"], "failover_rewarded": "nothing" },
                { },
                { "interstitial_sequence": "admob" } ] }
            """));
        // Read after the call, because the fetched plan replaces the whole array: three scenes
        // remain, with none of the former five behind them.
        var s = rig.Ads.scenes;
        Assert.Equal(3, s.Length);
        Assert.Equal(AdShowMechanism.RoundRobin, rig.Ads.adShowMechanism);
        Assert.Equal((SceneName.Gameplay, BannerAdNetwork.Applovin, BannerAdSize.LargeBanner, BannerAdPosition.BottomRight), (s[0].name, s[0].bannerAd, s[0].bannerAdSize, s[0].bannerAdPosition));
        // Unknown entries become Admob and are not dropped, so five entries in give five out:
        // admob, FACEBOOK, then Sparkle, 3 and "1" as Admob.
        Assert.Equal([Admob, Facebook, Admob, Admob, Admob], s[0].interstitialAdSequence);
        // The unknown name "nothing" also gives Admob, not None.
        Assert.Equal((EngineAds, Rv.Admob), (s[0].failOverInterstitialAd, s[0].failOverRewardedAd));
        Assert.Equal([Rv.Applovin], s[0].rewardedVideoAdSequence);
        // every missing value takes its default, a missing or misshapen sequence is empty
        Assert.Equal((SceneName.MainMenu, BannerAdNetwork.Admob, BannerAdSize.StandardBanner, BannerAdPosition.Top, Admob, Rv.Admob),
            (s[1].name, s[1].bannerAd, s[1].bannerAdSize, s[1].bannerAdPosition, s[1].failOverInterstitialAd, s[1].failOverRewardedAd));
        Assert.Empty(s[1].interstitialAdSequence);
        Assert.Empty(s[2].interstitialAdSequence);
    }

    /// <summary>
    /// A member that is present but is no known name gives Priority, and the number 1 is refused in
    /// the same way. A member that is absent changes nothing, which is why the last row keeps the
    /// RoundRobin set on the rig beforehand.
    /// </summary>
    [Theory]
    [InlineData("""{ "ad_show_mechanism": "Sideways" }""", AdShowMechanism.Priority)]
    [InlineData("""{ "ad_show_mechanism": "ROUNDROBIN" }""", AdShowMechanism.RoundRobin)]
    [InlineData("""{ "ad_show_mechanism": 1 }""", AdShowMechanism.Priority)]
    [InlineData("""{ }""", AdShowMechanism.RoundRobin)]
    public void The_show_mechanism_is_a_name_in_any_case_and_anything_else_is_priority(string json, AdShowMechanism expected)
    {
        using var rig = new AdRig(a => a.adShowMechanism = AdShowMechanism.RoundRobin);
        Assert.True(rig.Ads.ApplyServerConfiguration(json));
        Assert.Equal(expected, rig.Ads.adShowMechanism);
    }

    [Fact]
    public void A_present_network_object_replaces_all_its_ids_and_an_absent_one_leaves_them()
    {
        using var rig = new AdRig();
        var before = rig.Ads.adIds;
        // The Admob object leaves out its banner id, the Applovin object is complete, and Facebook
        // is a number where an object belongs.
        Assert.True(rig.Ads.ApplyServerConfiguration("""
            { "ids": { "Admob": { "app_id": "a1", "ad_unit_interstitial": "i1", "ad_unit_rewarded": "r1" },
                       "Applovin": { "sdk_key": "k1" }, "Facebook": 7 } }
            """));
        var ids = rig.Ads.adIds;
        // The banner id left out of the Admob object becomes an empty string and does not keep its
        // earlier value.
        Assert.Equal(("a1", "", "i1", "r1"), (ids.admobAppId, ids.admobBannerId, ids.admobInterstitialId, ids.admobRewardedVideoId));
        Assert.Equal("k1", ids.applovinSdkKey);
        // The publisher id stays although an Admob object was present, so it is not among the ids
        // that such an object replaces.
        Assert.Equal(before.admobPublisherId, ids.admobPublisherId);
        // A Facebook value that is not an object is treated like an absent one.
        Assert.Equal((before.facebookAppId, before.facebookBannerId), (ids.facebookAppId, ids.facebookBannerId));
        Assert.Equal((before.engineAdsGameId, before.chartboostAppId), (ids.engineAdsGameId, ids.chartboostAppId));

        // A second document builds on the first. The empty Applovin object clears the key k1,
        // while the Admob ids from the first call stay, because this document does not mention
        // that network.
        Assert.True(rig.Ads.ApplyServerConfiguration("""{ "ids": { "Applovin": { } } }"""));
        Assert.Equal(("a1", "", "i1", "r1", ""), (rig.Ads.adIds.admobAppId, rig.Ads.adIds.admobBannerId, rig.Ads.adIds.admobInterstitialId, rig.Ads.adIds.admobRewardedVideoId, rig.Ads.adIds.applovinSdkKey));
    }

    /// <summary>
    /// Each value is raw JSON, so a row decides between a string and a number. Any whole number
    /// other than zero hides the advertisements, also when negative or padded with spaces: " -3 "
    /// gives true. A fraction, a boolean, null or a word makes the call return false.
    /// </summary>
    [Theory]
    [InlineData("\"1\"", true, true)]
    [InlineData("0", true, false)]
    [InlineData("\" -3 \"", true, true)]
    [InlineData("\"yes\"", false, false)]
    [InlineData("1.5", false, false)]
    [InlineData("true", false, false)]
    [InlineData("null", false, false)]
    public void Hide_ads_is_a_whole_number_and_anything_else_stops_the_start_up(string value, bool goesOn, bool stopped)
    {
        using var rig = new AdRig();
        // With two dollar signs only the double braces are filled in, so the single braces stay as
        // JSON. The show mechanism follows hide_ads to reveal whether anything after a refused
        // value is still applied.
        Assert.Equal(goesOn, rig.Ads.ApplyServerConfiguration($$"""{ "hide_ads": {{value}}, "ad_show_mechanism": "RoundRobin" }"""));
        Assert.Equal(stopped, rig.Ads.stopShowingAds);
        // a refused value applies nothing after it
        Assert.Equal(goesOn ? AdShowMechanism.RoundRobin : AdShowMechanism.Priority, rig.Ads.adShowMechanism);
    }

    [Fact]
    public void The_push_document_holds_the_ten_members_in_order_with_names_for_enumerations()
    {
        using var rig = new AdRig(a => a.scenes = [AdRig.Plan([Admob, Facebook], EngineAds, [Rv.Applovin], Rv.Admob, BannerAdNetwork.Facebook)]);
        var json = rig.Ads.GenerateAppDataJson();
        Assert.Contains("\n  \"appName\"", json); // indented
        using var doc = JsonDocument.Parse(json);
        // EnumerateObject yields members in document order, so this comparison fails on a
        // reordered member as well as on a missing or added one.
        Assert.Equal(["appName", "bundleIdentifier", "appleId", "platform", "adShowMechanism", "stopShowingAds", "useTestAds", "scenes", "settings", "adIds"],
            doc.RootElement.EnumerateObject().Select(p => p.Name));
        var scene = Assert.Single(doc.RootElement.GetProperty("scenes").EnumerateArray());
        Assert.Equal(["name", "bannerAd", "bannerAdSize", "bannerAdPosition", "interstitialAdSequence", "failOverInterstitialAd", "rewardedVideoAdSequence", "failOverRewardedAd"],
            scene.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Facebook", scene.GetProperty("bannerAd").GetString());
        Assert.Equal(["Admob", "Facebook"], scene.GetProperty("interstitialAdSequence").EnumerateArray().Select(e => e.GetString()));
        // Enumerations are written as member names, the form in which a served plan gives them as
        // well.
        Assert.Equal("EngineAds", scene.GetProperty("failOverInterstitialAd").GetString());
        Assert.Equal("Google", doc.RootElement.GetProperty("platform").GetString());
        Assert.Equal(["retryAfterFailingToLoadAd", "maxRetryCount", "retryInterval"], doc.RootElement.GetProperty("settings").EnumerateObject().Select(p => p.Name));
        // Adding or removing an id changes this count, so the test has to move together with
        // AdIds.
        Assert.Equal(15, doc.RootElement.GetProperty("adIds").EnumerateObject().Count());
        Assert.Equal("admobPublisherId", doc.RootElement.GetProperty("adIds").EnumerateObject().First().Name);
    }

    [Fact]
    public void The_shipped_configuration_plans_the_three_places_the_game_asks_from()
    {
        var shipped = AdConfiguration.Shipped();
        Assert.True(shipped.scenes.Length >= 3);
        Assert.All(shipped.scenes, s => Assert.NotEmpty(s.interstitialAdSequence));
        Assert.False(string.IsNullOrEmpty(shipped.bundleIdentifier));
    }

    /// <summary>Moves one step at each pause, so a wait's length is counted, not measured.</summary>
    private sealed class SteppedClock(TimeSpan step) : WaitClock
    {
        public int Pauses { get; private set; }
        /// <summary>
        /// Time is the step multiplied by the number of pauses, and it stands still between pauses.
        /// With a step of 0.25 s, sixteen pauses read as exactly 4 s.
        /// </summary>
        public override TimeSpan Now => step * Pauses;

        public override void Pause()
        {
            Pauses++;
            Thread.Sleep(1); // the request itself runs on real time
        }
    }

    /// <summary>
    /// One step of the host is enough here, because start-up finishes its fetch, or gives it up,
    /// within that frame. A null server leaves the options without an address.
    /// </summary>
    private static AdRig StartWith(Uri? server, WaitClock clock)
    {
        var rig = new AdRig(options: new GameSetupOptions { EmbeddedServicesAddress = server, StartupWaitClock = clock });
        rig.Host.Step();
        return rig;
    }

    [Fact]
    public void Without_a_server_the_fetch_returns_nothing_at_once_and_start_up_goes_on()
    {
        // With a step of a whole second, even a single round of waiting would show up as a pause.
        var clock = new SteppedClock(TimeSpan.FromSeconds(1));
        using var rig = StartWith(null, clock);
        Assert.Equal(0, clock.Pauses);
        Assert.True(rig.Context.Log.Contains("ERROR: Couldn't download the json."));
        Assert.NotEmpty(rig.Ads.adNetworks);
        Assert.Equal(AdConfiguration.Shipped().scenes.Length, rig.Ads.scenes.Length);
    }

    [Fact]
    public void A_server_that_is_not_listening_fails_the_fetch_before_its_time_out_and_keeps_the_plan()
    {
        // a loopback port nobody listens on refuses at once
        using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port, and the number can only be read while the
        // listener is bound. Stopping it afterwards leaves a port that refuses connections.
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        // At 1 ms a pause, the 4 s limit is 4000 pauses away, and each pause also sleeps for real.
        // The refusal therefore has seconds of real time to arrive before the stepped clock could
        // run out.
        using var rig = StartWith(new Uri($"http://127.0.0.1:{port}/"), new SteppedClock(TimeSpan.FromMilliseconds(1)));
        Assert.True(rig.Context.Log.Contains("ERROR: Couldn't download the json."));
        Assert.False(rig.Context.Log.Contains("TIME OUT FETCHING JSON"));
        Assert.NotEmpty(rig.Ads.adNetworks);
        Assert.Equal(AdConfiguration.Shipped().scenes.Length, rig.Ads.scenes.Length);
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_at_four_seconds_with_the_time_out_line()
    {
        // listening, so the request is sent, but nothing ever answers it
        using var stalled = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // The system completes the connection for a listening socket even though nobody accepts
        // it, so the client waits for an answer and is not refused.
        stalled.Start();
        int port = ((System.Net.IPEndPoint)stalled.LocalEndpoint).Port;
        var clock = new SteppedClock(TimeSpan.FromSeconds(0.25));
        using var rig = StartWith(new Uri($"http://127.0.0.1:{port}/"), clock);
        // After fifteen pauses the clock reads 3.75 s and the wait goes on; the sixteenth brings
        // it to 4 s and ends it.
        Assert.Equal(16, clock.Pauses);
        Assert.True(rig.Context.Log.Contains("========== TIME OUT FETCHING JSON =========="));
        Assert.True(rig.Context.Log.Contains("ERROR: Couldn't download the json. timed out"));
        Assert.NotEmpty(rig.Ads.adNetworks);
        Assert.Equal(AdConfiguration.Shipped().scenes.Length, rig.Ads.scenes.Length);
    }
}
