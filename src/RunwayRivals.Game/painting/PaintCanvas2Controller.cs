using System.Numerics;

namespace RunwayRivals.Game.Painting;

/// <summary>Free painting on a world painter: the main camera maps the pointer onto it.</summary>
public sealed class PaintCanvas2Controller : Painter2Controls
{
    protected override (Vector3 Point, bool InRectangle)? PointerPoint() => (Input.MousePosition, false);
}
