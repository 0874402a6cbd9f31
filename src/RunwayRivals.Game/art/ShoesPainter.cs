/*
 * Draws a pair of shoes in fixed frame coordinates, with style and colour both derived from the
 * item number. Paint draws one shoe on the left foot and the same shoe again through a mirrored
 * canvas, so Shoe needs left-foot coordinates alone. Shoe builds most styles from two local
 * helpers, Upper and Heel, and adds the style's own details around them. Drawing order matters
 * throughout, because later shapes cover earlier ones.
 */
using SkiaSharp;
using static RunwayRivals.Game.Art.SkiaKit;

namespace RunwayRivals.Game.Art;

/// <summary>Shoes ("ShoesC/ShoesD1..10"), one pair on both feet.</summary>
internal static class ShoesPainter
{
    /// <summary>
    /// Left, top, right and bottom in frame coordinates; it spans the tallest boots, cut off at y
    /// 1130, and the platform soles, which end at 1528.
    /// </summary>
    public static SKRectI Work => new(180, 1080, 460, 1540);

    /// <summary>
    /// The order pairs with Colours by index, so item 8 is Glitter in Palette.Gold; moving an entry
    /// in one list changes which colour a style gets.
    /// </summary>
    private enum Kind { Pumps, Sneakers, Sandals, AnkleBoots, Flats, Platforms, KneeBoots, Glitter, Wedges, MaryJanes }

    private static readonly SKColor[] Colours =
    {
        Palette.C(0xE91E63), Palette.C(0xFFFFFF), Palette.C(0xFFB74D), Palette.C(0x6D4C41), Palette.C(0xF8BBD0),
        Palette.C(0x212121), Palette.C(0x8E24AA), Palette.Gold, Palette.C(0x4FC3F7), Palette.C(0xC62828),
    };

    /// <summary>
    /// Item numbers start at 1 and wrap after ten, so 11 is Pumps again. Zero is not accepted: it
    /// would give index -1 into Colours and throw.
    /// </summary>
    public static void Paint(SKCanvas c, int n, bool premium)
    {
        var kind = (Kind)((n - 1) % 10);
        var col = Colours[(n - 1) % Colours.Length];
        foreach (var side in new[] { -1, 1 })
        {
            c.Save();
            // Flips x about the body's centre line for the second shoe; Save and Restore keep the
            // flip from reaching whatever is drawn next.
            if (side > 0) c.Scale(-1, 1, BodyShape.Cx, 0);
            Shoe(c, kind, col, premium);
            c.Restore();
        }
    }

    private static SKPath Foot(float grow)
    {
        // Adds the leg's own widening, so the shoe still covers the foot when LegGrow changes. The
        // caller owns the returned path and disposes it.
        grow += BodyShape.LegGrow;
        var p = new SKPath();
        p.MoveTo(270 - grow, 1436);
        p.CubicTo(266 - grow, 1456, 268 - grow, 1480, 278 - grow, 1502 + grow * 0.5f);
        p.CubicTo(286, 1518 + grow, 306 + grow, 1516 + grow, 310 + grow, 1498);
        p.CubicTo(312 + grow, 1478, 306 + grow, 1456, 304 + grow, 1436);
        p.Close();
        return p;
    }

