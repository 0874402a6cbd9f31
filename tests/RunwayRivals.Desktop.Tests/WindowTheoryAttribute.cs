using Xunit.Sdk;

namespace RunwayRivals.Desktop.Tests;

/// <summary>A table of cases that needs an X display; skipped as <see cref="WindowFactAttribute"/> is.</summary>
[TraitDiscoverer(WindowTrait.Discoverer, WindowTrait.Assembly)]
public sealed class WindowTheoryAttribute : TheoryAttribute, ITraitAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowFactAttribute.NoDisplayReason() is { } reason) Skip = reason;
    }
}
