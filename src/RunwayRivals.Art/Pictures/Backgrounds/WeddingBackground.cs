/*
 * Paints a wedding scene in layers: sky, then a garden for n = 2, a chapel for n = 3 or draped
 * curtains for any other n. All scenes then get the same white arch, with flowers whose colours
 * depend on n, and loose petals and hearts in front. Only the petals and hearts use rng, so the
 * rest depends on n and the canvas size alone.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures.Backgrounds;

/// <summary>Wedding: a garden, a chapel or drapes, under an arch of flowers.</summary>
internal static class WeddingBackground
{
    public static void Draw(SKCanvas c, int n, float w, float h, Random rng)
    {
        var skies = new[] { (Palette.C(0xFFE3EE), Palette.C(0xFFC2D8)), (Palette.C(0xBFE6FF), Palette.C(0xF1FBE6)), (Palette.C(0xEBDDF7), Palette.C(0xFFF6FA)) };
        // The sky repeats every three values but the scene does not: n = 5 has the sky of 2, yet
        // gets curtains. n should start at 1, since n = 0 would give index -1.
        var (t, b) = skies[(n - 1) % skies.Length];
        BackgroundArt.Sky(c, w, h, t, b);
        if (n == 2)
        {
            // garden: hedges and round trees
            using var hedge = Vertical(Palette.C(0x7CB342), Palette.C(0x33691E), h * 0.5f, h * 0.72f);
            // The hedge runs 20 past both sides of the canvas, which pushes much of its rounded
            // corners out of view.
            c.DrawRoundRect(new SKRect(-20, h * 0.52f, w + 20, h * 0.74f), 40, 40, hedge);
            for (int i = 0; i < 4; i++)
            {
                float x = (i + 0.5f) * w / 4;
                using var crown = Radial(new SKPoint(x - 10, h * 0.4f), 60, Palette.C(0xAED581), Palette.C(0x558B2F));
                c.DrawCircle(x, h * 0.43f, 44, crown);
            }
        }
        else if (n == 3)
        {
            // chapel: pillars and a rose window
            using var stone = Vertical(Palette.C(0xFFFFFF), Palette.C(0xE6DDF0), 0, h);
            foreach (var x in new[] { w * 0.06f, w * 0.82f }) c.DrawRect(x, 0, w * 0.12f, h * 0.8f, stone);
            using var line = Stroke(Palette.C(0xD8CCE6), 3);
            foreach (var x in new[] { w * 0.06f, w * 0.82f }) { c.DrawLine(x + 10, 0, x + 10, h * 0.8f, line); c.DrawLine(x + w * 0.12f - 10, 0, x + w * 0.12f - 10, h * 0.8f, line); }
            float rx = w / 2, ry = h * 0.2f, rr = w * 0.16f;
            var glass = new[] { Palette.PinkLight, Palette.PurpleLight, Palette.C(0xFFF59D), Palette.C(0xB3E5FC) };
            for (int i = 0; i < 8; i++)
            {
                using var f = Fill(glass[i % 4]);
                // Eight slices of 45 degrees fill the circle, and passing true joins each to the
                // centre. Four colours over eight slices make opposite ones match.
                c.DrawArc(new SKRect(rx - rr, ry - rr, rx + rr, ry + rr), i * 45, 45, true, f);
            }
            using var lead = Stroke(Palette.C(0xB39DDB), 4);
            c.DrawCircle(rx, ry, rr, lead);
            // The spokes use the same 45-degree steps as the slices, so they cover the seams. The
            // heart comes afterwards and hides the point where they meet.
            for (int i = 0; i < 8; i++) c.DrawLine(rx, ry, rx + MathF.Cos(i * MathF.PI / 4) * rr, ry + MathF.Sin(i * MathF.PI / 4) * rr, lead);
            MotifArt.Draw(c, Motif.Heart, rx, ry, rr * 0.3f, Palette.Pink);
        }
        else
        {
            // draped curtains
            foreach (var sd in new[] { 0f, 1f })
            {
                using var p = new SKPath();
                // dir turns every offset towards the middle of the canvas, so one set of numbers
                // draws both curtains as mirror images.
                float x0 = sd * w, dir = sd == 0 ? 1 : -1;
                p.MoveTo(x0, 0); p.LineTo(x0 + dir * w * 0.34f, 0);
                p.QuadTo(x0 + dir * w * 0.1f, h * 0.3f, x0 + dir * w * 0.16f, h * 0.78f);
                p.LineTo(x0, h * 0.78f); p.Close();
                using var f = Horizontal(Palette.C(0xFFFFFF), Palette.C(0xFFE0EC), x0, x0 + dir * w * 0.34f);
                c.DrawPath(p, f);
                using var fold = Stroke(Alpha(Palette.C(0xF0B8CE), 0.6f), 3);
                // The folds are 0.08 of w apart at the top and 0.05 at the hem, so they draw
                // together as the cloth narrows.
                for (int k = 1; k <= 3; k++) c.DrawLine(x0 + dir * w * 0.08f * k, 0, x0 + dir * w * 0.05f * k, h * 0.78f, fold);
            }
        }
        // arch of flowers
        using var arch = Stroke(Palette.C(0xFFFFFF), 30);
        using var archO = Stroke(Palette.C(0xE8C4D8), 36);
        var r = new SKRect(w * 0.16f, h * 0.14f, w * 0.84f, h * 0.9f);
        // The 36-wide outline goes under the 30-wide white band, leaving a border of 3 on each
        // side. The legs below keep the same order; swapped, the outline would hide the white.
        c.DrawArc(r, 180, 180, false, archO);
        c.DrawArc(r, 180, 180, false, arch);
        c.DrawLine(r.Left, r.MidY, r.Left, h * 0.8f, archO); c.DrawLine(r.Left, r.MidY, r.Left, h * 0.8f, arch);
        c.DrawLine(r.Right, r.MidY, r.Right, h * 0.8f, archO); c.DrawLine(r.Right, r.MidY, r.Right, h * 0.8f, arch);
        var flowers = n == 2 ? new[] { Palette.C(0xFFF59D), SKColors.White, Palette.PinkLight } : n == 3 ? new[] { Palette.PurpleLight, SKColors.White, Palette.C(0xFFCDD2) } : new[] { Palette.PinkLight, SKColors.White, Palette.Pink };
        for (int i = 0; i <= 26; i++)
        {
            // The angle runs from pi to two pi, the upper half because y grows downwards: i = 0 is
            // the left end, 13 the top and 26 the right end.
            float a = MathF.PI + i * MathF.PI / 26;
            float x = r.MidX + MathF.Cos(a) * r.Width / 2, y = r.MidY + MathF.Sin(a) * r.Height / 2;
            // The leaf is drawn before its flower, so that the flower lies over it.
            if (i % 2 == 0) MotifArt.Draw(c, Motif.Leaf, x + 12, y + 8, 11, default);
            MotifArt.Draw(c, Motif.Flower, x, y, 15, flowers[i % 3]);
        }
        for (int i = 0; i < 6; i++)
            foreach (var x in new[] { r.Left, r.Right })
                MotifArt.Draw(c, Motif.Flower, x + (i % 2 == 0 ? -6 : 6), r.MidY + 20 + i * 34, 13, flowers[(i + 1) % 3]);
        using var petal = Fill(Alpha(Palette.PinkLight, 0.85f));
        for (int i = 0; i < 40; i++) c.DrawOval((float)rng.NextDouble() * w, (float)rng.NextDouble() * h, 4, 2.5f, petal);
        for (int i = 0; i < 5; i++) MotifArt.Draw(c, Motif.Heart, (float)rng.NextDouble() * w, (float)rng.NextDouble() * h * 0.5f, 8, Alpha(Palette.Pink, 0.6f));
    }
}
