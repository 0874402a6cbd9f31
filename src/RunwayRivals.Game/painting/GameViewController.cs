using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Free painting: a pen from one toggle group, a colour from another, sliders for size, opacity and
/// stamp spacing, toggles for the eraser and the colour cycle, and a button that clears the canvas.
/// </summary>
public sealed class GameViewController : Behaviour
{
    public ToggleGroup leftBar = null!;
    public ToggleGroup rightBar = null!;
    public Slider penScaleBar = null!;
    public Slider penAlphaBar = null!;
    public Slider penLerp = null!;
    public Toggle isEarseBar = null!;
    public Toggle isColorfulBar = null!;
    public RenderTexturePainter painterCanvas = null!;
    private bool _isMouseDown;

    protected override void FixedUpdate()
    {
        bool rawPen = false;
        if (leftBar.ActiveToggle is { } pen)
        {
            painterCanvas.penTex = pen.GetComponent<Image>()?.Sprite?.Texture;
            rawPen = pen.GetComponent<PenSetting>()?.isRawImg ?? false;
        }
        if (!isColorfulBar.IsOn)
        {
            if (rawPen) painterCanvas.penColor = Color.White;
            else if (rightBar.ActiveToggle?.GetComponent<Image>() is { } swatch) painterCanvas.penColor = swatch.Color;
        }
        painterCanvas.penMat?.SetFloat("_Alpha", penAlphaBar.Value);
        painterCanvas.brushScale = penScaleBar.Value;
        painterCanvas.drawLerpDamp = penLerp.Value;
        painterCanvas.isErase = isEarseBar.IsOn;
        painterCanvas.paintType = isColorfulBar.IsOn ? PaintType.DrawColorfulLine : PaintType.DrawLine;
    }

    protected override void Update()
    {
        var at = Input.MousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            _isMouseDown = true;
            painterCanvas.ClickDraw(at, Camera.Main, painterCanvas.penTex, painterCanvas.brushScale, painterCanvas.penMat, painterCanvas.renderTexture);
        }
        else if (Input.GetMouseButton(0) && _isMouseDown) painterCanvas.Drawing(at, Camera.Main, false);
        else if (Input.GetMouseButtonUp(0) && _isMouseDown)
        {
            painterCanvas.EndDraw();
            _isMouseDown = false;
        }
    }

    public void OnClickClearCanvas() => painterCanvas.ClearCanvas();
}
