using System.Collections;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Engine.Platform;

namespace RunwayRivals.Engine.Tests;

public class FullScreenAdHoldTests
{
    private sealed class TapProbe : Behaviour
    {
        public int FixedSteps, FixedTaps;

        protected internal override void FixedUpdate()
        {
            FixedSteps++;
            if (Input.AnyKeyDown) FixedTaps++;
        }
    }

    private static SimulatedAd Shown(TestWorld w, AdFormat format)
    {
        var ad = w.Context.Platform.Ads.Network("Test Network").CreateAd(format, "unit");
        ad.Load();
        w.Host.RunUntil(() => ad.IsLoaded, 2f, "the advertisement loads");
        Assert.True(ad.Show());
        return ad;
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Game_time_stands_still_under_a_full_screen_ad_and_goes_on_where_it_stopped(AdFormat format)
    {
        var marks = new List<string>();
        SceneObject mover = null!;
        TapProbe probe = null!;
        using var w = new TestWorld();
        w.Scene("A", _ =>
        {
            mover = new SceneObject("Mover");
            probe = mover.AddComponent<TapProbe>();
        });
        w.Load("A");
        w.Host.Step();
        var ad = Shown(w, format);
        w.Host.Step();
        var ads = w.Context.Platform.Ads;
        Assert.True(ads.CoversScreen);

        mover.TweenLocalPositionX(10f, 1f).SetEase(Ease.Linear);
        probe.StartRoutine(Mark(Wait.Seconds(0.5f), "game"));
        probe.StartRoutine(Mark(Wait.Realtime(0.5f), "real"));
        double gameAt = w.Clock.TimePrecise;
        int fixedAt = probe.FixedSteps;
        w.Host.RunFor(1.5f);

        Assert.True(ads.CoversScreen);
        Assert.Equal(gameAt, w.Clock.TimePrecise);
        Assert.Equal(0f, w.Clock.DeltaTime);
        Assert.Equal(fixedAt, probe.FixedSteps);
        Assert.Equal(0f, mover.LocalPosition.X);
        Assert.Equal(new[] { "real" }, marks);

        // the headless stand-in closes it by itself: an interstitial after its length, a video once it paid
        w.Host.RunUntil(() => !ads.CoversScreen, 10f, "the advertisement closes");
        Assert.False(ad.IsShowing);
        w.Host.RunFor(0.55f);
        Assert.Equal(new[] { "real", "game" }, marks);
        Assert.InRange(mover.LocalPosition.X, 5f, 6.5f);
        Assert.True(probe.FixedSteps > fixedAt);

        IEnumerator Mark(IWaitInstruction wait, string name)
        {
            yield return wait;
            marks.Add(name);
        }
    }

    [Fact]
    public void A_tap_on_the_advertisement_never_reaches_a_fixed_step_after_it_closes()
    {
        TapProbe probe = null!;
        using var w = new TestWorld();
        w.Scene("A", _ => probe = new SceneObject("Probe").AddComponent<TapProbe>());
        w.Load("A");
        w.Host.Step();
        Shown(w, AdFormat.Interstitial);
        w.Host.Step();
        w.Host.PointerDown(new Vector2(100, 100));
        w.Host.PointerUp();
        var ads = w.Context.Platform.Ads;
        w.Host.RunUntil(() => !ads.CoversScreen, 10f, "the interstitial closes");
        w.Host.Step(5);
        Assert.Equal(0, probe.FixedTaps);

        // and a tap with nothing over the game still does
        w.Host.PointerDown(new Vector2(100, 100));
        w.Host.PointerUp();
        Assert.Equal(1, probe.FixedTaps);
    }

    [Fact]
    public void A_banner_leaves_game_time_running()
    {
        using var w = new TestWorld();
        w.Scene("A", _ => new SceneObject("Empty"));
        w.Load("A");
        var banner = w.Context.Platform.Ads.Network("Test Network").CreateAd(AdFormat.Banner, "unit");
        banner.Load();
        banner.ShowBanner(BannerPlacement.Anchored(0, false, 320, 50));
        w.Host.RunUntil(() => banner.IsShowing, 2f, "the banner shows");
        double before = w.Clock.TimePrecise;
        w.Host.RunFor(1f);
        Assert.InRange(w.Clock.TimePrecise - before, 0.99, 1.01);
    }
}
