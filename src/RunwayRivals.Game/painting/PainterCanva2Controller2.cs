/*
 * Start creates _rt, copies the raw image's mask texture into it and shows it in that image. While
 * the button is held, Update extends a stroke on the painter's canvas; on release it draws that
 * canvas into _rt and empties it for the next stroke.
 */
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Painting through a mask: strokes gather on the interface painter's canvas and, when the pointer
/// lifts, are laid through the mask onto a picture of their own, shown in the raw image.
/// </summary>
public sealed class PainterCanva2Controller2 : Behaviour
{
    public RawImage rawImg = null!;
    public Painter painterCanvas = null!;
    public Material drawOtherRtMat = null!;
    public float penAlpha = 1f;
    public Color penColor = Color.White;
    public bool _mouseIsDown;
    public RenderTexture? _rt;

    protected override void Start()
    {
        painterCanvas.SceneObject.SetActive(true);
        _rt = new RenderTexture(painterCanvas.renderTexWidth, painterCanvas.renderTexHeight, "masked painting");
        // Read before the raw image is switched to _rt below; otherwise the materials would
        // receive the picture as their mask.
        var mask = rawImg.Texture;
        if (mask != null) Context.Graphics.Blit(mask, _rt);
        drawOtherRtMat.SetTexture("_MaskTex", mask);
        painterCanvas.canvasMat?.SetTexture("_MaskTex", mask);
        rawImg.Texture = _rt.Pixels;
    }

    protected override void Update()
    {
        penColor = penColor.WithAlpha(1f);
        if (Input.GetMouseButtonDown(0)) _mouseIsDown = true;
        if (_mouseIsDown && Input.GetMouseButton(0))
        {
            var rect = painterCanvas.SceneObject;
            // Leaving the rectangle skips the frame but keeps the stroke open, so returning draws
            // a segment from the last point inside.
            if (painterCanvas.renderTexture is not { } rt
                || !rect.TryInverseTransformPoint(EventSystem.ScreenToCanvas(Input.PointerPosition), out var local)
                || !rect.LocalRect.Contains(local)) return;
            painterCanvas.canvasMat?.SetFloat("_Alpha", penAlpha);
            painterCanvas.penColor = penColor;
            // The point is already in rectangle space, so a painter without mesh colliders locates
            // it without a camera.
            painterCanvas.Drawing(new Vector3(local, 0), null, rt, false, true);
        }
        else if (Input.GetMouseButtonUp(0) && _mouseIsDown)
        {
            _mouseIsDown = false;
            drawOtherRtMat.SetFloat("_Alpha", penAlpha);
            drawOtherRtMat.SetColor("_Color", penColor);
            painterCanvas.DrawRT2OtherRT(painterCanvas.renderTexture, _rt, drawOtherRtMat);
            painterCanvas.ClearCanvas(painterCanvas.renderTexture);
            // Ends the stroke; otherwise the next press would be joined to this one's last point.
            painterCanvas.m_isDrawing = false;
        }
    }

    /// <summary>A colour button's choice for the next strokes.</summary>
    public void SetPenColor(Color color) => penColor = color;
}
