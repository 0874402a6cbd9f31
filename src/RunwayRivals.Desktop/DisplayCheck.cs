namespace RunwayRivals.Desktop;

/// <summary>
/// Asks X for a display with OpenGL before raylib is asked for a window: without one, raylib does
/// not fail cleanly (the process crashes later), so the player would get no word of what is wrong.
/// </summary>
internal static class DisplayCheck
{
    private const string Headless = "; --headless runs without one.";

    /// <summary>What <see cref="WhyNoWindow"/> found: the problem, or the display to use.</summary>
    public sealed record Answer(string? Problem, nint Display);

    /// <summary>
    /// The check on a worker: loading X and GL and connecting take several milliseconds, which
    /// the main thread spends meanwhile on the data folder, the log and the services.
    /// </summary>
    public static Task<Answer> Begin() => Task.Run(Ask);

    public static Answer Ask() => new(WhyNoWindow(out var display), display);

    /// <summary>
    /// One sentence saying why no window can open, or null when one can (or when this is not an X
    /// desktop). A good connection is handed out in <paramref name="display"/> and stays open for the
    /// life of the process: closing it before raylib opened its own crashed the start now and then.
    /// </summary>
    public static string? WhyNoWindow(out nint display)
    {
        display = 0;
        if (!OperatingSystem.IsLinux()) return null;
        if (!X11.HasX11) return "The X11 library (libX11) is not installed, so no window can be opened" + Headless;
        var name = X11.DisplayName();
        var opened = X11.OpenDisplay();
        if (opened == 0)
        {
            return name.Length == 0
                ? "No display is set (DISPLAY is empty), so no window can be opened" + Headless
                : $"The display \"{name}\" cannot be reached, so no window can be opened" + Headless;
        }
        string? problem = null;
        if (!X11.HasGl) problem = "The OpenGL library (libGL) is not installed, so no window can be opened" + Headless;
        else if (!X11.HasGlx(opened)) problem = $"The display \"{name}\" has no OpenGL (GLX), so no window can be opened" + Headless;
        if (problem != null)
        {
            X11.CloseDisplay(opened); // no window follows, so closing is safe
            return problem;
        }
        display = opened;
        return null;
    }
}
