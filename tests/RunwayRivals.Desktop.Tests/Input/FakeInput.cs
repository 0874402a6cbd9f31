using System.Runtime.InteropServices;

namespace RunwayRivals.Desktop.Tests.Input;

/// <summary>
/// Input sent through the X server's test extension (libXtst) on a connection of its own, as a
/// touchpad or xdotool sends it: a whole burst goes out at once and reaches the window in one poll.
/// </summary>
internal sealed class FakeInput : IDisposable
{
    private readonly nint _display;

    private FakeInput(nint display) => _display = display;

    /// <summary>Null when there is no display or no libXtst.</summary>
    public static FakeInput? Open()
    {
        try
        {
            var d = XOpenDisplay(0);
            return d == 0 ? null : new FakeInput(d);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Moves to the root-window point, then presses and releases the button, all sent together.</summary>
    public void Click(int x, int y, uint button = 1, int times = 1)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        for (int i = 0; i < times; i++)
        {
            XTestFakeButtonEvent(_display, button, 1, 0);
            XTestFakeButtonEvent(_display, button, 0, 0);
        }
        XSync(_display, 0);
    }

    /// <summary>Presses and releases the keys (X keysyms) in order, then lets them go in reverse, all sent together.</summary>
    public void Keys(params uint[] keysyms)
    {
        var codes = keysyms.Select(k => (uint)XKeysymToKeycode(_display, k)).ToArray();
        foreach (var c in codes) XTestFakeKeyEvent(_display, c, 1, 0);
        foreach (var c in codes.Reverse()) XTestFakeKeyEvent(_display, c, 0, 0);
        XSync(_display, 0);
    }

    /// <summary>Presses or lets go of one key (an X keysym).</summary>
    public void Key(uint keysym, bool down)
    {
        XTestFakeKeyEvent(_display, XKeysymToKeycode(_display, keysym), down ? 1 : 0, 0);
        XSync(_display, 0);
    }

    public void Dispose() => XCloseDisplay(_display);

    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(nint name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] private static extern int XSync(nint display, int discard);
    [DllImport("libX11.so.6")] private static extern byte XKeysymToKeycode(nint display, nuint keysym);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(nint display, uint button, int press, nuint delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeKeyEvent(nint display, uint keycode, int press, nuint delay);
}
