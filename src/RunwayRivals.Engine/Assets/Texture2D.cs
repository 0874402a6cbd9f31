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
        _pixels = rgba ?? new byte[width * height * 4];
        if (_pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        Name = name;
    }

    public string Name { get; set; }

    Texture2D ITexture.Pixels => this;
    public int Width { get; }
    public int Height { get; }

    private byte[]? _pixels;
    private byte[]? _alpha;
    private Func<byte[]?>? _reload;

    /// <summary>
    /// RGBA8, straight alpha, top row first. Reading them here marks the picture as read on the CPU,
    /// so it keeps them; a picture only the GPU draws may let them go once uploaded (<see cref="ReleasePixels"/>).
    /// </summary>
    public byte[] Pixels
    {
        get
        {
            ReadOnCpu = true;
            return _pixels ??= Reload();
        }
    }

    /// <summary>Something read the pixels on the CPU (a painter, a line, a probe): they are never let go.</summary>
    public bool ReadOnCpu { get; private set; }

    /// <summary>Whether the managed pixel copy is in memory now.</summary>
    public bool HoldsPixels => _pixels != null;

    /// <summary>Bytes of pixel data held on the managed heap now (the colours, or only the alpha kept for touches).</summary>
    public long BytesHeld => (_pixels?.LongLength ?? 0) + (_alpha?.LongLength ?? 0);

    /// <summary>
    /// Where the pixels come from again after <see cref="ReleasePixels"/> (the art's disk cache, or
    /// drawing it again); without one they are never let go. It must give the same pixels.
    /// </summary>
    public void SetReloader(Func<byte[]?> reload) => _reload = reload;

    /// <summary>The pixels for an upload to the GPU: read back from the source when let go, not kept.</summary>
    public byte[] PixelsForUpload() => _pixels ?? Load();

    /// <summary>
    /// Lets the managed copy go after an upload, when the pixels can come back unchanged and nothing
    /// has read them on the CPU; true when it did.
    /// </summary>
    public bool ReleasePixels()
    {
        if (_pixels == null) return true;
        if (_reload == null || ReadOnCpu || Version != 0) return false;
        _pixels = null;
        return true;
    }

    /// <summary>The alpha at a texel (0–1): what touches test. A picture that let its colours go keeps only its alpha for it.</summary>
    public float GetAlpha(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = y * Width + x;
        if (_pixels != null) return _pixels[i * 4 + 3] / 255f;
        if (_alpha == null)
        {
            var rgba = Load();
            var alpha = new byte[Width * Height];
            for (int k = 0; k < alpha.Length; k++) alpha[k] = rgba[k * 4 + 3];
            _alpha = alpha;
        }
        return _alpha[i] / 255f;
    }

    private byte[] Reload()
    {
        var rgba = Load();
        _alpha = null;
        return rgba;
    }

    private byte[] Load()
    {
        var rgba = _reload?.Invoke();
        if (rgba == null || rgba.Length != Width * Height * 4) throw new InvalidOperationException($"the pixels of {Name} could not be read again");
        return rgba;
    }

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
