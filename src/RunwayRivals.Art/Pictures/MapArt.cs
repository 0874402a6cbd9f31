/*
 * Draws the map back to front on one canvas: ground, five regions and sky, then the road and its
 * gate. Places are given in map units, with x = 0 in the middle and y rising from the bottom, and
 * P turns them into picture pixels. World computes the road line once and builds the Free test
 * from it; the regions pass that test to Spots, which scatters scenery at random where it is
 * allowed. One seeded generator goes through the regions in turn, so their order affects where
 * things land as well as what covers what.
 */
using System.Numerics;
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>
/// The whole city map as one picture (half the content's size): a start garden, London by its river,
/// Brazil's hills and beach, Italy's golden hills, New York's blocks, and the road drawn through every
/// checkpoint of <see cref="MapLayout"/>. Scenery keeps clear of the road and the city pins.
/// </summary>
internal static class MapArt
{
    /// <summary>
    /// Picture pixels per map unit. P applies it to positions only; radii, widths and offsets
    /// handed straight to the canvas are already picture pixels, while margins given to Free are
    /// map units, so a margin of 14 is 7 pixels.
    /// </summary>
    private const float S = 0.5f;
    private const int W = (int)(MapLayout.Width * S), H = (int)(MapLayout.Height * S);

    /// <summary>
    /// Flips y, because the canvas counts downwards. Map point (-260, 150) lands 130 pixels left of
    /// the middle and 75 above the bottom.
    /// </summary>
    private static SKPoint P(Vector2 v) => new((v.X + MapLayout.Width / 2) * S, (MapLayout.Height - v.Y) * S);
    private static SKPoint P(float x, float y) => P(new Vector2(x, y));

    public static ArtImage World() => Image(W, H, c =>
    {
        var road = MapLayout.RoadLine();
        // The fixed seed gives the same map on each call. An extra or missing draw anywhere shifts
        // all the random scenery after it.
        var rng = new Random(17);
        Ground(c);
        // where scenery may stand: off the road and clear of the city pins
        bool Free(float x, float y, float margin)
        {
            var v = new Vector2(x, y);
            // Measured in map units from the road line. The kerb's half width of 23 pixels is 46
            // units, so 80 leaves 34 units beyond it before the margin is added.
            if (MapLayout.DistanceToRoad(v, road) < 80 + margin) return false;
            foreach (var (_, cp) in MapLayout.Cities)
                if (Vector2.Distance(v, MapLayout.CityPin(cp)) < 170 + margin) return false;
            return Math.Abs(x) < MapLayout.Width / 2 - 20;
        }
        StartGarden(c, rng, Free);
        London(c, rng, Free);
        Brazil(c, rng, Free);
        Italy(c, rng, Free);
        NewYork(c, rng, Free);
        Sky(c, rng, Free);
        // Drawn after the regions so that the paving covers the river where they cross. Gate has
        // to follow, or the road would cover its arch.
        Road(c, road);
        Gate(c);
    });

