/*
 * Supplies the Category=Window trait to xUnit for tests whose attribute names this class as its
 * trait discoverer.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace RunwayRivals.Desktop.Tests;

/// <summary>Gives every windowed test the trait Category=Window.</summary>
public sealed class WindowTrait : ITraitDiscoverer
{
    /// <summary>
    /// xUnit looks the discoverer up by these two strings, so they must follow a rename of the
    /// class, its namespace or the assembly.
    /// </summary>
    public const string Discoverer = "RunwayRivals.Desktop.Tests.WindowTrait", Assembly = "RunwayRivals.Desktop.Tests";

    public IEnumerable<KeyValuePair<string, string>> GetTraits(IAttributeInfo traitAttribute) => [new("Category", "Window")];
}
