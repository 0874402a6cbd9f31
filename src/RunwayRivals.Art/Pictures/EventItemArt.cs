/*
 * Draws the Halloween and Christmas head and hand accessories as vector art, one numbered design
 * per call. Each public entry point except SantaHat switches on the number, and a number without
 * its own case falls to the default drawing instead of failing. Head items are placed around the
 * centre line Cx inside a HeadFrame that stays open for the whole switch, while hand items are
 * placed relative to the hand point H with no such frame. Shapes are painted back to front, so the
 * order of the draw calls decides what covers what. Recurring shapes come from MotifArt and
 * AccessoryArt.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>
/// Seasonal accessories. Halloween battles show "Halloween/HeadsEvent/HHead" and "Halloween/HandsA/CHandA";
/// Christmas battles show "Christmas/HeadsEvent/CHead" and read their hand items from
/// "Halloween/HandsA/HHandA" (and "Christmas/HandsA/HHandA"), so those are Christmas pictures.
/// </summary>
internal static class EventItemArt
{
    /// <summary>
    /// Being a const, this needs BodyShape.Cx to be a compile-time constant too. Head art takes its
    /// x positions from it, but its y positions are plain numbers, so moving the centre shifts
    /// items sideways only.
    /// </summary>
    private const float Cx = BodyShape.Cx;
    /// <summary>
    /// Derives the outline from the item's own colour, so recolouring an item recolours its edge
    /// with it.
    /// </summary>
    private static SKPaint Ink(SKColor c, float w = 3) => Stroke(Dark(c, 0.5f), w);

    /// <summary>
    /// Numbers 1 to 9 have their own design, and any other value, including 0 or a negative one,
    /// draws the web veil.
    /// </summary>
    public static void HalloweenHead(SKCanvas c, int n)
    {
        // Held until the method returns, so every case draws while the frame is open; shapes drawn
        // after its disposal would fall outside it.
        using var head = HeadFrame.Onto(c);
        switch (n)
        {
            case 1: // witch hat
            {
                var col = Palette.C(0x4A148C);
                // One gradient spans y 0 to 190 and paints both brim and cone, so their shades
                // agree where they meet. The brim goes first because the cone's foot at y 170 has
                // to cover its middle.
                using var f = Vertical(Light(col, 0.2f), Dark(col, 0.2f), 0, 190);
                c.DrawOval(Cx, 172, 170, 32, f); c.DrawOval(Cx, 172, 170, 32, Ink(col));
                using var cone = new SKPath();
                cone.MoveTo(Cx - 90, 170); cone.CubicTo(Cx - 40, 110, Cx + 10, 40, Cx + 110, 10);
                cone.CubicTo(Cx + 40, 70, Cx + 70, 120, Cx + 90, 170); cone.Close();
                c.DrawPath(cone, f); c.DrawPath(cone, Ink(col));
                using var band = Fill(Palette.C(0xFF9800));
                c.DrawRect(Cx - 88, 140, 176, 22, band);
                using var buckle = Stroke(Palette.Gold, 4);
                c.DrawRect(Cx - 14, 138, 28, 26, buckle);
                Sparkle(c, Cx + 60, 80, 9, Palette.Gold);
                break;
            }
            case 2: // devil horns
                // The sign sd mirrors one set of offsets about Cx, giving tips at Cx - 74 and Cx +
                // 74. Editing an offset therefore changes both horns alike.
                foreach (var sd in new[] { -1, 1 })
                {
                    using var horn = new SKPath();
                    horn.MoveTo(Cx + sd * 40, 140); horn.QuadTo(Cx + sd * 80, 110, Cx + sd * 74, 50); horn.QuadTo(Cx + sd * 100, 110, Cx + sd * 74, 150); horn.Close();
                    using var f = Vertical(Palette.C(0xFF5252), Palette.C(0xB71C1C), 50, 150);
                    c.DrawPath(horn, f); c.DrawPath(horn, Ink(Palette.C(0xB71C1C)));
                }
                break;
            case 3: AccessoryArt.CatEars(c, new SKColor(40, 30, 50), Palette.C(0xFF80AB)); break;
            case 4: // pumpkin hat
                MotifArt.Draw(c, Motif.Pumpkin, Cx + 40, 110, 56, Palette.C(0xFF9800));
                break;
            case 5: // bat headband
            {
                using var band = Stroke(new SKColor(40, 30, 50), 8);
                // Skia measures angles clockwise from the right, so 270 degrees is the top.
                // Starting at 200 and sweeping 140 ends at 340, an arc centred on the top: it
                // peaks at y 114 and its ends come down to about y 175. The holly, bell and candy
                // cane headbands use the same arc.
                c.DrawArc(new SKRect(Cx - 100, 114, Cx + 100, 300), 200, 140, false, band);
                MotifArt.Draw(c, Motif.Bat, Cx, 110, 50, default);
                MotifArt.Draw(c, Motif.Bat, Cx - 80, 130, 24, default);
                break;
            }
            case 6: // spider tiara
                AccessoryArt.Tiara(c, new SKColor(60, 50, 70), Palette.C(0x76FF03));
                MotifArt.Draw(c, Motif.Spider, Cx, 96, 24, default);
                break;
            case 7: // skull crown
                // The term 2 - |i| is 2 in the middle and 0 at the ends, so the skulls sit at y
                // 150, 140, 130, 140, 150 and form an arch.
                for (int i = -2; i <= 2; i++) MotifArt.Draw(c, Motif.Skull, Cx + i * 36, 150 - (2 - Math.Abs(i)) * 10, 18, default);
                break;
            case 8: // mummy wraps
            {
                // The darker stroke is 4 units wider and is drawn first, leaving a 2 unit rim on
                // either side of the lighter one.
                using var w = Stroke(new SKColor(240, 232, 210), 16);
                using var wo = Stroke(new SKColor(180, 170, 150), 20);
                // Each strip is finished before the next begins, so the second lies over the first
                // where they meet. That happens on the left, where their centres are at y 160 and
                // 166; on the right they part to 140 and 194.
                foreach (var (y, tilt) in new[] { (150f, 10f), (180f, -14f) })
                {
                    c.DrawLine(Cx - 106, y + tilt, Cx + 106, y - tilt, wo);
                    c.DrawLine(Cx - 106, y + tilt, Cx + 106, y - tilt, w);
                }
                MotifArt.Draw(c, Motif.Eyeball, Cx + 70, 150, 16, default);
                break;
            }
            case 9: // ghost clips
                MotifArt.Draw(c, Motif.Ghost, Cx - 72, 150, 28, default);
                MotifArt.Draw(c, Motif.Ghost, Cx + 80, 168, 20, default);
                break;
            default: // web veil
            {
                MotifArt.Draw(c, Motif.Web, Cx - 60, 150, 70, default);
                MotifArt.Draw(c, Motif.Spider, Cx - 30, 196, 14, default);
                using var rose = Fill(Palette.C(0xB71C1C));
                c.DrawCircle(Cx + 70, 150, 20, rose);
                using var swirl = Stroke(Palette.C(0x6D0000), 3);
                // Sweeping 270 degrees from the right leaves the upper right quarter open, which
                // makes the ring read as a curled petal. Its box is centred on the rose, so the
                // two must be moved together.
                c.DrawArc(new SKRect(Cx + 58, 138, Cx + 82, 162), 0, 270, false, swirl);
                break;
            }
        }
    }

    /// <summary>
    /// Numbers 1 to 15 have their own design; anything else gets the gold bow with a sparkle.
    /// </summary>
    public static void ChristmasHead(SKCanvas c, int n)
    {
        using var head = HeadFrame.Onto(c);
        switch (n)
        {
            case 1: SantaHat(c, Palette.C(0xD32F2F), SKColors.White); break;
            case 2: // antlers
                foreach (var sd in new[] { -1, 1 })
                {
                    using var a = Stroke(new SKColor(130, 80, 40), 10);
                    // The two tines below start at points lying within about 2 units of this main
                    // beam, for instance x offset 58 at y 90, where the beam is at about 57. If
                    // the beam moves, their start points must follow or they come loose.
                    c.DrawLine(Cx + sd * 40, 140, Cx + sd * 70, 50, a);
                    c.DrawLine(Cx + sd * 58, 90, Cx + sd * 100, 74, a);
                    c.DrawLine(Cx + sd * 66, 64, Cx + sd * 50, 30, a);
                }
                MotifArt.Draw(c, Motif.Holly, Cx + 60, 150, 20, default);
                break;
            case 3: // elf hat
            {
                var col = Palette.C(0x2E7D32);
                using var p = new SKPath();
                p.MoveTo(Cx - 100, 170); p.CubicTo(Cx - 60, 60, Cx + 60, 40, Cx + 170, 90); p.CubicTo(Cx + 80, 100, Cx + 90, 140, Cx + 100, 170); p.Close();
                using var f = Vertical(Light(col, 0.2f), col, 40, 170);
                c.DrawPath(p, f); c.DrawPath(p, Ink(col));
                using var band = Fill(Palette.C(0xD32F2F));
                // Spans y 150 to 180 and so hides the hat's bottom edge at y 170. The bell
                // afterwards hangs at the hat's tip, near Cx + 170, 90.
                c.DrawRoundRect(Cx - 106, 150, 212, 30, 12, 12, band);
                MotifArt.Draw(c, Motif.Bell, Cx + 172, 100, 18, default);
                break;
            }
            case 4: // snowflake crown
                // Height and size both grow towards the middle: from the ends inwards the flakes
                // sit at y 146, 134 and 122 with sizes 18, 22 and 26.
                for (int i = -2; i <= 2; i++) MotifArt.Draw(c, Motif.Snowflake, Cx + i * 38, 146 - (2 - Math.Abs(i)) * 12, 18 + (2 - Math.Abs(i)) * 4, default);
                break;
            case 5: // holly headband
            {
                using var band = Stroke(Palette.C(0x2E7D32), 9);
                c.DrawArc(new SKRect(Cx - 100, 114, Cx + 100, 300), 200, 140, false, band);
                MotifArt.Draw(c, Motif.Holly, Cx - 50, 126, 30, default);
                break;
            }
            case 6: // ear muffs
            {
                using var band = Stroke(Palette.C(0xEC407A), 10);
                // Sweeps 160 degrees centred on the top, further round than the other headbands,
                // so its ends reach down to about y 197. The cups are painted afterwards and lie
                // over the band.
                c.DrawArc(new SKRect(Cx - 104, 110, Cx + 104, 320), 190, 160, false, band);
                foreach (var e in new[] { HeadFrame.LeftEar, HeadFrame.RightEar })
                {
                    // The highlight is shifted 8 units up and left of the cup's centre. The far
                    // rim is then about 41 units from it, so the radius of 40 lets the fade run
                    // across the whole 30 unit cup.
                    using var f = Radial(new SKPoint(e.X - 8, e.Y - 8), 40, SKColors.White, Palette.PinkLight);
                    c.DrawCircle(e.X, e.Y, 30, f);
                }
                break;
            }
            case 7: // pompom beanie
            {
                var col = Palette.C(0xD32F2F);
                using var f = Vertical(Light(col, 0.2f), col, 80, 200);
                using var dome = new SKPath();
                // The control points at y 60 only pull the curve upwards; the dome itself peaks at
                // y 94, since (196 + 3 * 60 + 3 * 60 + 196) / 8 = 94. The pompom reaches down to y
                // 102 and so overlaps it by 8 units.
                dome.MoveTo(Cx - 108, 196); dome.CubicTo(Cx - 110, 60, Cx + 110, 60, Cx + 108, 196); dome.Close();
                c.DrawPath(dome, f); c.DrawPath(dome, Ink(col));
                using var stripe = Fill(SKColors.White);
                c.DrawRect(Cx - 100, 120, 200, 12, stripe);
                MotifArt.Draw(c, Motif.Snowflake, Cx, 150, 14, default);
                using var cuff = Fill(SKColors.White);
                // Painted after the dome to cover its lower edge at y 196.
                c.DrawRoundRect(Cx - 112, 168, 224, 32, 12, 12, cuff); c.DrawRoundRect(Cx - 112, 168, 224, 32, 12, 12, Ink(col));
                using var pom = Radial(new SKPoint(Cx - 6, 70), 30, SKColors.White, new SKColor(225, 230, 240));
                c.DrawCircle(Cx, 76, 26, pom);
                break;
            }
            case 8: // star tiara
                AccessoryArt.Tiara(c, Palette.Gold, Palette.C(0xD32F2F));
                MotifArt.Draw(c, Motif.StarGold, Cx, 92, 22, default);
                break;
            case 9: // bell headband
            {
                using var band = Stroke(Palette.C(0xD32F2F), 9);
                c.DrawArc(new SKRect(Cx - 100, 114, Cx + 100, 300), 200, 140, false, band);
                MotifArt.Draw(c, Motif.Bell, Cx - 60, 130, 22, default);
                MotifArt.Draw(c, Motif.Bell, Cx - 26, 118, 18, default);
                MotifArt.Draw(c, Motif.Bow, Cx - 44, 110, 16, Palette.C(0xD32F2F));
                break;
            }
            case 10: MotifArt.Draw(c, Motif.Gingerbread, Cx + 74, 156, 30, default); break;
            case 11: // mistletoe
                MotifArt.Draw(c, Motif.Holly, Cx, 112, 34, default);
                MotifArt.Draw(c, Motif.Bow, Cx, 96, 18, Palette.C(0xD32F2F));
                break;
            case 12: // candy cane headband
            {
                using var band = Stroke(SKColors.White, 10);
                c.DrawArc(new SKRect(Cx - 100, 114, Cx + 100, 300), 200, 140, false, band);
                MotifArt.Draw(c, Motif.CandyCane, Cx - 60, 110, 34, default);
                MotifArt.Draw(c, Motif.CandyCane, Cx + 50, 110, 34, default);
                break;
            }
            case 13: // snowman top hat
            {
                var col = new SKColor(40, 35, 45);
                using var f = Vertical(Light(col, 0.25f), col, 40, 190);
                // The brim comes first so that the crown, which ends at y 160 on the brim's centre
                // line, covers its back half. Both are centred 10 units right of Cx, so they
                // should be shifted together.
                c.DrawOval(Cx + 10, 160, 120, 22, f); c.DrawOval(Cx + 10, 160, 120, 22, Ink(col));
                c.DrawRect(Cx - 60, 40, 140, 120, f); c.DrawRect(Cx - 60, 40, 140, 120, Ink(col));
                using var band = Fill(Palette.C(0xD32F2F));
                c.DrawRect(Cx - 60, 130, 140, 22, band);
                MotifArt.Draw(c, Motif.Holly, Cx + 50, 138, 18, default);
                break;
            }
            case 14: MotifArt.Draw(c, Motif.Bow, Cx + 64, 128, 46, Palette.C(0x2E7D32)); break;
            case 15: // tree hat
                MotifArt.Draw(c, Motif.Tree, Cx, 80, 80, default);
                break;
            default: MotifArt.Draw(c, Motif.Bow, Cx, 110, 60, Palette.Gold); Sparkle(c, Cx + 60, 80, 10, SKColors.White); break;
        }
    }

    /// <summary>
    /// Opens no HeadFrame of its own: ChristmasHead calls it with one already open, and another
    /// caller gets the hat in whatever coordinates the canvas has at that moment.
    /// </summary>
    public static void SantaHat(SKCanvas c, SKColor col, SKColor fur)
    {
        using var p = new SKPath();
        p.MoveTo(Cx - 104, 172); p.CubicTo(Cx - 80, 40, Cx + 80, 30, Cx + 150, 120);
        p.QuadTo(Cx + 120, 120, Cx + 104, 172); p.Close();
        using var f = Vertical(Light(col, 0.2f), col, 30, 172);
        c.DrawPath(p, f); c.DrawPath(p, Ink(col));
        // The fur argument colours only the middle of this gradient; the outer shade is fixed. The
        // ball at the tip shares the paint, and its centre is about 173 units from the gradient's
        // centre, out by the 160 unit rim.
        using var ff = Radial(new SKPoint(Cx - 20, 160), 160, fur, new SKColor(225, 230, 240));
        // Covers the hat's open base at y 172, and the ball then covers the pointed tip at Cx +
        // 150, 120. Both must stay after the hat body.
        c.DrawRoundRect(Cx - 112, 150, 224, 40, 20, 20, ff);
        c.DrawCircle(Cx + 150, 128, 24, ff);
    }

    /// <summary>
    /// Anchor for every hand item. Offsets with a negative y lie above the hand and positive ones
    /// hang below it, so items on a stick grow upwards while pails and ornaments dangle.
    /// </summary>
    private static readonly SKPoint H = ModelFrame.RightHand;

    /// <summary>
    /// Works in the canvas's current coordinates, without a HeadFrame. Numbers 1 to 5 have their
    /// own design and anything else draws the lollipop.
    /// </summary>
    public static void HalloweenHand(SKCanvas c, int n)
    {
        switch (n)
        {
            case 1: // jack-o'-lantern on a stick
            {
                AccessoryArt.Stick(c, H, H.Y - 110, H.Y + 30, new SKColor(110, 70, 40));
                using var glow = Blur(new SKColor(255, 200, 60, 150), 16);
                // Painted before the pumpkin so that the light shows only around its edge.
                c.DrawCircle(H.X, H.Y - 150, 50, glow);
                MotifArt.Draw(c, Motif.Pumpkin, H.X, H.Y - 150, 46, default);
                break;
            }
            case 2: // broom
            {
                AccessoryArt.Stick(c, H, H.Y - 240, H.Y + 140, new SKColor(140, 90, 50), 8);
                using var straw = new SKPath();
                // The straw flares from 16 units wide to 80. It starts 10 units above the end of
                // the stick, and the purple tie drawn last covers that joint.
                straw.MoveTo(H.X - 8, H.Y + 130); straw.LineTo(H.X + 8, H.Y + 130); straw.LineTo(H.X + 40, H.Y + 250); straw.LineTo(H.X - 40, H.Y + 250); straw.Close();
                using var sf = Vertical(new SKColor(240, 200, 100), new SKColor(200, 150, 60), H.Y + 130, H.Y + 250);
                c.DrawPath(straw, sf); c.DrawPath(straw, Ink(new SKColor(200, 150, 60)));
                using var tie = Fill(Palette.C(0x6A1B9A));
                c.DrawRect(H.X - 14, H.Y + 130, 28, 14, tie);
                break;
            }
            case 3: // star wand, purple
            {
                AccessoryArt.Stick(c, H, H.Y - 130, H.Y + 30, new SKColor(40, 30, 50), 6);
                MotifArt.Draw(c, Motif.Star, H.X, H.Y - 150, 30, Palette.C(0xB388FF));
                Sparkle(c, H.X + 30, H.Y - 180, 10, Palette.C(0x76FF03));
                Sparkle(c, H.X - 34, H.Y - 130, 7, SKColors.White);
                break;
            }
            case 4: // candy pail
            {
                using var handle = Stroke(new SKColor(40, 30, 50), 5);
                // Only the top half of the oval is drawn, rising to 10 units above the hand point
                // and ending 25 below it. The pail comes later and so lies in front of the handle.
                c.DrawArc(new SKRect(H.X - 34, H.Y - 10, H.X + 34, H.Y + 60), 180, 180, false, handle);
                MotifArt.Draw(c, Motif.Pumpkin, H.X, H.Y + 70, 42, default);
                MotifArt.Draw(c, Motif.CandyCorn, H.X - 16, H.Y + 28, 12, default);
                break;
            }
            case 5: // potion bottle
                MotifArt.Draw(c, Motif.Potion, H.X, H.Y - 20, 44, default);
                break;
            default: // swirl lollipop
            {
                AccessoryArt.Stick(c, H, H.Y - 100, H.Y + 30, SKColors.White, 6);
                using var f = Fill(Palette.C(0xFF9800));
                c.DrawCircle(H.X, H.Y - 136, 42, f);
                using var sw = Stroke(Palette.C(0x6A1B9A), 10);
                using var sp = new SKPath();
                for (int i = 0; i < 60; i++)
                {
                    // Angle and radius grow together, making a spiral of about 2.8 turns. One turn
                    // takes about 21 steps and widens the radius by about 13.6, so the 10 unit
                    // stroke leaves some 3.6 units of orange between the windings.
                    float a = i * 0.3f, r = i * 0.65f;
                    var pt = new SKPoint(H.X + MathF.Cos(a) * r, H.Y - 136 + MathF.Sin(a) * r);
                    // The first point has to open the contour with MoveTo; a path begun with
                    // LineTo would add a line from the canvas origin.
                    if (i == 0) sp.MoveTo(pt); else sp.LineTo(pt);
                }
                c.DrawPath(sp, sw);
                using var o = Ink(Palette.C(0xFF9800));
                // Drawn last to tidy the rim: the spiral's outer end reaches radius 38.35 plus
                // half its stroke, about 43.4, and this outline covers up to 43.5.
                c.DrawCircle(H.X, H.Y - 136, 42, o);
                break;
            }
        }
    }

    /// <summary>
    /// Numbers 1 to 11 have their own design, and any other value draws the teddy bear.
    /// </summary>
    public static void ChristmasHand(SKCanvas c, int n)
    {
        switch (n)
        {
            case 1: MotifArt.Draw(c, Motif.CandyCane, H.X + 10, H.Y - 40, 90, default); break;
            case 2: MotifArt.Draw(c, Motif.Gift, H.X, H.Y - 10, 46, Palette.C(0xD32F2F)); break;
            case 3: // snow globe
            {
                using var baseF = Vertical(Palette.Gold, Palette.GoldDeep, H.Y, H.Y + 30);
                c.DrawRoundRect(H.X - 34, H.Y, 68, 28, 6, 6, baseF);
                using var glass = Radial(new SKPoint(H.X - 14, H.Y - 60), 60, new SKColor(230, 245, 255, 230), new SKColor(150, 200, 255, 200));
                // The globe's lowest point is 4 units below the top of the gold base, so it
                // appears seated in it. Tree and snow are painted after the translucent glass and
                // keep their full colour, and the outline closes the picture.
                c.DrawCircle(H.X, H.Y - 40, 44, glass);
                MotifArt.Draw(c, Motif.Tree, H.X, H.Y - 34, 26, default);
                using var snow = Fill(SKColors.White);
                // The fixed seed puts the flakes in the same places on each redraw. Each flake
                // takes two values, x and then y, so an extra call to the generator inside the
                // loop would rearrange the snow.
                var rng = new Random(5);
                for (int i = 0; i < 14; i++) c.DrawCircle(H.X - 30 + (float)rng.NextDouble() * 60, H.Y - 76 + (float)rng.NextDouble() * 60, 2, snow);
                using var o = Stroke(new SKColor(120, 160, 210), 2.5f);
                c.DrawCircle(H.X, H.Y - 40, 44, o);
                break;
            }
            case 4: // cocoa mug
            {
                using var handle = Stroke(Palette.C(0xD32F2F), 8);
                // Starting at the top and sweeping 180 degrees clockwise gives the right half of
                // the oval. The mug is painted over it afterwards.
                c.DrawArc(new SKRect(H.X + 18, H.Y - 40, H.X + 54, H.Y - 4), 270, 180, false, handle);
                using var mug = Vertical(Palette.C(0xEF5350), Palette.C(0xC62828), H.Y - 60, H.Y + 10);
                c.DrawRoundRect(H.X - 34, H.Y - 60, 64, 70, 10, 10, mug);
                using var o = Ink(Palette.C(0xC62828));
                c.DrawRoundRect(H.X - 34, H.Y - 60, 64, 70, 10, 10, o);
                using var cream = Fill(SKColors.White);
                // Comes after the mug's outline so that the cream hides the rim at H.Y - 60 and
                // seems to spill over it.
                c.DrawCircle(H.X - 16, H.Y - 62, 14, cream); c.DrawCircle(H.X + 2, H.Y - 66, 16, cream); c.DrawCircle(H.X + 18, H.Y - 60, 12, cream);
                MotifArt.Draw(c, Motif.Snowflake, H.X - 2, H.Y - 22, 14, default);
                break;
            }
            case 5: // star wand, gold
                AccessoryArt.Stick(c, H, H.Y - 130, H.Y + 30, SKColors.White, 6);
                MotifArt.Draw(c, Motif.StarGold, H.X, H.Y - 150, 32, default);
                Sparkle(c, H.X + 32, H.Y - 184, 10, SKColors.White);
                break;
            case 6: // lantern
            {
                using var ring = Stroke(new SKColor(40, 40, 50), 4);
                c.DrawArc(new SKRect(H.X - 14, H.Y - 16, H.X + 14, H.Y + 12), 180, 180, false, ring);
                using var glow = Blur(new SKColor(255, 220, 120, 160), 14);
                // The glow must precede the frame and glass, which then cover its middle and leave
                // the light visible around them.
                c.DrawCircle(H.X, H.Y + 50, 40, glow);
                using var frame = Fill(new SKColor(40, 40, 50));
                c.DrawRect(H.X - 28, H.Y + 4, 56, 12, frame);
                c.DrawRect(H.X - 28, H.Y + 90, 56, 12, frame);
                using var glass = Vertical(new SKColor(255, 245, 190), new SKColor(255, 200, 90), H.Y + 16, H.Y + 90);
                // Fills exactly the 74 units between the two plates, from H.Y + 16 to H.Y + 90. If
                // a plate moves, the glass and the side bars need the same change.
                c.DrawRect(H.X - 24, H.Y + 16, 48, 74, glass);
                using var flame = Fill(Palette.C(0xFF7043));
                c.DrawOval(H.X, H.Y + 54, 6, 12, flame);
                using var bars = Stroke(new SKColor(40, 40, 50), 3);
                c.DrawLine(H.X - 24, H.Y + 16, H.X - 24, H.Y + 90, bars); c.DrawLine(H.X + 24, H.Y + 16, H.X + 24, H.Y + 90, bars);
                MotifArt.Draw(c, Motif.Holly, H.X, H.Y + 6, 14, default);
                break;
            }
            case 7: MotifArt.Draw(c, Motif.Bell, H.X, H.Y + 30, 40, default); break;
            case 8: MotifArt.Draw(c, Motif.Gingerbread, H.X, H.Y - 20, 48, default); break;
            case 9:
            {
                using var ribbon = Stroke(Palette.Gold, 3);
                c.DrawLine(H.X, H.Y - 4, H.X, H.Y + 26, ribbon);
                MotifArt.Draw(c, Motif.Ornament, H.X, H.Y + 56, 36, Palette.C(0x1E88E5));
                break;
            }
            case 10: MotifArt.Draw(c, Motif.Stocking, H.X, H.Y + 50, 46, default); break;
            case 11: // mistletoe sprig on a ribbon
            {
                using var ribbon = Stroke(Palette.C(0xD32F2F), 4);
                c.DrawLine(H.X, H.Y - 10, H.X, H.Y + 30, ribbon);
                MotifArt.Draw(c, Motif.Holly, H.X, H.Y + 50, 36, default);
                break;
            }
            default: // teddy bear
            {
                var col = new SKColor(190, 130, 80);
                using var f = Radial(new SKPoint(H.X - 10, H.Y - 20), 70, Light(col, 0.3f), col);
                using var o = Ink(col);
                // The body goes first because the head overlaps it by 12 units, from H.Y - 6 to
                // H.Y + 6. The scarf, spanning H.Y + 2 to H.Y + 12, later covers the lower edge of
                // the head.
                c.DrawCircle(H.X, H.Y + 30, 36, f); c.DrawCircle(H.X, H.Y + 30, 36, o);
                // Ears precede the head, which hides their inner parts: each ear's centre is about
                // 30 units from the head's centre, while the head's radius is 28.
                c.DrawCircle(H.X - 22, H.Y - 42, 12, f); c.DrawCircle(H.X + 22, H.Y - 42, 12, f);
                c.DrawCircle(H.X, H.Y - 22, 28, f); c.DrawCircle(H.X, H.Y - 22, 28, o);
                using var muzzle = Fill(new SKColor(240, 210, 170));
                c.DrawOval(H.X, H.Y - 12, 12, 9, muzzle);
                using var dark = Fill(new SKColor(40, 25, 20));
                c.DrawCircle(H.X - 10, H.Y - 28, 3.5f, dark); c.DrawCircle(H.X + 10, H.Y - 28, 3.5f, dark); c.DrawCircle(H.X, H.Y - 15, 4, dark);
                using var scarf = Fill(Palette.C(0xD32F2F));
                c.DrawRoundRect(H.X - 26, H.Y + 2, 52, 10, 5, 5, scarf);
                break;
            }
        }
    }
}
