
namespace RunwayRivals.Engine.Scene.Components;

/// <summary>A horizontal slider; dragging across its rectangle sets the value.</summary>
public sealed class Slider : Selectable, IDragHandler, IPointerClickHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>The fill image whose rectangle grows with the value (optional).</summary>
    public SceneObject? FillRect { get; set; }

    /// <summary>
    /// The knob, a child of the slider, moved along its rectangle to the value (optional); it travels
    /// half its own width in from either end, so at 0 and at 1 it still sits on the track.
    /// </summary>
    public SceneObject? HandleRect { get; set; }
    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            float v = Math.Clamp(value, MinValue, MaxValue);
            if (WholeNumbers) v = MathF.Round(v);
            if (v == _value) return;
            _value = v;
            Follow();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>Sets the value as it was stored, without telling the listeners (the fill still follows).</summary>
    public void SetValueWithoutNotify(float value)
    {
        float v = Math.Clamp(float.IsFinite(value) ? value : MinValue, MinValue, MaxValue);
        _value = WholeNumbers ? MathF.Round(v) : v;
        Follow();
    }

    private void Follow()
    {
        if (FillRect?.GetComponent<Image>() is { } fill) fill.FillAmount = NormalizedValue;
        if (HandleRect is { } handle)
        {
            var (from, span) = KnobTravel();
            handle.LocalPosition = handle.LocalPosition with { X = from + NormalizedValue * span };
        }
    }

    /// <summary>Where the knob's centre goes at 0, and how far it goes from there to 1.</summary>
    private (float From, float Span) KnobTravel()
    {
        var r = SceneObject.LocalRect;
        float inset = HandleRect is { } h ? Math.Min(h.Size.X * Math.Abs(h.LocalScale.X), r.Width) / 2 : 0f;
        return (r.X + inset, r.Width - 2 * inset);
    }

    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    private void SetFromPointer(PointerEventData e)
    {
        var local = SceneObject.InverseTransformPoint(e.CanvasPosition);
        // the knob comes to the finger
        var (from, span) = KnobTravel();
        float t = span > 0 ? (local.X - from) / span : 0f;
        Value = MinValue + Math.Clamp(t, 0f, 1f) * (MaxValue - MinValue);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) SetFromPointer(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsActiveAndEnabled && IsInteractable()) SetFromPointer(e);
    }

    public void OnPointerClick(PointerEventData e) { }

}
