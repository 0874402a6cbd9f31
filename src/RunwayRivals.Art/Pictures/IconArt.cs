/*
 * Draws the icon set as vector shapes on SkiaSharp canvases, with no image files read here. All
 * pairs each asset path with a function that renders it, so a caller enumerates the list first and
 * pays for a drawing only when it invokes that function. Shapes that take a centre and a radius
 * (gem, ticket, key, chest, sofa and the like) scale to other pictures, while the glyph methods
 * use fixed pixels of the 128 x 128 icon and mostly sit on the disc that RoundBadge paints before
 * calling them. Nothing is carried from one drawing to the next: each method makes its paints and
 * paths and disposes them, and those that move the canvas restore it before returning. Later calls
 * paint over earlier ones, so statement order is layer order throughout.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Icons (128 x 128) and the shapes they share with prize pictures (gem, ticket, key, chest, trophy).</summary>
internal static class IconArt
{
    private static readonly SKColor InkC = Palette.Ink;

    /// <summary>
    /// Builds a fresh outline paint on each call, so the caller owns it and disposes it with using.
    /// The width is in pixels of whatever space the canvas is in at the time.
    /// </summary>
    private static SKPaint Ink(float w = 5) => Stroke(InkC, w);

    public static IEnumerable<(string, Func<ArtImage>)> All()
    {
        (string, Func<ArtImage>) I(string path, Action<SKCanvas> draw) => (path, () => Image(128, 128, draw));
        yield return I(ArtPaths.IconGem, c => GemIcon(c, 64, 66, 50));
        yield return I(ArtPaths.IconTicket, c => Ticket(c, 64, 64, 56));
        yield return I(ArtPaths.IconTrophy, c => Trophy(c, 64, 64, 54));
        yield return I(ArtPaths.IconKey, c => Key(c, 64, 64, 54, Palette.Gold));
        yield return I(ArtPaths.IconChest, c => ChestShape(c, 64, 70, 56, false));
        yield return I(ArtPaths.IconChestOpen, c => ChestShape(c, 64, 70, 56, true));
        yield return I(ArtPaths.IconWheel, c => WheelMini(c, 64, 64, 54));
        yield return I(ArtPaths.IconSettings, c => Gear(c, 64, 64, 52));
        // Cross needs a position and size, so a lambda adapts it to the one-argument glyph that
        // RoundBadge expects. The p it receives is the same canvas as c.
        yield return I(ArtPaths.IconClose, c => RoundBadge(c, Palette.C(0xFF6B6B), Palette.C(0xD81B3C), p => Cross(p, 64, 64, 22)));
        yield return I(ArtPaths.IconLock, c => LockShape(c, 64, 68, 50, Palette.Gold));
        yield return I(ArtPaths.IconStar, c => StarIcon(c, true));
        yield return I(ArtPaths.IconStarEmpty, c => StarIcon(c, false));
        yield return I(ArtPaths.IconHome, c => RoundBadge(c, Palette.C(0x8CEB7A), Palette.C(0x32B84A), Home));
        yield return I(ArtPaths.IconBack, c => RoundBadge(c, Palette.C(0xB88CFF), Palette.C(0x7A3FE0), Back));
        yield return I(ArtPaths.IconTick, c => RoundBadge(c, Palette.C(0x8CEB7A), Palette.C(0x32B84A), Tick));
        yield return I(ArtPaths.IconPlay, c => RoundBadge(c, Palette.C(0xFF9ACD), Palette.C(0xF0408F), Play));
        yield return I(ArtPaths.IconPreview, c => RoundBadge(c, Palette.C(0x7CCBFF), Palette.C(0x3D8BF0), EyeGlyph));
        yield return I(ArtPaths.IconMap, MapIcon);
        yield return I(ArtPaths.IconTasks, Tasks);
        yield return I(ArtPaths.IconDecor, Sofa);
        yield return I(ArtPaths.IconEvent, c => { MotifArt.Draw(c, Motif.Pumpkin, 46, 76, 32, default); MotifArt.Draw(c, Motif.Tree, 86, 58, 36, default); });
        yield return I(ArtPaths.IconSound, c => RoundBadge(c, Palette.C(0xB88CFF), Palette.C(0x7A3FE0), p => Speaker(p, true)));
        // The off state is set in two places: the grey badge colours are chosen here, and the
        // false flag makes the glyph draw its crossed-out form. Change both together, and do the
        // same for music.
        yield return I(ArtPaths.IconSoundOff, c => RoundBadge(c, Palette.C(0xD0C4DE), Palette.C(0x9E8FB5), p => Speaker(p, false)));
        yield return I(ArtPaths.IconMusic, c => RoundBadge(c, Palette.C(0xFF9ACD), Palette.C(0xF0408F), p => Note(p, true)));
        yield return I(ArtPaths.IconMusicOff, c => RoundBadge(c, Palette.C(0xD0C4DE), Palette.C(0x9E8FB5), p => Note(p, false)));
        yield return I(ArtPaths.IconVibrate, c => RoundBadge(c, Palette.C(0x7CCBFF), Palette.C(0x3D8BF0), Phone));
        yield return I(ArtPaths.IconHeart, c => MotifArt.Draw(c, Motif.Heart, 64, 64, 50, Palette.Pink));
        yield return I(ArtPaths.IconPrivacy, Shield);
        yield return I(ArtPaths.IconMoreGames, c => RoundBadge(c, Palette.C(0xFFE27A), Palette.C(0xF5A623), Grid));
        yield return I(ArtPaths.IconRate, c => { StarIcon(c, true); Sparkle(c, 104, 24, 12, SKColors.White); });
        yield return I(ArtPaths.IconGift, c => MotifArt.Draw(c, Motif.Gift, 64, 70, 50, Palette.Pink));
        yield return I(ArtPaths.IconVideo, c => RoundBadge(c, Palette.C(0x8CEB7A), Palette.C(0x32B84A), Video));
        yield return I(ArtPaths.IconPlus, c => RoundBadge(c, Palette.C(0x8CEB7A), Palette.C(0x32B84A), Plus));
        yield return I(ArtPaths.IconHand, Hand);
        yield return I(ArtPaths.CursorGrab, GrabHand);
        yield return I(ArtPaths.IconBroom, Broom);
        yield return I(ArtPaths.IconNone, NoneIcon);
        yield return I(ArtPaths.IconDress, DressIcon);
        yield return I(ArtPaths.IconHair, HairIcon);
        yield return I(ArtPaths.IconEye, EyeIcon);
        yield return I(ArtPaths.IconShoes, ShoeIcon);
        yield return I(ArtPaths.IconBag, BagIcon);
        yield return I(ArtPaths.IconNecklace, NecklaceIcon);
        yield return I(ArtPaths.IconEarrings, EarringIcon);
        yield return I(ArtPaths.IconAccessory, c => { AccessoryTiara(c); });
        // Canvas transforms act on a point in reverse order of the calls: the lipstick is shifted
        // so its (45, 120) is the origin, halved, turned 30 degrees clockwise, then moved to the
        // icon's centre. So (45, 120) lands on (64, 64), and (45, 20), 100 above it, lands near
        // (89, 21). Reordering the calls moves the tool off its place.
        yield return I(ArtPaths.IconLipstick, c => { c.Save(); c.Translate(64, 64); c.RotateDegrees(30); c.Scale(0.5f); c.Translate(-45, -120); ToolArt.Lipstick(c, Palette.PinkDeep); c.Restore(); });
        yield return I(ArtPaths.IconEyebrow, EyebrowIcon);
        yield return I(ArtPaths.IconEyelashes, LashIcon);
        yield return I(ArtPaths.IconBlush, BlushIcon);
        // The make-up icon is the same drawing as the blush icon, so an edit to BlushIcon changes
        // both.
        yield return I(ArtPaths.IconMakeUp, c => { BlushIcon(c); });
        yield return I(ArtPaths.IconEdit, c => RoundBadge(c, Palette.C(0xFFE27A), Palette.C(0xF5A623), Pencil));
    }

    /// <summary>
    /// Paints the shared disc and then hands the canvas to glyph with no transform applied, so a
    /// glyph must use icon pixels centred on (64, 64) and stay within the 49-pixel coloured disc.
    /// The position and size are fixed, which ties this badge to a 128 x 128 drawing space.
    /// </summary>
    public static void RoundBadge(SKCanvas c, SKColor top, SKColor bottom, Action<SKCanvas> glyph)
    {
        // The shadow has the rim's radius but sits 4 pixels lower, so after the rim covers it only
        // its blurred lower edge shows.
        using var sh = Blur(new SKColor(60, 20, 80, 90), 4);
        c.DrawCircle(64, 68, 56, sh);
        using var rim = Fill(SKColors.White);
        c.DrawCircle(64, 64, 56, rim);
        // The disc's radius of 49 inside the rim's 56 leaves a 7-pixel white ring. The gradient
        // runs from 14 to 114, one pixel beyond the disc's 15 to 113 at either end, so the disc
        // shows nearly the full colour range.
        using var f = Vertical(top, bottom, 14, 114);
        c.DrawCircle(64, 64, 49, f);
        // The gloss oval covers y 20 to 56 while its fade ends at 62, so a faint lower edge
        // remains. It goes on before the glyph, which keeps the symbol itself unwashed.
        using var g = Vertical(Alpha(SKColors.White, 0.55f), Alpha(SKColors.White, 0), 18, 62);
        c.DrawOval(64, 38, 34, 18, g);
        glyph(c);
    }

    /// <summary>
    /// This is a property that calls Fill at each read, not a cached paint. Read it once per method
    /// into a using variable, since every read hands over another paint to dispose.
    /// </summary>
    private static SKPaint GlyphFill => Fill(SKColors.White);
    private static SKPaint GlyphStroke(float w) => Stroke(SKColors.White, w);

    /// <summary>
    /// The glow, gem and sparkle are all sized from r, so the same drawing serves the full icon at
    /// radius 50 and the loot in the open chest, where a chest radius of 56 gives gems of about
    /// 14.6 and 12.3.
    /// </summary>
    public static void GemIcon(SKCanvas c, float x, float y, float r)
    {
        using var glow = Blur(new SKColor(120, 220, 255, 120), r * 0.2f);
        c.DrawCircle(x, y, r * 0.8f, glow);
        Gem(c, x, y, r, Palette.C(0x2EC5FF));
        Sparkle(c, x + r * 0.6f, y - r * 0.6f, r * 0.3f, SKColors.White);
    }

    /// <summary>
    /// Draws round a local origin after moving and tilting the canvas, so every coordinate below is
    /// relative to the ticket's centre and r is half its length. The Restore at the end is what
    /// stops the 18-degree tilt from reaching the caller's next drawing.
    /// </summary>
    public static void Ticket(SKCanvas c, float x, float y, float r)
    {
        c.Save();
        c.Translate(x, y); c.RotateDegrees(-18);
        var rect = new SKRect(-r, -r * 0.55f, r, r * 0.55f);
        using var body = new SKPath();
        body.AddRoundRect(rect, r * 0.15f, r * 0.15f);
        using var notch = new SKPath();
        // The circles are centred on the two short edges, so half of each bites into the body. At
        // r = 56 the bite is about 10 pixels deep.
        notch.AddCircle(-r, 0, r * 0.18f); notch.AddCircle(r, 0, r * 0.18f);
        // Op returns null when the path operation fails, and the ticket is then drawn without
        // notches. The fallback copies body instead of reusing it, so t and body remain separate
        // objects for their using declarations.
        using var t = body.Op(notch, SKPathOp.Difference) ?? new SKPath(body);
        using var f = Vertical(Palette.C(0xFFB3D9), Palette.C(0xF0408F), -r * 0.55f, r * 0.55f);
        c.DrawPath(t, f);
        // The outline scales with r but never drops under 2 pixels, so small copies keep a visible
        // edge: r = 56 gives 3.92, while at r = 20 the computed 1.4 is raised to 2. The trophy,
        // key, chest, lock and sofa use the same floor.
        using var o = Stroke(Palette.C(0xB0125C), Math.Max(2, r * 0.07f));
        c.DrawPath(t, o);
        // Dash lengths are fractions of r, so the tear line keeps its look at any size: at r = 56
        // it is 5.6 on and about 4.5 off.
        using var dash = new SKPaint { Color = Alpha(SKColors.White, 0.8f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.05f, PathEffect = SKPathEffect.CreateDash(new[] { r * 0.1f, r * 0.08f }, 0) };
        c.DrawLine(r * 0.45f, -r * 0.45f, r * 0.45f, r * 0.45f, dash);
        using var star = SkiaKit.Star(-r * 0.2f, 0, r * 0.34f, r * 0.15f);
        using var sf = Fill(Palette.Gold);
        c.DrawPath(star, sf);
        c.Restore();
    }

    /// <summary>
    /// The drawing reaches from 0.85 r above the centre to 0.9 r below it before outlines. One gold
    /// gradient spans y - r to y + r and fills cup, stem and base, so the shading runs on from part
    /// to part.
    /// </summary>
    public static void Trophy(SKCanvas c, float x, float y, float r)
    {
        using var gold = Vertical(Palette.C(0xFFF0A0), Palette.GoldDeep, y - r, y + r);
        using var o = Stroke(Palette.C(0xA0600A), Math.Max(2, r * 0.06f));
        using var handles = Stroke(Palette.GoldDeep, r * 0.12f);
        // Skia measures arc angles clockwise from three o'clock with y down. Starting at 90 and
        // sweeping 180 goes from the bottom through the left to the top, and the other handle
        // starts at 270 to bulge right.
        c.DrawArc(new SKRect(x - r * 0.95f, y - r * 0.8f, x - r * 0.35f, y - r * 0.05f), 90, 180, false, handles);
        c.DrawArc(new SKRect(x + r * 0.35f, y - r * 0.8f, x + r * 0.95f, y - r * 0.05f), 270, 180, false, handles);
        using var cup = new SKPath();
        cup.MoveTo(x - r * 0.62f, y - r * 0.85f); cup.LineTo(x + r * 0.62f, y - r * 0.85f);
        cup.CubicTo(x + r * 0.62f, y + r * 0.05f, x + r * 0.25f, y + r * 0.2f, x + r * 0.12f, y + r * 0.3f);
        cup.LineTo(x - r * 0.12f, y + r * 0.3f);
        cup.CubicTo(x - r * 0.25f, y + r * 0.2f, x - r * 0.62f, y + r * 0.05f, x - r * 0.62f, y - r * 0.85f);
        cup.Close();
        c.DrawPath(cup, gold); c.DrawPath(cup, o);
        // The stem starts 0.02 r above the cup's lower edge and ends 0.02 r below the base's upper
        // edge. These overlaps keep background from showing at the joins, and the base is painted
        // later to cover the stem's end.
        var stem = new SKRect(x - r * 0.12f, y + r * 0.28f, x + r * 0.12f, y + r * 0.6f);
        c.DrawRect(stem, gold);
        var baseR = new SKRect(x - r * 0.5f, y + r * 0.58f, x + r * 0.5f, y + r * 0.9f);
        c.DrawRoundRect(baseR, r * 0.08f, r * 0.08f, gold); c.DrawRoundRect(baseR, r * 0.08f, r * 0.08f, o);
        using var star = SkiaKit.Star(x, y - r * 0.4f, r * 0.26f, r * 0.11f);
        using var sf = Fill(SKColors.White);
        c.DrawPath(star, sf);
        using var shine = Fill(Alpha(SKColors.White, 0.6f));
        c.DrawOval(x - r * 0.38f, y - r * 0.5f, r * 0.07f, r * 0.25f, shine);
    }

    /// <summary>
    /// The key is laid out along the x axis, bow on the left and teeth on the right, and then
    /// turned 40 degrees anticlockwise so the tip points up and right. In the icon, with r = 54,
    /// the shaft's end at 0.95 r lands near (103, 31).
    /// </summary>
    public static void Key(SKCanvas c, float x, float y, float r, SKColor col)
    {
        c.Save(); c.Translate(x, y); c.RotateDegrees(-40);
        using var f = Vertical(Light(col, 0.4f), Dark(col, 0.2f), -r, r);
        using var o = Stroke(Dark(col, 0.55f), Math.Max(2, r * 0.07f));
        using var bow = new SKPath();
        bow.AddCircle(-r * 0.5f, 0, r * 0.42f);
        using var hole = new SKPath();
        hole.AddCircle(-r * 0.5f, 0, r * 0.17f);
        using var ring = bow.Op(hole, SKPathOp.Difference) ?? new SKPath(bow);
        // The shaft begins at -0.12 r, just inside the ring's outer edge at -0.08 r but well clear
        // of the hole, which ends at -0.33 r. The teeth likewise start inside the shaft, so
        // everything overlaps enough to join.
        using var shaft = new SKPath();
        shaft.AddRect(new SKRect(-r * 0.12f, -r * 0.1f, r * 0.95f, r * 0.1f));
        shaft.AddRect(new SKRect(r * 0.55f, r * 0.05f, r * 0.7f, r * 0.35f));
        shaft.AddRect(new SKRect(r * 0.78f, r * 0.05f, r * 0.93f, r * 0.28f));
        // Ring and shaft are merged before stroking so that the outline follows one silhouette.
        // Stroked separately, each part would show its edge across the other. If the union fails,
        // only the ring is drawn.
        using var all = ring.Op(shaft, SKPathOp.Union) ?? new SKPath(ring);
        c.DrawPath(all, f); c.DrawPath(all, o);
        Sparkle(c, -r * 0.65f, -r * 0.2f, r * 0.18f, SKColors.White);
        c.Restore();
    }

    /// <summary>
    /// The open flag changes only what lies behind the box. The body, bands and lock are painted
    /// afterwards in both cases and hide the lower edges of the lid or the contents, so that shared
    /// part has to stay last.
    /// </summary>
    public static void ChestShape(SKCanvas c, float x, float y, float r, bool open)
    {
        var wood = Palette.C(0xC77A3A);
        using var f = Vertical(Light(wood, 0.2f), Dark(wood, 0.2f), y - r, y + r);
        using var o = Stroke(Palette.C(0x6B3A14), Math.Max(2, r * 0.06f));
        using var gold = Vertical(Palette.C(0xFFF0A0), Palette.GoldDeep, y - r, y + r);
        var body = new SKRect(x - r * 0.9f, y - r * 0.15f, x + r * 0.9f, y + r * 0.7f);
        if (open)
        {
            using var glow = Blur(new SKColor(255, 230, 120, 200), r * 0.25f);
            c.DrawOval(x, y - r * 0.25f, r * 0.8f, r * 0.4f, glow);
            var lid = new SKRect(x - r * 0.9f, y - r * 0.95f, x + r * 0.9f, y - r * 0.45f);
            c.DrawRoundRect(lid, r * 0.2f, r * 0.2f, f); c.DrawRoundRect(lid, r * 0.2f, r * 0.2f, o);
            using var inside = Fill(Palette.C(0x5A2E10));
            c.DrawRect(x - r * 0.82f, y - r * 0.3f, r * 1.64f, r * 0.2f, inside);
            // The gems reach below the body's top edge at y - 0.15 r, and the body painted later
            // covers their lower ends, which makes them look as if they sit inside.
            GemIcon(c, x - r * 0.3f, y - r * 0.3f, r * 0.26f);
            GemIcon(c, x + r * 0.25f, y - r * 0.35f, r * 0.22f);
        }
        else
        {
            using var lid = new SKPath();
            lid.MoveTo(x - r * 0.9f, y - r * 0.1f); lid.LineTo(x - r * 0.9f, y - r * 0.4f);
            // A quadratic curve passes halfway between its ends and its control point, so the lid
            // peaks at y - 0.725 r and not at the control's 1.05 r. The gold strap below starts at
            // 0.72 r to meet that peak; move both together.
            lid.QuadTo(x, y - r * 1.05f, x + r * 0.9f, y - r * 0.4f); lid.LineTo(x + r * 0.9f, y - r * 0.1f); lid.Close();
            c.DrawPath(lid, f); c.DrawPath(lid, o);
            c.DrawRect(x - r * 0.12f, y - r * 0.72f, r * 0.24f, r * 0.62f, gold);
        }
        c.DrawRoundRect(body, r * 0.1f, r * 0.1f, f); c.DrawRoundRect(body, r * 0.1f, r * 0.1f, o);
        c.DrawRect(x - r * 0.9f, y - r * 0.15f, r * 1.8f, r * 0.14f, gold);
        c.DrawRect(x - r * 0.12f, y - r * 0.15f, r * 0.24f, r * 0.85f, gold);
        var lockR = new SKRect(x - r * 0.18f, y - r * 0.05f, x + r * 0.18f, y + r * 0.3f);
        c.DrawRoundRect(lockR, r * 0.06f, r * 0.06f, gold); c.DrawRoundRect(lockR, r * 0.06f, r * 0.06f, o);
    }

    public static void LockShape(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var shackle = Stroke(Palette.C(0xB0B8C8), r * 0.2f);
        using var shO = Stroke(Palette.C(0x5A6070), r * 0.28f);
        var arc = new SKRect(x - r * 0.45f, y - r * 0.95f, x + r * 0.45f, y - r * 0.05f);
        // The same arc is stroked twice, dark and wide and then light and narrower. At r = 50 the
        // widths are 14 and 10, leaving a 2-pixel dark border on either side of the shackle.
        c.DrawArc(arc, 180, 180, false, shO);
        c.DrawArc(arc, 180, 180, false, shackle);
        var body = new SKRect(x - r * 0.7f, y - r * 0.45f, x + r * 0.7f, y + r * 0.75f);
        // The gradient follows the body's own top and bottom, not y - r to y + r, because the body
        // sits off centre around y.
        using var f = Vertical(Light(col, 0.35f), Dark(col, 0.2f), body.Top, body.Bottom);
        using var o = Stroke(Dark(col, 0.55f), Math.Max(2, r * 0.07f));
        c.DrawRoundRect(body, r * 0.2f, r * 0.2f, f); c.DrawRoundRect(body, r * 0.2f, r * 0.2f, o);
        using var hole = Fill(Dark(col, 0.6f));
        c.DrawCircle(x, y + r * 0.05f, r * 0.13f, hole);
        c.DrawRect(x - r * 0.05f, y + r * 0.05f, r * 0.1f, r * 0.35f, hole);
    }

    /// <summary>
    /// Both states use the same star outline and stroke width and differ in colours and the shine,
    /// so swapping one icon for the other in a rating row does not shift the shape.
    /// </summary>
    private static void StarIcon(SKCanvas c, bool filled)
    {
        using var p = SkiaKit.Star(64, 68, 56, 26);
        if (filled)
        {
            using var f = Vertical(Palette.C(0xFFF0A0), Palette.GoldDeep, 10, 120);
            c.DrawPath(p, f);
            using var o = Stroke(Palette.C(0xB8640A), 5);
            c.DrawPath(p, o);
            using var s = Fill(Alpha(SKColors.White, 0.6f));
            c.DrawOval(50, 52, 8, 12, s);
        }
        else
        {
            using var f = Fill(Palette.C(0xE0D4EE));
            c.DrawPath(p, f);
            using var o = Stroke(Palette.C(0xA090C0), 5);
            c.DrawPath(p, o);
        }
    }

    public static void WheelMini(SKCanvas c, float x, float y, float r)
    {
        var cols = new[] { Palette.Pink, Palette.Gold, Palette.Purple, Palette.Mint };
        for (int i = 0; i < 8; i++)
        {
            using var f = Fill(cols[i % 4]);
            // Each slice is a 45-degree wedge, with the first starting at -90, straight up; slice
            // 4 starts at 90, straight down. Four colours over eight slices means opposite slices
            // match and neighbours differ, including the last and the first.
            c.DrawArc(new SKRect(x - r, y - r, x + r, y + r), i * 45 - 90, 45, true, f);
        }
        using var rim = Stroke(SKColors.White, r * 0.12f);
        c.DrawCircle(x, y, r, rim);
        using var o = Stroke(InkC, r * 0.06f);
        // The ink ring covers 1.03 r to 1.09 r and the white rim 0.94 r to 1.06 r, so the ink must
        // come second to give the rim a crisp outer edge.
        c.DrawCircle(x, y, r * 1.06f, o);
        using var hub = Fill(SKColors.White);
        c.DrawCircle(x, y, r * 0.2f, hub);
        using var ptr = new SKPath();
        // The pointer starts at 1.12 r above the centre, so the drawing is taller than r suggests.
        // At r = 54 that is about 60 pixels, which just fits above the icon's centre of 64.
        ptr.MoveTo(x - r * 0.18f, y - r * 1.12f); ptr.LineTo(x + r * 0.18f, y - r * 1.12f); ptr.LineTo(x, y - r * 0.75f); ptr.Close();
        using var pf = Fill(Palette.Red);
        c.DrawPath(ptr, pf);
    }

    private static void Gear(SKCanvas c, float x, float y, float r)
    {
        using var p = new SKPath();
        for (int i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees alternate between the full radius and 0.78 r, giving
            // eight teeth; with r = 52 the gaps lie at about 40.6. Each step adds its start and
            // end at one radius, so the line joining two steps becomes a tooth's straight flank,
            // and Close supplies the last one.
            float a0 = i * MathF.Tau / 16, rr = i % 2 == 0 ? r : r * 0.78f;
            float a1 = a0 + MathF.Tau / 16;
            var p0 = new SKPoint(x + MathF.Cos(a0) * rr, y + MathF.Sin(a0) * rr);
            if (i == 0) p.MoveTo(p0); else p.LineTo(p0);
            p.LineTo(x + MathF.Cos(a1) * rr, y + MathF.Sin(a1) * rr);
        }
        p.Close();
        using var hole = new SKPath();
        hole.AddCircle(x, y, r * 0.35f);
        using var g = p.Op(hole, SKPathOp.Difference) ?? new SKPath(p);
        using var f = Vertical(Palette.C(0xD8C8F0), Palette.C(0x9070C8), y - r, y + r);
        c.DrawPath(g, f);
        using var o = Stroke(Palette.PurpleDeep, 5);
        c.DrawPath(g, o);
    }

    private static void Cross(SKCanvas c, float x, float y, float r)
    {
        using var s = GlyphStroke(14);
        c.DrawLine(x - r, y - r, x + r, y + r, s);
        c.DrawLine(x + r, y - r, x - r, y + r, s);
    }

    private static void Home(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(64, 30); p.LineTo(96, 60); p.LineTo(88, 60); p.LineTo(88, 92); p.LineTo(40, 92); p.LineTo(40, 60); p.LineTo(32, 60); p.Close();
        using var f = GlyphFill;
        c.DrawPath(p, f);
        // The door repeats the lower colour of the badge that All puts behind this glyph, so it
        // reads as an opening. The colour is not passed in; a change to that badge needs the same
        // change here.
        using var door = Fill(Palette.C(0x32B84A));
        c.DrawRoundRect(56, 70, 16, 22, 4, 4, door);
    }

    private static void Back(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(34, 64); p.LineTo(64, 36); p.LineTo(64, 52); p.LineTo(94, 52); p.LineTo(94, 76); p.LineTo(64, 76); p.LineTo(64, 92); p.Close();
        using var f = GlyphFill;
        c.DrawPath(p, f);
    }

    /// <summary>
    /// Drawn in fixed icon pixels and shared by the tick badge and the privacy shield, so moving it
    /// affects both.
    /// </summary>
    private static void Tick(SKCanvas c)
    {
        using var s = GlyphStroke(16);
        using var p = new SKPath();
        p.MoveTo(40, 66); p.LineTo(58, 84); p.LineTo(90, 46);
        c.DrawPath(p, s);
    }

    private static void Play(SKCanvas c)
    {
        using var p = new SKPath();
        // The corners average to x = 64, (50 + 92 + 50) / 3, which puts the triangle's centre of
        // mass on the badge's centre although its bounding box sits to the right.
        p.MoveTo(50, 38); p.LineTo(92, 64); p.LineTo(50, 90); p.Close();
        using var f = GlyphFill;
        c.DrawPath(p, f);
    }

    private static void EyeGlyph(SKCanvas c)
    {
        using var p = new SKPath();
        // The control points at y 28 and 100 pull the lids only halfway, to y 46 and 82. The iris,
        // from 50 to 78, therefore fits with 4 pixels to spare above and below.
        p.MoveTo(28, 64); p.QuadTo(64, 28, 100, 64); p.QuadTo(64, 100, 28, 64); p.Close();
        using var f = GlyphFill;
        c.DrawPath(p, f);
        using var iris = Fill(Palette.C(0x3D8BF0));
        c.DrawCircle(64, 64, 14, iris);
        using var hi = Fill(SKColors.White);
        c.DrawCircle(59, 59, 4, hi);
    }

    private static void MapIcon(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(16, 30); p.LineTo(48, 18); p.LineTo(80, 30); p.LineTo(112, 18); p.LineTo(112, 98); p.LineTo(80, 110); p.LineTo(48, 98); p.LineTo(16, 110); p.Close();
        using var f = Vertical(Palette.C(0xFFF3C4), Palette.C(0xFFD77A), 18, 110);
        c.DrawPath(p, f);
        using var fold = Fill(Alpha(Palette.C(0xE0A040), 0.35f));
        using var mid = new SKPath();
        // The shaded middle panel reuses four corners of the map outline. Move a fold in one path
        // and it must move in the other, or the shading will spill over the edge.
        mid.MoveTo(48, 18); mid.LineTo(80, 30); mid.LineTo(80, 110); mid.LineTo(48, 98); mid.Close();
        c.DrawPath(mid, fold);
        using var road = new SKPaint { Color = Palette.PinkDeep, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0) };
        using var r = new SKPath();
        r.MoveTo(26, 94); r.CubicTo(50, 70, 60, 90, 80, 60); r.QuadTo(92, 44, 96, 40);
        c.DrawPath(r, road);
        using var o = Ink(4);
        // The outline comes after the fold and the road so that neither paints over it, and the
        // heart follows to mark the road's end near (96, 40).
        c.DrawPath(p, o);
        MotifArt.Draw(c, Motif.Heart, 98, 36, 12, Palette.Red);
    }

    private static void Tasks(SKCanvas c)
    {
        var board = new SKRect(24, 20, 104, 114);
        using var f = Vertical(Palette.C(0xFFE0B2), Palette.C(0xF0B070), board.Top, board.Bottom);
        c.DrawRoundRect(board, 12, 12, f);
        using var o = Ink(4);
        c.DrawRoundRect(board, 12, 12, o);
        using var paper = Fill(SKColors.White);
        c.DrawRoundRect(32, 32, 64, 74, 6, 6, paper);
        using var clip = Fill(Palette.Purple);
        c.DrawRoundRect(48, 12, 32, 18, 6, 6, clip);
        using var tick = Stroke(Palette.C(0x32B84A), 5);
        using var line = Stroke(Palette.C(0xC9A6F0), 5);
        for (int i = 0; i < 3; i++)
        {
            // The rows fall at y 50, 70 and 90, which fits the paper's span of 32 to 106; a fourth
            // row would land at 110, below it.
            float y = 50 + i * 20;
            using var tp = new SKPath();
            tp.MoveTo(38, y); tp.LineTo(43, y + 5); tp.LineTo(52, y - 5);
            c.DrawPath(tp, tick);
            c.DrawLine(60, y, 88, y, line);
        }
    }

    public static void Sofa(SKCanvas c) => SofaShape(c, 64, 70, 56, Palette.C(0xF06292));

    /// <summary>
    /// Painted from back to front: backrest, seat, arms, legs, then the motif. Every upholstered
    /// part shares one gradient measured over y - r to y + r, so its shade depends on height and
    /// not on which part it is.
    /// </summary>
    public static void SofaShape(SKCanvas c, float x, float y, float r, SKColor col, Motif motif = Motif.Heart)
    {
        using var f = Vertical(Light(col, 0.25f), Dark(col, 0.15f), y - r, y + r);
        using var o = Stroke(Dark(col, 0.5f), Math.Max(2, r * 0.07f));
        var back = new SKRect(x - r * 0.8f, y - r * 0.6f, x + r * 0.8f, y + r * 0.15f);
        c.DrawRoundRect(back, r * 0.25f, r * 0.25f, f); c.DrawRoundRect(back, r * 0.25f, r * 0.25f, o);
        var seat = new SKRect(x - r * 0.85f, y, x + r * 0.85f, y + r * 0.45f);
        c.DrawRoundRect(seat, r * 0.15f, r * 0.15f, f); c.DrawRoundRect(seat, r * 0.15f, r * 0.15f, o);
        // The sign mirrors the arm about x, so one set of fractions keeps both sides alike.
        foreach (var sd in new[] { -1, 1 })
        {
            var arm = new SKRect(x + sd * r - r * 0.22f, y - r * 0.2f, x + sd * r + r * 0.22f, y + r * 0.5f);
            c.DrawRoundRect(arm, r * 0.2f, r * 0.2f, f); c.DrawRoundRect(arm, r * 0.2f, r * 0.2f, o);
        }
        using var leg = Fill(Palette.C(0x8D5A2B));
        c.DrawRect(x - r * 0.8f, y + r * 0.45f, r * 0.12f, r * 0.2f, leg);
        c.DrawRect(x + r * 0.68f, y + r * 0.45f, r * 0.12f, r * 0.2f, leg);
        // The motif's centre lies between the backrest's top at y - 0.6 r and the seat's top at y,
        // the part of the backrest that the seat leaves visible.
        MotifArt.Draw(c, motif, x, y - r * 0.22f, r * 0.2f, SKColors.White);
    }

    private static void Speaker(SKCanvas c, bool on)
    {
        using var p = new SKPath();
        p.MoveTo(34, 52); p.LineTo(50, 52); p.LineTo(70, 34); p.LineTo(70, 94); p.LineTo(50, 76); p.LineTo(34, 76); p.Close();
        using var f = GlyphFill;
        c.DrawPath(p, f);
        using var s = GlyphStroke(6);
        if (on)
        {
            // Both waves run from -50 to 50 degrees, centred on three o'clock, so they open to the
            // right, away from the cone. The muted form puts a cross in the same space instead.
            c.DrawArc(new SKRect(66, 46, 90, 82), -50, 100, false, s);
            c.DrawArc(new SKRect(66, 36, 102, 92), -50, 100, false, s);
        }
        else { c.DrawLine(78, 52, 98, 76, s); c.DrawLine(98, 52, 78, 76, s); }
    }

    private static void Note(SKCanvas c, bool on)
    {
        using var f = GlyphFill;
        c.DrawOval(50, 84, 13, 10, f);
        c.DrawOval(82, 76, 13, 10, f);
        using var s = GlyphStroke(6);
        // Each stem stands 2 pixels inside the right end of its note head (61 against 50 + 13), so
        // the 6-pixel stroke overlaps the oval and the two read as one shape.
        c.DrawLine(61, 84, 61, 38, s);
        c.DrawLine(93, 76, 93, 30, s);
        using var beam = GlyphStroke(10);
        c.DrawLine(61, 40, 93, 32, beam);
        if (!on) { using var x = Stroke(Palette.C(0xE53950), 7); c.DrawLine(32, 32, 96, 96, x); }
    }

    private static void Phone(SKCanvas c)
    {
        using var f = GlyphFill;
        c.DrawRoundRect(48, 30, 32, 68, 8, 8, f);
        // The screen takes the lower colour of the badge chosen in All, so it looks cut out of the
        // white phone; keep the two in step.
        using var scr = Fill(Palette.C(0x3D8BF0));
        c.DrawRoundRect(53, 38, 22, 48, 3, 3, scr);
        using var s = GlyphStroke(5);
        // The left arc is centred on 180 degrees and the right one on 0, each 60 degrees to either
        // side, so the shake marks curve away from the phone.
        c.DrawArc(new SKRect(26, 44, 46, 84), 120, 120, false, s);
        c.DrawArc(new SKRect(82, 44, 102, 84), -60, 120, false, s);
    }

    private static void Shield(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(64, 14); p.LineTo(106, 30); p.CubicTo(106, 76, 90, 100, 64, 116); p.CubicTo(38, 100, 22, 76, 22, 30); p.Close();
        using var f = Vertical(Palette.C(0xB88CFF), Palette.C(0x7A3FE0), 14, 116);
        c.DrawPath(p, f);
        using var o = Stroke(SKColors.White, 6);
        c.DrawPath(p, o);
        Tick(c);
    }

    private static void Grid(SKCanvas c)
    {
        using var f = GlyphFill;
        // A step of 26 with tiles of 22 leaves a 4-pixel gap, and the block spans 40 to 88 in both
        // directions, centred on 64.
        for (int i = 0; i < 2; i++) for (int j = 0; j < 2; j++) c.DrawRoundRect(40 + i * 26, 40 + j * 26, 22, 22, 6, 6, f);
    }

    private static void Video(SKCanvas c)
    {
        using var f = GlyphFill;
        c.DrawRoundRect(30, 44, 48, 40, 8, 8, f);
        using var p = new SKPath();
        p.MoveTo(80, 58); p.LineTo(100, 46); p.LineTo(100, 82); p.LineTo(80, 70); p.Close();
        c.DrawPath(p, f);
        // The small triangle repeats the badge's lower green to look punched through the camera
        // body, so it depends on the colour given in All.
        using var play = Fill(Palette.C(0x32B84A));
        using var t = new SKPath();
        t.MoveTo(48, 54); t.LineTo(62, 64); t.LineTo(48, 74); t.Close();
        c.DrawPath(t, play);
    }

    private static void Plus(SKCanvas c)
    {
        using var s = GlyphStroke(16);
        c.DrawLine(64, 38, 64, 90, s);
        c.DrawLine(38, 64, 90, 64, s);
    }

    private static void Pencil(SKCanvas c)
    {
        // The pencil is drawn upright with its point down and then turned 45 degrees clockwise
        // about the icon's centre. The point at (0, 36) ends up near (38, 89), at the lower left.
        c.Save(); c.Translate(64, 64); c.RotateDegrees(45);
        using var f = GlyphFill;
        c.DrawRect(-9, -34, 18, 52, f);
        using var tip = new SKPath();
        tip.MoveTo(-9, 18); tip.LineTo(9, 18); tip.LineTo(0, 36); tip.Close();
        c.DrawPath(tip, f);
        c.Restore();
    }

    private static void Hand(SKCanvas c)
    {
        var skin = new SKColor(255, 222, 200);
        using var f = Vertical(SKColors.White, skin, 10, 120);
        using var o = Ink(4);
        using var p = new SKPath();
        // One closed outline: it starts at the raised finger's tip, goes down its right side, over
        // three bent fingers, round the palm, and back up past the thumb to the starting point. A
        // single path lets the stroke run round the hand without inner lines.
        p.MoveTo(52, 16); p.QuadTo(64, 10, 66, 22); p.LineTo(66, 56);
        p.QuadTo(78, 50, 84, 60); p.QuadTo(96, 56, 98, 68); p.QuadTo(108, 66, 108, 80);
        p.LineTo(104, 100); p.QuadTo(98, 116, 80, 118); p.LineTo(60, 118); p.QuadTo(44, 116, 36, 98);
        p.LineTo(26, 76); p.QuadTo(26, 66, 38, 70); p.LineTo(46, 80); p.LineTo(44, 24); p.QuadTo(46, 14, 52, 16); p.Close();
        c.DrawPath(p, f); c.DrawPath(p, o);
    }

    // an open palm seen from the back, fingers spread a little: the cursor over a makeup tool
    private static void GrabHand(SKCanvas c)
    {
        var skin = new SKColor(255, 222, 200);
        using var f = Vertical(SKColors.White, skin, 14, 116);
        using var o = Ink(4);
        using var hand = new SKPath();
        // Each pair is a finger's centre and top. Fingers are 14 wide and 16 apart, so 2 pixels
        // remain between them, and the 4-pixel outline, half of which falls outside the shape,
        // closes that gap into a dark line.
        foreach (var (x, top) in new[] { (42f, 26f), (58f, 16f), (74f, 18f), (90f, 30f) })
            hand.AddRoundRect(new SKRoundRect(new SKRect(x - 7, top, x + 7, 78), 7, 7));
        // The palm starts at y 58 while the fingers run down to 78, so they overlap by 20 pixels
        // and their rounded lower ends disappear into the merged shape.
        hand.AddRoundRect(new SKRoundRect(new SKRect(32, 58, 100, 116), 24, 24));
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRoundRect(new SKRect(-8, -7, 34, 7), 7, 7));
        // PostConcat applies the move after the turn, so the thumb rotates about its own origin
        // and is then placed at (16, 86). In the other order the offset would be rotated too and
        // the thumb would land elsewhere.
        thumb.Transform(SKMatrix.CreateRotationDegrees(-40).PostConcat(SKMatrix.CreateTranslation(16, 86)));
        using var all = hand.Op(thumb, SKPathOp.Union) ?? hand;
        // Merging matters for the stroke more than the fill: without it, the outline would draw
        // finger and thumb ends across the palm. When Op or Simplify returns null the earlier path
        // is used, with whatever overlaps it still has.
        using var whole = all.Simplify() ?? all;
        c.DrawPath(whole, f);
        c.DrawPath(whole, o);
    }

    /// <summary>The plain broom, shared with the decoration set.</summary>
    internal static void BroomShape(SKCanvas c)
    {
        using var stick = Stroke(Palette.C(0x8D5A2B), 8);
        // The stick goes first and ends at (70, 74), about 2 pixels past the straw's upper edge,
        // so the straw covers its end.
        c.DrawLine(30, 16, 70, 74, stick);
        using var straw = new SKPath();
        straw.MoveTo(62, 66); straw.LineTo(78, 78); straw.LineTo(112, 116); straw.LineTo(66, 112); straw.Close();
        using var f = Vertical(Palette.C(0xFFE082), Palette.C(0xE0A040), 66, 116);
        c.DrawPath(straw, f);
        using var o = Ink(4);
        c.DrawPath(straw, o);
    }

    /// <summary>
    /// The sparkles belong to the icon only. They are added here and not in BroomShape, so its
    /// other users get the broom alone.
    /// </summary>
    private static void Broom(SKCanvas c)
    {
        BroomShape(c);
        Sparkle(c, 30, 96, 12, Palette.Sky);
        Sparkle(c, 100, 40, 9, Palette.Gold);
    }

    private static void NoneIcon(SKCanvas c)
    {
        using var s = Stroke(Palette.C(0xE57373), 12);
        c.DrawCircle(64, 64, 40, s);
        // The bar's ends lie about 39.6 pixels from the centre, on the ring's 40-pixel centre
        // line, so they vanish inside its 12-pixel stroke.
        c.DrawLine(36, 92, 92, 36, s);
    }

    private static void DressIcon(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(50, 20); p.LineTo(78, 20); p.LineTo(76, 48); p.QuadTo(100, 90, 108, 112); p.LineTo(20, 112); p.QuadTo(28, 90, 52, 48); p.Close();
        using var f = Vertical(Palette.C(0xFF9ACD), Palette.PinkDeep, 20, 112);
        c.DrawPath(p, f);
        using var o = Ink(4); c.DrawPath(p, o);
        using var belt = Fill(Palette.Gold);
        c.DrawRect(50, 46, 28, 8, belt);
    }

    private static void HairIcon(SKCanvas c)
    {
        using var f = Vertical(Palette.C(0xA86B3C), Palette.C(0x5D3A1A), 14, 116);
        using var o = Ink(4);
        using var p = new SKPath();
        p.MoveTo(64, 14); p.CubicTo(110, 14, 112, 70, 104, 116); p.LineTo(24, 116); p.CubicTo(16, 70, 18, 14, 64, 14); p.Close();
        c.DrawPath(p, f); c.DrawPath(p, o);
        using var face = Fill(new SKColor(255, 222, 200));
        // The face sits over the mass of hair, and the fringe then covers its top. The fringe
        // reuses the same gradient paint, so its colour matches the hair at the same height.
        c.DrawOval(64, 70, 28, 34, face);
        using var bang = new SKPath();
        bang.MoveTo(34, 56); bang.QuadTo(60, 22, 96, 54); bang.QuadTo(70, 40, 34, 56); bang.Close();
        c.DrawPath(bang, f);
    }

    private static void EyeIcon(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(16, 64); p.QuadTo(64, 20, 112, 64); p.QuadTo(64, 104, 16, 64); p.Close();
        using var f = Fill(SKColors.White);
        c.DrawPath(p, f);
        using var iris = Radial(new SKPoint(64, 66), 24, Palette.C(0x64B5F6), Palette.C(0x1565C0));
        c.DrawCircle(64, 64, 22, iris);
        using var pup = Fill(new SKColor(25, 15, 30));
        c.DrawCircle(64, 64, 9, pup);
        using var hi = Fill(SKColors.White);
        c.DrawCircle(57, 57, 5, hi);
        // The outline has to follow the iris: the iris reaches y 86 while the eye's lower edge
        // curves only to 84, and the 5-pixel stroke hides the overshoot.
        using var o = Ink(5); c.DrawPath(p, o);
        using var lash = Ink(4);
        // Lashes start at x 36, 50, 64, 78 and 92. The end shift of 2i - 4 runs from -4 to 4, so
        // the outer ones lean outwards and the middle one is upright; that one also starts 4
        // pixels higher, where the lid peaks.
        for (int i = 0; i < 5; i++) { float x = 36 + i * 14; c.DrawLine(x, 46 - (i == 2 ? 4 : 0), x - 4 + i * 2, 34, lash); }
    }

    private static void ShoeIcon(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(20, 86); p.QuadTo(30, 52, 40, 40); p.QuadTo(58, 70, 100, 80); p.QuadTo(114, 86, 110, 96); p.LineTo(36, 96); p.Close();
        using var f = Vertical(Palette.C(0xFF9ACD), Palette.PinkDeep, 40, 96);
        c.DrawPath(p, f);
        using var o = Ink(4); c.DrawPath(p, o);
        using var heel = Fill(Palette.PinkDeep);
        c.DrawRect(22, 86, 10, 28, heel);
        c.DrawRect(22, 86, 10, 28, o);
    }

    private static void BagIcon(SKCanvas c)
    {
        using var h = Stroke(Palette.PurpleDeep, 7);
        c.DrawArc(new SKRect(40, 20, 88, 70), 180, 180, false, h);
        using var p = new SKPath();
        p.MoveTo(28, 50); p.LineTo(100, 50); p.LineTo(110, 110); p.LineTo(18, 110); p.Close();
        using var f = Vertical(Palette.C(0xB88CFF), Palette.C(0x7A3FE0), 50, 110);
        c.DrawPath(p, f);
        using var o = Ink(4); c.DrawPath(p, o);
        using var clasp = Fill(Palette.Gold);
        c.DrawCircle(64, 70, 7, clasp);
    }

    private static void NecklaceIcon(SKCanvas c)
    {
        using var chain = new SKPaint { Color = Palette.Gold, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, PathEffect = SKPathEffect.CreateDash(new[] { 6f, 3f }, 0) };
        // The sweep from 20 to 160 degrees takes the lower part of a circle, so the chain hangs,
        // with its lowest point at (64, 84) just above the pendant's centre.
        c.DrawArc(new SKRect(24, 4, 104, 84), 20, 140, false, chain);
        MotifArt.Draw(c, Motif.Heart, 64, 96, 20, Palette.Pink);
    }

    private static void EarringIcon(SKCanvas c)
    {
        foreach (var x in new[] { 40f, 88f })
        {
            using var hook = Stroke(Palette.GoldDeep, 5);
            // The 200-degree sweep starts at the left, goes over the top and runs 20 degrees past
            // the right side, which gives the wire its hooked end.
            c.DrawArc(new SKRect(x - 10, 14, x + 10, 40), 180, 200, false, hook);
            MotifArt.Draw(c, Motif.Drop, x, 72, 22, Palette.C(0x40C4FF));
        }
    }

    private static void AccessoryTiara(SKCanvas c)
    {
        // Scales about a chosen point: the tiara's (320, 150) lands on the icon's centre, as 320 x
        // 0.55 = 176 and the shift is 64 - 176 = -112. The translation is in icon pixels because
        // it precedes Scale, so the 0.55 has to match in all three places.
        c.Save(); c.Translate(64 - 320 * 0.55f, 64 - 150 * 0.55f); c.Scale(0.55f);
        AccessoryArt.Tiara(c, Palette.Gold, Palette.C(0xFF4081));
        c.Restore();
    }

    private static void EyebrowIcon(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(18, 80); p.CubicTo(40, 36, 80, 30, 112, 62); p.CubicTo(84, 50, 46, 56, 22, 92); p.Close();
        using var f = Horizontal(Palette.C(0x8D6E63), Palette.C(0x3E2723), 18, 112);
        c.DrawPath(p, f);
    }

    private static void LashIcon(SKCanvas c)
    {
        using var lid = Stroke(new SKColor(25, 15, 30), 8);
        c.DrawArc(new SKRect(18, 50, 110, 120), 190, 160, false, lid);
        using var lash = Stroke(new SKColor(25, 15, 30), 5);
        for (int i = 0; i < 7; i++)
        {
            float t = i / 6f;
            // The seven lashes spread evenly from 195 to 345 degrees, 5 degrees inside either end
            // of the lid's arc.
            float a = (195 + t * 150) * MathF.PI / 180;
            // The centre (64, 85) and radii 46 and 35 are those of the lid's rectangle above, so
            // each root sits on the lid line; change them together. For i = 3 the angle is 270,
            // and the lash runs from (64, 50) up to (64, 28).
            float x = 64 + MathF.Cos(a) * 46, y = 85 + MathF.Sin(a) * 35;
            c.DrawLine(x, y, x + MathF.Cos(a) * 22, y + MathF.Sin(a) * 22, lash);
        }
    }

    /// <summary>
    /// Layers a compact, its pan and a heart, then lays the brush over them. The pan's radius of 36
    /// inside 46 leaves a 10-pixel gold rim, and the bristle oval comes last to cover the handle's
    /// lower end at (82, 48).
    /// </summary>
    private static void BlushIcon(SKCanvas c)
    {
        using var compact = Vertical(Palette.C(0xFFE27A), Palette.GoldDeep, 40, 120);
        c.DrawCircle(58, 76, 46, compact);
        using var pan = Radial(new SKPoint(52, 70), 40, Palette.C(0xFFB3C7), Palette.C(0xF06292));
        c.DrawCircle(58, 76, 36, pan);
        using var o = Ink(4);
        c.DrawCircle(58, 76, 46, o);
        MotifArt.Draw(c, Motif.Heart, 58, 76, 12, Palette.C(0xFF80AB));
        using var brush = Stroke(Palette.Purple, 10);
        c.DrawLine(82, 48, 112, 14, brush);
        using var tip = Fill(Palette.PinkLight);
        c.DrawOval(82, 46, 12, 16, tip);
    }
}
