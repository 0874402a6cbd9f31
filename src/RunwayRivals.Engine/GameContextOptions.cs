namespace RunwayRivals.Engine;

public sealed class GameContextOptions
{
    public DiagnosticLog? Log { get; init; }
    public PrefStore? Prefs { get; init; }
    public ScreenInfo? Screen { get; init; }
    public int? Seed { get; init; }
    public IAudioDevice? Audio { get; init; }
    public IGraphicsDevice? Graphics { get; init; }
    public string? DataDirectory { get; init; }
    public bool RethrowExceptions { get; init; }

    /// <summary>Where the date and time of day come from (the system's clock when not given).</summary>
    public TimeProvider? WallClock { get; init; }
}
