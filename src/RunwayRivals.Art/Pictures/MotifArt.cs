/*
 * Paints small themed pictures on a Skia canvas from filled shapes, strokes and gradients. A
 * caller picks a Motif, perhaps from one of the three themed arrays, and Draw runs the one switch
 * branch for it. Offsets are fractions of r added to the centre, and y grows downwards, so a
 * negative y offset is higher up. Nothing is cached: paints and paths are made for each call and
 * disposed when their scope ends. Painting order is the layering, so moving a draw call changes
 * what covers what. Gift and Wreath call Draw again for their bows.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Draws a <see cref="Motif"/> centred on a point, about 2·r across, outlined like the rest of the art.</summary>
internal static class MotifArt
{
    /// <summary>
    /// Sets may overlap: Moon is here and in Cute too. The field is readonly but its slots are not,
    /// so writing to one would change the set for each user of the array.
    /// </summary>
    public static readonly Motif[] Halloween =
        { Motif.Pumpkin, Motif.Bat, Motif.Skull, Motif.Ghost, Motif.Spider, Motif.CandyCorn, Motif.Cat, Motif.Web, Motif.Potion, Motif.WitchHat, Motif.Cauldron, Motif.Eyeball, Motif.Moon };

    /// <summary>
    /// Uses StarGold instead of Star, so the star in this set stays gold whatever tint is passed.
    /// </summary>
    public static readonly Motif[] Christmas =
        { Motif.Bell, Motif.Tree, Motif.Snowflake, Motif.CandyCane, Motif.Holly, Motif.Ornament, Motif.Gift, Motif.Gingerbread, Motif.Snowman, Motif.Reindeer, Motif.Stocking, Motif.Wreath, Motif.Mitten, Motif.StarGold };

    /// <summary>
    /// Moon, Leaf, Cherry and Sun have fixed colours and ignore the tint; the other motifs in this
    /// set are coloured by it.
    /// </summary>
    public static readonly Motif[] Cute =
        { Motif.Heart, Motif.Star, Motif.Flower, Motif.Moon, Motif.Drop, Motif.Circle, Motif.Bow, Motif.Shell, Motif.Butterfly, Motif.Leaf, Motif.Cherry, Motif.Sun };

    /// <param name="tint">main colour for motifs that take one (heart, flower, ornament...)</param>
    public static void Draw(SKCanvas c, Motif m, float x, float y, float r, SKColor tint)
    {
        // Outline width grows with r but never drops below 1.2, so tiny pictures keep a visible
        // line. With r = 10 the product is 0.9 and 1.2 is used; with r = 20 it is 1.8. The floor
        // stops mattering at about r = 13.3.
        float lw = Math.Max(1.2f, r * 0.09f);
        // One outline paint serves the branches that need it. A stroke is centred on the edge, so
        // half of lw falls outside the shape: at r = 20 the outline adds 0.9 beyond the geometry.
        using var ink = Stroke(new SKColor(60, 30, 50), lw);
        // There is no default branch, so a Motif value without a case draws nothing and raises no
        // error. The braces of each case give it its own scope, which lets names like p and f
        // repeat and disposes the paints at the break.
        switch (m)
        {
            case Motif.Heart:
            {
                using var p = SkiaKit.Heart(x, y, r);
                // The gradient is given the nominal height, y - r to y + r, and not the bounds of
                // the path. Other branches do the same, so a shape that fills only part of that
                // height shows only part of the colour range.
                using var f = Vertical(Light(tint, 0.3f), Dark(tint, 0.15f), y - r, y + r);
                c.DrawPath(p, f); c.DrawPath(p, ink);
                using var sh = Fill(Alpha(SKColors.White, 0.7f));
                c.DrawOval(x - r * 0.42f, y - r * 0.25f, r * 0.16f, r * 0.1f, sh);
                break;
            }
            case Motif.Star:
            case Motif.StarGold:
            {
                // Both stars share one shape. StarGold swaps the caller's tint for gold before the
                // gradient is built.
                var col = m == Motif.StarGold ? Palette.Gold : tint;
                using var p = SkiaKit.Star(x, y, r, r * 0.45f);
                using var f = Vertical(Light(col, 0.4f), Dark(col, 0.1f), y - r, y + r);
                c.DrawPath(p, f); c.DrawPath(p, ink);
                break;
            }
            case Motif.Flower:
            {
                using var f = Fill(tint);
                for (int i = 0; i < 5; i++)
                {
                    // Five petals stand 72 degrees apart, and the quarter turn taken off puts the
                    // first at the top: for i = 0 the sine is -1 and the petal centre is (x, y -
                    // 0.52r).
                    float a = i * MathF.Tau / 5 - MathF.PI / 2;
                    float px = x + MathF.Cos(a) * r * 0.52f, py = y + MathF.Sin(a) * r * 0.52f;
                    c.DrawCircle(px, py, r * 0.45f, f);
                    // Each petal is outlined before the next is filled. Neighbouring centres are
                    // about 0.61r apart and a petal is 0.9r wide, so a later petal hides part of
                    // the earlier one's outline and looks stacked on it.
                    c.DrawCircle(px, py, r * 0.45f, ink);
                }
                // Petals stop 0.07r short of the centre (0.52r - 0.45r), so this disc has to come
                // last to cover the gap and the crossing outlines.
                using var mid = Fill(Palette.Gold);
                c.DrawCircle(x, y, r * 0.3f, mid); c.DrawCircle(x, y, r * 0.3f, ink);
                break;
            }
            case Motif.Moon:
            {
                using var p = new SKPath();
                p.AddCircle(x, y, r);
                using var cut = new SKPath();
                // The cutting circle sits 0.58r away to the upper right. It reaches past the rim
                // there and leaves a crescent at the lower left, up to about 0.73r thick (r less
                // the 0.27r by which the cut passes the centre).
                cut.AddCircle(x + r * 0.5f, y - r * 0.3f, r * 0.85f);
                using var moon = p.Op(cut, SKPathOp.Difference);
                using var f = Vertical(new SKColor(255, 244, 180), Palette.Gold, y - r, y + r);
                c.DrawPath(moon, f); c.DrawPath(moon, ink);
                break;
            }
            case Motif.Drop:
            {
                using var p = new SKPath();
                p.MoveTo(x, y - r);
                p.CubicTo(x + r * 0.2f, y - r * 0.4f, x + r * 0.75f, y, x + r * 0.7f, y + r * 0.35f);
                // Angles start at the right-hand side and run clockwise, so 0 to 180 rounds the
                // bottom and ends at the left. The oval's middle is at y + 0.325r while the curve
                // before it ended at y + 0.35r; passing false joins them with a tiny line instead
                // of starting a new contour.
                p.ArcTo(new SKRect(x - r * 0.7f, y - r * 0.35f, x + r * 0.7f, y + r), 0, 180, false);
                // Mirrors the right-hand curve back up to the tip. Change the control points of
                // both sides together or the drop becomes lopsided.
                p.CubicTo(x - r * 0.75f, y, x - r * 0.2f, y - r * 0.4f, x, y - r);
                p.Close();
                using var f = Vertical(Light(tint, 0.5f), tint, y - r, y + r);
                c.DrawPath(p, f); c.DrawPath(p, ink);
                using var sh = Fill(Alpha(SKColors.White, 0.8f));
                c.DrawOval(x - r * 0.25f, y + r * 0.2f, r * 0.12f, r * 0.2f, sh);
                break;
            }
            case Motif.Circle:
            {
                // The light spot is up and to the left. The far edge of the disc is about 0.42r +
                // 0.8r = 1.22r from it, inside the 1.3r gradient radius, so the shading keeps
                // changing right across the disc.
                using var f = Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, Light(tint, 0.6f), tint);
                c.DrawCircle(x, y, r * 0.8f, f); c.DrawCircle(x, y, r * 0.8f, ink);
                break;
            }
            case Motif.Bow:
            {
                using var f = Vertical(Light(tint, 0.3f), Dark(tint, 0.1f), y - r, y + r);
                // s is -1 and then 1 and multiplies each x offset, so both loops come from one set
                // of numbers and stay mirror images.
                for (int s = -1; s <= 1; s += 2)
                {
                    using var p = new SKPath();
                    p.MoveTo(x, y);
                    p.CubicTo(x + s * r * 0.5f, y - r * 0.9f, x + s * r * 1.1f, y - r * 0.6f, x + s * r, y);
                    p.CubicTo(x + s * r * 1.1f, y + r * 0.6f, x + s * r * 0.5f, y + r * 0.9f, x, y);
                    p.Close();
                    c.DrawPath(p, f); c.DrawPath(p, ink);
                }
                // The knot goes on last because both loops start and end in a point at (x, y),
                // which it covers.
                c.DrawCircle(x, y, r * 0.25f, f); c.DrawCircle(x, y, r * 0.25f, ink);
                break;
            }
            case Motif.Shell:
            {
                using var p = new SKPath();
                p.MoveTo(x, y + r * 0.8f);
                p.CubicTo(x - r * 1.2f, y + r * 0.2f, x - r * 0.8f, y - r, x, y - r);
                p.CubicTo(x + r * 0.8f, y - r, x + r * 1.2f, y + r * 0.2f, x, y + r * 0.8f);
                p.Close();
                using var f = Vertical(Light(tint, 0.5f), tint, y - r, y + r);
                c.DrawPath(p, f); c.DrawPath(p, ink);
                // Five ribs fan out from the hinge point where the outline starts and ends. Their
                // upper ends are 0.35r apart, from x - 0.7r for i = -2 to x + 0.7r for i = 2.
                for (int i = -2; i <= 2; i++) c.DrawLine(x, y + r * 0.8f, x + i * r * 0.35f, y - r * 0.75f, ink);
                break;
            }
            case Motif.Butterfly:
            {
                using var f = Vertical(Light(tint, 0.3f), tint, y - r, y + r);
                foreach (var s in new[] { -1, 1 })
                {
                    // The upper wings touch at x, since offset and half width are both 0.5r. The
                    // lower ones stop 0.05r short of x on each side, and the body, 0.1r to either
                    // side, is drawn afterwards to close that gap.
                    c.DrawOval(x + s * r * 0.5f, y - r * 0.3f, r * 0.5f, r * 0.45f, f);
                    c.DrawOval(x + s * r * 0.5f, y - r * 0.3f, r * 0.5f, r * 0.45f, ink);
                    c.DrawOval(x + s * r * 0.4f, y + r * 0.4f, r * 0.35f, r * 0.32f, f);
                    c.DrawOval(x + s * r * 0.4f, y + r * 0.4f, r * 0.35f, r * 0.32f, ink);
                }
                using var b = Fill(new SKColor(60, 30, 50));
                c.DrawOval(x, y, r * 0.1f, r * 0.6f, b);
                break;
            }
            case Motif.Leaf:
            {
                using var p = new SKPath();
                p.MoveTo(x, y - r);
                // A quadratic curve goes only halfway towards its control point here: the control
                // is at x + r but the leaf's edge reaches x + 0.5r. The leaf is therefore r wide
                // and 2r tall.
                p.QuadTo(x + r, y, x, y + r);
                p.QuadTo(x - r, y, x, y - r);
                p.Close();
                using var f = Vertical(new SKColor(120, 210, 110), new SKColor(40, 140, 80), y - r, y + r);
                c.DrawPath(p, f); c.DrawPath(p, ink);
                c.DrawLine(x, y - r * 0.8f, x, y + r * 0.8f, ink);
                break;
            }
            case Motif.Cherry:
            {
                using var stem = Stroke(new SKColor(60, 130, 60), lw * 1.2f);
                // Stems come first so the fruit covers their lower ends. The left stem stops at y
                // + 0.2r, and its cherry begins at y + 0.03r. Both stems share the upper point (x
                // + 0.1r, y - 0.9r).
                c.DrawLine(x - r * 0.4f, y + r * 0.2f, x + r * 0.1f, y - r * 0.9f, stem);
                c.DrawLine(x + r * 0.45f, y + r * 0.3f, x + r * 0.1f, y - r * 0.9f, stem);
                // One gradient serves both cherries and is centred on the left one's upper part.
                // The right cherry's centre is about 1.01r away, at the gradient's end, so it
                // comes out darker.
                using var f = Radial(new SKPoint(x - r * 0.5f, y + r * 0.2f), r, new SKColor(255, 120, 130), new SKColor(200, 20, 50));
                c.DrawCircle(x - r * 0.4f, y + r * 0.45f, r * 0.42f, f); c.DrawCircle(x - r * 0.4f, y + r * 0.45f, r * 0.42f, ink);
                c.DrawCircle(x + r * 0.45f, y + r * 0.55f, r * 0.42f, f); c.DrawCircle(x + r * 0.45f, y + r * 0.55f, r * 0.42f, ink);
                break;
            }
            case Motif.Sun:
            {
                using var ray = Stroke(Palette.Gold, lw * 1.6f);
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.Tau / 8;
                    // Rays run from 0.65r to r while the disc ends at 0.5r, which leaves a gap of
                    // 0.15r less the line widths.
                    c.DrawLine(x + MathF.Cos(a) * r * 0.65f, y + MathF.Sin(a) * r * 0.65f, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, ray);
                }
                using var f = Radial(new SKPoint(x, y), r * 0.55f, new SKColor(255, 245, 160), new SKColor(255, 190, 40));
                c.DrawCircle(x, y, r * 0.5f, f); c.DrawCircle(x, y, r * 0.5f, ink);
                break;
            }
            case Motif.Pumpkin:
            {
                using var f = Radial(new SKPoint(x - r * 0.3f, y - r * 0.2f), r * 1.4f, new SKColor(255, 178, 70), new SKColor(220, 90, 10));
                // The array order matters: the side lobes are painted first and the middle one
                // last, so the middle keeps its whole outline and appears in front.
                foreach (var (dx, w) in new[] { (-0.45f, 0.5f), (0.45f, 0.5f), (0f, 0.55f) })
                {
                    c.DrawOval(x + dx * r, y + r * 0.1f, w * r, r * 0.78f, f);
                    c.DrawOval(x + dx * r, y + r * 0.1f, w * r, r * 0.78f, ink);
                }
                using var stem = Fill(new SKColor(90, 140, 60));
                // The stem ends at y - 0.63r, a little below the lobe tops at y - 0.68r, so no
                // background shows between them.
                c.DrawRect(x - r * 0.1f, y - r * 0.95f, r * 0.2f, r * 0.32f, stem);
                c.DrawRect(x - r * 0.1f, y - r * 0.95f, r * 0.2f, r * 0.32f, ink);
                using var face = Fill(new SKColor(70, 30, 20));
                using var e1 = new SKPath();
                e1.MoveTo(x - r * 0.45f, y - r * 0.05f); e1.LineTo(x - r * 0.15f, y - r * 0.05f); e1.LineTo(x - r * 0.3f, y - r * 0.3f); e1.Close();
                using var e2 = new SKPath();
                e2.MoveTo(x + r * 0.45f, y - r * 0.05f); e2.LineTo(x + r * 0.15f, y - r * 0.05f); e2.LineTo(x + r * 0.3f, y - r * 0.3f); e2.Close();
                c.DrawPath(e1, face); c.DrawPath(e2, face);
                // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of
                // the oval. Passing true joins the arc to the oval's middle at y + 0.225r, which
                // gives a wedge-shaped grin instead of a thin bowl.
                c.DrawArc(new SKRect(x - r * 0.5f, y - r * 0.1f, x + r * 0.5f, y + r * 0.55f), 20, 140, true, face);
                break;
            }
            case Motif.Bat:
            {
                using var p = new SKPath();
                // The outline runs clockwise: top middle, right wing, bottom middle, left wing.
                // The left half repeats the right half's points in reverse with the x offsets
                // negated, so edit them in pairs. The wing tips lie at 1.1r, slightly outside the
                // nominal radius.
                p.MoveTo(x, y - r * 0.25f);
                p.QuadTo(x + r * 0.5f, y - r * 0.7f, x + r * 1.1f, y - r * 0.5f);
                p.QuadTo(x + r * 0.9f, y, x + r * 0.95f, y + r * 0.25f);
                p.QuadTo(x + r * 0.7f, y + r * 0.05f, x + r * 0.55f, y + r * 0.35f);
                p.QuadTo(x + r * 0.35f, y + r * 0.1f, x, y + r * 0.4f);
                p.QuadTo(x - r * 0.35f, y + r * 0.1f, x - r * 0.55f, y + r * 0.35f);
                p.QuadTo(x - r * 0.7f, y + r * 0.05f, x - r * 0.95f, y + r * 0.25f);
                p.QuadTo(x - r * 0.9f, y, x - r * 1.1f, y - r * 0.5f);
                p.QuadTo(x - r * 0.5f, y - r * 0.7f, x, y - r * 0.25f);
                p.Close();
                using var f = Vertical(new SKColor(110, 70, 150), new SKColor(40, 20, 60), y - r, y + r);
                c.DrawPath(p, f); c.DrawPath(p, ink);
                using var eye = Fill(new SKColor(255, 220, 80));
                c.DrawCircle(x - r * 0.12f, y - r * 0.05f, r * 0.07f, eye); c.DrawCircle(x + r * 0.12f, y - r * 0.05f, r * 0.07f, eye);
                break;
            }
            case Motif.Skull:
            {
                using var f = Vertical(SKColors.White, new SKColor(215, 210, 225), y - r, y + r);
                using var p = new SKPath();
                p.AddCircle(x, y - r * 0.15f, r * 0.75f);
                p.AddRoundRect(new SKRect(x - r * 0.4f, y + r * 0.2f, x + r * 0.4f, y + r * 0.8f), r * 0.15f, r * 0.15f);
                // Cranium and jaw overlap between y + 0.2r and y + 0.6r. Simplify merges them so
                // that ink follows only the outer edge. It returns null on failure, and then a
                // copy is drawn with the inner edges showing; a copy, not p itself, gives each
                // using its own object.
                using var u = p.Simplify() ?? new SKPath(p);
                c.DrawPath(u, f); c.DrawPath(u, ink);
                using var dark = Fill(new SKColor(60, 30, 50));
                c.DrawOval(x - r * 0.3f, y - r * 0.15f, r * 0.2f, r * 0.24f, dark);
                c.DrawOval(x + r * 0.3f, y - r * 0.15f, r * 0.2f, r * 0.24f, dark);
                // Two short lines split the jaw into teeth. They end at y + 0.75r, just above the
                // jaw's lower edge at y + 0.8r.
                c.DrawLine(x - r * 0.15f, y + r * 0.45f, x - r * 0.15f, y + r * 0.75f, ink);
                c.DrawLine(x + r * 0.15f, y + r * 0.45f, x + r * 0.15f, y + r * 0.75f, ink);
                break;
            }
            case Motif.Ghost:
            {
                using var p = new SKPath();
                p.MoveTo(x - r * 0.7f, y + r * 0.9f);
                p.LineTo(x - r * 0.7f, y - r * 0.2f);
                // Starts at the left (180) and sweeps clockwise over the top to the right, forming
                // the dome. Its ends are at y - 0.25r, so a 0.05r line links it to the side
                // already drawn.
                p.ArcTo(new SKRect(x - r * 0.7f, y - r * 0.95f, x + r * 0.7f, y + r * 0.45f), 180, 180, false);
                p.LineTo(x + r * 0.7f, y + r * 0.9f);
                for (int i = 0; i < 3; i++)
                {
                    // The hem is walked from right to left in three scallops of 0.467r, about 1.4r
                    // in all, the full width. For i = 1 the scallop runs from x + 0.233r to x -
                    // 0.234r. The control point at y + 0.6r lifts its middle to y + 0.75r.
                    float x0 = x + r * 0.7f - i * r * 0.467f;
                    p.QuadTo(x0 - r * 0.23f, y + r * 0.6f, x0 - r * 0.467f, y + r * 0.9f);
                }
                p.Close();
                using var f = Vertical(SKColors.White, new SKColor(220, 225, 245), y - r, y + r);
                c.DrawPath(p, f); c.DrawPath(p, ink);
                using var dark = Fill(new SKColor(60, 30, 50));
                c.DrawOval(x - r * 0.25f, y - r * 0.2f, r * 0.1f, r * 0.15f, dark);
                c.DrawOval(x + r * 0.25f, y - r * 0.2f, r * 0.1f, r * 0.15f, dark);
                c.DrawOval(x, y + r * 0.15f, r * 0.12f, r * 0.1f, dark);
                break;
            }
            case Motif.Spider:
            {
                using var leg = Stroke(new SKColor(40, 20, 50), lw * 1.3f);
                for (int s = -1; s <= 1; s += 2)
                    for (int i = 0; i < 4; i++)
                    {
                        // Gives -35, -10, 15 and 40 degrees for the four legs of a side; s mirrors
                        // them to the other side.
                        float a = (-35 + i * 25) * MathF.PI / 180;
                        float ex = x + s * MathF.Cos(a) * r, ey = y + MathF.Sin(a) * r;
                        // The leg bends at 60% of its reach: the knee is raised by 0.2r and the
                        // foot lowered by 0.2r. For i = 0 on the right, the knee is near (x +
                        // 0.49r, y - 0.54r) and the foot near (x + 0.82r, y - 0.37r).
                        c.DrawLine(x, y, x + s * MathF.Cos(a) * r * 0.6f, y + MathF.Sin(a) * r * 0.6f - r * 0.2f, leg);
                        c.DrawLine(x + s * MathF.Cos(a) * r * 0.6f, y + MathF.Sin(a) * r * 0.6f - r * 0.2f, ex, ey + r * 0.2f, leg);
                    }
                using var f = Radial(new SKPoint(x - r * 0.1f, y - r * 0.1f), r * 0.6f, new SKColor(120, 80, 150), new SKColor(30, 15, 40));
                // Painted after the legs so that it hides the point (x, y) where all eight meet.
                c.DrawCircle(x, y + r * 0.1f, r * 0.42f, f);
                c.DrawCircle(x, y - r * 0.35f, r * 0.25f, f);
                using var eye = Fill(new SKColor(255, 80, 80));
                c.DrawCircle(x - r * 0.08f, y - r * 0.38f, r * 0.06f, eye); c.DrawCircle(x + r * 0.08f, y - r * 0.38f, r * 0.06f, eye);
                break;
            }
            case Motif.CandyCorn:
            {
                using var p = new SKPath();
                p.MoveTo(x, y - r);
                p.QuadTo(x + r * 0.35f, y - r * 0.4f, x + r * 0.75f, y + r * 0.7f);
                p.QuadTo(x, y + r * 1.05f, x - r * 0.75f, y + r * 0.7f);
                p.QuadTo(x - r * 0.35f, y - r * 0.4f, x, y - r);
                p.Close();
                // Clipping to the outline lets the colour bands be plain rectangles. Restore must
                // follow before the branch ends, or the clip would stay on the caller's canvas and
                // cut off later drawing.
                c.Save(); c.ClipPath(p, antialias: true);
                // Each band starts where the one before ends: cream to y - 0.25r, orange to y +
                // 0.35r, then yellow past the lower edge. Move a boundary in both rectangles.
                using var w = Fill(new SKColor(255, 250, 235)); c.DrawRect(x - r, y - r, r * 2, r * 0.75f, w);
                using var o = Fill(new SKColor(255, 150, 30)); c.DrawRect(x - r, y - r * 0.25f, r * 2, r * 0.6f, o);
                using var yel = Fill(new SKColor(255, 215, 60)); c.DrawRect(x - r, y + r * 0.35f, r * 2, r, yel);
                c.Restore();
                // Inked after Restore, because the clip would remove the outer half of the stroke.
                c.DrawPath(p, ink);
                break;
            }
            case Motif.Cat:
            {
                using var f = Vertical(new SKColor(70, 60, 90), new SKColor(25, 20, 35), y - r, y + r);
                using var p = new SKPath();
                p.AddCircle(x, y + r * 0.1f, r * 0.7f);
                using var ears = new SKPath();
                ears.MoveTo(x - r * 0.65f, y - r * 0.1f); ears.LineTo(x - r * 0.55f, y - r * 0.95f); ears.LineTo(x - r * 0.1f, y - r * 0.5f); ears.Close();
                ears.MoveTo(x + r * 0.65f, y - r * 0.1f); ears.LineTo(x + r * 0.55f, y - r * 0.95f); ears.LineTo(x + r * 0.1f, y - r * 0.5f); ears.Close();
                // The ears' base corners lie inside the head circle, so the union gives one
                // silhouette with no lines across the head. If the operation returns null, the
                // copy holds the head alone and the cat is drawn without ears.
                using var all = p.Op(ears, SKPathOp.Union) ?? new SKPath(p);
                c.DrawPath(all, f); c.DrawPath(all, ink);
                using var eye = Fill(new SKColor(170, 255, 90));
                c.DrawOval(x - r * 0.28f, y, r * 0.14f, r * 0.1f, eye); c.DrawOval(x + r * 0.28f, y, r * 0.14f, r * 0.1f, eye);
                using var pink = Fill(new SKColor(255, 150, 180));
                c.DrawCircle(x, y + r * 0.22f, r * 0.07f, pink);
                break;
            }
            case Motif.Web:
            {
                // A tint with zero alpha selects the pale default thread. Any other tint is used
                // as given, including a partly transparent one.
                using var s = Stroke(tint.Alpha == 0 ? new SKColor(235, 235, 245) : tint, lw);
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.Tau / 8;
                    c.DrawLine(x, y, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, s);
                }
                for (int ring = 1; ring <= 3; ring++)
                {
                    using var p = new SKPath();
                    // Dividing by 3.2 instead of 3 keeps the outer ring short of the spoke ends:
                    // the radii are about 0.31r, 0.63r and 0.94r.
                    float rr = r * ring / 3.2f;
                    // Runs to 8 inclusive so that the last curve returns to the first spoke; the
                    // path is not closed in any other way.
                    for (int i = 0; i <= 8; i++)
                    {
                        float a = i * MathF.Tau / 8;
                        var pt = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
                        if (i == 0) p.MoveTo(pt);
                        else
                        {
                            float am = (i - 0.5f) * MathF.Tau / 8;
                            // The control point lies midway between two spokes at 0.8 of the ring
                            // radius, so each thread sags towards the centre. Its middle is at
                            // about 0.86rr, where a straight thread would be at 0.92rr.
                            p.QuadTo(x + MathF.Cos(am) * rr * 0.8f, y + MathF.Sin(am) * rr * 0.8f, pt.X, pt.Y);
                        }
                    }
                    c.DrawPath(p, s);
                }
                break;
            }
            case Motif.Potion:
            {
                using var glass = new SKPath();
                glass.AddCircle(x, y + r * 0.3f, r * 0.62f);
                glass.AddRect(new SKRect(x - r * 0.18f, y - r * 0.7f, x + r * 0.18f, y - r * 0.2f));
                // The neck reaches below the top of the bulb (y - 0.2r against y - 0.32r), so
                // merging yields one bottle outline. On null a copy is used, with the overlap
                // visible in the ink.
                using var g = glass.Simplify() ?? new SKPath(glass);
                using var liquid = Vertical(new SKColor(170, 255, 120), new SKColor(60, 180, 60), y, y + r);
                using var glassF = Fill(new SKColor(220, 240, 255, 160));
                c.DrawPath(g, glassF);
                // The liquid is a rectangle with a flat top at y + 0.1r, and the clip gives it the
                // bottle's shape. It goes over the translucent glass, and the ink waits until the
                // clip is lifted so it keeps its full width.
                c.Save(); c.ClipPath(g, antialias: true);
                c.DrawRect(x - r, y + r * 0.1f, r * 2, r, liquid);
                c.Restore();
                c.DrawPath(g, ink);
                using var cork = Fill(new SKColor(170, 120, 70));
                // The cork's lower edge is 0.03r below the top of the neck, so it covers the ink
                // line there and looks pushed in.
                c.DrawRect(x - r * 0.22f, y - r * 0.95f, r * 0.44f, r * 0.28f, cork);
                c.DrawRect(x - r * 0.22f, y - r * 0.95f, r * 0.44f, r * 0.28f, ink);
                break;
            }
            case Motif.WitchHat:
            {
                using var f = Vertical(new SKColor(110, 60, 160), new SKColor(45, 20, 70), y - r, y + r);
                using var p = new SKPath();
                p.MoveTo(x - r * 0.45f, y + r * 0.55f);
                p.QuadTo(x - r * 0.1f, y - r * 0.2f, x + r * 0.35f, y - r);
                p.QuadTo(x + r * 0.15f, y - r * 0.2f, x + r * 0.45f, y + r * 0.55f);
                p.Close();
                // The brim is painted before the cone, so the cone's lower edge at y + 0.55r
                // covers the brim's middle and the hat appears to rise out of it.
                c.DrawOval(x, y + r * 0.6f, r, r * 0.25f, f); c.DrawOval(x, y + r * 0.6f, r, r * 0.25f, ink);
                c.DrawPath(p, f); c.DrawPath(p, ink);
                using var band = Fill(new SKColor(255, 150, 40));
                c.DrawRect(x - r * 0.42f, y + r * 0.32f, r * 0.86f, r * 0.16f, band);
                break;
            }
            case Motif.Cauldron:
            {
                using var f = Vertical(new SKColor(90, 80, 100), new SKColor(30, 25, 40), y - r, y + r);
                c.DrawOval(x, y + r * 0.2f, r * 0.85f, r * 0.7f, f); c.DrawOval(x, y + r * 0.2f, r * 0.85f, r * 0.7f, ink);
                using var brew = Fill(new SKColor(140, 240, 90));
                // The brew spans y - 0.55r to y - 0.15r and so covers the pot's top edge at y -
                // 0.5r. Painted in this order, it reads as an open mouth.
                c.DrawOval(x, y - r * 0.35f, r * 0.8f, r * 0.2f, brew); c.DrawOval(x, y - r * 0.35f, r * 0.8f, r * 0.2f, ink);
                using var bub = Fill(new SKColor(190, 255, 150));
                c.DrawCircle(x - r * 0.3f, y - r * 0.6f, r * 0.12f, bub); c.DrawCircle(x + r * 0.2f, y - r * 0.75f, r * 0.09f, bub);
                break;
            }
            case Motif.Eyeball:
            {
                using var f = Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.2f, SKColors.White, new SKColor(230, 215, 220));
                c.DrawCircle(x, y, r * 0.8f, f); c.DrawCircle(x, y, r * 0.8f, ink);
                using var iris = Fill(new SKColor(90, 170, 90));
                // Iris and pupil use the same offset from the eye's centre, so change both to move
                // the gaze. The iris begins at x - 0.28r, clear of the vein that ends at x - 0.4r.
                c.DrawCircle(x + r * 0.1f, y + r * 0.05f, r * 0.38f, iris);
                using var pup = Fill(new SKColor(20, 10, 20));
                c.DrawCircle(x + r * 0.1f, y + r * 0.05f, r * 0.18f, pup);
                using var vein = Stroke(new SKColor(220, 60, 70), lw * 0.7f);
                c.DrawLine(x - r * 0.75f, y, x - r * 0.4f, y + r * 0.1f, vein);
                break;
            }
            case Motif.Bell:
            {
                using var f = Vertical(new SKColor(255, 235, 130), new SKColor(210, 150, 30), y - r, y + r);
                using var p = new SKPath();
                p.MoveTo(x, y - r * 0.8f);
                p.CubicTo(x + r * 0.55f, y - r * 0.8f, x + r * 0.5f, y + r * 0.2f, x + r * 0.85f, y + r * 0.55f);
                p.LineTo(x - r * 0.85f, y + r * 0.55f);
                p.CubicTo(x - r * 0.5f, y + r * 0.2f, x - r * 0.55f, y - r * 0.8f, x, y - r * 0.8f);
                p.Close();
                c.DrawPath(p, f); c.DrawPath(p, ink);
                // The clapper's top is at 0.72r - 0.17r = 0.55r below the centre, exactly on the
                // bell's lower edge, so the two touch.
                c.DrawCircle(x, y + r * 0.72f, r * 0.17f, f); c.DrawCircle(x, y + r * 0.72f, r * 0.17f, ink);
                using var bow = Fill(new SKColor(220, 30, 60));
                c.DrawCircle(x, y - r * 0.85f, r * 0.16f, bow);
                break;
            }
            case Motif.Tree:
            {
                using var f = Vertical(new SKColor(90, 200, 110), new SKColor(20, 120, 70), y - r, y + r);
                using var p = new SKPath();
                p.MoveTo(x, y - r);
                // Each tier goes out to a point and then steps back in before the next one. The
                // right side is drawn downwards and the left side upwards with the same offsets
                // negated.
                p.LineTo(x + r * 0.45f, y - r * 0.3f); p.LineTo(x + r * 0.25f, y - r * 0.3f);
                p.LineTo(x + r * 0.65f, y + r * 0.3f); p.LineTo(x + r * 0.35f, y + r * 0.3f);
                p.LineTo(x + r * 0.8f, y + r * 0.75f); p.LineTo(x - r * 0.8f, y + r * 0.75f);
                p.LineTo(x - r * 0.35f, y + r * 0.3f); p.LineTo(x - r * 0.65f, y + r * 0.3f);
                p.LineTo(x - r * 0.25f, y - r * 0.3f); p.LineTo(x - r * 0.45f, y - r * 0.3f);
                p.Close();
                using var trunk = Fill(new SKColor(140, 90, 50));
                // The trunk goes first and starts 0.03r above the foliage's lower edge, so the
                // foliage hides the join.
                c.DrawRect(x - r * 0.12f, y + r * 0.72f, r * 0.24f, r * 0.25f, trunk);
                c.DrawPath(p, f); c.DrawPath(p, ink);
                using var ball = Fill(new SKColor(255, 60, 90));
                c.DrawCircle(x - r * 0.2f, y + r * 0.45f, r * 0.08f, ball);
                using var ball2 = Fill(Palette.Gold);
                c.DrawCircle(x + r * 0.22f, y + r * 0.05f, r * 0.08f, ball2);
                // Centred on the tip, so this star reaches up to y - 1.22r, beyond the nominal
                // radius. Leave room above when placing a tree.
                using var top = SkiaKit.Star(x, y - r, r * 0.22f, r * 0.1f);
                using var tf = Fill(Palette.Gold);
                c.DrawPath(top, tf);
                break;
            }
            case Motif.Snowflake:
            {
                using var s = Stroke(new SKColor(170, 220, 255), lw * 1.4f);
                using var s2 = Stroke(SKColors.White, lw * 0.8f);
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.Tau / 6;
                    float ex = x + MathF.Cos(a) * r, ey = y + MathF.Sin(a) * r;
                    c.DrawLine(x, y, ex, ey, s);
                    float bx = x + MathF.Cos(a) * r * 0.55f, by = y + MathF.Sin(a) * r * 0.55f;
                    // Side twigs leave the arm at 55% of its length and turn 0.8 radians, about 46
                    // degrees, to either side.
                    c.DrawLine(bx, by, bx + MathF.Cos(a + 0.8f) * r * 0.3f, by + MathF.Sin(a + 0.8f) * r * 0.3f, s);
                    c.DrawLine(bx, by, bx + MathF.Cos(a - 0.8f) * r * 0.3f, by + MathF.Sin(a - 0.8f) * r * 0.3f, s);
                    // The thin white core is laid over the arm only after its twigs, so it runs
                    // unbroken across the joint. The twigs themselves stay blue.
                    c.DrawLine(x, y, ex, ey, s2);
                }
                break;
            }
            case Motif.CandyCane:
            {
                using var path = new SKPath();
                path.MoveTo(x + r * 0.1f, y + r);
                path.LineTo(x + r * 0.1f, y - r * 0.35f);
                // The negative sweep runs anticlockwise from the right, over the top to the left;
                // a positive one would hang the hook downwards. The arc starts at y - 0.65r, so
                // the join adds 0.3r to the straight shaft.
                path.ArcTo(new SKRect(x - r * 0.6f, y - r, x + r * 0.1f, y - r * 0.3f), 0, -180, false);
                using var white = Stroke(SKColors.White, r * 0.32f);
                // The same path is stroked three times: dark, white, then red dashes. The dark
                // stroke is wider by lw on each side; at r = 20 that is 10 against 6.4, which
                // leaves a 1.8 border.
                using var outline = Stroke(new SKColor(60, 30, 50), r * 0.32f + lw * 2);
                c.DrawPath(path, outline);
                c.DrawPath(path, white);
                using var red = new SKPaint { Color = new SKColor(230, 40, 60), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.32f,
                    PathEffect = SKPathEffect.CreateDash(new[] { r * 0.18f, r * 0.18f }, 0) };
                c.DrawPath(path, red);
                break;
            }
            case Motif.Holly:
            {
                foreach (var s in new[] { -1, 1 })
                {
                    // Both leaves start at (x, y) and s mirrors the second. The berries are
                    // painted afterwards and cover the place where they meet.
                    using var p = new SKPath();
                    p.MoveTo(x, y);
                    p.QuadTo(x + s * r * 0.4f, y - r * 0.55f, x + s * r, y - r * 0.25f);
                    p.QuadTo(x + s * r * 0.65f, y + r * 0.35f, x, y);
                    p.Close();
                    using var f = Vertical(new SKColor(80, 190, 90), new SKColor(20, 110, 60), y - r, y + r);
                    c.DrawPath(p, f); c.DrawPath(p, ink);
                }
                using var berry = Radial(new SKPoint(x - r * 0.1f, y), r * 0.4f, new SKColor(255, 120, 120), new SKColor(200, 20, 40));
                c.DrawCircle(x - r * 0.15f, y + r * 0.2f, r * 0.2f, berry); c.DrawCircle(x - r * 0.15f, y + r * 0.2f, r * 0.2f, ink);
                c.DrawCircle(x + r * 0.18f, y + r * 0.28f, r * 0.2f, berry); c.DrawCircle(x + r * 0.18f, y + r * 0.28f, r * 0.2f, ink);
                break;
            }
            case Motif.Ornament:
            {
                using var f = Radial(new SKPoint(x - r * 0.3f, y - r * 0.2f), r * 1.2f, Light(tint, 0.55f), Dark(tint, 0.15f));
                // The ball is lowered by 0.15r to make room for the cap. Its top is then at y -
                // 0.6r, exactly where the cap ends.
                c.DrawCircle(x, y + r * 0.15f, r * 0.75f, f); c.DrawCircle(x, y + r * 0.15f, r * 0.75f, ink);
                using var band = Stroke(Palette.Gold, r * 0.12f);
                // Half the band's length is 0.72r, just under the ball's 0.75r radius, so its ends
                // stay inside the rim.
                c.DrawLine(x - r * 0.72f, y + r * 0.15f, x + r * 0.72f, y + r * 0.15f, band);
                using var cap = Fill(Palette.Gold);
                c.DrawRect(x - r * 0.2f, y - r * 0.8f, r * 0.4f, r * 0.2f, cap);
                c.DrawRect(x - r * 0.2f, y - r * 0.8f, r * 0.4f, r * 0.2f, ink);
                using var sh = Fill(Alpha(SKColors.White, 0.8f));
                c.DrawOval(x - r * 0.3f, y - r * 0.2f, r * 0.15f, r * 0.1f, sh);
                break;
            }
            case Motif.Gift:
            {
                using var f = Vertical(Light(tint, 0.25f), Dark(tint, 0.1f), y - r, y + r);
                var box = new SKRect(x - r * 0.75f, y - r * 0.35f, x + r * 0.75f, y + r * 0.85f);
                c.DrawRect(box, f); c.DrawRect(box, ink);
                var lid = new SKRect(x - r * 0.85f, y - r * 0.6f, x + r * 0.85f, y - r * 0.3f);
                c.DrawRect(lid, f); c.DrawRect(lid, ink);
                using var rib = Fill(Palette.Gold);
                // The ribbon runs from the lid's top at y - 0.6r down 1.45r to y + 0.85r, the
                // bottom of the box. Resizing box or lid means changing it as well.
                c.DrawRect(x - r * 0.12f, y - r * 0.6f, r * 0.24f, r * 1.45f, rib);
                // Nests only one level deep, as the Bow branch does not call Draw. Line width is
                // worked out again from the smaller radius: at r = 20 the bow gets r = 7.6 and so
                // the 1.2 minimum. Gold is passed as the tint, so the bow does not follow the
                // gift's colour.
                Draw(c, Motif.Bow, x, y - r * 0.72f, r * 0.38f, Palette.Gold);
                break;
            }
            case Motif.Gingerbread:
            {
                using var f = Vertical(new SKColor(215, 140, 80), new SKColor(160, 90, 40), y - r, y + r);
                using var p = new SKPath();
                p.AddCircle(x, y - r * 0.55f, r * 0.35f);
                p.AddRoundRect(new SKRect(x - r * 0.35f, y - r * 0.25f, x + r * 0.35f, y + r * 0.45f), r * 0.2f, r * 0.2f);
                p.AddRoundRect(new SKRect(x - r * 0.85f, y - r * 0.2f, x + r * 0.85f, y + r * 0.05f), r * 0.12f, r * 0.12f);
                p.AddRoundRect(new SKRect(x - r * 0.45f, y + r * 0.3f, x - r * 0.1f, y + r), r * 0.15f, r * 0.15f);
                p.AddRoundRect(new SKRect(x + r * 0.1f, y + r * 0.3f, x + r * 0.45f, y + r), r * 0.15f, r * 0.15f);
                // Head, body, arms and legs all overlap, and merging them leaves one cookie
                // outline without inner lines. On null a copy is drawn with those lines showing.
                using var u = p.Simplify() ?? new SKPath(p);
                c.DrawPath(u, f); c.DrawPath(u, ink);
                using var icing = Fill(SKColors.White);
                c.DrawCircle(x - r * 0.12f, y - r * 0.6f, r * 0.05f, icing); c.DrawCircle(x + r * 0.12f, y - r * 0.6f, r * 0.05f, icing);
                c.DrawCircle(x, y, r * 0.06f, icing); c.DrawCircle(x, y + r * 0.2f, r * 0.06f, icing);
                using var red = Fill(new SKColor(230, 40, 60));
                c.DrawCircle(x, y - r * 0.18f, r * 0.06f, red);
                break;
            }
            case Motif.Snowman:
            {
                // snow shaded cool to its rim, a firm outline and a dark hat: white alone vanishes on pale hair
                using var f = Radial(new SKPoint(x - r * 0.2f, y - r * 0.2f), r * 1.1f, SKColors.White, new SKColor(150, 185, 230));
                using var rim = Stroke(new SKColor(40, 50, 95), lw * 1.6f);
                c.DrawCircle(x, y + r * 0.4f, r * 0.55f, f); c.DrawCircle(x, y + r * 0.4f, r * 0.55f, rim);
                // The head overlaps the body by 0.15r and comes second, so its rim stays whole at
                // the neck.
                c.DrawCircle(x, y - r * 0.4f, r * 0.4f, f); c.DrawCircle(x, y - r * 0.4f, r * 0.4f, rim);
                using var hat = Fill(new SKColor(30, 25, 40));
                c.DrawRoundRect(x - r * 0.38f, y - r * 0.84f, r * 0.76f, r * 0.12f, r * 0.05f, r * 0.05f, hat);
                // The crown rises to y - 1.12r, above the nominal radius. Its base dips 0.02r into
                // the brim so that no seam shows.
                c.DrawRect(x - r * 0.24f, y - r * 1.12f, r * 0.48f, r * 0.3f, hat);
                using var dark = Fill(new SKColor(40, 30, 40));
                c.DrawCircle(x - r * 0.13f, y - r * 0.48f, r * 0.05f, dark); c.DrawCircle(x + r * 0.13f, y - r * 0.48f, r * 0.05f, dark);
                using var carrot = Fill(new SKColor(255, 140, 40));
                using var cp = new SKPath();
                cp.MoveTo(x, y - r * 0.38f); cp.LineTo(x + r * 0.3f, y - r * 0.32f); cp.LineTo(x, y - r * 0.28f); cp.Close();
                c.DrawPath(cp, carrot);
                using var scarf = Fill(new SKColor(230, 40, 60));
                // Covers the bottom of the head's rim at y, where the two snowballs meet.
                c.DrawRoundRect(x - r * 0.4f, y - r * 0.12f, r * 0.8f, r * 0.14f, r * 0.06f, r * 0.06f, scarf);
                break;
            }
            case Motif.Reindeer:
            {
                using var ant = Stroke(new SKColor(130, 80, 40), lw * 1.6f);
                foreach (var s in new[] { -1, 1 })
                {
                    // Antlers are drawn before the head, and their roots lie just inside its oval,
                    // so the head hides the stroke ends. The side branch starts at the exact
                    // middle of the main one.
                    c.DrawLine(x + s * r * 0.25f, y - r * 0.4f, x + s * r * 0.55f, y - r, ant);
                    c.DrawLine(x + s * r * 0.4f, y - r * 0.7f, x + s * r * 0.75f, y - r * 0.75f, ant);
                }
                using var f = Vertical(new SKColor(200, 140, 90), new SKColor(150, 95, 55), y - r, y + r);
                c.DrawOval(x, y + r * 0.05f, r * 0.48f, r * 0.55f, f); c.DrawOval(x, y + r * 0.05f, r * 0.48f, r * 0.55f, ink);
                using var muzzle = Fill(new SKColor(235, 200, 160));
                c.DrawOval(x, y + r * 0.35f, r * 0.3f, r * 0.22f, muzzle);
                using var nose = Radial(new SKPoint(x, y + r * 0.25f), r * 0.2f, new SKColor(255, 120, 120), new SKColor(220, 20, 40));
                c.DrawCircle(x, y + r * 0.28f, r * 0.13f, nose);
                using var dark = Fill(new SKColor(40, 30, 40));
                c.DrawCircle(x - r * 0.17f, y - r * 0.05f, r * 0.06f, dark); c.DrawCircle(x + r * 0.17f, y - r * 0.05f, r * 0.06f, dark);
                break;
            }
            case Motif.Stocking:
            {
                using var p = new SKPath();
                p.MoveTo(x - r * 0.35f, y - r * 0.6f);
                p.LineTo(x + r * 0.25f, y - r * 0.6f);
                p.LineTo(x + r * 0.25f, y + r * 0.3f);
                p.QuadTo(x + r * 0.7f, y + r * 0.45f, x + r * 0.6f, y + r * 0.8f);
                p.QuadTo(x + r * 0.2f, y + r * 1.05f, x - r * 0.35f, y + r * 0.6f);
                p.Close();
                using var f = Vertical(new SKColor(240, 70, 80), new SKColor(180, 20, 40), y - r, y + r);
                c.DrawPath(p, f); c.DrawPath(p, ink);
                using var fur = Fill(SKColors.White);
                // The cuff reaches 0.05r below the leg's top edge and 0.1r past it on each side,
                // so it hides the ink line there. It must follow the leg.
                c.DrawRoundRect(x - r * 0.45f, y - r * 0.9f, r * 0.8f, r * 0.35f, r * 0.12f, r * 0.12f, fur);
                c.DrawRoundRect(x - r * 0.45f, y - r * 0.9f, r * 0.8f, r * 0.35f, r * 0.12f, r * 0.12f, ink);
                break;
            }
            case Motif.Wreath:
            {
                using var ring = Stroke(new SKColor(40, 150, 80), r * 0.38f);
                // A stroke 0.38r wide on a 0.65r circle fills the band from 0.46r to 0.84r. The
                // lighter ring that follows covers 0.64r to 0.76r and stays inside it.
                c.DrawCircle(x, y, r * 0.65f, ring);
                using var ring2 = Stroke(new SKColor(80, 200, 110), r * 0.12f);
                c.DrawCircle(x, y, r * 0.7f, ring2);
                using var berry = Fill(new SKColor(230, 30, 50));
                for (int i = 0; i < 6; i++)
                {
                    // Six berries 60 degrees apart, turned by 0.3 radians (about 17 degrees) from
                    // the right-hand side.
                    float a = i * MathF.Tau / 6 + 0.3f;
                    c.DrawCircle(x + MathF.Cos(a) * r * 0.65f, y + MathF.Sin(a) * r * 0.65f, r * 0.09f, berry);
                }
                // Painted last so that it lies over the ring and the berry near the bottom. Its
                // red is fixed, and the wreath ignores the caller's tint.
                Draw(c, Motif.Bow, x, y + r * 0.65f, r * 0.35f, new SKColor(230, 40, 60));
                break;
            }
            case Motif.Mitten:
            {
                using var p = new SKPath();
                p.AddRoundRect(new SKRect(x - r * 0.45f, y - r * 0.7f, x + r * 0.4f, y + r * 0.5f), r * 0.4f, r * 0.4f);
                p.AddOval(new SKRect(x - r * 0.8f, y - r * 0.25f, x - r * 0.25f, y + r * 0.15f));
                // The thumb oval runs 0.2r into the hand, and merging them removes the line
                // between the two. On null the copy keeps that line.
                using var u = p.Simplify() ?? new SKPath(p);
                using var f = Vertical(Light(tint, 0.2f), Dark(tint, 0.1f), y - r, y + r);
                c.DrawPath(u, f); c.DrawPath(u, ink);
                using var cuff = Fill(SKColors.White);
                // Starts 0.1r above the hand's lower edge and is 0.05r wider on each side, so it
                // hides that edge and its ink.
                c.DrawRoundRect(x - r * 0.5f, y + r * 0.4f, r * 0.95f, r * 0.35f, r * 0.1f, r * 0.1f, cuff);
                c.DrawRoundRect(x - r * 0.5f, y + r * 0.4f, r * 0.95f, r * 0.35f, r * 0.1f, r * 0.1f, ink);
                break;
            }
        }
    }
}
