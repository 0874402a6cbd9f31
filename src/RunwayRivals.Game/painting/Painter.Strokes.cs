using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

public sealed partial class Painter
{
    private const float AngleStep = 0.2f;
    private const float FullTurn = 6.28318f;
    private readonly GlVertex[] _strip = new GlVertex[33 * 6];
    private readonly GlVertex[] _band = new GlVertex[4];

    /// <summary>
    /// Where the brush is in texture space, or null when it is on none of the painter's meshes
    /// (a miss on every mesh also ends the stroke, so the next hit starts a new one).
    /// </summary>
    private Vector2? Locate(Vector3 point, Camera? camera, bool posIsInRectangle)
    {
        if (m_colliders.Length > 0)
        {
            if (camera == null) return null;
            if (!Context.Physics.Raycast(camera.ScreenPointToRay(point), out var hit))
            {
                m_isDrawing = false;
                return null;
            }
            return Array.IndexOf(m_colliders, hit.Collider as MeshCollider) >= 0 ? hit.TextureCoord : null;
        }
        if (posIsInRectangle) return SpriteHitPoint2UV(new Vector2(point.X, point.Y), true);
        if (camera == null) return null;
        var world = camera.ScreenToWorldPoint(point);
        return SpriteHitPoint2UV(new Vector2(world.X, world.Y), false);
    }

    /// <summary>One stamp, sized and placed in the target canvas's own pixels; issued even when it lies outside it.</summary>
    public void ClickDraw(Vector3 point, Camera? camera = null, ITexture? pen = null, float penScale = 1f, Material? drawMat = null, RenderTexture? target = null, bool posIsInRectangle = false)
    {
        camera ??= Camera.Main;
        pen ??= PenTexture;
        drawMat ??= penMat;
        target ??= m_rt;
        if (pen == null || drawMat == null || target == null) return;
        if (Locate(point, camera, posIsInRectangle) is not { } uv) return;
        if (uv.X < 0 || uv.X >= 1 || uv.Y < 0 || uv.Y >= 1) return;
        float w = pen.Width * penScale, h = pen.Height * penScale;
        var rect = new RectF(uv.X * target.Width - w / 2f, target.Height - uv.Y * target.Height - h / 2f, w, h);
        penMat?.SetColor("_Color", m_penColor);
        var g = Device;
        g.Active = target;
        g.DrawTexture(rect, pen, drawMat);
        g.Active = null;
    }

    /// <summary>Extends the stroke into <paramref name="target"/>; the first call of a stroke only marks where it starts.</summary>
    public void Drawing(Vector3 point, Camera? camera, RenderTexture target, bool drawOutside = false, bool posIsInRectangle = false)
    {
        if (!m_inited) return;
        if (Locate(point, camera, posIsInRectangle) is not { } uv) return;
        var current = new Vector3(uv.X * m_renderTexWidth, m_renderTexHeight - uv.Y * m_renderTexHeight, 0);
        if (!m_isDrawing)
        {
            m_prevMousePosition = current;
            m_isDrawing = true;
        }
        if (paintType == PaintType.DrawColorfulLine) StepColorCycle(Time.DeltaTime);
        if (IsLineType) penMat?.SetColor("_Color", m_penColor);
        var g = Device;
        g.Active = target;
        if (useVectorGraphic) VectorGraphicDraw(current, m_prevMousePosition, drawOutside);
        else LerpDraw(current, m_prevMousePosition, drawOutside);
        g.Active = null;
        m_prevMousePosition = current;
    }

    public void EndDraw() => m_isDrawing = false;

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

    /// <summary>Stamps from the previous point towards the current one, a fraction of the pen apart.</summary>
    public void LerpDraw(Vector3 current, Vector3 previous, bool drawOutside)
    {
        var pen = PenTexture;
        var delta = new Vector2(current.X - previous.X, current.Y - previous.Y);
        float d = delta.Length();
        if (!(d > 0) || pen == null || penMat == null) return;
        float w = brushScale * pen.Width, h = brushScale * pen.Height;
        float spacing = MathF.Min(w, h) * drawLerpDamp;
        if (!(spacing > 0)) return;
        var g = Device;
        for (int k = 0; ; k++)
        {
            float t = k * spacing;
            if (!(t < d)) break;
            float f = t / d;
            var rect = new RectF(previous.X + f * delta.X - w / 2f, previous.Y + f * delta.Y - h / 2f, w, h);
            if (drawOutside || Intersect(rect, CanvasRect)) g.DrawTexture(rect, pen, penMat);
        }
    }

    /// <summary>Discs of the brush radius at both points joined by a band as wide.</summary>
    public void VectorGraphicDraw(Vector3 current, Vector3 previous, bool drawOutside)
    {
        if (!(Vector3.Distance(current, previous) > 0)) return;
        var pen = PenTexture;
        float r = pen != null ? brushScale * pen.Width * 0.5f : brushScale;
        if (!drawOutside && !Intersect(new RectF(current.X - r, current.Y - r, 2 * r, 2 * r), CanvasRect)) return;
        if (penMat == null || !penMat.SetPass(0)) return;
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
        g.DrawGeometry(_strip.AsSpan(0, n), PrimitiveMode.TriangleStrip, penMat);
        var dir = Vector2.Normalize(c - p);
        if (float.IsNaN(dir.X)) return;
        var side = new Vector2(-dir.Y, dir.X) * r;
        _band[0] = new GlVertex(p + side, uv, color);
        _band[1] = new GlVertex(p - side, uv, color);
        _band[2] = new GlVertex(c - side, uv, color);
        _band[3] = new GlVertex(c + side, uv, color);
        g.DrawGeometry(_band, PrimitiveMode.Quads, penMat);
    }

    /// <summary>The whole source drawn over the whole target with a material (the pen material when none).</summary>
    public void DrawRT2OtherRT(RenderTexture? source, RenderTexture? target, Material? drawMat = null)
    {
        drawMat ??= penMat;
        if (source == null || target == null || drawMat == null) return;
        var g = Device;
        g.Active = target;
        g.DrawTexture(new RectF(0, 0, target.Width, target.Height), source, drawMat);
        g.Active = null;
    }
}
