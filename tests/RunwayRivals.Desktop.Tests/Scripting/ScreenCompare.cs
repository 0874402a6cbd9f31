using SkiaSharp;

namespace RunwayRivals.Desktop.Tests.Scripting;

/// <summary>
/// Whether two screenshots show the same screen: both are cut to the portrait frame (a window may add
/// letterbox bars), shrunk to a coarse grid, and compared by their mean colour difference.
/// </summary>
internal static class ScreenCompare
{
    private const int GridWidth = 54, GridHeight = 96;

    /// <summary>Mean absolute channel difference, 0 (same) to 1.</summary>
    public static double Difference(string pngA, string pngB)
    {
        using var a = Coarse(pngA);
        using var b = Coarse(pngB);
        double sum = 0;
        for (int y = 0; y < GridHeight; y++)
        for (int x = 0; x < GridWidth; x++)
        {
            var p = a.GetPixel(x, y);
            var q = b.GetPixel(x, y);
            sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
        }
        return sum / (GridWidth * GridHeight * 3 * 255.0);
    }

    private static SKBitmap Coarse(string path)
    {
        using var full = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not an image");
        // the centred 9:16 frame
        int w = full.Width, h = full.Height;
        int fw = Math.Min(w, h * 9 / 16), fh = Math.Min(h, w * 16 / 9);
        var frame = new SKRectI((w - fw) / 2, (h - fh) / 2, (w - fw) / 2 + fw, (h - fh) / 2 + fh);
        using var cut = new SKBitmap(fw, fh);
        full.ExtractSubset(cut, frame);
        return cut.Resize(new SKImageInfo(GridWidth, GridHeight, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None))
            ?? throw new InvalidDataException($"{path} could not be shrunk");
    }
}
