namespace RunwayRivals.Desktop;

/// <summary>The command line's run options.</summary>
public sealed class LaunchOptions
{
    public string? DataDir { get; set; }
    public int? Seed { get; set; }
    public bool Headless { get; set; }

    /// <summary>The window runs game frames as fast as it can and presents every few, on a virtual wall clock (scripted runs in tests).</summary>
    public bool Fast { get; set; }
    public string? RunUntilScene { get; set; }
    public float? MaxSeconds { get; set; }
    public string? Screenshot { get; set; }
    public bool Verbose { get; set; }
    public string? Script { get; set; }
    public string? ScreenshotDir { get; set; }

    /// <summary>Where the game's wall clock starts (the time service keeps its own).</summary>
    public DateTime? Now { get; set; }
}
