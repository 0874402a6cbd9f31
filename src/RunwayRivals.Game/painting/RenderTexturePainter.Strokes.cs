using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

public sealed partial class RenderTexturePainter
{
    // one segment's strip (33 angles of six corners) and band, kept so a stroke allocates nothing
    private readonly GlVertex[] _strip = new GlVertex[PenStrokes.StripLength];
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

    private void StepColorCycle(float dt) => PenStrokes.StepColorCycle(ref m_penColor, paintColorful, ref m_colorfulIndex, ref m_colorfulTime, colorChangeRate, dt);

    /// <summary>Stamps from the previous point towards the current one; the current point is stamped by the next segment.</summary>
    public void LerpDraw(Vector3 current, Vector3 previous, bool drawOutside)
    {
        if (penTex == null || m_penMat == null) return;
        float w = brushScale * penTex.Width, h = brushScale * penTex.Height;
        PenStrokes.StampRow(Device, penTex, m_penMat, previous, current, w, h, MathF.Min(w, h) * drawLerpDamp, CanvasRect, drawOutside);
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

        PenStrokes.VectorSegment(Device, m_penMat, _strip, _band, new Vector2(previous.X, previous.Y), new Vector2(current.X, current.Y), r, m_penColor);
    }
}
