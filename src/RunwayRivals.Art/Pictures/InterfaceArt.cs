/*
 * Builds the catalogue of interface pictures as pairs of an output path and a delegate that draws
 * it. Enumerating All only makes the pairs; a picture's drawing code is reached when its delegate
 * is called. The drawing methods hold fixed pixel layouts and keep no state between calls, so
 * pictures can be drawn in any order. Panels, the header, the start button, tabs and item frames
 * get their body from Candy, while the other shapes lay down their own layers from back to front.
 * All ends by passing on the entries of the icon, screen and decor catalogues.
 */
using System.Numerics;
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Interface pieces in one shape language: soft rounded candy shapes, a white inner rim, a drop shadow.</summary>
internal static class InterfaceArt
{
    /// <summary>
    /// An iterator, so the entries come out lazily and in the order written here. Each entry pairs
    /// one path with one delegate; a new piece needs both, and two states of one control need two
    /// entries.
    /// </summary>
    public static IEnumerable<(string path, Func<ArtImage> draw)> All()
    {
        yield return (ArtPaths.PanelPink, () => Panel(Palette.C(0xFFE3F0), Palette.C(0xFFC4DE), Palette.PinkDeep));
        yield return (ArtPaths.PanelPurple, () => Panel(Palette.C(0xB58CFF), Palette.C(0x7B45D6), Palette.PurpleDeep));
        yield return (ArtPaths.PanelWhite, () => Panel(SKColors.White, Palette.C(0xF6EEFF), Palette.C(0xC9A6F0)));
        yield return (ArtPaths.PanelCream, () => Panel(Palette.C(0xFFF8E8), Palette.C(0xFFEBC8), Palette.GoldDeep));
        yield return (ArtPaths.PanelDark, () => Panel(new SKColor(60, 30, 90, 230), new SKColor(35, 15, 60, 235), new SKColor(140, 90, 200)));
        yield return (ArtPaths.PanelInset, Inset);
        yield return (ArtPaths.PanelHeader, Header);
        yield return (ArtPaths.TopBar, TopBar);
        yield return (ArtPaths.CounterBack, Counter);

        // Each row gives two entries, a resting and a pressed button, so these six colours make
        // twelve pictures.
        foreach (var (name, top, bottom) in new[]
        {
            ("Pink", Palette.C(0xFF8CC8), Palette.C(0xF0408F)), ("Purple", Palette.C(0xB88CFF), Palette.C(0x7A3FE0)),
            ("Green", Palette.C(0x8CEB7A), Palette.C(0x32B84A)), ("Gold", Palette.C(0xFFE27A), Palette.C(0xF5A623)),
            ("Blue", Palette.C(0x7CCBFF), Palette.C(0x3D8BF0)), ("Red", Palette.C(0xFF8A8A), Palette.C(0xE53950)),
        })
        {
            // The delegates can run long after the loop has moved on. These locals belong to one
            // iteration, so each button keeps its own pair of colours.
            var (t, b) = (top, bottom);
            // The path is put together from the row's name, for example "UI/ButtonPink" and
            // "UI/ButtonPinkPressed". Renaming a row therefore changes both output paths.
            yield return ("UI/Button" + name, () => Button(t, b, false));
            yield return ("UI/Button" + name + "Pressed", () => Button(t, b, true));
        }
        yield return (ArtPaths.ButtonRound, () => RoundButton(false));
        yield return (ArtPaths.ButtonRoundPressed, () => RoundButton(true));
        yield return (ArtPaths.StartButton, StartButton);

        yield return (ArtPaths.TabNormal, () => Tab(false));
        yield return (ArtPaths.TabHighlighted, () => Tab(true));
        yield return (ArtPaths.ItemSimple, () => ItemFrame(false));
        yield return (ArtPaths.ItemClicked, () => ItemFrame(true));

        yield return (ArtPaths.AvatarFrame, () => AvatarFrame(Palette.Gold, Palette.GoldDeep));
        yield return (ArtPaths.AvatarFramePink, () => AvatarFrame(Palette.Pink, Palette.PinkDeep));
        yield return (ArtPaths.AvatarFrameBlue, () => AvatarFrame(Palette.Sky, Palette.C(0x2F6FD0)));

        // The track and the two fills come from the same method on the same canvas size, so a fill
        // laid exactly over the track lines up with it.
        yield return (ArtPaths.BarBack, () => Bar(new SKColor(90, 40, 120), new SKColor(60, 25, 90), true));
        yield return (ArtPaths.BarFill, () => Bar(Palette.C(0xFF9AD0), Palette.C(0xF0408F), false));
        yield return (ArtPaths.BarFillGold, () => Bar(Palette.C(0xFFE680), Palette.C(0xF5A623), false));
        yield return (ArtPaths.ToggleOn, () => Toggle(true));
        yield return (ArtPaths.ToggleOff, () => Toggle(false));
        yield return (ArtPaths.ToggleKnob, Knob);
        // Clear covers the canvas to its edges, so there is no soft or transparent border as there
        // is on the drawn shapes.
        yield return (ArtPaths.White, () => Image(16, 16, c => c.Clear(SKColors.White)));
        yield return (ArtPaths.Badge, () => Image(48, 48, c =>
        {
            // The gradient's centre lies up and left of the disc's centre at 24, 24, which makes
            // the badge look lit from that side.
            using var f = Radial(new SKPoint(18, 16), 30, Palette.C(0xFF7A7A), Palette.C(0xE0102F));
            c.DrawCircle(24, 24, 20, f);
            // The stroke is centred on radius 20 and reaches 22, which leaves 2 pixels free inside
            // the 48 pixel canvas.
            using var o = Stroke(SKColors.White, 4);
            c.DrawCircle(24, 24, 20, o);
        }));

        foreach (var p in IconArt.All()) yield return p;
        foreach (var p in ScreenArt.All()) yield return p;
        foreach (var p in DecorArt.All()) yield return p;
    }

