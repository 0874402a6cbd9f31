/*
 * Draws one outfit design over a model, on a canvas whose coordinates are frame pixels centred on
 * Cx. Paint leads: it builds closed paths for the bodice and the skirt or trousers, fills, prints
 * and trims them with the arms cut out, then lays sleeves and neck straps on top. The width and
 * hem functions (Side, SkirtHalf, HemAt) are shared by the outline, folds, print and trims, so a
 * change to one moves them together. Nothing is kept between calls, and the random scatters use
 * fixed seeds, so the same design draws alike on each call.
 */
using SkiaSharp;
using static RunwayRivals.Art.Pictures.DressDesign;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art.Pictures;

/// <summary>Outfits ("DressC/..."): fitted to <see cref="BodyShape"/>, cut around the arms so arms stay in front.</summary>
internal static class DressArt
{
    /// <summary>
    /// The axis the clothes are mirrored round. OffShoulderBand uses plain numbers symmetrical
    /// about 320 instead, so it would not follow a change here.
    /// </summary>
    private const float Cx = BodyShape.Cx;
    /// <summary>
    /// The rows leave a margin round the resting outfit: the halter band starts at 394 and the
    /// longest hem lies at 1420 in the middle, with scallops dipping a few pixels below that.
    /// </summary>
    public static SKRectI Work => new(0, 380, ModelFrame.Width, 1460);

    /// <param name="pose">one arm bent out of its rest (its sleeve goes with it), or none</param>
    /// <param name="legs">her weight on one leg: the skirt tilts with her hips, a trouser leg bends with its knee</param>
    public static void Paint(SKCanvas c, DressDesign d, ArmPose? pose = null, LegPose? legs = null)
    {
        // The "or" patterns bind before the &&, so the theme test applies to all three kinds of
        // trousers. Trousers in the "Modern" theme count as one piece: they take the main colour
        // and the print, as a skirt does, and get no denim stitching.
        bool twoPiece = d.Skirt is Bottom.Pants or Bottom.WidePants or Bottom.Shorts && d.Theme != "Modern";
        var bottomColour = twoPiece ? BottomColour(d) : d.Main;
        var outlineCol = OutlineOf(d.Main);
        using var outline = Stroke(outlineCol, 3f);
        // The same pose is used for the cut-out here and for warping the sleeves below, so cloth
        // and arm stay in step.
        using var arms = BodyShape.Arms(pose);

        using var top = Bodice(d.Neckline);
        using var bottom = Skirt(d.Skirt);
        // Path bounds count curve control points, so for skirts this can lie a little below the
        // visible edge. Code that needs the true edge at some x asks HemAt; the folds that use
        // this value are clipped to the skirt. For trousers and shorts it is exactly HemY.
        float hem = bottom.Bounds.Bottom;

        c.Save();
        // the arms stay where they are whatever her legs do, so they are cut out as they are drawn
        c.ClipPath(arms, SKClipOperation.Difference, true);
        // Kept as a local function taking its own canvas, so the same steps can be drawn straight
        // or replayed through the tilt for shifted legs. It relies on the clip set just above, and
        // its order decides what covers what: print over fill, then folds, hem trim and outline,
        // then the bodice, then the waist trim that hides the join.
        void Outfit(SKCanvas dc)
        {
            // skirt first so the bodice overlaps its waist
            FillShaded(dc, bottom, bottomColour);
            // Flared skirts pass a drape so the print bends with the cloth; one-piece trousers get
            // the print flat. Two-piece shorts get neither print nor stitching.
            if (!twoPiece) PaintPrint(dc, bottom, d, Flares(d.Skirt) ? Drape(d.Skirt) : null);
            else if (d.Skirt != Bottom.Shorts) Denim(dc, bottom, bottomColour);
            // The fold strokes run past the cloth at the sides and hem, so they are held inside
            // the skirt. The outline comes after the clip is lifted, or its outer half would be
            // lost.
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
        // The tilt treats the legs apart for long trousers; shorts tilt as a skirt does.
        if (legs == null) Outfit(c);
        else legs.DrawTilted(c, Outfit, legsApart: d.Skirt is Bottom.Pants or Bottom.WidePants);
        c.Restore();

        // Sleeves lie over the arms, so they must be drawn after the arm cut-out has been
        // restored. They are built for the resting arm and warped as a whole when one is bent.
        if (pose == null) Sleeves(c, d, outline);
        else pose.DrawWarped(c, sc => Sleeves(sc, d, outline));
        // Two strokes on the same line make an outlined strap: 9 under 6, or 12 under 9, leaves
        // 1.5 pixels of dark edge on either side. The dark one must go first.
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
            else
            {
                // the bodice's two points rise up her neck into a band that ties round it
                using var band = new SKPath();
                // The ends at Cx ± 18 and 416 sit just inside the two halter points that Bodice
                // raises to 414, so the band and bodice join without a gap.
                band.MoveTo(Cx - 18, 416);
                band.QuadTo(Cx - 23, 404, Cx - 21, 394);
                band.QuadTo(Cx, 410, Cx + 21, 394);
                band.QuadTo(Cx + 23, 404, Cx + 18, 416);
                c.DrawPath(band, strapLine);
                c.DrawPath(band, strap);
            }
        }
    }

    /// <summary>
    /// Used for two-piece outfits. An accent that is too pale, judged by the sum of its channels,
    /// gives way to a fixed darker colour. An accent of (255, 200, 190) sums to 645: wide trousers
    /// pass 600 and turn dark, while shorts, with a limit of 650, keep it.
    /// </summary>
    private static SKColor BottomColour(DressDesign d) => d.Skirt switch
    {
        Bottom.Pants => new SKColor(80, 120, 190),
        Bottom.WidePants => d.Accent.Red + d.Accent.Green + d.Accent.Blue > 600 ? new SKColor(60, 60, 80) : d.Accent,
        _ => d.Accent.Red + d.Accent.Green + d.Accent.Blue > 650 ? new SKColor(100, 140, 210) : d.Accent,
    };

    /// <summary>
    /// Saturation and value run from 0 to 100. The darkness test must come first: black has no
    /// saturation, so it would otherwise get the pale lilac line meant for whites and greys. White
    /// (value 100, saturation 0) gets that lilac, and a strong colour gets a darker shade of
    /// itself.
    /// </summary>
    private static SKColor OutlineOf(SKColor main)
    {
        main.ToHsv(out var h, out var s, out var v);
        if (v < 25) return new SKColor(10, 5, 15);
        return s < 12 ? new SKColor(170, 150, 190) : Dark(main, 0.5f);
    }

