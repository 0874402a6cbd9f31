using System.Numerics;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Free painting: a pen from one toggle group, a colour from another, sliders for size, opacity and
/// stamp spacing, toggles for the eraser and the colour cycle, read every fixed step, and a button
/// that clears the canvas. The forms differ in their painter and in how the pointer finds it.
/// </summary>
public abstract class FreePaintControls : Behaviour
{
    public ToggleGroup leftBar = null!;
    public ToggleGroup rightBar = null!;
    public Slider penScaleBar = null!;
    public Slider penAlphaBar = null!;
    public Slider penLerp = null!;
    public Toggle isEarseBar = null!;
    public Toggle isColorfulBar = null!;
    private bool _isMouseDown;

    protected abstract IFreePaintPen Pen { get; }

    /// <summary>The point to paint at and whether it is already in the rectangle's space; null draws nothing.</summary>
    protected abstract (Vector3 Point, bool InRectangle)? PointerPoint();

    protected override void FixedUpdate()
    {
        bool rawPen = false;
        if (leftBar.ActiveToggle is { } chosen)
        {
            Pen.SetPenTexture(chosen.GetComponent<Image>()?.Sprite?.Texture);
            rawPen = chosen.GetComponent<PenSetting>()?.isRawImg ?? false;
        }
        if (!isColorfulBar.IsOn)
        {
            if (rawPen) Pen.PenColor = Color.White;
            else if (rightBar.ActiveToggle?.GetComponent<Image>() is { } swatch) Pen.PenColor = swatch.Color;
        }
        Pen.SetPenAlpha(penAlphaBar.Value);
        Pen.SetStroke(penScaleBar.Value, penLerp.Value, isEarseBar.IsOn, isColorfulBar.IsOn);
    }

    protected override void Update()
    {
        if (!Pen.CanPaint) return;
        if (Input.GetMouseButtonDown(0))
        {
            _isMouseDown = true;
            if (PointerPoint() is { } at) Pen.PenDown(at.Point, at.InRectangle);
        }
        else if (Input.GetMouseButton(0) && _isMouseDown)
        {
            if (PointerPoint() is { } at) Pen.PenMove(at.Point, at.InRectangle);
        }
        else if (Input.GetMouseButtonUp(0) && _isMouseDown)
        {
            Pen.PenUp();
            _isMouseDown = false;
        }
    }

    public void OnClickClearCanvas() => Pen.ClearPaint();
}
