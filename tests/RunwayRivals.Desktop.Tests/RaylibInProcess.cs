namespace RunwayRivals.Desktop.Tests;

/// <summary>Tests that drive raylib inside the test process share its global state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibInProcess
{
    public const string Name = "raylib in process";
}
