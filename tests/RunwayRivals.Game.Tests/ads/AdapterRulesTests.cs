/*
 * Runs the same checks on four network adapters and states in the data rows where they differ:
 * test units, the moment of the reward, log lines and banner places. Rig plans a single network
 * with no failover, so each test can take the one adapter from adNetworks and call it directly,
 * past the facade's show methods. Load, Show and Failures choose the interstitial or the rewarded
 * member by format. The simulated network, found by its name in Networks, lets a test set the fill
 * rate and count load requests.
 */
using RunwayRivals.Game.Ads;
using static RunwayRivals.Game.Ads.InterstitialAdNetwork;
using Rv = RunwayRivals.Game.Ads.RewardedVideoAdNetwork;

namespace RunwayRivals.Game.Tests.Ads;

/// <summary>What each of the four adapters does its own way, one row a network, and how all four count failed loads.</summary>
public class AdapterRulesTests
{
    /// <summary>
    /// Public because the public theory methods take it as a parameter.
    /// </summary>
    public enum Net { AdMob, Audience, AppLovin, Engine }

    /// <summary>
    /// Name is the key by which the simulation finds the network, and it must match exactly. Engine
    /// has no banner, so its plan asks for None.
    /// </summary>
    private static readonly Dictionary<Net, (InterstitialAdNetwork I, Rv R, BannerAdNetwork B, string Name)> Networks = new()
    {
        [Net.AdMob] = (Admob, Rv.Admob, BannerAdNetwork.Admob, "AdMob"),
        [Net.Audience] = (Facebook, Rv.Facebook, BannerAdNetwork.Facebook, "Audience Network"),
        [Net.AppLovin] = (Applovin, Rv.Applovin, BannerAdNetwork.Applovin, "AppLovin"),
        [Net.Engine] = (EngineAds, Rv.EngineAds, BannerAdNetwork.None, "Engine Ads"),
    };

    // the network serves every format of the one place, so its adapter is the only one made
    private static AdRig Rig(Net net, Action<PlumoraAds>? configure = null, Action<AdSimulation>? simulation = null)
    {
        var (i, r, b, _) = Networks[net];
        return new AdRig(a =>
        {
            // Both failovers are None, since a second network here would break the calls to
            // Single. The caller's configure runs afterwards and can override what the rig has
            // set.
            a.scenes = [AdRig.Plan([i], None, [r], Rv.None, b)];
            configure?.Invoke(a);
        }, simulation).Ready();
    }

    /// <summary>
    /// AdRig switches retries off by default, so tests that count them replace its settings: up to
    /// three retries, half a second apart.
    /// </summary>
    private static AdRig RetryingRig(Net net, Action<AdSimulation>? simulation = null) => Rig(net,
        a => a.settings = new PlumoraAds.Settings { retryAfterFailingToLoadAd = true, maxRetryCount = 3, retryInterval = 0.5f }, simulation);

    /// <summary>
    /// Anything other than an interstitial is taken as a rewarded video, so a banner must not be
    /// passed to these helpers.
    /// </summary>
    private static void Load(AdNetworkBase adapter, AdFormat format)
    {
        if (format == AdFormat.Interstitial) adapter.LoadInterstitial();
        else adapter.LoadRewardedVideo();
    }

    private static void Show(AdNetworkBase adapter, AdFormat format)
    {
        if (format == AdFormat.Interstitial) adapter.ShowInterstitial();
        else adapter.ShowRewardedVideo(() => { });
    }

    /// <summary>
    /// Each format has its own counter, so failures of one do not use up the retries of the other.
    /// </summary>
    private static int Failures(AdNetworkBase adapter, AdFormat format) =>
        format == AdFormat.Interstitial ? adapter.interRecheckCounter : adapter.rewardedRecheckCounter;

