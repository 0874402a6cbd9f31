using RunwayRivals.Art.Pictures;
using SkiaSharp;
using static RunwayRivals.Art.Kit.SkiaKit;

namespace RunwayRivals.Art;

/// <summary>
/// Gallery sheets of what she wears, at the two sizes players see it: the frame's own pixels (about the size
/// the stage draws her on a full-resolution screen) and half that (the stage in the window as it opens).
/// Small things that work at full size can vanish at half, so both are shown side by side.
/// </summary>
internal static class GalleryWardrobe
{
    private static readonly SKRect Frame = new(0, 0, ModelFrame.Width, ModelFrame.Height);
    private static readonly SKColor Ink = GalleryStills.Ink;
    /// <summary>The stage's night backdrop, where pale jewellery has to hold its own.</summary>
    private static readonly SKColor Stage = new(92, 18, 62);
    public const float BattleSize = 0.5f;

    /// <summary>Draws the layers with the frame region at <paramref name="scale"/> and its top-left corner at (x, y).</summary>
    private static void Layers(SKCanvas c, ArtProvider provider, IEnumerable<string> paths, SKRect region, float x, float y, float scale)
    {
        var dst = new SKRect(x, y, x + region.Width * scale, y + region.Height * scale);
        foreach (var path in paths)
            if (provider.GetSprite(path) is { } s) ArtGallery.DrawInFrame(c, s, region, dst);
    }

    private static void Caption(SKCanvas c, string text, float x, float y, float size = 16)
    {
        using var font = new SKFont(BoldFace, size);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        c.DrawText(text, x, y, font, ink);
    }

    /// <summary>
    /// Every dress of one theme on the model at battle size, a skin tone each, and under each her shoulders
    /// at full size, where sleeves and necklines meet the bodice.
    /// </summary>
    public static void WriteDresses(string file, string theme, ArtProvider provider)
    {
        int count = ArtCatalog.DressCounts[theme];
        const int cols = 7;
        // from the shoulders to the floor, and the shoulders alone
        var whole = new SKRect(0, 360, Frame.Width, 1560);
        var shoulders = new SKRect(130, 380, 510, 700);
        float cw = shoulders.Width + 8, smallH = whole.Height * BattleSize, ch = smallH + shoulders.Height + 30;
        int rows = (count + cols - 1) / cols;
        using var surface = GalleryStills.Sheet((int)(cols * cw), (int)(60 + rows * ch), theme + ": every dress at battle size, the shoulders at full size");
        var c = surface.Canvas;
        for (int n = 1; n <= count; n++)
        {
            int i = n - 1, tone = 1 + i % ArtCatalog.ToneCount;
            float x = i % cols * cw, y = 60 + i / cols * ch;
            string[] look = [ArtCatalog.BodyTone(tone), "ShoesC/ShoesD" + (1 + i % 10), "DressC/" + theme + "D" + n];
            Layers(c, provider, look, whole, x + (cw - whole.Width * BattleSize) / 2, y, BattleSize);
            Layers(c, provider, look, shoulders, x + 4, y + smallH, 1);
            Caption(c, theme + "D" + n, x + 8, y + ch - 10);
        }
        ArtGallery.Save(surface, file);
    }

    /// <summary>
    /// Every pair of shoes on her feet: at full size standing and with the knee bent (the bent foot turns
    /// with its leg), and at battle size from the knee down.
    /// </summary>
    public static void WriteShoes(string file, ArtProvider provider)
    {
        const int cols = 5;
        var feet = new SKRect(180, 1330, 460, 1545);
        var bentFeet = new SKRect(150, 1290, 490, 1545);
        var shins = new SKRect(160, 1000, 480, 1560);
        float bw = 300, fullH = feet.Height + 28, bentH = bentFeet.Height * 0.85f + 28, smallH = shins.Height * BattleSize + 28;
        float bh = fullH + bentH + smallH + 10;
        using var surface = GalleryStills.Sheet((int)(cols * bw), (int)(60 + 2 * bh), "Shoes: full size standing, full size with the knee bent, battle size");
        var c = surface.Canvas;
        using var tile = new SKPaint { Color = new SKColor(246, 236, 244) };
        for (int n = 1; n <= 10; n++)
        {
            int i = n - 1, tone = 1 + i % ArtCatalog.ToneCount;
            float x = i % cols * bw, y = 60 + i / cols * bh;
            string body = ArtCatalog.BodyTone(tone), shoe = "ShoesC/ShoesD" + n;
            c.DrawRect(x + 4, y, bw - 8, bh - 10, tile);
            Layers(c, provider, [body, shoe], feet, x + (bw - feet.Width) / 2, y, 1);
            Caption(c, "ShoesD" + n + ", full size", x + 10, y + fullH - 8);
            y += fullH;
            var pose = ArtCatalog.KneeLeft;
            var posed = new[] { body, shoe }.Select(p => ArtCatalog.Moves(pose, p) ? ArtCatalog.Posed(pose, p) : p);
            Layers(c, provider, posed, bentFeet, x + (bw - bentFeet.Width * 0.85f) / 2, y, 0.85f);
            Caption(c, "knee bent", x + 10, y + bentH - 8);
            y += bentH;
            Layers(c, provider, [body, shoe], shins, x + (bw - shins.Width * BattleSize) / 2, y, BattleSize);
            Caption(c, "battle size", x + 10, y + smallH - 8);
        }
        ArtGallery.Save(surface, file);
    }

    /// <summary>
    /// Every pair of earrings on her face at battle size, over the stage's night backdrop and a pale one in
    /// turn, on every skin tone, with hair that leaves the ears open and hair that frames them.
    /// </summary>
    public static void WriteEarrings(string file, ArtProvider provider)
    {
        var paths = ArtCatalog.ItemFamilies.Where(f => f.Prefix.StartsWith("EarringsC/", StringComparison.Ordinal)).SelectMany(f => f.Paths).ToList();
        var region = SKRect.Create(170, ModelFrame.FaceCentre.Y - 150, 300, 340);
        const int cols = 10;
        float cw = region.Width * BattleSize + 8, ch = region.Height * BattleSize + 22;
        int rows = (paths.Count + cols - 1) / cols;
        using var surface = GalleryStills.Sheet((int)(cols * cw), (int)(60 + rows * ch), "Earrings at battle size: stage and pale backdrops, every skin tone");
        var c = surface.Canvas;
        using var night = new SKPaint { Color = Stage };
        using var pale = new SKPaint { Color = new SKColor(250, 238, 246) };
        for (int i = 0; i < paths.Count; i++)
        {
            int tone = 1 + i % ArtCatalog.ToneCount;
            float x = i % cols * cw + 4, y = 60 + i / cols * ch;
            c.DrawRect(x, y, region.Width * BattleSize, region.Height * BattleSize, i % 2 == 0 ? night : pale);
            string hair = "Hair/HairD" + (1 + i * 7 % 15);
            Layers(c, provider, [ArtCatalog.BodyTone(tone), "Eyeball/" + ArtCatalog.DefaultLens, "DressC/EveningD" + (1 + i % 13), hair, paths[i]], region, x, y, BattleSize);
            Caption(c, paths[i][(paths[i].LastIndexOf('/') + 9)..], x + 2, y + ch - 6, 13);
        }
        ArtGallery.Save(surface, file);
    }
}
