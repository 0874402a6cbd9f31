namespace RunwayRivals.Engine.Assets;

/// <summary>
/// A CPU-side picture: straight-alpha RGBA8 pixels, row 0 at the top.
/// Hosts upload it to the GPU and re-upload whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D : ITexture
{
    public Texture2D(int width, int height, byte[]? rgba = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        Name = name;
    }

    public string Name { get; set; }

    Texture2D ITexture.Pixels => this;
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA8, straight alpha, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="Apply"/>; renderers compare it to know when to re-upload.</summary>
    public int Version { get; private set; }

    /// <summary>Repeat (for scrolling backgrounds) instead of clamping texture coordinates.</summary>
    public bool Repeat { get; set; }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Texture coordinates with v = 0 at the bottom, as the painters use them.</summary>
    public Color GetPixelBilinear(float u, float v) => GetPixel((int)(u * Width), (int)((1f - v) * Height));

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        uint p = c.ToRgba32();
        Pixels[i] = (byte)p;
        Pixels[i + 1] = (byte)(p >> 8);
        Pixels[i + 2] = (byte)(p >> 16);
        Pixels[i + 3] = (byte)(p >> 24);
    }

    public void Apply() => Version++;
}
