/*
 * Draws ten styles of shoe in two views: Paint puts a pair on the figure, and SideView makes a
 * small picture of one shoe from the side. Both turn a number counted from 1 into a Kind and a
 * colour by the same remainders, so the two views agree. Paint calls Shoe once per foot; Shoe
 * knows the coordinates of one foot, and the canvas is mirrored for the other. Within Shoe, the
 * local helpers Heel, SoleUnder and Upper and the shared OnFoot paint over one another, so the
 * order of their calls decides what covers what.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Shoes ("ShoesC/ShoesD1..10"), one pair on both feet.</summary>
internal static class ShoesArt
{
    /// <summary>
    /// Left, top, right and bottom in frame pixels. Knee boots begin at 1130, 50 below this top, so
    /// a taller shaft may need a larger rectangle.
    /// </summary>
    public static SKRectI Work => new(180, 1080, 460, 1540);

    /// <summary>
    /// The order matters: a shoe's number is cast straight to a Kind, so moving an entry changes
    /// which style existing numbers show.
    /// </summary>
    private enum Kind { Pumps, Sneakers, Sandals, AnkleBoots, Flats, Platforms, KneeBoots, Glitter, Wedges, MaryJanes }

    /// <summary>
    /// Runs parallel to Kind. While both have ten entries, each style keeps one colour: number 3
    /// gives index 2, Sandals in 0xFFB74D. A different length here would make the colours drift
    /// against the styles.
    /// </summary>
    private static readonly SKColor[] Colours =
    {
        Palette.C(0xE91E63), Palette.C(0xFFFFFF), Palette.C(0xFFB74D), Palette.C(0x6D4C41), Palette.C(0xF8BBD0),
        Palette.C(0x212121), Palette.C(0x8E24AA), Palette.Gold, Palette.C(0x4FC3F7), Palette.C(0xC62828),
    };

    /// <param name="legs">her weight on one leg: the shoe of the bent one goes with its foot</param>
    public static void Paint(SKCanvas c, int n, bool premium, LegPose? legs = null)
    {
        // Numbers start at 1 and wrap after ten, so 11 is Pumps again. Zero would give index -1,
        // which the colour lookup below rejects with an exception.
        var kind = (Kind)((n - 1) % 10);
        var col = Colours[(n - 1) % Colours.Length];
        // The foot on the side named by the pose comes last, so it lies over the other one.
        // Without a pose the comparison with null is false and the order is -1, then 1.
        foreach (var side in legs?.Side < 0 ? new[] { 1, -1 } : [-1, 1])
        {
            void One(SKCanvas sc)
            {
                sc.Save();
                // Shoe is laid out for side -1 only; flipping about the body's centre line gives
                // the other foot. The surrounding Save and Restore keep the flip from reaching the
                // next foot.
                if (side > 0) sc.Scale(-1, 1, BodyShape.Cx, 0);
                Shoe(sc, kind, col, premium);
                sc.Restore();
            }
            // One is handed over as a callback so the pose can place the whole shoe, mirroring
            // included, with its leg. The other foot is painted directly.
            if (legs?.Side == side) legs.DrawOnLeg(c, One);
            else One(c);
        }
    }

    /// <summary>Side view of one shoe for the item buttons (the worn pair faces the front).</summary>
    public static ArtImage SideView(int n) => SkiaKit.Image(ThumbArt.Size, ThumbArt.Size, c =>
    {
        // The same remainders as in Paint, so a button shows the style and colour that is worn.
        var kind = (Kind)((n - 1) % 10);
        var col = Colours[(n - 1) % Colours.Length];
        // Derived from the number here, whereas Paint is told by its caller; the two must agree
        // for the button to match the worn pair.
        bool premium = n % 4 == 0;
        // A darkened outline suits most colours, but very light ones get a fixed grey-violet.
        // White sums to 765 and passes 680; 0xF8BBD0 sums to 643 and is still darkened.
        var line = col.Red + col.Green + col.Blue > 680 ? new SKColor(160, 150, 180) : Dark(col, 0.5f);
        using var o = Stroke(line, 4);
        using var f = Vertical(Light(col, 0.3f), Dark(col, 0.1f), 40, 140);
        bool flat = kind is Kind.Sneakers or Kind.Flats or Kind.MaryJanes;
        float heelH = kind switch { Kind.Platforms => 34, Kind.Wedges => 40, Kind.Sneakers or Kind.Flats => 0, Kind.MaryJanes => 12, _ => 46 };
        float solY = 128, toeY = flat ? solY : solY - 2;
        // Height of the shoe's back, measured up from the ground line at 128. Pumps get 128 - 46 -
        // 10 = 72 and wedges 78, while the flat kinds stay at 118 whatever their heelH.
        float backY = flat ? solY - 10 : solY - heelH - 10;
        using var body = new SKPath();
        switch (kind)
        {
            case Kind.AnkleBoots:
            case Kind.KneeBoots:
            {
                float top = kind == Kind.KneeBoots ? 8 : 40;
                body.MoveTo(40, top); body.LineTo(78, top); body.LineTo(80, 90);
                // The underside slopes from the toe on the ground up to the raised back at y = 78,
                // leaving room for the heel drawn below.
                body.CubicTo(100, 96, 140, 100, 146, 118); body.LineTo(146, solY); body.LineTo(40, backY + 6); body.Close();
                break;
            }
            case Kind.Sneakers:
                body.MoveTo(30, 80); body.CubicTo(60, 66, 90, 70, 110, 86); body.CubicTo(140, 92, 150, 110, 148, solY);
                body.LineTo(28, solY); body.Close();
                break;
            default:
                body.MoveTo(26, backY - 22); body.CubicTo(40, backY - 10, 60, 96, 86, 100);
                body.CubicTo(118, 104, 146, 112, 148, toeY); body.LineTo(100, toeY + 2);
                body.CubicTo(70, 116, 50, backY + 8, 30, backY + 4); body.Close();
                break;
        }
        // Separate heels go down before the body, so the body covers their upper ends. MaryJanes
        // count as flat yet have a heelH of 12, so they get a low one from about 120 to 128.
        if (heelH > 0 && kind != Kind.Wedges && kind != Kind.Platforms)
        {
            using var heel = new SKPath();
            heel.MoveTo(28, backY + 2); heel.LineTo(44, backY + 6); heel.LineTo(38, solY); heel.LineTo(32, solY); heel.Close();
            using var hf = Fill(Dark(col, 0.3f));
            c.DrawPath(heel, hf); c.DrawPath(heel, o);
        }
        // These two fill the whole gap under the arch with one block instead of a heel, also
        // before the body so that its top edge is hidden.
        if (kind == Kind.Wedges || kind == Kind.Platforms)
        {
            using var w = new SKPath();
            w.MoveTo(26, backY + 2); w.LineTo(110, solY - 16); w.LineTo(150, solY - 4); w.LineTo(150, solY + 4); w.LineTo(26, solY + 4); w.Close();
            using var wf = kind == Kind.Wedges ? Vertical(new SKColor(230, 200, 150), new SKColor(190, 150, 100), backY, solY) : Fill(Dark(col, 0.25f));
            c.DrawPath(w, wf); c.DrawPath(w, o);
        }
        // An open shoe: three straps and a curved sole line are stroked in place of the filled
        // body.
        if (kind == Kind.Sandals)
        {
            using var strap = Stroke(col, 9);
            c.DrawLine(40, 76, 70, 96, strap); c.DrawLine(96, 96, 120, 112, strap); c.DrawLine(64, 70, 60, 100, strap);
            using var sole = Stroke(Dark(col, 0.3f), 6);
            using var sp = new SKPath();
            sp.MoveTo(30, backY + 4); sp.CubicTo(60, 108, 100, 120, 148, toeY);
            c.DrawPath(sp, sole);
        }
        else
        {
            c.DrawPath(body, f);
            c.DrawPath(body, o);
        }
        using var shine = Fill(Alpha(SKColors.White, 0.5f));
        c.DrawOval(112, 106, 12, 4, shine);
        switch (kind)
        {
            case Kind.Sneakers:
            {
                // The sole goes over the finished body, hiding the body's lower outline, and then
                // gets an outline of its own.
                using var sole = Fill(SKColors.White);
                c.DrawRoundRect(26, solY - 10, 124, 16, 8, 8, sole);
                using var so = Stroke(line, 3);
                c.DrawRoundRect(26, solY - 10, 124, 16, 8, 8, so);
                using var lace = Stroke(Palette.Pink, 4);
                for (int i = 0; i < 3; i++) c.DrawLine(70 + i * 12, 78 + i * 3, 78 + i * 12, 88 + i * 3, lace);
                break;
            }
            case Kind.Flats: MotifArt.Draw(c, Motif.Bow, 120, 104, 12, Palette.Pink); break;
            case Kind.MaryJanes:
            {
                using var strap = Stroke(line, 6);
                c.DrawLine(66, 92, 78, 110, strap);
                using var b = Fill(Palette.Gold);
                c.DrawCircle(72, 100, 4, b);
                break;
            }
            case Kind.Glitter:
                for (int i = 0; i < 6; i++) Sparkle(c, 60 + i * 14, 100 + (i % 2) * 8, 5, SKColors.White);
                break;
        }
        if (premium) { Sparkle(c, 130, 80, 12, Palette.Gold); Sparkle(c, 50, 60, 8, SKColors.White); }
    });

    /// <summary>
    /// Closed outline of the foot of side -1, pushed outward by grow plus BodyShape.LegGrow, so
    /// shoes widen with the leg. The top stays at 1436 however large grow is. The caller owns the
    /// path and disposes it.
    /// </summary>
    private static SKPath Foot(float grow)
    {
        grow += BodyShape.LegGrow;
        var p = new SKPath();
        p.MoveTo(270 - grow, 1436);
        p.CubicTo(266 - grow, 1456, 268 - grow, 1480, 278 - grow, 1502 + grow * 0.5f);
        p.CubicTo(286, 1518 + grow, 306 + grow, 1516 + grow, 310 + grow, 1498);
        p.CubicTo(312 + grow, 1478, 306 + grow, 1456, 304 + grow, 1436);
        p.Close();
        return p;
    }

    /// <summary>Straps across the foot, each bowed toward the toes (y, sag) and kept on the foot's own outline.</summary>
    private static void OnFoot(SKCanvas c, SKColor col, SKColor line, float width, params (float Y, float Sag)[] straps)
    {
        // on her own outline, so a strap ends where it turns round her ankle or foot, never beside it
        using var leg = BodyShape.Leg(-1);
        // The margin of 3 lets a strap stand slightly proud of the skin.
        using var skin = BodyShape.Fatten(leg, 3);
        c.Save();
        c.ClipPath(skin, antialias: true);
        // Three wider than the strap itself, so 1.5 of the line colour shows along each edge.
        using var under = Stroke(line, width + 3);
        using var over = Stroke(col, width);
        foreach (var (y, sag) in straps)
        {
            using var p = new SKPath();
            // The ends at 250 and 330 overshoot on purpose and the clip trims them. The curve's
            // middle lies at y - 2 + sag / 2, so sag moves the strap by only half its value.
            p.MoveTo(250, y - 4); p.QuadTo(288, y + sag, 330, y - 4);
            c.DrawPath(p, under);
            c.DrawPath(p, over);
        }
        c.Restore();
    }

    /// <summary>
    /// Paints one shoe for side -1 in frame pixels. Each case builds from the back forward; the
    /// premium trim after the switch lies over everything.
    /// </summary>
    private static void Shoe(SKCanvas c, Kind kind, SKColor col, bool premium)
    {
        var line = col.Red + col.Green + col.Blue > 680 ? new SKColor(160, 150, 180) : Dark(col, 0.5f);
        using var outline = Stroke(line, 2.5f);
        using var fill = Shade(col, 262, 316, 0.8f, 1.15f);
        using var foot = Foot(4);
        // Paints the closed part of the shoe below an opening whose ends lie at fromY - 2 and
        // whose middle, at x = 290, lies at fromY + dip. For pumps, 1470 and 14 put that lowest
        // point at 1484.
        void Upper(float fromY, float dip = 5)
        {
            // the opening dips towards the toes (a U-shaped vamp), so the instep shows; the fill's top is the
            // edge line itself, so no corner of the upper stands above it
            using var edgeLine = new SKPath();
            edgeLine.MoveTo(262, fromY - 2);
            edgeLine.CubicTo(272, fromY + dip * 0.6f, 280, fromY + dip, 290, fromY + dip);
            edgeLine.CubicTo(300, fromY + dip, 308, fromY + dip * 0.6f, 318, fromY - 2);
            using var below = new SKPath();
            below.MoveTo(240, fromY - 2);
            // Extend joins the opening's curve to the current contour with a line instead of
            // starting a new one, so the clip is a single closed region.
            below.AddPath(edgeLine, SKPathAddMode.Extend);
            below.LineTo(340, fromY - 2); below.LineTo(340, 1600); below.LineTo(240, 1600); below.Close();
            c.Save();
            c.ClipPath(below, antialias: true);
            c.DrawPath(foot, fill);
            using var sole = Stroke(Dark(col, 0.45f), 5);
            // The thick dark stroke is limited to y of 1500 and below, so it reads as a sole; the
            // thin outline drawn later runs over it.
            c.Save(); c.ClipRect(new SKRect(0, 1500, 640, 1600)); c.DrawPath(foot, sole); c.Restore();
            using var shine = Fill(Alpha(SKColors.White, 0.45f));
            c.DrawOval(298, fromY + dip + 14, 5, 9, shine);
            c.DrawPath(foot, outline);
            c.Restore();
            // Drawn after the clip is lifted, since the clip runs along this very line and would
            // cut away half its width.
            using var edge = Stroke(line, 2.5f);
            c.DrawPath(edgeLine, edge);
        }
        // a slim heel behind the foot: only its lower part shows past her outer side, slanting out to a
        // tip that stands higher than her toe (it is further back)
        void Heel(float w, float h)
        {
            // Only 0.7 of h counts towards the length: 30 for pumps ends the heel at 1513, 18 for
            // MaryJanes at 1504.6.
            float top = 1470, bottom = 1492 + h * 0.7f;
            using var hf = Horizontal(Dark(col, 0.45f), Dark(col, 0.2f), 256, 256 + w);
            using var heel = new SKPath();
            heel.MoveTo(267, top);
            heel.LineTo(274, top + 6);
            heel.CubicTo(269, top + 22, 262 + w * 0.3f, bottom - 12, 261 + w * 0.25f, bottom);
            heel.LineTo(259 - w * 0.2f, bottom);
            heel.CubicTo(259 - w * 0.25f, bottom - 16, 262 - w * 0.2f, top + 18, 267, top);
            heel.Close();
            c.DrawPath(heel, hf);
            c.DrawPath(heel, outline);
        }
        // a thick sole under the toe that takes the toe's own curve, so it reads as a sole and not a block
        void SoleUnder(float depth, SKPaint paint)
        {
            // The band is the foot shape moved down by depth, minus the same shape in place, which
            // leaves a crescent along the toe.
            using var under = Foot(5);
            under.Offset(0, depth);
            using var toe = Foot(5);
            // Op returns null when the path operation fails; an empty path then simply draws
            // nothing.
            using var band = under.Op(toe, SKPathOp.Difference) ?? new SKPath();
            c.Save();
            // Cuts off the thin slivers that the subtraction leaves up the sides of the foot.
            c.ClipRect(new SKRect(0, 1492, 640, 1600));
            c.DrawPath(band, paint);
            c.DrawPath(band, outline);
            c.Restore();
        }
        switch (kind)
        {
            case Kind.Pumps:
            case Kind.Glitter:
                // The heel comes first so that the upper covers where it meets the foot.
                Heel(7, 30);
                // cut low over the toes, so her instep shows above the vamp
                Upper(1470, 14);
                if (kind == Kind.Glitter || premium)
                {
                    // A fixed seed gives the same dots on both feet and at every repaint; an
                    // unseeded one would make them jump.
                    var rng = new Random(3);
                    for (int i = 0; i < 14; i++)
                    {
                        using var g = Fill(Alpha(SKColors.White, 0.5f + (float)rng.NextDouble() * 0.5f));
                        c.DrawCircle(272 + (float)rng.NextDouble() * 36, 1480 + (float)rng.NextDouble() * 30, 1.6f, g);
                    }
                    Sparkle(c, 300, 1486, 7, SKColors.White);
                }
                break;
            case Kind.Sneakers:
            {
                Upper(1448);
                using var sole = Fill(SKColors.White);
                using var s = new SKPath();
                s.AddRoundRect(new SKRect(262, 1500, 318, 1522), 8, 8);
                c.DrawPath(s, sole); c.DrawPath(s, outline);
                using var lace = Stroke(Palette.Pink, 2.5f);
                for (int i = 0; i < 3; i++) c.DrawLine(280, 1458 + i * 10, 300, 1462 + i * 10, lace);
                using var stripe = Stroke(Palette.Pink, 4);
                c.DrawLine(270, 1490, 290, 1470, stripe);
                break;
            }
            case Kind.Sandals:
            {
                Heel(6, 28);
                // a thin sole under the whole foot, then straps that wrap it and end in the sole
                using var bed = Foot(6);
                using var soleFill = Fill(Dark(col, 0.3f));
                c.Save(); c.ClipRect(new SKRect(0, 1500, 640, 1600)); c.DrawPath(bed, soleFill); c.DrawPath(bed, outline); c.Restore();
                // The middle strap's lowest point is 1472 - 2 + 14 / 2 = 1477 at x = 289, where
                // the gem is placed; change the strap and the gem must move too.
                OnFoot(c, col, line, 6, (1442, 10), (1472, 14), (1494, 12));
                using var gem = Fill(Palette.Gold);
                // on the middle strap, at its lowest
                c.DrawCircle(289, 1477, 4, gem);
                break;
            }
            case Kind.AnkleBoots:
            case Kind.KneeBoots:
            {
                // Height at which the shaft is cut off by the clip below.
                float top = kind == Kind.KneeBoots ? 1130 : 1340;
                using var leg = BodyShape.Leg(-1);
                using var boot = new SKPath();
                using var fat = new SKPaint { Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 10, IsAntialias = true };
                // Stroke and fill at width 10 yields the leg's outline enlarged by 5 all round, so
                // the boot follows the leg's shape.
                fat.GetFillPath(leg, boot); // leg already carries LegGrow
                c.Save();
                c.ClipRect(new SKRect(0, top, 640, 1600));
                c.DrawPath(boot, fill);
                c.DrawPath(boot, outline);
                c.Restore();
                Heel(10, 26);
                using var cuff = Stroke(Light(col, 0.3f), 8);
                // The leg's middle sits at a different x at each cuff height, hence one centre per
                // boot.
                float cx = kind == Kind.KneeBoots ? 272 : 287;
                // on her leg as it is filled out at that height
                SKPoint On(float x, float y) => BodyShape.OnLeg(new SKPoint(x, y));
                // At 8 wide and centred on top + 4, the cuff covers top to top + 8 and hides the
                // bare edge left by the clip.
                c.DrawLine(On(cx - 30, top + 4), On(cx + 30, top + 4), cuff);
                using var zip = Stroke(Alpha(Palette.Gold, 0.8f), 2);
                c.DrawLine(On(cx + 16, top + 12), On(cx + 16 - (kind == Kind.KneeBoots ? 8 : 2), 1460), zip);
                break;
            }
            case Kind.Flats:
                Upper(1474, 12);
                MotifArt.Draw(c, Motif.Bow, 290, 1492, 9, Light(col, 0.2f) == SKColors.White ? Palette.Pink : Dark(col, 0.15f));
                break;
            case Kind.Platforms:
            {
                Heel(10, 32);
                using var pf = Vertical(Dark(col, 0.1f), Dark(col, 0.35f), 1500, 1534);
                SoleUnder(14, pf);
                // After the sole, so the upper overlaps its top edge; the ankle strap follows, as
                // it crosses above the opening.
                Upper(1466);
                OnFoot(c, Dark(col, 0.15f), line, 5, (1446, 8));
                break;
            }
            case Kind.Wedges:
            {
                // the cork wedge fills in under her arch behind the foot, and a cork sole runs under the toe
                using var w = new SKPath();
                w.MoveTo(264, 1470); w.LineTo(274, 1480); w.LineTo(274, 1520); w.LineTo(259, 1520);
                w.QuadTo(258, 1494, 264, 1470);
                w.Close();
                // One gradient serves the wedge and the toe sole, so their shading matches at
                // equal heights.
                using var cork = Vertical(new SKColor(230, 200, 150), new SKColor(190, 150, 100), 1470, 1528);
                c.DrawPath(w, cork); c.DrawPath(w, outline);
                using var weave = Stroke(Alpha(new SKColor(150, 110, 70), 0.6f), 1.5f);
                for (float y = 1478; y < 1518; y += 6) c.DrawLine(259, y, 274, y + 3, weave);
                SoleUnder(9, cork);
                Upper(1470);
                break;
            }
            case Kind.MaryJanes:
            {
                Heel(8, 18);
                Upper(1470);
                OnFoot(c, col, line, 4, (1462, 8));
                using var btn = Fill(Palette.Gold);
                c.DrawCircle(302, 1468, 4, btn);
                break;
            }
        }
        // Glitter already has its own sparkle and dots, so it is left out here.
        if (premium && kind != Kind.Glitter)
        {
            using var g = Stroke(Palette.Gold, 3);
            // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of the
            // oval, a gold curve around the toe.
            c.DrawArc(new SKRect(268, 1484, 312, 1520), 20, 140, false, g);
            Sparkle(c, 296, 1488, 7, Palette.Gold);
        }
    }
}
