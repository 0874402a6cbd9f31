using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Outlines of the model in frame pixels; dresses, hair and jewellery are fitted to them.</summary>
internal static class BodyShape
{
    public const float Cx = ModelFrame.PivotX;

    /// <summary>Half the torso's width at a height (shoulders to crotch), the hips' fullness included.</summary>
    public static float TorsoHalf(float y) => Smooth(y, [428, 470, 520, 610, 720, 800], [112, 90, 88, 64, 104, 100]) + ThighFill(y);

    /// <summary>
    /// How far her hips and outer thighs reach beyond the slim outlines they are drawn from: nothing at the
    /// waist, fullest at the top of the thigh, tapering through the knee to nothing at the ankle.
    /// </summary>
    public static float ThighFill(float y) => Smooth(y, [610, 700, 790, 870, 980, 1110, 1260, 1420], [0, 15, 30, 33, 27, 9, 3, 0]);

    /// <summary>How far each inner thigh comes in toward the other (they meet at the top already).</summary>
    public static float InnerFill(float y) => Smooth(y, [830, 920, 1010, 1110, 1260, 1400], [0, 5, 8, 3, 1, 0]);

    /// <summary>A smoothstepped table: ws[i] at ys[i], the ends held.</summary>
    private static float Smooth(float y, ReadOnlySpan<float> ys, ReadOnlySpan<float> ws)
    {
        if (y <= ys[0]) return ws[0];
        for (int i = 1; i < ys.Length; i++)
        {
            if (y <= ys[i])
            {
                float t = (y - ys[i - 1]) / (ys[i] - ys[i - 1]);
                t = t * t * (3 - 2 * t);
                return ws[i - 1] + (ws[i] - ws[i - 1]) * t;
            }
        }
        return ws[^1];
    }

    public static SKPoint Mirror(SKPoint p) => new(2 * Cx - p.X, p.Y);

    public static SKPath Torso()
    {
        var p = new SKPath();
        p.MoveTo(298, 414);
        p.CubicTo(270, 424, 226, 420, 210, 440);
        p.CubicTo(200, 456, 226, 466, 230, 484);
        p.CubicTo(236, 520, 234, 540, 246, 580);
        p.CubicTo(254, 606, 254, 616, 250, 640);
        p.CubicTo(236, 680, 214, 700, 216, 740);
        p.CubicTo(218, 770, 224, 790, 240, 808);
        p.CubicTo(270, 820, 300, 822, 320, 816);
        p.CubicTo(340, 822, 370, 820, 400, 808);
        p.CubicTo(416, 790, 422, 770, 424, 740);
        p.CubicTo(426, 700, 404, 680, 390, 640);
        p.CubicTo(386, 616, 386, 606, 394, 580);
        p.CubicTo(406, 540, 404, 520, 410, 484);
        p.CubicTo(414, 466, 440, 456, 430, 440);
        p.CubicTo(414, 420, 370, 424, 342, 414);
        p.Close();
        using (p) return MapPoints(p, HipsOut);
    }

    // the slim torso's half width below the waist, where the hips' fullness is added
    private static SKPoint HipsOut(SKPoint q)
    {
        if (q.Y <= ModelFrame.WaistY) return q;
        float half = TorsoHalf(q.Y) - ThighFill(q.Y);
        return new SKPoint(Cx + (q.X - Cx) * (1 + ThighFill(q.Y) / half), q.Y);
    }

    /// <summary>An outline moved point by point (control points too), so its curves stay smooth.</summary>
    public static SKPath MapPoints(SKPath src, Func<SKPoint, SKPoint> map)
    {
        var dst = new SKPath { FillType = src.FillType };
        using var it = src.CreateRawIterator();
        var pts = new SKPoint[4];
        SKPathVerb verb;
        while ((verb = it.Next(pts)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move: dst.MoveTo(map(pts[0])); break;
                case SKPathVerb.Line: dst.LineTo(map(pts[1])); break;
                case SKPathVerb.Quad: dst.QuadTo(map(pts[1]), map(pts[2])); break;
                case SKPathVerb.Conic: dst.ConicTo(map(pts[1]), map(pts[2]), it.ConicWeight()); break;
                case SKPathVerb.Cubic: dst.CubicTo(map(pts[1]), map(pts[2]), map(pts[3])); break;
                case SKPathVerb.Close: dst.Close(); break;
            }
        }
        return dst;
    }

