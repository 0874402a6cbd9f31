using SkiaSharp;
using static RunwayRivals.Art.SkiaKit;

namespace RunwayRivals.Art;

/// <summary>Hair ("Hair/..."): a back mass cut around face, neck and chest, and a front with the fringe.</summary>
internal static class HairArt
{
    private const float Cx = BodyShape.Cx;
    public static SKRectI Work => new(80, 20, 560, 900);

    private enum Style { Shoulder, LongStraight, Bob, Ponytail, Bun, Pigtails, Wavy, Curly, Pixie, SideSweep, Braids, TwinBuns, Updo, Afro, HalfUp, LongBangs }
    private enum Fringe { Straight, Side, Middle, Back, Curly }

    private static readonly (Style style, Fringe fringe, int colour)[] Looks =
    {
        (Style.Shoulder, Fringe.Middle, 0),
        (Style.LongStraight, Fringe.Straight, 1), (Style.Bob, Fringe.Straight, 2), (Style.Ponytail, Fringe.Back, 3),
        (Style.Bun, Fringe.Side, 4), (Style.Pigtails, Fringe.Straight, 5), (Style.Wavy, Fringe.Middle, 6),
        (Style.Curly, Fringe.Curly, 7), (Style.Pixie, Fringe.Side, 8), (Style.SideSweep, Fringe.Side, 9),
        (Style.Braids, Fringe.Middle, 10), (Style.TwinBuns, Fringe.Straight, 11), (Style.Updo, Fringe.Back, 12),
        (Style.Afro, Fringe.Curly, 13), (Style.HalfUp, Fringe.Middle, 14), (Style.LongBangs, Fringe.Straight, 15),
    };

    public static void Paint(SKCanvas c, int n, bool premium)
    {
        var (style, fringe, ci) = Looks[Math.Clamp(n, 0, Looks.Length - 1)];
        var col = Palette.HairColours[ci % Palette.HairColours.Length];
        var line = Dark(col, 0.45f);
        using var outline = Stroke(line, 3f);

        using var back = Back(style);
        using var hole = BodyShape.HairHole();
        c.Save();
        c.ClipPath(hole, SKClipOperation.Difference, true);
        if (back != null)
        {
            FillHair(c, back, col);
            Strands(c, back, col);
            c.DrawPath(back, outline);
        }
        c.Restore();

        using var front = Front(style, fringe);
        FillHair(c, front, col);
        Strands(c, front, col);
        Shine(c, front);
        c.DrawPath(front, outline);

        Extras(c, style, col, outline);
        if (premium)
        {
            using var clip = SkiaKit.Star(262, 170, 16, 7);
            using var g = Vertical(Light(Palette.Gold, 0.5f), Palette.GoldDeep, 154, 186);
            c.DrawPath(clip, g);
            using var o = Stroke(Palette.GoldDeep, 2);
            c.DrawPath(clip, o);
            Sparkle(c, 290, 150, 9, SKColors.White);
            Sparkle(c, 380, 200, 7, Palette.Gold);
            Sparkle(c, 236, 330, 6, SKColors.White);
        }
    }

    private static void FillHair(SKCanvas c, SKPath p, SKColor col)
    {
        var b = p.Bounds;
        using var f = Vertical(Light(col, 0.18f), Dark(col, 0.12f), b.Top, Math.Max(b.Top + 200, b.Bottom));
        c.DrawPath(p, f);
    }

    private static void Strands(SKCanvas c, SKPath area, SKColor col)
    {
        var b = area.Bounds;
        c.Save();
        c.ClipPath(area, antialias: true);
        using var s = Stroke(Alpha(Dark(col, 0.4f), 0.45f), 2.2f);
        for (float x = b.Left + 10; x < b.Right; x += 18)
        {
            using var p = new SKPath();
            float bend = (x - Cx) * 0.18f;
            p.MoveTo(Cx + (x - Cx) * 0.3f, b.Top + 6);
            p.QuadTo(x - bend, b.Top + (b.Height) * 0.35f, x, b.Bottom);
            c.DrawPath(p, s);
        }
        c.Restore();
    }

    private static void Shine(SKCanvas c, SKPath front)
    {
        c.Save();
        c.ClipPath(front, antialias: true);
        using var sh = Stroke(Alpha(SKColors.White, 0.35f), 10);
        c.DrawArc(new SKRect(Cx - 86, 128, Cx + 86, 300), 205, 60, false, sh);
        using var sh2 = Stroke(Alpha(SKColors.White, 0.2f), 6);
        c.DrawArc(new SKRect(Cx - 70, 140, Cx + 90, 290), 290, 35, false, sh2);
        c.Restore();
    }

