/*
 * Measures what frames of several scenes cost in time and allocated bytes, without a window, then
 * hands over to the start-up comparison unless told not to. Run sets the two optional allocation
 * tools from the arguments and calls FrameCost once per scene. FrameCost makes a fresh game in a
 * temporary folder, loads the scene, runs unmeasured warm frames, measures the rest, times
 * software screenshots and prints. The scene is given as a load action, which may play a whole
 * scripted journey first, and touches as an optional input action.
 */
using System.Diagnostics;
using System.Globalization;
using RunwayRivals.Desktop;
using RunwayRivals.Engine;
using RunwayRivals.Game;
using RunwayRivals.Game.State;
using Raylib_cs;

namespace RunwayRivals.Bench;

/// <summary>
/// Host costs: one headless frame's work (the engine frame plus building the draw list), the bytes
/// it allocates, a software screenshot; and the time from process start to the first presented frame
/// of the game's window next to a bare raylib window.
/// </summary>
public static class HostBench
{
    /// <summary>
    /// Both fields are set at the start of Run, before the first FrameCost reads them. A null
    /// sampler or a false probe leaves that tool out.
    /// </summary>
    private static AllocationSampler? _sampler;
    private static bool _probe;

    public static void Run(string[] args)
    {
        Console.WriteLine("host benchmark");
        // --allocations: what the measured frames allocate, by type
        using var sampler = args.Contains("--allocations") ? new AllocationSampler() : null;
        _sampler = sampler;
        // --probe: exact bytes by routine and ad event (the frame times then include the probe's own work)
        _probe = args.Contains("--probe");
        // No warm frames here: the first-time work of a starting game is part of what this line
        // measures.
        FrameCost("start-up scene (Loading), frames 1-300", ctx => ctx.Scenes.LoadScene(0), warm: 0, frames: 300);
        FrameCost("main menu, after 60 warm frames", ctx => ctx.Scenes.LoadScene("MainMenu"), warm: 60, frames: 1200);
        // the same hub with its two models standing still: the difference is what breathing and blinking cost
        FrameCost("main menu, the models' idle motion switched off", ctx =>
        {
            ctx.Scenes.LoadScene("MainMenu");
            ctx.Frame(new RawInputFrame(), ctx.Clock.FrameLength);
            // ToList completes the search before the first component is switched off, so the
            // change can't disturb the enumeration.
            foreach (var idle in ctx.Scenes.AllActive<RunwayRivals.Game.Ui.ModelIdle>().ToList()) idle.Enabled = false;
        }, warm: 60, frames: 1200);
        // The plain menu is measured a second time because the first run also paid for code not
        // yet compiled. Setting the motionless menu against this run compares two that both came
        // after it.
        FrameCost("main menu, the models breathing and blinking (warm, against the line above)", ctx => ctx.Scenes.LoadScene("MainMenu"), warm: 60, frames: 1200);
        FrameCost("battle while styling (art drawn): a dress tapped every half second, after the opening", ctx =>
        {
            GameManager1.Instance.bgName = "Casual";
            ctx.Scenes.LoadScene("DressUpMakeUp");
            // the dresses drawn beforehand: the figures are the styling's, not the first drawing of each picture
            foreach (var button in ctx.Scenes.AllObjects(true).First(o => o.Name == "DressList1Items").Children)
                ctx.Resources.Load<Sprite>("DressC/" + button.Child(0)!.Name);
        }, warm: 180, frames: 1200, input: StylingTaps);
        FrameCost("idle battle: the dress list open, no touches, after the opening", ctx =>
        {
            GameManager1.Instance.bgName = "Casual";
            ctx.Scenes.LoadScene("DressUpMakeUp");
        }, warm: 180, frames: 1200);
        FrameCost("stage: the submitted look on the runway, the countdown, judging begun", ctx =>
        {
            GameManager1.Instance.bgName = "Casual";
            ctx.Scenes.LoadScene("DressUpMakeUp");
            // The journey is played inside the load action, so none of its frames count among the
            // warm or the measured ones.
            Play(ctx, ToTheStage);
        }, warm: 30, frames: 300);
        FrameCost("busy screen: 400 images, 100 labels, 10 masked lists, 40 sprites", ctx =>
        {
            // Registered on each call's own context, so the name can't meet an earlier
            // registration.
            ctx.Scenes.Register("BenchBusy", BusyScreen);
            ctx.Scenes.LoadScene("BenchBusy");
        }, warm: 60, frames: 1200);
        if (args.Contains("--no-window")) return;
        StartupBench.Run(runs: 5);
    }

    /// <summary>
    /// Preferences, settings and data all go to the given folder, so a player's own saves neither
    /// affect the figures nor get changed. The fixed seed gives each run the same starting point
    /// for random choices.
    /// </summary>
    private static GameContext NewGame(string dir)
    {
        var log = new DiagnosticLog();
        var ctx = new GameContext(new GameContextOptions { Log = log, Prefs = PrefStore.Open(dir, log).Store, Seed = 1, DataDirectory = dir });
        GameSetup.Configure(ctx, new GameSetupOptions { Settings = GameSettings.Load(dir, log) });
        return ctx;
    }

