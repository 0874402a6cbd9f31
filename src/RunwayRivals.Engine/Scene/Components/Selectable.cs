namespace RunwayRivals.Engine.Scene.Components;

/// <summary>
/// Base of pressable controls. Interactable only when its own flag and every canvas group above it
/// allow; pressing it makes it the event system's selected object. Tints its target graphic by state.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, ISelectHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state (defaults to the object's own image).</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Optional sprite swaps for the states (null keeps the sprite).</summary>
    public Sprite? PressedSprite { get; set; }

    public bool IsPressed { get; private set; }

    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var o = SceneObject; o != null; o = o.Parent)
        {
            foreach (var g in o.GetComponents<CanvasGroup>())
            {
                if (!g.Enabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }

    public bool IsHovered => SceneObject != null && Context.Events.Hovered == this;

    public SelectionState State => !IsInteractable() ? SelectionState.Disabled : IsPressed ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted : SelectionState.Normal;

    /// <summary>Tint multiplier the renderer applies to the target graphic.</summary>
    public Color StateTint => State switch
    {
        SelectionState.Disabled => DisabledColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Highlighted => HighlightedColor,
        _ => NormalColor,
    };

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsPressed = true;
        Context.Events.SetSelected(SceneObject);
    }

    public virtual void OnPointerUp(PointerEventData e) => IsPressed = false;

    public virtual void OnSelect() { }
    public virtual void OnDeselect() { }
}
