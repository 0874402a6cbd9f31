namespace RunwayRivals.Engine.Scene.Components;

/// <summary>
/// Root of an interface tree, drawn over the world in screen space: 1080 × 1920 units with the
/// origin at the centre, y up. Canvases draw by <see cref="SortingOrder"/>, then by creation.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
}
