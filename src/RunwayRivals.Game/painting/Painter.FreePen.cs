/*
 * Lets free-painting code drive this painter through the pen interface, passing its own pen,
 * canvas and main camera to the stroke methods.
 */
using System.Numerics;

namespace RunwayRivals.Game.Painting;

public sealed partial class Painter : IFreePaintPen
{
    bool IFreePaintPen.CanPaint => renderTexture != null;

    Color IFreePaintPen.PenColor { set => penColor = value; }

    void IFreePaintPen.SetPenTexture(ITexture? texture)
    {
        if (penMat != null) penMat.MainTexture = texture;
    }

    /// <summary>
    /// Stamps once without opening a stroke; the first PenMove then records where the line starts.
    /// </summary>
    void IFreePaintPen.PenDown(Vector3 point, bool inRectangle) =>
        ClickDraw(point, Camera.Main, PenTexture, brushScale, penMat, renderTexture, inRectangle);

    void IFreePaintPen.PenMove(Vector3 point, bool inRectangle) => Drawing(point, Camera.Main, renderTexture!, false, inRectangle);

    void IFreePaintPen.PenUp() => EndDraw();

    void IFreePaintPen.ClearPaint() => ClearCanvas(renderTexture);
}
