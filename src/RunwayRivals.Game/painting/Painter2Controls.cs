using System.Numerics;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Free painting on the studio's painter: the free-painting page's pens, colours, sliders and
/// toggles; the two forms differ only in how the pointer finds the painter.
/// </summary>
public abstract class Painter2Controls : FreePaintControls
{
    public Painter painterCanvas = null!;

    protected override IFreePaintPen Pen => painterCanvas;

    /// <summary>The pointer in an interface object's own rectangle space; false when it cannot be converted.</summary>
    protected bool PointerInRect(SceneObject rect, out Vector2 local) =>
        rect.TryInverseTransformPoint(EventSystem.ScreenToCanvas(Input.PointerPosition), out local);
}
