namespace RunwayRivals.Engine.Scene.Components;

/// <summary>An interface picture of a whole texture through a movable texture rectangle (0..1 units).</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }
    public RectF UvRect { get; set; } = new(0, 0, 1, 1);
}
