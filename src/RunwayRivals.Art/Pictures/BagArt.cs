/*
 * Paints one handbag at the model's left hand, picked by a set and a 1-based number. Paint fixes
 * the anchor points and colours, then draws one of ten everyday shapes or hangs a seasonal motif
 * from a handle, and adds the premium trim last. The handle or strap goes down before the bag, so
 * the bag covers its ends. Body fills and outlines the bag shapes, and CrossStrap replaces the
 * hand-held strap when CrossBody holds and the caller asks for the worn look. Nothing is kept
 * between calls except fixed tables.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>
/// Bags ("BagsC/..."), hanging from the model's left hand (the viewer's right). The small satchel and the
/// two chain purses are worn across the body: their strap runs from her far shoulder over the dress to
/// the bag, and passes behind the arm that hangs beside it.
/// </summary>
internal static class BagArt
{
    /// <summary>
    /// Paint tests for Everyday and Halloween and treats the rest as Christmas when it picks
    /// motifs. A set added here would get everyday colours and Christmas motifs until Paint handles
    /// it.
    /// </summary>
    public enum Set { Everyday, Halloween, Christmas }

    /// <summary>
    /// The four numbers are edges, not a position and size: the area is 250 wide and 320 high. A
    /// bag shape that grows past them needs a larger area here and in WornWork, which has the same
    /// right and bottom edges.
    /// </summary>
    public static SKRectI Work => new(380, 760, 630, 1080);

    /// <summary>Where a cross-body bag is drawn as she wears it: the strap reaches the far shoulder.</summary>
    public static SKRectI WornWork => new(160, 380, 630, 1080);

    /// <summary>
    /// The values 0, 4 and 7 are the case numbers of the satchel, clutch and mini purse in Paint,
    /// so they must change together with that switch. Numbers 1, 5, 8 and then 11, 15, 18 give
    /// true.
    /// </summary>
    public static bool CrossBody(Set set, int n) => set == Set.Everyday && (n - 1) % 10 is 0 or 4 or 7;

    /// <summary>
    /// Ten colours for ten everyday shapes, both indexed by n - 1, so each shape keeps one colour
    /// and bag 11 looks like bag 1. Adding or removing a colour breaks that pairing.
    /// </summary>
    private static readonly SKColor[] Everyday =
    {
        Palette.C(0xE91E63), Palette.C(0xF5DEB3), Palette.C(0x7E57C2), Palette.C(0xFF4081), Palette.C(0x212121),
        Palette.C(0x26A69A), Palette.C(0xD7B377), Palette.Gold, Palette.C(0xFFCA28), Palette.C(0xF8BBD0),
    };

    /// <summary>
    /// None of these prefixes begins another, so a name can match at most one entry and their order
    /// does not matter.
    /// </summary>
    public static readonly (string Prefix, Set Set)[] Families = [("BagsC/BagsD", Set.Everyday), ("BagsC/BagsHalloween", Set.Halloween), ("BagsC/BagsChrist", Set.Christmas)];

    /// <param name="worn">as she wears it (a cross-body strap across her), else the bag on its own</param>
    public static void Paint(SKCanvas c, Set set, int n, bool premium, bool worn = false)
    {
        // Everything is placed relative to hx, hy and cy, so the bag follows the hand if
        // ModelFrame moves it. The bag's middle, cy, ends up 88 below the hand point.
        float hx = ModelFrame.LeftHand.X, hy = ModelFrame.LeftHand.Y - 8;
        float cy = hy + 96;
        // This lookup runs for the seasonal sets too, before their colours replace it, so n must
        // be at least 1: n = 0 gives index -1 and throws.
        var col = Everyday[(n - 1) % Everyday.Length];
        if (set == Set.Halloween) col = new[] { Palette.C(0xFF8F00), Palette.C(0x4A148C), Palette.C(0x212121) }[(n - 1) % 3];
        if (set == Set.Christmas) col = new[] { Palette.C(0xD32F2F), Palette.C(0x2E7D32), Palette.C(0xFFFFFF) }[(n - 1) % 3];
        // Very pale bags get a fixed lilac-grey outline instead of a darkened copy of their own
        // colour. White adds up to 765 and takes it, while the cream 0xF5DEB3 adds up to 646 and
        // is darkened.
        var line = col.Red + col.Green + col.Blue > 680 ? new SKColor(170, 150, 190) : Dark(col, 0.5f);
        using var outline = Stroke(line, 3);
        using var handle = Stroke(Dark(col, 0.25f), 6);
        using var handleO = Stroke(line, 9);

        // For a bag that is not cross-body, worn changes nothing and it still hangs from the hand.
        bool across = worn && CrossBody(set, n);
        using var chainUnder = Stroke(Dark(Palette.Gold, 0.45f), 7);
        using var chain = new SKPaint { Color = Palette.Gold, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, PathEffect = SKPathEffect.CreateDash(new[] { 6f, 3f }, 0) };
        using var strap = Stroke(Dark(col, 0.25f), 8);
        using var strapUnder = Stroke(line, 11);

        void Handle(float w, float top)
        {
            using var p = new SKPath();
            p.MoveTo(hx - w, top);
            // Both control points sit at hy - 18, but the curve only gets three quarters of the
            // way there from its ends. With top at cy - 34, which is hy + 62, the crest is 0.25 *
            // 62 - 0.75 * 18 = 2 below hy, right at the hand.
            p.CubicTo(hx - w, hy - 18, hx + w, hy - 18, hx + w, top);
            // The 9-wide stroke under the 6-wide one leaves a 1.5 border showing on either side,
            // so the order matters.
            c.DrawPath(p, handleO);
            c.DrawPath(p, handle);
        }

        if (set == Set.Everyday)
        {
            int kind = (n - 1) % 10;
            switch (kind)
            {
                case 0: // satchel with flap
                {
                    // The strap ends 2 below the body's top edge, so the body drawn next covers
                    // the join.
                    if (across) CrossStrap(c, new SKPoint(hx - 40, cy - 34), new SKPoint(hx + 40, cy - 34), strapUnder, strap);
                    else Handle(30, cy - 34);
                    using var body = new SKPath();
                    body.MoveTo(hx - 46, cy - 36); body.LineTo(hx + 46, cy - 36); body.LineTo(hx + 56, cy + 44); body.LineTo(hx - 56, cy + 44); body.Close();
                    Body(c, body, col, outline);
                    using var flap = new SKPath();
                    // The flap's lower edge dips to cy + 5 in the middle, halfway between its ends
                    // at cy - 4 and the control point at cy + 14. The clasp at cy + 6 sits on that
                    // lowest point, so move them together.
                    flap.MoveTo(hx - 46, cy - 36); flap.LineTo(hx + 46, cy - 36); flap.LineTo(hx + 48, cy - 4); flap.QuadTo(hx, cy + 14, hx - 48, cy - 4); flap.Close();
                    using var ff = Fill(Dark(col, 0.12f));
                    c.DrawPath(flap, ff); c.DrawPath(flap, outline);
                    using var clasp = Fill(Palette.Gold);
                    c.DrawCircle(hx, cy + 6, 7, clasp);
                    break;
                }
                case 1: // tote
                {
                    Handle(26, cy - 40);
                    using var body = new SKPath();
                    body.AddRoundRect(new SKRect(hx - 50, cy - 42, hx + 50, cy + 56), 8, 8);
                    Body(c, body, col, outline);
                    using var stripe = Fill(Palette.Pink);
                    c.DrawRect(hx - 50, cy + 4, 100, 14, stripe);
                    break;
                }
                case 2: // round
                {
                    Handle(22, cy - 40);
                    using var body = new SKPath();
                    body.AddCircle(hx, cy + 4, 50);
                    Body(c, body, col, outline);
                    using var ring = Stroke(Alpha(SKColors.White, 0.6f), 3);
                    c.DrawCircle(hx, cy + 4, 36, ring);
                    using var z = Stroke(Palette.Gold, 3);
                    // Angles run clockwise from the right, so 200 to 340 is an arc over the top,
                    // centred on 270.
                    c.DrawArc(new SKRect(hx - 44, cy - 42, hx + 44, cy + 50), 200, 140, false, z);
                    break;
                }
                case 3: // heart
                {
                    Handle(26, cy - 20);
                    using var body = SkiaKit.Heart(hx, cy + 6, 50);
                    Body(c, body, col, outline);
                    break;
                }
                case 4: // clutch on a chain
                {
                    if (across) CrossStrap(c, new SKPoint(hx - 48, cy - 8), new SKPoint(hx + 48, cy - 8), chainUnder, chain);
                    else
                    {
                        c.DrawLine(hx - 4, hy, hx - 40, cy, chain);
                        c.DrawLine(hx + 4, hy, hx + 40, cy, chain);
                    }
                    using var body = new SKPath();
                    body.AddRoundRect(new SKRect(hx - 56, cy - 10, hx + 56, cy + 50), 10, 10);
                    Body(c, body, col, outline);
                    using var flap = new SKPath();
                    // Left open on purpose of the stroke: only the V of the flap is drawn, with no
                    // line across the top.
                    flap.MoveTo(hx - 56, cy - 6); flap.LineTo(hx, cy + 26); flap.LineTo(hx + 56, cy - 6);
                    c.DrawPath(flap, outline);
                    using var gem = Fill(Palette.Gold);
                    c.DrawCircle(hx, cy + 22, 6, gem);
                    break;
                }
                case 5: // bucket
                {
                    Handle(36, cy - 30);
                    using var body = new SKPath();
                    body.MoveTo(hx - 44, cy - 30); body.LineTo(hx + 44, cy - 30); body.QuadTo(hx + 54, cy + 50, hx, cy + 56); body.QuadTo(hx - 54, cy + 50, hx - 44, cy - 30); body.Close();
                    Body(c, body, col, outline);
                    using var cord = Stroke(Palette.Gold, 3);
                    c.DrawLine(hx - 44, cy - 20, hx + 44, cy - 20, cord);
                    c.DrawCircle(hx + 20, cy - 8, 5, cord);
                    break;
                }
                case 6: // woven basket
                {
                    Handle(34, cy - 26);
                    using var body = new SKPath();
                    body.MoveTo(hx - 56, cy - 28); body.LineTo(hx + 56, cy - 28); body.LineTo(hx + 46, cy + 48); body.LineTo(hx - 46, cy + 48); body.Close();
                    Body(c, body, col, outline);
                    // The weave lines overrun the basket's sloping sides and are trimmed by this
                    // clip. It is restored before the flower, which would otherwise be cut off at
                    // the rim.
                    c.Save(); c.ClipPath(body, antialias: true);
                    using var weave = Stroke(Alpha(Dark(col, 0.3f), 0.6f), 2);
                    for (float y = cy - 20; y < cy + 50; y += 10) c.DrawLine(hx - 60, y, hx + 60, y, weave);
                    for (float x = hx - 60; x < hx + 60; x += 12) c.DrawLine(x, cy - 30, x + 4, cy + 50, weave);
                    c.Restore();
                    MotifArt.Draw(c, Motif.Flower, hx + 30, cy - 24, 14, Palette.Pink);
                    break;
                }
                case 7: // mini chain purse
                {
                    if (across) CrossStrap(c, new SKPoint(hx - 30, cy - 2), new SKPoint(hx + 30, cy - 2), chainUnder, chain);
                    else
                    {
                        c.DrawLine(hx, hy, hx - 30, cy, chain);
                        c.DrawLine(hx, hy, hx + 30, cy, chain);
                    }
                    using var body = new SKPath();
                    body.AddRoundRect(new SKRect(hx - 40, cy - 6, hx + 40, cy + 50), 16, 16);
                    Body(c, body, col, outline);
                    using var q = Stroke(Alpha(Dark(col, 0.3f), 0.5f), 2);
                    c.Save(); c.ClipPath(body, antialias: true);
                    // Each line moves 56 across over the body's 56 height, giving 45 degree
                    // quilting. The offsets start at -80, well left of the edge at -40, because a
                    // line starting there only reaches -24 at its far end.
                    for (float d = -80; d < 80; d += 14) { c.DrawLine(hx + d, cy - 6, hx + d + 56, cy + 50, q); c.DrawLine(hx + d, cy + 50, hx + d + 56, cy - 6, q); }
                    c.Restore();
                    break;
                }
                case 8: // star
                {
                    Handle(20, cy - 30);
                    using var body = SkiaKit.Star(hx, cy + 10, 58, 30);
                    Body(c, body, col, outline);
                    break;
                }
                default: // quilted satchel
                {
                    Handle(30, cy - 32);
                    using var body = new SKPath();
                    body.AddRoundRect(new SKRect(hx - 54, cy - 34, hx + 54, cy + 46), 18, 18);
                    Body(c, body, col, outline);
                    using var q = Stroke(Alpha(Dark(col, 0.2f), 0.5f), 2);
                    c.Save(); c.ClipPath(body, antialias: true);
                    for (float d = -110; d < 110; d += 18) { c.DrawLine(hx + d, cy - 34, hx + d + 80, cy + 46, q); c.DrawLine(hx + d, cy + 46, hx + d + 80, cy - 34, q); }
                    c.Restore();
                    MotifArt.Draw(c, Motif.Bow, hx, cy - 30, 16, Palette.Pink);
                    break;
                }
            }
        }
        else
        {
            // Ten motifs against three colours means a seasonal pairing repeats only after 30
            // numbers.
            var motifs = set == Set.Halloween
                ? new[] { Motif.Pumpkin, Motif.Bat, Motif.Skull, Motif.Ghost, Motif.Cat, Motif.Cauldron, Motif.Spider, Motif.CandyCorn, Motif.WitchHat, Motif.Potion }
                : new[] { Motif.Gift, Motif.Stocking, Motif.Ornament, Motif.Snowman, Motif.Gingerbread, Motif.Tree, Motif.Bell, Motif.Reindeer, Motif.Mitten, Motif.Wreath };
            var m = motifs[(n - 1) % motifs.Length];
            Handle(24, cy - 30);
            if (m == Motif.Bat)
            {
                // a bat is a shape, not a bag: put it on a round purse
                using var body = new SKPath();
                body.AddCircle(hx, cy + 8, 46);
                Body(c, body, Palette.C(0x311B92), outline);
            }
            // The motif itself serves as the bag, except for the bat, which is drawn smaller so
            // the purse shows around it.
            MotifArt.Draw(c, m, hx, cy + 8, m == Motif.Bat ? 40 : 56, col);
        }
        // Drawn last so the trim lies over whichever bag was painted.
        if (premium)
        {
            Sparkle(c, hx - 40, cy - 30, 10, Palette.Gold);
            Sparkle(c, hx + 44, cy + 30, 8, SKColors.White);
            using var g = Stroke(Palette.Gold, 3);
            c.DrawCircle(hx, cy + 8, 10, g);
        }
    }

    /// <summary>
    /// The strap of a bag worn across her: from the inner corner up over the dress to her far shoulder,
    /// and from the outer corner up behind the hanging arm, where it goes round her back.
    /// </summary>
    private static void CrossStrap(SKCanvas c, SKPoint inner, SKPoint outer, SKPaint under, SKPaint over)
    {
        const float cx = BodyShape.Cx;
        // over the top of the far shoulder, between the neck and the shoulder's round
        var shoulder = new SKPoint(cx - 62, ModelFrame.ShoulderY - 26);
        using var front = new SKPath();
        front.MoveTo(shoulder);
        // a slight sag where it lies across her chest and waist
        front.QuadTo((shoulder.X + inner.X) / 2 - 10, (shoulder.Y + inner.Y) / 2 + 18, inner.X, inner.Y);
        using var back = new SKPath();
        var wrist = new SKPoint(ModelFrame.LeftHand.X - 6, ModelFrame.LeftHand.Y - 60);
        back.MoveTo(outer);
        back.LineTo(wrist);

        // the strap's top end follows the shoulder's outline
        using var torso = BodyShape.Torso();
        using var below = new SKPath();
        below.AddRect(new SKRect(0, ModelFrame.ShoulderY + 40, ModelFrame.Width, ModelFrame.Height));
        using var onHer = torso.Op(below, SKPathOp.Union);
        c.Save();
        c.ClipPath(onHer, antialias: true);
        c.SaveLayer();
        foreach (var part in new[] { back, front })
        {
            c.DrawPath(part, under);
            c.DrawPath(part, over);
        }
        using var arm = BodyShape.Arm(1);
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        c.DrawPath(arm, clear);
        c.Restore();
        c.Restore();
        using var ring = Stroke(Palette.Gold, 3);
        c.DrawCircle(inner, 5, ring);
        c.DrawCircle(outer, 5, ring);
    }

    private static void Body(SKCanvas c, SKPath body, SKColor col, SKPaint outline)
    {
        var b = body.Bounds;
        using var f = Shade(col, b.Left, b.Right, 0.8f, 1.15f);
        c.DrawPath(body, f);
        using var shade = Vertical(SKColors.White.WithAlpha(0), Alpha(SKColors.Black, 0.15f), b.Top, b.Bottom);
        c.DrawPath(body, shade);
        c.DrawPath(body, outline);
    }
}