    /// <summary>
    /// Shades in two passes over the shape's own bounds: across from side to side, then a
    /// see-through darkening that grows toward the bottom. Bodice and skirt are filled separately,
    /// so the bodice darkens at the waist and the skirt starts light again.
    /// </summary>
    private static void FillShaded(SKCanvas c, SKPath p, SKColor col)
    {
        var b = p.Bounds;
        using var f = Shade(col, b.Left, b.Right, 0.82f, 1.1f);
        c.DrawPath(p, f);
        using var fade = Vertical(SKColors.White.WithAlpha(0), Alpha(Dark(col, 0.3f), 0.25f), b.Top, b.Bottom);
        c.DrawPath(p, fade);
    }

    /// <summary>
    /// Four pixels of ease outside her body. Bodice, skirts, trousers and waist trims take their
    /// edge from here, which keeps them flush at the waist.
    /// </summary>
    private static float Side(float y) => BodyShape.TorsoHalf(y) + 4;

    /// <summary>A fitted skirt's least half width: just over her legs.</summary>
    private static float OverLegs(float y) => BodyShape.LegOuterHalf(y) + 3;

    /// <summary>Bodice from its neckline down to just below the waist.</summary>
    private static SKPath Bodice(Neck neck)
    {
        // The topY heights for bare-shouldered necklines are repeated in ArmholeTop, which hangs
        // the sleeves from them; change both together or sleeves will part from the bodice.
        var p = new SKPath();
        // Skirts start at 600, so the bodice overlaps them by 28 pixels and no skin shows at the
        // waist.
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
        // Steps of 8 from 628 seldom land on topY: for 478 the last row is 484. The line after the
        // loop adds the exact height, so the neckline starts where its curve expects.
        for (float y = bottom; y >= topY; y -= 8) p.LineTo(Cx - Side(y), y);
        p.LineTo(Cx - Side(topY), topY);
        switch (neck)
        {
            case Neck.Crew:
                // Climbs from the side at 440 over the shoulder to the base of the neck. The right
                // half mirrors it and ends at 430, from where the closing loop drops to 440 and
                // follows her side down.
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
                // The left shoulder is covered as in the crew neck, then the edge falls across her
                // chest to her right-hand side of the picture at 486, which is why startY differs
                // below.
                p.LineTo(Cx - 104, 430); p.QuadTo(Cx - 70, 418, Cx - 40, 420);
                p.QuadTo(Cx + 10, 450, Cx + Side(486), 486);
                for (float y = 486; y <= topY; y += 8) p.LineTo(Cx + Side(y), y);
                break;
            case Neck.Halter:
                // Two narrow points reach up beside the neck with a notch to 470 between them. The
                // sides join them in straight lines from 488, leaving the shoulders bare.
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
                // The 496 is a control point, so the neckline dips about half as far: from sides
                // at 478 its middle lies at 487, and from 484 at 490.
                p.QuadTo(Cx, 496, Cx + Side(topY), topY);
                break;
        }
        // The one-shoulder neckline ends lower on the right than topY, which describes its left
        // side. Starting at topY would send the edge back up over the bare shoulder.
        float startY = neck == Neck.OneShoulder ? 486 : topY;
        for (float y = startY; y <= bottom; y += 8) p.LineTo(Cx + Side(y), y);
        // Closes on the exact bottom, which the steps can miss: from 478 the last one is 622, not
        // 628.
        p.LineTo(Cx + Side(bottom), bottom);
        p.Close();
        return p;
    }

    /// <summary>
    /// On stage the two models stand 472 frame pixels apart: past a knee the flare grows at a third of its
    /// pace, so the two widest hems (a gown beside a gown) keep a gap between them.
    /// </summary>
    public const float FlareKnee = 180, FlareBeyond = 0.35f;

    /// <summary>
    /// Widths up to the knee pass unchanged and the two halves meet at 180, so the outline has no
    /// step. A half width of 275, which the ballgown's formula reaches at 1420, becomes 180 + 95 ×
    /// 0.35 = 213.25; two of those take 426.5 of the 472 pixels between the models.
    /// </summary>
    private static float KeepClear(float half) => half <= FlareKnee ? half : FlareKnee + (half - FlareKnee) * FlareBeyond;

    /// <summary>
    /// The hem's height in the middle. The asymmetric skirt draws its hem from AsymHem instead; its
    /// 1260 here sets how far down its sides are walked and the length of its drape. The last case
    /// gives long trousers their 1418.
    /// </summary>
    private static float HemY(Bottom b) => b switch
    {
        Bottom.Mini => 860, Bottom.Knee => 1090, Bottom.Tiered => 1070, Bottom.Midi => 1250,
        Bottom.Gown or Bottom.Mermaid or Bottom.Ballgown => 1420, Bottom.Asym => 1260,
        Bottom.Shorts => 880, Bottom.Bodycon => 1110, Bottom.Bubble => 930, _ => 1418,
    };

    /// <summary>A trouser leg's outer edge from the hip to the hem: half widths and heights, top down.</summary>
    private static SKPoint[] OuterSeam(float hem, float wideOut)
    {
        // Four control points of a cubic curve. The first lies at 740, the row where Skirt stops
        // following her hips, so hip and seam join there.
        var p0 = new SKPoint(Side(740), 740);
        var p1 = new SKPoint(104 + BodyShape.ThighFill(900), 900);
        var p2 = new SKPoint(84 + BodyShape.ThighFill(1200) + wideOut * 0.5f, 1200);
        var p3 = new SKPoint(62 + wideOut, hem);
        var seam = new SKPoint[41];
        for (int i = 0; i < seam.Length; i++)
        {
            // With 41 points t runs from 0 to 1 in steps of 1/40, so both ends are hit exactly.
            // The weights are those of a cubic Bézier: at t = 0.5 they are 1/8, 3/8, 3/8 and 1/8,
            // which puts a 1418 hem's point at 1057.25.
            float t = i / (seam.Length - 1f), u = 1 - t;
            float a = u * u * u, b = 3 * u * u * t, c = 3 * u * t * t, d = t * t * t;
            float y = a * p0.Y + b * p1.Y + c * p2.Y + d * p3.Y;
            // The curve is sampled by hand, not left to CubicTo, so that each point can be pushed
            // out to at least the leg's width plus a margin. Without this a wide thigh would show
            // beside the cloth.
            seam[i] = new SKPoint(Math.Max(a * p0.X + b * p1.X + c * p2.X + d * p3.X, OverLegs(y) + 2), y);
        }
        return seam;
    }

