using SkiaSharp;

namespace RunwayRivals.Art;

/// <summary>The model's body and bare face (eye whites, natural brows and lips; lenses come from "Eyeball").</summary>
internal static class BodyArt
{
    public static readonly SKColor[] SkinTones =
    {
        new(255, 222, 200), new(236, 186, 150), new(250, 208, 178), new(198, 140, 102), new(140, 92, 64), new(255, 230, 214),
    };

    public static SKRectI Work => new(0, 100, ModelFrame.Width, ModelFrame.Height);

    public static void Paint(SKCanvas c, SKColor skin)
    {
        var line = SkiaKit.Mul(skin, 0.72f);
        using var outline = SkiaKit.Stroke(line, 3f);
        // legs
        for (int side = -1; side <= 1; side += 2)
        {
            using var leg = BodyShape.Leg(side);
            var b = leg.Bounds;
            using var f = SkiaKit.Shade(skin, b.Left, b.Right, 0.86f, 1.06f);
            c.DrawPath(leg, f);
            c.DrawPath(leg, outline);
            // knee hint
            using var knee = SkiaKit.Stroke(SkiaKit.Alpha(line, 0.35f), 2f);
            float kx = side < 0 ? 272 : 368;
            c.DrawArc(new SKRect(kx - 10, 1100, kx + 10, 1118), 20, 140, false, knee);
        }
        // torso and neck
        using (var neck = BodyShape.Neck())
        {
            using var f = SkiaKit.Shade(skin, 290, 350, 0.82f, 1.02f);
            c.DrawPath(neck, f);
            c.DrawPath(neck, outline);
        }
        using (var torso = BodyShape.Torso())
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
            using var arm = BodyShape.Arm(side);
            var b = arm.Bounds;
            using var f = SkiaKit.Shade(skin, b.Left, b.Right, 0.84f, 1.06f);
            c.DrawPath(arm, f);
            c.DrawPath(arm, outline);
        }
        PaintHead(c, skin);
    }

    public static void PaintHead(SKCanvas c, SKColor skin)
    {
        var line = SkiaKit.Mul(skin, 0.7f);
        using var outline = SkiaKit.Stroke(line, 3f);
        // ears
        foreach (var e in new[] { ModelFrame.LeftEar, ModelFrame.RightEar })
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
        // natural blush
        using (var blush = SkiaKit.Blur(new SKColor(255, 140, 150, 50), 10))
        {
            c.DrawOval(ModelFrame.LeftCheek.X, ModelFrame.LeftCheek.Y, 18, 10, blush);
            c.DrawOval(ModelFrame.RightCheek.X, ModelFrame.RightCheek.Y, 18, 10, blush);
        }
        // eyes: whites, lower lash line, lids
        foreach (var e in new[] { ModelFrame.LeftEye, ModelFrame.RightEye })
        {
            using var eye = BodyShape.Eye(e);
            using var white = SkiaKit.Vertical(new SKColor(236, 236, 245), SKColors.White, e.Y - 16, e.Y + 12);
            c.DrawPath(eye, white);
            using var lid = BodyShape.UpperLid(e, 5);
            using var lidPaint = SkiaKit.Stroke(new SKColor(70, 40, 40), 3.5f);
            c.DrawPath(lid, lidPaint);
            using var crease = SkiaKit.Stroke(SkiaKit.Alpha(line, 0.5f), 2f);
            c.DrawArc(new SKRect(e.X - 23, e.Y - 28, e.X + 23, e.Y - 6), 205, 130, false, crease);
            using var lower = SkiaKit.Stroke(SkiaKit.Alpha(new SKColor(120, 70, 60), 0.5f), 1.5f);
            c.DrawArc(new SKRect(e.X - 23, e.Y - 9, e.X + 23, e.Y + 17), 30, 120, false, lower);
        }
        // natural brows
        using (var brow = SkiaKit.Stroke(SkiaKit.Alpha(SkiaKit.Mul(skin, 0.55f), 0.8f), 4f))
        {
            c.DrawArc(new SKRect(258, ModelFrame.BrowY - 6, 306, ModelFrame.BrowY + 18), 200, 120, false, brow);
            c.DrawArc(new SKRect(334, ModelFrame.BrowY - 6, 382, ModelFrame.BrowY + 18), 220, 120, false, brow);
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
        PaintLips(c, ModelFrame.Mouth, 0.8f, SkiaKit.Mix(skin, new SKColor(225, 110, 120), 0.55f), false);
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
