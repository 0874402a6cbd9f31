namespace RunwayRivals.Game.Painting;

/// <summary>How a <see cref="RenderTexturePainter"/> blends its canvas and pen.</summary>
public enum PaintType
{
    Scribble = 0,
    DrawLine = 1,
    DrawColorfulLine = 2,
    None = 100,
}
