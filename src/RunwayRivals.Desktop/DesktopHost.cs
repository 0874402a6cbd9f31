using RunwayRivals.Engine;

namespace RunwayRivals.Desktop;

/// <summary>The raylib window host.</summary>
public static class DesktopHost
{
    public static int Run(GameContext ctx, LaunchOptions o)
    {
        Console.Error.WriteLine("The window host is not available yet; use --headless.");
        return 1;
    }
}
