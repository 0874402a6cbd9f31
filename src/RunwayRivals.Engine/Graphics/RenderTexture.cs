namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// A texture the graphics device draws into. Its colour buffer is kept as a <see cref="Texture2D"/>
/// so it can be shown and sampled like any picture; the device bumps its version after drawing.
/// </summary>
public sealed class RenderTexture : ITexture
{
    private Texture2D _buffer;

    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        _buffer = new Texture2D(Math.Max(1, width), Math.Max(1, height), null, name);
    }

    public int Width => _buffer.Width;
    public int Height => _buffer.Height;
    public Texture2D Pixels => _buffer;
    public bool IsReleased { get; private set; }

    /// <summary>Changes the size; the contents are lost.</summary>
    public void Resize(int width, int height)
    {
        if (width < 1 || height < 1 || (width == Width && height == Height)) return;
        _buffer = new Texture2D(width, height, null, _buffer.Name);
    }

    public void Release() => IsReleased = true;
}
