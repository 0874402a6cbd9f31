/*
 * Paints the large pictures of the game's screens and lists them by path. All pairs each path with
 * a function that makes the image, so walking the list paints nothing; the work happens when a
 * function is called. The private methods make one picture, or a family that differs in colour,
 * text or state, while Studio, HeartPattern, Burst and GemPile paint shared pieces onto a canvas
 * the caller supplies. Coordinates are largely fixed pixels of the size given to Image, so size
 * and drawing must change together. The random scatter here uses fixed seeds, so it repeats from
 * run to run.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Screen-sized pictures and the larger pieces of the menu, versus, judging, wheel and map screens.</summary>
internal static class ScreenArt
{
    /// <summary>
    /// Handed to Image for the screen backgrounds, the versus halves and slice, and the map; the
    /// other entries take Image's default. A change here reaches that whole group at once.
    /// </summary>
    public const float BackgroundPpu = 50f;

    public static IEnumerable<(string, Func<ArtImage>)> All()
    {
        yield return (ArtPaths.MenuBackground, () => Image(540, 960, c => Studio(c, Palette.C(0xFFB6E1), Palette.C(0x9B6BFF)), BackgroundPpu));
        yield return (ArtPaths.LoadingBackground, () => Image(540, 960, c => { Studio(c, Palette.C(0xC79BFF), Palette.C(0xFF6FB5)); Spotlights(c); }, BackgroundPpu));
        yield return (ArtPaths.Title, Title);
        yield return (ArtPaths.LoadingTitleBack, () => Image(900, 260, c =>
        {
            using var tails = Fill(Palette.C(0x9C1F5E));
            foreach (var sd in new[] { -1, 1 })
            {
                using var p = new SKPath();
                // sd mirrors the tail: its tip is at x = 10 on the left and 890 on the right, with
                // a notch cut 50 pixels inwards. The inner ends, at 120 and 780, lie under the
                // plate that is painted next and spans 90 to 810.
                float x = 450 + sd * 440;
                p.MoveTo(450 + sd * 330, 70); p.LineTo(x, 84); p.LineTo(x - sd * 50, 150); p.LineTo(x, 216); p.LineTo(450 + sd * 330, 200); p.Close();
                c.DrawPath(p, tails);
            }
            InterfaceArt.Candy(c, new SKRect(90, 30, 810, 220), 70, Palette.C(0xFF9ACD), Palette.C(0xD81B7A), SKColors.White);
            // The nine sparkles run from x = 150 to 750, alternating between the top and bottom
            // edge of the plate. Sizes cycle through 8, 11 and 14, and every third one, starting
            // with the first, is gold.
            for (int i = 0; i < 9; i++) Sparkle(c, 150 + i * 75, i % 2 == 0 ? 56 : 196, 8 + i % 3 * 3, i % 3 == 0 ? Palette.Gold : SKColors.White);
        }));
        yield return (ArtPaths.LoadingCharacters, LoadingCharacters);
        yield return (ArtPaths.LoadingSilhouettes, LoadingArt.Silhouettes);
        // The tile repeats without a seam because 256 is four steps of 64 across and two pairs of
        // shifted rows down. Another tile size must be a multiple of 128 in height and of 64 in
        // width.
        yield return (ArtPaths.PatternHearts, () => Image(256, 256, HeartPattern, repeat: true));
        yield return (ArtPaths.Vs, VsLetters);
        yield return (ArtPaths.VsPink, () => Image(540, 960, c => VsHalf(c, Palette.C(0xFF8CC8), Palette.C(0xD81B7A), true), BackgroundPpu));
        yield return (ArtPaths.VsBlue, () => Image(540, 960, c => VsHalf(c, Palette.C(0x7CCBFF), Palette.C(0x2F5FD0), false), BackgroundPpu));
        yield return (ArtPaths.VsSlice, () => Image(120, 960, c =>
        {
            // Two gradients meet at x = 60, where both are full white, so the slice is brightest
            // in the middle and fades to nothing at its left and right sides.
            using var f = Horizontal(SKColors.White.WithAlpha(0), SKColors.White, 0, 60);
            using var f2 = Horizontal(SKColors.White, SKColors.White.WithAlpha(0), 60, 120);
            c.DrawRect(0, 0, 60, 960, f); c.DrawRect(60, 0, 60, 960, f2);
        }, BackgroundPpu));
        yield return (ArtPaths.NamePlatePink, () => Plate(Palette.C(0xFF8CC8), Palette.C(0xE0308A)));
        yield return (ArtPaths.NamePlateBlue, () => Plate(Palette.C(0x7CCBFF), Palette.C(0x3D7BE0)));
        yield return (ArtPaths.ScoreBoardPink, () => ScoreBoard(Palette.C(0xFF8CC8), Palette.C(0xE0308A)));
        yield return (ArtPaths.ScoreBoardBlue, () => ScoreBoard(Palette.C(0x7CCBFF), Palette.C(0x3D7BE0)));
        yield return (ArtPaths.WaitingPopup, Waiting);
        yield return (ArtPaths.YouWin, () => Ribbon("YOU WIN!", Palette.C(0xFFE27A), Palette.C(0xF5A623), Palette.C(0xB8640A)));
        yield return (ArtPaths.YouLose, () => Ribbon("YOU LOSE", Palette.C(0xB88CFF), Palette.C(0x7A3FE0), Palette.PurpleDeep));
        yield return (ArtPaths.Winner, WinnerCrown);
        yield return (ArtPaths.Chest, RewardChestArt.Closed);
        yield return (ArtPaths.ChestOpen, RewardChestArt.Open);
        yield return (ArtPaths.GemCard, () => Card(c => IconArt.GemIcon(c, 130, 150, 80), Palette.C(0x7CCBFF), Palette.C(0x3D7BE0)));
        yield return (ArtPaths.KeyCard, () => Card(c => IconArt.Key(c, 130, 150, 80, Palette.Gold), Palette.C(0xFFE27A), Palette.C(0xF5A623)));
        yield return (ArtPaths.KeySlot, () => Image(110, 110, c => IconArt.Key(c, 55, 55, 44, new SKColor(200, 200, 210))));
        // This card gets an empty picture, so only the plate, panel and burst are painted. The
        // padlocks are the two separate entries that follow.
        yield return (ArtPaths.LockCard, () => Card(c => { }, Palette.C(0xC79BFF), Palette.C(0x7A3FE0)));
        // The closed and the open lock share a 200 x 220 canvas, so one can take the other's place
        // without a change of size.
        yield return (ArtPaths.Lock, () => Image(200, 220, c => IconArt.LockShape(c, 100, 120, 90, Palette.Gold)));
        yield return (ArtPaths.LockOpen, () => Image(200, 220, OpenLock));
        yield return (ArtPaths.GemPile, () => Image(200, 170, c => GemPile(c, 100, 92, 84)));
        yield return (ArtPaths.TrophyBig, () => Image(300, 300, c => { Burst(c, 150, 150, 150, Palette.Gold); IconArt.Trophy(c, 150, 150, 110); }));
        yield return (ArtPaths.DiamondSpin, () => Image(256, 256, c => { Burst(c, 128, 128, 128, Palette.Sky); GemPile(c, 128, 140, 90); }));
        yield return (ArtPaths.TicketSpin, () => Image(256, 256, c => { Burst(c, 128, 128, 128, Palette.Pink); IconArt.Ticket(c, 128, 128, 90); }));
        yield return (ArtPaths.Sparkle, () => Image(64, 64, c => Sparkle(c, 32, 32, 28, SKColors.White)));
        yield return (ArtPaths.Glow, () => Image(64, 64, c => { using var f = Radial(new SKPoint(32, 32), 32, SKColors.White, SKColors.White.WithAlpha(0)); c.DrawCircle(32, 32, 32, f); }));
        yield return (ArtPaths.Confetti, () => Image(24, 14, c => { using var f = Fill(SKColors.White); c.DrawRoundRect(1, 1, 22, 12, 3, 3, f); }));
        yield return (ArtPaths.HeartParticle, () => Image(48, 48, c => MotifArt.Draw(c, Motif.Heart, 24, 24, 18, Palette.Pink)));
        yield return (ArtPaths.BulletBlue, () => Bullet(Palette.Sky));
        yield return (ArtPaths.BulletRed, () => Bullet(Palette.Red));
        yield return (ArtPaths.WheelFace, WheelFace);
        yield return (ArtPaths.WheelRim, WheelRim);
        yield return (ArtPaths.WheelPointer, Pointer);
        yield return (ArtPaths.WheelButton, SpinButton);
        yield return (ArtPaths.MapBackground, () => Image(540, 1800, MapBack, BackgroundPpu));
        yield return (ArtPaths.MapRoad, Road);
        yield return (ArtPaths.MapPin, Pin);
        yield return (ArtPaths.MapCheckpoint, () => Checkpoint(false));
        yield return (ArtPaths.MapCheckpointReached, () => Checkpoint(true));
        yield return (ArtPaths.MapMarker, () => Image(110, 120, c =>
        {
            using var sh = Blur(new SKColor(60, 20, 80, 90), 4);
            c.DrawOval(55, 110, 26, 7, sh);
            MotifArt.Draw(c, Motif.Heart, 55, 52, 44, Palette.PinkDeep);
            Sparkle(c, 80, 24, 10, SKColors.White);
        }));
        yield return (ArtPaths.EventHalloween, () => EventBanner("Halloween"));
        yield return (ArtPaths.EventChristmas, () => EventBanner("Christmas"));
    }

    /// <summary>
    /// Needs a canvas of 540 x 960, as its coordinates are written for that size. It paints from
    /// back to front: gradient, soft discs, hearts, runway, edge lights and sparkles.
    /// </summary>
    public static void Studio(SKCanvas c, SKColor top, SKColor bottom)
    {
        using var bg = Vertical(top, bottom, 0, 960);
        c.DrawRect(0, 0, 540, 960, bg);
        // The discs and the sparkles at the end draw from this one sequence. Adding or removing a
        // NextDouble call, or changing the number of discs, moves everything scattered after it.
        var rng = new Random(42);
        for (int i = 0; i < 26; i++)
        {
            float x = (float)rng.NextDouble() * 540, y = (float)rng.NextDouble() * 760, r = 16 + (float)rng.NextDouble() * 50;
            using var b = Radial(new SKPoint(x, y), r, Alpha(SKColors.White, 0.28f), Alpha(SKColors.White, 0));
            c.DrawCircle(x, y, r, b);
        }
        HeartPattern(c, 0.1f);
        // runway stage
        using var stage = new SKPath();
        // The runway is 140 wide at y = 640 and fills the full 540 at the bottom, which gives the
        // view its depth.
        stage.MoveTo(200, 640); stage.LineTo(340, 640); stage.LineTo(540, 960); stage.LineTo(0, 960); stage.Close();
        using var sf = Vertical(Alpha(SKColors.White, 0.55f), Alpha(Palette.PinkLight, 0.9f), 640, 960);
        c.DrawPath(stage, sf);
        using var edge = Stroke(Alpha(Palette.Gold, 0.9f), 4);
        c.DrawLine(200, 640, 0, 960, edge); c.DrawLine(340, 640, 540, 960, edge);
        for (int i = 0; i < 7; i++)
        {
            // t goes from 0 at the far end to 1 at the near end, so the lights follow the runway's
            // edges and grow towards the viewer. At i = 3, t is 0.5: the left light lies at (100,
            // 800) with radius 5, between 3 and 7 at the ends.
            float t = i / 6f;
            using var dot = Fill(Alpha(SKColors.White, 0.9f));
            c.DrawCircle(200 - t * 200, 640 + t * 320, 3 + t * 4, dot);
            c.DrawCircle(340 + t * 200, 640 + t * 320, 3 + t * 4, dot);
        }
        for (int i = 0; i < 18; i++) Sparkle(c, (float)rng.NextDouble() * 540, (float)rng.NextDouble() * 640, 4 + (float)rng.NextDouble() * 8, SKColors.White);
    }

    private static void Spotlights(SKCanvas c)
    {
        foreach (var (x, tilt) in new[] { (90f, 120f), (450f, -120f) })
        {
            using var beam = new SKPath();
            // Each beam starts just above the canvas and leans across the middle: the left one,
            // from x = 90, lands centred on 294, and the right one, from 450, on 246. The gradient
            // reaches zero at y = 900, so the lower edge does not show.
            beam.MoveTo(x - 20, -10); beam.LineTo(x + 20, -10); beam.LineTo(270 + tilt * 0.2f + 120, 900); beam.LineTo(270 + tilt * 0.2f - 120, 900); beam.Close();
            using var f = Vertical(Alpha(SKColors.White, 0.45f), Alpha(SKColors.White, 0), 0, 900);
            c.DrawPath(beam, f);
        }
    }

    public static void HeartPattern(SKCanvas c) => HeartPattern(c, 0.22f);

    public static void HeartPatternTile(SKCanvas c) => HeartPattern(c, 0.18f);

    /// <summary>
    /// Fills whatever the canvas clip allows, so it needs no size from the caller. The grid is
    /// counted from the canvas origin, not from the clip's corner, so a translated canvas carries
    /// the pattern with it. Odd rows shift by 32, half a step: hearts start at x = 16, then 48,
    /// then 16 again. On 540 x 960 that makes 15 rows of nine and eight hearts in turn.
    /// </summary>
    private static void HeartPattern(SKCanvas c, float alpha)
    {
        var w = c.LocalClipBounds;
        int row = 0;
        for (float y = 20; y < w.Bottom; y += 64, row++)
            for (float x = (row % 2) * 32 + 16; x < w.Right; x += 64)
            {
                using var h = SkiaKit.Heart(x, y, 11);
                using var f = Fill(Alpha(SKColors.White, alpha));
                c.DrawPath(h, f);
            }
    }

    private static ArtImage Title() => Image(820, 380, c =>
    {
        using var glow = Blur(new SKColor(255, 255, 255, 150), 18);
        c.DrawRoundRect(new SKRect(60, 60, 760, 330), 100, 100, glow);
        AccessoryCrown(c, 410, 70);
        using var font = new SKFont(BoldFace, 140);
        // Each word is painted four times at its measured, centred position, and the order
        // matters. A stroke lies half outside the letter, so the white one of 22 reaches out 11
        // pixels and the dark one of 8 covers the inner 4, leaving a white ring of 7. The fill
        // comes last and hides the inner halves of both strokes. Round joins keep such wide
        // strokes from growing spikes at sharp corners.
        foreach (var (text, y, top, bottom) in new[] { ("Runway", 190f, Palette.C(0xFFB3DA), Palette.PinkDeep), ("Rivals", 330f, Palette.C(0xE0C4FF), Palette.Purple) })
        {
            float w = font.MeasureText(text);
            float x = 410 - w / 2;
            using var shadow = new SKPaint { Color = new SKColor(80, 20, 90, 160), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
            c.DrawText(text, x + 4, y + 8, font, shadow);
            using var o = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22, StrokeJoin = SKStrokeJoin.Round };
            c.DrawText(text, x, y, font, o);
            using var o2 = new SKPaint { Color = Dark(bottom, 0.3f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeJoin = SKStrokeJoin.Round };
            c.DrawText(text, x, y, font, o2);
            // The y of DrawText is the baseline, so the gradient runs from 110 pixels above it
            // down to the foot of the letters.
            using var f = Vertical(top, bottom, y - 110, y);
            c.DrawText(text, x, y, font, f);
        }
        Sparkle(c, 90, 120, 20, SKColors.White);
        Sparkle(c, 740, 250, 16, Palette.Gold);
        Sparkle(c, 700, 110, 12, SKColors.White);
    });

    /// <summary>
    /// x is the middle of the crown and y lies between its points and its base: the shape reaches
    /// from y - 35 to y + 30 and 70 to each side. The title and the winner picture both use it.
    /// </summary>
    private static void AccessoryCrown(SKCanvas c, float x, float y)
    {
        using var p = new SKPath();
        p.MoveTo(x - 60, y + 30); p.LineTo(x - 70, y - 20); p.LineTo(x - 30, y + 5); p.LineTo(x, y - 35); p.LineTo(x + 30, y + 5); p.LineTo(x + 70, y - 20); p.LineTo(x + 60, y + 30); p.Close();
        using var f = Vertical(Palette.C(0xFFF0A0), Palette.GoldDeep, y - 35, y + 30);
        c.DrawPath(p, f);
        using var o = Stroke(Palette.C(0xB8640A), 4);
        c.DrawPath(p, o);
        Gem(c, x, y + 8, 10, Palette.Pink);
    }

    private static ArtImage LoadingCharacters() => Image(760, 900, c =>
    {
        // The numbers choose each model's looks and are passed on to ModelComposer.Paint as they
        // are; skin indexes BodyArt.SkinTones, so it must stay within that table. dx moves the
        // model from the canvas middle, giving x = 205 and 555.
        var models = new[]
        {
            (dx: -175f, skin: 0, dress: DressDesign.Make("Evening", 2, false), hair: 6, lens: 3, lips: 1, lashes: 4, shoes: 8, necklace: 11, earrings: 4, bag: 8),
            (dx: 175f, skin: 3, dress: DressDesign.Make("Beach", 1, false), hair: 1, lens: 1, lips: 10, lashes: 1, shoes: 3, necklace: 1, earrings: 3, bag: 7),
        };
        foreach (var m in models)
        {
            c.Save();
            // Canvas transforms apply to the drawing in reverse order of the calls: the model's
            // pivot first moves to the origin, then the model shrinks to 0.56 around it, then the
            // pivot lands at its place. Swapping the calls would scale the offsets as well. Save
            // and Restore keep the second model from inheriting the first one's transform.
            c.Translate(380 + m.dx, 452);
            c.Scale(0.56f);
            c.Translate(-ModelFrame.PivotX, -ModelFrame.PivotY);
            ModelComposer.Paint(c, BodyArt.SkinTones[m.skin], m.dress, m.hair, m.lens, m.lips, m.lashes, m.shoes, m.necklace, m.earrings, m.bag);
            c.Restore();
        }
        Sparkle(c, 380, 140, 24, SKColors.White);
        Sparkle(c, 380, 520, 14, Palette.Gold);
        Sparkle(c, 90, 330, 16, SKColors.White);
        Sparkle(c, 680, 260, 12, Palette.Gold);
    });

    private static ArtImage VsLetters() => Image(420, 300, c =>
    {
        using var bolt = new SKPath();
        bolt.MoveTo(250, 10); bolt.LineTo(150, 160); bolt.LineTo(210, 160); bolt.LineTo(160, 290); bolt.LineTo(290, 120); bolt.LineTo(225, 120); bolt.LineTo(280, 10); bolt.Close();
        using var bf = Vertical(Palette.C(0xFFF0A0), Palette.GoldDeep, 10, 290);
        c.DrawPath(bolt, bf);
        using var font = new SKFont(BoldFace, 190);
        float w = font.MeasureText("VS");
        // The same layering as the title, over the bolt: white reaches 13 pixels out, purple
        // covers the inner 5, and the gradient fill goes on top.
        using var o = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 26, StrokeJoin = SKStrokeJoin.Round };
        c.DrawText("VS", 210 - w / 2, 225, font, o);
        using var o2 = new SKPaint { Color = Palette.PurpleDeep, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeJoin = SKStrokeJoin.Round };
        c.DrawText("VS", 210 - w / 2, 225, font, o2);
        using var f = Vertical(Palette.C(0xFF8CC8), Palette.C(0x7A3FE0), 60, 225);
        c.DrawText("VS", 210 - w / 2, 225, font, f);
    });

    private static void VsHalf(SKCanvas c, SKColor top, SKColor bottom, bool left)
    {
        using var bg = Vertical(top, bottom, 0, 960);
        c.DrawRect(0, 0, 540, 960, bg);
        using var rays = Fill(Alpha(SKColors.White, 0.12f));
        // The rays start halfway down the left or the right edge, so the two halves mirror each
        // other when the left one stands on the left.
        float ox = left ? 0 : 540, oy = 480;
        for (int i = 0; i < 12; i++)
        {
            // Twelve wedges of 15 degrees stand 30 degrees apart, so wedge and gap are equally
            // wide. The length of 1400 is well past the farthest corner, about 722 away, so the
            // outer ends stay off the canvas; wedges pointing away from the picture are simply cut
            // off.
            float a0 = i * MathF.Tau / 12, a1 = a0 + MathF.Tau / 24;
            using var p = new SKPath();
            p.MoveTo(ox, oy); p.LineTo(ox + MathF.Cos(a0) * 1400, oy + MathF.Sin(a0) * 1400); p.LineTo(ox + MathF.Cos(a1) * 1400, oy + MathF.Sin(a1) * 1400); p.Close();
            c.DrawPath(p, rays);
        }
        HeartPattern(c, 0.12f);
    }

    private static ArtImage Plate(SKColor top, SKColor bottom) =>
        Image(380, 100, c => InterfaceArt.Candy(c, new SKRect(8, 8, 372, 90), 40, top, bottom, SKColors.White));

    private static ArtImage ScoreBoard(SKColor top, SKColor bottom) => Image(320, 180, c =>
    {
        InterfaceArt.Candy(c, new SKRect(10, 20, 310, 170), 44, top, bottom, SKColors.White);
        var inner = new SKRect(40, 48, 280, 146);
        using var f = Fill(new SKColor(60, 20, 80, 120));
        c.DrawRoundRect(inner, 26, 26, f);
        IconArt.Trophy(c, 40, 30, 26);
        Sparkle(c, 290, 30, 12, SKColors.White);
    });

    private static ArtImage Waiting() => Image(520, 260, c =>
    {
        InterfaceArt.Candy(c, new SKRect(10, 10, 510, 250), 50, Palette.C(0xFFFFFF), Palette.C(0xF2E6FF), Palette.Purple);
        // The gradient is centred 10 pixels up and left of the clock's middle, which puts the
        // highlight there. The clock fills the left side of the panel and leaves the right side
        // plain.
        using var face = Radial(new SKPoint(100, 120), 70, SKColors.White, Palette.C(0xE0D0FF));
        c.DrawCircle(110, 130, 66, face);
        using var o = Stroke(Palette.Purple, 8);
        c.DrawCircle(110, 130, 66, o);
        using var hand = Stroke(Palette.PurpleDeep, 7);
        c.DrawLine(110, 130, 110, 92, hand);
        c.DrawLine(110, 130, 138, 140, hand);
        using var bell = Fill(Palette.Purple);
        c.DrawCircle(62, 70, 16, bell); c.DrawCircle(158, 70, 16, bell);
    });

    private static ArtImage Ribbon(string text, SKColor top, SKColor bottom, SKColor deep) => Image(720, 300, c =>
    {
        using var tails = Fill(deep);
        foreach (var sd in new[] { -1, 1 })
        {
            using var p = new SKPath();
            // The tail tips lie at x = 20 and 700. The inner ends, at 110 and 610, are hidden by
            // the ribbon's body from 80 to 640, which has to be painted afterwards.
            float x = 360 + sd * 340;
            p.MoveTo(360 + sd * 250, 130); p.LineTo(x, 140); p.LineTo(x - sd * 40, 185); p.LineTo(x, 230); p.LineTo(360 + sd * 250, 220); p.Close();
            c.DrawPath(p, tails);
        }
        InterfaceArt.Candy(c, new SKRect(80, 90, 640, 230), 50, top, bottom, SKColors.White);
        Label(c, text, 360, 190, 84, SKColors.White, deep, 16);
        for (int i = 0; i < 5; i++)
        {
            // The five stars stand 80 apart around the middle, x = 360, and form a low arch: their
            // centres are at y = 56, 50, 40, 50 and 56. The middle star is also larger, with radii
            // of 40 and 18 instead of 28 and 13.
            using var star = SkiaKit.Star(200 + i * 80, 56 - (i == 2 ? 16 : i % 2 == 1 ? 6 : 0), i == 2 ? 40 : 28, i == 2 ? 18 : 13);
            using var sf = Vertical(Palette.C(0xFFF0A0), Palette.GoldDeep, 20, 90);
            c.DrawPath(star, sf);
            using var so = Stroke(Palette.C(0xB8640A), 4);
            c.DrawPath(star, so);
        }
    });

    private static ArtImage WinnerCrown() => Image(420, 280, c =>
    {
        Burst(c, 210, 120, 140, Palette.Gold);
        AccessoryCrown(c, 210, 100);
        // the ribbon no longer than its word: centred on a winner who stands left of the middle, it keeps
        // clear of the avatar beside her
        using var font = new SKFont(BoldFace, 46);
        // Half the measured word plus 24 pixels of margin on each side. The measuring font's size
        // has to match the 46 given to Label below, or the margin no longer fits the word.
        float half = font.MeasureText("WINNER") / 2 + 24;
        InterfaceArt.Candy(c, new SKRect(210 - half, 152, 210 + half, 244), 38, Palette.C(0xFF9ACD), Palette.PinkDeep, SKColors.White);
        Label(c, "WINNER", 210, 215, 46, SKColors.White, Palette.C(0xA0104F), 10);
    });

    /// <summary>
    /// Everything but the picture is shared by the cards. The callback runs last, so it lies over
    /// the burst, and it should draw around (130, 150), the burst's centre; the part of the plate
    /// below y = 250 stays free.
    /// </summary>
    private static ArtImage Card(Action<SKCanvas> picture, SKColor top, SKColor bottom) => Image(260, 340, c =>
    {
        InterfaceArt.Candy(c, new SKRect(10, 10, 250, 330), 36, top, bottom, SKColors.White);
        using var inner = Fill(Alpha(SKColors.White, 0.25f));
        c.DrawRoundRect(new SKRect(30, 40, 230, 250), 24, 24, inner);
        Burst(c, 130, 150, 100, SKColors.White);
        picture(c);
    });

    private static void OpenLock(SKCanvas c)
    {
        using var glow = Blur(new SKColor(255, 230, 120, 200), 18);
        c.DrawCircle(100, 130, 80, glow);
        // the shackle sprung up: its right leg still in the body, the left one free
        using var shackle = Stroke(Palette.C(0xB0B8C8), 18);
        using var shO = Stroke(Palette.C(0x5A6070), 25);
        using var sp = new SKPath();
        sp.MoveTo(70, 58);
        // The arc runs from the left side (70, 46) over the top to the right side (146, 46);
        // passing false joins it to the line already begun instead of starting a new one. The
        // right leg then goes down to y = 96, where the body, painted later from y = 80, covers
        // its end. The left leg stops at 58, clear of the body.
        sp.ArcTo(new SKRect(70, 8, 146, 84), 180, 180, false);
        sp.LineTo(146, 96);
        // The wider dark stroke goes first; the 18 pixel one on top leaves a rim of 3.5 pixels on
        // each side.
        c.DrawPath(sp, shO);
        c.DrawPath(sp, shackle);
        var body = new SKRect(37, 80, 163, 188);
        using var f = Vertical(Light(Palette.Gold, 0.35f), Dark(Palette.Gold, 0.2f), body.Top, body.Bottom);
        using var o = Stroke(Dark(Palette.Gold, 0.55f), 6);
        c.DrawRoundRect(body, 18, 18, f); c.DrawRoundRect(body, 18, 18, o);
        Sparkle(c, 60, 60, 14, SKColors.White);
        Sparkle(c, 160, 90, 10, SKColors.White);
    }

    public static void Burst(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var glow = Radial(new SKPoint(x, y), r, Alpha(Light(col, 0.5f), 0.8f), Alpha(col, 0));
        c.DrawCircle(x, y, r, glow);
        using var ray = Fill(Alpha(SKColors.White, 0.35f));
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays, 30 degrees apart and 12 degrees wide, stay within the glow's radius r.
            float a0 = i * MathF.Tau / 12, a1 = a0 + MathF.Tau / 30;
            using var p = new SKPath();
            p.MoveTo(x, y); p.LineTo(x + MathF.Cos(a0) * r, y + MathF.Sin(a0) * r); p.LineTo(x + MathF.Cos(a1) * r, y + MathF.Sin(a1) * r); p.Close();
            c.DrawPath(p, ray);
        }
    }

    /// <summary>
    /// Only a count of 3 or 8 has an arrangement of its own; any other number, such as 6, gives the
    /// five-gem pile.
    /// </summary>
    public static void GemPile(SKCanvas c, float x, float y, float r, int count = 5)
    {
        var cols = new[] { Palette.C(0x2EC5FF), Palette.C(0xFF4FA3), Palette.C(0x9B6BFF), Palette.C(0x2EC5FF), Palette.C(0x5CE1A0), Palette.C(0xFFD740), Palette.C(0xFF4FA3), Palette.C(0x2EC5FF) };
        // Each entry is x offset, y offset and size as fractions of r. The numbers in order index
        // both this table and cols, so a gem added to one needs its partner in the other.
        var pos = new[] { (-0.55f, 0.35f, 0.42f), (0.55f, 0.35f, 0.42f), (0f, 0.45f, 0.45f), (-0.25f, -0.05f, 0.5f), (0.3f, -0.1f, 0.45f), (-0.85f, 0.5f, 0.32f), (0.85f, 0.5f, 0.32f), (0.02f, -0.5f, 0.46f) };
        // back rows first so the front gems overlap them
        var order = count switch { 3 => new[] { 3, 4, 2 }, 8 => new[] { 7, 3, 4, 5, 6, 0, 1, 2 }, _ => new[] { 3, 4, 0, 1, 2 } };
        // With the pile at (100, 92) and r = 84, gem 2 lands at (100, 129.8) with size 37.8. It
        // comes last in every arrangement, so it lies in front.
        foreach (int i in order) Gem(c, x + pos[i].Item1 * r, y + pos[i].Item2 * r, pos[i].Item3 * r, cols[i]);
        Sparkle(c, x + r * 0.6f, y - r * 0.5f, r * 0.2f, SKColors.White);
    }

    private static ArtImage Bullet(SKColor col) => Image(64, 64, c =>
    {
        using var f = Radial(new SKPoint(32, 32), 32, SKColors.White, Alpha(col, 0));
        c.DrawCircle(32, 32, 32, f);
        // The core's gradient reaches to 14 while the circle stops at 12, so its edge is not quite
        // the full colour.
        using var core = Radial(new SKPoint(32, 32), 14, SKColors.White, col);
        c.DrawCircle(32, 32, 12, core);
    });

    /// <summary>Sector i (0..7) is centred i·45° counter-clockwise from the top: 50, 45, 100, 20, 25, 35, 30 gems, 1 ticket.</summary>
    public static readonly (int amount, bool ticket)[] WheelSectors = { (50, false), (45, false), (100, false), (20, false), (25, false), (35, false), (30, false), (1, true) };

    /// <summary>
    /// Paints the eight sectors of WheelSectors, whose order fixes where each prize stands. Turning
    /// the picture clockwise by i·45° brings sector i to the top, so reordering the array moves the
    /// prizes for any code that works by index.
    /// </summary>
    private static ArtImage WheelFace() => Image(800, 800, c =>
    {
        float cx = 400, cy = 400, r = 390;
        var cols = new[] { (Palette.C(0xFF9ACD), Palette.C(0xF0408F)), (Palette.C(0xFFF0A0), Palette.C(0xF5A623)), (Palette.C(0xC79BFF), Palette.C(0x7A3FE0)), (Palette.C(0xA0F0D0), Palette.C(0x2EBF8F)) };
        for (int i = 0; i < 8; i++)
        {
            // screen angle of the sector centre: counter-clockwise from the top
            float centreDeg = -90 - i * 45;
            // Four colour pairs go round twice, so opposite sectors match and neighbours differ.
            var (a, b) = cols[i % 4];
            using var f = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, new[] { Light(a, 0.3f), a, b }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp) };
            // The arc starts half a sector before the centre angle and sweeps 45 degrees; passing
            // true joins it to the wheel's middle as a slice.
            c.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), centreDeg - 22.5f, 45, true, f);
            using var sep = Stroke(SKColors.White, 6);
            float ea = (centreDeg - 22.5f) * MathF.PI / 180;
            c.DrawLine(cx, cy, cx + MathF.Cos(ea) * r, cy + MathF.Sin(ea) * r, sep);
            var (amount, ticket) = WheelSectors[i];
            float ca = centreDeg * MathF.PI / 180;
            c.Save();
            // The prize sits at 62% of the radius and is turned by centreDeg + 90, so its top
            // faces the rim: sector 0 stays upright, and sector 2, centred at -180 on the left, is
            // turned by -90.
            c.Translate(cx + MathF.Cos(ca) * r * 0.62f, cy + MathF.Sin(ca) * r * 0.62f);
            c.RotateDegrees(centreDeg + 90);
            // The ticket is tested first, because its amount of 1 would otherwise be drawn as a
            // gem. From 100 up a pile is shown; below that a single gem grows with the amount,
            // from 38 for 20 to 50 for 50.
            if (ticket) IconArt.Ticket(c, 0, -18, 52);
            else if (amount >= 100) GemPile(c, 0, -24, 60);
            else IconArt.GemIcon(c, 0, -24, 30 + amount * 0.4f);
            Label(c, "×" + amount, 0, 70, 54, SKColors.White, Palette.Ink, 10);
            c.Restore();
        }
        using var rim = Stroke(SKColors.White, 10);
        c.DrawCircle(cx, cy, r - 5, rim);
    });

    private static ArtImage WheelRim() => Image(880, 880, c =>
    {
        float cx = 440, cy = 440;
        using var sh = Blur(new SKColor(60, 20, 80, 120), 10);
        c.DrawCircle(cx, cy + 10, 430, sh);
        // A stroke of 44 on radius 414 covers 392 to 436, exactly where the two outlines go. The
        // inner edge just clears the wheel face's radius of 390. The sweep starts and ends on the
        // same colour, so no seam shows where it closes.
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 44,
            Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy), new[] { Palette.C(0xFFF0A0), Palette.GoldDeep, Palette.C(0xFFF0A0), Palette.GoldDeep, Palette.C(0xFFF0A0) }) };
        c.DrawCircle(cx, cy, 414, ring);
        using var o = Stroke(Palette.C(0xB8640A), 5);
        c.DrawCircle(cx, cy, 436, o); c.DrawCircle(cx, cy, 392, o);
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24;
            float x = cx + MathF.Cos(a) * 414, y = cy + MathF.Sin(a) * 414;
            // The light's centre is moved 3 pixels up and left of the bulb to look like a
            // reflection; the two colours alternate round the ring.
            using var bulb = Radial(new SKPoint(x - 3, y - 3), 14, SKColors.White, i % 2 == 0 ? Palette.C(0xFFF59D) : Palette.PinkLight);
            c.DrawCircle(x, y, 11, bulb);
        }
    });

    private static ArtImage Pointer() => Image(130, 170, c =>
    {
        using var p = new SKPath();
        // The point is at the bottom, (65, 160), so the pointer is drawn to aim downwards.
        p.MoveTo(20, 40); p.QuadTo(65, -10, 110, 40); p.LineTo(65, 160); p.Close();
        using var sh = Blur(new SKColor(60, 20, 80, 100), 5);
        // The shadow reuses the same path moved 6 pixels down; Restore takes the shift back before
        // the pointer itself is painted.
        c.Save(); c.Translate(0, 6); c.DrawPath(p, sh); c.Restore();
        using var f = Vertical(Palette.C(0xFF8A8A), Palette.C(0xD81B3C), 0, 160);
        c.DrawPath(p, f);
        using var o = Stroke(SKColors.White, 7);
        c.DrawPath(p, o);
        using var dot = Fill(SKColors.White);
        c.DrawCircle(65, 44, 12, dot);
    });

    private static ArtImage SpinButton() => Image(230, 230, c =>
    {
        using var sh = Blur(new SKColor(60, 20, 80, 110), 6);
        c.DrawCircle(115, 122, 100, sh);
        using var rim = Vertical(Palette.C(0xFFF0A0), Palette.GoldDeep, 15, 215);
        c.DrawCircle(115, 115, 100, rim);
        using var f = Vertical(Palette.C(0xFF9ACD), Palette.PinkDeep, 30, 200);
        c.DrawCircle(115, 115, 84, f);
        // A glossy patch on the upper half of the button, fading out downwards and painted before
        // the label so that it does not veil the letters.
        using var g = Vertical(Alpha(SKColors.White, 0.6f), Alpha(SKColors.White, 0), 34, 110);
        c.DrawOval(115, 72, 60, 32, g);
        Label(c, "SPIN", 115, 134, 54, SKColors.White, Palette.C(0xA0104F), 10);
    });

    private static void MapBack(SKCanvas c)
    {
        using var bg = Vertical(Palette.C(0xBDF2C8), Palette.C(0xE8FBD8), 0, 1800);
        c.DrawRect(0, 0, 540, 1800, bg);
        var rng = new Random(9);
        using var river = Stroke(Palette.C(0x8FD8FF), 60);
        // The wider, lighter stroke is painted first for each river and leaves a bank of 8 pixels
        // on both sides of the water. The paths start at x = -40 and end at 600, so their ends
        // stay off the canvas.
        using var riverEdge = Stroke(Palette.C(0xD9F4FF), 76);
        using var rp = new SKPath();
        rp.MoveTo(-40, 300); rp.CubicTo(200, 380, 360, 200, 600, 320);
        c.DrawPath(rp, riverEdge); c.DrawPath(rp, river);
        using var rp2 = new SKPath();
        rp2.MoveTo(-40, 1300); rp2.CubicTo(220, 1200, 300, 1420, 600, 1350);
        c.DrawPath(rp2, riverEdge); c.DrawPath(rp2, river);
        for (int i = 0; i < 60; i++)
        {
            float x = (float)rng.NextDouble() * 540, y = (float)rng.NextDouble() * 1800;
            // No tree is centred within 90 pixels of the middle, which keeps the strip from x =
            // 180 to 360 open apart from overhanging edges. A skipped tree uses two random numbers
            // and a painted one three, so changing this limit also moves the later trees and the
            // flowers. Flowers are not held back from the strip.
            if (Math.Abs(x - 270) < 90) continue;
            using var tree = Radial(new SKPoint(x - 4, y - 4), 20, Palette.C(0x8EE08A), Palette.C(0x3FA65A));
            c.DrawCircle(x, y, 14 + (float)rng.NextDouble() * 8, tree);
        }
        for (int i = 0; i < 30; i++)
        {
            float x = (float)rng.NextDouble() * 540, y = (float)rng.NextDouble() * 1800;
            MotifArt.Draw(c, Motif.Flower, x, y, 5, i % 2 == 0 ? Palette.PinkLight : Palette.C(0xFFF59D));
        }
    }

    private static ArtImage Road() => Image(100, 100, c =>
    {
        using var f = Fill(Palette.C(0xF6D9A8));
        c.DrawRect(10, 0, 80, 100, f);
        using var edge = Stroke(Palette.C(0xD9A860), 6);
        c.DrawLine(10, 0, 10, 100, edge); c.DrawLine(90, 0, 90, 100, edge);
        using var dash = Fill(SKColors.White);
        // The dash lies at y = 30 to 70, inside the 20 pixel border on all sides, and the edge
        // lines lie within the side borders. Those lines run the full height, so pieces set end to
        // end join up.
        c.DrawRoundRect(45, 30, 10, 40, 5, 5, dash);
    }, border: new System.Numerics.Vector4(20, 20, 20, 20));

    private static ArtImage Pin() => Image(130, 170, c =>
    {
        using var sh = Blur(new SKColor(60, 20, 80, 90), 4);
        c.DrawOval(65, 160, 24, 7, sh);
        using var p = new SKPath();
        // The outline rises from the tip at (65, 160) along the left side, goes over the top on a
        // half circle and comes back down the right. The two side curves mirror each other around
        // x = 65, so a change to one needs the same change in the other.
        p.MoveTo(65, 160); p.CubicTo(20, 100, 8, 70, 8, 58); p.ArcTo(new SKRect(8, 2, 122, 116), 180, 180, false); p.CubicTo(122, 70, 110, 100, 65, 160); p.Close();
        using var f = Vertical(Palette.C(0xFF9ACD), Palette.PinkDeep, 0, 160);
        c.DrawPath(p, f);
        using var o = Stroke(SKColors.White, 6);
        c.DrawPath(p, o);
        using var hole = Fill(SKColors.White);
        c.DrawCircle(65, 58, 30, hole);
        MotifArt.Draw(c, Motif.Star, 65, 58, 20, Palette.Gold);
    });

    /// <summary>
    /// Both states share the canvas, shadow and white rim, so switching between them changes only
    /// the inner disc and the star.
    /// </summary>
    private static ArtImage Checkpoint(bool reached) => Image(84, 84, c =>
    {
        using var sh = Blur(new SKColor(60, 20, 80, 80), 3);
        c.DrawCircle(42, 45, 36, sh);
        using var rim = Fill(SKColors.White);
        c.DrawCircle(42, 42, 36, rim);
        using var f = reached ? Vertical(Palette.C(0xFFF0A0), Palette.GoldDeep, 10, 74) : Vertical(Palette.C(0xE6DCF2), Palette.C(0xB8A8D0), 10, 74);
        c.DrawCircle(42, 42, 30, f);
        if (reached)
        {
            using var star = SkiaKit.Star(42, 44, 20, 9);
            using var sf = Fill(SKColors.White);
            c.DrawPath(star, sf);
        }
    });

    private static ArtImage EventBanner(string theme) => Image(900, 500, c =>
    {
        // theme goes to BackgroundArt.Scene as it is, while here only the exact text "Halloween"
        // is recognised; any other theme gets the CHRISTMAS label and the red outline. A third
        // event needs its own case.
        bool h = theme == "Halloween";
        var r = new SKRect(10, 10, 890, 490);
        // The clip rounds the scene's corners. It is lifted before the white border is drawn, as
        // it would otherwise cut away the outer half of that stroke.
        c.Save(); c.ClipRoundRect(new SKRoundRect(r, 50, 50), antialias: true);
        BackgroundArt.Scene(c, theme, 1, 900, 500);
        c.Restore();
        using var o = Stroke(SKColors.White, 10);
        c.DrawRoundRect(r, 50, 50, o);
        Label(c, h ? "HALLOWEEN" : "CHRISTMAS", 450, 140, 96, SKColors.White, h ? Palette.C(0x4A148C) : Palette.C(0xB71C1C), 18);
        Label(c, "EVENT", 450, 230, 64, Palette.Gold, h ? Palette.C(0x4A148C) : Palette.C(0xB71C1C), 14);
    });
}
