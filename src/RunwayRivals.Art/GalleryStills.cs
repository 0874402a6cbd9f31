/*
 * Draws three contact sheets for checking the art by eye and writes each to the file given. The
 * silhouette sheet paints dress designs straight through ModelComposer, while the pose sheet and
 * the stills stack finished sprites, asked of the ArtProvider by path, in the order the look lists
 * them. A look is a plain list of paths, so swapping an entry changes what she wears and its
 * position decides what covers what. For the stills, Panel moves the origin to each panel's corner
 * and the helpers below it draw in panel pixels. Canvas changes sit between Save and Restore so
 * that they don't leak into the next cell or layer.
 */
using RunwayRivals.Art.Pictures;
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;
using Bottom = RunwayRivals.Art.Pictures.DressDesign.Bottom;

namespace RunwayRivals.Art;

/// <summary>
/// Gallery sheets that need more than one picture at a time: every skirt silhouette on the model, and still
/// frames of the stage, the winner reveal and the key chest laid out as the battle lays them out.
/// </summary>
internal static class GalleryStills
{
    private static readonly SKRect Frame = new(0, 0, ModelFrame.Width, ModelFrame.Height);
    /// <summary>
    /// Also the caption colour of GalleryWardrobe, so a change here shows on those sheets too.
    /// </summary>
    internal static readonly SKColor Ink = new(70, 40, 80);

    /// <summary>A blank sheet with its title along the top 60 pixels.</summary>
    internal static SKSurface Sheet(int width, int height, string titleText)
    {
        // The caller owns the returned surface and must dispose it. Content has to start at y 60
        // to clear the title, which is why callers add 60 to both their height and their cell
        // tops.
        var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(new SKColor(255, 244, 250));
        using var title = new SKFont(BoldFace, 30);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        surface.Canvas.DrawText(titleText, 14, 40, title, ink);
        return surface;
    }

    /// <summary>
    /// Bag numbers, used both as ModelComposer's bag argument and as the suffix of a "BagsC/BagsD"
    /// path, so both must keep the same numbering.
    /// </summary>
    private static readonly int[] CrossBodyBags = [1, 5, 8];

    /// <summary>
    /// Paints one cell per value of the Bottom enum plus a last one for the peplum, so a skirt
    /// added to the enum appears here without further work.
    /// </summary>
    public static void WriteSilhouettes(string file)
    {
        var kinds = Enum.GetValues<Bottom>();
        const int w = 240, h = 560;
        // Rounds up to whole rows, with the + 1 making room for the peplum look appended below.
        // With 14 skirts, (14 + 1 + 6) / 7 gives 3 rows; without the + 1 it would give 2 and the
        // peplum would fall off the sheet.
        int cols = 7, rows = (kinds.Length + 1 + cols - 1) / cols;
        using var surface = Sheet(cols * w, 60 + rows * h, "Dress silhouettes: every skirt, and the peplum trim");
        var c = surface.Canvas;
        using var font = new SKFont(BoldFace, 18);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        var looks = kinds.Select(k => (k.ToString(), new DressDesign(DressDesign.Neck.Sweetheart, DressDesign.Sleeve.None, k, DressDesign.Print.Solid,
            DressDesign.Trim.None, Palette.C(0xD81B60), Palette.C(0xFFC83D), false, "Gallery"))).ToList();
        looks.Add(("Peplum", new DressDesign(DressDesign.Neck.Crew, DressDesign.Sleeve.Short, Bottom.Pants, DressDesign.Print.Solid,
            DressDesign.Trim.Peplum, Palette.C(0x7C4DFF), Palette.C(0xFFC83D), false, "Modern")));
        for (int i = 0; i < looks.Count; i++)
        {
            // Integer division picks the row and the remainder the column: i = 9 is column 2, row
            // 1, so the cell starts at (480, 620).
            var cell = new SKRect(i % cols * w, 60 + i / cols * h, (i % cols + 1) * w, 60 + (i / cols + 1) * h);
            var dst = ArtGallery.Fit(Frame, new SKRect(cell.Left + 6, cell.Top + 6, cell.Right - 6, cell.Bottom - 34));
            c.Save();
            c.Translate(dst.Left, dst.Top);
            // One factor scales both axes, so this relies on Fit keeping Frame's proportions in
            // dst.
            c.Scale(dst.Width / Frame.Width);
            // the cross-body bags, whose strap crosses every bodice
            ModelComposer.Paint(c, BodyArt.SkinTones[i % BodyArt.SkinTones.Length], looks[i].Item2, 1 + i % 9, 1, 1, 1, shoes: 1 + i % 10, bag: CrossBodyBags[i % CrossBodyBags.Length]);
            c.Restore();
            c.DrawText(looks[i].Item1, cell.Left + 10, cell.Bottom - 10, font, ink);
        }
        ArtGallery.Save(surface, file);
    }