    // a whole look chosen, previewed and submitted: the stage comes up
    private const string ToTheStage = """
        wait 3
        click DressItem2
        click HairstyleTab
        wait 1.6
        click HairstyleItem2
        click ShoesTab
        wait 1.6
        click ShoesItem2
        click BagTab
        wait 1.6
        click BagItem1
        click HeadTab
        wait 1.6
        click HeadItem2
        click EyesTab
        wait 1.6
        click EyesItem2
        wait 0.6
        click Preview
        wait 1
        click Tick
        wait 0.6
        click PreviewPopup2Yes
        wait 3.4
        """;

    /// <summary>Plays a journey's steps to their end, headless; the measured frames begin where it stops.</summary>
    private static void Play(GameContext ctx, string steps)
    {
        var script = new ScriptRunner(ctx, ScriptParser.Parse(steps, "bench"), TextWriter.Null, TextWriter.Null);
        var raw = new RawInputFrame();
        // The cap of 3,600 frames turns a journey that waits for something that never comes into
        // an exception instead of an endless loop. The order inside matters: Feed puts the
        // script's touches into raw, the frame consumes them, and AfterFrame lets the script look
        // at the result.
        for (int i = 0; i < 60 * 60 && !script.IsFinished; i++)
        {
            script.Feed(raw);
            ctx.Frame(raw, ctx.Clock.FrameLength);
            script.AfterFrame();
        }
        // Stopping here keeps the figures of some other screen from being printed under the
        // stage's label.
        if (script.Failure != null || !script.IsFinished) throw new InvalidOperationException("the bench's journey did not get there: " + script.Failure);
    }

    /// <summary>A finger on the open dress list: a press on the next dress every 30 frames, let go on the next.</summary>
    private static void StylingTaps(GameContext ctx, RawInputFrame raw, int frame)
    {
        // The same raw object is passed for all frames and keeps its state, so a press has to be
        // let go explicitly. Frame 0 presses, frame 1 releases, frames 2 to 29 change nothing and
        // frame 30 presses again.
        if (frame % 30 == 1) { raw.PointerHeld = false; return; }
        if (frame % 30 != 0) return;
        var list = ctx.Scenes.Find("DressList1Items");
        // Without a filled list there is no press, and the pointer stays up until the next try 30
        // frames later.
        if (list == null || list.ChildCount < 2) return;
        // the first two rows show without scrolling; skip the ad-locked ones, which only ask for a video
        var open = list.Children.Take(10).Where(b => b.ChildCount < 2).ToList();
        // The press number picks the dress and wraps round: with 8 open dresses, frame 210 gives
        // 7, the last one, and frame 240 gives 8 % 8 = 0, the first again.
        raw.PointerPosition = ScreenPoint.Of(ctx, open[frame / 30 % open.Count]);
        raw.PointerHeld = true;
    }

