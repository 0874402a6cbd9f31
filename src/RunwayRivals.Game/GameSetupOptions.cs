namespace RunwayRivals.Game;

public sealed class GameSetupOptions
{
    /// <summary>Where generated art may be cached between runs (null: memory only).</summary>
    public string? CacheDirectory { get; init; }

    /// <summary>A short message for the player on the first screen (a profile that had to be set aside).</summary>
    public string? StartupNotice { get; init; }
}
