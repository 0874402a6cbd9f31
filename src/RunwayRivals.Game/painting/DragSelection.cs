/*
 * Measures the gap between object and pointer on press and adds it back on each drag step, so the
 * object does not jump to the pointer.
 */
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>Drags the object by the point it was taken at; an object named "bg" runs on a horizontal rail.</summary>
public sealed class DragSelection : PointerDragBehaviour
{
    public const float RailHalfWidth = 2.49f, RailY = 1.06f;

    public Vector3 screenPoint;
    public Vector3 offset;
    public Vector3 pos;
    public bool flag;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    protected override void Start() => Input.MultiTouchEnabled = false;

    public override void OnMouseDown()
    {
        offset = SceneObject.Position - PointerPoint(screenPoint.Z);
        ShowCursor();
        ActionDownEvent?.Invoke();
    }

    public override void OnMouseDrag()
    {
        SceneObject.Position = PointerPoint(screenPoint.Z) + offset;
        // Listeners run before the rail is applied, so for "bg" they still see the unclamped
        // position.
        ActionMoveEvent?.Invoke();
        if (Name != "bg") return;
        var local = SceneObject.LocalPosition;
        // The limits are in the parent's space: a local X of 3.1 becomes 2.49, and Y and Z are
        // overwritten.
        SceneObject.LocalPosition = new Vector3(Math.Clamp(local.X, -RailHalfWidth, RailHalfWidth), RailY, 0);
    }

    public override void OnMouseUp()
    {
        ShowCursor();
        ActionUpEvent?.Invoke();
    }
}
