using System.Diagnostics;
using RunwayRivals.Engine;
using Raylib_cs;
using EngineTexture = RunwayRivals.Engine.Assets.Texture2D;
using RlShader = Raylib_cs.Shader;
using RlTexture = Raylib_cs.Texture2D;
using Shader = RunwayRivals.Engine.Graphics.Shader;
using Material = RunwayRivals.Engine.Graphics.Material;
using Color = RunwayRivals.Engine.Graphics.Color;

namespace RunwayRivals.Desktop;

/// <summary>
/// The painters' graphics device on the GPU: every engine render texture gets a raylib render
/// texture, drawn into with the paint and scribble shaders and the material's blend factors, set for
/// colour and alpha alike (raylib's own alpha mode blends alpha differently). Canvases stay on the
/// GPU: the renderer draws them from here, and pixels come back only through <see cref="ReadPixels"/>.
/// Pictures the pens and sources sample go up through the shared <see cref="GpuTextureCache"/>,
/// straight alpha, nearest texel, as the software device samples them.
/// </summary>
public sealed unsafe class RaylibGraphicsDevice : IGraphicsDevice, IDisposable
{
    private const int QuadsMode = 0x0007;
    private const int GlFuncAdd = 0x8006;

    private readonly List<Canvas> _canvases = new();
    private readonly GpuTextureCache _uploads;
    private readonly bool _ownsUploads;
    // compiled at the first stroke, not with the window's first frame
    private ShaderProgram? _paint;
    private ShaderProgram? _scribble;
    private readonly Material _blit;
    private RenderTexture? _active;
    private Canvas? _activeCanvas;
    private long _driverTicks;
    private DrawState _state;
    private bool _stateValid;

    /// <param name="uploads">the renderer's picture uploads, so a picture both draw goes up once; without, the device keeps its own</param>
    public RaylibGraphicsDevice(GpuTextureCache? uploads = null)
    {
        _ownsUploads = uploads == null;
        _uploads = uploads ?? new GpuTextureCache();
        _blit = new Material(Shader.Paint);
        _blit.SetFloat("_BlendSrc", (float)BlendFactor.One);
        _blit.SetFloat("_BlendDst", (float)BlendFactor.Zero);
        _blit.SetFloat("_Cutoff", -1f);
    }

    /// <summary>Render textures with a GPU twin now (for tests and the benchmark).</summary>
    public int CanvasCount => _canvases.Count;

    /// <summary>Bytes of the canvases' GPU targets and of their CPU buffers held now.</summary>
    public (long Gpu, long Cpu) CanvasBytes
    {
        get
        {
            long gpu = 0, cpu = 0;
            foreach (var c in _canvases)
            {
                gpu += 4L * c.Width * c.Height;
                cpu += c.Buffer.BytesHeld;
            }
            return (gpu, cpu);
        }
    }

    public RenderTexture? Active
    {
        get => _active;
        set
        {
            if (ReferenceEquals(value, _active)) return;
            Flush();
            _active = value;
            _activeCanvas = value == null ? null : CanvasOf(value);
            long t0 = Stopwatch.GetTimestamp();
            if (_activeCanvas != null) Raylib.BeginTextureMode(_activeCanvas.Target);
            else Raylib.EndTextureMode();
            _driverTicks += Stopwatch.GetTimestamp() - t0;
        }
    }

    public void Clear(Color color)
    {
        if (_activeCanvas == null) return;
        Flush();
        long t0 = Stopwatch.GetTimestamp();
        Raylib.ClearBackground(Bytes(color));
        _driverTicks += Stopwatch.GetTimestamp() - t0;
    }

