/*
 * Compares the window's renderer with the software one and checks how textures move to and from
 * the GPU. Scene builds a canvas with many kinds of content, DrawnInSoftware turns it into a draw
 * list and a reference picture, and InWindow runs the Raylib renderer in a hidden window and hands
 * back pixels. The texture tests open their own windows and read the centre pixel after each
 * frame. Raylib has one window per process, so these tests share a collection, which xUnit runs
 * one at a time, and each closes its window in a finally block.
 */
using System.Numerics;
using RunwayRivals.Engine;
using Raylib_cs;
using SkiaSharp;
using Color = RunwayRivals.Engine.Graphics.Color;
using Image = RunwayRivals.Engine.Scene.Components.Image;
using Texture2D = RunwayRivals.Engine.Assets.Texture2D;

namespace RunwayRivals.Desktop.Tests;

/// <summary>
/// One draw list, two rasterisers: the window's rlgl renderer and the software one must put the
/// same pictures, fills, slices, masks, tints and text in the same places.
/// </summary>
[Collection(RaylibInProcess.Name)]
public sealed class GpuAgreesWithSoftwareTests
{
    /// <summary>
    /// Red grows with x and blue with y, so a flipped or swapped axis changes the picture. The
    /// optional edge is 4 pixels of full transparency.
    /// </summary>
    private static Texture2D Gradient(int w, int h, bool transparentEdge)
    {
        var t = new Texture2D(w, h, name: "gradient");
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            bool edge = transparentEdge && (x < 4 || y < 4 || x >= w - 4 || y >= h - 4);
            t.SetPixel(x, y, edge ? new Color(0, 0, 0, 0) : new Color(x / (float)w, 0.3f, y / (float)h, 1));
        }
        return t;
    }

    /// <summary>
    /// A rim of the given thickness around a lighter middle: size 48 and border 12 leave a middle
    /// of 24 by 24.
    /// </summary>
    private static Texture2D Frame(int size, int border)
    {
        var t = new Texture2D(size, size, name: "frame");
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            bool rim = x < border || y < border || x >= size - border || y >= size - border;
            t.SetPixel(x, y, rim ? Color.Hex("#7A1E4A") : Color.Hex("#FFE0F0"));
        }
        return t;
    }

    private static void Scene(GameContext ctx)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
        cam.AddComponent(new Camera { BackgroundColor = Color.Hex("#F8E1EC") });
        // The turn and the flip together test that both renderers apply them in the same order.
        var model = new SceneObject("Model") { LocalPosition = new Vector3(-3, -5, 0), LocalEulerAngles = new Vector3(0, 0, 15) };
        model.AddComponent(new SpriteRenderer { Sprite = new Sprite("model", Gradient(128, 256, true)), FlipX = true });

        var canvas = new SceneObject("Canvas") { Size = new Vector2(1080, 1920) };
        canvas.AddComponent<Canvas>();
        SceneObject Node(SceneObject parent, string name, float x, float y, float w, float h) =>
            new(name, parent) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(w, h) };

        var panel = Node(canvas, "Panel", 0, 500, 900, 500);
        // The slice border equals the 12 pixel rim of the frame, so the corners keep their size
        // while the middle stretches.
        panel.AddComponent(new Image { Sprite = new Sprite("frame", Frame(48, 12), border: new Vector4(12, 12, 12, 12)), Type = ImageType.Sliced });
        var title = Node(panel, "Title", 0, 120, 800, 160);
        title.AddComponent(new TextLabel { Text = "Runway Rivals × 2 …", FontSize = 96, Color = Color.White, Outline = Color.Hex("#7A1E4A"), Bold = true });
        var body = Node(panel, "Body", 0, -80, 800, 200);
        body.AddComponent(new TextLabel { Text = "Dress up, paint and win the crowd! “Style” counts.", FontSize = 48, Color = Color.Hex("#4A1030"), Bold = false });
        // letters beyond the first screens' set: made when first drawn
        var names = Node(panel, "Names", 0, -200, 800, 80);
        names.AddComponent(new TextLabel { Text = "Đặng · Привет · Γειά", FontSize = 44, Color = Color.White, Outline = Color.Hex("#7A1E4A") });

        var pic = Node(canvas, "Picture", -250, -100, 400, 400);
        pic.AddComponent(new Image { Sprite = new Sprite("pic", Gradient(64, 64, true)) });
        var timer = Node(canvas, "Timer", 250, -100, 300, 300);
        timer.AddComponent(new Image { Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.62f, Color = Color.Hex("#FF7EB6") });

        var mask = Node(canvas, "Mask", 0, -500, 600, 150);
        mask.AddComponent(new Image { Color = Color.Hex("#FFFFFF") });
        mask.AddComponent<RectMask>();
        // 900 wide inside a mask of 600, so it must be cut. The UV rectangle shows only the middle
        // half of the texture's width.
        var wide = Node(mask, "Wide", 100, 0, 900, 100);
        wide.AddComponent(new RawImage { Texture = Gradient(32, 32, false), UvRect = new RectF(0.25f, 0, 0.5f, 1) });

        var faded = Node(canvas, "Faded", 0, -750, 800, 200);
        // The group's alpha covers its own image and the turned label below it, so inherited
        // fading is compared too.
        faded.AddComponent(new CanvasGroup { Alpha = 0.5f });
        faded.AddComponent(new Image { Color = Color.Hex("#3050FF") });
        var turned = Node(faded, "Turned", 0, 0, 300, 80);
        turned.LocalEulerAngles = new Vector3(0, 0, -20);
        turned.AddComponent(new TextLabel { Text = "Tilted", FontSize = 64, Color = Color.Black });
    }

    /// <summary>
    /// Writes both pictures to a new temporary folder and returns its path for the failure message.
    /// The folder is left in place so that a person can look at them. Both arrays must hold 1080 by
    /// 1920 RGBA pixels.
    /// </summary>
    private static string SaveBoth(byte[] gpu, byte[] cpu)
    {
        var dir = Directory.CreateTempSubdirectory("rr-render-compare-").FullName;
        foreach (var (px, name) in new[] { (gpu, "gpu.png"), (cpu, "cpu.png") })
        {
            using var b = new SKBitmap(new SKImageInfo(1080, 1920, SKColorType.Rgba8888, SKAlphaType.Premul));
            System.Runtime.InteropServices.Marshal.Copy(px, 0, b.GetPixels(), px.Length);
            using var f = File.Create(Path.Combine(dir, name));
            b.Encode(SKEncodedImageFormat.Png, 100).SaveTo(f);
        }
        return dir;
    }

    /// <summary>A context whose one scene is a canvas with the given pictures at (x, y), 200 units square.</summary>
    private static GameContext PicturesScene(params (string Name, float X, float Y, Texture2D Texture)[] pictures)
    {
        var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        ctx.Scenes.Register("S", _ =>
        {
            var canvas = new SceneObject("Canvas") { Size = new Vector2(1080, 1920) };
            canvas.AddComponent<Canvas>();
            foreach (var (name, x, y, texture) in pictures)
                new SceneObject(name, canvas) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(200, 200) }.AddComponent(new RawImage { Texture = texture });
        });
        ctx.Scenes.LoadScene("S");
        return ctx;
    }

    /// <summary>
    /// Draws a frame and returns red, green and blue of the pixel at row 960, column 540, four
    /// bytes per pixel. Alpha is left out.
    /// </summary>
    private static byte[] CentreAfterFrame(RaylibRenderer renderer, GameContext ctx)
    {
        renderer.RenderFrame(ctx);
        var px = renderer.ReadPixels();
        int i = (960 * 1080 + 540) * 4;
        return px[i..(i + 3)];
    }

    [WindowFact]
    public void A_picture_goes_up_once_lets_its_pixels_go_and_comes_back_from_its_source()
    {
        static byte[] Solid(byte r, byte g, byte b)
        {
            var px = new byte[8 * 8 * 4];
            for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 255; }
            return px;
        }
        // Counts how often the texture is asked for its pixels again. The colours alone could not
        // tell a reload from pixels that were kept.
        int reads = 0;
        var drawn = new Texture2D(8, 8, Solid(255, 0, 0), "drawn only");
        drawn.SetReloader(() => { reads++; return Solid(255, 0, 0); });
        var touched = new Texture2D(8, 8, Solid(0, 0, 255), "read on the cpu");
        touched.SetReloader(() => Solid(0, 0, 255));
        // This one read on the CPU is what makes the texture keep its pixels after the upload, as
        // checked below.
        _ = touched.GetPixel(0, 0);
        // Pictures are 200 units square, so the one at y = 400 stays clear of the centre pixel
        // that is read.
        var ctx = PicturesScene(("Drawn", 0, 0, drawn), ("Touched", 0, 400, touched));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib applies these flags when the window is created, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "release test");
        try
        {
            // Declared inside the try so that both are disposed before the finally block closes
            // the window, while the graphics context still exists. The painter uses the renderer's
            // upload cache and is disposed first.
            using var renderer = new RaylibRenderer(FontSet.Empty, 1080, 1920);
            using var painting = new RaylibGraphicsDevice(renderer.Uploads);
            Assert.Equal(new byte[] { 255, 0, 0 }, CentreAfterFrame(renderer, ctx));
            Assert.Equal(new byte[] { 255, 0, 0 }, CentreAfterFrame(renderer, ctx));
            // Two textures over two frames give two uploads, so the second frame reused both.
            Assert.Equal(2, renderer.Uploads.Uploads);
            // The texture with a source that was only drawn gives up its pixels, and the one read
            // on the CPU keeps them.
            Assert.False(drawn.HoldsPixels);
            Assert.True(touched.HoldsPixels);

            // the painters sample it straight and unfiltered: their own upload, once, through the same cache
            var target = new RenderTexture(8, 8);
            var material = new Engine.Graphics.Material(Engine.Graphics.Shader.Paint);
            // Drawing twice shows that the painter's upload is reused: the count goes from 2 to 3
            // and not to 4.
            for (int k = 0; k < 2; k++)
            {
                painting.Active = target;
                painting.DrawTexture(new RectF(0, 0, 8, 8), drawn, material);
                painting.Active = null;
            }
            Assert.Equal(3, renderer.Uploads.Uploads);
            // ToRgba32 keeps red in the lowest byte, so the mask picks out red alone.
            Assert.Equal(255u, painting.ReadPixels(target).GetPixel(4, 4).ToRgba32() & 0xFF);

            var empty = new DrawList();
            empty.Clear(1080, 1920, Color.Black);
            // Enough frames without any picture for the renderer to drop the textures it no longer
            // uses.
            for (int i = 0; i < 730; i++) renderer.Render(empty);
            Assert.Equal(0, renderer.TextureCount);
            // The first upload used the pixels given to the constructor and released them, so the
            // painter's upload needed the one read. Drawing again after the textures were dropped
            // makes it 2.
            Assert.Equal(1, reads);
            Assert.Equal(new byte[] { 255, 0, 0 }, CentreAfterFrame(renderer, ctx)); // back from its source
            Assert.Equal(2, reads);
            Assert.False(drawn.HoldsPixels);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void Textures_upload_again_when_changed_and_leave_the_gpu_once_unused()
    {
        var tex = new Texture2D(4, 4, name: "changing");
        for (int y = 0; y < 4; y++) for (int x = 0; x < 4; x++) tex.SetPixel(x, y, Color.Red);
        var ctx = PicturesScene(("Picture", 0, 0, tex));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "upload test");
        try
        {
            using var renderer = new RaylibRenderer(FontSet.Empty, 1080, 1920);
            Assert.Equal(new byte[] { 255, 0, 0 }, CentreAfterFrame(renderer, ctx));
            for (int y = 0; y < 4; y++) for (int x = 0; x < 4; x++) tex.SetPixel(x, y, Color.Hex("#00FF00"));
            Assert.Equal(new byte[] { 255, 0, 0 }, CentreAfterFrame(renderer, ctx)); // not applied yet: the old upload stays
            tex.Apply();
            // Apply marks the new pixels for upload. They replace the old texture, so the count
            // below stays at 1.
            Assert.Equal(new byte[] { 0, 255, 0 }, CentreAfterFrame(renderer, ctx));
            Assert.Equal(1, renderer.TextureCount);

            var empty = new DrawList();
            empty.Clear(1080, 1920, Color.Black);
            // The same run of empty frames as above, here for a texture that has no source to
            // reload from.
            for (int i = 0; i < 730; i++) renderer.Render(empty);
            Assert.Equal(0, renderer.TextureCount);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The scene, its draw list and the software renderer's picture of it.</summary>
    private static (GameContext Ctx, DrawList List, byte[] Cpu) SceneDrawnInSoftware()
    {
        var (ctx, list, bitmap) = DrawnInSoftware(Scene);
        // Bytes gives a managed copy, so the bitmap can be disposed before the array is used.
        using (bitmap) return (ctx, list, bitmap.Bytes);
    }

    /// <summary>A one-scene game built by <paramref name="scene"/>, its draw list and the software renderer's picture of it at the reference size.</summary>
    internal static (GameContext Ctx, DrawList List, SKBitmap Picture) DrawnInSoftware(Action<GameContext> scene)
    {
        // The caller owns the returned bitmap and must dispose it. The software renderer is
        // finished with it once Render returns.
        var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        ctx.Scenes.Register("S", scene);
        ctx.Scenes.LoadScene("S");
        var list = new DrawList();
        // The scene is turned into a draw list once, with the same fonts both renderers use, so
        // the layout is shared and only the drawing can differ.
        new SceneRenderer(GameFonts.Shared).Build(ctx, list);
        using var soft = new SoftwareFrameRenderer(GameFonts.Shared);
        var bitmap = new SKBitmap(new SKImageInfo(1080, 1920, SKColorType.Rgba8888, SKAlphaType.Premul));
        soft.Render(list, bitmap);
        return (ctx, list, bitmap);
    }

    /// <summary>A hidden window of the given size with a reference-size renderer; returns what <paramref name="draw"/> read back.</summary>
    private static byte[] InWindow(int width, int height, Func<RaylibRenderer, byte[]> draw)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "render test");
        try
        {
            // Stops with a plain message when no window could be made, before the renderer needs
            // its graphics context.
            Assert.True(Raylib.IsWindowReady(), "no window");
            // The using ends before the finally block, so the renderer frees its GPU objects while
            // the window is still open.
            using var renderer = new RaylibRenderer(GameFonts.Shared, 1080, 1920);
            return draw(renderer);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void The_window_renderer_and_the_software_renderer_draw_the_same_frame()
    {
        var (_, list, cpu) = SceneDrawnInSoftware();
        // The small window does not matter here: the list is drawn and read back at the reference
        // size of 1080 by 1920.
        var gpu = InWindow(64, 64, renderer =>
        {
            renderer.Render(list);
            return renderer.ReadPixels();
        });

        // The fine grid of 216 by 384 divides the frame into cells of 5 by 5 pixels. It catches
        // small shifts that the coarse grid smooths over, and is allowed twice the difference
        // because glyph edges weigh more in it.
        double coarse = Pixels.GridDifference(gpu, cpu, 1080, 1920);
        double fine = Pixels.GridDifference(gpu, cpu, 1080, 1920, 216, 384);
        // The if keeps the pictures from being written unless a limit is exceeded.
        if (!(coarse < 0.006 && fine < 0.012))
            Assert.Fail($"renderers differ: {coarse:0.0000} on a coarse grid, {fine:0.0000} on a fine one (pictures in {SaveBoth(gpu, cpu)})");
        // flat areas agree to the pixel: the panel's middle and the radial fill's solid part
        Assert.True(Pixels.MaxDifference(gpu, cpu, 1080, 300, 700, 400, 760) <= 3, "panel centre differs");
        Assert.True(Pixels.MaxDifference(gpu, cpu, 1080, 800, 960, 840, 1000) <= 3, "radial fill differs");
    }

    [WindowFact]
    public void A_window_renders_the_canvas_at_its_own_size_and_screenshots_come_at_the_reference_size()
    {
        var (ctx, _, cpu) = SceneDrawnInSoftware();
        var gpu = InWindow(540, 960, renderer =>
        {
            renderer.RenderFrame(ctx);
            // A window of 540 by 960 has the canvas's proportions, so the canvas fills it at half
            // size.
            Assert.Equal((540, 960), (renderer.TargetWidth, renderer.TargetHeight));
            return renderer.ReadPixels();
        });
        // ReadPixels without a size still gives 1080 * 1920 * 4 = 8,294,400 bytes, scaled up from
        // the smaller target. Fine detail is lost on the way, and the comparison is therefore the
        // coarse one.
        Assert.Equal(1080 * 1920 * 4, gpu.Length);
        double coarse = Pixels.GridDifference(gpu, cpu, 1080, 1920);
        Assert.True(coarse < 0.006, $"renderers differ: {coarse:0.0000} (pictures in {SaveBoth(gpu, cpu)})");
    }

    [WindowFact]
    public void The_window_shows_the_canvas_as_a_render_texture_of_its_size_holds_with_bars_beside_it()
    {
        var (ctx, _, _) = SceneDrawnInSoftware();
        // a strip wider than the canvas: the bars must cut it off
        var root = ctx.Scenes.Active.Roots.First(r => r.Name == "Canvas");
        // 1400 units against a canvas of 1080, so the strip sticks out on both sides.
        new SceneObject("Spill", root) { LocalPosition = new Vector3(0, -900, 0), Size = new Vector2(1400, 60) }.AddComponent(new Image { Color = Color.Hex("#30C060") });
        var bars = Color.Hex("#1E0E18");
        // Packed with red in the lowest byte, then green, then blue, which is how the loop below
        // takes it apart.
        uint bar = bars.ToRgba32();
        // Filled inside the callback, because the window is gone when InWindow returns. Its own
        // return value is not used.
        byte[] window = [], canvas = [];
        int w = 0, h = 0;
        // wider than the canvas: bars at the sides, and a canvas 562.5 pixels wide
        var box = Letterbox.Fit(600, 1000, 1080, 1920);
        InWindow(600, 1000, renderer =>
        {
            renderer.RenderFrame(ctx);
            (w, h) = (renderer.TargetWidth, renderer.TargetHeight);
            var dir = Directory.CreateTempSubdirectory("rr-window-").FullName;
            try
            {
                var file = Path.Combine(dir, "window.png");
                // read before the buffers swap, through a file: what the window holds now
                renderer.Present(box, bars, () =>
                {
                    // The image lives in Raylib's unmanaged memory and has to be unloaded by hand
                    // after the export.
                    var shot = Raylib.LoadImageFromScreen();
                    Raylib.ExportImage(shot, file);
                    Raylib.UnloadImage(shot);
                });
                using var png = SKBitmap.Decode(file);
                // The decoder may pick another channel order, so the copy fixes it to RGBA to
                // match the canvas bytes.
                using var rgba = png.Copy(SKColorType.Rgba8888);
                window = rgba.Bytes;
            }
            finally { Directory.Delete(dir, true); }
            // Read at the canvas's own size, so nothing is rescaled and the pixels can be compared
            // one to one.
            canvas = renderer.ReadPixels(w, h);
            return [];
        });
        // The full height fits, and 1000 * 1080 / 1920 = 562.5 is cut to 562 whole pixels.
        Assert.Equal((562, 1000), (w, h));
        // The bar of (600 - 562.5) / 2 = 18.75 is cut to 18, so the canvas covers columns 18 to
        // 579 and the rest must be bar.
        int x0 = (int)box.X, worst = 0, differ = 0, barsWrong = 0;
        for (int y = 0; y < 1000; y++)
        for (int x = 0; x < 600; x++)
        {
            int i = (y * 600 + x) * 4;
            if (x >= x0 && x < x0 + w)
            {
                int d = 0;
                // The largest gap among red, green and blue. The canvas index is shifted by x0
                // because its rows start at its own left edge.
                for (int c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(window[i + c] - canvas[(y * w + x - x0) * 4 + c]));
                // Counted against 562 * 1000 / 10,000 = 56, so at most 55 pixels may differ at
                // all.
                if (d > 0) differ++;
                worst = Math.Max(worst, d);
            }
            else if (window[i] != (byte)bar || window[i + 1] != (byte)(bar >> 8) || window[i + 2] != (byte)(bar >> 16)) barsWrong++;
        }
        // Any part of the wide strip drawn beyond the canvas would show here as a bar pixel of the
        // wrong colour.
        Assert.Equal(0, barsWrong);
        // the same pixels, but for a rounding at a few glyph edges (the canvas sits 18 pixels in)
        Assert.True(differ < w * h / 10_000 && worst <= 8, $"{differ} pixels of the window differ from the canvas, by up to {worst}");
    }
}
