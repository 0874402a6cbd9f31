using System.Numerics;
using RunwayRivals.Engine;
using Raylib_cs;

namespace RunwayRivals.Desktop.Windowing;

/// <summary>
/// The open hand drawn in place of the system cursor over what can be dragged: the window systems
/// offer no grab hand of their own, so it comes from the game's art.
/// </summary>
internal sealed class GrabCursor : IDisposable
{
    public const int Size = 44;
    private Raylib_cs.Texture2D _texture;
    private bool _loaded;

    public unsafe void Load(Sprite? sprite)
    {
        if (sprite == null || _loaded) return;
        var src = sprite.Texture;
        var r = sprite.Rect;
        var pixels = new byte[(int)r.Width * (int)r.Height * 4];
        for (int y = 0; y < (int)r.Height; y++)
            Array.Copy(src.Pixels, (((int)r.Y + y) * src.Width + (int)r.X) * 4, pixels, y * (int)r.Width * 4, (int)r.Width * 4);
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = (int)r.Width, Height = (int)r.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        _loaded = true;
    }

    public bool IsReady => _loaded;

    /// <summary>Draws the hand centred on the mouse (call between the frame's begin and end).</summary>
    public void Draw()
    {
        if (!_loaded) return;
        var m = Raylib.GetMousePosition();
        Raylib.DrawTexturePro(_texture, new Rectangle(0, 0, _texture.Width, _texture.Height),
            new Rectangle(m.X - Size / 2f, m.Y - Size / 2f, Size, Size), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadTexture(_texture);
        _loaded = false;
    }
}
