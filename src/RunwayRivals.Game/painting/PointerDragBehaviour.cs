using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Pointer down, held and up on an object, from its world collider or, for an interface object,
/// from a press on its rectangle; positions in the space the object lives in (world units through
/// the main camera, or canvas units), so the same drag works in the world and on a panel.
/// </summary>
public abstract class PointerDragBehaviour : Behaviour, IColliderPointerHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _pressedOnInterface;

    public virtual void OnMouseDown() { }
    public virtual void OnMouseDrag() { }
    public virtual void OnMouseUp() { }

    void IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        // a world object hears its collider instead
        if (!OnInterface) return;
        _pressedOnInterface = true;
        OnMouseDown();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData e)
    {
        if (!_pressedOnInterface) return;
        _pressedOnInterface = false;
        OnMouseUp();
    }

    protected override void Update()
    {
        if (_pressedOnInterface && Input.GetMouseButton(0)) OnMouseDrag();
    }

    protected bool OnInterface => ScreenPoint.IsInterface(SceneObject);

    /// <summary>The pointer in the object's space, at the given camera depth for a world object.</summary>
    protected Vector3 PointerPoint(float depth = 0f) => ScreenToSpace(new Vector3(Input.PointerPosition, depth));

    protected Vector3 ScreenToSpace(Vector3 screen)
    {
        if (OnInterface)
        {
            var c = EventSystem.ScreenToCanvas(new Vector2(screen.X, screen.Y));
            return new Vector3(c, screen.Z);
        }
        return Camera.Main?.ScreenToWorldPoint(screen) ?? screen;
    }

    /// <summary>Shows the system cursor, as a drag on a phone build would not need to.</summary>
    protected void ShowCursor() => Input.CursorVisible = true;
}
