/*
 * Paints one prize picture, chosen by name, in three layers: a coloured burst, the prize itself,
 * then an optional amount and sparkles. Prizes with fixed names have their own case in the switch.
 * Names that carry a number end up in the default case, which reads the number from the name,
 * draws a matching pile and sets the amount for the label.
 */
using System.Globalization;
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Prize pictures of the trophy road ("Unlock/..."): the prize on a glowing burst, amounts written under it.</summary>
internal static class UnlockArt
{
    public static ArtImage Prize(string name) => Image(420, 420, c =>
    {
        var glowCol = name.StartsWith("Diamonds", StringComparison.Ordinal) ? Palette.Sky : name.StartsWith("Ticket", StringComparison.Ordinal) ? Palette.Pink : Palette.Gold;
        ScreenArt.Burst(c, 210, 200, 200, glowCol);
        // Stays null for prizes without a count, and the label below is then skipped.
        string? amount = null;
        switch (name)
        {
            case "DailySpin": IconArt.WheelMini(c, 210, 200, 120); break;
            case "Event":
                MotifArt.Draw(c, Motif.Pumpkin, 150, 230, 80, default);
                MotifArt.Draw(c, Motif.Tree, 280, 190, 100, default);
                break;
            case "Decor": IconArt.SofaShape(c, 210, 210, 140, Palette.C(0xF06292)); break;
            case "Necklace":
            {
                using var chain = new SKPaint { Color = Palette.Gold, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, PathEffect = SKPathEffect.CreateDash(new[] { 14f, 6f }, 0) };
                // The arc is the lower part of a circle around (210, 150) with radius 120, from 20
                // to 160 degrees. Its lowest point is y 270, just above the centre of the heart at
                // 300.
                c.DrawArc(new SKRect(90, 30, 330, 270), 20, 140, false, chain);
                MotifArt.Draw(c, Motif.Heart, 210, 300, 56, Palette.Pink);
                break;
            }
            case "Earrings":
                foreach (var x in new[] { 140f, 280f })
                {
                    using var hook = Stroke(Palette.GoldDeep, 10);
                    // Starts at the left, passes over the top and runs 20 degrees beyond the right
                    // side, which gives the open hook.
                    c.DrawArc(new SKRect(x - 24, 60, x + 24, 120), 180, 200, false, hook);
                    MotifArt.Draw(c, Motif.Drop, x, 210, 56, Palette.C(0x40C4FF));
                }
                break;
            case "Avatar":
            {
                using var clip = new SKPath();
                clip.AddCircle(210, 200, 120);
                // The clip keeps the shoulders, which reach far below the circle, inside the
                // portrait.
                c.Save(); c.ClipPath(clip, antialias: true);
                using var bg = Radial(new SKPoint(180, 160), 180, Palette.PinkLight, Palette.Purple);
                c.DrawCircle(210, 200, 120, bg);
                using var silhouette = Fill(Alpha(SKColors.White, 0.9f));
                c.DrawCircle(210, 170, 52, silhouette);
                c.DrawOval(210, 320, 100, 90, silhouette);
                // The clip must end before the ring is drawn: its 14 wide stroke is centred on the
                // clip edge, and the outer half would be cut away.
                c.Restore();
                using var ring = Stroke(Palette.Gold, 14);
                c.DrawCircle(210, 200, 120, ring);
                Label(c, "?", 210, 196, 70, Palette.Purple, SKColors.White, 0);
                break;
            }
            case "Blushon":
            {
                // The compact is laid out on a small grid whose point (64, 64) lands on (210, 200)
                // after scaling by 2.4. All coordinates and stroke widths up to Restore are in
                // those units.
                c.Save(); c.Translate(210 - 64 * 2.4f, 200 - 64 * 2.4f); c.Scale(2.4f);
                using var compact = Vertical(Palette.C(0xFFE27A), Palette.GoldDeep, 40, 120);
                c.DrawCircle(58, 76, 46, compact);
                using var pan = Radial(new SKPoint(52, 70), 40, Palette.C(0xFFB3C7), Palette.C(0xF06292));
                c.DrawCircle(58, 76, 36, pan);
                MotifArt.Draw(c, Motif.Heart, 58, 76, 12, Palette.C(0xFF80AB));
                using var brush = Stroke(Palette.Purple, 10);
                c.DrawLine(82, 48, 112, 14, brush);
                c.Restore();
                break;
            }
            default:
                if (name.StartsWith("Diamonds", StringComparison.Ordinal))
                {
                    // "Diamonds350" gives "350". The text is compared and printed as it stands,
                    // never parsed.
                    amount = name["Diamonds".Length..];
                    ScreenArt.GemPile(c, 210, 190, amount == "350" ? 120 : amount == "700" ? 135 : 130, amount == "350" ? 3 : amount == "700" ? 5 : 8);
                }
                else
                {
                    // The singular name is exactly as long as "Tickets" and would leave nothing to
                    // parse, hence its own test. Any other name reaching this point must be
                    // "Tickets" plus a whole number, or an exception is thrown.
                    int count = name == "Ticket1" ? 1 : int.Parse(name.AsSpan("Tickets".Length), CultureInfo.InvariantCulture);
                    // Steps each ticket right and down while keeping the row centred on (210,
                    // 190): three tickets sit at x 174, 210, 246 and y 170, 190, 210.
                    for (int i = 0; i < count; i++) IconArt.Ticket(c, 210 - (count - 1) * 18 + i * 36, 190 - (count - 1) * 10 + i * 20, 110);
                    amount = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
                break;
        }
        if (amount != null) Label(c, "×" + amount, 210, 380, 76, SKColors.White, Palette.PurpleDeep, 16);
        Sparkle(c, 70, 80, 20, SKColors.White);
        Sparkle(c, 350, 120, 14, SKColors.White);
        Sparkle(c, 330, 330, 16, Palette.Gold);
    });
}
