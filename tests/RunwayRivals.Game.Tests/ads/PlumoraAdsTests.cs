/*
 * Exercises the PlumoraAds facade against a simulated set of networks, from creating and starting
 * the adapters to showing, paying for and closing advertisements. A test describes its plan to
 * AdRig, usually calls Ready to get past start-up, then asks the facade for an ad and lets time
 * pass with Wait, since loads, closes and rewards arrive later. Results are read from two sides:
 * the log lines written since a mark, which tell which network was chosen, and the simulation's
 * Showing, Presented and Skipped, which tell what reached the screen. Rewarded videos must be
 * loaded explicitly before they are shown.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using static RunwayRivals.Game.Ads.InterstitialAdNetwork;
using Rv = RunwayRivals.Game.Ads.RewardedVideoAdNetwork;

namespace RunwayRivals.Game.Tests.Ads;

public class PlumoraAdsTests
{
    /// <summary>
    /// Outcome messages of the facade open with a colour tag, which is why tests can pick them out
    /// of the log by a leading '&lt;'.
    /// </summary>
    private const string Success = "<color=green><b>SUCCESS:</b></color> ";

    [Fact]
    public void Round_robin_takes_turns_and_an_unloaded_turn_falls_straight_to_the_failover()
    {
        using var rig = new AdRig(a =>
        {
            a.adShowMechanism = AdShowMechanism.RoundRobin;
            a.scenes = [AdRig.Plan([Admob, Facebook], failover: EngineAds)];
        }).Ready();

        var mark = rig.LogMark;
        for (int i = 0; i < 3; i++)
        {
            // The turn index runs 0, 1, 0 over the two networks and stands at 1 after the loop, so
            // Audience Network is next.
            rig.Ads.ShowInterstitial(0);
            rig.Wait(0.6f); // closes and loads the next
        }
        Assert.Equal(["AdmobAdsController", "AudienceNetworkController", "AdmobAdsController"], rig.ShownSince(mark));

        // AdMob's turn comes while it has nothing: Audience Network is not asked, the failover is
        rig.Sim.Network("AdMob").FillRateOverride = 0;
        // AdMob already loaded another ad after its last show, so it takes a new load that finds
        // nothing to leave it empty.
        rig.Ads.adNetworks.OfType<AdmobAdsController>().Single().LoadInterstitial();
        rig.Ads.ShowInterstitial(0);  // Audience Network's turn
        rig.Wait(0.6f);
        mark = rig.LogMark;
        rig.Ads.ShowInterstitial(0);
        var lines = rig.LinesSince(mark);
        Assert.Equal("<color=yellow><b>WARNING:</b></color> Couldn't load interstitial ad network <color=blue>AdmobAdsController</color> at scene index 0. Trying for another network", lines[0]);
        Assert.Equal(Success + "Showing failover interstitial ad <color=blue>EngineAdsController</color> at scene index 0", lines[1]);
        // The turn moves on from 0 to 1 even though the failover took AdMob's place; otherwise an
        // empty network would hold the turn.
        Assert.Equal(1, rig.Ads.roundRobinInterstitialAdIndex);
    }

    [Fact]
    public void Priority_skips_an_unloaded_network_with_a_warning_and_shows_the_next()
    {
        // The fill rate is set while the rig is built, so even AdMob's first load comes back
        // empty.
        using var rig = new AdRig(a => a.scenes = [AdRig.Plan([Admob, Facebook], failover: EngineAds)],
            sim => sim.Network("AdMob").FillRateOverride = 0).Ready();
        var mark = rig.LogMark;
        rig.Ads.ShowInterstitial(0);
        Assert.Equal(
        [
            "<color=yellow><b>WARNING:</b></color> Couldn't load interstitial ad network <color=blue>AdmobAdsController</color> at scene index 0. Trying for another network",
            Success + "Showing interstitial ad <color=blue>AudienceNetworkController</color> at scene index 0",
        ], rig.LinesSince(mark).Where(l => l.StartsWith('<')));
        // The log only names a choice; this confirms that the chosen network really has an
        // interstitial on screen.
        Assert.Single(rig.Sim.Showing, p => p.NetworkName == "Audience Network" && p.Format == AdFormat.Interstitial);
    }

    [Fact]
    public void Stopped_ads_keep_banners_and_interstitials_away_but_rewarded_videos_still_play()
    {
        int rewards = 0;
        using var rig = new AdRig(a => a.scenes = [AdRig.Plan([Admob], rewarded: [Rv.Admob], banner: BannerAdNetwork.Admob)]).Ready();
        // Loaded while ads are still allowed, so the video is ready when the switch is thrown.
        rig.Ads.LoadRewardedVideo();
        rig.Wait(0.3f);
        rig.Ads.stopShowingAds = true;
        var mark = rig.LogMark;
        rig.Ads.ShowBanner(0);
        rig.Ads.ShowInterstitial(0);
        // Neither call may log a success, warning or error: with ads stopped, both return without
        // reporting a network.
        Assert.DoesNotContain(rig.LinesSince(mark), l => l.StartsWith('<'));
        rig.Ads.ShowRewardedVideo(0, () => rewards++);
        rig.Wait(1f);
        Assert.Equal(1, rewards);
        Assert.Equal(1, rig.Sim.Presented); // the rewarded video was the only advertisement
    }

    /// <summary>
    /// The order follows the plan, scene by scene with the banner first. Scene 0 needs Facebook,
    /// Applovin and, as failover, Admob, while Chartboost has no adapter. Scene 1 reuses Admob,
    /// adds EngineAds, ignores None and reuses Applovin, which leaves four adapters.
    /// </summary>
    [Fact]
    public void Adapters_are_cached_once_each_in_first_needed_order_get_their_ids_and_start_one_a_second()
    {
        using var rig = new AdRig(a =>
        {
            a.useTestAds = false;
            a.settings = new PlumoraAds.Settings { retryAfterFailingToLoadAd = true, maxRetryCount = 7, retryInterval = 2.5f };
            a.scenes =
            [
                AdRig.Plan([Applovin, Chartboost], failover: Admob, banner: BannerAdNetwork.Facebook),
                AdRig.Plan([Admob], rewarded: [Rv.EngineAds, Rv.None], rewardedFailover: Rv.Applovin, banner: BannerAdNetwork.Admob),
            ];
        });
        // The first frame creates all the adapters but starts just one of them.
        rig.Host.Step();
        Assert.Equal(["AudienceNetworkController", "ApplovinAdsController", "AdmobAdsController", "EngineAdsController"],
            rig.Ads.adNetworks.Select(a => a.GetType().Name));
        Assert.All(rig.Ads.adNetworks, a => Assert.Equal((true, 7, 2.5f), (a.recheckAfterLoadFailed, a.maxRecheckCount, a.recheckInterval)));
        var ids = rig.Ads.adIds;
        var admob = rig.Ads.adNetworks.OfType<AdmobAdsController>().Single();
        Assert.Equal((ids.admobBannerId, ids.admobInterstitialId, ids.admobRewardedVideoId, false), (admob.bannerId, admob.interstitialId, admob.rewardedVideoId, admob.isTestMode));
        var engine = rig.Ads.adNetworks.OfType<EngineAdsController>().Single();
        Assert.Equal((ids.engineAdsGameId, ids.engineAdsInterstitialPlacementId, ids.engineAdsRewardedPlacementId), (engine.gameId, engine.interstitialPlacementId, engine.rewardedVideoPlacementId));
        Assert.Equal(ids.applovinSdkKey, rig.Ads.adNetworks.OfType<ApplovinAdsController>().Single().SDK_KEY);
        var audience = rig.Ads.adNetworks.OfType<AudienceNetworkController>().Single();
        Assert.Equal((ids.facebookBannerId, ids.facebookInterstitialId, ids.facebookRewardedVideoId), (audience.bannerID, audience.interstitialID, audience.rewardedVideoID));

        // Counts start-up lines in the log: one on the first frame, two after about a second and
        // four after about three. The extra 0.05 in each wait carries the clock past the whole
        // second.
        int Started() => rig.Context.Log.Recent.Count(l => l.StartsWith("Initializing Network: ", StringComparison.Ordinal));
        Assert.Equal(1, Started());
        rig.Wait(1.05f);
        Assert.Equal(2, Started());
        rig.Wait(2.05f);
        Assert.Equal(4, Started());
        Assert.True(rig.Context.Log.Contains("Trying to caching ad networks"));
        Assert.True(rig.Context.Log.Contains("Initializing Start... "));
    }

    /// <summary>
    /// Guards the frames in which the later networks start: they may allocate nothing, yet must
    /// still log, load and create their listeners as expected.
    /// </summary>
    [Fact]
    public void The_networks_started_a_second_apart_make_no_garbage_and_say_and_load_what_they_always_did()
    {
        static AdRig Rig() => new(a => a.scenes = [AdRig.Plan([Admob, Facebook, Applovin], failover: EngineAds)]);
        // a first run makes what a process makes once (the runtime's caches of static lambdas and the like)
        using (Rig().Ready()) { }
        using var rig = Rig();
        rig.Host.Step();
        rig.Wait(0.5f); // AdMob starts with the facade, on its first frame
        // made ahead, the listeners are not found before their network starts
        Assert.Null(SceneObject.Find(AudienceNetworkController.ListenerName));
        // Taken after AdMob's start, so the lines compared below belong to the other three
        // networks.
        var mark = rig.LogMark;

        // The counter covers this thread alone, and only the wait lies between the two readings.
        // The assertions allocate themselves and must stay outside.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // With the half second before it this reaches four seconds, enough for starts at about
        // one, two and three seconds and for the last load.
        rig.Wait(3.5f);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;

        var engine = rig.Ads.adNetworks.OfType<EngineAdsController>().Single();
        Assert.Equal(
        [
            "Initializing Network: AudienceNetworkController", "Interstitial ad loaded.",
            "Initializing Network: ApplovinAdsController", "ApplovinAdsController Init() Called!",
            "Initializing Network: EngineAdsController", "EngineAdsController Init() Called! Game id: " + engine.gameId, "Engine Ads initialization complete.",
        ], rig.Context.Log.Recent.Skip(mark));
        Assert.True(rig.Ads.adNetworks.All(n => n.IsInterstitialLoaded()), "every network has its first interstitial");
        Assert.NotNull(SceneObject.Find(AudienceNetworkController.ListenerName));
        Assert.NotNull(SceneObject.Find(ApplovinAdsController.ListenerName)!.GetComponent<AdSdkEventListener>());
        Assert.Equal(0, spent);
    }

    /// <summary>
    /// When an AfterFirstFrame is supplied, stepping the host is not enough to begin start-up; it
    /// runs when FirstFrameShown is called.
    /// </summary>
    [Fact]
    public void In_the_window_start_up_waits_for_the_first_frame_on_screen_and_then_runs_whole()
    {
        var later = new AfterFirstFrame();
        int configured = 0;
        using var rig = new AdRig(a => a.scenes = [AdRig.Plan([Admob], failover: EngineAds)], afterFirstFrame: later);
        // Subscribed before FirstFrameShown, because start-up completes inside that call and
        // raises the event there.
        rig.Ads.Configured += () => configured++;
        rig.Host.Step();
        Assert.False(rig.Ads.StartupDone);
        Assert.Empty(rig.Ads.adNetworks);

        later.FirstFrameShown();
        // No frame is stepped in between, so configuring, creating the adapters and starting the
        // first network all happen within the call.
        Assert.True(rig.Ads.StartupDone);
        Assert.Equal(1, configured);
        Assert.Equal(["AdmobAdsController", "EngineAdsController"], rig.Ads.adNetworks.Select(n => n.GetType().Name));
        Assert.True(rig.Context.Log.Contains("Initializing Network: AdmobAdsController"));
        rig.Wait(1.05f);
        Assert.True(rig.Context.Log.Contains("Initializing Network: EngineAdsController"));
    }

    /// <summary>
    /// The reward count must go from 0 to 1 on the full viewing and stay at 1 after the early
    /// close, whichever adapter carries the video.
    /// </summary>
    [Theory]
    [InlineData(Rv.Admob)]
    [InlineData(Rv.Facebook)]
    [InlineData(Rv.EngineAds)]
    [InlineData(Rv.Applovin)]
    public void Every_network_pays_once_for_a_video_watched_to_the_end_and_never_for_one_closed_early(Rv network)
    {
        int rewards = 0;
        using var rig = new AdRig(a => a.scenes = [AdRig.Plan(rewarded: [network])]).Ready();
        rig.Ads.LoadRewardedVideo();
        rig.Wait(0.3f);
        Assert.True(rig.Ads.IsRewardedVideoLoaded(0));
        rig.Ads.ShowRewardedVideo(0, () => rewards++);
        Assert.Equal(0, rewards); // the call returns at once
        rig.Wait(1f);
        Assert.Equal(1, rewards);

        // the player closes the next one halfway
        rig.Sim.Presenter = p => { };
        // The presenter now does nothing, so the next video stays open until the test closes it.
        rig.Wait(0.3f);
        Assert.True(rig.Ads.IsRewardedVideoLoaded(0), "the network loads the next video after a close");
        rig.Ads.ShowRewardedVideo(0, () => rewards++);
        rig.Wait(0.2f);
        // Single requires that this video is the only ad up, and Close must report that it closed
        // it.
        Assert.True(rig.Sim.Showing.Single().Close());
        rig.Wait(1f);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_rewarded_video_that_is_not_ready_never_pays_and_the_next_one_does()
    {
        int rewards = 0;
        using var rig = new AdRig(a => a.scenes = [AdRig.Plan(rewarded: [Rv.Facebook])]).Ready();
        // This callback must be dropped and not kept for later; if it were kept, the video shown
        // below would pay twice and the final count would be 2.
        rig.Ads.ShowRewardedVideo(0, () => rewards++); // nothing was loaded
        rig.Wait(2f);
        Assert.Equal(0, rewards);
        Assert.Equal(0, rig.Sim.Presented);
        rig.Ads.LoadRewardedVideo();
        rig.Wait(0.3f);
        rig.Ads.ShowRewardedVideo(0, () => rewards++);
        rig.Wait(1f);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void Without_a_caller_callback_the_reward_goes_to_the_facade_event()
    {
        int rewards = 0;
        using var rig = new AdRig(a => a.scenes = [AdRig.Plan(rewarded: [Rv.Admob])]).Ready();
        // The event is the only listener here, since the call below passes null as its callback.
        rig.Ads.OnRewardedVideoComplete += () => rewards++;
        rig.Ads.LoadRewardedVideo();
        rig.Wait(0.3f);
        rig.Ads.ShowRewardedVideo(0, null);
        rig.Wait(1f);
        Assert.Equal(1, rewards);
    }

    /// <summary>
    /// Each request ends in a log line instead of an exception. The first walks the whole sequence
    /// and logs Chartboost and None; the failover, also without an adapter, adds no line. Indices 3
    /// and -1 fall outside a plan of one scene, and a plan built without a banner reports None.
    /// </summary>
    [Fact]
    public void Networks_without_an_adapter_and_places_outside_the_plan_are_logged_and_ask_for_nothing()
    {
        using var rig = new AdRig(a => a.scenes = [AdRig.Plan([Chartboost, None], failover: Chartboost)]).Ready();
        var mark = rig.LogMark;
        rig.Ads.ShowInterstitial(0);
        rig.Ads.ShowInterstitial(3);
        rig.Ads.ShowRewardedVideo(-1, () => throw new InvalidOperationException("never paid"));
        rig.Ads.ShowBanner(0);
        Assert.Equal(
        [
            "<color=red><b>ERROR:</b></color> Couldn't find interstitial ad network <color=blue>Chartboost</color> at scene index 0",
            "<color=red><b>ERROR:</b></color> Couldn't find interstitial ad network <color=blue>None</color> at scene index 0",
            "<color=red><b>ERROR:</b></color> No ad plan for scene index 3 (the plan has 1 scenes)",
            "<color=red><b>ERROR:</b></color> No ad plan for scene index -1 (the plan has 1 scenes)",
            "<color=red><b>ERROR:</b></color> Couldn't find banner ad network <color=blue>None</color> at scene index 0",
        ], rig.LinesSince(mark));
        Assert.False(rig.Ads.IsInterstitialLoaded(3));
        Assert.Equal(0, rig.Sim.Presented);
    }

    /// <summary>
    /// The turn index is shared by all the scenes, so a sequence may be entered with an index that
    /// it does not have.
    /// </summary>
    [Fact]
    public void A_turn_counter_beyond_a_shorter_sequence_starts_that_sequence_over()
    {
        using var rig = new AdRig(a =>
        {
            a.adShowMechanism = AdShowMechanism.RoundRobin;
            a.scenes = [AdRig.Plan([Admob, Applovin, Facebook]), AdRig.Plan([Facebook, Admob])];
        }).Ready();
        rig.Ads.ShowInterstitial(0);
        rig.Wait(0.6f);
        rig.Ads.ShowInterstitial(0);
        rig.Wait(0.6f);
        // Two shows in the three-network scene leave 2, one past the last index of the other
        // scene's pair.
        Assert.Equal(2, rig.Ads.roundRobinInterstitialAdIndex);
        var mark = rig.LogMark;
        rig.Ads.ShowInterstitial(1);
        Assert.Equal(["AudienceNetworkController"], rig.ShownSince(mark));
        // The index 2 was treated as 0, which picked Facebook, and then moved on to 1.
        Assert.Equal(1, rig.Ads.roundRobinInterstitialAdIndex);
    }

    [Fact]
    public void A_banner_shows_at_its_place_hides_and_is_destroyed()
    {
        using var rig = new AdRig(a => a.scenes = [AdRig.Plan(banner: BannerAdNetwork.Admob, position: BannerAdPosition.Bottom)]).Ready();
        rig.Ads.ShowBanner(0);
        rig.Wait(0.3f);
        var banner = Assert.Single(rig.Sim.Showing);
        Assert.Equal((AdFormat.Banner, "AdMob"), (banner.Format, banner.NetworkName));
        // Y is measured from the top of the screen, so a banner 50 high at the bottom starts 50
        // above the screen height.
        Assert.Equal(BannerPlacement.ScreenHeight - 50, banner.Placement.Y);
        Assert.True(rig.Ads.BannerShown);
        // Hiding is reversible, as the next ShowBanner proves, whereas DestroyBanner further down
        // takes the banner out of the simulation.
        rig.Ads.HideBanner(0);
        Assert.False(rig.Ads.BannerShown);
        rig.Ads.ShowBanner(0);
        Assert.True(rig.Ads.BannerShown);
        rig.Ads.DestroyBanner(0);
        Assert.Empty(rig.Sim.Showing);
        Assert.True(rig.Context.Log.Contains(Success + "Destroying banner ad <color=blue>AdmobAdsController</color> at scene index 0"));
    }

    [Fact]
    public void The_facade_and_its_advertisement_outlive_a_scene_load_and_the_game_waits_beneath()
    {
        using var rig = new AdRig(a => a.scenes = [AdRig.Plan([Admob])], sim => sim.InterstitialLengthSeconds = 5).Ready();
        rig.Ads.ShowInterstitial(0);
        // The interstitial lasts five seconds, so it is still open when the scene changes beneath
        // it.
        rig.Context.Scenes.LoadScene("Other");
        rig.Host.Step();
        float before = rig.Context.Clock.Time;
        rig.Wait(1f);
        Assert.Same(rig.Ads, PlumoraAds.Instance);
        Assert.True(rig.Sim.Showing.Single().IsOpen);
        // The host ran for a second, but the game clock stands still while an advertisement covers
        // the screen.
        Assert.Equal(before, rig.Context.Clock.Time);
        rig.Host.RunUntil(() => !rig.Sim.CoversScreen, 5f, "the interstitial closes itself");
        rig.Wait(1f);
        // Once nothing covers the screen the clock runs again, so the second of waiting now
        // counts.
        Assert.True(rig.Context.Clock.Time - before >= 1f);
    }

    /// <summary>
    /// The plan fills every slot, failovers included, so an ad slipping through by any route would
    /// be counted.
    /// </summary>
    [Fact]
    public void Turning_the_simulation_off_leaves_every_network_empty()
    {
        int rewards = 0;
        using var rig = new AdRig(a => a.scenes = [AdRig.Plan([Admob, Facebook, Applovin], EngineAds, [Rv.Admob], Rv.Facebook, BannerAdNetwork.Admob)],
            sim => sim.Enabled = false).Ready();
        rig.Ads.LoadRewardedVideo();
        rig.Wait(1f);
        rig.Ads.ShowBanner(0);
        rig.Ads.ShowInterstitial(0);
        rig.Ads.ShowRewardedVideo(0, () => rewards++);
        rig.Wait(1f);
        Assert.Equal((0, 0), (rig.Sim.Presented, rewards));
        Assert.False(rig.Ads.IsInterstitialLoaded(0));
    }

    /// <summary>
    /// The retry counter leaves out the first load: a limit of 2 means three requests in all.
    /// </summary>
    [Fact]
    public void A_failed_load_is_retried_after_the_interval_up_to_the_limit()
    {
        using var rig = new AdRig(a =>
        {
            a.scenes = [AdRig.Plan([Admob])];
            a.settings = new PlumoraAds.Settings { retryAfterFailingToLoadAd = true, maxRetryCount = 2, retryInterval = 0.5f };
        }, sim => sim.Network("AdMob").FillRateOverride = 0).Ready();
        // Two retries need about one second, so the rest of the wait would expose a further one.
        rig.Wait(3f);
        var admob = rig.Ads.adNetworks.OfType<AdmobAdsController>().Single();
        Assert.Equal(2, admob.interRecheckCounter);
        Assert.Equal(3, rig.Sim.Network("AdMob").LoadRequests); // the first load and two retries
    }

    /// <summary>
    /// The interval belongs to the simulation, not to one network: Facebook's ad, or AdMob's next,
    /// is held back too soon after the first show.
    /// </summary>
    [Fact]
    public void An_interstitial_asked_for_inside_the_interval_is_skipped_unseen_and_the_network_loads_the_next()
    {
        using var rig = new AdRig(a => a.scenes = [AdRig.Plan([Admob, Facebook])], sim => sim.InterstitialMinIntervalSeconds = 30).Ready();
        rig.Ads.ShowInterstitial(0);
        rig.Wait(1f);
        rig.Ads.ShowInterstitial(0); // the way in, a few seconds after the way out
        rig.Wait(1f);
        // The second request is counted as skipped and not as presented.
        Assert.Equal((1, 1), (rig.Sim.Presented, rig.Sim.Skipped));
        Assert.True(rig.Ads.IsInterstitialLoaded(0)); // both networks ready again

        // More than 31 seconds have now passed since the first show, beyond the limit of 30, so
        // the next request is presented and the skip count stays at 1.
        rig.Wait(30f);
        rig.Ads.ShowInterstitial(0);
        rig.Host.Step();
        Assert.Equal((2, 1), (rig.Sim.Presented, rig.Sim.Skipped));
    }
}
