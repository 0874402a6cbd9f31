/*
 * Shows advertisements on the headless host with AdOverlay as the presenter, presses the overlay's
 * named controls and reads its labels. Rig builds a one-scene plan with longer advertisements,
 * installs the presenter, registers a scene with a counting button beneath, and runs start-up.
 * Each test then asks the facade for an advertisement, steps the host so that the overlay appears,
 * and clicks or waits. Results are read from the scene objects, the simulation's Showing list, the
 * log and the rig's press counter.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using static RunwayRivals.Game.Ads.InterstitialAdNetwork;
using Rv = RunwayRivals.Game.Ads.RewardedVideoAdNetwork;

namespace RunwayRivals.Game.Tests.Ads;

/// <summary>The window's advertisements, run on the headless host with the window's presenter.</summary>
public class AdOverlayTests
{
    private static AdRig Rig(PlumoraAds.Scene plan, Action<AdSimulation>? sim = null)
    {
        // AdRig applies its own short lengths before it runs this callback, so the 2 s and 3 s set
        // here win.
        var rig = new AdRig(a => a.scenes = [plan], s =>
        {
            s.InterstitialLengthSeconds = 2;
            s.RewardedLengthSeconds = 3;
            sim?.Invoke(s);
        });
        // The presenter needs the rig's own context, so it can only be attached once the
        // constructor has returned.
        rig.Sim.Presenter = ad => AdOverlay.Show(rig.Context, ad);
        // something to press beneath the advertisement
        rig.Context.Scenes.Register("Below", _ =>
        {
            var canvas = RunwayRivals.Game.Scenes.UiKit.Canvas("BelowCanvas");
            RunwayRivals.Game.Scenes.UiKit.Button(canvas, "BelowButton", 0, 0, 1080, 1920, null, () => rig.BelowPresses++);
        });
        return rig.Ready();
    }

    /// <summary>
    /// A missing object or label throws here, so the test fails even without a separate check for
    /// presence.
    /// </summary>
    private static string Text(AdRig rig, string name) => rig.Context.Scenes.Find(name)!.GetComponent<TextLabel>()!.Text;

    [Fact]
    public void An_interstitial_names_its_network_can_be_closed_at_once_and_outlives_a_scene_load()
    {
        using var rig = Rig(AdRig.Plan([Facebook]));
        rig.Context.Scenes.LoadScene("Below");
        rig.Ads.ShowInterstitial(0);
        rig.Host.Step();
        Assert.Equal("Audience Network", Text(rig, "AdNetworkName"));
        Assert.Equal("SIMULATED AD", Text(rig, "AdBadgeText"));
        Assert.NotNull(rig.Context.Scenes.Find("AdClose"));

        // BelowButton measures 1080 by 1920 and lies under the dimmed area, so a click that leaked
        // through would raise BelowPresses.
        rig.Host.Click("AdDim");
        rig.Host.Step();
        Assert.Equal(0, rig.BelowPresses); // the advertisement takes the touch

        rig.Context.Scenes.LoadScene("Below");
        // The simulated length is 2 s, so 2.1 s would be enough for an advertisement that closes
        // by itself to go.
        rig.Wait(2.1f); // nobody closes it: in the window it waits for the player
        Assert.NotNull(rig.Context.Scenes.Find("AdFullScreenCanvas"));
        rig.Host.Click("AdClose");
        rig.Host.Step(2);
        Assert.Null(rig.Context.Scenes.Find("AdFullScreenCanvas"));
        Assert.Empty(rig.Sim.Showing);
        Assert.True(rig.Context.Log.Contains("Interstitial ad did close."));
        // The same button now counts one press, which shows that closing the overlay gives the
        // touch back.
        rig.Host.Click("BelowButton");
        rig.Host.Step();
        Assert.Equal(1, rig.BelowPresses);
    }

    [Fact]
    public void A_rewarded_video_asks_first_counts_down_pays_at_its_end_and_closing_early_pays_nothing()
    {
        int rewards = 0;
        using var rig = Rig(AdRig.Plan(rewarded: [Rv.Admob]));
        rig.Ads.LoadRewardedVideo();
        rig.Wait(0.3f);
        rig.Ads.ShowRewardedVideo(0, () => rewards++);
        // The wait is longer than the 3 s video, and the countdown must still read 3 afterwards.
        rig.Wait(4f); // the card waits for an answer: the video has not started
        Assert.Equal("Watch for your reward?", Text(rig, "AdConsentTitle"));
        Assert.Equal("Reward in 3 s", Text(rig, "AdCountdown"));
        rig.Host.Click("AdWatch");
        rig.Wait(1f);
        Assert.Null(rig.Context.Scenes.Find("AdConsent"));
        Assert.Equal("Reward in 2 s", Text(rig, "AdCountdown"));
        Assert.Equal("Closing early forfeits the reward", Text(rig, "AdCountdownNote"));
        Assert.NotNull(rig.Context.Scenes.Find("AdClose")); // never a trap
        // With the second already played this makes 3.1 s, just past the 3 s length. The reward is
        // counted before the close control is pressed.
        rig.Wait(2.1f);
        Assert.Equal(1, rewards);
        Assert.Equal("Reward earned!", Text(rig, "AdCountdown"));
        rig.Host.Click("AdClose");
        rig.Host.Step(2);
        Assert.Null(rig.Context.Scenes.Find("AdFullScreenCanvas"));

        rig.Wait(0.3f); // the next video loads
        rig.Ads.ShowRewardedVideo(0, () => rewards++);
        rig.Host.Step();
        rig.Host.Click("AdWatch");
        rig.Wait(1f);
        rig.Host.Click("AdClose");
        rig.Host.Step(2);
        // Two seconds of the video were left at the close, so 3 s would expose a reward that still
        // arrived. The count stays at the one from the first video.
        rig.Wait(3f);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void Closing_the_watch_card_pays_nothing_and_the_next_video_is_offered_again()
    {
        int rewards = 0;
        using var rig = Rig(AdRig.Plan(rewarded: [Rv.Admob]));
        rig.Ads.LoadRewardedVideo();
        rig.Wait(0.3f);
        rig.Ads.ShowRewardedVideo(0, () => rewards++);
        rig.Host.Step();
        rig.Host.Click("AdConsentClose");
        rig.Host.Step(2);
        Assert.Null(rig.Context.Scenes.Find("AdFullScreenCanvas"));
        // Long enough for a 3 s video to play unseen and for the next load of 0.1 s to finish.
        rig.Wait(5f);
        Assert.Equal(0, rewards);
        Assert.True(rig.Ads.IsRewardedVideoLoaded(0));
    }

    [Fact]
    public void A_banner_strip_sits_at_its_edge_and_its_close_control_puts_it_away()
    {
        using var rig = Rig(AdRig.Plan(banner: BannerAdNetwork.Applovin, position: BannerAdPosition.Top));
        rig.Ads.ShowBanner(0);
        rig.Wait(0.3f);
        var strip = rig.Context.Scenes.Find("AdBanner")!;
        // Positions are measured from the centre, so the top edge is at 960, half of 1920. A
        // banner 50 units high at scale 3 has a half height of 75, which puts its centre at 885.
        Assert.Equal(960 - 25 * 3, strip.LocalPosition.Y, 0.01f);
        Assert.Equal(320 * 3, strip.Size.X, 0.01f);
        Assert.Contains("AppLovin", Text(rig, "AdBannerText"));
        // another screen's controls stay clear of it; it is back when its own screen is
        rig.Context.Scenes.LoadScene("Below");
        rig.Host.Step();
        Assert.Null(rig.Context.Scenes.Find("AdBanner"));
        rig.Context.Scenes.LoadScene("Ads");
        rig.Host.Step();
        Assert.NotNull(rig.Context.Scenes.Find("AdBanner"));
        rig.Host.Click("AdBannerClose");
        rig.Host.Step(2);
        Assert.Null(rig.Context.Scenes.Find("AdBanner"));
        // The close control must reach the facade too, not only remove the strip from the scene.
        Assert.False(rig.Ads.BannerShown);
    }
}
