/*
 * Runs the game in its real window with simulated advertisements and plays through a banner, an
 * interstitial and a rewarded video. Two sides work in step: AdAsker, living in the scene,
 * requests each advertisement when the one before is gone, while the script waits for it, takes
 * screenshots and clicks it away. After the window loop ends, the test checks the exit code, the
 * single reward, the number of menu loads and that the screenshots show something.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game;
using RunwayRivals.Game.Ads;

namespace RunwayRivals.Desktop.Tests;

/// <summary>
/// The simulated advertisements in the real window, asked for as the screens ask: drawn over the
/// menu, kept across a scene load, and closed by the player through their own controls.
/// </summary>
[Collection(RaylibInProcess.Name)]
public sealed class AdOverlayWindowTests : IDisposable
{
    private readonly TempDirectory _temp = new("rr-ads-window-");

    public void Dispose() => _temp.Dispose();

    /// <summary>Asks for an interstitial on the menu (and reloads the menu beneath it), then for a rewarded video once it is closed.</summary>
    private sealed class AdAsker : Behaviour
    {
        public int paid;
        /// <summary>
        /// Moves forward only, so each advertisement is asked for once although Update runs again
        /// and again.
        /// </summary>
        private int _step;

        protected override void Update()
        {
            var ads = PlumoraAds.Instance;
            bool fullScreenUp = Context.Platform.Ads.Showing.Any(p => p.Format != AdFormat.Banner);
            // Waits for the banner as well as the interstitial, since the script photographs the
            // banner first.
            if (_step == 0 && Scenes.Active.Name == "MainMenu" && ads.IsInterstitialLoaded(0) && ads.BannerShown)
            {
                ads.ShowInterstitial(0);
                // Reloading right after showing puts a scene change under the open advertisement,
                // which must survive it for the script to find AdClose.
                Scenes.LoadScene("MainMenu");
                _step = 1;
            }
            else if (_step == 1 && !fullScreenUp)
            {
                ads.LoadRewardedVideo();
                _step = 2;
            }
            else if (_step == 2 && ads.IsRewardedVideoLoaded(0))
            {
                // The callback is the reward; paid must end at exactly 1, so neither a missing nor
                // a doubled payment passes.
                ads.ShowRewardedVideo(0, () => paid++);
                _step = 3;
            }
        }
    }

    [WindowFact]
    public void Banner_interstitial_and_rewarded_video_show_over_the_screens_and_each_closes()
    {
        var shots = _temp.File("shots");
        // The order follows AdAsker's steps: AdWatch can appear only after AdClose has removed the
        // interstitial, because the rewarded video is not loaded before that.
        var script = Script.Parse("""
            wait-scene MainMenu 60
            wait-active AdBanner 20
            screenshot ad-banner
            wait-active AdFullScreenCanvas 20
            expect-active AdClose true
            screenshot ad-interstitial
            click AdClose
            wait-inactive AdFullScreenCanvas 5
            wait-active AdWatch 20
            screenshot ad-rewarded-card
            click AdWatch
            wait-active AdProgress 20
            wait 2
            screenshot ad-rewarded
            wait 4
            screenshot ad-rewarded-done
            click AdClose
            wait-inactive AdFullScreenCanvas 5
            click AdBannerClose
            wait-inactive AdBanner 5
            """, "ads.script");
        using var log = new DiagnosticLog();
        using var ctx = new GameContext(new GameContextOptions { Log = log, Seed = 1 });
        GameSetup.Configure(ctx, new GameSetupOptions { InWindowAds = true });
        var asker = new SceneObject("AdAsker", null, ctx);
        // The asker must outlive its own reload of the menu, or _step and paid would be lost with
        // it.
        SceneObject.DontDestroyOnLoad(asker);
        var probe = asker.AddComponent<AdAsker>();
        var errors = new StringWriter();
        var runner = new ScriptRunner(ctx, script, new StringWriter(), errors)
        {
            ScreenshotDirectory = shots,
            TakeScreenshot = path => SoftwareScreenshot.Write(ctx, path),
        };
        runner.Start();

        int code = DesktopHost.Run(ctx, new LaunchOptions { Seed = 1 }, new GameSettings(), runner);

        Assert.True(code == 0, $"exit {code}: {errors}");
        Assert.Equal(1, probe.paid);
        // One load is the first arrival at the menu, the other the reload by AdAsker.
        Assert.Equal(2, log.Recent.Count(l => l.StartsWith("scene MainMenu loaded", StringComparison.Ordinal)));
        foreach (var name in new[] { "ad-banner", "ad-interstitial", "ad-rewarded-card", "ad-rewarded", "ad-rewarded-done" })
        {
            var (pixels, _, _) = Pixels.Load(Path.Combine(shots, name + ".png"));
            // An empty or failed drawing would be almost all one colour, so the commonest may fill
            // less than 97 percent.
            Assert.True(Pixels.DominantShare(pixels) < 0.97, $"{name}.png is (nearly) one colour");
        }
        // Copies the pictures to the folder named in RR_KEEP_SHOTS, if set, before Dispose lets go
        // of the temporary one. That folder must already exist.
        var keep = Environment.GetEnvironmentVariable("RR_KEEP_SHOTS");
        if (!string.IsNullOrEmpty(keep))
            foreach (var f in Directory.GetFiles(shots)) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)), overwrite: true);
    }
}
