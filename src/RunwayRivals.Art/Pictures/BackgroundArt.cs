/*
 * Paints the backdrops of seven themes, as full battle pictures and as framed theme cards. Both go
 * through Scene, which seeds one random generator from theme and variant, lets the theme's painter
 * fill the canvas from back to front, and lays the runway over the result. The painters pick
 * colours and props by the variant number, which starts at 1. Positions are mostly fractions of
 * width and height, mixed with fixed pixel sizes. Since one generator serves the whole scene,
 * adding or removing a random call moves everything random that follows it.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Battle backgrounds ("Background/theme/n", 540 x 960 at 50 pixels per unit = 10.8 x 19.2 units) and theme cards.</summary>
internal static class BackgroundArt
{
    public static ArtImage Battle(string theme, int n) => Image(540, 960, c => Scene(c, theme, n, 540, 960), ScreenArt.BackgroundPpu);

    /// <summary>Theme card for the theme slider (the sprite's name is the theme).</summary>
    public static ArtImage ThemeCard(string theme) => Image(360, 480, c =>
    {
        var r = new SKRect(10, 10, 350, 470);
        using var sh = Blur(new SKColor(60, 20, 80, 100), 8);
        c.DrawRoundRect(new SKRect(12, 18, 348, 476), 40, 40, sh);
        c.Save();
        c.ClipRoundRect(new SKRoundRect(r, 40, 40), antialias: true);
        // The scene is painted larger than the card and shifted, and the rounded clip keeps its
        // middle: card x from 10 to 350 shows scene x from 100 to 440, and card y from 10 to 470
        // shows scene y from 130 to 590. At a scene height of 720 the runway starts at 561.6, so
        // just its far end is in view. The inner Restore undoes the shift but leaves the clip on
        // for the band.
        c.Save(); c.Translate(-90, -120); Scene(c, theme, 1, 540, 720); c.Restore();
        using var band = Vertical(Alpha(Palette.PurpleDeep, 0), Alpha(Palette.PurpleDeep, 0.85f), 330, 470);
        c.DrawRect(r.Left, 330, r.Width, 140, band);
        c.Restore();
        using var o = Stroke(SKColors.White, 10);
        c.DrawRoundRect(r, 40, 40, o);
        // Names longer than seven letters are set smaller to fit the card: Halloween and Christmas
        // get 46, while Wedding, with exactly seven, keeps 54.
        Label(c, theme.ToUpperInvariant(), 180, 440, theme.Length > 7 ? 46 : 54, SKColors.White, Palette.PurpleDeep, 10);
    });

    /// <summary>Draws a theme's scene into w x h (n picks the variant).</summary>
    public static void Scene(SKCanvas c, string theme, int n, float w, float h)
    {
        // The seed depends on the length of the theme's name and the variant alone, so a scene
        // comes out the same each time it is drawn at one size. Beach 1 gets 501. Names of equal
        // length share seeds, such as Casual and Modern with 601, but their painters spend the
        // numbers differently.
        var rng = new Random(theme.Length * 100 + n);
        switch (theme)
        {
            case "Beach": Beach(c, n, w, h, rng); break;
            case "Casual": Casual(c, n, w, h, rng); break;
            case "Evening": Evening(c, n, w, h, rng); break;
            case "Modern": Modern(c, n, w, h, rng); break;
            case "Wedding": Wedding(c, n, w, h, rng); break;
            case "Halloween": Halloween(c, n, w, h, rng); break;
            // An unlisted name gets the Christmas scene here, but the pink default floor in
            // Runway, which Casual uses too. A new theme therefore needs a case in this switch and
            // usually one in the other.
            default: Christmas(c, n, w, h, rng); break;
        }
        // The runway goes on last and hides whatever a painter put in the lower middle; props must
        // stand above 78 percent of the height, or to the side, to be seen.
        Runway(c, theme, w, h);
    }

    /// <summary>
    /// Fills the whole canvas, so it has to come before anything that should stay visible. Casual
    /// calls it a second time to replace its sky with a room wall.
    /// </summary>
    private static void Sky(SKCanvas c, float w, float h, SKColor top, SKColor bottom)
    {
        using var f = Vertical(top, bottom, 0, h);
        c.DrawRect(0, 0, w, h, f);
    }

    /// <summary>Catwalk floor at the bottom where the model stands.</summary>
    private static void Runway(SKCanvas c, string theme, float w, float h)
    {
        var (top, bottom, edge) = theme switch
        {
            "Beach" => (Palette.C(0xFFF3D6), Palette.C(0xF5D9A0), Palette.C(0xFFFFFF)),
            "Halloween" => (Palette.C(0x5B2C83), Palette.C(0x2A0F45), Palette.C(0xFF9800)),
            "Christmas" => (Palette.C(0xFFFFFF), Palette.C(0xDCEBFF), Palette.C(0xD32F2F)),
            "Evening" => (Palette.C(0xB0123E), Palette.C(0x5C0A22), Palette.Gold),
            "Modern" => (Palette.C(0xF5F5F5), Palette.C(0xBDBDBD), Palette.C(0x212121)),
            "Wedding" => (Palette.C(0xFFFFFF), Palette.C(0xF8E1EA), Palette.Gold),
            _ => (Palette.C(0xFFE0EE), Palette.C(0xF7B7D2), SKColors.White),
        };
        float y0 = h * 0.78f;
        using var p = new SKPath();
        // The trapezoid gives the perspective: 40 percent of the width at the far end and 110 at
        // the bottom, so at 540 wide the edges run from 162 and 378 out to -27 and 567. The
        // overshoot lets the edge lines leave through the sides instead of ending in the corners.
        p.MoveTo(w * 0.3f, y0); p.LineTo(w * 0.7f, y0); p.LineTo(w * 1.05f, h); p.LineTo(-w * 0.05f, h); p.Close();
        using var f = Vertical(top, bottom, y0, h);
        c.DrawPath(p, f);
        using var e = Stroke(edge, 4);
        c.DrawLine(w * 0.3f, y0, -w * 0.05f, h, e);
        c.DrawLine(w * 0.7f, y0, w * 1.05f, h, e);
        using var shine = Vertical(Alpha(SKColors.White, 0.35f), Alpha(SKColors.White, 0), y0, h);
        using var mid = new SKPath();
        mid.MoveTo(w * 0.46f, y0); mid.LineTo(w * 0.54f, y0); mid.LineTo(w * 0.62f, h); mid.LineTo(w * 0.38f, h); mid.Close();
        c.DrawPath(mid, shine);
    }

    /// <summary>
    /// Works from far to near: sky, sun, clouds, sea, sand, palms, small props. Later layers cover
    /// the lower edges of earlier ones, so the order matters. The clouds are the only random part.
    /// </summary>
    private static void Beach(SKCanvas c, int n, float w, float h, Random rng)
    {
        var skies = new[] { (Palette.C(0x6EC6FF), Palette.C(0xE1F5FE)), (Palette.C(0xFF8A65), Palette.C(0xFFE0B2)), (Palette.C(0x4FC3F7), Palette.C(0xB2EBF2)), (Palette.C(0x7E57C2), Palette.C(0xFFAB91)) };
        var (st, sb) = skies[(n - 1) % skies.Length];
        Sky(c, w, h, st, sb);
        // Variants 2 and 4 set the sun low. At 540 x 960 its core reaches from y 360 to 446.4,
        // while the sea starts at 432 and is drawn later, so the water cuts off the lower rim as
        // at sunset.
        var sunY = n == 2 || n == 4 ? h * 0.42f : h * 0.16f;
        using var sun = Radial(new SKPoint(w * 0.72f, sunY), w * 0.16f, new SKColor(255, 250, 200), new SKColor(255, 200, 80, 0));
        c.DrawCircle(w * 0.72f, sunY, w * 0.16f, sun);
        using var sunCore = Fill(new SKColor(255, 240, 170));
        c.DrawCircle(w * 0.72f, sunY, w * 0.08f, sunCore);
        Clouds(c, w, h, rng, 4);
        using var sea = Vertical(Palette.C(0x26C6DA), Palette.C(0x00838F), h * 0.45f, h * 0.62f);
        c.DrawRect(0, h * 0.45f, w, h * 0.2f, sea);
        using var wave = Stroke(Alpha(SKColors.White, 0.7f), 3);
        for (int i = 0; i < 6; i++) c.DrawArc(new SKRect(i * w / 5 - 20, h * 0.5f + (i % 2) * 20, i * w / 5 + 40, h * 0.53f + (i % 2) * 20), 200, 140, false, wave);
        using var sand = Vertical(Palette.C(0xFFE9B8), Palette.C(0xF2C987), h * 0.6f, h);
        using var sp = new SKPath();
        // The sea is filled down to 65 percent of the height, below this curved shoreline at about
        // 60 to 63, so no sky shows between water and sand.
        sp.MoveTo(0, h * 0.62f); sp.QuadTo(w * 0.5f, h * 0.58f, w, h * 0.63f); sp.LineTo(w, h); sp.LineTo(0, h); sp.Close();
        c.DrawPath(sp, sand);
        Palm(c, n % 2 == 0 ? w * 0.12f : w * 0.88f, h * 0.72f, h * 0.42f, n % 2 == 0 ? 1 : -1);
        if (n >= 3) Palm(c, n % 2 == 0 ? w * 0.9f : w * 0.1f, h * 0.74f, h * 0.3f, n % 2 == 0 ? -1 : 1);
        MotifArt.Draw(c, Motif.Shell, w * 0.2f, h * 0.9f, 12, Palette.PinkLight);
        MotifArt.Draw(c, Motif.Star, w * 0.84f, h * 0.92f, 12, Palette.Coral);
        if (n == 3)
        {
            using var umb = Fill(Palette.Red);
            // Half an oval with its flat side down: the rectangle spans 60 to 70 percent of the
            // height, so the cut lies at 65, exactly where the pole begins.
            c.DrawArc(new SKRect(w * 0.62f, h * 0.6f, w * 0.92f, h * 0.7f), 180, 180, true, umb);
            using var pole = Stroke(SKColors.White, 4);
            c.DrawLine(w * 0.77f, h * 0.65f, w * 0.77f, h * 0.78f, pole);
        }
    }

    /// <summary>
    /// x and y are the foot of the trunk, and lean is 1 or -1 for a bend to the right or left. The
    /// trunk ends at x + 10 * lean, height above y, and the leaves fan out from that point.
    /// </summary>
    private static void Palm(SKCanvas c, float x, float y, float height, int lean)
    {
        using var trunk = Stroke(Palette.C(0x8D6E63), 14);
        using var tp = new SKPath();
        tp.MoveTo(x, y); tp.QuadTo(x + lean * 30, y - height * 0.5f, x + lean * 10, y - height);
        c.DrawPath(tp, trunk);
        for (int i = 0; i < 6; i++)
        {
            // The six leaves point from -160 to -20 degrees in steps of 28, which is upwards
            // because y grows downwards. The 20 added to the tip makes them droop: the first ends
            // 94 to the left but only about 7 above the crown.
            float a = (-160 + i * 28) * MathF.PI / 180;
            using var leaf = new SKPath();
            float tx = x + lean * 10, ty = y - height;
            leaf.MoveTo(tx, ty);
            leaf.QuadTo(tx + MathF.Cos(a) * 60, ty + MathF.Sin(a) * 60 - 30, tx + MathF.Cos(a) * 100, ty + MathF.Sin(a) * 80 + 20);
            leaf.QuadTo(tx + MathF.Cos(a) * 50, ty + MathF.Sin(a) * 40, tx, ty);
            using var f = Fill(i % 2 == 0 ? Palette.C(0x43A047) : Palette.C(0x66BB6A));
            c.DrawPath(leaf, f);
        }
    }

    /// <summary>
    /// Takes three random numbers for each cloud: place, height and size. The centre lies between 5
    /// and 30 percent of the height and the main radius between 20 and 40. A different count also
    /// shifts the random draws that follow in the same scene.
    /// </summary>
    private static void Clouds(SKCanvas c, float w, float h, Random rng, int count)
    {
        using var f = Fill(Alpha(SKColors.White, 0.85f));
        for (int i = 0; i < count; i++)
        {
            float x = (float)rng.NextDouble() * w, y = h * 0.05f + (float)rng.NextDouble() * h * 0.25f, s = 20 + (float)rng.NextDouble() * 20;
            c.DrawCircle(x, y, s, f); c.DrawCircle(x + s, y + 4, s * 0.8f, f); c.DrawCircle(x - s, y + 6, s * 0.7f, f);
        }
    }

    /// <summary>
    /// Odd variants are a street, 6 and 8 are rooms, and the other even ones are a green with
    /// trees. The eight sky colours repeat from variant 9 on.
    /// </summary>
    private static void Casual(SKCanvas c, int n, float w, float h, Random rng)
    {
        var skies = new[] { Palette.C(0x90CAF9), Palette.C(0xFFCCBC), Palette.C(0xB39DDB), Palette.C(0xA5D6A7), Palette.C(0xFFE082), Palette.C(0x80DEEA), Palette.C(0xF8BBD0), Palette.C(0xCFD8DC) };
        var sky = skies[(n - 1) % skies.Length];
        Sky(c, w, h, sky, Light(sky, 0.6f));
        if (n % 2 == 1)
        {
            // street with shop fronts
            Clouds(c, w, h, rng, 3);
            var shops = new[] { Palette.C(0xF48FB1), Palette.C(0xFFCC80), Palette.C(0x80CBC4), Palette.C(0xCE93D8), Palette.C(0x90CAF9) };
            // The row starts left of the picture so that the edge cuts the first front, and i
            // starts at n, so the streets open with different shops.
            float x = -20;
            int i = n;
            while (x < w)
            {
                // Sizes come from i by remainders, not from the generator, so shop 1 is the same
                // wherever it appears: 110 + 37 = 147 wide and 38 + 13 = 51 percent high. A width
                // of at least 110 guarantees that the loop ends.
                float bw = 110 + (i * 37 % 50), bh = h * (0.38f + (i * 13 % 20) / 100f);
                var col = shops[i % shops.Length];
                using var f = Vertical(Light(col, 0.2f), col, h * 0.75f - bh, h * 0.75f);
                c.DrawRect(x, h * 0.75f - bh, bw, bh, f);
                using var win = Fill(Alpha(SKColors.White, 0.75f));
                // The rows stop above the awning at 66 percent. The 30 kept free on the right
                // holds a 22-wide pane and a margin of at least 8, so a front 147 wide gets three
                // columns, at 16, 52 and 88.
                for (float wy = h * 0.75f - bh + 24; wy < h * 0.62f; wy += 60)
                    for (float wx = x + 16; wx < x + bw - 30; wx += 36) c.DrawRoundRect(wx, wy, 22, 34, 4, 4, win);
                using var awn = Fill(i % 2 == 0 ? Palette.Red : Palette.PinkDeep);
                c.DrawRect(x + 6, h * 0.66f, bw - 12, 18, awn);
                using var stripe = Fill(SKColors.White);
                for (float sx = x + 6; sx < x + bw - 12; sx += 24) c.DrawRect(sx, h * 0.66f, 12, 18, stripe);
                x += bw + 4; i++;
            }
        }
        else if (n == 6 || n == 8)
        {
            // café (6) or boutique (8) inside
            var wall = n == 6 ? Palette.C(0xFFE0B2) : Palette.C(0xF8BBD0);
            Sky(c, w, h, Light(wall, 0.3f), wall);
            using var stripe = Fill(Alpha(SKColors.White, 0.3f));
            for (float x = 0; x < w; x += 48) c.DrawRect(x, 0, 20, h, stripe);
            using var floor = Vertical(Palette.C(0xD7A77A), Palette.C(0xA1724A), h * 0.72f, h);
            c.DrawRect(0, h * 0.72f, w, h * 0.28f, floor);
            for (int i = 0; i < 4; i++)
            {
                float x = (i + 0.5f) * w / 4;
                using var cord = Stroke(Palette.Ink, 2);
                // The odd lamps hang 20 lower. The cord ends 2 percent of the height above the
                // bulb's centre, about 19 at 960 high and so inside the glow's radius of 34, which
                // makes the two look joined.
                c.DrawLine(x, 0, x, h * 0.1f + (i % 2) * 20, cord);
                using var bulb = Radial(new SKPoint(x, h * 0.12f + (i % 2) * 20), 34, new SKColor(255, 250, 210), new SKColor(255, 220, 120, 0));
                c.DrawCircle(x, h * 0.12f + (i % 2) * 20, 34, bulb);
            }
            if (n == 6)
            {
                using var shelf = Fill(Palette.C(0x8D5A2B));
                foreach (var y in new[] { h * 0.3f, h * 0.45f })
                {
                    c.DrawRect(w * 0.06f, y, w * 0.34f, 8, shelf);
                    for (int k = 0; k < 4; k++)
                    {
                        using var cup = Fill(new[] { Palette.Pink, Palette.Mint, Palette.Gold, Palette.Sky }[k]);
                        c.DrawRoundRect(w * 0.08f + k * w * 0.08f, y - 26, 26, 26, 6, 6, cup);
                    }
                }
                var board = new SKRect(w * 0.6f, h * 0.24f, w * 0.94f, h * 0.46f);
                using var bf = Fill(Palette.C(0x37474F));
                c.DrawRoundRect(board, 10, 10, bf);
                using var chalk = Stroke(Alpha(SKColors.White, 0.8f), 3);
                for (int k = 0; k < 4; k++) c.DrawLine(board.Left + 16, board.Top + 30 + k * 34, board.Right - 20 - (k % 2) * 30, board.Top + 30 + k * 34, chalk);
                MotifArt.Draw(c, Motif.Heart, board.MidX, board.Top + 16, 10, Palette.Pink);
            }
            else
            {
                using var rail = Stroke(Palette.Gold, 6);
                foreach (var x0 in new[] { w * 0.04f, w * 0.62f })
                {
                    c.DrawLine(x0, h * 0.3f, x0 + w * 0.34f, h * 0.3f, rail);
                    for (int k = 0; k < 5; k++)
                    {
                        float x = x0 + 16 + k * w * 0.065f;
                        // The right rail starts two colours further on: its first dress is mint
                        // where the left one's is pink, so the racks do not repeat each other.
                        var col = new[] { Palette.Pink, Palette.Purple, Palette.Mint, Palette.Gold, Palette.Sky }[(k + (x0 > w / 2 ? 2 : 0)) % 5];
                        using var dress = new SKPath();
                        dress.MoveTo(x - 8, h * 0.31f); dress.LineTo(x + 8, h * 0.31f); dress.LineTo(x + 18, h * 0.5f); dress.LineTo(x - 18, h * 0.5f); dress.Close();
                        using var df = Vertical(Light(col, 0.2f), col, h * 0.31f, h * 0.5f);
                        c.DrawPath(dress, df);
                    }
                }
                // The mirror is painted after the racks because it overlaps them: it spans 36 to
                // 64 percent of the width, while the left rail runs to 38 and the right one begins
                // at 62.
                using var mirror = Vertical(Palette.C(0xE3F2FD), Palette.C(0xB3E5FC), h * 0.1f, h * 0.6f);
                c.DrawRoundRect(new SKRect(w * 0.36f, h * 0.08f, w * 0.64f, h * 0.62f), 60, 60, mirror);
                using var frame = Stroke(Palette.Gold, 8);
                c.DrawRoundRect(new SKRect(w * 0.36f, h * 0.08f, w * 0.64f, h * 0.62f), 60, 60, frame);
            }
        }
        else
        {
            // park (2) or flower garden (4)
            using var grass = Vertical(Palette.C(0x9CCC65), Palette.C(0x689F38), h * 0.55f, h);
            c.DrawRect(0, h * 0.55f, w, h * 0.45f, grass);
            for (int i = 0; i < 5; i++)
            {
                // The trees are evenly spaced, then pushed right by up to 20. Each trunk reaches
                // past the grass line at 55 percent, and the crown, drawn later, covers its top.
                float x = (i + 0.5f) * w / 5 + (float)rng.NextDouble() * 20;
                using var trunk = Fill(Palette.C(0x8D6E63));
                c.DrawRect(x - 8, h * 0.45f, 16, h * 0.14f, trunk);
                using var crown = Radial(new SKPoint(x - 10, h * 0.38f), 70, Palette.C(0xAED581), Palette.C(0x558B2F));
                c.DrawCircle(x, h * 0.4f, 50 + (i * 7 % 20), crown);
                if (n == 4) MotifArt.Draw(c, Motif.Flower, x + 20, h * 0.37f, 9, Palette.PinkLight);
            }
            if (n == 4)
            {
                using var fence = Stroke(SKColors.White, 8);
                for (float x = 10; x < w; x += 30) c.DrawLine(x, h * 0.56f, x, h * 0.64f, fence);
                c.DrawLine(0, h * 0.58f, w, h * 0.58f, fence);
                // The flowers are scattered between 64 and 76 percent of the height, from the foot
                // of the fence to just short of the runway. Each uses two random numbers, x before
                // y, while the colours take turns.
                for (int i = 0; i < 22; i++)
                    MotifArt.Draw(c, Motif.Flower, (float)rng.NextDouble() * w, h * 0.64f + (float)rng.NextDouble() * h * 0.12f, 10,
                        new[] { Palette.Pink, Palette.C(0xFFF176), Palette.PurpleLight, Palette.Coral }[i % 4]);
            }
            else
            {
                using var bench = Fill(Palette.C(0xA1887F));
                c.DrawRoundRect(w * 0.08f, h * 0.66f, w * 0.3f, 16, 6, 6, bench);
                c.DrawRoundRect(w * 0.08f, h * 0.62f, w * 0.3f, 12, 6, 6, bench);
            }
            using var lamp = Stroke(Palette.C(0x37474F), 6);
            c.DrawLine(w * 0.85f, h * 0.45f, w * 0.85f, h * 0.75f, lamp);
            using var light = Radial(new SKPoint(w * 0.85f, h * 0.44f), 30, new SKColor(255, 250, 200), new SKColor(255, 230, 130, 0));
            c.DrawCircle(w * 0.85f, h * 0.44f, 30, light);
            MotifArt.Draw(c, Motif.Butterfly, w * 0.3f, h * 0.3f, 14, Palette.Pink);
        }
    }

    /// <summary>
    /// Odd variants put a skyline in front of the stars and even ones a ballroom; the light beam
    /// and the sparkles then lie over either.
    /// </summary>
    private static void Evening(SKCanvas c, int n, float w, float h, Random rng)
    {
        var skies = new[] { (Palette.C(0x1A0B3D), Palette.C(0x6A1B9A)), (Palette.C(0x0D1B4A), Palette.C(0x3949AB)), (Palette.C(0x3E0A2A), Palette.C(0xAD1457)), (Palette.C(0x101030), Palette.C(0x4A148C)), (Palette.C(0x1B0A1F), Palette.C(0x880E4F)) };
        var (t, b) = skies[(n - 1) % skies.Length];
        Sky(c, w, h, t, b);
        using var star = Fill(Alpha(SKColors.White, 0.8f));
        for (int i = 0; i < 60; i++) c.DrawCircle((float)rng.NextDouble() * w, (float)rng.NextDouble() * h * 0.5f, 0.8f + (float)rng.NextDouble() * 1.6f, star);
        if (n % 2 == 1)
        {
            // skyline with lit windows
            float x = -10;
            int i = 0;
            while (x < w)
            {
                // Size follows from i: the first building is 50 wide and 25 percent high, the
                // second 50 + 29 = 79 wide and 25 + 17 = 42 percent high. Each round moves x by
                // more than 50, so the loop ends.
                float bw = 50 + (i * 29 % 40), bh = h * (0.25f + (i * 17 % 30) / 100f);
                using var f = Fill(Palette.C(0x1A1035));
                c.DrawRect(x, h * 0.72f - bh, bw, bh, f);
                using var win = Fill(new SKColor(255, 220, 120, 200));
                // About two windows in three are lit. A number is drawn for the dark ones too, and
                // a taller picture has more windows, so the sparkles after this loop land
                // elsewhere at 720 high than at 960.
                for (float wy = h * 0.72f - bh + 10; wy < h * 0.7f; wy += 18)
                    for (float wx = x + 6; wx < x + bw - 8; wx += 12)
                        if (rng.Next(3) > 0) c.DrawRect(wx, wy, 6, 9, win);
                x += bw + 2; i++;
            }
        }
        else
        {
            // ballroom curtains and chandelier
            var curtain = n == 2 ? Palette.C(0xB71C1C) : Palette.C(0x6A1B9A);
            foreach (var sd in new[] { 0f, 1f })
            {
                using var p = new SKPath();
                float x0 = sd * w;
                // One outline serves both sides: at sd 0 the offsets go right from the left edge,
                // at sd 1 they go left from the right edge. The curtain is 30 percent of the width
                // at the top and 20 at its hem.
                p.MoveTo(x0, 0); p.LineTo(x0 + (sd == 0 ? w * 0.3f : -w * 0.3f), 0);
                p.QuadTo(x0 + (sd == 0 ? w * 0.12f : -w * 0.12f), h * 0.4f, x0 + (sd == 0 ? w * 0.2f : -w * 0.2f), h * 0.8f);
                p.LineTo(x0, h * 0.8f); p.Close();
                using var f = Horizontal(Dark(curtain, 0.2f), Light(curtain, 0.2f), sd * w, w * 0.5f);
                c.DrawPath(p, f);
            }
            using var chain = Stroke(Palette.Gold, 3);
            c.DrawLine(w / 2, 0, w / 2, h * 0.12f, chain);
            for (int i = 0; i < 7; i++)
            {
                float x = w / 2 + (i - 3) * 26;
                using var glow = Radial(new SKPoint(x, h * 0.16f), 20, new SKColor(255, 240, 180), new SKColor(255, 220, 120, 0));
                // The distance from the middle lifts each lamp by 6 a step, so the outermost sit
                // 18 above the centre one and the row curves like a bowl. The gems, 3 percent of
                // the height lower, follow the same curve.
                c.DrawCircle(x, h * 0.16f - Math.Abs(i - 3) * 6, 20, glow);
                Gem(c, x, h * 0.19f - Math.Abs(i - 3) * 6, 6, SKColors.White);
            }
        }
        // spotlight
        using var beam = new SKPath();
        beam.MoveTo(w * 0.45f, 0); beam.LineTo(w * 0.55f, 0); beam.LineTo(w * 0.8f, h); beam.LineTo(w * 0.2f, h); beam.Close();
        using var bf = Vertical(Alpha(SKColors.White, 0.25f), Alpha(SKColors.White, 0.02f), 0, h);
        c.DrawPath(beam, bf);
        for (int i = 0; i < 12; i++) Sparkle(c, (float)rng.NextDouble() * w, (float)rng.NextDouble() * h * 0.7f, 3 + (float)rng.NextDouble() * 6, Palette.Gold);
    }

    /// <summary>
    /// Modern: three finished interiors — a white gallery with framed colour-block art under track lights,
    /// a dark studio lit by a neon arch, and a pastel loft with tall windows over the city.
    /// </summary>
    private static void Modern(SKCanvas c, int n, float w, float h, Random rng)
    {
        // The wall meets the floor at 66 percent, above the runway's start at 78, so a strip of
        // the room's own floor stays visible behind it. Variants 1 and 2 have their own case, and
        // every other number gets the loft.
        float floorY = h * 0.66f;
        var accents = new[] { Palette.C(0xFF4081), Palette.C(0x00BCD4), Palette.C(0xFFC400), Palette.C(0x7C4DFF), Palette.C(0xFF7043) };
        switch (n)
        {
            case 1:
            {
                // gallery: warm white wall panels, framed art, track lights with their cones
                Sky(c, w, h, Palette.C(0xFAFAFA), Palette.C(0xE6E9EE));
                using var seam = Stroke(Alpha(Palette.C(0x90A4AE), 0.35f), 2);
                for (float x = w * 0.2f; x < w; x += w * 0.3f) c.DrawLine(x, 0, x, floorY, seam);
                using var rail = Fill(Palette.C(0x37474F));
                c.DrawRect(0, h * 0.05f, w, 6, rail);
                for (int i = 0; i < 3; i++)
                {
                    float lx = w * (0.2f + i * 0.3f);
                    using var cone = new SKPath();
                    // Each cone widens from 12 at the lamp to 32 percent of the picture's width at
                    // the floor, where it has faded out. The cones come before the frames, so the
                    // light lies on the wall and not over the pictures.
                    cone.MoveTo(lx - 6, h * 0.07f); cone.LineTo(lx + 6, h * 0.07f); cone.LineTo(lx + w * 0.16f, floorY); cone.LineTo(lx - w * 0.16f, floorY); cone.Close();
                    using var cf = Vertical(Alpha(new SKColor(255, 244, 214), 0.55f), Alpha(new SKColor(255, 244, 214), 0), h * 0.07f, floorY);
                    c.DrawPath(cone, cf);
                    using var lamp = Fill(Palette.C(0x263238));
                    c.DrawRoundRect(new SKRect(lx - 9, h * 0.05f, lx + 9, h * 0.085f), 4, 4, lamp);
                }
                ArtFrame(c, new SKRect(w * 0.07f, h * 0.17f, w * 0.33f, h * 0.38f), accents, 0);
                ArtFrame(c, new SKRect(w * 0.67f, h * 0.14f, w * 0.94f, h * 0.44f), accents, 1);
                ArtFrame(c, new SKRect(w * 0.39f, h * 0.2f, w * 0.61f, h * 0.33f), accents, 2);
                // Wall pieces come before this call and furniture after it: the floor and its
                // skirting cover what ends at the wall line, and the bench and plant then stand on
                // the finished floor.
                Floor(c, w, h, floorY, Palette.C(0xD7CCC8), Palette.C(0xBCAAA4), 0.18f);
                // a low bench and a plant
                using var bench = Vertical(Palette.C(0x455A64), Palette.C(0x263238), floorY + 8, floorY + 40);
                c.DrawRoundRect(new SKRect(w * 0.06f, floorY + 6, w * 0.3f, floorY + 24), 6, 6, bench);
                c.DrawRect(w * 0.08f, floorY + 20, 6, 30, bench);
                c.DrawRect(w * 0.27f, floorY + 20, 6, 30, bench);
                Plant(c, w * 0.88f, floorY + 40, 60);
                break;
            }
            case 2:
            {
                // studio: dark wall, a neon arch with its glow, light strips, a glossy floor that mirrors them
                Sky(c, w, h, Palette.C(0x15121F), Palette.C(0x2B2340));
                using var panel = Stroke(Alpha(SKColors.White, 0.05f), 2);
                for (float x = 0; x < w; x += 60) c.DrawLine(x, 0, x, floorY, panel);
                var arch = new SKRect(w * 0.16f, h * 0.1f, w * 0.84f, floorY + 40);
                using var archPath = new SKPath();
                archPath.MoveTo(arch.Left, floorY);
                // The legs rise to half the arch's width below its top, and the arc's box is a
                // square of that width, so the arch ends in a true half circle: at 540 x 960 the
                // curve begins at 96 + 183.6 = 279.6. The path stays open at the floor: filling
                // closes it by itself, while the neon stroke leaves no tube along the ground.
                archPath.LineTo(arch.Left, arch.Top + arch.Width / 2);
                archPath.ArcTo(new SKRect(arch.Left, arch.Top, arch.Right, arch.Top + arch.Width), 180, 180, false);
                archPath.LineTo(arch.Right, floorY);
                using var inside = Vertical(Palette.C(0x3A1F5C), Palette.C(0x6A1B9A), arch.Top, floorY);
                c.DrawPath(archPath, inside);
                // The neon is two strokes of one path: a wide, half-clear, blurred one for the
                // glow, then a thin sharp one for the tube, which has to come second to stay
                // crisp.
                foreach (var (col, width, blur) in new[] { (Palette.C(0xFF4081), 26f, 14f), (Palette.C(0xFF80AB), 8f, 0f) })
                {
                    using var neon = new SKPaint { Color = blur > 0 ? col.WithAlpha(150) : col, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
                    if (blur > 0) neon.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
                    c.DrawPath(archPath, neon);
                }
                for (int i = 0; i < 2; i++)
                {
                    float x = i == 0 ? w * 0.06f : w * 0.94f;
                    using var strip = new SKPaint { Color = Palette.C(0x18FFFF).WithAlpha(160), IsAntialias = true, StrokeWidth = 10, Style = SKPaintStyle.Stroke, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
                    c.DrawLine(x, h * 0.08f, x, floorY - 10, strip);
                    using var core = Stroke(Palette.C(0xB2FFFF), 3);
                    c.DrawLine(x, h * 0.08f, x, floorY - 10, core);
                }
                for (int i = 0; i < 18; i++) Sparkle(c, w * 0.2f + (float)rng.NextDouble() * w * 0.6f, h * 0.14f + (float)rng.NextDouble() * h * 0.4f, 2 + (float)rng.NextDouble() * 4, SKColors.White);
                // A shine of 0 switches off the white sheen in Floor. The pink reflections take
                // its place: two bars, 8 wide, under the arch's legs, which must follow this call
                // or the floor would cover them.
                Floor(c, w, h, floorY, Palette.C(0x2A2238), Palette.C(0x120E1A), 0.0f);
                // the arch and the strips mirrored in the floor
                using var reflect = Vertical(Alpha(Palette.C(0xFF4081), 0.35f), Alpha(Palette.C(0xFF4081), 0), floorY, floorY + h * 0.14f);
                c.DrawRect(arch.Left, floorY, 8, h * 0.14f, reflect);
                c.DrawRect(arch.Right - 8, floorY, 8, h * 0.14f, reflect);
                break;
            }
            default:
            {
                // loft: pastel wall, two tall windows with the skyline at dusk, pendant lamps
                Sky(c, w, h, Palette.C(0xFDE7EF), Palette.C(0xE8DDF7));
                foreach (var wx in new[] { w * 0.06f, w * 0.56f })
                {
                    var win = new SKRect(wx, h * 0.1f, wx + w * 0.38f, floorY - h * 0.04f);
                    using var view = Vertical(Palette.C(0xFFB3C6), Palette.C(0xB39DDB), win.Top, win.Bottom);
                    c.DrawRect(win, view);
                    c.Save();
                    // The row of buildings begins 6 left of the window and can run past its right
                    // side; the clip trims both. It is lifted before the frame is drawn, as half
                    // of that 8-wide stroke lies outside the rectangle.
                    c.ClipRect(win);
                    float x = win.Left - 6;
                    // The count restarts for each window, so both show the same buildings. Which
                    // panes are lit, about one in three, comes from the running generator instead.
                    int i = 0;
                    while (x < win.Right)
                    {
                        float bw = 26 + (i * 13 % 22), bh = win.Height * (0.3f + (i * 23 % 40) / 100f);
                        using var bf = Fill(Alpha(Palette.C(0x5E4B8B), 0.75f));
                        c.DrawRect(x, win.Bottom - bh, bw, bh, bf);
                        using var lit = Fill(new SKColor(255, 236, 179, 200));
                        for (float wy = win.Bottom - bh + 8; wy < win.Bottom - 6; wy += 14)
                            for (float lx = x + 4; lx < x + bw - 5; lx += 8)
                                if (rng.Next(3) == 0) c.DrawRect(lx, wy, 3, 5, lit);
                        x += bw + 3; i++;
                    }
                    c.Restore();
                    using var mullion = Stroke(Palette.C(0xFFFFFF), 8);
                    c.DrawRect(win, mullion);
                    c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, mullion);
                    c.DrawLine(win.Left, win.Top + win.Height * 0.42f, win.Right, win.Top + win.Height * 0.42f, mullion);
                    using var sill = Fill(Palette.C(0xF3E5F5));
                    c.DrawRect(win.Left - 8, win.Bottom, win.Width + 16, 10, sill);
                }
                for (int i = 0; i < 3; i++)
                {
                    float lx = w * (0.25f + i * 0.25f), ly = h * (0.1f + (i % 2) * 0.05f);
                    using var cord = Stroke(Palette.C(0x5D4B6E), 2);
                    c.DrawLine(lx, 0, lx, ly, cord);
                    using var glow = Radial(new SKPoint(lx, ly + 18), 60, new SKColor(255, 241, 200, 200), new SKColor(255, 241, 200, 0));
                    c.DrawCircle(lx, ly + 18, 60, glow);
                    using var shade = Vertical(accents[(i + 2) % accents.Length], Dark(accents[(i + 2) % accents.Length], 0.3f), ly, ly + 22);
                    using var dome = new SKPath();
                    // The arc is the upper half of a circle 44 wide, and Close adds the flat rim
                    // at ly + 22. The glow is centred just inside that rim and painted earlier, so
                    // it shines out from under the shade.
                    dome.AddArc(new SKRect(lx - 22, ly, lx + 22, ly + 44), 180, 180);
                    dome.Close();
                    c.DrawPath(dome, shade);
                }
                Floor(c, w, h, floorY, Palette.C(0xF8F1FA), Palette.C(0xE1D5EA), 0.12f);
                Plant(c, w * 0.1f, floorY + 46, 70);
                break;
            }
        }
    }

    /// <summary>A framed colour-block picture with its shadow on the wall.</summary>
    private static void ArtFrame(SKCanvas c, SKRect r, SKColor[] accents, int kind)
    {
        // Shadow, frame, white mat and picture are laid on each other. The frame shows 6 and the
        // mat 8 on each side, so the picture is 28 smaller than r both ways.
        using var sh = Blur(new SKColor(40, 30, 60, 70), 6);
        c.DrawRect(r.Left + 4, r.Top + 8, r.Width, r.Height, sh);
        using var frame = Fill(Palette.C(0x263238));
        c.DrawRect(r, frame);
        var inner = new SKRect(r.Left + 6, r.Top + 6, r.Right - 6, r.Bottom - 6);
        using var mat = Fill(SKColors.White);
        c.DrawRect(inner, mat);
        var art = new SKRect(inner.Left + 8, inner.Top + 8, inner.Right - 8, inner.Bottom - 8);
        c.Save();
        c.ClipRect(art);
        using var bg = Fill(Palette.C(0xFFF8E1));
        c.DrawRect(art, bg);
        for (int i = 0; i < 3; i++)
        {
            // kind shifts colour and shape together. Kind 0 gives circle, bar, triangle in accents
            // 0, 1, 2; kind 1 gives bar, triangle, circle in 2, 3, 4; kind 2 wraps round to
            // triangle, circle, bar in 4, 0, 1. Later shapes overlap earlier ones.
            using var f = Fill(accents[(kind * 2 + i) % accents.Length]);
            switch ((kind + i) % 3)
            {
                case 0: c.DrawCircle(art.Left + art.Width * (0.3f + i * 0.2f), art.Top + art.Height * (0.35f + i * 0.15f), art.Width * 0.22f, f); break;
                case 1: c.DrawRect(art.Left + art.Width * 0.1f * i, art.Top + art.Height * 0.55f, art.Width * 0.5f, art.Height * 0.45f, f); break;
                default:
                    using (var tri = new SKPath())
                    {
                        tri.MoveTo(art.Right, art.Top); tri.LineTo(art.Right, art.Bottom); tri.LineTo(art.Left + art.Width * 0.4f, art.Bottom); tri.Close();
                        c.DrawPath(tri, f);
                    }
                    break;
            }
        }
        c.Restore();
    }

    /// <summary>The room's floor from the wall line down, with a skirting board and a soft shine.</summary>
    private static void Floor(SKCanvas c, float w, float h, float y, SKColor top, SKColor bottom, float shine)
    {
        using var f = Vertical(top, bottom, y, h);
        c.DrawRect(0, y, w, h - y, f);
        using var board = Fill(Dark(top, 0.25f));
        // The skirting is a darker shade of the floor's far colour. It lies across the wall line
        // from y - 6 to y + 2 and so hides the seam between wall and floor.
        c.DrawRect(0, y - 6, w, 8, board);
        if (shine > 0)
        {
            using var s = Vertical(Alpha(SKColors.White, shine), Alpha(SKColors.White, 0), y, y + (h - y) * 0.5f);
            c.DrawRect(0, y + 2, w, (h - y) * 0.5f, s);
        }
        using var joint = Stroke(Alpha(Dark(bottom, 0.3f), 0.15f), 2);
        // The joints are 8 percent of the width apart at the wall and 22 at the bottom, so they
        // spread from the upright middle one and give depth.
        for (int i = -6; i <= 6; i++) c.DrawLine(w / 2 + i * w * 0.08f, y, w / 2 + i * w * 0.22f, h, joint);
    }

    /// <summary>A tall potted plant standing on the floor at (x, baseY).</summary>
    private static void Plant(SKCanvas c, float x, float baseY, float size)
    {
        using var leaf = Vertical(Palette.C(0x66BB6A), Palette.C(0x2E7D32), baseY - size * 2.2f, baseY);
        for (int i = 0; i < 7; i++)
        {
            float a = (-150 + i * 20) * MathF.PI / 180;
            using var p = new SKPath();
            float tx = x + MathF.Cos(a) * size * 1.1f, ty = baseY - size * 0.8f + MathF.Sin(a) * size * 1.3f;
            // The leaves grow from 0.7 of size above the base, a little below the pot's rim at
            // 0.75, so the pot painted afterwards hides their roots. The bulge of 14 to either
            // side is fixed and does not grow with size.
            p.MoveTo(x, baseY - size * 0.7f);
            p.QuadTo((x + tx) / 2 - 14, (baseY - size * 0.7f + ty) / 2, tx, ty);
            p.QuadTo((x + tx) / 2 + 14, (baseY - size * 0.7f + ty) / 2, x, baseY - size * 0.7f);
            c.DrawPath(p, leaf);
        }
        using var pot = Vertical(Palette.C(0xFAFAFA), Palette.C(0xCFD8DC), baseY - size * 0.75f, baseY);
        using var potPath = new SKPath();
        potPath.MoveTo(x - size * 0.4f, baseY - size * 0.75f); potPath.LineTo(x + size * 0.4f, baseY - size * 0.75f);
        potPath.LineTo(x + size * 0.3f, baseY); potPath.LineTo(x - size * 0.3f, baseY); potPath.Close();
        c.DrawPath(potPath, pot);
        using var o = Stroke(Palette.C(0xB0BEC5), 2);
        c.DrawPath(potPath, o);
    }

    /// <summary>
    /// Variant 2 is a garden, 3 a chapel, and others get draped curtains; the flower arch, the
    /// petals and the hearts then go over each of them.
    /// </summary>
    private static void Wedding(SKCanvas c, int n, float w, float h, Random rng)
    {
        var skies = new[] { (Palette.C(0xFFE3EE), Palette.C(0xFFC2D8)), (Palette.C(0xBFE6FF), Palette.C(0xF1FBE6)), (Palette.C(0xEBDDF7), Palette.C(0xFFF6FA)) };
        var (t, b) = skies[(n - 1) % skies.Length];
        Sky(c, w, h, t, b);
        if (n == 2)
        {
            // garden: hedges and round trees
            using var hedge = Vertical(Palette.C(0x7CB342), Palette.C(0x33691E), h * 0.5f, h * 0.72f);
            c.DrawRoundRect(new SKRect(-20, h * 0.52f, w + 20, h * 0.74f), 40, 40, hedge);
            for (int i = 0; i < 4; i++)
            {
                float x = (i + 0.5f) * w / 4;
                using var crown = Radial(new SKPoint(x - 10, h * 0.4f), 60, Palette.C(0xAED581), Palette.C(0x558B2F));
                c.DrawCircle(x, h * 0.43f, 44, crown);
            }
        }
        else if (n == 3)
        {
            // chapel: pillars and a rose window
            using var stone = Vertical(Palette.C(0xFFFFFF), Palette.C(0xE6DDF0), 0, h);
            foreach (var x in new[] { w * 0.06f, w * 0.82f }) c.DrawRect(x, 0, w * 0.12f, h * 0.8f, stone);
            using var line = Stroke(Palette.C(0xD8CCE6), 3);
            foreach (var x in new[] { w * 0.06f, w * 0.82f }) { c.DrawLine(x + 10, 0, x + 10, h * 0.8f, line); c.DrawLine(x + w * 0.12f - 10, 0, x + w * 0.12f - 10, h * 0.8f, line); }
            float rx = w / 2, ry = h * 0.2f, rr = w * 0.16f;
            var glass = new[] { Palette.PinkLight, Palette.PurpleLight, Palette.C(0xFFF59D), Palette.C(0xB3E5FC) };
            for (int i = 0; i < 8; i++)
            {
                using var f = Fill(glass[i % 4]);
                // Eight wedges of 45 degrees share four colours, so wedges facing each other
                // match. The lead lines below run at the same angles and cover the seams.
                c.DrawArc(new SKRect(rx - rr, ry - rr, rx + rr, ry + rr), i * 45, 45, true, f);
            }
            using var lead = Stroke(Palette.C(0xB39DDB), 4);
            c.DrawCircle(rx, ry, rr, lead);
            for (int i = 0; i < 8; i++) c.DrawLine(rx, ry, rx + MathF.Cos(i * MathF.PI / 4) * rr, ry + MathF.Sin(i * MathF.PI / 4) * rr, lead);
            MotifArt.Draw(c, Motif.Heart, rx, ry, rr * 0.3f, Palette.Pink);
        }
        else
        {
            // draped curtains
            foreach (var sd in new[] { 0f, 1f })
            {
                using var p = new SKPath();
                // dir turns the offsets inward from whichever edge the curtain hangs on, so one
                // outline does both sides. The gradient follows it, from white at the edge to pink
                // towards the middle.
                float x0 = sd * w, dir = sd == 0 ? 1 : -1;
                p.MoveTo(x0, 0); p.LineTo(x0 + dir * w * 0.34f, 0);
                p.QuadTo(x0 + dir * w * 0.1f, h * 0.3f, x0 + dir * w * 0.16f, h * 0.78f);
                p.LineTo(x0, h * 0.78f); p.Close();
                using var f = Horizontal(Palette.C(0xFFFFFF), Palette.C(0xFFE0EC), x0, x0 + dir * w * 0.34f);
                c.DrawPath(p, f);
                using var fold = Stroke(Alpha(Palette.C(0xF0B8CE), 0.6f), 3);
                for (int k = 1; k <= 3; k++) c.DrawLine(x0 + dir * w * 0.08f * k, 0, x0 + dir * w * 0.05f * k, h * 0.78f, fold);
            }
        }
        // arch of flowers
        using var arch = Stroke(Palette.C(0xFFFFFF), 30);
        using var archO = Stroke(Palette.C(0xE8C4D8), 36);
        // The oval runs from 14 to 90 percent of the height, so its upper half ends at 52, where
        // the straight legs take over down to 80. The wider stroke goes first each time and leaves
        // a border of 3 on both sides of the white.
        var r = new SKRect(w * 0.16f, h * 0.14f, w * 0.84f, h * 0.9f);
        c.DrawArc(r, 180, 180, false, archO);
        c.DrawArc(r, 180, 180, false, arch);
        c.DrawLine(r.Left, r.MidY, r.Left, h * 0.8f, archO); c.DrawLine(r.Left, r.MidY, r.Left, h * 0.8f, arch);
        c.DrawLine(r.Right, r.MidY, r.Right, h * 0.8f, archO); c.DrawLine(r.Right, r.MidY, r.Right, h * 0.8f, arch);
        var flowers = n == 2 ? new[] { Palette.C(0xFFF59D), SKColors.White, Palette.PinkLight } : n == 3 ? new[] { Palette.PurpleLight, SKColors.White, Palette.C(0xFFCDD2) } : new[] { Palette.PinkLight, SKColors.White, Palette.Pink };
        for (int i = 0; i <= 26; i++)
        {
            // Between pi and two pi the sine is negative, so the 27 flowers run from the arc's
            // left end over the top, at i = 13, to its right end. Even ones get a leaf, drawn
            // first so that it lies underneath.
            float a = MathF.PI + i * MathF.PI / 26;
            float x = r.MidX + MathF.Cos(a) * r.Width / 2, y = r.MidY + MathF.Sin(a) * r.Height / 2;
            if (i % 2 == 0) MotifArt.Draw(c, Motif.Leaf, x + 12, y + 8, 11, default);
            MotifArt.Draw(c, Motif.Flower, x, y, 15, flowers[i % 3]);
        }
        // Six flowers go down each leg, 34 apart, swaying 6 to either side. The last sits 190
        // below the arc's end and still on the leg: 689 against a foot at 768 when 960 high, 564
        // against 576 when 720 high.
        for (int i = 0; i < 6; i++)
            foreach (var x in new[] { r.Left, r.Right })
                MotifArt.Draw(c, Motif.Flower, x + (i % 2 == 0 ? -6 : 6), r.MidY + 20 + i * 34, 13, flowers[(i + 1) % 3]);
        using var petal = Fill(Alpha(Palette.PinkLight, 0.85f));
        for (int i = 0; i < 40; i++) c.DrawOval((float)rng.NextDouble() * w, (float)rng.NextDouble() * h, 4, 2.5f, petal);
        for (int i = 0; i < 5; i++) MotifArt.Draw(c, Motif.Heart, (float)rng.NextDouble() * w, (float)rng.NextDouble() * h * 0.5f, 8, Alpha(Palette.Pink, 0.6f));
    }

    private static void Halloween(SKCanvas c, int n, float w, float h, Random rng)
    {
        var skies = new[] { (Palette.C(0x1A0A2E), Palette.C(0x4A148C)), (Palette.C(0x0F1A2E), Palette.C(0x37474F)), (Palette.C(0x2A0A1A), Palette.C(0xBF360C)), (Palette.C(0x120A24), Palette.C(0x311B92)) };
        var (t, b) = skies[(n - 1) % skies.Length];
        Sky(c, w, h, t, b);
        using var moonGlow = Radial(new SKPoint(w * 0.72f, h * 0.16f), w * 0.22f, new SKColor(255, 240, 200, 160), new SKColor(255, 240, 200, 0));
        c.DrawCircle(w * 0.72f, h * 0.16f, w * 0.22f, moonGlow);
        using var moon = Fill(new SKColor(255, 244, 210));
        c.DrawCircle(w * 0.72f, h * 0.16f, w * 0.1f, moon);
        // haunted house or graveyard
        using var dark = Fill(new SKColor(20, 10, 30));
        using var hill = new SKPath();
        hill.MoveTo(0, h * 0.65f); hill.QuadTo(w * 0.5f, h * 0.55f, w, h * 0.66f); hill.LineTo(w, h); hill.LineTo(0, h); hill.Close();
        c.DrawPath(hill, dark);
        if (n % 2 == 0)
        {
            c.DrawRect(w * 0.58f, h * 0.42f, w * 0.26f, h * 0.2f, dark);
            using var roof = new SKPath();
            // The roof overhangs the walls by 3 percent of the width on either side and reaches 1
            // percent of the height below their top, so no sky shows between them.
            roof.MoveTo(w * 0.55f, h * 0.43f); roof.LineTo(w * 0.71f, h * 0.32f); roof.LineTo(w * 0.87f, h * 0.43f); roof.Close();
            c.DrawPath(roof, dark);
            using var win = Fill(new SKColor(255, 200, 60));
            c.DrawRect(w * 0.63f, h * 0.47f, 16, 20, win); c.DrawRect(w * 0.75f, h * 0.47f, 16, 20, win);
        }
        else
        {
            for (int i = 0; i < 4; i++)
            {
                float x = w * (0.1f + i * 0.24f);
                c.DrawRoundRect(x, h * 0.6f, 34, 50, 16, 16, dark);
            }
            using var tree = Stroke(new SKColor(20, 10, 30), 10);
            c.DrawLine(w * 0.12f, h * 0.66f, w * 0.16f, h * 0.36f, tree);
            c.DrawLine(w * 0.15f, h * 0.45f, w * 0.3f, h * 0.38f, tree);
            c.DrawLine(w * 0.15f, h * 0.42f, w * 0.05f, h * 0.33f, tree);
        }
        for (int i = 0; i < 6; i++) MotifArt.Draw(c, Motif.Bat, (float)rng.NextDouble() * w, h * 0.05f + (float)rng.NextDouble() * h * 0.3f, 12 + (float)rng.NextDouble() * 10, default);
        // The pumpkins stand to the left and right of the runway's far end, which spans 30 to 70
        // percent of the width and would otherwise cover their lower parts.
        MotifArt.Draw(c, Motif.Pumpkin, w * 0.15f, h * 0.74f, 30, default);
        MotifArt.Draw(c, Motif.Pumpkin, w * 0.86f, h * 0.76f, 24, default);
        if (n >= 3) MotifArt.Draw(c, Motif.Ghost, w * 0.3f, h * 0.3f, 26, default);
        if (n == 4) MotifArt.Draw(c, Motif.Web, 0, 0, 110, default);
    }

    private static void Christmas(SKCanvas c, int n, float w, float h, Random rng)
    {
        // Even variants are indoors, with a window in 4 and a fireplace in the others; odd ones
        // are outdoors, with a village in 3 and a row of trees otherwise.
        bool indoor = n % 2 == 0;
        if (indoor)
        {
            Sky(c, w, h, Palette.C(0x7B1F2A), Palette.C(0x3E0E15));
            using var wall = Stroke(Alpha(SKColors.White, 0.06f), 20);
            for (float x = 0; x < w; x += 60) c.DrawLine(x, 0, x, h, wall);
            if (n == 4)
            {
                // a tall window onto the snow instead of the fireplace, the tree on the right
                var win = new SKRect(w * 0.12f, h * 0.16f, w * 0.52f, h * 0.62f);
                using var night = Vertical(Palette.C(0x1A237E), Palette.C(0x7986CB), win.Top, win.Bottom);
                c.DrawRoundRect(win, 30, 30, night);
                using var flake = Fill(SKColors.White);
                // The flakes go on before the frame, so those at the border slip under its stroke.
                // Their 60 random numbers are taken before those of the snow at the end of the
                // method.
                for (int i = 0; i < 30; i++) c.DrawCircle(win.Left + (float)rng.NextDouble() * win.Width, win.Top + (float)rng.NextDouble() * win.Height, 2, flake);
                using var frame = Stroke(Palette.C(0xFFF3E0), 12);
                c.DrawRoundRect(win, 30, 30, frame);
                c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, frame);
                MotifArt.Draw(c, Motif.Wreath, win.MidX, win.Top + 60, 34, default);
                MotifArt.Draw(c, Motif.Tree, w * 0.76f, h * 0.52f, h * 0.25f, default);
                for (int i = 0; i < 4; i++) MotifArt.Draw(c, Motif.Gift, w * (0.62f + i * 0.09f), h * 0.77f, 18 + i % 2 * 5, new[] { Palette.C(0x1E88E5), Palette.Gold, Palette.C(0x43A047), Palette.Pink }[i]);
            }
            else
            {
                // fireplace
                var fp = new SKRect(w * 0.6f, h * 0.5f, w * 0.98f, h * 0.78f);
                using var brick = Fill(Palette.C(0xA1574A));
                c.DrawRect(fp, brick);
                using var mantel = Fill(Palette.C(0x5D4037));
                c.DrawRect(fp.Left - 10, fp.Top - 14, fp.Width + 20, 16, mantel);
                using var fire = Radial(new SKPoint(fp.MidX, fp.Bottom - 20), 50, new SKColor(255, 230, 120), new SKColor(255, 90, 30, 0));
                using var hearth = Fill(new SKColor(30, 10, 10));
                // The hearth has to follow the brick and come before the fire, which would
                // otherwise vanish behind it.
                c.DrawRect(fp.Left + 20, fp.Top + 30, fp.Width - 40, fp.Height - 30, hearth);
                c.DrawCircle(fp.MidX, fp.Bottom - 20, 50, fire);
                MotifArt.Draw(c, Motif.Stocking, fp.Left + 30, fp.Top + 20, 20, default);
                MotifArt.Draw(c, Motif.Stocking, fp.Right - 30, fp.Top + 20, 20, default);
                // tree
                MotifArt.Draw(c, Motif.Tree, w * 0.24f, h * 0.52f, h * 0.26f, default);
                MotifArt.Draw(c, Motif.Gift, w * 0.16f, h * 0.76f, 22, Palette.C(0x1E88E5));
                MotifArt.Draw(c, Motif.Gift, w * 0.32f, h * 0.77f, 18, Palette.Gold);
            }
            // string lights
            for (int i = 0; i < 12; i++)
            {
                // Dividing by 11 puts the first of the twelve bulbs on the left edge and the last
                // on the right; the sine swings them up to 12 above and below the line.
                float x = i * w / 11, y = h * 0.06f + MathF.Sin(i * 0.9f) * 12;
                using var bulb = Radial(new SKPoint(x, y), 10, SKColors.White, new[] { Palette.Red, Palette.Gold, Palette.Green, Palette.Sky }[i % 4]);
                c.DrawCircle(x, y, 7, bulb);
            }
        }
        else
        {
            Sky(c, w, h, Palette.C(0x1A237E), Palette.C(0x5C6BC0));
            using var snowHill = Vertical(SKColors.White, Palette.C(0xDCEBFF), h * 0.6f, h);
            using var hill = new SKPath();
            hill.MoveTo(0, h * 0.66f); hill.QuadTo(w * 0.3f, h * 0.58f, w, h * 0.64f); hill.LineTo(w, h); hill.LineTo(0, h); hill.Close();
            c.DrawPath(hill, snowHill);
            if (n == 3)
            {
                // snowy village with lit windows
                using var moon = Fill(new SKColor(255, 250, 220));
                c.DrawCircle(w * 0.2f, h * 0.12f, 30, moon);
                var walls = new[] { Palette.C(0xC62828), Palette.C(0x8D6E63), Palette.C(0x2E7D32), Palette.C(0x6A1B9A) };
                for (int i = 0; i < 4; i++)
                {
                    // Houses 21 percent of the width on a step of 25 leave gaps of 4. The walls
                    // all end at 66 percent of the height, so tops at 48 and 52 make them 18 and
                    // 14 percent high.
                    float x = w * (0.02f + i * 0.25f), bw = w * 0.21f, top = h * (0.48f + (i % 2) * 0.04f);
                    using var wall = Fill(walls[i]);
                    c.DrawRect(x, top, bw, h * 0.66f - top, wall);
                    using var roof = new SKPath();
                    roof.MoveTo(x - 8, top + 2); roof.LineTo(x + bw / 2, top - h * 0.07f); roof.LineTo(x + bw + 8, top + 2); roof.Close();
                    using var snowRoof = Fill(SKColors.White);
                    c.DrawPath(roof, snowRoof);
                    using var lit = Fill(new SKColor(255, 220, 120));
                    c.DrawRect(x + bw * 0.2f, top + 16, bw * 0.22f, 22, lit);
                    c.DrawRect(x + bw * 0.58f, top + 16, bw * 0.22f, 22, lit);
                }
                MotifArt.Draw(c, Motif.Snowman, w * 0.5f, h * 0.72f, 34, default);
            }
            else
            {
                // The trees alternate between two heights and cycle through sizes 40, 50 and 60,
                // which keeps the row uneven. The snowman is drawn later and stands in front.
                for (int i = 0; i < 5; i++) MotifArt.Draw(c, Motif.Tree, w * (0.08f + i * 0.21f), h * (0.6f - (i % 2) * 0.03f), 40 + (i % 3) * 10, default);
                MotifArt.Draw(c, Motif.Snowman, w * 0.82f, h * 0.7f, 40, default);
            }
        }
        // This part runs for indoor and outdoor variants alike. Flakes with a radius of 1 to 3.5
        // spread over the full picture, and the runway then covers those in its area; the
        // snowflake motifs keep to the upper half.
        using var snow = Fill(Alpha(SKColors.White, 0.9f));
        for (int i = 0; i < 80; i++) c.DrawCircle((float)rng.NextDouble() * w, (float)rng.NextDouble() * h, 1 + (float)rng.NextDouble() * 2.5f, snow);
        for (int i = 0; i < 5; i++) MotifArt.Draw(c, Motif.Snowflake, (float)rng.NextDouble() * w, (float)rng.NextDouble() * h * 0.5f, 8, default);
    }
}
