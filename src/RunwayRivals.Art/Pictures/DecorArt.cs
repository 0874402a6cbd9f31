/*
 * Supplies the pictures of the decoration mode as pairs of a path and a function that draws it.
 * All lists the rooms, dirt, broom, markers and furnishings, and nothing is painted until a caller
 * runs one of those functions. Room paints either room from a RoomLook, calling Window partway
 * through so that curtains lie over the wall but the floor comes after; Dirt is a see-through
 * layer of the same size. Item draws one furnishing in one of three variants, numbered from 1.
 * Drawing runs back to front throughout, so moving a step changes what covers what.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Decoration mode: two rooms, the dirt overlay, the broom, the slot markers and three variants per furnishing.</summary>
internal static class DecorArt
{
    /// <summary>
    /// Indexed by variant number less one, in step with Motifs: variant 1 is pink with a heart, 2
    /// violet with a star, 3 teal with a flower.
    /// </summary>
    private static readonly SKColor[] Variants = { Palette.C(0xF06292), Palette.C(0x7E57C2), Palette.C(0x4DB6AC) };
    private static readonly Motif[] Motifs = { Motif.Heart, Motif.Star, Motif.Flower };

    /// <summary>
    /// An iterator: each entry is made only when the caller asks for the next, and its picture only
    /// when the function is called. A furnishing's path is its kind and number joined, such as
    /// Decor/Sofa1.
    /// </summary>
    public static IEnumerable<(string, Func<ArtImage>)> All()
    {
        yield return (ArtPaths.DecorRoomLiving, () => Image(RoomW, RoomH, c => Room(c, Living), ScreenArt.BackgroundPpu));
        yield return (ArtPaths.DecorRoomBed, () => Image(RoomW, RoomH, c => Room(c, Bed), ScreenArt.BackgroundPpu));
        // Shares the rooms' size and BackgroundPpu so that the dirt lies over a room point for
        // point.
        yield return (ArtPaths.DecorDirt, () => Image(RoomW, RoomH, Dirt, ScreenArt.BackgroundPpu));
        // Broom draws in a 128-unit space, so 200 / 128 makes it fill the image's width. The shift
        // comes after the scale and is enlarged too: 10 units become about 15.6 px.
        yield return (ArtPaths.DecorBroom, () => Image(200, 300, c => { c.Scale(200 / 128f); c.Translate(0, 10); Broom(c); }));
        yield return (ArtPaths.DecorMarkerClean, () => Image(128, 128, c => IconArt.RoundBadge(c, Palette.C(0xFFE27A), Palette.C(0xF5A623), g =>
        {
            // Shrinks about the badge's centre instead of its corner: 0 to 128 becomes about 21.8
            // to 106.2, which leaves a margin inside the badge.
            g.Save(); g.Translate(64, 64); g.Scale(0.66f); g.Translate(-64, -64); Broom(g); g.Restore();
        })));
        yield return (ArtPaths.DecorMarkerDecor, () => Image(128, 128, c => IconArt.RoundBadge(c, Palette.C(0xFF9ACD), Palette.C(0xF0408F), g =>
        {
            using var p = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var plus = Stroke(SKColors.White, 14);
            g.DrawLine(64, 40, 64, 88, plus); g.DrawLine(40, 64, 88, 64, plus);
        })));
        foreach (var kind in ArtPaths.DecorKinds)
            for (int v = 1; v <= 3; v++)
            {
                // Copies for the lambda to keep. The loop has a single v, so a function run after
                // the loop had ended would otherwise draw variant 4.
                var (k, n) = (kind, v);
                yield return ("Decor/" + k + n, () => Image(300, 300, c => Item(c, k, n)));
            }
    }

    // rooms are drawn at half the size they are shown (1000 x 1060 on the canvas); the wall meets the
    // floor at y = 340, where the furnishings' feet stand
    private const int RoomW = 500, RoomH = 530, FloorY = 340;

    /// <summary>
    /// What differs between the rooms. Curtain also tints the wallpaper motifs. The window must
    /// leave space for its trimmings: curtains hang 30 px below it and should end above the chair
    /// rail at 244, and the rod reaches 40 px past each side.
    /// </summary>
    private sealed record RoomLook(SKColor Wall, SKColor Wainscot, SKColor Floor, SKColor Curtain, Motif Pattern, SKRect Window);

    /// <summary>
    /// The tightest fit: curtains end at 210 + 30 = 240 and the rod at 450 + 40 = 490, inside the
    /// 500 px wall.
    /// </summary>
    private static readonly RoomLook Living = new(Palette.C(0xFFE4EC), Palette.C(0xF8BBD0), Palette.C(0xD7A77A), Palette.C(0xF06292), Motif.Heart, new SKRect(320, 60, 450, 210));
    private static readonly RoomLook Bed = new(Palette.C(0xEDE4FF), Palette.C(0xD1C4E9), Palette.C(0xC9A27C), Palette.C(0x9575CD), Motif.Star, new SKRect(70, 50, 210, 200));

    private static void Room(SKCanvas c, RoomLook look)
    {
        // wallpaper: soft stripes with a small motif between them
        using var wall = Vertical(Light(look.Wall, 0.35f), look.Wall, 0, FloorY);
        c.DrawRect(0, 0, RoomW, FloorY, wall);
        using var stripe = Fill(Alpha(SKColors.White, 0.4f));
        // Stripes cover 10 to 28, 60 to 78 and so on, which leaves gaps centred on 44, 94 and
        // onward, where the motifs go.
        for (float x = 10; x < RoomW; x += 50) c.DrawRect(x, 0, 18, FloorY, stripe);
        // Rows fall at 40, 96, 152 and 208, above the wainscoting. The remainder by 112 is 40 or
        // 96 in turn, so every second row moves half a spacing, 50 px, into the gaps between.
        for (float y = 40; y < 250; y += 56)
            for (float x = 44; x < RoomW; x += 100)
                MotifArt.Draw(c, look.Pattern, x + (y % 112 < 56 ? 0 : 50), y, 7, Alpha(look.Curtain, 0.35f));

        // crown moulding and a garland of little lights under it
        using var moulding = Vertical(SKColors.White, Palette.C(0xF3E5F5), 0, 18);
        c.DrawRect(0, 0, RoomW, 16, moulding);
        using var mouldShadow = Fill(Alpha(Dark(look.Wall, 0.4f), 0.18f));
        c.DrawRect(0, 16, RoomW, 4, mouldShadow);
        using var wire = Stroke(Alpha(Palette.C(0x6D4C41), 0.6f), 1.5f);
        using var garland = new SKPath();
        garland.MoveTo(0, 24);
        // Five swags of 100 px span the wall; each dips halfway to its control point, to y = 39.
        for (int i = 0; i < 5; i++) garland.QuadTo(i * 100 + 50, 54, i * 100 + 100, 24);
        c.DrawPath(garland, wire);
        var bulbs = new[] { Palette.C(0xFFEB3B), Palette.C(0xFF80AB), Palette.C(0x80DEEA), Palette.C(0xB388FF) };
        for (int i = 0; i < 20; i++)
        {
            // Four bulbs hang in each 100 px swag, at 12, 37, 62 and 87 px along it, so a colour
            // returns to the same place in every swag. The term 4t(1 - t) is zero at the swag's
            // ends and one in its middle.
            float x = i * 25 + 12, t = (x % 100) / 100f, y = 24 + 30 * 4 * t * (1 - t) * 0.95f;
            using var glow = Blur(Alpha(bulbs[i % 4], 0.55f), 4);
            c.DrawCircle(x, y + 4, 7, glow);
            using var bulb = Fill(bulbs[i % 4]);
            c.DrawOval(x, y + 4, 3.2f, 4.2f, bulb);
        }

        // wainscoting under a chair rail
        using var wains = Vertical(look.Wainscot, Dark(look.Wainscot, 0.08f), 250, FloorY);
        c.DrawRect(0, 250, RoomW, FloorY - 250, wains);
        using var rail = Vertical(SKColors.White, Palette.C(0xEDE7F6), 244, 254);
        c.DrawRect(0, 244, RoomW, 9, rail);
        using var panel = Stroke(Alpha(SKColors.White, 0.75f), 2);
        // The test admits whole panels only: five fit, from 14 to 478, and a sixth would run past
        // the wall.
        for (float x = 14; x + 80 < RoomW; x += 96) c.DrawRoundRect(new SKRect(x, 266, x + 80, FloorY - 14), 4, 4, panel);

        Window(c, look);

        // floor: planks with staggered joints, darker towards the front, a pool of window light
        using var floor = Vertical(Light(look.Floor, 0.12f), Dark(look.Floor, 0.12f), FloorY, RoomH);
        c.DrawRect(0, FloorY, RoomW, RoomH - FloorY, floor);
        using var seam = Stroke(Alpha(Dark(look.Floor, 0.35f), 0.45f), 1.5f);
        int row = 0;
        // The step uses the row number before it goes up, so seams fall at 358, 372, 388.2 and
        // 406.6: planks widen by 2.2 px a row towards the viewer.
        for (float y = FloorY + 18; y < RoomH; y += 14 + row * 2.2f, row++)
        {
            c.DrawLine(0, y, RoomW, y, seam);
            float off = row % 2 == 0 ? 0 : 60;
            // Joints rise from a seam to the one above, hence row - 1: 14 px for row 1, 16.2 for
            // row 2. In row 0 they rise 11.8 px, to where the skirting board ends. Odd rows are
            // moved by 60, half the joint spacing.
            for (float x = off + 40; x < RoomW; x += 120) c.DrawLine(x, y, x, y - (14 + (row - 1) * 2.2f), seam);
        }
        using var sun = new SKPath();
        float wx = look.Window.MidX;
        // The far edge is 100 px wide, the near one 240, moved towards the middle of the room. For
        // the living room's window at 385 the shift is -54, giving 211 to 451; for the bedroom's
        // at 140 it is +44, giving 64 to 304.
        sun.MoveTo(wx - 50, FloorY + 2); sun.LineTo(wx + 50, FloorY + 2); sun.LineTo(wx + 120 - (wx - 250) * 0.4f, RoomH); sun.LineTo(wx - 120 - (wx - 250) * 0.4f, RoomH); sun.Close();
        using var light = Vertical(Alpha(SKColors.White, 0.28f), Alpha(SKColors.White, 0), FloorY, RoomH);
        c.DrawPath(sun, light);

        // skirting board
        using var skirting = Vertical(SKColors.White, Palette.C(0xECEFF1), FloorY - 8, FloorY + 6);
        // Laid over both wall and floor, from 332 to 346, to cover the join at 340 and the top of
        // the light.
        c.DrawRect(0, FloorY - 8, RoomW, 14, skirting);
        using var skirtShadow = Fill(Alpha(SKColors.Black, 0.12f));
        c.DrawRect(0, FloorY + 6, RoomW, 4, skirtShadow);
    }

    private static void Window(SKCanvas c, RoomLook look)
    {
        var win = look.Window;
        using var sky = Vertical(Palette.C(0x81D4FA), Palette.C(0xE1F5FE), win.Top, win.Bottom);
        c.DrawRoundRect(win, 10, 10, sky);
        using var cloud = Fill(Alpha(SKColors.White, 0.9f));
        c.DrawOval(win.Left + 40, win.Top + 40, 22, 10, cloud);
        c.DrawOval(win.Left + 56, win.Top + 34, 16, 10, cloud);
        c.DrawOval(win.Right - 36, win.Top + 86, 18, 8, cloud);
        using var frame = Stroke(SKColors.White, 8);
        c.DrawRoundRect(win, 10, 10, frame);
        using var bar = Stroke(SKColors.White, 5);
        c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, bar);
        c.DrawLine(win.Left, win.MidY, win.Right, win.MidY, bar);
        using var sill = Vertical(SKColors.White, Palette.C(0xE0E0E0), win.Bottom + 2, win.Bottom + 14);
        c.DrawRoundRect(new SKRect(win.Left - 14, win.Bottom + 2, win.Right + 14, win.Bottom + 14), 4, 4, sill);

        // curtains gathered at the sides, under a valance
        using var fold = Stroke(Alpha(Dark(look.Curtain, 0.35f), 0.5f), 2);
        // Side is -1 or 1 and points away from the window, so adding side * n goes outward and
        // subtracting it inward. The living room's left curtain, with its edge at 320, spans 346
        // to 290 at the top.
        foreach (int side in new[] { -1, 1 })
        {
            float edge = side < 0 ? win.Left : win.Right;
            using var p = new SKPath();
            p.MoveTo(edge - side * 26, win.Top - 12);
            p.LineTo(edge + side * 30, win.Top - 12);
            p.QuadTo(edge + side * 20, win.MidY + 20, edge + side * 34, win.Bottom + 30);
            p.LineTo(edge - side * 4, win.Bottom + 30);
            p.QuadTo(edge + side * 4, win.MidY + 30, edge - side * 26, win.Top - 12);
            p.Close();
            using var cloth = Vertical(Light(look.Curtain, 0.2f), look.Curtain, win.Top, win.Bottom + 30);
            c.DrawPath(p, cloth);
            for (int k = 1; k <= 2; k++) c.DrawLine(edge + side * (k * 10 - 6), win.Top - 6, edge + side * (k * 12 - 2), win.Bottom + 24, fold);
            using var tie = Fill(Palette.Gold);
            c.DrawRoundRect(new SKRect(edge + side * 6 - 8, win.MidY + 18, edge + side * 30 + 8, win.MidY + 26), 3, 3, tie);
        }
        using var valance = Vertical(Light(look.Curtain, 0.1f), Dark(look.Curtain, 0.1f), win.Top - 24, win.Top + 6);
        using var top = new SKPath();
        top.MoveTo(win.Left - 34, win.Top - 24); top.LineTo(win.Right + 34, win.Top - 24); top.LineTo(win.Right + 34, win.Top);
        // The lower edge is traced from right to left in five scallops, each starting where the
        // last one ended, and Close adds the left side. Each dips 7 px, half of the control
        // point's 14. The valance follows the curtains so that it hides their tops.
        for (int k = 4; k >= 0; k--)
        {
            float x0 = win.Left - 34 + (win.Width + 68) * k / 5f;
            top.QuadTo(x0 + (win.Width + 68) / 10f, win.Top + 14, x0, win.Top);
        }
        top.Close();
        c.DrawPath(top, valance);
        using var rod = Stroke(Palette.GoldDeep, 4);
        c.DrawLine(win.Left - 40, win.Top - 24, win.Right + 40, win.Top - 24, rod);
    }

    private static void Dirt(SKCanvas c)
    {
        // The fixed seed gives the same dirt on each drawing. Blots and papers draw from one
        // sequence, so an extra call anywhere moves all that comes after it.
        var rng = new Random(21);
        using var haze = Fill(new SKColor(120, 100, 80, 90));
        c.DrawRect(0, 0, RoomW, RoomH, haze);
        for (int i = 0; i < 34; i++)
        {
            float x = (float)rng.NextDouble() * RoomW, y = (float)rng.NextDouble() * RoomH, r = 10 + (float)rng.NextDouble() * 34;
            // Opacity varies from 80 to 159 of 255 and the blur grows with the blot, so large
            // stains have softer edges.
            using var blot = Blur(new SKColor(110, 85, 60, (byte)(80 + rng.Next(80))), r * 0.4f);
            c.DrawOval(x, y, r, r * 0.6f, blot);
        }
        using var web = Stroke(new SKColor(240, 240, 240, 150), 1.5f);
        MotifArt.Draw(c, Motif.Web, 0, 0, 120, default);
        MotifArt.Draw(c, Motif.Web, RoomW, 0, 100, default);
        for (int i = 0; i < 14; i++)
        {
            // Keeps the papers on the floor: centres lie between y = 360 and 510, and a 24 by 16
            // sheet reaches at most about 14.4 px from its centre however it is turned.
            float x = 30 + (float)rng.NextDouble() * (RoomW - 60), y = FloorY + 20 + (float)rng.NextDouble() * (RoomH - FloorY - 40);
            using var paper = Fill(new SKColor(235, 225, 200));
            c.Save(); c.RotateDegrees((float)rng.NextDouble() * 90, x, y);
            c.DrawRect(x - 12, y - 8, 24, 16, paper);
            c.Restore();
        }
    }

    private static void Broom(SKCanvas c) => IconArt.BroomShape(c);

    /// <summary>
    /// Draws into a 300 by 300 square. A kind without its own case comes out as a mirror, so a new
    /// entry in DecorKinds needs a case here.
    /// </summary>
    private static void Item(SKCanvas c, string kind, int v)
    {
        var col = Variants[(v - 1) % Variants.Length];
        using var ink = Stroke(Dark(col, 0.5f), 4);
        // Gradients run over the square's height and not over each part, so pieces at different
        // heights share one light from above.
        using var f = Vertical(Light(col, 0.3f), Dark(col, 0.1f), 40, 280);
        using var wood = Vertical(Palette.C(0xC8A070), Palette.C(0x8D5A2B), 40, 280);
        using var woodInk = Stroke(Palette.C(0x5A3414), 4);
        switch (kind)
        {
            case "Sofa": IconArt.SofaShape(c, 150, 160, 112, col, Motifs[(v - 1) % Motifs.Length]); break;
            case "Lamp":
            {
                using var pole = Stroke(Palette.GoldDeep, 8);
                c.DrawLine(150, 110, 150, 270, pole);
                c.DrawOval(150, 274, 50, 12, wood);
                using var shade = new SKPath();
                shade.MoveTo(100, 120); shade.LineTo(200, 120); shade.LineTo(176, 30); shade.LineTo(124, 30); shade.Close();
                using var glow = Blur(new SKColor(255, 240, 180, 150), 20);
                // Painted after the pole and before the shade, so the light spills out from behind
                // the shade.
                c.DrawCircle(150, 110, 80, glow);
                c.DrawPath(shade, f); c.DrawPath(shade, ink);
                break;
            }
            case "Rug":
            {
                var r = new SKRect(20, 100, 280, 220);
                c.DrawOval(r, f); c.DrawOval(r, ink);
                using var inner = Stroke(Alpha(SKColors.White, 0.7f), 6);
                // SKRect is a struct, so this is a copy and shrinking it leaves the rug's outline
                // alone.
                var r2 = r; r2.Inflate(-24, -16);
                c.DrawOval(r2, inner);
                MotifArt.Draw(c, v == 1 ? Motif.Heart : v == 2 ? Motif.Star : Motif.Flower, 150, 160, 22, SKColors.White);
                break;
            }
            case "Plant":
            {
                var pot = new SKRect(100, 190, 200, 280);
                c.DrawRoundRect(pot, 12, 12, f); c.DrawRoundRect(pot, 12, 12, ink);
                for (int i = 0; i < 7; i++)
                {
                    // Seven leaves fan from -150 to -30 degrees on an ellipse above the pot; the
                    // fourth, at -90, is centred at (150, 125). Variant 1 stays without a flower.
                    float a = (-150 + i * 20) * MathF.PI / 180;
                    MotifArt.Draw(c, Motif.Leaf, 150 + MathF.Cos(a) * 60, 215 + MathF.Sin(a) * 90, 28, default);
                }
                if (v == 2) MotifArt.Draw(c, Motif.Flower, 150, 80, 22, Palette.Pink);
                if (v == 3) MotifArt.Draw(c, Motif.Flower, 190, 110, 18, Palette.C(0xFFF176));
                break;
            }
            case "Frame":
            {
                var r = new SKRect(50, 40, 250, 260);
                using var gold = Vertical(Palette.C(0xFFF0A0), Palette.GoldDeep, 40, 260);
                c.DrawRect(r, gold);
                using var go = Stroke(Palette.C(0xB8640A), 4);
                c.DrawRect(r, go);
                var inner = r; inner.Inflate(-22, -22);
                c.Save(); c.ClipRect(inner);
                // Variants differ by the picture and not by colour. The array is indexed directly,
                // so v must be 1 to 3; the colour lookup above would wrap a larger number.
                BackgroundArt.Scene(c, new[] { "Beach", "Wedding", "Modern" }[v - 1], 1, 300, 400);
                c.Restore();
                break;
            }
            case "Table":
            {
                c.DrawRoundRect(new SKRect(40, 120, 260, 150), 10, 10, wood);
                c.DrawRoundRect(new SKRect(40, 120, 260, 150), 10, 10, woodInk);
                c.DrawRect(60, 150, 14, 120, wood); c.DrawRect(226, 150, 14, 120, wood);
                using var vase = Fill(col);
                // The vase's foot, at 124, overlaps the table top by 4 px so that it seems to
                // stand on it; of the table, it alone takes the variant's colour.
                c.DrawOval(150, 96, 22, 28, vase);
                MotifArt.Draw(c, Motif.Flower, 140, 62, 14, Palette.PinkLight);
                MotifArt.Draw(c, Motif.Flower, 164, 70, 12, SKColors.White);
                break;
            }
            case "Bed":
            {
                c.DrawRoundRect(new SKRect(20, 60, 280, 240), 26, 26, wood);
                c.DrawRoundRect(new SKRect(20, 60, 280, 240), 26, 26, woodInk);
                var blanket = new SKRect(30, 140, 270, 260);
                // The blanket hangs 20 px below the bed's frame, and the pillows come later to lie
                // over its upper edge.
                c.DrawRoundRect(blanket, 18, 18, f); c.DrawRoundRect(blanket, 18, 18, ink);
                using var pillow = Fill(SKColors.White);
                c.DrawRoundRect(60, 100, 80, 44, 18, 18, pillow); c.DrawRoundRect(160, 100, 80, 44, 18, 18, pillow);
                MotifArt.Draw(c, Motifs[(v - 1) % Motifs.Length], 150, 200, 20, SKColors.White);
                break;
            }
            default: // mirror
            {
                var r = new SKRect(80, 20, 220, 270);
                c.DrawOval(r, f); c.DrawOval(r, ink);
                var glass = r; glass.Inflate(-16, -16);
                using var g = Vertical(Palette.C(0xE3F2FD), Palette.C(0xB3E5FC), glass.Top, glass.Bottom);
                // Covers the coloured oval except for a rim of 16 px, which becomes the mirror's
                // frame.
                c.DrawOval(glass, g);
                using var shine = Stroke(Alpha(SKColors.White, 0.9f), 8);
                c.DrawLine(120, 80, 150, 50, shine);
                c.DrawLine(120, 120, 170, 70, shine);
                break;
            }
        }
    }
}
