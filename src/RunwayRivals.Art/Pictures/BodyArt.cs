using SkiaSharp;

namespace RunwayRivals.Art.Pictures;

/// <summary>The model's body and bare face (eye whites, natural brows and lips; lenses come from "Eyeball").</summary>
internal static class BodyArt
{
    /// <summary>The model's skin tones, lightest first; tone n of the game is entry n - 1.</summary>
    public static readonly SKColor[] SkinTones =
    {
        new(255, 222, 200), new(236, 186, 150), new(218, 160, 116), new(186, 126, 88), new(140, 92, 64), new(100, 66, 48),
    };

    /// <summary>Outline colour of a tone: darker skin, but never so dark the line turns into a black cut-out.</summary>
    public static SKColor LineOf(SKColor skin, float k = 0.72f) => Luma(skin) < 120 ? SkiaKit.Mul(skin, 0.62f) : SkiaKit.Mul(skin, k);

    private static float Luma(SKColor c) => 0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue;

    /// <summary>Bare lips of a tone: a rosier, deeper shade of the skin.</summary>
    public static SKColor NaturalLips(SKColor skin) =>
        Luma(skin) < 140 ? SkiaKit.Mix(SkiaKit.Mul(skin, 0.8f), new SKColor(160, 70, 76), 0.3f) : SkiaKit.Mix(skin, new SKColor(222, 120, 126), 0.42f);

    /// <summary>Bare brows: a soft brown that reads on light and deep skin alike.</summary>
    public static SKColor NaturalBrows(SKColor skin) => Luma(skin) < 140 ? new SKColor(48, 30, 24, 210) : SkiaKit.Alpha(SkiaKit.Mul(skin, 0.55f), 0.8f);

    public static SKRectI Work => new(0, 100, ModelFrame.Width, ModelFrame.Height);

    /// <param name="pose">one arm bent out of its rest, or none</param>
    /// <param name="legs">her weight on one leg, the other knee bent, or standing on both</param>
    public static void Paint(SKCanvas c, SKColor skin, ArmPose? pose = null, LegPose? legs = null)
    {
        var line = LineOf(skin);
        using var outline = SkiaKit.Stroke(line, 3f);
        // legs, a bent one over the one she stands on
        foreach (int side in legs?.Side < 0 ? new[] { 1, -1 } : [-1, 1])
        {
            var bent = legs?.Side == side ? legs : null;
            using var rest = BodyShape.Leg(side);
            using var leg = bent?.Bend(rest) ?? new SKPath(rest);
            var b = leg.Bounds;
            using var f = SkiaKit.Shade(skin, b.Left, b.Right, 0.86f, 1.06f);
            c.DrawPath(leg, f);
            c.DrawPath(leg, outline);
            LegDetails(c, side, line, bent);
        }
        // torso and neck
        using (var neck = BodyShape.Neck())
        {
            using var f = SkiaKit.Shade(skin, 290, 350, 0.82f, 1.02f);
            c.DrawPath(neck, f);
            c.DrawPath(neck, outline);
        }
        using (var rest = BodyShape.Torso())
        using (var torso = legs?.Tilt(rest) ?? new SKPath(rest))
        {
            using var f = SkiaKit.Shade(skin, 210, 430, 0.86f, 1.07f);
            c.DrawPath(torso, f);
            c.DrawPath(torso, outline);
            using var soft = SkiaKit.Stroke(SkiaKit.Alpha(line, 0.3f), 2f);
            c.DrawLine(320, 600, 320, 660, soft); // navel line
            c.DrawCircle(320, 676, 2.5f, soft);
            using var neckShadow = SkiaKit.Blur(SkiaKit.Alpha(line, 0.35f), 6);
            c.DrawOval(320, 424, 26, 6, neckShadow);
            c.DrawArc(new SKRect(262, 470, 316, 530), 30, 100, false, soft);
            c.DrawArc(new SKRect(324, 470, 378, 530), 50, 100, false, soft);
        }
        // arms over the torso
        for (int side = -1; side <= 1; side += 2)
        {
            var posed = pose?.Side == side ? pose : null;
            using var arm = BodyShape.Arm(side, posed);
            var b = arm.Bounds;
            using var f = SkiaKit.Shade(skin, b.Left, b.Right, 0.84f, 1.06f);
            c.DrawPath(arm, f);
            c.DrawPath(arm, outline);
            c.Save();
            if (posed != null) c.Concat(posed.Hand);
            HandDetails(c, side, line);
            c.Restore();
        }
        PaintHead(c, skin);
    }

