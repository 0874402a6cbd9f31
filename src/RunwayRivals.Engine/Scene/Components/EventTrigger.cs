/*
 * Keeps one event object per pointer event type and raises it when the matching handler is called.
 * Listeners bind through On, the handlers all go through Fire, and Handles reports whether a type
 * has a listener.
 */
namespace RunwayRivals.Engine.Scene.Components;

/// <summary>Forwards pointer events to listeners the scene binds per event type.</summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly Dictionary<EventTriggerType, UiEvent<PointerEventData>> _entries = new();

    public UiEvent<PointerEventData> On(EventTriggerType type)
    {
        // The entry is made on first request, so the caller gets an event to bind to; it may stay
        // without listeners.
        if (!_entries.TryGetValue(type, out var ev)) _entries[type] = ev = new UiEvent<PointerEventData>();
        return ev;
    }

    /// <summary>
    /// An entry alone proves nothing, since On creates it empty, so the listener count is checked
    /// too.
    /// </summary>
    public bool Handles(EventTriggerType type) => _entries.TryGetValue(type, out var ev) && ev.ListenerCount > 0;

    private void Fire(EventTriggerType t, PointerEventData e)
    {
        if (IsActiveAndEnabled && _entries.TryGetValue(t, out var ev)) ev.Invoke(e);
    }

    public void OnPointerDown(PointerEventData e) => Fire(EventTriggerType.PointerDown, e);
    public void OnPointerUp(PointerEventData e) => Fire(EventTriggerType.PointerUp, e);
    public void OnPointerClick(PointerEventData e) => Fire(EventTriggerType.PointerClick, e);
    public void OnBeginDrag(PointerEventData e) => Fire(EventTriggerType.BeginDrag, e);
    public void OnDrag(PointerEventData e) => Fire(EventTriggerType.Drag, e);
    public void OnEndDrag(PointerEventData e) => Fire(EventTriggerType.EndDrag, e);
}
