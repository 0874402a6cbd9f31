/*
 * Turns a catalogue item into a button picture by drawing it at its own size, then scaling that
 * picture onto a square canvas. An item path the catalogue does not know gives an empty image.
 */
using SkiaSharp;

namespace RunwayRivals.Game.Art;

/// <summary>Item button pictures ("Thumbs/" + item path): the item drawn large and centred on 160 x 160.</summary>
internal static class ThumbPainter
{
    public const int Size = 160;

    public static ArtImage Thumb(string itemPath)
    {
        if (!ArtCatalog.TryGet(itemPath, out var entry)) return ArtImage.Empty();
        var src = entry.Draw();
        return SkiaKit.Image(Size, Size, c =>
        {
            using var bmp = new SKBitmap(new SKImageInfo(src.Width, src.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            System.Runtime.InteropServices.Marshal.Copy(src.Rgba, 0, bmp.GetPixels(), src.Rgba.Length);
            using var img = SKImage.FromBitmap(bmp);
            // Keeps 8 pixels free on the tighter sides: 288 x 144 scales by 0.5 to 144 x 72. The
            // cap below stops tiny art from blurring: 20 x 20 becomes 60 x 60, not 144.
            float scale = Math.Min((Size - 16f) / src.Width, (Size - 16f) / src.Height);
            scale = Math.Min(scale, 3f);
            float w = src.Width * scale, h = src.Height * scale;
            var dst = new SKRect((Size - w) / 2, (Size - h) / 2, (Size + w) / 2, (Size + h) / 2);
            using var paint = new SKPaint { IsAntialias = true };
            c.DrawImage(img, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        });
    }
}