    public void DrawTexture(RectF rect, ITexture? texture, Material material)
    {
        if (_activeCanvas == null || rect.Width <= 0 || rect.Height <= 0) return;
        var main = Apply(material, texture, out _);
        Reserve(main);
        Rlgl.Begin(QuadsMode);
        var c = material.Color;
        // v = 0 at the bottom of the rectangle, as the software device samples
        Corner(rect.X, rect.Y, 0, 1, c);
        Corner(rect.X, rect.YMax, 0, 0, c);
        Corner(rect.XMax, rect.YMax, 1, 0, c);
        Corner(rect.XMax, rect.Y, 1, 1, c);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawGeometry(ReadOnlySpan<GlVertex> vertices, PrimitiveMode mode, Material material)
    {
        if (_activeCanvas == null) return;
        uint main = Apply(material, material.MainTexture, out _);
        // rlgl keeps a draw's texture only in its quads mode, so triangles go out as quads with the last corner doubled
        switch (mode)
        {
            case PrimitiveMode.Triangles:
                for (int i = 0; i + 2 < vertices.Length; i += 3) Triangle(main, vertices[i], vertices[i + 1], vertices[i + 2]);
                break;
            case PrimitiveMode.TriangleStrip:
                for (int i = 0; i + 2 < vertices.Length; i++) Triangle(main, vertices[i], vertices[i + 1], vertices[i + 2]);
                break;
            case PrimitiveMode.Quads:
                for (int i = 0; i + 3 < vertices.Length; i += 4)
                {
                    Reserve(main);
                    Rlgl.Begin(QuadsMode);
                    Vertex(vertices[i]); Vertex(vertices[i + 1]); Vertex(vertices[i + 2]); Vertex(vertices[i + 3]);
                    Rlgl.End();
                }
                break;
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>Replaces the target's pixels with the source, scaled over it.</summary>
    public void Blit(ITexture source, RenderTexture target)
    {
        var before = _active;
        Active = target;
        DrawTexture(new RectF(0, 0, target.Width, target.Height), source, _blit);
        Active = before;
    }

    /// <summary>Reads the canvas back into its CPU buffer (top row first) and returns that buffer.</summary>
    public EngineTexture ReadPixels(RenderTexture target)
    {
        Flush();
        var canvas = CanvasOf(target);
        var buffer = target.Pixels;
        var data = (byte*)Rlgl.ReadTexturePixels(canvas.Target.Texture.Id, buffer.Width, buffer.Height, PixelFormat.UncompressedR8G8B8A8);
        int row = buffer.Width * 4;
        for (int y = 0; y < buffer.Height; y++)
            new ReadOnlySpan<byte>(data + (buffer.Height - 1 - y) * row, row).CopyTo(buffer.Pixels.AsSpan(y * row, row));
        Raylib.MemFree(data);
        return buffer;
    }

    /// <summary>The GPU texture of a canvas, found by its CPU buffer (what the scene draws).</summary>
    public bool TryGetCanvasTexture(EngineTexture buffer, out RlTexture texture)
    {
        foreach (var c in _canvases)
            if (ReferenceEquals(c.Buffer, buffer) && !c.Owner.IsReleased)
            {
                texture = c.Target.Texture;
                return true;
            }
        texture = default;
        return false;
    }

    /// <summary>Frees released canvases and pictures unused for a while; called once a frame.</summary>
    public void Sweep()
    {
        // nothing stays bound across frames: the frame's own drawing changes framebuffer, shader and blending
        Active = null;
        Flush();
        if (_ownsUploads) _uploads.Tick();
        for (int i = _canvases.Count - 1; i >= 0; i--)
            if (_canvases[i].Owner.IsReleased)
            {
                if (_activeCanvas == _canvases[i]) Active = null;
                Raylib.UnloadRenderTexture(_canvases[i].Target);
                _canvases.RemoveAt(i);
            }
    }

    private Canvas CanvasOf(RenderTexture rt)
    {
        foreach (var c in _canvases)
        {
            if (!ReferenceEquals(c.Owner, rt)) continue;
            if (c.Width == rt.Width && c.Height == rt.Height) { c.Buffer = rt.Pixels; return c; }
            // resized: the contents are lost, as on the CPU
            Flush();
            Raylib.UnloadRenderTexture(c.Target);
            c.Target = NewTarget(rt.Width, rt.Height);
            c.Width = rt.Width;
            c.Height = rt.Height;
            c.Buffer = rt.Pixels;
            return c;
        }
        var made = new Canvas { Owner = rt, Buffer = rt.Pixels, Width = rt.Width, Height = rt.Height, Target = NewTarget(rt.Width, rt.Height) };
        _canvases.Add(made);
        return made;
    }

    private RenderTexture2D NewTarget(int w, int h)
    {
        var t = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t.Texture, TextureWrap.Clamp);
        // a new framebuffer holds whatever the driver left there
        var before = _activeCanvas;
        Raylib.BeginTextureMode(t);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        if (before != null) Raylib.BeginTextureMode(before.Target);
        else Raylib.EndTextureMode();
        return t;
    }

    private uint TextureId(ITexture? t, out bool isCanvas)
    {
        isCanvas = false;
        switch (t)
        {
            case null:
                return Rlgl.GetTextureIdDefault();
            case RenderTexture rt:
                isCanvas = true;
                return CanvasOf(rt).Target.Texture.Id;
            default:
                return _uploads.Get(t.Pixels, TexturePolicy.Sampled).Id;
        }
    }

    /// <summary>
    /// Makes the material current: shader, uniforms, extra samplers and blend factors. Consecutive
    /// draws with the same settings share one batch; the main texture switches inside it.
    /// </summary>
    private uint Apply(Material m, ITexture? drawn, out bool mainIsCanvas)
    {
        bool scribble = m.Shader == Shader.Scribble;
        // the scribble shader reads its source and mask only; the drawn texture may be the very canvas being drawn into
        var mainTex = scribble ? m.GetTexture("_SourceTex") : drawn;
        uint main = TextureId(mainTex, out mainIsCanvas);
        var render = scribble ? m.GetTexture("_RenderTex") : null;
        var mask = m.GetTexture("_MaskTex");
        uint renderId = render == null ? 0 : TextureId(render, out _);
        uint maskId = mask == null ? 0 : TextureId(mask, out _);
        var state = new DrawState(
            scribble,
            (int)m.GetFloat("_BlendSrc", (float)BlendFactor.SrcAlpha),
            (int)m.GetFloat("_BlendDst", (float)BlendFactor.OneMinusSrcAlpha),
            m.GetFloat("_Alpha", 1f),
            m.GetFloat("_Cutoff", 0f),
            scribble ? 1f : m.GetFloat("_FactorA", 1f),
            mainIsCanvas,
            renderId, render is RenderTexture,
            maskId, mask is RenderTexture);
        if (_stateValid && state == _state) return main;
        Flush();
        _state = state;
        _stateValid = true;
        var program = ProgramFor(scribble);
        Rlgl.SetBlendFactorsSeparate(GlFactor(state.Src), GlFactor(state.Dst), GlFactor(state.Src), GlFactor(state.Dst), GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(program.Shader);
        program.Set(program.Alpha, state.Alpha);
        program.Set(program.Cutoff, state.Cutoff);
        program.Set(program.FactorA, state.FactorA);
        program.Set(program.MainIsCanvas, state.MainIsCanvas ? 1f : 0f);
        program.Set(program.HasMask, maskId != 0 ? 1f : 0f);
        program.Set(program.MaskIsCanvas, state.MaskIsCanvas ? 1f : 0f);
        program.Set(program.HasRender, renderId != 0 ? 1f : 0f);
        program.Set(program.RenderIsCanvas, state.RenderIsCanvas ? 1f : 0f);
        BindSamplers();
        return main;
    }

    /// <summary>rlgl forgets extra samplers whenever its batch is drawn, so they are bound again after each flush.</summary>
    private void BindSamplers()
    {
        var program = ProgramFor(_state.Scribble);
        Rlgl.EnableShader(program.Shader.Id);
        if (_state.MaskId != 0 && program.MaskTex >= 0) Rlgl.SetUniformSampler(program.MaskTex, _state.MaskId);
        if (_state.RenderId != 0 && program.RenderTex >= 0) Rlgl.SetUniformSampler(program.RenderTex, _state.RenderId);
    }

    private void Reserve(uint texture)
    {
        if (Rlgl.CheckRenderBatchLimit(4) && _stateValid) BindSamplers();
        Rlgl.SetTexture(texture);
    }

    private void Triangle(uint texture, in GlVertex a, in GlVertex b, in GlVertex c)
    {
        Reserve(texture);
        Rlgl.Begin(QuadsMode);
        Vertex(a); Vertex(b); Vertex(c); Vertex(c);
        Rlgl.End();
    }

    private static void Vertex(in GlVertex v)
    {
        var c = Bytes(v.Color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private static void Corner(float x, float y, float u, float v, Color color)
    {
        var c = Bytes(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    /// <summary>
    /// Time spent in the driver's drawing calls (batches, target switches, clears; under a software
    /// rasteriser they wait for the pixels): the part of a painting frame that is not the painters' own.
    /// </summary>
    public TimeSpan DriverTime => Stopwatch.GetElapsedTime(0, _driverTicks);

    /// <summary>Draws what is batched and drops back to raylib's own shader and blending.</summary>
    private void Flush()
    {
        if (!_stateValid) return;
        long t0 = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        _driverTicks += Stopwatch.GetTimestamp() - t0;
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        _stateValid = false;
    }

    private static Raylib_cs.Color Bytes(Color c)
    {
        uint p = c.ToRgba32();
        return new Raylib_cs.Color((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
    }

    /// <summary>The engine's blend codes as OpenGL factors.</summary>
    private static int GlFactor(int code) => (BlendFactor)code switch
    {
        BlendFactor.Zero => 0,
        BlendFactor.One => 1,
        BlendFactor.DstColor => 0x0306,
        BlendFactor.SrcColor => 0x0300,
        BlendFactor.OneMinusDstColor => 0x0307,
        BlendFactor.SrcAlpha => 0x0302,
        BlendFactor.OneMinusSrcColor => 0x0301,
        BlendFactor.DstAlpha => 0x0304,
        BlendFactor.OneMinusDstAlpha => 0x0305,
        BlendFactor.SrcAlphaSaturate => 0x0308,
        BlendFactor.OneMinusSrcAlpha => 0x0303,
        _ => 1,
    };

    public void Dispose()
    {
        Active = null;
        Flush();
        foreach (var c in _canvases) Raylib.UnloadRenderTexture(c.Target);
        _canvases.Clear();
        if (_ownsUploads) _uploads.Dispose();
        if (_paint != null) Raylib.UnloadShader(_paint.Shader);
        if (_scribble != null) Raylib.UnloadShader(_scribble.Shader);
    }

    private readonly record struct DrawState(
        bool Scribble, int Src, int Dst, float Alpha, float Cutoff, float FactorA, bool MainIsCanvas,
        uint RenderId, bool RenderIsCanvas, uint MaskId, bool MaskIsCanvas);

    private sealed class Canvas
    {
        public RenderTexture Owner = null!;
        public EngineTexture Buffer = null!;
        public RenderTexture2D Target;
        public int Width, Height;
    }

    private ShaderProgram ProgramFor(bool scribble) => scribble
        ? _scribble ??= new ShaderProgram(Raylib.LoadShaderFromMemory(PaintShaders.Vertex, PaintShaders.Scribble))
        : _paint ??= new ShaderProgram(Raylib.LoadShaderFromMemory(PaintShaders.Vertex, PaintShaders.Paint));

    private sealed class ShaderProgram
    {
        public ShaderProgram(RlShader shader)
        {
            Shader = shader;
            Alpha = Raylib.GetShaderLocation(shader, "alpha");
            Cutoff = Raylib.GetShaderLocation(shader, "cutoff");
            FactorA = Raylib.GetShaderLocation(shader, "factorA");
            MainIsCanvas = Raylib.GetShaderLocation(shader, "mainIsCanvas");
            HasMask = Raylib.GetShaderLocation(shader, "hasMask");
            MaskIsCanvas = Raylib.GetShaderLocation(shader, "maskIsCanvas");
            MaskTex = Raylib.GetShaderLocation(shader, "maskTex");
            HasRender = Raylib.GetShaderLocation(shader, "hasRender");
            RenderIsCanvas = Raylib.GetShaderLocation(shader, "renderIsCanvas");
            RenderTex = Raylib.GetShaderLocation(shader, "renderTex");
        }

        public RlShader Shader { get; }
        public int Alpha { get; }
        public int Cutoff { get; }
        public int FactorA { get; }
        public int MainIsCanvas { get; }
        public int HasMask { get; }
        public int MaskIsCanvas { get; }
        public int MaskTex { get; }
        public int HasRender { get; }
        public int RenderIsCanvas { get; }
        public int RenderTex { get; }

        public void Set(int location, float value)
        {
            if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
        }
    }
}