    private static SKPath? Back(Style s)
    {
        float bottom = s switch
        {
            Style.LongStraight or Style.LongBangs => 700, Style.Wavy => 660, Style.Shoulder or Style.HalfUp => 470,
            Style.SideSweep => 560, Style.Bob => 370, Style.Curly => 520, Style.Afro => 390, Style.Braids => 420,
            _ => 0,
        };
        var p = new SKPath();
        if (bottom > 0)
        {
            float w = s == Style.Afro ? 170 : s == Style.Curly ? 140 : s == Style.Bob ? 122 : 118;
            p.MoveTo(Cx, 108);
            p.CubicTo(Cx + w * 0.9f, 104, Cx + w, 200, Cx + w * 0.98f, 300);
            if (s is Style.Wavy or Style.Curly)
            {
                for (float y = 300; y < bottom; y += 60) p.QuadTo(Cx + w + (((int)(y / 60) % 2 == 0) ? 18 : -12), y + 30, Cx + w - 4, y + 60);
            }
            else p.CubicTo(Cx + w * 1.02f, 400, Cx + w * 0.95f, bottom - 60, Cx + w * 0.85f, bottom);
            // rounded, slightly pointed ends
            p.QuadTo(Cx + w * 0.5f, bottom + 20, Cx + w * 0.3f, bottom - 10);
            p.LineTo(Cx - w * 0.3f, bottom - 10);
            p.QuadTo(Cx - w * 0.5f, bottom + 20, Cx - w * 0.85f, bottom);
            if (s is Style.Wavy or Style.Curly)
            {
                for (float y = bottom; y > 300; y -= 60) p.QuadTo(Cx - w - (((int)(y / 60) % 2 == 0) ? 18 : -12), y - 30, Cx - w + 4, y - 60);
            }
            else p.CubicTo(Cx - w * 0.95f, bottom - 60, Cx - w * 1.02f, 400, Cx - w * 0.98f, 300);
            p.CubicTo(Cx - w, 200, Cx - w * 0.9f, 104, Cx, 108);
            p.Close();
            if (s == Style.Afro)
            {
                using var puff = new SKPath();
                puff.AddOval(new SKRect(Cx - 175, 60, Cx + 175, 400));
                using var u = p.Op(puff, SKPathOp.Union);
                if (u != null) { p.Dispose(); p = new SKPath(u); }
            }
        }
        switch (s)
        {
            case Style.Ponytail:
            {
                using var tail = new SKPath();
                tail.MoveTo(Cx + 70, 140);
                tail.CubicTo(Cx + 170, 130, Cx + 180, 260, Cx + 150, 380);
                tail.CubicTo(Cx + 140, 440, Cx + 160, 520, Cx + 130, 560);
                tail.CubicTo(Cx + 120, 480, Cx + 100, 400, Cx + 112, 300);
                tail.CubicTo(Cx + 120, 230, Cx + 100, 200, Cx + 70, 190);
                tail.Close();
                p.AddPath(tail);
                break;
            }
            case Style.Pigtails:
                foreach (var sd in new[] { -1, 1 })
                {
                    using var tail = new SKPath();
                    tail.MoveTo(Cx + sd * 96, 220);
                    tail.CubicTo(Cx + sd * 170, 230, Cx + sd * 175, 380, Cx + sd * 150, 520);
                    tail.QuadTo(Cx + sd * 140, 560, Cx + sd * 125, 540);
                    tail.CubicTo(Cx + sd * 130, 420, Cx + sd * 120, 320, Cx + sd * 92, 280);
                    tail.Close();
                    p.AddPath(tail);
                }
                break;
        }
        if (p.IsEmpty) { p.Dispose(); return null; }
        return p;
    }

