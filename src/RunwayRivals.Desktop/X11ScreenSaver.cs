namespace RunwayRivals.Desktop;

/// <summary>
/// The X server's screen saver, through the host's own connection (raylib's is not ours to use).
/// The connection is never closed here: the process's end closes it, and closing X connections
/// while raylib starts or ends its own is what made windows crash.
/// </summary>
internal sealed class X11ScreenSaver : IScreenSaver
{
    private nint _display;

    private X11ScreenSaver(nint display) => _display = display;

    /// <summary>Null when there is no X display to talk to.</summary>
    public static X11ScreenSaver? On(nint display) => display == 0 ? null : new X11ScreenSaver(display);

    /// <summary>A connection of its own (tests); null without a display.</summary>
    public static X11ScreenSaver? Open() => OperatingSystem.IsLinux() && X11.HasX11 ? On(X11.OpenDisplay()) : null;

    public bool Suspend(bool suspend)
    {
        if (_display == 0 || !X11.HasScreenSaverExtension) return false;
        X11.SuspendScreenSaver(_display, suspend);
        return true;
    }

    public void Reset()
    {
        if (_display != 0) X11.ResetScreenSaver(_display);
    }

    public void Dispose() => _display = 0;
}
