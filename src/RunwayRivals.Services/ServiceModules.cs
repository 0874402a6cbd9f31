namespace RunwayRivals.Services;

/// <summary>The modules the game's embedded host and the stand-alone service both serve.</summary>
public static class ServiceModules
{
    public static IReadOnlyList<IServiceModule> All() => [];
}
