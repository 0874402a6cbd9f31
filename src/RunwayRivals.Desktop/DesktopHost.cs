using RunwayRivals.Engine;

namespace RunwayRivals.Desktop;

/// <summary>The raylib window host.</summary>
public static class DesktopHost
{
    /// <param name="script">when given: call <c>script.Feed(input)</c> before each frame and end with
    /// <c>script.AfterFrame()</c>'s code once it is not null</param>
    public static int Run(GameContext ctx, LaunchOptions o, ScriptRunner? script = null)
    {
        Console.Error.WriteLine("The window host is not available yet; use --headless.");
        return 1;
    }
}
