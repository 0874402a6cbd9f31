namespace RunwayRivals.Engine;

/// <summary>The reference canvas the game lays out on; hosts letterbox it into the window.</summary>
public sealed class ScreenInfo
{
    public int Width { get; init; } = 1080;
    public int Height { get; init; } = 1920;

    /// <summary>Set by the desktop host while the window is open; the headless host leaves it false.</summary>
    public bool KeepAwake { get; set; }
}
