/*
 * Paints numbered accessories onto a canvas the caller supplies: neck pieces, headwear, and items
 * for the right and left hand. Each of the four entry points takes a variant number, and a number
 * with no branch of its own gets the last design instead of an error. Head works inside
 * HeadFrame's coordinates, while the neck and hand pieces draw straight onto the canvas. The Work
 * rectangles give the area each group needs, in the form SkiaKit.FrameLayer accepts. Paints come
 * from SkiaKit and small ornaments from MotifArt; within a design the order of calls is the
 * layering, since later shapes cover earlier ones.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Everyday accessories: neck ("NeckA/"), head ("HeadA/"), hand items ("HandA/").</summary>
internal static class AccessoryArt
{
    /// <summary>
    /// Designs are laid out as offsets from this x, but some neck shapes also use plain numbers
    /// centred on 320, such as 290 and 350 in the scarf. Changing the constant alone would pull
    /// those shapes out of line.
    /// </summary>
    private const float Cx = BodyShape.Cx;
    /// <summary>
    /// The arguments are left, top, right and bottom, so this is 240 wide and 280 high. FrameLayer
    /// makes a surface of just the size it is given, and paint outside is lost. The boa's tails are
    /// the lowest neck shape, reaching y 610 before their blur, so the bottom edge must stay clear
    /// of that.
    /// </summary>
    public static SKRectI NeckWork => new(200, 360, 440, 640);
    /// <summary>
    /// Written in the coordinates Head draws in, then converted by HeadFrame. The area is 400 wide
    /// because the sun hat's brim takes 380, and its bottom at 440 leaves ten units under the
    /// veil's hem at 430.
    /// </summary>
    public static SKRectI HeadWork => HeadFrame.ToFrame(new SKRectI(120, 0, 520, 440));
    /// <summary>
    /// Taller than the other areas because hand items reach far from the hand: the parasol's canopy
    /// peaks about 285 above it.
    /// </summary>
    public static SKRectI HandWork => new(0, 420, 640, 1200);

    /// <summary>
    /// Hand items are placed relative to these two points, which are copied from ModelFrame when
    /// the class is initialised, so the items follow the model's hands if those are moved there.
    /// </summary>
    public static readonly SKPoint RHand = ModelFrame.RightHand;
    public static readonly SKPoint LHand = ModelFrame.LeftHand;

    /// <summary>
    /// Gives an outline in the shape's own hue by mixing the colour halfway towards SkiaKit's dark
    /// plum: 0x4FC3F7, which is (79, 195, 247), becomes (59, 107, 148). The stroke straddles the
    /// path, half its width on each side, so it is drawn after the fill, which would otherwise hide
    /// the inner half.
    /// </summary>
    private static SKPaint Ink(SKColor c, float w = 3) => Stroke(Dark(c, 0.5f), w);

    /// <summary>
    /// Cases 1 to 5 have their own design; any other number, including 0 and negatives, gets the
    /// feather boa.
    /// </summary>
    public static void Neck(SKCanvas c, int n)
    {
        switch (n)
        {
            case 1: // silk scarf with a knot
            {
                var col = Palette.C(0x4FC3F7);
                using var band = new SKPath();
                // A quadratic curve only goes halfway to its control point when both ends are
                // level, so the upper edge sags from 396 to 418 and the lower one from 418 to 440,
                // leaving the band 22 deep at the middle.
                band.MoveTo(290, 396); band.QuadTo(Cx, 440, 350, 396); band.LineTo(354, 418); band.QuadTo(Cx, 462, 286, 418); band.Close();
                using var f = Vertical(Light(col, 0.3f), col, 396, 460);
                c.DrawPath(band, f); c.DrawPath(band, Ink(col));
                using var tail = new SKPath();
                // The tail reuses the band's gradient, which ends at y 460 and is clamped, so the
                // cloth below that is plain col.
                tail.MoveTo(330, 430); tail.LineTo(366, 520); tail.LineTo(346, 530); tail.LineTo(318, 440); tail.Close();
                c.DrawPath(tail, f); c.DrawPath(tail, Ink(col));
                using var dots = Fill(SKColors.White);
                c.DrawCircle(350, 500, 3, dots); c.DrawCircle(340, 470, 3, dots);
                // The knot comes last because it hides the raw top edge of the tail where it
                // leaves the band.
                c.DrawCircle(322, 438, 12, f); c.DrawCircle(322, 438, 12, Ink(col));
                break;
            }
            case 2:
                MotifArt.Draw(c, Motif.Bow, Cx, 424, 30, Palette.C(0xE91E63));
                break;
            case 3: // flower lei
                for (int i = 0; i < 13; i++)
                {
                    // Dividing by 12 for 13 flowers puts the first at t 0 and the last at t 1. The
                    // sine makes the string hang: both ends sit at y 408, and flower 6, at t 0.5,
                    // lands at x 320, y 478.
                    float t = i / 12f;
                    float x = 262 + t * 116, y = 408 + MathF.Sin(t * MathF.PI) * 70;
                    MotifArt.Draw(c, Motif.Flower, x, y, 13, i % 3 == 0 ? Palette.C(0xFF4081) : i % 3 == 1 ? Palette.C(0xFFEB3B) : Palette.C(0xFF8A65));
                }
                break;
            case 4: // bandana
            {
                var col = Palette.C(0xE53935);
                using var p = new SKPath();
                // The top edge dips only to y 411 at the middle, then the two straight sides meet
                // in the point at y 500.
                p.MoveTo(282, 402); p.QuadTo(Cx, 420, 358, 402); p.LineTo(Cx, 500); p.Close();
                using var f = Vertical(Light(col, 0.2f), col, 400, 500);
                c.DrawPath(p, f); c.DrawPath(p, Ink(col));
                using var w = Stroke(SKColors.White, 2);
                c.DrawCircle(Cx, 440, 8, w); c.DrawCircle(Cx - 20, 420, 5, w); c.DrawCircle(Cx + 20, 420, 5, w);
                break;
            }
            case 5: // velvet choker with cameo
            {
                using var band = Stroke(new SKColor(40, 20, 50), 9);
                // Skia measures angles clockwise from the right because y grows downwards, so 20
                // plus a sweep of 140 runs through 90, the bottom of the oval. Only the front of
                // the band is drawn, and false keeps the arc open instead of joining it to the
                // centre.
                c.DrawArc(new SKRect(294, 370, 346, 404), 20, 140, false, band);
                using var cameo = Fill(Palette.PinkLight);
                // Centred at y 406, just under the arc's lowest point of 404, so the cameo covers
                // the middle of the band.
                c.DrawOval(Cx, 406, 11, 13, cameo);
                using var rim = Stroke(Palette.Gold, 3);
                c.DrawOval(Cx, 406, 11, 13, rim);
                break;
            }
            default: // feather boa
            {
                var col = Palette.C(0xF48FB1);
                // The fixed seed scatters the feathers the same way on each call, so the picture
                // is repeatable. Each puff takes two numbers, first its place and then its
                // vertical jitter; adding or reordering a NextDouble call would move the puffs
                // that follow.
                var rng = new Random(11);
                for (int i = 0; i < 60; i++)
                {
                    float t = (float)rng.NextDouble();
                    float x = 250 + t * 140, y = 400 + MathF.Sin(t * MathF.PI) * 30 + (float)rng.NextDouble() * 14;
                    // Each third puff is mixed 40% towards white, and the slight transparency and
                    // blur let neighbours melt together instead of showing as separate ovals.
                    using var f = Blur(Alpha(i % 3 == 0 ? Light(col, 0.4f) : col, 0.85f), 2);
                    c.DrawOval(x, y, 12, 8, f);
                }
                // The two hanging ends mirror each other through the sign sd. The offset from the
                // centre cycles through 68, 72 and 76, which keeps the edge uneven without using
                // the random numbers, and y steps by 14 from 420 to 602.
                foreach (var sd in new[] { -1, 1 })
                    for (int i = 0; i < 14; i++)
                    {
                        using var f = Blur(Alpha(i % 2 == 0 ? Light(col, 0.4f) : col, 0.85f), 2);
                        c.DrawOval(Cx + sd * (68 + i % 3 * 4), 420 + i * 14, 10, 8, f);
                    }
                break;
            }
        }
    }

    /// <summary>
    /// Cases 1 to 12 have their own design; any other number gets the beanie.
    /// </summary>
    public static void Head(SKCanvas c, int n)
    {
        // Held until the method returns, so each design below, including those drawn by Tiara and
        // CatEars, is painted while it is in force. It has to come before any drawing.
        using var head = HeadFrame.Onto(c);
        switch (n)
        {
            case 1: Tiara(c, Palette.Gold, Palette.C(0xFF4081)); break;
            case 2: // sun hat
            {
                var col = Palette.C(0xF3D9A4);
                // The gradient covers only y 150 to 200 and is clamped, so the crown, which reuses
                // this paint, is a flat light tone above 150.
                using var brim = Vertical(Light(col, 0.3f), Dark(col, 0.1f), 150, 200);
                c.DrawOval(Cx, 170, 190, 38, brim); c.DrawOval(Cx, 170, 190, 38, Ink(col));
                using var crown = new SKPath();
                // The cubic stays well short of its control points at y 30 and peaks near 64. The
                // crown starts at 168, inside the brim already painted, so the two read as joined.
                crown.MoveTo(Cx - 96, 168); crown.CubicTo(Cx - 100, 30, Cx + 100, 30, Cx + 96, 168); crown.Close();
                c.DrawPath(crown, brim); c.DrawPath(crown, Ink(col));
                using var ribbon = Fill(Palette.Pink);
                // The last two numbers before the paint are width and height, not a corner. The
                // ribbon runs from Cx - 98 to Cx + 98, two units past the crown's base on each
                // side, so no crown shows at its ends.
                c.DrawRect(Cx - 98, 138, 196, 22, ribbon);
                MotifArt.Draw(c, Motif.Flower, Cx + 70, 148, 20, Palette.PinkLight);
                break;
            }
            case 3: // cap
            {
                var col = Palette.C(0x7E57C2);
                using var f = Vertical(Light(col, 0.3f), col, 100, 200);
                using var dome = new SKPath();
                dome.MoveTo(Cx - 104, 196); dome.CubicTo(Cx - 104, 90, Cx + 104, 90, Cx + 104, 196); dome.Close();
                c.DrawPath(dome, f); c.DrawPath(dome, Ink(col));
                using var peak = new SKPath();
                // Reaches from Cx - 110 only to Cx + 60, which turns the peak to the left. It is
                // painted over the dome's lower edge to hide the join.
                peak.MoveTo(Cx - 110, 192); peak.QuadTo(Cx - 40, 226, Cx + 60, 212); peak.QuadTo(Cx + 20, 188, Cx - 110, 192); peak.Close();
                using var pf = Fill(Dark(col, 0.15f));
                c.DrawPath(peak, pf); c.DrawPath(peak, Ink(col));
                MotifArt.Draw(c, Motif.Star, Cx, 150, 18, Palette.Gold);
                break;
            }
            case 4: // beret
            {
                var col = Palette.C(0xC62828);
                // The gradient's centre is 30 left of the middle, which puts the highlight on the
                // side where the beret's shape bulges.
                using var f = Radial(new SKPoint(Cx - 30, 120), 160, Light(col, 0.25f), Dark(col, 0.15f));
                using var p = new SKPath();
                p.MoveTo(Cx - 110, 180); p.CubicTo(Cx - 140, 80, Cx + 90, 70, Cx + 120, 150); p.QuadTo(Cx + 60, 190, Cx - 110, 180); p.Close();
                c.DrawPath(p, f); c.DrawPath(p, Ink(col));
                using var stem = Fill(Dark(col, 0.2f));
                c.DrawRect(Cx - 4, 88, 8, 14, stem);
                break;
            }
            case 5: // flower crown
                for (int i = 0; i < 9; i++)
                {
                    // Nine steps of 22.5 degrees go from 180 to 360, and with y growing downwards
                    // that is the upper half of the oval, left to right. Flower 4 is at 270
                    // degrees, so it lands at x Cx, y 120, the top of the wreath.
                    float a = MathF.PI + i * MathF.PI / 8;
                    float x = Cx + MathF.Cos(a) * 100, y = 200 + MathF.Sin(a) * 80;
                    // Leaves go under the even-numbered flowers, so each is drawn first and set
                    // six units lower to peep out.
                    if (i % 2 == 0) MotifArt.Draw(c, Motif.Leaf, x, y + 6, 12, Palette.Green);
                    MotifArt.Draw(c, Motif.Flower, x, y, 16, new[] { Palette.Pink, Palette.PurpleLight, Palette.C(0xFFF176) }[i % 3]);
                }
                break;
            case 6: // headband
            {
                using var band = Stroke(Palette.C(0x26C6DA), 14);
                using var bo = Stroke(Dark(Palette.C(0x26C6DA), 0.4f), 18);
                // The darker arc is 18 wide against 14 for the band painted over it, which leaves
                // a rim of 2 on each side. Swapping the two calls would bury the band.
                c.DrawArc(new SKRect(Cx - 102, 112, Cx + 102, 300), 195, 150, false, bo);
                c.DrawArc(new SKRect(Cx - 102, 112, Cx + 102, 300), 195, 150, false, band);
                using var dots = Fill(SKColors.White);
                for (int i = 0; i < 7; i++)
                {
                    // The dots must follow the band's own oval: its bounds give the centre y 206
                    // and the radii 102 and 94 used on the next line. Angles run from 200 to 338,
                    // inside the arc's 195 to 345. If the arc's rectangle changes, these numbers
                    // have to change with it.
                    float a = (200 + i * 23) * MathF.PI / 180;
                    c.DrawCircle(Cx + MathF.Cos(a) * 102, 206 + MathF.Sin(a) * 94, 3, dots);
                }
                break;
            }
            case 7: MotifArt.Draw(c, Motif.Bow, Cx + 60, 128, 52, Palette.C(0xFF4081)); break;
            case 8: // sunglasses up on the head
            {
                using var frame = Fill(new SKColor(30, 20, 40));
                using var lens = Vertical(Palette.C(0xFF80AB), Palette.C(0x7C4DFF), 130, 170);
                foreach (var sd in new[] { -1, 1 })
                {
                    var r = new SKRect(Cx + sd * 52 - 40, 128, Cx + sd * 52 + 40, 172);
                    c.DrawRoundRect(r, 18, 18, frame);
                    // Inflate with negative values shrinks the rectangle in place, so the frame
                    // must be painted before this. The lens and its shine then use the smaller
                    // one, leaving a rim of 5.
                    r.Inflate(-5, -5);
                    c.DrawRoundRect(r, 14, 14, lens);
                    using var shine = Stroke(Alpha(SKColors.White, 0.7f), 3);
                    c.DrawLine(r.Left + 10, r.Top + 8, r.Left + 24, r.Top + 4, shine);
                }
                using var bridge = Stroke(new SKColor(30, 20, 40), 5);
                // The lenses are centred 52 from the middle and reach 40 inwards, so the gap
                // between the frames is Cx - 12 to Cx + 12, just what this line spans.
                c.DrawLine(Cx - 12, 140, Cx + 12, 140, bridge);
                break;
            }
            case 9: CatEars(c, Palette.C(0xF8BBD0), Palette.C(0xFF80AB)); break;
            case 10: // fedora
            {
                var col = Palette.C(0x5D4037);
                using var f = Vertical(Light(col, 0.25f), col, 80, 190);
                c.DrawOval(Cx, 170, 150, 28, f); c.DrawOval(Cx, 170, 150, 28, Ink(col));
                using var crown = new SKPath();
                // The top edge bows up from 90 to 81 at the middle, and the base at 168 rests
                // within the brim painted before it.
                crown.MoveTo(Cx - 90, 168); crown.LineTo(Cx - 80, 90); crown.QuadTo(Cx, 72, Cx + 80, 90); crown.LineTo(Cx + 90, 168); crown.Close();
                c.DrawPath(crown, f); c.DrawPath(crown, Ink(col));
                using var band = Fill(new SKColor(30, 20, 30));
                c.DrawRect(Cx - 88, 140, 176, 18, band);
                break;
            }
            case 11: // star clips
                MotifArt.Draw(c, Motif.Star, Cx - 70, 160, 16, Palette.Gold);
                MotifArt.Draw(c, Motif.Star, Cx - 40, 140, 13, Palette.PinkLight);
                MotifArt.Draw(c, Motif.Star, Cx + 76, 170, 14, Palette.Sky);
                break;
            case 12: // bridal veil
            {
                using var veil = new SKPath();
                veil.MoveTo(Cx - 90, 150); veil.CubicTo(Cx - 170, 250, Cx - 190, 380, Cx - 170, 430);
                veil.LineTo(Cx + 170, 430); veil.CubicTo(Cx + 190, 380, Cx + 170, 250, Cx + 90, 150); veil.Close();
                using var hole = BodyShape.HairHole();
                // The Difference clip keeps the veil out of the shape from BodyShape.HairHole,
                // with smoothed edges. Save and Restore confine the clip to the veil; without the
                // Restore the tiara below would be cut by it too.
                c.Save(); c.ClipPath(hole, SKClipOperation.Difference, true);
                // The white fades from alpha 150 at the top to 70 at the hem, so whatever lies
                // behind shows through more towards the bottom.
                using var vf = Vertical(new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 70), 150, 430);
                c.DrawPath(veil, vf);
                using var vo = Stroke(new SKColor(220, 210, 235, 200), 2);
                c.DrawPath(veil, vo);
                c.Restore();
                // Painted after the veil so that it sits over the gathered top edge.
                Tiara(c, new SKColor(220, 225, 240), Palette.C(0x80D8FF));
                break;
            }
            default: // beanie
            {
                var col = Palette.C(0xFFB74D);
                using var f = Vertical(Light(col, 0.3f), col, 80, 200);
                using var dome = new SKPath();
                dome.MoveTo(Cx - 108, 196); dome.CubicTo(Cx - 110, 60, Cx + 110, 60, Cx + 108, 196); dome.Close();
                c.DrawPath(dome, f); c.DrawPath(dome, Ink(col));
                using var rib = Stroke(Alpha(Dark(col, 0.3f), 0.5f), 2);
                // Steps of 14 give 13 ribs, the last at Cx + 78. They stop at y 170, two units
                // below the top of the cuff, which is painted next and hides their ends.
                for (float x = Cx - 90; x <= Cx + 90; x += 14) c.DrawLine(x, 110, x, 170, rib);
                using var cuff = Fill(Dark(col, 0.1f));
                c.DrawRoundRect(Cx - 112, 168, 224, 32, 12, 12, cuff); c.DrawRoundRect(Cx - 112, 168, 224, 32, 12, 12, Ink(col));
                using var pom = Radial(new SKPoint(Cx - 6, 70), 30, SKColors.White, Palette.PinkLight);
                // The dome peaks at y 94 and the pompom reaches down to 102, so the overlap joins
                // them.
                c.DrawCircle(Cx, 78, 24, pom);
                break;
            }
        }
    }

    /// <summary>
    /// Used for the plain tiara and again on top of the veil. It does not enter HeadFrame itself,
    /// so a caller has to have done so, as Head does.
    /// </summary>
    public static void Tiara(SKCanvas c, SKColor metal, SKColor gem)
    {
        using var p = new SKPath();
        // The outline climbs through the left points to the tip at y 112 and mirrors them down the
        // right side. The closing curve arches the lower edge up to 169 at the middle.
        p.MoveTo(Cx - 80, 178);
        p.LineTo(Cx - 60, 150); p.LineTo(Cx - 40, 168); p.LineTo(Cx - 20, 132); p.LineTo(Cx, 112);
        p.LineTo(Cx + 20, 132); p.LineTo(Cx + 40, 168); p.LineTo(Cx + 60, 150); p.LineTo(Cx + 80, 178);
        p.QuadTo(Cx, 160, Cx - 80, 178);
        p.Close();
        using var f = Vertical(Light(metal, 0.5f), Dark(metal, 0.15f), 110, 180);
        c.DrawPath(p, f);
        using var o = Stroke(Dark(metal, 0.45f), 2.5f);
        c.DrawPath(p, o);
        Gem(c, Cx, 138, 11, gem);
        Gem(c, Cx - 44, 160, 6, gem);
        Gem(c, Cx + 44, 160, 6, gem);
        Sparkle(c, Cx + 24, 110, 9, SKColors.White);
    }

    /// <summary>
    /// Like Tiara, this expects HeadFrame to be in force already. The band is painted first so the
    /// feet of the ears cover it.
    /// </summary>
    public static void CatEars(SKCanvas c, SKColor col, SKColor inner)
    {
        using var band = Stroke(Dark(col, 0.2f), 8);
        c.DrawArc(new SKRect(Cx - 100, 114, Cx + 100, 300), 200, 140, false, band);
        foreach (var sd in new[] { -1, 1 })
        {
            using var ear = new SKPath();
            // Corners are offsets multiplied by sd, so -1 and 1 give mirrored ears from one set of
            // numbers. The inner triangle's corners all lie within this one, which leaves a border
            // of the outer colour; moving a corner here means checking those too.
            ear.MoveTo(Cx + sd * 96, 160); ear.LineTo(Cx + sd * 86, 76); ear.LineTo(Cx + sd * 40, 126); ear.Close();
            using var f = Fill(col);
            c.DrawPath(ear, f); c.DrawPath(ear, Ink(col));
            using var ie = new SKPath();
            ie.MoveTo(Cx + sd * 86, 146); ie.LineTo(Cx + sd * 82, 96); ie.LineTo(Cx + sd * 54, 128); ie.Close();
            using var fi = Fill(inner);
            c.DrawPath(ie, fi);
        }
    }

    /// <summary>A stick held upright through a hand (wands, canes, brooms).</summary>
    public static void Stick(SKCanvas c, SKPoint hand, float top, float bottom, SKColor col, float width = 7)
    {
        // The outline is 3 wider than the stick and painted beneath it, so 1.5 shows along each
        // side. Only the hand's x is used: top and bottom are canvas heights, not distances from
        // the hand. The round caps add half the stroke width beyond both ends.
        using var o = Stroke(Dark(col, 0.5f), width + 3);
        using var s = Stroke(col, width);
        c.DrawLine(hand.X, top, hand.X, bottom, o);
        c.DrawLine(hand.X, top, hand.X, bottom, s);
    }

    /// <summary>
    /// Cases 1 to 3 have their own design; any other number gets the parasol. Shapes are placed by
    /// offset from the hand point, negative y being above it.
    /// </summary>
    public static void RightHand(SKCanvas c, int n)
    {
        var h = RHand;
        switch (n)
        {
            case 1: // bouquet
            {
                using var wrap = new SKPath();
                wrap.MoveTo(h.X - 40, h.Y - 50); wrap.LineTo(h.X + 40, h.Y - 50); wrap.LineTo(h.X + 6, h.Y + 60); wrap.LineTo(h.X - 6, h.Y + 60); wrap.Close();
                using var wf = Vertical(Palette.PinkLight, Palette.Pink, h.Y - 50, h.Y + 60);
                c.DrawPath(wrap, wf); c.DrawPath(wrap, Ink(Palette.Pink));
                for (int i = 0; i < 7; i++)
                {
                    // Angles run from 1.1 to 1.88 times pi, where the sine is negative, so the
                    // blooms arch over the wrapper's open top. Flowers and hearts alternate while
                    // the colours repeat after four, so the two patterns run independently of the
                    // wrapper painted before them.
                    float a = MathF.PI * (1.1f + i * 0.13f);
                    MotifArt.Draw(c, i % 2 == 0 ? Motif.Flower : Motif.Heart, h.X + MathF.Cos(a) * 34, h.Y - 60 + MathF.Sin(a) * 30, 16,
                        new[] { Palette.Red, Palette.PinkDeep, Palette.Purple, Palette.Coral }[i % 4]);
                }
                MotifArt.Draw(c, Motif.Flower, h.X, h.Y - 82, 18, Palette.C(0xFFF176));
                MotifArt.Draw(c, Motif.Bow, h.X, h.Y + 12, 16, Palette.Purple);
                break;
            }
            case 2: // folding fan
            {
                var col = Palette.C(0xBA68C8);
                for (int i = 0; i < 9; i++)
                {
                    // Nine blades of 15 degrees span -160 to -25, and each blade's a1 is the next
                    // one's a0, so they meet without gaps. Changing the blade angle means changing
                    // both 15s here.
                    float a0 = (-160 + i * 15) * MathF.PI / 180, a1 = a0 + 15 * MathF.PI / 180;
                    using var p = new SKPath();
                    p.MoveTo(h.X, h.Y);
                    p.LineTo(h.X + MathF.Cos(a0) * 90, h.Y + MathF.Sin(a0) * 90);
                    p.LineTo(h.X + MathF.Cos(a1) * 90, h.Y + MathF.Sin(a1) * 90);
                    p.Close();
                    using var f = Fill(i % 2 == 0 ? col : Light(col, 0.35f));
                    c.DrawPath(p, f); c.DrawPath(p, Ink(col, 2));
                }
                MotifArt.Draw(c, Motif.Flower, h.X - 30, h.Y - 58, 12, Palette.PinkLight);
                break;
            }
            case 3: // ice cream
            {
                using var cone = new SKPath();
                cone.MoveTo(h.X - 22, h.Y - 30); cone.LineTo(h.X + 22, h.Y - 30); cone.LineTo(h.X, h.Y + 40); cone.Close();
                using var cf = Fill(new SKColor(230, 180, 110));
                c.DrawPath(cone, cf); c.DrawPath(cone, Ink(new SKColor(230, 180, 110)));
                using var scoop1 = Radial(new SKPoint(h.X - 8, h.Y - 50), 30, Palette.C(0xFFCDD2), Palette.C(0xF06292));
                // Painted from the bottom up: this scoop covers the cone's rim at 30 above the
                // hand, and the second overlaps this one by 9 before the cherry tops it.
                c.DrawCircle(h.X, h.Y - 42, 24, scoop1); c.DrawCircle(h.X, h.Y - 42, 24, Ink(Palette.C(0xF06292)));
                using var scoop2 = Radial(new SKPoint(h.X - 8, h.Y - 84), 30, Palette.C(0xE1F5FE), Palette.C(0x81D4FA));
                c.DrawCircle(h.X, h.Y - 78, 21, scoop2); c.DrawCircle(h.X, h.Y - 78, 21, Ink(Palette.C(0x81D4FA)));
                MotifArt.Draw(c, Motif.Cherry, h.X + 4, h.Y - 104, 12, Palette.Red);
                break;
            }
            default: // parasol
            {
                // Painted first, with its top at 250 above the hand, inside the canopy's outline,
                // so the canopy hides the end of the pole.
                Stick(c, h, h.Y - 250, h.Y + 40, Palette.GoldDeep, 5);
                using var canopy = new SKPath();
                canopy.MoveTo(h.X - 110, h.Y - 230);
                canopy.QuadTo(h.X, h.Y - 340, h.X + 110, h.Y - 230);
                // Five scallops of 44 make up the full width of 220, going right to left from +110
                // back to the starting corner at -110. Each control point sits halfway along its
                // scallop: the first is at +88 and ends at +66. A different count needs a
                // different width.
                for (int i = 0; i < 5; i++) canopy.QuadTo(h.X + 110 - i * 44 - 22, h.Y - 212, h.X + 110 - (i + 1) * 44, h.Y - 230);
                canopy.Close();
                using var f = Vertical(Palette.PinkLight, Palette.Pink, h.Y - 330, h.Y - 220);
                c.DrawPath(canopy, f); c.DrawPath(canopy, Ink(Palette.Pink));
                using var gold = Stroke(Palette.Gold, 3);
                c.DrawPath(canopy, gold);
                Sparkle(c, h.X - 50, h.Y - 270, 10, SKColors.White);
                Sparkle(c, h.X + 60, h.Y - 250, 8, Palette.Gold);
                break;
            }
        }
    }

    public static void LeftHand(SKCanvas c, int n)
    {
        // The wrist, taken as 10 left of and 36 above the hand point. Variant 1 draws bangles
        // around it, and any other number draws the watch.
        var w = new SKPoint(LHand.X - 10, LHand.Y - 36);
        if (n == 1)
        {
            foreach (var (dy, col) in new[] { (-8f, Palette.Gold), (2f, Palette.Pink), (12f, Palette.Gold) })
            {
                using var b = Stroke(Dark(col, 0.4f), 8);
                using var f = Stroke(col, 5);
                // The darker ring is 8 wide and the coloured one 5, leaving a rim of 1.5 on both
                // sides. The rings are 10 apart and painted from the top down, so each lies over
                // the one above where they touch.
                c.DrawOval(w.X, w.Y + dy, 22, 7, b);
                c.DrawOval(w.X, w.Y + dy, 22, 7, f);
            }
        }
        else
        {
            using var strap = Stroke(Palette.C(0xF8BBD0), 10);
            c.DrawOval(w.X, w.Y, 20, 7, strap);
            using var face = Fill(Palette.Gold);
            // The face sits off the strap's centre by 6 and 4. The white dial has a radius of 9
            // against 13 here, which leaves a gold bezel of 4, and the hands start from the same
            // offset point, so these numbers must move together.
            c.DrawCircle(w.X + 6, w.Y + 4, 13, face);
            using var dial = Fill(SKColors.White);
            c.DrawCircle(w.X + 6, w.Y + 4, 9, dial);
            using var hand = Stroke(Palette.Ink, 2);
            c.DrawLine(w.X + 6, w.Y + 4, w.X + 6, w.Y - 2, hand);
            c.DrawLine(w.X + 6, w.Y + 4, w.X + 10, w.Y + 6, hand);
        }
    }
}