    private static SKPoint Side(int side, float x, float y) => side < 0 ? new SKPoint(x, y) : BodyShape.Mirror(new SKPoint(x, y));

    /// <summary>Knee cap, the shadow under it, the calf's turn and the ankle bone.</summary>
    private static void LegDetails(SKCanvas c, int side, SKColor line, LegPose? bent)
    {
        using var soft = SkiaKit.Stroke(SkiaKit.Alpha(line, 0.4f), 2f);
        using var faint = SkiaKit.Stroke(SkiaKit.Alpha(line, 0.22f), 2f);
        using var shade = SkiaKit.Blur(SkiaKit.Alpha(line, 0.18f), 5);
        SKPoint On(float x, float y)
        {
            var p = BodyShape.OnLeg(side, Side(side, x, y));
            return bent?.At(p.Y).MapPoint(p) ?? p;
        }
        Curve(c, On, (262, 1092), (274, 1110), (288, 1094), soft); // knee cap
        var ks = On(276, 1124);
        c.DrawOval(ks.X, ks.Y, 15, 6, shade);
        Curve(c, On, (258, 1190), (266, 1240), (264, 1300), faint); // the calf's turn
        var ank = On(273, 1434);
        c.DrawArc(new SKRect(ank.X - 5, ank.Y - 6, ank.X + 5, ank.Y + 6), side < 0 ? 250 : -70, 140, false, soft);
        var toe = On(296, 1500);
        c.DrawLine(toe.X, toe.Y - 8, toe.X, toe.Y + 2, faint);
    }

    private static void Curve(SKCanvas c, Func<float, float, SKPoint> at, (float X, float Y) from, (float X, float Y) via, (float X, float Y) to, SKPaint paint)
    {
        using var p = new SKPath();
        p.MoveTo(at(from.X, from.Y));
        p.QuadTo(at(via.X, via.Y), at(to.X, to.Y));
        c.DrawPath(p, paint);
    }

    /// <summary>The fingers' parting lines, the thumb's edge and a hint of nails.</summary>
    private static void HandDetails(SKCanvas c, int side, SKColor line)
    {
        using var soft = SkiaKit.Stroke(SkiaKit.Alpha(line, 0.45f), 1.6f);
        SKPoint On(float x, float y) => Side(side, x, y);
        // where the fingers lie against each other, and the thumb's inner edge
        Curve(c, On, (148, 846), (149, 858), (151, 867), soft);
        Curve(c, On, (154, 848), (155, 860), (157, 869), soft);
        Curve(c, On, (160, 846), (161, 858), (163, 869), soft);
        Curve(c, On, (164, 826), (165, 834), (168, 840), soft);
        using var knuckle = SkiaKit.Blur(SkiaKit.Alpha(SKColors.White, 0.25f), 3);
        var kn = Side(side, 146, 822);
        c.DrawOval(kn.X, kn.Y, 4, 8, knuckle);
    }

    /// <summary>A round swatch of a tone for the profile's picker (120 x 120), shaded like her cheek.</summary>
    public static ArtImage Swatch(SKColor skin) => SkiaKit.Image(120, 120, c =>
    {
        using var sh = SkiaKit.Blur(new SKColor(60, 20, 80, 80), 4);
        c.DrawCircle(60, 63, 50, sh);
        using var f = SkiaKit.Radial(new SKPoint(46, 44), 70, SkiaKit.Mul(skin, 1.08f), SkiaKit.Mul(skin, 0.86f));
        c.DrawCircle(60, 60, 48, f);
        using var glow = SkiaKit.Blur(SkiaKit.Alpha(SKColors.White, 0.45f), 5);
        c.DrawOval(46, 42, 14, 9, glow);
        using var rim = SkiaKit.Stroke(SKColors.White, 6);
        c.DrawCircle(60, 60, 48, rim);
    });

    /// <summary>The ring round the chosen swatch (150 x 150), deep pink so it shows round every tone.</summary>
    public static ArtImage SwatchRing() => SkiaKit.Image(150, 150, c =>
    {
        // a glowing ring only: the chosen tone must still show through the middle
        using var glow = SkiaKit.Blur(SkiaKit.Alpha(Palette.PinkDeep, 0.55f), 6);
        glow.Style = SKPaintStyle.Stroke;
        glow.StrokeWidth = 14;
        using var ring = SkiaKit.Stroke(Palette.PinkDeep, 9);
        c.DrawCircle(75, 75, 62, glow);
        c.DrawCircle(75, 75, 62, ring);
        using var inner = SkiaKit.Stroke(SkiaKit.Light(Palette.PinkDeep, 0.6f), 3);
        c.DrawCircle(75, 75, 62, inner);
        SkiaKit.Sparkle(c, 124, 30, 12, SKColors.White);
    });

