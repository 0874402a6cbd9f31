using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// On a control that is shut until the trophy road opens it: a click while its button is off says
/// how to open it, instead of doing nothing.
/// </summary>
public sealed class LockedHint : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public HintBubble bubble = null!;
    public string hint = "";

    // the press must come here, or a parent that takes presses would swallow the click
    public void OnPointerDown(PointerEventData e) { }

    public void OnPointerClick(PointerEventData e)
    {
        if (GetComponent<Button>() is { Enabled: true }) return;
        bubble.Show(hint);
    }
}