    /// <summary>
    /// Returns a closed path that the caller must dispose. Trousers and shorts are built and
    /// returned inside the switch; the rest fall through to the skirt outline, which goes down the
    /// left side, along the hem and up the right.
    /// </summary>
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
                // Moves the outer hem out by 34 and the inner hem in by 34 × 0.4 = 13.6. The inner
                // edges then stand 0.4 from the middle instead of 14, so wide legs nearly touch at
                // the floor.
                float wideOut = b == Bottom.WidePants ? 34 : 0;
                p.MoveTo(Cx - Side(600), 600);
                for (float y = 600; y <= 740; y += 10) p.LineTo(Cx - Side(y), y);
                if (b == Bottom.Shorts)
                {
                    // the legs open a little wider than her thighs
                    float leg = Math.Max(112 + BodyShape.ThighFill(hem), OverLegs(hem) + 6);
                    // The inner corners sit 6 higher than the outer ones and 4 from the middle,
                    // leaving a narrow slit between the legs up to the crotch.
                    p.LineTo(Cx - leg, hem); p.LineTo(Cx - 4, hem - 6); p.LineTo(Cx, crotch);
                    p.LineTo(Cx + 4, hem - 6); p.LineTo(Cx + leg, hem);
                }
                else
                {
                    // the outer seam falls in a curve from the hip, never inside her thigh
                    var seam = OuterSeam(hem, wideOut);
                    // The same points serve both legs: top down on the left here, then bottom up
                    // and mirrored on the right, so the path runs round the shape without crossing
                    // itself.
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
        float Half(float y) => SkirtHalf(b, y);
        float Hem(float x) => HemAt(b, x);
        p.MoveTo(Cx - Side(600), 600);
        // down each side to where the hem, rising toward the sides, meets it
        for (float y = 600; y <= hem; y += 10)
        {
            // The hem is higher at the sides than in the middle, so the side must stop early. If
            // the hem met the side at 845, rows up to 840 would be used as they are, row 850 would
            // be pulled back to 845, and the loop would end.
            float hy = Math.Min(y, Hem(Cx - Half(y)));
            p.LineTo(Cx - Half(hy), hy);
            if (y > Hem(Cx - Half(y))) break;
        }
        float w = Half(hem);
        bool wavy = b is Bottom.Ballgown or Bottom.Tiered or Bottom.Mermaid;
        int scallops = wavy ? 9 : b == Bottom.Asym ? 10 : 1;
        // The ends of the hem are measured at the height where it meets each side, not at the
        // middle's height, so the bottom edge begins close to where the left side stopped. On the
        // asymmetric skirt the two heights differ greatly.
        float lx = Cx - Half(Hem(Cx - w)), rx = Cx + Half(Hem(Cx + w));
        for (int i = 0; i < scallops; i++)
        {
            float x0 = lx + (rx - lx) * i / scallops, x1 = lx + (rx - lx) * (i + 1) / scallops;
            float y0 = Hem(x0), y1 = Hem(x1);
            // The control point lies 16 below the lower end, so a scallop with level ends sags 8
            // pixels.
            if (wavy) p.QuadTo((x0 + x1) / 2, Math.Max(y0, y1) + 16, x1, y1);
            else if (b == Bottom.Asym) p.QuadTo((x0 + x1) / 2, Math.Max(y0, y1) + 9 + 5 * (i % 2), x1, y1);
            else p.QuadTo((x0 + x1) / 2, Hem((x0 + x1) / 2) * 2 - (y0 + y1) / 2, x1, y1);
        }
        // The right side climbs from its own hem height, which on the asymmetric skirt is far
        // below the left one.
        float endHem = Hem(rx);
        for (float y = endHem; y >= 600; y -= 10) p.LineTo(Cx + Half(Math.Min(y, endHem)), y);
        p.LineTo(Cx + Side(600), 600);
        p.Close();
        return p;
    }

    /// <summary>A skirt's half width at a height: each flares from her hips, wherever those are.</summary>
    private static float SkirtHalf(Bottom b, float y) => KeepClear(FullHalf(b, y));

