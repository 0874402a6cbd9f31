using SkiaSharp;
using static RunwayRivals.Art.Pictures.DressDesign;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Outfits ("DressC/..."): fitted to <see cref="BodyShape"/>, cut around the arms so arms stay in front.</summary>
internal static class DressArt
{
    private const float Cx = BodyShape.Cx;
    public static SKRectI Work => new(0, 380, ModelFrame.Width, 1460);

    /// <param name="pose">one arm bent out of its rest (its sleeve goes with it), or none</param>
    /// <param name="legs">her weight on one leg: the skirt tilts with her hips, a trouser leg bends with its knee</param>
    public static void Paint(SKCanvas c, DressDesign d, ArmPose? pose = null, LegPose? legs = null)
    {
        bool twoPiece = d.Skirt is Bottom.Pants or Bottom.WidePants or Bottom.Shorts && d.Theme != "Modern";
        var bottomColour = twoPiece ? BottomColour(d) : d.Main;
        var outlineCol = OutlineOf(d.Main);
        using var outline = Stroke(outlineCol, 3f);
        using var arms = BodyShape.Arms(pose);

        using var top = Bodice(d.Neckline);
        using var bottom = Skirt(d.Skirt);
        float hem = bottom.Bounds.Bottom;

        c.Save();
        // the arms stay where they are whatever her legs do, so they are cut out as they are drawn
        c.ClipPath(arms, SKClipOperation.Difference, true);
        void Outfit(SKCanvas dc)
        {
            // skirt first so the bodice overlaps its waist
            FillShaded(dc, bottom, bottomColour);
            if (!twoPiece) PaintPrint(dc, bottom, d);
            else if (d.Skirt != Bottom.Shorts) Denim(dc, bottom, bottomColour);
            dc.Save();
            dc.ClipPath(bottom, antialias: true);
            SkirtFolds(dc, d.Skirt, bottomColour, hem);
            dc.Restore();
            HemTrim(dc, bottom, d, hem);
            dc.DrawPath(bottom, outline);

            FillShaded(dc, top, d.Main);
            PaintPrint(dc, top, d);
            dc.DrawPath(top, outline);
            BodiceTrim(dc, top, d);
            WaistTrim(dc, d, twoPiece);
            if (d.Premium) PremiumSparkle(dc, top, bottom);
        }
        if (legs == null) Outfit(c);
        else legs.DrawTilted(c, Outfit, legsApart: d.Skirt is Bottom.Pants or Bottom.WidePants);
        c.Restore();

        if (pose == null) Sleeves(c, d, outline);
        else pose.DrawWarped(c, sc => Sleeves(sc, d, outline));
        if (d.Neckline == Neck.Straps || d.Neckline == Neck.Halter)
        {
            using var strap = Stroke(d.Main, d.Neckline == Neck.Halter ? 9 : 6);
            using var strapLine = Stroke(outlineCol, d.Neckline == Neck.Halter ? 12 : 9);
            if (d.Neckline == Neck.Straps)
            {
                foreach (var s in new[] { -1, 1 })
                {
                    c.DrawLine(Cx + s * 50, 486, Cx + s * 40, 418, strapLine);
                    c.DrawLine(Cx + s * 50, 486, Cx + s * 40, 418, strap);
                }
            }
        }
    }

    private static SKColor BottomColour(DressDesign d) => d.Skirt switch
    {
        Bottom.Pants => new SKColor(80, 120, 190),
        Bottom.WidePants => d.Accent.Red + d.Accent.Green + d.Accent.Blue > 600 ? new SKColor(60, 60, 80) : d.Accent,
        _ => d.Accent.Red + d.Accent.Green + d.Accent.Blue > 650 ? new SKColor(100, 140, 210) : d.Accent,
    };

    private static SKColor OutlineOf(SKColor main)
    {
        main.ToHsv(out var h, out var s, out var v);
        if (v < 25) return new SKColor(10, 5, 15);
        return s < 12 ? new SKColor(170, 150, 190) : Dark(main, 0.5f);
    }

    private static void FillShaded(SKCanvas c, SKPath p, SKColor col)
    {
        var b = p.Bounds;
        using var f = Shade(col, b.Left, b.Right, 0.82f, 1.1f);
        c.DrawPath(p, f);
        using var fade = Vertical(SKColors.White.WithAlpha(0), Alpha(Dark(col, 0.3f), 0.25f), b.Top, b.Bottom);
        c.DrawPath(p, fade);
    }

    private static float Side(float y) => BodyShape.TorsoHalf(y) + 4;

    /// <summary>A fitted skirt's least half width: just over her legs.</summary>
    private static float OverLegs(float y) => BodyShape.LegOuterHalf(y) + 3;

