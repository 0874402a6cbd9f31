/*
 * Draws the makeup tools and two round pen stamps from fixed coordinates, each tool with its tip
 * near the top edge. Lipstick paints onto a canvas the caller owns, because its colour varies; the
 * others build a finished image of their own. Within a tool the order of calls is the layering: a
 * shape is filled, then outlined in ink, and later parts cover the edges of earlier ones. Moving a
 * tip therefore also moves the point where strokes seem to start.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>The makeup tools on the tool bar, tip at the top (the stroke marker sits at the tip).</summary>
internal static class ToolArt
{
    private static readonly SKColor InkC = Palette.Ink;

    /// <summary>
    /// Uses x 14 to 76 and y 8 to 232 before outlines, so the caller's canvas must have room for
    /// that or apply its own transform. Only the bullet takes col; collar, tube and band keep
    /// palette colours.
    /// </summary>
    public static void Lipstick(SKCanvas c, SKColor col)
    {
        using var ink = Stroke(InkC, 3);
        using var bullet = new SKPath();
        bullet.MoveTo(27, 110);
        bullet.LineTo(27, 40);
        bullet.QuadTo(30, 14, 63, 8);
        bullet.LineTo(63, 110);
        bullet.Close();
        // The gradient ends match the bullet's left and right edges, 27 and 63, so the shading
        // spans its full width; change them together with the path.
        using var bf = Horizontal(Dark(col, 0.15f), Light(col, 0.35f), 27, 63);
        c.DrawPath(bullet, bf); c.DrawPath(bullet, ink);
        using var shine = Fill(Alpha(SKColors.White, 0.5f));
        c.DrawRoundRect(34, 40, 6, 60, 3, 3, shine);
        var collar = new SKRect(20, 108, 70, 130);
        using var gold = Vertical(Light(Palette.Gold, 0.4f), Palette.GoldDeep, 108, 130);
        c.DrawRoundRect(collar, 4, 4, gold); c.DrawRoundRect(collar, 4, 4, ink);
        // Starts at 128 while the collar ends at 130, so the tube overlaps it by 2 and no gap
        // shows at the joint.
        var tube = new SKRect(14, 128, 76, 232);
        using var tf = Horizontal(Palette.PurpleDeep, Palette.Purple, 14, 76);
        c.DrawRoundRect(tube, 10, 10, tf); c.DrawRoundRect(tube, 10, 10, ink);
        using var band = Fill(Palette.Gold);
        c.DrawRect(14, 200, 62, 8, band);
        Sparkle(c, 30, 160, 8, SKColors.White);
    }

    public static ArtImage EyebrowPencil() => Image(60, 260, c =>
    {
        using var ink = Stroke(InkC, 3);
        using var tip = new SKPath();
        tip.MoveTo(30, 8); tip.LineTo(44, 60); tip.LineTo(16, 60); tip.Close();
        using var wood = Fill(new SKColor(240, 200, 150));
        c.DrawPath(tip, wood); c.DrawPath(tip, ink);
        // Shares the apex (30, 8) with the wood and is drawn after the outline, so the dark point
        // covers the ink there.
        using var lead = new SKPath();
        lead.MoveTo(30, 8); lead.LineTo(35, 28); lead.LineTo(25, 28); lead.Close();
        using var lf = Fill(new SKColor(70, 45, 35));
        c.DrawPath(lead, lf);
        using var body = Horizontal(new SKColor(120, 70, 50), new SKColor(190, 120, 90), 16, 44);
        c.DrawRect(16, 60, 28, 170, body); c.DrawRect(16, 60, 28, 170, ink);
        using var gold = Fill(Palette.Gold);
        c.DrawRect(16, 200, 28, 10, gold);
        using var cap = Fill(Palette.Pink);
        c.DrawRoundRect(14, 228, 32, 26, 8, 8, cap); c.DrawRoundRect(14, 228, 32, 26, 8, 8, ink);
    });

    public static ArtImage EyelashesBrush() => Image(70, 270, c =>
    {
        using var ink = Stroke(InkC, 3);
        using var bristle = Stroke(new SKColor(30, 20, 30), 2.5f);
        // Twelve strokes, 6 apart, start at y 14 to 80, which keeps them inside the core's span of
        // 10 to 90. Each drops by 2 towards the right for a slight twist.
        for (int i = 0; i < 12; i++)
        {
            float y = 14 + i * 6;
            c.DrawLine(20, y, 50, y + 2, bristle);
        }
        // Drawn after the bristles so that it hides their middles and they seem to grow out of
        // both sides.
        using var core = Fill(new SKColor(40, 30, 40));
        c.DrawRoundRect(31, 10, 8, 80, 4, 4, core);
        using var stem = Fill(new SKColor(200, 200, 210));
        // Runs from 88 to 128, tucked over the end of the core (90) and under the start of the
        // handle (126).
        c.DrawRect(32, 88, 6, 40, stem);
        var handle = new SKRect(17, 126, 53, 262);
        using var hf = Horizontal(Palette.PinkDeep, Palette.PinkLight, 17, 53);
        c.DrawRoundRect(handle, 12, 12, hf); c.DrawRoundRect(handle, 12, 12, ink);
        using var band = Fill(Palette.Gold);
        c.DrawRect(17, 140, 36, 8, band);
        Sparkle(c, 28, 200, 7, SKColors.White);
    });

    public static ArtImage BlushonBrush() => Image(100, 290, c =>
    {
        using var ink = Stroke(InkC, 3);
        using var head = new SKPath();
        head.MoveTo(50, 6);
        head.CubicTo(90, 10, 92, 80, 70, 110);
        head.LineTo(30, 110);
        head.CubicTo(8, 80, 10, 10, 50, 6);
        head.Close();
        using var hf = Vertical(new SKColor(255, 180, 200), new SKColor(200, 140, 110), 6, 110);
        c.DrawPath(head, hf); c.DrawPath(head, ink);
        // A translucent oval over the bristles makes the brush look loaded with powder while the
        // gradient stays visible.
        using var tip = Fill(Alpha(Palette.Pink, 0.6f));
        c.DrawOval(50, 30, 26, 20, tip);
        var ferrule = new SKRect(30, 108, 70, 140);
        using var gold = Vertical(Light(Palette.Gold, 0.4f), Palette.GoldDeep, 108, 140);
        c.DrawRect(ferrule, gold); c.DrawRect(ferrule, ink);
        using var handle = new SKPath();
        handle.MoveTo(33, 140); handle.LineTo(67, 140); handle.LineTo(60, 282); handle.QuadTo(50, 288, 40, 282); handle.Close();
        using var pf = Horizontal(Palette.PurpleDeep, Palette.PurpleLight, 33, 67);
        c.DrawPath(handle, pf); c.DrawPath(handle, ink);
    });

    /// <summary>Soft round pen for the painters (white, alpha falls off to the edge).</summary>
    public static ArtImage SoftPen() => Image(64, 64, c =>
    {
        using var f = Radial(new SKPoint(32, 32), 32, SKColors.White, SKColors.White.WithAlpha(0));
        // White stays fully opaque to 0.55 of the radius (about 17.6 pixels), then fades to clear
        // at 32, the edge of the image.
        using var p = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 32,
            new[] { SKColors.White, SKColors.White, SKColors.White.WithAlpha(0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp) };
        c.DrawCircle(32, 32, 32, p);
    });

    public static ArtImage HardPen() => Image(64, 64, c =>
    {
        using var f = Fill(SKColors.White);
        // A radius of 30 in a 64 pixel image leaves a 2 pixel clear border, so the smoothed edge
        // is not cut off.
        c.DrawCircle(32, 32, 30, f);
    });
}
