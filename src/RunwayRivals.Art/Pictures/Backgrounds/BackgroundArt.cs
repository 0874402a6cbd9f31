/*
 * Builds two kinds of picture from one scene routine: full battle backgrounds and the smaller
 * theme cards. Both go through Scene, which seeds a random generator, hands the canvas to one
 * theme's Draw, then lays the catwalk on top. Positions in the scenes are mostly fractions of the
 * width and height passed in, so the same code serves 540 x 960 and the card's 540 x 720. Sky and
 * Clouds are helpers that the theme classes call back into.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures.Backgrounds;

/// <summary>Battle backgrounds ("Background/theme/n", 540 x 960 at 50 pixels per unit = 10.8 x 19.2 units) and theme cards.</summary>
internal static class BackgroundArt
{
    public static ArtImage Battle(string theme, int n) => Image(540, 960, c => Scene(c, theme, n, 540, 960), ScreenArt.BackgroundPpu);

    /// <summary>Theme card for the theme slider (the sprite's name is the theme).</summary>
    public static ArtImage ThemeCard(string theme) => Image(360, 480, c =>
    {
        var r = new SKRect(10, 10, 350, 470);
        // Drawn before the clip is set, because the shadow reaches 6 units below the card and
        // would otherwise be cut off.
        using var sh = Blur(new SKColor(60, 20, 80, 100), 8);
        c.DrawRoundRect(new SKRect(12, 18, 348, 476), 40, 40, sh);
        c.Save();
        c.ClipRoundRect(new SKRoundRect(r, 40, 40), antialias: true);
        // each card is framed on its theme's subject, placed just above the name band
        var (n, scale, fx, fy) = theme switch
        {
            "Halloween" => (4, 1f, 370f, 230f),   // the moon over the haunted house, in the purple night
            "Wedding" => (1, 0.82f, 270f, 330f),  // the whole arch of flowers
            "Christmas" => (1, 1f, 200f, 330f),   // the tree by the fireplace
            _ => (1, 1f, 270f, 320f),
        };
        // Translate comes before Scale, so the offset is in card units: for Wedding, 180 - 270 *
        // 0.82 = -41.4, and the 442.8 wide scene still covers 10 to 350. At scale 1 an fx above
        // 370 would leave a gap at the right edge.
        c.Save(); c.Translate(180 - fx * scale, 200 - fy * scale); c.Scale(scale); Scene(c, theme, n, 540, 720); c.Restore();
        using var band = Vertical(Alpha(Palette.PurpleDeep, 0), Alpha(Palette.PurpleDeep, 0.85f), 330, 470);
        c.DrawRect(r.Left, 330, r.Width, 140, band);
        c.Restore();
        // Stroked after the clip is restored; inside it, the outer half of the 10 unit border
        // would be lost.
        using var o = Stroke(SKColors.White, 10);
        c.DrawRoundRect(r, 40, 40, o);
        Label(c, theme.ToUpperInvariant(), 180, 440, theme.Length > 7 ? 46 : 54, SKColors.White, Palette.PurpleDeep, 10);
    });

    /// <summary>Draws a theme's scene into w x h (n picks the variant).</summary>
    public static void Scene(SKCanvas c, string theme, int n, float w, float h)
    {
        // A fixed seed makes a picture repeatable: Beach 2 always uses 502. Adding or reordering
        // random draws in a theme moves whatever is placed after them.
        var rng = new Random(theme.Length * 100 + n);
        switch (theme)
        {
            case "Beach": BeachBackground.Draw(c, n, w, h, rng); break;
            case "Casual": CasualBackground.Draw(c, n, w, h, rng); break;
            case "Evening": EveningBackground.Draw(c, n, w, h, rng); break;
            case "Modern": ModernBackground.Draw(c, n, w, h, rng); break;
            case "Wedding": WeddingBackground.Draw(c, n, w, h, rng); break;
            case "Halloween": HalloweenBackground.Draw(c, n, w, h, rng); break;
            // Christmas is also the fallback for a name that matches no case; matching is
            // case-sensitive.
            default: ChristmasBackground.Draw(c, n, w, h, rng); break;
        }
        Runway(c, theme, w, h);
    }

    internal static void Sky(SKCanvas c, float w, float h, SKColor top, SKColor bottom)
    {
        using var f = Vertical(top, bottom, 0, h);
        c.DrawRect(0, 0, w, h, f);
    }

    /// <summary>Catwalk floor at the bottom where the model stands.</summary>
    private static void Runway(SKCanvas c, string theme, float w, float h)
    {
        // Casual has no row of its own and takes the pink default.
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
        // The floor starts at 78% of the height and is painted over the scene, so scenery meant to
        // stay visible near the middle must end above that.
        float y0 = h * 0.78f;
        using var p = new SKPath();
        // Widens from 40% of the width to 110%, running past both sides to suggest depth.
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

    internal static void Clouds(SKCanvas c, float w, float h, Random rng, int count)
    {
        using var f = Fill(Alpha(SKColors.White, 0.85f));
        for (int i = 0; i < count; i++)
        {
            // Takes three random numbers per cloud, in the order x, y, size. Centres stay between
            // 5% and 30% of the height, and the main puff has a radius of 20 to 40.
            float x = (float)rng.NextDouble() * w, y = h * 0.05f + (float)rng.NextDouble() * h * 0.25f, s = 20 + (float)rng.NextDouble() * 20;
            c.DrawCircle(x, y, s, f); c.DrawCircle(x + s, y + 4, s * 0.8f, f); c.DrawCircle(x - s, y + 6, s * 0.7f, f);
        }
    }
}
