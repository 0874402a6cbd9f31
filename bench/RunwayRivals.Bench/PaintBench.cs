/*
 * Run times a stamp row on the software device first, which needs no display, then opens a hidden
 * raylib window and repeats it on the GPU device, followed by two kinds of per-frame measurement.
 * MakeupFrames and StampRowFrames each set up a PainterRig and pass a frame function to Measure,
 * which warms it up, times it and prints the figures. The GPU device lives inside the window's
 * lifetime: it is created after InitWindow and disposed before CloseWindow.
 */
using System.Diagnostics;
using RunwayRivals.Desktop;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Tests.Painting;
using Raylib_cs;
using Color = RunwayRivals.Engine.Graphics.Color;
using Texture2D = RunwayRivals.Engine.Assets.Texture2D;

namespace RunwayRivals.Bench;

/// <summary>
/// Painting costs: the processor time of one frame of a makeup stroke on the GPU device (the scribble
/// pair: mask segment, erasing segment, whole-canvas stamp, clear) and of a stamp row at the default
/// spacing; stamps per second on each device; bytes allocated per painting frame.
/// </summary>
public static class PaintBench
{
    /// <summary>
    /// Set by Run so that Measure can start, stop and print it without a parameter; null unless
    /// --allocations was given, and then those calls do nothing.
    /// </summary>
    private static AllocationSampler? _sampler;

