/*
 * Draws a round 256 x 256 portrait by clipping to a circle, shifting and scaling the figure
 * painter until the head fills it, and covering the cut edge with a white rim.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Avatar portraits ("Players/n"): the model's own head in a round badge, each with her own look.</summary>
internal static class AvatarArt
{
    private static readonly (int skin, int hair, int lens, int lips, int lashes, uint bg)[] Looks =
    {
        (0, 1, 2, 1, 1, 0xFFB3D9), (3, 7, 0, 4, 2, 0xC79BFF), (1, 3, 1, 2, 4, 0x8FD8FF), (2, 5, 3, 10, 3, 0xFFE27A),
        (4, 13, 8, 6, 5, 0xA0F0D0), (5, 6, 6, 3, 7, 0xFF9ACD), (0, 11, 9, 9, 6, 0xB0C4FF), (3, 9, 5, 7, 8, 0xFFCBA4),
        (1, 4, 4, 5, 1, 0xE1BEE7), (2, 14, 11, 8, 9, 0xB2EBF2), (4, 2, 7, 2, 2, 0xFFF59D), (0, 12, 10, 1, 4, 0xF8BBD0),
    };

    public static ArtImage Avatar(int n) => Image(256, 256, c =>
    {
        // n counts from 1 and wraps after the table's twelve looks, so 13 gives the first again; 0
        // would index -1 and throw.
        var (skin, hair, lens, lips, lashes, bg) = Looks[(n - 1) % Looks.Length];
        var bgc = Palette.C(bg);
        using var sh = Blur(new SKColor(60, 20, 80, 90), 5);
        c.DrawCircle(128, 132, 120, sh);
        using var back = Radial(new SKPoint(100, 90), 170, Light(bgc, 0.5f), Dark(bgc, 0.1f));
        c.DrawCircle(128, 128, 120, back);
        using var circle = new SKPath();
        circle.AddCircle(128, 128, 114);
        c.Save();
        c.ClipPath(circle, antialias: true);
        ScreenArt.HeartPatternTile(c);
        // her head and shoulders scaled into the badge, centred a little below the face
        c.Translate(128, 146);
        c.Scale(0.64f);
        // The last call acts on the figure's points first: the point 40 below the face centre
        // lands on (128, 146), so the face centre itself falls at 146 - 40 * 0.64 = 120.4.
        c.Translate(-ModelFrame.FaceCentre.X, -(ModelFrame.FaceCentre.Y + 40));
        var dress = DressDesign.Make(ArtCatalog.Themes[(n - 1) % 7], 1 + n % 5, false);
        ModelComposer.Paint(c, BodyArt.SkinTones[skin], dress, hair, lens, lips, lashes);
        c.Restore();
        using var rim = Stroke(SKColors.White, 8);
        c.DrawCircle(128, 128, 116, rim);
    });
}