    /// <summary>One ground that shades from region to region.</summary>
    private static void Ground(SKCanvas c)
    {
        // Map heights in rising order, two stops to a band. The 250 units between one pair and the
        // next, such as 900 to 1150, blend the neighbouring colours.
        var stops = new (float y, uint col)[]
        {
            (0, 0xFFD6E8), (900, 0xFFE6F0), (1150, 0xCFEFE0), (1550, 0xBFE6E8), (1800, 0xC8F0B8), (2200, 0xB4E8A0),
            (2450, 0xFFE8B8), (2850, 0xFFD99A), (3100, 0xE6D6FA), (3550, 0xD8C8F4), (3800, 0xF4E8FF), (4200, 0xFFF4FB),
        };
        // Runs from the bottom edge to the top to match map y, so a stop's position is simply its
        // height divided by the map's. Clamp carries the last colour on above the final stop.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, H), new SKPoint(0, 0),
                stops.Select(s => Palette.C(s.col)).ToArray(), stops.Select(s => s.y / MapLayout.Height).ToArray(), SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, W, H, paint);
        // soft light patches so no band reads flat
        var rng = new Random(3);
        // These use a generator of their own, so changing their number does not move the scenery.
        for (int i = 0; i < 70; i++)
        {
            var p = P((float)(rng.NextDouble() - 0.5) * MapLayout.Width, (float)rng.NextDouble() * MapLayout.Height);
            using var g = Radial(p, 60, Alpha(SKColors.White, 0.22f), Alpha(SKColors.White, 0));
            c.DrawCircle(p, 60, g);
        }
    }

    /// <summary>
    /// Lets the static region methods use World's local test without being handed the road line.
    /// True means that a centre at (x, y) is allowed with that extra margin, in map units.
    /// </summary>
    private delegate bool FreeSpot(float x, float y, float margin);

    /// <summary>
    /// Picks random points between y0 and y1 and yields those that pass the test. It runs lazily,
    /// so draws made in the caller's loop body fall between the draws for one spot and the next.
    /// Spots are not tested against each other and may overlap.
    /// </summary>
    private static IEnumerable<Vector2> Spots(Random rng, FreeSpot free, float y0, float y1, int count, float margin)
    {
        // The cap of 30 tries per wanted spot ends the search in a crowded band, so fewer than
        // count may come back; 26 beds get at most 780 tries.
        for (int tries = 0, made = 0; made < count && tries < count * 30; tries++)
        {
            // Rejected tries use up two random numbers as well, so changing a margin also moves
            // later scenery.
            float x = (float)(rng.NextDouble() - 0.5) * (MapLayout.Width - 60), y = y0 + (float)rng.NextDouble() * (y1 - y0);
            if (!free(x, y, margin)) continue;
            made++;
            yield return new Vector2(x, y);
        }
    }

    private static void Tree(SKCanvas c, Vector2 at, float r, SKColor light, SKColor dark)
    {
        var p = P(at);
        using var sh = Blur(new SKColor(40, 60, 40, 60), 3);
        c.DrawOval(p.X + 3, p.Y + r * 0.8f, r * 0.9f, r * 0.35f, sh);
        // The highlight sits up and to the left, opposite the shadow. The crown's far edge is
        // about 1.42 r from it, so the gradient's 1.4 r brings the full dark colour just to that
        // edge.
        using var f = Radial(new SKPoint(p.X - r * 0.3f, p.Y - r * 0.3f), r * 1.4f, light, dark);
        c.DrawCircle(p, r, f);
    }

    private static void House(SKCanvas c, Vector2 at, float size, SKColor wall, SKColor roof)
    {
        var p = P(at);
        // The given point is the centre of the wall, not its foot. Size 30 makes a wall of 30 by
        // 21 with a roof 13.5 high, so the house reaches 24 pixels above the point.
        float w = size, h = size * 0.7f;
        using var sh = Blur(new SKColor(40, 20, 60, 60), 3);
        c.DrawRect(p.X - w / 2 + 3, p.Y - h / 2 + 4, w, h, sh);
        using var wf = Fill(wall);
        c.DrawRect(p.X - w / 2, p.Y - h / 2, w, h, wf);
        using var rf = Fill(roof);
        using var rp = new SKPath();
        rp.MoveTo(p.X - w / 2 - 3, p.Y - h / 2); rp.LineTo(p.X, p.Y - h / 2 - size * 0.45f); rp.LineTo(p.X + w / 2 + 3, p.Y - h / 2); rp.Close();
        c.DrawPath(rp, rf);
        using var win = Fill(Alpha(SKColors.White, 0.85f));
        c.DrawRect(p.X - w * 0.3f, p.Y - h * 0.2f, w * 0.18f, h * 0.25f, win);
        c.DrawRect(p.X + w * 0.12f, p.Y - h * 0.2f, w * 0.18f, h * 0.25f, win);
    }

    private static void StartGarden(SKCanvas c, Random rng, FreeSpot free)
    {
        // flower beds and hearts round the gate the road leaves from
        foreach (var s in Spots(rng, free, 40, 1000, 26, 10))
        {
            var p = P(s);
            if (rng.Next(3) == 0) MotifArt.Draw(c, Motif.Heart, p.X, p.Y, 9, Alpha(Palette.Pink, 0.7f));
            else
            {
                using var bed = Fill(Palette.C(0x9ADB8F));
                c.DrawOval(p.X, p.Y, 16, 9, bed);
                for (int i = 0; i < 4; i++) MotifArt.Draw(c, Motif.Flower, p.X - 9 + i * 6, p.Y - 2 + (i % 2) * 3, 4, i % 2 == 0 ? Palette.PinkLight : Palette.C(0xFFF59D));
            }
        }
        // the boutique the runway starts from, and the gate
        var shop = P(-260, 150);
        // The shop has a fixed place that Free knows nothing of, so it is painted after the beds
        // and covers any that lie there.
        using var wall = Vertical(SKColors.White, Palette.C(0xFCE4EC), shop.Y - 40, shop.Y + 30);
        c.DrawRoundRect(new SKRect(shop.X - 60, shop.Y - 36, shop.X + 60, shop.Y + 30), 6, 6, wall);
        using var awning = Fill(Palette.Pink);
        // Six stripes of 20 pixels fill the shop's width of 120 exactly; change the three numbers
        // together.
        for (int i = 0; i < 6; i++)
        {
            using var a = Fill(i % 2 == 0 ? Palette.Pink : SKColors.White);
            c.DrawRect(shop.X - 60 + i * 20, shop.Y - 46, 20, 14, a);
        }
        using var door = Fill(Palette.PurpleDeep);
        c.DrawRoundRect(new SKRect(shop.X - 10, shop.Y - 8, shop.X + 10, shop.Y + 30), 5, 5, door);
        MotifArt.Draw(c, Motif.Heart, shop.X + 34, shop.Y - 12, 9, Palette.PinkDeep);
        using var window = Fill(Palette.C(0xB3E5FC));
        c.DrawRoundRect(new SKRect(shop.X - 48, shop.Y - 20, shop.X - 22, shop.Y + 6), 4, 4, window);
        using var sign = Fill(Palette.PurpleDeep);
        c.DrawRoundRect(new SKRect(shop.X - 36, shop.Y - 70, shop.X + 36, shop.Y - 48), 8, 8, sign);
        Label(c, "STUDIO", shop.X, shop.Y - 53, 13, SKColors.White, Palette.PurpleDeep, 0);
    }

    /// <summary>The arch over the road's first stretch, drawn over the paving.</summary>
    private static void Gate(SKCanvas c)
    {
        var gate = P(MapLayout.Start);
        using var post = Fill(Palette.PinkDeep);
        // The posts leave 76 pixels between them, wider than the kerb's 46, so the road passes
        // through.
        c.DrawRoundRect(new SKRect(gate.X - 48, gate.Y - 40, gate.X - 38, gate.Y + 12), 4, 4, post);
        c.DrawRoundRect(new SKRect(gate.X + 38, gate.Y - 40, gate.X + 48, gate.Y + 12), 4, 4, post);
        using var arch = Stroke(Palette.PinkDeep, 9);
        // Sweeps the upper half of the oval from left to right. Its ends lie at the middle of the
        // rectangle's height, gate.Y - 40, which is the top of the posts, and at the posts'
        // centres, 43 to each side.
        c.DrawArc(new SKRect(gate.X - 43, gate.Y - 70, gate.X + 43, gate.Y - 10), 180, 180, false, arch);
        Label(c, "START", gate.X, gate.Y - 46, 17, SKColors.White, Palette.PinkDeep, 5);
    }

    private static void London(SKCanvas c, Random rng, FreeSpot free)
    {
        // the river, crossing under the road by a bridge
        using var river = Stroke(Palette.C(0x8FC8F0), 34);
        using var bank = Stroke(Palette.C(0xE4F3FB), 44);
        using var rp = new SKPath();
        rp.MoveTo(P(-500, 1540)); rp.CubicTo(P(-200, 1640), P(150, 1460), P(500, 1580));
        // The wider bank goes first: 44 under 34 leaves a rim of 5 pixels on each side of the
        // water.
        c.DrawPath(rp, bank); c.DrawPath(rp, river);
        foreach (var s in Spots(rng, free, 1000, 1680, 22, 14)) Tree(c, s, 12 + rng.Next(6), Palette.C(0x9BE3A0), Palette.C(0x3E9E5C));
        foreach (var s in Spots(rng, free, 1050, 1650, 7, 30)) House(c, s, 30, Palette.C(0xF3E1D0), Palette.C(0x6F7FA8));
        // the clock tower beside London's pin
        var pin = MapLayout.CityPin(2);
        // Sets the tower on the side of the pin towards the map's middle. The offset is about 194
        // units long, outside the 170 kept clear round a pin, and t is the tower's foot, from
        // which its parts are measured upwards.
        var t = P(pin + new Vector2(pin.X > 0 ? -190 : 190, -40));
        using var stone = Vertical(Palette.C(0xE8CB8E), Palette.C(0xB08850), t.Y - 90, t.Y);
        c.DrawRect(t.X - 12, t.Y - 80, 24, 80, stone);
        using var roof = Fill(Palette.C(0x4E5B7A));
        using var rp2 = new SKPath();
        rp2.MoveTo(t.X - 14, t.Y - 80); rp2.LineTo(t.X, t.Y - 106); rp2.LineTo(t.X + 14, t.Y - 80); rp2.Close();
        c.DrawPath(rp2, roof);
        using var face = Fill(SKColors.White);
        c.DrawCircle(t.X, t.Y - 66, 7, face);
    }

    private static void Brazil(SKCanvas c, Random rng, FreeSpot free)
    {
        // the sea and its beach along one edge, green hills on the other
        float top = P(0, 2330).Y, bottom = P(0, 1720).Y;
        using var sand = Radial(new SKPoint(W * 1.02f, (top + bottom) / 2), W * 0.34f, Palette.C(0xFFE9B8), Palette.C(0xFFE9B8));
        // The centre lies beyond the right edge, so only the oval's left part shows. Sand reaches
        // in to 0.72 of the width and the sea, drawn over it, to 0.79, which leaves the beach
        // between them.
        c.DrawOval(W * 1.02f, (top + bottom) / 2, W * 0.3f, (bottom - top) / 2, sand);
        using var sea = Horizontal(Palette.C(0x80DEEA), Palette.C(0x26C6DA), W * 0.8f, W);
        c.DrawOval(W * 1.05f, (top + bottom) / 2, W * 0.26f, (bottom - top) / 2 - 12, sea);
        using var foam = Stroke(Alpha(SKColors.White, 0.8f), 3);
        c.DrawOval(W * 1.05f, (top + bottom) / 2, W * 0.26f, (bottom - top) / 2 - 12, foam);
        foreach (var (x, y, r) in new[] { (-400f, 1780f, 70f), (-430f, 2200f, 90f) })
        {
            var p = P(x, y);
            using var hill = Radial(new SKPoint(p.X - 10, p.Y - 20), r, Palette.C(0x7CCB6A), Palette.C(0x2E7D32));
            c.DrawOval(p.X, p.Y, r * 0.55f, r * 0.8f, hill);
        }
        foreach (var s in Spots(rng, free, 1700, 2340, 16, 14))
        {
            var p = P(s);
            using var trunk = Stroke(Palette.C(0x8D6E63), 3);
            c.DrawLine(p.X, p.Y + 12, p.X + 3, p.Y - 8, trunk);
            using var leaf = Fill(Palette.C(0x43A047));
            for (int i = 0; i < 5; i++)
            {
                // Gives -160, -125, -90, -55 and -20 degrees, a fan even about -90, which points
                // up because canvas y grows downwards.
                float a = (-160 + i * 35) * MathF.PI / 180;
                c.DrawOval(p.X + 3 + MathF.Cos(a) * 9, p.Y - 8 + MathF.Sin(a) * 6, 9, 3.5f, leaf);
            }
        }
        foreach (var s in Spots(rng, free, 1700, 2340, 14, 6)) MotifArt.Draw(c, Motif.Flower, P(s).X, P(s).Y, 5, rng.Next(2) == 0 ? Palette.Coral : Palette.Gold);
    }

    private static void Italy(SKCanvas c, Random rng, FreeSpot free)
    {
        foreach (var (x, y, w) in new[] { (-300f, 2480f, 260f), (320f, 2560f, 240f), (-260f, 2900f, 300f) })
        {
            var p = P(x, y);
            using var hill = Vertical(Palette.C(0xF2C879), Palette.C(0xE0A84E), p.Y - 30, p.Y + 30);
            // DrawOval takes radii, so a w of 260 gives a hill 260 pixels wide, not 130. The
            // height of 34 is in pixels and is not scaled.
            c.DrawOval(p.X, p.Y, w * S, 34, hill);
        }
        foreach (var s in Spots(rng, free, 2380, 3020, 20, 12))
        {
            var p = P(s);
            using var cy = Vertical(Palette.C(0x558B2F), Palette.C(0x2E5016), p.Y - 18, p.Y + 10);
            c.DrawOval(p.X, p.Y - 4, 5, 16, cy);
        }
        foreach (var s in Spots(rng, free, 2400, 3000, 8, 28)) House(c, s, 28, Palette.C(0xFFF3E0), Palette.C(0xD9663A));
        // vineyard rows
        using var vine = Stroke(Alpha(Palette.C(0x7CB342), 0.8f), 3);
        foreach (var s in Spots(rng, free, 2400, 3000, 5, 40))
        {
            var p = P(s);
            // Each row reaches 22 pixels, or 44 map units, to either side of its spot, hence the
            // large margin of 40. The rows climb 3 pixels to the right.
            for (int i = 0; i < 4; i++) c.DrawLine(p.X - 22, p.Y - 9 + i * 6, p.X + 22, p.Y - 12 + i * 6, vine);
        }
    }

    private static void NewYork(SKCanvas c, Random rng, FreeSpot free)
    {
        // blocks seen from above: roofs, with lit windows on their faces
        foreach (var s in Spots(rng, free, 3060, 3620, 34, 24))
        {
            var p = P(s);
            float w = 18 + rng.Next(16), h = 18 + rng.Next(22);
            using var sh = Blur(new SKColor(40, 20, 70, 70), 3);
            c.DrawRect(p.X - w / 2 + 3, p.Y - h / 2 + 4, w, h, sh);
            using var roof = Vertical(Palette.C(0x9F8BD6), Palette.C(0x6A55A8), p.Y - h / 2, p.Y + h / 2);
            c.DrawRect(p.X - w / 2, p.Y - h / 2, w, h, roof);
            using var lit = Fill(new SKColor(255, 232, 150, 220));
            // The grid starts 4 down and 3 in and stops 3 short of the far sides, which keeps
            // windows on the roof. The smallest block, 18 by 18, has two rows of three. About two
            // in three are lit, and bigger blocks take more random draws.
            for (float wy = p.Y - h / 2 + 4; wy < p.Y + h / 2 - 3; wy += 6)
                for (float wx = p.X - w / 2 + 3; wx < p.X + w / 2 - 3; wx += 5)
                    if (rng.Next(3) > 0) c.DrawRect(wx, wy, 2, 3, lit);
        }
        using var taxi = Fill(Palette.C(0xFFCA28));
        // Painted after the blocks so that a taxi shows on top of them. Even with margin 0, Free
        // keeps its centre 80 units from the road line.
        foreach (var s in Spots(rng, free, 3060, 3620, 8, 0)) c.DrawRoundRect(P(s).X - 5, P(s).Y - 3, 10, 6, 2, 2, taxi);
        // a park
        foreach (var s in Spots(rng, free, 3080, 3600, 10, 10)) Tree(c, s, 9, Palette.C(0xA5E3A0), Palette.C(0x4E9E5C));
    }

    private static void Sky(SKCanvas c, Random rng, FreeSpot free)
    {
        // above New York the road climbs into clouds toward the trophy
        foreach (var s in Spots(rng, free, 3650, 4150, 12, 10))
        {
            var p = P(s);
            using var cloud = Fill(Alpha(SKColors.White, 0.9f));
            c.DrawOval(p.X, p.Y, 22, 10, cloud);
            c.DrawOval(p.X - 12, p.Y - 5, 12, 9, cloud);
            c.DrawOval(p.X + 10, p.Y - 6, 13, 10, cloud);
        }
        // Sparkles skip the Free test, so some may fall on the road's course, where the road drawn
        // later covers them.
        for (int i = 0; i < 24; i++)
        {
            var p = P((float)(rng.NextDouble() - 0.5) * MapLayout.Width, 3650 + (float)rng.NextDouble() * 520);
            Sparkle(c, p.X, p.Y, 3 + (float)rng.NextDouble() * 5, i % 2 == 0 ? Palette.Gold : SKColors.White);
        }
    }

    /// <summary>The road: a soft shadow, its kerb, the paving and a dashed centre line.</summary>
    private static void Road(SKCanvas c, IReadOnlyList<Vector2> line)
    {
        using var path = new SKPath();
        // Needs at least one point, as an empty line would throw here.
        path.MoveTo(P(line[0]));
        foreach (var v in line.Skip(1)) path.LineTo(P(v));
        using var shadow = new SKPaint { Color = new SKColor(80, 30, 70, 60), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 50, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        c.Save(); c.Translate(0, 4); c.DrawPath(path, shadow); c.Restore();
        // The strokes share one path and must go from wide to narrow: paving of 38 over a kerb of
        // 46 leaves 4 pixels of kerb on each side.
        using var kerb = Stroke(Palette.C(0xE8A9C6), 46);
        c.DrawPath(path, kerb);
        using var paving = Stroke(Palette.C(0xFFF1E0), 38);
        c.DrawPath(path, paving);
        // Round caps add half the stroke width to both ends of a dash, so 14 on and 14 off show as
        // about 19 and 9.
        using var dash = new SKPaint { Color = Palette.C(0xF7B2CF), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash(new[] { 14f, 14f }, 0) };
        c.DrawPath(path, dash);
    }
}