    /// <summary>
    /// One arm with its hand; side -1 = viewer's left (the model's right arm). The arm hangs relaxed with
    /// a full upper arm tapering to the wrist; the hand is seen from the side, four fingers gently closed
    /// and the thumb apart in front of them.
    /// </summary>
    public static SKPath Arm(int side, ArmPose? pose)
    {
        var rest = Arm(side);
        if (pose == null) return rest;
        using (rest) return pose.Warp(rest);
    }

    public static SKPath Arm(int side)
    {
        var p = new SKPath();
        p.MoveTo(214, 432);
        // outer edge: a rounded shoulder cap, a full upper arm, a soft elbow, the forearm narrowing to the wrist
        p.CubicTo(186, 442, 170, 490, 170, 540);
        p.CubicTo(170, 580, 172, 606, 171, 628);
        p.CubicTo(166, 680, 154, 740, 146, 792);
        // the hand from the side: the outer palm, four fingertips gently curled, a notch, then the thumb in front
        p.CubicTo(141, 804, 138, 818, 139, 832);
        p.CubicTo(139, 846, 139, 858, 142, 866);
        p.QuadTo(145, 874, 150, 868);
        p.QuadTo(153, 877, 157, 870);
        p.QuadTo(161, 879, 164, 871);
        p.QuadTo(169, 873, 169, 864);
        p.CubicTo(170, 856, 168, 848, 166, 843);
        p.LineTo(161, 836);
        p.CubicTo(168, 842, 174, 848, 177, 842);
        p.CubicTo(179, 835, 176, 826, 173, 818);
        p.CubicTo(171, 810, 170, 800, 168, 792);
        // inner edge: wrist, the forearm, the inside of the elbow, the upper arm into the armpit
        p.CubicTo(176, 740, 188, 684, 196, 634);
        p.CubicTo(200, 610, 210, 584, 218, 556);
        p.CubicTo(226, 530, 232, 500, 236, 478);
        p.CubicTo(240, 456, 234, 440, 214, 432);
        p.Close();
        using var fat = Fatten(p, 7);
        return side < 0 ? new SKPath(fat) : MirrorPath(fat);
    }

    /// <summary>
    /// A layer held in one hand (side as for <see cref="Arm"/>): the hand's outline is cut out of it, so her
    /// fingers, drawn in the body layer beneath, close over the handle or stem.
    /// </summary>
    public static ArtImage HeldLayer(SKRectI work, int side, Action<SKCanvas> draw) => FrameLayer(work, c => Held(c, side, null, draw));

    /// <summary>A held layer drawn for a pose: carried by the raised hand of that side, else as at rest.</summary>
    public static void Held(SKCanvas c, int side, ArmPose? pose, Action<SKCanvas> draw)
    {
        var posed = pose?.Side == side ? pose : null;
        c.Save();
        if (posed != null) c.Concat(posed.Carry);
        draw(c);
        c.Restore();
        using var arm = Arm(side, posed);
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        c.Save();
        // the hand only: a sleeve's cuff or a bracelet at the wrist stays whole
        if (posed != null) c.Concat(posed.Hand);
        c.ClipRect(new SKRect(0, ModelFrame.LeftHand.Y - 30, ModelFrame.Width, ModelFrame.Height));
        if (posed != null && posed.Hand.TryInvert(out var back)) c.Concat(back);
        c.DrawPath(arm, clear);
        c.Restore();
    }

    public static SKPath Arms(ArmPose? pose = null)
    {
        var p = Arm(-1, pose?.Side == -1 ? pose : null);
        using var r = Arm(1, pose?.Side == 1 ? pose : null);
        p.AddPath(r);
        return p;
    }

    /// <summary>
    /// One leg with its bare foot; side -1 = viewer's left. A full thigh, a knee where it narrows, the calf's
    /// curve, a slim ankle; the knees lean in a little, the relaxed stance of a model at rest.
    /// </summary>
    public static SKPath Leg(int side)
    {
        using var slim = SlimLeg();
        using var full = MapPoints(slim, OnLeg);
        using var fat = Fatten(full, LegGrow * 2);
        return side < 0 ? new SKPath(fat) : MirrorPath(fat);
    }

    /// <summary>
    /// Where a point drawn on the slim left leg lies on her full one: the outer edge pushed out by the
    /// thigh's fullness, the inner edge in by the inner thigh's, what lies between shared out across.
    /// </summary>
    public static SKPoint OnLeg(SKPoint q)
    {
        var (left, right) = SlimEdges(q.Y);
        float t = right > left ? Math.Clamp((q.X - left) / (right - left), 0, 1) : 0.5f;
        return new SKPoint(q.X - ThighFill(q.Y) * (1 - t) + InnerFill(q.Y) * t, q.Y);
    }