    /// <summary>Rounded candy shape: shadow, rim, gradient face, inner white line, top gloss.</summary>
    public static void Candy(SKCanvas c, SKRect r, float radius, SKColor top, SKColor bottom, SKColor rim, bool shadow = true, bool gloss = true)
    {
        if (shadow)
        {
            using var sh = Blur(new SKColor(60, 20, 80, 80), 6);
            // SKRect is a struct, so this is a copy, and moving it leaves r in place for the rim.
            // The same holds for face and inner below.
            var s = r; s.Offset(0, 6);
            c.DrawRoundRect(s, radius, radius, sh);
        }
        // The rim is the whole shape filled, not an outline. The face then covers all but a 5
        // pixel edge, and a face colour with alpha below 255 blends with the rim colour behind it.
        using var rimP = Fill(rim);
        c.DrawRoundRect(r, radius, radius, rimP);
        var face = r; face.Inflate(-5, -5);
        using var f = Vertical(top, bottom, face.Top, face.Bottom);
        c.DrawRoundRect(face, radius - 5, radius - 5, f);
        var inner = face; inner.Inflate(-4, -4);
        using var line = Stroke(Alpha(SKColors.White, 0.55f), 3);
        c.DrawRoundRect(inner, radius - 9, radius - 9, line);
        if (gloss)
        {
            // The gloss ends at 42% of the face's height but at most 60 below its top. A panel's
            // face is 184 high, so 77 is cut to 60 and the gloss is 54 high; the header's face is
            // 100 high, which gives 42 and a gloss of 36.
            var g = new SKRect(face.Left + 12, face.Top + 6, face.Right - 12, face.Top + Math.Min(face.Height * 0.42f, 60));
            using var gp = Vertical(Alpha(SKColors.White, 0.55f), Alpha(SKColors.White, 0.05f), g.Top, g.Bottom);
            // The radius is held to half the gloss height so that a low strip ends in clean half
            // circles: on a panel it is 27, not 36.
            c.DrawRoundRect(g, Math.Min(radius - 12, g.Height / 2), Math.Min(radius - 12, g.Height / 2), gp);
        }
    }

    /// <summary>
    /// The border of 76 reaches past the rounded corners on each side. The deepest is at the
    /// bottom, where 16 of margin and a radius of 48 make 64, and the shadow's offset of 6 makes
    /// 70. Keep it so if the radius or margins change.
    /// </summary>
    private static ArtImage Panel(SKColor top, SKColor bottom, SKColor rim) =>
        Image(216, 216, c => Candy(c, new SKRect(10, 6, 206, 200), 48, top, bottom, rim), border: new Vector4(76, 76, 76, 76));