    /// <summary>
    /// The input action runs only before measured frames and gets their index from 0; warm frames
    /// go without touches. The frames count must be above zero, as the means and the percentile
    /// need at least one value.
    /// </summary>
    private static void FrameCost(string label, Action<GameContext> load, int warm, int frames, Action<GameContext, RawInputFrame, int>? input = null)
    {
        var dir = Directory.CreateTempSubdirectory("rr-hostbench-").FullName;
        try
        {
            using var ctx = NewGame(dir);
            var renderer = new SceneRenderer(GameFonts.Shared);
            var list = new DrawList();
            var raw = new RawInputFrame();
            load(ctx);
            // The draw list is built here too, with the same renderer and list as below, so their
            // first-time work stays out of the measured frames.
            for (int i = 0; i < warm; i++) { ctx.Frame(raw, ctx.Clock.FrameLength); renderer.Build(ctx, list); }

            // These arrays, and the probe, are made before the loop so that their own memory isn't
            // counted.
            var total = new double[frames];
            var build = new double[frames];
            long frameBytes = 0, buildBytes = 0;
            var probe = _probe ? new AllocationProbe() : null;
            _sampler?.Start();
            for (int i = 0; i < frames; i++)
            {
                input?.Invoke(ctx, raw, i);
                // Input ran before this reading, so the bench's own touches are left out. The
                // counter covers this thread only; what other threads allocate during the frame
                // isn't in these totals.
                long a0 = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                if (probe != null) probe.Frame(ctx, raw);
                else ctx.Frame(raw, ctx.Clock.FrameLength);
                long t1 = Stopwatch.GetTimestamp();
                long a1 = GC.GetAllocatedBytesForCurrentThread();
                renderer.Build(ctx, list);
                long t2 = Stopwatch.GetTimestamp();
                long a2 = GC.GetAllocatedBytesForCurrentThread();
                total[i] = Ms(t2 - t0);
                build[i] = Ms(t2 - t1);
                // The frame's bytes run from a0 to a2 and so include the draw list's, which are
                // also summed on their own. 1,000 bytes for the frame and 200 for the list add
                // 1,200 and 200.
                frameBytes += a2 - a0;
                buildBytes += a2 - a1;
            }
            // Stopped before the screenshots, whose large pictures would otherwise show up among
            // the frames' samples.
            _sampler?.Stop();
            // The first figure takes in making the renderer, one picture and disposing of both.
            var sw = Stopwatch.StartNew();
            using (var soft = new SoftwareFrameRenderer(GameFonts.Shared))
            using (soft.Render(ctx)) { }
            double firstShot = sw.Elapsed.TotalMilliseconds;
            using var soft2 = new SoftwareFrameRenderer(GameFonts.Shared);
            // One render outside the clock warms the second renderer; the warm figure is the mean
            // of the five that follow.
            using (soft2.Render(ctx)) { }
            sw.Restart();
            for (int i = 0; i < 5; i++) using (soft2.Render(ctx)) { }
            double shot = sw.Elapsed.TotalMilliseconds / 5;

            Console.WriteLine($"  {label}: {list.ItemCount} draw items, {list.VertexCount} vertices, {list.GlyphCount} glyphs");
            Console.WriteLine($"    frame incl. draw list: mean {Mean(total):0.000} ms, p99 {P99(total):0.000} ms; draw list alone: mean {Mean(build):0.000} ms, p99 {P99(build):0.000} ms");
            // the exact totals too: a few hundred bytes once round to 0 or 1 a frame
            Console.WriteLine($"    allocated per frame: {frameBytes / (double)frames:0} bytes in all, {buildBytes / (double)frames:0} bytes building the draw list ({frameBytes} B and {buildBytes} B over {frames} frames)");
            _sampler?.Print("      ");
            probe?.Print("      ", frames);
            Console.WriteLine($"    software screenshot (1080 × 1920, Skia): {shot:0.0} ms warm, {firstShot:0.0} ms with a fresh renderer");
        }
        finally
        {
            // A folder still in use is left behind rather than losing the remaining benchmarks.
            // The game itself is disposed by now, as its using ends with the try block.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>More on one screen than the game shows at once: the draw list's cost as scenes grow.</summary>
    private static void BusyScreen(GameContext ctx)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var tex = new Engine.Assets.Texture2D(64, 64, name: "busy");
        var sprite = new Sprite("busy", tex, border: new System.Numerics.Vector4(8, 8, 8, 8));
        for (int i = 0; i < 40; i++)
        {
            // Sprites fill a grid of 8 by 5: number 39 lands at x = 3, y = 1. The five sorting
            // orders repeat along the rows, so drawing order differs from creation order.
            var s = new SceneObject("Sprite" + i) { LocalPosition = new System.Numerics.Vector3(i % 8 - 4, i / 8 - 3, 0) };
            s.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 5 });
        }
        var canvas = new SceneObject("Canvas") { Size = new System.Numerics.Vector2(1080, 1920) };
        canvas.AddComponent<Canvas>();
        for (int list = 0; list < 10; list++)
        {
            // Rows are 160 high and 170 apart, from y = 800 down to -730, so the lists don't
            // overlap each other.
            var view = new SceneObject("List" + list, canvas) { LocalPosition = new System.Numerics.Vector3(0, 800 - list * 170, 0), Size = new System.Numerics.Vector2(1000, 160) };
            view.AddComponent<RectMask>();
            view.AddComponent(new CanvasGroup { Alpha = 0.9f });
            for (int i = 0; i < 40; i++)
            {
                // Cards are 60 apart and the last one sits at x = 1840, far outside a view 1000
                // wide, so the mask has plenty to cut off.
                var card = new SceneObject("Card" + i, view) { LocalPosition = new System.Numerics.Vector3(-500 + i * 60, 0, 0), Size = new System.Numerics.Vector2(56, 150) };
                // The three image types take turns along a row, giving 14 sliced, 13 simple and 13
                // filled cards per list. The texture is the same for all of them.
                card.AddComponent(new Engine.Scene.Components.Image { Sprite = sprite, Type = i % 3 == 0 ? ImageType.Sliced : i % 3 == 1 ? ImageType.Simple : ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.7f });
                card.AddComponent(new Button());
                // Cards 0, 4 and so on to 36 get a label, 10 per list and 100 in all. The number
                // in the text runs through the lists, so each label is different, up to "Item
                // 396".
                if (i % 4 == 0)
                {
                    var label = new SceneObject("Label" + i, card) { Size = new System.Numerics.Vector2(56, 40) };
                    label.AddComponent(new TextLabel { Text = "Item " + (list * 40 + i), FontSize = 24, Outline = Engine.Graphics.Color.Black });
                }
            }
        }
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
    private static double Mean(double[] v) => v.Average();
    /// <summary>
    /// Takes the value at the 99 percent rank of a sorted copy, without interpolation. Of 300
    /// frames that is index 296, so the three slowest are above it; of 1,200 it is index 1187, with
    /// twelve above.
    /// </summary>
    private static double P99(double[] v) { var s = v.Order().ToArray(); return s[Math.Min(s.Length - 1, (int)Math.Ceiling(s.Length * 0.99) - 1)]; }
}
