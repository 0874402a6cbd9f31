using System.Runtime.InteropServices;

namespace RunwayRivals.Desktop;

/// <summary>
/// The few X11, GLX and screen-saver calls the host makes itself, loaded by name at run time so a
/// machine without them gets a clear message instead of a crash.
/// </summary>
internal static unsafe class X11
{
    private static readonly Lazy<nint> Lib = new(() => Load("libX11.so.6", "libX11.so"));
    private static readonly Lazy<nint> Gl = new(() => Load("libGL.so.1", "libGL.so"));
    private static readonly Lazy<nint> Xss = new(() => Load("libXss.so.1", "libXss.so"));

    public static bool HasX11 => Lib.Value != 0;
    public static bool HasGl => Gl.Value != 0;
    public static bool HasScreenSaverExtension => Xss.Value != 0 && Export(Xss.Value, "XScreenSaverSuspend") != 0;

    public static nint OpenDisplay() =>
        ((delegate* unmanaged[Cdecl]<nint, nint>)Export(Lib.Value, "XOpenDisplay", required: true))(0);

    public static void CloseDisplay(nint display) =>
        ((delegate* unmanaged[Cdecl]<nint, int>)Export(Lib.Value, "XCloseDisplay", required: true))(display);

    /// <summary>The display a connection would go to ($DISPLAY), as X names it.</summary>
    public static string DisplayName() =>
        Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<nint, nint>)Export(Lib.Value, "XDisplayName", required: true))(0)) ?? "";

    /// <summary>
    /// Whether the server offers GLX. Asked through Xlib's own extension query: going through libGL
    /// here would set up its per-display state on a connection closed again before raylib opens its
    /// own, which now and then crashed the window's start.
    /// </summary>
    public static bool HasGlx(nint display)
    {
        int opcode, eventBase, errorBase;
        var name = "GLX\0"u8;
        fixed (byte* glx = name)
            return ((delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)Export(Lib.Value, "XQueryExtension", required: true))(
                display, glx, &opcode, &eventBase, &errorBase) != 0;
    }

    public static void ResetScreenSaver(nint display)
    {
        ((delegate* unmanaged[Cdecl]<nint, int>)Export(Lib.Value, "XResetScreenSaver", required: true))(display);
        Flush(display);
    }

    public static void SuspendScreenSaver(nint display, bool suspend)
    {
        ((delegate* unmanaged[Cdecl]<nint, int, void>)Export(Xss.Value, "XScreenSaverSuspend", required: true))(display, suspend ? 1 : 0);
        Flush(display);
    }

    /// <summary>
    /// The desktop's work area as the window manager publishes it (_NET_WORKAREA of the first
    /// desktop: the screen less its panels), or null when none is published.
    /// </summary>
    public static Windowing.ScreenArea? WorkArea(nint display)
    {
        if (display == 0 || Export(Lib.Value, "XGetWindowProperty") == 0) return null;
        var name = "_NET_WORKAREA\0"u8;
        nint atom;
        fixed (byte* n = name)
            atom = ((delegate* unmanaged[Cdecl]<nint, byte*, int, nint>)Export(Lib.Value, "XInternAtom", required: true))(display, n, 1);
        if (atom == 0) return null;
        var root = ((delegate* unmanaged[Cdecl]<nint, nint>)Export(Lib.Value, "XDefaultRootWindow", required: true))(display);
        nint actualType, items, after, data;
        int format;
        const nint cardinal = 6; // XA_CARDINAL
        int status = ((delegate* unmanaged[Cdecl]<nint, nint, nint, nint, nint, int, nint, nint*, int*, nint*, nint*, nint*, int>)
            Export(Lib.Value, "XGetWindowProperty", required: true))(display, root, atom, 0, 4, 0, cardinal, &actualType, &format, &items, &after, &data);
        try
        {
            // format 32 comes back as C longs
            if (status != 0 || data == 0 || format != 32 || items < 4) return null;
            var v = (nint*)data;
            var area = new Windowing.ScreenArea((int)v[0], (int)v[1], (int)v[2], (int)v[3]);
            return area.Width > 0 && area.Height > 0 ? area : null;
        }
        finally
        {
            if (data != 0) ((delegate* unmanaged[Cdecl]<nint, int>)Export(Lib.Value, "XFree", required: true))(data);
        }
    }

    private static void Flush(nint display) =>
        ((delegate* unmanaged[Cdecl]<nint, int>)Export(Lib.Value, "XFlush", required: true))(display);

    private static nint Load(params string[] names)
    {
        if (!OperatingSystem.IsLinux()) return 0;
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var handle)) return handle;
        return 0;
    }

    private static nint Export(nint library, string name, bool required = false)
    {
        if (library != 0 && NativeLibrary.TryGetExport(library, name, out var address)) return address;
        if (required) throw new EntryPointNotFoundException($"{name} is not available");
        return 0;
    }
}
