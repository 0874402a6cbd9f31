using System.Numerics;
using RunwayRivals.Engine;
using Raylib_cs;
using EngineTexture = RunwayRivals.Engine.Assets.Texture2D;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace RunwayRivals.Desktop;

/// <summary>
/// Draws a <see cref="DrawList"/> with rlgl into a fixed reference-size render texture, then
/// letterboxes that into the window. Everything on the GPU is premultiplied alpha (textures,
/// vertex colours, the font atlas), so bilinear edges carry no dark fringes and the render
/// texture's alpha stays right. Engine textures are uploaded on first use, re-uploaded when their
/// version changes and freed once unused for a while.
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable
{
    // rlgl keeps a draw's texture only while the mode stays the one its own calls use (quads);
    // switching modes resets the texture, so triangles go out as quads with the last corner doubled
    private const int QuadsMode = 0x0007;
    private const int EvictAfterFrames = 600;

    private readonly SceneRenderer _scene;
    private readonly FontSet _fonts;
    private readonly DrawList _list = new();
    private readonly Dictionary<EngineTexture, GpuTexture> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _evict = new();
    private readonly Font[] _faceFonts = new Font[4];
    private readonly bool[] _ownsFont = new bool[4];
    private readonly float[] _faceAscent = new float[4];
    private readonly float[] _faceHeight = new float[4];
    private byte[] _scratch = Array.Empty<byte>();
    private readonly Raylib_cs.Shader _showCanvas;
    private RenderTexture2D _target;
    private int _frame;
    private bool _scissor;
    private RectF _scissorRect;

    public RaylibRenderer(FontSet fonts, int width, int height) : this(PreparedFonts.Prepare(fonts), width, height)
    {
    }

    /// <summary>With fonts rasterised beforehand (start-up does that while the window opens).</summary>
    public RaylibRenderer(PreparedFonts prepared, int width, int height)
    {
        _fonts = prepared.Fonts;
        _scene = new SceneRenderer(_fonts);
        Width = width;
        Height = height;
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _showCanvas = Raylib.LoadShaderFromMemory(PaintShaders.Vertex, PaintShaders.ShowCanvas);
        LoadFonts(prepared);
    }

    public int Width { get; }
    public int Height { get; }
    public DrawList List => _list;

    /// <summary>Draw batches and texture uploads of the last frame, for the benchmark and logs.</summary>
    public int LastItemCount { get; private set; }

    /// <summary>The painters' device: canvases are drawn from its GPU render textures as they are, never uploaded.</summary>
    public RaylibGraphicsDevice? Canvases { get; set; }

    private void LoadFonts(PreparedFonts prepared)
    {
        var uploaded = new Dictionary<GlyphAtlas, int>();
        for (int i = 0; i < 4; i++)
        {
            var face = _fonts.Faces[i];
            var atlas = prepared.Atlases[i];
            _faceAscent[i] = face?.Ascent ?? ApproximateFontMetrics.Instance.Ascent;
            _faceHeight[i] = face != null ? face.Ascent + face.Descent : 1f;
            if (face == null || atlas == null)
            {
                // no usable file: raylib's built-in font, the last resort
                _faceFonts[i] = Raylib.GetFontDefault();
                continue;
            }
            if (uploaded.TryGetValue(atlas, out int same)) { _faceFonts[i] = _faceFonts[same]; continue; }
            _faceFonts[i] = atlas.Upload();
            _ownsFont[i] = true;
            uploaded[atlas] = i;
        }
    }

    /// <summary>Builds the context's draw list and renders it into the render texture.</summary>
    public void RenderFrame(GameContext ctx)
    {
        Canvases?.Sweep();
        _scene.Build(ctx, _list);
        Render(_list);
    }

    public void Render(DrawList list)
    {
        _frame++;
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(ToRl(list.ClearColor.ToRgba32(), true));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        _scissor = false;
        var vertices = list.Vertices;
        foreach (ref readonly var item in list.Items)
        {
            SetScissor(item.HasClip, item.Clip);
            if (item.Kind == DrawItemKind.Triangles) DrawTriangles(item.Texture, vertices.Slice(item.First, item.Count));
            else DrawText(list.Texts[item.First], list);
        }
        SetScissor(false, default);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        LastItemCount = list.ItemCount;
        if (_frame % 120 == 0) EvictUnused();
    }

    /// <summary>Shows the render texture in the window, scaled to fit, with bars around it.</summary>
    public void Present(in Letterbox box, Engine.Graphics.Color bars)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRl(bars.ToRgba32(), false));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // render textures come out upside down: a negative source height flips them back
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, Width, -Height),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    /// <summary>Writes the last rendered frame at reference size as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var img = ReadBack();
        bool ok = Raylib.ExportImage(img, path);
        Raylib.UnloadImage(img);
        if (!ok) throw new IOException($"could not write the screenshot {path}");
    }

    /// <summary>The last rendered frame as RGBA8, top row first (premultiplied; opaque where the frame is).</summary>
    public byte[] ReadPixels()
    {
        var img = ReadBack();
        var bytes = new byte[Width * Height * 4];
        new ReadOnlySpan<byte>(img.Data, bytes.Length).CopyTo(bytes);
        Raylib.UnloadImage(img);
        return bytes;
    }

    /// <summary>Render textures read back bottom row first: flipped here so row 0 is the top.</summary>
    private RlImage ReadBack()
    {
        var img = Raylib.LoadImageFromTexture(_target.Texture);
        if (img.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFlipVertical(ref img);
        return img;
    }

    private void SetScissor(bool on, RectF r)
    {
        if (on == _scissor && (!on || r == _scissorRect)) return;
        if (_scissor) Raylib.EndScissorMode();
        _scissor = on;
        _scissorRect = r;
        if (!on) return;
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.XMax), y1 = (int)MathF.Ceiling(r.YMax);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void DrawTriangles(EngineTexture? texture, ReadOnlySpan<DrawVertex> v)
    {
        if (texture != null && Canvases != null && Canvases.TryGetCanvasTexture(texture, out var canvas))
        {
            Raylib.BeginShaderMode(_showCanvas);
            EmitTriangles(canvas.Id, v);
            Raylib.EndShaderMode();
            return;
        }
        EmitTriangles(texture == null ? Rlgl.GetTextureIdDefault() : Upload(texture).Texture.Id, v);
    }

    private static void EmitTriangles(uint id, ReadOnlySpan<DrawVertex> v)
    {
        for (int start = 0; start < v.Length; start += 900)
        {
            int count = Math.Min(900, v.Length - start);
            Rlgl.CheckRenderBatchLimit(count / 3 * 4);
            Rlgl.SetTexture(id);
            Rlgl.Begin(QuadsMode);
            for (int i = start; i + 2 < start + count; i += 3)
            {
                Vertex(v[i]);
                Vertex(v[i + 1]);
                Vertex(v[i + 2]);
                Vertex(v[i + 2]);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in DrawVertex p)
    {
        Color4Premultiplied(p.Color);
        Rlgl.TexCoord2f(p.Uv.X, p.Uv.Y);
        Rlgl.Vertex2f(p.Position.X, p.Position.Y);
    }

    private static void Color4Premultiplied(uint rgba)
    {
        uint a = rgba >> 24;
        Rlgl.Color4ub((byte)((rgba & 0xFF) * a / 255), (byte)(((rgba >> 8) & 0xFF) * a / 255), (byte)(((rgba >> 16) & 0xFF) * a / 255), (byte)a);
    }

    private void DrawText(in TextDraw t, DrawList list)
    {
        var glyphs = list.GlyphsOf(t);
        if (glyphs.Length == 0) return;
        if (t.HasShadow) TextPass(t, glyphs, t.ShadowColor, t.ShadowOffset);
        if (t.HasOutline)
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4;
                TextPass(t, glyphs, t.OutlineColor, new Vector2(MathF.Cos(a), MathF.Sin(a)) * t.OutlineWidth);
            }
        TextPass(t, glyphs, t.Color, Vector2.Zero);
    }

    /// <summary>Each glyph as a textured quad placed from the engine's layout, through the label's transform.</summary>
    private void TextPass(in TextDraw t, ReadOnlySpan<TextGlyph> glyphs, uint color, Vector2 offset)
    {
        var m = t.Transform;
        int currentFace = -1;
        foreach (ref readonly var g in glyphs)
        {
            int faceIndex = Math.Clamp(g.Face, 0, 3);
            var font = _faceFonts[faceIndex];
            if (faceIndex != currentFace)
            {
                if (currentFace >= 0) Rlgl.End();
                currentFace = faceIndex;
                Rlgl.SetTexture(font.Texture.Id);
                Rlgl.Begin(QuadsMode);
            }
            int index = Raylib.GetGlyphIndex(font, g.Codepoint);
            var rec = font.Recs[index];
            var info = font.Glyphs[index];
            float pad = font.GlyphPadding;
            // the atlas was rasterised with the ascent-to-descent height as its base size
            float k = t.FontSize * _faceHeight[faceIndex] / font.BaseSize;
            float top = g.Baseline - t.FontSize * _faceAscent[faceIndex];
            float x0 = g.X + offset.X + (info.OffsetX - pad) * k;
            float y0 = top + offset.Y + (info.OffsetY - pad) * k;
            float x1 = x0 + (rec.Width + 2 * pad) * k;
            float y1 = y0 + (rec.Height + 2 * pad) * k;
            float tw = font.Texture.Width, th = font.Texture.Height;
            float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
            float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
            Rlgl.CheckRenderBatchLimit(4);
            Corner(m, x0, y0, u0, v0, color);
            Corner(m, x1, y0, u1, v0, color);
            Corner(m, x1, y1, u1, v1, color);
            Corner(m, x0, y1, u0, v1, color);
        }
        if (currentFace >= 0) Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(in Matrix3x2 m, float x, float y, float u, float v, uint color)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        Color4Premultiplied(color);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private GpuTexture Upload(EngineTexture tex)
    {
        if (!_textures.TryGetValue(tex, out var gpu))
        {
            var pixels = Premultiplied(tex);
            fixed (byte* data = pixels)
            {
                var img = new RlImage { Data = data, Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = new GpuTexture { Texture = Raylib.LoadTextureFromImage(img), Version = tex.Version };
            }
            Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu.Texture, tex.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            gpu.Repeat = tex.Repeat;
            _textures[tex] = gpu;
        }
        else
        {
            if (gpu.Version != tex.Version)
            {
                var pixels = Premultiplied(tex);
                fixed (byte* data = pixels) Raylib.UpdateTexture(gpu.Texture, data);
                gpu.Version = tex.Version;
            }
            if (gpu.Repeat != tex.Repeat)
            {
                Raylib.SetTextureWrap(gpu.Texture, tex.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
                gpu.Repeat = tex.Repeat;
            }
        }
        gpu.LastUsed = _frame;
        return gpu;
    }

    private byte[] Premultiplied(EngineTexture tex)
    {
        int n = tex.Width * tex.Height * 4;
        if (_scratch.Length < n) _scratch = new byte[n];
        var src = tex.Pixels;
        var dst = _scratch;
        for (int i = 0; i < n; i += 4)
        {
            int a = src[i + 3];
            dst[i] = (byte)((src[i] * a + 127) / 255);
            dst[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            dst[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            dst[i + 3] = (byte)a;
        }
        return dst;
    }

    private void EvictUnused()
    {
        _evict.Clear();
        foreach (var (tex, gpu) in _textures)
            if (_frame - gpu.LastUsed > EvictAfterFrames) _evict.Add(tex);
        foreach (var tex in _evict)
        {
            Raylib.UnloadTexture(_textures[tex].Texture);
            _textures.Remove(tex);
        }
    }

    /// <summary>How many engine textures are on the GPU now.</summary>
    public int TextureCount => _textures.Count;

    private static RlColor ToRl(uint rgba, bool premultiply)
    {
        byte a = (byte)(rgba >> 24);
        if (!premultiply) return new RlColor((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), a);
        return new RlColor((byte)((rgba & 0xFF) * a / 255), (byte)(((rgba >> 8) & 0xFF) * a / 255), (byte)(((rgba >> 16) & 0xFF) * a / 255), a);
    }

    public void Dispose()
    {
        foreach (var gpu in _textures.Values) Raylib.UnloadTexture(gpu.Texture);
        _textures.Clear();
        for (int i = 0; i < 4; i++)
            if (_ownsFont[i]) Raylib.UnloadFont(_faceFonts[i]);
        Raylib.UnloadShader(_showCanvas);
        Raylib.UnloadRenderTexture(_target);
    }

    private sealed class GpuTexture
    {
        public RlTexture Texture;
        public int Version;
        public int LastUsed;
        public bool Repeat;
    }
}
