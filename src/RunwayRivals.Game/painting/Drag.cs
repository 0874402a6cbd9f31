using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>Centres the object on the pointer while held and puts it back at once on release.</summary>
public sealed class Drag : PointerDragBehaviour
{
    public Vector3 screenPoint;
    public Vector3 offset;
    public bool dragdraw;
    public Vector3 pos;
    public bool flag;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    protected override void Start()
    {
        Input.MultiTouchEnabled = false;
        // the sprite's box stands in for an outline collider
        if (!OnInterface && GetComponent<Collider2D>() == null) SceneObject.AddComponent<BoxCollider2D>();
    }

    public override void OnMouseDown()
    {
        ShowCursor();
        ActionDownEvent?.Invoke();
        pos = SceneObject.Position;
        SceneObject.Position = PointerPoint() with { Z = 0 };
        dragdraw = true;
    }

    public override void OnMouseDrag()
    {
        SceneObject.Position = PointerPoint(pos.Z) with { Z = 0 };
        ActionMoveEvent?.Invoke();
    }

    public override void OnMouseUp()
    {
        ShowCursor();
        ActionUpEvent?.Invoke();
        dragdraw = false;
        SceneObject.Position = pos;
    }
}
