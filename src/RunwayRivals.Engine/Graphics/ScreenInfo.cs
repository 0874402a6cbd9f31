namespace RunwayRivals.Engine.Graphics;

/// <summary>The reference canvas the game lays out on; hosts letterbox it into the window.</summary>
public sealed class ScreenInfo
{
    public int Width { get; init; } = 1080;
    public int Height { get; init; } = 1920;
}
