using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Owns one render texture (the canvas), shows it on a quad built on its own object and paints into
/// it: stamp rows of a pen texture or vector strokes (discs at both ends joined by a band). Also
/// works as an eraser. Every draw goes through the context's graphics device, so the same strokes
/// land on the GPU in the window and in software headless.
/// </summary>
public sealed partial class RenderTexturePainter : PenPainter
{
    // ---- settings, given per painter by the scene ----------------------------------------------------
    public string m_SortingLayerName = "Default";
    public int m_SortingOrder;
    public AudioSource? audioSource;
    public bool useSourceTexSize = true;
    public int m_canvasWidth = 512;
    public int m_canvasHeight = 512;
    public Color m_canvasColor = new(0, 0, 0, 0);
    public PaintType paintType = PaintType.Scribble;
    public ITexture? penTex;
    public ITexture? m_sourceTex;
    public ITexture? m_maskTex;
    public Shader m_paintShader = Shader.Paint;
    public Shader m_scribbleShader = Shader.Scribble;
    public CullMode m_cullMode = CullMode.Back;
    public Color m_penColor = new(1, 0, 0, 1);
    public bool isAutoDestroy = true;

    // ---- state ------------------------------------------------------------------------------------------
    private RenderTexture? m_rt;
    private Material? m_penMat;
    private Material? m_canvasMat;
    internal int m_colorfulIndex = 1;
    internal float m_colorfulTime;
    private bool m_isDrawing;
    private Vector3 m_prevMousePosition;
    private RectF m_uv = new(0, 0, 1, 1);

    public string sortingLayerName
    {
        get => m_SortingLayerName;
        set
        {
            m_SortingLayerName = value;
            if (GetComponent<MeshRenderer>() is { } mr) mr.SortingLayer = value;
        }
    }

    public int sortingOrder
    {
        get => m_SortingOrder;
        set
        {
            m_SortingOrder = value;
            if (GetComponent<MeshRenderer>() is { } mr) mr.SortingOrder = value;
        }
    }

    public RenderTexture? renderTexture => m_rt;
    public Material? penMat => m_penMat;
    public Material? canvasMat => m_canvasMat;
    public bool isDrawing => m_isDrawing;

    public Color penColor { get => m_penColor; set => m_penColor = value; }

    /// <summary>Only stored: it shows at the next reset.</summary>
    public Color canvasColor { get => m_canvasColor; set => m_canvasColor = value; }

    public float canvasAlpha
    {
        get => m_canvasColor.A;
        set
        {
            m_canvasColor = m_canvasColor.WithAlpha(value);
            m_canvasMat?.SetFloat("_Alpha", value);
        }
    }

    public ITexture? sourceTexture
    {
        get => m_sourceTex;
        set
        {
            m_sourceTex = value;
            m_canvasMat?.SetTexture("_SourceTex", value);
        }
    }

    public ITexture? maskTexture
    {
        get => m_maskTex;
        set
        {
            m_maskTex = value;
            m_canvasMat?.SetTexture("_MaskTex", value);
        }
    }

    public int canvasWidth
    {
        get => m_canvasWidth;
        set
        {
            if (value < 2) return;
            m_canvasWidth = value;
            m_rt?.Resize(value, m_rt.Height);
        }
    }

    public int canvasHeight
    {
        get => m_canvasHeight;
        set
        {
            if (value < 2) return;
            m_canvasHeight = value;
            m_rt?.Resize(m_rt.Width, value);
        }
    }

    public Shader paintShader { get => m_paintShader; set => m_paintShader = value; }
    public Shader scribbleShader { get => m_scribbleShader; set => m_scribbleShader = value; }

    private protected override Material? PenMaterial => m_penMat;

    private protected override void WriteEraserBlend() =>
        PenStrokes.WriteEraserBlend(m_penMat!, m_isEraser, IsLineType, paintType == PaintType.None);

    private protected override void UseLinePaint(bool colourful) =>
        paintType = colourful ? PaintType.DrawColorfulLine : PaintType.DrawLine;

    private bool IsLineType => paintType is PaintType.DrawLine or PaintType.DrawColorfulLine;

    private IGraphicsDevice Device => Context.Graphics;

    private RectF CanvasRect => new(0, 0, m_canvasWidth, m_canvasHeight);

    protected override void Start()
    {
        if (isAutoInit) Init();
    }

    protected override void OnDestroy()
    {
        if (isAutoDestroy) Dispose();
    }

    /// <summary>World point to texture space: (0, 0) at the quad's bottom-left, (1, 1) at its top-right.</summary>
    public Vector2 SpriteHitPoint2UV(Vector3 world)
    {
        var local = SceneObject.InverseTransformPoint(new Vector2(world.X, world.Y));
        return new Vector2((local.X * 100f + m_canvasWidth / 2f) / m_canvasWidth, (local.Y * 100f + m_canvasHeight / 2f) / m_canvasHeight);
    }

    /// <summary>Strict overlap on all four sides: rectangles that only touch do not overlap.</summary>
    public static bool Intersect(RectF a, RectF b) => a.X < b.XMax && a.XMax > b.X && a.Y < b.YMax && a.YMax > b.Y;

    private static void SetBlend(Material m, BlendFactor src, BlendFactor dst)
    {
        m.SetFloat("_BlendSrc", (float)src);
        m.SetFloat("_BlendDst", (float)dst);
    }
}