    public static int Run(string[] args)
    {
        Console.WriteLine("paint benchmark");
        // --allocations: what the measured frames allocate, by type
        using var sampler = args.Contains("--allocations") ? new AllocationSampler() : null;
        _sampler = sampler;
        Stamps("software", new SoftwareGraphicsDevice(), finish: null);
        // Without a display on Linux the window can't open, so the run ends here with exit code 0,
        // the software figures already printed.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("  GPU device: skipped (no DISPLAY; run under xvfb-run)");
            return 0;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "paint bench");
        try
        {
            using var gpu = new RaylibGraphicsDevice();
            // Reading the pixels back inside the timed span makes the clock cover drawing that is
            // still pending, not just the issuing of it.
            Stamps("GPU", gpu, finish: rt => gpu.ReadPixels(rt));
            MakeupFrames(gpu);
            StampRowFrames(gpu);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static Texture2D Pen(int size) => PainterRig.Square(size, new Color(1, 1, 1, 0.6f));

    /// <summary>One long stamp row of a 64-pixel pen at the default spacing, timed to the last pixel written.</summary>
    private static void Stamps(string device, IGraphicsDevice g, Action<RenderTexture>? finish)
    {
        using var rig = new PainterRig(p => { p.paintType = PaintType.DrawLine; p.useVectorGraphic = false; p.penTex = Pen(64); }, g, 512, 512);
        var p = rig.Painter;
        int stamps = 0;
        // Runs only between Start and Stop, so building the rig is left out and the four rounds
        // add up.
        var watch = new Stopwatch();
        for (int round = 0; round < 4; round++)
        {
            // LerpDraw needs the canvas as the active target; it is released again before the
            // read-back.
            g.Active = p.renderTexture;
            watch.Start();
            p.LerpDraw(new System.Numerics.Vector3(480, 400, 0), new System.Numerics.Vector3(30, 100, 0), false);
            g.Active = null;
            finish?.Invoke(p.renderTexture!);
            watch.Stop();
            // The count is worked out, not measured: the line spans 450 by 300, about 540.8
            // pixels, and a spacing of 64 * 0.02 = 1.28 gives 423 stamps a round, 1692 in all. The
            // end points, the pen size and the spacing are repeated here, so change them together.
            stamps += (int)MathF.Ceiling(MathF.Sqrt(450 * 450 + 300 * 300) / (64 * 0.02f));
        }
        Console.WriteLine($"  {device}: {stamps / watch.Elapsed.TotalSeconds:0} stamps per second (64-pixel pen on a 512-pixel canvas)");
    }

    /// <summary>The scribble pair's held-pointer frame, as the makeup areas run it.</summary>
    private static void MakeupFrames(RaylibGraphicsDevice gpu)
    {
        // Assigned inside the rig's callback, which must have run by the time the constructor
        // returns, because brushScale is read from it below.
        RenderTexturePainter mask = null!;
        using var rig = new PainterRig(p =>
        {
            p.paintType = PaintType.None;
            p.m_canvasColor = Color.White;
            mask = new SceneObject("Stroke").AddComponent(new RenderTexturePainter
            {
                paintType = PaintType.Scribble, m_canvasColor = Color.White, m_canvasWidth = 512, m_canvasHeight = 512,
                isAutoInit = true, penTex = PainterRig.Square(24, Color.White), m_sourceTex = PainterRig.Square(512, new Color(0.8f, 0.1f, 0.3f, 1)),
                useSourceTexSize = false,
            });
        }, gpu, 512, 512);
        var makeup = rig.Painter;
        makeup.brushScale = mask.brushScale * 0.92f;
        var centre = rig.Screen(256, 256);

        // where a frame's time goes, step by step
        var steps = new double[4];
        // Adds the time since t0 to one step and returns the new reading, so the next step starts
        // where this one ended and no time falls between them.
        long Lap(long t0, int step)
        {
            long t1 = Stopwatch.GetTimestamp();
            steps[step] += Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            return t1;
        }
        void Frame(int i)
        {
            // The pointer moves 6 pixels a frame in x, from 100 to 394, then jumps back to 100
            // every 50 frames, while y swings between 120 and 280.
            var at = rig.Screen(100 + (i * 6) % 300, 200 + 80 * MathF.Sin(i * 0.05f));
            long t = Stopwatch.GetTimestamp();
            makeup.isErase = true;
            // One material serves both the mask segment and the later canvas stamp, with different
            // blend values, so both pairs are set anew in each frame.
            mask.canvasMat!.SetFloat("_BlendSrc", 5);
            mask.canvasMat.SetFloat("_BlendDst", 10);
            mask.Drawing(at);
            t = Lap(t, 0);
            makeup.Drawing(at);
            t = Lap(t, 1);
            mask.canvasMat.SetFloat("_BlendSrc", 1);
            mask.canvasMat.SetFloat("_BlendDst", 0);
            // Erasing is switched off before the stamp, since the same painter does both.
            makeup.isErase = false;
            makeup.ClickDraw(centre, null, makeup.renderTexture, 1f, mask.canvasMat, makeup.renderTexture);
            t = Lap(t, 2);
            // Comes after the stamp, which still reads the mask, and leaves it clear for the next
            // frame's segment.
            mask.ClearCanvas();
            Lap(t, 3);
        }
        Measure("makeup stroke frame on the GPU device", Frame, gpu, makeup.renderTexture!, "goal under 0.5 ms");
        // The steps add up over Measure's warm-up as well as its timed frames, so the divisor is
        // 2120. It must follow the two counts in Measure.
        int measured = 120 + 2000;
        Console.WriteLine($"    of which: mask segment {steps[0] / measured:0.000} ms, erasing segment {steps[1] / measured:0.000} ms, " +
            $"canvas through the mask {steps[2] / measured:0.000} ms, clearing the mask {steps[3] / measured:0.000} ms (means)");
    }

    private static void StampRowFrames(RaylibGraphicsDevice gpu)
    {
        using var rig = new PainterRig(p => { p.paintType = PaintType.DrawLine; p.useVectorGraphic = false; p.penTex = Pen(48); }, gpu, 512, 512);
        var p = rig.Painter;
        // Here x runs from 60 to 452 in steps of 8 and wraps every 50 frames, so one frame in 50
        // draws a long row back across the canvas.
        void Frame(int i) => p.Drawing(rig.Screen(60 + (i * 8) % 400, 256 + 120 * MathF.Sin(i * 0.04f)));
        Measure("stamp row frame at the default spacing (8 pixels a frame, 48-pixel pen: 21 stamps)", Frame, gpu, p.renderTexture!, "");
    }

    private static void Measure(string label, Action<int> frame, RaylibGraphicsDevice gpu, RenderTexture canvas, string goal)
    {
        // Warm-up frames keep first-use costs out of the figures, and the read-back finishes their
        // drawing before timing starts.
        for (int i = 0; i < 120; i++) frame(i);
        gpu.ReadPixels(canvas);
        const int frames = 2000;
        var times = new double[frames];
        long bytes = 0;
        var driver = TimeSpan.Zero;
        var sweeps = TimeSpan.Zero;
        _sampler?.Start();
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            // DriverTime is a running total, so each frame's share is the difference between two
            // readings.
            var d0 = gpu.DriverTime;
            frame(i);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            driver += gpu.DriverTime - d0;
            // Counts this thread only, and is taken before the sweep, so the sweep's allocations
            // stay out of the per-frame figure.
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            // the renderer's per-frame sweep ends each frame's painting as the game does
            if (i % 4 != 3) continue;
            // Runs after frames 3, 7, 11 and so on, 500 times in all. It is timed apart from the
            // frames, and its total is later spread over all 2000.
            long s0 = Stopwatch.GetTimestamp();
            gpu.Sweep();
            sweeps += Stopwatch.GetElapsedTime(s0);
        }
        _sampler?.Stop();
        double inDriver = driver.TotalMilliseconds / frames;
        double mean = times.Average();
        // The percentiles are read by position, so the times must be in order: index 1000 for p50
        // and 1980 for p99.
        Array.Sort(times);
        Console.WriteLine($"  {label}: processor time mean {mean:0.000} ms, p50 {times[frames / 2]:0.000} ms, p99 {times[frames * 99 / 100]:0.000} ms; {bytes / (double)frames:0} bytes allocated per frame {(goal.Length > 0 ? "(" + goal + ", under 1 KB allocated)" : "")}");
        Console.WriteLine($"    in the driver's drawing calls (llvmpipe rasterises there): {inDriver:0.000} ms a frame; the painters' own: {mean - inDriver:0.000} ms; " +
            $"the sweep that ends every fourth frame (what is still batched is drawn): {sweeps.TotalMilliseconds / frames:0.000} ms a frame");
        _sampler?.Print("      ");
    }
}