    private static SKPath Front(Style s, Fringe f)
    {
        float rx = s == Style.Pixie ? 100 : s == Style.Afro || s == Style.Curly ? 112 : 104;
        var crown = new SKPath();
        crown.AddOval(new SKRect(Cx - rx, 112, Cx + rx, 112 + 236));
        // side locks in front of the ears for the longer styles
        if (s is Style.LongStraight or Style.LongBangs or Style.Wavy or Style.Shoulder or Style.SideSweep or Style.HalfUp or Style.Braids or Style.Curly)
        {
            float end = s switch { Style.Shoulder or Style.HalfUp => 430, Style.Curly => 470, Style.Braids => 360, _ => 560 };
            foreach (var sd in new[] { -1, 1 })
            {
                if (s == Style.SideSweep && sd > 0) continue;
                using var lk = new SKPath();
                lk.MoveTo(Cx + sd * 100, 220);
                lk.CubicTo(Cx + sd * 122, 300, Cx + sd * 126, 400, Cx + sd * 118, end);
                lk.QuadTo(Cx + sd * 104, end + 16, Cx + sd * 92, end - 20);
                lk.CubicTo(Cx + sd * 96, 400, Cx + sd * 86, 320, Cx + sd * 84, 260);
                lk.Close();
                crown.AddPath(lk);
            }
        }
        using var open = new SKPath();
        switch (f)
        {
            case Fringe.Straight:
                open.MoveTo(Cx - 84, 330); open.LineTo(Cx - 84, 222);
                open.QuadTo(Cx, s == Style.LongBangs ? 236 : 212, Cx + 84, 222); open.LineTo(Cx + 84, 330);
                break;
            case Fringe.Side:
                open.MoveTo(Cx - 84, 330); open.LineTo(Cx - 86, 236);
                open.CubicTo(Cx - 60, 160, Cx + 20, 176, Cx + 86, 216); open.LineTo(Cx + 84, 330);
                break;
            case Fringe.Middle:
                open.MoveTo(Cx - 82, 330); open.CubicTo(Cx - 86, 210, Cx - 30, 170, Cx, 150);
                open.CubicTo(Cx + 30, 170, Cx + 86, 210, Cx + 82, 330);
                break;
            case Fringe.Back:
                open.MoveTo(Cx - 84, 330); open.CubicTo(Cx - 88, 170, Cx + 88, 170, Cx + 84, 330);
                break;
            default:
                open.MoveTo(Cx - 84, 330); open.LineTo(Cx - 84, 226);
                for (int i = 0; i < 6; i++) open.QuadTo(Cx - 84 + i * 28 + 14, 236, Cx - 84 + (i + 1) * 28, 220);
                open.LineTo(Cx + 84, 330);
                break;
        }
        open.LineTo(Cx + 84, 800); open.LineTo(Cx - 84, 800); open.Close();
        var front = crown.Op(open, SKPathOp.Difference) ?? new SKPath(crown);
        crown.Dispose();
        if (s is Style.Ponytail or Style.Bun or Style.Updo or Style.TwinBuns or Style.Pixie)
        {
            // pulled-up and short styles sit close to the head: no hair over the ears
            using var keep = new SKPath();
            keep.AddRect(new SKRect(Cx - 140, 0, Cx + 140, 256));
            keep.AddOval(new SKRect(Cx - 104, 226, Cx - 80, s == Style.Pixie ? 300 : 284));
            keep.AddOval(new SKRect(Cx + 80, 226, Cx + 104, s == Style.Pixie ? 300 : 284));
            var tight = front.Op(keep, SKPathOp.Intersect);
            if (tight != null) { front.Dispose(); front = tight; }
        }
        return front;
    }

    private static void Extras(SKCanvas c, Style s, SKColor col, SKPaint outline)
    {
        switch (s)
        {
            case Style.Bun:
            case Style.Updo:
            {
                float y = s == Style.Bun ? 104 : 118, r = s == Style.Bun ? 46 : 38;
                using var f = Radial(new SKPoint(Cx - 10, y - 10), r * 1.3f, Light(col, 0.25f), Dark(col, 0.1f));
                c.DrawCircle(Cx, y, r, f);
                c.DrawCircle(Cx, y, r, outline);
                using var s2 = Stroke(Alpha(Dark(col, 0.4f), 0.5f), 2);
                c.DrawArc(new SKRect(Cx - r * 0.7f, y - r * 0.7f, Cx + r * 0.7f, y + r * 0.7f), 200, 200, false, s2);
                if (s == Style.Updo)
                {
                    using var pin = Stroke(Palette.Gold, 4);
                    c.DrawLine(Cx + 20, y - 40, Cx + 50, y + 10, pin);
                }
                break;
            }
            case Style.TwinBuns:
                foreach (var sd in new[] { -1, 1 })
                {
                    using var f = Radial(new SKPoint(Cx + sd * 80, 120), 50, Light(col, 0.25f), Dark(col, 0.1f));
                    c.DrawCircle(Cx + sd * 84, 128, 38, f);
                    c.DrawCircle(Cx + sd * 84, 128, 38, outline);
                }
                break;
            case Style.Pigtails:
            case Style.Ponytail:
            {
                using var tie = Fill(Palette.Pink);
                if (s == Style.Pigtails) { c.DrawCircle(Cx - 104, 232, 12, tie); c.DrawCircle(Cx + 104, 232, 12, tie); }
                else c.DrawCircle(Cx + 86, 160, 13, tie);
                break;
            }
            case Style.HalfUp:
                MotifArt.Draw(c, Motif.Bow, Cx + 70, 150, 26, Palette.Pink);
                break;
            case Style.Braids:
                foreach (var sd in new[] { -1, 1 })
                {
                    float x = Cx + sd * 110;
                    using var f = Vertical(Light(col, 0.2f), Dark(col, 0.1f), 330, 640);
                    for (int i = 0; i < 9; i++)
                    {
                        float y = 340 + i * 32;
                        c.DrawOval(x + (i % 2 == 0 ? -4 : 4) * sd, y, 18, 20, f);
                        c.DrawOval(x + (i % 2 == 0 ? -4 : 4) * sd, y, 18, 20, outline);
                    }
                    using var tie = Fill(Palette.Purple);
                    c.DrawCircle(x, 632, 9, tie);
                }
                break;
        }
    }
}
