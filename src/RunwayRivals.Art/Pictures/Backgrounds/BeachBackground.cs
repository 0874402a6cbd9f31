/*
 * Paints the beach from back to front: sky, sun, clouds, sea, sand, then palms and small props.
 * The order matters, since each layer hides the lower edge of the one behind it. The variant
 * number chooses the sky colours, the height of the sun, the side and number of palms, and whether
 * there is an umbrella.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures.Backgrounds;

/// <summary>A beach at the water: sun, sea, sand and palms.</summary>
internal static class BeachBackground
{
    public static void Draw(SKCanvas c, int n, float w, float h, Random rng)
    {
        var skies = new[] { (Palette.C(0x6EC6FF), Palette.C(0xE1F5FE)), (Palette.C(0xFF8A65), Palette.C(0xFFE0B2)), (Palette.C(0x4FC3F7), Palette.C(0xB2EBF2)), (Palette.C(0x7E57C2), Palette.C(0xFFAB91)) };
        // Variants count from 1 and wrap after four, so 5 reuses the first sky; 0 would give index
        // -1 and throw.
        var (st, sb) = skies[(n - 1) % skies.Length];
        BackgroundArt.Sky(c, w, h, st, sb);
        // Variants 2 and 4 put the sun at 42% of the height, so the sea, starting at 45%, covers
        // its lower part.
        var sunY = n == 2 || n == 4 ? h * 0.42f : h * 0.16f;
        using var sun = Radial(new SKPoint(w * 0.72f, sunY), w * 0.16f, new SKColor(255, 250, 200), new SKColor(255, 200, 80, 0));
        c.DrawCircle(w * 0.72f, sunY, w * 0.16f, sun);
        using var sunCore = Fill(new SKColor(255, 240, 170));
        c.DrawCircle(w * 0.72f, sunY, w * 0.08f, sunCore);
        BackgroundArt.Clouds(c, w, h, rng, 4);
        using var sea = Vertical(Palette.C(0x26C6DA), Palette.C(0x00838F), h * 0.45f, h * 0.62f);
        // Reaches down to 65%, below the sand's curved top edge, so no sky shows between water and
        // beach.
        c.DrawRect(0, h * 0.45f, w, h * 0.2f, sea);
        using var wave = Stroke(Alpha(SKColors.White, 0.7f), 3);
        for (int i = 0; i < 6; i++) c.DrawArc(new SKRect(i * w / 5 - 20, h * 0.5f + (i % 2) * 20, i * w / 5 + 40, h * 0.53f + (i % 2) * 20), 200, 140, false, wave);
        using var sand = Vertical(Palette.C(0xFFE9B8), Palette.C(0xF2C987), h * 0.6f, h);
        using var sp = new SKPath();
        sp.MoveTo(0, h * 0.62f); sp.QuadTo(w * 0.5f, h * 0.58f, w, h * 0.63f); sp.LineTo(w, h); sp.LineTo(0, h); sp.Close();
        c.DrawPath(sp, sand);
        // Even variants stand the palm on the left leaning right, odd ones the reverse; the
        // second, shorter palm takes the opposite side, so both lean inwards.
        Palm(c, n % 2 == 0 ? w * 0.12f : w * 0.88f, h * 0.72f, h * 0.42f, n % 2 == 0 ? 1 : -1);
        if (n >= 3) Palm(c, n % 2 == 0 ? w * 0.9f : w * 0.1f, h * 0.74f, h * 0.3f, n % 2 == 0 ? -1 : 1);
        MotifArt.Draw(c, Motif.Shell, w * 0.2f, h * 0.9f, 12, Palette.PinkLight);
        MotifArt.Draw(c, Motif.Star, w * 0.84f, h * 0.92f, 12, Palette.Coral);
        if (n == 3)
        {
            using var umb = Fill(Palette.Red);
            // A half turn from 180 degrees gives the upper half of the oval; the pole starts at
            // its centre, 65% of the height.
            c.DrawArc(new SKRect(w * 0.62f, h * 0.6f, w * 0.92f, h * 0.7f), 180, 180, true, umb);
            using var pole = Stroke(SKColors.White, 4);
            c.DrawLine(w * 0.77f, h * 0.65f, w * 0.77f, h * 0.78f, pole);
        }
    }

    private static void Palm(SKCanvas c, float x, float y, float height, int lean)
    {
        using var trunk = Stroke(Palette.C(0x8D6E63), 14);
        using var tp = new SKPath();
        tp.MoveTo(x, y); tp.QuadTo(x + lean * 30, y - height * 0.5f, x + lean * 10, y - height);
        c.DrawPath(tp, trunk);
        for (int i = 0; i < 6; i++)
        {
            // Fans the leaves from -160 to -20 degrees in steps of 28; negative angles point up
            // because y grows downwards.
            float a = (-160 + i * 28) * MathF.PI / 180;
            using var leaf = new SKPath();
            // Must match the end point of the trunk curve, or the leaves come away from it.
            float tx = x + lean * 10, ty = y - height;
            leaf.MoveTo(tx, ty);
            // Goes out to the tip through a raised control point and returns through a lower one,
            // which gives the leaf its thickness. The + 20 makes tips droop: at -160 degrees the
            // tip is only about 7 units above the crown.
            leaf.QuadTo(tx + MathF.Cos(a) * 60, ty + MathF.Sin(a) * 60 - 30, tx + MathF.Cos(a) * 100, ty + MathF.Sin(a) * 80 + 20);
            leaf.QuadTo(tx + MathF.Cos(a) * 50, ty + MathF.Sin(a) * 40, tx, ty);
            using var f = Fill(i % 2 == 0 ? Palette.C(0x43A047) : Palette.C(0x66BB6A));
            c.DrawPath(leaf, f);
        }
    }
}
