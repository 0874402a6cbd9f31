/*
 * Writes the art set out as PNG sheets for checking by eye. Write makes the output folder, then
 * runs the sheet writers one after another, all fed by one ArtProvider, so a picture shown on
 * several sheets is drawn only once. Each writer here builds its own surface, places sprites with
 * DrawInFrame (by pivot, for layers worn on the model) or DrawFit (centred in a box), and ends in
 * Save. RandomLook supplies outfits as path lists whose order is the drawing order and whose first
 * entry is the body, which the writers here replace to vary the skin tone.
 */
using System.Runtime.InteropServices;
using RunwayRivals.Engine;
using SkiaSharp;

namespace RunwayRivals.Art;

/// <summary>
/// Contact sheets of the whole art set: one PNG per folder with every picture labelled by its path, and per
/// theme a sheet of ten random full looks assembled from the sprites by their pivots (so misalignment shows).
/// </summary>
public static class ArtGallery
{
    /// <summary>
    /// Pixels: a picture cell is 220 square with a 34 high label strip below, so a full row is 8 *
    /// 220 = 1760 wide and 254 tall.
    /// </summary>
    private const int Cell = 220, LabelH = 34, Columns = 8;

    /// <returns>the files written</returns>
    public static IReadOnlyList<string> Write(string outDir, ArtProvider? provider = null, int seed = 1)
    {
        // The default provider has no cache folder, so every picture needed is drawn in memory
        // during this run.
        provider ??= new ArtProvider();
        // Must come before any writer runs: Save creates files but not folders.
        Directory.CreateDirectory(outDir);
        var written = new List<string>();
        var groups = ArtCatalog.SpritePaths.GroupBy(p => p.Contains('/') ? p[..p.LastIndexOf('/')] : "(root)");
        foreach (var g in groups)
        {
            var paths = g.ToList();
            // Slashes would point into subfolders that are not made, so "Christmas/HeadsEvent"
            // becomes "sheet-Christmas-HeadsEvent.png" and "(root)" becomes "sheet-root.png".
            var file = Path.Combine(outDir, "sheet-" + g.Key.Replace('/', '-').Replace("(", "").Replace(")", "") + ".png");
            // makeup colours are small; show them on the face so they can be judged
            bool onFace = g.Key is "Lipstick" or "Eyebrow" or "Eyelashes" or "Blushon" or "Eyeball";
            WriteSheet(file, SheetTitle(g.Key, paths), paths, provider, onFace);
            written.Add(file);
        }
        foreach (var theme in ArtCatalog.Themes)
        {
            var file = Path.Combine(outDir, "looks-" + theme + ".png");
            // The theme is mixed into the seed by length and first letter, because string hash
            // codes differ from run to run in .NET. With seed 1, "Evening" gives 1 + 7 * 31 + 69 =
            // 287 each time.
            WriteLooks(file, theme, provider, new Random(seed + theme.Length * 31 + theme[0]));
            written.Add(file);
        }
        var thumbs = Path.Combine(outDir, "sheet-Thumbs.png");
        // Take accepts families shorter than asked for, so a ShoesC family gives up to ten
        // pictures and the others up to two.
        WriteSheet(thumbs, "Thumbs (first two of each family, all shoes)", ArtCatalog.ItemFamilies.SelectMany(f => f.Paths.Take(f.Prefix.StartsWith("ShoesC", StringComparison.Ordinal) ? 10 : 2)).Select(ArtCatalog.Thumb).ToList(), provider, false);
        written.Add(thumbs);
        var faces = Path.Combine(outDir, "looks-faces.png");
        // A fresh generator per sheet keeps the sheets independent: drawing more random numbers in
        // one does not change the looks on another.
        WriteFaces(faces, provider, new Random(seed));
        written.Add(faces);
        var tones = Path.Combine(outDir, "looks-tones.png");
        WriteTones(tones, provider, new Random(seed));
        written.Add(tones);
        var silhouettes = Path.Combine(outDir, "looks-silhouettes.png");
        GalleryStills.WriteSilhouettes(silhouettes);
        written.Add(silhouettes);
        var poses = Path.Combine(outDir, "looks-poses.png");
        GalleryStills.WritePoses(poses, provider, new Random(seed));
        written.Add(poses);
        foreach (var theme in ArtCatalog.Themes)
        {
            var dresses = Path.Combine(outDir, "looks-dresses-" + theme + ".png");
            GalleryWardrobe.WriteDresses(dresses, theme, provider);
            written.Add(dresses);
        }
        var shoes = Path.Combine(outDir, "looks-shoes.png");
        GalleryWardrobe.WriteShoes(shoes, provider);
        written.Add(shoes);
        var earrings = Path.Combine(outDir, "looks-earrings.png");
        GalleryWardrobe.WriteEarrings(earrings, provider);
        written.Add(earrings);
        var stills = Path.Combine(outDir, "stills.png");
        GalleryStills.WriteStills(stills, provider, new Random(seed));
        written.Add(stills);
        return written;
    }

