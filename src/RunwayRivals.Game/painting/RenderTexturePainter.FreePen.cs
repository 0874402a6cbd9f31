/*
 * Adapts the painter to IFreePaintPen: a press stamps the pen once, moves extend the stroke,
 * release ends it.
 */
using System.Numerics;

namespace RunwayRivals.Game.Painting;

public sealed partial class RenderTexturePainter : IFreePaintPen
{
    bool IFreePaintPen.CanPaint => true;

    Color IFreePaintPen.PenColor { set => penColor = value; }

    void IFreePaintPen.SetPenTexture(ITexture? texture) => penTex = texture;

    /// <summary>
    /// The stamp does not set m_isDrawing, so the first PenMove still marks where the stroke
    /// starts.
    /// </summary>
    void IFreePaintPen.PenDown(Vector3 point, bool inRectangle) => ClickDraw(point, Camera.Main, penTex, brushScale, penMat, renderTexture);

    void IFreePaintPen.PenMove(Vector3 point, bool inRectangle) => Drawing(point, Camera.Main, false);

    void IFreePaintPen.PenUp() => EndDraw();

    void IFreePaintPen.ClearPaint() => ClearCanvas();
}