    private static ArtImage Inset() => Image(160, 160, c =>
    {
        var r = new SKRect(8, 8, 152, 152);
        using var f = Vertical(new SKColor(255, 240, 250), SKColors.White, r.Top, r.Bottom);
        c.DrawRoundRect(r, 32, 32, f);
        using var inner = Blur(new SKColor(200, 120, 180, 90), 5);
        using var o = Stroke(new SKColor(230, 170, 215), 3);
        // The clip keeps the shade's square ends from showing outside the rounded corners. Restore
        // must come before the outline, or the outer half of that stroke would be cut away.
        c.Save(); c.ClipRoundRect(new SKRoundRect(r, 32, 32), antialias: true);
        // A shade that fades out over the top 20 pixels makes the field look sunk into its panel,
        // the reverse of Candy's raised gloss.
        using var topShade = Vertical(new SKColor(220, 150, 200, 90), new SKColor(220, 150, 200, 0), r.Top, r.Top + 20);
        c.DrawRect(r.Left, r.Top, r.Width, 20, topShade);
        c.Restore();
        c.DrawRoundRect(r, 32, 32, o);
    }, border: new Vector4(50, 50, 50, 50));

    private static ArtImage Header() => Image(600, 150, c =>
    {
        using var sh = Blur(new SKColor(60, 20, 80, 90), 6);
        using var tails = Fill(Palette.PinkDeep);
        // The sign sd mirrors one ribbon tail about x = 300. On the left the outer corners are at
        // x = 20 and the notch between them is at 50; on the right they are at 580 and 550.
        foreach (var sd in new[] { -1, 1 })
        {
            using var p = new SKPath();
            float x = sd < 0 ? 20 : 580;
            p.MoveTo(300 + sd * 230, 50); p.LineTo(x, 60); p.LineTo(x + sd * -30, 95); p.LineTo(x, 130); p.LineTo(300 + sd * 230, 120); p.Close();
            c.DrawPath(p, tails);
        }
        // Drawn after the tails so that the body and its shadow lie over them. Its sides at 70 and
        // 530 are also where the tails begin, and 70 plus the radius of 40 gives the side border
        // of 110.
        Candy(c, new SKRect(70, 20, 530, 130), 40, Palette.C(0xFF9ACD), Palette.C(0xF0408F), Palette.C(0xC2185B));
    }, border: new Vector4(110, 40, 110, 40));

    private static ArtImage TopBar() => Image(200, 140, c =>
    {
        // The rectangle runs 40 past the canvas at the left, right and top, as far as its corner
        // radius. The curves fall outside, and what remains is a full-width band with a straight
        // lower edge at 128.
        var r = new SKRect(-40, -40, 240, 128);
        using var sh = Blur(new SKColor(60, 20, 80, 90), 6);
        c.DrawRoundRect(new SKRect(-40, -40, 240, 134), 40, 40, sh);
        // The gradient runs from 0 and not from r.Top, so the visible part gets the full range of
        // colour.
        using var f = Vertical(Palette.C(0xC08CFF), Palette.C(0x8A4FE8), 0, 128);
        c.DrawRoundRect(r, 40, 40, f);
        using var line = Stroke(Alpha(SKColors.White, 0.5f), 3);
        c.DrawLine(0, 118, 200, 118, line);
    }, border: new Vector4(40, 60, 40, 20));

    private static ArtImage Counter() => Image(220, 90, c =>
    {
        // The shape is 78 high, so a radius of 39 makes the ends half circles. They finish 43
        // pixels in from each side, within the border of 45.
        var r = new SKRect(4, 6, 216, 84);
        using var f = Vertical(new SKColor(70, 30, 110, 220), new SKColor(50, 20, 80, 230), r.Top, r.Bottom);
        c.DrawRoundRect(r, 39, 39, f);
        using var o = Stroke(Alpha(SKColors.White, 0.7f), 3);
        c.DrawRoundRect(r, 39, 39, o);
    }, border: new Vector4(45, 40, 45, 40));

    private static ArtImage Button(SKColor top, SKColor bottom, bool pressed) => Image(260, 140, c =>
    {
        // Pressing moves the face down while the lip stays where it is. The face goes from 8..118
        // to 16..122, so the lip showing below it shrinks from 12 pixels to 8. The push must stay
        // below 10, or the lip's top at 18 would show above the face.
        float push = pressed ? 8 : 0;
        using var sh = Blur(new SKColor(60, 20, 80, (byte)(pressed ? 50 : 90)), 5);
        c.DrawRoundRect(new SKRect(10, 22, 250, 134), 44, 44, sh);
        using var lip = Fill(Dark(bottom, 0.35f));
        c.DrawRoundRect(new SKRect(8, 18, 252, 130), 44, 44, lip);
        var face = new SKRect(8, 8 + push, 252, 118 + push * 0.5f);
        using var rim = Fill(Dark(bottom, 0.2f));
        c.DrawRoundRect(face, 44, 44, rim);
        // From here face is the inner, coloured area; the gloss and the spot are placed from it,
        // so they move down with the push.
        face.Inflate(-4, -4);
        var t = pressed ? Dark(top, 0.12f) : top;
        var b = pressed ? Dark(bottom, 0.12f) : bottom;
        using var f = Vertical(t, b, face.Top, face.Bottom);
        c.DrawRoundRect(face, 40, 40, f);
        var g = new SKRect(face.Left + 16, face.Top + 6, face.Right - 16, face.Top + 40);
        using var gp = Vertical(Alpha(SKColors.White, pressed ? 0.3f : 0.6f), Alpha(SKColors.White, 0.05f), g.Top, g.Bottom);
        c.DrawRoundRect(g, 17, 17, gp);
        using var spot = Fill(Alpha(SKColors.White, 0.8f));
        c.DrawOval(face.Left + 30, face.Top + 18, 9, 6, spot);
    }, border: new Vector4(60, 40, 60, 40));

