/*
 * Paints a Halloween night in layers: sky, glowing moon, a dark hill, then a house for even n or
 * gravestones and a bare tree for odd n. Bats, pumpkins and the extras for higher n go on top.
 * Hill, house and stones share one dark paint, so they merge into a single silhouette.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures.Backgrounds;

/// <summary>Halloween: a haunted house or a graveyard under the moon.</summary>
internal static class HalloweenBackground
{
    public static void Draw(SKCanvas c, int n, float w, float h, Random rng)
    {
        var skies = new[] { (Palette.C(0x1A0A2E), Palette.C(0x4A148C)), (Palette.C(0x0F1A2E), Palette.C(0x37474F)), (Palette.C(0x2A0A1A), Palette.C(0xBF360C)), (Palette.C(0x120A24), Palette.C(0x311B92)) };
        // Four palettes repeat, so n = 5 returns to the first. n should start at 1, since n = 0
        // would give index -1.
        var (t, b) = skies[(n - 1) % skies.Length];
        BackgroundArt.Sky(c, w, h, t, b);
        using var moonGlow = Radial(new SKPoint(w * 0.72f, h * 0.16f), w * 0.22f, new SKColor(255, 240, 200, 160), new SKColor(255, 240, 200, 0));
        c.DrawCircle(w * 0.72f, h * 0.16f, w * 0.22f, moonGlow);
        using var moon = Fill(new SKColor(255, 244, 210));
        c.DrawCircle(w * 0.72f, h * 0.16f, w * 0.1f, moon);
        // haunted house or graveyard
        using var dark = Fill(new SKColor(20, 10, 30));
        using var hill = new SKPath();
        hill.MoveTo(0, h * 0.65f); hill.QuadTo(w * 0.5f, h * 0.55f, w, h * 0.66f); hill.LineTo(w, h); hill.LineTo(0, h); hill.Close();
        c.DrawPath(hill, dark);
        if (n % 2 == 0)
        {
            c.DrawRect(w * 0.58f, h * 0.42f, w * 0.26f, h * 0.2f, dark);
            using var roof = new SKPath();
            // The roof base lies 0.01 of h below the top of the walls, and its eaves stand out
            // 0.03 of w on both sides.
            roof.MoveTo(w * 0.55f, h * 0.43f); roof.LineTo(w * 0.71f, h * 0.32f); roof.LineTo(w * 0.87f, h * 0.43f); roof.Close();
            c.DrawPath(roof, dark);
            using var win = Fill(new SKColor(255, 200, 60));
            c.DrawRect(w * 0.63f, h * 0.47f, 16, 20, win); c.DrawRect(w * 0.75f, h * 0.47f, 16, 20, win);
        }
        else
        {
            for (int i = 0; i < 4; i++)
            {
                float x = w * (0.1f + i * 0.24f);
                // Only the part above the hill's edge can be seen, as both have the same colour.
                // The first stone's top is at 0.60 of h, where the hill begins near 0.63.
                c.DrawRoundRect(x, h * 0.6f, 34, 50, 16, 16, dark);
            }
            using var tree = Stroke(new SKColor(20, 10, 30), 10);
            c.DrawLine(w * 0.12f, h * 0.66f, w * 0.16f, h * 0.36f, tree);
            // Both branches start on the trunk's line: at 0.45 of h the trunk has reached about
            // 0.148 of w.
            c.DrawLine(w * 0.15f, h * 0.45f, w * 0.3f, h * 0.38f, tree);
            c.DrawLine(w * 0.15f, h * 0.42f, w * 0.05f, h * 0.33f, tree);
        }
        for (int i = 0; i < 6; i++) MotifArt.Draw(c, Motif.Bat, (float)rng.NextDouble() * w, h * 0.05f + (float)rng.NextDouble() * h * 0.3f, 12 + (float)rng.NextDouble() * 10, default);
        MotifArt.Draw(c, Motif.Pumpkin, w * 0.15f, h * 0.74f, 30, default);
        MotifArt.Draw(c, Motif.Pumpkin, w * 0.86f, h * 0.76f, 24, default);
        // The extras add up: 3 gets the ghost, while 4 gets the ghost and the web.
        if (n >= 3) MotifArt.Draw(c, Motif.Ghost, w * 0.3f, h * 0.3f, 26, default);
        if (n == 4) MotifArt.Draw(c, Motif.Web, 0, 0, 110, default);
    }
}
