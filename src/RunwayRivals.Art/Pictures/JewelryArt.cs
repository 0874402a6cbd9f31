/*
 * Draws necklaces and earrings whose look is worked out from a collection, a piece number and a
 * premium flag. Necklace picks the chain, pendant, gem and drop by remainders of the number, hangs
 * the chain along a curve through DrawChain, then puts the pendant on top. Earrings switches to
 * the head's coordinates and draws the same piece at both lobes. Nothing is random or remembered,
 * so the same arguments give the same design, and changing a table's order or length changes
 * existing pieces. Numbers start at 1; zero would give Necklace a negative index into the gems.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Necklaces ("NecklaceC/...") around the neck and earrings ("EarringsC/...") at the ear lobes.</summary>
internal static class JewelryArt
{
    /// <summary>
    /// In the model's own coordinates, whereas the earring area below is given in head coordinates
    /// and converted.
    /// </summary>
    public static SKRectI NecklaceWork => new(220, 360, 420, 620);
    public static SKRectI EarringWork => HeadFrame.ToFrame(new SKRectI(160, 250, 480, 420));

    private static readonly SKColor[] Gems =
    {
        Palette.C(0xFF4081), Palette.C(0x40C4FF), Palette.C(0x69F0AE), Palette.C(0xE040FB), Palette.C(0xFFD740),
        Palette.C(0xFF5252), Palette.C(0x7C4DFF), Palette.C(0x18FFFF), Palette.C(0xFFFFFF), Palette.C(0xFF6E40), Palette.C(0xB2FF59),
    };

    /// <summary>
    /// Eleven entries, as in Gems. The everyday pendant formula and the dangling earrings pick by
    /// position, so a new entry belongs at the end, and even that changes what the remainders
    /// select.
    /// </summary>
    private static readonly Motif[] Pendants =
        { Motif.Heart, Motif.Star, Motif.Drop, Motif.Circle, Motif.Moon, Motif.Flower, Motif.Bow, Motif.Butterfly, Motif.Shell, Motif.Cherry, Motif.Sun };

    /// <summary>
    /// Necklace casts a number to this type, so the order matters. Everyday pieces use the first
    /// five in turn; Cord comes last to stay out of that cycle and is chosen only for Halloween.
    /// </summary>
    private enum Chain { Gold, Silver, Pearls, Ribbon, Beads, Cord }

    private static readonly SKColor Silver = new(215, 220, 235);

    public static void Necklace(SKCanvas c, JewelrySet set, int n, bool premium)
    {
        Chain chain;
        Motif motif;
        if (set == JewelrySet.Everyday)
        {
            chain = (Chain)((n - 1) % 5);
            // Steps of four, with one more at each fifth number, keep neighbouring necklaces from
            // sharing a pendant. Number 1 gives index 4, the moon; number 5 gives 21, which wraps
            // to 10, the sun.
            motif = Pendants[(n * 4 + n / 5) % Pendants.Length];
        }
        else
        {
            var motifs = set == JewelrySet.Halloween ? MotifArt.Halloween : MotifArt.Christmas;
            motif = motifs[(n - 1) % motifs.Length];
            // Each season has its own cycle of chains, three long for Halloween and four for
            // Christmas, running beside the cycle of motifs.
            chain = set == JewelrySet.Halloween ? new[] { Chain.Cord, Chain.Silver, Chain.Beads }[(n - 1) % 3]
                : new[] { Chain.Gold, Chain.Ribbon, Chain.Silver, Chain.Beads }[(n - 1) % 4];
        }
        // Comes after both branches so that it overrides whatever chain they chose.
        if (premium) chain = Chain.Gold;
        var gem = Gems[(n - 1) % Gems.Length];
        // Numbers 3, 10, 17 and so on sit high on the neck; the others drop to 456, 466 or 476.
        bool choker = set == JewelrySet.Everyday && n % 7 == 3;
        float dip = choker ? 416 : 456 + (n % 3) * 10;
        float startY = choker ? 392 : 406;
        // a quadratic's lowest point is halfway between its ends and its control point
        using var drape = new SKPath();
        drape.MoveTo(294, startY);
        // For number 1 the dip is 466 and the start 406, so the control point is at 526 and the
        // curve's lowest point is (406 + 526) / 2 = 466.
        drape.QuadTo(BodyShape.Cx, 2 * dip - startY, 346, startY);
        DrawChain(c, drape, chain, gem, set);
        // Numbers 5, 11, 17 and so on get a second strand, wider at the neck and 22 lower. It is
        // pearls unless the first one already is, as at number 23, where it turns to gold.
        if (set == JewelrySet.Everyday && n % 6 == 5)
        {
            using var second = new SKPath();
            second.MoveTo(284, 412);
            second.QuadTo(BodyShape.Cx, 2 * (dip + 22) - 412, 356, 412);
            DrawChain(c, second, chain == Chain.Pearls ? Chain.Gold : Chain.Pearls, gem, set);
        }
        float py = dip + 2;
        // The remainder is taken first, so everyday pendants measure 13, 15 or 17; number 2 gives
        // 17. Seasonal ones are all 18 before the premium extra.
        float r = set == JewelrySet.Everyday ? 13 + n % 3 * 2 : 18;
        if (premium) r += 3;
        using var bail = Stroke(chain == Chain.Silver ? Silver : Palette.Gold, 3);
        c.DrawCircle(BodyShape.Cx, py - 2, 4, bail);
        // The centre moves down with the size, so a larger pendant hangs lower instead of climbing
        // over the chain.
        MotifArt.Draw(c, motif, BodyShape.Cx, py + r * 0.9f, r, gem);
        if (premium)
        {
            Sparkle(c, BodyShape.Cx + r, py, 8, SKColors.White);
            Sparkle(c, BodyShape.Cx - r - 4, py + r, 6, Palette.Gold);
        }
    }

    /// <summary>
    /// Strokes or beads the given curve; the path stays the caller's to dispose.
    /// </summary>
    private static void DrawChain(SKCanvas c, SKPath path, Chain chain, SKColor gem, JewelrySet set)
    {
        switch (chain)
        {
            case Chain.Gold:
            case Chain.Silver:
            {
                var col = chain == Chain.Gold ? Palette.Gold : Silver;
                using var under = Stroke(Dark(col, 0.4f), 4.5f);
                // Dashes of 4 with gaps of 2 let the darker line beneath show through, which reads
                // as links.
                using var p = new SKPaint { Color = col, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, PathEffect = SKPathEffect.CreateDash(new[] { 4f, 2f }, 0) };
                c.DrawPath(path, under);
                c.DrawPath(path, p);
                break;
            }
            case Chain.Pearls:
            case Chain.Beads:
            {
                using var measure = new SKPathMeasure(path);
                float len = measure.Length;
                float step = chain == Chain.Pearls ? 9 : 11;
                // Walks along the curve's length, so the spacing stays even where it bends. Pearls
                // 9.2 wide at steps of 9 just touch, while beads 10 wide at steps of 11 leave a
                // small gap.
                for (float d = 0; d <= len; d += step)
                {
                    measure.GetPosition(d, out var pt);
                    // d grows in whole steps, so d / step is the bead's index: even ones take the
                    // gem colour, odd ones gold, or near black for Halloween.
                    var col = chain == Chain.Pearls ? SKColors.White : ((int)(d / step) % 2 == 0 ? gem : (set == JewelrySet.Halloween ? new SKColor(30, 20, 40) : Palette.Gold));
                    using var f = Radial(new SKPoint(pt.X - 1.5f, pt.Y - 1.5f), 6, Light(col, 0.6f), chain == Chain.Pearls ? new SKColor(225, 220, 235) : Dark(col, 0.2f));
                    c.DrawCircle(pt, chain == Chain.Pearls ? 4.6f : 5f, f);
                }
                break;
            }
            case Chain.Ribbon:
            {
                using var p = Stroke(new SKColor(220, 30, 60), 4.5f);
                using var o = Stroke(new SKColor(140, 10, 40), 6.5f);
                // The wider dark stroke goes first and leaves a 1 pixel edge on each side of the
                // ribbon.
                c.DrawPath(path, o); c.DrawPath(path, p);
                break;
            }
            default:
            {
                using var p = Stroke(new SKColor(30, 20, 35), 3);
                c.DrawPath(path, p);
                break;
            }
        }
    }

    private enum Ear { Stud, SmallHoop, BigHoop, Drop, Dangle, Tassel, Chandelier, Pearl }

    public static void Earrings(SKCanvas c, JewelrySet set, int n, bool premium)
    {
        // Must stay open until the method ends, as the lobe positions and offsets below are in
        // head coordinates.
        using var head = HeadFrame.Onto(c);
        // Steps of three through eleven gems still visit every colour before repeating.
        var gem = Gems[(n * 3) % Gems.Length];
        foreach (var lobe in new[] { new SKPoint(HeadFrame.LeftEar.X - 2, HeadFrame.LeftEar.Y + 18), new SKPoint(HeadFrame.RightEar.X + 2, HeadFrame.RightEar.Y + 18) })
        {
            if (set != JewelrySet.Everyday)
            {
                var motifs = set == JewelrySet.Halloween ? MotifArt.Halloween : MotifArt.Christmas;
                // Three places further along the list than the necklace of the same number,
                // wrapping at the end.
                var m = motifs[(n + 2) % motifs.Length];
                using var hook = Stroke(set == JewelrySet.Halloween ? Silver : Palette.Gold, 2.5f);
                c.DrawLine(lobe.X, lobe.Y, lobe.X, lobe.Y + 12, hook);
                // a size up from the everyday drops: the little figures must still read at battle size
                MotifArt.Draw(c, m, lobe.X, lobe.Y + 30, 17, gem);
                if (premium) Sparkle(c, lobe.X + 12, lobe.Y + 16, 6, SKColors.White);
                // Seasonal earrings are finished here; the shapes, metals and sparkle below are
                // for everyday pieces.
                continue;
            }
            // The eight shapes repeat in enum order, and the metal changes with each round: 1 to 8
            // are gold, 9 to 16 silver, 17 to 24 gold again.
            var kind = (Ear)((n - 1) % 8);
            var metal = ((n - 1) / 8) % 2 == 0 ? Palette.Gold : Silver;
            if (premium) metal = Palette.Gold;
            using var metalP = Stroke(metal, 3.5f);
            using var metalO = Stroke(Dark(metal, 0.45f), 5.5f);
            switch (kind)
            {
                case Ear.Stud:
                    Gem(c, lobe.X, lobe.Y, 9 + n % 3, gem);
                    break;
                case Ear.SmallHoop:
                case Ear.BigHoop:
                {
                    float r = kind == Ear.SmallHoop ? 10 : 20;
                    // The centre lies one radius below the lobe, so hoops of both sizes hang from
                    // the same point.
                    c.DrawCircle(lobe.X, lobe.Y + r, r, metalO);
                    c.DrawCircle(lobe.X, lobe.Y + r, r, metalP);
                    // From the third round on, hoops carry a gem at the bottom, which tells number
                    // 18 from number 2, both small gold hoops.
                    if (n > 16) Gem(c, lobe.X, lobe.Y + r * 2, 5, gem);
                    break;
                }
                case Ear.Drop:
                {
                    c.DrawLine(lobe.X, lobe.Y, lobe.X, lobe.Y + 14, metalO);
                    c.DrawLine(lobe.X, lobe.Y, lobe.X, lobe.Y + 14, metalP);
                    MotifArt.Draw(c, Motif.Drop, lobe.X, lobe.Y + 28, 13, gem);
                    break;
                }
                case Ear.Dangle:
                {
                    // Moves on one pendant per round: numbers 5, 13 and 21 give the star, the drop
                    // and the circle.
                    var m = Pendants[(n / 8 + 1) % Pendants.Length];
                    c.DrawLine(lobe.X, lobe.Y, lobe.X, lobe.Y + 12, metalO);
                    c.DrawLine(lobe.X, lobe.Y, lobe.X, lobe.Y + 12, metalP);
                    MotifArt.Draw(c, m, lobe.X, lobe.Y + 26, 13, gem);
                    break;
                }
                case Ear.Tassel:
                {
                    using var cap = Fill(metal);
                    c.DrawCircle(lobe.X, lobe.Y + 6, 5, cap);
                    using var t = Stroke(gem, 2.5f);
                    // Seven threads leave one point and spread to 7.5 on each side over a fall of
                    // 40.
                    for (int i = -3; i <= 3; i++) c.DrawLine(lobe.X, lobe.Y + 8, lobe.X + i * 2.5f, lobe.Y + 48, t);
                    break;
                }
                case Ear.Chandelier:
                {
                    c.DrawLine(lobe.X, lobe.Y, lobe.X, lobe.Y + 10, metalP);
                    using var arc = Stroke(metal, 3);
                    // Angles run clockwise from the right on a canvas whose y grows downward, so 0
                    // to 180 is the lower half of the oval.
                    c.DrawArc(new SKRect(lobe.X - 16, lobe.Y, lobe.X + 16, lobe.Y + 30), 0, 180, false, arc);
                    for (int i = -1; i <= 1; i++) Gem(c, lobe.X + i * 13, lobe.Y + 30 + (i == 0 ? 8 : 0), 5, gem);
                    break;
                }
                default:
                {
                    c.DrawLine(lobe.X, lobe.Y, lobe.X, lobe.Y + 12, metalO);
                    c.DrawLine(lobe.X, lobe.Y, lobe.X, lobe.Y + 12, metalP);
                    // a grey rim and a cool shadow side keep a white pearl from vanishing against pale skin and hair
                    using var pearl = Radial(new SKPoint(lobe.X - 4, lobe.Y + 19), 15, SKColors.White, new SKColor(196, 188, 214));
                    // With radius 11 and its centre 23 below the lobe, the pearl's top meets the
                    // end of the 12 long wire.
                    c.DrawCircle(lobe.X, lobe.Y + 23, 11, pearl);
                    using var rim = Stroke(new SKColor(120, 110, 140, 220), 2.2f);
                    c.DrawCircle(lobe.X, lobe.Y + 23, 11, rim);
                    break;
                }
            }
            if (premium) Sparkle(c, lobe.X + 10, lobe.Y + 4, 7, SKColors.White);
        }
    }
}