    /// <summary>Where the closed lids are drawn (both eyes, their lashes and shadow).</summary>
    public static SKRectI BlinkWork => HeadFrame.ToFrame(new SKRectI(220, 220, 420, 300));

    /// <summary>
    /// Closed eyes of a tone: lids in the face's own shading over the eyes, lenses, lashes and shadow,
    /// with the lash line curved down. Shown for a moment over the open face; the brows stay on top.
    /// </summary>
    public static void PaintBlink(SKCanvas c, SKColor skin)
    {
        using var head = HeadFrame.Onto(c);
        var line = LineOf(skin, 0.7f);
        foreach (var e in new[] { HeadFrame.LeftEye, HeadFrame.RightEye })
        {
            bool outerIsLeft = e.X < BodyShape.Cx;
            float hw = HeadFrame.EyeHalfWidth;
            using var lid = new SKPath();
            // wider on the outer side, where liner flicks reach
            lid.AddRoundRect(new SKRect(e.X - hw - (outerIsLeft ? 17 : 10), e.Y - 34, e.X + hw + (outerIsLeft ? 10 : 17), e.Y + 16), 22, 18);
            using var skinFill = SkiaKit.Radial(new SKPoint(312, 236), 150, SkiaKit.Mul(skin, 1.05f), SkiaKit.Mul(skin, 0.9f));
            skinFill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            c.DrawPath(lid, skinFill);
            // the lid's own roundness: a touch darker toward the lash line
            using var lidShade = SkiaKit.Blur(SkiaKit.Alpha(line, 0.22f), 5);
            c.DrawOval(e.X, e.Y - 3, hw - 2, 9, lidShade);
            using var lashLine = new SKPath();
            float outer = outerIsLeft ? e.X - hw : e.X + hw, inner = outerIsLeft ? e.X + hw : e.X - hw;
            lashLine.MoveTo(inner, e.Y);
            lashLine.QuadTo(e.X, e.Y + 11, outer, e.Y - 1);
            var inkColour = Luma(skin) < 140 ? new SKColor(22, 12, 12) : new SKColor(60, 34, 34);
            using var ink = SkiaKit.Stroke(inkColour, 3.2f);
            c.DrawPath(lashLine, ink);
            using var lashes = SkiaKit.Stroke(inkColour, 2f);
            float dir = outerIsLeft ? -1 : 1;
            for (int i = 0; i < 4; i++)
            {
                float t = 0.45f + i * 0.17f;   // toward the outer corner
                float x = inner + (outer - inner) * t;
                float y = e.Y + 11 * 2 * t * (1 - t) - (t * t) * 1;
                c.DrawLine(x, y, x + dir * (2 + i * 1.5f), y + 4 + i * 0.8f, lashes);
            }
        }
    }

    public static void PaintHead(SKCanvas c, SKColor skin)
    {
        using var head = HeadFrame.Onto(c);
        var line = LineOf(skin, 0.7f);
        using var outline = SkiaKit.Stroke(line, 3f);
        // ears
        foreach (var e in new[] { HeadFrame.LeftEar, HeadFrame.RightEar })
        {
            using var ef = SkiaKit.Fill(SkiaKit.Mul(skin, 0.95f));
            var r = new SKRect(e.X - 13, e.Y - 22, e.X + 13, e.Y + 22);
            c.DrawOval(r, ef);
            c.DrawOval(r, outline);
        }
        using var face = BodyShape.Face();
        using (var ff = SkiaKit.Radial(new SKPoint(312, 236), 150, SkiaKit.Mul(skin, 1.05f), SkiaKit.Mul(skin, 0.9f)))
            c.DrawPath(face, ff);
        c.DrawPath(face, outline);
        // natural blush, a flush that fades to nothing: pale pink turns chalky on deep skin, so deep tones warm toward terracotta rose
        var cheek = Luma(skin) < 140 ? new SKColor(214, 96, 78) : new SKColor(255, 138, 150);
        foreach (var ch in new[] { HeadFrame.LeftCheek, HeadFrame.RightCheek }) Flush(c, ch, 26, 16, cheek, Luma(skin) < 140 ? 0.34f : 0.3f);
        // eyes: whites and a thin lash line; no crease and nothing under the eye, so the bare face looks rested
        foreach (var e in new[] { HeadFrame.LeftEye, HeadFrame.RightEye })
        {
            using var eye = BodyShape.Eye(e);
            using var white = SkiaKit.Vertical(new SKColor(236, 236, 245), SKColors.White, e.Y - 16, e.Y + 12);
            c.DrawPath(eye, white);
            using var lid = BodyShape.UpperLid(e, 4);
            using var lidPaint = SkiaKit.Stroke(new SKColor(70, 40, 40), 2.4f);
            c.DrawPath(lid, lidPaint);
        }
        // natural brows
        using (var brow = SkiaKit.Stroke(NaturalBrows(skin), 4f))
        {
            c.DrawArc(new SKRect(258, HeadFrame.BrowY - 6, 306, HeadFrame.BrowY + 18), 200, 120, false, brow);
            c.DrawArc(new SKRect(334, HeadFrame.BrowY - 6, 382, HeadFrame.BrowY + 18), 220, 120, false, brow);
        }
        // nose
        using (var nose = SkiaKit.Stroke(SkiaKit.Alpha(line, 0.75f), 2.5f))
        {
            using var n = new SKPath();
            n.MoveTo(314, 300);
            n.QuadTo(320, 306, 326, 300);
            c.DrawPath(n, nose);
        }
        using (var nshade = SkiaKit.Blur(SkiaKit.Alpha(line, 0.25f), 4))
            c.DrawOval(320, 292, 5, 9, nshade);
        // natural lips
        PaintLips(c, HeadFrame.Mouth, 0.8f, NaturalLips(skin), false);
    }

