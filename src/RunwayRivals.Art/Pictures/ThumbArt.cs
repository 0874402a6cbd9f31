/*
 * Turns an item path into a square button picture. Thumb looks the path up in ArtCatalog, gives an
 * empty image when it is unknown, and hands numbered shoes to ShoesArt. Other items are drawn at
 * their own size, preferring the whole held version, then scaled onto the square. Earrings pass
 * through LeftPart first.
 */
using SkiaSharp;

namespace RunwayRivals.Art.Pictures;

/// <summary>Item button pictures ("Thumbs/" + item path): the item drawn large and centred on 160 x 160.</summary>
internal static class ThumbArt
{
    public const int Size = 160;

    private static ArtImage LeftPart(ArtImage src, float share)
    {
        // At least one column is kept, so a very narrow source still gives a valid buffer.
        int w = Math.Max(1, (int)(src.Width * share));
        var px = new byte[w * src.Height * 4];
        for (int y = 0; y < src.Height; y++) Buffer.BlockCopy(src.Rgba, y * src.Width * 4, px, y * w * 4, w * 4);
        return SkiaKit.CropAround(px, w, src.Height, 0, 0, 0, 0, src.PixelsPerUnit);
    }

    public static ArtImage Thumb(string itemPath)
    {
        if (!ArtCatalog.TryGet(itemPath, out var entry)) return ArtImage.Empty();
        // A suffix that is not a number fails the parse and falls through to the general drawing
        // below.
        if (itemPath.StartsWith("ShoesC/ShoesD", StringComparison.Ordinal) && int.TryParse(itemPath.AsSpan("ShoesC/ShoesD".Length), out int shoe))
            return ShoesArt.SideView(shoe);
        var src = ArtCatalog.TryWholeHeld(itemPath, out var whole) ? whole() : entry.Draw();
        // a pair of earrings is mostly empty face; show one of them
        if (itemPath.StartsWith("EarringsC/", StringComparison.Ordinal)) src = LeftPart(src, 0.45f);
        return SkiaKit.Image(Size, Size, c =>
        {
            using var bmp = new SKBitmap(new SKImageInfo(src.Width, src.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            System.Runtime.InteropServices.Marshal.Copy(src.Rgba, 0, bmp.GetPixels(), src.Rgba.Length);
            using var img = SKImage.FromBitmap(bmp);
            // Leaves 8 pixels free on each side: a 288 x 144 source gets min(0.5, 1) = 0.5 and
            // covers 144 x 72.
            float scale = Math.Min((Size - 16f) / src.Width, (Size - 16f) / src.Height);
            // Small art grows at most threefold, so a 20 x 20 source stays 60 x 60.
            scale = Math.Min(scale, 3f);
            float w = src.Width * scale, h = src.Height * scale;
            var dst = new SKRect((Size - w) / 2, (Size - h) / 2, (Size + w) / 2, (Size + h) / 2);
            using var paint = new SKPaint { IsAntialias = true };
            c.DrawImage(img, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        });
    }
}
