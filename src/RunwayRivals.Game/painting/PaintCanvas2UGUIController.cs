using System.Numerics;

namespace RunwayRivals.Game.Painting;

/// <summary>Free painting on an interface painter: the pointer is taken into the painter's rectangle first.</summary>
public sealed class PaintCanvas2UGUIController : Painter2Controls
{
    protected override (Vector3 Point, bool InRectangle)? PointerPoint() =>
        PointerInRect(painterCanvas.SceneObject, out var local) ? (new Vector3(local, 0), true) : null;
}
