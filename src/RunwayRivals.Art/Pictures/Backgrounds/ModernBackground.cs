/*
 * Paints one of three modern rooms, chosen by n: a gallery, a neon studio or a loft. Draw paints
 * the wall and what hangs on or in it first, then calls Floor, and after that adds whatever stands
 * or reflects on the floor. That order matters, because Floor fills the full width from the wall
 * line down and covers anything already there. ArtFrame and Plant are helpers that paint one
 * object at a given place, and they and Floor keep no state between calls.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures.Backgrounds;

/// <summary>
/// Modern: three finished interiors — a white gallery with framed colour-block art under track lights,
/// a dark studio lit by a neon arch, and a pastel loft with tall windows over the city.
/// </summary>
internal static class ModernBackground
{
    public static void Draw(SKCanvas c, int n, float w, float h, Random rng)
    {
        // The wall line shared by all three rooms: wall details are measured to it, and Floor
        // starts from it.
        float floorY = h * 0.66f;
        var accents = new[] { Palette.C(0xFF4081), Palette.C(0x00BCD4), Palette.C(0xFFC400), Palette.C(0x7C4DFF), Palette.C(0xFF7043) };
        // Any value other than 1 and 2, including 0 and negatives, falls through to the loft, so
        // no n is rejected.
        switch (n)
        {
            case 1:
            {
                // gallery: warm white wall panels, framed art, track lights with their cones
                BackgroundArt.Sky(c, w, h, Palette.C(0xFAFAFA), Palette.C(0xE6E9EE));
                using var seam = Stroke(Alpha(Palette.C(0x90A4AE), 0.35f), 2);
                // Seams fall at 0.2, 0.5 and 0.8 of w, the same positions as the lamps below, so a
                // change to one spacing should be made to both.
                for (float x = w * 0.2f; x < w; x += w * 0.3f) c.DrawLine(x, 0, x, floorY, seam);
                using var rail = Fill(Palette.C(0x37474F));
                c.DrawRect(0, h * 0.05f, w, 6, rail);
                for (int i = 0; i < 3; i++)
                {
                    float lx = w * (0.2f + i * 0.3f);
                    using var cone = new SKPath();
                    // The beam widens from 12 at the lamp to 0.32 of w at the floor, and its alpha
                    // falls to 0 there, so it has no visible lower edge.
                    cone.MoveTo(lx - 6, h * 0.07f); cone.LineTo(lx + 6, h * 0.07f); cone.LineTo(lx + w * 0.16f, floorY); cone.LineTo(lx - w * 0.16f, floorY); cone.Close();
                    using var cf = Vertical(Alpha(new SKColor(255, 244, 214), 0.55f), Alpha(new SKColor(255, 244, 214), 0), h * 0.07f, floorY);
                    c.DrawPath(cone, cf);
                    using var lamp = Fill(Palette.C(0x263238));
                    // The lamp is drawn after its cone and reaches down to 0.085 of h, which hides
                    // the cone's blunt top at 0.07.
                    c.DrawRoundRect(new SKRect(lx - 9, h * 0.05f, lx + 9, h * 0.085f), 4, 4, lamp);
                }
                // The three frames hang roughly under the lamps at 0.2, 0.8 and 0.5 of w. The last
                // argument differs for each, so no two pictures look alike.
                ArtFrame(c, new SKRect(w * 0.07f, h * 0.17f, w * 0.33f, h * 0.38f), accents, 0);
                ArtFrame(c, new SKRect(w * 0.67f, h * 0.14f, w * 0.94f, h * 0.44f), accents, 1);
                ArtFrame(c, new SKRect(w * 0.39f, h * 0.2f, w * 0.61f, h * 0.33f), accents, 2);
                Floor(c, w, h, floorY, Palette.C(0xD7CCC8), Palette.C(0xBCAAA4), 0.18f);
                // a low bench and a plant
                using var bench = Vertical(Palette.C(0x455A64), Palette.C(0x263238), floorY + 8, floorY + 40);
                c.DrawRoundRect(new SKRect(w * 0.06f, floorY + 6, w * 0.3f, floorY + 24), 6, 6, bench);
                // The legs start 4 above the underside of the seat, so no gap shows between them.
                c.DrawRect(w * 0.08f, floorY + 20, 6, 30, bench);
                c.DrawRect(w * 0.27f, floorY + 20, 6, 30, bench);
                Plant(c, w * 0.88f, floorY + 40, 60);
                break;
            }
            case 2:
            {
                // studio: dark wall, a neon arch with its glow, light strips, a glossy floor that mirrors them
                BackgroundArt.Sky(c, w, h, Palette.C(0x15121F), Palette.C(0x2B2340));
                using var panel = Stroke(Alpha(SKColors.White, 0.05f), 2);
                for (float x = 0; x < w; x += 60) c.DrawLine(x, 0, x, floorY, panel);
                var arch = new SKRect(w * 0.16f, h * 0.1f, w * 0.84f, floorY + 40);
                using var archPath = new SKPath();
                archPath.MoveTo(arch.Left, floorY);
                // The line stops where the half circle begins, at the radius below the top. The
                // legs run downwards only while h * 0.1 + w * 0.34 is less than floorY, which
                // means w below about 1.65 times h.
                archPath.LineTo(arch.Left, arch.Top + arch.Width / 2);
                // From 180 degrees, a sweep of 180 goes over the top to the right side. The path
                // is left open on purpose of the stroke: filling closes it implicitly, while the
                // neon draws no line along the floor.
                archPath.ArcTo(new SKRect(arch.Left, arch.Top, arch.Right, arch.Top + arch.Width), 180, 180, false);
                archPath.LineTo(arch.Right, floorY);
                using var inside = Vertical(Palette.C(0x3A1F5C), Palette.C(0x6A1B9A), arch.Top, floorY);
                c.DrawPath(archPath, inside);
                // Two passes over the same path make the tube: a wide, half-transparent, blurred
                // one for the glow, then a narrow, opaque one for the bright core. A blur of 0
                // means no mask filter is set.
                foreach (var (col, width, blur) in new[] { (Palette.C(0xFF4081), 26f, 14f), (Palette.C(0xFF80AB), 8f, 0f) })
                {
                    using var neon = new SKPaint { Color = blur > 0 ? col.WithAlpha(150) : col, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
                    if (blur > 0) neon.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
                    c.DrawPath(archPath, neon);
                }
                for (int i = 0; i < 2; i++)
                {
                    float x = i == 0 ? w * 0.06f : w * 0.94f;
                    using var strip = new SKPaint { Color = Palette.C(0x18FFFF).WithAlpha(160), IsAntialias = true, StrokeWidth = 10, Style = SKPaintStyle.Stroke, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
                    c.DrawLine(x, h * 0.08f, x, floorY - 10, strip);
                    using var core = Stroke(Palette.C(0xB2FFFF), 3);
                    c.DrawLine(x, h * 0.08f, x, floorY - 10, core);
                }
                for (int i = 0; i < 18; i++) Sparkle(c, w * 0.2f + (float)rng.NextDouble() * w * 0.6f, h * 0.14f + (float)rng.NextDouble() * h * 0.4f, 2 + (float)rng.NextDouble() * 4, SKColors.White);
                // Floor has to follow the neon, whose round caps and glow spill below floorY and
                // are cut off here. A shine of 0 skips the white gloss.
                Floor(c, w, h, floorY, Palette.C(0x2A2238), Palette.C(0x120E1A), 0.0f);
                // the arch and the strips mirrored in the floor
                using var reflect = Vertical(Alpha(Palette.C(0xFF4081), 0.35f), Alpha(Palette.C(0xFF4081), 0), floorY, floorY + h * 0.14f);
                // Two bands, 8 wide, lie below the arch's legs and fade out over 0.14 of h. Drawn
                // before Floor, they would be covered.
                c.DrawRect(arch.Left, floorY, 8, h * 0.14f, reflect);
                c.DrawRect(arch.Right - 8, floorY, 8, h * 0.14f, reflect);
                break;
            }
            default:
            {
                // loft: pastel wall, two tall windows with the skyline at dusk, pendant lamps
                BackgroundArt.Sky(c, w, h, Palette.C(0xFDE7EF), Palette.C(0xE8DDF7));
                foreach (var wx in new[] { w * 0.06f, w * 0.56f })
                {
                    var win = new SKRect(wx, h * 0.1f, wx + w * 0.38f, floorY - h * 0.04f);
                    using var view = Vertical(Palette.C(0xFFB3C6), Palette.C(0xB39DDB), win.Top, win.Bottom);
                    c.DrawRect(win, view);
                    c.Save();
                    // The clip trims the skyline, which starts 6 left of the glass and usually
                    // overshoots on the right. It must be undone by Restore before the mullions,
                    // whose stroke lies half outside the glass.
                    c.ClipRect(win);
                    float x = win.Left - 6;
                    int i = 0;
                    while (x < win.Right)
                    {
                        // Widths run 26, 39, 30 and heights 0.30, 0.53, 0.36 of the window for the
                        // first three buildings. Because i restarts at 0, both windows repeat the
                        // same building shapes; only the lit windows differ.
                        float bw = 26 + (i * 13 % 22), bh = win.Height * (0.3f + (i * 23 % 40) / 100f);
                        using var bf = Fill(Alpha(Palette.C(0x5E4B8B), 0.75f));
                        c.DrawRect(x, win.Bottom - bh, bw, bh, bf);
                        using var lit = Fill(new SKColor(255, 236, 179, 200));
                        for (float wy = win.Bottom - bh + 8; wy < win.Bottom - 6; wy += 14)
                            for (float lx = x + 4; lx < x + bw - 5; lx += 8)
                                if (rng.Next(3) == 0) c.DrawRect(lx, wy, 3, 5, lit);
                        x += bw + 3; i++;
                    }
                    c.Restore();
                    using var mullion = Stroke(Palette.C(0xFFFFFF), 8);
                    c.DrawRect(win, mullion);
                    c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, mullion);
                    c.DrawLine(win.Left, win.Top + win.Height * 0.42f, win.Right, win.Top + win.Height * 0.42f, mullion);
                    using var sill = Fill(Palette.C(0xF3E5F5));
                    c.DrawRect(win.Left - 8, win.Bottom, win.Width + 16, 10, sill);
                }
                for (int i = 0; i < 3; i++)
                {
                    float lx = w * (0.25f + i * 0.25f), ly = h * (0.1f + (i % 2) * 0.05f);
                    using var cord = Stroke(Palette.C(0x5D4B6E), 2);
                    c.DrawLine(lx, 0, lx, ly, cord);
                    using var glow = Radial(new SKPoint(lx, ly + 18), 60, new SKColor(255, 241, 200, 200), new SKColor(255, 241, 200, 0));
                    c.DrawCircle(lx, ly + 18, 60, glow);
                    // The lamps take accents 2, 3 and 4. The gradient spans 22, which is the
                    // height of the dome.
                    using var shade = Vertical(accents[(i + 2) % accents.Length], Dark(accents[(i + 2) % accents.Length], 0.3f), ly, ly + 22);
                    using var dome = new SKPath();
                    // The arc is the upper half of a 44 by 44 circle, so the dome's flat edge lies
                    // at ly + 22 and Close draws it.
                    dome.AddArc(new SKRect(lx - 22, ly, lx + 22, ly + 44), 180, 180);
                    dome.Close();
                    c.DrawPath(dome, shade);
                }
                Floor(c, w, h, floorY, Palette.C(0xF8F1FA), Palette.C(0xE1D5EA), 0.12f);
                Plant(c, w * 0.1f, floorY + 46, 70);
                break;
            }
        }
    }

    /// <summary>A framed colour-block picture with its shadow on the wall.</summary>
    private static void ArtFrame(SKCanvas c, SKRect r, SKColor[] accents, int kind)
    {
        // Works inwards: shadow, frame, white mat 6 in, picture 8 further in. With 14 gone on each
        // side, r must be more than 28 wide and high. kind must not be negative, as it feeds two
        // remainders, one of them an array index.
        using var sh = Blur(new SKColor(40, 30, 60, 70), 6);
        c.DrawRect(r.Left + 4, r.Top + 8, r.Width, r.Height, sh);
        using var frame = Fill(Palette.C(0x263238));
        c.DrawRect(r, frame);
        var inner = new SKRect(r.Left + 6, r.Top + 6, r.Right - 6, r.Bottom - 6);
        using var mat = Fill(SKColors.White);
        c.DrawRect(inner, mat);
        var art = new SKRect(inner.Left + 8, inner.Top + 8, inner.Right - 8, inner.Bottom - 8);
        c.Save();
        // Circle radii depend on the width alone, so in a picture more than about 1.6 times as
        // wide as it is high they would run over the mat without this clip.
        c.ClipRect(art);
        using var bg = Fill(Palette.C(0xFFF8E1));
        c.DrawRect(art, bg);
        for (int i = 0; i < 3; i++)
        {
            // kind shifts the colours by two: 0 uses accents 0, 1, 2; 1 uses 2, 3, 4; 2 uses 4, 0,
            // 1.
            using var f = Fill(accents[(kind * 2 + i) % accents.Length]);
            // Three passes always give one circle, one block and one triangle; kind only changes
            // which comes first and so lies underneath.
            switch ((kind + i) % 3)
            {
                case 0: c.DrawCircle(art.Left + art.Width * (0.3f + i * 0.2f), art.Top + art.Height * (0.35f + i * 0.15f), art.Width * 0.22f, f); break;
                case 1: c.DrawRect(art.Left + art.Width * 0.1f * i, art.Top + art.Height * 0.55f, art.Width * 0.5f, art.Height * 0.45f, f); break;
                default:
                    using (var tri = new SKPath())
                    {
                        tri.MoveTo(art.Right, art.Top); tri.LineTo(art.Right, art.Bottom); tri.LineTo(art.Left + art.Width * 0.4f, art.Bottom); tri.Close();
                        c.DrawPath(tri, f);
                    }
                    break;
            }
        }
        c.Restore();
    }

    /// <summary>The room's floor from the wall line down, with a skirting board and a soft shine.</summary>
    private static void Floor(SKCanvas c, float w, float h, float y, SKColor top, SKColor bottom, float shine)
    {
        using var f = Vertical(top, bottom, y, h);
        c.DrawRect(0, y, w, h - y, f);
        using var board = Fill(Dark(top, 0.25f));
        // The board starts 6 above the wall line and ends 2 below it, covering the join. The shine
        // therefore begins at y + 2.
        c.DrawRect(0, y - 6, w, 8, board);
        if (shine > 0)
        {
            using var s = Vertical(Alpha(SKColors.White, shine), Alpha(SKColors.White, 0), y, y + (h - y) * 0.5f);
            c.DrawRect(0, y + 2, w, (h - y) * 0.5f, s);
        }
        using var joint = Stroke(Alpha(Dark(bottom, 0.3f), 0.15f), 2);
        // The 13 joints are 0.08 of w apart at the wall and 0.22 at the front edge, which spreads
        // them from the centre like boards seen in perspective. The outer ones leave the canvas
        // before reaching h.
        for (int i = -6; i <= 6; i++) c.DrawLine(w / 2 + i * w * 0.08f, y, w / 2 + i * w * 0.22f, h, joint);
    }

    /// <summary>A tall potted plant standing on the floor at (x, baseY).</summary>
    private static void Plant(SKCanvas c, float x, float baseY, float size)
    {
        using var leaf = Vertical(Palette.C(0x66BB6A), Palette.C(0x2E7D32), baseY - size * 2.2f, baseY);
        for (int i = 0; i < 7; i++)
        {
            // Angles run from -150 to -30 degrees. Since y grows downwards, negative angles point
            // up, and i = 3 gives -90, the upright leaf.
            float a = (-150 + i * 20) * MathF.PI / 180;
            using var p = new SKPath();
            float tx = x + MathF.Cos(a) * size * 1.1f, ty = baseY - size * 0.8f + MathF.Sin(a) * size * 1.3f;
            p.MoveTo(x, baseY - size * 0.7f);
            // The two curves share their ends but bend 14 to either side, which gives a pointed
            // leaf. For size 60 the upright tip is 126 above baseY.
            p.QuadTo((x + tx) / 2 - 14, (baseY - size * 0.7f + ty) / 2, tx, ty);
            p.QuadTo((x + tx) / 2 + 14, (baseY - size * 0.7f + ty) / 2, x, baseY - size * 0.7f);
            c.DrawPath(p, leaf);
        }
        using var pot = Vertical(Palette.C(0xFAFAFA), Palette.C(0xCFD8DC), baseY - size * 0.75f, baseY);
        using var potPath = new SKPath();
        // The pot is drawn last and its rim is 0.05 of size above the point where the leaves meet,
        // so it hides their base.
        potPath.MoveTo(x - size * 0.4f, baseY - size * 0.75f); potPath.LineTo(x + size * 0.4f, baseY - size * 0.75f);
        potPath.LineTo(x + size * 0.3f, baseY); potPath.LineTo(x - size * 0.3f, baseY); potPath.Close();
        c.DrawPath(potPath, pot);
        using var o = Stroke(Palette.C(0xB0BEC5), 2);
        c.DrawPath(potPath, o);
    }
}
