/*
 * Paints an evening scene in layers: sky, stars, then a city skyline for odd n or a ballroom for
 * even n, and last a light beam with gold sparkles over everything. The sky colours are picked by
 * n separately from the scene, and all random placement draws on the one rng in paint order.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures.Backgrounds;

/// <summary>Evening: a lit skyline or a ballroom under a starry sky and a spotlight.</summary>
internal static class EveningBackground
{
    public static void Draw(SKCanvas c, int n, float w, float h, Random rng)
    {
        var skies = new[] { (Palette.C(0x1A0B3D), Palette.C(0x6A1B9A)), (Palette.C(0x0D1B4A), Palette.C(0x3949AB)), (Palette.C(0x3E0A2A), Palette.C(0xAD1457)), (Palette.C(0x101030), Palette.C(0x4A148C)), (Palette.C(0x1B0A1F), Palette.C(0x880E4F)) };
        // Five palettes repeat, so n = 6 uses the first again. n should start at 1, as n = 0 would
        // give index -1.
        var (t, b) = skies[(n - 1) % skies.Length];
        BackgroundArt.Sky(c, w, h, t, b);
        using var star = Fill(Alpha(SKColors.White, 0.8f));
        for (int i = 0; i < 60; i++) c.DrawCircle((float)rng.NextDouble() * w, (float)rng.NextDouble() * h * 0.5f, 0.8f + (float)rng.NextDouble() * 1.6f, star);
        if (n % 2 == 1)
        {
            // skyline with lit windows
            float x = -10;
            int i = 0;
            while (x < w)
            {
                // The remainders vary the buildings without using rng: widths run 50, 79, 68 and
                // heights 0.25, 0.42, 0.29 of h for the first three. Width is never below 50, so x
                // always advances and the loop ends.
                float bw = 50 + (i * 29 % 40), bh = h * (0.25f + (i * 17 % 30) / 100f);
                using var f = Fill(Palette.C(0x1A1035));
                c.DrawRect(x, h * 0.72f - bh, bw, bh, f);
                using var win = Fill(new SKColor(255, 220, 120, 200));
                for (float wy = h * 0.72f - bh + 10; wy < h * 0.7f; wy += 18)
                    for (float wx = x + 6; wx < x + bw - 8; wx += 12)
                        if (rng.Next(3) > 0) c.DrawRect(wx, wy, 6, 9, win);
                x += bw + 2; i++;
            }
        }
        else
        {
            // ballroom curtains and chandelier
            var curtain = n == 2 ? Palette.C(0xB71C1C) : Palette.C(0x6A1B9A);
            foreach (var sd in new[] { 0f, 1f })
            {
                using var p = new SKPath();
                float x0 = sd * w;
                p.MoveTo(x0, 0); p.LineTo(x0 + (sd == 0 ? w * 0.3f : -w * 0.3f), 0);
                p.QuadTo(x0 + (sd == 0 ? w * 0.12f : -w * 0.12f), h * 0.4f, x0 + (sd == 0 ? w * 0.2f : -w * 0.2f), h * 0.8f);
                p.LineTo(x0, h * 0.8f); p.Close();
                // The gradient runs from the canvas edge to the middle, so the right curtain is
                // shaded as a mirror of the left.
                using var f = Horizontal(Dark(curtain, 0.2f), Light(curtain, 0.2f), sd * w, w * 0.5f);
                c.DrawPath(p, f);
            }
            using var chain = Stroke(Palette.Gold, 3);
            c.DrawLine(w / 2, 0, w / 2, h * 0.12f, chain);
            for (int i = 0; i < 7; i++)
            {
                float x = w / 2 + (i - 3) * 26;
                using var glow = Radial(new SKPoint(x, h * 0.16f), 20, new SKColor(255, 240, 180), new SKColor(255, 220, 120, 0));
                c.DrawCircle(x, h * 0.16f - Math.Abs(i - 3) * 6, 20, glow);
                // Each step away from the middle lifts the gem by 6, so the outer two hang 18
                // higher than the centre one.
                Gem(c, x, h * 0.19f - Math.Abs(i - 3) * 6, 6, SKColors.White);
            }
        }
        // spotlight
        using var beam = new SKPath();
        beam.MoveTo(w * 0.45f, 0); beam.LineTo(w * 0.55f, 0); beam.LineTo(w * 0.8f, h); beam.LineTo(w * 0.2f, h); beam.Close();
        using var bf = Vertical(Alpha(SKColors.White, 0.25f), Alpha(SKColors.White, 0.02f), 0, h);
        c.DrawPath(beam, bf);
        for (int i = 0; i < 12; i++) Sparkle(c, (float)rng.NextDouble() * w, (float)rng.NextDouble() * h * 0.7f, 3 + (float)rng.NextDouble() * 6, Palette.Gold);
    }
}
