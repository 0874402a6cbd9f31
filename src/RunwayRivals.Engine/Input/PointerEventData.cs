using System.Numerics;

namespace RunwayRivals.Engine.Input;

/// <summary>One pointer's state as the handlers see it. Positions are screen pixels (1080 × 1920, y up).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object the pointer is over (top-most hit).</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }
    public SceneObject? PointerPress { get; internal set; }
    public SceneObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }

    /// <summary>The pointer in canvas units (origin at the centre).</summary>
    public Vector2 CanvasPosition { get; internal set; }
}