    /// <summary>Bodice from its neckline down to just below the waist.</summary>
    private static SKPath Bodice(Neck neck)
    {
        var p = new SKPath();
        const float bottom = 628;
        // left side from the waist up to where the neckline starts, then across, then the right side down
        float topY = neck switch
        {
            Neck.Strapless or Neck.Sweetheart => 478,
            Neck.Straps => 484,
            Neck.Halter => 488,
            Neck.OffShoulder => 470,
            _ => 440,
        };
        p.MoveTo(Cx - Side(bottom), bottom);
        for (float y = bottom; y >= topY; y -= 8) p.LineTo(Cx - Side(y), y);
        p.LineTo(Cx - Side(topY), topY);
        switch (neck)
        {
            case Neck.Crew:
                p.LineTo(Cx - 104, 430); p.QuadTo(Cx - 70, 418, Cx - 26, 416);
                p.QuadTo(Cx, 440, Cx + 26, 416);
                p.QuadTo(Cx + 70, 418, Cx + 104, 430);
                break;
            case Neck.VNeck:
                p.LineTo(Cx - 104, 430); p.QuadTo(Cx - 70, 418, Cx - 30, 416);
                p.LineTo(Cx, 500); p.LineTo(Cx + 30, 416);
                p.QuadTo(Cx + 70, 418, Cx + 104, 430);
                break;
            case Neck.OneShoulder:
                p.LineTo(Cx - 104, 430); p.QuadTo(Cx - 70, 418, Cx - 40, 420);
                p.QuadTo(Cx + 10, 450, Cx + Side(486), 486);
                for (float y = 486; y <= topY; y += 8) p.LineTo(Cx + Side(y), y);
                break;
            case Neck.Halter:
                p.LineTo(Cx - 18, 414); p.LineTo(Cx, 470); p.LineTo(Cx + 18, 414);
                break;
            case Neck.Sweetheart:
                p.CubicTo(Cx - 80, 462, Cx - 30, 460, Cx, 496);
                p.CubicTo(Cx + 30, 460, Cx + 80, 462, Cx + Side(topY), topY);
                break;
            case Neck.OffShoulder:
                p.QuadTo(Cx, 486, Cx + Side(topY), topY);
                break;
            default: // strapless, straps
                p.QuadTo(Cx, 496, Cx + Side(topY), topY);
                break;
        }
        float startY = neck == Neck.OneShoulder ? 486 : topY;
        for (float y = startY; y <= bottom; y += 8) p.LineTo(Cx + Side(y), y);
        p.LineTo(Cx + Side(bottom), bottom);
        p.Close();
        return p;
    }

    /// <summary>
    /// On stage the two models stand 472 frame pixels apart: past a knee the flare grows at a third of its
    /// pace, so the two widest hems (a gown beside a gown) keep a gap between them.
    /// </summary>
    public const float FlareKnee = 180, FlareBeyond = 0.35f;

    private static float KeepClear(float half) => half <= FlareKnee ? half : FlareKnee + (half - FlareKnee) * FlareBeyond;

    private static float HemY(Bottom b) => b switch
    {
        Bottom.Mini => 860, Bottom.Knee => 1090, Bottom.Tiered => 1070, Bottom.Midi => 1250,
        Bottom.Gown or Bottom.Mermaid or Bottom.Ballgown => 1420, Bottom.Asym => 1260,
        Bottom.Shorts => 880, Bottom.Bodycon => 1110, Bottom.Bubble => 930, _ => 1418,
    };

    /// <summary>A trouser leg's outer edge from the hip to the hem: half widths and heights, top down.</summary>
    private static SKPoint[] OuterSeam(float hem, float wideOut)
    {
        var p0 = new SKPoint(Side(740), 740);
        var p1 = new SKPoint(104 + BodyShape.ThighFill(900), 900);
        var p2 = new SKPoint(84 + BodyShape.ThighFill(1200) + wideOut * 0.5f, 1200);
        var p3 = new SKPoint(62 + wideOut, hem);
        var seam = new SKPoint[41];
        for (int i = 0; i < seam.Length; i++)
        {
            float t = i / (seam.Length - 1f), u = 1 - t;
            float a = u * u * u, b = 3 * u * u * t, c = 3 * u * t * t, d = t * t * t;
            float y = a * p0.Y + b * p1.Y + c * p2.Y + d * p3.Y;
            seam[i] = new SKPoint(Math.Max(a * p0.X + b * p1.X + c * p2.X + d * p3.X, OverLegs(y) + 2), y);
        }
        return seam;
    }

