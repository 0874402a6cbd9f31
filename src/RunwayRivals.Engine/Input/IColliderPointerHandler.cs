namespace RunwayRivals.Engine.Input;

/// <summary>
/// Pointer down / drag / up on a world collider of the same object, sent whatever interface lies
/// above it (as phone engines do for collider mouse events).
/// </summary>
public interface IColliderPointerHandler
{
    void OnMouseDown() { }
    void OnMouseDrag() { }
    void OnMouseUp() { }
}
