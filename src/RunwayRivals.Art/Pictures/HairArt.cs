/*
 * Paints one of sixteen hairstyles as flat vector layers on a Skia canvas. Paint looks up a style,
 * fringe and colour, then draws the back mass with the face area clipped out, the front hair with
 * its texture and shine, the style's extras, and the premium ornaments, each over the last. Back
 * and Front build the silhouettes as new paths that Paint disposes, and FaceOpening supplies the
 * window that Front subtracts. Coordinates are head units measured from the centre line Cx, with y
 * growing downward; loops over sd = -1 and 1 handle the left and right sides.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Hair ("Hair/..."): a back mass cut around face, neck and chest, and a front with the fringe.</summary>
internal static class HairArt
{
    private const float Cx = BodyShape.Cx;
    public static SKRectI Work => HeadFrame.ToFrame(new SKRectI(80, 20, 560, 900));

    private enum Style { Shoulder, LongStraight, Bob, Ponytail, Bun, Pigtails, Wavy, Curly, Pixie, SideSweep, Braids, TwinBuns, Updo, Afro, HalfUp, LongBangs }
    private enum Fringe { Straight, Side, Middle, Back, Curly }

    /// <summary>
    /// Paint uses n as the row position, so the order here fixes which look a number gives. Style
    /// picks the silhouette and extras, fringe picks the edge of the face window, and the last
    /// value indexes the hair palette.
    /// </summary>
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
        using var head = HeadFrame.Onto(c);
        var (style, fringe, ci) = Looks[Math.Clamp(n, 0, Looks.Length - 1)];
        // The remainder keeps the index valid if the palette has fewer colours than the table
        // uses: with 10 colours, index 15 would wrap to 5. The palette must not be empty.
        var col = Palette.HairColours[ci % Palette.HairColours.Length];
        var line = Dark(col, 0.45f);
        using var outline = Stroke(line, 3f);

        using var back = Back(style);
        using var hole = BodyShape.HairHole();
        c.Save();
        // The difference clip covers fill, texture and outline alike, so no back hair lands on the
        // face, neck or chest. It must be undone before the front is drawn, because the fringe and
        // locks overlap that area.
        c.ClipPath(hole, SKClipOperation.Difference, true);
        // Bun, Pixie, TwinBuns and Updo have no back mass, so Back returns null for them.
        if (back != null)
        {
            FillHair(c, back, col);
            if (style is Style.Afro or Style.Curly) Coils(c, back, col);
            else Strands(c, back, col);
            c.DrawPath(back, outline);
        }
        c.Restore();

        using var front = Front(style, fringe);
        FillHair(c, front, col);
        // Tied styles are tested first, so their strands run toward the knot; the rest get coils
        // when curly and combed lines otherwise.
        if (TiePoint(style) is SKPoint tie) PulledStrands(c, front, col, tie);
        else if (style is Style.Afro or Style.Curly) Coils(c, front, col);
        else Strands(c, front, col);
        Shine(c, front);
        // The Afro's front crown lies inside its much larger back puff, so an outline here would
        // draw an oval in the middle of the hair. Its back mass is still outlined.
        if (style != Style.Afro) c.DrawPath(front, outline);

        Extras(c, style, col, outline);
        if (premium)
        {
            // Ornaments come last so that the extras can't cover them. Their positions are fixed
            // and don't follow the style.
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
        // The gradient spans at least 200 units, so a short mass doesn't run through the whole
        // range. A shape 100 high stops halfway between the light and dark ends.
        using var f = Vertical(Light(col, 0.18f), Dark(col, 0.12f), b.Top, Math.Max(b.Top + 200, b.Bottom));
        c.DrawPath(p, f);
    }

    /// <summary>
    /// Draws combed lines that fan out from the top of the area to ends 18 units apart at the
    /// bottom, clipped to the shape. Each starts at 30% of its final distance from the centre: a
    /// line ending at Cx + 100 starts at Cx + 30 and bends through Cx + 82.
    /// </summary>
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

    /// <summary>
    /// Lays two soft arcs on the crown, a stronger one at the upper left and a fainter one at the
    /// upper right. Clipping to the front path stops them at the edge of the face window.
    /// </summary>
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

    /// <summary>
    /// Builds the hair behind the head as one closed path, down the right side, across the ends and
    /// back up the left, then adds any tails. The caller owns the result; null means the style has
    /// nothing behind.
    /// </summary>
    private static SKPath? Back(Style s)
    {
        // The y where the mass ends. Styles that fall through to 0 skip the body below and can
        // only gain a tail.
        float bottom = s switch
        {
            Style.LongStraight or Style.LongBangs => 700, Style.Wavy => 660, Style.Shoulder or Style.HalfUp => 470,
            Style.SideSweep => 560, Style.Bob => 370, Style.Curly => 520, Style.Afro => 390, Style.Braids => 420,
            _ => 0,
        };
        var p = new SKPath();
        if (bottom > 0)
        {
            // Half the width of the mass, so 118 makes hair about 236 units across.
            float w = s == Style.Afro ? 170 : s == Style.Curly ? 140 : s == Style.Bob ? 122 : 118;
            p.MoveTo(Cx, 108);
            p.CubicTo(Cx + w * 0.9f, 104, Cx + w, 200, Cx + w * 0.98f, 300);
            if (s is Style.Wavy or Style.Curly)
            {
                // Waves come in 60-unit steps whose control point alternates between 18 out and 12
                // in. Wavy, ending at 660, gets six: y = 300 gives 5, an odd number, so the first
                // goes in and the next goes out.
                for (float y = 300; y < bottom; y += 60) p.QuadTo(Cx + w + (((int)(y / 60) % 2 == 0) ? 18 : -12), y + 30, Cx + w - 4, y + 60);
            }
            else p.CubicTo(Cx + w * 1.02f, 400, Cx + w * 0.95f, bottom - 60, Cx + w * 0.85f, bottom);
            // rounded, slightly pointed ends
            p.QuadTo(Cx + w * 0.5f, bottom + 20, Cx + w * 0.3f, bottom - 10);
            p.LineTo(Cx - w * 0.3f, bottom - 10);
            p.QuadTo(Cx - w * 0.5f, bottom + 20, Cx - w * 0.85f, bottom);
            if (s is Style.Wavy or Style.Curly)
            {
                // The walk is upward here, so y names the lower end of each step. For Wavy the
                // band from 600 to 660 therefore bulges on the right but dips on the left, and the
                // sides are not mirror images.
                for (float y = bottom; y > 300; y -= 60) p.QuadTo(Cx - w - (((int)(y / 60) % 2 == 0) ? 18 : -12), y - 30, Cx - w + 4, y - 60);
            }
            else p.CubicTo(Cx - w * 0.95f, bottom - 60, Cx - w * 1.02f, 400, Cx - w * 0.98f, 300);
            p.CubicTo(Cx - w, 200, Cx - w * 0.9f, 104, Cx, 108);
            p.Close();
            if (s == Style.Afro)
            {
                using var puff = new SKPath();
                puff.AddOval(new SKRect(Cx - 175, 60, Cx + 175, 400));
                // A true union removes the edges inside the puff, so the later outline follows
                // only the outer silhouette. The result is copied because u is disposed at the end
                // of this block; if the union fails, the plain mass stays.
                using var u = p.Op(puff, SKPathOp.Union);
                if (u != null) { p.Dispose(); p = new SKPath(u); }
            }
        }
        switch (s)
        {
            case Style.Ponytail:
            {
                using var tail = new SKPath();
                // The tail leaves the head between y 140 and 190, around the point where TiePoint
                // gathers the strands and Extras draws the tie.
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
        // An empty path becomes null, and it is disposed here because the caller will have nothing
        // to release.
        if (p.IsEmpty) { p.Dispose(); return null; }
        return p;
    }

    /// <summary>
    /// Builds the hair over the face: a crown oval plus side locks, minus the face window, then
    /// adjusted for cropped and tied styles. It returns a path the caller must dispose, never null.
    /// </summary>
    private static SKPath Front(Style s, Fringe f)
    {
        float rx = s == Style.Pixie ? 100 : s == Style.Afro || s == Style.Curly ? 112 : 104;
        var crown = new SKPath();
        crown.AddOval(new SKRect(Cx - rx, 112, Cx + rx, 112 + 236));
        // side locks in front of the ears for the longer styles
        if (s is Style.LongStraight or Style.LongBangs or Style.Wavy or Style.Shoulder or Style.SideSweep or Style.HalfUp or Style.Braids or Style.Curly)
        {
            // The y of the lock tips. Braids stop at 360 because the plaits drawn in Extras take
            // over from about there.
            float end = s switch { Style.Shoulder or Style.HalfUp => 430, Style.Curly => 470, Style.Braids => 360, _ => 560 };
            foreach (var sd in new[] { -1, 1 })
            {
                // Side-swept hair keeps only the left lock, leaving the right side open.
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
        using var open = FaceOpening(s, f);
        // If the path operation fails, a copy of the uncut crown stands in, so the code below has
        // a path to work with. It must be a copy because crown is disposed next.
        var front = crown.Op(open, SKPathOp.Difference) ?? new SKPath(crown);
        crown.Dispose();
        if (s == Style.Pixie)
        {
            // short hair has body: tufts over the crown, pointed pieces at the temples and the nape
            using var tufts = new SKPath();
            for (int i = 0; i < 8; i++)
            {
                // pieces lifting off the crown, each ending in a tip swept toward the fringe side
                float a = MathF.PI * (1.1f + i * 0.115f);
                // The angle runs from 1.1π to about 1.9π, which with y pointing down is the upper
                // arc from left to right. Bases sit on a 92 by 112 ellipse, just inside the 100 by
                // 118 crown, so the tufts overlap it and merge without gaps.
                float bx = Cx + MathF.Cos(a) * 92, by = 234 + MathF.Sin(a) * 112;
                float ox = MathF.Cos(a), oy = MathF.Sin(a);
                // The constant 9 leans the tips rightward: the first tip lies about 5 units left
                // of its base, the last about 23 units right.
                float tx = bx + ox * 15 + 9, ty = by + oy * 13 + 3;
                tufts.MoveTo(bx - oy * 22, by + ox * 22);
                tufts.QuadTo(bx + ox * 16 - oy * 16, by + oy * 16 + ox * 16, tx, ty);
                tufts.QuadTo(bx + ox * 8 + oy * 16, by + oy * 8 - ox * 16, bx + oy * 22, by - ox * 22);
                tufts.Close();
            }
            foreach (var sd in new[] { -1, 1 })
            {
                tufts.MoveTo(Cx + sd * 104, 226);
                tufts.QuadTo(Cx + sd * 112, 270, Cx + sd * 96, 306);
                tufts.QuadTo(Cx + sd * 94, 280, Cx + sd * 84, 262);
                tufts.Close();
            }
            // Merging keeps one silhouette, so the outline doesn't cross the tufts' bases. The old
            // path is released only once its replacement exists.
            var puffed = front.Op(tufts, SKPathOp.Union);
            if (puffed != null) { front.Dispose(); front = puffed; }
        }
        if (s is Style.Ponytail or Style.Bun or Style.Updo or Style.TwinBuns)
        {
            // pulled-up and short styles sit close to the head: no hair over the ears
            // the hairline sweeps back round the temples and tucks behind the ears, not a cap's straight edge
            using var keep = new SKPath();
            keep.MoveTo(Cx - 150, 0);
            keep.LineTo(Cx + 150, 0);
            keep.LineTo(Cx + 150, 196);
            keep.CubicTo(Cx + 136, 236, Cx + 116, 286, Cx + 94, 290);
            keep.LineTo(Cx - 94, 290);
            keep.CubicTo(Cx - 116, 286, Cx - 136, 236, Cx - 150, 196);
            keep.Close();
            // The crown oval reaches down to y 348; intersecting with this shape removes what lies
            // below 290. On failure the untrimmed front is kept.
            var tight = front.Op(keep, SKPathOp.Intersect);
            if (tight != null) { front.Dispose(); front = tight; }
        }
        return front;
    }

    /// <summary>Curly texture: little coils over the mass instead of combed lines.</summary>
    private static void Coils(SKCanvas c, SKPath area, SKColor col)
    {
        var b = area.Bounds;
        c.Save();
        c.ClipPath(area, antialias: true);
        using var dark = Stroke(Alpha(Dark(col, 0.4f), 0.38f), 2f);
        using var light = Stroke(Alpha(Light(col, 0.35f), 0.35f), 2f);
        int row = 0;
        // Rows are 26 apart and odd rows shift by 16, half the column spacing, so the coils sit
        // like bricks instead of in columns.
        for (float y = b.Top + 12; y < b.Bottom; y += 26, row++)
            for (float x = b.Left + (row % 2) * 16; x < b.Right; x += 32)
            {
                // Varies the coil angle from position alone, so repainting gives the same picture.
                // At x = 100, y = 132 the sum is 2416, the remainder 1 and k 0.2, which starts the
                // dark arc at 48 degrees.
                float k = ((int)(x * 7 + y * 13) % 5) / 5f;
                c.DrawArc(new SKRect(x - 8, y - 7, x + 8, y + 7), 20 + k * 140, 220, false, dark);
                c.DrawArc(new SKRect(x - 5, y - 6, x + 3, y + 1), 180 + k * 60, 120, false, light);
            }
        c.Restore();
    }

    /// <summary>Where pulled-up hair is gathered; its strands run there from the hairline.</summary>
    private static SKPoint? TiePoint(Style s) => s switch
    {
        Style.Bun => new SKPoint(Cx, 120), Style.Updo => new SKPoint(Cx, 134), Style.Ponytail => new SKPoint(Cx + 86, 160),
        Style.TwinBuns => new SKPoint(Cx, 130), _ => null,
    };

    /// <summary>Strands of pulled-up hair: from the hairline up toward the tie, the way brushed hair lies.</summary>
    private static void PulledStrands(SKCanvas c, SKPath area, SKColor col, SKPoint tie)
    {
        var b = area.Bounds;
        c.Save();
        c.ClipPath(area, antialias: true);
        using var s = Stroke(Alpha(Dark(col, 0.45f), 0.55f), 2.4f);
        for (int i = 0; i <= 12; i++)
        {
            float a = MathF.PI * (0.05f + 0.9f * i / 12f);
            // Thirteen starting points follow a flat arch along the hairline, from about (Cx - 99,
            // 241) over (Cx, 190) to the matching point on the right.
            var from = new SKPoint(Cx - MathF.Cos(a) * 100, 250 - MathF.Sin(a) * 60);
            // With a centred tie, strands end 30 units to their own side of it so they don't all
            // pinch into one point; the middle strand goes straight up. The ponytail's tie is off
            // centre, so its strands all meet at the tie itself.
            float tx = tie.X == Cx && Math.Abs(from.X - Cx) > 10 && b.Width > 0 ? tie.X + Math.Sign(from.X - Cx) * 30 : tie.X;
            using var p = new SKPath();
            p.MoveTo(from);
            // The control point is pushed outward by a quarter of the start's distance from the
            // centre, which curves the strand round the skull.
            p.QuadTo((from.X + tx) / 2 + (from.X - Cx) * 0.25f, (from.Y + tie.Y) / 2, tx, tie.Y);
            c.DrawPath(p, s);
        }
        c.Restore();
    }

    /// <summary>
    /// A bun with body: lobes of wound hair rather than a ball, the coils drawn round it, a shine and a
    /// couple of loose wisps. <paramref name="seed"/> turns the coils so two buns never match exactly.
    /// </summary>
    private static void Bun(SKCanvas c, float x, float y, float r, SKColor col, SKPaint outline, int seed)
    {
        using var shape = new SKPath();
        shape.AddOval(new SKRect(x - r * 0.95f, y - r * 0.82f, x + r * 0.95f, y + r * 0.82f));
        for (int i = 0; i < 5; i++)
        {
            // Five lobes sit 72 degrees apart, and each step of seed turns the ring by 0.7
            // radians.
            float a = i * MathF.Tau / 5 + seed * 0.7f;
            float lx = x + MathF.Cos(a) * r * 0.42f, ly = y + MathF.Sin(a) * r * 0.36f;
            using var lobe = new SKPath();
            lobe.AddOval(new SKRect(lx - r * 0.6f, ly - r * 0.52f, lx + r * 0.6f, ly + r * 0.52f));
            using var u = shape.Op(lobe, SKPathOp.Union);
            // The path is refilled in place because a using variable can't be reassigned. A failed
            // union only leaves that lobe out.
            if (u != null) { shape.Reset(); shape.AddPath(u); }
        }
        using var f = Radial(new SKPoint(x - r * 0.3f, y - r * 0.35f), r * 1.5f, Light(col, 0.28f), Dark(col, 0.14f));
        c.DrawPath(shape, f);
        c.Save();
        c.ClipPath(shape, antialias: true);
        using var coil = Stroke(Alpha(Dark(col, 0.42f), 0.55f), 2.2f);
        for (int i = 0; i < 4; i++)
        {
            // Four nested arcs shrink from 0.85 to 0.25 of the radius, each starting 55 degrees
            // further round, which reads as a winding spiral.
            float k = 0.85f - i * 0.2f, start = 150 + seed * 40 + i * 55;
            c.DrawArc(new SKRect(x - r * k, y - r * k * 0.8f, x + r * k, y + r * k * 0.8f), start, 210, false, coil);
        }
        using var shine = Stroke(Alpha(SKColors.White, 0.3f), 5);
        c.DrawArc(new SKRect(x - r * 0.7f, y - r * 0.62f, x + r * 0.5f, y + r * 0.4f), 200, 60, false, shine);
        c.Restore();
        // Stroked after the clip is lifted so the outline keeps its full width, and over the coils
        // so their ends stay tidy.
        c.DrawPath(shape, outline);
        // loose wisps escaping the bun
        using var wisp = Stroke(Alpha(Dark(col, 0.2f), 0.8f), 2f);
        foreach (var sd in new[] { -1, 1 })
        {
            using var w = new SKPath();
            w.MoveTo(x + sd * r * 0.7f, y + r * 0.4f);
            // Odd seeds let the wisp end 10% further out than even ones.
            w.QuadTo(x + sd * r * 1.15f, y + r * 0.6f, x + sd * r * (1.0f + 0.1f * (seed % 2)), y + r * 1.05f);
            c.DrawPath(w, wisp);
        }
    }

    /// <summary>Highest point of a fringe's edge over the brows: they always show below it.</summary>
    public const float FringeEdge = 212;

    /// <summary>
    /// The window the front hair leaves for the face: its sides follow the cheeks just inside the face's
    /// edge, so the hair frames it, and turn round the temples into the fringe's edge, which never comes
    /// down over the brows. A fringe ends in soft points, not a ruler line.
    /// </summary>
    private static SKPath FaceOpening(Style s, Fringe f)
    {
        var p = new SKPath();
        const float side = 86, temple = 252;
        // The window starts at y 800, well below the lowest lock tip at about 576, so subtracting
        // it leaves no band of hair under the chin.
        p.MoveTo(Cx - 84, 800);
        p.LineTo(Cx - 84, 340);
        p.CubicTo(Cx - 88, 310, Cx - side - 2, 280, Cx - side, temple);
        switch (f)
        {
            case Fringe.Straight:
            case Fringe.Curly:
            {
                // Smaller y is higher, so long bangs reach down to 212 while other fringes stop at
                // 206.
                float edge = s == Style.LongBangs ? FringeEdge : FringeEdge - 6;
                p.CubicTo(Cx - side + 1, 226, Cx - 76, edge + 2, Cx - 58, edge);
                // the fringe's tips: small points for straight bangs, round scallops for curls
                int pieces = f == Fringe.Curly ? 5 : 8;
                float from = Cx - 58, to = Cx + 58, step = (to - from) / pieces;
                for (int i = 0; i < pieces; i++)
                {
                    float x0 = from + i * step;
                    // A quadratic curve goes only about halfway to its control point, so a curl's
                    // dip of 10 lowers the edge by about 5. Straight pieces cycle through 5, 6.5
                    // and 8 to look uneven.
                    float dip = f == Fringe.Curly ? 10 : 5 + (i % 3) * 1.5f;
                    p.QuadTo(x0 + step * 0.5f, edge + dip, x0 + step, edge - (f == Fringe.Curly ? 0 : 1));
                }
                p.CubicTo(Cx + 76, edge + 2, Cx + side - 1, 226, Cx + side, temple);
                break;
            }
            case Fringe.Side:
                // swept from a high parting on the left down across the right brow's top
                p.CubicTo(Cx - side, 220, Cx - 76, 190, Cx - 56, 178);
                p.CubicTo(Cx - 20, 160, Cx + 30, 180, Cx + 58, 196);
                // The sweep gets lower toward the right, from 178 through 196 to 206, the height
                // of an ordinary straight fringe.
                p.QuadTo(Cx + 68, 203, Cx + 70, FringeEdge - 6);
                p.CubicTo(Cx + 80, 214, Cx + side, 230, Cx + side, temple);
                break;
            case Fringe.Middle:
                // curtains parted in the middle
                p.CubicTo(Cx - side, 206, Cx - 50, 184, Cx, 166);
                p.CubicTo(Cx + 50, 184, Cx + side, 206, Cx + side, temple);
                break;
            // Fringe.Back ends up here, as would any fringe added to the enum without its own
            // case.
            default:
                // pulled back: a rounded hairline high on the forehead
                p.CubicTo(Cx - side, 196, Cx - 54, 160, Cx, 158);
                p.CubicTo(Cx + 54, 160, Cx + side, 196, Cx + side, temple);
                break;
        }
        // Mirrors the left cheek line, so the window closes symmetrically whichever fringe was
        // chosen.
        p.CubicTo(Cx + side + 2, 280, Cx + 88, 310, Cx + 84, 340);
        p.LineTo(Cx + 84, 800);
        p.Close();
        return p;
    }

    /// <summary>
    /// Adds what lies on top of the finished front: wisps, buns, ties, a bow or plaits. Styles
    /// without a case get nothing. The outline paint belongs to Paint and is only borrowed here.
    /// </summary>
    private static void Extras(SKCanvas c, Style s, SKColor col, SKPaint outline)
    {
        if (s is Style.Bun or Style.Updo or Style.TwinBuns or Style.Ponytail)
        {
            // a loose lock at each temple keeps pulled-up hair soft
            using var wisp = Stroke(Alpha(Dark(col, 0.1f), 0.9f), 2.6f);
            foreach (var sd in new[] { -1, 1 })
            {
                using var w = new SKPath();
                w.MoveTo(Cx + sd * 84, 226);
                w.CubicTo(Cx + sd * 96, 250, Cx + sd * 86, 280, Cx + sd * 94, 312);
                c.DrawPath(w, wisp);
            }
        }
        switch (s)
        {
            case Style.Bun:
            case Style.Updo:
            {
                // The tie points at y 120 and 134 fall within these buns, so the bun is painted
                // over the spot where the strands gather.
                float y = s == Style.Bun ? 100 : 116, r = s == Style.Bun ? 46 : 38;
                Bun(c, Cx, y, r, col, outline, s == Style.Bun ? 0 : 1);
                if (s == Style.Updo)
                {
                    using var pin = Stroke(Palette.Gold, 4);
                    c.DrawLine(Cx + 20, y - 40, Cx + 50, y + 10, pin);
                }
                break;
            }
            case Style.TwinBuns:
                // Seeds 2 and 3 turn the coils differently and give the wisps different lengths,
                // so the pair doesn't look stamped.
                foreach (var sd in new[] { -1, 1 }) Bun(c, Cx + sd * 84, 126, 38, col, outline, sd < 0 ? 2 : 3);
                break;
            case Style.Pigtails:
            case Style.Ponytail:
            {
                // The ponytail's circle is centred on the point TiePoint returns, so the strands
                // appear to run into it. Moving one means moving the other, and the tail's root in
                // Back.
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
                    // One gradient covers the whole plait, so the segments darken steadily from
                    // top to bottom instead of each repeating the shading.
                    using var f = Vertical(Light(col, 0.2f), Dark(col, 0.1f), 330, 640);
                    for (int i = 0; i < 9; i++)
                    {
                        // Nine ovals, each 40 high, are placed every 32 units from 340 to 596, so
                        // neighbours overlap by 8. Fill and outline are drawn together for each
                        // one, letting every segment cover the lower edge of the one above.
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
