/*
 * Checks that an exception thrown while art is loaded ends up in the DiagnosticLog. A provider
 * that fails on every load is plugged in, once behind a deferred LateSprite and once behind the
 * start-up preload, and the log is then searched for the message.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Tests.Ui;

/// <summary>Failures on workers and in stand-ins reach the diagnostic log instead of vanishing.</summary>
public class SwallowedFailureTests
{
    private sealed class BrokenArt : IResourceProvider
    {
        /// <summary>
        /// The path goes into the message, so the test can see that the original exception text
        /// reached the log and not just a general notice.
        /// </summary>
        public object? Load(string path, Type type) => throw new InvalidOperationException("the brush broke on " + path);
    }

    [Fact]
    public void A_picture_drawn_on_a_worker_that_fails_is_logged_and_the_image_keeps_its_colour()
    {
        using var log = new DiagnosticLog();
        var ctx = new GameContext(new GameContextOptions { Log = log });
        using var host = new HeadlessHost(ctx);
        ctx.Resources.AddProvider(new BrokenArt());
        Image? image = null;
        ctx.Scenes.Register("A", _ =>
        {
            var o = new SceneObject("Back");
            image = o.AddComponent(new Image { Color = Color.Hex("#FBE3EE") });
            LateSprite.Attach(image, "Loading/Background", defer: true);
        });
        ctx.Scenes.LoadScene("A");
        // the worker runs on real time, however fast the frames go
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The LateSprite leaves its object once it is done, even after a failure, and that ends
        // the loop. The 30 s limit keeps a stuck worker from hanging the run, and the short sleep
        // gives it real time between frames.
        while (image!.SceneObject.GetComponent<LateSprite>() != null && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            host.Step();
            Thread.Sleep(2);
        }

        // With no sprite set, the image goes on showing its plain colour.
        Assert.Null(image!.Sprite);
        Assert.Equal(Color.Hex("#FBE3EE"), image.Color);
        Assert.True(log.Contains("picture Loading/Background could not be drawn"));
        Assert.True(log.Contains("the brush broke on Loading/Background"));
    }

    [Fact]
    public void The_start_up_preload_logs_what_stopped_it()
    {
        using var log = new DiagnosticLog();
        var res = new Resources(log);
        res.AddProvider(new BrokenArt());
        // The provider's exception must not escape from this call; if it did, the test would end
        // here, before the log is checked.
        GameSetup.PreloadStartup(res, log);
        Assert.True(log.Contains("art: the start-up preload stopped"));
    }
}
