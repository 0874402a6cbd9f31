/*
 * Paints lipstick, eyebrows, eyelashes with eyeshadow, or blush, all chosen by one number n. Paint
 * moves to the head's coordinates and switches on the area name; Area runs it on a canvas shifted
 * so that the area's rectangle fills the picture. The colour comes from a table that wraps round,
 * while finish, thickness and extras follow other remainders of n, so two numbers with the same
 * colour can still differ in detail. LipstickTool reads the same table with the same index, which
 * keeps the tool and the lips it stands for in one colour.
 */
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>
/// The four painted makeup areas. Each colour is one picture the size of its area
/// (<see cref="ModelFrame.AreaRect"/>): the player's painter reveals it, the opponent wears it as a sprite.
/// </summary>
internal static class MakeupArt
{
    /// <summary>
    /// Position is the contract: number n shows entry (n - 1) % 10, so reordering or inserting
    /// colours changes the look of existing numbers. The three tables below work alike with their
    /// own lengths.
    /// </summary>
    public static readonly SKColor[] Lipsticks =
    {
        Palette.C(0xE91E63), Palette.C(0xD50000), Palette.C(0xFF8A80), Palette.C(0xAD1457), Palette.C(0xFF6F61),
        Palette.C(0x8E24AA), Palette.C(0xC2185B), Palette.C(0xFFAB91), Palette.C(0x8A1E4A), Palette.C(0xFF4081),
    };

    public static readonly SKColor[] Brows =
    {
        Palette.C(0x3E2723), Palette.C(0x1B1B1B), Palette.C(0x8D6E63), Palette.C(0xB0733C), Palette.C(0x5D4037),
        Palette.C(0xD4A76A), Palette.C(0x4A3B6B), Palette.C(0xC2185B), Palette.C(0x6D4C41),
    };

    /// <summary>Lash colour and eyeshadow colour.</summary>
    public static readonly (SKColor lash, SKColor shadow)[] Lashes =
    {
        (Palette.C(0x111111), Palette.C(0xF8BBD0)), (Palette.C(0x3E2723), Palette.C(0xFFCC80)), (Palette.C(0x1A237E), Palette.C(0x90CAF9)),
        (Palette.C(0x4A148C), Palette.C(0xCE93D8)), (Palette.C(0x111111), Palette.C(0xB39DDB)), (Palette.C(0x004D40), Palette.C(0x80CBC4)),
        (Palette.C(0x111111), Palette.C(0xFFD54F)), (Palette.C(0x880E4F), Palette.C(0xF48FB1)), (Palette.C(0x111111), Palette.C(0x9E9E9E)),
    };

    public static readonly SKColor[] Blushes =
    {
        Palette.C(0xFF8FAB), Palette.C(0xFF7F7F), Palette.C(0xFFA07A), Palette.C(0xF06292), Palette.C(0xFFB3C7), Palette.C(0xE57373),
        Palette.C(0xFF9E80), Palette.C(0xCE93D8), Palette.C(0xFF80AB), Palette.C(0xF4A6A6), Palette.C(0xFFAB91), Palette.C(0xEC407A),
        Palette.C(0xFFCCBC), Palette.C(0xD81B60),
    };

    public const float LipstickSize = 0.86f;

