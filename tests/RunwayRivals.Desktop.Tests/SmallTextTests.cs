using System.Numerics;
using RunwayRivals.Engine;
using Raylib_cs;
using SkiaSharp;
using Color = RunwayRivals.Engine.Graphics.Color;

namespace RunwayRivals.Desktop.Tests;

/// <summary>
/// A window about half the canvas's height (553 × 984 on a 1024-line screen) draws the wardrobe's tab
/// captions at eight to ten pixels: their letters keep their strokes.
/// </summary>
[Collection(RaylibInProcess.Name)]
public sealed class SmallTextTests
{
    private const int W = 553, H = 984;

    // the wardrobe's tab captions, in boxes as narrow as theirs, at the places the tab row puts them
    private static readonly (string Text, float Size)[] Captions =
        { ("NECKLACE", 16), ("EARRINGS", 16), ("HATS", 20), ("SCARVES", 20), ("IN HAND", 20), ("LENSES", 20) };

    private static Vector2 At(int i) => new(-260 + i * 104, 300 - i * 97.3f);

    private static readonly Vector2 Box = new(80, 28);

    private static void Scene(GameContext ctx)
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
        cam.AddComponent(new Camera { BackgroundColor = Color.White });
        var canvas = new SceneObject("Canvas") { Size = new Vector2(1080, 1920) };
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < Captions.Length; i++)
        {
            var label = new SceneObject("Caption" + i, canvas) { LocalPosition = new Vector3(At(i), 0), Size = Box };
            label.AddComponent(new TextLabel { Text = Captions[i].Text, FontSize = Captions[i].Size, Color = Color.Hex("#4A1030"), Bold = true });
        }
    }

    private static double Ink(byte[] rgba, int x, int y) => (255 - rgba[(y * W + x) * 4 + 1]) / 255.0;

    /// <summary>Share of the pixels the letters ink well (drawn large, then shrunk) that the window leaves nearly blank.</summary>
    private static double Lost(byte[] window, byte[] letters, int i)
    {
        float s = W / 1080f;
        int cx = (int)((540 + At(i).X) * s), cy = (int)((960 - At(i).Y) * s);
        int hw = (int)(Box.X / 2 * s) + 3, hh = (int)(Box.Y / 2 * s) + 3;
        int inked = 0, lost = 0;
        for (int y = cy - hh; y < cy + hh; y++)
            for (int x = cx - hw; x < cx + hw; x++)
            {
                double ink = Ink(letters, x, y);
                if (ink < 0.3) continue;
                inked++;
                // a stroke counts as missing where the window leaves it at about a third of its ink or less
                if (Ink(window, x, y) < ink * 0.35) lost++;
            }
        Assert.True(inked > 20, $"no letters of \"{Captions[i].Text}\" where they were looked for");
        return lost / (double)inked;
    }

    [WindowFact]
    public void The_wardrobe_tab_captions_keep_their_strokes_in_a_window_half_the_canvas_size()
    {
        // the letters as the font draws them at full size, shrunk smoothly to the window's size
        var (_, list, full) = GpuAgreesWithSoftwareTests.DrawnInSoftware(Scene);
        using var picture = full;
        using var small = new SKBitmap(new SKImageInfo(W, H, SKColorType.Rgba8888, SKAlphaType.Premul));
        full.ScalePixels(small, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        var letters = small.Bytes;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(W, H, "small text");
        byte[] window;
        try
        {
            Assert.True(Raylib.IsWindowReady(), "no window");
            // the reference size is the window's, so the canvas is drawn at the size a player sees it
            using var renderer = new RaylibRenderer(GameFonts.Shared, W, H);
            renderer.Render(list);
            window = renderer.ReadPixels();
        }
        finally
        {
            Raylib.CloseWindow();
        }

        // before, the field's own slope set the edge: across a stroke thinner than a pixel it flattened, and
        // stems and bars went missing (NECKLACE lost a fifth of its ink, the L's foot and the E's bars)
        for (int i = 0; i < Captions.Length; i++)
        {
            double lost = Lost(window, letters, i);
            Assert.True(lost <= 0.01, $"\"{Captions[i].Text}\" at {Captions[i].Size}: {lost:P0} of its letters' ink is missing in the window");
        }
    }
}
