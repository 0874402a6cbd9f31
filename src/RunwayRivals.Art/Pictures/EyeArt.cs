/*
 * Paints a pair of lenses, one eye at a time, from a table row holding an outer colour, an inner
 * colour and a style number. Paint draws in the coordinates set up by HeadFrame.Onto and takes
 * each opening's shape from BodyShape. The layers depend on their order: iris, ring, style marks
 * and pupil, highlights, lid shadow, and last the lid line. Everything except the lid line is
 * clipped to the opening, so the round iris can be larger than the visible eye.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Lenses ("Eyeball/..."): irises clipped to the eye openings, with the lid line redrawn on top.</summary>
internal static class EyeArt
{
    /// <summary>
    /// Rows are picked by position, so reordering them changes what each n shows. The style adds
    /// spokes (1), glitter dots (2), a heart pupil (3), a slit (4) or a star (5); 0 is a plain
    /// round pupil.
    /// </summary>
    private static readonly (SKColor outer, SKColor inner, int style)[] Lenses =
    {
        (C(0x5D3A1A), C(0xA86B3C), 0), // default brown
        (C(0x1565C0), C(0x64B5F6), 0), (C(0x2E7D32), C(0x9CCC65), 0), (C(0x6A1B9A), C(0xCE93D8), 1),
        (C(0x546E7A), C(0xCFD8DC), 0), (C(0xE65100), C(0xFFCA28), 2), (C(0xAD1457), C(0xF48FB1), 3),
        (C(0x00838F), C(0x80DEEA), 1), (C(0x4E342E), C(0x8D6E63), 4), (C(0x283593), C(0xB39DDB), 2),
        (C(0x9E1B1B), C(0xFF8A80), 5), (C(0x1B5E20), C(0xFFEE58), 3), (C(0x37474F), C(0x80CBC4), 4),
    };

    private static SKColor C(uint v) => Palette.C(v);

    public static SKRectI Work => HeadFrame.ToFrame(new SKRectI(230, 236, 410, 296));

    /// <summary>n = 0 is the default brown lens; 1..12 the lens items.</summary>
    public static void Paint(SKCanvas c, int n)
    {
        using var head = HeadFrame.Onto(c);
        // Out-of-range numbers fall back to the nearest end: -3 gives row 0 and 40 gives row 12.
        var (outer, inner, style) = Lenses[Math.Clamp(n, 0, Lenses.Length - 1)];
        foreach (var e in new[] { HeadFrame.LeftEye, HeadFrame.RightEye })
        {
            using var eye = BodyShape.Eye(e);
            c.Save();
            c.ClipPath(eye, antialias: true);
            // Each iris shifts 1.5 units toward the face's centre line, so the pair converges
            // slightly.
            float ix = e.X + (e.X < BodyShape.Cx ? 1.5f : -1.5f), iy = e.Y + 1;
            float r = 14.5f;
            using var iris = Radial(new SKPoint(ix, iy + 2), r, inner, outer);
            c.DrawCircle(ix, iy, r, iris);
            using var ring = Stroke(Dark(outer, 0.4f), 1.6f);
            c.DrawCircle(ix, iy, r, ring);
            if (style == 1)
            {
                using var spokes = Stroke(Alpha(Light(inner, 0.5f), 0.7f), 1f);
                for (int i = 0; i < 12; i++)
                {
                    float a = i * MathF.Tau / 12;
                    // Spokes run from radius 6 to 11, 30 degrees apart; the round pupil of radius
                    // 6.5, drawn later, covers their inner ends.
                    c.DrawLine(ix + MathF.Cos(a) * 6, iy + MathF.Sin(a) * 6, ix + MathF.Cos(a) * 11, iy + MathF.Sin(a) * 11, spokes);
                }
            }
            using var pupil = Fill(new SKColor(25, 15, 30));
            switch (style)
            {
                case 3:
                    using (var hp = SkiaKit.Heart(ix, iy, 5.5f)) c.DrawPath(hp, pupil);
                    break;
                case 4:
                    c.DrawOval(ix, iy, 2.2f, 7f, pupil); // cat slit
                    break;
                case 5:
                    using (var sp = SkiaKit.Star(ix, iy, 6.5f, 3f)) c.DrawPath(sp, pupil);
                    break;
                default:
                    c.DrawCircle(ix, iy, 6.5f, pupil);
                    break;
            }
            if (style == 2)
            {
                using var glitter = Fill(Alpha(SKColors.White, 0.7f));
                c.DrawCircle(ix + 5, iy + 5, 1.3f, glitter);
                c.DrawCircle(ix - 6, iy + 4, 1f, glitter);
                c.DrawCircle(ix + 7, iy - 3, 1f, glitter);
            }
            using var hi = Fill(SKColors.White);
            c.DrawCircle(ix - 5, iy - 5, 3.8f, hi);
            using var hi2 = Fill(Alpha(SKColors.White, 0.8f));
            c.DrawCircle(ix + 4, iy + 4, 1.5f, hi2);
            // Drawn after the highlights so that the shadow falls across their upper part too.
            using var lidShadow = Vertical(new SKColor(80, 40, 50, 90), new SKColor(80, 40, 50, 0), e.Y - 14, e.Y - 4);
            c.DrawRect(e.X - 28, e.Y - 18, 56, 16, lidShadow);
            // The clip has to end here, or it would cut away the part of the lid stroke lying
            // outside the opening.
            c.Restore();
            using var lid = BodyShape.UpperLid(e, 5);
            using var lidPaint = Stroke(new SKColor(70, 40, 40), 3.5f);
            c.DrawPath(lid, lidPaint);
        }
    }
}