    /// <summary><see cref="OnLeg"/> for either side.</summary>
    public static SKPoint OnLeg(int side, SKPoint q) => side < 0 ? OnLeg(q) : Mirror(OnLeg(Mirror(q)));

    private static (float Left, float Right) SlimEdges(float y)
    {
        var table = SlimLegEdges.Value;
        float i = Math.Clamp((y - LegTableTop) / LegTableStep, 0, table.Length - 1.001f);
        int k = (int)i;
        float f = i - k;
        return (table[k].Left + (table[k + 1].Left - table[k].Left) * f, table[k].Right + (table[k + 1].Right - table[k].Right) * f);
    }

    private static readonly Lazy<(float Left, float Right)[]> SlimLegEdges = new(() =>
    {
        using var leg = SlimLeg();
        var table = new (float, float)[(int)((ModelFrame.Height - LegTableTop) / LegTableStep) + 1];
        for (int i = 0; i < table.Length; i++)
        {
            float y = LegTableTop + i * LegTableStep;
            using var band = new SKPath();
            band.AddRect(new SKRect(0, y - 0.5f, Cx, y + 0.5f));
            using var cut = leg.Op(band, SKPathOp.Intersect);
            table[i] = cut == null || cut.IsEmpty ? (i > 0 ? table[i - 1] : (222, 320)) : (cut.Bounds.Left, cut.Bounds.Right);
        }
        return table;
    });

    // the leg as first drawn, before her thighs were filled out
    private static SKPath SlimLeg()
    {
        var p = new SKPath();
        p.MoveTo(222, 730);
        // outer edge: thigh, knee, calf, ankle
        p.CubicTo(212, 830, 222, 960, 240, 1064);
        p.CubicTo(245, 1090, 246, 1112, 246, 1130);
        p.CubicTo(248, 1180, 262, 1230, 262, 1290);
        p.CubicTo(262, 1350, 268, 1400, 271, 1424);
        // the ankle bone, then the foot
        p.CubicTo(266, 1432, 266, 1446, 270, 1456);
        p.CubicTo(272, 1476, 274, 1494, 282, 1504);
        p.CubicTo(290, 1514, 306, 1512, 308, 1498);
        p.CubicTo(310, 1478, 303, 1456, 302, 1436);
        // inner edge: ankle, the inside of the calf, the knee turned in, the thigh up to the crotch
        p.CubicTo(300, 1390, 303, 1330, 305, 1270);
        p.CubicTo(306, 1220, 304, 1170, 302, 1136);
        p.CubicTo(300, 1112, 302, 1092, 304, 1074);
        p.CubicTo(308, 1000, 318, 880, 320, 800);
        p.Close();
        return p;
    }

    /// <summary>
    /// How far out from the middle her legs reach at a height (0 where there is no leg). A fitted skirt is
    /// never narrower, or her thigh shows beside it once the arm no longer hangs in front.
    /// </summary>
    public static float LegOuterHalf(float y)
    {
        var table = LegReach.Value;
        float i = (y - LegTableTop) / LegTableStep;
        if (i < 0 || i >= table.Length - 1) return 0;
        int k = (int)i;
        return table[k] + (table[k + 1] - table[k]) * (i - k);
    }

    private const float LegTableTop = 700, LegTableStep = 4;

    private static readonly Lazy<float[]> LegReach = new(() =>
    {
        using var leg = Leg(-1);
        var table = new float[(int)((ModelFrame.Height - LegTableTop) / LegTableStep) + 1];
        for (int i = 0; i < table.Length; i++)
        {
            float y = LegTableTop + i * LegTableStep;
            using var band = new SKPath();
            band.AddRect(new SKRect(0, y - 0.5f, Cx, y + 0.5f));
            using var cut = leg.Op(band, SKPathOp.Intersect);
            table[i] = cut == null || cut.IsEmpty ? 0 : Cx - cut.Bounds.Left;
        }
        return table;
    });

    public static SKPath Neck()
    {
        var p = new SKPath();
        p.MoveTo(298, 330);
        p.LineTo(342, 330);
        p.CubicTo(340, 370, 342, 400, 350, 418);
        p.CubicTo(330, 426, 310, 426, 290, 418);
        p.CubicTo(298, 400, 300, 370, 298, 330);
        p.Close();
        return p;
    }

