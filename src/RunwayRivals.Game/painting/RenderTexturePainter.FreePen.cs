using System.Numerics;

namespace RunwayRivals.Game.Painting;

public sealed partial class RenderTexturePainter : IFreePaintPen
{
    bool IFreePaintPen.CanPaint => true;

    Color IFreePaintPen.PenColor { set => penColor = value; }

    void IFreePaintPen.SetPenTexture(ITexture? texture) => penTex = texture;

    void IFreePaintPen.SetPenAlpha(float alpha) => penMat?.SetFloat("_Alpha", alpha);

    void IFreePaintPen.SetStroke(float scale, float lerpDamp, bool erase, bool colourful)
    {
        brushScale = scale;
        drawLerpDamp = lerpDamp;
        isErase = erase;
        paintType = colourful ? PaintType.DrawColorfulLine : PaintType.DrawLine;
    }

    void IFreePaintPen.PenDown(Vector3 point, bool inRectangle) => ClickDraw(point, Camera.Main, penTex, brushScale, penMat, renderTexture);

    void IFreePaintPen.PenMove(Vector3 point, bool inRectangle) => Drawing(point, Camera.Main, false);

    void IFreePaintPen.PenUp() => EndDraw();

    void IFreePaintPen.ClearPaint() => ClearCanvas();
}