    /// <summary>
    /// The width each cut asks for before KeepClear reins it in; go through SkirtHalf when drawing,
    /// or the result will not match the outline.
    /// </summary>
    private static float FullHalf(Bottom b, float y)
    {
        // Cuts that flare from the hip add to this width below 720 and follow her body above it,
        // so fuller hips carry the whole skirt outward.
        float hips = Side(720);
        // The pieces are chosen to meet or nearly meet at their borders. The mermaid narrows
        // evenly from Side(800) to 78 at 1120, then widens by 0.42 a pixel, to 204 at 1420. The
        // bubble reaches hips + 94 at 880 and is drawn in to hips + 50 at its 930 hem. The
        // ballgown's square root spreads fast at the top: a quarter of the way down it already has
        // half its 205. Its clamp matters because outlines start at 600, where the root would be
        // of a negative number.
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

    /// <summary>
    /// Means "drawn as one round of cloth", not "wide": the close-fitting bodycon counts too. It
    /// decides whether the print follows a drape and whether hem trims follow HemAt.
    /// </summary>
    private static bool Flares(Bottom b) => b is not (Bottom.Pants or Bottom.WidePants or Bottom.Shorts);

    /// <summary>How the cloth of a skirt lies, from the waist to the hem.</summary>
    private static SkirtDrape Drape(Bottom b) => new(y => SkirtHalf(b, y), 600, HemY(b));

    /// <summary>
    /// The hem's height under a point: level in the middle and rising toward the sides as her skirt's cloth
    /// does (the asymmetric one falls from its own high side instead).
    /// </summary>
    private static float HemAt(Bottom b, float x)
    {
        // This curve has its own shape, so neither the drape nor HemY takes part.
        if (b == Bottom.Asym) return AsymHem(x);
        // Places x between -1 at the left edge and 1 at the right, held there beyond the cloth.
        // Since the rise goes with the square, a point halfway out has risen a quarter of what the
        // edge has.
        float hem = HemY(b), u = Math.Clamp((x - Cx) / SkirtHalf(b, hem), -1, 1);
        return hem - Drape(b).SideRise(hem) * u * u;
    }

    /// <summary>
    /// The hem of the asymmetric skirt: high over the left knee, falling in a smooth curve to the right
    /// with the soft waves of fabric that drops, instead of a cut straight line.
    /// </summary>
    private static float AsymHem(float x)
    {
        // The fall is spread over 340 pixels centred on her and stays level beyond them. The
        // smoothed step is flat at both ends; the sine adds waves that grow toward the long side.
        // It gives 1050 at the left end, 1178.5 in the middle and 1320 at the right.
        float t = Math.Clamp((x - (Cx - 170)) / 340f, 0, 1);
        float fall = t * t * (3 - 2 * t);
        return 1050 + 270 * fall + 10 * MathF.Sin(t * MathF.PI * 3) * (0.3f + 0.7f * t);
    }

    /// <summary>
    /// Draws the lines that show how the cloth hangs, in a separate way for the asymmetric,
    /// trouser, bodycon and remaining cuts. It sets no clip itself and counts on the caller's,
    /// since several lines reach beyond the cloth.
    /// </summary>
    private static void SkirtFolds(SKCanvas c, Bottom b, SKColor col, float hem)
    {
        if (b == Bottom.Asym)
        {
            // drapes fall from the high hip toward the long side, each ending where the hem waves
            using var drape = Stroke(Alpha(Dark(col, 0.45f), 0.3f), 3);
            using var sheen = Stroke(Alpha(SKColors.White, 0.22f), 4);
            for (int i = 0; i < 6; i++)
            {
                // Ends stop 14 above the hem's own curve at that x, so the drapes lengthen toward
                // the long side together with it.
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
                // The middle is pulled up and the ends hang 14 lower, so the cloth looks stretched
                // over her. The ends at 96 from the centre may pass her sides, where the clip
                // trims them.
                p.MoveTo(Cx - 96, y + 14); p.QuadTo(Cx, y - 10, Cx + 96, y + 14);
                c.DrawPath(p, ruche);
            }
            return;
        }
        // Sets how far the folds fan out at the hem. The outermost lands at 2 × spread × 0.42 from
        // the middle: 193.2 on a ballgown, inside its half width of about 213.
        float spread = b == Bottom.Ballgown ? 230 : b == Bottom.Mermaid ? 80 : b == Bottom.Bubble ? 150 : 120;
        for (int i = -2; i <= 2; i++)
        {
            // No fold down the centre, which leaves two on each side and a plain front.
            if (i == 0) continue;
            float x0 = Cx + i * 22, x1 = Cx + i * spread * 0.42f;
            using var p = new SKPath();
            p.MoveTo(x0, 650);
            // At half height the control point has gone just 0.3 of the way sideways, so a fold
            // drops steeply first and swings out near the hem.
            p.QuadTo(x0 + (x1 - x0) * 0.3f, (650 + hem) / 2, x1, hem - 12);
            c.DrawPath(p, fold);
            using var q = new SKPath();
            q.MoveTo(x0 + 10, 660);
            q.QuadTo(x0 + 10 + (x1 - x0) * 0.3f, (650 + hem) / 2, x1 + 14, hem - 16);
            c.DrawPath(q, light);
        }
        if (b == Bottom.Tiered)
        {
            // each tier's seam is a ring round the skirt, so it rises toward the sides as the hem does
            using var tier = Stroke(Alpha(Dark(col, 0.4f), 0.5f), 3);
            var drape = Drape(b);
            for (int t = 1; t <= 2; t++)
            {
                // The seams divide the cloth from the hips at 720 to the hem into three equal
                // heights.
                float y = 720 + t * (hem - 720) / 3f;
                float half = SkirtHalf(b, y);
                float Seam(float x)
                {
                    float u = Math.Clamp((x - Cx) / half, -1, 1);
                    return y - drape.SideRise(y) * u * u;
                }
                using var p = new SKPath();
                p.MoveTo(Cx - half, Seam(Cx - half));
                for (int i = 0; i < 8; i++)
                {
                    // Eight steps of a quarter of the half width cover the seam from edge to edge.
                    // The control points lie 12 below it, which gives small gathers between the
                    // steps.
                    float x0 = Cx - half + i * half / 4, x1 = x0 + half / 4;
                    p.QuadTo((x0 + x1) / 2, Seam((x0 + x1) / 2) + 12, x1, Seam(x1));
                }
                c.DrawPath(p, tier);
            }
        }
    }

    /// <summary>
    /// Called for long two-piece trousers. The stitch lines are straight while the legs are curved,
    /// so they are clipped to the trousers.
    /// </summary>
    private static void Denim(SKCanvas c, SKPath legs, SKColor col)
    {
        using var seam = new SKPaint { Color = Alpha(Palette.Gold, 0.7f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f,
            PathEffect = SKPathEffect.CreateDash(new[] { 5f, 4f }, 0) };
        c.Save(); c.ClipPath(legs, antialias: true);
        c.DrawLine(Cx - 90, 760, Cx - 70, 1400, seam);
        c.DrawLine(Cx + 90, 760, Cx + 70, 1400, seam);
        using var pocket = Stroke(Alpha(Dark(col, 0.4f), 0.6f), 2);
        // Arc angles run clockwise from the right. The left pocket sweeps from its right side to
        // its bottom and the other from its bottom to its left side, which makes them mirror
        // images.
        c.DrawArc(new SKRect(Cx - 100, 610, Cx - 40, 680), 0, 90, false, pocket);
        c.DrawArc(new SKRect(Cx + 40, 610, Cx + 100, 680), 90, 90, false, pocket);
        c.Restore();
    }

    /// <param name="drape">how a flared skirt's cloth lies, so the print fans out and curves with it; none for the bodice and sleeves</param>
    private static void PaintPrint(SKCanvas c, SKPath area, DressDesign d, SkirtDrape? drape = null)
    {
        // Leaves before any save or clip is made, so a plain cloth costs nothing here.
        if (d.Pattern == Print.Solid) return;
        // With a drape, the pattern is laid out on a flat panel as wide as the drape asks, and At,
        // Patch and Line then bend it onto the skirt. New prints should draw through those three,
        // or they will stay flat on a flared skirt.
        var b = drape == null ? area.Bounds
            : new SKRect(Cx - drape.PanelHalf, area.Bounds.Top, Cx + drape.PanelHalf, area.Bounds.Bottom);
        SKPoint At(float x, float y) => drape?.Map(x, y) ?? new SKPoint(x, y);
        void Patch(float x, float y, float w, float h, SKPaint paint)
        {
            if (drape == null) { c.DrawRect(x, y, w, h, paint); return; }
            using var p = drape.Patch(x, y, x + w, y + h);
            c.DrawPath(p, paint);
        }
        void Line(SKPaint paint, params SKPoint[] points)
        {
            using var p = drape?.Line(points) ?? new SKPath();
            if (drape == null) { p.MoveTo(points[0]); foreach (var q in points.Skip(1)) p.LineTo(q); }
            c.DrawPath(p, paint);
        }
        c.Save();
        // Patterns are started from the bounds and run past the far edges, so the clip gives them
        // the shape of the cloth.
        c.ClipPath(area, antialias: true);
        var acc = d.Accent;
        switch (d.Pattern)
        {
            case Print.Stripes:
            {
                using var s = Fill(Alpha(acc, 0.75f));
                for (float y = b.Top + 10; y < b.Bottom; y += 36) Patch(b.Left, y, b.Width, 14, s);
                break;
            }
            case Print.Zigzag:
            {
                using var s = Stroke(Alpha(acc, 0.85f), 6);
                for (float y = b.Top + 20; y < b.Bottom; y += 50)
                {
                    var zig = new List<SKPoint> { new(b.Left, y) };
                    // The points alternate 14 below and 14 above the row, chosen by whether the
                    // 24-pixel step is even or odd.
                    for (float x = b.Left; x < b.Right; x += 24) zig.Add(new(x + 12, y + ((int)((x - b.Left) / 24) % 2 == 0 ? 14 : -14)));
                    Line(s, [.. zig]);
                }
                break;
            }
            case Print.Plaid:
            case Print.Gingham:
            {
                float step = d.Pattern == Print.Gingham ? 26 : 44;
                using var s = Fill(Alpha(acc, d.Pattern == Print.Gingham ? 0.4f : 0.35f));
                // Bars fill half of each step. They are see-through, so the squares where upright
                // and level bars cross come out stronger, which makes the check.
                for (float x = b.Left; x < b.Right; x += step) Patch(x, b.Top, step / 2, b.Height, s);
                for (float y = b.Top; y < b.Bottom; y += step) Patch(b.Left, y, b.Width, step / 2, s);
                if (d.Pattern == Print.Plaid)
                {
                    using var thin = Stroke(Alpha(SKColors.White, 0.5f), 2);
                    // Three quarters of a step is the middle of the gap between two bars, so the
                    // white threads do not lie on the colour.
                    for (float x = b.Left + step * 0.75f; x < b.Right; x += step) Line(thin, new(x, b.Top), new(x, b.Bottom));
                    for (float y = b.Top + step * 0.75f; y < b.Bottom; y += step) Line(thin, new(b.Left, y), new(b.Right, y));
                }
                break;
            }
            case Print.Dots:
            {
                using var s = Fill(Alpha(acc, 0.9f));
                // Odd rows shift by half the spacing, 17 of 34, so the dots are staggered. Their
                // size grows with the cloth's spread at that height, as their distances do.
                int row = 0;
                for (float y = b.Top + 14; y < b.Bottom; y += 34, row++)
                    for (float x = b.Left + (row % 2) * 17; x < b.Right; x += 34) c.DrawCircle(At(x, y), 6 * (drape?.Spread(y) ?? 1), s);
                break;
            }
            case Print.Sequins:
            {
                // scattered at random, so there is no weave for the flare to show
                var area0 = area.Bounds;
                // Seeded by the main colour, so the sequins stay in place when the same shape is
                // drawn again. The number and order of the draws below matter: an extra one would
                // move the later sequins.
                var rng = new Random(d.Main.GetHashCode());
                // One sequin for 260 square pixels of bounds: an area of 200 by 150 gets 115, some
                // of which fall outside the shape and are clipped away.
                for (int i = 0; i < (int)(area0.Width * area0.Height / 260); i++)
                {
                    float x = area0.Left + (float)rng.NextDouble() * area0.Width, y = area0.Top + (float)rng.NextDouble() * area0.Height;
                    using var s = Fill(Alpha(rng.Next(3) == 0 ? SKColors.White : Light(d.Main, 0.5f), 0.35f + (float)rng.NextDouble() * 0.5f));
                    c.DrawCircle(x, y, 1.5f + (float)rng.NextDouble() * 2, s);
                }
                for (int i = 0; i < 10; i++)
                    Sparkle(c, area0.Left + (float)rng.NextDouble() * area0.Width, area0.Top + (float)rng.NextDouble() * area0.Height, 6 + (float)rng.NextDouble() * 6, SKColors.White);
                break;
            }
            case Print.Lace:
            {
                // Lace in the dress's own colour would not show, so an accent equal to the main
                // colour gives white.
                using var s = Stroke(Alpha(acc == d.Main ? SKColors.White : acc, 0.55f), 1.5f);
                int row = 0;
                for (float y = b.Top + 10; y < b.Bottom; y += 28, row++)
                    for (float x = b.Left + (row % 2) * 14; x < b.Right; x += 28)
                    {
                        var q = At(x, y);
                        float k = drape?.Spread(y) ?? 1;
                        c.DrawCircle(q, 7 * k, s);
                        c.DrawCircle(q, 2.5f * k, s);
                    }
                break;
            }
            default:
            {
                // Prints not handled above end up here, and one that the list does not name is
                // drawn as candy canes; a new print needs its own entry.
                var motif = d.Pattern switch
                {
                    Print.Floral => Motif.Flower, Print.Stars => Motif.Star, Print.Hearts => Motif.Heart, Print.Leaves => Motif.Leaf,
                    Print.Snow => Motif.Snowflake, Print.Webs => Motif.Web, Print.Bats => Motif.Bat, Print.Pumpkins => Motif.Pumpkin,
                    _ => Motif.CandyCane,
                };
                float step = motif is Motif.Web ? 70 : 46;
                float r = motif is Motif.Web ? 26 : 12;
                int row = 0;
                // The rows and columns run on by one radius, so motifs centred just outside the
                // far edges still show the part that falls on the cloth.
                for (float y = b.Top + 18; y < b.Bottom + r; y += step, row++)
                    for (float x = b.Left + (row % 2) * step / 2; x < b.Right + r; x += step)
                    {
                        var q = At(x, y);
                        // each motif stands along the fan of the cloth it is printed on
                        float lean = drape?.Lean(x, y) ?? 0;
                        // The turn is made about the motif's own centre and undone at once, so it
                        // does not carry over to the next.
                        c.Save();
                        if (lean != 0) c.RotateDegrees(lean, q.X, q.Y);
                        MotifArt.Draw(c, motif, q.X, q.Y, r * (drape?.Spread(y) ?? 1), acc);
                        c.Restore();
                    }
                break;
            }
        }
        c.Restore();
    }

    private static void HemTrim(SKCanvas c, SKPath skirt, DressDesign d, float hem)
    {
        var b = skirt.Bounds;
        // trims run along the hem, wherever it rises or falls
        Func<float, float> at = Flares(d.Skirt) ? x => HemAt(d.Skirt, x) : _ => hem;
        // Builds a closed strip along the hem, its upper edge left to right and its lower edge
        // back. Sampling every 8 pixels lets it follow any hem, and going 8 past the right side
        // avoids a bare end. The caller disposes the path.
        SKPath Along(float above, float below)
        {
            var p = new SKPath();
            p.MoveTo(b.Left, at(b.Left) - above);
            for (float x = b.Left; x <= b.Right + 8; x += 8) p.LineTo(x, at(x) - above);
            for (float x = b.Right + 8; x >= b.Left; x -= 8) p.LineTo(x, at(x) + below);
            p.Close();
            return p;
        }
        switch (d.Trimming)
        {
            case Trim.Ruffle:
            case Trim.Lace:
            {
                bool lace = d.Trimming == Trim.Lace;
                var col = lace ? SKColors.White : Light(d.Accent, 0.2f);
                using var f = Fill(Alpha(col, lace ? 0.9f : 1f));
                using var o = Stroke(OutlineOf(col), 2);
                using var dot = Fill(Alpha(Palette.PinkLight, 0.8f));
                c.Save();
                c.ClipPath(skirt, antialias: true);
                // Circles 28 wide at steps of 24 overlap by 4. Centred 6 above the hem, they would
                // hang 8 below it, but the clip cuts them off at the edge.
                for (float x = b.Left; x < b.Right; x += 24)
                {
                    float y = at(x + 12);
                    c.DrawCircle(x + 12, y - 6, 14, f);
                    c.DrawCircle(x + 12, y - 6, 14, o);
                    if (lace) c.DrawCircle(x + 12, y - 8, 3, dot);
                }
                c.Restore();
                break;
            }
            case Trim.Fur:
            {
                c.Save(); c.ClipPath(skirt, antialias: true);
                // The hem cancels out: hem - 22 plus at(x) - hem is at(x) - 22. With a hem of 880
                // and an edge at 860, the fur starts at 838, still 22 above the cloth's edge.
                Fur(c, b.Left, b.Right, hem - 22, 24, x => at(x) - hem);
                c.Restore();
                break;
            }
            case Trim.Gold:
            {
                c.Save(); c.ClipPath(skirt, antialias: true);
                using var g = Vertical(Light(Palette.Gold, 0.4f), Palette.GoldDeep, hem - 30, hem);
                // The strip reaches 4 below the hem so that no cloth shows under it; the clip
                // removes what hangs over. The gradient itself stays level, so it does not bend
                // with the hem.
                using var band = Along(26, 4);
                c.DrawPath(band, g);
                using var line = Stroke(Alpha(SKColors.White, 0.7f), 2);
                using var top = new SKPath();
                top.MoveTo(b.Left, at(b.Left) - 22);
                for (float x = b.Left; x <= b.Right + 8; x += 8) top.LineTo(x, at(x) - 22);
                c.DrawPath(top, line);
                c.Restore();
                break;
            }
        }
    }

    /// <param name="drop">how far the line of fur lies below y at each x, if it is not level</param>
    private static void Fur(SKCanvas c, float x0, float x1, float y, float h, Func<float, float>? drop = null)
    {
        // Tufts stand 14 apart, much closer than they are wide, and merge into one strip. The
        // white circle sits a little higher and to the right of the grey one, which leaves a
        // shaded rim below.
        using var fur = Fill(SKColors.White);
        using var shade = Fill(new SKColor(225, 230, 240));
        for (float x = x0; x < x1; x += 14)
        {
            float dy = drop?.Invoke(x) ?? 0;
            c.DrawCircle(x, y + dy + h * 0.6f, h * 0.55f, shade);
            c.DrawCircle(x + 4, y + dy + h * 0.45f, h * 0.5f, fur);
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
                // The stroke is centred on the outline and clipped to the bodice, so 5 of its 10
                // pixels show, as a border inside the edge.
                using var s = Stroke(col, 10);
                c.DrawPath(top, s);
                c.Restore();
                break;
            }
            case Trim.Buttons:
            {
                using var f = Fill(Light(d.Accent, 0.2f));
                using var o = Stroke(OutlineOf(d.Accent), 1.5f);
                // Up to four buttons, 40 apart, stopping before the waist. A V-neck with its top
                // at 416 gets four, from 456 to 576; a strapless bodice at 478 gets three, since
                // the fourth would lie at 638.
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

    /// <summary>
    /// Comes after both the skirt and the bodice, so it covers the line where they overlap.
    /// </summary>
    private static void WaistTrim(SKCanvas c, DressDesign d, bool twoPiece)
    {
        switch (d.Trimming)
        {
            case Trim.Belt:
            case Trim.Gold:
            {
                var band = new SKRect(Cx - Side(604) - 2, 598, Cx + Side(620) + 2, 624);
                // Gold trim and belt share this band; the gold one ignores the accent for its fill
                // but still takes its outline from it.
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
                // Five scallops of 56 carry the edge from 140 right of the middle to 140 left.
                // Changing the count or the width alone would leave the left side out of place.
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
        // A fixed seed puts the sparkles at the same relative places on each draw.
        var rng = new Random(7);
        var b = bottom.Bounds;
        c.Save();
        using var all = new SKPath();
        all.AddPath(top); all.AddPath(bottom);
        c.ClipPath(all, antialias: true);
        for (int i = 0; i < 18; i++)
        {
            // Points are spread over the skirt's full width, also at bodice height, so many near
            // the top fall outside the clothes and are clipped. Fewer than 18 may show; one in
            // three is gold.
            float x = b.Left + (float)rng.NextDouble() * b.Width, y = 470 + (float)rng.NextDouble() * (b.Bottom - 470);
            Sparkle(c, x, y, 5 + (float)rng.NextDouble() * 8, i % 3 == 0 ? Palette.Gold : SKColors.White);
        }
        c.Restore();
    }

    /// <summary>
    /// Where a sleeve is sewn on, on one side: null where the bodice covers the shoulder (the sleeve rises
    /// over it to the shoulder seam), else the height of the bodice's top edge, where the sleeve starts.
    /// </summary>
    private static float? ArmholeTop(Neck neck, int side) => neck switch
    {
        Neck.Crew or Neck.VNeck => null,
        Neck.OneShoulder => side < 0 ? null : 486,
        Neck.Strapless or Neck.Sweetheart => 478,
        Neck.Straps => 484,
        Neck.Halter => 488,
        _ => 470,
    };

    /// <summary>A point given for the viewer's left side, on the given side.</summary>
    private static SKPoint OnSide(int side, float x, float y) => side < 0 ? new SKPoint(x, y) : new SKPoint(2 * Cx - x, y);

    /// <summary>The edge of a sleeve that starts below a bare shoulder: across the arm, bowed as round it.</summary>
    private static SKPath SleeveTopEdge(int side, float y)
    {
        // The same curve as the upper edge of the cut in Sleeves. The two must agree, or the drawn
        // edge will part from the cloth.
        var p = new SKPath();
        p.MoveTo(OnSide(side, 244, y - 2));
        p.QuadTo(OnSide(side, 202, y + 16), OnSide(side, 160, y + 10));
        return p;
    }

    /// <summary>
    /// Draws both sides in the resting pose; Paint applies any bend. Sleeve kinds without a case
    /// draw nothing, but an off-shoulder neckline still gets its band.
    /// </summary>
    private static void Sleeves(SKCanvas c, DressDesign d, SKPaint outline)
    {
        switch (d.Sleeves)
        {
            case Sleeve.Short:
            case Sleeve.Long:
            {
                foreach (var s in new[] { -1, 1 })
                {
                    // Null means the bodice covers this shoulder. A short sleeve then ends at 540,
                    // while one hung from a strapless bodice at 478 ends at 568, so 90 pixels of
                    // it remain. On a one-shoulder dress the two sides differ.
                    float? from = ArmholeTop(d.Neckline, s);
                    // a short sleeve below a bare shoulder is still a sleeve, not a band round the arm
                    float end = d.Sleeves == Sleeve.Long ? 786 : Math.Max(540, (from ?? 0) + 90);
                    using var arm = BodyShape.Arm(s);
                    using var sleeve = BodyShape.Fatten(arm, 8);
                    // The sleeve is the whole arm made fatter, and this shape cuts it to length:
                    // from the armhole or the shoulder down to the end.
                    using var cut = new SKPath();
                    if (from is { } y0)
                    {
                        // below the bare shoulder only
                        cut.MoveTo(OnSide(s, 120, y0 + 10)); cut.LineTo(OnSide(s, 160, y0 + 10));
                        cut.QuadTo(OnSide(s, 202, y0 + 16), OnSide(s, 244, y0 - 2));
                        cut.LineTo(OnSide(s, 270, y0 - 2)); cut.LineTo(OnSide(s, 270, end)); cut.LineTo(OnSide(s, 120, end));
                        cut.Close();
                    }
                    else cut.AddRect(new SKRect(0, 400, ModelFrame.Width, end));
                    c.Save();
                    c.ClipPath(cut, antialias: true);
                    var b = sleeve.Bounds;
                    using var sf = Shade(d.Main, b.Left, b.Right, 0.8f, 1.08f);
                    c.DrawPath(sleeve, sf);
                    PaintPrint(c, sleeve, d);
                    using var o2 = Stroke(OutlineOf(d.Main), 3);
                    c.DrawPath(sleeve, o2);
                    // A second clip, to the sleeve itself, keeps the top edge or seam from running
                    // onto her chest or past the arm.
                    c.Save();
                    c.ClipPath(sleeve, antialias: true);
                    if (from is { } top)
                    {
                        using var edge = SleeveTopEdge(s, top);
                        c.DrawPath(edge, o2);
                    }
                    else Seam(c, d, s);
                    c.Restore();
                    c.Restore();
                    // Drawn after both clips are lifted, because the cut would shave off part of
                    // the line and the fur. The cuff is a level line at a fixed place on the
                    // resting arm, so it needs changing if the arm's shape does.
                    using var cuff = Stroke(OutlineOf(d.Main), 3);
                    float cx = s < 0 ? (d.Sleeves == Sleeve.Short ? 190 : 156) : ModelFrame.Width - (d.Sleeves == Sleeve.Short ? 190 : 156);
                    float hw = d.Sleeves == Sleeve.Short ? 30 : 22;
                    c.DrawLine(cx - hw, end - 1, cx + hw, end - 1, cuff);
                    if (d.Trimming == Trim.Fur) Fur(c, cx - hw, cx + hw, end - 14, 18);
                }
                break;
            }
            case Sleeve.Puff:
                foreach (var s in new[] { -1, 1 })
                {
                    c.Save();
                    // a puff below a bare shoulder hangs from the bodice's edge, not from the shoulder
                    if (ArmholeTop(d.Neckline, s) is { } y0) c.Translate(0, y0 - 440);
                    // The puff is drawn for a seam at 440, so the shift above is the armhole's
                    // height less 440: 38 down for a strapless bodice, none where the shoulder is
                    // covered.
                    PuffSleeve(c, d, s, outline);
                    c.Restore();
                }
                break;
            case Sleeve.Flutter:
                foreach (var s in new[] { -1, 1 })
                {
                    c.Save();
                    if (ArmholeTop(d.Neckline, s) is { } y0) c.Translate(0, y0 - 440);
                    using var p = new SKPath();
                    p.MoveTo(Cx + s * 96, 440);
                    p.QuadTo(Cx + s * 150, 430, Cx + s * 160, 470);
                    p.QuadTo(Cx + s * 166, 500, Cx + s * 150, 520);
                    p.QuadTo(Cx + s * 140, 505, Cx + s * 126, 516);
                    p.QuadTo(Cx + s * 116, 496, Cx + s * 100, 500);
                    p.Close();
                    // A white accent falls back to the main colour, so the frill matches the
                    // dress.
                    using var fl = Shade(Light(d.Accent == SKColors.White ? d.Main : d.Accent, 0.2f), Cx + s * 96, Cx + s * 166);
                    c.DrawPath(p, fl);
                    c.DrawPath(p, outline);
                    // the frill is gathered into the bodice's edge along a seam
                    using var seam = Stroke(Alpha(OutlineOf(d.Main), 0.8f), 2.5f);
                    c.DrawLine(Cx + s * 97, 442, Cx + s * 100, 498, seam);
                    c.Restore();
                }
                break;
        }
        // Last, so that it covers the tops of whatever sleeves were drawn.
        if (d.Neckline == Neck.OffShoulder) OffShoulderBand(c, d);
    }

    /// <summary>The armhole seam where a sleeve meets a bodice that covers her shoulder.</summary>
    private static void Seam(SKCanvas c, DressDesign d, int side)
    {
        using var seam = new SKPath();
        seam.MoveTo(OnSide(side, 212, 430));
        seam.CubicTo(OnSide(side, 224, 446), OnSide(side, 228, 474), OnSide(side, 240, 500));
        using var line = Stroke(Alpha(OutlineOf(d.Main), 0.85f), 2.5f);
        using var light = Stroke(Alpha(SKColors.White, 0.3f), 2);
        c.DrawPath(seam, line);
        // Moves the same path in place, so the dark line has to be drawn first. The light copy
        // lies 3 pixels outward, on the sleeve's side of the seam.
        seam.Offset(side < 0 ? -3 : 3, 0);
        c.DrawPath(seam, light);
    }

    /// <summary>
    /// The off-shoulder band: across her chest and on round each upper arm, its edges bowed as they go
    /// round, its ends taking the arm's own outline.
    /// </summary>
    private static void OffShoulderBand(SKCanvas c, DressDesign d)
    {
        using var band = new SKPath();
        band.MoveTo(130, 452);
        band.QuadTo(190, 470, 240, 458);
        band.QuadTo(Cx, 484, 400, 458);
        band.QuadTo(450, 470, 510, 452);
        band.LineTo(510, 488);
        band.QuadTo(450, 506, 400, 492);
        band.QuadTo(Cx, 514, 240, 492);
        band.QuadTo(190, 506, 130, 488);
        band.Close();
        using var left = BodyShape.Arm(-1);
        using var right = BodyShape.Arm(1);
        using var arms = new SKPath();
        arms.AddPath(left); arms.AddPath(right);
        // Arms widened by 6 and a block for the chest form the body the band can lie on. Cutting
        // the band's long strip to that body gives its ends the arm's outline.
        using var wrapped = BodyShape.Fatten(arms, 6);
        using var chest = new SKPath();
        chest.AddRect(new SKRect(226, 440, 414, 520));
        // A path operation that fails returns null. The copies then stand in: the band is cut to
        // the chest alone here, or left uncut in the next step.
        using var over = wrapped.Op(chest, SKPathOp.Union) ?? new SKPath(chest);
        using var shape = band.Op(over, SKPathOp.Intersect) ?? new SKPath(band);
        using var bf = Vertical(Light(d.Main, 0.15f), Dark(d.Main, 0.1f), 452, 508);
        c.DrawPath(shape, bf);
        // the band darkens where it turns away round the outside of each arm
        c.Save();
        c.ClipPath(shape, antialias: true);
        using var turnL = Horizontal(Alpha(Dark(d.Main, 0.35f), 0.55f), Alpha(d.Main, 0), 150, 196);
        c.DrawRect(120, 440, 80, 80, turnL);
        using var turnR = Horizontal(Alpha(d.Main, 0), Alpha(Dark(d.Main, 0.35f), 0.55f), 444, 490);
        c.DrawRect(440, 440, 80, 80, turnR);
        if (d.Trimming == Trim.Fur) Fur(c, 150, 490, 452, 30);
        // where it passes from her chest onto the arm
        using var crease = Stroke(Alpha(OutlineOf(d.Main), 0.5f), 2);
        // Uses the arms' own outline, not the widened one, and is clipped to the band so that it
        // shows just where band and arm meet.
        c.DrawPath(arms, crease);
        c.Restore();
        using var o = Stroke(OutlineOf(d.Main), 3);
        c.DrawPath(shape, o);
    }

    /// <summary>
    /// A balloon sleeve sewn into the armhole: it rises over the shoulder, billows out and is gathered
    /// into a band round the upper arm, with the gathers fanning between seam and band.
    /// </summary>
    private static void PuffSleeve(SKCanvas c, DressDesign d, int s, SKPaint outline)
    {
        // Distances are given outward from the middle, and s turns them to the left (-1) or right
        // (1), so both puffs come from one set of numbers.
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
            // The gathers start over a span of 56 and end over one of 30, so they draw together
            // toward the band. The tops follow the shoulder's arch, highest near t = 0.45.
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
            // Highlights go beside every second gather, three of the five.
            if (i % 2 == 0) c.DrawPath(h, light);
        }
        c.Restore();
        // Outside the clip, so the line keeps its full width; the band follows and hides the
        // puff's lower edge, overlapping it from 514 to 522.
        c.DrawPath(puff, outline);
        // the band that gathers it round the arm
        using var band = new SKPath();
        band.MoveTo(P(100, 514));
        band.LineTo(P(146, 514));
        band.QuadTo(P(150, 524), P(146, 532));
        band.LineTo(P(102, 532));
        band.QuadTo(P(98, 523), P(100, 514));
        band.Close();
        // With a white accent the band takes a darker shade of the dress, so it still stands out
        // from the lightened puff.
        var bandColour = d.Accent == SKColors.White ? Dark(d.Main, 0.15f) : d.Accent;
        using var bf = Vertical(Light(bandColour, 0.2f), Dark(bandColour, 0.1f), 514, 532);
        c.DrawPath(band, bf);
        c.DrawPath(band, outline);
    }
}