    /// <summary>
    /// Four networks with two formats each make eight rows.
    /// </summary>
    public static TheoryData<Net, AdFormat> EveryFormat()
    {
        var rows = new TheoryData<Net, AdFormat>();
        foreach (var net in Enum.GetValues<Net>())
            foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Rewarded }) rows.Add(net, format);
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryFormat))]
    public void Failed_loads_are_retried_up_to_the_limit_and_a_load_that_succeeds_starts_the_count_again(Net net, AdFormat format)
    {
        var name = Networks[net].Name;
        // The fill rate is zero before start-up runs, so the adapter's first loads fail as well.
        using var rig = RetryingRig(net, sim => sim.Network(name).FillRateOverride = 0);
        var adapter = rig.Ads.adNetworks.Single();
        Load(adapter, format);
        // A round takes about 0.6 s, the 0.5 s interval plus 0.1 s for the load, so three retries
        // fit well within 3 s.
        rig.Wait(3f);
        Assert.Equal(3, Failures(adapter, format));
        int requests = rig.Sim.Network(name).LoadRequests;
        // Four retry intervals pass without another request, which shows that retrying has stopped
        // and not merely slowed down.
        rig.Wait(2f);
        Assert.Equal(requests, rig.Sim.Network(name).LoadRequests); // the limit holds

        rig.Sim.Network(name).FillRateOverride = 1;
        // Once the limit is reached nothing loads by itself, so a new load is asked for. Its
        // success sets the counter back to zero.
        Load(adapter, format);
        rig.Wait(1f);
        Assert.Equal(0, Failures(adapter, format));
    }

    [Theory]
    [MemberData(nameof(EveryFormat))]
    public void Ads_shown_and_closed_in_ordinary_play_leave_the_retries_for_a_real_failure(Net net, AdFormat format)
    {
        var name = Networks[net].Name;
        using var rig = RetryingRig(net);
        var adapter = rig.Ads.adNetworks.Single();
        Load(adapter, format);
        rig.Wait(1f);
        // Three rounds equal the retry limit. If an ordinary close or reload counted as a failure,
        // no retries would be left for the real one below.
        for (int round = 0; round < 3; round++)
        {
            Show(adapter, format);
            rig.Wait(1.5f); // it closes by itself and the next one loads
        }

        // The advertisement on hand is already loaded and still shows; only the reload after its
        // close meets the empty network.
        rig.Sim.Network(name).FillRateOverride = 0;
        int requests = rig.Sim.Network(name).LoadRequests;
        Show(adapter, format);
        // The reload and at least one retry make the two requests demanded below, and the time is
        // enough for the counter to reach its limit of three.
        rig.Wait(4f);
        // the reload after that close fails, and is tried again
        Assert.True(rig.Sim.Network(name).LoadRequests - requests >= 2,
            $"{rig.Sim.Network(name).LoadRequests - requests} load(s) after the failing close");
        Assert.Equal(3, Failures(adapter, format));
    }

    /// <summary>
    /// AdMob and Engine have separate test units. Audience keeps its ordinary units in either mode,
    /// and AppLovin uses its SDK key for both formats, so their rows repeat the same values.
    /// </summary>
    [Theory]
    [InlineData(Net.AdMob, true, "admob-test-interstitial", "admob-test-rewarded")]
    [InlineData(Net.AdMob, false, "rr-admob-interstitial", "rr-admob-rewarded")]
    [InlineData(Net.Audience, true, "rr-audience-interstitial", "rr-audience-rewarded")]
    [InlineData(Net.Audience, false, "rr-audience-interstitial", "rr-audience-rewarded")]
    [InlineData(Net.AppLovin, true, "rr-applovin-sdk-key", "rr-applovin-sdk-key")]
    [InlineData(Net.AppLovin, false, "rr-applovin-sdk-key", "rr-applovin-sdk-key")]
    [InlineData(Net.Engine, true, "engine-ads-test-interstitial", "engine-ads-test-rewarded")]
    [InlineData(Net.Engine, false, "video", "rewardedVideo")]
    public void Test_mode_swaps_in_the_test_units_only_where_the_network_has_them(Net net, bool testMode, string interstitial, string rewarded)
    {
        using var rig = Rig(net, a => a.useTestAds = testMode);
        var adapter = rig.Ads.adNetworks.Single();
        // Only the rewarded video is asked for; the interstitial shown below is on hand from
        // start-up.
        adapter.LoadRewardedVideo();
        rig.Wait(1f);
        // With a presenter that does nothing, an advertisement stays in Showing until the test
        // closes it, so its unit can be read at leisure.
        rig.Sim.Presenter = _ => { };
        adapter.ShowInterstitial();
        rig.Wait(0.1f);
        Assert.Equal(interstitial, Assert.Single(rig.Sim.Showing).UnitId);
        rig.Wait(0.3f);
        // By now 0.4 s have passed, twice the interstitial's length, and it is still open. It has
        // to be closed before the next show, since the last check expects a single entry.
        rig.Sim.Showing.Single().Close();
        rig.Wait(1f);
        adapter.ShowRewardedVideo(() => { });
        rig.Wait(0.1f);
        Assert.Equal(rewarded, Assert.Single(rig.Sim.Showing).UnitId);
    }

    /// <summary>
    /// AdMob and AppLovin reward at the end of the video, while it is still open. Audience and
    /// Engine reward only once it has been closed.
    /// </summary>
    [Theory]
    [InlineData(Net.AdMob, 1)]
    [InlineData(Net.Audience, 0)]
    [InlineData(Net.AppLovin, 1)]
    [InlineData(Net.Engine, 0)]
    public void The_reward_comes_when_the_network_says_so_and_never_for_a_video_closed_early(Net net, int rewardsBeforeTheClose)
    {
        // Each case gets its own rig, so no reward or loaded video carries over from one to the
        // other.
        foreach (bool early in new[] { false, true })
        {
            using var rig = Rig(net);
            var adapter = rig.Ads.adNetworks.Single();
            adapter.LoadRewardedVideo();
            rig.Wait(1f);
            rig.Sim.Presenter = _ => { };
            int rewards = 0;
            adapter.ShowRewardedVideo(() => rewards++);
            Assert.Single(rig.Sim.Showing).Accept(); // the player answers the card: watch
            // The video runs 0.5 s: after 0.1 s it is still playing, after 1 s it is over but
            // stays open until closed.
            rig.Wait(early ? 0.1f : 1f);
            var video = Assert.Single(rig.Sim.Showing);
            Assert.Equal(early ? 0 : rewardsBeforeTheClose, rewards);
            video.Close();
            rig.Wait(0.1f);
            // Exactly one reward also shows that the close does not pay again where the end of the
            // video already has.
            Assert.Equal(early ? 0 : 1, rewards);
        }
    }

    /// <summary>
    /// A null means that the adapter logs no such line. AppLovin is silent in both cases, and
    /// Engine reports a completed rewarded video but not the close of an interstitial.
    /// </summary>
    [Theory]
    [InlineData(Net.AdMob, AdFormat.Interstitial, "Interstitial Failed to load: no fill", "Interstitial Closed event received.")]
    [InlineData(Net.AdMob, AdFormat.Rewarded, "Rewarded Ad Failed to load: no fill", null)]
    [InlineData(Net.Audience, AdFormat.Interstitial, "Interstitial ad failed to load with error: no fill", "Interstitial ad did close.")]
    [InlineData(Net.Audience, AdFormat.Rewarded, "RewardedVideo ad failed to load with error: no fill", "Rewarded video ad did close.")]
    [InlineData(Net.AppLovin, AdFormat.Interstitial, null, null)]
    [InlineData(Net.AppLovin, AdFormat.Rewarded, null, null)]
    [InlineData(Net.Engine, AdFormat.Interstitial, "Engine Ads: placement video failed to load: NO_FILL - no fill", null)]
    [InlineData(Net.Engine, AdFormat.Rewarded, "Engine Ads: placement rewardedVideo failed to load: NO_FILL - no fill", "Engine Ads: rewarded video completed")]
    public void Each_adapter_logs_a_failed_load_and_a_close_in_its_own_words(Net net, AdFormat format, string? failed, string? closed)
    {
        var name = Networks[net].Name;
        using var rig = Rig(net);
        var adapter = rig.Ads.adNetworks.Single();
        Load(adapter, format);
        rig.Wait(1f);
        int mark = rig.LogMark;
        Show(adapter, format);
        rig.Wait(1.5f);
        // The mark was taken just before the show, so lines from start-up do not count, and a row
        // with a message wants it exactly once.
        Assert.Equal(closed == null ? 0 : 1, rig.LinesSince(mark).Count(l => l == closed));

        rig.Sim.Network(name).FillRateOverride = 0;
        mark = rig.LogMark;
        Show(adapter, format); // what is on hand shows, and the reload after it fails
        rig.Wait(1.5f);
        // Retries are off in this rig, so a further failing load is asked for outright.
        Load(adapter, format);
        rig.Wait(1f);
        var lines = rig.LinesSince(mark);
        // For a silent adapter the check is wider than one message: no line since the mark may
        // contain "fail" in any letter case.
        if (failed == null) Assert.DoesNotContain(lines, l => l.Contains("fail", StringComparison.OrdinalIgnoreCase));
        else Assert.Contains(failed, lines);
    }

    /// <summary>
    /// The screen is 360 by 640 with its origin at the top left. A banner of 320 by 50 is centred
    /// at (360 - 320) / 2 = 20, sits right at 40 and at the bottom at 640 - 50 = 590. A large one
    /// of 300 by 250 has its bottom place at 390. AdMob moves it to the right at 60, while Audience
    /// keeps it centred at 30. Audience's smart banner goes to the top even for a bottom position,
    /// and AppLovin uses 320 by 50 for every size.
    /// </summary>
    [Theory]
    [InlineData(Net.AdMob, BannerAdSize.StandardBanner, BannerAdPosition.Top, 20, 0, 320, 50)]
    [InlineData(Net.AdMob, BannerAdSize.StandardBanner, BannerAdPosition.TopLeft, 0, 0, 320, 50)]
    [InlineData(Net.AdMob, BannerAdSize.StandardBanner, BannerAdPosition.TopRight, 40, 0, 320, 50)]
    [InlineData(Net.AdMob, BannerAdSize.StandardBanner, BannerAdPosition.Bottom, 20, 590, 320, 50)]
    [InlineData(Net.AdMob, BannerAdSize.StandardBanner, BannerAdPosition.BottomLeft, 0, 590, 320, 50)]
    [InlineData(Net.AdMob, BannerAdSize.StandardBanner, BannerAdPosition.BottomRight, 40, 590, 320, 50)]
    [InlineData(Net.AdMob, BannerAdSize.LargeBanner, BannerAdPosition.TopRight, 60, 0, 300, 250)]
    [InlineData(Net.AdMob, BannerAdSize.LargeBanner, BannerAdPosition.Bottom, 30, 390, 300, 250)]
    [InlineData(Net.AdMob, BannerAdSize.SmartBanner, BannerAdPosition.BottomRight, 0, 590, 360, 50)]
    [InlineData(Net.Audience, BannerAdSize.StandardBanner, BannerAdPosition.Top, 20, 0, 320, 50)]
    [InlineData(Net.Audience, BannerAdSize.StandardBanner, BannerAdPosition.TopLeft, 0, 0, 320, 50)]
    [InlineData(Net.Audience, BannerAdSize.StandardBanner, BannerAdPosition.TopRight, 40, 0, 320, 50)]
    [InlineData(Net.Audience, BannerAdSize.StandardBanner, BannerAdPosition.Bottom, 20, 590, 320, 50)]
    [InlineData(Net.Audience, BannerAdSize.StandardBanner, BannerAdPosition.BottomLeft, 0, 590, 320, 50)]
    [InlineData(Net.Audience, BannerAdSize.StandardBanner, BannerAdPosition.BottomRight, 40, 590, 320, 50)]
    [InlineData(Net.Audience, BannerAdSize.LargeBanner, BannerAdPosition.TopRight, 30, 0, 300, 250)]
    [InlineData(Net.Audience, BannerAdSize.LargeBanner, BannerAdPosition.Bottom, 30, 390, 300, 250)]
    [InlineData(Net.Audience, BannerAdSize.SmartBanner, BannerAdPosition.BottomRight, 0, 0, 360, 50)]
    [InlineData(Net.AppLovin, BannerAdSize.StandardBanner, BannerAdPosition.Top, 20, 0, 320, 50)]
    [InlineData(Net.AppLovin, BannerAdSize.StandardBanner, BannerAdPosition.TopLeft, 0, 0, 320, 50)]
    [InlineData(Net.AppLovin, BannerAdSize.StandardBanner, BannerAdPosition.TopRight, 40, 0, 320, 50)]
    [InlineData(Net.AppLovin, BannerAdSize.StandardBanner, BannerAdPosition.Bottom, 20, 590, 320, 50)]
    [InlineData(Net.AppLovin, BannerAdSize.StandardBanner, BannerAdPosition.BottomLeft, 0, 590, 320, 50)]
    [InlineData(Net.AppLovin, BannerAdSize.StandardBanner, BannerAdPosition.BottomRight, 40, 590, 320, 50)]
    [InlineData(Net.AppLovin, BannerAdSize.LargeBanner, BannerAdPosition.TopRight, 40, 0, 320, 50)]
    [InlineData(Net.AppLovin, BannerAdSize.SmartBanner, BannerAdPosition.Bottom, 20, 590, 320, 50)]
    public void Each_adapter_puts_one_banner_where_its_network_would(Net net, BannerAdSize size, BannerAdPosition position, float x, float y, float width, float height)
    {
        using var rig = Rig(net);
        var adapter = rig.Ads.adNetworks.Single();
        adapter.ShowBanner(size, position);
        rig.Wait(0.5f);
        // Filtered by format, so that only banners are counted among what is showing.
        var banner = Assert.Single(rig.Sim.Showing, p => p.Format == AdFormat.Banner);
        Assert.Equal(new BannerPlacement(x, y, width, height), banner.Placement);
        // asking again, as every screen does, still leaves one
        adapter.ShowBanner(size, position);
        rig.Wait(0.5f);
        // The second request must replace or keep the first banner, because stacked ones would
        // make this count two.
        Assert.Single(rig.Sim.Showing, p => p.Format == AdFormat.Banner);
    }
}
