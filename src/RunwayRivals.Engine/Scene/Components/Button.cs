/*
 * Passes a pointer click on to its listeners, and ignores it while the button is inactive,
 * disabled or not interactable.
 */
namespace RunwayRivals.Engine.Scene.Components;

/// <summary>Invokes <see cref="OnClick"/> on press-and-release while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