    private static SKPath Skirt(Bottom b)
    {
        var p = new SKPath();
        float hem = HemY(b);
        switch (b)
        {
            case Bottom.Shorts:
            case Bottom.Pants:
            case Bottom.WidePants:
            {
                float crotch = 836;
                float wideOut = b == Bottom.WidePants ? 34 : 0;
                p.MoveTo(Cx - Side(600), 600);
                for (float y = 600; y <= 740; y += 10) p.LineTo(Cx - Side(y), y);
                if (b == Bottom.Shorts)
                {
                    // the legs open a little wider than her thighs
                    float leg = Math.Max(112 + BodyShape.ThighFill(hem), OverLegs(hem) + 6);
                    p.LineTo(Cx - leg, hem); p.LineTo(Cx - 4, hem - 6); p.LineTo(Cx, crotch);
                    p.LineTo(Cx + 4, hem - 6); p.LineTo(Cx + leg, hem);
                }
                else
                {
                    // the outer seam falls in a curve from the hip, never inside her thigh
                    var seam = OuterSeam(hem, wideOut);
                    foreach (var q in seam) p.LineTo(Cx - q.X, q.Y);
                    p.LineTo(Cx - 14 + wideOut * 0.4f, hem);
                    p.CubicTo(Cx - 14, 1200, Cx - 10, 950, Cx, crotch);
                    p.CubicTo(Cx + 10, 950, Cx + 14, 1200, Cx + 14 - wideOut * 0.4f, hem);
                    for (int i = seam.Length - 1; i >= 0; i--) p.LineTo(Cx + seam[i].X, seam[i].Y);
                }
                for (float y = 740; y >= 600; y -= 10) p.LineTo(Cx + Side(y), y);
                p.Close();
                return p;
            }
        }
        // the skirts flare from her hips, wherever those are
        float hips = Side(720);
        float Half(float y) => KeepClear(Full(y));
        float Full(float y)
        {
            return b switch
            {
                Bottom.Ballgown => Math.Max(70 + 205 * MathF.Sqrt(Math.Clamp((y - 610) / 810f, 0, 1)), Side(Math.Min(y, 720)) + 6),
                // hugging her from the waist (no step where the bodice meets it) to the knee, then the flare
                Bottom.Mermaid => Math.Max(y < 1120 ? Side(Math.Min(y, 800)) - Math.Max(y - 800, 0) * (Side(800) - 78) / 320 : 78 + (y - 1120) * 0.42f, OverLegs(y)),
                Bottom.Mini => y < 720 ? Side(y) + (y - 610) * 0.06f : hips + 6 + (y - 720) * 0.5f,
                Bottom.Tiered => y < 720 ? Side(y) + (y - 610) * 0.06f : hips + 6 + (y - 720) * 0.36f,
                // close over the hips, a little narrower at the knee
                Bottom.Bodycon => y < 720 ? Side(y) + 2 : Math.Max(Math.Max(hips + 2 - (y - 720) * 0.07f, 86), OverLegs(y)),
                // full to just above the hem, then gathered back in
                Bottom.Bubble => y < 720 ? Side(y) + (y - 610) * 0.06f
                    : y < 880 ? hips + 6 + (y - 720) * 0.55f : hips + 94 - MathF.Pow((y - 880) / 50f, 2) * 44,
                _ => y < 720 ? Side(y) + (y - 610) * 0.05f : hips + 4 + (y - 720) * 0.27f,
            };
        }
        float Hem(float x)
        {
            if (b == Bottom.Asym) return AsymHem(x);
            return hem;
        }
        p.MoveTo(Cx - Side(600), 600);
        for (float y = 600; y <= hem; y += 10)
        {
            float hy = b == Bottom.Asym ? Math.Min(y, Hem(Cx - Half(y))) : y;
            p.LineTo(Cx - Half(hy), hy);
            if (b == Bottom.Asym && y > Hem(Cx - Half(y))) break;
        }
        float w = Half(hem);
        bool wavy = b is Bottom.Ballgown or Bottom.Tiered or Bottom.Mermaid;
        int scallops = wavy ? 9 : b == Bottom.Asym ? 10 : 1;
        float lx = Cx - Half(b == Bottom.Asym ? Hem(Cx - w) : hem), rx = Cx + Half(b == Bottom.Asym ? Hem(Cx + w) : hem);
        for (int i = 0; i < scallops; i++)
        {
            float x0 = lx + (rx - lx) * i / scallops, x1 = lx + (rx - lx) * (i + 1) / scallops;
            float y0 = Hem(x0), y1 = Hem(x1);
            if (wavy) p.QuadTo((x0 + x1) / 2, Math.Max(y0, y1) + 16, x1, y1);
            else if (b == Bottom.Asym) p.QuadTo((x0 + x1) / 2, Math.Max(y0, y1) + 9 + 5 * (i % 2), x1, y1);
            else p.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + 6, x1, y1);
        }
        float endHem = b == Bottom.Asym ? Hem(rx) : hem;
        for (float y = endHem; y >= 600; y -= 10) p.LineTo(Cx + Half(Math.Min(y, endHem)), y);
        p.LineTo(Cx + Side(600), 600);
        p.Close();
        return p;
    }

    /// <summary>
    /// The hem of the asymmetric skirt: high over the left knee, falling in a smooth curve to the right
    /// with the soft waves of fabric that drops, instead of a cut straight line.
    /// </summary>
    private static float AsymHem(float x)
    {
        float t = Math.Clamp((x - (Cx - 170)) / 340f, 0, 1);
        float fall = t * t * (3 - 2 * t);
        return 1050 + 270 * fall + 10 * MathF.Sin(t * MathF.PI * 3) * (0.3f + 0.7f * t);
    }

    private static void SkirtFolds(SKCanvas c, Bottom b, SKColor col, float hem)
    {
        if (b == Bottom.Asym)
        {
            // drapes fall from the high hip toward the long side, each ending where the hem waves
            using var drape = Stroke(Alpha(Dark(col, 0.45f), 0.3f), 3);
            using var sheen = Stroke(Alpha(SKColors.White, 0.22f), 4);
            for (int i = 0; i < 6; i++)
            {
                float x1 = Cx - 120 + i * 52, y1 = AsymHem(x1) - 14;
                float x0 = Cx - 60 + i * 20;
                using var p = new SKPath();
                p.MoveTo(x0, 650);
                p.CubicTo(x0 + 10, 800, x1 - 30, (650 + y1) * 0.55f, x1, y1);
                c.DrawPath(p, drape);
                using var q = new SKPath();
                q.MoveTo(x0 + 12, 662);
                q.CubicTo(x0 + 22, 810, x1 - 16, (650 + y1) * 0.56f, x1 + 12, y1 - 6);
                c.DrawPath(q, sheen);
            }
            return;
        }
        if (b is Bottom.Shorts or Bottom.Pants or Bottom.WidePants)
        {
            using var crease = Stroke(Alpha(Dark(col, 0.4f), 0.35f), 2);
            c.DrawLine(Cx - 60, 880, Cx - 52, hem - 20, crease);
            c.DrawLine(Cx + 60, 880, Cx + 52, hem - 20, crease);
            return;
        }
        using var fold = Stroke(Alpha(Dark(col, 0.45f), 0.28f), 3);
        using var light = Stroke(Alpha(SKColors.White, 0.22f), 4);
        if (b == Bottom.Bodycon)
        {
            // ruching pulled across the hips instead of falling folds
            using var ruche = Stroke(Alpha(Dark(col, 0.45f), 0.3f), 2.5f);
            for (float y = 680; y < hem - 30; y += 46)
            {
                using var p = new SKPath();
                p.MoveTo(Cx - 96, y + 14); p.QuadTo(Cx, y - 10, Cx + 96, y + 14);
                c.DrawPath(p, ruche);
            }
            return;
        }
        float spread = b == Bottom.Ballgown ? 230 : b == Bottom.Mermaid ? 80 : b == Bottom.Bubble ? 150 : 120;
        for (int i = -2; i <= 2; i++)
        {
            if (i == 0) continue;
            float x0 = Cx + i * 22, x1 = Cx + i * spread * 0.42f;
            using var p = new SKPath();
            p.MoveTo(x0, 650);
            p.QuadTo(x0 + (x1 - x0) * 0.3f, (650 + hem) / 2, x1, hem - 12);
            c.DrawPath(p, fold);
            using var q = new SKPath();
            q.MoveTo(x0 + 10, 660);
            q.QuadTo(x0 + 10 + (x1 - x0) * 0.3f, (650 + hem) / 2, x1 + 14, hem - 16);
            c.DrawPath(q, light);
        }
        if (b == Bottom.Tiered)
        {
            using var tier = Stroke(Alpha(Dark(col, 0.4f), 0.5f), 3);
            for (int t = 1; t <= 2; t++)
            {
                float y = 720 + t * (hem - 720) / 3f;
                float half = Side(720) + 6 + (y - 720) * 0.36f;
                using var p = new SKPath();
                p.MoveTo(Cx - half, y);
                for (int i = 0; i < 8; i++)
                {
                    float x0 = Cx - half + i * half / 4, x1 = x0 + half / 4;
                    p.QuadTo((x0 + x1) / 2, y + 12, x1, y);
                }
                c.DrawPath(p, tier);
            }
        }
    }

    private static void Denim(SKCanvas c, SKPath legs, SKColor col)
    {
        using var seam = new SKPaint { Color = Alpha(Palette.Gold, 0.7f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f,
            PathEffect = SKPathEffect.CreateDash(new[] { 5f, 4f }, 0) };
        c.Save(); c.ClipPath(legs, antialias: true);
        c.DrawLine(Cx - 90, 760, Cx - 70, 1400, seam);
        c.DrawLine(Cx + 90, 760, Cx + 70, 1400, seam);
        using var pocket = Stroke(Alpha(Dark(col, 0.4f), 0.6f), 2);
        c.DrawArc(new SKRect(Cx - 100, 610, Cx - 40, 680), 0, 90, false, pocket);
        c.DrawArc(new SKRect(Cx + 40, 610, Cx + 100, 680), 90, 90, false, pocket);
        c.Restore();
    }

    private static void PaintPrint(SKCanvas c, SKPath area, DressDesign d)
    {
        if (d.Pattern == Print.Solid) return;
        var b = area.Bounds;
        c.Save();
        c.ClipPath(area, antialias: true);
        var acc = d.Accent;
        switch (d.Pattern)
        {
            case Print.Stripes:
            {
                using var s = Fill(Alpha(acc, 0.75f));
                for (float y = b.Top + 10; y < b.Bottom; y += 36) c.DrawRect(b.Left, y, b.Width, 14, s);
                break;
            }
            case Print.Zigzag:
            {
                using var s = Stroke(Alpha(acc, 0.85f), 6);
                for (float y = b.Top + 20; y < b.Bottom; y += 50)
                {
                    using var p = new SKPath();
                    p.MoveTo(b.Left, y);
                    for (float x = b.Left; x < b.Right; x += 24) p.LineTo(x + 12, y + ((int)((x - b.Left) / 24) % 2 == 0 ? 14 : -14));
                    c.DrawPath(p, s);
                }
                break;
            }
            case Print.Plaid:
            case Print.Gingham:
            {
                float step = d.Pattern == Print.Gingham ? 26 : 44;
                using var s = Fill(Alpha(acc, d.Pattern == Print.Gingham ? 0.4f : 0.35f));
                for (float x = b.Left; x < b.Right; x += step) c.DrawRect(x, b.Top, step / 2, b.Height, s);
                for (float y = b.Top; y < b.Bottom; y += step) c.DrawRect(b.Left, y, b.Width, step / 2, s);
                if (d.Pattern == Print.Plaid)
                {
                    using var thin = Stroke(Alpha(SKColors.White, 0.5f), 2);
                    for (float x = b.Left + step * 0.75f; x < b.Right; x += step) c.DrawLine(x, b.Top, x, b.Bottom, thin);
                    for (float y = b.Top + step * 0.75f; y < b.Bottom; y += step) c.DrawLine(b.Left, y, b.Right, y, thin);
                }
                break;
            }
            case Print.Dots:
            {
                using var s = Fill(Alpha(acc, 0.9f));
                int row = 0;
                for (float y = b.Top + 14; y < b.Bottom; y += 34, row++)
                    for (float x = b.Left + (row % 2) * 17; x < b.Right; x += 34) c.DrawCircle(x, y, 6, s);
                break;
            }
            case Print.Sequins:
            {
                var rng = new Random(d.Main.GetHashCode());
                for (int i = 0; i < (int)(b.Width * b.Height / 260); i++)
                {
                    float x = b.Left + (float)rng.NextDouble() * b.Width, y = b.Top + (float)rng.NextDouble() * b.Height;
                    using var s = Fill(Alpha(rng.Next(3) == 0 ? SKColors.White : Light(d.Main, 0.5f), 0.35f + (float)rng.NextDouble() * 0.5f));
                    c.DrawCircle(x, y, 1.5f + (float)rng.NextDouble() * 2, s);
                }
                for (int i = 0; i < 10; i++)
                    Sparkle(c, b.Left + (float)rng.NextDouble() * b.Width, b.Top + (float)rng.NextDouble() * b.Height, 6 + (float)rng.NextDouble() * 6, SKColors.White);
                break;
            }
            case Print.Lace:
            {
                using var s = Stroke(Alpha(acc == d.Main ? SKColors.White : acc, 0.55f), 1.5f);
                int row = 0;
                for (float y = b.Top + 10; y < b.Bottom; y += 28, row++)
                    for (float x = b.Left + (row % 2) * 14; x < b.Right; x += 28)
                    {
                        c.DrawCircle(x, y, 7, s);
                        c.DrawCircle(x, y, 2.5f, s);
                    }
                break;
            }
            default:
            {
                var motif = d.Pattern switch
                {
                    Print.Floral => Motif.Flower, Print.Stars => Motif.Star, Print.Hearts => Motif.Heart, Print.Leaves => Motif.Leaf,
                    Print.Snow => Motif.Snowflake, Print.Webs => Motif.Web, Print.Bats => Motif.Bat, Print.Pumpkins => Motif.Pumpkin,
                    _ => Motif.CandyCane,
                };
                float step = motif is Motif.Web ? 70 : 46;
                float r = motif is Motif.Web ? 26 : 12;
                int row = 0;
                for (float y = b.Top + 18; y < b.Bottom + r; y += step, row++)
                    for (float x = b.Left + (row % 2) * step / 2; x < b.Right + r; x += step)
                        MotifArt.Draw(c, motif, x, y, r, acc);
                break;
            }
        }
        c.Restore();
    }

    private static void HemTrim(SKCanvas c, SKPath skirt, DressDesign d, float hem)
    {
        var b = skirt.Bounds;
        switch (d.Trimming)
        {
            case Trim.Ruffle:
            case Trim.Lace:
            {
                bool lace = d.Trimming == Trim.Lace;
                var col = lace ? SKColors.White : Light(d.Accent, 0.2f);
                using var f = Fill(Alpha(col, lace ? 0.9f : 1f));
                using var o = Stroke(OutlineOf(col), 2);
                c.Save(); c.ClipRect(new SKRect(b.Left - 20, hem - 60, b.Right + 20, hem + 40));
                using var band = new SKPath();
                band.AddPath(skirt);
                c.ClipPath(skirt, antialias: true);
                for (float x = b.Left; x < b.Right; x += 24)
                {
                    c.DrawCircle(x + 12, hem - 6, 14, f);
                    c.DrawCircle(x + 12, hem - 6, 14, o);
                    if (lace) { using var dot = Fill(Alpha(Palette.PinkLight, 0.8f)); c.DrawCircle(x + 12, hem - 8, 3, dot); }
                }
                c.Restore();
                break;
            }
            case Trim.Fur:
            {
                c.Save(); c.ClipPath(skirt, antialias: true);
                Fur(c, b.Left, b.Right, hem - 22, 24);
                c.Restore();
                break;
            }
            case Trim.Gold:
            {
                c.Save(); c.ClipPath(skirt, antialias: true);
                using var g = Vertical(Light(Palette.Gold, 0.4f), Palette.GoldDeep, hem - 30, hem);
                c.DrawRect(b.Left, hem - 26, b.Width, 30, g);
                using var line = Stroke(Alpha(SKColors.White, 0.7f), 2);
                c.DrawLine(b.Left, hem - 22, b.Right, hem - 22, line);
                c.Restore();
                break;
            }
        }
    }

    private static void Fur(SKCanvas c, float x0, float x1, float y, float h)
    {
        using var fur = Fill(SKColors.White);
        using var shade = Fill(new SKColor(225, 230, 240));
        for (float x = x0; x < x1; x += 14)
        {
            c.DrawCircle(x, y + h * 0.6f, h * 0.55f, shade);
            c.DrawCircle(x + 4, y + h * 0.45f, h * 0.5f, fur);
        }
    }

    private static void BodiceTrim(SKCanvas c, SKPath top, DressDesign d)
    {
        var b = top.Bounds;
        switch (d.Trimming)
        {
            case Trim.Fur:
                c.Save(); c.ClipPath(top, antialias: true);
                Fur(c, b.Left, b.Right, b.Top - 4, 20);
                c.Restore();
                break;
            case Trim.Gold:
            case Trim.Lace:
            {
                var col = d.Trimming == Trim.Gold ? Palette.Gold : SKColors.White;
                c.Save(); c.ClipPath(top, antialias: true);
                using var s = Stroke(col, 10);
                c.DrawPath(top, s);
                c.Restore();
                break;
            }
            case Trim.Buttons:
            {
                using var f = Fill(Light(d.Accent, 0.2f));
                using var o = Stroke(OutlineOf(d.Accent), 1.5f);
                for (int i = 0; i < 4; i++)
                {
                    float y = b.Top + 40 + i * 40;
                    if (y > 620) break;
                    c.DrawCircle(Cx, y, 6, f); c.DrawCircle(Cx, y, 6, o);
                }
                break;
            }
        }
    }

    private static void WaistTrim(SKCanvas c, DressDesign d, bool twoPiece)
    {
        switch (d.Trimming)
        {
            case Trim.Belt:
            case Trim.Gold:
            {
                var band = new SKRect(Cx - Side(604) - 2, 598, Cx + Side(620) + 2, 624);
                using var f = Vertical(Light(d.Trimming == Trim.Gold ? Palette.Gold : d.Accent, 0.2f), Dark(d.Trimming == Trim.Gold ? Palette.Gold : d.Accent, 0.15f), 598, 624);
                c.DrawRect(band, f);
                using var o = Stroke(OutlineOf(d.Accent), 2);
                c.DrawRect(band, o);
                using var buckle = Stroke(Palette.Gold, 4);
                c.DrawRoundRect(Cx - 14, 596, 28, 30, 5, 5, buckle);
                break;
            }
            case Trim.Sash:
            {
                using var f = Fill(d.Accent);
                using var o = Stroke(OutlineOf(d.Accent), 2);
                var band = new SKRect(Cx - Side(610) - 2, 596, Cx + Side(610) + 2, 626);
                c.DrawRect(band, f); c.DrawRect(band, o);
                MotifArt.Draw(c, Motif.Bow, Cx + 40, 610, 24, d.Accent);
                using var tail = Stroke(d.Accent, 10);
                c.DrawLine(Cx + 36, 620, Cx + 50, 700, tail);
                c.DrawLine(Cx + 46, 620, Cx + 72, 690, tail);
                break;
            }
            case Trim.Bow:
                MotifArt.Draw(c, Motif.Bow, Cx, twoPiece ? 604 : 612, 26, d.Accent);
                break;
            case Trim.Peplum:
            {
                using var p = new SKPath();
                p.MoveTo(Cx - Side(612), 612);
                p.LineTo(Cx + Side(612), 612);
                p.QuadTo(Cx + 150, 700, Cx + 140, 716);
                for (int i = 0; i < 5; i++) p.QuadTo(Cx + 140 - i * 56 - 28, 736, Cx + 140 - (i + 1) * 56, 716);
                p.QuadTo(Cx - 150, 700, Cx - Side(612), 612);
                p.Close();
                FillShaded(c, p, d.Main);
                using var o = Stroke(OutlineOf(d.Main), 3);
                c.DrawPath(p, o);
                break;
            }
            case Trim.Pocket:
            {
                using var o = Stroke(OutlineOf(d.Accent), 2.5f);
                c.DrawRoundRect(Cx - 90, 700, 44, 40, 6, 6, o);
                c.DrawRoundRect(Cx + 46, 700, 44, 40, 6, 6, o);
                break;
            }
        }
    }

    private static void PremiumSparkle(SKCanvas c, SKPath top, SKPath bottom)
    {
        var rng = new Random(7);
        var b = bottom.Bounds;
        c.Save();
        using var all = new SKPath();
        all.AddPath(top); all.AddPath(bottom);
        c.ClipPath(all, antialias: true);
        for (int i = 0; i < 18; i++)
        {
            float x = b.Left + (float)rng.NextDouble() * b.Width, y = 470 + (float)rng.NextDouble() * (b.Bottom - 470);
            Sparkle(c, x, y, 5 + (float)rng.NextDouble() * 8, i % 3 == 0 ? Palette.Gold : SKColors.White);
        }
        c.Restore();
    }

    private static void Sleeves(SKCanvas c, DressDesign d, SKPaint outline)
    {
        using var f = Fill(d.Main);
        switch (d.Sleeves)
        {
            case Sleeve.Short:
            case Sleeve.Long:
            {
                float end = d.Sleeves == Sleeve.Short ? 540 : 786;
                foreach (var s in new[] { -1, 1 })
                {
                    using var arm = BodyShape.Arm(s);
                    c.Save();
                    c.ClipRect(new SKRect(0, 400, ModelFrame.Width, end));
                    var b = arm.Bounds;
                    using var sf = Shade(d.Main, b.Left - 4, b.Right + 4, 0.8f, 1.08f);
                    using var fat = new SKPaint { Shader = sf.Shader, IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 8, StrokeJoin = SKStrokeJoin.Round };
                    c.DrawPath(arm, fat);
                    using var o2 = Stroke(OutlineOf(d.Main), 3);
                    using var outlinePath = new SKPath();
                    fat.GetFillPath(arm, outlinePath);
                    c.DrawPath(outlinePath, o2);
                    PaintPrint(c, outlinePath, d);
                    c.Restore();
                    using var cuff = Stroke(OutlineOf(d.Main), 3);
                    float cx = s < 0 ? (d.Sleeves == Sleeve.Short ? 190 : 156) : ModelFrame.Width - (d.Sleeves == Sleeve.Short ? 190 : 156);
                    float hw = d.Sleeves == Sleeve.Short ? 30 : 22;
                    c.DrawLine(cx - hw, end - 1, cx + hw, end - 1, cuff);
                    if (d.Trimming == Trim.Fur) Fur(c, cx - hw, cx + hw, end - 14, 18);
                }
                break;
            }
            case Sleeve.Puff:
                foreach (var s in new[] { -1, 1 }) PuffSleeve(c, d, s, outline);
                break;
            case Sleeve.Flutter:
                foreach (var s in new[] { -1, 1 })
                {
                    using var p = new SKPath();
                    p.MoveTo(Cx + s * 96, 440);
                    p.QuadTo(Cx + s * 150, 430, Cx + s * 160, 470);
                    p.QuadTo(Cx + s * 166, 500, Cx + s * 150, 520);
                    p.QuadTo(Cx + s * 140, 505, Cx + s * 126, 516);
                    p.QuadTo(Cx + s * 116, 496, Cx + s * 100, 500);
                    p.Close();
                    using var fl = Shade(Light(d.Accent == SKColors.White ? d.Main : d.Accent, 0.2f), Cx + s * 96, Cx + s * 166);
                    c.DrawPath(p, fl);
                    c.DrawPath(p, outline);
                }
                break;
        }
        if (d.Neckline == Neck.OffShoulder)
        {
            using var band = new SKPath();
            band.MoveTo(168, 452);
            band.QuadTo(Cx, 474, 472, 452);
            band.LineTo(474, 486);
            band.QuadTo(Cx, 508, 166, 486);
            band.Close();
            using var bf = Vertical(Light(d.Main, 0.15f), Dark(d.Main, 0.1f), 452, 508);
            c.DrawPath(band, bf);
            using var o = Stroke(OutlineOf(d.Main), 3);
            c.DrawPath(band, o);
            if (d.Trimming == Trim.Fur) { c.Save(); c.ClipPath(band, antialias: true); Fur(c, 160, 480, 452, 30); c.Restore(); }
        }
    }

    /// <summary>
    /// A balloon sleeve sewn into the armhole: it rises over the shoulder, billows out and is gathered
    /// into a band round the upper arm, with the gathers fanning between seam and band.
    /// </summary>
    private static void PuffSleeve(SKCanvas c, DressDesign d, int s, SKPaint outline)
    {
        SKPoint P(float dx, float y) => new(Cx + s * dx, y);
        using var puff = new SKPath();
        puff.MoveTo(P(96, 440));
        puff.CubicTo(P(104, 412), P(140, 408), P(156, 428));
        puff.CubicTo(P(176, 450), P(178, 494), P(160, 514));
        puff.QuadTo(P(150, 524), P(138, 522));
        puff.LineTo(P(104, 522));
        puff.QuadTo(P(94, 500), P(96, 440));
        puff.Close();
        var b = puff.Bounds;
        using var fill = Shade(Light(d.Main, 0.12f), b.Left, b.Right, 0.82f, 1.12f);
        c.DrawPath(puff, fill);
        c.Save();
        c.ClipPath(puff, antialias: true);
        PaintPrint(c, puff, d);
        using var gather = Stroke(Alpha(OutlineOf(d.Main), 0.45f), 2);
        using var light = Stroke(Alpha(SKColors.White, 0.3f), 3);
        for (int i = 0; i < 5; i++)
        {
            float t = i / 4f;
            var top = P(100 + t * 56, 424 + MathF.Abs(t - 0.45f) * 20);
            var bottom = P(106 + t * 30, 520);
            var mid = P(108 + t * 66 + 8, 470);
            using var g = new SKPath();
            g.MoveTo(top);
            g.QuadTo(mid, bottom);
            c.DrawPath(g, gather);
            using var h = new SKPath();
            h.MoveTo(P(104 + t * 56, 428));
            h.QuadTo(P(112 + t * 66 + 8, 470), P(110 + t * 30, 518));
            if (i % 2 == 0) c.DrawPath(h, light);
        }
        c.Restore();
        c.DrawPath(puff, outline);
        // the band that gathers it round the arm
        using var band = new SKPath();
        band.MoveTo(P(100, 514));
        band.LineTo(P(146, 514));
        band.QuadTo(P(150, 524), P(146, 532));
        band.LineTo(P(102, 532));
        band.QuadTo(P(98, 523), P(100, 514));
        band.Close();
        var bandColour = d.Accent == SKColors.White ? Dark(d.Main, 0.15f) : d.Accent;
        using var bf = Vertical(Light(bandColour, 0.2f), Dark(bandColour, 0.1f), 514, 532);
        c.DrawPath(band, bf);
        c.DrawPath(band, outline);
    }
}
