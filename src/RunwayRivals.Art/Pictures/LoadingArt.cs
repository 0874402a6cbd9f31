using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>The in-menu loading screen: the coming theme's background softened, and the two rivals' silhouettes.</summary>
internal static class LoadingArt
{
    // half size is plenty under the blur, and cheap to draw when the overlay opens
    public static ArtImage Backdrop(string theme) => Image(270, 480, c =>
    {
        using (var soft = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(5, 5, SKShaderTileMode.Clamp) })
        {
            c.SaveLayer(soft);
            // a little larger than the frame, so the blur's soft rim falls outside it
            c.Translate(-8, -14);
            c.Scale(0.53f);
            BackgroundArt.Scene(c, theme, 1, 540, 960);
            c.Restore();
        }
        // a plum wash from the bottom, so the caption and the bar read on any theme
        using var wash = Vertical(Alpha(Palette.PurpleDeep, 0.12f), Alpha(Palette.PurpleDeep, 0.6f), 0, 480);
        c.DrawRect(0, 0, 270, 480, wash);
    }, 25f);

    /// <summary>Two figures back to back, rimmed in the player's pink and the rival's blue.</summary>
    public static ArtImage Silhouettes() => Image(760, 900, c =>
    {
        Figure(c, 205, Palette.C(0xFF6FB5), mirror: false);
        Figure(c, 555, Palette.C(0x5AB0FF), mirror: true);
        Sparkle(c, 380, 250, 26, SKColors.White);
        Sparkle(c, 380, 560, 14, Palette.Gold);
    });

    private static void Figure(SKCanvas c, float cx, SKColor rim, bool mirror)
    {
        using var face = BodyShape.Face();
        var parts = new List<SKPath> { BodyShape.Torso(), BodyShape.Arms(), BodyShape.Leg(-1), BodyShape.Leg(1), BodyShape.Neck(), HeadFrame.ToFrame(face) };
        // a long fall of hair and a flared skirt make her read as a model at a glance
        using var hair = new SKPath();
        hair.AddOval(new SKRect(210, 118, 430, 330));
        hair.AddRoundRect(new SKRect(214, 200, 426, 560), 90, 90);
        parts.Add(HeadFrame.ToFrame(hair));
        var skirt = new SKPath();
        skirt.MoveTo(238, 590); skirt.QuadTo(320, 570, 402, 590); skirt.LineTo(478, 1020); skirt.QuadTo(320, 1060, 162, 1020); skirt.Close();
        parts.Add(skirt);
        var one = new SKPath();
        foreach (var part in parts)
        {
            using var merged = one.Op(part, SKPathOp.Union);
            if (merged != null) { one.Dispose(); one = new SKPath(merged); }
            part.Dispose();
        }
        c.Save();
        c.Translate(cx, 450);
        c.Scale(mirror ? -0.54f : 0.54f, 0.54f);
        c.Translate(-ModelFrame.PivotX, -ModelFrame.PivotY);
        using var glow = Blur(Alpha(rim, 0.8f), 14);
        c.DrawPath(one, glow);
        using var fill = Vertical(new SKColor(70, 25, 80), new SKColor(40, 12, 52), 100, 1520);
        c.DrawPath(one, fill);
        using var edge = Stroke(Alpha(Light(rim, 0.3f), 0.9f), 6);
        c.DrawPath(one, edge);
        c.Restore();
        one.Dispose();
    }
}