    /// <summary>Face oval with a soft chin, in head space.</summary>
    public static SKPath Face()
    {
        var p = new SKPath();
        var c = HeadFrame.FaceCentre;
        float rx = HeadFrame.FaceRadiusX, ry = HeadFrame.FaceRadiusY;
        p.MoveTo(c.X, c.Y - ry);
        p.CubicTo(c.X + rx * 0.62f, c.Y - ry, c.X + rx, c.Y - ry * 0.55f, c.X + rx, c.Y - ry * 0.05f);
        p.CubicTo(c.X + rx, c.Y + ry * 0.42f, c.X + rx * 0.55f, c.Y + ry * 0.86f, c.X, c.Y + ry);
        p.CubicTo(c.X - rx * 0.55f, c.Y + ry * 0.86f, c.X - rx, c.Y + ry * 0.42f, c.X - rx, c.Y - ry * 0.05f);
        p.CubicTo(c.X - rx, c.Y - ry * 0.55f, c.X - rx * 0.62f, c.Y - ry, c.X, c.Y - ry);
        p.Close();
        return p;
    }

    /// <summary>Almond opening of one eye (head space).</summary>
    public static SKPath Eye(SKPoint c)
    {
        float hw = HeadFrame.EyeHalfWidth, hh = HeadFrame.EyeHalfHeight;
        bool outerIsLeft = c.X < Cx;
        float lift = 3f; // outer corner sits a little higher
        float lx = c.X - hw, rx = c.X + hw;
        float ly = c.Y + (outerIsLeft ? -lift : 1), ry = c.Y + (outerIsLeft ? 1 : -lift);
        var p = new SKPath();
        p.MoveTo(lx, ly);
        p.CubicTo(lx + hw * 0.4f, c.Y - hh * 1.35f, rx - hw * 0.4f, c.Y - hh * 1.35f, rx, ry);
        p.CubicTo(rx - hw * 0.45f, c.Y + hh * 1.05f, lx + hw * 0.45f, c.Y + hh * 1.05f, lx, ly);
        p.Close();
        return p;
    }

    /// <summary>Upper lid line of one eye (the curve above the opening, with a flick at the outer corner).</summary>
    public static SKPath UpperLid(SKPoint c, float flick = 7f)
    {
        float hw = HeadFrame.EyeHalfWidth, hh = HeadFrame.EyeHalfHeight;
        bool outerIsLeft = c.X < Cx;
        float lift = 3f;
        float lx = c.X - hw, rx = c.X + hw;
        float ly = c.Y + (outerIsLeft ? -lift : 1), ry = c.Y + (outerIsLeft ? 1 : -lift);
        var p = new SKPath();
        if (outerIsLeft)
        {
            p.MoveTo(lx - flick, ly - flick * 0.6f);
            p.LineTo(lx, ly);
        }
        else p.MoveTo(lx, ly);
        p.CubicTo(lx + hw * 0.4f, c.Y - hh * 1.35f, rx - hw * 0.4f, c.Y - hh * 1.35f, rx, ry);
        if (!outerIsLeft) p.LineTo(rx + flick, ry - flick * 0.6f);
        return p;
    }

    /// <summary>Region hair must not cover (face, neck, chest between the shoulders), in head space.</summary>
    public static SKPath HairHole()
    {
        var p = Face();
        using var neck = Neck();
        using var chest = new SKPath();
        chest.AddRoundRect(new SKRect(258, 404, 382, 900), 40, 40);
        using var below = new SKPath();
        below.AddPath(neck);
        below.AddPath(chest);
        using var headSpace = HeadFrame.FromFrame(below);
        p.AddPath(headSpace);
        return p;
    }

    /// <summary>How much each leg edge was pushed out from its drawn outline (the feet grow with it).</summary>
    public const float LegGrow = 5;

    /// <summary>The outline pushed out by half the width on every side.</summary>
    public static SKPath Fatten(SKPath src, float width)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.StrokeAndFill, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        var outPath = new SKPath();
        paint.GetFillPath(src, outPath);
        using var simple = outPath.Simplify();
        if (simple == null) return outPath;
        outPath.Dispose();
        return new SKPath(simple);
    }

    public static SKPath MirrorPath(SKPath src)
    {
        var m = SKMatrix.CreateScale(-1, 1, Cx, 0);
        var p = new SKPath();
        src.Transform(m, p);
        return p;
    }

    /// <summary>Both halves: the shape and its mirror image.</summary>
    public static SKPath Symmetric(SKPath half)
    {
        var p = new SKPath();
        p.AddPath(half);
        using var m = MirrorPath(half);
        p.AddPath(m);
        return p;
    }
}
