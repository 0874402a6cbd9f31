using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

public sealed partial class Painter
{
    private readonly GlVertex[] _strip = new GlVertex[PenStrokes.StripLength];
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

    private void StepColorCycle(float dt) => PenStrokes.StepColorCycle(ref m_penColor, paintColorful, ref m_colorfulIndex, ref m_colorfulTime, colorChangeRate, dt);

    /// <summary>Stamps from the previous point towards the current one, a fraction of the pen apart.</summary>
    public void LerpDraw(Vector3 current, Vector3 previous, bool drawOutside)
    {
        if (PenTexture is not { } pen || penMat == null) return;
        float w = brushScale * pen.Width, h = brushScale * pen.Height;
        PenStrokes.StampRow(Device, pen, penMat, previous, current, w, h, MathF.Min(w, h) * drawLerpDamp, CanvasRect, drawOutside);
    }

    /// <summary>Discs of the brush radius at both points joined by a band as wide.</summary>
    public void VectorGraphicDraw(Vector3 current, Vector3 previous, bool drawOutside)
    {
        if (!(Vector3.Distance(current, previous) > 0)) return;
        var pen = PenTexture;
        float r = pen != null ? brushScale * pen.Width * 0.5f : brushScale;
        if (!drawOutside && !Intersect(new RectF(current.X - r, current.Y - r, 2 * r, 2 * r), CanvasRect)) return;
        if (penMat == null || !penMat.SetPass(0)) return;
        PenStrokes.VectorSegment(Device, penMat, _strip, _band, new Vector2(previous.X, previous.Y), new Vector2(current.X, current.Y), r, m_penColor);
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
