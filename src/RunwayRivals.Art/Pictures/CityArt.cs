/*
 * Paints each city's picture in two cuts, a wide banner with its name and a round map pin, from
 * one shared scene. Banner and Pin clip the canvas to their outline, let Scene paint inside it,
 * then restore the canvas and draw the white border over the cut edge. Scene picks its colours and
 * landmarks by the city's name and lays them out from the width and height it is given, with
 * Statue as its helper for the harbour skyline. Positions are largely fractions of that size,
 * while many details are plain pixels and keep their size in both cuts.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>City pictures: the wide banner ("Countries/") and the round map picture ("MapImages/").</summary>
internal static class CityArt
{
    public static ArtImage Banner(string city) => Image(600, 320, c =>
    {
        // Inset by 8 px because the 8 px border is centred on this edge and reaches 4 px outside
        // it.
        var r = new SKRect(8, 8, 592, 312);
        c.Save(); c.ClipRoundRect(new SKRoundRect(r, 40, 40), antialias: true);
        Scene(c, city, 600, 320);
        // Fades from clear at y = 200 to 80% at the clip's bottom edge, so the white name stands
        // out from a bright scene.
        using var band = Vertical(Alpha(Palette.PurpleDeep, 0), Alpha(Palette.PurpleDeep, 0.8f), 200, 312);
        c.DrawRect(r.Left, 200, r.Width, 112, band);
        c.Restore();
        using var o = Stroke(SKColors.White, 8);
        c.DrawRoundRect(r, 40, 40, o);
        // The key has no space, so plain upper-casing would give NEWYORK.
        Label(c, city == "NewYork" ? "NEW YORK" : city.ToUpperInvariant(), 300, 290, 58, SKColors.White, Palette.PurpleDeep, 10);
    });

    public static ArtImage Pin(string city) => Image(260, 260, c =>
    {
        // The shadow is 4 px lower and 4 px wider than the picture, so it shows mainly beneath it.
        using var sh = Blur(new SKColor(60, 20, 80, 90), 5);
        c.DrawCircle(130, 134, 120, sh);
        using var clip = new SKPath();
        clip.AddCircle(130, 130, 116);
        c.Save(); c.ClipPath(clip, antialias: true);
        // The scene is laid out 340 wide and shifted 40 left, which puts its middle (170) on the
        // circle's centre (130); scene x from 54 to 286 shows. The inner Save and Restore undo the
        // shift, the outer pair the clip.
        c.Save(); c.Translate(-40, 0); Scene(c, city, 340, 260); c.Restore();
        c.Restore();
        using var o = Stroke(SKColors.White, 10);
        // The ring covers radii 111 to 121 and so hides the clip's edge at 116.
        c.DrawCircle(130, 130, 116, o);
    });

    /// <summary>
    /// Works back to front, so the order of drawing is the depth. It does not clip, which is left
    /// to the caller. Names must match exactly, case included; a name without its own case gets the
    /// default skyline.
    /// </summary>
    private static void Scene(SKCanvas c, string city, float w, float h)
    {
        var (top, bottom) = city switch
        {
            "London" => (Palette.C(0x90A4CE), Palette.C(0xE3E9F5)),
            "Brazil" => (Palette.C(0x4FC3F7), Palette.C(0xFFF59D)),
            "Italy" => (Palette.C(0xFFB74D), Palette.C(0xFFF3E0)),
            _ => (Palette.C(0x7E57C2), Palette.C(0xFFAB91)),
        };
        using var sky = Vertical(top, bottom, 0, h);
        c.DrawRect(0, 0, w, h, sky);
        using var ground = Fill(city == "Brazil" ? Palette.C(0x66BB6A) : Palette.C(0x9FA8C8));
        // The line the landmarks stand on: 262.4 in the 320 px banner, 213.2 in the 260 px pin.
        float gy = h * 0.82f;
        switch (city)
        {
            case "London":
            {
                using var stone = Vertical(Palette.C(0xE6C58A), Palette.C(0xB08850), 0, h);
                float x = w * 0.62f;
                c.DrawRect(x - 26, h * 0.22f, 52, gy - h * 0.22f, stone);
                using var roof = new SKPath();
                // The eaves lie 0.02 h below the tower's top and 4 px beyond its sides, so no sky
                // shows between them.
                roof.MoveTo(x - 30, h * 0.24f); roof.LineTo(x, h * 0.04f); roof.LineTo(x + 30, h * 0.24f); roof.Close();
                using var rf = Fill(Palette.C(0x4E5B7A));
                c.DrawPath(roof, rf);
                using var clock = Fill(SKColors.White);
                c.DrawCircle(x, h * 0.32f, 18, clock);
                using var hand = Stroke(Palette.Ink, 3);
                c.DrawLine(x, h * 0.32f, x, h * 0.32f - 12, hand); c.DrawLine(x, h * 0.32f, x + 9, h * 0.32f, hand);
                using var bus = Vertical(Palette.C(0xF44336), Palette.C(0xB71C1C), gy - 70, gy);
                c.DrawRoundRect(w * 0.08f, gy - 70, w * 0.34f, 66, 10, 10, bus);
                using var win = Fill(Alpha(SKColors.White, 0.85f));
                for (int i = 0; i < 4; i++) { c.DrawRect(w * 0.1f + i * w * 0.08f, gy - 62, w * 0.06f, 16, win); c.DrawRect(w * 0.1f + i * w * 0.08f, gy - 36, w * 0.06f, 14, win); }
                using var wheel = Fill(Palette.Ink);
                // Centred on the ground line; the ground painted last covers their lower halves.
                c.DrawCircle(w * 0.14f, gy, 10, wheel); c.DrawCircle(w * 0.36f, gy, 10, wheel);
                break;
            }
            case "Brazil":
            {
                using var hill = Fill(Palette.C(0x2E7D32));
                using var p = new SKPath();
                // A quadratic curve rises only halfway to its control point, so this hill peaks at
                // (0.82 + 0.1) / 2 = 0.46 h and the next one at 0.585 h.
                p.MoveTo(w * 0.35f, gy); p.QuadTo(w * 0.5f, h * 0.1f, w * 0.7f, gy); p.Close();
                c.DrawPath(p, hill);
                using var p2 = new SKPath();
                p2.MoveTo(w * 0.6f, gy); p2.QuadTo(w * 0.78f, h * 0.35f, w, gy); p2.Close();
                c.DrawPath(p2, hill);
                using var sea = Fill(Palette.C(0x26C6DA));
                c.DrawRect(0, gy - 6, w, h - gy + 6, sea);
                MotifArt.Draw(c, Motif.Sun, w * 0.16f, h * 0.2f, 34, default);
                for (int i = 0; i < 3; i++) MotifArt.Draw(c, Motif.Leaf, w * 0.1f + i * 26, gy - 10, 18, default);
                break;
            }
            case "Italy":
            {
                using var tower = Vertical(SKColors.White, Palette.C(0xE0D6C8), 0, h);
                c.Save();
                // Turning about the foot at ground level tilts the tower to the right without
                // lifting it off its spot.
                c.RotateDegrees(6, w * 0.6f, gy);
                for (int i = 0; i < 6; i++)
                {
                    // Storeys are stacked upwards, 0.11 h each with a 3 px gap; six of them bring
                    // the top to 0.82 - 0.66 = 0.16 h.
                    float y = gy - (i + 1) * h * 0.11f;
                    c.DrawRect(w * 0.6f - 34, y, 68, h * 0.11f - 3, tower);
                    using var arch = Stroke(Palette.C(0xBCAAA4), 2);
                    for (int k = 0; k < 4; k++) c.DrawArc(new SKRect(w * 0.6f - 30 + k * 16, y + 4, w * 0.6f - 18 + k * 16, y + 24), 180, 180, false, arch);
                }
                c.Restore();
                using var cypress = Fill(Palette.C(0x33691E));
                c.DrawOval(w * 0.2f, gy - 50, 14, 50, cypress);
                c.DrawOval(w * 0.88f, gy - 40, 12, 40, cypress);
                break;
            }
            default:
            {
                // far towers in haze, a spire, the near skyline, and the statue on her pedestal in front
                float x = -6;
                int i = 0;
                using var far = Fill(Alpha(Palette.C(0xB39DDB), 0.7f));
                while (x < w)
                {
                    // Remainders stand in for chance, so the skyline is uneven yet the same on
                    // each drawing: widths run 22, 39, 36 px and heights 0.35, 0.64, 0.58 h for
                    // the first three.
                    float bw = 22 + (i * 17 % 20), bh = h * (0.35f + (i * 29 % 35) / 100f);
                    c.DrawRect(x, gy - bh, bw, bh, far);
                    x += bw + 2; i++;
                }
                float spire = w * 0.64f;
                using var spireFill = Vertical(Palette.C(0x7E6BB0), Palette.C(0x4A3B7A), h * 0.08f, gy);
                // Three blocks, each narrower than the one below and overlapping it by 0.01 h,
                // share one gradient so they read as a single tower.
                c.DrawRect(spire - 18, h * 0.3f, 36, gy - h * 0.3f, spireFill);
                c.DrawRect(spire - 10, h * 0.18f, 20, h * 0.13f, spireFill);
                c.DrawRect(spire - 3, h * 0.06f, 6, h * 0.13f, spireFill);
                x = w * 0.42f; i = 0;
                while (x < w)
                {
                    // Keeps a building from starting within 30 px of the spire's middle. In the
                    // banner the spire is at 384 and starts fall at 252, 283, 337 and 388; the
                    // last is moved on to 428. The counter is left alone, so the sequence of sizes
                    // has no gap.
                    if (Math.Abs(x - spire) < 30) { x += 40; continue; }
                    float bw = 28 + (i * 23 % 26), bh = h * (0.22f + (i * 37 % 30) / 100f);
                    using var f = Vertical(Palette.C(0x5C4A8C), Palette.C(0x2E2250), gy - bh, gy);
                    c.DrawRect(x, gy - bh, bw, bh, f);
                    using var win = Fill(new SKColor(255, 230, 140, 210));
                    for (float wy = gy - bh + 8; wy < gy - 8; wy += 14)
                        for (float wx = x + 5; wx < x + bw - 6; wx += 10) c.DrawRect(wx, wy, 4, 7, win);
                    x += bw + 3; i++;
                }
                using var water = Vertical(Palette.C(0x7FA7D9), Palette.C(0x5C7FB8), gy - 4, h);
                // Painted after the towers so that it covers their feet by 4 px.
                c.DrawRect(0, gy - 4, w, h - gy + 4, water);
                Statue(c, w * 0.3f, gy, h * 0.66f);
                break;
            }
        }
        // Comes last to cover whatever hangs below the ground line. The exact name NewYork is left
        // out because its water fills that space.
        if (city != "NewYork") c.DrawRect(0, gy, w, h - gy, ground);
    }

    /// <summary>The statue of the harbour: pedestal, draped robe, the spiked crown and the raised torch.</summary>
    private static void Statue(SKCanvas c, float x, float baseY, float height)
    {
        // One hundredth of the height, measured up from the base: pedestal to 30, robe to 74, head
        // at 78, flame at 95. The two outline widths stay in pixels, the arm and rays scale.
        float u = height / 100f;
        using var stone = Vertical(Palette.C(0xD7CCC8), Palette.C(0xA1887F), baseY - 30 * u, baseY);
        using var ped = new SKPath();
        ped.MoveTo(x - 16 * u, baseY); ped.LineTo(x - 11 * u, baseY - 30 * u); ped.LineTo(x + 11 * u, baseY - 30 * u); ped.LineTo(x + 16 * u, baseY); ped.Close();
        c.DrawPath(ped, stone);
        using var copper = Vertical(Palette.C(0xA8EBD3), Palette.C(0x3FA88A), baseY - height, baseY - 30 * u);
        using var line = Stroke(Palette.C(0x2E7D6A), 1.6f);
        using var robe = new SKPath();
        robe.MoveTo(x - 9 * u, baseY - 30 * u);
        robe.CubicTo(x - 9 * u, baseY - 50 * u, x - 7 * u, baseY - 66 * u, x - 5 * u, baseY - 74 * u);
        robe.LineTo(x + 5 * u, baseY - 74 * u);
        robe.CubicTo(x + 7 * u, baseY - 62 * u, x + 10 * u, baseY - 48 * u, x + 9 * u, baseY - 30 * u);
        robe.Close();
        c.DrawPath(robe, copper);
        c.DrawPath(robe, line);
        using var folds = Stroke(Alpha(Palette.C(0x2E7D6A), 0.6f), 1.2f);
        for (int k = -1; k <= 1; k++) c.DrawLine(x + k * 3 * u, baseY - 70 * u, x + k * 5 * u, baseY - 32 * u, folds);
        // raised arm and torch
        using var arm = Stroke(Palette.C(0x6CCFB0), 3.4f * u);
        c.DrawLine(x + 4 * u, baseY - 72 * u, x + 9 * u, baseY - 90 * u, arm);
        using var glow = Radial(new SKPoint(x + 9.5f * u, baseY - 95 * u), 9 * u, new SKColor(255, 236, 150, 230), new SKColor(255, 200, 80, 0));
        c.DrawCircle(x + 9.5f * u, baseY - 95 * u, 9 * u, glow);
        using var flame = Fill(Palette.Gold);
        c.DrawOval(x + 9.5f * u, baseY - 95 * u, 2.2f * u, 3.4f * u, flame);
        // tablet in the other arm, the head and the crown's rays
        using var tablet = Fill(Palette.C(0x5CC8A8));
        c.DrawRect(x - 9 * u, baseY - 66 * u, 4 * u, 9 * u, tablet);
        c.DrawCircle(x, baseY - 78 * u, 3.6f * u, copper);
        using var ray = Stroke(Palette.C(0x5CC8A8), 1.4f * u);
        for (int k = -2; k <= 2; k++)
        {
            // Angles run clockwise from the right, so -90 is straight up; the five rays fan from
            // -146 to -34 degrees, starting at the head's rim.
            float a = (-90 + k * 28) * MathF.PI / 180;
            c.DrawLine(x + MathF.Cos(a) * 3.6f * u, baseY - 78 * u + MathF.Sin(a) * 3.6f * u, x + MathF.Cos(a) * 7.5f * u, baseY - 78 * u + MathF.Sin(a) * 7.5f * u, ray);
        }
    }
}
