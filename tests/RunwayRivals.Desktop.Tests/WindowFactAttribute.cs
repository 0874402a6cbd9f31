using Xunit.Sdk;

namespace RunwayRivals.Desktop.Tests;

/// <summary>
/// A test that needs an X display; skipped with the reason when none is set (CI runs under xvfb-run).
/// It carries the trait Category=Window, so a quick loop can leave every windowed test out.
/// </summary>
[TraitDiscoverer(WindowTrait.Discoverer, WindowTrait.Assembly)]
public sealed class WindowFactAttribute : FactAttribute, ITraitAttribute
{
    public WindowFactAttribute()
    {
        if (NoDisplayReason() is { } reason) Skip = reason;
    }

    internal static string? NoDisplayReason() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "no DISPLAY is set: run the tests under xvfb-run (as .ci/run does) to test the window"
            : null;
}