    private static void Shoe(SKCanvas c, Kind kind, SKColor col, bool premium)
    {
        // Very light colours get a fixed grey-violet outline instead of a darkened one: white sums
        // to 765 and passes the limit, pale pink F8BBD0 sums to 643 and does not.
        var line = col.Red + col.Green + col.Blue > 680 ? new SKColor(160, 150, 180) : Dark(col, 0.5f);
        using var outline = Stroke(line, 2.5f);
        using var fill = Shade(col, 262, 316, 0.8f, 1.15f);
        using var foot = Foot(4);
        // Shows the foot shape from fromY down, so a smaller value makes a higher-cut shoe. The
        // clip leaves the top open, hence the line drawn across it afterwards.
        void Upper(float fromY)
        {
            c.Save();
            c.ClipRect(new SKRect(0, fromY, 640, 1600));
            c.DrawPath(foot, fill);
            c.DrawPath(foot, outline);
            c.Restore();
            using var edge = Stroke(line, 2.5f);
            c.DrawLine(266, fromY, 314, fromY, edge);
        }
        // Centred on x 266 with its top at y 1488; a width of 7 runs from 262.5 to 269.5.
        void Heel(float w, float h)
        {
            using var hf = Vertical(Dark(col, 0.2f), Dark(col, 0.4f), 1490, 1490 + h);
            var r = new SKRect(268 - w / 2 - 2, 1488, 268 + w / 2 - 2, 1488 + h);
            c.DrawRect(r, hf);
            c.DrawRect(r, outline);
        }
        switch (kind)
        {
            case Kind.Pumps:
            case Kind.Glitter:
                Heel(7, 30);
                Upper(1474);
                if (kind == Kind.Glitter || premium)
                {
                    // The fixed seed puts the glitter in the same places each time the item is
                    // painted.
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
                // The 9-wide line colour goes under the 6-wide strap, leaving a 1.5 border on both
                // sides.
                using var strap = Stroke(col, 6);
                using var strapO = Stroke(line, 9);
                foreach (var y in new[] { 1446f, 1476f, 1496f })
                {
                    c.DrawLine(268, y, 310, y + 4, strapO);
                    c.DrawLine(268, y, 310, y + 4, strap);
                }
                using var sole = Fill(Dark(col, 0.3f));
                c.DrawRoundRect(270, 1508, 40, 8, 4, 4, sole);
                using var gem = Fill(Palette.Gold);
                c.DrawCircle(290, 1476, 4, gem);
                break;
            }
            case Kind.AnkleBoots:
            case Kind.KneeBoots:
            {
                float top = kind == Kind.KneeBoots ? 1130 : 1340;
                using var leg = BodyShape.Leg(-1);
                using var boot = new SKPath();
                // Fill plus a 10-wide stroke pushes the leg's contour out by 5 all round, so the
                // boot wraps the leg instead of matching its edge.
                using var fat = new SKPaint { Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 10, IsAntialias = true };
                fat.GetFillPath(leg, boot); // leg already carries LegGrow
                c.Save();
                c.ClipRect(new SKRect(0, top, 640, 1600));
                c.DrawPath(boot, fill);
                c.DrawPath(boot, outline);
                c.Restore();
                Heel(10, 26);
                using var cuff = Stroke(Light(col, 0.3f), 8);
                // Follows the leg's middle at the height of the cuff. On knee boots the zip runs
                // from x 288 to 280, on ankle boots from 303 to 301.
                float cx = kind == Kind.KneeBoots ? 272 : 287;
                c.DrawLine(cx - 30, top + 4, cx + 30, top + 4, cuff);
                using var zip = Stroke(Alpha(Palette.Gold, 0.8f), 2);
                c.DrawLine(cx + 16, top + 12, cx + 16 - (kind == Kind.KneeBoots ? 8 : 2), 1460, zip);
                break;
            }
            case Kind.Flats:
                Upper(1478);
                MotifPainter.Draw(c, Motif.Bow, 290, 1486, 9, Light(col, 0.2f) == SKColors.White ? Palette.Pink : Dark(col, 0.15f));
                break;
            case Kind.Platforms:
            {
                using var pf = Vertical(Dark(col, 0.1f), Dark(col, 0.35f), 1500, 1528);
                var sole = new SKRect(262, 1500, 318, 1528);
                c.DrawRoundRect(sole, 6, 6, pf);
                c.DrawRoundRect(sole, 6, 6, outline);
                Upper(1466);
                using var strap = Stroke(line, 4);
                c.DrawLine(268, 1446, 308, 1446, strap);
                break;
            }
            case Kind.Wedges:
            {
                // The cork goes down before the upper, which then covers its sloping top edge.
                using var w = new SKPath();
                w.MoveTo(262, 1480); w.LineTo(318, 1500); w.LineTo(316, 1526); w.LineTo(262, 1526); w.Close();
                using var cork = Vertical(new SKColor(230, 200, 150), new SKColor(190, 150, 100), 1480, 1526);
                c.DrawPath(w, cork); c.DrawPath(w, outline);
                using var weave = Stroke(Alpha(new SKColor(150, 110, 70), 0.6f), 1.5f);
                for (float x = 266; x < 316; x += 6) c.DrawLine(x, 1500, x + 3, 1524, weave);
                Upper(1470);
                break;
            }
            case Kind.MaryJanes:
            {
                Heel(8, 18);
                Upper(1470);
                using var strap = Stroke(line, 6);
                using var strapIn = Stroke(col, 3.5f);
                c.DrawLine(268, 1464, 310, 1464, strap);
                c.DrawLine(268, 1464, 310, 1464, strapIn);
                using var btn = Fill(Palette.Gold);
                c.DrawCircle(302, 1464, 4, btn);
                break;
            }
        }
        // Premium trim comes last, to lie over the finished shoe. Glitter is left out here, having
        // its own sparkle; premium Pumps get both.
        if (premium && kind != Kind.Glitter)
        {
            using var g = Stroke(Palette.Gold, 3);
            c.DrawArc(new SKRect(268, 1484, 312, 1520), 20, 140, false, g);
            Sparkle(c, 296, 1488, 7, Palette.Gold);
        }
    }
}
