using SkiaSharp;

namespace RunwayRivals.Desktop.Tests;

/// <summary>Small picture measurements for comparing screenshots.</summary>
internal static class Pixels
{
    /// <summary>RGBA8 (unpremultiplied) pixels of a PNG, top row first.</summary>
    public static (byte[] Rgba, int Width, int Height) Load(string path)
    {
        using var decoded = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a picture");
        using var bitmap = decoded.Copy(SKColorType.Rgba8888);
        var bytes = bitmap.Bytes;
        return (bytes, bitmap.Width, bitmap.Height);
    }

    /// <summary>The share of pixels that have the picture's most common colour.</summary>
    public static double DominantShare(byte[] rgba)
    {
        var counts = new Dictionary<uint, int>();
        int n = rgba.Length / 4;
        for (int i = 0; i < n; i++)
        {
            uint c = BitConverter.ToUInt32(rgba, i * 4) | 0xFF000000;
            counts[c] = counts.GetValueOrDefault(c) + 1;
        }
        return counts.Values.Max() / (double)n;
    }

    /// <summary>Mean absolute difference (0..1) of two same-size pictures averaged over a grid of cells.</summary>
    public static double GridDifference(byte[] a, byte[] b, int width, int height, int cellsX = 54, int cellsY = 96)
    {
        double total = 0;
        for (int cy = 0; cy < cellsY; cy++)
        for (int cx = 0; cx < cellsX; cx++)
        {
            int x0 = cx * width / cellsX, x1 = (cx + 1) * width / cellsX;
            int y0 = cy * height / cellsY, y1 = (cy + 1) * height / cellsY;
            for (int ch = 0; ch < 3; ch++)
            {
                double sa = 0, sb = 0;
                for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    int i = (y * width + x) * 4 + ch;
                    sa += a[i];
                    sb += b[i];
                }
                int count = (x1 - x0) * (y1 - y0);
                total += Math.Abs(sa - sb) / count / 255.0;
            }
        }
        return total / (cellsX * cellsY * 3);
    }

    /// <summary>The largest per-pixel channel difference over a region.</summary>
    /// <summary>Mean absolute channel difference (0..1, colour channels) over a rectangle of two same-size pictures.</summary>
    public static double MeanDifference(byte[] a, byte[] b, int width, int x0, int y0, int x1, int y1)
    {
        double total = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        for (int c = 0; c < 3; c++)
        {
            int i = (y * width + x) * 4 + c;
            total += Math.Abs(a[i] - b[i]);
        }
        return total / ((x1 - x0) * (y1 - y0) * 3 * 255.0);
    }

    public static int MaxDifference(byte[] a, byte[] b, int width, int x0, int y0, int x1, int y1)
    {
        int max = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        for (int ch = 0; ch < 3; ch++)
        {
            int i = (y * width + x) * 4 + ch;
            max = Math.Max(max, Math.Abs(a[i] - b[i]));
        }
        return max;
    }
}