    private static ArtImage RoundButton(bool pressed) => Image(160, 170, c =>
    {
        // The lip's lower edge is at 160 and the white disc's at 150, so 10 pixels of lip show at
        // rest and 3 when pressed.
        float push = pressed ? 7 : 0;
        using var sh = Blur(new SKColor(60, 20, 80, 90), 5);
        c.DrawCircle(80, 92, 72, sh);
        using var lip = Fill(Dark(Palette.PinkDeep, 0.35f));
        c.DrawCircle(80, 90, 70, lip);
        using var rim = Fill(SKColors.White);
        c.DrawCircle(80, 80 + push, 70, rim);
        using var f = Vertical(pressed ? Palette.Pink : Palette.C(0xFF9ACD), pressed ? Palette.PinkDeep : Palette.C(0xF0408F), 14, 146);
        c.DrawCircle(80, 80 + push, 62, f);
        // The range from 24 to 80 holds the gloss oval in both states, 24..72 at rest and 31..79
        // pressed, so the gradient need not move.
        using var gp = Vertical(Alpha(SKColors.White, 0.6f), Alpha(SKColors.White, 0), 24, 80);
        c.DrawOval(80, 48 + push, 42, 24, gp);
    });

    private static ArtImage StartButton() => Image(560, 200, c =>
    {
        using var glow = Blur(new SKColor(255, 230, 120, 160), 14);
        c.DrawRoundRect(new SKRect(20, 20, 540, 180), 80, 80, glow);
        using var lip = Fill(Palette.C(0xB8640A));
        // The lip ends 16 pixels below the body drawn next and gives the button its thickness, so
        // Candy's own shadow is turned off there.
        c.DrawRoundRect(new SKRect(30, 40, 530, 176), 70, 70, lip);
        Candy(c, new SKRect(30, 20, 530, 160), 70, Palette.C(0xFFEA8A), Palette.C(0xF7A21B), Palette.C(0xFFFFFF), shadow: false);
        // The word is part of the picture, so changing the text means drawing the picture again.
        Label(c, "PLAY", 280, 118, 78, SKColors.White, Palette.C(0xC2620A), 14);
        Sparkle(c, 60, 50, 16, SKColors.White);
        Sparkle(c, 500, 140, 12, SKColors.White);
    });

    private static ArtImage Tab(bool on) => Image(170, 170, c =>
    {
        // Both states use the same rectangle, so a tab does not shift when one picture is swapped
        // for the other.
        var r = new SKRect(8, 6, 162, 160);
        if (on)
        {
            using var glow = Blur(new SKColor(255, 120, 200, 170), 8);
            c.DrawRoundRect(r, 40, 40, glow);
            Candy(c, r, 40, Palette.C(0xFF9ACD), Palette.C(0xF0408F), SKColors.White);
            Sparkle(c, 140, 28, 11, SKColors.White);
        }
        else Candy(c, r, 40, Palette.C(0xFFFFFF), Palette.C(0xF0E4FF), Palette.C(0xC9A6F0));
    });

    private static ArtImage ItemFrame(bool on) => Image(200, 200, c =>
    {
        var r = new SKRect(8, 6, 192, 190);
        if (on)
        {
            // The glow goes down before the frame, so only its soft edge outside the shape stays
            // visible.
            using var glow = Blur(new SKColor(255, 100, 190, 200), 8);
            c.DrawRoundRect(r, 36, 36, glow);
            Candy(c, r, 36, Palette.C(0xFFF0F8), Palette.C(0xFFD2EA), Palette.PinkDeep);
            using var tick = Fill(Palette.C(0x32B84A));
            c.DrawCircle(166, 34, 20, tick);
            using var o = Stroke(SKColors.White, 4);
            c.DrawCircle(166, 34, 20, o);
            using var t = Stroke(SKColors.White, 5);
            using var tp = new SKPath();
            // The tick's three points all lie inside the green disc around 166, 34, and the path
            // is left open so that it strokes as a check mark.
            tp.MoveTo(156, 34); tp.LineTo(164, 42); tp.LineTo(178, 26);
            c.DrawPath(tp, t);
        }
        else Candy(c, r, 36, SKColors.White, Palette.C(0xF6EEFF), Palette.C(0xD9C2F5));
    });