    /// <summary>
    /// Every stage pose in a full look on each skin tone: at rest with both hands full, then a hand on the hip
    /// on either side, the bag in the other hand (moved there as the stage moves it) and the hand item put away;
    /// the hand item raised; her weight on one leg, the other knee bent, on either side; and an arm pose with a knee bent.
    /// </summary>
    public static void WritePoses(string file, ArtProvider provider, Random rng)
    {
        const int w = 300, h = 740;
        (string Name, string? Pose)[] poses = [("at rest", null), ("hand on hip, left", ArtCatalog.HipLeft), ("hand on hip, right", ArtCatalog.HipRight),
            ("hand item raised", ArtCatalog.RaiseLeft), ("left knee bent", ArtCatalog.KneeLeft), ("right knee bent", ArtCatalog.KneeRight),
            ("left hip, right knee", ArtCatalog.Combined[0]), ("right hip, left knee", ArtCatalog.Combined[1]), ("raised, right knee", ArtCatalog.Combined[2])];
        int tones = ArtCatalog.ToneCount;
        // One column per skin tone and one row per pose; nine poses make the sheet 60 + 9 * 740 =
        // 6720 pixels high.
        using var surface = Sheet(tones * w, 60 + poses.Length * h, "Stage poses on each skin tone: at rest, hand on hip, hand item raised, knee bent, arm and knee");
        var c = surface.Canvas;
        using var font = new SKFont(BoldFace, 18);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        for (int t = 1; t <= tones; t++)
        {
            // Drawn once per tone and reused down the whole column, so the rows differ by pose and
            // not by outfit.
            var look = ArtGallery.RandomLook(ArtCatalog.Themes[(t * 3) % ArtCatalog.Themes.Length], rng, false);
            // Relies on RandomLook putting the body in the first slot; if that order changed, this
            // would overwrite some other layer.
            look[0] = ArtCatalog.BodyTone(t);
            // every look carries something to raise: a wrist piece gives way to a hand item
            int wrist = look.FindIndex(p => p.StartsWith("HandA/HandLD", StringComparison.Ordinal));
            if (wrist >= 0) look[wrist] = "HandA/HandRD" + (1 + t % 4);
            // half of them wear a bag across the body
            int bag = look.FindIndex(p => p.StartsWith("BagsC/", StringComparison.Ordinal));
            // Only odd tones get here, and t / 2 steps them through the array: tone 1 takes bag 1,
            // tone 3 bag 5, tone 5 bag 8, and tone 7 starts again.
            if (bag >= 0 && t % 2 == 1) look[bag] = "BagsC/BagsD" + CrossBodyBags[t / 2 % CrossBodyBags.Length];
            for (int row = 0; row < poses.Length; row++)
            {
                var pose = poses[row].Pose;
                var cell = new SKRect((t - 1) * w, 60 + row * h, t * w, 60 + (row + 1) * h);
                var dst = ArtGallery.Fit(Frame, new SKRect(cell.Left + 4, cell.Top + 4, cell.Right - 4, cell.Bottom - 30));
                // True when the pose bends an arm without raising it, as with a hand on the hip.
                // That hand can't hold anything, so below the hand items are skipped and a bag on
                // that side changes hands.
                bool armFree = pose != null && ArtCatalog.PoseBendsArm(pose) && !ArtCatalog.PoseRaises(pose);
                int side = armFree ? ArtCatalog.PoseSide(pose!) : 0;
                foreach (var path in look)
                {
                    int held = ArtCatalog.HeldSide(path);
                    bool isBag = path.StartsWith("BagsC/", StringComparison.Ordinal);
                    if (armFree && held != 0 && !isBag) continue;
                    // Layers the pose doesn't move keep their resting path, so Posed is asked only
                    // for paths that Moves accepts.
                    var shown = pose != null && ArtCatalog.Moves(pose, path) ? ArtCatalog.Posed(pose, path) : path;
                    if (provider.GetSprite(shown) is not { } s) continue;
                    c.Save();
                    if (isBag && held == side)
                    {
                        float px = dst.Left + ModelFrame.PivotX * dst.Width / Frame.Width;
                        // Flips x about the model's pivot line, which px gives in sheet pixels: a
                        // bag 30 pixels to its right lands 30 pixels to its left.
                        c.Scale(-1, 1, px, 0);
                    }
                    ArtGallery.DrawInFrame(c, s, Frame, dst);
                    c.Restore();
                }
                c.DrawText($"tone {t}, {poses[row].Name}", cell.Left + 10, cell.Bottom - 8, font, ink);
            }
        }
        ArtGallery.Save(surface, file);
    }

