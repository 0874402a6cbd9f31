namespace RunwayRivals.Services;

/// <summary>The modules the game's embedded host and the stand-alone service both serve.</summary>
public static class ServiceModules
{
    /// <param name="dataFolder">where the services keep their files ("services/" under it)</param>
    public static IReadOnlyList<IServiceModule> All(string? dataFolder = null) =>
    [
        new AdConfigServer(Path.Combine(dataFolder ?? ".", "services", "ad-config")),
    ];
}
