/*
 * Paints one treasure chest in two states on a 400 x 360 canvas, from shapes placed by a few
 * shared edge constants. Closed and Open both go through Draw, which paints from back to front, so
 * the order of its calls decides what hides what. Box, the two lids and the hinges build on Planks
 * for wood and GoldPath for metal. Nothing is kept between calls; paints and paths are disposed
 * when their scope ends.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>
/// The reward chest of the battle's pay-out (400 x 360): a planked box with gold bands, corner caps and a
/// lock plate under a domed lid; opened, the lid stands back on its two hinges and the inside glows.
/// </summary>
internal static class RewardChestArt
{
    /// <summary>
    /// The box is centred on x = 200, the middle of the canvas: (62 + 338) / 2. The lock, glow,
    /// gems and rays use 200 or numbers near it as literals, so moving L or R alone leaves them
    /// behind.
    /// </summary>
    private const float L = 62, R = 338, RimY = 200, BottomY = 318, LidTop = 96;
    private static readonly SKColor Wood = Palette.C(0xB8652E), WoodDark = Palette.C(0x6B3414), Ink = Palette.C(0x4A230C);

    public static ArtImage Closed() => Image(400, 360, c => Draw(c, open: false));

    public static ArtImage Open() => Image(400, 360, c => Draw(c, open: true));

    private static void Draw(SKCanvas c, bool open)
    {
        using var shadow = Blur(new SKColor(40, 10, 40, 110), 10);
        c.DrawOval(200, BottomY + 14, 160, 18, shadow);
        // The open lid comes before the box, so the box covers the lower part of the lid's trim
        // and the start of the rays. The closed lid comes after, because it sits over the box's
        // top edge.
        if (open) OpenLid(c);
        Box(c, open);
        if (!open) ClosedLid(c);
        Hinges(c, open);
    }

    private static void Box(SKCanvas c, bool open)
    {
        var body = new SKRect(L, RimY, R, BottomY);
        if (open)
        {
            // the inside seen over the front rim, lit from within
            var inside = new SKRect(L + 6, RimY - 26, R - 6, RimY + 4);
            using var dark = Vertical(Palette.C(0x3A1A08), Palette.C(0x5A2E10), inside.Top, inside.Bottom);
            c.DrawRoundRect(inside, 10, 10, dark);
            using var glow = Blur(new SKColor(255, 236, 150, 230), 22);
            c.DrawOval(200, RimY - 14, 120, 34, glow);
            // The gems go in before the planks and the rim band, which cover whatever reaches
            // below y = 198, so they seem to lie inside the box.
            IconArt.GemIcon(c, 160, RimY - 18, 24);
            IconArt.GemIcon(c, 238, RimY - 22, 20);
            IconArt.GemIcon(c, 200, RimY - 10, 16);
        }
        Planks(c, body, 10);
        Band(c, new SKRect(L - 4, RimY - 2, R + 4, RimY + 18));
        Band(c, new SKRect(L - 4, BottomY - 18, R + 4, BottomY + 2));
        foreach (float x in new[] { L + 34f, R - 34f }) Band(c, new SKRect(x - 10, RimY, x + 10, BottomY));
        Corner(c, L, BottomY, 1); Corner(c, R, BottomY, -1);
        LockPlate(c, 200, RimY + 4);
    }

    private static void ClosedLid(SKCanvas c)
    {
        using var lid = new SKPath();
        lid.MoveTo(L, RimY); lid.LineTo(L, LidTop + 40);
        lid.CubicTo(L, LidTop - 6, R, LidTop - 6, R, LidTop + 40);
        lid.LineTo(R, RimY); lid.Close();
        // The planks are a plain rectangle cut to the dome by the clip. It starts at y = 86, above
        // the dome's peak near 101, so no gap shows. The outline waits for Restore, since the clip
        // would cut off its outer half.
        c.Save(); c.ClipPath(lid, antialias: true);
        Planks(c, new SKRect(L, LidTop - 10, R, RimY), 0);
        c.Restore();
        using var o = Stroke(Ink, 5);
        c.DrawPath(lid, o);
        // the lid's front band and its two straps over the dome
        Band(c, new SKRect(L - 4, RimY - 22, R + 4, RimY - 2));
        foreach (float x in new[] { L + 34f, R - 34f })
        {
            using var strap = new SKPath();
            strap.MoveTo(x - 10, RimY - 20); strap.LineTo(x - 10, LidTop + 22);
            strap.QuadTo(x, LidTop + 12, x + 10, LidTop + 20); strap.LineTo(x + 10, RimY - 20); strap.Close();
            GoldPath(c, strap);
        }
    }

    private static void OpenLid(SKCanvas c)
    {
        // the lid thrown back: its inside faces the viewer, its back edge on the hinges at the rim
        using var lid = new SKPath();
        float hy = RimY - 26;
        lid.MoveTo(L + 4, hy); lid.LineTo(L - 8, 44);
        lid.QuadTo(200, 14, R + 8, 44); lid.LineTo(R - 4, hy); lid.Close();
        using var f = Vertical(Palette.C(0x7A3A16), Palette.C(0x4A2008), 20, hy);
        c.DrawPath(lid, f);
        c.Save(); c.ClipPath(lid, antialias: true);
        using var seam = Stroke(Alpha(Ink, 0.5f), 3);
        // Seams fall at y = 76, 108 and 140. They start and end outside the lid and rely on the
        // clip to trim them.
        for (int i = 1; i < 4; i++) c.DrawLine(L - 10, 44 + i * 32, R + 10, 44 + i * 32, seam);
        using var light = Vertical(Alpha(new SKColor(255, 230, 140), 0), Alpha(new SKColor(255, 230, 140), 0.55f), 40, hy);
        c.DrawRect(L - 10, 20, R - L + 20, hy - 20, light);
        c.Restore();
        using var trim = Stroke(Palette.Gold, 12);
        c.DrawPath(lid, trim);
        using var o = Stroke(Ink, 4);
        c.DrawPath(lid, o);
        // rays rising from the open box, behind the lid's rim
        using var ray = Fill(Alpha(new SKColor(255, 244, 190), 0.45f));
        for (int i = 0; i < 7; i++)
        {
            // The angles run from -150 to -30 degrees in steps of 20. As y grows downwards,
            // negative angles point up, and i = 3 gives -90, straight up. Each translucent ray is
            // 0.12 radians wide and lies over the lid painted before it.
            float a = (-150 + i * 20) * MathF.PI / 180, b = a + 0.12f;
            using var p = new SKPath();
            p.MoveTo(200, RimY - 14);
            p.LineTo(200 + MathF.Cos(a) * 220, RimY - 14 + MathF.Sin(a) * 220);
            p.LineTo(200 + MathF.Cos(b) * 220, RimY - 14 + MathF.Sin(b) * 220);
            p.Close();
            c.DrawPath(p, ray);
        }
        Sparkle(c, 120, 70, 14, SKColors.White);
        Sparkle(c, 290, 96, 10, SKColors.White);
    }

    private static void Hinges(SKCanvas c, bool open)
    {
        // Closed, the knuckles sit at y = 180, where the lid's straps end; open, at y = 170,
        // beside the lid's lower edge at 174.
        float y = open ? RimY - 30 : RimY - 20;
        foreach (float x in new[] { L + 34f, R - 34f })
        {
            var knuckle = new SKRect(x - 16, y - 6, x + 16, y + 8);
            using var p = new SKPath();
            p.AddRoundRect(knuckle, 6, 6);
            GoldPath(c, p);
        }
    }

    /// <summary>
    /// A shadeTop of 10 lays a shadow 30 pixels deep that fades out below the top edge, and 0
    /// leaves it out. The outline follows the rectangle, so a caller wanting another shape must
    /// clip first.
    /// </summary>
    private static void Planks(SKCanvas c, SKRect r, float shadeTop)
    {
        using var f = Vertical(Light(Wood, 0.18f), Dark(Wood, 0.25f), r.Top, r.Bottom);
        c.DrawRect(r, f);
        using var seam = Stroke(Alpha(WoodDark, 0.7f), 3);
        // For the box this gives seams at 230, 260 and 290; the next, 320, is past the limit of
        // 312, which also keeps seams off the bottom outline.
        for (float y = r.Top + 30; y < r.Bottom - 6; y += 30) c.DrawLine(r.Left, y, r.Right, y, seam);
        using var grain = Stroke(Alpha(WoodDark, 0.25f), 1.5f);
        for (float y = r.Top + 12; y < r.Bottom; y += 30) c.DrawLine(r.Left + 40, y, r.Left + 120, y + 2, grain);
        if (shadeTop > 0)
        {
            using var sh = Vertical(Alpha(Ink, 0.35f), Alpha(Ink, 0), r.Top, r.Top + shadeTop * 3);
            c.DrawRect(r.Left, r.Top, r.Width, shadeTop * 3, sh);
        }
        using var o = Stroke(Ink, 5);
        c.DrawRect(r, o);
    }

    private static void Band(SKCanvas c, SKRect r)
    {
        using var p = new SKPath();
        p.AddRoundRect(r, 4, 4);
        GoldPath(c, p);
    }

    /// <summary>
    /// The gradient spans the path's own bounds, so a thin band and a tall strap both run from
    /// light to dark. Bounds include curve control points, so on the lock plate the gradient ends
    /// 10 pixels below the visible tip.
    /// </summary>
    private static void GoldPath(SKCanvas c, SKPath p)
    {
        var b = p.Bounds;
        using var f = Vertical(Palette.C(0xFFF2A8), Palette.GoldDeep, b.Top, b.Bottom);
        c.DrawPath(p, f);
        using var o = Stroke(Palette.C(0x8A5208), 3);
        c.DrawPath(p, o);
    }

    /// <summary>
    /// dir mirrors the cap: 1 for the left corner, -1 for the right. The cap reaches 4 pixels
    /// outside the box and 40 inwards.
    /// </summary>
    private static void Corner(SKCanvas c, float x, float y, int dir)
    {
        using var p = new SKPath();
        p.MoveTo(x - dir * 4, y + 2); p.LineTo(x + dir * 40, y + 2); p.LineTo(x - dir * 4, y - 40); p.Close();
        GoldPath(c, p);
        using var rivet = Fill(Palette.C(0xFFF8D0));
        c.DrawCircle(x + dir * 8, y - 8, 3.5f, rivet);
    }

    private static void LockPlate(SKCanvas c, float x, float top)
    {
        using var p = new SKPath();
        p.MoveTo(x - 26, top); p.LineTo(x + 26, top); p.LineTo(x + 26, top + 46);
        p.QuadTo(x, top + 66, x - 26, top + 46); p.Close();
        GoldPath(c, p);
        using var hole = Fill(Ink);
        c.DrawCircle(x, top + 22, 7, hole);
        c.DrawRect(x - 3, top + 24, 6, 16, hole);
    }
}
