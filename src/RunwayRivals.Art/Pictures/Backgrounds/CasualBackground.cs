/*
 * Draws one of three settings chosen by the variant number: odd numbers give a street, 6 and 8 an
 * interior, and other even numbers a park. A sky tinted by the variant goes down first in each
 * case, and the interior then paints its wall over it. Only the street's clouds and the park's
 * trees and flowers use the random generator; the shop fronts vary by arithmetic on a running
 * index.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures.Backgrounds;

/// <summary>Casual: a street of shop fronts or a park, in daylight.</summary>
internal static class CasualBackground
{
    public static void Draw(SKCanvas c, int n, float w, float h, Random rng)
    {
        var skies = new[] { Palette.C(0x90CAF9), Palette.C(0xFFCCBC), Palette.C(0xB39DDB), Palette.C(0xA5D6A7), Palette.C(0xFFE082), Palette.C(0x80DEEA), Palette.C(0xF8BBD0), Palette.C(0xCFD8DC) };
        // Variants count from 1 and the eight colours wrap, so 9 reuses the first; 0 would give
        // index -1 and throw.
        var sky = skies[(n - 1) % skies.Length];
        BackgroundArt.Sky(c, w, h, sky, Light(sky, 0.6f));
        if (n % 2 == 1)
        {
            // street with shop fronts
            BackgroundArt.Clouds(c, w, h, rng, 3);
            var shops = new[] { Palette.C(0xF48FB1), Palette.C(0xFFCC80), Palette.C(0x80CBC4), Palette.C(0xCE93D8), Palette.C(0x90CAF9) };
            // Starts off the left edge so the row looks as if it continues beyond the picture.
            float x = -20;
            // Starting the index at the variant number gives each street a different run of shops.
            int i = n;
            while (x < w)
            {
                // Remainders stand in for random sizes: widths run from 110 to 159 and heights
                // from 38% to 57% of the picture. Index 1 gives 110 + 37 = 147 wide and 51% high;
                // index 2 gives 134 and 44%.
                float bw = 110 + (i * 37 % 50), bh = h * (0.38f + (i * 13 % 20) / 100f);
                var col = shops[i % shops.Length];
                using var f = Vertical(Light(col, 0.2f), col, h * 0.75f - bh, h * 0.75f);
                c.DrawRect(x, h * 0.75f - bh, bw, bh, f);
                using var win = Fill(Alpha(SKColors.White, 0.75f));
                // Rows stop starting at 62% of the height to leave room for the awning at 66%,
                // which is drawn later and covers any overlap.
                for (float wy = h * 0.75f - bh + 24; wy < h * 0.62f; wy += 60)
                    for (float wx = x + 16; wx < x + bw - 30; wx += 36) c.DrawRoundRect(wx, wy, 22, 34, 4, 4, win);
                using var awn = Fill(i % 2 == 0 ? Palette.Red : Palette.PinkDeep);
                c.DrawRect(x + 6, h * 0.66f, bw - 12, 18, awn);
                using var stripe = Fill(SKColors.White);
                for (float sx = x + 6; sx < x + bw - 12; sx += 24) c.DrawRect(sx, h * 0.66f, 12, 18, stripe);
                // The 4 unit gap lets a strip of sky separate neighbours; this step also ends the
                // loop once x passes the right edge.
                x += bw + 4; i++;
            }
        }
        else if (n == 6 || n == 8)
        {
            // café (6) or boutique (8) inside
            var wall = n == 6 ? Palette.C(0xFFE0B2) : Palette.C(0xF8BBD0);
            // Covers the whole outdoor sky, so the interior keeps nothing of the variant's sky
            // colour.
            BackgroundArt.Sky(c, w, h, Light(wall, 0.3f), wall);
            using var stripe = Fill(Alpha(SKColors.White, 0.3f));
            for (float x = 0; x < w; x += 48) c.DrawRect(x, 0, 20, h, stripe);
            using var floor = Vertical(Palette.C(0xD7A77A), Palette.C(0xA1724A), h * 0.72f, h);
            c.DrawRect(0, h * 0.72f, w, h * 0.28f, floor);
            for (int i = 0; i < 4; i++)
            {
                // Centres each lamp in its quarter of the width, at 67.5, 202.5, 337.5 and 472.5
                // for a width of 540. Odd lamps hang 20 lower, and cord and glow must use the same
                // offset to stay joined.
                float x = (i + 0.5f) * w / 4;
                using var cord = Stroke(Palette.Ink, 2);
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
                        // One colour per cup, so the array must hold at least as many entries as
                        // the loop has turns.
                        using var cup = Fill(new[] { Palette.Pink, Palette.Mint, Palette.Gold, Palette.Sky }[k]);
                        // Subtracting the cup's height of 26 rests its base on the top of the
                        // shelf.
                        c.DrawRoundRect(w * 0.08f + k * w * 0.08f, y - 26, 26, 26, 6, 6, cup);
                    }
                }
                var board = new SKRect(w * 0.6f, h * 0.24f, w * 0.94f, h * 0.46f);
                using var bf = Fill(Palette.C(0x37474F));
                c.DrawRoundRect(board, 10, 10, bf);
                using var chalk = Stroke(Alpha(SKColors.White, 0.8f), 3);
                // Every second line ends 30 units earlier, so the rows look like writing of uneven
                // length.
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
                        // The right-hand rail starts two colours later, with Mint instead of Pink,
                        // so the two rails do not mirror each other.
                        var col = new[] { Palette.Pink, Palette.Purple, Palette.Mint, Palette.Gold, Palette.Sky }[(k + (x0 > w / 2 ? 2 : 0)) % 5];
                        using var dress = new SKPath();
                        dress.MoveTo(x - 8, h * 0.31f); dress.LineTo(x + 8, h * 0.31f); dress.LineTo(x + 18, h * 0.5f); dress.LineTo(x - 18, h * 0.5f); dress.Close();
                        using var df = Vertical(Light(col, 0.2f), col, h * 0.31f, h * 0.5f);
                        c.DrawPath(dress, df);
                    }
                }
                using var mirror = Vertical(Palette.C(0xE3F2FD), Palette.C(0xB3E5FC), h * 0.1f, h * 0.6f);
                // Drawn after the rails because it overlaps their inner ends: the left one reaches
                // 38% of the width and the mirror begins at 36%.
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
                // Spaces the trees evenly, then shifts each one right by less than 20 units so the
                // row looks less regular.
                float x = (i + 0.5f) * w / 5 + (float)rng.NextDouble() * 20;
                using var trunk = Fill(Palette.C(0x8D6E63));
                // The trunk runs from 45% to 59% of the height, so its foot stands on the grass
                // that begins at 55%.
                c.DrawRect(x - 8, h * 0.45f, 16, h * 0.14f, trunk);
                // The gradient's centre lies up and left of the crown's own, which puts the
                // lighter green on that side.
                using var crown = Radial(new SKPoint(x - 10, h * 0.38f), 70, Palette.C(0xAED581), Palette.C(0x558B2F));
                // Radii come out as 50, 57, 64, 51 and 58 for the five trees.
                c.DrawCircle(x, h * 0.4f, 50 + (i * 7 % 20), crown);
                if (n == 4) MotifArt.Draw(c, Motif.Flower, x + 20, h * 0.37f, 9, Palette.PinkLight);
            }
            if (n == 4)
            {
                using var fence = Stroke(SKColors.White, 8);
                for (float x = 10; x < w; x += 30) c.DrawLine(x, h * 0.56f, x, h * 0.64f, fence);
                c.DrawLine(0, h * 0.58f, w, h * 0.58f, fence);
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
            // Centred just above the top of the post, so the glow seems to sit on it.
            using var light = Radial(new SKPoint(w * 0.85f, h * 0.44f), 30, new SKColor(255, 250, 200), new SKColor(255, 230, 130, 0));
            c.DrawCircle(w * 0.85f, h * 0.44f, 30, light);
            MotifArt.Draw(c, Motif.Butterfly, w * 0.3f, h * 0.3f, 14, Palette.Pink);
        }
    }
}
