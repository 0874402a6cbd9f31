using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Free painting on the studio's painter: the free-painting page's pens, colours, sliders and toggles,
/// read every fixed step; the two forms differ only in how the pointer finds the painter.
/// </summary>
public abstract class Painter2Controls : Behaviour
{
    public ToggleGroup leftBar = null!;
    public ToggleGroup rightBar = null!;
    public Slider penScaleBar = null!;
    public Slider penAlphaBar = null!;
    public Slider penLerp = null!;
    public Toggle isEarseBar = null!;
    public Toggle isColorfulBar = null!;
    public Painter painterCanvas = null!;
    private bool _isMouseDown;

    /// <summary>The point to paint at and whether it is already in the rectangle's space; null draws nothing.</summary>
    protected abstract (Vector3 Point, bool InRectangle)? PointerPoint();

    protected override void FixedUpdate()
    {
        bool rawPen = false;
        var pen = painterCanvas.penMat;
        if (leftBar.ActiveToggle is { } chosen)
        {
            if (pen != null) pen.MainTexture = chosen.GetComponent<Image>()?.Sprite?.Texture;
            rawPen = chosen.GetComponent<PenSetting>()?.isRawImg ?? false;
        }
        if (!isColorfulBar.IsOn)
        {
            if (rawPen) painterCanvas.penColor = Color.White;
            else if (rightBar.ActiveToggle?.GetComponent<Image>() is { } swatch) painterCanvas.penColor = swatch.Color;
        }
        pen?.SetFloat("_Alpha", penAlphaBar.Value);
        painterCanvas.brushScale = penScaleBar.Value;
        painterCanvas.drawLerpDamp = penLerp.Value;
        painterCanvas.isErase = isEarseBar.IsOn;
        painterCanvas.paintType = isColorfulBar.IsOn ? Painter.PaintType.DrawColorfulLine : Painter.PaintType.DrawLine;
    }

    protected override void Update()
    {
        var rt = painterCanvas.renderTexture;
        if (rt == null) return;
        if (Input.GetMouseButtonDown(0))
        {
            _isMouseDown = true;
            if (PointerPoint() is { } at)
                painterCanvas.ClickDraw(at.Point, Camera.Main, painterCanvas.PenTexture, painterCanvas.brushScale, painterCanvas.penMat, rt, at.InRectangle);
        }
        else if (Input.GetMouseButton(0) && _isMouseDown)
        {
            if (PointerPoint() is { } at) painterCanvas.Drawing(at.Point, Camera.Main, rt, false, at.InRectangle);
        }
        else if (Input.GetMouseButtonUp(0) && _isMouseDown)
        {
            painterCanvas.m_isDrawing = false;
            _isMouseDown = false;
        }
    }

    public void OnClickClearCanvas() => painterCanvas.ClearCanvas(painterCanvas.renderTexture);

    /// <summary>The pointer in an interface object's own rectangle space; false when it cannot be converted.</summary>
    protected bool PointerInRect(SceneObject rect, out Vector2 local) =>
        rect.TryInverseTransformPoint(EventSystem.ScreenToCanvas(Input.PointerPosition), out local);
}