    /// <summary>A folder's title, saying so when some of its pictures belong to another theme.</summary>
    public static string SheetTitle(string folder, IReadOnlyCollection<string> paths)
    {
        // Keys of BorrowedFamilies are path prefixes. A family is noted when at least one path
        // starts with its key, and only the key's part after the last slash is shown.
        var notes = ArtCatalog.BorrowedFamilies
            .Where(b => paths.Any(p => p.StartsWith(b.Key, StringComparison.Ordinal)))
            .Select(b => $"{b.Key[(b.Key.LastIndexOf('/') + 1)..]} are {b.Value} pictures")
            .ToList();
        return notes.Count == 0 ? folder : folder + " (" + string.Join("; ", notes) + ")";
    }

    /// <summary>Faces of random looks at full size, where makeup, lenses and hair can be judged.</summary>
    private static void WriteFaces(string file, ArtProvider provider, Random rng)
    {
        // Each cell has exactly the size of this region, so faces come out at scale 1, one frame
        // unit per pixel.
        var region = SKRect.Create(190, ModelFrame.FaceCentre.Y - 160, 260, 350);
        int fw = (int)region.Width, fh = (int)region.Height, cols = 7;
        using var surface = SKSurface.Create(new SKImageInfo(cols * fw, 2 * fh, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(new SKColor(255, 240, 248));
        for (int i = 0; i < 14; i++)
        {
            // Indexing by i % 7 needs at least seven themes; the 14 faces go through those seven
            // twice.
            var look = RandomLook(ArtCatalog.Themes[i % 7], rng, i % 2 == 1);
            // Replaces whichever body RandomLook put first, cycling through tones 1 to ToneCount.
            look[0] = ArtCatalog.BodyTone(1 + i % ArtCatalog.ToneCount);
            var dst = new SKRect((i % cols) * fw, (i / cols) * fh, (i % cols + 1) * fw, (i / cols + 1) * fh);
            foreach (var path in look)
            {
                // GetSprite returns null for a path the catalogue does not know; that layer is
                // left out and the rest of the look is still drawn.
                var s = provider.GetSprite(path);
                if (s != null) DrawInFrame(c, s, region, dst);
            }
        }
        Save(surface, file);
    }

    /// <summary>
    /// Every skin tone side by side: the same look on each (so every layer can be checked against every
    /// tone), and below each her face open and mid-blink.
    /// </summary>
    private static void WriteTones(string file, ArtProvider provider, Random rng)
    {
        const int lookW = 300, lookH = 750, faceH = 330;
        int n = ArtCatalog.ToneCount;
        using var surface = SKSurface.Create(new SKImageInfo(n * lookW, 60 + lookH + 2 * faceH, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(new SKColor(255, 244, 250));
        using var titleFont = new SKFont(SkiaKit.BoldFace, 30);
        using var ink = new SKPaint { Color = new SKColor(70, 40, 80), IsAntialias = true };
        c.DrawText("Skin tones 1 to " + n + ": one look on each, the face open and blinking", 14, 40, titleFont, ink);
        // Picked once, outside the loop, so that only the body in slot 0 differs between the
        // columns.
        var look = RandomLook("Evening", rng, false);
        var frame = new SKRect(0, 0, ModelFrame.Width, ModelFrame.Height);
        var faceRegion = SKRect.Create(190, ModelFrame.FaceCentre.Y - 130, 260, 280);
        for (int t = 1; t <= n; t++)
        {
            look[0] = ArtCatalog.BodyTone(t);
            var cell = new SKRect((t - 1) * lookW, 60, t * lookW, 60 + lookH);
            foreach (var path in look)
                if (provider.GetSprite(path) is { } s) DrawInFrame(c, s, frame, Fit(frame, cell));
            for (int row = 0; row < 2; row++)
            {
                var dst = new SKRect((t - 1) * lookW, 60 + lookH + row * faceH, t * lookW, 60 + lookH + (row + 1) * faceH);
                // Variant numbers step with the tone, so each column tests other makeup: tone 3
                // wears EyeballD4, EyelashesD3, LipstickD5, BlushonD3 and HairD6. Both rows use
                // the same numbers, leaving the blink as their only difference.
                var face = new List<string> { ArtCatalog.BodyTone(t), "Eyeball/EyeballD" + (1 + t), "Eyelashes/EyelashesD" + t, "Lipstick/LipstickD" + (2 + t), "Blushon/BlushonD" + t };
                // The blink layer has to follow the lens and lashes to cover them, and come before
                // the eyebrows and hair, which stay on top.
                if (row == 1) face.Add(ArtCatalog.BlinkTone(t));
                face.Add("Eyebrow/EyebrowsD" + t);
                face.Add("Hair/HairD" + (t * 2));
                foreach (var path in face)
                    if (provider.GetSprite(path) is { } s) DrawInFrame(c, s, faceRegion, Fit(faceRegion, dst));
            }
        }
        Save(surface, file);
    }

    /// <summary>
    /// Lays pictures out in a labelled grid. The list must not be empty: with no paths cols is 0
    /// and the row count divides by zero. Groups from GroupBy hold at least one path.
    /// </summary>
    private static void WriteSheet(string file, string title, List<string> paths, ArtProvider provider, bool onFace)
    {
        int cols = Math.Min(Columns, paths.Count);
        // Rounds up so a part-filled last row gets its space: 17 paths in 8 columns give (17 + 7)
        // / 8 = 3 rows.
        int rows = (paths.Count + cols - 1) / cols;
        int w = cols * Cell, h = rows * (Cell + LabelH) + 60;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(new SKColor(250, 246, 252));
        using var font = new SKFont(SkiaKit.BoldFace, 15);
        using var titleFont = new SKFont(SkiaKit.BoldFace, 30);
        using var ink = new SKPaint { Color = new SKColor(70, 40, 80), IsAntialias = true };
        c.DrawText(title + "  (" + paths.Count + ")", 14, 40, titleFont, ink);
        using var checker = Checker();
        var face = onFace ? provider.GetSprite(ArtCatalog.PlayerBody) : null;
        // Other makeup is shown over the default lens, while on the Eyeball sheet the items are
        // lenses themselves. The test reads the title, which equals the folder name only when
        // SheetTitle adds no note.
        var lens = onFace && title != "Eyeball" ? provider.GetSprite("Eyeball/" + ArtCatalog.DefaultLens) : null;
        for (int i = 0; i < paths.Count; i++)
        {
            int x = (i % cols) * Cell, y = 60 + (i / cols) * (Cell + LabelH);
            var box = new SKRect(x + 8, y + 8, x + Cell - 8, y + Cell - 8);
            c.DrawRect(box, checker);
            var sprite = provider.GetSprite(paths[i]);
            // A missing sprite leaves an empty checkered box, still labelled with its path.
            if (sprite != null)
            {
                if (face != null)
                {
                    // the face region of the frame, with the item placed by its pivot
                    var region = new SKRect(200, 150, 440, 390);
                    // Region (240 x 240) and box (204 x 204) are both square, so face, lens and
                    // item share one scale of 0.85 without distortion.
                    DrawInFrame(c, face, region, box);
                    if (lens != null) DrawInFrame(c, lens, region, box);
                    DrawInFrame(c, sprite, region, box);
                }
                else DrawFit(c, sprite, box);
            }
            // Cuts from the front to keep the telling end of the path. Each pass drops two
            // characters and adds the ellipsis, one shorter in all: "abcdef", "…cdef", "…def". The
            // length check guarantees an end.
            var label = paths[i];
            while (font.MeasureText(label) > Cell - 10 && label.Length > 4) label = "…" + label[2..];
            c.DrawText(label, x + 8, y + Cell + 18, font, ink);
        }
        Save(surface, file);
    }

    private static void WriteLooks(string file, string theme, ArtProvider provider, Random rng)
    {
        const int lookW = 320, lookH = 800, cols = 5;
        int w = cols * lookW, h = 2 * lookH + 60;
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.White);
        using var titleFont = new SKFont(SkiaKit.BoldFace, 30);
        using var font = new SKFont(SkiaKit.BoldFace, 13);
        using var ink = new SKPaint { Color = new SKColor(70, 40, 80), IsAntialias = true };
        c.DrawText(theme + ": ten random looks", 14, 40, titleFont, ink);
        for (int i = 0; i < 10; i++)
        {
            var look = RandomLook(theme, rng, i % 2 == 1);
            look[0] = ArtCatalog.BodyTone(1 + i % ArtCatalog.ToneCount);
            var cell = new SKRect((i % cols) * lookW, 60 + (i / cols) * lookH, (i % cols + 1) * lookW, 60 + (i / cols + 1) * lookH);
            var bg = provider.GetSprite("Background/" + theme + "/" + (1 + i % ArtCatalog.BackgroundCounts[theme]));
            if (bg != null) DrawFit(c, bg, cell, fill: true);
            var frame = new SKRect(0, 0, ModelFrame.Width, ModelFrame.Height);
            // Keeps the bottom 40 pixels free for the caption band, so it does not cover the
            // shoes.
            var dst = new SKRect(cell.Left + 10, cell.Top + 10, cell.Right - 10, cell.Bottom - 40);
            foreach (var path in look)
            {
                var s = provider.GetSprite(path);
                if (s != null) DrawInFrame(c, s, frame, Fit(frame, dst));
            }
            using (var band = new SKPaint { Color = new SKColor(255, 255, 255, 220) }) c.DrawRect(cell.Left, cell.Bottom - 38, cell.Width, 38, band);
            // Skip(1) leaves out the body; the next four names are the blush, lipstick, lens and
            // lashes, and the second line takes everything from the eyebrows on.
            c.DrawText(string.Join(" ", look.Select(p => p[(p.LastIndexOf('/') + 1)..]).Skip(1).Take(4)), cell.Left + 8, cell.Bottom - 22, font, ink);
            c.DrawText(string.Join(" ", look.Select(p => p[(p.LastIndexOf('/') + 1)..]).Skip(5)), cell.Left + 8, cell.Bottom - 6, font, ink);
        }
        Save(surface, file);
    }

    /// <summary>A random full look of a theme, back to front.</summary>
    public static List<string> RandomLook(string theme, Random rng, bool opponentBody)
    {
        bool hallo = theme == "Halloween", christ = theme == "Christmas";
        // The prefix must equal a family's Prefix exactly, or First throws. Next excludes its
        // upper bound, hence To + 1: a family from 1 to 12 calls Next(1, 13).
        string Pick(string prefix)
        {
            var f = ArtCatalog.ItemFamilies.First(x => x.Prefix == prefix);
            return prefix + rng.Next(f.From, f.To + 1);
        }
        var look = new List<string> { opponentBody ? ArtCatalog.OpponentBody : ArtCatalog.PlayerBody };
        look.Add(Pick("Blushon/BlushonD"));
        look.Add(Pick("Lipstick/LipstickD"));
        look.Add(Pick("Eyeball/EyeballD"));
        look.Add(Pick("Eyelashes/EyelashesD"));
        look.Add(Pick("Eyebrow/EyebrowsD"));
        look.Add(Pick("ShoesC/ShoesD"));
        look.Add(Pick("DressC/" + theme + "D"));
        // The random number is drawn before the theme is tested, so event themes use one up too.
        // Reordering this condition, or the picks, changes the looks a given seed produces.
        if (rng.Next(3) == 0 && !hallo && !christ) look.Add(Pick("NeckA/NeckD"));
        look.Add(Pick(hallo ? "NecklaceC/NecklaceHD" : christ ? "NecklaceC/NecklaceCD" : "NecklaceC/NecklaceD"));
        look.Add(Pick("Hair/HairD"));
        look.Add(Pick(hallo ? "EarringsC/EarringsHD" : christ ? "EarringsC/EarringsCD" : "EarringsC/EarringsD"));
        // Event themes always get a head item of their own, other themes in about half of the
        // looks.
        if (hallo) look.Add(Pick("Halloween/HeadsEvent/HHead"));
        else if (christ) look.Add(Pick("Christmas/HeadsEvent/CHead"));
        else if (rng.Next(2) == 0) look.Add(Pick("HeadA/HeadD"));
        look.Add(Pick(hallo ? "BagsC/BagsHalloween" : christ ? "BagsC/BagsChrist" : "BagsC/BagsD"));
        if (hallo) look.Add(Pick("Halloween/HandsA/CHandA"));
        else if (christ) look.Add(Pick("Halloween/HandsA/HHandA"));
        else look.Add(rng.Next(2) == 0 ? Pick("HandA/HandRD") : Pick("HandA/HandLD"));
        return look;
    }

    /// <summary>
    /// Largest rectangle of src's proportions centred in dst: 100 x 200 into 300 x 400 scales by
    /// min(3, 2) = 2, giving 200 x 400 with 50 free on either side.
    /// </summary>
    internal static SKRect Fit(SKRect src, SKRect dst)
    {
        float s = Math.Min(dst.Width / src.Width, dst.Height / src.Height);
        float w = src.Width * s, h = src.Height * s;
        return new SKRect(dst.MidX - w / 2, dst.MidY - h / 2, dst.MidX + w / 2, dst.MidY + h / 2);
    }

    /// <summary>Draws a frame-layer sprite by its pivot: the region of the model frame maps onto dst.</summary>
    internal static void DrawInFrame(SKCanvas c, Sprite s, SKRect frameRegion, SKRect dst)
    {
        float w = s.Rect.Width, h = s.Rect.Height;
        float left = ModelFrame.PivotX - s.Pivot.X * w;
        // The pivot is a fraction measured up from the bottom edge while the canvas counts down
        // from the top, hence 1 - Y. A sprite 200 high with pivot Y 0.25 starts 150 above the
        // frame's pivot.
        float top = ModelFrame.PivotY - (1 - s.Pivot.Y) * h;
        // The axes scale separately, so dst needs the region's proportions or the sprite is
        // stretched; callers here pass a matching cell or go through Fit.
        float sx = dst.Width / frameRegion.Width, sy = dst.Height / frameRegion.Height;
        var r = new SKRect(dst.Left + (left - frameRegion.Left) * sx, dst.Top + (top - frameRegion.Top) * sy,
            dst.Left + (left + w - frameRegion.Left) * sx, dst.Top + (top + h - frameRegion.Top) * sy);
        c.Save();
        // Layers often reach beyond the region, as the whole body does on a face sheet; without
        // the clip they would spill into neighbouring cells.
        c.ClipRect(dst);
        using var img = ToImage(s.Texture);
        c.DrawImage(img, r, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        c.Restore();
    }

    internal static void DrawFit(SKCanvas c, Sprite s, SKRect box, bool fill = false)
    {
        float sw = s.Rect.Width, sh = s.Rect.Height;
        // Fitting enlarges at most 1.5 times, so small pictures stay small: 100 x 50 in a 204 box
        // becomes 150 x 75. Filling has no such limit and covers the box, the clip cutting off the
        // excess.
        float scale = fill ? Math.Max(box.Width / sw, box.Height / sh) : Math.Min(1.5f, Math.Min(box.Width / sw, box.Height / sh));
        float w = sw * scale, h = sh * scale;
        var r = new SKRect(box.MidX - w / 2, box.MidY - h / 2, box.MidX + w / 2, box.MidY + h / 2);
        c.Save();
        c.ClipRect(box);
        using var img = ToImage(s.Texture);
        c.DrawImage(img, r, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        c.Restore();
    }

    internal static SKImage ToImage(Texture2D t)
    {
        var info = new SKImageInfo(t.Width, t.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Pinned so the garbage collector cannot move the array while Skia reads it by address.
        // FromPixelCopy takes its own copy, so the pin can go as soon as it returns.
        var handle = GCHandle.Alloc(t.Pixels, GCHandleType.Pinned);
        try
        {
            using var pix = new SKPixmap(info, handle.AddrOfPinnedObject(), t.Width * 4);
            return SKImage.FromPixelCopy(pix);
        }
        finally { handle.Free(); }
    }

    /// <summary>
    /// A 16 x 16 tile with two opposite quarters darkened, repeated by the shader, so transparent
    /// parts of a picture can be seen. The caller disposes the paint.
    /// </summary>
    private static SKPaint Checker()
    {
        using var bmp = new SKBitmap(16, 16);
        using (var bc = new SKCanvas(bmp))
        {
            bc.Clear(new SKColor(236, 230, 242));
            using var p = new SKPaint { Color = new SKColor(222, 214, 232) };
            bc.DrawRect(0, 0, 8, 8, p);
            bc.DrawRect(8, 8, 8, 8, p);
        }
        return new SKPaint { Shader = SKShader.CreateBitmap(bmp, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat) };
    }

    /// <summary>
    /// Overwrites a file of the same name, so a new run replaces the old sheets.
    /// </summary>
    internal static void Save(SKSurface surface, string file)
    {
        using var img = surface.Snapshot();
        using var data = img.Encode(SKEncodedImageFormat.Png, 90);
        using var fs = File.Create(file);
        data.SaveTo(fs);
    }
}
