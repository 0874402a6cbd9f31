using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace RunwayRivals.Desktop;

/// <summary>
/// A face's glyphs rasterised into one premultiplied atlas. Rasterising is CPU work and may run on
/// any thread (start-up does it while the window opens); <see cref="Upload"/> needs the GL thread.
/// </summary>
public sealed unsafe class GlyphAtlas
{
    public const int BaseSize = 96;
    public const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private RlImage _image;
    private readonly int _count;

    private GlyphAtlas(GlyphInfo* glyphs, Rectangle* recs, RlImage image, int count)
    {
        _glyphs = glyphs;
        _recs = recs;
        _image = image;
        _count = count;
    }

    /// <summary>
    /// Rasterises the face's codepoints at <see cref="BaseSize"/> pixels (ascent to descent). The atlas
    /// comes as white with the coverage in alpha; premultiplied, the white becomes the coverage, so
    /// bilinear edges blend right.
    /// </summary>
    public static GlyphAtlas? Rasterise(FontFace face)
    {
        byte[] file;
        try { file = File.ReadAllBytes(face.Path); }
        catch (IOException) { return null; }
        var codepoints = face.Supported;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        return new GlyphAtlas(glyphs, recs, image, codepoints.Length);
    }

    /// <summary>Makes the GPU font (once); the font then owns the glyph tables.</summary>
    public Font Upload()
    {
        if (_glyphs == null) throw new InvalidOperationException("atlas already uploaded");
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(_image),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_image);
        _glyphs = null;
        _recs = null;
        // small labels shrink the 96-pixel glyphs a lot: mipmaps keep them smooth
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