    /// <summary>Draws one area in frame coordinates; n ≥ 1 picks the colour.</summary>
    public static void Paint(SKCanvas c, string area, int n)
    {
        // Held until the method returns, because each case places its shapes by HeadFrame's own
        // points.
        using var head = HeadFrame.Onto(c);
        // An unknown name draws nothing here, but Area never gets this far with one, as
        // ModelFrame.AreaRect throws first.
        switch (area)
        {
            case "Lipstick":
            {
                // n must be at least 1, since 0 would give index -1 and throw. With ten colours,
                // 12 gives (12 - 1) % 10 = 1, the second entry.
                var col = Lipsticks[(n - 1) % Lipsticks.Length];
                // the bare lips' own size, a touch fuller to cover their edge: colour on the lips only, never above them
                BodyArt.PaintLips(c, HeadFrame.Mouth, LipstickSize, col, n % 3 != 0);
                // Every fourth number adds six dots from 15 left to 15 right of the mouth's
                // centre, every other one 2.5 lower.
                if (n % 4 == 0)
                {
                    using var glitter = Fill(Alpha(SKColors.White, 0.8f));
                    var m = HeadFrame.Mouth;
                    for (int i = 0; i < 6; i++) c.DrawCircle(m.X - 15 + i * 6, m.Y + 4 + (i % 2) * 2.5f, 1f, glitter);
                }
                break;
            }
            case "Eyebrow":
            {
                var col = Brows[(n - 1) % Brows.Length];
                // Gives 5, 6.5 or 8 for remainders 0, 1 and 2.
                float thick = 5 + (n % 3) * 1.5f;
                // The sign s mirrors the brow: each horizontal offset is multiplied by it, so one
                // set of numbers serves both sides.
                foreach (var s in new[] { -1, 1 })
                {
                    using var p = new SKPath();
                    float inner = BodyShape.Cx + s * 14, outer = BodyShape.Cx + s * 64;
                    float y = HeadFrame.BrowY;
                    float arch = n % 2 == 0 ? 9 : 6;
                    p.MoveTo(inner, y + 4);
                    p.CubicTo(inner + s * 14, y - arch + 2, outer - s * 20, y - arch - 2, outer, y + 3);
                    // Runs back along the lower edge. Both curves meet at the outer end, so the
                    // brow tapers to a point there and is `thick` high at the inner end.
                    p.CubicTo(outer - s * 18, y - arch + thick - 1, inner + s * 16, y - arch + thick + 3, inner, y + 4 + thick);
                    p.Close();
                    using var f = Horizontal(Alpha(col, 0.75f), col, inner, outer);
                    c.DrawPath(p, f);
                    using var hairline = Stroke(Alpha(Dark(col, 0.3f), 0.6f), 1.2f);
                    for (int i = 0; i < 6; i++)
                    {
                        // Stops at 5/6, so the last hair ends short of the tapered tip. The sine
                        // is 0 at the inner end and 1 halfway, which makes the hairs follow the
                        // arch.
                        float t = i / 6f;
                        float x = inner + (outer - inner) * t;
                        c.DrawLine(x, y + 5 + thick * 0.6f - arch * MathF.Sin(t * MathF.PI) * 0.8f, x + s * 6, y + 1 - arch * MathF.Sin(t * MathF.PI) * 0.9f, hairline);
                    }
                }
                break;
            }
            case "Eyelashes":
            {
                var (lash, shadow) = Lashes[(n - 1) % Lashes.Length];
                foreach (var e in new[] { HeadFrame.LeftEye, HeadFrame.RightEye })
                {
                    bool left = e.X < BodyShape.Cx;
                    // eyeshadow above the lid
                    using var sh = new SKPath();
                    sh.MoveTo(e.X - 30, e.Y - 1);
                    sh.CubicTo(e.X - 20, e.Y - 38, e.X + 20, e.Y - 38, e.X + 30, e.Y - 1);
                    sh.CubicTo(e.X + 16, e.Y - 18, e.X - 16, e.Y - 18, e.X - 30, e.Y - 1);
                    sh.Close();
                    // A cubic whose two control points share a height reaches three quarters of
                    // the way to them, so the crescent's middle lies between about 29 and 14 above
                    // the eye's centre. The gradient spans just that band, strongest at the lid.
                    using var shf = Vertical(Alpha(shadow, 0.35f), Alpha(shadow, 0.95f), e.Y - 30, e.Y - 12);
                    using var blurred = new SKPaint { IsAntialias = true, Shader = shf.Shader, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
                    c.DrawPath(sh, blurred);
                    // liner and lashes
                    using var lid = BodyShape.UpperLid(e, 9);
                    using var liner = Stroke(lash, 4.5f);
                    c.DrawPath(lid, liner);
                    using var lp = Stroke(lash, 2.8f);
                    int count = 4 + n % 2;
                    for (int i = 0; i < count; i++)
                    {
                        // Keeps lashes to the outer 65% of the lid: with four, t runs from about
                        // 0.43 to 0.92. The left eye flips t so that its lashes gather on its own
                        // outer side.
                        float t = 0.35f + 0.65f * (i + 0.5f) / count;
                        if (left) t = 1 - t;
                        float x = e.X - 23 + 46 * t;
                        float y = e.Y - 16 * MathF.Sin(t * MathF.PI) * 0.95f - 1;
                        // Undoes the flip, so both eyes get equal lengths, about 6.5 to 10.4 with
                        // four lashes.
                        float outward = left ? 1 - t : t; // longer towards the outer corner
                        float len = 3 + outward * 8;
                        float dx = (left ? -1 : 1) * (2 + outward * 5);
                        using var l = new SKPath();
                        l.MoveTo(x, y);
                        l.QuadTo(x + dx * 0.3f, y - len * 0.8f, x + dx, y - len);
                        c.DrawPath(l, lp);
                    }
                    if (n % 3 == 0)
                    {
                        using var g = Fill(Alpha(SKColors.White, 0.9f));
                        c.DrawCircle(e.X - 8, e.Y - 17, 1.4f, g);
                        c.DrawCircle(e.X + 7, e.Y - 18, 1.2f, g);
                    }
                }
                break;
            }
            case "Blushon":
            {
                var col = Blushes[(n - 1) % Blushes.Length];
                float rx = 22 + n % 3 * 3, ry = 12 + n % 2 * 2;
                foreach (var ch in new[] { HeadFrame.LeftCheek, HeadFrame.RightCheek })
                {
                    BodyArt.Flush(c, ch, rx + 8, ry + 5, col, 0.62f + n % 2 * 0.12f);
                    // Hearts are tested before stripes, so 35, a multiple of both 5 and 7, gets
                    // hearts.
                    if (n % 5 == 0)
                    {
                        using var hp = Fill(Alpha(Light(col, 0.3f), 0.8f));
                        using var h = SkiaKit.Heart(ch.X, ch.Y, 6);
                        c.DrawPath(h, hp);
                    }
                    else if (n % 7 == 0)
                    {
                        using var line = Stroke(Alpha(Dark(col, 0.2f), 0.6f), 1.5f);
                        for (int i = -1; i <= 1; i++) c.DrawLine(ch.X + i * 7 - 3, ch.Y + 4, ch.X + i * 7 + 3, ch.Y - 4, line);
                    }
                }
                break;
            }
        }
    }

    /// <summary>An area picture the exact size of its canvas; pivot at the model's centre.</summary>
    public static ArtImage Area(string area, int n)
    {
        var r = ModelFrame.AreaRect(area);
        // For n of 0 or less the zeroed pixels are a fully transparent picture, and Paint, which
        // needs n ≥ 1, is not called. Otherwise the shift puts the area's top left corner at the
        // canvas origin.
        var px = n <= 0 ? new byte[r.Width * r.Height * 4] : SkiaKit.Draw(r.Width, r.Height, c => { c.Translate(-r.Left, -r.Top); Paint(c, area, n); });
        // The frame's centre as a fraction of this picture, measured from its bottom left. An area
        // with its bottom at 400 and a height of 100 gets y = (400 - 800) / 100 = -4, which still
        // lines it up with the other layers.
        var pivot = new System.Numerics.Vector2((ModelFrame.PivotX - r.Left) / r.Width, (r.Bottom - ModelFrame.PivotY) / r.Height);
        return new ArtImage(r.Width, r.Height, px, pivot, ModelFrame.PixelsPerUnit);
    }

    /// <summary>The lipstick tool in a colour (n = 0: the tool's own neutral pink).</summary>
    public static ArtImage LipstickTool(int n)
    {
        var col = n <= 0 ? Palette.Pink : Lipsticks[(n - 1) % Lipsticks.Length];
        return SkiaKit.Image(90, 240, c => ToolArt.Lipstick(c, col));
    }
}
