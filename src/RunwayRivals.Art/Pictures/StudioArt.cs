/*
 * Paints a set of small standalone pictures, each on a canvas of fixed size through a callback
 * given to Image. Colours and coordinates are written for that size, so a new size means new
 * coordinates. Heart, Sparkles and Lerp are the shared helpers; Sparkles uses fixed seeds, so
 * repeated calls give the same picture. Only Bowl takes an argument, which moves its colours and
 * swirl along from frame to frame.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>The studio's pictures: scratch-card foils and the prizes under them, a misted mirror, the mixing bowl's frames, the hat box's paper.</summary>
internal static class StudioArt
{
    public static ArtImage ScratchFoil() => Image(560, 360, c =>
    {
        using var path = new SKPath();
        // Inset by 4 because half of the 6 wide border falls outside the path. ScratchPrize uses
        // the same rectangle and corners, so the two shapes coincide.
        path.AddRoundRect(new SKRect(4, 4, 556, 356), 48, 48);
        using var f = Horizontal(new SKColor(190, 196, 210), new SKColor(238, 240, 248), 0, 560);
        c.DrawPath(path, f);
        Sparkles(c, 560, 360, 7);
        using var ink = Stroke(new SKColor(150, 156, 175), 6);
        c.DrawPath(path, ink);
    });

    public static ArtImage ScratchHeart() => Image(420, 380, c =>
    {
        using var path = Heart(210, 200, 200);
        using var f = Radial(new SKPoint(170, 130), 300, new SKColor(255, 226, 140), Palette.GoldDeep);
        c.DrawPath(path, f);
        Sparkles(c, 420, 380, 11);
    });

    public static ArtImage ScratchPrize() => Image(560, 360, c =>
    {
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(4, 4, 556, 356), 48, 48);
        using var f = Vertical(new SKColor(255, 214, 236), new SKColor(255, 160, 205), 0, 360);
        c.DrawPath(path, f);
        using var gem = Fill(Palette.Pink);
        using var heart = Heart(280, 190, 110);
        c.DrawPath(heart, gem);
        using var shine = Fill(SKColors.White.WithAlpha(170));
        c.DrawCircle(245, 140, 18, shine);
    });

    public static ArtImage MistyMirror() => Image(460, 560, c =>
    {
        using var f = Vertical(new SKColor(236, 240, 250), new SKColor(206, 214, 232), 0, 560);
        c.DrawOval(new SKRect(10, 10, 450, 550), f);
        using var streak = Fill(SKColors.White.WithAlpha(120));
        for (int i = 0; i < 9; i++) c.DrawCircle(60 + 41 * i, 110 + 47 * (i % 4), 26 + 5 * (i % 3), streak);
    });

    /// <summary>The bowl with its batter stirred further in each frame (1 … <see cref="ArtPaths.StudioBowlFrames"/>).</summary>
    public static ArtImage Bowl(int frame) => Image(360, 300, c =>
    {
        // The cast avoids integer division, which would give 0 for every frame before the last.
        // The last frame reaches 1: pink batter with a thin white swirl.
        float mix = frame / (float)ArtPaths.StudioBowlFrames;
        using var bowl = Vertical(new SKColor(120, 200, 220), new SKColor(60, 140, 175), 120, 290);
        // Lower half of an oval centred at y = 155, the same centre as the batter and rim, which
        // therefore cover its straight top edge.
        c.DrawArc(new SKRect(20, 20, 340, 290), 0, 180, true, bowl);
        var batter = Lerp(new SKColor(255, 240, 200), Palette.Pink, mix);
        using var top = Fill(batter);
        c.DrawOval(new SKRect(30, 120, 330, 190), top);
        using var swirl = Stroke(Lerp(Palette.Pink, SKColors.White, mix), 10 - 6 * mix);
        // Each frame turns the swirl another 60 degrees, so its angle repeats after six.
        c.DrawArc(new SKRect(90, 130, 270, 180), frame * 60, 240, false, swirl);
        using var rim = Stroke(new SKColor(40, 110, 140), 8);
        c.DrawOval(new SKRect(24, 114, 336, 196), rim);
    });

    public static ArtImage Spoon() => Image(90, 320, c =>
    {
        using var wood = Horizontal(new SKColor(196, 140, 90), new SKColor(232, 186, 130), 0, 90);
        c.DrawOval(new SKRect(8, 6, 82, 110), wood);
        // Starts at 90, inside the oval that ends at 110, so no gap shows at the neck.
        c.DrawRoundRect(new SKRect(34, 90, 56, 314), 11, 11, wood);
        using var ink = Stroke(new SKColor(150, 100, 60), 4);
        c.DrawOval(new SKRect(8, 6, 82, 110), ink);
    });

    public static ArtImage HatBoxPaper() => Image(256, 128, c =>
    {
        c.Clear(new SKColor(255, 246, 250));
        using var band = Fill(new SKColor(255, 190, 220));
        // Eight bands 32 apart fill exactly 256, so the stripes continue evenly when the paper
        // repeats sideways.
        for (int i = 0; i < 8; i++) c.DrawRect(i * 32, 0, 14, 128, band);
    });

    /// <summary>
    /// Builds a heart whose tip is 0.85 s below cy and whose notch is 0.45 s above it: s = 200 at
    /// cy = 200 gives 370 and 110. The caller disposes the path.
    /// </summary>
    private static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.85f);
        p.CubicTo(cx - s * 1.3f, cy - s * 0.1f, cx - s * 0.6f, cy - s * 1.05f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.6f, cy - s * 1.05f, cx + s * 1.3f, cy - s * 0.1f, cx, cy + s * 0.85f);
        p.Close();
        return p;
    }

    /// <summary>
    /// Dot centres keep 30 from the edges, so w and h must be at least 60 or Next throws.
    /// </summary>
    private static void Sparkles(SKCanvas c, int w, int h, int seed)
    {
        var r = new System.Random(seed);
        using var dot = Fill(SKColors.White.WithAlpha(200));
        for (int i = 0; i < 24; i++) c.DrawCircle(r.Next(30, w - 30), r.Next(30, h - 30), r.Next(2, 6), dot);
    }

    /// <summary>
    /// Mixes each channel and cuts off fractions: 100 to 200 at 0.25 gives 125. Nothing clamps t,
    /// so it must stay within 0 to 1. The result is opaque, whatever alpha a and b have.
    /// </summary>
    private static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));
}
