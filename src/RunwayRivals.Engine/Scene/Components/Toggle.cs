namespace RunwayRivals.Engine.Scene.Components;

/// <summary>An on/off control; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public ToggleGroup? Group { get; set; }

    /// <summary>Shown while on (typically a check mark).</summary>
    public Graphic? Graphic { get; set; }
    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // the last one on stays on, unless the group allows none; one that another toggle replaces goes off
        if (!value && Group != null && !Group.AllowSwitchOff && !Group.AnyOtherOn(this) && notify) return;
        _isOn = value;
        if (Graphic != null) Graphic.Enabled = value;
        if (value && Group != null) Group.NotifyOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }
}