    /// <summary>A soft oval of colour, strongest at its centre and gone at its rim.</summary>
    public static void Flush(SKCanvas c, SKPoint at, float rx, float ry, SKColor color, float strength)
    {
        c.Save();
        c.Translate(at.X, at.Y);
        c.Scale(1f, ry / rx);
        using var f = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(SKPoint.Empty, rx,
                new[] { SkiaKit.Alpha(color, strength), SkiaKit.Alpha(color, strength * 0.55f), SkiaKit.Alpha(color, 0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp),
        };
        c.DrawCircle(0, 0, rx, f);
        c.Restore();
    }

    /// <summary>Lips centred at <paramref name="m"/>; size 1 fills the lipstick area.</summary>
    public static void PaintLips(SKCanvas c, SKPoint m, float size, SKColor color, bool gloss)
    {
        float w = 30 * size, up = 11 * size, low = 13 * size;
        using var upper = new SKPath();
        upper.MoveTo(m.X - w, m.Y);
        upper.CubicTo(m.X - w * 0.6f, m.Y - up * 0.7f, m.X - w * 0.35f, m.Y - up * 1.15f, m.X - w * 0.12f, m.Y - up);
        upper.QuadTo(m.X, m.Y - up * 0.55f, m.X + w * 0.12f, m.Y - up);
        upper.CubicTo(m.X + w * 0.35f, m.Y - up * 1.15f, m.X + w * 0.6f, m.Y - up * 0.7f, m.X + w, m.Y);
        upper.QuadTo(m.X, m.Y + 2 * size, m.X - w, m.Y);
        upper.Close();
        using var lower = new SKPath();
        lower.MoveTo(m.X - w, m.Y);
        lower.QuadTo(m.X, m.Y + 2 * size, m.X + w, m.Y);
        lower.CubicTo(m.X + w * 0.7f, m.Y + low * 0.9f, m.X - w * 0.7f, m.Y + low * 0.9f, m.X - w, m.Y);
        lower.Close();
        using var fu = SkiaKit.Vertical(SkiaKit.Mul(color, 0.85f), color, m.Y - up, m.Y);
        using var fl = SkiaKit.Vertical(color, SkiaKit.Mul(color, 0.82f), m.Y, m.Y + low);
        c.DrawPath(upper, fu);
        c.DrawPath(lower, fl);
        using var seam = SkiaKit.Stroke(SkiaKit.Mul(color, 0.55f), 1.8f * size);
        using var s = new SKPath();
        s.MoveTo(m.X - w, m.Y);
        s.QuadTo(m.X, m.Y + 2 * size, m.X + w, m.Y);
        c.DrawPath(s, seam);
        using var shine = SkiaKit.Blur(SkiaKit.Alpha(SKColors.White, gloss ? 0.75f : 0.35f), gloss ? 2.5f : 2f);
        c.DrawOval(m.X - w * 0.05f, m.Y + low * 0.45f, w * (gloss ? 0.35f : 0.25f), low * 0.16f, shine);
    }
}
