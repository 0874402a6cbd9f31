namespace RunwayRivals.Desktop;

/// <summary>The X server's screen saver, through a connection of its own (raylib's is not ours to use).</summary>
internal sealed class X11ScreenSaver : IScreenSaver
{
    private nint _display;

    private X11ScreenSaver(nint display) => _display = display;

    /// <summary>Null when there is no X display to talk to.</summary>
    public static X11ScreenSaver? Open()
    {
        if (!OperatingSystem.IsLinux() || !X11.HasX11) return null;
        var display = X11.OpenDisplay();
        return display == 0 ? null : new X11ScreenSaver(display);
    }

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

    public void Dispose()
    {
        if (_display == 0) return;
        X11.CloseDisplay(_display);
        _display = 0;
    }
}
