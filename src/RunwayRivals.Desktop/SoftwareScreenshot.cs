using RunwayRivals.Engine;

namespace RunwayRivals.Desktop;

/// <summary>Writes a PNG of the current frame without a window.</summary>
public static class SoftwareScreenshot
{
    public static void Write(GameContext ctx, string path) => Console.Error.WriteLine("Headless screenshots are not available yet.");
}
