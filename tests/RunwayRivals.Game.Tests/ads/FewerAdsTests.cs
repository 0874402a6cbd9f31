using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;

namespace RunwayRivals.Game.Tests.Ads;

/// <summary>The "fewer ads" switch over the real start-up, the menu and its settings panel.</summary>
public sealed class FewerAdsTests
{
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
        Assert.Equal(Settings.Settings.KnobOn, g.Find("FewerAdsB").Child(0)!.LocalPosition);
        Assert.False(ads.BannerShown);
        Assert.True(ads.stopShowingAds);

        g.Click("FewerAdsB").Wait(1f);
        Assert.False(ads.stopShowingAds); // what the configuration said
        Assert.True(ads.BannerShown);
        Assert.Equal(Settings.Settings.KnobOff, g.Find("FewerAdsB").Child(0)!.LocalPosition);
    }
}
