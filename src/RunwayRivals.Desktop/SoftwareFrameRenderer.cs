/*
 * Replays a draw list onto a Skia canvas on the CPU. WritePng calls Render(ctx), which has the
 * scene renderer fill the list, sizes a bitmap from it and passes both to Render(list, target).
 * That walks the items in order and sends each to DrawTriangles or to DrawText, which lays the
 * glyphs down in one or more calls to Pass. The list, the fonts and the image cache are reused
 * between frames and changed while drawing, so one instance must not render on two threads at
 * once.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using RunwayRivals.Engine;
using SkiaSharp;

namespace RunwayRivals.Desktop;

/// <summary>
/// Draws a game's current frame without a GPU: the same draw list the window draws, rasterised by
/// Skia into a 1080 × 1920 bitmap, with text from the same font files. Used for headless
/// screenshots and by scripted runs.
/// </summary>
public sealed class SoftwareFrameRenderer : IDisposable
{
    private readonly FontSet _fonts;
    private readonly SceneRenderer _scene;
    private readonly DrawList _list = new();
    /// <summary>
    /// Keyed by reference, so two textures with equal contents keep separate images. Version is the
    /// texture's version when its pixels were copied; a different one marks the copy as stale.
    /// </summary>
    private readonly Dictionary<Texture2D, (int Version, SKImage Image)> _images = new(ReferenceEqualityComparer.Instance);
    private readonly SKFont?[] _skFonts = new SKFont?[4];

    public SoftwareFrameRenderer(FontSet? fonts = null)
    {
        _fonts = fonts ?? GameFonts.Shared;
        _scene = new SceneRenderer(_fonts);
        // A missing face gets Skia's default typeface, so every slot is filled and Pass can index
        // without a null check. The 16 is only a starting size, since Pass sets the size before
        // each use.
        for (int i = 0; i < 4; i++)
        {
            var face = _fonts.Faces[i];
            _skFonts[i] = new SKFont(face?.Typeface ?? SKTypeface.Default, 16f)
            {
                Hinting = SKFontHinting.None,
                Subpixel = true,
                Edging = SKFontEdging.Antialias,
                LinearMetrics = true,
            };
        }
    }

    /// <summary>The draw list of the last rendered frame.</summary>
    public DrawList LastList => _list;

    /// <summary>Renders the context's current frame into a new bitmap (the caller disposes it).</summary>
    public SKBitmap Render(GameContext ctx)
    {
        _scene.Build(ctx, _list);
        var bitmap = new SKBitmap(new SKImageInfo(_list.Width, _list.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Render(_list, bitmap);
        return bitmap;
    }

    /// <summary>Writes the context's current frame as a PNG; the folder is created when missing.</summary>
    public void WritePng(GameContext ctx, string path)
    {
        using var bitmap = Render(ctx);
        // GetFullPath first, so a bare name such as "shot.png" still yields a folder.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Render(DrawList list, SKBitmap target)
    {
        using var canvas = new SKCanvas(target);
        canvas.Clear(ToSk(list.ClearColor.ToRgba32()));
        var vertices = list.Vertices;
        foreach (ref readonly var item in list.Items)
        {
            // Save and Restore bracket each item, so neither its clip nor the matrix DrawText
            // concatenates leaks into the next one.
            canvas.Save();
            if (item.HasClip) canvas.ClipRect(new SKRect(item.Clip.X, item.Clip.Y, item.Clip.XMax, item.Clip.YMax));
            if (item.Kind == DrawItemKind.Triangles) DrawTriangles(canvas, item, vertices.Slice(item.First, item.Count));
            else DrawText(canvas, list.Texts[item.First], list);
            canvas.Restore();
        }
        canvas.Flush();
    }

    private void DrawTriangles(SKCanvas canvas, in DrawItem item, ReadOnlySpan<DrawVertex> v)
    {
        var positions = new SKPoint[v.Length];
        var colors = new SKColor[v.Length];
        SKPoint[]? texs = null;
        // Modulate multiplies vertex colours by the shader, or by the paint colour when there is
        // no texture; white then leaves the vertex colours unchanged.
        using var paint = new SKPaint { IsAntialias = false, Color = SKColors.White };
        var tex = item.Texture;
        if (tex != null)
        {
            texs = new SKPoint[v.Length];
            // Skia samples an image shader in pixels, not 0 to 1: a U of 0.5 on a texture 256 wide
            // becomes 128.
            for (int i = 0; i < v.Length; i++) texs[i] = new SKPoint(v[i].Uv.X * tex.Width, v[i].Uv.Y * tex.Height);
            var mode = tex.Repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
            paint.Shader = ImageOf(tex).ToShader(mode, mode, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        for (int i = 0; i < v.Length; i++)
        {
            positions[i] = new SKPoint(v[i].Position.X, v[i].Position.Y);
            colors[i] = ToSk(v[i].Color);
        }
        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texs, colors);
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
    }

    private void DrawText(SKCanvas canvas, in TextDraw t, DrawList list)
    {
        var glyphs = list.GlyphsOf(t);
        if (glyphs.Length == 0) return;
        var m = t.Transform;
        // SKMatrix takes its values row by row with the translation last in each row, so M21 and
        // M12 trade places and M31 and M32 go third and sixth.
        canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        if (t.HasShadow) Pass(canvas, t, glyphs, paint, t.ShadowColor, t.ShadowOffset);
        if (t.HasOutline)
        {
            // The outline is eight copies of the text, 45 degrees apart: k = 2 shifts by (0,
            // OutlineWidth). They precede the fill, which must stay on top.
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4;
                Pass(canvas, t, glyphs, paint, t.OutlineColor, new Vector2(MathF.Cos(a), MathF.Sin(a)) * t.OutlineWidth);
            }
        }
        Pass(canvas, t, glyphs, paint, t.Color, Vector2.Zero);
    }

    private void Pass(SKCanvas canvas, in TextDraw t, ReadOnlySpan<TextGlyph> glyphs, SKPaint paint, uint color, Vector2 offset)
    {
        paint.Color = ToSk(color);
        // A blob holds one font here, so glyphs with faces 0, 0, 2 become two blobs; i jumps to
        // the end of each run.
        for (int i = 0; i < glyphs.Length;)
        {
            // one blob per run of glyphs from the same face
            int face = glyphs[i].Face, j = i;
            while (j < glyphs.Length && glyphs[j].Face == face) j++;
            var font = _skFonts[Math.Clamp(face, 0, 3)]!;
            font.Size = t.FontSize;
            var ids = new ushort[j - i];
            var positions = new SKPoint[j - i];
            for (int k = i; k < j; k++)
            {
                ids[k - i] = font.Typeface.GetGlyph(glyphs[k].Codepoint);
                positions[k - i] = new SKPoint(glyphs[k].X + offset.X, glyphs[k].Baseline + offset.Y);
            }
            using var blob = SKTextBlob.CreatePositioned(MemoryMarshal.AsBytes(ids.AsSpan()), SKTextEncoding.GlyphId, font, positions);
            if (blob != null) canvas.DrawText(blob, 0, 0, paint);
            i = j;
        }
    }

    private SKImage ImageOf(Texture2D tex)
    {
        // On a miss, e is the default tuple with a null Image, hence the null-conditional Dispose
        // below. The cache owns the returned image, so callers must not dispose it.
        if (_images.TryGetValue(tex, out var e) && e.Version == tex.Version) return e.Image;
        e.Image?.Dispose();
        var info = new SKImageInfo(tex.Width, tex.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var image = SKImage.FromPixelCopy(info, tex.Pixels);
        _images[tex] = (tex.Version, image);
        return image;
    }

    /// <summary>
    /// Red is the lowest byte and alpha the highest: 0x80FF0000 is half-transparent blue.
    /// </summary>
    private static SKColor ToSk(uint rgba) => new((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));

    /// <summary>
    /// The typefaces are left alone, because they belong to the font set, which may be the shared
    /// one.
    /// </summary>
    public void Dispose()
    {
        foreach (var e in _images.Values) e.Image.Dispose();
        _images.Clear();
        foreach (var f in _skFonts) f?.Dispose();
    }
}
