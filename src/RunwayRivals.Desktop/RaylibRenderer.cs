using System.Numerics;
using RunwayRivals.Engine;
using Raylib_cs;
using EngineTexture = RunwayRivals.Engine.Assets.Texture2D;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace RunwayRivals.Desktop;

/// <summary>
/// Draws a <see cref="DrawList"/> with rlgl straight into the window, letterboxed, at the size the
/// window shows the canvas at (so a large or high-density window is as crisp as its pixels);
/// screenshots are rendered into a render texture at the reference size. Everything on the GPU is
/// premultiplied alpha (textures, vertex colours), so bilinear edges carry no dark fringes and the
/// render texture's alpha stays right. Engine textures are uploaded on first use, re-uploaded when their
/// version changes and freed once unused for a while.
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable
{
    // rlgl keeps a draw's texture only while the mode stays the one its own calls use (quads);
    // switching modes resets the texture, so triangles go out as quads with the last corner doubled
    private const int QuadsMode = 0x0007;

    private readonly SceneRenderer _scene;
    private readonly FontSet _fonts;
    private readonly DrawList _list = new();
    private readonly GpuTextureCache _uploads = new();
    private readonly PreparedFonts _prepared;
    private readonly GlyphAtlas?[] _atlases = new GlyphAtlas?[4];
    private readonly List<GlyphAtlas> _ownedAtlases = new();
    private readonly Raylib_cs.Shader _text;
    private readonly int _edgeLocation;
    private float _edge = -1;
    private DrawList? _lastList;
    private readonly Raylib_cs.Shader _showCanvas;
    private int _frame;
    private bool _scissor;
    private bool _blendOff;
    private float _sx = 1, _sy = 1;
    private int _ox, _oy;
    private RectF _scissorRect;
    // in the window everything is cut to the letterboxed canvas, as a render texture's own edges would
    private bool _bounded;
    private (int X, int Y, int Width, int Height) _bound;

    public RaylibRenderer(FontSet fonts, int width, int height) : this(PreparedFonts.Prepare(fonts), width, height)
    {
    }

    /// <summary>With fonts rasterised beforehand (start-up does that while the window opens).</summary>
    public RaylibRenderer(PreparedFonts prepared, int width, int height)
    {
        _fonts = prepared.Fonts;
        _prepared = prepared;
        _scene = new SceneRenderer(_fonts);
        Width = width;
        Height = height;
        TargetWidth = width;
        TargetHeight = height;
        _showCanvas = Raylib.LoadShaderFromMemory(PaintShaders.Vertex, PaintShaders.ShowCanvas);
        _text = Raylib.LoadShaderFromMemory(PaintShaders.Vertex, PaintShaders.DistanceFieldText);
        _edgeLocation = Raylib.GetShaderLocation(_text, "edge");
        // the field runs from 0 to 1 over twice its spread, in texels of a page
        float fieldPerTexel = GlyphAtlas.PageSize / (2f * GlyphDistanceField.Spread);
        Raylib.SetShaderValue(_text, Raylib.GetShaderLocation(_text, "fieldPerTexel"), &fieldPerTexel, ShaderUniformDataType.Float);
        for (int i = 0; i < 4; i++)
        {
            _atlases[i] = prepared.Atlases[i];
            if (_atlases[i] is { } atlas && !_ownedAtlases.Contains(atlas)) _ownedAtlases.Add(atlas);
        }
    }

    /// <summary>The reference canvas the draw lists are laid out in.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>The size the canvas is drawn at: as the window last showed it, in framebuffer pixels (the reference size until a window is fitted).</summary>
    public int TargetWidth { get; private set; }
    public int TargetHeight { get; private set; }
    public DrawList List => _list;

    /// <summary>Draw batches and texture uploads of the last frame, for the benchmark and logs.</summary>
    public int LastItemCount { get; private set; }

    /// <summary>The window's picture uploads, shared with the painters' device so a picture goes up once.</summary>
    public GpuTextureCache Uploads => _uploads;

    /// <summary>Glyph pages on the GPU (1024² one byte a texel each), for the memory log.</summary>
    public int GlyphPageCount => _ownedAtlases.Sum(a => a.PageCount);

    /// <summary>The painters' device: canvases are drawn from its GPU render textures as they are, never uploaded.</summary>
    public RaylibGraphicsDevice? Canvases { get; set; }

    /// <summary>The window's first frame is on screen: the glyphs it did not need are made on a worker from now on.</summary>
    public void FirstFrameShown() => _prepared.FillInBackground();

    /// <summary>Builds the context's draw list for the next <see cref="Present"/>, at the size the window shows it.</summary>
    public void RenderFrame(GameContext ctx)
    {
        Canvases?.Sweep();
        _scene.Build(ctx, _list);
        if (_frame == 0) StartupTrace.Mark("first draw list built");
        FitWindow();
        Render(_list);
    }

    /// <summary>The letterboxed canvas's size in the window's framebuffer pixels.</summary>
    private void FitWindow()
    {
        int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        if (sw <= 0 || sh <= 0) return;
        var box = Letterbox.Fit(sw, sh, Width, Height);
        TargetWidth = Math.Clamp((int)MathF.Round(box.Width * Density(sw)), 1, 16384);
        TargetHeight = Math.Clamp((int)MathF.Round(box.Height * Density(sw)), 1, 16384);
    }

    private static float Density(int screenWidth) => Math.Max(1f, Raylib.GetRenderWidth() / (float)screenWidth);

    private static RenderTexture2D NewTarget(int w, int h)
    {
        var target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    /// <summary>
    /// Takes <paramref name="list"/> as the frame <see cref="Present"/> shows and screenshots read.
    /// Nothing is drawn yet: in the window the list goes straight to the screen, with no render
    /// texture to fill and copy, which for a software rasteriser is two whole-canvas passes a frame.
    /// </summary>
    public void Render(DrawList list)
    {
        _frame++;
        _lastList = list;
        LastItemCount = list.ItemCount;
        _uploads.Tick();
    }

    private void RenderInto(RenderTexture2D target, DrawList list)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(ToRl(list.ClearColor.ToRgba32(), true));
        _bounded = false;
        Draw(list, 0, 0, target.Texture.Width, target.Texture.Height);
        Raylib.EndTextureMode();
    }

    private Rectangle Bound => new(_bound.X, _bound.Y, _bound.Width, _bound.Height);

    /// <summary>The list scaled to <paramref name="w"/> × <paramref name="h"/> at (<paramref name="x"/>, <paramref name="y"/>) of what is being drawn to, in its units.</summary>
    private void Draw(DrawList list, int x, int y, float w, float h)
    {
        float sx = w / (float)list.Width, sy = h / (float)list.Height;
        _sx = sx;
        _sy = sy;
        _ox = x;
        _oy = y;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0f);
        Rlgl.Scalef(sx, sy, 1f);
        _scissor = false;
        if (_bounded) BeginScissor(Bound);
        var vertices = list.Vertices;
        foreach (ref readonly var item in list.Items)
        {
            SetScissor(item.HasClip, item.Clip);
            if (item.Kind == DrawItemKind.Triangles) DrawTriangles(item.Texture, vertices.Slice(item.First, item.Count));
            else
            {
                Blend(true);
                DrawText(list.Texts[item.First], list);
            }
        }
        Blend(true);
        SetScissor(false, default);
        if (_bounded) Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
    }

    /// <summary>Draws the last frame's list into the window, letterboxed, with bars around it.</summary>
    /// <param name="overlay">drawn over the frame in window pixels (the drawn cursor)</param>
    public void Present(in Letterbox box, Engine.Graphics.Color bars, Action? overlay = null)
    {
        Raylib.BeginDrawing();
        var barColor = ToRl(bars.ToRgba32(), false);
        if (_lastList is not { } list) Raylib.ClearBackground(barColor);
        else
        {
            int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
            float density = Density(Math.Max(1, sw));
            // the canvas's size in window units: its framebuffer pixels back through the density
            float w = TargetWidth / density, h = TargetHeight / density;
            int x = (int)MathF.Round(box.X), y = (int)MathF.Round(box.Y);
            // one clear of the whole window to the canvas's background and the bars drawn beside it:
            // a clear is cheap, a clear cut to the box is a drawn pass
            Raylib.ClearBackground(ToRl(list.ClearColor.ToRgba32(), true));
            if (y > 0) Raylib.DrawRectangleRec(new Rectangle(0, 0, sw, y), barColor);
            if (y + h < sh) Raylib.DrawRectangleRec(new Rectangle(0, y + h, sw, sh - (y + h)), barColor);
            if (x > 0) Raylib.DrawRectangleRec(new Rectangle(0, y, x, h), barColor);
            if (x + w < sw) Raylib.DrawRectangleRec(new Rectangle(x + w, y, sw - (x + w), h), barColor);
            Rlgl.DrawRenderBatchActive();
            _bounded = true;
            _bound = (x, y, (int)MathF.Round(w), (int)MathF.Round(h));
            Draw(list, x, y, w, h);
            _bounded = false;
        }
        overlay?.Invoke();
        Raylib.EndDrawing();
    }

    /// <summary>Writes the last rendered frame at reference size as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var img = ReadBack(Width, Height);
        bool ok = Raylib.ExportImage(img, path);
        Raylib.UnloadImage(img);
        if (!ok) throw new IOException($"could not write the screenshot {path}");
    }

    /// <summary>The last rendered frame as RGBA8, top row first (premultiplied; opaque where the frame is).</summary>
    public byte[] ReadPixels() => ReadPixels(Width, Height);

    /// <summary>The last frame drawn at the given size, as <see cref="ReadPixels()"/> gives it at the reference size.</summary>
    internal byte[] ReadPixels(int width, int height)
    {
        var img = ReadBack(width, height);
        var bytes = new byte[width * height * 4];
        new ReadOnlySpan<byte>(img.Data, bytes.Length).CopyTo(bytes);
        Raylib.UnloadImage(img);
        return bytes;
    }

    /// <summary>
    /// The last frame drawn at reference size into a render texture of its own, flipped so row 0 is
    /// the top: render textures read back bottom row first.
    /// </summary>
    private RlImage ReadBack(int width, int height)
    {
        var full = NewTarget(width, height);
        if (_lastList != null) RenderInto(full, _lastList);
        var img = Raylib.LoadImageFromTexture(full.Texture);
        Raylib.UnloadRenderTexture(full);
        if (img.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFlipVertical(ref img);
        return img;
    }

    private void SetScissor(bool on, RectF r)
    {
        if (on == _scissor && (!on || r == _scissorRect)) return;
        if (_scissor && !_bounded) Raylib.EndScissorMode();
        _scissor = on;
        _scissorRect = r;
        if (!on)
        {
            if (_bounded) BeginScissor(Bound);
            return;
        }
        // the clip is in reference pixels; the scissor is in the target's, from the canvas's corner
        int x0 = (int)MathF.Floor(r.X * _sx) + _ox, y0 = (int)MathF.Floor(r.Y * _sy) + _oy;
        int x1 = (int)MathF.Ceiling(r.XMax * _sx) + _ox, y1 = (int)MathF.Ceiling(r.YMax * _sy) + _oy;
        if (_bounded)
        {
            x0 = Math.Max(x0, _bound.X);
            y0 = Math.Max(y0, _bound.Y);
            x1 = Math.Min(x1, _bound.X + _bound.Width);
            y1 = Math.Min(y1, _bound.Y + _bound.Height);
        }
        BeginScissor(new Rectangle(x0, y0, x1 - x0, y1 - y0));
    }

    private static void BeginScissor(in Rectangle r) =>
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, Math.Max(0, (int)r.Width), Math.Max(0, (int)r.Height));

    private void DrawTriangles(EngineTexture? texture, ReadOnlySpan<DrawVertex> v)
    {
        if (texture != null && Canvases != null && Canvases.TryGetCanvasTexture(texture, out var canvas))
        {
            Blend(true);
            Raylib.BeginShaderMode(_showCanvas);
            EmitTriangles(canvas.Id, v);
            Raylib.EndShaderMode();
            return;
        }
        bool opaque = true;
        uint id = texture == null ? Rlgl.GetTextureIdDefault() : _uploads.Get(texture, TexturePolicy.Drawn, out opaque).Id;
        // a picture with no see-through texel at full alpha hides what is under it: blending would only
        // read the pixels it replaces (the background's whole-screen pass, for a software rasteriser)
        Blend(!(opaque && AllOpaque(v)));
        EmitTriangles(id, v);
    }

    private void Blend(bool on)
    {
        if (on != _blendOff) return;
        // the state applies to what is still batched: draw that first
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _blendOff = !on;
    }

    private static bool AllOpaque(ReadOnlySpan<DrawVertex> v)
    {
        foreach (ref readonly var p in v)
            if (p.Color >> 24 != 255) return false;
        return true;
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

    /// <summary>
    /// Glyphs are distance fields: the shadow, the outline and the letters are one pass each, the
    /// outline being the same glyphs cut at a lower level of the field.
    /// </summary>
    private void DrawText(in TextDraw t, DrawList list)
    {
        var glyphs = list.GlyphsOf(t);
        if (glyphs.Length == 0) return;
        Raylib.BeginShaderMode(_text);
        if (t.HasShadow) TextPass(t, glyphs, t.ShadowColor, t.ShadowOffset, 0.5f);
        if (t.HasOutline)
        {
            // the outline's width in field pixels, as far out as the field reaches
            float width = t.OutlineWidth * GlyphDistanceField.EmPixels / MathF.Max(t.FontSize, 1e-3f);
            TextPass(t, glyphs, t.OutlineColor, Vector2.Zero, MathF.Max(0.02f, 0.5f - width / (2f * GlyphDistanceField.Spread)));
        }
        TextPass(t, glyphs, t.Color, Vector2.Zero, 0.5f);
        Raylib.EndShaderMode();
    }

    /// <summary>Each glyph as a textured quad placed from the engine's layout, through the label's transform.</summary>
    private void TextPass(in TextDraw t, ReadOnlySpan<TextGlyph> glyphs, uint color, Vector2 offset, float edge)
    {
        if (edge != _edge)
        {
            // a uniform applies to what is still batched: draw that first
            Rlgl.DrawRenderBatchActive();
            _edge = edge;
            float value = edge;
            Raylib.SetShaderValue(_text, _edgeLocation, &value, ShaderUniformDataType.Float);
        }
        var m = t.Transform;
        float k = t.FontSize / GlyphDistanceField.EmPixels;
        uint texture = 0;
        foreach (ref readonly var g in glyphs)
        {
            if (_atlases[Math.Clamp(g.Face, 0, 3)] is not { } atlas || !atlas.TryGet(g.Codepoint, out var a) || a.Blank) continue;
            if (a.TextureId != texture)
            {
                if (texture != 0) Rlgl.End();
                texture = a.TextureId;
                Rlgl.SetTexture(texture);
                Rlgl.Begin(QuadsMode);
            }
            float x0 = g.X + offset.X + a.Left * k, y0 = g.Baseline + offset.Y + a.Top * k;
            float x1 = x0 + a.Width * k, y1 = y0 + a.Height * k;
            Rlgl.CheckRenderBatchLimit(4);
            Corner(m, x0, y0, a.U0, a.V0, color);
            Corner(m, x1, y0, a.U1, a.V0, color);
            Corner(m, x1, y1, a.U1, a.V1, color);
            Corner(m, x0, y1, a.U0, a.V1, color);
        }
        if (texture != 0) Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(in Matrix3x2 m, float x, float y, float u, float v, uint color)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        Color4Premultiplied(color);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>How many engine textures are on the GPU now.</summary>
    public int TextureCount => _uploads.Count;

    private static RlColor ToRl(uint rgba, bool premultiply)
    {
        byte a = (byte)(rgba >> 24);
        if (!premultiply) return new RlColor((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), a);
        return new RlColor((byte)((rgba & 0xFF) * a / 255), (byte)(((rgba >> 8) & 0xFF) * a / 255), (byte)(((rgba >> 16) & 0xFF) * a / 255), a);
    }

    public void Dispose()
    {
        _uploads.Dispose();
        foreach (var atlas in _ownedAtlases) atlas.Dispose();
        Raylib.UnloadShader(_showCanvas);
        Raylib.UnloadShader(_text);
    }
}
