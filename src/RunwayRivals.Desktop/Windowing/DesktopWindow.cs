using RunwayRivals.Engine;
using Raylib_cs;

namespace RunwayRivals.Desktop.Windowing;

/// <summary>
/// The game's raylib window: opened at a size the monitor's work area holds, where it was last
/// time; borderless fullscreen on its monitor on request; its place remembered in settings.json.
/// </summary>
internal sealed class DesktopWindow
{
    public const string Title = "Runway Rivals";

    private readonly DiagnosticLog _log;
    private readonly nint _display;
    private readonly int _canvasWidth, _canvasHeight;
    // the last windowed place, kept while fullscreen so leaving it (or quitting) finds it again
    private int _width, _height, _x, _y, _monitor;

    private DesktopWindow(DiagnosticLog log, nint display, int canvasWidth, int canvasHeight)
    {
        _log = log;
        _display = display;
        _canvasWidth = canvasWidth;
        _canvasHeight = canvasHeight;
    }

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Opens the window hidden, places it, then shows it; null when raylib could not open one.</summary>
    public static DesktopWindow? Open(Func<GameSettings> settingsOnceMade, int canvasWidth, int canvasHeight, bool vsync, nint display, DiagnosticLog log)
    {
        // the resizable flag only takes before the window exists; hidden until it stands where it belongs
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(canvasWidth / 2, canvasHeight / 2, Title);
        if (!Raylib.IsWindowReady()) return null;
        StartupTrace.Mark("window made");
        var w = new DesktopWindow(log, display, canvasWidth, canvasHeight);
        var settings = settingsOnceMade();
        w.Place(settings);
        StartupTrace.Mark("window placed");
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        StartupTrace.Mark("window shown");
        if (settings.Fullscreen) w.SetFullscreen(true);
        return w;
    }

    private void Place(GameSettings settings)
    {
        int count = Math.Max(1, Raylib.GetMonitorCount());
        _monitor = settings.WindowMonitor < count ? settings.WindowMonitor : Raylib.GetCurrentMonitor();
        var work = WorkArea(_monitor);
        (_width, _height) = settings.WindowWidth > 0 && settings.WindowHeight > 0
            ? WindowPlacement.Fit(settings.WindowWidth, settings.WindowHeight, work, _canvasWidth, _canvasHeight)
            : WindowPlacement.FirstSize(work, _canvasWidth, _canvasHeight);
        (_x, _y) = WindowPlacement.Position(work, _width, _height, settings.WindowX, settings.WindowY);
        Raylib.SetWindowMinSize(_canvasWidth / 8, _canvasHeight / 8);
        Raylib.SetWindowSize(_width, _height);
        Raylib.SetWindowPosition(_x, _y);
        _log.Info($"window: {_width}x{_height} at {_x},{_y} on monitor {_monitor} (work area {work.Width}x{work.Height} at {work.X},{work.Y}; settings ask for {settings.WindowWidth}x{settings.WindowHeight})");
    }

    /// <summary>The monitor's work area: the window manager's, cut to the monitor; the whole monitor when none is published.</summary>
    private ScreenArea WorkArea(int monitor)
    {
        var pos = Raylib.GetMonitorPosition(monitor);
        var screen = new ScreenArea((int)pos.X, (int)pos.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screen.Width <= 0 || screen.Height <= 0) screen = new ScreenArea(0, 0, _canvasWidth / 2, _canvasHeight / 2);
        var published = OperatingSystem.IsLinux() ? X11.WorkArea(_display) : null;
        if (published is { } area && area.Intersect(screen) is { Width: > 0, Height: > 0 } cut) return cut;
        return screen;
    }

    /// <summary>Notes where the window is while it is a window, so the place survives fullscreen and the exit.</summary>
    public void Track()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized()) return;
        _width = Raylib.GetScreenWidth();
        _height = Raylib.GetScreenHeight();
        var p = Raylib.GetWindowPosition();
        _x = (int)p.X;
        _y = (int)p.Y;
        _monitor = Raylib.GetCurrentMonitor();
    }

    public void SetFullscreen(bool on)
    {
        if (on == IsFullscreen) return;
        Track();
        Raylib.ToggleBorderlessWindowed();
        _log.Info(on ? $"window: fullscreen on monitor {Raylib.GetCurrentMonitor()}" : "window: back to a window");
    }

    /// <summary>Back to the first size for the monitor it is on, centred there.</summary>
    public void ResetSize()
    {
        if (IsFullscreen) SetFullscreen(false);
        _monitor = Raylib.GetCurrentMonitor();
        var work = WorkArea(_monitor);
        (_width, _height) = WindowPlacement.FirstSize(work, _canvasWidth, _canvasHeight);
        (_x, _y) = WindowPlacement.Position(work, _width, _height, null, null);
        Raylib.SetWindowSize(_width, _height);
        Raylib.SetWindowPosition(_x, _y);
        _log.Info($"window: size reset to {_width}x{_height}");
    }

    /// <summary>The settings with this window's place and fullscreen state in them.</summary>
    public GameSettings Remembered(GameSettings settings)
    {
        Track();
        return settings with
        {
            WindowWidth = _width, WindowHeight = _height, WindowX = _x, WindowY = _y, WindowMonitor = _monitor, Fullscreen = IsFullscreen,
        };
    }

    private PointerAffordance _cursor;

    /// <summary>Drawn over what can be dragged, in place of the system cursor.</summary>
    public GrabCursor Grab { get; } = new();

    /// <summary>A hand over what can be clicked, the open hand over what can be dragged.</summary>
    public void ShowCursorFor(PointerAffordance affordance)
    {
        if (affordance == _cursor) return;
        _cursor = affordance;
        if (affordance == PointerAffordance.Drag && Grab.IsReady)
        {
            Raylib.HideCursor();
            return;
        }
        Raylib.ShowCursor();
        Raylib.SetMouseCursor(affordance switch
        {
            PointerAffordance.Click => MouseCursor.PointingHand,
            PointerAffordance.Drag => MouseCursor.ResizeAll,
            _ => MouseCursor.Default,
        });
    }

    /// <summary>Draws the open hand when it stands in for the cursor (between the frame's begin and end).</summary>
    public void DrawCursor()
    {
        if (_cursor == PointerAffordance.Drag && Raylib.IsCursorOnScreen()) Grab.Draw();
    }

    /// <summary>A window icon from the game's own art: the picture scaled into a square.</summary>
    public static unsafe void SetIcon(Sprite? sprite, DiagnosticLog log)
    {
        if (sprite == null) return;
        const int size = 64;
        var src = sprite.Texture;
        var r = sprite.Rect;
        var pixels = new byte[size * size * 4];
        float scale = MathF.Max(r.Width, r.Height) / size;
        float ox = r.X + (r.Width - size * scale) / 2, oy = r.Y + (r.Height - size * scale) / 2;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int sx = (int)(ox + (x + 0.5f) * scale), sy = (int)(oy + (y + 0.5f) * scale);
                if (sx < 0 || sy < 0 || sx >= src.Width || sy >= src.Height) continue;
                Array.Copy(src.Pixels, (sy * src.Width + sx) * 4, pixels, (y * size + x) * 4, 4);
            }
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
        log.Info($"window: icon drawn from {sprite.Name}");
    }
}
