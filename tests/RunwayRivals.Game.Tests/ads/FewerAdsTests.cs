/*
 * Runs the game from its loading scene to the main menu and checks what the FewerAds setting does
 * to banners, interstitials, rewarded videos and screen layout. ToTheMenu brings each test to the
 * same point, with the networks loaded; the tests then flip the setting through the settings panel
 * or through GameSettings.Change and read the result from the PlumoraAds instance and from object
 * positions.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;

namespace RunwayRivals.Game.Tests.Ads;

/// <summary>The "fewer ads" switch over the real start-up, the menu and its settings panel.</summary>
public sealed class FewerAdsTests
{
    /// <summary>
    /// The setting is in place before the Loading scene runs, so start-up already sees it. The
    /// caller owns the returned fixture and disposes it.
    /// </summary>
    private static GameFixture ToTheMenu(bool fewerAds)
    {
        var g = new GameFixture(options: new GameSetupOptions { Settings = new GameSettings { FewerAds = fewerAds, AdLoadLatencySeconds = 0.1 } });
        g.Load("Loading");
        g.Host.RunUntil(() => g.Context.Scenes.Active.Name == "MainMenu", 30, "the menu opens");
        g.Wait(5f); // every network started (one a second) and loaded
        return g;
    }

    [Fact]
    public void With_the_switch_on_the_networks_start_but_banners_and_interstitials_stop_while_a_rewarded_video_still_pays()
    {
        using var g = ToTheMenu(fewerAds: true);
        var ads = PlumoraAds.Instance;
        Assert.True(ads.stopShowingAds);
        Assert.NotEmpty(ads.adNetworks);
        Assert.False(ads.BannerShown);

        // Asked for before the video, so the single presentation counted below also proves that
        // this request showed nothing.
        ads.ShowInterstitial(0);
        int paid = 0;
        ads.ShowRewardedVideo(0, () => paid++);
        g.Wait(8f);
        Assert.Equal(1, g.Context.Platform.Ads.Presented); // the video, nothing else
        Assert.Equal(1, paid);

        // a fetched configuration that asks for ads does not undo the switch
        Assert.True(ads.ApplyServerConfiguration("""{ "hide_ads": 0 }"""));
        Assert.True(ads.stopShowingAds);
    }

    [Fact]
    public void Flipping_the_switch_hides_the_banner_already_up_and_flipping_it_back_shows_it_again()
    {
        using var g = ToTheMenu(fewerAds: false);
        var ads = PlumoraAds.Instance;
        Assert.True(ads.BannerShown);
        g.Click("SettingsButton").Wait(0.6f);

        g.Click("FewerAdsB").Wait(0.6f);
        Assert.True(g.Context.TryService<GameSettings>()!.FewerAds);
        // Child 0 of the button is the knob, whose position shows the state to the player.
        Assert.Equal(RunwayRivals.Game.Settings.Settings.KnobOn, g.Find("FewerAdsB").Child(0)!.LocalPosition);
        Assert.False(ads.BannerShown);
        Assert.True(ads.stopShowingAds);

        g.Click("FewerAdsB").Wait(1f);
        Assert.False(ads.stopShowingAds); // what the configuration said
        Assert.True(ads.BannerShown);
        Assert.Equal(RunwayRivals.Game.Settings.Settings.KnobOff, g.Find("FewerAdsB").Child(0)!.LocalPosition);
    }

    /// <summary>
    /// The rectangle's lower edge is scaled before it is added: a position of 100, a rect Y of -400
    /// and a scale of 0.5 give -100.
    /// </summary>
    private static float Bottom(SceneObject o) => o.Position.Y + o.LocalRect.Y * o.LossyScale.Y;

    [Fact]
    public void Screens_that_ask_for_the_banner_keep_its_strip_free_and_get_it_back_with_fewer_ads()
    {
        using var g = ToTheMenu(fewerAds: false);
        // This comes to -810; anything whose bottom edge lies lower would sit under the banner.
        float strip = -960 + 50 * 3; // the shipped plan: a standard banner at the bottom
        var start = g.FindAny("ThemeStart");
        var map = g.FindAny("MapFrame");
        g.Click("Country").Wait(0.5f);
        Assert.True(Bottom(map) >= strip, $"the map reaches down to {Bottom(map)}");
        GameSettings.Change(g.Context, s => s with { FewerAds = true });
        // The layout follows the setting during the next frames, not inside Change.
        g.Step(2);
        Assert.Equal(1f, map.LossyScale.Y, 3); // the whole screen again
        // Back to showing ads, so that the START screen is also measured first with the banner up.
        GameSettings.Change(g.Context, s => s with { FewerAds = false });
        g.Click("MapClose").Wait(0.5f);

        g.Click("StartButton").Wait(0.5f);
        Assert.True(Bottom(start) >= strip, $"START reaches down to {Bottom(start)}");
        GameSettings.Change(g.Context, s => s with { FewerAds = true });
        g.Step(2);
        Assert.Equal(-790f, start.Position.Y, 1);
    }
}
