using SkiaSharp;
using static RunwayRivals.Art.SkiaKit;

namespace RunwayRivals.Art;

/// <summary>Decoration mode: two rooms, the dirt overlay, the broom, the slot markers and three variants per furnishing.</summary>
internal static class DecorArt
{
    private static readonly SKColor[] Variants = { Palette.C(0xF06292), Palette.C(0x7E57C2), Palette.C(0x4DB6AC) };
    private static readonly Motif[] Motifs = { Motif.Heart, Motif.Star, Motif.Flower };

    public static IEnumerable<(string, Func<ArtImage>)> All()
    {
        yield return (ArtPaths.DecorRoomLiving, () => Image(540, 960, c => Room(c, Palette.C(0xFFE4EC), Palette.C(0xD7A77A)), ScreenArt.BackgroundPpu));
        yield return (ArtPaths.DecorRoomBed, () => Image(540, 960, c => Room(c, Palette.C(0xE8DEFF), Palette.C(0xC49A6C)), ScreenArt.BackgroundPpu));
        yield return (ArtPaths.DecorDirt, () => Image(540, 960, Dirt, ScreenArt.BackgroundPpu));
        yield return (ArtPaths.DecorBroom, () => Image(200, 300, c => { c.Scale(200 / 128f); c.Translate(0, 10); Broom(c); }));
        yield return (ArtPaths.DecorMarkerClean, () => Image(128, 128, c => IconArt.RoundBadge(c, Palette.C(0xFFE27A), Palette.C(0xF5A623), g =>
        {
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
                var (k, n) = (kind, v);
                yield return ("Decor/" + k + n, () => Image(300, 300, c => Item(c, k, n)));
            }
    }

    private static void Room(SKCanvas c, SKColor wall, SKColor floor)
    {
        using var w = Vertical(Light(wall, 0.3f), wall, 0, 600);
        c.DrawRect(0, 0, 540, 620, w);
        using var stripe = Fill(Alpha(SKColors.White, 0.35f));
        for (float x = 0; x < 540; x += 54) c.DrawRect(x, 0, 24, 600, stripe);
        using var f = Vertical(Light(floor, 0.15f), Dark(floor, 0.1f), 600, 960);
        c.DrawRect(0, 600, 540, 360, f);
        using var board = Stroke(Alpha(Dark(floor, 0.3f), 0.4f), 2);
        for (float y = 630; y < 960; y += 40) c.DrawLine(0, y, 540, y, board);
        using var skirting = Fill(SKColors.White);
        c.DrawRect(0, 592, 540, 16, skirting);
        var win = new SKRect(170, 110, 370, 330);
        using var glass = Vertical(Palette.C(0xB3E5FC), Palette.C(0xE1F5FE), win.Top, win.Bottom);
        c.DrawRoundRect(win, 16, 16, glass);
        using var frame = Stroke(SKColors.White, 12);
        c.DrawRoundRect(win, 16, 16, frame);
        c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, frame);
        c.DrawLine(win.Left, win.MidY, win.Right, win.MidY, frame);
    }

    private static void Dirt(SKCanvas c)
    {
        var rng = new Random(21);
        using var haze = Fill(new SKColor(120, 100, 80, 90));
        c.DrawRect(0, 0, 540, 960, haze);
        for (int i = 0; i < 40; i++)
        {
            float x = (float)rng.NextDouble() * 540, y = (float)rng.NextDouble() * 960, r = 10 + (float)rng.NextDouble() * 40;
            using var blot = Blur(new SKColor(110, 85, 60, (byte)(80 + rng.Next(80))), r * 0.4f);
            c.DrawOval(x, y, r, r * 0.6f, blot);
        }
        using var web = Stroke(new SKColor(240, 240, 240, 150), 1.5f);
        MotifArt.Draw(c, Motif.Web, 0, 0, 120, default);
        MotifArt.Draw(c, Motif.Web, 540, 0, 100, default);
        for (int i = 0; i < 12; i++)
        {
            float x = 30 + (float)rng.NextDouble() * 480, y = 640 + (float)rng.NextDouble() * 300;
            using var paper = Fill(new SKColor(235, 225, 200));
            c.Save(); c.RotateDegrees((float)rng.NextDouble() * 90, x, y);
            c.DrawRect(x - 12, y - 8, 24, 16, paper);
            c.Restore();
        }
    }

    private static void Broom(SKCanvas c) => IconArt.BroomShape(c);

    private static void Item(SKCanvas c, string kind, int v)
    {
        var col = Variants[(v - 1) % Variants.Length];
        using var ink = Stroke(Dark(col, 0.5f), 4);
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
                c.DrawCircle(150, 110, 80, glow);
                c.DrawPath(shade, f); c.DrawPath(shade, ink);
                break;
            }
            case "Rug":
            {
                var r = new SKRect(20, 100, 280, 220);
                c.DrawOval(r, f); c.DrawOval(r, ink);
                using var inner = Stroke(Alpha(SKColors.White, 0.7f), 6);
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
                c.DrawOval(glass, g);
                using var shine = Stroke(Alpha(SKColors.White, 0.9f), 8);
                c.DrawLine(120, 80, 150, 50, shine);
                c.DrawLine(120, 120, 170, 70, shine);
                break;
            }
        }
    }
}
