using System.Numerics;

namespace RunwayRivals.Game.Painting;

/// <summary>Free painting on a <see cref="RenderTexturePainter"/>, at the pointer through the main camera.</summary>
public sealed class GameViewController : FreePaintControls
{
    public RenderTexturePainter painterCanvas = null!;

    protected override IFreePaintPen Pen => painterCanvas;

    protected override (Vector3 Point, bool InRectangle)? PointerPoint() => (Input.MousePosition, false);
}
