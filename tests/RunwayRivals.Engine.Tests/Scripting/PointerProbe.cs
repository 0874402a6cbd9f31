using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests.Scripting;

/// <summary>Records the drag and collider events it gets, with where the pointer was.</summary>
internal sealed class PointerProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IColliderPointerHandler
{
    public readonly List<string> Calls = new();
    /// <summary>From the press to the end of the drag, in screen pixels.</summary>
    public Vector2 Travel;
    public Vector2 LastPointer;

    public void OnBeginDrag(PointerEventData e) => Calls.Add("BeginDrag");
    public void OnDrag(PointerEventData e) => Note("Drag");
    public void OnEndDrag(PointerEventData e) { Travel = e.Position - e.PressPosition; Note("EndDrag"); }
    public void OnMouseDown() => Note("MouseDown");
    public void OnMouseDrag() => Note("MouseDrag");
    public void OnMouseUp() => Note("MouseUp");

    private void Note(string call)
    {
        if (Calls.Count == 0 || Calls[^1] != call) Calls.Add(call);
        LastPointer = Context.Input.PointerPosition;
    }
}
