using SkiaSharp;

namespace RunwayRivals.Desktop.Text;

/// <summary>
/// One glyph as a signed distance field: 0.5 on the outline, rising inside, falling outside, reaching
/// 0 and 1 <see cref="Spread"/> pixels away. One field draws the letter crisp at any size and its
/// outline in one pass, at any width up to the spread. Made on the CPU, on any thread.
/// </summary>
public sealed class GlyphDistanceField
{
    /// <summary>Pixels per em of the field (the letters of a 40-unit label are drawn 1:1).</summary>
    public const int EmPixels = 40;

    /// <summary>How far from the outline the field reaches, in field pixels.</summary>
    public const int Spread = 6;

    private const int Oversample = 2;
    private const float Far = 1e20f;

    private GlyphDistanceField(int codepoint, int width, int height, int left, int top, byte[] values)
    {
        Codepoint = codepoint;
        Width = width;
        Height = height;
        Left = left;
        Top = top;
        Values = values;
    }

    public int Codepoint { get; }

    /// <summary>Size in field pixels; rows of a width that is a multiple of four. 0 for a blank glyph (a space).</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>The field's top-left corner from the pen position on the baseline, in field pixels (y down).</summary>
    public int Left { get; }
    public int Top { get; }

    /// <summary>Row-major, top row first.</summary>
    public byte[] Values { get; }

    /// <summary>A field made earlier and read back (<see cref="GlyphFieldCache"/>).</summary>
    internal static GlyphDistanceField FromStored(int codepoint, int width, int height, int left, int top, byte[] values) =>
        new(codepoint, width, height, left, top, values);

    public static GlyphDistanceField Make(SKTypeface typeface, int codepoint)
    {
        using var font = new SKFont(typeface, EmPixels * Oversample) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true };
        ushort glyph = typeface.GetGlyph(codepoint);
        using var path = font.GetGlyphPath(glyph);
        if (path == null || path.IsEmpty || path.Bounds.Width <= 0 || path.Bounds.Height <= 0)
            return new GlyphDistanceField(codepoint, 0, 0, 0, 0, []);
        var b = path.Bounds;
        int pad = Spread * Oversample + Oversample;
        // whole field pixels, rows a multiple of four wide so uploads need no row alignment
        int x0 = (int)MathF.Floor(b.Left / Oversample) * Oversample - pad, y0 = (int)MathF.Floor(b.Top / Oversample) * Oversample - pad;
        int w = (int)MathF.Ceiling((b.Right - x0 + pad) / (4 * Oversample)) * 4 * Oversample;
        int h = (int)MathF.Ceiling((b.Bottom - y0 + pad) / Oversample) * Oversample;
        var coverage = new byte[w * h];
        unsafe
        {
            fixed (byte* px = coverage)
            {
                using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul), (IntPtr)px, w);
                surface.Canvas.Translate(-x0, -y0);
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
                surface.Canvas.DrawPath(path, paint);
                surface.Canvas.Flush();
            }
        }
        var inside = new float[w * h];
        var outside = new float[w * h];
        for (int i = 0; i < coverage.Length; i++)
        {
            bool ink = coverage[i] >= 128;
            inside[i] = ink ? Far : 0f;   // squared distance to the nearest blank pixel
            outside[i] = ink ? 0f : Far;  // to the nearest inked one
        }
        Transform(inside, w, h);
        Transform(outside, w, h);
        int fw = w / Oversample, fh = h / Oversample;
        var values = new byte[fw * fh];
        float scale = 1f / (Oversample * Oversample * Oversample);
        for (int y = 0; y < fh; y++)
            for (int x = 0; x < fw; x++)
            {
                float sum = 0;
                for (int sy = 0; sy < Oversample; sy++)
                    for (int sx = 0; sx < Oversample; sx++)
                    {
                        int i = (y * Oversample + sy) * w + x * Oversample + sx;
                        sum += inside[i] > 0 ? MathF.Sqrt(inside[i]) - 0.5f : 0.5f - MathF.Sqrt(outside[i]);
                    }
                // mean of the samples, in field pixels: positive inside
                float d = sum * scale;
                values[y * fw + x] = (byte)Math.Clamp(MathF.Round((0.5f + d / (2 * Spread)) * 255f), 0, 255);
            }
        return new GlyphDistanceField(codepoint, fw, fh, x0 / Oversample, y0 / Oversample, values);
    }

    /// <summary>Squared Euclidean distance transform in place (Felzenszwalb and Huttenlocher): columns, then rows.</summary>
    private static void Transform(float[] grid, int w, int h)
    {
        int n = Math.Max(w, h);
        var f = new float[n];
        var d = new float[n];
        var v = new int[n];
        var z = new float[n + 1];
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++) f[y] = grid[y * w + x];
            Line(f, h, d, v, z);
            for (int y = 0; y < h; y++) grid[y * w + x] = d[y];
        }
        for (int y = 0; y < h; y++)
        {
            Array.Copy(grid, y * w, f, 0, w);
            Line(f, w, d, v, z);
            Array.Copy(d, 0, grid, y * w, w);
        }
    }

    private static void Line(float[] f, int n, float[] d, int[] v, float[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (int q = 1; q < n; q++)
        {
            float s = ((f[q] + q * q) - (f[v[k]] + v[k] * v[k])) / (2f * q - 2f * v[k]);
            while (s <= z[k])
            {
                k--;
                s = ((f[q] + q * q) - (f[v[k]] + v[k] * v[k])) / (2f * q - 2f * v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            float dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }
}
