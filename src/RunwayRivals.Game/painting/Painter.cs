using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// The studio's painter: the same stroke model as <see cref="RenderTexturePainter"/>, but its
/// materials come from the scene, its canvases may too, it can keep a stroke mask and the finished
/// picture in one painter (<see cref="Painter.PaintType.ScribbleOverlay"/>), and it finds the brush on an
/// interface rectangle, on meshes by ray casting, or from a point already in the rectangle's space.
/// </summary>
public sealed partial class Painter : PenPainter
{
    public enum PaintType
    {
        Scribble = 0,
        ScribbleOverlay = 1,
        DrawLine = 2,
        DrawColorfulLine = 3,
        None = 100,
    }

    // ---- settings, given per painter by the scene ----------------------------------------------------
    public PaintType paintType = PaintType.Scribble;
    public ITexture? m_sourceTex;
    public bool m_renderTexMipmap;
    public int m_renderTexWidth = 256;
    public int m_renderTexHeight = 256;
    public Color m_penColor = new(1, 1, 1, 1);
    public bool m_isUGUI;
    /// <summary>Not read: this painter has no release step; its canvases belong to the scene.</summary>
    public bool isAutoDestroy = true;
    public Material? penMat;
    public Material? canvasMat;
    public Material? canvasMat2;
    public RenderTexture? m_rt;
    public RenderTexture? m_rt2;
    public Color m_canvasColor = new(1, 1, 1, 0);
    public MeshCollider[] m_colliders = Array.Empty<MeshCollider>();

    // ---- state ------------------------------------------------------------------------------------------
    internal int m_colorfulIndex = 1;
    internal float m_colorfulTime;
    internal bool m_isDrawing;
    private Vector3 m_prevMousePosition;
    private RectF m_uv = new(0, 0, 1, 1);

    public ITexture? sourceTex
    {
        get => m_sourceTex;
        set
        {
            m_sourceTex = value;
            if (canvasMat2 != null) canvasMat2.SetTexture("_SourceTex", value);
            else canvasMat?.SetTexture("_SourceTex", value);
        }
    }

    public RenderTexture? renderTexture
    {
        get => m_rt;
        set
        {
            m_rt = value;
            canvasMat?.SetTexture("_RenderTex", value);
        }
    }

    public RenderTexture? renderTexture2
    {
        get => m_rt2;
        set
        {
            m_rt2 = value;
            canvasMat2?.SetTexture("_RenderTex", value);
        }
    }

    public int renderTexWidth { get => m_renderTexWidth; set => m_renderTexWidth = value; }
    public int renderTexHeight { get => m_renderTexHeight; set => m_renderTexHeight = value; }
    public bool isUGUI { get => m_isUGUI; set => m_isUGUI = value; }
    public bool isDrawing => m_isDrawing;
    public Color penColor { get => m_penColor; set => m_penColor = value; }
    public ITexture? PenTexture => penMat?.MainTexture;

    private protected override Material? PenMaterial => penMat;

    private protected override void UseLinePaint(bool colourful) =>
        paintType = colourful ? PaintType.DrawColorfulLine : PaintType.DrawLine;

    private bool IsLineType => paintType is PaintType.DrawLine or PaintType.DrawColorfulLine;
    private IGraphicsDevice Device => Context.Graphics;
    private RectF CanvasRect => new(0, 0, m_renderTexWidth, m_renderTexHeight);

    protected override void Start()
    {
        if (isAutoInit) Init();
    }

    /// <summary>Once; stops (and may be tried again) while the scene's materials are missing.</summary>
    public void Init()
    {
        if (m_inited) return;
        if (penMat == null || canvasMat == null)
        {
            Log.Error("Pen And CanvasMat is Null.");
            return;
        }
        m_inited = true;
        if (canvasMat.HasProperty("_Color")) m_canvasColor = canvasMat.GetColor("_Color");

        if (paintType == PaintType.ScribbleOverlay)
        {
            if (canvasMat2 == null)
            {
                Log.Error("canvasMat2 is Null.");
                return;
            }
            m_rt ??= CreateCanvas("canvas");
            canvasMat.MainTexture = m_rt;
            if (m_rt2 == null)
            {
                m_rt2 = CreateCanvas("stroke mask");
                ClearTo(m_rt2, Color.Clear);
            }
            canvasMat2.SetTexture("_SourceTex", m_sourceTex);
            canvasMat2.SetTexture("_RenderTex", m_rt2);
            SetBlend(penMat, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha);
            SetBlend(canvasMat2, BlendFactor.One, BlendFactor.Zero);
        }
        else
        {
            m_rt ??= CreateCanvas("canvas");
            if (paintType == PaintType.Scribble)
            {
                canvasMat.SetTexture("_SourceTex", m_sourceTex);
                canvasMat.SetTexture("_RenderTex", m_rt);
            }
            else canvasMat.MainTexture = m_rt;
            // flipped away and back, so the pen's blending is written for the stored eraser state
            isErase = !m_isEraser;
            isErase = !m_isEraser;
        }

        if (m_isUGUI && GetComponent<RawImage>() is { } raw) raw.Texture = m_rt.Pixels;
        if (isShowSource) ShowTexture(m_sourceTex);
        else ResetCanvas();
    }

    private RenderTexture CreateCanvas(string what) => new(m_renderTexWidth, m_renderTexHeight, Name + " " + what);

    /// <summary>The scene's material with its blending, colour, cutoff and alpha set; the shader argument is not used.</summary>
    public Material SetMat(Material mat, Shader? shader, Color color, BlendFactor src, BlendFactor dst, float alpha, float cutoff)
    {
        SetBlend(mat, src, dst);
        mat.SetColor("_Color", color);
        mat.SetFloat("_Cutoff", cutoff);
        mat.SetFloat("_Alpha", alpha);
        return mat;
    }

    private protected override void WriteEraserBlend() => PenStrokes.WriteEraserBlend(penMat!, m_isEraser, IsLineType, paintType == PaintType.None);

    /// <summary>
    /// Local point to texture space. An interface painter measures from its rectangle's pivot; a world
    /// painter sits at 100 canvas pixels per unit, centred.
    /// </summary>
    public Vector2 SpriteHitPoint2UV(Vector2 point, bool posIsInRectangle)
    {
        var local = posIsInRectangle ? point : SceneObject.InverseTransformPoint(point);
        float w = m_renderTexWidth, h = m_renderTexHeight;
        if (m_isUGUI)
        {
            var pivot = SceneObject.Pivot;
            return new Vector2((local.X + pivot.X * w) / w, (local.Y + pivot.Y * h) / h);
        }
        return new Vector2((local.X * 100f + w / 2f) / w, (local.Y * 100f + h / 2f) / h);
    }

    public static bool Intersect(RectF a, RectF b) => RenderTexturePainter.Intersect(a, b);

    private static void SetBlend(Material m, BlendFactor src, BlendFactor dst)
    {
        m.SetFloat("_BlendSrc", (float)src);
        m.SetFloat("_BlendDst", (float)dst);
    }
}