    public static void WriteStills(string file, ArtProvider provider, Random rng)
    {
        const int w = 540, h = 960;
        // Three panels of 540 with two gaps of 20 make 1660 pixels, so the panels start at x 0,
        // 560 and 1120. Panel repeats the 540 x 960 size as literals, so w and h must change
        // together with it.
        using var surface = SKSurface.Create(new SKImageInfo(3 * w + 40, h + 60, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(new SKColor(255, 244, 250));
        using var title = new SKFont(BoldFace, 30);
        using var ink = new SKPaint { Color = new SKColor(70, 40, 80), IsAntialias = true };
        c.DrawText("Stills: the stage as a part counts, the winner reveal, the key chest opened", 14, 40, title, ink);
        var player = ArtGallery.RandomLook("Evening", rng, false);
        var rival = ArtGallery.RandomLook("Evening", rng, true);
        // the two widest skirts side by side, the pair most likely to touch
        var widest = Enumerable.Range(1, ArtCatalog.DressCounts["Evening"])
            .Select(n => (Path: "DressC/EveningD" + n, DressDesign.Make("Evening", n, false).Skirt))
            .Where(d => d.Skirt is Bottom.Gown or Bottom.Ballgown).Select(d => d.Path).ToList();
        // With fewer than two such skirts in the theme, both keep their random dresses. The swap
        // needs a "DressC/" entry in each look, since an index of -1 would throw.
        if (widest.Count >= 2)
        {
            player[player.FindIndex(p => p.StartsWith("DressC/", StringComparison.Ordinal))] = widest[0];
            rival[rival.FindIndex(p => p.StartsWith("DressC/", StringComparison.Ordinal))] = widest[1];
        }

        Panel(c, provider, 0, "Background/Evening/1", p =>
        {
            // where the battle's stage camera puts them
            Model(p, provider, player, StagePlayerX, StageFeetY, StageHeight, bagToOuterHand: true);
            Model(p, provider, rival, StageRivalX, StageFeetY, StageHeight);
            Board(p, provider, ArtPaths.ScoreBoardPink, StagePlayerX, 900, "47");
            Board(p, provider, ArtPaths.ScoreBoardBlue, StageRivalX, 900, "45");
            Plate(p, provider, ArtPaths.NamePlatePink, StagePlayerX, 330, "Hair +5");
        });
        Panel(c, provider, w + 20, "Background/Evening/1", p =>
        {
            // The rival is painted second, at half the height and with her feet higher up, so she
            // covers the player wherever they overlap.
            Model(p, provider, player, 250, 850, 600);
            Model(p, provider, rival, 460, 700, 300);
            Sprite(p, provider, ArtPaths.Winner, new SKRect(165, 30, 345, 150));
            Sprite(p, provider, ArtPaths.CounterBack, new SKRect(100, 160, 420, 215));
            Sprite(p, provider, ArtPaths.IconTrophy, new SKRect(92, 150, 152, 225));
            Label(p, "1/2", 280, 198, 30, SKColors.White, new SKColor(60, 20, 60), 0);
            Sprite(p, provider, ArtPaths.TrophyBig, new SKRect(20, 420, 130, 530));
            Plate(p, provider, ArtPaths.ButtonGreen, 250, 905, "HOME");
        });
        Panel(c, provider, 2 * (w + 20), ArtPaths.LoadingBackground, p =>
        {
            using var dim = new SKPaint { Color = new SKColor(40, 8, 36, 200) };
            // Painted before the chest panel, so only the background is darkened.
            p.DrawRect(0, 0, w, h, dim);
            Sprite(p, provider, ArtPaths.PanelWhite, new SKRect(20, 230, 520, 780));
            Label(p, "KEY CHEST", w / 2f, 320, 44, Palette.PinkDeep, SKColors.White, 6);
            int[] amounts = [200, 100, 50];
            for (int i = 0; i < 3; i++)
            {
                // Cards are 140 wide and step by 155, leaving gaps of 15: they span 45 to 185, 200
                // to 340 and 355 to 495, with equal margins of 45 in the panel.
                var card = new SKRect(45 + i * 155, 380, 45 + i * 155 + 140, 570);
                Sprite(p, provider, ArtPaths.LockCard, card);
                using var cream = new SKPaint { Color = new SKColor(255, 242, 176), IsAntialias = true };
                p.DrawRoundRect(new SKRect(card.Left + 6, card.Top + 6, card.Right - 6, card.Bottom - 6), 16, 16, cream);
                Sprite(p, provider, ArtPaths.GemPile, new SKRect(card.Left + 8, card.MidY - 24, card.Left + 62, card.MidY + 22));
                Label(p, amounts[i].ToString(System.Globalization.CultureInfo.InvariantCulture), card.Left + 100, card.MidY + 12, 32, Palette.C(0xC2407E), SKColors.White, 0);
            }
            Plate(p, provider, ArtPaths.ButtonGreen, w / 2f, 700, "COLLECT");
        });
        ArtGallery.Save(surface, file);
    }

    private static void Panel(SKCanvas c, ArtProvider provider, float x, string background, Action<SKCanvas> draw)
    {
        var r = new SKRect(x, 60, x + 540, 1020);
        c.Save();
        // Clips while coordinates are still the sheet's, then moves the origin, so that whatever
        // draw paints past the panel's edge is cut off instead of spilling into its neighbour.
        c.ClipRect(r);
        c.Translate(x, 60);
        if (provider.GetSprite(background) is { } bg) ArtGallery.DrawFit(c, bg, new SKRect(0, 0, 540, 960), fill: true);
        draw(c);
        c.Restore();
    }

    // the battle's stage on a 540 x 960 panel: a camera 15.4 units tall, the models at x -1.81 and 1.68
    // and y 1.13 at scale 0.74, the camera at y 1.3
    private const float StageUnit = 960 / 15.4f;
    /// <summary>
    /// The panel's middle, 270, plus the offset in units times about 62.3 pixels per unit: roughly
    /// 157 for the player and 375 for the rival.
    /// </summary>
    private const float StagePlayerX = 270 - 1.81f * StageUnit, StageRivalX = 270 + 1.68f * StageUnit;
    /// <summary>
    /// Canvas y grows downward, so standing below the camera (1.3 - 1.13) adds to the middle, 480.
    /// The rest is the drop from the model's pivot to her soles, turned from frame pixels into
    /// units at 100 per unit.
    /// </summary>
    private const float StageFeetY = 480 + (1.3f - 1.13f + (ModelFrame.SoleY - ModelFrame.PivotY) * 0.74f / 100) * StageUnit;
    /// <summary>
    /// The 100 subtracted here must match the one in Model, which divides it out again and leaves a
    /// frame scale of 0.74 / 100 * StageUnit, about 0.46.
    /// </summary>
    private const float StageHeight = (ModelFrame.SoleY - 100) * 0.74f / 100 * StageUnit;

    /// <summary>
    /// A look standing with her soles at (x, feetY), <paramref name="height"/> pixels tall; on stage her bag
    /// goes to her free outer hand, as the battle moves it.
    /// </summary>
    private static void Model(SKCanvas c, ArtProvider provider, List<string> look, float x, float feetY, float height, bool bagToOuterHand = false)
    {
        float k = height / (ModelFrame.SoleY - 100);
        // Places the whole frame so that row SoleY falls exactly on feetY and the frame's middle
        // on x; the part below the soles hangs under feetY.
        var dst = new SKRect(x - Frame.Width * k / 2, feetY - ModelFrame.SoleY * k, x + Frame.Width * k / 2, feetY + (Frame.Height - ModelFrame.SoleY) * k);
        // False when anything is held on the negative side, the bag included, so a bag already
        // there is not flipped away.
        bool handFree = !look.Any(p => ArtCatalog.HeldSide(p) < 0);
        foreach (var path in look)
        {
            if (provider.GetSprite(path) is not { } s) continue;
            c.Save();
            if (bagToOuterHand && handFree && path.StartsWith("BagsC/", StringComparison.Ordinal)) c.Scale(-1, 1, x, 0);
            ArtGallery.DrawInFrame(c, s, Frame, dst);
            c.Restore();
        }
    }

    /// <summary>A picture stretched over the box, as an interface image is.</summary>
    private static void Sprite(SKCanvas c, ArtProvider provider, string path, SKRect box)
    {
        if (provider.GetSprite(path) is not { } s) return;
        using var img = ArtGallery.ToImage(s.Texture);
        // Copies only the sprite's own rectangle, as its texture may be larger than the picture.
        // Width and height stretch separately, so the box decides the proportions.
        c.DrawImage(img, new SKRect(s.Rect.X, s.Rect.Y, s.Rect.X + s.Rect.Width, s.Rect.Y + s.Rect.Height), box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
    }

    private static void Board(SKCanvas c, ArtProvider provider, string path, float x, float y, string score)
    {
        Sprite(c, provider, path, new SKRect(x - 75, y - 42, x + 75, y + 42));
        // DrawText-style labels sit on a baseline, so y + 14 drops the digits to look centred on
        // the board.
        Label(c, score, x, y + 14, 40, SKColors.White, new SKColor(60, 20, 60), 0);
    }

    private static void Plate(SKCanvas c, ArtProvider provider, string path, float x, float y, string text)
    {
        // The plate widens by 20 pixels per character instead of measuring the text: "HOME" gives
        // a half width of 74, "Hair +5" one of 104.
        float half = 34 + text.Length * 10;
        Sprite(c, provider, path, new SKRect(x - half, y - 26, x + half, y + 26));
        Label(c, text, x, y + 9, 26, SKColors.White, new SKColor(0, 0, 0, 70), 0);
    }
}
