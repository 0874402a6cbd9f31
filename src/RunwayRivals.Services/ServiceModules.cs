namespace RunwayRivals.Services;

/// <summary>The modules the game's embedded host and the stand-alone service both serve.</summary>
public static class ServiceModules
{
    /// <param name="dataFolder">where the services keep their files ("services/" under it)</param>
    /// <param name="timeClock">the time service's own clock (the system's when not given)</param>
    /// <param name="shippedAdConfiguration">the game's shipped ad configuration, answered for its own id</param>
    public static IReadOnlyList<IServiceModule> All(string? dataFolder = null, TimeProvider? timeClock = null, byte[]? shippedAdConfiguration = null) =>
    [
        new AdConfigServer(Path.Combine(dataFolder ?? ".", "services", "ad-config"), shippedAdConfiguration),
        new TimeModule(timeClock ?? TimeProvider.System),
    ];
}
