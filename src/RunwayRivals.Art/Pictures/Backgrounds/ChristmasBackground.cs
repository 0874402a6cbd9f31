/*
 * Paints one of four Christmas scenes on a canvas of width w and height h, chosen by n. Even n
 * goes indoors, where 4 has the tall window and other even values the fireplace; odd n goes
 * outdoors, where 3 has the village and other odd values a row of trees. Shapes are painted from
 * back to front, because a later one covers an earlier one, and falling snow is laid over
 * whichever scene was drawn. The flakes are placed by rng, so adding or removing a call to it
 * moves the flakes that follow.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures.Backgrounds;

/// <summary>Christmas: a fireplace or a snowy window, the tree and string lights.</summary>
internal static class ChristmasBackground
{
    public static void Draw(SKCanvas c, int n, float w, float h, Random rng)
    {
        bool indoor = n % 2 == 0;
        if (indoor)
        {
            BackgroundArt.Sky(c, w, h, Palette.C(0x7B1F2A), Palette.C(0x3E0E15));
            using var wall = Stroke(Alpha(SKColors.White, 0.06f), 20);
            for (float x = 0; x < w; x += 60) c.DrawLine(x, 0, x, h, wall);
            if (n == 4)
            {
                // a tall window onto the snow instead of the fireplace, the tree on the right
                var win = new SKRect(w * 0.12f, h * 0.16f, w * 0.52f, h * 0.62f);
                using var night = Vertical(Palette.C(0x1A237E), Palette.C(0x7986CB), win.Top, win.Bottom);
                c.DrawRoundRect(win, 30, 30, night);
                using var flake = Fill(SKColors.White);
                // Each flake takes two numbers from rng, so this scene has used 60 before the
                // snowfall at the end of the method. The other scenes have used none by then, and
                // the same random state gives them a different snowfall.
                for (int i = 0; i < 30; i++) c.DrawCircle(win.Left + (float)rng.NextDouble() * win.Width, win.Top + (float)rng.NextDouble() * win.Height, 2, flake);
                // The frame goes on after the flakes because its 12-wide stroke is centred on the
                // window edge and hides flakes lying along the straight sides.
                using var frame = Stroke(Palette.C(0xFFF3E0), 12);
                c.DrawRoundRect(win, 30, 30, frame);
                c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, frame);
                MotifArt.Draw(c, Motif.Wreath, win.MidX, win.Top + 60, 34, default);
                MotifArt.Draw(c, Motif.Tree, w * 0.76f, h * 0.52f, h * 0.25f, default);
                // The gifts stand at 0.62, 0.71, 0.80 and 0.89 of w with sizes 18, 23, 18 and 23.
                // The colour array has one entry per pass, so a longer loop needs more colours.
                for (int i = 0; i < 4; i++) MotifArt.Draw(c, Motif.Gift, w * (0.62f + i * 0.09f), h * 0.77f, 18 + i % 2 * 5, new[] { Palette.C(0x1E88E5), Palette.Gold, Palette.C(0x43A047), Palette.Pink }[i]);
            }
            else
            {
                // fireplace
                var fp = new SKRect(w * 0.6f, h * 0.5f, w * 0.98f, h * 0.78f);
                using var brick = Fill(Palette.C(0xA1574A));
                c.DrawRect(fp, brick);
                using var mantel = Fill(Palette.C(0x5D4037));
                // The shelf starts 14 above the bricks and is 16 high, so it overlaps them by 2
                // and leaves no gap.
                c.DrawRect(fp.Left - 10, fp.Top - 14, fp.Width + 20, 16, mantel);
                // The fire is drawn only after the hearth, which would otherwise cover it. Its
                // outer colour has alpha 0, so the glow fades out without a hard rim.
                using var fire = Radial(new SKPoint(fp.MidX, fp.Bottom - 20), 50, new SKColor(255, 230, 120), new SKColor(255, 90, 30, 0));
                using var hearth = Fill(new SKColor(30, 10, 10));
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
                // Dividing by 11 puts the first of the 12 bulbs at x = 0 and the last at x = w.
                // The sine makes the string sag and rise by up to 12 around h * 0.06.
                float x = i * w / 11, y = h * 0.06f + MathF.Sin(i * 0.9f) * 12;
                using var bulb = Radial(new SKPoint(x, y), 10, SKColors.White, new[] { Palette.Red, Palette.Gold, Palette.Green, Palette.Sky }[i % 4]);
                c.DrawCircle(x, y, 7, bulb);
            }
        }
        else
        {
            BackgroundArt.Sky(c, w, h, Palette.C(0x1A237E), Palette.C(0x5C6BC0));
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
                    // Walls start at 0.02, 0.27, 0.52 and 0.77 of w, and the last ends at 0.98.
                    // They all reach down to h * 0.66, the lowest point of the hill's upper edge,
                    // so no house floats above the snow.
                    float x = w * (0.02f + i * 0.25f), bw = w * 0.21f, top = h * (0.48f + (i % 2) * 0.04f);
                    using var wall = Fill(walls[i]);
                    c.DrawRect(x, top, bw, h * 0.66f - top, wall);
                    using var roof = new SKPath();
                    // The roof overhangs the walls by 8 on both sides and dips 2 below their top,
                    // which hides the seam.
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
                for (int i = 0; i < 5; i++) MotifArt.Draw(c, Motif.Tree, w * (0.08f + i * 0.21f), h * (0.6f - (i % 2) * 0.03f), 40 + (i % 3) * 10, default);
                MotifArt.Draw(c, Motif.Snowman, w * 0.82f, h * 0.7f, 40, default);
            }
        }
        using var snow = Fill(Alpha(SKColors.White, 0.9f));
        // NextDouble stays below 1, so centres fall on the canvas and radii run from 1 to just
        // under 3.5. Three numbers are used per flake, in the order x, y, radius.
        for (int i = 0; i < 80; i++) c.DrawCircle((float)rng.NextDouble() * w, (float)rng.NextDouble() * h, 1 + (float)rng.NextDouble() * 2.5f, snow);
        for (int i = 0; i < 5; i++) MotifArt.Draw(c, Motif.Snowflake, (float)rng.NextDouble() * w, (float)rng.NextDouble() * h * 0.5f, 8, default);
    }
}
