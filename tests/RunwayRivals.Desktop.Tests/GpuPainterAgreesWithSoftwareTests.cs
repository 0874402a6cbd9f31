/*
 * Paints strokes on a real GPU device inside a hidden window and checks the pixels they leave. In
 * the comparison test a case name selects settings in Configure and strokes in Paint; Paint runs
 * once per device, and Compare turns the two canvases into shares held against the limits. The
 * other two tests check that a frame shows the canvas without an upload or read-back, and that
 * undo restores earlier canvases. raylib has one window per process, so the tests must not
 * overlap, and GPU objects have to go before the window closes.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Tests.Painting;
using Raylib_cs;
using Color = RunwayRivals.Engine.Graphics.Color;
using Texture2D = RunwayRivals.Engine.Assets.Texture2D;

namespace RunwayRivals.Desktop.Tests;

/// <summary>
/// The same strokes on the GPU device and on the software one (the reference) must leave the same
/// canvas. A pixel differs when one of its channels is more than 3 apart (of 255); at most 1.5 % of
/// the pixels may differ, and at most 0.1 % by more than 32. Rows of soft stamps round the 8-bit blend
/// once per stamp, so they drift by a few steps; a pixel centre exactly on a triangle's edge may fall
/// either way. Measured here: 0.9 % and 0.02 % at most.
/// </summary>
[Collection(RaylibInProcess.Name)]
public sealed class GpuPainterAgreesWithSoftwareTests
{
    /// <summary>
    /// A pixel counts only above the limit: 3 apart passes, 4 counts. On a 200 by 200 canvas the
    /// two shares allow 600 differing pixels and 40 far ones.
    /// </summary>
    public const int MaxChannelDifference = 3;
    public const double MaxDifferingShare = 0.015;
    public const int FarChannelDifference = 32;
    public const double MaxFarShare = 0.001;

    /// <summary>
    /// A wave of 24 points, x from 30 to 179.5 and y between 45 and 155, clear of the corner pixel
    /// that Compare takes as unpainted.
    /// </summary>
    private static readonly (float X, float Y)[] Curve =
        Enumerable.Range(0, 24).Select(i => (30f + i * 6.5f, 100f + 55f * MathF.Sin(i * 0.35f))).ToArray();

    private static readonly (float X, float Y)[] Cross = { (20, 30), (60, 60), (110, 70), (180, 170), (150, 190), (40, 175) };

    /// <summary>
    /// White pen whose alpha falls with distance from the centre. For size 24, c is 11.5: alpha is
    /// 1 out to a fifth of that radius, about 0.2 at the middle of a side and 0 in the corners,
    /// where d is about 1.41. Size must be above 1, because c is the divisor.
    /// </summary>
    private static Texture2D SoftPen(int size)
    {
        var t = new Texture2D(size, size, name: "soft pen");
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
            t.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(1.2f - d, 0, 1)));
        }
        return t;
    }

    /// <summary>
    /// Red rises with x and blue with y, so a source sampled at the wrong place or flipped on one
    /// device gives other colours.
    /// </summary>
    private static Texture2D Gradient(int w, int h)
    {
        var t = new Texture2D(w, h, name: "source");
        for (int y = 0; y < h; y++) for (int x = 0; x < w; x++) t.SetPixel(x, y, new Color(x / (float)w, 0.4f, y / (float)h, 1));
        return t;
    }

    /// <summary>
    /// Configure and Paint match these strings literally. A name missing from Configure would run
    /// on the rig's own settings without an error; one missing from Paint gets the default strokes,
    /// Curve then Cross.
    /// </summary>
    private static readonly string[] Cases =
    {
        "line vector", "line stamps", "colourful line", "scribble mask", "scribble through to a canvas",
        "none stamps", "eraser on a covered canvas", "line eraser", "eraser over a shown source",
    };

    private static void Configure(string name, RenderTexturePainter p)
    {
        var pen = SoftPen(24);
        switch (name)
        {
            case "line vector":
                p.paintType = PaintType.DrawLine; p.m_penColor = new Color(0.2f, 0.6f, 0.9f, 1); p.brushScale = 0.6f;
                break;
            case "line stamps":
                p.paintType = PaintType.DrawLine; p.useVectorGraphic = false; p.penTex = pen; p.m_penColor = new Color(0.9f, 0.3f, 0.5f, 0.8f); p.drawLerpDamp = 0.25f;
                break;
            case "colourful line":
                p.paintType = PaintType.DrawColorfulLine; p.brushScale = 0.5f;
                break;
            case "scribble mask" or "scribble through to a canvas":
                p.paintType = PaintType.Scribble; p.m_canvasColor = Color.White; p.m_sourceTex = Gradient(200, 200); p.brushScale = 0.7f;
                break;
            case "none stamps":
                p.paintType = PaintType.None; p.useVectorGraphic = false; p.penTex = pen; p.m_penColor = new Color(0.1f, 0.8f, 0.3f, 1); p.drawLerpDamp = 0.2f;
                break;
            case "eraser on a covered canvas":
                p.paintType = PaintType.None; p.m_isEraser = true; p.m_canvasColor = new Color(0.9f, 0.5f, 0.7f, 1); p.penTex = pen;
                break;
            // Only the line is set up here. Paint turns isErase on after Curve is drawn, so Cross
            // has something to rub out.
            case "line eraser":
                p.paintType = PaintType.DrawLine; p.brushScale = 0.8f;
                break;
            case "eraser over a shown source":
                // a scratch card: the picture copied in at the start, then rubbed away
                p.paintType = PaintType.None; p.m_isEraser = true; p.isShowSource = true; p.m_sourceTex = Gradient(200, 200); p.penTex = pen;
                break;
        }
    }

    /// <summary>Runs the case's strokes and returns the canvas that shows the result.</summary>
    private static Texture2D Paint(string name, IGraphicsDevice device)
    {
        using var rig = new PainterRig(p => Configure(name, p), device);
        var p = rig.Painter;
        rig.Stroke(Curve);
        switch (name)
        {
            case "line eraser":
                p.isErase = true;
                rig.Stroke(Cross);
                break;
            case "scribble through to a canvas":
            {
                // the makeup pair: the mask, with the source seen through it, replaces a canvas's pixels
                var target = new RenderTexture(200, 200);
                // Clear acts on the active target, so the target is bound first and unbound again
                // before ClickDraw is given it.
                device.Active = target;
                device.Clear(new Color(1, 1, 1, 0));
                device.Active = null;
                p.canvasMat!.SetFloat("_BlendSrc", 1);
                p.canvasMat.SetFloat("_BlendDst", 0);
                p.ClickDraw(rig.Screen(100, 100), null, target, 1f, p.canvasMat, target);
                return Copy(device.ReadPixels(target));
            }
            default:
                rig.Stroke(Cross);
                break;
        }
        return Copy(rig.Canvas());
    }

    /// <summary>
    /// Clones the byte array, so a canvas kept for comparison can't change with later strokes or
    /// with the rig's disposal.
    /// </summary>
    private static Texture2D Copy(Texture2D t) => new(t.Width, t.Height, (byte[])t.Pixels.Clone());

    [WindowFact]
    public void Every_paint_type_and_the_eraser_paint_the_same_canvas_on_both_devices()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "painter test");
        var report = new List<string>();
        try
        {
            Assert.True(Raylib.IsWindowReady(), "no window");
            // Declared inside the try, so it is disposed before the finally block closes the
            // window and its graphics context.
            using var gpu = new RaylibGraphicsDevice();
            foreach (var name in Cases)
            {
                // The reference gets a new device per case while the GPU device is shared, so
                // state left behind by one case could show up as a difference in a later one.
                var soft = Paint(name, new SoftwareGraphicsDevice());
                var hard = Paint(name, gpu);
                var (share, far, painted) = Compare(soft, hard);
                // Two blank canvases would agree perfectly, so more than 2 % of the reference must
                // have changed. This fails at once, while differences are collected in report to
                // show the cases together.
                Assert.True(painted > 0.02, $"{name}: the strokes left almost nothing to compare ({painted:P1} of the canvas)");
                if (share > MaxDifferingShare || far > MaxFarShare)
                    report.Add($"{name}: {share:P2} of the pixels differ by more than {MaxChannelDifference}, {far:P2} by more than {FarChannelDifference}");
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        Assert.True(report.Count == 0, string.Join("\n", report));
    }

    [WindowFact]
    public void The_frame_shows_a_canvas_straight_from_the_gpu_with_no_upload_per_stroke()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "canvas frame test");
        try
        {
            using var gpu = new RaylibGraphicsDevice();
            using var rig = new PainterRig(p => { p.paintType = PaintType.DrawLine; p.m_penColor = new Color(0, 0, 1, 1); }, gpu);
            using var renderer = new RaylibRenderer(FontSet.Empty, 1080, 1920) { Canvases = gpu };
            // Renders a frame and returns the RGB of one canvas pixel. The 200-pixel canvas sits
            // centred in the 1080 by 1920 frame, at 440 and 860, so (100, 50) is frame pixel (540,
            // 910), at byte (910 * 1080 + 540) * 4 = 3933360.
            byte[] FrameAt(int px, int py)
            {
                renderer.RenderFrame(rig.Context);
                var frame = renderer.ReadPixels();
                int i = ((860 + py) * 1080 + 440 + px) * 4;
                return frame[i..(i + 3)];
            }
            rig.Stroke((20, 50), (180, 50));
            Assert.Equal(new byte[] { 0, 0, 255 }, FrameAt(100, 50));
            // Row 150 must still be unpainted, which proves that the later blue comes from the
            // second stroke. A canvas shown upside down would fail too, since row 50 would land
            // near 150.
            Assert.NotEqual(new byte[] { 0, 0, 255 }, FrameAt(100, 150));
            rig.Stroke((20, 150), (180, 150));
            Assert.Equal(new byte[] { 0, 0, 255 }, FrameAt(100, 150));
            Assert.Equal(0, renderer.TextureCount); // the canvas never went through the upload cache
            Assert.Equal(0, rig.Painter.renderTexture!.Pixels.Version); // nor was it read back
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void Taking_strokes_back_gives_the_earlier_canvas_on_both_devices()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "undo test");
        try
        {
            using var gpu = new RaylibGraphicsDevice();
            foreach (IGraphicsDevice device in new IGraphicsDevice[] { new SoftwareGraphicsDevice(), gpu })
            {
                using var rig = new PainterRig(p => { p.paintType = PaintType.DrawLine; p.m_penColor = new Color(0.8f, 0.1f, 0.4f, 1); }, device);
                // Depth 2 against three strokes: states holds canvases 0 to 3, two undos lead from
                // 3 to 2 and then 1, and state 0 is out of reach.
                var history = new StrokeHistory(depth: 2);
                var rt = rig.Painter.renderTexture!;
                var states = new List<Texture2D> { Copy(rig.Canvas()) };
                foreach (var stroke in new[] { Curve, Cross, new[] { (10f, 100f), (190f, 110f) } })
                {
                    history.Begin(device, rt);
                    rig.Stroke(stroke);
                    history.Commit();
                    states.Add(Copy(rig.Canvas()));
                }
                string name = device is SoftwareGraphicsDevice ? "software" : "gpu";
                for (int back = 2; back >= 1; back--)
                {
                    Assert.True(history.Undo(device, rt), $"{name}: undo to state {back}");
                    // A share of zero still allows channels up to 3 apart, because Compare ignores
                    // such pixels.
                    var (share, _, _) = Compare(states[back], Copy(rig.Canvas()));
                    Assert.True(share == 0, $"{name}: {share:P2} of the pixels differ from the canvas before the stroke");
                }
                Assert.False(history.Undo(device, rt)); // two deep: the first stroke stays
                // Cleared while the device and the window still exist, since no using disposes the
                // history.
                history.Clear();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Shares of pixels with a channel apart by more than the allowance and by more than the far
    /// allowance, and the share of the reference that the strokes changed (its corner is never painted).
    /// </summary>
    private static (double Share, double Far, double Painted) Compare(Texture2D a, Texture2D b)
    {
        int n = a.Width * a.Height, differ = 0, far = 0, painted = 0;
        uint untouched = BitConverter.ToUInt32(a.Pixels, 0);
        for (int i = 0; i < n; i++)
        {
            int o = i * 4;
            if (BitConverter.ToUInt32(a.Pixels, o) != untouched) painted++;
            int aa = a.Pixels[o + 3], ba = b.Pixels[o + 3];
            // The pixel's difference is its largest channel difference. With alphas 0 and 2, d
            // starts at 2; a colour gap of 40 then raises it to 40, which counts in both totals.
            int d = Math.Abs(aa - ba);
            // colour under alpha 0 never shows
            if (aa != 0 || ba != 0)
                for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(a.Pixels[o + c] - b.Pixels[o + c]));
            if (d > MaxChannelDifference) differ++;
            if (d > FarChannelDifference) far++;
        }
        return (differ / (double)n, far / (double)n, painted / (double)n);
    }
}
