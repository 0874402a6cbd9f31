using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

public sealed partial class RenderTexturePainter
{
    private const float AngleStep = 0.2f;
    private const float FullTurn = 6.28318f;

    // one segment's strip (33 angles of six corners) and band, kept so a stroke allocates nothing
    private readonly GlVertex[] _strip = new GlVertex[33 * 6];
    private readonly GlVertex[] _band = new GlVertex[4];
    private Camera? _mainCamera;

    /// <summary>
    /// One stamp of <paramref name="pen"/> at a screen point. Absent arguments mean the main camera,
    /// <see cref="penTex"/>, the pen material and the canvas.
    /// </summary>
    public void ClickDraw(Vector3 screen, Camera? camera = null, ITexture? pen = null, float penScale = 1f, Material? drawMat = null, RenderTexture? target = null)
    {
        camera ??= MainCamera;
        pen ??= penTex;
        drawMat ??= m_penMat;
        target ??= m_rt;
        if (camera == null || pen == null || drawMat == null || target == null) return;
        var uv = SpriteHitPoint2UV(camera.ScreenToWorldPoint(screen));
        if (uv.X < m_uv.X || uv.X >= m_uv.XMax || uv.Y < m_uv.Y || uv.Y >= m_uv.YMax) return;
        float w = pen.Width * penScale, h = pen.Height * penScale;
        var rect = new RectF(uv.X * m_canvasWidth - w / 2f, m_canvasHeight - uv.Y * m_canvasHeight - h / 2f, w, h);
        if (!Intersect(rect, CanvasRect)) return;
        m_penMat?.SetColor("_Color", m_penColor);
        var g = Device;
        g.Active = target;
        g.DrawTexture(rect, pen, drawMat);
        g.Active = null;
    }

    /// <summary>Extends the stroke to a screen point; the first call of a stroke only marks where it starts.</summary>
    public void Drawing(Vector3 screen, Camera? camera = null, bool drawOutside = false)
    {
        camera ??= MainCamera;
        if (camera == null) return;
        var uv = SpriteHitPoint2UV(camera.ScreenToWorldPoint(screen));
        var current = new Vector3(uv.X * m_canvasWidth, m_canvasHeight - uv.Y * m_canvasHeight, 0);
        if (!m_isDrawing)
        {
            m_prevMousePosition = current;
            m_isDrawing = true;
        }
        if (paintType == PaintType.DrawColorfulLine) StepColorCycle(Time.DeltaTime);
        if (IsLineType) m_penMat?.SetColor("_Color", m_penColor);

        var g = Device;
        g.Active = m_rt;
        if (useVectorGraphic) VectorGraphicDraw(current, m_prevMousePosition, drawOutside);
        else LerpDraw(current, m_prevMousePosition, drawOutside);
        g.Active = null;
        m_prevMousePosition = current;
    }

    public void EndDraw() => m_isDrawing = false;

    /// <summary>The main camera, looked up again only once the one found is gone: the lookup walks the whole scene.</summary>
    private Camera? MainCamera
    {
        get
        {
            if (_mainCamera == null || !_mainCamera.IsActiveAndEnabled) _mainCamera = Camera.Main;
            return _mainCamera;
        }
    }

    /// <summary>The pen eases towards the next colour of the cycle and moves on to the one after once a step is done.</summary>
    private void StepColorCycle(float dt)
    {
        if (paintColorful.Length == 0) return;
        if (m_colorfulIndex >= paintColorful.Length) m_colorfulIndex = 0;
        float step = dt * colorChangeRate;
        m_penColor = Color.Lerp(m_penColor, paintColorful[m_colorfulIndex], step);
        m_colorfulTime += step;
        if (m_colorfulTime > 1f)
        {
            m_colorfulIndex = (m_colorfulIndex + 1) % paintColorful.Length;
            m_colorfulTime = 0f;
        }
    }

    /// <summary>Stamps from the previous point towards the current one; the current point is stamped by the next segment.</summary>
    public void LerpDraw(Vector3 current, Vector3 previous, bool drawOutside)
    {
        var delta = new Vector2(current.X - previous.X, current.Y - previous.Y);
        float d = delta.Length();
        if (!(d > 0) || penTex == null || m_penMat == null) return;
        float w = brushScale * penTex.Width, h = brushScale * penTex.Height;
        float spacing = MathF.Min(w, h) * drawLerpDamp;
        // a spacing of zero would never reach the end of the segment
        if (!(spacing > 0)) return;
        var g = Device;
        var canvas = CanvasRect;
        for (int k = 0; ; k++)
        {
            float t = k * spacing;
            if (!(t < d)) break;
            float f = t / d;
            var rect = new RectF(previous.X + f * delta.X - w / 2f, previous.Y + f * delta.Y - h / 2f, w, h);
            if (drawOutside || Intersect(rect, canvas)) g.DrawTexture(rect, penTex, m_penMat);
        }
    }

    /// <summary>Discs of the brush radius at both points joined by a band as wide.</summary>
    public void VectorGraphicDraw(Vector3 current, Vector3 previous, bool drawOutside)
    {
        if (!(Vector3.Distance(current, previous) > 0)) return;
        float r = penTex != null ? brushScale * penTex.Width * 0.5f : brushScale;
        if (!drawOutside && !Intersect(new RectF(current.X - r, current.Y - r, 2 * r, 2 * r), CanvasRect)) return;
        if (paintType == PaintType.Scribble && audioSource != null && !audioSource.IsPlaying) audioSource.Play();
        if (m_penMat == null || !m_penMat.SetPass(0)) return;
        CountMakeupTask();

        var uv = new Vector2(0.5f, 0.5f);
        var color = m_penColor;
        var p = new Vector2(previous.X, previous.Y);
        var c = new Vector2(current.X, current.Y);
        int n = 0;
        for (int i = 0; i < 33; i++)
        {
            float a = -AngleStep + i * AngleStep;
            if (!(a < FullTurn)) break;
            var e0 = new Vector2(MathF.Sin(a), MathF.Cos(a)) * r;
            var e1 = new Vector2(MathF.Sin(a + AngleStep), MathF.Cos(a + AngleStep)) * r;
            _strip[n++] = new GlVertex(p, uv, color);
            _strip[n++] = new GlVertex(p + e0, uv, color);
            _strip[n++] = new GlVertex(p + e1, uv, color);
            _strip[n++] = new GlVertex(c, uv, color);
            _strip[n++] = new GlVertex(c + e0, uv, color);
            _strip[n++] = new GlVertex(c + e1, uv, color);
        }
        var g = Device;
        g.DrawGeometry(_strip.AsSpan(0, n), PrimitiveMode.TriangleStrip, m_penMat);

        var dir = Vector2.Normalize(c - p);
        if (float.IsNaN(dir.X)) return;
        var side = new Vector2(-dir.Y, dir.X) * r;
        _band[0] = new GlVertex(p + side, uv, color);
        _band[1] = new GlVertex(p - side, uv, color);
        _band[2] = new GlVertex(c - side, uv, color);
        _band[3] = new GlVertex(c + side, uv, color);
        g.DrawGeometry(_band, PrimitiveMode.Quads, m_penMat);
    }
}
