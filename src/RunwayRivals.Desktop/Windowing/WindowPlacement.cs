namespace RunwayRivals.Desktop.Windowing;

/// <summary>
/// Where the window opens: the largest portrait size of the game's canvas that the monitor's work
/// area holds (title bar included, never taller), or the size and place it had last time, brought
/// back onto the screen when the monitors changed meanwhile.
/// </summary>
public static class WindowPlacement
{
    /// <summary>The window manager's title bar and borders, which the work area must hold too.</summary>
    public const int FrameAllowance = 40;

    public const int MinSide = 100;

    public static (int Width, int Height) FirstSize(ScreenArea work, int canvasWidth, int canvasHeight) =>
        Fit(int.MaxValue, int.MaxValue, work, canvasWidth, canvasHeight);

    /// <summary>The wished size, shrunk in the canvas's proportions until the work area holds it.</summary>
    public static (int Width, int Height) Fit(int width, int height, ScreenArea work, int canvasWidth, int canvasHeight)
    {
        int roomW = Math.Max(MinSide, work.Width), roomH = Math.Max(MinSide, work.Height - FrameAllowance);
        if (width <= roomW && height <= roomH) return (Math.Max(MinSide, width), Math.Max(MinSide, height));
        double aspect = canvasWidth / (double)canvasHeight;
        // the largest size in the canvas's proportions inside both the wish and the room
        double h = Math.Min(Math.Min(height, roomH), Math.Min(width, roomW) / aspect);
        int fitH = Math.Max(MinSide, (int)Math.Floor(h));
        int fitW = Math.Max(MinSide, (int)Math.Floor(fitH * aspect));
        return (fitW, fitH);
    }

    /// <summary>The remembered top-left corner when the window's top edge would still be on the work area; else centred there.</summary>
    public static (int X, int Y) Position(ScreenArea work, int width, int height, int? x, int? y)
    {
        // the title bar must stay reachable: its middle on the work area
        if (x is int rx && y is int ry && work.Contains(rx + width / 2, ry)) return (rx, ry);
        return (work.X + Math.Max(0, (work.Width - width) / 2), work.Y + FrameAllowance / 2 + Math.Max(0, (work.Height - FrameAllowance - height) / 2));
    }
}