    private static ArtImage AvatarFrame(SKColor col, SKColor deep) => Image(300, 300, c =>
    {
        using var sh = Blur(new SKColor(60, 20, 80, 90), 6);
        c.DrawCircle(150, 156, 136, sh);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22,
            Shader = SKShader.CreateSweepGradient(new SKPoint(150, 150), new[] { Light(col, 0.5f), deep, Light(col, 0.4f), deep, Light(col, 0.5f) }) };
        c.DrawCircle(150, 150, 128, ring);
        // The ring is 22 wide around radius 128 and so covers 117 to 139. This line at 116 and the
        // dark one at 140 lie over its two edges.
        using var inner = Stroke(SKColors.White, 5);
        c.DrawCircle(150, 150, 116, inner);
        using var outer = Stroke(Dark(deep, 0.3f), 3);
        c.DrawCircle(150, 150, 140, outer);
        for (int i = 0; i < 4; i++)
        {
            // Starts at -45 degrees and goes on in quarter turns, which puts the sparkles on the
            // diagonals; the first is near 240, 60.
            float a = i * MathF.PI / 2 - MathF.PI / 4;
            Sparkle(c, 150 + MathF.Cos(a) * 128, 150 + MathF.Sin(a) * 128, 12, SKColors.White);
        }
    });

    private static ArtImage Bar(SKColor top, SKColor bottom, bool back) => Image(140, 60, c =>
    {
        var r = new SKRect(4, 4, 136, 56);
        if (back)
        {
            // The colours are passed in reverse, so the track is darker at the top and looks
            // hollow, while the fill below is lighter at the top.
            using var f = Vertical(bottom, top, r.Top, r.Bottom);
            c.DrawRoundRect(r, 26, 26, f);
            using var o = Stroke(SKColors.White, 4);
            c.DrawRoundRect(r, 26, 26, o);
        }
        else
        {
            // The fill is 4 smaller on each side, with a radius of 22 against 26, so it sits
            // inside the track's white outline with parallel ends.
            var f0 = r; f0.Inflate(-4, -4);
            using var f = Vertical(top, bottom, f0.Top, f0.Bottom);
            c.DrawRoundRect(f0, 22, 22, f);
            using var g = Vertical(Alpha(SKColors.White, 0.6f), Alpha(SKColors.White, 0), f0.Top, f0.MidY);
            c.DrawRoundRect(new SKRect(f0.Left + 8, f0.Top + 3, f0.Right - 8, f0.MidY), 10, 10, g);
        }
    }, border: new Vector4(30, 28, 30, 28));

    private static ArtImage Toggle(bool on) => Image(200, 96, c =>
    {
        var r = new SKRect(6, 6, 194, 90);
        using var f = Vertical(on ? Palette.C(0x8CEB7A) : Palette.C(0xD0C4DE), on ? Palette.C(0x32B84A) : Palette.C(0x9E8FB5), r.Top, r.Bottom);
        c.DrawRoundRect(r, 42, 42, f);
        using var o = Stroke(SKColors.White, 5);
        c.DrawRoundRect(r, 42, 42, o);
        // The word stands left of the middle when on and right of it when off, which leaves the
        // opposite end clear for the knob.
        Label(c, on ? "ON" : "OFF", on ? 70 : 132, 62, 32, SKColors.White, Dark(on ? Palette.Green : Palette.Purple, 0.3f), 5);
    });

    private static ArtImage Knob() => Image(96, 96, c =>
    {
        // The shadow's centre is 4 lower than the knob's, so it shows mainly beneath.
        using var sh = Blur(new SKColor(60, 20, 80, 90), 4);
        c.DrawCircle(48, 52, 38, sh);
        using var f = Radial(new SKPoint(38, 36), 50, SKColors.White, Palette.C(0xEADCF8));
        c.DrawCircle(48, 48, 38, f);
        using var o = Stroke(Palette.C(0xC9A6F0), 3);
        c.DrawCircle(48, 48, 38, o);
    });
}
